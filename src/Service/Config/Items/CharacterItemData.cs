namespace Velmora.Brenhold;

/// <summary>An avatar and the way to earn it.</summary>
public sealed class CharacterItemData : CatalogueItem
{
    public string AssetName = "";
    public CharacterGrade Grade;
    public CharacterUnlockType UnlockType;
    public Payment? Payment;
    public string? ProductID;
    public int MissionID;
    public string? AdItemID;
    public string? RoadColorItemID;
}

/// <summary>How rare an avatar is.</summary>
public enum CharacterGrade
{
    A,
    B,
    C,
    S,
}

/// <summary>Whether an avatar is bought or earned by a mission.</summary>
public enum CharacterUnlockType
{
    Payment,
    Collection,
}

/// <summary>The root of "Common/CharacterItems".</summary>
public sealed class CharacterItemContainer : TableContainer
{
    public List<CharacterItemData> CharacterItems = [];
}
