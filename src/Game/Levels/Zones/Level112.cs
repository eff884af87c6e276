namespace Velmora.Brenhold;

/// <summary>Put every item in its own zone, on a second stage that a button reveals.</summary>
public sealed class Level112 : Level91
{
    public bool IsNext { get; private set => SetProperty(ref field, value); }

    public ICommand nextCommand => field ??= Command(() => IsNext = true);
}
