/*
 * Stores each request as a delegate instead of running it, so a screen's call returns before the
 * wrapped service has done anything. The request methods go through SendMessage into writeQueue.
 * GetQueue swaps the two queues and returns the filled one, whose actions the host has to dequeue
 * and invoke. It must empty that queue before calling GetQueue again, because the same two Queue
 * objects are reused in turn. An exception from the wrapped service surfaces where the action
 * runs, not in the screen that sent it.
 */
namespace Velmora.Brenhold;

/// <summary>Queues requests, so that the host runs them in order at one point of the frame.</summary>
public sealed class ServerServiceWrapper(IServerService serverService) : IServerService
{
    /// <summary>
    /// The batch handed out last. The two fields trade places on each GetQueue call, so neither
    /// stays with one Queue object.
    /// </summary>
    private Queue<Action> readQueue = new();
    private Queue<Action> writeQueue = new();

    /// <summary>
    /// Public, so other actions can be queued among the requests and run in their turn.
    /// </summary>
    public void SendMessage(Action action) => writeQueue.Enqueue(action);

    /// <summary>Everything sent since the last call. What is sent while that queue runs waits for the next call.</summary>
    public Queue<Action> GetQueue()
    {
        (readQueue, writeQueue) = (writeQueue, readQueue);
        // With A as readQueue and B as writeQueue, the swap returns B and new sends go to A. An
        // action left in B would wait while the next call returns A, and come out one call later,
        // after newer requests.
        return readQueue;
    }

    public void CreateAccount(string username, string password) =>
        SendMessage(() => serverService.CreateAccount(username, password));
    public void Login(string username, string password) => SendMessage(() => serverService.Login(username, password));
    /// <summary>
    /// A method without parameters already fits Action, so it needs no lambda to hold arguments.
    /// </summary>
    public void Logout() => SendMessage(serverService.Logout);
    public void SetUsername(string username) => SendMessage(() => serverService.SetUsername(username));
    public void SetUserIcon(string icon) => SendMessage(() => serverService.SetUserIcon(icon));
    public void GetPlayerData() => SendMessage(serverService.GetPlayerData);
    public void GetInventoryData() => SendMessage(serverService.GetInventoryData);
    public void GetStateData() => SendMessage(serverService.GetStateData);
    public void BuyShopItem(string id) => SendMessage(() => serverService.BuyShopItem(id));
    public void BuyItem(ItemType itemType, string itemID, bool isViewAds) =>
        SendMessage(() => serverService.BuyItem(itemType, itemID, isViewAds));
    public void SelectCharacter(ItemType itemType, string itemID) =>
        SendMessage(() => serverService.SelectCharacter(itemType, itemID));
    public void StartStoryLevel(int levelID) => SendMessage(() => serverService.StartStoryLevel(levelID));
    public void EndStoryLevel(LevelEndMessage? message) => SendMessage(() => serverService.EndStoryLevel(message));
    public void StartEndlessLevel(string levelID) => SendMessage(() => serverService.StartEndlessLevel(levelID));
    public void EndEndlessLevel(LevelEndMessage? message) => SendMessage(() => serverService.EndEndlessLevel(message));
    public void SetTutorialState(int stateCount) => SendMessage(() => serverService.SetTutorialState(stateCount));
    public void GetTutorialState() => SendMessage(serverService.GetTutorialState);
    public void SetTutorialFlag(uint flag) => SendMessage(() => serverService.SetTutorialFlag(flag));
    public void GetTutorialFlag() => SendMessage(serverService.GetTutorialFlag);
    public void ClaimDailyReward() => SendMessage(serverService.ClaimDailyReward);
    public void ClaimDailyMission(int missionID) => SendMessage(() => serverService.ClaimDailyMission(missionID));
    public void ClaimPlayerLevelReward(int newPlayerLevel) =>
        SendMessage(() => serverService.ClaimPlayerLevelReward(newPlayerLevel));
    public void ModifyLevelState(int id) => SendMessage(() => serverService.ModifyLevelState(id));
    public void ModifyLevelStateDetail(int id, bool isNew, bool isUnlock, int starNum) =>
        SendMessage(() => serverService.ModifyLevelStateDetail(id, isNew, isUnlock, starNum));
    public void ModifyUnlockLevel(int levelIndex) => SendMessage(() => serverService.ModifyUnlockLevel(levelIndex));
    public void OpenGachaBox(ShopItemData? shopItem, string? id) => SendMessage(() => serverService.OpenGachaBox(shopItem, id));
    public void AddPlayerEmpircle(int empircle) => SendMessage(() => serverService.AddPlayerEmpircle(empircle));
    public void FetchFreeGachaBox() => SendMessage(serverService.FetchFreeGachaBox);
    /// <summary>
    /// The lambda keeps a reference to the item, not a copy, so a change made to it before the
    /// queue runs reaches the service.
    /// </summary>
    public void FetchLuckyPlateReward(LuckyPlateItem item) => SendMessage(() => serverService.FetchLuckyPlateReward(item));
    /// <summary>
    /// The date is the one given at sending, so time spent in the queue doesn't move it.
    /// </summary>
    public void ModifyFreeGold(string? id, DateTime date) => SendMessage(() => serverService.ModifyFreeGold(id, date));
    public void ModifyPlayerIconAndName(string? icon, string? name) =>
        SendMessage(() => serverService.ModifyPlayerIconAndName(icon, name));
    public void RefreshRank(RankDataMessage datas) => SendMessage(() => serverService.RefreshRank(datas));
    /// <summary>
    /// Requests aren't merged: amounts 5 and 3 become two calls, in that order.
    /// </summary>
    public void ModifyMoney(CurrencyType currency, int amount) => SendMessage(() => serverService.ModifyMoney(currency, amount));
    public void AddByNewGachaBoxConfig(NewGachaBoxConfig config) =>
        SendMessage(() => serverService.AddByNewGachaBoxConfig(config));
}
