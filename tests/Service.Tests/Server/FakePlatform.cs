/*
 * Stands in for the store, ads and analytics: requests are noted in Calls, and the listener and
 * callback handed over are kept for the test to call. Store is null until InitStore, and EndAd
 * until OpenAd.
 */
namespace Velmora.Brenhold.Tests;

/// <summary>Notes what the server asks of the platform; the test supplies the results.</summary>
internal sealed class FakePlatform : IPlatformServices
{
    public List<string> Calls { get; } = [];

    public IPurchaseListener Store { get; private set; } = null!;

    public Action<AdsResult> EndAd { get; private set; } = null!;

    public void InitStore(IEnumerable<ProductData> products, IPurchaseListener listener)
    {
        Calls.Add("InitStore");
        Store = listener;
    }

    public void Purchase(PurchaseArgs args) => Calls.Add($"Purchase {args.productID}");

    public void InitAds() => Calls.Add("InitAds");

    public bool OpenAd(AdCategory category, Action<AdsResult> callback)
    {
        Calls.Add($"OpenAd {category}");
        EndAd = callback;
        // True only says that the ad was opened; its result comes through EndAd.
        return true;
    }

    public void SendEvent(object e) => Calls.Add(e is Enum ? $"{e}" : $"{e.GetType().Name} {JsonExtension.ToJson(e)}");
}
