/*
 * Handles requests about characters and answers them through clientService events. BuyItem passes
 * through StartItemPurchase, which picks one of three ways to pay: claiming a completed mission,
 * spending in-game money, or handing over to the store. The first two end in LoadAddAvatarItem,
 * which adds the character and commits; the store's answer comes later. Select only accepts
 * characters already in the inventory.
 */
namespace Velmora.Brenhold;

// Buying, unlocking and selecting characters.
public sealed partial class LocalServerService
{
    public void BuyItem(ItemType itemType, string itemID, bool isViewAds)
    {
        using var edit = Edit();
        // A request with isViewAds set neither buys nor replies here. A null result also raises
        // nothing, because the store's answer is still to come.
        if (!isViewAds && StartItemPurchase(itemType, itemID) is { } result)
        {
            clientService.RaiseReplyBuyItemEvent(result, itemType, itemID);
        }
    }

    public void SelectCharacter(ItemType itemType, string itemID)
    {
        using var edit = Edit();
        var result = itemType == ItemType.Character ? Select(itemID) : SelectionResult.InvalidType;
        clientService.RaiseReplySelectCharacterEvent(result, itemType, itemID);
    }

    public IReadOnlyDictionary<string, CharacterItem>? GetAvatarDic(ItemType type) =>
        type == ItemType.Character ? inventory.CharacterItems : null;

    public IReadOnlyDictionary<string, CharacterItemData>? GetAvatarDataDic(ItemType type) =>
        type == ItemType.Character ? gameData.characterItemDataDictionary : null;

    /// <summary>Something to aim for: the first character not yet owned, else the last in the table.</summary>
    public void RandomSelectTargetItemData(out IItemData? item)
    {
        var characters = gameData.characterItemDataDictionary.Values;
        // With a, b and c in the table and only a owned, this gives b; with all owned, c; with an
        // empty table, null.
        item = characters.FirstOrDefault(row => !Owns(row)) ?? characters.LastOrDefault();
    }

    private bool Owns(CharacterItemData character) => inventory.GetCharacterItem(character.ItemID) is not null;

    private SelectionResult Select(string? itemID)
    {
        // Choosing the character that is already selected is refused like an unknown or unowned
        // one, and nothing is committed.
        if (itemID is null || itemID == player.SelectedCharacter || inventory.GetCharacterItem(itemID) is not { } character)
        {
            return SelectionResult.InvalidInstanceID;
        }

        player.SelectedCharacter = itemID;
        character.IsNewFlag = false;
        Commit(Doc.Player, Doc.Inventory);
        return SelectionResult.Success;
    }

    /// <summary>Null when the answer comes later, from the store.</summary>
    private InventoryResult? StartItemPurchase(ItemType itemType, string itemID)
    {
        if (itemType != ItemType.Character)
        {
            return InventoryResult.InvalidItemType;
        }

        // The order of the cases matters: ownership is tested before any payment, so an owned
        // character is never charged again, and a Collection character goes to its mission even if
        // it also has a CNY price.
        switch (gameData.GetCharacterItemData(itemID))
        {
            case null:
                return InventoryResult.InvalidItemID;
            case var row when Owns(row):
                return InventoryResult.AlreadyBought;
            case { UnlockType: CharacterUnlockType.Collection } row:
                return ClaimCharacter(row);
            case { Payment.Currency: CurrencyType.CNY } row:
                PurchaseProductItem(row.ProductID);
                return null;
            case var row:
                return LocalBuyCharacter(row);
        }
    }

    private InventoryResult ClaimCharacter(CharacterItemData row)
    {
        if (state.AvatarMissions.GetValueOrDefault(row.MissionID) is not { State: MissionState.Completed } mission)
        {
            return InventoryResult.InvalidMissionState;
        }

        // Claimed is set before the grant so that the commit in LoadAddAvatarItem, which includes
        // Doc.State, covers both. The character is known to be unowned here, since
        // StartItemPurchase has checked, so that commit is reached.
        mission.State = MissionState.Claimed;
        return LoadAddAvatarItem(row.ItemID);
    }

    private InventoryResult LocalBuyCharacter(CharacterItemData row)
    {
        if (row.UnlockType != CharacterUnlockType.Payment)
        {
            return InventoryResult.InvalidItemType;
        }

        if (row.Payment is not { } payment)
        {
            return InventoryResult.InvalidPayment;
        }

        // Checked before Spend, so a refusal leaves the balance untouched. The spending itself is
        // committed together with the character in LoadAddAvatarItem.
        if (!CanAfford(payment.Currency, payment.Price))
        {
            return GetInventoryOutOfMoneyError(payment.Currency);
        }

        Spend(payment.Currency, payment.Price);
        return LoadAddAvatarItem(row.ItemID);
    }

    /// <summary>Grants a character that is paid for. Owning it already counts as success.</summary>
    private InventoryResult LoadAddAvatarItem(string itemID)
    {
        if (gameData.GetCharacterItemData(itemID) is not { } row)
        {
            return InventoryResult.InvalidItemID;
        }

        if (!Owns(row))
        {
            AddCharacterItem(row);
            Commit(Doc.Player, Doc.Inventory, Doc.State);
        }

        return InventoryResult.Success;
    }
}
