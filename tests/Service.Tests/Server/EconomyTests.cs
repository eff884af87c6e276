/*
 * Checks what the offline server charges, grants and answers when money, offers, characters, ads
 * and gacha boxes are involved. A test adds rows to the game's tables, sends a request through
 * Send or Refuse, and compares the text of what came back: document names such as Player, then
 * replies, in the order raised. Purchases and ads end later, so those tests play the platform's
 * part through FakePlatform and read the result with Outcome. Balances are checked afterwards,
 * because a reply alone doesn't show what was paid.
 */
namespace Velmora.Brenhold.Tests;

public sealed class EconomyTests : IDisposable
{
    /// <summary>
    /// Prices in these tests are set against ten gold: 11 is just too dear and 10 just affordable.
    /// xUnit creates the class anew for each case, so no case sees another's spending.
    /// </summary>
    private readonly OfflineGame game = new(game => game.Save.FindPlayer().Gold = 10);

    public void Dispose() => game.Dispose();

    [Fact]
    public void MoneyMayGoBelowZeroButNeedsAKnownCurrency()
    {
        // 10 - 12 leaves -2: this request has no lower limit, unlike a purchase, which is refused
        // when the gold falls short.
        Assert.Equal("Player ReplyModifyMoney(Success)", game.Send(server => server.ModifyMoney(CurrencyType.Gold, -12)));
        Assert.Equal(-2, game.Player.Gold);
        Assert.Equal("ReplyModifyMoney(Fail)", game.Refuse(server => server.ModifyMoney((CurrencyType)9, 1)));
        Assert.EndsWith("Invalid currency type 9", Assert.Single(game.App.Errors));
        game.App.Lines.Clear();
    }

    [Fact]
    public void FreeGoldPaysEveryTime()
    {
        game.Tables.freeGoldRewardsDictionary["tip"] = new() { Currency = CurrencyType.Gold, count = 3 };
        var now = TimeUtility.Now();

        Assert.Equal(
            "State Player RelayModifyFreeGold(tip, Add) ReplyModifyMoney(Success)",
            game.Send(s => s.ModifyFreeGold("tip", now)));
        // The same time is sent again on purpose: it must not block the second payment. Two
        // payments of 3 bring 10 to 16, and the unknown id adds nothing.
        Assert.Contains("RelayModifyFreeGold(tip, Success)", game.Send(server => server.ModifyFreeGold("tip", now)));
        Assert.Equal("RelayModifyFreeGold(none, Fail)", game.Refuse(server => server.ModifyFreeGold("none", now)));
        Assert.Equal(16, game.Player.Gold);
    }

    [Fact]
    public void ExtrasComeWithAnOfferButNotWithARewardListEvenWhenTheyLoop()
    {
        // The two rows name each other as extra, so following them without a stop would not end.
        // Buying "a" grants each row once, 100 + 20 = 120 diamonds, and the price of 4 leaves 6
        // gold.
        game.Tables.currencyItemDataDictionary["a"] = Diamonds(100, extra: "b");
        game.Tables.currencyItemDataDictionary["b"] = Diamonds(20, extra: "a");
        AddOffer("pack", ItemType.Currency, "a", price: 4);
        Assert.Equal("Inventory Player State ReplyBuyShopItem(Success, pack, )", game.Send(server => server.BuyShopItem("pack")));
        Assert.Equal((6, 120), (game.Player.Gold, game.Player.Diamond));

        // The negative count must grant nothing rather than take diamonds away.
        AddPackage("inner").Data =
            [new(ItemType.Currency, "a", 2), new(ItemType.Currency, "a", -5), new(ItemType.Character, "Fox", 3)];
        AddPackage("hollow");
        // One inner package is worth 2 x 100 diamonds, and it comes three times, so 600 join the
        // earlier 120 to make 720. The extra of "a" isn't followed inside a list, and neither the
        // package without contents nor the ad entry stops the entries after it.
        AddPackage("outer").Data =
            [new(ItemType.Package, "hollow", 1), new(ItemType.Advertisement, "Ad_LevelSkip", 1), new(ItemType.Package, "inner", 3)];
        game.Send(server => server.BuyShopItem("outer"));
        Assert.Equal(720, game.Player.Diamond);
        Assert.True(game.Inventory.CharacterItems["Fox"].IsNewFlag);

        static CurrencyItemData Diamonds(int amount, string extra) =>
            new() { ItemType = ItemType.Currency, CurrencyType = CurrencyType.Diamond, Amount = amount, Extra = extra };
    }

