namespace Velmora.Brenhold;

// The seven-day sign-in. Missed days do not break the streak.
public sealed partial class LocalServerService
{
    private bool IsStreakComplete => player.SignDays >= Config.MaxDailyRewardDays;

    public void ClaimDailyReward()
    {
        using var edit = Edit();
        var now = TimeUtility.Now();

        // A run that passes midnight gets no daily reset, so a complete streak starts again here too.
        int day = IsStreakComplete ? 1 : player.SignDays + 1;
        if (!CanSignIn(now) || gameData.GetDailyRewardData(day) is not { } row)
        {
            clientService.RaiseReplyClaimDailyRewardEvent(DailyRewardResult.AlreadyClaimed, null);
            return;
        }

        player.SignDays = day;
        player.LastSignTime = now;
        Report(new SignDay { day = day });
        var reply = new RewardReplyMessage();
        reply.Rewards.AddRange(row.Rewards?.Select(reward => new Reward(reward.ItemType, reward.ItemID, reward.Amount)) ?? []);
        AddItems(reply.Rewards);
        Commit(Doc.Player, Doc.Inventory, Doc.State);
        clientService.RaiseReplyClaimDailyRewardEvent(DailyRewardResult.Success, reply);
    }

    private bool CanSignIn(DateTime now) => player.LastSignTime < now && !TimeUtility.IsSameDay(player.LastSignTime, now);

    private void ResetDailyReward()
    {
        if (IsStreakComplete && CanSignIn(TimeUtility.Now()))
        {
            player.SignDays = 0;
        }
    }
}
