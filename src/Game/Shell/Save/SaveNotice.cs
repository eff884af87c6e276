namespace Velmora.Brenhold;

/// <summary>
/// Tells the player, over every screen, while progress cannot be saved and why, and once that an unreadable save was put aside.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>Real seconds between tries while the save cannot be written.</summary>
    public float retryEvery = 3;

    /// <summary>A strip with one child for each reason, named after its <see cref="SaveProblem"/>.</summary>
    public SceneObject unsaved = null!;

    public SceneObject setAside = null!;
    public Text folder = null!;

    private SaveProblem heard;
    private bool toldOfSetAside;
    private double retryAt;

    public static SaveNotice? Instance => SceneSingleton.Find<SaveNotice>();

    /// <summary>Shows the strip for a reason, or hides it for <see cref="SaveProblem.None"/>.</summary>
    public void Show(SaveProblem problem)
    {
        unsaved.SetActive(problem != SaveProblem.None);
        foreach (var reason in unsaved.Children)
        {
            reason.SetActive(reason.Name == problem.ToString());
        }
    }

    public void ShowSetAside(string where)
    {
        folder.Value = where;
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
            (heard, retryAt) = (problem, Time.Real + retryEvery);
            Show(problem);
        }

        if (!toldOfSetAside && save.SetAsideFolder is { } where)
        {
            toldOfSetAside = true;
            ShowSetAside(where);
        }

        // The writer only runs when something changes, and a player who waits for space to return changes nothing.
        if (problem != SaveProblem.None && Time.Real >= retryAt)
        {
            retryAt = Time.Real + retryEvery;
            save.Update(save.FindPlayer());
        }
    }

    protected override void OnDestroy() => SceneSingleton.Clear(this);
}