    /// <summary>
    /// Each id fails for a reason of its own: no offer, no item row behind the offer, 11 gold asked
    /// of 10, one diamond asked of none, a period that is over or missing, and an ad or package
    /// without its row. A lack of diamonds is reported as NotEnoughRuble.
    /// </summary>
    [Theory]
    [InlineData("unknown", "InvalidItemID")]
    [InlineData("empty", "InvalidItemID")]
    [InlineData("dear", "NotEnoughGold")]
    [InlineData("gems", "NotEnoughRuble")]
    [InlineData("expired", "AlreadyBought")]
    [InlineData("undated", "AlreadyBought")]
    [InlineData("no ad", "InvalidItemID")]
    [InlineData("no package", "InvalidItemID")]
    public void ARefusedOfferCostsNothing(string id, string result)
    {
        AddOffer("empty", ItemType.Currency, "no such row", price: 1);
        AddOffer("dear", ItemType.Currency, "Diamond", price: 11);
        AddOffer("gems", ItemType.Currency, "Gold", price: 1).Currency = CurrencyType.Diamond;
        AddOffer("no ad", ItemType.Advertisement, "no such row", price: 0);
        AddOffer("no package", ItemType.Package, "no such row", price: 1);
        // The period is switched on but has no dates, and that counts as closed, not as unlimited.
        AddPackage("undated").EnablePeriod = true;
        AddExpiredPackage();

        Assert.Equal($"ReplyBuyShopItem({result}, {id}, )", game.Refuse(server => server.BuyShopItem(id)));
    }

    [Fact]
    public void AdRemovalGoesThroughTheStoreAndIsOwnedOnce()
    {
        var product = new PurchaseArgs { productID = "Product_RemoveAds" };
        // An empty outcome means that no reply is due yet: the request has only been handed to the
        // platform, and the store's callback decides.
        Assert.Equal("", game.Refuse(server => server.BuyShopItem("Shop_RemoveAds")));
        Assert.Equal("Purchase Product_RemoveAds", game.Platform.Calls[^1]);

        game.Platform.Store.OnPurchaseFailed(product, "Declined");
        Assert.Equal("ReplyBuyShopItem(PurchaseFailed, Shop_RemoveAds, Declined)", game.Outcome());
        Assert.Equal(PackageCategoryFlag.None, game.Player.PaymentState.PackageFlag);

        game.Platform.Store.OnPurchaseSucceeded(product);
        Assert.Equal("Inventory Player State ReplyBuyShopItem(Success, Shop_RemoveAds, )", game.Outcome());
        Assert.Equal(PackageCategoryFlag.ExemptAD, game.Player.PaymentState.PackageFlag);

        // The store may report one purchase twice. The repeat is confirmed to the client, but no
        // document is sent again, and a new request for the same offer is turned down.
        game.Platform.Store.OnPurchaseSucceeded(product);
        Assert.Equal("ReplyBuyShopItem(Success, Shop_RemoveAds, )", game.Outcome());
        Assert.Equal(
            "ReplyBuyShopItem(AlreadyBought, Shop_RemoveAds, )",
            game.Refuse(server => server.BuyShopItem("Shop_RemoveAds")));
    }

    [Fact]
    public void StoreResultsGrantWhatTheProductNames()
    {
        AddExpiredPackage();
        var store = game.Platform.Store;

        // The category of the product picks the path: a shop item is answered as an offer and
        // still has its period checked, while an avatar is answered as a bought character.
        store.OnPurchaseSucceeded(AddProduct(ProductDataRef.Category.ShopItem, "expired"));
        Assert.Equal("ReplyBuyShopItem(AlreadyBought, expired, )", game.Outcome());
        store.OnPurchaseSucceeded(AddProduct(ProductDataRef.Category.Avatar, "Fox"));
        Assert.Equal("Player Inventory State ReplyBuyItem(Success, Character, Fox)", game.Outcome());
        // A restored product grants the character and sends the documents, but raises no purchase
        // reply, since nobody asked to buy.
        store.OnRestoreProductItem(AddProduct(ProductDataRef.Category.Avatar, "Penguin"));
        Assert.Equal("Player Inventory State", game.Outcome());
        // Neither missing arguments nor an unknown product may raise a reply or an exception.
        store.OnPurchaseSucceeded(null);
        store.OnPurchaseFailed(new PurchaseArgs { productID = "unknown" }, "");
        Assert.Equal("", game.Outcome());

        // Without a platform no callback could ever come, so the request has to be answered with a
        // failure at once.
        Registry.Set<IPlatformServices>(null);
        Assert.Equal(
            "ReplyBuyShopItem(PurchaseFailed, Shop_RemoveAds, )",
            game.Refuse(server => server.BuyShopItem("Shop_RemoveAds")));
    }

