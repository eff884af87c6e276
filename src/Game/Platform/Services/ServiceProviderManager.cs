/*
 * Stands between the game and one provider: requests go down to CurrentSP, and answers come back
 * through the listener methods, which raise the matching events. OnWake creates the provider and
 * registers ServerPlatform, through which the game server gets here; Init then gives the provider
 * this object and the catalogue. The store buttons call the listener methods directly, so their
 * results reach the same subscribers.
 */
namespace Velmora.Brenhold;

/// <summary>The game's way to the platform's services. It outlives its scene, and must be awake before the login.</summary>
public sealed class ServiceProviderManager : Component, IServiceProviderListener
{
    public event Action<PurchaseArgs?>? PurchaseSucceeded;

    public event Action<PurchaseArgs?, string>? PurchaseFailed;

    public event Action<PurchaseArgs?>? RestoreProductItem;

    public event Action? StoreInitCompleted;

    public event Action<bool>? StartRecordComplete;

    public event Action<bool>? StopRecordComplete;

    public event Action<bool>? OnGameExitComplete;

    /// <summary>The platform asks the game to show its own exit dialog.</summary>
    public event Action? OnShowGameExitComplete;

    public static ServiceProviderManager? Instance => SceneSingleton.Find<ServiceProviderManager>(name: "PlatformManager");

    /// <summary>
    /// Set in OnWake and used unchecked by the forwarding methods, so none of them may be called
    /// earlier.
    /// </summary>
    public IServiceProvider CurrentSP { get; private set; } = null!;

    public ProductDataCollection Products { get; } = new();

    /// <summary>
    /// The provider receives the collection itself, so it also sees products that are added later.
    /// </summary>
    public void Init() => CurrentSP.Setup(this, Products);

    public void Purchase(PurchaseArgs product)
    {
        if (CurrentSP.IsReady)
        {
            CurrentSP.Purchase(product);
        }
        else
        {
            // Answered within this call and with an empty reason, so a caller must have subscribed
            // to PurchaseFailed beforehand.
            OnPurchaseFailed(product, "");
        }
    }

    public void RestorePurchases() => CurrentSP.RestorePurchases();

    public void RateGame() => CurrentSP.RateGame();

    public void ShowForum() => CurrentSP.ShowForum();

    public void StartRecord() => CurrentSP.StartRecord();

    public void StopRecording() => CurrentSP.StopRecording();

    public void ExitGame() => CurrentSP.ExitGame();

    public string GetLocalizedPriceString(string? productID) => CurrentSP.GetLocalizedPriceString(productID);

    public void OnInitialized() => StoreInitCompleted?.Invoke();

    /// <summary>
    /// Subscribers must accept null args here and on success: the provider passes its pending
    /// product, which may be absent.
    /// </summary>
    public void OnPurchaseFailed(PurchaseArgs? args, string error) => PurchaseFailed?.Invoke(args, error);

    public void OnPurchaseSucceeded(PurchaseArgs? args) => PurchaseSucceeded?.Invoke(args);

    public void OnRestoreProductItem(PurchaseArgs? args) => RestoreProductItem?.Invoke(args);

    public void OnStartRecord(bool success) => StartRecordComplete?.Invoke(success);

    public void OnStopRecord(bool success) => StopRecordComplete?.Invoke(success);

    public void OnGameExit(bool isExit) => OnGameExitComplete?.Invoke(isExit);

    public void OnShowGameExit() => OnShowGameExitComplete?.Invoke();

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        CurrentSP = Owner.Add<KWServiceProvider>();
        // Comes after CurrentSP is set, because InitStore reaches the provider through this object
        // as soon as someone finds the service.
        Registry.Set<IPlatformServices>(new ServerPlatform(this));
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);
}
