namespace Velmora.Brenhold;

/// <summary>The "anim" piece wins on the goal; decoys vanish in the trap.</summary>
public class Level33 : TrapLevel
{
    /// <summary>The trap zone.</summary>
    public RectTransform? errorNode;

    /// <summary>When set, the drop only raises the flag, and a control that this reveals ends the level.</summary>
    public bool clickController;

    protected virtual bool IsGoal(RectTransform zone) => zone == rightNode;

    protected override bool IsTrap(RectTransform zone) => zone == errorNode;

    protected override void AnimPieceDropped(List<RectTransform> zones)
    {
        if (zones.Exists(IsGoal))
        {
            IsFinish = true;
            if (!clickController)
            {
                Win(rightNode);
            }
        }
    }
}
