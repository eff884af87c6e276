/*
 * Pairs a mission record with its table row to give progress and claim flags. A missing record or
 * row is replaced by an empty one, so neither field is null, and changes of the record are passed
 * on as changes of the derived properties.
 */
namespace Velmora.Brenhold;

/// <summary>The mission that earns an avatar.</summary>
public sealed class AvatarMissionItemModel : RecordModel
{
    private readonly AvatarMissionData nestData;
    private readonly MissionMessage nestMissionMsg;

    public AvatarMissionItemModel(MissionMessage? mission)
    {
        nestMissionMsg = mission ?? new();
        nestData = (mission is null ? null : GameDataSet.Instance.GetAvatarMissionData(mission.MissionID)) ?? new();
        // nameof is resolved at compile time, so a null mission does no harm here.
        Follow(nestMissionMsg, nameof(mission.CurrentValue), nameof(Progress), nameof(CurrentProgressFormatDesc));
        Follow(nestMissionMsg, nameof(mission.State), nameof(IsDone), nameof(CanClaim));
    }

    public int ItemID => nestMissionMsg.MissionID;

    public string ItemDesc => nestData.Description;

    public int ItemValue => nestData.TargetValue;

    public int ItemCurrentValue => nestMissionMsg.CurrentValue;

    public bool IsDone => nestMissionMsg.State != MissionState.Uncompleted;

    public bool CanClaim => nestMissionMsg.State == MissionState.Completed;

    /// <summary>
    /// 3 of 4 gives 0.75 and 6 of 4 gives 1.5, as nothing caps it. The zero tests also prevent a
    /// division by zero.
    /// </summary>
    public float Progress => ItemCurrentValue == 0 ? 0.0001f : ItemValue == 0 ? 1 : (float)ItemCurrentValue / ItemValue;

    public string CurrentProgressFormatDesc =>
        $"{(IsDone ? nestData.DisPlayTargetValue : Math.Min(ItemCurrentValue, ItemValue))}/{nestData.DisPlayTargetValue}";
}
