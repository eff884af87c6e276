using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>The client's copy of the inventory, which screens can watch.</summary>
public sealed class InventoryMessage : ObservableRecord
{
    static InventoryMessage() => RecordDictionaries.EnsureNamed();

    [Wire(0)]
    public ObservableDictionary<string, CharacterItem> CharacterItems { get; } = [];
}
