/*
 * Tests how GameDataSet builds its indexes from JSON tables, answers lookups that miss and rejects
 * bad tables. Table puts a small table in the app's content under Data/Common, and Data.Init then
 * reads it, so a test must add its tables before it calls Init. The data set is reached through a
 * static Instance, while each test has a TestApp of its own that is disposed after it.
 */
namespace Velmora.Brenhold.Tests;

public sealed class GameDataSetTests : IDisposable
{
    private readonly TestApp app = new();

    private static GameDataSet Data => GameDataSet.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Indexes_share_their_rows_and_keep_table_order()
    {
        Table("Level",
            "{ LevelList: [{ LevelID: 101, LevelIndex: 1 }, { LevelID: 205, LevelIndex: 2 }, { LevelID: 150, LevelIndex: 3 }] }");
        Table("ShopItems", "{ ShopItems: { z: { Category: 'Package' }, m: { Category: 'Currency' }, a: { Category: 'Package' } } }");
        Table("PackageItemData",
            "{ PackageItems: [{ ItemID: 'x' }, { ItemID: 'z', ItemCategory: 1 }, { ItemID: 'a', ItemCategory: 1 }] }");
        Table("PlayerLevelItems", "{ levelItems: [{ level: 1 }, { level: 5 }, { level: 2 }] }");
        Table("GachaBoxData", "{ RarityItems: [{ ItemID: 'box', type: 'Shop', qualityLevel: 'B' }], GachaBoxRewardItems: [] }");

        Data.Init();

        // Level 150 stays behind 205, so the keys follow the rows and are not sorted.
        Assert.Equal([101, 205, 150], Data.levelDataDictionary.Keys);
        // The index by LevelIndex must hand out the very object that the index by LevelID holds,
        // not an equal copy.
        Assert.Same(Data.GetLevelData(205), Data.GetLevelDataWithIndex(2));
        Assert.Equal([Data.GetShopItemData("z")!, Data.GetShopItemData("a")!], Data.GetShopItemsData(ItemType.Package));
        // Both z and a carry category 1, and the first row wins. The row x, without a category, is
        // passed over.
        Assert.Equal("z", Data.GetPackageItemData(PackageCategoryFlag.ExemptAD)?.ItemID);
        // The highest level counts, not the last row, which is level 2.
        Assert.Equal(5, Data.playerMaxLevel);
        Assert.Equal("box", Data.GetGachaBoxRarityItemDataByQualityType(GachaBoxType.Shop, QualityLevel.B)?.ItemID);
        Assert.Null(Data.GetGachaBoxRarityItemDataByQualityType(GachaBoxType.Shop, QualityLevel.A));
    }

    [Fact]
    public void An_unknown_or_null_key_is_a_miss()
    {
        Data.Init();

        Assert.Null(Data.GetLevelDataWithIndex(0));
        Assert.Null(Data.GetCurrencyItemData(null));
        Assert.Null(Data.GetLadderMissionData(null));
        Assert.Null(Data.GetLadderRewardData("nothing"));
        // Only the two ladder lookups log their miss, and a null key is logged as empty text. The
        // level and currency lookups return null without a line.
        Assert.Equal(["Invalid item id ", "Invalid item id nothing"], app.Lines.Select(line => line.Message));
    }

    /// <summary>
    /// In turn: an empty file, a table without its list, a grade that cannot be read, and two
    /// levels that share an index although their ids differ.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ Levels: [] }")]
    [InlineData("{ LevelList: [{ levelGrade: 'Fiendish' }] }")]
    [InlineData("{ LevelList: [{ LevelID: 1, LevelIndex: 1 }, { LevelID: 2, LevelIndex: 1 }] }")]
    public void A_bad_table_fails_every_init_and_is_named(string json)
    {
        Table("Level", json);

        Assert.Contains("Common/Level", Assert.Throws<TableException>(Data.Init).Message);
        // A failed Init must not leave the data set looking ready, or the next caller would go on
        // with half the tables.
        Assert.Throws<TableException>(Data.Init);
    }

    [Fact]
    public void A_second_init_changes_nothing()
    {
        Data.Init();
        var levels = Data.levelDataDictionary;

        Data.Init();

        Assert.Same(levels, Data.levelDataDictionary);
    }

    private void Table(string name, string json) => app.AddContent($"Data/Common/{name}.json", json);
}
