/*
 * Plays a store without selling anything: Setup keeps the listener and the catalogue, prices are
 * read from that catalogue, and Purchase only queues a success report in pendingAction. OnUpdate
 * runs the report later, so the listener hears the answer after Purchase has returned.
 */
using System.Globalization;

namespace Velmora.Brenhold;

/// <summary>A service provider for trials: every purchase succeeds on the next frame.</summary>
public sealed class DummyServiceProvider : Component, IServiceProvider
{
    public bool enableDebug;

    private IServiceProviderListener? listener;
    private ProductDataCollection? productCollection;
    private Action? pendingAction;

    public static DummyServiceProvider Instance =>
        SceneSingleton.Find<DummyServiceProvider>(quiet: true)
        ?? new SceneObject(nameof(DummyServiceProvider)).Add<DummyServiceProvider>();

    public bool IsReady => true;

    public void Setup(IServiceProviderListener listener, ProductDataCollection products) =>
        (this.listener, productCollection) = (listener, products);

    public void Initialize() { }

    public bool CanPurchase(string productID) => true;

    public void Purchase(PurchaseArgs args)
    {
        if (listener is null)
        {
            Log.Warning("Listener is null");
            return;
        }

        Log.InfoIf(enableDebug, $"DummyStore purchase product {JsonExtension.ToJson(args)}");
        // The listener field is read when the action runs, not when it is queued, so a Setup in
        // between redirects the report to the new listener.
        pendingAction = () => listener.OnPurchaseSucceeded(args);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the phone's language: a defaultPrice
    /// of 6 gives "$ 6.00".
    /// </summary>
    public string GetLocalizedPriceString(string? productID) =>
        Find(productID) is { } product ? string.Format(CultureInfo.InvariantCulture, "$ {0:F2}", product.defaultPrice) : "";

    public string GetLocalizedCurrencyCode(string? productID)
    {
        // Looked up only for the warning that an unknown id logs; the answer is the same either
        // way.
        _ = Find(productID);
        return "USD";
    }

    public decimal GetLocalizedPrice(string? productID) => Find(productID)?.defaultPrice ?? 0;

    public void ExitGame() => Application.Current.Quit();

    public void RestorePurchases() { }

    public void RateGame() { }

    public void ShowForum() { }

    public void StartRecord() { }

    public void StopRecording() { }

    protected override void OnWake()
    {
        Log.Info("Created DummyServiceProvider");
        Owner.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        var action = pendingAction;
        // Cleared before the action runs, so that a purchase which the listener starts in response
        // stays queued for the next update.
        pendingAction = null;
        action?.Invoke();
    }

    private ProductData? Find(string? productID) => productCollection?.GetProductDataByProductID(productID);
}
