/*
 * Reads the real game tables through GameDataSet and follows the references between them: products
 * to offers, offers to goods, missions to counters, levels to the new player's save. The
 * constructor runs Init before each test, and the tests then only read the shared indexes.
 * AssertIsCurrency is the common end of the reward checks. Many lookups use the null-forgiving
 * operator, so a missing row there fails the test with a null reference instead of an assertion
 * message.
 */
using Newtonsoft.Json;

namespace Velmora.Brenhold.Tests;

/// <summary>Loading checks only that keys are unique; these tests check that the shipped tables agree with each other.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    private readonly TestApp app = new();
    /// <summary>
    /// Initialised after app, because field initialisers run in the order they are written, so the
    /// app exists before the data set is asked for.
    /// </summary>
    private readonly GameDataSet data = GameDataSet.Instance;

    public ShippedTablesTests() => data.Init();

    public void Dispose() => app.Dispose();

    [Fact]
    public void No_table_has_a_misspelt_key()
    {
        // Json.NET skips unknown keys by default, so a misspelt one would just leave its property
        // at the default value.
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        // Found by reflection, so a new kind of table takes part without being listed here.
        var containers = typeof(TableContainer).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(TableContainer)));
        string folder = Path.Combine(ContentStore.FindShippedFolder(), "Data");

        // A file passes if at least one container type reads it without an exception. The test
        // does not tell which type that was.
        Assert.All(Directory.GetFiles($"{folder}/Common").Append($"{folder}/Local/NewUserData.json"), file =>
            Assert.Contains(containers, type =>
                Record.Exception(() => JsonConvert.DeserializeObject(File.ReadAllText(file), type, strict)) is null));
    }

    [Fact]
    public void A_new_player_has_a_record_for_every_level_and_only_the_first_is_open()
    {
        var template = DataManager.Instance.Load<NewUserData>("Local/NewUserData")!;
        var levels = data.levelDataDictionary.Values;

        // Indexes have to run 1, 2, 3 and so on in table order, with no gap and no repeat.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(level => level.LevelIndex));
        // Both sequences are compared in order. For the first level, with id 101 for example, the
        // save needs the key 101, a record that repeats 101, and the unlocked flag; each later
        // level needs the flag off.
        Assert.Equal(
            levels.Select(level => (level.LevelID, level.LevelID, level.LevelIndex == 1)),
            template.state.LevelChapterStates.Select(pair => (pair.Key, pair.Value.LevelChapterID, pair.Value.IsUnlock)));
        Assert.Equal(Version.CurrentVersion, template.version.saveVersion);
        Assert.Equal(0, template.state.UnlockedLevelChapters);

        // Made on the day the save is, and the first run must find a day that has not begun.
        Assert.Empty(template.state.FreeGlodRewardItems);
        Assert.Equal((default, default), (template.player.LastLogin, template.player.LastSignTime));
        // The selected character must be owned in the new save as well as known to the character
        // table.
        Assert.NotNull(template.inventory.GetCharacterItem(template.player.SelectedCharacter));
        Assert.NotNull(data.GetCharacterItemData(template.player.SelectedCharacter));
        Assert.NotNull(data.GetPlayerLevelData(template.player.PlayerLevel));
        Assert.NotNull(data.GetPlayerLevelItem(template.player.PlayerLevel));
        // The row of the highest level must carry a negative requirement. A new top level
        // therefore has to take the negative value over.
        Assert.True(data.GetPlayerLevelItem(data.playerMaxLevel)!.needEmpirical < 0);
    }

    [Fact]
    public void Every_reward_and_every_mission_counter_has_its_row()
    {
        // Rewards from four tables are gathered so that one check covers them. An advertisement
        // row may have no reward list, hence the fallback to an empty one.
        IEnumerable<Reward> rewards =
        [
            .. data.dailyRewardDataDictionary.Values.SelectMany(row => row.Rewards),
            .. data.dailyMissionDataDictionary.Values.SelectMany(row => row.Rewards),
            .. data.playerLevelDictionary.Values.SelectMany(row => row.Rewards),
            .. data.advertisementItemDictionary.Values.SelectMany(row => row.RewardItems ?? []),
        ];
        IEnumerable<MissionData> missions =
        [
            .. data.dailyMissionDataDictionary.Values, .. data.achievementMissionDataDictionary.Values,
            .. data.avatarMissionDic.Values, .. data.playerMissionDictionary.Values,
        ];

        // The days must be exactly 1 to MaxDailyRewardDays, in order, so changing the constant
        // means changing the table too.
        Assert.Equal(Enumerable.Range(1, Config.MaxDailyRewardDays), data.dailyRewardDataDictionary.Keys);
        Assert.All(rewards, reward => AssertIsCurrency(reward.GetItemRef()));
        Assert.All(data.luckyPlateDictionary.Values, slice => AssertIsCurrency(slice.ItemRef));
        Assert.All(missions, mission => Assert.NotNull(data.GetKPIConfig(mission.Type)));
    }

    [Fact]
    public void Every_product_leads_to_a_real_money_offer_and_to_its_goods()
    {
        // Each product is followed by its item id to a shop offer. Product id and price stand in
        // both tables and must be changed together.
        Assert.All(data.productDataDictionary.Values, product =>
        {
            var offer = data.GetShopItemData(product.itemRef!.itemID)!;
            Assert.Equal(CurrencyType.CNY, offer.Currency);
            Assert.Equal((product.productID, product.defaultPrice), (offer.ProductID, offer.DefaultPrice));
            // Only products that are used up on purchase must lead to currency. The one that
            // removes ads is followed to its package below.
            if (product.consumePurchase)
            {
                AssertIsCurrency(offer.ItemRef);
            }
        });

        // Three tables in a row: the product names an offer, and the offer names a package, which
        // must exempt from ads and be sold only once.
        var adRemoval = data.GetShopItemData(data.GetProductData("Product_RemoveAds")!.itemRef!.itemID)!;
        var package = data.GetPackageItemData(adRemoval.ItemRef!.ItemID)!;
        Assert.Equal(ItemType.Package, adRemoval.Category);
        Assert.Equal((PackageCategoryFlag.ExemptAD, false), (package.ItemCategory, package.IsRepeatBuy));
    }

    [Fact]
    public void Every_ad_category_has_a_row_with_unit_ids_of_its_own()
    {
        var rows = data.advertisementItemDictionary.Values;

        // Enum.GetValues is sorted by value and the comparison is ordered, so the table needs one
        // row for each category except None, in the order of the enum.
        Assert.Equal(Enum.GetValues<AdCategory>().Except([AdCategory.None]), rows.Select(row => row.Category));
        Assert.All(rows, row => Assert.True(row.first_AndroidIDs.Length > 0 && row.second_AndroidIDs.Length > 0));
        // Taken over all rows and both lists together, so an id may not be repeated within a row
        // either.
        Assert.Distinct(rows.SelectMany(row => row.first_AndroidIDs.Concat(row.second_AndroidIDs)));
    }

    [Fact]
    public void Ads_come_only_where_they_interrupt_nothing()
    {
        // Any other placement would land in the middle of a drag or on the first riddle.
        var odds = data.advertisementItemDictionary.Values.Where(row => row.gailv_android > 0)
            .ToDictionary(row => row.Category, row => row.gailv_android);

        // The dictionaries are compared as a whole, without regard to order. Rows with odds of 0
        // were filtered out above, so giving odds to any further category fails here, as does
        // changing one of these three.
        Assert.Equal(
            new Dictionary<AdCategory, float> { [AdCategory.MainMenuBanner] = 1, [AdCategory.GetKey] = 1, [AdCategory.LevelSuccess] = 0.15f },
            odds);
        Assert.True(data.GetAdvertisementItemData(AdCategory.GetKey)!.first_AndroidIDs.Length >= 2);
    }

    [Fact]
    public void Buying_boxes_over_and_over_does_not_make_gold()
    {
        var box = data.GetGachaBoxRarityItemData("Box_Shop")!;
        // The weighted mean of what one draw gives. With weights 3 and 1 and counts 100 and 500 it
        // is (300 + 500) / 4 = 200.
        double goldPerDraw = box.rewardItems.Sum(draw => (double)draw.Weight * data.GetGachaBoxItemData(draw.gachaBoxId)!.Count)
            / box.rewardItems.Sum(draw => draw.Weight);
        double diamonds = (box.Amount.MinValue + box.Amount.MaxValue) / 2;

        // The share of a new box that the contents of one box buy, gold and diamonds each divided
        // by the price of a box in that currency. Three draws of 200 gold at a price of 1000 give
        // 0.6, and 10 diamonds at a price of 50 add 0.2, together 0.8.
        double boxesPaidBack = (box.rewardNum * goldPerDraw / data.GetShopItemData("Shop_BoxForGold")!.IntPrice)
            + (diamonds / data.GetShopItemData("Shop_BoxForDiamonds")!.IntPrice);

        // The range of amounts was divided by a price in diamonds, so the sum above only holds if
        // the box pays that range in diamonds.
        Assert.Equal(CurrencyType.Diamond, box.CurrencyType);
        // At 1 or more, opening boxes would pay for the next ones without end. The lower bound
        // keeps a box from being worth less than half its price.
        Assert.InRange(boxesPaidBack, 0.5, 0.99);
        Assert.All(data.newGachaBoxRewardDictionary.Values, entry => AssertIsCurrency(entry.ItemRef));
    }

    [Fact]
    public void Boxes_cost_game_money_and_the_screen_finds_its_currency_cards()
    {
        var boxOffers = data.shopItemDataDictionary.Values.Where(offer => offer.ItemRef?.ItemType == ItemType.SpecialItem);

        // The ids "0" and "1" are fixed: the first card has to be diamonds and the second gold, so
        // these rows cannot be renumbered freely.
        Assert.Equal(
            (CurrencyType.Diamond, CurrencyType.Gold),
            (CurrencyOf(data.GetGachaBoxItemData("0")), CurrencyOf(data.GetGachaBoxItemData("1"))));
        Assert.All(boxOffers, offer =>
        {
            Assert.NotNull(data.GetGachaBoxRarityItemData(offer.ItemRef!.ItemID));
            Assert.NotEqual(CurrencyType.CNY, offer.Currency);
        });
        // Assert.All passes on an empty sequence, so without this line the checks above would hold
        // even if no box were on offer.
        Assert.NotEmpty(boxOffers);
        Assert.All(data.GetShopItemsData(ItemType.Advertisement) ?? [], offer => Assert.Equal(0, offer.IntPrice));

        // Gives null as soon as one link is missing, so a lost row shows up as a differing value
        // instead of an exception.
        CurrencyType? CurrencyOf(NewGachaBoxConfig? card) => data.GetCurrencyItemData(card?.ItemRef?.ItemID)?.CurrencyType;
    }

    /// <summary>
    /// Also serves as the null check: a missing reference has no type and fails the first
    /// assertion.
    /// </summary>
    private void AssertIsCurrency(ItemReferenceData? item)
    {
        Assert.Equal(ItemType.Currency, item?.ItemType);
        Assert.NotNull(data.GetCurrencyItemData(item?.ItemID));
    }
}
