namespace Velmora.Brenhold;

/// <summary>A shake or a turn counts only while an element is held.</summary>
public sealed class Level37 : DelayedSensorLevel
{
    private bool isPressing;

    public IRectTransformCommand pressCommand => field ??= Command(_ => isPressing = true);

    public IRectTransformCommand pressReleaseCommand => field ??= Command(_ => isPressing = false);

    protected override int FinishDelay => 500;

    protected override bool IsListening => isPressing;
}
