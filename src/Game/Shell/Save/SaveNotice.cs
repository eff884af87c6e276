namespace Velmora.Brenhold;

/// <summary>
/// Tells the player, over every screen, while progress cannot be saved and why, and once that an unreadable save was put aside.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>As much of a path as the card has room for; a longer one keeps its start and its end.</summary>
    private const int FolderLength = 80;

    /// <summary>A strip with one child for each reason, named after its <see cref="SaveProblem"/>.</summary>
    public SceneObject unsaved = null!;

    public SceneObject setAside = null!;
    public Text folder = null!;

    private SaveProblem heard;
    private bool toldOfSetAside;

    public static SaveNotice? Instance => SceneSingleton.Find<SaveNotice>();

    /// <summary>The reason that the strip gives, or <see cref="SaveProblem.None"/> while it is hidden.</summary>
    public SaveProblem Shown { get; private set; }

    /// <summary>Shows the strip for a reason, or hides it for <see cref="SaveProblem.None"/>.</summary>
    public void Show(SaveProblem problem)
    {
        Shown = problem;
        unsaved.SetActive(problem != SaveProblem.None);
        foreach (var reason in unsaved.Children)
        {
            reason.SetActive(reason.Name == problem.ToString());
        }
    }

    public void ShowSetAside(string where)
    {
        folder.Value = Utils.ShortenPath(where, FolderLength);
        setAside.SetActive(true);
    }

    public void Dismiss() => setAside.SetActive(false);

    protected override void OnWake()
    {
        Owner.KeepAcrossScenes();
        SceneSingleton.Register(this);
    }

    protected override void OnUpdate()
    {
        // Looked up, not made: before the start-up task loads the save there is nothing to tell.
        if (Registry.Find<DatabaseService>() is not { } save)
        {
            return;
        }

        var problem = save.Problem;
        if (problem != heard)
        {
            heard = problem;
            Show(problem);
        }

        if (!toldOfSetAside && save.SetAsideFolder is { } where)
        {
            toldOfSetAside = true;
            ShowSetAside(where);
        }
    }

    protected override void OnDestroy() => SceneSingleton.Clear(this);
}
