/*
 * Checks the binders that turn values into something visible: text, sprites, colours, sizes,
 * selectors, styles, sorting orders and flying items. Most tests show one small screen, set a few
 * model properties and compare the resulting component values. The selector tests share Lamps,
 * three children named A, B and C, and read which of them are active.
 */
using Velmora.DataBinding;

namespace Velmora.Tests.DataBinding;

public sealed class DisplayTests : ScreenTest
{
    private const string Lamps = "children: [{ name: A }, { name: B }, { name: C }]";

    [Fact]
    public void TextIsFormattedAndIgnoresNull()
    {
        // The verbatim string holds a backslash and an n, which the label has to turn into a line
        // break. The braces in the value must come through unchanged and not be taken for a
        // placeholder of formatString.
        Model.Word = @"a\n{b}";
        Show("- { name: Label, TextPic: {}, TextPicBinder: { path: Word, formatString: '<{0}>' } }");
        Model.Word = null;
        Assert.Equal("<a\n{b}>", TextOf("Label"));
    }

    /// <summary>
    /// The table takes the whole Cast folder but only gift from Props. A name found in neither, an
    /// empty name and null each have a fallback of their own.
    /// </summary>
    [Theory]
    [InlineData("owl", "owl")]
    [InlineData("gift", "gift")]
    [InlineData("apple", "question")]
    [InlineData("", "puff")]
    [InlineData(null, "zzz")]
    public void SpritesAreFoundByNameInWholeFolders(string? name, string shown)
    {
        Model.Word = name;
        Show("""
            - { name: Icon, Image: {}, ImageBinder: { path: Word, converterName: SpriteNameConverter, setNativeSize: true } }
            - SpriteNameConverter:
                { spriteTable: [Cast/*, Props/gift], missingSprite: Props/question, emptySprite: Props/puff, nullSprite: Props/zzz }
            """);
        var image = App.Find<Image>("Icon");
        // With setNativeSize the object must take the size of the sprite it ended up with,
        // fallbacks included.
        Assert.Equal((shown, image.Transform.Size), (image.Sprite!.Name, image.Sprite.Size));
    }

    [Fact]
    public void PlainValuesReachTheirControls()
    {
        (Model.Share, Model.Number, Model.Point, Model.Anything) = (0.25f, 30, new Vector2(7, 8), Color.Black);
        Show("""
            - name: All
              Image:
              UICircle:
              Button:
              FillAmountBinder: { path: Share }
              UICircleBinder: { valuePath: Number }
              ColorBinder: { path: Anything }
              RectTransformBinder: { sizeDeltaPath: Point }
              InteractableBinder: { path: Flag, targets: . }
              CustomizedBinder: { target: .@UICircle, configs: { path: Number, targetPath: thickness } }
              ComponentGetter: { path: Other, target: .@Button }
            """);
        var (image, circle) = (App.Find<Image>("All"), App.Find<UICircle>("All"));
        Assert.Equal((0.25f, Color.Black, Model.Point), (image.FillAmount, image.Color, image.Transform.Size));
        // Both come from Number: the fill through the circle's own binder, the thickness through
        // CustomizedBinder, which sets a property by its path.
        Assert.Equal((30f, 30f), (circle.FillPercent, circle.Thickness));
        Assert.False(Assert.IsType<Button>(Model.Other).Interactable);
        // ComponentGetter works the other way round, handing the button to the model, so it has to
        // clear that reference when the source goes.
        BindUtility.RemoveSource(Model);
        Assert.Null(Model.Other);
    }

    /// <summary>
    /// Of the 110 units, 10 are the offset and 100 are filled by the share: 0.25 gives 10 + 25 =
    /// 35, or 10 + 75 = 85 when reverted. Only the chosen axis changes.
    /// </summary>
    [Theory]
    [InlineData("revert: false", 0, 110, 10)]
    [InlineData("revert: false", 0.25, 110, 35)]
    [InlineData("revert: true", 0.25, 110, 85)]
    [InlineData("isHorizontal: true", 0.5, 60, 110)]
    public void AMaskFillsFromItsOffset(string setting, float share, float width, float height)
    {
        Model.Share = share;
        Show($"- {{ name: Bar, size: 110, MaskFillBinder: {{ fillAmountSourcePath: Share, offset: 10, {setting} }} }}");
        Assert.Equal(new Vector2(width, height), App.Find("Bar").Transform.Size);
    }

    /// <summary>
    /// Less with the number 3 asks whether 0 &lt; 3 and 5 &lt; 3, so the first entry matches and
    /// the second does not. C is in both entries and stays on as long as either matches.
    /// </summary>
    [Theory]
    [InlineData("Less", 0, "")]
    [InlineData("Less", 3, "A C")]
    [InlineData("LessEqual", 5, "A B C")]
    [InlineData("Greater", 0, "B C")]
    [InlineData("GreaterEqual", 5, "B C")]
    [InlineData("Equal", 0, "A C")]
    [InlineData("NotEqual", 0, "B C")]
    [InlineData("Never", 0, "")]
    [InlineData("Always", 9, "A B C")]
    public void NumbersAreTestedWithTheConfiguredValueOnTheLeft(string test, int number, string shown)
    {
        const string Configs = "[{ value: 0, targets: [A, C] }, { value: 5, targets: [B, C] }]";
        Model.Number = number;
        Show($"- {{ name: Lamps, IntSelector: {{ path: Number, testFunction: {test}, configs: {Configs} }}, {Lamps} }}");
        Assert.Equal(shown, ActiveChildrenOf("Lamps"));
    }

