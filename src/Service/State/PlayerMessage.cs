namespace Velmora.Brenhold;

/// <summary>The part of the player document that is pushed; the server and its mirror each hold one.</summary>
public sealed class PlayerMessage : ObservableRecord
{
    private ObscuredLong gold = 0;
    private ObscuredLong diamond = 0;

    public string UserID { get; set => Set(ref field, value); } = "";

    public string Username { get; set => Set(ref field, value); } = "";

    public string UserIcon { get; set => Set(ref field, value); } = "";

    public long Gold { get => gold; set => Set(ref gold, value); }

    public long Diamond { get => diamond; set => Set(ref diamond, value); }

    public int PlayerLevel { get; set => Set(ref field, value); }

    /// <summary>The experience gathered towards the next player level.</summary>
    public int Empirical { get; set => Set(ref field, value); }

    public DateTime RegistDate { get; set => Set(ref field, value); }

    public int FreeGachaBoxIndex { get; set => Set(ref field, value); }

    public DateTime FreeGachaBoxDate { get; set => Set(ref field, value); }

    public DateTime LuckyPlateDate { get; set => Set(ref field, value); }

    /// <summary>Whether a player-level reward is waiting.</summary>
    public bool ClaimPlayerLevelFlag { get; set => Set(ref field, value); }

    public string SelectedCharacter { get; set => Set(ref field, value); } = "";

    public DateTime LastSignTime { get; set => Set(ref field, value); }

    /// <summary>The days claimed in the current seven-day cycle.</summary>
    public int SignDays { get; set => Set(ref field, value); }

    public bool FreeReviveFlag { get; set => Set(ref field, value); }

    public RankItemData LocalPlayerRank { get; set; } = new();

    public PaymentStateMessage PaymentState { get; set; } = new();
}
