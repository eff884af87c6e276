/*
 * Exposes the pushed PlayerMessage as saved properties, so the save and the client's view draw on
 * one store. The setters of plain pushed values go through Forward, which drops a value equal to
 * the current one; a different value reaches the message, whose setter notifies. GetMessageBuffer
 * then writes out the changes. The two nested records are assigned directly, and LastLogin lives
 * outside the message.
 */
namespace Velmora.Brenhold;

/// <summary>The document of who the player is, with the balances and the daily counters.</summary>
public sealed class Player : Document<PlayerMessage>
{
    /// <summary>When the last run began. Saved, but never pushed.</summary>
    public DateTime LastLogin { get; set; }

    public string UserID { get => message.UserID; set => Forward(UserID, value, v => message.UserID = v); }

    public string Username { get => message.Username; set => Forward(Username, value, v => message.Username = v); }

    public string UserIcon { get => message.UserIcon; set => Forward(UserIcon, value, v => message.UserIcon = v); }

    /// <summary>
    /// The balance is a plain long here, while the message holds it in an ObscuredLong. With 100
    /// stored, setting 100 again never reaches the message, and setting 120 does.
    /// </summary>
    public long Gold { get => message.Gold; set => Forward(Gold, value, v => message.Gold = v); }

    public long Diamond { get => message.Diamond; set => Forward(Diamond, value, v => message.Diamond = v); }

    public int PlayerLevel { get => message.PlayerLevel; set => Forward(PlayerLevel, value, v => message.PlayerLevel = v); }

    public int Empirical { get => message.Empirical; set => Forward(Empirical, value, v => message.Empirical = v); }

    /// <summary>
    /// NewUserData.InitData sets this to the current time when a new save is prepared.
    /// </summary>
    public DateTime RegistDate { get => message.RegistDate; set => Forward(RegistDate, value, v => message.RegistDate = v); }

    public int FreeGachaBoxIndex
    {
        get => message.FreeGachaBoxIndex;
        set => Forward(FreeGachaBoxIndex, value, v => message.FreeGachaBoxIndex = v);
    }

    public DateTime FreeGachaBoxDate
    {
        get => message.FreeGachaBoxDate;
        set => Forward(FreeGachaBoxDate, value, v => message.FreeGachaBoxDate = v);
    }

    public DateTime LuckyPlateDate
    {
        get => message.LuckyPlateDate;
        set => Forward(LuckyPlateDate, value, v => message.LuckyPlateDate = v);
    }

    public bool ClaimPlayerLevelFlag
    {
        get => message.ClaimPlayerLevelFlag;
        set => Forward(ClaimPlayerLevelFlag, value, v => message.ClaimPlayerLevelFlag = v);
    }

    public string SelectedCharacter
    {
        get => message.SelectedCharacter;
        set => Forward(SelectedCharacter, value, v => message.SelectedCharacter = v);
    }

    public DateTime LastSignTime
    {
        get => message.LastSignTime;
        set => Forward(LastSignTime, value, v => message.LastSignTime = v);
    }

    public int SignDays { get => message.SignDays; set => Forward(SignDays, value, v => message.SignDays = v); }

    public bool FreeReviveFlag
    {
        get => message.FreeReviveFlag;
        set => Forward(FreeReviveFlag, value, v => message.FreeReviveFlag = v);
    }

    /// <summary>
    /// Assigned without Forward, because the message keeps this record in a plain auto-property:
    /// replacing the record calls no Set. A change to PackageFlag notifies through the record
    /// itself, so listeners belong to that instance.
    /// </summary>
    public PaymentStateMessage PaymentState { get => message.PaymentState; set => message.PaymentState = value; }

    public RankItemData LocalPlayerRank { get => message.LocalPlayerRank; set => message.LocalPlayerRank = value; }
}
