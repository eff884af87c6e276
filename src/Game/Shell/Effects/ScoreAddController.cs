/*
 * Publishes a list of score labels for binding and ages them by game time in OnUpdate. Spawn
 * places a label by the tracked object's screen position, fills a used or new item and adds it to
 * the list; once its time is up, the item goes to a pool for the next Spawn. The list exists only
 * between OnEnable and OnDisable, and requests outside that span are dropped. The two animation
 * methods are separate from the list and share one score property.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>A bound list of score labels that pop up near a tracked object and go after a while.</summary>
public sealed class ScoreAddController : BindableScenard
{
    public const string ScoreAdd = "ScoreAddController";

    /// <summary>
    /// Added to the lower left corner to get the upper right one: (300, 200) gives (859, 424).
    /// </summary>
    private static readonly Vector2 itemSize = new(559, 224);

    public string ScoreIconName = "Icon_guanka_defen";
    public string MissIconName = "txt_miss";
    public float maxPopItemNumber = 10;
    public Vector3 screenOffset;

    /// <summary>Game seconds.</summary>
    public float itemDuration = 2;
    public Vector2 maxRandomOffset = new(100);
    public Camera? curCamera;

    /// <summary>The tracked object.</summary>
    public RectTransform? player;

    /// <summary>
    /// Holds only items that have left the list, so no label on show is overwritten.
    /// </summary>
    private readonly Queue<ScoreAddItem> instancePoolList = [];

    public static ScoreAddController? Instance => SceneSingleton.Find<ScoreAddController>(quiet: true);

    public AnimatorTrigger AnimationTrigger { get; set => SetProperty(ref field, value); } = new();

    public AnimatorTrigger KnockAnimation { get; set => SetProperty(ref field, value); } = new();

    public int PerfectCollectionScore { get; set => SetProperty(ref field, value); }

    /// <summary>The pop-ups on the screen; none while the component is disabled.</summary>
    public ObservableList<ScoreAddItem>? ScoreAddItemlist { get; set => SetProperty(ref field, value); }

    public string? IconName { get; set => SetProperty(ref field, value); }

    public int Count { get; set => SetProperty(ref field, value); }

    public void AddScoreItem(int score, string scoreExtra = "")
    {
        // Zero and negative scores show nothing; a miss goes straight to Spawn, since its score of
        // 0 would be stopped here.
        if (score > 0)
        {
            Spawn(ScoreIconName, score, scoreExtra, enableIcon: true);
        }
    }

    public void EnableMissItem() => Spawn(MissIconName, 0, "", enableIcon: false);

    public void PlayKnockAnimation(float score) => Play(KnockAnimation, score);

    public void PlayPerfectCollection(float score) => Play(AnimationTrigger, score);

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnEnable()
    {
        ScoreAddItemlist = [];
        BindUtility.AddSource(this, ScoreAdd);
    }

    protected override void OnUpdate()
    {
        // Comparing with the count of a null list is false, so the loop is skipped.
        for (int i = 0; i < ScoreAddItemlist?.Count; i++)
        {
            var item = ScoreAddItemlist[i];
            if ((item.timer -= Time.Delta) < 0)
            {
                // Stepping back keeps the next label from being passed over: after index 1 is
                // removed, the old index 2 sits at 1 and is visited next.
                ScoreAddItemlist.RemoveAt(i--);
                instancePoolList.Enqueue(item);
            }
        }
    }

    protected override void OnDisable()
    {
        BindUtility.RemoveSource(this);
        ScoreAddItemlist = null;
        instancePoolList.Clear();
        SceneSingleton.Clear(this);
    }

    private void Play(AnimatorTrigger trigger, float score)
    {
        trigger.SetTrigger();
        // Rounds up, so 12.1 is shown as 13.
        PerfectCollectionScore = (int)MathF.Ceiling(score);
    }

    private Vector2 PlayerOnScreen()
    {
        if (IsAlive(curCamera) && IsAlive(player))
        {
            return curCamera.WorldToScreen(player.Position);
        }

        Log.Info(IsAlive(curCamera) ? "player == null" : "curCamera == null", Owner);
        // A missing camera or object does not cancel the label; it is placed from the screen
        // origin instead.
        return Vector2.Zero;
    }

    private void Spawn(string iconName, int score, string scoreExtra, bool enableIcon)
    {
        var corner = PlayerOnScreen() + screenOffset.Flat();
        // Labels over the limit are dropped, not queued: with the default of 10, an eleventh is
        // ignored until one expires.
        if (ScoreAddItemlist is null || ScoreAddItemlist.Count >= maxPopItemNumber)
        {
            return;
        }

        corner += new Vector2(Dice.Range(0, maxRandomOffset.X), Dice.Range(0, maxRandomOffset.Y));
        // The 0 does not matter, because the timer is set on the next line for new and used items
        // alike.
        var item = instancePoolList.TryDequeue(out var used) ? used : new ScoreAddItem(0);
        item.timer = itemDuration;
        (item.ItemOffsetMin, item.ItemOffsetMax) = (corner, corner + itemSize);
        (item.Score, item.ScoreExtra, item.EnableIcon, item.IconName) = (score, scoreExtra, enableIcon, iconName);
        // Comes last, so that a reused item joins the list with its new values and not those of
        // its previous label.
        ScoreAddItemlist.Add(item);
    }
}
