namespace Velmora.Brenhold;

/// <summary>Tap all the targets in order.</summary>
public class Level05 : OrderLevel
{
    /// <summary>For each target, the place of its badge.</summary>
    public List<RectTransform> markNodes = [];

    protected override RectTransform? SlotOf(RectTransform element) => markNodes.ElementAtOrDefault(sortTargets.IndexOf(element));

    protected override void Ordered() => StopLoop();
}
