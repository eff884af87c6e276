/*
 * Passes the game server's answers and pushes on to whoever listens. Each message has three parts
 * here that belong together: an event, a Raise method that invokes it, and a row in
 * RegisterHandlers that binds the message type to that Raise method. An answer thus arrives either
 * by a direct call of a Raise method or as a network message through Handlers, and both ways end
 * in the same event. Requests go the other way, through ServerService, which has to be set before
 * it is read.
 */
using static Velmora.Brenhold.ClientServiceMsgType;

namespace Velmora.Brenhold;

/// <summary>The client end of the game service. An answer that nobody listens to is dropped, pushes included.</summary>
public sealed class ClientService
{
    /// <summary>
    /// Keeps other classes from making their own. Listeners and raisers have to hold the same
    /// object, which they get from Instance: an answer raised on one object does not reach those
    /// who listen on another.
    /// </summary>
    private ClientService() { }

    /// <summary>
    /// An event holds on to its listeners. One that is done has to unsubscribe, or it is still
    /// called and stays in memory as long as this object does.
    /// </summary>
    public event Action<ServerError>? NotifyErrorEvent;
    /// <summary>
    /// The string is the uid here and the session id in the login event below. The event types do
    /// not name their arguments; the parameters of the matching Raise method do.
    /// </summary>
    public event Action<AccountResult, string>? ReplyCreateAccountEvent;
    public event Action<LoginResult, string>? ReplyLoginEvent;
    public event Action<LoginResult>? ReplyLogoutEvent;
    public event Action<AccountResult>? ReplySetUsernameEvent;
    public event Action<AccountResult>? ReplySetUserIconEvent;
    /// <summary>
    /// The three pushes hand over a MessageBuffer instead of typed values, so taking the content
    /// apart is left to the listener.
    /// </summary>
    public event Action<MessageBuffer>? PushPlayerDataEvent;
    public event Action<MessageBuffer>? PushInventoryDataEvent;
    public event Action<MessageBuffer>? PushStateDataEvent;
    /// <summary>
    /// The id comes first, then the error. Both are strings, so the compiler does not notice a
    /// listener that swaps them.
    /// </summary>
    public event Action<InventoryResult, string, string>? ReplyBuyShopItemEvent;
    public event Action<InventoryResult, ItemType, string>? ReplyBuyItemEvent;
    public event Action<SelectionResult, ItemType, string>? ReplySelectCharacterEvent;
    public event Action<LevelResult>? ReplyStartStoryLevelEvent;
    public event Action<LevelResult>? ReplyEndStoryLevelEvent;
    public event Action<LevelResult>? ReplyStartEndlessLevelEvent;
    public event Action<LevelResult>? ReplyEndEndlessLevelEvent;
    public event Action<ReviveResult>? ReplyReviveCharacterEvent;
    /// <summary>
    /// Carries nothing, not even a result: it tells that the answer has come, and the listener has
    /// to get the countdown elsewhere.
    /// </summary>
    public event Action? ReplyGetViewAdCountDownEvent;
    public event Action<ViewAdResult, ViewAdReplyMessage>? ReplyViewAdEvent;
    public event Action<GachaboxResult, GachaboxReplyMessage>? ReplyOpenGachaboxEvent;
    public event Action<GachaboxResult, FreeGachaboxCountdownMessage>? ReplyGetFreeGachaboxCountdownEvent;
    public event Action<GachaboxResult, int, GachaboxReplyMessage>? ReplyOpenAdsGachaboxEvent;
    public event Action<GachaboxResult, GachaboxReplyMessage>? ReplyClaimAdsGachaboxRewardEvent;
    /// <summary>
    /// Setting answers with a result and the value, getting with the value alone, so the get event
    /// has no way to tell of a failure. The flag events below follow the same pattern with a uint
    /// in place of the int.
    /// </summary>
    public event Action<MissionResult, int>? ReplySetTutorialStateEvent;
    public event Action<int>? ReplyGetTutorialStateEvent;
    public event Action<MissionResult, uint>? ReplySetTutorialFlagEvent;
    public event Action<uint>? ReplyGetTutorialFlagEvent;
    /// <summary>
    /// The reply can be null, so a listener has to check it before reading the reward.
    /// </summary>
    public event Action<DailyRewardResult, RewardReplyMessage?>? ReplyClaimDailyRewardEvent;
    public event Action<MissionResult>? ReplyClaimDailyMissionEvent;
    /// <summary>
    /// The new level comes first and the result second. RelayModifyFreeGoldEvent has its result
    /// second too; the other events that carry a result put it first.
    /// </summary>
    public event Action<int, MissionResult>? ReplyClaimPlayerLevelRewardEvent;
    /// <summary>
    /// Differs in name from ReplyOpenGachaboxEvent by the capital B alone, but belongs to another
    /// message and has another reply type, which can be null.
    /// </summary>
    public event Action<GachaboxResult, GachaReplyMessage?>? ReplyOpenGachaBoxEvent;
    public event Action? ReplyAddPlayerEmpircleEvent;
    /// <summary>
    /// This name begins with Replay, and a few at the end of the list with Relay. The Raise methods
    /// and message types are spelled the same way, so a search for Reply misses them.
    /// </summary>
    public event Action<ModifyResult, Enum_EquipType>? ReplayModifyPlayerEquipmentEvent;
    public event Action<ModifyResult>? ReplyModifyEquipmentEvent;
    public event Action<ModifyResult>? ReplyEquipmentUogradeEvent;
    public event Action<ModifyResult>? ReplyModifyMoneyEvent;
    public event Action<ModifyResult>? ReplyFetchFreeGachaBoxEvent;
    public event Action<ModifyResult>? ReplyFetchDayBattleGachaBoxEvent;
    public event Action? ReplyWinBattleEvent;
    public event Action? ReplyRefreshGachaBoxEvent;
    public event Action<string>? ReplyDelBattleGachaBoxEvent;
    /// <summary>
    /// Fetching gives the item without a result; the modify event below gives a result without the
    /// item.
    /// </summary>
    public event Action<LuckyPlateItem>? ReplyFetchLuckyPlateEvent;
    public event Action<LuckyPlateResult>? ReplyModifyLuckyPlateEvent;
    public event Action<DayRewardResult>? ReplyModifyDayRewardEvent;
    /// <summary>
    /// The id can be null, so a listener has to allow for an answer that names no entry.
    /// </summary>
    public event Action<string?, ModifyResult>? RelayModifyFreeGoldEvent;
    public event Action<ModifyPlayerResult>? RelayModifyPlayerIconAndNameEvent;
    public event Action<ModifyResult>? RelayPurchaseEquipmentEvent;

