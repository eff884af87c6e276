namespace Velmora.Brenhold;

/// <summary>What the rows of every item catalogue share.</summary>
public abstract class CatalogueItem : IItemData
{
    public string IconName = "";
    public string Name = "";

    public ItemType ItemType { get; set; }

    public string ItemID { get; set; } = "";
}
