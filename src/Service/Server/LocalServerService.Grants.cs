/*
 * Turns rewards and item references into changes of the balances and the inventory. A reward list
 * enters through AddItems, which grants line by line, while a single unit goes straight to the
 * AddItem overload that switches on the item type. That overload looks up the table row for the ID
 * and passes it to a method for its kind, and packages and advertisements lead back into AddItems
 * with their own contents. A row that is missing or of the wrong type is logged and skipped, so
 * the rest of a list is still granted.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Brenhold;

// Granting items. These only change the documents; their callers save and push.
public sealed partial class LocalServerService
{
    private static bool CheckItemData([NotNullWhen(true)] IItemData? data, ItemType type)
    {
        if (data is null)
        {
            logger.Warn("ItemData is null");
        }
        else if (data.ItemType != type)
        {
            logger.Warn("Invalid ItemType {0}, required {1}", data.ItemType, type);
        }

        // For null data the lifted comparison gives false, so a true result also proves that data
        // is not null, as the attribute promises.
        return data?.ItemType == type;
    }

    private void AddItems(IEnumerable<Reward>? rewards, int amountFactor = 1)
    {
        foreach (var reward in rewards ?? [])
        {
            AddItem(reward.GetItemRef(), amountFactor * reward.Amount);
        }
    }

    /// <summary>Grants one line of a reward list, where a currency comes without its extra and a character only once.</summary>
    private void AddItem(ItemReferenceData item, int amount)
    {
        if (item.ItemType != ItemType.Currency)
        {
            // A character or fragment runs once whatever the amount, even 0. Other items repeat,
            // so a package with amount 2 is opened twice, and an amount of 0 or less grants
            // nothing.
            for (int left = item.ItemType is ItemType.Character or ItemType.Fragment ? 1 : amount; left > 0; left--)
            {
                AddItem(item);
            }
        }
        else if (gameData.GetCurrencyItemData(item.ItemID) is { } row)
        {
            // The line's amount multiplies the row's: 3 of a row worth 100 add 300 in one step.
            AddCurrency(row.CurrencyType, amount * row.Amount);
        }
        else
        {
            logger.Error("Invalid currency item {0}", item.ItemID);
        }
    }

    /// <summary>Grants one unit.</summary>
    private void AddItem(IItemData item)
    {
        switch (item.ItemType)
        {
            case ItemType.None:
                break;
            case ItemType.Fragment:
                // The inventory has no place for fragments; an unknown one is still warned of.
                gameData.GetFragmentItemData(item.ItemID);
                break;
            case ItemType.Currency:
                AddCurrency(gameData.GetCurrencyItemData(item.ItemID));
                break;
            case ItemType.Character:
                AddCharacterItem(gameData.GetCharacterItemData(item.ItemID));
                break;
            case ItemType.Package:
                AddPackage(gameData.GetPackageItemData(item.ItemID));
                break;
            case ItemType.Advertisement:
                AddItems(gameData.GetAdvertisementItemData(item.ItemID)?.RewardItems);
                break;
            default:
                logger.Error("Unhandled item type {0}", item.ItemType);
                break;
        }
    }

    /// <summary>Grants a currency item and its chain of extras, each once even if the chain loops.</summary>
    private void AddCurrency(CurrencyItemData? row)
    {
        // Holds the rows already paid. If A names B as its extra and B names A, both are granted,
        // then Add returns false for A and the loop ends.
        HashSet<CurrencyItemData> granted = [];
        while (CheckItemData(row, ItemType.Currency) && granted.Add(row))
        {
            AddCurrency(row.CurrencyType, row.Amount);
            if (string.IsNullOrEmpty(row.Extra))
            {
                return;
            }

            row = gameData.GetCurrencyItemData(row.Extra);
        }
    }

    private void AddCharacterItem(CharacterItemData? row)
    {
        if (!CheckItemData(row, ItemType.Character))
        {
            return;
        }

        // A character the player already has is only logged, so granting it again changes nothing.
        if (Owns(row))
        {
            logger.Warn("Character {0} already added.", row.ItemID);
        }
        else
        {
            inventory.AddCharacter(row);
        }
    }

    private void AddPackage(PackageItemData? row)
    {
        if (CheckItemData(row, ItemType.Package))
        {
            AddItems(row.Data);
        }
    }
}
