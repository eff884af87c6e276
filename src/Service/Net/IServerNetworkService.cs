/*
 * Lets callers make account requests without knowing whether the server is in the same process or
 * behind ServerNetworkServiceProxy. The methods return nothing because results come back
 * separately, as events of ClientNetworkService: CreateAccount, for example, is answered by
 * ReplyCreateAccountEvent. A normal return therefore does not mean that the request succeeded.
 */
namespace Velmora.Brenhold;

/// <summary>The account, mail, ladder and cloud-storage requests of a remote service.</summary>
public interface IServerNetworkService
{
    void CreateAccount(AccountArgs args);
    void Login(AccountArgs args);
    void Logout();
    void Reconnect(ReconnectArgs args);
    void GetServerVersion();
    void SetUsername(string username);
    void SetUserIcon(string icon);
    void SetPlayerLevel(int level);
    void SetDeviceToken(string deviceToken);
    void SetPlatformInfo(PlatformInfo info);
    void GetAccountData();
    void GetGameStateData();
    void GetMailboxData();
    void GetSocialData();
    void ReadMail(int mailID);
    void ClaimMailReward(int mailID);
    void GetLadderRank();
    void GetNoticeboard();
    void RedeemGift(string code);
    void SendServiceMail(ServiceMailMessage mail);
    void GetPopup();
    void DownloadCloudDocument();
    void UploadCloudDocument(CloudDocumentPackage package);
    void SyncCloudDocument(CloudPatchPackage package);
}
