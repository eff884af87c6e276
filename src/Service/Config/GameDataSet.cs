/*
 * Keeps the game's tables in memory, indexed by id, order, day, type or category. Init runs
 * LoadTables once under a lock; each Load call there fetches one table and passes it to a lambda,
 * which builds the indexes and assigns them to the public fields. Those fields start out empty and
 * are read without the lock, so Init has to finish before anything looks up a row. Keys must be
 * unique within a single-row index: a repeated one ends the loading with a TableException.
 */
namespace Velmora.Brenhold;

/// <summary>The game's tables, loaded once and indexed. Indexes keep table order; rows are shared and read-only.</summary>
public sealed partial class GameDataSet
{
    public Dictionary<KPIType, KPIConfig> kpiConfigDictionary = [];
    public Dictionary<string, CurrencyItemData> currencyItemDataDictionary = [];
    public Dictionary<string, CharacterItemData> characterItemDataDictionary = [];
    public Dictionary<int, LevelData> levelDataDictionary = [];
    /// <summary>
    /// Holds the same row objects as levelDataDictionary under another key: a level with LevelID
    /// 205 and LevelIndex 3 is found here under 3.
    /// </summary>
    public Dictionary<int, LevelData> levelDataIndexKeyDictionary = [];
    public Dictionary<string, FragmentItemData> fragmentItemDataDictionary = [];
    public Dictionary<string, PackageItemData> packageItemDataDictionary = [];
    public Dictionary<string, AdvertisementItem> advertisementItemDictionary = [];
    /// <summary>
    /// Leaves room for one advertisement per category. A second row with the same category fails
    /// the load, even if its ItemID is new.
    /// </summary>
    public Dictionary<AdCategory, AdvertisementItem> advertisementItemCategoryDictionary = [];
    public Dictionary<string, ShopItemData> shopItemDataDictionary = [];
    /// <summary>
    /// A category that no shop row uses has no entry here, rather than an empty list, so a lookup
    /// must allow for a missing key.
    /// </summary>
    public Dictionary<ItemType, List<ShopItemData>> shopItemTypeDataDictionary = [];
    public Dictionary<string, ProductData> productDataDictionary = [];
    public Dictionary<int, AvatarMissionData> avatarMissionDic = [];
    public Dictionary<int, DailyRewardData> dailyRewardDataDictionary = [];
    public Dictionary<int, DailyMissionData> dailyMissionDataDictionary = [];
    public Dictionary<int, AchievementMissionData> achievementMissionDataDictionary = [];
    public Dictionary<DailyMissionType, List<DailyMissionData>> dailyMissionGroupDictionary = [];
    public Dictionary<LadderTournamentGroup, LadderGroupData> ladderGroupDataDictionary = [];
    public Dictionary<string, LadderMissionData> ladderMissionDataDictionary = [];
    public Dictionary<string, LadderRewardData> ladderGroupRewardDictionary = [];
    public Dictionary<int, PlayerLevelData> playerLevelDictionary = [];
    public Dictionary<int, PlayerMissionData> playerMissionDictionary = [];
    public Dictionary<int, PlayerLevelItem> playerLevelItemDictionary = [];
    public Dictionary<string, NewGachaBoxRarityConfig> newGachaBoxRarityDictionary = [];
    /// <summary>
    /// Keyed by the text that QualityKey builds, so a pair of type and quality level may occur in
    /// one rarity row at most.
    /// </summary>
    public Dictionary<string, NewGachaBoxRarityConfig> newGachaBoxQualityTypeDictionary = [];
    public Dictionary<string, NewGachaBoxConfig> newGachaBoxRewardDictionary = [];
    public Dictionary<int, FreeGachaBox> freeGachaBoxDictionary = [];
    public Dictionary<int, DayLoginReward> dayLoginRewardDictionary = [];
    public Dictionary<string, FreeGoldReward> freeGoldRewardsDictionary = [];
    public Dictionary<int, LuckyPlateItem> luckyPlateDictionary = [];
    public List<string> headIconList = [];
    public int playerMaxLevel;

    private static readonly ILogger logger = new OstrelLogger(typeof(GameDataSet));

    private readonly Lock loading = new();
    private bool initialized;

    private GameDataSet() { }

    public static GameDataSet Instance => Registry.Get<GameDataSet>();

    /// <summary>
    /// Loads every table, once; a call on another thread meanwhile waits for it. After a <see cref="TableException"/>
    /// the next call starts over.
    /// </summary>
    public void Init()
    {
        // A second caller blocks here until the first is done, then finds initialized set and
        // returns without loading.
        lock (loading)
        {
            if (!initialized)
            {
                LoadTables();
                // Set last, so that an exception from LoadTables leaves it false and the next Init
                // loads the tables again.
                initialized = true;
            }
        }
    }

