using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Makes the button beside it ask the store for earlier purchases, and reports each to the platform facade.</summary>
public sealed class StoreRestoreButton : ControlBinder<Button>
{
    protected override void Build() => Listen(Control.Clicked, () => Registry.Find<IStore>()?.RestorePurchases(Report));

    private static void Report(IReadOnlyList<string> productIDs)
    {
        foreach (string productID in productIDs)
        {
            ServiceProviderManager.Instance?.OnRestoreProductItem(new PurchaseArgs { productID = productID });
        }

        ToastController.Instance?.Show(Localization.Instance.Get(productIDs.Count > 0 ? "Store_Restored" : "Store_NothingToRestore"));
    }
}
