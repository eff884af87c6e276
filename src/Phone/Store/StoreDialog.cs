/*
 * Asks one yes-or-no question and passes the answer to the callback given to Ask. Confirm, Cancel
 * and the Escape key all end in Sheet.Dismiss, which destroys the sheet first and lets a single
 * answer through.
 */
using Velmora.Brenhold;

namespace Velmora.Phone;

/// <summary>The store's question whether to buy a product. The back key says no.</summary>
public sealed class StoreDialog : Sheet
{
    public Text product = null!;
    public Text price = null!;

    private Action<bool>? answered;

    public void Confirm() => Dismiss(() => answered?.Invoke(true));

    public void Cancel() => Dismiss(() => answered?.Invoke(false));

    internal static StoreDialog Ask(ProductData data, Action<bool> answered)
    {
        var dialog = Overlays.Show(nameof(StoreDialog)).Get<StoreDialog>()!;
        // Falls back to the product's own name when the lookup gives null.
        dialog.product.Value = Localization.Instance.Get(data.comment) ?? data.productName;
        dialog.price.Value = ServiceProviderManager.Instance?.GetLocalizedPriceString(data.productID) ?? "";
        dialog.answered = answered;
        return dialog;
    }

    protected override void OnUpdate()
    {
        if (Application.Current.Input.WasReleased(Key.Escape))
        {
            Cancel();
        }
    }
}
