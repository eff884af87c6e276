namespace Velmora.Brenhold;

/// <summary>The pushed part of the inventory, as the server holds it.</summary>
public sealed class InventoryMessageEx : ObservableRecord
{
    public Dictionary<string, CharacterItem> CharacterItems { get; set; } = [];
}
