namespace Velmora.Brenhold;

/// <summary>An item with a rule of its own.</summary>
public sealed class SpecialItemData : CatalogueItem
{
    public Category ItemCategory;
    public string BagDescription = "";
    public string Description = "";
    public ExtraValue? ExtraInfo;
    public List<Reward> RewardItems = [];

    public enum Category
    {
        None,
        LastAvatar,
    }
}

/// <summary>The parameters of a special item's rule.</summary>
public sealed class ExtraValue
{
    public int IntValue;
    public float FloatValue;
}

/// <summary>The root of a table of special items.</summary>
public sealed class SpecialItemContainer : TableContainer
{
    public List<SpecialItemData> items = [];
}
