/*
 * Sells through StoreDialog and keeps receipts in Preferences for products that are not
 * consumable. Purchase first looks for a reason to refuse and only then asks; the outcome comes
 * through the completed callback, where null means success.
 */
using Velmora.Brenhold;

namespace Velmora.Phone;

/// <summary>A store that asks before it sells and takes no money. Its receipts are kept apart from the save.</summary>
internal sealed class LocalStore : IStore
{
    private StoreDialog? dialog;

    private static Dictionary<string, ProductData> Catalogue => GameDataSet.Instance.productDataDictionary;

    public void Purchase(string productID, bool consumable, Action<PurchaseFailureReason?> completed)
    {
        if (FindRefusal(productID, consumable) is { } refusal)
        {
            // Posted rather than called here, so that a refusal, like the dialog's answer, comes
            // outside this call.
            Application.Current.Post(() => completed(refusal));
            return;
        }

        dialog = StoreDialog.Ask(Catalogue[productID], confirmed =>
        {
            // Cleared before completed runs: a purchase started from there would otherwise be
            // refused as pending.
            dialog = null;
            if (confirmed && !consumable)
            {
                // A consumable leaves no receipt, so it can be bought again and is not restored.
                Preferences.Set(ReceiptKey(productID), 1);
                Preferences.Save();
            }

            completed(confirmed ? null : PurchaseFailureReason.UserCancelled);
        });
    }

    public void RestorePurchases(Action<IReadOnlyList<string>> completed) =>
        Application.Current.Post(() => completed([.. Catalogue.Keys.Where(IsOwned)]));

    private static string ReceiptKey(string productID) => $"Store.Owned.{productID}";

    private static bool IsOwned(string productID) => Preferences.Has(ReceiptKey(productID));

    private PurchaseFailureReason? FindRefusal(string productID, bool consumable) =>
        dialog is not null ? PurchaseFailureReason.ExistingPurchasePending
        : !Catalogue.ContainsKey(productID) ? PurchaseFailureReason.ProductUnavailable
        : !consumable && IsOwned(productID) ? PurchaseFailureReason.DuplicateTransaction
        : null;
}