    /// <summary>
    /// Asks the Registry at each read and keeps no copy here.
    /// </summary>
    public static ClientService Instance => Registry.Get<ClientService>();

    /// <summary>Where requests go; the server host sets it.</summary>
    public IServerService ServerService
    {
        // The backing field is null until the setter has run. Throwing here reports the missing
        // host at the request itself, rather than as a null reference somewhere later.
        get => field ?? throw new InvalidOperationException("No server is running: requests have nowhere to go.");
        set;
    }

    /// <summary>
    /// Made with the object, but this class puts no handlers in it until RegisterHandlers or
    /// RegisterHandler is called. Direct calls of the Raise methods work without it.
    /// </summary>
    public NetworkMessageHandlers Handlers { get; } = new();

    /// <summary>
    /// Like the other Raise methods, this runs the listeners at once, on the caller's thread and in
    /// the order in which they subscribed. If one throws, those after it are not called and the
    /// exception goes to the caller. Without listeners the event is null, and the ?. skips the
    /// call.
    /// </summary>
    public void RaiseNotifyErrorEvent(ServerError error) => NotifyErrorEvent?.Invoke(error);
    public void RaiseReplyCreateAccountEvent(AccountResult result, string uid) => ReplyCreateAccountEvent?.Invoke(result, uid);
    public void RaiseReplyLoginEvent(LoginResult result, string sessionId) => ReplyLoginEvent?.Invoke(result, sessionId);
    public void RaiseReplyLogoutEvent(LoginResult result) => ReplyLogoutEvent?.Invoke(result);
    public void RaiseReplySetUsernameEvent(AccountResult result) => ReplySetUsernameEvent?.Invoke(result);
    public void RaiseReplySetUserIconEvent(AccountResult result) => ReplySetUserIconEvent?.Invoke(result);
    public void RaisePushPlayerDataEvent(MessageBuffer buffer) => PushPlayerDataEvent?.Invoke(buffer);
    public void RaisePushInventoryDataEvent(MessageBuffer buffer) => PushInventoryDataEvent?.Invoke(buffer);
    public void RaisePushStateDataEvent(MessageBuffer buffer) => PushStateDataEvent?.Invoke(buffer);
    public void RaiseReplyBuyShopItemEvent(InventoryResult result, string id, string error) =>
        ReplyBuyShopItemEvent?.Invoke(result, id, error);
    public void RaiseReplyBuyItemEvent(InventoryResult result, ItemType itemType, string itemID) =>
        ReplyBuyItemEvent?.Invoke(result, itemType, itemID);
    public void RaiseReplySelectCharacterEvent(SelectionResult result, ItemType itemType, string itemID) =>
        ReplySelectCharacterEvent?.Invoke(result, itemType, itemID);
    public void RaiseReplyStartStoryLevelEvent(LevelResult result) => ReplyStartStoryLevelEvent?.Invoke(result);
    public void RaiseReplyEndStoryLevelEvent(LevelResult result) => ReplyEndStoryLevelEvent?.Invoke(result);
    public void RaiseReplyStartEndlessLevelEvent(LevelResult result) => ReplyStartEndlessLevelEvent?.Invoke(result);
    public void RaiseReplyEndEndlessLevelEvent(LevelResult result) => ReplyEndEndlessLevelEvent?.Invoke(result);
    public void RaiseReplyReviveCharacterEvent(ReviveResult result) => ReplyReviveCharacterEvent?.Invoke(result);
    public void RaiseReplyGetViewAdCountDownEvent() => ReplyGetViewAdCountDownEvent?.Invoke();
    public void RaiseReplyViewAdEvent(ViewAdResult result, ViewAdReplyMessage replyMsg) =>
        ReplyViewAdEvent?.Invoke(result, replyMsg);
    public void RaiseReplyOpenGachaboxEvent(GachaboxResult result, GachaboxReplyMessage reply) =>
        ReplyOpenGachaboxEvent?.Invoke(result, reply);
    public void RaiseReplyGetFreeGachaboxCountdownEvent(GachaboxResult result, FreeGachaboxCountdownMessage reply) =>
        ReplyGetFreeGachaboxCountdownEvent?.Invoke(result, reply);
    public void RaiseReplyOpenAdsGachaboxEvent(GachaboxResult result, int index, GachaboxReplyMessage reply) =>
        ReplyOpenAdsGachaboxEvent?.Invoke(result, index, reply);
    public void RaiseReplyClaimAdsGachaboxRewardEvent(GachaboxResult result, GachaboxReplyMessage reply) =>
        ReplyClaimAdsGachaboxRewardEvent?.Invoke(result, reply);
    public void RaiseReplySetTutorialStateEvent(MissionResult result, int state) =>
        ReplySetTutorialStateEvent?.Invoke(result, state);
    public void RaiseReplyGetTutorialStateEvent(int state) => ReplyGetTutorialStateEvent?.Invoke(state);
    public void RaiseReplySetTutorialFlagEvent(MissionResult result, uint flag) =>
        ReplySetTutorialFlagEvent?.Invoke(result, flag);
    public void RaiseReplyGetTutorialFlagEvent(uint flag) => ReplyGetTutorialFlagEvent?.Invoke(flag);
    public void RaiseReplyClaimDailyRewardEvent(DailyRewardResult result, RewardReplyMessage? reply) =>
        ReplyClaimDailyRewardEvent?.Invoke(result, reply);
    public void RaiseReplyClaimDailyMissionEvent(MissionResult result) => ReplyClaimDailyMissionEvent?.Invoke(result);
    public void RaiseReplyClaimPlayerLevelRewardEvent(int newPlayerLevel, MissionResult result) =>
        ReplyClaimPlayerLevelRewardEvent?.Invoke(newPlayerLevel, result);
    /// <summary>
    /// Takes a GachaReplyMessage, while RaiseReplyOpenGachaboxEvent takes a GachaboxReplyMessage,
    /// so handing a reply to the wrong one of the two does not compile.
    /// </summary>
    public void RaiseReplyOpenGachaBoxEvent(GachaboxResult result, GachaReplyMessage? rewards) =>
        ReplyOpenGachaBoxEvent?.Invoke(result, rewards);
    public void RaiseReplyAddPlayerEmpircleEvent() => ReplyAddPlayerEmpircleEvent?.Invoke();
    public void RaiseReplayModifyPlayerEquipmentEvent(ModifyResult result, Enum_EquipType type) =>
        ReplayModifyPlayerEquipmentEvent?.Invoke(result, type);
    public void RaiseReplyModifyEquipmentEvent(ModifyResult result) => ReplyModifyEquipmentEvent?.Invoke(result);
    public void RaiseReplyEquipmentUogradeEvent(ModifyResult result) => ReplyEquipmentUogradeEvent?.Invoke(result);
    public void RaiseReplyModifyMoneyEvent(ModifyResult result) => ReplyModifyMoneyEvent?.Invoke(result);
    public void RaiseReplyFetchFreeGachaBoxEvent(ModifyResult result) => ReplyFetchFreeGachaBoxEvent?.Invoke(result);
    public void RaiseReplyFetchDayBattleGachaBoxEvent(ModifyResult result) => ReplyFetchDayBattleGachaBoxEvent?.Invoke(result);
    public void RaiseReplyWinBattleEvent() => ReplyWinBattleEvent?.Invoke();
    public void RaiseReplyRefreshGachaBoxEvent() => ReplyRefreshGachaBoxEvent?.Invoke();
    public void RaiseReplyDelBattleGachaBoxEvent(string id) => ReplyDelBattleGachaBoxEvent?.Invoke(id);
    public void RaiseReplyFetchLuckyPlateEvent(LuckyPlateItem item) => ReplyFetchLuckyPlateEvent?.Invoke(item);
    public void RaiseReplyModifyLuckyPlateEvent(LuckyPlateResult result) => ReplyModifyLuckyPlateEvent?.Invoke(result);
    public void RaiseReplyModifyDayRewardEvent(DayRewardResult result) => ReplyModifyDayRewardEvent?.Invoke(result);
    public void RaiseRelayModifyFreeGoldEvent(string? id, ModifyResult result) => RelayModifyFreeGoldEvent?.Invoke(id, result);
    public void RaiseRelayModifyPlayerIconAndNameEvent(ModifyPlayerResult result) =>
        RelayModifyPlayerIconAndNameEvent?.Invoke(result);
    public void RaiseRelayPurchaseEquipmentEvent(ModifyResult result) => RelayPurchaseEquipmentEvent?.Invoke(result);

