namespace Velmora.Brenhold;

/// <summary>The progress of a daily, avatar or player-level mission.</summary>
public sealed class MissionMessage : ObservableRecord, IMissionMessage
{
    public int MissionID { get; set => Set(ref field, value); }

    public int CurrentValue { get; set => Set(ref field, value); }

    public MissionState State { get; set => Set(ref field, value); }
}
