namespace Velmora.Brenhold;

/// <summary>The progress of an achievement, which has stages.</summary>
public sealed class LevelMissionMessage : ObservableRecord, IMissionMessage
{
    public int MissionID { get; set => Set(ref field, value); }

    public int Level { get; set => Set(ref field, value); }

    public int CurrentValue { get; set => Set(ref field, value); }

    public MissionState State { get; set => Set(ref field, value); }
}
