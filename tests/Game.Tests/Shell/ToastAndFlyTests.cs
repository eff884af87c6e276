/*
 * Checks three timed effects that run on bound data: toasts, bursts of icons that fly to a
 * counter, and cards dealt into slots. Prize is the data source, and the builders attach it to a
 * DataContext so that binders find its members by name. A test then raises Fly or fills Cards,
 * lets time pass with app.Wait, and looks at the objects left in the scene or at what was written
 * back to Prize. The waits follow from the durations in the builders' YAML, so the two must be
 * changed together.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

public sealed class ToastAndFlyTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly Prize prize = new();

    private CollectionFlyItem[] Cards => app.App.Scene.FindAll<CollectionFlyItem>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void EachToastGoesWhenItsOwnTimeIsUp()
    {
        var toasts = app.Build("ToastController:").Get<ToastController>()!;
        Array.ForEach(["a", "b", "", null], toasts.Show);
        app.Wait(1);
        toasts.Show("c");
        app.Wait(0.9);
        // The empty and the null text add no toast. The first two are 1.9 seconds old here and go
        // by 2.1, while "c" came 1 second later and stays.
        Assert.Equal(["a", "b", "c"], toasts.ItemList.Select(toast => toast.ItemText));
        app.Wait(0.2);
        Assert.Equal(["c"], toasts.ItemList.Select(toast => toast.ItemText));
    }

    [Fact]
    public void ABurstHoversFliesToItsCounterAndReportsTheFirstArrivalAndTheEnd()
    {
        var source = BuildBurst("GoldReward");
        int ends = 0;
        prize.AllLanded.AddListener(() => ends++);
        // Invoking with false must launch nothing; otherwise the three coins expected below would
        // be six.
        prize.Fly.Invoke(false);
        prize.Fly.Invoke(true);
        var coins = app.Find("Layer").Children.ToArray();
        Assert.Equal(["Icon_jinbi", "Icon_jinbi", "Icon_jinbi"], coins.Select(coin => coin.Get<Image>()!.Sprite?.Name));

        app.Wait(0.15);
        // Still within the first hold of 0.2 seconds: the coins spin and stay inside the
        // positionRange of 50.
        Assert.All(coins, coin => Assert.True(coin.Transform is { Rotation: not 0 } at && at.Position.Length() <= 50));
        Assert.False(prize.Landed);

        // The screen that gave the reward may close meanwhile.
        source.SetActive(false);
        app.Wait(0.65);
        // The coins leave at 0.2, 0.4 and 0.6 seconds and fly for 0.5, so the first lands at 0.7.
        // At 0.8 two are left and the end is not yet reported.
        Assert.Equal((true, 2, 0), (prize.Landed, app.Find("Layer").Children.Count, ends));
        Assert.True(app.Find<AudioSource>(AudioName.FlyGold).IsPlaying);

        app.Wait(1);
        Assert.Equal((0, 1), (app.Find("Layer").Children.Count, ends));
        prize.Fly.Invoke(true);
        // A new burst clears the flag, so that its own first arrival can be reported.
        Assert.False(prize.Landed);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void ABurstThatStartsBeforeTheLastEndsReportsOneEndAtItsOwnEnd()
    {
        BuildBurst("GoldReward");
        int ends = 0;
        prize.AllLanded.AddListener(() => ends++);
        prize.Fly.Invoke(true);
        app.Wait(0.3);
        prize.Fly.Invoke(true);

        // Each burst ends 1.1 seconds after it starts: the last flight of 0.5 after three icons 0.2 apart.
        app.Wait(0.9);
        // At 1.2 seconds the first burst is over, since 1.1, but its end is not reported because
        // the second is still flying. That one started at 0.3 and ends at 1.4.
        Assert.Equal(0, ends);
        app.Wait(0.3);
        Assert.Equal(1, ends);
        app.Wait(1);
        Assert.Equal(1, ends);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void NothingFliesWithoutACounter()
    {
        // The manager has a target only for GoldReward, so this type has nowhere to fly and no
        // icon is made.
        BuildBurst("AdRewardGold");
        prize.Fly.Invoke(true);
        Assert.Empty(app.Find("Layer").Children);
    }

    [Fact]
    public void QueuedCardsLeaveOneAfterAnotherAlsoAfterAnInterruptedDeal()
    {
        BuildDeal(useQueue: true);
        Deal(2);
        app.Step(2);
        // Deals again while the first two cards are still on their way, so the old queue must be
        // dropped: only one card is out 0.1 seconds later.
        Deal(4);
        app.Wait(0.1);
        Assert.Single(Cards);
        app.Wait(0.2);
        Assert.Equal(2, Cards.Length);
        app.Wait(1.5);
        // The layout has three slots, at -100, 0 and 100; the fourth card shares the last.
        Assert.Equal([-100, 0, 100, 100], Cards.Select(card => MathF.Round(card.Transform.Position.X)));
    }

    [Fact]
    public void CardsDealtAtOnceCentreOnAsManySlotsAsTheyNeed()
    {
        BuildDeal(useQueue: false);
        // The row is centred on the slots in use: two cards lie at -50 and 50, three at -100, 0
        // and 100. The same scene serves both deals, so the slot count must adapt.
        foreach (float[] slots in new float[][] { [-50, 50], [-100, 0, 100] })
        {
            Deal(slots.Length);
            app.Wait(0.6);
            Assert.Equal(slots, Cards.Select(card => MathF.Round(card.Transform.Position.X)));
        }
    }

    /// <summary>
    /// The counter is about 894 units away, which at speed 100 would take some 9 seconds;
    /// maxFlyDuration cuts the flight to 0.5, and the tests count on that.
    /// </summary>
    private SceneObject BuildBurst(string targetType) => BuildBound($$"""
        - DataContext:
          UIFlyItemBinder: { sourcePath: Fly, numberPath: Count, iconNamePath: Icon, callbackPath: Landed, allFlyCompletePath: AllLanded,
                             formet: Coin, targetType: {{targetType}}, positionRange: 50, holdSpan: 0.2, moveSpeed: 100 }
        - name: Layer
          SpriteNameConverter: { spriteTable: [Ui/Icon_jinbi] }
          UIItemFlyManager: { flyItemParent: ., maxFlyDuration: 0.5, rewardTarget: { type: GoldReward, targetTransform: Counter } }
        - { name: Counter, at: [400, 800] }
        - { name: Coin, active: false, Image: , SpinBody: ,
            UIFlyItem: { holdTime: 0.2, torqueForce: 2000, icon: ., valueConverterName: SpriteNameConverter } }
        - use: Shell/Audio
        """);

    private void BuildDeal(bool useQueue) => BuildBound($$"""
        DataContext:
        CollectionFlyBinder: { collectionPath: Cards, flyConfig: [A, B, C], viewTemplate: Card, layoutGroup: Slots, useQueue: {{useQueue}} }
        children:
          - { name: Slots, at: [0, 300], HorizontalLayoutGroup: , children: [{ name: A }, { name: B }, { name: C }] }
          - { name: Card, active: false, DataContext: , CollectionFlyItem: { duration: 0.5, flyNextTime: 0.2 } }
        """);

    private SceneObject BuildBound(string yaml)
    {
        var root = app.Build(yaml);
        root.Get<DataContext>()!.Source = prize;
        // One frame lets the binders connect to the new source before a test raises anything.
        app.Step();
        return root;
    }

    private void Deal(int count)
    {
        // Clears and refills the same observed list, so binders see one change for each card and
        // not a finished set.
        prize.Cards.Clear();
        for (int i = 0; i < count; i++)
        {
            prize.Cards.Add(new object());
        }
    }

    /// <summary>
    /// The binders look these properties up by the names written in the YAML paths, so renaming one
    /// here means changing it there too.
    /// </summary>
    private sealed class Prize : BindableObject
    {
        public BooleanEvent Fly { get; } = new();

        public SceneEvent AllLanded { get; } = new();

        public int Count => 3;

        public string Icon => "Icon_jinbi";

        /// <summary>
        /// Set from outside through callbackPath, so it needs its public setter.
        /// </summary>
        public bool Landed { get; set => SetProperty(ref field, value); }

        public ObservableList<object> Cards { get; } = [];
    }
}
