namespace Velmora.Brenhold;

/// <summary>The progress of a daily, avatar or player-level mission.</summary>
public sealed class MissionMessage : ObservableRecord, IMissionMessage
{
    [Wire(0)]
    public int MissionID { get; set => Set(ref field, value); }

    [Wire(1)]
    public int CurrentValue { get; set => Set(ref field, value); }

    [Wire(2)]
    public MissionState State { get; set => Set(ref field, value); }
}
