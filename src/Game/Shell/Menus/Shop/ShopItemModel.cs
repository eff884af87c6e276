/*
 * Joins a ProductData with its ShopItemData into the values that a shop row binds to. Derived
 * models override the name, icon, description and, where needed, the price label. For goods that
 * cost money, the store's localized price comes first and the table's price is the fallback. After
 * a purchase, the PurchaseSuccess callback sets off the row's effects.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>One product of the shop: its price, its marks, and what its purchase button reports to.</summary>
public class ShopItemModel : BindableObject
{
    private readonly ProductData productData;

    public ShopItemModel(ProductData product, string shopItemID, ShopItemData shopItem)
    {
        (productData, ShopItemID, NestedShopItemData) = (product, shopItemID, shopItem);
        // Set as a property, so it can be replaced; a new handler has to set off BoughtTrigger and
        // the icons itself.
        PurchaseSuccess = PurchaseSuccessHandle;
    }

    public ShopItemData NestedShopItemData { get; }

    public string ShopItemID { get; }

    public ItemType ItemType => NestedShopItemData.Category;

    public ShopType ItemShopType => NestedShopItemData.Type;

    public string ProductId => productData.productID;

    public bool consumePurchase => productData.consumePurchase;

    public string? Discount => productData.discountInfo;

    public bool IsDiscount => !string.IsNullOrEmpty(Discount);

    public bool Hot => productData.hot;

    /// <summary>The key of the text that says what the product is.</summary>
    public string Comment => productData.comment;

    /// <summary>
    /// A shop item without an ItemRef counts as no advertisement.
    /// </summary>
    public bool IsAdUnlock => NestedShopItemData.ItemRef?.ItemType == ItemType.Advertisement;

    /// <summary>How many icons <see cref="GoldFlyTriggerTwo"/> sends off.</summary>
    public int AwardValue => IsAdUnlock ? 1 : 10;

    public string CostCurrencyName => PlayerCharacter.ConvertCurrenyTypeToIconName(NestedShopItemData.Currency);

    /// <summary>
    /// This does not ask the store: it uses the product's own format, unlike CostCurrencyCount and
    /// PaymentFormat.
    /// </summary>
    public string Price => IsAdUnlock ? TextOf(TranslationID.Wathc_Ad) : productData.FormatPrice();

    /// <summary>
    /// Yields the store's price for goods that cost money, if there is one, and otherwise the text
    /// from the table.
    /// </summary>
    public virtual string CostCurrencyCount => StorePrice ?? NestedShopItemData.PriceDesc;

    /// <summary>The price with its currency's symbol or icon.</summary>
    public virtual string PaymentFormat => StorePrice ?? (CostsMoney
        ? FormatCost(TranslationID.Payment_Format_CurrencySymbl, PlayerCharacter.GetLocalizedCurrencySymbol())
        : FormatCost(TranslationID.Payment_Format_NoDesc, CostCurrencyName));

    public virtual string ItemName => "";

    public virtual string IconName => "";

    public virtual string Description => "";

    public Action? PurchaseSuccess { get; set => SetProperty(ref field, value); }

    /// <summary>The shop itself has nothing to add: <see cref="BagManager"/> tells the player.</summary>
    public Action? PurchaseFail { get; set => SetProperty(ref field, value); }

    public BooleanEvent GoldFlyTriggerTwo { get; set => SetProperty(ref field, value); } = new();

    /// <summary>Lets the row cheer after any purchase.</summary>
    public AnimatorTrigger BoughtTrigger { get; } = new();

    private bool CostsMoney => NestedShopItemData.Currency == CurrencyType.CNY;

    /// <summary>
    /// Null when the currency is not CNY, when there is no service provider, or when its price is
    /// null or empty. Null is what makes the ?? in the callers fall back to the table.
    /// </summary>
    private string? StorePrice =>
        CostsMoney && ServiceProviderManager.Instance?.GetLocalizedPriceString(NestedShopItemData.ProductID) is { Length: > 0 } price
            ? price
            : null;

    /// <summary>
    /// A missing text becomes an empty string, because string.Format throws on a null format.
    /// </summary>
    protected static string TextOf(int id) => Localization.Instance.Get(id) ?? "";

    protected static string TextOf(string key) => Localization.Instance.Get(key) ?? "";

    /// <summary>
    /// The symbol fills {0} and the count {1}, so a text "{0} {1}" with "$" and "6" gives "$ 6".
    /// </summary>
    private string FormatCost(int formatId, string symbol) => string.Format(TextOf(formatId), symbol, CostCurrencyCount);

    private void PurchaseSuccessHandle()
    {
        BoughtTrigger.SetTrigger();
        // The row cheers either way, but the icons fly only for products whose consumePurchase is
        // false.
        if (!consumePurchase)
        {
            GoldFlyTriggerTwo.Invoke(true);
        }
    }
}