    /// <summary>
    /// Only a finished ad pays, here one gold. A skipped ad ends without a reply, and one that
    /// wasn't ready is answered as a failed purchase.
    /// </summary>
    [Theory]
    [InlineData(AdsResult.Finished, "Inventory Player State ReplyBuyShopItem(Success, watch, )", 11)]
    [InlineData(AdsResult.Skipped, "", 10)]
    [InlineData(AdsResult.NotReady, "ReplyBuyShopItem(PurchaseFailed, watch, )", 10)]
    public void AWatchedAdPaysForItsOffer(AdsResult result, string expected, long gold)
    {
        AddOffer("watch", ItemType.Advertisement, "Ad_GetKey", price: 0);
        Assert.Equal("", game.Refuse(server => server.BuyShopItem("watch")));

        game.Platform.EndAd(result);

        Assert.Equal((expected, gold), (game.Outcome(), game.Player.Gold));
    }

    [Fact]
    public void ACharacterIsBoughtOnceAndThenCanBeSelected()
    {
        // The variable and the table row share one payment object, so lowering the price below
        // changes what the server reads.
        var price = game.Tables.characterItemDataDictionary["Fox"].Payment = new() { Currency = CurrencyType.Gold, Price = 11 };
        static void Buy(IServerService server) => server.BuyItem(ItemType.Character, "Fox", isViewAds: false);
        static void Select(IServerService server) => server.SelectCharacter(ItemType.Character, "Fox");

        Assert.Equal("ReplySelectCharacter(InvalidInstanceID, Character, Fox)", game.Refuse(Select));
        Assert.Equal("ReplyBuyItem(NotEnoughGold, Character, Fox)", game.Refuse(Buy));
        price.Price = 10;
        // Buying by ad gives no reply at once and takes no gold, so the full ten are still there
        // for the real purchase.
        Assert.Equal("", game.Refuse(server => server.BuyItem(ItemType.Character, "Fox", isViewAds: true)));
        Assert.Equal(
            "ReplyBuyItem(InvalidItemType, Package, Fox)",
            game.Refuse(server => server.BuyItem(ItemType.Package, "Fox", false)));
        Assert.Equal("Player Inventory State ReplyBuyItem(Success, Character, Fox)", game.Send(Buy));
        Assert.Equal("ReplyBuyItem(AlreadyBought, Character, Fox)", game.Refuse(Buy));

        Assert.Equal(
            "ReplySelectCharacter(InvalidType, None, Fox)",
            game.Refuse(server => server.SelectCharacter(ItemType.None, "Fox")));
        // Selecting also clears the mark of a new item. A second selection of the same character
        // is refused with the same result as one that isn't owned.
        Assert.Equal("Player Inventory ReplySelectCharacter(Success, Character, Fox)", game.Send(Select));
        Assert.Equal((0, "Fox"), (game.Player.Gold, game.Player.SelectedCharacter));
        Assert.False(game.Inventory.CharacterItems["Fox"].IsNewFlag);
        Assert.Equal("ReplySelectCharacter(InvalidInstanceID, Character, Fox)", game.Refuse(Select));
    }

    [Fact]
    public void ACharacterWhoseRowNamesNoPriceIsNotGivenAway()
    {
        // The text has no payment, so the row is read without a price; a missing price must be
        // refused, not taken as zero.
        game.Tables.characterItemDataDictionary["Fox"] =
            JsonExtension.FromJson<CharacterItemData>("{ ItemType: 'Character', ItemID: 'Fox' }")!;

        Assert.Equal(
            "ReplyBuyItem(InvalidPayment, Character, Fox)",
            game.Refuse(server => server.BuyItem(ItemType.Character, "Fox", isViewAds: false)));
    }

