namespace Velmora.Brenhold;

/// <summary>
/// What the game server asks of the platform. The game registers it with <c>Registry.Set&lt;IPlatformServices&gt;</c> before the
/// server starts; without it nothing is reported, no advertisement opens and store purchases fail.
/// </summary>
public interface IPlatformServices
{
    /// <summary>Hands the store its catalogue, once. From then on every purchase result goes to the listener.</summary>
    void InitStore(IEnumerable<ProductData> products, IPurchaseListener listener);

    void Purchase(PurchaseArgs args);

    /// <summary>Gets the advertisements ready; called when a game run begins.</summary>
    void InitAds();

    /// <summary>False when no advertisement opens; the callback is then never called.</summary>
    bool OpenAd(AdCategory category, Action<AdsResult> callback);

    /// <summary>Reports a record or an enumeration value to analytics.</summary>
    void SendEvent(object e);
}
