namespace Velmora.Brenhold;

/// <summary>The part of the player document that is pushed; the server and its mirror each hold one.</summary>
public sealed class PlayerMessage : ObservableRecord
{
    private ObscuredLong gold = 0;
    private ObscuredLong diamond = 0;

    [Wire(0)]
    public string UserID { get; set => Set(ref field, value); } = "";

    [Wire(1)]
    public string Username { get; set => Set(ref field, value); } = "";

    [Wire(2)]
    public string UserIcon { get; set => Set(ref field, value); } = "";

    [Wire(3)]
    public long Gold { get => gold; set => Set(ref gold, value); }

    [Wire(4)]
    public long Diamond { get => diamond; set => Set(ref diamond, value); }

    [Wire(5)]
    public int PlayerLevel { get; set => Set(ref field, value); }

    /// <summary>The experience gathered towards the next player level.</summary>
    [Wire(6)]
    public int Empirical { get; set => Set(ref field, value); }

    [Wire(7)]
    public DateTime RegistDate { get; set => Set(ref field, value); }

    [Wire(8)]
    public int FreeGachaBoxIndex { get; set => Set(ref field, value); }

    [Wire(9)]
    public DateTime FreeGachaBoxDate { get; set => Set(ref field, value); }

    [Wire(10)]
    public DateTime LuckyPlateDate { get; set => Set(ref field, value); }

    /// <summary>Whether a player-level reward is waiting.</summary>
    [Wire(11)]
    public bool ClaimPlayerLevelFlag { get; set => Set(ref field, value); }

    [Wire(12)]
    public string SelectedCharacter { get; set => Set(ref field, value); } = "";

    [Wire(13)]
    public DateTime LastSignTime { get; set => Set(ref field, value); }

    /// <summary>The days claimed in the current seven-day cycle.</summary>
    [Wire(14)]
    public int SignDays { get; set => Set(ref field, value); }

    [Wire(15)]
    public bool FreeReviveFlag { get; set => Set(ref field, value); }

    [Wire(16)]
    public RankItemData LocalPlayerRank { get; set; } = new();

    [Wire(17)]
    public PaymentStateMessage PaymentState { get; set; } = new();
}
