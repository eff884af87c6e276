/*
 * Turns each account request into one message: the id from ServerNetworkServiceMsgType, then the
 * arguments in the order they are passed to Send. RequestProxy encodes the message and hands it to
 * the network client for reliable, ordered delivery. Send ignores whether the client took it, so
 * without a connection a call returns normally and its request is lost.
 */
using Id = Velmora.Brenhold.ServerNetworkServiceMsgType;

namespace Velmora.Brenhold;

/// <summary>Sends the account requests to a remote server.</summary>
public sealed class ServerNetworkServiceProxy(NetworkClient client) : RequestProxy(client), IServerNetworkService
{
    public void CreateAccount(AccountArgs args) => Send(Id.CreateAccount, args);
    public void Login(AccountArgs args) => Send(Id.Login, args);
    /// <summary>
    /// A request without arguments is just its id, 56275 here, before the codec frames it.
    /// </summary>
    public void Logout() => Send(Id.Logout);
    public void Reconnect(ReconnectArgs args) => Send(Id.Reconnect, args);
    public void GetServerVersion() => Send(Id.GetServerVersion);
    public void SetUsername(string username) => Send(Id.SetUsername, username);
    public void SetUserIcon(string icon) => Send(Id.SetUserIcon, icon);
    public void SetPlayerLevel(int level) => Send(Id.SetPlayerLevel, level);
    public void SetDeviceToken(string deviceToken) => Send(Id.SetDeviceToken, deviceToken);
    public void SetPlatformInfo(PlatformInfo info) => Send(Id.SetPlatformInfo, info);
    public void GetAccountData() => Send(Id.GetAccountData);
    public void GetGameStateData() => Send(Id.GetGameStateData);
    public void GetMailboxData() => Send(Id.GetMailboxData);
    public void GetSocialData() => Send(Id.GetSocialData);
    public void ReadMail(int mailID) => Send(Id.ReadMail, mailID);
    public void ClaimMailReward(int mailID) => Send(Id.ClaimMailReward, mailID);
    /// <summary>
    /// This method and GetLadderLeaderboard are not part of IServerNetworkService, so they can be
    /// called only through the proxy's own type.
    /// </summary>
    public void StartLadderTournament() => Send(Id.StartLadderTournament);
    public void GetLadderRank() => Send(Id.GetLadderRank);
    /// <summary>
    /// Both bounds are long, so swapping them would still compile and decode, but with the range
    /// reversed.
    /// </summary>
    public void GetLadderLeaderboard(LadderTournamentGroup group, long start, long end) =>
        Send(Id.GetLadderLeaderboard, group, start, end);
    public void GetNoticeboard() => Send(Id.GetNoticeboard);
    public void RedeemGift(string code) => Send(Id.RedeemGift, code);
    public void SendServiceMail(ServiceMailMessage mail) => Send(Id.SendServiceMail, mail);
    public void GetPopup() => Send(Id.GetPopup);
    public void DownloadCloudDocument() => Send(Id.DownloadCloudDocument);
    public void UploadCloudDocument(CloudDocumentPackage package) => Send(Id.UploadCloudDocument, package);
    public void SyncCloudDocument(CloudPatchPackage package) => Send(Id.SyncCloudDocument, package);
}
