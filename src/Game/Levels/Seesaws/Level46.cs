namespace Velmora.Brenhold;

/// <summary>Take every piece off the seesaw.</summary>
public sealed class Level46 : SeesawLevel
{
    protected override bool IsSolved(int leftSurplus) => !Items.Any(Record.ContainsKey);
}
