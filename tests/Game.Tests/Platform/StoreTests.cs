/*
 * Buys and restores products through real buttons and the confirmation dialog. ShowOffer enters
 * the game, listens to the manager and adds Buy and Restore buttons bound to an Offer. The
 * manager's events and the offer's callbacks all write to heard, so its order shows who was told
 * what.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

public sealed class StoreTests : PlatformFixture
{
    private readonly List<string> heard = [];

    [Fact]
    public void GoldIsGrantedOnlyWhenConfirmed_AndCanBeBoughtAgain()
    {
        ShowOffer("Product_GoldSmall", consumable: true);
        long before = Gold;

        Press("Buy");
        Press("CancelPurchase");
        Press("Buy");
        // The back key has to cancel the purchase just as CancelPurchase does, without the game
        // opening a dialog of its own.
        Game.PressKey(Key.Escape);
        Game.Wait(0.4);
        Assert.Equal((before, ""), (Gold, MessageBoxManager.Instance!.CurrentOpenMSG));

        Buy();
        Buy();
        Press("Restore");
        // Two confirmed purchases give 10 gold each; the cancelled ones and the restore give none.
        Assert.Equal(before + 20, Gold);
        // A cancelled purchase is heard twice, first as the manager's reason and then as the
        // offer's fail.
        Assert.Equal(Words("UserCancelled fail UserCancelled fail success success"), heard);
        // Buy was pressed four times, and each press leaves one line, whether confirmed or
        // cancelled.
        Assert.Equal(4, ReadAnalytics().Count(line => line.Contains("IAPProductId") && line.Contains("Product_GoldSmall")));
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void AdRemovalIsSoldOnce_AndRestoredAfterARestart()
    {
        ShowOffer("Product_RemoveAds", consumable: false);
        Buy();
        Assert.True(PlayerCharacter.Instance.RemoveAd);

        Restart();
        // The restart made a new manager, so the events must be subscribed to again; heard keeps
        // its earlier entries.
        ShowOffer("Product_RemoveAds", consumable: false);
        Press("Buy");
        // A product already owned is refused before the dialog opens, which gives
        // DuplicateTransaction and then fail.
        Assert.Null(Game.Find("ConfirmPurchase"));
        Press("Restore");

        Assert.Equal(Words("success DuplicateTransaction fail Product_RemoveAds"), heard);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void TheStorePageIsAToast()
    {
        Enter();
        Utils.OnOpenAppStore();
        Assert.Contains("store page", Assert.Single(ToastController.Instance!.ItemList).ItemText);
    }

    private void Buy()
    {
        Press("Buy");
        Press("ConfirmPurchase");
    }

    /// <summary>
    /// Call it once per session, as it enters the game and adds subscriptions.
    /// </summary>
    private void ShowOffer(string productID, bool consumable)
    {
        Enter();
        ServiceProviderManager.Instance!.PurchaseFailed += (_, reason) => heard.Add(reason);
        ServiceProviderManager.Instance.RestoreProductItem += args => heard.Add(args!.productID!);
        var offer = Game.App.Content.Build(ContentNode.Parse("""
            Canvas: { sortingOrder: 500 }
            DataContext:
            children:
              - { use: Ui/Pressable, name: Buy, StorePurchaseButton: }
              - { use: Ui/Pressable, name: Restore, at: [0, 300], StoreRestoreButton: }
            """, "offer.yaml"));
        Game.App.Scene.Add(offer);
        // The context is built empty and gets its source here; the step afterwards lets the
        // buttons take it up.
        offer[0].Get<DataContext>()!.Source = new Offer(productID, consumable, () => heard.Add("success"), () => heard.Add("fail"));
        Game.Step();
    }

    public sealed record Offer(string ProductId, bool consumePurchase, Action PurchaseSuccess, Action PurchaseFail);
}
