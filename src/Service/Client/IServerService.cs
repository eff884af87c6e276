/*
 * Lists what a client can ask of the game server. Each operation returns void, so a call that
 * comes back says nothing about success. This leaves an implementation free to run the request
 * later: ServerServiceWrapper only queues it, and passes it on to another IServerService when the
 * queue runs.
 */
namespace Velmora.Brenhold;

/// <summary>The requests that screens send to the game server. Answers arrive as events of <see cref="ClientService"/>.</summary>
public interface IServerService
{
    void CreateAccount(string username, string password);
    void Login(string username, string password);
    void Logout();
    void SetUsername(string username);
    void SetUserIcon(string icon);
    void GetPlayerData();
    void GetInventoryData();
    void GetStateData();
    void BuyShopItem(string id);
    void BuyItem(ItemType itemType, string itemID, bool isViewAds);
    void SelectCharacter(ItemType itemType, string itemID);
    void StartStoryLevel(int levelID);
    void EndStoryLevel(LevelEndMessage? message);
    void StartEndlessLevel(string levelID);
    void EndEndlessLevel(LevelEndMessage? message);
    void SetTutorialState(int stateCount);
    void GetTutorialState();
    void SetTutorialFlag(uint flag);
    void GetTutorialFlag();
    void ClaimDailyReward();
    void ClaimDailyMission(int missionID);
    void ClaimPlayerLevelReward(int newPlayerLevel);
    void ModifyLevelState(int id);
    void ModifyLevelStateDetail(int id, bool isNew, bool isUnlock, int starNum);
    void ModifyUnlockLevel(int levelIndex);
    /// <summary>
    /// Either argument may be null, so an implementation can't count on both being there.
    /// </summary>
    void OpenGachaBox(ShopItemData? shopItem, string? id);
    void AddPlayerEmpircle(int empircle);
    void FetchFreeGachaBox();
    void FetchLuckyPlateReward(LuckyPlateItem item);
    void ModifyFreeGold(string? id, DateTime date);
    /// <summary>
    /// Either text may be null. The answer, RelayModifyPlayerIconAndName, tells the cases apart
    /// with Name, Icon and All.
    /// </summary>
    void ModifyPlayerIconAndName(string? icon, string? name);
    void RefreshRank(RankDataMessage datas);
    void ModifyMoney(CurrencyType currency, int amount);
    void AddByNewGachaBoxConfig(NewGachaBoxConfig config);
}
