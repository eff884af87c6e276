namespace Velmora.Brenhold;

/// <summary>Anything that a menu can show as an item.</summary>
public interface IItemModel
{
    ItemType ItemType { get; }

    string AssetName { get; }

    string ItemIcon { get; }

    string GradeName { get; }
}
