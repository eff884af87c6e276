/*
 * Turns the account service's answers into events and holds the server that requests go to.
 * RegisterHandlers fills the Handlers table, where each message id gets a handler that reads typed
 * arguments and calls a Raise method, which invokes the matching event. Requests go the other way,
 * through ServerService, and return nothing, so a caller must subscribe before sending or the
 * answer may pass unheard. Messages that NetworkCore receives reach these handlers only once its
 * own table has been given them, as UseHandlers does.
 */
using static Velmora.Brenhold.ClientNetworkServiceMsgType;

namespace Velmora.Brenhold;

/// <summary>The client end of the remote account service. Some of its ids equal game answers with other payloads.</summary>
public sealed class ClientNetworkService
{
    /// <summary>
    /// Keeps other code from making a second instance, whose subscribers and handlers would not be
    /// those of Instance.
    /// </summary>
    private ClientNetworkService() { }

    public event Action<AccountResult>? ReplyCreateAccountEvent;
    /// <summary>
    /// The second argument may be null, so a subscriber has to check it and not rely on the result
    /// code alone.
    /// </summary>
    public event Action<LoginResult, LoginReplyMessage?>? ReplyLoginEvent;
    public event Action<LoginResult>? ReplyLogoutEvent;
    public event Action<LoginResult>? ReplyReconnectEvent;
    public event Action<int>? ReplyGetServerVersionEvent;
    public event Action<AccountResult>? ReplySetUsernameEvent;
    public event Action<AccountResult>? ReplySetUserIconEvent;
    public event Action<GameStateResult>? ReplySetPlayerLevelEvent;
    public event Action<AccountResult>? ReplySetDeviceTokenEvent;
    public event Action<AccountResult>? ReplySetPlatformInfoEvent;
    /// <summary>
    /// Subscribers get the message itself, already read past its id, and must read the payload in
    /// the order it was written. They share one read position, so a second subscriber would start
    /// where the first one stopped.
    /// </summary>
    public event Action<MessageBuffer>? PushAccountDataEvent;
    public event Action<MessageBuffer>? PushGameStateDataEvent;
    public event Action<MessageBuffer>? PushMailboxDataEvent;
    public event Action<MessageBuffer>? PushSocialDataEvent;
    public event Action<SystemEventMessage?>? PushSystemEventEvent;
    public event Action<MailResult, int>? ReplyReadMailEvent;
    public event Action<ServiceMailResult>? ReplySendServiceMailEvent;
    public event Action<CloudStorageResult, CloudDocumentPackage?>? ReplyDownloadCloudDocumentEvent;
    public event Action<CloudStorageResult>? ReplyUploadCloudDocumentEvent;
    public event Action<CloudStorageResult>? ReplySyncCloudDocumentEvent;

    public static ClientNetworkService Instance => Registry.Get<ClientNetworkService>();

    /// <summary>Where requests go; the in-process host sets it.</summary>
    public IServerNetworkService ServerService
    {
        // Reading this throws until a server has been set, so a request made too early fails at
        // its caller instead of waiting for an answer that cannot come.
        get => field ?? throw new InvalidOperationException("No server is running: account requests have nowhere to go.");
        set;
    }

    public NetworkMessageHandlers Handlers { get; } = new();

    /// <summary>
    /// With no subscriber a raise does nothing, and the answer is not kept for later ones.
    /// Subscribers run in turn on the raising thread, so one that throws stops those after it.
    /// Being public, the Raise methods also let other code deliver an answer without encoding a
    /// message.
    /// </summary>
    public void RaiseReplyCreateAccountEvent(AccountResult result) => ReplyCreateAccountEvent?.Invoke(result);
    public void RaiseReplyLoginEvent(LoginResult result, LoginReplyMessage? reply) => ReplyLoginEvent?.Invoke(result, reply);
    public void RaiseReplyLogoutEvent(LoginResult result) => ReplyLogoutEvent?.Invoke(result);
    public void RaiseReplyReconnectEvent(LoginResult result) => ReplyReconnectEvent?.Invoke(result);
    public void RaiseReplyGetServerVersionEvent(int version) => ReplyGetServerVersionEvent?.Invoke(version);
    public void RaiseReplySetUsernameEvent(AccountResult result) => ReplySetUsernameEvent?.Invoke(result);
    public void RaiseReplySetUserIconEvent(AccountResult result) => ReplySetUserIconEvent?.Invoke(result);
    public void RaiseReplySetPlayerLevelEvent(GameStateResult result) => ReplySetPlayerLevelEvent?.Invoke(result);
    public void RaiseReplySetDeviceTokenEvent(AccountResult result) => ReplySetDeviceTokenEvent?.Invoke(result);
    public void RaiseReplySetPlatformInfoEvent(AccountResult result) => ReplySetPlatformInfoEvent?.Invoke(result);
    public void RaisePushAccountDataEvent(MessageBuffer buffer) => PushAccountDataEvent?.Invoke(buffer);
    public void RaisePushGameStateDataEvent(MessageBuffer buffer) => PushGameStateDataEvent?.Invoke(buffer);
    public void RaisePushMailboxDataEvent(MessageBuffer buffer) => PushMailboxDataEvent?.Invoke(buffer);
    public void RaisePushSocialDataEvent(MessageBuffer buffer) => PushSocialDataEvent?.Invoke(buffer);
    public void RaisePushSystemEventEvent(SystemEventMessage? message) => PushSystemEventEvent?.Invoke(message);
    public void RaiseReplyReadMailEvent(MailResult result, int mailID) => ReplyReadMailEvent?.Invoke(result, mailID);
    public void RaiseReplySendServiceMailEvent(ServiceMailResult result) => ReplySendServiceMailEvent?.Invoke(result);
    public void RaiseReplyDownloadCloudDocumentEvent(CloudStorageResult result, CloudDocumentPackage? package) =>
        ReplyDownloadCloudDocumentEvent?.Invoke(result, package);
    public void RaiseReplyUploadCloudDocumentEvent(CloudStorageResult result) => ReplyUploadCloudDocumentEvent?.Invoke(result);
    public void RaiseReplySyncCloudDocumentEvent(CloudStorageResult result) => ReplySyncCloudDocumentEvent?.Invoke(result);

