namespace Velmora;

/// <summary>Lays its object out as soon as it shows, and once more when that frame is over.</summary>
public sealed class AutoLayout : Component
{
    protected override void OnEnable() => StartRoutine(RebuildTwice());

    protected override void OnStart() => StartRoutine(RebuildTwice());

    private IEnumerable<Wait> RebuildTwice()
    {
        LayoutGroup.RebuildTree(Owner);
        yield return Wait.EndOfFrame;
        LayoutGroup.RebuildTree(Owner);
    }
}
