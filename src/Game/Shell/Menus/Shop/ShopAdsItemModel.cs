/*
 * Shows a text from the localization in place of a price, and takes icon and description from the
 * advertisement. ItemName stays the base's empty string.
 */
namespace Velmora.Brenhold;

/// <summary>A product that is had for watching an advertisement.</summary>
public sealed class ShopAdsItemModel(ProductData product, string shopItemID, ShopItemData shopItem, AdvertisementItem advertisement)
    : ShopItemModel(product, shopItemID, shopItem)
{
    public override string PaymentFormat => TextOf(TranslationID.Shop_FreeDiamond);

    public override string IconName => advertisement.ItemIcon;

    public override string Description => advertisement.Description;
}
