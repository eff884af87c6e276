namespace Velmora.Brenhold;

/// <summary>What a store product grants: a shop item or an avatar.</summary>
public sealed class ProductDataRef
{
    public Category category;
    public string itemID = "";

    public enum Category
    {
        ShopItem,
        Avatar,
    }
}
