namespace Velmora.Brenhold;

/// <summary>One shop offer. Its id is its key in the table.</summary>
public sealed class ShopItemData : Offer
{
    public ItemType Category;
    public ItemReferenceData? ItemRef;
}

/// <summary>The root of "Common/ShopItems".</summary>
public sealed class ShopItemContainer : TableContainer
{
    public Dictionary<string, ShopItemData> ShopItems = [];
}
