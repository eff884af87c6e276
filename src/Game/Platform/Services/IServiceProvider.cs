namespace Velmora.Brenhold;

/// <summary>A platform's services: payments, prices, recording, leaving the game.</summary>
public interface IServiceProvider
{
    bool IsReady { get; }

    void Setup(IServiceProviderListener listener, ProductDataCollection products);

    void Purchase(PurchaseArgs args);

    void RestorePurchases();

    void RateGame();

    void ShowForum();

    void StartRecord();

    void StopRecording();

    /// <summary>Empty for an unknown product.</summary>
    string GetLocalizedPriceString(string? productID);

    string GetLocalizedCurrencyCode(string? productID);

    /// <summary>0 for an unknown product.</summary>
    decimal GetLocalizedPrice(string? productID);

    void ExitGame();
}

/// <summary>Hears the answers of an <see cref="IServiceProvider"/>.</summary>
public interface IServiceProviderListener : IPurchaseListener
{
    void OnInitialized();

    void OnStartRecord(bool success);

    void OnStopRecord(bool success);

    void OnGameExit(bool isExit);

    void OnShowGameExit();
}
