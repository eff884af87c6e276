namespace Velmora.Brenhold;

/// <summary>Tap all the targets, each once, in the right order. The answer comes only after as many taps as there are targets.</summary>
public abstract class OrderLevel : BadgeLevel
{
    public List<RectTransform> sortTargets = [];

    /// <summary>Where the tick goes; by default on the last thing tapped.</summary>
    public RectTransform? rightNode;

    protected abstract RectTransform? SlotOf(RectTransform element);

    protected override void Tap(RectTransform element)
    {
        if (Tapped.Contains(element) || !Mark(element, SlotOf(element)))
        {
            return;
        }

        Marked();
        if (Tapped.SequenceEqual(sortTargets))
        {
            Solve();
            ShowRight(rightNode ?? element);
            Ordered();
        }
        else if (Tapped.Count >= sortTargets.Count)
        {
            ShowWrong(FirstOutOfOrder() ?? element);
            StartOver();
        }
    }

    /// <summary>The wrong mark goes to the first tap out of place, not to the last one, which may well be right.</summary>
    private RectTransform? FirstOutOfOrder() =>
        Tapped.Where((tapped, i) => tapped != sortTargets.ElementAtOrDefault(i)).FirstOrDefault();

    protected virtual void Marked() { }

    protected virtual void Ordered() { }
}
