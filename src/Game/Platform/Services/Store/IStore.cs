namespace Velmora.Brenhold;

/// <summary>The phone's store. It answers on the main thread, and never within a call.</summary>
public interface IStore
{
    /// <summary>Answers with null when the product was bought.</summary>
    void Purchase(string productID, bool consumable, Action<PurchaseFailureReason?> completed);

    /// <summary>Names each product that was bought earlier and is not consumable.</summary>
    void RestorePurchases(Action<string> restored);
}

/// <summary>Why the store sold nothing. The game passes these on by name.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
