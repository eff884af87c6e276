namespace Velmora.Brenhold;

/// <summary>Hears the store's results, on the main thread, whoever started the purchase.</summary>
public interface IPurchaseListener
{
    void OnPurchaseSucceeded(PurchaseArgs? args);

    void OnPurchaseFailed(PurchaseArgs? args, string error);

    void OnRestoreProductItem(PurchaseArgs? args);
}
