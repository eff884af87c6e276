namespace Velmora.Brenhold;

/// <summary>The progress of any kind of mission.</summary>
public interface IMissionMessage
{
    int MissionID { get; set; }

    int CurrentValue { get; set; }

    MissionState State { get; set; }
}

/// <summary>The stages that a mission goes through.</summary>
public enum MissionState
{
    Uncompleted,
    Completed,
    Claimed,
}
