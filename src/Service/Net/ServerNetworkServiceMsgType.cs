/*
 * Numbers the requests that ServerNetworkServiceProxy sends, one method to each member. Only the
 * number travels, as 16 bits at the head of the message, so renaming a member changes nothing on
 * the wire, while changing its value breaks the agreement with the server.
 */
namespace Velmora.Brenhold;

/// <summary>The ids of the account requests. Each is the CRC-16/ARC of its name.</summary>
public enum ServerNetworkServiceMsgType
{
    CreateAccount = 3795,
    Login = 47378,
    Logout = 56275,
    Reconnect = 50356,
    GetServerVersion = 8152,
    SetUsername = 24157,
    SetUserIcon = 36278,
    SetPlayerLevel = 27444,
    SetDeviceToken = 29208,
    SetPlatformInfo = 5729,
    GetAccountData = 49181,
    GetGameStateData = 49799,
    GetMailboxData = 16075,
    GetSocialData = 50008,
    ReadMail = 38304,
    ClaimMailReward = 11975,
    StartLadderTournament = 13395,
    GetLadderRank = 35230,
    GetLadderLeaderboard = 16623,
    GetNoticeboard = 3955,
    RedeemGift = 5964,
    SendServiceMail = 11426,
    GetPopup = 54145,
    DownloadCloudDocument = 1810,
    UploadCloudDocument = 16464,
    SyncCloudDocument = 2737,
}
