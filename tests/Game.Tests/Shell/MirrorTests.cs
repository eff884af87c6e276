/*
 * Checks the client's models of the player, levels, missions, avatars and rewards against the
 * in-process server. After the fixture's login a test changes something on the server, in the
 * stored record or in the message behind a model, and reads the model again. Listen notes the
 * property names that a model announces, so tests can also check what is reported and how often.
 * Table rows are edited in place where a case needs unusual values.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

public sealed class MirrorTests : LoggedInFixture
{
    private static PlayerCharacter Player => PlayerCharacter.Instance;

    private static GameStateManager Progress => GameStateManager.Instance;

    private static BagManager Bag => BagManager.Instance;

    private static string[] Toasts => [.. ToastController.Instance!.ItemList.Select(toast => toast.ItemText)];

    [Fact]
    public void TheLoginFillsEveryMirrorQuietly()
    {
        Assert.Equal(DatabaseService.Instance.FindPlayer().Gold, Player.Gold);
        Assert.Equal("Owl", Bag.CurrentAvaterItem!.CharacterData.ItemID);
        Assert.Equal([1], Progress.LevelChapterList.Where(level => level.IsUnlock).Select(level => level.LevelIndex));
        Assert.NotEmpty(Progress.DailyMissionsItemModelList);
        Assert.Equal(1, Progress.GetAdvertisementItemModel(AdCategory.GetKey)!.RewardAmount);
        Assert.Null(Progress.GetAdvertisementItemModel(AdCategory.None));
        // Filling the models for the first time changes many values, but none of that may reach
        // the player as a toast.
        Assert.Empty(Toasts);
        Assert.Empty(App.Errors);
    }

    [Fact]
    public void APushOfGoldReportsOnlyGoldUntilTheMirrorsAreCleared()
    {
        var heard = Listen(Player);
        long before = Player.Gold;
        Server.ModifyMoney(CurrencyType.Gold, 3);
        // Cleaner cuts the models off from the server. The 4 gold pushed afterwards are neither
        // announced nor added, which leaves the first 3.
        GlobalManager.Instance.Cleaner();
        Server.ModifyMoney(CurrencyType.Gold, 4);

        Assert.Equal(["Gold"], heard);
        Assert.Equal(before + 3, Player.Gold);
    }

    [Fact]
    public void AdRemovalIsAnnouncedOnce()
    {
        var heard = Listen(Player);
        Player.PlayerMsg.PaymentState.PackageFlag = PackageCategoryFlag.ExemptAD;
        // Setting the same flag again must not bring a second toast.
        Player.PlayerMsg.PaymentState.PackageFlag = PackageCategoryFlag.ExemptAD;
        Assert.Equal([Localization.Instance.Get(2)!], Toasts);

        // The toast comes at once but the property change is held back: nothing after 0.25 s, and
        // one report by 0.35 s.
        App.Wait(0.25);
        Assert.Empty(heard);
        App.Wait(0.1);
        Assert.Equal(["RemoveAd"], heard);
    }

    [Fact]
    public void WithoutATimeServiceAdRemovalIsReportedAtOnce()
    {
        // This object carries the TimeService, and without it nothing can delay the report, so it
        // has to come within the assignment itself.
        App.Find("Services").DestroyNow();
        var heard = Listen(Player);
        Player.PlayerMsg.PaymentState.PackageFlag = PackageCategoryFlag.ExemptAD;
        Assert.Equal(["RemoveAd"], heard);
    }

    [Fact]
    public void ATargetOfZeroCountsAsReached()
    {
        var tables = GameDataSet.Instance;
        // A target of zero would otherwise be a division by zero. The rows are changed before the
        // mission models are made from them.
        tables.GetPlayerLevelItem(Player.PlayerMsg.PlayerLevel)!.needEmpirical = 0;
        tables.GetDailyMissionData(101)!.TargetValue = 0;
        tables.GetAvatarMissionData(301)!.TargetValue = 0;
        var daily = new DailyMissionsItemModel(new MissionMessage { MissionID = 101, CurrentValue = 1 });
        var avatar = new AvatarMissionItemModel(new MissionMessage { MissionID = 301, CurrentValue = 1 });
        Assert.Equal((1, 1, 1), (Player.EmpiricalProgress, daily.Progress, avatar.Progress));
    }

    [Fact]
    public void TheSplashAdIsAskedForAfterItsSceneHasGone()
    {
        Player.PlayerMsg.PaymentState.PackageFlag = PackageCategoryFlag.ExemptAD;
        var task = App.Build("SplashAdTask:").Get<SplashAdTask>()!;
        task.StartTask();
        // The task is done within two frames and does not wait for the ad, so the start-up can go
        // on.
        App.Step(2);
        Assert.True(task.IsDone);

        App.AddContent("Scenes/Next.yaml", "- name: Next");
        // Loading the next scene removes the task's own object. The request must outlive it and
        // arrives about 2 s later, between the checks at 1.9 s and 2.1 s.
        App.App.Scene.LoadNow("Next");
        App.Wait(1.9);
        Assert.DoesNotContain(App.Lines, line => line.Message == "exempt ad");
        App.Wait(0.2);
        Assert.Contains(App.Lines, line => line.Message == "exempt ad");
    }

    /// <summary>
    /// Level 1 without experience shows 0.01 and not 0. At level 2, 100 points are half of the 200
    /// needed. Level 3 counts as full with no experience, and level 99 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.01f)]
    [InlineData(2, 100, 0.5f)]
    [InlineData(3, 0, 1)]
    [InlineData(99, 5, 0)]
    public void ExperienceIsAShareOfTheLevel(int level, int experience, float progress)
    {
        (Player.PlayerMsg.PlayerLevel, Player.PlayerMsg.Empirical) = (level, experience);
        Assert.Equal(progress, Player.EmpiricalProgress);
    }

    /// <summary>
    /// A duplicate transaction has a text of its own, the other two reasons share the general one,
    /// and an empty reason shows no toast.
    /// </summary>
    [Theory]
    [InlineData("DuplicateTransaction", 461)]
    [InlineData("UserCancelled", 460)]
    [InlineData("支付失败", 460)]
    [InlineData("", null)]
    public void AFailureOfTheStoreIsAToast(string reason, int? text)
    {
        ClientService.Instance.RaiseReplyBuyShopItemEvent(InventoryResult.PurchaseFailed, "any", reason);
        Assert.Equal(text is { } id ? [Localization.Instance.Get(id)!] : [], Toasts);
    }

    [Fact]
    public void SolvingALevelRefreshesItsEntryAndTheNext()
    {
        // Both entries are fetched before the level is solved, so the checks prove that the
        // existing objects are updated and not merely replaced in the list.
        var (first, second) = (Progress.LevelChapterList[0], Progress.LevelChapterList[1]);
        var heard = Listen(second);
        Server.EndStoryLevel(null);

        Assert.True(first is { IsNew: false, ShowLockIcon: false, BestStarNumber: 1 });
        Assert.True(second is { IsUnlock: true, IsNew: true, ShowLockIcon: true, BestStarNumber: 0 });
        // In .NET data binding a null name means that all properties may have changed; the entry
        // must announce itself in that way.
        Assert.Contains(null, heard);
    }

    [Fact]
    public void AnEarnedAvatarIsClaimedAndThenEquipped()
    {
        var (owl, fox, hedgehog) = (Bag.AvaterItemDic["Owl"], Bag.AvaterItemDic["Fox"], Bag.AvaterItemDic["Hedgehog"]);
        Select(owl, fox, hedgehog);
        // Owl is already in use, so selecting it does not count as a click. The other two are not
        // earned yet, and selecting them must not hand them over.
        Assert.True(owl.ClickCount == 0 && !fox.IsOwn && !hedgehog.IsOwn);
        Assert.Contains("20", fox.PaymentFormat);

        // Only the state is written, not the count, and the mission still has to read 20/20.
        // GetStateData then brings the stored record to the client.
        DatabaseService.Instance.FindState().AvatarMissions[301].State = MissionState.Completed;
        Server.GetStateData();
        Assert.Equal("20/20", hedgehog.AvatarMission!.CurrentProgressFormatDesc);
        Select(hedgehog);
        Assert.True(hedgehog is { IsOwn: true, IsEquiped: false });

        // The first selection claimed the avatar without putting it on; the second equips it.
        // Assert.Single makes sure that Owl has been taken off.
        Select(hedgehog);
        Assert.Same(hedgehog, Assert.Single(Bag.AvaterItemList, avatar => avatar.IsEquiped));
    }

    [Fact]
    public void ADailyMissionIsClaimedOnlyWhenItIsDone()
    {
        var row = Progress.DailyMissionsItemModelList[0];
        row.GetAwardCommand!.Execute();
        Assert.Null(Progress.SelectedDailyMissionItemModel);
        // A mission without progress shows 0.001 and not 0.
        Assert.Equal(0.001f, row.Progress);

        var heard = Listen(row);
        var stored = DatabaseService.Instance.FindState().DailyMissions[row.NestMissionMsg.MissionID];
        (stored.CurrentValue, stored.State) = ((int)row.ItemValue * 2, MissionState.Completed);
        Server.GetStateData();
        // The count is twice the target: the progress goes beyond 1, to 2, while the text stops at
        // the target.
        Assert.Equal((2, $"{row.ItemValue}/{row.ItemValue}"), (row.Progress, row.CurrentProgressFormatDesc));
        Assert.Contains("Progress", heard);

        row.GetAwardCommand.Execute();
        App.Step();
        Assert.True(row.IsGetAward);
    }

    [Fact]
    public void MissionModelsComeAndGoWithTheirRecords()
    {
        var missions = Progress.StateMsg.DailyMissions;
        var rows = Progress.DailyMissionsItemModelList;
        int count = rows.Count, id = rows[0].NestMissionMsg.MissionID;

        missions.Clear();
        missions.Add(id, new MissionMessage { MissionID = id });
        missions.Add(999, new MissionMessage { MissionID = 999 });
        // The row count is the same as before the clearing, so neither the returning id nor the
        // unknown 999 has produced an extra row.
        Assert.Equal(count, rows.Count);
        missions.Remove(id);
        Assert.Equal(count - 1, rows.Count);

        Progress.StateMsg.AvatarMissions.Clear();
        Assert.Null(Progress.GetAvatarMissionItem(301));
        Assert.Equal(["Avatar Mission is null, MissionID = 301"], App.Errors);
    }

    [Fact]
    public void DailyRowsSortClaimableFirstAndClaimedLast()
    {
        MissionState[] states = [MissionState.Claimed, MissionState.Completed, MissionState.Uncompleted];
        // The states go in as claimed, completed, uncompleted. Order uses the model's own
        // comparison, which must put completed first and claimed last.
        var sorted = states.Select(state => new DailyMissionsItemModel(new MissionMessage { MissionID = 101, State = state })).Order();
        Assert.Equal([states[1], states[2], states[0]], sorted.Select(row => row.NestMissionMsg.State));
    }

    [Fact]
    public void ARewardShowsItsRowAndCountsItsBonus()
    {
        var reward = new RewardItemModel(new Reward(ItemType.Currency, "GoldSmall", 0));
        Assert.True(reward is { IconName: "coins-small", IsShowCount: false, CollectCount: "" });

        var tables = GameDataSet.Instance;
        // The row is changed after the model was made, so RewardItemIdentify has to read it again.
        // With the extra set, the count is the row's amount plus one.
        tables.GetCurrencyItemData("GoldSmall")!.Extra = "Gold";
        reward.RewardItemIdentify();
        Assert.Equal($"{tables.GetCurrencyItemData("GoldSmall")!.Amount + 1}", reward.CollectCount);

        // An id without a row gives an empty icon and keeps its count of 3, whereas an
        // advertisement counts 0 whatever was passed.
        Assert.True(new RewardItemModel(new Reward(ItemType.Package, "missing", 3)) is { IconName: "", IsShowCount: true, Count: 3 });
        Assert.Equal(0, new RewardItemModel(new Reward(ItemType.Advertisement, "any", 3)).Count);
    }

    [Fact]
    public void ModifiersApplyToFreshParameters()
    {
        const ModifyDataType uses = ModifyDataType.ProtectTileBombTimes;
        var root = GlobalManager.Instance;
        var twoMore = new AvatarSkillModifier(model => model.SetFloatParameter(model.GetFloatParameter(uses) + 2, uses));
        root.AddModifier(twoMore);
        root.AddModifier(twoMore);
        Assert.True(root.DataSource.CheckHasAbility(uses, decrease: true));
        // Adding the same modifier twice takes effect once: 0 + 2, less the one use taken by the
        // check above, leaves 1. A doubled effect would leave 3. One removal is then enough to
        // take the ability away.
        Assert.Equal(1, root.DataSource.GetFloatParameter(uses));

        root.RemoveModifier(twoMore);
        Assert.False(root.DataSource.CheckHasAbility(uses, decrease: true));
    }

    private static List<string?> Listen(BindableObject model)
    {
        List<string?> heard = [];
        // The list fills as the model reports, so a test may take it first and read it after
        // acting. Null names are kept as they come.
        model.PropertyChanged += (_, name) => heard.Add(name);
        return heard;
    }

    private void Select(params AvatarItemModel[] avatars)
    {
        Array.ForEach(avatars, avatar => avatar.SelectedCommand.Execute());
        // The effect of a selection is read only after a frame has run.
        App.Step();
    }
}