    /// <summary>
    /// For a handler that works on the message itself: the delegate is registered as it is, without
    /// the reading of arguments that Bind adds.
    /// </summary>
    public void RegisterHandler(ushort msgType, NetworkMessageDelegate handler) => Handlers.RegisterHandler(msgType, handler);

    /// <summary>Gives every answer a handler that reads its arguments from a network message and raises its event.</summary>
    public void RegisterHandlers()
    {
        // A new answer needs a message type, an event, a Raise method and a row here. Without the
        // row everything still compiles and direct calls of the Raise method still work, but the
        // same answer sent as a network message has no handler from this method.
        Handlers.Bind<ServerError>(NotifyError, RaiseNotifyErrorEvent);
        // For example, a ReplyCreateAccount message yields an AccountResult and a string, which go
        // to RaiseReplyCreateAccountEvent as result and uid, and from there to the listeners.
        Handlers.Bind<AccountResult, string>(ReplyCreateAccount, RaiseReplyCreateAccountEvent);
        Handlers.Bind<LoginResult, string>(ReplyLogin, RaiseReplyLoginEvent);
        Handlers.Bind<LoginResult>(ReplyLogout, RaiseReplyLogoutEvent);
        Handlers.Bind<AccountResult>(ReplySetUsername, RaiseReplySetUsernameEvent);
        Handlers.Bind<AccountResult>(ReplySetUserIcon, RaiseReplySetUserIconEvent);
        Handlers.Bind<MessageBuffer>(PushPlayerData, RaisePushPlayerDataEvent);
        Handlers.Bind<MessageBuffer>(PushInventoryData, RaisePushInventoryDataEvent);
        Handlers.Bind<MessageBuffer>(PushStateData, RaisePushStateDataEvent);
        Handlers.Bind<InventoryResult, string, string>(ReplyBuyShopItem, RaiseReplyBuyShopItemEvent);
        Handlers.Bind<InventoryResult, ItemType, string>(ReplyBuyItem, RaiseReplyBuyItemEvent);
        Handlers.Bind<SelectionResult, ItemType, string>(ReplySelectCharacter, RaiseReplySelectCharacterEvent);
        // The four level rows have the same signature, so the compiler does not catch a message
        // type paired with the wrong Raise method: ReplyEndStoryLevel bound to the start method
        // would tell the listeners of the start event. The same care is due in the rows that have
        // ModifyResult alone.
        Handlers.Bind<LevelResult>(ReplyStartStoryLevel, RaiseReplyStartStoryLevelEvent);
        Handlers.Bind<LevelResult>(ReplyEndStoryLevel, RaiseReplyEndStoryLevelEvent);
        Handlers.Bind<LevelResult>(ReplyStartEndlessLevel, RaiseReplyStartEndlessLevelEvent);
        Handlers.Bind<LevelResult>(ReplyEndEndlessLevel, RaiseReplyEndEndlessLevelEvent);
        Handlers.Bind<ReviveResult>(ReplyReviveCharacter, RaiseReplyReviveCharacterEvent);
        // Without type arguments there is nothing to read: the message type is the whole answer.
        // The other events without arguments are bound in the same way.
        Handlers.Bind(ReplyGetViewAdCountDown, RaiseReplyGetViewAdCountDownEvent);
        Handlers.Bind<ViewAdResult, ViewAdReplyMessage>(ReplyViewAd, RaiseReplyViewAdEvent);
        Handlers.Bind<GachaboxResult, GachaboxReplyMessage>(ReplyOpenGachabox, RaiseReplyOpenGachaboxEvent);
        Handlers.Bind<GachaboxResult, FreeGachaboxCountdownMessage>(
            ReplyGetFreeGachaboxCountdown, RaiseReplyGetFreeGachaboxCountdownEvent);
        Handlers.Bind<GachaboxResult, int, GachaboxReplyMessage>(ReplyOpenAdsGachabox, RaiseReplyOpenAdsGachaboxEvent);
        Handlers.Bind<GachaboxResult, GachaboxReplyMessage>(ReplyClaimAdsGachaboxReward, RaiseReplyClaimAdsGachaboxRewardEvent);
        Handlers.Bind<MissionResult, int>(ReplySetTutorialState, RaiseReplySetTutorialStateEvent);
        Handlers.Bind<int>(ReplyGetTutorialState, RaiseReplyGetTutorialStateEvent);
        Handlers.Bind<MissionResult, uint>(ReplySetTutorialFlag, RaiseReplySetTutorialFlagEvent);
        Handlers.Bind<uint>(ReplyGetTutorialFlag, RaiseReplyGetTutorialFlagEvent);
        Handlers.Bind<DailyRewardResult, RewardReplyMessage?>(ReplyClaimDailyReward, RaiseReplyClaimDailyRewardEvent);
        Handlers.Bind<MissionResult>(ReplyClaimDailyMission, RaiseReplyClaimDailyMissionEvent);
        // The type arguments have to follow the parameters of the Raise method, here int before
        // MissionResult. The other way round, the method would not fit and the row would not
        // compile.
        Handlers.Bind<int, MissionResult>(ReplyClaimPlayerLevelReward, RaiseReplyClaimPlayerLevelRewardEvent);
        Handlers.Bind<GachaboxResult, GachaReplyMessage?>(ReplyOpenGachaBox, RaiseReplyOpenGachaBoxEvent);
        Handlers.Bind(ReplyAddPlayerEmpircle, RaiseReplyAddPlayerEmpircleEvent);
        Handlers.Bind<ModifyResult, Enum_EquipType>(ReplayModifyPlayerEquipment, RaiseReplayModifyPlayerEquipmentEvent);
        Handlers.Bind<ModifyResult>(ReplyModifyEquipment, RaiseReplyModifyEquipmentEvent);
        Handlers.Bind<ModifyResult>(ReplyEquipmentUograde, RaiseReplyEquipmentUogradeEvent);
        Handlers.Bind<ModifyResult>(ReplyModifyMoney, RaiseReplyModifyMoneyEvent);
        Handlers.Bind<ModifyResult>(ReplyFetchFreeGachaBox, RaiseReplyFetchFreeGachaBoxEvent);
        Handlers.Bind<ModifyResult>(ReplyFetchDayBattleGachaBox, RaiseReplyFetchDayBattleGachaBoxEvent);
        Handlers.Bind(ReplyWinBattle, RaiseReplyWinBattleEvent);
        Handlers.Bind(ReplyRefreshGachaBox, RaiseReplyRefreshGachaBoxEvent);
        Handlers.Bind<string>(ReplyDelBattleGachaBox, RaiseReplyDelBattleGachaBoxEvent);
        Handlers.Bind<LuckyPlateItem>(ReplyFetchLuckyPlate, RaiseReplyFetchLuckyPlateEvent);
        Handlers.Bind<LuckyPlateResult>(ReplyModifyLuckyPlate, RaiseReplyModifyLuckyPlateEvent);
        Handlers.Bind<DayRewardResult>(ReplyModifyDayReward, RaiseReplyModifyDayRewardEvent);
        // The question mark matches the parameter of the Raise method and matters to the compiler
        // alone: at run time string? and string are the same type, so Bind cannot tell from it
        // that null is allowed.
        Handlers.Bind<string?, ModifyResult>(RelayModifyFreeGold, RaiseRelayModifyFreeGoldEvent);
        Handlers.Bind<ModifyPlayerResult>(RelayModifyPlayerIconAndName, RaiseRelayModifyPlayerIconAndNameEvent);
        Handlers.Bind<ModifyResult>(RelayPurchaseEquipment, RaiseRelayPurchaseEquipmentEvent);
    }
}