    /// <summary>
    /// For a handler that reads the message by hand. NetworkCore has already taken the 16-bit id
    /// off, so reading starts at the first argument.
    /// </summary>
    public void RegisterHandler(ushort msgType, NetworkMessageDelegate handler) => Handlers.RegisterHandler(msgType, handler);

    /// <summary>Gives every answer a handler that reads its arguments from a network message and raises its event.</summary>
    public void RegisterHandlers()
    {
        // The type arguments of each Bind are the wire format: they are read left to right and
        // must match what the sender wrote in type and order. The compiler checks them only
        // against the Raise method, not against the server.
        Handlers.Bind<AccountResult>(ReplyCreateAccount, RaiseReplyCreateAccountEvent);
        Handlers.Bind<LoginResult, LoginReplyMessage?>(ReplyLogin, RaiseReplyLoginEvent);
        Handlers.Bind<LoginResult>(ReplyLogout, RaiseReplyLogoutEvent);
        Handlers.Bind<LoginResult>(ReplyReconnect, RaiseReplyReconnectEvent);
        Handlers.Bind<int>(ReplyGetServerVersion, RaiseReplyGetServerVersionEvent);
        Handlers.Bind<AccountResult>(ReplySetUsername, RaiseReplySetUsernameEvent);
        Handlers.Bind<AccountResult>(ReplySetUserIcon, RaiseReplySetUserIconEvent);
        Handlers.Bind<GameStateResult>(ReplySetPlayerLevel, RaiseReplySetPlayerLevelEvent);
        Handlers.Bind<AccountResult>(ReplySetDeviceToken, RaiseReplySetDeviceTokenEvent);
        Handlers.Bind<AccountResult>(ReplySetPlatformInfo, RaiseReplySetPlatformInfoEvent);
        // A MessageBuffer argument is passed on without reading, so a payload that is cut short
        // shows up only when a subscriber reads it.
        Handlers.Bind<MessageBuffer>(PushAccountData, RaisePushAccountDataEvent);
        Handlers.Bind<MessageBuffer>(PushGameStateData, RaisePushGameStateDataEvent);
        Handlers.Bind<MessageBuffer>(PushMailboxData, RaisePushMailboxDataEvent);
        Handlers.Bind<MessageBuffer>(PushSocialData, RaisePushSocialDataEvent);
        Handlers.Bind<SystemEventMessage?>(PushSystemEvent, RaisePushSystemEventEvent);
        // Both arguments are read before the event is raised. A message that ends after its
        // MailResult therefore throws and raises nothing, instead of reporting mail 0.
        Handlers.Bind<MailResult, int>(ReplyReadMail, RaiseReplyReadMailEvent);
        Handlers.Bind<ServiceMailResult>(ReplySendServiceMail, RaiseReplySendServiceMailEvent);
        Handlers.Bind<CloudStorageResult, CloudDocumentPackage?>(
            ReplyDownloadCloudDocument, RaiseReplyDownloadCloudDocumentEvent);
        Handlers.Bind<CloudStorageResult>(ReplyUploadCloudDocument, RaiseReplyUploadCloudDocumentEvent);
        Handlers.Bind<CloudStorageResult>(ReplySyncCloudDocument, RaiseReplySyncCloudDocumentEvent);
    }
}
