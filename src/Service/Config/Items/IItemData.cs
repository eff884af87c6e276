namespace Velmora.Brenhold;

/// <summary>Anything that names an item: a catalogue row or a reference to one.</summary>
public interface IItemData
{
    ItemType ItemType { get; }

    string ItemID { get; }
}

/// <summary>The catalogue that an item id belongs to.</summary>
public enum ItemType
{
    None,
    Currency,
    Character,
    Fragment,
    Package,
    Advertisement,
    SpecialItem,
}
