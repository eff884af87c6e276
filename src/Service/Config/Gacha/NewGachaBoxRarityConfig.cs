namespace Velmora.Brenhold;

/// <summary>One kind of gacha box: its look, its draws and the currency that comes with it.</summary>
public sealed class NewGachaBoxRarityConfig
{
    public string ItemID = "";
    public GachaBoxType type;
    public string icon = "";
    public GachaBoxLook gachaBoxType;
    public QualityLevel qualityLevel;
    public List<RewardItem> rewardItems = [];

    /// <summary>Draws per opening.</summary>
    public int rewardNum;

    public CurrencyType CurrencyType;
    public Range Amount = new();
}

/// <summary>One weighted draw of a box. The id is that of a <see cref="NewGachaBoxConfig"/>.</summary>
public sealed class RewardItem
{
    public string gachaBoxId = "";
    public int Weight;
}

/// <summary>Where a box comes from.</summary>
public enum GachaBoxType
{
    Purchase,
    DayBattleMission,
    Free,
    Battle,
    Shop,
}

/// <summary>What a box is made of on screen.</summary>
public enum GachaBoxLook
{
    Wood,
    Iron,
    Tin,
    Gold,
    Diamond,
    Royal,
}

/// <summary>Tells apart the boxes of one type.</summary>
public enum QualityLevel
{
    A,
    B,
    C,
    D,
    E,
}
