/*
 * Turns a click into a store purchase and sends the outcome two ways: to ServiceProviderManager,
 * whose events serve the rest of the game, and to the bound success or fail action. Build binds
 * the product, the consumable flag and the actions, and Purchase reads them at the click. Its
 * local function Report takes the store's answer, or is called at once when there is no store.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Makes the button beside it buy the bound product from the store, and reports the result to the platform facade.</summary>
public sealed class StorePurchaseButton : ControlBinder<Button>
{
    public string productIdPath = "ProductId";
    public string consumePurchasePath = "consumePurchase";
    public string purchaseSuccessPath = "PurchaseSuccess";
    public string purchaseFailPath = "PurchaseFail";

    public string? ProductId { get; set; }

    public bool ConsumePurchase { get; set; }

    public Action? PurchaseSuccess { get; set; }

    public Action? PurchaseFail { get; set; }

    protected override void Build()
    {
        Bind(productIdPath, nameof(ProductId));
        Bind(consumePurchasePath, nameof(ConsumePurchase));
        BindIfSet(purchaseSuccessPath, nameof(PurchaseSuccess));
        BindIfSet(purchaseFailPath, nameof(PurchaseFail));
        Listen(Control.Clicked, Purchase);
    }

    private void Purchase()
    {
        // A click without a bound product is ignored, and no failure is reported.
        if (string.IsNullOrEmpty(ProductId))
        {
            return;
        }

        // Taken now: by the time the store answers, this button may show another product.
        var (args, succeeded, failed) = (new PurchaseArgs { productID = ProductId }, PurchaseSuccess, PurchaseFail);
        // Sent before the outcome is known, so it counts attempts and not sales.
        AnalyticsManager.Instance?.SendEvent(new IAPProductId { product = ProductId });
        if (Registry.Find<IStore>() is { } store)
        {
            store.Purchase(ProductId, ConsumePurchase, Report);
        }
        else
        {
            Report(PurchaseFailureReason.PurchasingUnavailable);
        }

        void Report(PurchaseFailureReason? failure)
        {
            // Null means bought. A reason travels as its enum name, for example "UserCancelled".
            if (failure is { } reason)
            {
                ServiceProviderManager.Instance?.OnPurchaseFailed(args, reason.ToString());
                failed?.Invoke();
            }
            else
            {
                // Event subscribers run within this call, so they have handled the purchase before
                // the bound action starts.
                ServiceProviderManager.Instance?.OnPurchaseSucceeded(args);
                succeeded?.Invoke();
            }
        }
    }
}
