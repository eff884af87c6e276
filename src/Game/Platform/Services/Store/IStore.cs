namespace Velmora.Brenhold;

/// <summary>The phone's store. It answers on the main thread, and never within a call.</summary>
public interface IStore
{
    /// <summary>Answers with null when the product was bought.</summary>
    void Purchase(string productID, bool consumable, Action<PurchaseFailureReason?> completed);

    /// <summary>Answers with the products that were bought earlier and are not consumable.</summary>
    void RestorePurchases(Action<IReadOnlyList<string>> completed);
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