    /// <summary>
    /// Fills the fields table by table. If one table fails, the indexes of those before it stay
    /// filled until a later run replaces them. No lambda reads an index that another one built, so
    /// the order of the Load calls carries no dependency.
    /// </summary>
    private void LoadTables()
    {
        Load<KPIContainer>("KPIConfig", table => kpiConfigDictionary = table.Configs.ToDictionary(row => row.Type));
        Load<CurrencyItemContainer>("CurrencyItems", table => currencyItemDataDictionary = ByItemID(table.CurrencyItems));
        Load<CharacterItemContainer>("CharacterItems", table => characterItemDataDictionary = ByItemID(table.CharacterItems));
        Load<LevelContainer>("Level", table =>
        {
            levelDataDictionary = table.LevelList.ToDictionary(row => row.LevelID);
            levelDataIndexKeyDictionary = table.LevelList.ToDictionary(row => row.LevelIndex);
        });
        Load<FragmentItemContainer>("FragmentItems", table => fragmentItemDataDictionary = ByItemID(table.FragmentItems));
        Load<PackageItemContainer>("PackageItemData", table => packageItemDataDictionary = ByItemID(table.PackageItems));
        Load<AdvertisementContainer>("AdvertisementData", table =>
        {
            advertisementItemDictionary = table.AdvertisementItems.ToDictionary(row => row.ItemID);
            advertisementItemCategoryDictionary = table.AdvertisementItems.ToDictionary(row => row.Category);
        });
        Load<ShopItemContainer>("ShopItems", table =>
        {
            // The table already holds a dictionary, which is taken over as it is, not copied. The
            // grouping below refers to the same rows.
            shopItemDataDictionary = table.ShopItems;
            shopItemTypeDataDictionary = Grouped(table.ShopItems.Values, row => row.Category);
        });
        Load<ProductContainer>("ProductData", table => productDataDictionary = table.Products.ToDictionary(row => row.productID));
        Load<AvatarMissionContainer>("AvatarMissionData", table => avatarMissionDic = ByMissionID(table.AvatarMissions));
        Load<DailyRewardContainer>("DailyRewardData", table =>
            dailyRewardDataDictionary = table.DailyRewards.ToDictionary(row => row.Day));
        Load<MissionContainer>("MissionData", table =>
        {
            dailyMissionDataDictionary = ByMissionID(table.DailyMissions);
            achievementMissionDataDictionary = ByMissionID(table.AchievementMissions);
            // Groups the same rows that dailyMissionDataDictionary holds by id, so both lookups
            // return identical objects.
            dailyMissionGroupDictionary = Grouped(table.DailyMissions, row => row.MissionType);
        });
        Load<LadderTournamentContainer>("LadderTournament", table =>
        {
            ladderGroupDataDictionary = table.Groups.ToDictionary(row => row.Group);
            ladderMissionDataDictionary = table.Missions.ToDictionary(row => row.MissionID);
            ladderGroupRewardDictionary = table.Rewards.ToDictionary(row => row.RewardID);
        });
        Load<PlayerLevelDataContainer>("PlayerLevelData", table =>
        {
            playerLevelDictionary = table.PlayerLevels.ToDictionary(row => row.Level);
            playerMissionDictionary = ByMissionID(table.PlayerMissions);
        });
        Load<PlayerLevelItemContainer>("PlayerLevelItems", table =>
        {
            playerLevelItemDictionary = table.levelItems.ToDictionary(row => row.level);
            // Max throws on an empty sequence of numbers, so the current value is appended to give
            // it at least one. Levels 1, 2 and 3 with a starting value of 0 give 3; an empty table
            // leaves 0.
            playerMaxLevel = playerLevelItemDictionary.Keys.Append(playerMaxLevel).Max();
        });
        Load<GachaBoxDataContainer>("GachaBoxData", table =>
        {
            newGachaBoxRarityDictionary = table.RarityItems.ToDictionary(row => row.ItemID);
            newGachaBoxQualityTypeDictionary = table.RarityItems.ToDictionary(row => QualityKey(row.type, row.qualityLevel));
            newGachaBoxRewardDictionary = table.GachaBoxRewardItems.ToDictionary(row => row.ItemID);
        });
        Load<GachaBoxTypeContainer>("GachaBoxTypeData", table =>
        {
            freeGachaBoxDictionary = table.freeItems.ToDictionary(row => row.index);
            dayLoginRewardDictionary = table.dayLoginRewards.ToDictionary(row => row.day);
            freeGoldRewardsDictionary = table.freeGoldRewards.ToDictionary(row => row.id);
        });
        Load<LuckyPlateContainer>("LuckyPlateData", table => luckyPlateDictionary = table.items.ToDictionary(row => row.index));
        Load<HeadIconContainer>("Name", table => headIconList = table.NameDataItems);
    }

    /// <summary>
    /// Fetches the table "Common/" + name and runs the given indexing step on it. A key that
    /// ToDictionary rejects is reported as a TableException carrying the table's path, which the
    /// bare ArgumentException would not tell.
    /// </summary>
    private static void Load<T>(string name, Action<T> index) where T : class
    {
        string path = "Common/" + name;
        // Stays outside the try, so whatever Require throws reaches the caller of Init unchanged.
        var table = Tables.Require<T>(path);
        try
        {
            index(table);
        }
        catch (ArgumentException repeatedKey)
        {
            // ToDictionary throws ArgumentException for a repeated key and its subclass
            // ArgumentNullException for a null one, so both arrive here. The cause is kept as the
            // inner exception.
            throw new TableException(path, repeatedKey.Message, repeatedKey);
        }
    }

    private static Dictionary<string, T> ByItemID<T>(List<T> rows) where T : IItemData => rows.ToDictionary(row => row.ItemID);

    private static Dictionary<int, T> ByMissionID<T>(List<T> rows) where T : MissionData => rows.ToDictionary(row => row.MissionID);

    /// <summary>
    /// Collects rows under a shared key, where ToDictionary alone would reject the repeat. Rows
    /// keep their table order within a group: keys A, B, A yield A with the first and third row,
    /// and B with the second.
    /// </summary>
    private static Dictionary<TKey, List<T>> Grouped<TKey, T>(IEnumerable<T> rows, Func<T, TKey> key) where TKey : notnull =>
        rows.GroupBy(key).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>
    /// Joins both parts into one string key. Lookups in newGachaBoxQualityTypeDictionary must use
    /// exactly this format, with the type first.
    /// </summary>
    private static string QualityKey(GachaBoxType type, QualityLevel quality) => $"{type}#{quality}";
}
