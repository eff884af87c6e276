/*
 * Charges for gacha boxes, draws their cards, and pays the prizes of boxes and of the lucky plate.
 * OpenGachaBox takes the price and replies with the drawn card ids; the chosen card returns
 * through AddByNewGachaBoxConfig, which shares GrantPrize with FetchLuckyPlateReward. Free boxes
 * only move a date and an index on the player, which ResetGachaBox sets back.
 */
namespace Velmora.Brenhold;

// Gacha boxes and the lucky plate.
public sealed partial class LocalServerService
{
    /// <summary>Grants nothing: the card that the player picks comes back to <see cref="AddByNewGachaBoxConfig"/>.</summary>
    public void OpenGachaBox(ShopItemData? shopItem, string? id)
    {
        using var edit = Edit();
        if (id is null || gameData.GetGachaBoxRarityItemData(id) is not { } box)
        {
            return;
        }

        // Without a shop item the box costs nothing.
        if (shopItem is not null)
        {
            if (!CanAfford(shopItem.Currency, shopItem.IntPrice))
            {
                clientService.RaiseReplyOpenGachaBoxEvent(GachaboxResult.NotEnoughMoney, null);
                return;
            }

            Spend(shopItem.Currency, shopItem.IntPrice);
        }

        var reply = new GachaReplyMessage { rarityGachaBoxID = id };
        for (int draw = 0; draw < box.rewardNum; draw++)
        {
            // A draw that finds no card is left out, so the reply may hold fewer than rewardNum
            // rewards.
            if (RandomGachaRaity(box.rewardItems ?? []) is { } card)
            {
                reply.rewards.Add(card.ItemID);
            }
        }

        Commit(Doc.Player, Doc.Inventory, Doc.State);
        clientService.RaiseReplyOpenGachaBoxEvent(GachaboxResult.Success, reply);
        clientService.RaiseReplyModifyMoneyEvent(ModifyResult.Success);
    }

    public void AddByNewGachaBoxConfig(NewGachaBoxConfig config)
    {
        using var edit = Edit();
        // GrantPrize has already sent the failed reply when it returns false, so only success is
        // answered here, and only for currency, as nothing else changes the money.
        if (GrantPrize(config?.ItemRef, config?.Count ?? 0) && config?.ItemRef?.ItemType == ItemType.Currency)
        {
            clientService.RaiseReplyModifyMoneyEvent(ModifyResult.Success);
        }
    }

    public void FetchLuckyPlateReward(LuckyPlateItem item)
    {
        using var edit = Edit();
        if (GrantPrize(item?.ItemRef, item?.count ?? 0))
        {
            clientService.RaiseReplyFetchLuckyPlateEvent(item!);
            clientService.RaiseReplyModifyMoneyEvent(ModifyResult.Success);
        }
    }

    /// <summary>Counts a free box as taken; whether one is due is the screen's business.</summary>
    public void FetchFreeGachaBox()
    {
        using var edit = Edit();
        player.FreeGachaBoxDate = TimeUtility.Now();
        // An index of 0 or 1 becomes 2, and 2 becomes 3, so a player whose index was never set
        // counts as being at the first box.
        player.FreeGachaBoxIndex = Math.Max(1, player.FreeGachaBoxIndex) + 1;
        Commit(Doc.Player);
        Report(AnalyticsType.Freebox_Count_Rolled);
        clientService.RaiseReplyFetchFreeGachaBoxEvent(ModifyResult.Success);
    }

    private void ResetGachaBox()
    {
        player.FreeGachaBoxDate = TimeUtility.FreshGachBoxDateTime();
        player.FreeGachaBoxIndex = 1;
        Commit(Doc.Player);
    }

    /// <summary>Only currency prizes pay. One that the tables do not know is refused with a failed money reply.</summary>
    private bool GrantPrize(ItemReferenceData? prize, int count)
    {
        // A prize of another type is valid without adding anything. For currency the row's Amount
        // is multiplied: 100 with a count of 3 pays 300.
        bool valid = prize is not null && (prize.ItemType != ItemType.Currency
            || (gameData.GetCurrencyItemData(prize.ItemID) is { } row && AddMoney(row.CurrencyType, row.Amount * count)));
        if (valid)
        {
            Commit(Doc.Player, Doc.Inventory);
        }
        else
        {
            clientService.RaiseReplyModifyMoneyEvent(ModifyResult.Fail);
        }

        return valid;
    }

    /// <summary>A weighted draw. The first entry owns the highest rolls, and wins when all weights are 0.</summary>
    private NewGachaBoxConfig? RandomGachaRaity(IReadOnlyList<RewardItem> entries)
    {
        // Weights 5, 3 and 2 give rolls 0 to 9. After the first entry 5 remain, so rolls 5 to 9
        // are its own; the second takes 2 to 4 and the third 0 and 1. An empty list gives null.
        int remaining = entries.Sum(entry => entry.Weight);
        int roll = remaining > 0 ? random.Next(remaining) : 0;
        foreach (var entry in entries)
        {
            remaining -= entry.Weight;
            if (roll >= remaining)
            {
                return gameData.GetGachaBoxItemData(entry.gachaBoxId);
            }
        }

        return null;
    }
}
