/*
 * Forwards the calls of IPlatformServices to the managers that do the work. InitStore fills the
 * catalogue, sets up the provider and then subscribes the listener, so it has to come before the
 * first purchase.
 */
namespace Velmora.Brenhold;

/// <summary>Gives the game server, which lies a layer lower, the store, the ads and analytics.</summary>
internal sealed class ServerPlatform(ServiceProviderManager services) : IPlatformServices
{
    /// <summary>
    /// Meant to run once: a repeat with the same products throws in AddProductData, before the
    /// listener could be subscribed twice.
    /// </summary>
    public void InitStore(IEnumerable<ProductData> products, IPurchaseListener listener)
    {
        foreach (var product in products)
        {
            services.Products.AddProductData(product);
        }

        services.Init();
        services.PurchaseSucceeded += listener.OnPurchaseSucceeded;
        services.PurchaseFailed += listener.OnPurchaseFailed;
        services.RestoreProductItem += listener.OnRestoreProductItem;
    }

    public void Purchase(PurchaseArgs args) => services.Purchase(args);

    public void InitAds() => _ = AdvertisementManager.Instance;

    public bool OpenAd(AdCategory category, Action<AdsResult> callback) => Utils.OpenAd(category, callback);

    public void SendEvent(object e) => AnalyticsManager.Instance?.SendEvent(e);
}
