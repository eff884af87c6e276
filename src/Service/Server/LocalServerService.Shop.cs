/*
 * Sells shop offers, for a balance at once or through the store or an advertisement.
 * StartShopPurchase checks the offer and either pays and grants it within the same operation, or
 * hands it on and returns null so that no reply is sent yet. LocalAddShopItem does the granting,
 * and a successful or restored store purchase enters there directly, which is why it looks the
 * offer up and checks the package again. FindDeal serves both with the row, the item and, where
 * package rules apply, the package.
 */
namespace Velmora.Brenhold;

// Shop offers and packages.
public sealed partial class LocalServerService
{
    public void BuyShopItem(string id)
    {
        using var edit = Edit();
        if (StartShopPurchase(id) is { } result)
        {
            clientService.RaiseReplyBuyShopItemEvent(result, id, "");
        }
    }

    private static bool IsOnSale(PackageItemData package)
    {
        var now = TimeUtility.Now();
        // Without EnablePeriod a package is always on sale. Otherwise it needs both dates, with
        // the start before the end, and both ends count as inside.
        return !package.EnablePeriod
            || (package.Period is { StartDate: var start, EndDate: var end } && start < end && start <= now && now <= end);
    }

    /// <summary>Null when the answer comes later, from the store or an advertisement.</summary>
    private InventoryResult? StartShopPurchase(string id)
    {
        if (FindDeal(id) is not var (row, item, package))
        {
            return InventoryResult.InvalidItemID;
        }

        if (!CanAfford(row.Currency, row.IntPrice))
        {
            return GetInventoryOutOfMoneyError(row.Currency);
        }

        if (row.Category == ItemType.Advertisement)
        {
            AdPurchaseProductItem(id, item.ItemID);
            return null;
        }

        // The flag belongs to a category, so buying one one-time package also blocks others that
        // share its bit. A package outside its period gets the same answer.
        if (package is not null && (CheckPackageFlag(package.ItemCategory) || !IsOnSale(package)))
        {
            return InventoryResult.AlreadyBought;
        }

        // Must come before Spend, which takes nothing for CNY; the goods would then be granted
        // before the store was paid.
        if (row.Currency == CurrencyType.CNY)
        {
            PurchaseProductItem(row.ProductID);
            return null;
        }

        // Spend does not save. The commit in LocalAddShopItem stores the payment together with the
        // goods.
        Spend(row.Currency, row.IntPrice);
        return LocalAddShopItem(id);
    }

    /// <summary>Grants what an offer sells, once it is paid. Owning a one-time package already counts as success.</summary>
    private InventoryResult LocalAddShopItem(string id)
    {
        if (FindDeal(id) is not var (_, item, package))
        {
            return InventoryResult.InvalidItemID;
        }

        if (package is not null)
        {
            // A repeated or restored store result for a one-time package ends here, without an
            // error and without a second grant.
            if (!package.IsRepeatBuy && CheckPackageFlag(package.ItemCategory))
            {
                return InventoryResult.Success;
            }

            if (!IsOnSale(package))
            {
                return InventoryResult.AlreadyBought;
            }

            if (!package.IsRepeatBuy)
            {
                SetPackageFlag(package.ItemCategory);
            }
        }

        // This is the overload for one unit, so a currency offer also pays its chain of extras.
        AddItem(item);
        // All three are committed because the item can be of any kind and the player may also
        // carry the payment and the package flag.
        Commit(Doc.Inventory, Doc.Player, Doc.State);
        return InventoryResult.Success;
    }

    /// <summary>Null unless the tables hold the offer and what it sells, so that nobody pays for nothing.</summary>
    private Deal? FindDeal(string id)
    {
        if (gameData.GetShopItemData(id) is not { ItemRef: { } item } row)
        {
            return null;
        }

        object? goods = item.ItemType switch
        {
            ItemType.Currency => gameData.GetCurrencyItemData(item.ItemID),
            ItemType.Character => gameData.GetCharacterItemData(item.ItemID),
            ItemType.Package => gameData.GetPackageItemData(item.ItemID),
            ItemType.Advertisement => gameData.GetAdvertisementItemData(item.ItemID),
            _ => item,
        };
        // Package rules need both the row's category and the item to be a package. A package sold
        // under another category has neither a flag nor a sale period checked.
        return goods is null ? null : new Deal(row, item, row.Category == ItemType.Package ? goods as PackageItemData : null);
    }

    /// <summary>
    /// Any shared bit counts: with flags 5 held, 4 is bought and 2 is not. A package whose flag is
    /// 0 never counts as bought.
    /// </summary>
    private bool CheckPackageFlag(PackageCategoryFlag flag) => (player.PaymentState.PackageFlag & flag) != 0;

    private void SetPackageFlag(PackageCategoryFlag flag) => player.PaymentState.PackageFlag |= flag;

    /// <summary>A shop row with what it sells; the package is there when package rules apply.</summary>
    private sealed record Deal(ShopItemData Row, ItemReferenceData Item, PackageItemData? Package);
}
