/*
 * Identifies an item by catalogue and id together, compared by value.
 */
namespace Velmora.Brenhold;

/// <summary>The typed key of any item.</summary>
public sealed record ItemReferenceData : IItemData
{
    public ItemReferenceData(ItemType itemType, string itemID) => (ItemType, ItemID) = (itemType, itemID);

    public ItemType ItemType { get; }

    public string ItemID { get; }

    /// <summary>
    /// Combines both properties that the record's equality compares, so equal references land in
    /// the same hash bucket.
    /// </summary>
    public override int GetHashCode() => ItemType.GetHashCode() ^ ItemID.GetHashCode();

    public override string ToString() => $"[ItemReferenceData: ItemType={ItemType}, ItemID={ItemID}]";
}
