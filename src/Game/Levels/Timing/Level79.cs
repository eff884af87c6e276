namespace Velmora.Brenhold;

/// <summary>Hold two rival boats back while starting the race.</summary>
public sealed class Level79 : SimpleLevel
{
    private const int BoatsToHold = 2;
    private const int VerdictDelay = 500;

    /// <summary>Where the mark of a lost race goes.</summary>
    public RectTransform resultNode = null!;

    public RectTransform successBoart = null!;
    public RectTransform goalNode = null!;
    public List<BoartItem> boartList = [];

    // One entry per finger; the start freezes it.
    private readonly List<RectTransform> held = [];

    public bool IsStart { get; private set => SetProperty(ref field, value); }

    public IRectTransformCommand pressBoart => field ??= BeforeTheStart(held.Add);

    public IRectTransformCommand pressReleaseBoart => field ??= BeforeTheStart(boat => held.Remove(boat));

    public IRectTransformCommand startCommand => field ??= BeforeTheStart(_ => Race());

    protected override void AfterRightMark() => StopLoop();

    // The boats held are frozen at the start, so the start decides the race.
    private bool Wins => held.Distinct().Count() == BoatsToHold && !held.Contains(successBoart);

    private IRectTransformCommand BeforeTheStart(Action<RectTransform> action) => Command(element =>
    {
        if (!IsStart)
        {
            action(element);
        }
    });

    private void Race()
    {
        IsStart = true;
        if (Wins)
        {
            Clinch();
        }

        var free = boartList.FindAll(entry => !held.Contains(entry.boart));
        foreach (var entry in free)
        {
            var goal = entry.boart.AnchoredPosition with { X = goalNode.AnchoredPosition.X };
            Own(entry.boart.MoveAnchoredTo(goal, entry.time).SetEase(Ease.Linear));
        }

        Delay(free.Count == 0 ? 0 : (int)(free.Max(entry => entry.time) * 1000) + VerdictDelay, Verdict);
    }

    private void Verdict()
    {
        if (Wins)
        {
            Win(successBoart);
            return;
        }

        // In this order, because a restart clears the marks.
        Restart();
        ShowWrong(resultNode);
    }

    /// <summary>A boat and the seconds that it needs for the race.</summary>
    public sealed class BoartItem
    {
        public RectTransform boart = null!;
        public float time;
    }
}
