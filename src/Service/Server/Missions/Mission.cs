/*
 * Measures progress against one fixed target, which decides completion and is also the only value
 * that an EqualOverwrite mission accepts.
 */
namespace Velmora.Brenhold;

/// <summary>A mission with a single target.</summary>
public sealed class Mission(
    IMissionMessage message, KPIType type, KPIValueOperation valueOperation, KPICompleteFunction completeFunction, int targetValue)
    : MissionObjective(message, type, valueOperation, completeFunction)
{
    public override bool Completed => Meets(targetValue);

    protected override long NextTarget => targetValue;
}
