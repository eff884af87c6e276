namespace Velmora.Brenhold;

/// <summary>The "anim" piece wins in any zone; decoys vanish in the trap.</summary>
public sealed class Level34 : Level33
{
    protected override bool IsGoal(RectTransform zone) => true;
}
