namespace Velmora.Brenhold;

/// <summary>Tap all the targets in order; the first tap raises a flag, which can hide the clue.</summary>
public sealed class Level76 : Level05
{
    public bool IsStartSort { get; private set => SetProperty(ref field, value); }

    protected override void Marked() => IsStartSort = true;

    protected override void Ordered() { }

    protected override void StartOver()
    {
        IsStartSort = false;
        base.StartOver();
    }
}
