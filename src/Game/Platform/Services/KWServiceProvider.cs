/*
 * Prices products from the catalogue and turns the Java side's JSON messages into calls on the
 * listener. OnWake registers the component and prepares the ads; Setup then supplies the listener
 * and the catalogue, which makes the provider ready. Until then prices are empty or 0 and listener
 * calls are skipped. The callbacks read their text through JavaJson, and go no further when that
 * fails.
 */
namespace Velmora.Brenhold;

/// <summary>The Android service provider. This file has prices and the Java side's callbacks; the ads are in Ads/Chain.</summary>
public sealed partial class KWServiceProvider : Component, IServiceProvider
{
    private const string CurrencySign = "￥";

    public bool enableDebug = true;

    private ProductDataCollection? products;
    private IServiceProviderListener? listener;
    private PurchaseArgs? pendingProduct;
    /// <summary>
    /// Set by Setup, so it tells that a listener and a catalogue were given, not that a store has
    /// answered.
    /// </summary>
    private bool pluginInitialized;
    private IJavaObject? activity;

    public static KWServiceProvider? Instance => SceneSingleton.Find<KWServiceProvider>();

    public bool IsReady => pluginInitialized;

    public Action<PromoteAppInfo>? PendingGetPromoteAppsCallback { get; set; }

    public void Setup(IServiceProviderListener listener, ProductDataCollection products) =>
        (this.listener, this.products, pluginInitialized) = (listener, products, true);

    public string GetLocalizedPriceString(string? productID) =>
        products?.GetProductDataByProductID(productID) is { } product ? CurrencySign + product.FormatPrice() : "";

    public string GetLocalizedCurrencyCode(string? productID) => CurrencySign;

    public decimal GetLocalizedPrice(string? productID) => products?.GetProductDataByProductID(productID)?.defaultPrice ?? 0;

    /// <summary>
    /// Does not quit by itself: the listener is told to show the exit dialog, as when OnGameExit
    /// receives false.
    /// </summary>
    public void ExitGame() => listener?.OnShowGameExit();

    /// <summary>
    /// Kept after the first success. While there is no bridge the field stays null, and the next
    /// call looks again.
    /// </summary>
    public IJavaObject? GetActivity() => activity ??= Registry.Find<IJavaBridge>()?.CurrentActivity;

    public void OnGetPromoteApps(string json)
    {
        Log.InfoIf(enableDebug, $"OnGetPromoteApps : {json}");
        if (JavaJson.TryRead<PromoteAppInfo>(json, out var info))
        {
            PendingGetPromoteAppsCallback?.Invoke(info);
        }
    }

    /// <summary>
    /// Parsed only for the error line that an unreadable text logs; the record is discarded.
    /// </summary>
    public void OnUserExchangeCode(string json) => JavaJson.TryRead<ExchangeCodeResult>(json, out _);

    public void OnLaunchGoodsPay(string json)
    {
        Log.InfoIf(enableDebug, $"OnPay, json={json}");
        if (!JavaJson.TryRead<GoodsPayInfo>(json, out var payment))
        {
            return;
        }

        if (payment.result == PayResult.PaySuccess)
        {
            listener?.OnPurchaseSucceeded(pendingProduct);
        }
        else
        {
            // Cancelled, failed, busy and invalid-token payments all end here. A missing or empty
            // error text is replaced, so that the listener gets a reason to show.
            listener?.OnPurchaseFailed(pendingProduct, string.IsNullOrEmpty(payment.errorMsg) ? "支付失败" : payment.errorMsg);
        }

        // Cleared after either outcome, so that a later report is not credited to this product. A
        // message that could not be read returns earlier and leaves it in place.
        pendingProduct = null;
    }

    public void OnGameExit(string json)
    {
        Log.InfoIf(enableDebug, $"==> OnGameExit {json}");
        // The result tells whether the text was read, and exits what it said: the text "false"
        // gives true with exits false, and so leads to the exit dialog.
        if (!JavaJson.TryRead<bool>(json, out bool exits))
        {
            return;
        }

        if (exits)
        {
            listener?.OnGameExit(true);
        }
        else
        {
            listener?.OnShowGameExit();
        }
    }

    /// <summary>This provider has a handler for none of the Java side's general messages.</summary>
    public void NotifyCallback(string json) => JavaMessage.Dispatch(json, handlers: null, enableDebug);

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        Log.InfoIf(enableDebug, $"Created {nameof(KWServiceProvider)}");
        gameDataSet = GameDataSet.Instance;
        gameDataSet.Init();
        InitAd();
        Owner.KeepAcrossScenes();
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    protected override void OnDestroy()
    {
        ReleaseRewardVideo();
        ReleaseBanner();
    }
}
