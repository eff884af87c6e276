/*
 * Gives a MissionObjective its storage through IMissionMessage; Level is not part of that
 * interface.
 */
namespace Velmora.Brenhold;

/// <summary>The progress of an achievement, which has stages.</summary>
public sealed class LevelMissionMessage : ObservableRecord, IMissionMessage
{
    [Wire(0)]
    public int MissionID { get; set => Set(ref field, value); }

    /// <summary>
    /// CurrentValue has this position in MissionMessage, so the two wire forms are not
    /// interchangeable.
    /// </summary>
    [Wire(1)]
    public int Level { get; set => Set(ref field, value); }

    [Wire(2)]
    public int CurrentValue { get; set => Set(ref field, value); }

    [Wire(3)]
    public MissionState State { get; set => Set(ref field, value); }
}
