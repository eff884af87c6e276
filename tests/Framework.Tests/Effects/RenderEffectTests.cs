namespace Velmora.Framework.Tests;

public sealed class RenderEffectTests : IDisposable
{
    private static readonly Color red = new(1, 0, 0);
    private static readonly Color blue = new(0, 0, 1);
    private static readonly Vector2 corner = new(-500, 900);

    private readonly TestApp app = new();
    private readonly Snapshot screen = new(new Viewport(108, 192));

    public void Dispose()
    {
        screen.Dispose();
        app.Dispose();
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void TheGreyEffectChangesPixelsAndLeavesAStillScreenAlone()
    {
        app.Build("""
            - { name: Gray, at: [200, 300], rotation: 30, scale: 2, ScreenGrayEffect: { blend: 1 } }
            - { name: Ground, anchor: fill, Canvas: { sortingOrder: 500 }, Box: { color: "#FF0000" } }
            """);
        var effect = app.Find<ScreenGrayEffect>("Gray");
        effect.ChangeToGray();
        Assert.Equal(red, ColorAt(corner));

        effect.Init();
        effect.ChangeToGray();
        Assert.True(IsGrey(corner) && IsGrey(-corner) && IsGrey(Vector2.Zero));
        app.Step();
        Assert.False(screen.Update());

        app.Build("{ Canvas: { sortingOrder: 600 }, Box: { color: '#0000FF' } }");
        Assert.True(IsGrey(Vector2.Zero));
        effect.blend = 0.5f;
        Assert.InRange(ColorAt(corner).R, 0.6f, 0.7f);

        effect.ResumeColor();
        Assert.Equal((blue, red, true), (ColorAt(Vector2.Zero), ColorAt(new(0, -500)), IsGrey(new(0, -600))));
        effect.blend = 0;
        Assert.Equal(red, ColorAt(corner));
    }

    [Fact]
    public void WithoutImageEffectsTheGreyEffectStaysOff()
    {
        Device.Current.SupportsImageEffects = false;
        var effect = app.Build("ScreenGrayEffect: { blend: 1 }").Get<ScreenGrayEffect>()!;
        effect.Init();
        effect.ChangeToGray();
        Assert.False(effect.Enabled);
    }

    [Fact]
    public void TheBendShiftsWhatLiesAheadWhileItsControllerIsEnabled()
    {
        var bend = app.Build("""
            BendController: { bendSize: [1, 0], bendBias: [100, -5], pivotPoint: Pivot }
            RenderController: { bendController: . }
            BentWorld:
            children:
              - { name: Pivot, at: [0, -200], Box: { color: "#0000FF" } }
              - { at: [0, 400], Box: { color: "#FF0000" } }
            """).Get<BendController>()!;

        Assert.Equal((blue, red, Color.Black), (ColorAt(new(0, -200)), ColorAt(new(250, 400)), ColorAt(new(0, 400))));
        Assert.Equal(new Vector2(100, 0), bend.bendBias);
        Assert.Equal(new Vector4(100, 0, 0, 0), ShaderGlobals.Get("_G_BendBias"));

        bend.bendSize = new Vector2(-1, 0);
        Assert.Equal((red, Color.Black), (ColorAt(new(-250, 400)), ColorAt(new(250, 400))));
        RenderController.Instance!.SetEnable(false);
        Assert.Equal(red, ColorAt(new(0, 400)));
    }

    [Fact]
    public void ADebugControllerDrivesABendThatIsSwitchedOff()
    {
        app.Build("""
            - { name: Bend, active: false, BendController: { bendSize: [1000, 0] }, RenderController: { bendController: . } }
            - { name: Debug, DebugRenderController: { controller: Bend } }
            """);
        Assert.Equal(1, ShaderGlobals.Get("_G_BendSize").X, 0.001);
        app.Find<BendController>("Bend").bendSize *= 2;
        app.Step();
        Assert.Equal(2, ShaderGlobals.Get("_G_BendSize").X, 0.001);
        app.Find("Debug").SetActive(false);
        Assert.Equal(Vector4.Zero, ShaderGlobals.Get("_G_BendSize"));
    }

    [Fact]
    public void OnlyLeftAndRightTurnTheBendsAnimator()
    {
        var controller = app.Build("""
            RenderController: { bendAnimator: . }
            Animator:
              clips: { L: {}, C: {}, R: {} }
              transitions: [{ to: L, when: Horizontal = -1 }, { to: C, when: Horizontal = 0 }, { to: R, when: Horizontal = 1 }]
            """).Get<RenderController>()!;
        Assert.Equal(["C", "C", "L", "R", "C"], Enum.GetValues<RenderController.BendDirection>().Select(direction =>
        {
            controller.SetBendDirection(direction);
            app.Step();
            return controller.bendAnimator!.CurrentState;
        }));
    }

    [Fact]
    public void TheGeneralCurveTakesAnyNumberOfPoints()
    {
        var curve = app.Build("""
            LineRenderer:
            BezierCurvePointRenderer: { enabled: false, positions: [A, B, C, D], lineRenderer: ., vertexCount: 2 }
            children: [{ name: A }, { name: B, at: [0, 80] }, { name: C, at: [80, 80] }, { name: D, at: [80, 0] }]
            """).Get<BezierCurvePointRenderer>()!;
        curve.DrawGeneralCurve();
        Assert.Equal([new(0, 0), new(40, 60), new(80, 0), new(80, 0)], curve.lineRenderer.Points);
    }

    [Theory]
    [InlineData(4, 6)]
    [InlineData(0, 2)]
    [InlineData(-3, 1)]
    public void TheCurveEndsExactlyAtItsLastPoint(int vertexCount, int points)
    {
        var line = app.Build($$"""
            at: [0, 100]
            LineRenderer: { width: 40, color: "#FF0000" }
            BezierCurvePointRenderer: { point1: A, point2: B, point3: C, lineRenderer: ., vertexCount: {{vertexCount}} }
            children: [{ name: A, at: [-400, 0] }, { name: B, at: [0, 800] }, { name: C, at: [400, 0] }]
            """).Get<LineRenderer>()!;

        Assert.Equal(vertexCount == 4 ? red : Color.Black, ColorAt(new(0, 500)));
        Assert.Equal((points, new Vector2(400, 0)), (line.Points.Count, line.Points[^1]));
        app.Step();
        Assert.False(screen.Update());
    }

    [Theory]
    [InlineData(1, -50, true)]
    [InlineData(-1, 50, false)]
    public void ASortingLayerCountsBeforeTheOrder(int layer, int order, bool inFront)
    {
        app.Build($$"""
            - { SpriteRenderer: { sprite: Cast/sun, sortingOrder: {{order}} }, RendererSortingOrder: { sortinglayer: {{layer}} } }
            - Box: { color: "#FF0000" }
            """);
        Assert.Equal(inFront, ColorAt(Vector2.Zero) != red);
    }

    [Fact]
    public void ATemplatesLightMapsJoinTheScenesAndLightItsRenderers()
    {
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="10"><rect width="20" height="10" fill="white"/>""";
        app.AddContent("Art/white.svg", $"{Svg}</svg>");
        app.AddContent("Art/light.svg", $"""{Svg}<rect x="10" width="10" height="10" fill="red"/></svg>""");
        app.App.Scene.Lightmaps = [new Lightmap(null), new Lightmap(app.App.Content.FindSprite("white"))];
        var lit = app.Build("""
            FormetLightmapData:
              localLightmaps: [light, white]
              rendererInfos:
                - { renderer: A, lightmapIndex: 0, lightmapOffsetScale: [0.5, 1, 0.5, 0] }
                - { renderer: B, lightmapIndex: 1 }
                - { renderer: C, lightmapIndex: 65534 }
                - { renderer: D, lightmapIndex: 7 }
                - { lightmapIndex: 0 }
            children:
              - { name: A, at: [300, 0], SpriteRenderer: { sprite: white } }
              - { name: B, SpriteRenderer: {} }
              - { name: C, SpriteRenderer: {} }
              - { name: D, SpriteRenderer: { sprite: white } }
            """);

        Assert.Equal([2, 1, 65534, 7], lit.GetAllInChildren<SpriteRenderer>().Select(renderer => renderer.LightmapIndex));
        Assert.Equal((3, red, Color.White), (app.App.Scene.Lightmaps.Count, ColorAt(new(280, 0)), ColorAt(Vector2.Zero)));
    }

    [Fact]
    public void ScreenshotsSkipTakenNumbers()
    {
        string folder = Path.Combine(Device.DataFolder, "shots");
        app.Build($"CaptureScreenshot: {{ path: '{folder}', fileName: a.b.png }}");
        app.Step();
        File.WriteAllText($"{folder}/a.b-1.png", "mine");
        for (int i = 0; i < 2; i++)
        {
            app.App.Input.KeyDown(Key.K);
            app.App.Input.KeyUp(Key.K);
            app.Step(2);
        }

        Assert.Equal(
            [Screen.Size, null, Screen.Size],
            Directory.GetFiles(folder).Order().Select(file => Sprite.Decode("", File.ReadAllBytes(file))?.Size));
    }

    private Color ColorAt(Vector2 worldPoint)
    {
        app.Step();
        screen.Update();
        return screen.ColorAt(worldPoint);
    }

    private bool IsGrey(Vector2 worldPoint) => ColorAt(worldPoint) is { R: > 0 } color && color.R == color.G && color.G == color.B;
}
