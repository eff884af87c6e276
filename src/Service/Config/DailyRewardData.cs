namespace Velmora.Brenhold;

/// <summary>One day of the sign-in calendar. The title is a localization key.</summary>
public sealed class DailyRewardData
{
    public int Day;
    public string Title = "";
    public string Description = "";
    public List<Reward> Rewards = [];
}

/// <summary>The root of "Common/DailyRewardData".</summary>
public sealed class DailyRewardContainer : TableContainer
{
    public List<DailyRewardData> DailyRewards = [];
}
