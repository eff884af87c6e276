using System.Globalization;

namespace Velmora.Framework.Tests;

public sealed class UiEffectTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void FadesFollowGameTimeAndAFadeOutReplaysWhenShownAgain()
    {
        app.Build("[{ name: In, CanvasGroupFadeIn: {} }, { name: Out, CanvasGroupFadeOut: { duration: 1 } }]");
        var (fadeIn, fadeOut) = (app.Find<CanvasGroup>("In"), app.Find<CanvasGroup>("Out"));
        Assert.Equal((0f, 0f), (fadeIn.Alpha, fadeOut.Alpha));
        Time.Scale = 0.5f;
        app.Wait(0.5);
        Assert.Equal(0.5, fadeIn.Alpha, 0.02);
        Assert.Equal(0.75, fadeOut.Alpha, 0.02);

        app.Wait(2);
        Assert.Equal((1f, false), (fadeIn.Alpha, fadeOut.Owner.Active));
        fadeOut.Owner.SetActive(true);
        app.Wait(1);
        Assert.Equal(0.5, fadeOut.Alpha, 0.02);

        fadeIn.Get<CanvasGroupFadeIn>()!.TriggerFadeIn();
        app.Wait(0.25);
        Assert.Equal(0.25, fadeIn.Alpha, 0.02);
    }

    [Fact]
    public void AnAutoLayoutArrangesAsSoonAsItShows()
    {
        var row = app.Build("{ active: false, AutoLayout: , HorizontalLayoutGroup: , children: [{ size: 100 }, { size: 100 }] }");
        row.SetActive(true);
        Assert.Equal([-50, 50], row.Children.Select(child => child.Transform.LocalPosition.X));
    }

    [Fact]
    public void PanelsAreAnchoredToTheWholeScreenOnce()
    {
        var panel = app.Build("{ size: 0, SetCanvasBounds: { panels: . } }").Transform;
        app.Step();
        Assert.Equal(Screen.Size, panel.Size);

        panel.AnchorMin = Vector2.One;
        app.Step();
        Assert.Equal(Vector2.One, panel.AnchorMin);
    }

    [Theory]
    [InlineData("FitScrrenScale", 1080, 1920, 1, 1)]
    [InlineData("FitScrrenScale", 1080, 2340, 1.219, 1.219)]
    [InlineData("FitScrrenScale", 1536, 2048, 1.333, 1.333)]
    [InlineData("FitScrrenScale2", 1080, 2340, 1.219, 1)]
    [InlineData("FitScrrenScale2", 1536, 2048, 1, 1.333)]
    public void ScalersFitOtherScreens(string scaler, float width, float height, double x, double y)
    {
        var fitted = app.Build($"{{ scale: 2, {scaler}: {{}} }}");
        fitted.Get<FitScrrenScale>()!.Fit(width / height);
        Assert.Equal((x, y), (Math.Round(fitted.Transform.Scale.X / 2, 3), Math.Round(fitted.Transform.Scale.Y / 2, 3)));
    }

    [Fact]
    public void TheFrameRateShowsInLaterScenesToo()
    {
        app.AddContent("Scenes/Next.yaml", "[]");
        app.Build("FPSDisplay:");
        app.App.Scene.Load("Next");
        app.Step(5);
        Assert.Matches(@"^FPS: (60|59\.9)", app.Find<Text>("FPS").Value);
    }

    [Fact]
    public void PicturesCoverTheirSquaresAndAreReused()
    {
        var text = ShowText($"A{Tag("star size=50")}B{Tag("star")}");
        var (first, second) = (text.Owner.Children[0], text.Owner.Children[1]);
        var cells = text.Layout.Placed;
        Assert.Equal(4, cells.Count);
        Assert.Equal(("Emoji_star", Color.White.WithAlpha(0.5f)), (first.Name, first.Get<Image>()!.Color));
        AssertNear(new Vector2(50), first.Transform.Size);
        AssertNear(cells[1].Box.Center + new Vector2(0, 3), first.Transform.LocalPosition);
        AssertNear(new Vector2(40), second.Transform.Size);

        text.Value = Tag("star");
        app.Step(2);
        Assert.Equal([true, false], text.Owner.Children.Select(child => child.Active));
        text.Value += Tag("star");
        app.Step(2);
        Assert.Equal([true, true], text.Owner.Children.Select(child => child.Active));

        text.Alpha = 0.25f;
        app.Step(2);
        Assert.Equal(0.25f, first.Get<Image>()!.Alpha);

        text.Get<EmojiEffect>()!.Remove();
        app.Step();
        Assert.Empty(text.Owner.Children);
    }

    [Theory]
    [InlineData("offsetx=-4.5 offsety=+2", -9, 10)]
    [InlineData("size=1.2.3 offsetx=- offsety=1,5", 0, 6)]
    public void OffsetsGrowWithTheFontAndBadOnesCountAsNone(string attributes, float x, float y)
    {
        // A device that writes decimal commas must not read "1,5" as a number.
        var (before, commas) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        commas.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = commas;
        try
        {
            var text = ShowText(Tag($"star {attributes}"));
            text.FontSize *= 2;
            app.Step(2);
            AssertNear(text.Layout.Placed[0].Box.Center + new Vector2(x, y), text.Owner.Children[0].Transform.LocalPosition);
            Assert.Empty(app.Errors);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void AnEffectStartedAgainReadsTheTextThatChangedMeanwhile()
    {
        var text = ShowText(Tag("star"));
        var effect = text.Get<EmojiEffect>()!;
        effect.UnInit();
        text.Value = $"AB{Tag("star")}";
        app.Step(2);
        Assert.Empty(text.Owner.Children);

        effect.Init();
        app.Step(2);
        AssertNear(text.Layout.Placed[2].Box.Center + new Vector2(0, 3), Assert.Single(text.Owner.Children).Transform.LocalPosition);
    }

    [Fact]
    public void BadTagsAndTargetsSpoilNothingElse()
    {
        var text = ShowText(Tag("nothing") + Tag("st.ar") + Tag("star"));
        app.Build("{ Image: {}, EmojiEffect: {} }");
        app.Step(2);
        Assert.Single(text.Owner.Children);
        Assert.Equal(["Invalid sprite name nothing", "Target graphic is not Text"], app.Errors);
    }

    private static string Tag(string body) => $"""<color="#00000000"><quad name={body} /></color>""";

    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.InRange(Vector2.Distance(expected, actual), 0, 0.01f);

    private Text ShowText(string value)
    {
        var text = app.Build("""
            size: [900, 200]
            pivot: [0, 1]
            Text: { fontSize: 40, alpha: 0.5 }
            EmojiEffect: { spriteTable: [Ui/star], pivotOffset: [0, 3] }
            """).Get<Text>()!;
        text.Value = value;
        app.Step(2);
        return text;
    }
}
