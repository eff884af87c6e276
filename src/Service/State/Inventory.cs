namespace Velmora.Brenhold;

/// <summary>The document of what the player owns.</summary>
public sealed class Inventory : Document<InventoryMessageEx>
{
    private static readonly ILogger logger = new OstrelLogger(typeof(Inventory));

    public Dictionary<string, CharacterItem> CharacterItems
    {
        get => message.CharacterItems;
        set => message.CharacterItems = value;
    }

    public CharacterItem? GetCharacterItem(string? itemID) => itemID is null ? null : CharacterItems.GetValueOrDefault(itemID);

    public void AddCharacter(CharacterItemData itemData)
    {
        if (!CharacterItems.TryAdd(itemData.ItemID, new CharacterItem { ItemID = itemData.ItemID, IsNewFlag = true }))
        {
            logger.Error("Add duplicated character {0}", itemData.ItemID);
        }
    }

    /// <summary>Always 0: avatars take no room.</summary>
    public int CurrentCellCount() => 0;

    /// <summary>Does nothing: avatars are owned for good.</summary>
    public void Clear() { }
}