    /// <summary>
    /// C stays on if either of its lists is active, and also if no list names it. A selector
    /// without targets changes nothing. In the last row two entries have the same value, and only
    /// the first counts.
    /// </summary>
    [Theory]
    [InlineData("BoolSelector: { path: Flag, targets: [A, C], inverseTargets: [B, C] }", "B C", "A C")]
    [InlineData("BoolSelector: { path: Flag, inverse: true, targets: A, inverseTargets: B }", "A C", "B C")]
    [InlineData("BoolSelector: { path: Flag }", "A B C", "A B C")]
    [InlineData("StringSelector: { path: Mood, configs: [{ value: Happy, targets: A }, { value: Happy, targets: B }] }", "C", "A C")]
    public void SelectorsFollowTheirValue(string selector, string before, string after)
    {
        Show($"- {{ name: Lamps, {selector}, {Lamps} }}");
        Assert.Equal(before, ActiveChildrenOf("Lamps"));
        (Model.Flag, Model.Mood) = (true, Mood.Happy);
        Assert.Equal(after, ActiveChildrenOf("Lamps"));
    }

    [Fact]
    public void SettersPickAStyleAndSkipItsBadEntries()
    {
        Show("""
            - { name: Tint, Image: {}, ColorSetter: { path: Mood, configs: { value: Happy, color: "#000000" } } }
            - { name: Star, Image: {}, AlphaIntSelector: { path: Mood, configs: { value: 0, targets: . } } }
            - name: Styled
              Image:
              CustomizedSetter:
                path: Mood
                target: .@Image
                defaultStyle: { setters: { targetPath: fillAmount, value: { valueType: Float, floatValue: 0.25 } } }
                configs:
                  value: Happy
                  style:
                    setters:
                      - { targetPath: nope, value: { valueType: Float } }
                      - { targetPath: fillAmount }
                      - { targetPath: fillAmount, value: { valueType: Float, floatValue: 0.5 } }
            """);
        // The first two setters are faulty, one by its path and one by its missing value type.
        // Each must be logged and skipped, so that the third still sets 0.5.
        Model.Mood = Mood.Happy;
        Assert.Equal((Color.Black, 0, 0.5f), Look());
        // Only the text before the first comma is compared, and it has to match the logged
        // spelling exactly.
        Assert.Equal(["Invalid propery nope", "Invalid value type None"], TakeErrors().Select(line => line.Split(',')[0]));
        // Going back must undo each setter: the tint returns to white, the star is opaque again
        // and the default style brings 0.25.
        Model.Mood = Mood.Calm;
        Assert.Equal((Color.White, 1, 0.25f), Look());

        (Color, float, float) Look() =>
            (App.Find<Image>("Tint").Color, App.Find<Image>("Star").Alpha, App.Find<Image>("Styled").FillAmount);
    }

    /// <summary>
    /// Above starts inactive, so the group has to find it and add its 2 to the order of 10 without
    /// its having woken. Fixed overrides the order and stays at 5.
    /// </summary>
    [Fact]
    public void ASortingGroupReachesModifiersThatNeverWoke()
    {
        var panel = Show("""
            - { name: Above, active: false, Canvas: {}, SortingGroupModifier: { value: 2 } }
            - { name: Fixed, Canvas: {}, SortingGroupModifier: { modifyType: Override, value: 5 } }
            """);
        panel.Add<Canvas>();
        panel.Add<CanvasSortingGroup>().ApplySortingOrder(10);
        Assert.Equal([10, 12, 5], panel.GetAllInChildren<Canvas>(includeInactive: true).Select(canvas => canvas.SortingOrder));
    }

    [Fact]
    public void AFlyItemCurvesToItsTargetAndHidesLater()
    {
        Show("- { name: Coin, ViewFlyItem: { duration: 1, constValue: 80, disableRandom: true, onlyDisable: true, delayDisable: 0.5 } }");
        var coin = App.Find<ViewFlyItem>("Coin");
        coin.StartFlying(null, Vector2.Zero, new Vector2(400, 0), () => Model.Number++);
        App.Wait(0.5);
        // Start and target both lie at height 0, so the 30 halfway can come only from the curve.
        Assert.Equal(30, coin.Transform.Position.Y, tolerance: 1);
        App.Wait(0.6);
        // After 1.1 seconds the flight of 1 second is over and the callback has run once, but the
        // coin stays visible until the further delay of 0.5 has passed.
        Assert.Equal((new Vector2(400, 0), 1, true), (coin.Transform.Position, Model.Number, coin.Owner.Active));
        App.Wait(0.5);
        // With onlyDisable the coin is switched off and not destroyed, so its owner can still be
        // asked.
        Assert.False(coin.Owner.Active);
    }
}
