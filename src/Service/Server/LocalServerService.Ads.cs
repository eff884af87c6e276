/*
 * Keeps a countdown state for each advertisement and pays out offers bought by watching one.
 * BeginInitAd fills in and refreshes the states; AdPurchaseProductItem opens an advertisement, and
 * its result reaches OnAdPurchaseEnded, which grants the rewards.
 */
namespace Velmora.Brenhold;

// Advertisement states, and offers that are paid by watching.
public sealed partial class LocalServerService
{
    private void BeginInitAd()
    {
        Log.Guard(() => Platform?.InitAds());
        foreach (string id in gameData.advertisementItemDictionary.Keys)
        {
            // TryAdd leaves a state that is already there alone, so a running countdown is kept.
            state.AdItemStates.TryAdd(id, new AdvertisementItemState { ItemID = id, ItemState = AdsItemSate.CountDownComplete });
        }

        var now = TimeUtility.Now();
        foreach (var ad in state.AdItemStates.Values.Where(ad => ad.ItemState == AdsItemSate.CountDown))
        {
            // With a CountDown of 60 seconds, a start 60 seconds ago is complete and one 59
            // seconds ago is not.
            if (gameData.GetAdvertisementItemData(ad.ItemID) is { EnableCountdown: true } row && now - ad.StartTime >= row.CountDown)
            {
                ad.ItemState = AdsItemSate.CountDownComplete;
            }
        }
    }

    /// <summary>An advertisement that does not open, or is skipped, gets no reply.</summary>
    private void AdPurchaseProductItem(string shopId, string adId)
    {
        if (gameData.GetAdvertisementItemData(adId) is { } row)
        {
            Platform?.OpenAd(row.Category, result => OnAdPurchaseEnded(shopId, row, result));
        }
    }

    private void OnAdPurchaseEnded(string shopId, AdvertisementItem row, AdsResult result)
    {
        using var edit = Edit();
        if (result == AdsResult.Finished)
        {
            AddItems(row.RewardItems);
            Commit(Doc.Inventory, Doc.Player, Doc.State);
            // The reply follows the commit, so the rewards are already recorded when listeners
            // hear of it.
            clientService.RaiseReplyBuyShopItemEvent(InventoryResult.Success, shopId, "");
        }
        else if (result != AdsResult.Skipped)
        {
            clientService.RaiseReplyBuyShopItemEvent(InventoryResult.PurchaseFailed, shopId, "");
        }
    }
}
