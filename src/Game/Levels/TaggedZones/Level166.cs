namespace Velmora.Brenhold;

/// <summary>Drop enough pieces into zones, where they vanish. Also counts taps.</summary>
public sealed class Level166 : TrapLevel
{
    public int hitCount = 3;

    private int taps;

    /// <summary>How many pieces have vanished.</summary>
    public int HitFinishCount { get; private set => SetProperty(ref field, value); }

    public bool IsHitFinish { get; private set => SetProperty(ref field, value); }

    public IRectTransformCommand hitCommand => field ??= Command(_ => IsHitFinish = ++taps >= hitCount);

    protected override void PieceVanished()
    {
        if (++HitFinishCount >= hitCount)
        {
            RightMove(rightNode);
        }
    }
}
