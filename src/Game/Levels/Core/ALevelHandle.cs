using System.Globalization;

namespace Velmora.Brenhold;

/// <summary>
/// The base of every level: its title, its sound, and the few steps that all rules are written in. Whatever a level
/// subscribes to, schedules or tweens through this class is undone by <see cref="Release"/>.
/// </summary>
public abstract class ALevelHandle : BindableScenard, ILevelHandle
{
    /// <summary>The level's own sound, if it has one.</summary>
    public string audioName = "";

    /// <summary>Milliseconds between repeats of the level's sound; 0 or less makes it one loop.</summary>
    public int interTime = -1;

    /// <summary>Raised when the level is solved.</summary>
    public Action? finish;

    /// <summary>Raised once, at the winning move, which may come before a pay-off that ends in <see cref="finish"/>.</summary>
    public Action? clinched;

    private readonly Stack<Action> undo = new();
    private readonly List<Tween> tweens = [];
    private LevelData? curLevelData;
    private ScheduledTask? delayIEnumerator;
    private bool solvedBefore;
    private bool won;

    public string Title => Localization.Instance.Get(curLevelData?.title) ?? "";

    public Language CurLanguage { get; private set => SetProperty(ref field, value); }

    /// <summary>Fired the first time the level is solved, for the pay-off on the stage.</summary>
    public AnimatorTrigger Solved { get; } = new();

    public virtual void Init(LevelData levelData)
    {
        curLevelData = levelData;
        PlayAudio();
        FollowLanguage();
        Localization.Instance.LanguageChanged += FollowLanguage;
        OnRelease(() => Localization.Instance.LanguageChanged -= FollowLanguage);
    }

    public virtual void Release()
    {
        StopAudio();
        tweens.ForEach(tween => tween.Kill());
        tweens.Clear();
        while (undo.TryPop(out var step))
        {
            step();
        }
    }

    protected static ICommand Command(Action action) => new RelayCommand(action);

    protected static IRectTransformCommand Command(Action<RectTransform> action) => new RelayRectTransformCommand(action);

    protected static void ShowRight(RectTransform element) => ErrorController.Instance?.PlayRight(element);

    protected static void ShowWrong(RectTransform element) => ErrorController.Instance?.PlayError(element);

    /// <inheritdoc cref="ErrorController.PlayMiss"/>
    protected static void ShowMiss(RectTransform element) => ErrorController.Instance?.PlayMiss(element);

    protected static void PlaySound(string name) => GameAudioManager.Instance?.PlaySingleAudio(name, false);

    /// <summary>Loads the level afresh. This object is released at once, so the caller should do nothing more with it.</summary>
    protected static void Restart() => PlayLevelViewModel.Instance?.StartAgain();

    /// <summary>The number that an element is named after; any other name is a fault of the template.</summary>
    protected static int? NumberOf(RectTransform element)
    {
        if (int.TryParse(element.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            return number;
        }

        Log.Error($"\"{element.Name}\" is not a number", element.Owner);
        return null;
    }

    /// <summary>
    /// The move that wins is made, and the pay-off that leads to <see cref="Solve"/> begins: nothing done later may change
    /// the outcome, as a player who leaves now keeps the solution.
    /// </summary>
    protected void Clinch()
    {
        if (!won)
        {
            won = true;
            Utils.SafeInvoke(clinched);
        }
    }

    protected void Solve()
    {
        Clinch();
        Utils.SafeInvoke(finish);
        if (!solvedBefore)
        {
            solvedBefore = true;
            Solved.SetTrigger();
        }
    }

    /// <summary>The commonest ending: the right mark, the solution, and silence.</summary>
    protected void Win(RectTransform markAt)
    {
        ShowRight(markAt);
        Solve();
        StopLoop();
    }

    /// <summary>Marks an answer as right or wrong; a right one solves the level.</summary>
    protected bool Judge(bool right, RectTransform markAt)
    {
        if (right)
        {
            ShowRight(markAt);
            Solve();
        }
        else
        {
            ShowWrong(markAt);
        }

        return right;
    }

    protected void PlayAudio()
    {
        if (interTime < 1)
        {
            GameAudioManager.Instance?.PlaySingleLoopAudio(audioName, false);
        }
        else if (audioName.Length > 0)
        {
            PlaySound(audioName);
            delayIEnumerator = Utils.DelayCallBack(PlayAudio, interTime);
        }
    }

    protected void StopAudio()
    {
        if (interTime < 1)
        {
            StopLoop();
        }
        else
        {
            delayIEnumerator?.Stop();
            GameAudioManager.Instance?.StopSingleAudio(audioName);
        }
    }

    /// <summary>Silences the level's sound. Unlike <see cref="StopAudio"/> it leaves a repeat scheduled.</summary>
    protected void StopLoop() => GameAudioManager.Instance?.StopSingleLoopAudio(audioName, true);

    protected void OnRelease(Action step) => undo.Push(step);

    protected void Listen<T>(EventDelegate<T> handler) where T : IGameEvent
    {
        var bus = EventManager.Instance;
        bus?.AddListener(handler);
        OnRelease(() => bus?.RemoveListener(handler));
    }

    /// <summary>Hears the end of every drag of the given items; an item that is not set is skipped.</summary>
    protected void OnDrop<T>(Action<T> handler, params IEnumerable<T?> items) where T : class, IDraggable<T>
    {
        foreach (var item in items.OfType<T>())
        {
            item.dragEndAction += handler;
            OnRelease(() => item.dragEndAction -= handler);
        }
    }

    /// <summary>Hears the finger wherever it goes on the screen.</summary>
    protected void FollowFinger(Action<Vector2>? start, Action<Vector2>? moving, Action<Vector2>? end)
    {
        var input = InputManager.Instance;
        input?.DetachEvent(start, moving, end);
        OnRelease(() => input?.UnDetachEvent(start, moving, end));
    }

    /// <summary>Runs an action after some milliseconds of real time.</summary>
    protected ScheduledTask Delay(int milliseconds, Action action)
    {
        var task = Utils.DelayCallBack(action, milliseconds);
        OnRelease(task.Stop);
        return task;
    }

    /// <summary>Ties a tween's life to the level's.</summary>
    protected Tween Own(Tween tween)
    {
        tweens.RemoveAll(old => !old.IsActive);
        tweens.Add(tween);
        return tween;
    }

    private void FollowLanguage()
    {
        CurLanguage = Localization.Instance.Language;
        NotifyPropertyChanged(nameof(Title));
    }
}
