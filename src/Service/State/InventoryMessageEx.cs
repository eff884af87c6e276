namespace Velmora.Brenhold;

/// <summary>The pushed part of the inventory, as the server holds it.</summary>
public sealed class InventoryMessageEx : ObservableRecord
{
    static InventoryMessageEx() => RecordDictionaries.EnsureNamed();

    [Wire(0)]
    public Dictionary<string, CharacterItem> CharacterItems { get; set; } = [];
}
