namespace Velmora.Brenhold;

/// <summary>The strength of one bonus at each upgrade.</summary>
public sealed class BuffItem
{
    public BuffType buffType;
    public float[] buffValues = [];
}

/// <summary>How a bonus is shown.</summary>
public sealed class BuffItemData
{
    public BuffType type;
    public string detail = "";
    public string icon = "";
    public Range range = new();
}

/// <summary>The bonuses that equipment gives.</summary>
public enum BuffType
{
    Power,
    Focal,
    IncentiveBonus,
    ResistWind,
}