    /// <summary>
    /// Weights 1 and 3 give the first entry a quarter of 1000 draws, about 250, and independent
    /// draws stray by some 14, so 200 to 300 leaves ample room. A weight of zero isn't drawn beside
    /// a positive one, but if all are zero the first entry takes every draw.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 200, 300)]
    [InlineData(0, 5, 0, 0, 0)]
    [InlineData(0, 0, 0, 1000, 1000)]
    [InlineData(0, 1, 1, 0, 0)]
    public void AGachaBoxDrawsByWeightAndGrantsNothing(int first, int second, int unlisted, int leastFirst, int mostFirst)
    {
        game.Tables.newGachaBoxRarityDictionary["box"] = new()
        {
            rewardNum = 1000,
            rewardItems = [.. new[] { ("0", first), ("1", second), ("?", unlisted) }
                .Select(entry => new RewardItem { gachaBoxId = entry.Item1, Weight = entry.Item2 })],
        };
        List<string> cards = [];
        // The answer log shows the reply only as "*", so the cards are gathered here. A refused
        // opening carries no reply object, hence the null check.
        game.Client.ReplyOpenGachaBoxEvent += (_, reply) => cards.AddRange(reply?.rewards ?? []);
        var offer = AddOffer("box", ItemType.SpecialItem, "box", price: 7);

        Assert.Equal("", game.Refuse(server => server.OpenGachaBox(offer, null)));
        Assert.Equal(
            "Player Inventory State ReplyOpenGachaBox(Success, *) ReplyModifyMoney(Success)",
            game.Send(s => s.OpenGachaBox(offer, "box")));
        // The first opening took 7 of 10 gold, and the 3 left can't pay for another.
        Assert.Equal("ReplyOpenGachaBox(NotEnoughMoney, )", game.Refuse(server => server.OpenGachaBox(offer, "box")));
        Assert.Equal((3, 0), (game.Player.Gold, game.Player.Diamond));
        Assert.InRange(cards.Count(card => card == "0"), leastFirst, mostFirst);
        // Draws that land on "?" yield no card, so the total falls short of 1000 just when that
        // entry has weight.
        Assert.Equal(unlisted == 0, cards.Count == 1000);
    }

    /// <summary>
    /// Four gold raise 10 to 14. The picked character isn't added, which the count of one owned
    /// character shows, and an unknown currency fails without a payment.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Currency, "Gold", "Player Inventory ReplyModifyMoney(Success)", 14)]
    [InlineData(ItemType.Character, "Fox", "Player Inventory", 10)]
    [InlineData(ItemType.Currency, "unknown", "ReplyModifyMoney(Fail)", 10)]
    public void APickedCardPaysOnlyCurrency(ItemType type, string id, string expected, long gold)
    {
        Assert.Equal(expected, game.Send(server => server.AddByNewGachaBoxConfig(new() { ItemRef = new(type, id), Count = 4 })));
        Assert.Equal((gold, 1), (game.Player.Gold, game.Inventory.CharacterItems.Count));
    }

    [Fact]
    public void TheLuckyPlateAndTheFreeBoxReply()
    {
        var prize = new LuckyPlateItem { ItemRef = new(ItemType.Currency, "Diamond"), count = 2 };
        Assert.Equal(
            "Player Inventory ReplyFetchLuckyPlate(*) ReplyModifyMoney(Success)",
            game.Send(s => s.FetchLuckyPlateReward(prize)));
        Assert.Equal("Player ReplyFetchFreeGachaBox(Success)", game.Send(server => server.FetchFreeGachaBox()));
        // The two diamonds come from the plate alone. The free box is traced by the event it sends
        // to the platform, which the fake notes by its enum name.
        Assert.Equal((2, "Freebox_Count_Rolled"), (game.Player.Diamond, game.Platform.Calls[^1]));
    }

    /// <summary>
    /// Returns the stored row itself, so a caller can go on to change it, as the diamond offer
    /// does.
    /// </summary>
    private ShopItemData AddOffer(string id, ItemType type, string itemID, int price) =>
        game.Tables.shopItemDataDictionary[id] = new() { Category = type, ItemRef = new(type, itemID), DefaultPrice = price };

    /// <summary>
    /// Offer and package share one id. Repeat buying is allowed so that a refusal can't stem from
    /// an earlier purchase.
    /// </summary>
    private PackageItemData AddPackage(string id)
    {
        AddOffer(id, ItemType.Package, id, price: 1);
        return game.Tables.packageItemDataDictionary[id] = new() { ItemType = ItemType.Package, IsRepeatBuy = true };
    }

    private void AddExpiredPackage()
    {
        var package = AddPackage("expired");
        package.EnablePeriod = true;
        package.Period = new() { StartDate = TimeUtility.Now().AddDays(-2), EndDate = TimeUtility.Now().AddDays(-1) };
    }

    /// <summary>
    /// The item's id doubles as the product's id, which is how the server gets from a store
    /// callback back to the item.
    /// </summary>
    private PurchaseArgs AddProduct(ProductDataRef.Category category, string itemID)
    {
        game.Tables.productDataDictionary[itemID] = new() { itemRef = new() { category = category, itemID = itemID } };
        return new PurchaseArgs { productID = itemID };
    }
}
