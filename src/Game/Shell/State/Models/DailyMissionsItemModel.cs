/*
 * Presents a daily mission by joining its record, table row, KPI settings and rewards. The
 * constructor replaces a missing record or row with an empty one and subscribes to the record, so
 * a new state or value is reported under the names of the properties derived from it.
 * GameStateManager supplies the commands after construction, and CompareTo gives the order of the
 * rows.
 */
namespace Velmora.Brenhold;

/// <summary>One of today's missions. Rows sort as claimable, then unfinished, then claimed.</summary>
public sealed class DailyMissionsItemModel : RecordModel, IMissionItemModel, IComparable
{
    public DailyMissionsItemModel(MissionMessage? mission)
    {
        var row = mission is null ? null : GameDataSet.Instance.GetDailyMissionData(mission.MissionID);
        NestMissionMsg = mission ?? new();
        NestDailyMissionData = row ?? new();
        // The settings are found through the row's Type, so without a row there is nothing to look
        // up.
        NestKPIConfig = row is null ? null : GameDataSet.Instance.GetKPIConfig(row.Type);
        NestDailyMissionData.Rewards.ForEach(reward => AwardList.Add(new RewardItemModel(reward)));
        Follow(NestMissionMsg, nameof(mission.State), nameof(IsDone), nameof(IsGetAward));
        Follow(NestMissionMsg, nameof(mission.CurrentValue),
            nameof(ItemCurrentValue), nameof(CurrentProgressFormatDesc), nameof(Progress));
    }

    public KPIConfig? NestKPIConfig { get; }

    public DailyMissionData NestDailyMissionData { get; }

    public MissionMessage NestMissionMsg { get; }

    public string ItemDesc => NestDailyMissionData.Description;

    public long ItemValue => NestDailyMissionData.TargetValue;

    public long ItemCurrentValue => NestMissionMsg.CurrentValue;

    /// <summary>
    /// The left side is capped at the target, so 12 of 10 reads 10/10.
    /// </summary>
    public string CurrentProgressFormatDesc => $"{Math.Min(ItemCurrentValue, ItemValue)}/{ItemValue}";

    /// <summary>
    /// 5 of 10 gives 0.5 and 12 of 10 gives 1.2, as nothing caps it. With no progress it is 0.001,
    /// and a zero target counts as full once there is progress.
    /// </summary>
    public float Progress => ItemCurrentValue <= 0 ? 0.001f : ItemValue == 0 ? 1 : (float)ItemCurrentValue / ItemValue;

    public bool IsDone => NestMissionMsg.State != MissionState.Uncompleted;

    public bool IsGetAward => NestMissionMsg.State == MissionState.Claimed;

    public int ActivityScore => NestDailyMissionData.ActivityScore;

    public ObservableList<RewardItemModel> AwardList { get; } = [];

    public string RewardIconName => FirstReward?.IconName ?? "";

    public int RewardCount => FirstReward?.Count ?? 0;

    public string GotoMenuName => "";

    public ICommand? GoToTaskMenu { get; set => SetProperty(ref field, value); }

    public ICommand? GetAwardCommand { get; set => SetProperty(ref field, value); }

    /// <summary>
    /// Created on first read, but it looks up the first reward on each run and does nothing if
    /// there is none.
    /// </summary>
    public ICommand ShowRewardDetailCommand => field ??= new RelayCommand(() => FirstReward?.ShowRewardDetailCommand?.Execute());

    private RewardItemModel? FirstReward => AwardList.Count > 0 ? AwardList[0] : null;

    /// <summary>
    /// Claimed has to be tested first, because IsDone is true for a claimed mission too.
    /// </summary>
    private int Rank => IsGetAward ? 2 : IsDone ? 0 : 1;

    public void ClaimRewardFlyItem() => FirstReward?.FlyEvent.Invoke(true);

    /// <summary>
    /// Rows of equal rank compare as 0, so their order is left to the sort. Null throws like any
    /// other foreign object.
    /// </summary>
    public int CompareTo(object? obj) => obj is DailyMissionsItemModel other
        ? Rank.CompareTo(other.Rank)
        : throw new ArgumentException("Only daily missions can be compared.", nameof(obj));
}
