/*
 * Defines the callbacks that carry the game server's results back to the client side. Every
 * operation returns void, so what the receiver learns is in the arguments: a result code, the data
 * that goes with it, or both. The requests in IServerService return void as well, so an answer is
 * tied to its request by the operation called and the values passed. A few operations take no
 * arguments and only signal that something happened.
 */
namespace Velmora.Brenhold;

/// <summary>The answers of the game server, written as operations.</summary>
public interface IClientService
{
    void NotifyError(ServerError error);
    void ReplyCreateAccount(AccountResult result, string uid);
    void ReplyLogin(LoginResult result, string sessionId);
    void ReplyLogout(LoginResult result);
    void ReplySetUsername(AccountResult result);
    void ReplySetUserIcon(AccountResult result);
    /// <summary>
    /// The three pushes carry a buffer and no result code, so they have no way to say that a
    /// request failed.
    /// </summary>
    void PushPlayerData(MessageBuffer buffer);
    void PushInventoryData(MessageBuffer buffer);
    void PushStateData(MessageBuffer buffer);
    void ReplyBuyShopItem(InventoryResult result, string id, string error);
    void ReplyBuyItem(InventoryResult result, ItemType itemType, string itemID);
    void ReplySelectCharacter(SelectionResult result, ItemType itemType, string itemID);
    void ReplyStartStoryLevel(LevelResult result);
    void ReplyEndStoryLevel(LevelResult result);
    void ReplyStartEndlessLevel(LevelResult result);
    void ReplyEndEndlessLevel(LevelResult result);
    void ReplyReviveCharacter(ReviveResult result);
    void ReplyGetViewAdCountDown();
    void ReplyViewAd(ViewAdResult result, ViewAdReplyMessage replyMsg);
    /// <summary>
    /// Differs from ReplyOpenGachaBox only in the case of one letter. C# treats them as two
    /// operations, and their reply types differ.
    /// </summary>
    void ReplyOpenGachabox(GachaboxResult result, GachaboxReplyMessage reply);
    void ReplyGetFreeGachaboxCountdown(GachaboxResult result, FreeGachaboxCountdownMessage reply);
    void ReplyOpenAdsGachabox(GachaboxResult result, int index, GachaboxReplyMessage reply);
    void ReplyClaimAdsGachaboxReward(GachaboxResult result, GachaboxReplyMessage reply);
    void ReplySetTutorialState(MissionResult result, int state);
    void ReplyGetTutorialState(int state);
    void ReplySetTutorialFlag(MissionResult result, uint flag);
    void ReplyGetTutorialFlag(uint flag);
    /// <summary>
    /// The reply may be null, so check it before use, whatever the result says.
    /// </summary>
    void ReplyClaimDailyReward(DailyRewardResult result, RewardReplyMessage? reply);
    void ReplyClaimDailyMission(MissionResult result);
    void ReplyClaimPlayerLevelReward(int newPlayerLevel, MissionResult result);
    void ReplyOpenGachaBox(GachaboxResult result, GachaReplyMessage? rewards);
    void ReplyAddPlayerEmpircle();
    void ReplayModifyPlayerEquipment(ModifyResult result, Enum_EquipType type);
    void ReplyModifyEquipment(ModifyResult result);
    void ReplyEquipmentUograde(ModifyResult result);
    void ReplyModifyMoney(ModifyResult result);
    void ReplyFetchFreeGachaBox(ModifyResult result);
    void ReplyFetchDayBattleGachaBox(ModifyResult result);
    void ReplyWinBattle();
    void ReplyRefreshGachaBox();
    void ReplyDelBattleGachaBox(string id);
    void ReplyFetchLuckyPlate(LuckyPlateItem item);
    void ReplyModifyLuckyPlate(LuckyPlateResult result);
    void ReplyModifyDayReward(DayRewardResult result);
    /// <summary>
    /// The id may be null, as in ModifyFreeGold, so check it before using it as a key.
    /// </summary>
    void RelayModifyFreeGold(string? id, ModifyResult result);
    void RelayModifyPlayerIconAndName(ModifyPlayerResult result);
    void RelayPurchaseEquipment(ModifyResult result);
}
