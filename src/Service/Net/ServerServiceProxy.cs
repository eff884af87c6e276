/*
 * Turns each game request into one message, in the same way as ServerNetworkServiceProxy does for
 * account requests, and with the same silent loss when there is no connection. Here Id stands for
 * ServerServiceMsgType, so a member such as Login belongs to another enum than in that proxy and
 * takes other arguments: two texts instead of one AccountArgs. The order and declared types of the
 * parameters are the wire format, so changing either needs the same change on the server.
 */
using Id = Velmora.Brenhold.ServerServiceMsgType;

namespace Velmora.Brenhold;

/// <summary>Sends the game requests to a remote server.</summary>
public sealed class ServerServiceProxy(NetworkClient client) : RequestProxy(client), IServerService
{
    /// <summary>
    /// Two texts look alike on the wire, so only their order tells the name from the password.
    /// </summary>
    public void CreateAccount(string username, string password) => Send(Id.CreateAccount, username, password);
    public void Login(string username, string password) => Send(Id.Login, username, password);
    public void Logout() => Send(Id.Logout);
    public void SetUsername(string username) => Send(Id.SetUsername, username);
    public void SetUserIcon(string icon) => Send(Id.SetUserIcon, icon);
    public void GetPlayerData() => Send(Id.GetPlayerData);
    public void GetInventoryData() => Send(Id.GetInventoryData);
    public void GetStateData() => Send(Id.GetStateData);
    public void BuyShopItem(string id) => Send(Id.BuyShopItem, id);
    public void BuyItem(ItemType itemType, string itemID, bool isViewAds) => Send(Id.BuyItem, itemType, itemID, isViewAds);
    public void SelectCharacter(ItemType itemType, string itemID) => Send(Id.SelectCharacter, itemType, itemID);
    public void StartStoryLevel(int levelID) => Send(Id.StartStoryLevel, levelID);
    /// <summary>
    /// A null message is still written after the id, since the encoding follows the declared type
    /// and not the value.
    /// </summary>
    public void EndStoryLevel(LevelEndMessage? message) => Send(Id.EndStoryLevel, message);
    public void StartEndlessLevel(string levelID) => Send(Id.StartEndlessLevel, levelID);
    public void EndEndlessLevel(LevelEndMessage? message) => Send(Id.EndEndlessLevel, message);
    public void SetTutorialState(int stateCount) => Send(Id.SetTutorialState, stateCount);
    public void GetTutorialState() => Send(Id.GetTutorialState);
    public void SetTutorialFlag(uint flag) => Send(Id.SetTutorialFlag, flag);
    public void GetTutorialFlag() => Send(Id.GetTutorialFlag);
    public void ClaimDailyReward() => Send(Id.ClaimDailyReward);
    public void ClaimDailyMission(int missionID) => Send(Id.ClaimDailyMission, missionID);
    public void ClaimPlayerLevelReward(int newPlayerLevel) => Send(Id.ClaimPlayerLevelReward, newPlayerLevel);
    public void ModifyLevelState(int id) => Send(Id.ModifyLevelState, id);
    /// <summary>
    /// Four arguments are the most that the Send overloads take; a longer request needs another
    /// overload in RequestProxy.
    /// </summary>
    public void ModifyLevelStateDetail(int id, bool isNew, bool isUnlock, int starNum) =>
        Send(Id.ModifyLevelStateDetail, id, isNew, isUnlock, starNum);
    public void ModifyUnlockLevel(int levelIndex) => Send(Id.ModifyUnlockLevel, levelIndex);
    /// <summary>
    /// Either argument may be null, and each null is written in its own way: the shop item as an
    /// object, the id as text.
    /// </summary>
    public void OpenGachaBox(ShopItemData? shopItem, string? id) => Send(Id.OpenGachaBox, shopItem, id);
    public void AddPlayerEmpircle(int empircle) => Send(Id.AddPlayerEmpircle, empircle);
    public void FetchFreeGachaBox() => Send(Id.FetchFreeGachaBox);
    public void FetchLuckyPlateReward(LuckyPlateItem item) => Send(Id.FetchLuckyPlateReward, item);
    public void ModifyFreeGold(string? id, DateTime date) => Send(Id.ModifyFreeGold, id, date);
    public void ModifyPlayerIconAndName(string? icon, string? name) => Send(Id.ModifyPlayerIconAndName, icon, name);
    public void RefreshRank(RankDataMessage datas) => Send(Id.RefreshRank, datas);
    public void ModifyMoney(CurrencyType currency, int amount) => Send(Id.ModifyMoney, currency, amount);
    public void AddByNewGachaBoxConfig(NewGachaBoxConfig config) => Send(Id.AddByNewGachaBoxConfig, config);
}
