/*
 * Plays the gacha screen in the running game and checks the purse, given as gold and diamonds,
 * after each stage. The constructor fixes what a box holds and walks to the screen, so a test
 * starts there with (25, 0). A box costs 10 gold and pays 6 gold and 2 diamonds, which makes (21,
 * 2) the end of a full run. The rule behind the tests is that a paid box pays in full exactly
 * once, whether its cards are flipped, shown together or left behind.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

public sealed class GachaTests : WholeGameFixture
{
    private const string Gacha = "GachaBoxMenu";

    /// <summary>The player has 25 gold, and every box holds 2 diamonds and twice 3 gold.</summary>
    public GachaTests()
    {
        // Equal bounds and a single reward entry leave nothing to chance, so the sums in the tests
        // can be exact.
        Box.Amount = new Range { MinValue = 2, MaxValue = 2 };
        Box.rewardItems = [new RewardItem { gachaBoxId = "Gold3", Weight = 1 }];
        LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, 20);
        Click("Shop", "Gacha");
    }

    /// <summary>
    /// The tests write to this table entry and the game draws from the same one, so changes must be
    /// made before a box is bought.
    /// </summary>
    private static NewGachaBoxRarityConfig Box => GameDataSet.Instance.GetGachaBoxRarityItemData("Box_Shop")!;

    private static GachaBoxViewModel Model => GachaBoxViewModel.Instance!;

    /// <summary>
    /// Card 0 carries the diamonds, cards 1 and 2 carry 3 gold each. The list is read afresh on
    /// each use because the cards exist only after the chest is tapped.
    /// </summary>
    private IReadOnlyList<SceneObject> Cards => Game.Find("Cards")!.Children;

    [Fact]
    public void ABoxIsBoughtOpenedAndFlipped_AndEachCardPaysAsItTurns()
    {
        Click("BuyForGold", "Accept");
        Assert.Equal((15, 0), Purse);
        Game.Click("TapChest");
        Assert.True(Game.WaitUntil(() => Cards.Count == 3, seconds: 2));
        Game.Wait(0.2);
        // This click comes just 0.2 s after the cards appear and has to be ignored: a second later
        // nothing is paid, and card 1 can still be flipped further down.
        Game.Click(PointOf(Cards[1].Find("Cover")!));
        Game.Wait(1);
        Assert.Equal((15, 0), Purse);

        Flip(0);
        Assert.Equal((15, 2), Purse);
        Flip(2);
        // Flipping card 2 again must not pay again: 15 + 3 gives 18, not 21. Collect stays hidden
        // because card 1 is still face down.
        Flip(2);
        Assert.Equal(((18, 2), false), (Purse, Shows("Collect")));
        Assert.NotEmpty(Game.Find("Flights")!.Children);
        Flip(1);
        Assert.Equal((21, 2), Purse);

        Game.Wait(0.5);
        Click("Collect");
        Assert.Equal(("ShopPanel", (21, 2)), (State, Purse));
    }

    /// <summary>
    /// Each case is a script of steps separated by spaces. The switch below handles five words
    /// itself and takes any other word as the name of a button to click.
    /// </summary>
    [Theory]
    [InlineData("Back")]
    [InlineData("TapChest Esc")]
    [InlineData("TapChest wait Back")]
    [InlineData("TapChest wait flip Esc")]
    [InlineData("TapChest wait turning Esc")]
    [InlineData("TapChest wait flip ShowAll wait Collect")]
    [InlineData("TapChest wait turning ShowAll Back")]
    [InlineData("quit")]
    [InlineData("TapChest wait flip quit")]
    public void EachCardPaysExactlyOnceHoweverThePlayerLeaves(string steps)
    {
        Click("BuyForGold", "Accept");
        GachaBoxItemModel[] dealt = [];
        foreach (string step in steps.Split(' '))
        {
            // Leaving the screen can empty the model's list, so the last filled one is kept for
            // the late callbacks after the loop. A quit drops it, since those cards belong to a
            // game that has ended.
            dealt = Model.GachaBoxList.Count > 0 ? [.. Model.GachaBoxList] : dealt;
            switch (step)
            {
                case "Esc": Esc(); break;
                case "wait": Game.Wait(1.5); break;
                case "flip": Flip(1); break;
                // One click without a wait, so that the next step meets the card in the middle of
                // its turn.
                case "turning": Game.Click(PointOf(Cards[1])); break;
                case "quit": Restart(); Click("Shop"); dealt = []; break;
                default: Click(step); break;
            }
        }

        // A card whose flip ends only after the screen has gone pays nothing more.
        Array.ForEach(dealt, card => card.QuillanCallBack(GachaBoxItemModel.FlipAnimation));
        Assert.Equal(("ShopPanel", (21, 2)), (State, Purse));
        Click("Gacha");
        Assert.True(Shows("BuyForGold") && Shows("Chest/Lid"));

        // Not even an opening that no button offers brings the old cards back.
        Model.OpenGachaBoxCommand.TryExecute();
        Game.Wait(2);
        Assert.Empty(Cards);
        // Reading the purse after a restart shows that the payment was saved and that loading does
        // not pay it a second time.
        Restart();
        Assert.Equal((21, 2), Purse);
    }

    [Fact]
    public void ShowingAllPaysAtOnce()
    {
        Click("BuyForGold", "Accept", "TapChest");
        Game.Wait(1.5);
        // The second click must neither pay again nor reach another button, so the state is still
        // the gacha screen.
        DoubleClick(PointOf(Game.Find("ShowAll")!));
        Assert.Equal((Gacha, (21, 2)), (State, Purse));
        Assert.Equal(["+2", "+3", "+3"], Cards.Select(card => card.Search("Amount")!.Get<Text>()!.Value));
    }

    [Fact]
    public void DiamondsBuyOneBoxAtATime_WhichPaysEvenIfThePlayerIsGoneBeforeItComes()
    {
        Click("BuyForDiamonds");
        Assert.Equal(((25, 0), true), (Purse, Shows("BuyForDiamonds")));

        LocalServerService.Instance.ModifyMoney(CurrencyType.Diamond, 45);
        Game.Step();
        // Two clicks in quick succession may buy only one box: 45 - 15 leaves 30, where two
        // purchases would leave 15.
        Game.Click("BuyForDiamonds");
        Click("BuyForDiamonds");
        Assert.Equal((25, 30), Purse);

        Click("Back", "Gacha");
        Game.Click("BuyForDiamonds");
        Esc();
        // The first box was left unopened and pays on Back: (31, 32). The second costs 15 more,
        // which gives (31, 17), and pays although Esc comes straight after the click: (37, 19).
        Assert.Equal(("ShopPanel", (37, 19)), (State, Purse));
    }

    [Fact]
    public void RefusalsChargeNothingAndLeaveTheBackKeyWorking()
    {
        Click("BuyForGold", "Decline", "BuyForGold");
        Esc();
        Assert.Equal((Gacha, 25), (State, Purse.Gold));

        // 25 - 16 leaves 9 gold, one short of the price.
        LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, -16);
        Click("BuyForGold", "Accept");
        Assert.Equal("Not enough gold", TextOf("GachaBoxMessageBox/Card/Heading"));
        Click("Accept");
        Assert.Equal(0, MessageBoxManager.Instance!.MsgboxNameStack.Count);

        // Opening through the model skips the confirmation box, so here the refusal arrives as a
        // toast. It must have gone before Esc is pressed.
        Model.OpenGachaBox(GameDataSet.Instance.GetShopItemData("Shop_BoxForGold"), "Box_Shop");
        Game.Wait(0.5);
        Assert.Equal("没有足够多的金币", ToastViewModel.Instance!.Description);
        Game.Wait(2.5);
        Esc();
        Assert.Equal(("ShopPanel", (9, 0)), (State, Purse));
    }

    [Fact]
    public void TheCurrencyCardIsACopy_MissingEntriesAreSkipped_AndSlotsTakeWhatFits()
    {
        var slots = new SceneObject("Slots");
        DataContext[] places = [slots.Add<DataContext>(), new SceneObject("Second", slots).Add<DataContext>()];
        Model.childParent = slots.Transform;
        Box.CurrencyType = CurrencyType.Gold;

        // The reply is raised by hand, with one id that no table is expected to know. RewardCount
        // is 3 but there are two slots, so the surplus reward must do no harm and the slots fill
        // in order.
        var drawn = new GachaReplyMessage { rarityGachaBoxID = "Box_Shop", rewards = ["unknown", "1", "Gold5"] };
        ClientService.Instance.RaiseReplyOpenGachaBoxEvent(GachaboxResult.Success, drawn);
        Assert.Equal(3, Model.RewardCount);
        Assert.Equal([1000, 1], places.Select(place => ((GachaBoxItemModel)place.Source!).Count));
    }

    private void Flip(int card) => DoubleClick(PointOf(Cards[card]));
}
