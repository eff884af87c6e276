/*
 * Pins down the arithmetic and the equality of small config records: shop prices, number ranges,
 * item references and weighted boxes. The tests share no state, and each builds its records in
 * code or from a line of JSON.
 */
using System.Globalization;

namespace Velmora.Brenhold.Tests;

public sealed class ConfigRecordTests
{
    [Theory]
    [InlineData(CurrencyType.Gold, 0, 0, "")]
    [InlineData(CurrencyType.Gold, 12.6, 12, "13")]
    [InlineData(CurrencyType.Diamond, -1.5, -1, "-2")]
    [InlineData(CurrencyType.CNY, 6, 6, "6,00")]
    public void A_price_is_truncated_to_pay_and_rounded_to_show(CurrencyType currency, double price, int paid, string shown)
    {
        // The invariant culture with a comma as decimal separator, so "6,00" comes out only if
        // PriceDesc formats with the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var offer = new ShopItemData { Currency = currency, DefaultPrice = (decimal)price };

        // Paying drops the fraction towards zero (12.6 gives 12, -1.5 gives -1), while showing
        // goes to the nearest whole number (13 and -2).
        Assert.Equal((paid, shown), (offer.IntPrice, offer.PriceDesc));
    }

    [Fact]
    public void A_range_counts_both_ends_and_rounds_halves_to_even()
    {
        using var app = new TestApp();
        var backwards = new Range { MinValue = 3, MaxValue = 1 };

        Assert.Equal(3, backwards.Amount());
        // The bounds are given the wrong way round and must still yield 1, 2 and 3. With even
        // odds, a hundred draws miss one of them practically never.
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 100).Select(_ => backwards.RangeValue2Int()).Distinct().Order());
        Assert.Equal(2, new Range { MinValue = 2.5f, MaxValue = 2.5f }.RangeValue2Int());
        Assert.Equal(4, new Range { MinValue = 3.5f, MaxValue = 3.5f }.RangeValue2Int());
    }

    [Fact]
    public void An_item_reference_is_read_from_json_and_compares_by_type_and_id()
    {
        var read = JsonExtension.FromJson<ItemReferenceData>("""{ "itemType": "Currency", "itemID": "a" }""")!;

        // A lookup in a hash set needs equal hash codes as well as equality. The reward's amount
        // of 9 plays no part in the reference.
        Assert.Contains(new Reward(ItemType.Currency, "a", 9).GetItemRef(), new HashSet<ItemReferenceData> { read });
        Assert.True(read != new ItemReferenceData(ItemType.Character, "a"));
        Assert.Equal("[ItemReferenceData: ItemType=Currency, ItemID=a]", read.ToString());
    }

    [Fact]
    public void A_weighted_box_gives_each_entry_as_many_numbers_as_it_weighs()
    {
        var box = new AdsGachabox([new() { ItemID = "a", Weight = 2 }, new() { ItemID = "x" }, new() { ItemID = "b", Weight = 1 }]);

        // The weights add up to 3: numbers 0 and 1 fall to a, 2 falls to b, x has no weight and
        // gets none, and 3 lies past the end and draws nothing.
        Assert.Equal(["a", "a", "b", null], Enumerable.Range(0, 4).Select(n => box.DrawNormalItem(n)?.ItemID));
    }
}
