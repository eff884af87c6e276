/*
 * Changes the gold and diamond balances of the player document and answers whether a price can be
 * paid. Rewards arrive through AddCurrency and costs through Spend; both force the amount to zero
 * or more and then use AddMoney, which applies the sign it is given. CanAfford has to be asked
 * before Spend, which does not look at the balance. The public operations commit and reply
 * themselves, while the private helpers leave that to their caller.
 */
namespace Velmora.Brenhold;

// The two balances. Real money (CNY) is never a balance: it only routes a purchase to the store.
public sealed partial class LocalServerService
{
    private const string InvalidCurrency = "Invalid currency type {0}";

    /// <summary>Adds a signed amount. There is no floor: the caller checks the balance before it takes any.</summary>
    public void ModifyMoney(CurrencyType currency, int amount)
    {
        using var edit = Edit();
        bool known = AddMoney(currency, amount);
        if (known)
        {
            Commit(Doc.Player);
        }

        clientService.RaiseReplyModifyMoneyEvent(known ? ModifyResult.Success : ModifyResult.Fail);
    }

    /// <summary>Pays on every call; the waiting time is the screen's business.</summary>
    public void ModifyFreeGold(string? id, DateTime date)
    {
        using var edit = Edit();
        // AddMoney comes last because it already pays. Placed earlier, it could change the balance
        // of a request that is then refused.
        if (string.IsNullOrEmpty(id) || gameData.GetFreeGoldReward(id) is not { } reward || !AddMoney(reward.Currency, reward.count))
        {
            clientService.RaiseRelayModifyFreeGoldEvent(id, ModifyResult.Fail);
            return;
        }

        // Read before the reward is recorded, so that a first claim replies Add and a repeated one
        // Success.
        bool known = state.FreeGlodRewardItems.ContainsKey(id);
        state.AddFreeGoldReward(id, date);
        Commit(Doc.State, Doc.Player);
        clientService.RaiseRelayModifyFreeGoldEvent(id, known ? ModifyResult.Success : ModifyResult.Add);
        clientService.RaiseReplyModifyMoneyEvent(ModifyResult.Success);
    }

    private static int CheckCurrencyAmount(int amount)
    {
        if (amount < 0)
        {
            logger.Warn("Value is negative");
        }

        // An amount of -5 becomes 0, while 0 and 7 pass unchanged.
        return Math.Max(amount, 0);
    }

    private static InventoryResult GetInventoryOutOfMoneyError(CurrencyType currency)
    {
        if (currency is not (CurrencyType.Gold or CurrencyType.Diamond))
        {
            logger.Error("Unsupported currency type {0}", currency);
        }

        // Anything but diamonds is reported as missing gold, including an unsupported currency,
        // which is logged above.
        return currency == CurrencyType.Diamond ? InventoryResult.NotEnoughRuble : InventoryResult.NotEnoughGold;
    }

    private static bool CheckCurrencyType(CurrencyType currency)
    {
        bool known = Enum.IsDefined(currency);
        if (!known)
        {
            logger.Error(InvalidCurrency, currency);
        }

        return known;
    }

    /// <summary>
    /// A price equal to the balance is affordable. CNY has no balance to compare, so it passes as a
    /// defined currency, and an undefined value is logged and refused.
    /// </summary>
    private bool CanAfford(CurrencyType currency, int price) => currency switch
    {
        CurrencyType.Gold => player.Gold >= price,
        CurrencyType.Diamond => player.Diamond >= price,
        _ => CheckCurrencyType(currency),
    };

    /// <summary>False for an unknown currency.</summary>
    private bool AddMoney(CurrencyType currency, int amount)
    {
        if (currency == CurrencyType.Gold)
        {
            player.Gold += amount;
        }
        else if (currency == CurrencyType.Diamond)
        {
            player.Diamond += amount;
        }

        // CNY is a defined value, so it returns true although neither balance has changed.
        return CheckCurrencyType(currency);
    }

    /// <summary>
    /// The price is clamped before it is negated: 30 takes 30 away, while -30 takes nothing instead
    /// of adding 30.
    /// </summary>
    private void Spend(CurrencyType currency, int price) => AddMoney(currency, -CheckCurrencyAmount(price));

    /// <summary>A reward, which unlike <see cref="AddMoney"/> never takes anything away.</summary>
    private void AddCurrency(CurrencyType currency, int amount)
    {
        if (currency is CurrencyType.Gold or CurrencyType.Diamond)
        {
            AddMoney(currency, CheckCurrencyAmount(amount));
        }
        else
        {
            logger.Warn(InvalidCurrency, currency);
        }
    }
}
