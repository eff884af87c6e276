/*
 * Passes real-money purchases to the platform and turns its answers into grants and replies.
 * InitIAP registers this service as the listener, PurchaseProductItem sends the request, and one
 * of the callbacks later brings the result. Each callback resolves the product through
 * FindProduct, then Grant and ReplyPurchase choose between the avatar and the shop route by its
 * category.
 */
namespace Velmora.Brenhold;

// Purchases with real money. The request only starts one; the result names its product, and the table says what that grants.
public sealed partial class LocalServerService
{
    public void PurchaseProductItem(string? productID)
    {
        var args = new PurchaseArgs { productID = productID };
        if (Platform is { } platform)
        {
            platform.Purchase(args);
        }
        else
        {
            // Without a platform the request fails through the same path as a store failure. The
            // caller may already hold the document lock, which the same thread can enter again.
            OnPurchaseFailed(args, "");
        }
    }

    public void OnPurchaseSucceeded(PurchaseArgs? args)
    {
        using var edit = Edit();
        if (FindProduct(args) is { } product)
        {
            // Grant runs first, as an argument, so its changes are committed before the reply goes
            // out with its result.
            ReplyPurchase(product, Grant(product), "");
        }
    }

    public void OnPurchaseFailed(PurchaseArgs? args, string error)
    {
        using var edit = Edit();
        if (FindProduct(args) is { } product)
        {
            ReplyPurchase(product, InventoryResult.PurchaseFailed, error);
        }
    }

    public void OnRestoreProductItem(PurchaseArgs? args)
    {
        using var edit = Edit();
        if (FindProduct(args) is { } product)
        {
            // The result is dropped: a restore sends no purchase reply, and only the pushed
            // documents show what came back.
            Grant(product);
        }
    }

    /// <summary>A broken store must not keep the game from starting.</summary>
    private void InitIAP() => Log.Guard(() => Platform?.InitStore(gameData.productDataDictionary.Values, this));

    private ProductDataRef? FindProduct(PurchaseArgs? args)
    {
        var product = args?.productID is { } id ? gameData.GetProductData(id)?.itemRef : null;
        // An undefined category is refused here, so Grant and ReplyPurchase can treat everything
        // but Avatar as a shop offer. Callers do nothing on null, so an unknown product gets
        // neither grant nor reply.
        if (product is not null && !Enum.IsDefined(product.category))
        {
            logger.Error("Unhandled orderType {0}", product.category);
            return null;
        }

        return product;
    }

    private InventoryResult Grant(ProductDataRef product) =>
        product.category == ProductDataRef.Category.Avatar ? LoadAddAvatarItem(product.itemID) : LocalAddShopItem(product.itemID);

    private void ReplyPurchase(ProductDataRef product, InventoryResult result, string error)
    {
        if (product.category == ProductDataRef.Category.Avatar)
        {
            // This reply has no place for the error text, which only the shop reply carries.
            clientService.RaiseReplyBuyItemEvent(result, ItemType.Character, product.itemID);
        }
        else
        {
            clientService.RaiseReplyBuyShopItemEvent(result, product.itemID, error);
        }
    }
}
