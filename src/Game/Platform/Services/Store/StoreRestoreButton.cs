using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Makes the button beside it ask the store for earlier purchases, and reports each to the platform facade.</summary>
public sealed class StoreRestoreButton : ControlBinder<Button>
{
    protected override void Build() => Listen(Control.Clicked, () => Registry.Find<IStore>()?.RestorePurchases(Report));

    private static void Report(string productID) =>
        ServiceProviderManager.Instance?.OnRestoreProductItem(new PurchaseArgs { productID = productID });
}
