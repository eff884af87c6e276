namespace Velmora.Brenhold;

/// <summary>An achievement: it has a target for its present step and is complete at the target of its last.</summary>
public sealed class LevelMission(
    IMissionMessage message, KPIType type, KPIValueOperation valueOperation, KPICompleteFunction completeFunction,
    long maxTargetValue, long currentTargetValue)
    : MissionObjective(message, type, valueOperation, completeFunction), ILevelObjective
{
    public event Action? CurrentLevelMissionCompleted;

    public long CurrentTargetValue { get; set; } = currentTargetValue;

    public override bool Completed => Meets(maxTargetValue);

    public bool CurrentLevelCompleted => State != MissionState.Completed && Meets(CurrentTargetValue);

    protected override long NextTarget => CurrentTargetValue;

    public void OnCurrentComplete()
    {
        MarkCompleted();
        CurrentLevelMissionCompleted?.Invoke();
    }
}
