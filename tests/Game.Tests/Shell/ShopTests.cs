/*
 * Plays the shop in the whole game: buying gold packs, removing ads, restoring purchases, and
 * showing names and prices. The constructor opens the shop, and tests then click objects by name
 * and read the purse, the last toast and the active offers. Restart starts the game again on the
 * saved data, so a test must click Shop again after it. A few tests skip the screen and check the
 * item models directly against the loaded tables.
 */
namespace Velmora.Brenhold.Tests;

public sealed class ShopTests : WholeGameFixture
{
    public ShopTests() => Click("Shop");

    private static string? LastToast => ToastController.Instance!.ItemList.LastOrDefault()?.ItemText;

    /// <summary>
    /// Hidden rows are left out, so an offer that is withdrawn disappears from this list even if
    /// its object remains.
    /// </summary>
    private string[] Offers => [.. Game.Find("Products")!.Children.Where(row => row.Active).Select(row => TextIn(row, "What"))];

    [Fact]
    public void EachPackGrantsWhatItSays_UnlessCancelled_AndStaysAfterARestart()
    {
        Click("GoldSmall", "CancelPurchase");
        Assert.Equal((5, "The purchase did not go through."), (Purse.Gold, LastToast));
        Click("GoldSmall");
        Esc();
        // Leaving the purchase dialog with Esc pays nothing and closes only the dialog, as the
        // shop is still the state.
        Assert.Equal((5, "ShopPanel"), (Purse.Gold, State));

        foreach (string pack in (string[])["GoldSmall", "GoldMedium", "GoldLarge", "GoldSmall"])
        {
            long before = Purse.Gold;
            Click(pack, "ConfirmPurchase");
            // The gain is compared with the row's own label, so the test follows the table if the
            // amounts change; the total below does not.
            Assert.Equal($"{Purse.Gold - before} gold", TextIn(Game.Find(pack)!.Parent!, "What"));
        }

        Restart();
        Click("Shop");
        // The purse starts at 5, and the packs add 10 + 35 + 80 + 10, which makes 140.
        Assert.Equal("140", TextOf("ShopPanel/Gold/Amount"));
    }

    [Fact]
    public void AdRemovalLeavesTheShopOnceBought_AndIsRestoredInsteadOfSoldTwice()
    {
        Click("Restore");
        Assert.Equal(("There is nothing to restore.", false), (LastToast, PlayerCharacter.Instance.RemoveAd));
        Click("RemoveAds", "CancelPurchase");
        Assert.Contains("Remove ads", Offers);

        // Measured before the row goes, so that the layout below can be shown to close up and keep
        // the same distance.
        float gap = GapUnderTheChest();
        Click("RemoveAds", "ConfirmPurchase");
        Game.Wait(0.3);
        Assert.Equal(["10 gold", "35 gold", "80 gold"], Offers);
        Assert.Equal(gap, GapUnderTheChest(), 0.01f);

        Restart();
        Click("Shop");
        Assert.True(PlayerCharacter.Instance.RemoveAd);
        Assert.Equal(["10 gold", "35 gold", "80 gold"], Offers);

        // With a new save the offer is back, but the store remembers.
        Game.Dispose();
        // Only documents with these endings are deleted. The store's own record of the purchase
        // stays in the folder, and that is what the later steps rely on.
        foreach (string document in (string[])["Player", "Inventory", "State", "Version", "Metadata"])
        {
            Array.ForEach(Directory.GetFiles(Folder, $"*{document}.json"), File.Delete);
        }

        Restart();
        Click("Shop", "RemoveAds");
        // A repeated purchase is refused before the dialog, so no confirm button appears.
        Assert.Equal(("You have already bought this.", false), (LastToast, Shows("ConfirmPurchase")));
        Click("Restore");
        Assert.Equal(("Your purchases are restored.", true, false), (LastToast, PlayerCharacter.Instance.RemoveAd, Shows("Banner")));
        Assert.Equal(["10 gold", "35 gold", "80 gold"], Offers);
    }

    private float GapUnderTheChest() =>
        Game.Find("Gacha")!.Transform.WorldBounds.Min.Y - Game.Find("Restore")!.Transform.WorldBounds.Max.Y;

    [Fact]
    public void RowsFollowTheLanguage_AndGapsInTheTablesDoNoHarm()
    {
        // The pack without a shop entry loses its row, while the ad offer stays although the
        // package table is empty. The shop is visited before and after the language click.
        Restart(prepare: tables =>
        {
            tables.shopItemDataDictionary.Remove("Shop_GoldMedium");
            tables.packageItemDataDictionary.Clear();
        });
        Click("Shop", "Back", "Settings", "Language", "Back", "Shop");
        Assert.Equal(["10 pièces d’or", "80 pièces d’or", "Retirer les pubs"], Offers);
    }

    [Theory]
    [InlineData("Shop_GoldSmall", "￥6")]
    [InlineData("Shop_BoxForGold", "[icon:Ui/Icon_jinbi] 10")]
    [InlineData("Shop_BoxForDiamonds", "[icon:Ui/Icon_Zuanshi] 15")]
    public void APriceNamesItsCurrency(string id, string price) =>
        Assert.Equal(price, new ShopItemModel(new ProductData(), id, GameDataSet.Instance.GetShopItemData(id)!).PaymentFormat);

    [Fact]
    public void AWholePriceHasNoDecimals() =>
        Assert.Equal(["6", "18", "30", "12"], ShopViewModel.Instance!.ShopItemModels.Select(item => item.Price));

    [Fact]
    public void PacksAndPackagesDescribeThemselves()
    {
        var tables = GameDataSet.Instance;
        var (product, row) = (new ProductData(), new ShopItemData());
        var diamonds = new CurrencyItemData { CurrencyType = CurrencyType.Diamond, Amount = 4, Name = "data_3", Extra = "GoldSmall" };
        var pack = new ShopCurrencyItemModel(product, "", row, diamonds);
        // The name comes from data_3 and not from the currency, and Owner counts diamonds, of
        // which there are 0. The total of 14 is the item's own 4 plus the 10 of GoldSmall, named
        // by Extra.
        Assert.Equal(("4 gold", 14, "You have 0"), (pack.ItemName, pack.AllAmount, pack.Owner));

        var package = new GamePackageItemModel(product, "", row, tables.GetPackageItemData("RemoveAds")!);
        // Later updated only by the change event, so the final check proves that the purchase
        // raises it, not just that the property would read true.
        bool owned = package.IsOwnPackage;
        package.PropertyChanged += (_, _) => owned = package.IsOwnPackage;
        Assert.False(owned);
        Click("RemoveAds", "ConfirmPurchase");
        Assert.True(owned);
    }

    private static string TextIn(SceneObject row, string name) => row.Search(name)!.Get<Text>()!.Value;
}
