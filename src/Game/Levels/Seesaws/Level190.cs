namespace Velmora.Brenhold;

/// <summary>Make the right pan heavier.</summary>
public sealed class Level190 : SeesawLevel
{
    protected override bool IsSolved(int leftSurplus) => leftSurplus < 0;
}
