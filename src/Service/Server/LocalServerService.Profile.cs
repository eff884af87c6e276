namespace Velmora.Brenhold;

// The player's account, name, experience and rank. Offline there is one player, who is always logged in.
public sealed partial class LocalServerService
{
    public void CreateAccount(string username, string password) =>
        clientService.RaiseReplyCreateAccountEvent(AccountResult.Success, "");

    public void Login(string username, string password) => clientService.RaiseReplyLoginEvent(LoginResult.Success, "");

    public void Logout() => clientService.RaiseReplyLogoutEvent(LoginResult.Success);

    public void SetUsername(string username) { }

    public void SetUserIcon(string icon) { }

    public void ModifyPlayerIconAndName(string? icon, string? name)
    {
        using var edit = Edit();
        var result = ModifyPlayerResult.Fail;
        bool hasIcon = !string.IsNullOrEmpty(icon);
        bool hasName = !string.IsNullOrEmpty(name);
        if (hasIcon && icon != player.UserIcon)
        {
            player.UserIcon = icon!;
            result = ModifyPlayerResult.Icon;
        }

        if (hasName && name != player.Username)
        {
            player.Username = name!;
            result = ModifyPlayerResult.Name;
        }

        if (hasIcon || hasName)
        {
            Commit(Doc.Player);
        }

        clientService.RaiseRelayModifyPlayerIconAndNameEvent(hasIcon && hasName ? ModifyPlayerResult.All : result);
    }

    /// <summary>Adds experience, and at most one level. The top level, which needs a negative amount, gets no reply.</summary>
    public void AddPlayerEmpircle(int empircle)
    {
        using var edit = Edit();
        if (gameData.GetPlayerLevelItem(player.PlayerLevel) is not { needEmpirical: >= 0 and var needed })
        {
            return;
        }

        int total = player.Empirical + empircle;
        if (total >= needed)
        {
            player.PlayerLevel++;
            total -= needed;
        }

        player.Empirical = total;
        Commit(Doc.Player);
        clientService.RaiseReplyAddPlayerEmpircleEvent();
    }

    public void RefreshRank(RankDataMessage datas)
    {
        using var edit = Edit();
        if (datas?.rankDic is { } ranks)
        {
            state.RankDataItems = ranks.Where(rank => rank.Value is not null)
                .ToDictionary(rank => rank.Key, rank => Copy(rank.Value));
        }

        if (datas?.localPlayerItem is { } own)
        {
            player.LocalPlayerRank = Copy(own);
        }

        Commit(Doc.State, Doc.Player);

        // A push clears a record's change marks, so no record may be shared with the caller or between two documents.
        static RankItemData Copy(RankItemData item) => new(item.Icon, item.Name, item.Rank, item.Gold, item.IsLocalPlayer);
    }
}
