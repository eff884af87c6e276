namespace Velmora.Brenhold;

/// <summary>A shake or a turn wins after a second, or reveals the control that does.</summary>
public sealed class Level02 : DelayedSensorLevel
{
    public IRectTransformCommand finishCommand => field ??= Command(Win);

    protected override int FinishDelay => 1000;

    protected override void End() => Win(resultNode);

    protected override void AfterRightMark() => StopLoop();
}
