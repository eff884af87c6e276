namespace Velmora.Brenhold;

/// <summary>The mission that belongs to a player level.</summary>
public sealed class PlayerMissionData : MissionData
{
    public int TargetValue;
    public int InitialValue;
}
