/*
 * Looks up configuration rows by id, number or enum value in dictionaries that have to be filled
 * beforehand. Most lookups go through Find, which hands a failed search to Miss to log a warning
 * and return null. The two ladder lookups by item id use FindOnLadder, which logs at info level
 * instead. Callers get the stored object itself, so writing to a row changes it for all other
 * readers.
 */
namespace Velmora.Brenhold;

// Every lookup gives the shared row, or null on a miss. A null id is a miss.
public sealed partial class GameDataSet
{
    public CurrencyItemData? GetCurrencyItemData(string? itemID) =>
        Find(currencyItemDataDictionary, itemID, "Invalid itemID {0}");

    public ShopItemData? GetShopItemData(string? id) => Find(shopItemDataDictionary, id, "Invalid ShopItem ID {0}");

    /// <summary>
    /// A type without an entry gives null, not an empty list. The list is the stored one, so copy
    /// it before sorting or filtering in place.
    /// </summary>
    public List<ShopItemData>? GetShopItemsData(ItemType type) =>
        Find(shopItemTypeDataDictionary, type, "Invalid ItemType {0}");

    public CharacterItemData? GetCharacterItemData(string? itemID) =>
        Find(characterItemDataDictionary, itemID, "Invalid itemID {0}");

    public FragmentItemData? GetFragmentItemData(string? itemID) =>
        Find(fragmentItemDataDictionary, itemID, "Invalid itemID {0}");

    public KPIConfig? GetKPIConfig(KPIType type) => Find(kpiConfigDictionary, type, "Invalid kpi type {0}");

    public LevelData? GetLevelData(int levelID) => Find(levelDataDictionary, levelID, "Invalid level ID {0}");

    /// <summary>
    /// Searches by index, not by level ID as GetLevelData does, so the same number may lead to
    /// different rows.
    /// </summary>
    public LevelData? GetLevelDataWithIndex(int index) => Find(levelDataIndexKeyDictionary, index, "Invalid index level {0}");

    public PlayerLevelItem? GetPlayerLevelItem(int level) => Find(playerLevelItemDictionary, level, "Invalid level {0}");

    public PackageItemData? GetPackageItemData(string? itemID) => Find(packageItemDataDictionary, itemID, "Invalid itemID {0}");

    /// <summary>
    /// Scans the rows, as the dictionary is keyed by item id. The category must be equal, so a row
    /// with combined flags isn't found by one of them. If several rows match, don't rely on which
    /// one comes back.
    /// </summary>
    public PackageItemData? GetPackageItemData(PackageCategoryFlag category) =>
        packageItemDataDictionary.Values.FirstOrDefault(row => row.ItemCategory == category)
        ?? Miss<PackageItemData>("Invalid PackageCategoryFlag {0}", category);

    public AdvertisementItem? GetAdvertisementItemData(AdCategory category) =>
        Find(advertisementItemCategoryDictionary, category, "Invalid AdCategory {0}");

    public AdvertisementItem? GetAdvertisementItemData(string? itemID) =>
        Find(advertisementItemDictionary, itemID, "Invalid itemID {0}");

    public ProductData? GetProductData(string? productID) => Find(productDataDictionary, productID, "Invalid product ID {0}");

    public AvatarMissionData? GetAvatarMissionData(int missionID) =>
        Find(avatarMissionDic, missionID, "Invalid mission ID {0}");

    public DailyRewardData? GetDailyRewardData(int day) => Find(dailyRewardDataDictionary, day, "Invalid day {0}");

    public DailyMissionData? GetDailyMissionData(int missionID) =>
        Find(dailyMissionDataDictionary, missionID, "Invalid mission ID {0}");

    public AchievementMissionData? GetAchievementMissionData(int missionID) =>
        Find(achievementMissionDataDictionary, missionID, "Invalid mission ID {0}");

    public NewGachaBoxRarityConfig? GetGachaBoxRarityItemData(string? rarityItemID) =>
        Find(newGachaBoxRarityDictionary, rarityItemID, "Invalid itemID {0}");

    /// <summary>
    /// Type and quality together form the key, so rows must be stored under the same QualityKey.
    /// The warning on a miss names only the type.
    /// </summary>
    public NewGachaBoxRarityConfig? GetGachaBoxRarityItemDataByQualityType(GachaBoxType type, QualityLevel quality) =>
        newGachaBoxQualityTypeDictionary.GetValueOrDefault(QualityKey(type, quality))
        ?? Miss<NewGachaBoxRarityConfig>("Invalid type {0}", type);

    /// <summary>
    /// Resolves the gachaBoxId of a drawn RewardItem to the item and count it stands for.
    /// </summary>
    public NewGachaBoxConfig? GetGachaBoxItemData(string? gachaBoxItemID) =>
        Find(newGachaBoxRewardDictionary, gachaBoxItemID, "Invalid itemID {0}");

    public FreeGachaBox? GetFreeGachaBox(int index) => Find(freeGachaBoxDictionary, index, "Invalid index {0}");

    public DayLoginReward? GetDayLoginReward(int day) => Find(dayLoginRewardDictionary, day, "Invalid day {0}");

    public FreeGoldReward? GetFreeGoldReward(string? id) => Find(freeGoldRewardsDictionary, id, "Invalid id {0}");

    public LadderRewardData? GetLadderRewardData(string? itemID) => FindOnLadder(ladderGroupRewardDictionary, itemID);

    public LadderMissionData? GetLadderMissionData(string? itemID) => FindOnLadder(ladderMissionDataDictionary, itemID);

    /// <summary>
    /// This lookup and the next two, for player levels and missions, miss without a log line.
    /// </summary>
    public LadderGroupData? GetLadderGroupData(LadderTournamentGroup group) =>
        ladderGroupDataDictionary.GetValueOrDefault(group);

    public PlayerLevelData? GetPlayerLevelData(int itemID) => playerLevelDictionary.GetValueOrDefault(itemID);

    public PlayerMissionData? GetPlayerMissionData(int itemID) => playerMissionDictionary.GetValueOrDefault(itemID);

    /// <summary>Always null: the game has no table of arrows.</summary>
    public ArrowData? GetArrowData(int id) => null;

    /// <summary>
    /// The null test must come first, because TryGetValue throws on a null key. It matters only for
    /// string ids: for int and enum keys TKey? is the plain type, so 0 is searched like any other
    /// key.
    /// </summary>
    private static T? Find<TKey, T>(Dictionary<TKey, T> index, TKey? key, string warning) where TKey : notnull where T : class =>
        key is not null && index.TryGetValue(key, out var row) ? row : Miss<T>(warning, key);

    /// <summary>
    /// Returns a typed null, so that it can stand as the fallback in Find and after ?? in the
    /// lookups that don't use Find.
    /// </summary>
    private static T? Miss<T>(string warning, object? key) where T : class
    {
        logger.Warn(warning, key);
        return null;
    }

    private static T? FindOnLadder<T>(Dictionary<string, T> index, string? itemID) where T : class
    {
        if (itemID is not null && index.TryGetValue(itemID, out var row))
        {
            return row;
        }

        // A null id adds no text here, so the message then ends after "id".
        Log.Info("Invalid item id " + itemID);
        return null;
    }
}
