namespace Velmora.Brenhold;

/// <summary>A sensor level that ends, or starts its finishing animation, a moment after the detection.</summary>
public abstract class DelayedSensorLevel : SensorLevel
{
    public RectTransform resultNode = null!;

    /// <summary>In milliseconds.</summary>
    protected abstract int FinishDelay { get; }

    /// <summary>Whether the detection wins, or only readies the winning move.</summary>
    protected virtual bool DetectionWins => true;

    protected override void Detected()
    {
        if (DetectionWins)
        {
            Clinch();
        }

        Delay(FinishDelay, animController ? PlayAnim.SetTrigger : End);
    }

    // The phone is turned the right way at the wrong moment: it is answered where the win would be.
    protected override void Unheeded() => ShowWrong(resultNode);

    protected virtual void End()
    {
        Solve();
        ShowRight(resultNode);
    }
}
