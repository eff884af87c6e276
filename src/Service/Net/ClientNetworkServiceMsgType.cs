/*
 * Numbers the answers that ClientNetworkService.RegisterHandlers binds, one handler to each
 * member. Bind converts the id with Convert.ToUInt16, which throws above 65535, and a number that
 * differs from the sender's leads to no handler or a wrong one.
 */
namespace Velmora.Brenhold;

/// <summary>The ids of the account answers. Each is the CRC-16/ARC of its name.</summary>
public enum ClientNetworkServiceMsgType
{
    ReplyCreateAccount = 39017,
    ReplyLogin = 60295,
    ReplyLogout = 46145,
    ReplyReconnect = 55608,
    ReplyGetServerVersion = 23190,
    ReplySetUsername = 38905,
    ReplySetUserIcon = 17426,
    ReplySetPlayerLevel = 55331,
    ReplySetDeviceToken = 49423,
    ReplySetPlatformInfo = 6290,
    PushAccountData = 47000,
    PushGameStateData = 29861,
    PushMailboxData = 18766,
    PushSocialData = 18156,
    PushSystemEvent = 58754,
    ReplyReadMail = 55693,
    ReplySendServiceMail = 8785,
    ReplyDownloadCloudDocument = 1391,
    ReplyUploadCloudDocument = 50946,
    ReplySyncCloudDocument = 15988,
}
