namespace Velmora.Brenhold;

/// <summary>A piece of equipment with its upgrades and its price.</summary>
public sealed class EquipmentItemData : Offer
{
    public string id = "";
    public Enum_EquipType type;
    public EquipmentQuality quality;
    public string formet = "";
    public BuffItem[] buff = [];
    public int[] upgradeNeedMats = [];
    public int[] upgradeNeedGolds = [];
    public string iconName = "";
    public string detail = "";
    public bool isDefault;
}

/// <summary>The slots for equipment.</summary>
public enum Enum_EquipType
{
    none,
}

/// <summary>How rare a piece of equipment is.</summary>
public enum EquipmentQuality
{
    White,
    Blue,
    Green,
    Purple,
    Yellow,
}
