namespace Velmora.Brenhold;

/// <summary>An arrow's model.</summary>
public sealed class ArrowData
{
    public int id;
    public string ResourceName = "";
    public string SkinName = "";
    public string HeadNodeName = "";
    public string CenterNodeName = "";
}

/// <summary>An avatar's set of road colours.</summary>
public sealed class RoadColorItemData
{
    public string ItemID = "";
    public string RedColor = "";
    public string YellowColor = "";
    public string BlueColor = "";
    public string GreenColor = "";
}

/// <summary>The pictures of an avatar's grade.</summary>
public sealed class CharacterGradeItemData
{
    public CharacterGrade Grade;
    public string ItemName = "";
    public string ItemBgName = "";
}
