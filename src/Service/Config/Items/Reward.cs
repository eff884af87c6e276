/*
 * Pairs an item's type and id with an amount, stored flat and convertible from and to an
 * ItemReferenceData.
 */
namespace Velmora.Brenhold;

/// <summary>An amount of one item to grant.</summary>
public sealed class Reward
{
    public ItemType ItemType;
    public string ItemID = "";
    public int Amount;

    public Reward() { }

    public Reward(ItemReferenceData itemRef, int amount) : this(itemRef.ItemType, itemRef.ItemID, amount) { }

    public Reward(ItemType itemType, string itemID, int amount) => (ItemType, ItemID, Amount) = (itemType, itemID, amount);

    /// <summary>
    /// Builds a new reference on each call and drops the amount.
    /// </summary>
    public ItemReferenceData GetItemRef() => new(ItemType, ItemID);
}
