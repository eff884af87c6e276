using SkiaSharp;

namespace Velmora.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private static readonly Viewport viewport = new(300, 480);

    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    /// <param name="back">What the things move over; an opaque picture hides what lies behind it, where it covers.</param>
    [Theory]
    [InlineData("anchor: fill\nBox: { color: paper }")]
    [InlineData("anchor: fill\nImage: { sprite: Backdrops/meadow, preserveAspect: false }")]
    [InlineData("size: [700, 900]\nImage: { sprite: Backdrops/meadow, preserveAspect: false }")]
    public void DrawingOnlyTheChangesGivesThePictureOfDrawingEverything(string back)
    {
        var things = test.Build($$"""
            {{back}}
            children:
              - { size: 400, Image: { sprite: Cast/owl } }
              - { size: [500, 200], Box: { color: gold, radius: 40, outline: 8, lip: 10 } }
              - { size: [500, 200], Text: { value: Some words } }
              - { size: 300, Mask: { radius: 40 }, children: [{ size: 600, Image: { sprite: Cast/sun } }] }
            """).Children.ToArray();
        using var running = new Snapshot(viewport);
        for (int step = 0; step < 200; step++)
        {
            var thing = things[Dice.Range(0, things.Length)];
            switch (Dice.Range(0, 5))
            {
                case 0: thing.Transform.Position = Dice.InsideUnitCircle * 500; break;
                case 1: thing.Transform.Rotation = Dice.Range(-1, 2) * 30; break;
                case 2: thing.SiblingIndex = Dice.Range(0, things.Length); break;
                case 3: thing.SetActive(Dice.Value < 0.7f); break;
                case 4: thing.GetInChildren<Graphic>()!.Alpha = Dice.Range(0.5f, 1); break;
            }

            running.Update();
            using var fresh = new Snapshot(viewport);
            fresh.Update();

            // Smoothed edges may differ in a few pixels where a redrawn area cuts through them.
            Assert.InRange(Pixels(running).Zip(Pixels(fresh)).Count(pair => Math.Abs(pair.First - pair.Second) > 100), 0, 0);
        }
    }

    [Fact]
    public void AFrameDrawnInBandsSideBySideIsTheFrameDrawnWhole_AndLeavesAnEarlierSnapshotAsItWas()
    {
        var things = test.Build("""
            anchor: fill
            Image: { sprite: Backdrops/meadow, preserveAspect: false }
            children:
              - { size: 400, Image: { sprite: Cast/owl, color: gold } }
              - { size: [500, 200], Box: { color: gold, radius: 40, outline: 8, lip: 10 } }
              - { size: [500, 200], Text: { value: Some words } }
              - { size: 300, Mask: { radius: 40 }, children: [{ size: 600, Image: { sprite: Cast/sun } }] }
              - { size: 350, Image: { sprite: Cast/fox } }
            """).Children.ToArray();

        // Large enough to be drawn in bands, and turning in every frame, so each is resampled anew each time.
        var turning = test.Build("""
            children:
              - { at: [-200, 300], size: 900, Image: { sprite: Cast/bear, color: gold } }
              - { at: [200, -300], size: 900, Image: { sprite: Cast/frog, color: gold } }
            """).Children.ToArray();
        using var whole = new Snapshot(viewport);
        using var inBands = new Snapshot(viewport) { Renderer = new SceneRenderer { Bands = 3 } };
        for (int step = 0; step < 60; step++)
        {
            Array.ForEach(turning, thing => thing.Transform.Rotation += 7);
            var thing = things[Dice.Range(0, things.Length)];
            switch (Dice.Range(0, 4))
            {
                case 0: thing.Transform.Position = Dice.InsideUnitCircle * 500; break;
                case 1: thing.Transform.Rotation = Dice.Range(0, 90); break;
                case 2: thing.SiblingIndex = Dice.Range(0, things.Length); break;
                case 3: thing.GetInChildren<Graphic>()!.Alpha = Dice.Range(0.5f, 1); break;
            }

            // A snapshot shares the surface's pixels until they change. Asked for again before that, it is the same image.
            var earlier = inBands.ToImage();
            byte[] earlierPixels = Pixels(earlier);
            whole.Update();
            inBands.Update();
            Assert.Equal(earlierPixels, Pixels(earlier));
            earlier.Dispose();

            // A rounded clip's smoothed edge may differ in a few pixels, as the bands clip what it clips.
            Assert.InRange(Pixels(whole).Zip(Pixels(inBands)).Count(pair => Math.Abs(pair.First - pair.Second) > 100), 0, 0);
        }

        Assert.Empty(test.Errors);
    }

    /// <param name="within">Where the picture may be drawn; it covers 20 to 120 across and down, turned.</param>
    [Theory]
    [InlineData(0, 0, 300, 300, true)]
    [InlineData(60, 60, 70, 70, true)]
    [InlineData(121, 0, 200, 300, false)]
    [InlineData(0, 0, 10, 300, false)]
    public void APictureResampledInPlaceFillsOnlyThePartThatIsDrawn(int left, int top, int right, int bottom, bool drawn)
    {
        var image = test.Build("{ Image: { sprite: Cast/owl } }").Get<Image>()!;
        var raster = image.Sprite!.Raster(new Vector2(80));
        var placed = Matrix3x2.CreateTranslation(-40, -40) * Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(70, 70);
        using var surface = SKSurface.Create(new SKImageInfo(300, 300, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var resampler = new Resampler();
        using var paint = new SKPaint();
        var within = new SKRectI(left, top, right, bottom);

        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.ClipRect(within);
        resampler.Draw(surface.Canvas, raster, placed, Color.White, paint);

        using var pixels = surface.PeekPixels();
        var shown = Enumerable.Range(0, 300 * 300).Where(i => pixels.GetPixelColor(i % 300, i / 300).Alpha > 0).ToArray();
        Assert.Equal(drawn, shown.Length > 0);
        Assert.All(shown, i => Assert.True(within.Contains(i % 300, i / 300)));
    }

    [Fact]
    public void ALargePictureResampledInPlaceOnSeveralCoresIsThePictureResampledToKeep()
    {
        var image = test.Build("{ Image: { sprite: Cast/sun } }").Get<Image>()!;
        var raster = image.Sprite!.Raster(new Vector2(500));
        var placed = Matrix3x2.CreateTranslation(-250, -250) * Matrix3x2.CreateRotation(0.4f) * Matrix3x2.CreateTranslation(350, 350);
        using var inPlace = SKSurface.Create(new SKImageInfo(700, 700, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var kept = SKSurface.Create(new SKImageInfo(700, 700, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var resampler = new Resampler();
        using var paint = new SKPaint();
        var tint = new Color(1, 0.5f, 0.25f, 1);

        inPlace.Canvas.Clear(SKColors.Transparent);
        resampler.Draw(inPlace.Canvas, raster, placed, tint, paint);
        var (pixels, corner) = Resampler.Render(raster, placed, tint)!.Value;
        kept.Canvas.Clear(SKColors.Transparent);
        kept.Canvas.DrawImage(pixels, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        pixels.Dispose();

        using var one = inPlace.Snapshot();
        using var other = kept.Snapshot();
        Assert.Equal(Pixels(other), Pixels(one));
    }

    /// <param name="translucent">The one pixel that is not wholly opaque, if any.</param>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    [InlineData(1, 0)]
    [InlineData(37, -1)]
    [InlineData(37, 3)]
    [InlineData(37, 36)]
    [InlineData(4096, 4000)]
    public void APictureIsOpaqueOnlyWhenEveryPixelIs(int length, int translucent)
    {
        uint[] pixels = [.. Enumerable.Range(0, length).Select(i => 0xFF000000 | (uint)(i * 2654435761))];
        if (translucent >= 0)
        {
            pixels[translucent] &= 0xFEFFFFFF;
        }

        Assert.Equal(translucent < 0, Sprite.AllOpaque(pixels));
    }

    /// <summary>A raster found opaque is drawn faster, but its file is written as that of any other.</summary>
    [Theory]
    [InlineData("Backdrops/meadow", true)]
    [InlineData("Cast/owl", false)]
    public void APicturesFileIsItsPixelsWithTheirAlpha(string name, bool opaque)
    {
        var sprite = ContentStore.Current.FindSprite(name)!;
        var raster = sprite.Raster(sprite.Size);
        using var pixels = raster.PeekPixels();
        using var premultiplied = SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Premul), pixels.GetPixels(), pixels.RowBytes);
        using var file = premultiplied.Encode(SKEncodedImageFormat.Png, 100);

        Assert.Equal(opaque, raster.AlphaType == SKAlphaType.Opaque);
        Assert.Equal(file.ToArray(), sprite.ToPng());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(90, 1)]
    [InlineData(-30, 1.1f)]
    public void ATintedPictureShowsItsColoursInPlaceAtAnyAngle(float angle, float scale)
    {
        var tint = new Color(1, 0.5f, 0.25f, 1);
        var image = test.Build("{ size: [980, 1000], Image: { sprite: Backdrops/meadow } }").Get<Image>()!;
        (image.Color, image.Transform.Rotation, image.Transform.Scale) = (tint, angle, new Vector2(scale));
        using var snapshot = new Snapshot(new Viewport(1080, 1920));
        snapshot.Update();

        foreach (var point in (Vector2[])[new(-200, 350), new(250, 150), new(100, -330), new(-150, -330)])
        {
            var own = image.Sprite!.Sample(0.5f + (point.X / 980), 0.5f + (point.Y / 1000));
            var shown = snapshot.ColorAt((point * scale).Rotated(angle));
            Assert.InRange(new Vector3(own.R - shown.R, (own.G * tint.G) - shown.G, (own.B * tint.B) - shown.B).Length(), 0, 0.02f);
        }

        Assert.Equal(Color.Black, snapshot.ColorAt((new Vector2(0, 506) * scale).Rotated(angle)));
    }

    /// <summary>A turned picture half as large again as the screen, so wider than any pixels kept: as in a tall window.</summary>
    [Theory]
    [InlineData(1080, 1920, 1)]
    [InlineData(4000, 7100, 1)]
    [InlineData(4000, 7100, 3)]
    public void ATurnedPictureLargerThanTheScreenIsDrawnInAWindowOfAnySize(int width, int height, int bands)
    {
        test.AddContent("Art/Test/red.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#FF0000"/></svg>
            """);
        test.Build("{ size: [1620, 2880], rotation: 1, Image: { sprite: Test/red, preserveAspect: false } }");
        using var snapshot = new Snapshot(new Viewport(width, height)) { Renderer = new SceneRenderer { Bands = bands } };
        snapshot.Update();

        Assert.All(
            (Vector2[])[new(0, 0), new(-520, 940), new(520, 940), new(-520, -940), new(520, -940)],
            point => Assert.Equal(new Color(1, 0, 0, 1), snapshot.ColorAt(point)));
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void APictureThatStaysTintedAndTurnedIsResampledOnce_ButNotOneThatKeepsTurningOrGoesPastTheScreen()
    {
        var image = test.Build("{ size: 400, Image: { sprite: Cast/owl } }").Get<Image>()!;
        (image.Color, image.Transform.Rotation) = (new Color(1, 0.5f, 0.25f, 1), 30);
        using var first = new Snapshot(viewport);
        first.Update();
        var kept = image.Sprite!.Kept;
        Assert.NotNull(kept);

        // As after a retry: the whole picture is drawn again, from the pixels kept.
        using var again = new Snapshot(viewport);
        again.Update();
        Assert.Same(kept, image.Sprite.Kept);
        Assert.Equal(Pixels(first), Pixels(again));

        for (int angle = 31; angle < 36; angle++)
        {
            image.Transform.Rotation = angle;
            again.Update();
            using var fresh = new Snapshot(viewport);
            fresh.Update();
            Assert.Equal(Pixels(fresh), Pixels(again));
        }

        Assert.Same(kept, image.Sprite.Kept);

        // Most of a picture far larger than the screen is never seen, and keeping all of it would cost.
        var huge = test.Build("{ size: 6000, Image: { sprite: Cast/sun } }").Get<Image>()!;
        (huge.Color, huge.Transform.Rotation) = (image.Color, 10);
        again.Update();
        Assert.Null(huge.Sprite!.Kept);
    }

    [Fact]
    public void ManyTurnedPicturesComingOnTogetherAreResampledAheadAndShowAsWhenTheyComeOneByOne()
    {
        // Behind the others, and far past the screen, so too large to keep: it is drawn resampled in place, ahead or not.
        var huge = test.Build("{ size: 6000, Image: { sprite: Cast/cloud } }").Get<Image>()!;
        (huge.Transform.Rotation, huge.Color) = (5, new Color(0.5f, 0.5f, 1, 1));
        huge.Owner.SetActive(false);

        string[] sprites = ["Cast/owl", "Cast/sun", "Cast/fox", "Cast/duck", "Cast/bear", "Cast/frog", "Cast/owl"];
        List<Image> images = [huge, .. sprites.Select((sprite, i) =>
        {
            var image = test.Build($"{{ size: 300, at: [{(i % 3 * 320) - 320}, {(i / 3 * 320) - 320}], Image: {{ sprite: {sprite} }} }}").Get<Image>()!;
            (image.Transform.Rotation, image.Color) = (10 + (i * 7), new Color(1, 1 - (i * 0.1f), 0.5f, 1));
            image.Owner.SetActive(false);
            return image;
        })];

        using var oneByOne = new Snapshot(viewport);
        foreach (var image in images)
        {
            image.Owner.SetActive(true);
            oneByOne.Update();
        }

        ContentStore.Current.ReleaseUnused();
        ContentStore.Current.ReleaseUnused();
        Assert.All(images, image => Assert.Null(image.Sprite!.Kept));
        using var together = new Snapshot(viewport);
        together.Update();

        Assert.Equal(Pixels(oneByOne), Pixels(together));
        Assert.All(images[1..], image => Assert.NotNull(image.Sprite!.Kept));
        Assert.Null(huge.Sprite!.Kept);
    }

    [Fact]
    public void OneTurnedPictureComingOnAtMoreSizesThanItKeepsShowsAsWhenTheyComeOneByOne()
    {
        var images = Enumerable.Range(0, 10).Select(i =>
        {
            var image = test.Build($"{{ size: {100 + (i * 20)}, at: [{(i % 3 * 320) - 320}, {(i / 3 * 320) - 320}], Image: {{ sprite: Cast/owl }} }}");
            image.Transform.Rotation = 10 + i;
            image.SetActive(false);
            return image;
        }).ToList();

        using var oneByOne = new Snapshot(viewport);
        foreach (var image in images)
        {
            image.SetActive(true);
            oneByOne.Update();
        }

        ContentStore.Current.ReleaseUnused();
        ContentStore.Current.ReleaseUnused();
        using var together = new Snapshot(viewport);
        together.Update();

        // Pixels resampled in place may differ by one from those kept, as their places are counted from another corner.
        Assert.InRange(Pixels(oneByOne).Zip(Pixels(together)).Max(pair => Math.Abs(pair.First - pair.Second)), 0, 1);
        Assert.Empty(test.Errors);
    }

    /// <param name="broken">Unfinished, which the parser names, or one that the parser fails on, which throws what it likes.</param>
    /// <param name="others">How many pictures come on with it; with none it comes alone.</param>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect", "Art/Test/broken.svg:1: ", 6)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><textPath href=\"#none\">x</textPath></svg>", "NullReferenceException", 6)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><textPath href=\"#none\">x</textPath></svg>", "NullReferenceException", 0)]
    public void PicturesComingOnTogetherAreParsedSideBySide_AndABrokenOneAmongThemIsReportedWithItsObject(
        string broken, string reported, int others)
    {
        string[] colours = ((string[])["#FF0000", "#00FF00", "#0000FF", "#FFFF00", "#00FFFF", "#FF00FF"])[..others];

        // Drawn once before, so that they come on within the picture, where what lies behind the first of them is not cleared.
        using var together = new Snapshot(viewport);
        together.Update();
        for (int i = 0; i < colours.Length; i++)
        {
            test.AddContent($"Art/Test/square{i}.svg", $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="{colours[i]}"/></svg>
                """);
        }

        test.AddContent("Art/Test/broken.svg", broken);
        var squares = colours.Select((_, i) =>
            test.Build($"{{ size: 100, at: [{(i * 120) - 300}, 0], Image: {{ sprite: Test/square{i} }} }}")).ToList();
        test.Build("{ name: Broken, size: 100, at: [0, 300], Image: { sprite: Test/broken } }");
        together.Update();

        var error = Assert.Single(test.Lines, line => line.IsError);
        Assert.Equal("Broken", error.Context);
        Assert.Contains(reported, error.Message);
        Assert.Equal(colours, squares.Select(square => ToHex(together.ColorAt(square.Transform.Position))));

        static string ToHex(Color colour) => $"#{(int)(colour.R * 255):X2}{(int)(colour.G * 255):X2}{(int)(colour.B * 255):X2}";
    }

    [Fact]
    public void OnlyPicturesNotDrawnSinceTheLastRoundOfMarksLoseTheirPixels_AndFreeingThemStartsNoNewRound()
    {
        Image Turned(string sprite)
        {
            var image = test.Build($"{{ size: 200, Image: {{ sprite: {sprite} }} }}").Get<Image>()!;
            image.Transform.Rotation = 30;
            return image;
        }

        var (owl, sun) = (Turned("Cast/owl"), Turned("Cast/sun"));
        using (var both = new Snapshot(viewport))
        {
            both.Update();
        }

        var sunPixels = sun.Sprite!.Kept!.Pixels;
        ContentStore.Current.ReleaseUnused();
        sun.Owner.SetActive(false);
        using (var owlAlone = new Snapshot(viewport))
        {
            owlAlone.Update();
        }

        foreach (var (release, owlKeeps, sunKeeps) in new (Action, bool, bool)[]
        {
            (() => { }, true, true),
            (ContentStore.Current.ReleaseUndrawn, true, false),
            (ContentStore.Current.ReleaseUndrawn, true, false),
            (() => { ContentStore.Current.ReleaseUnused(); ContentStore.Current.ReleaseUndrawn(); }, false, false),
        })
        {
            release();
            Assert.Equal((owlKeeps, sunKeeps), (owl.Sprite!.Kept is not null, sun.Sprite!.Kept is not null));
        }

        // Freed on another thread, but freed.
        Assert.True(SpinWait.SpinUntil(() => sunPixels.Handle == IntPtr.Zero, TestApp.Patience));
    }

    /// <param name="points">Where the red frame, the white middle and the bare background ("r", "w", "-") show.</param>
    [Theory]
    [InlineData("[400, 200]", "", "-95,0 r; -85,0 r; -75,0 w; -105,0 -; 0,95 r")]
    [InlineData("[400, 200]", "border: [10, 10, 10, 10]", "-195,0 r; -185,0 w; 0,95 r; 0,85 w; 195,0 r")]
    [InlineData("400", "preserveAspect: false, fillAmount: 0.5", "-100,0 w; -195,0 r; 100,0 -")]
    [InlineData("400", "preserveAspect: false, fillAmount: 0.5, fillMethod: vertical", "0,-100 w; 0,100 -")]
    [InlineData("400", "preserveAspect: false, fillAmount: 0.25, fillMethod: radial", "100,100 w; -100,100 -; 100,-100 -; -100,-100 -")]
    [InlineData("native", "", "-45,0 r; -35,0 w; -55,0 -")]
    public void AnImageFitsSlicesFillsAndTakesItsNativeSize(string size, string settings, string points)
    {
        AddFramedPicture();
        var image = test.Build($"{{ size: {(size == "native" ? "400" : size)}, Image: {{ sprite: Test/framed, {settings} }} }}").Get<Image>()!;
        if (size == "native")
        {
            image.SetNativeSize();
        }

        using var snapshot = new Snapshot(new Viewport(1080, 1920));
        snapshot.Update();

        foreach (string[] point in points.Split("; ").Select(point => point.Split(' ')))
        {
            var at = point[0].Split(',').Select(float.Parse).ToArray();
            var expected = point[1] switch { "r" => Color.FromBytes(255, 0, 0), "w" => Color.White, _ => Color.Black };
            Assert.True(expected == snapshot.ColorAt(new Vector2(at[0], at[1])), $"{point[1]} at {point[0]}");
        }
    }

    [Fact]
    public void EachCharacterIsShownByAFaceThatHasIt()
    {
        var text = test.Build("{ size: [900, 200], Text: { value: 'Level 3 の答え' } }").Get<Text>()!;

        var faces = text.Layout.Placed.Where(placed => !placed.Piece.IsBlank)
            .ToLookup(placed => placed.Piece.CodePoint < 128, placed => placed.Piece.Glyph.Face.FamilyName);
        Assert.NotEqual(faces[true].Distinct().Single(), faces[false].Distinct().Single());
        Assert.DoesNotContain(text.Layout.Placed, placed => placed.Piece.Glyph.Id == 0);
    }

    [Fact]
    public void AnInlinePictureTakesItsPlaceInTheLineAndAnUnknownOneStaysText()
    {
        AddFramedPicture();
        var text = test.Build("{ size: [1000, 200], TextPic: { value: 'Go [icon:Test/framed] now [icon:nothing]' } }").Get<Text>()!;
        using var snapshot = new Snapshot(new Viewport(1080, 1920));
        snapshot.Update();

        var placed = text.Layout.Placed;
        var picture = Assert.Single(placed, piece => piece.Piece.Picture is not null);
        Assert.Equal("Go  now [icon:nothing]", string.Concat(placed.Where(piece => piece != picture).Select(piece => (char)piece.Piece.CodePoint)));
        Assert.Single(placed.Select(piece => piece.Box.Min.Y).Distinct());
        Assert.Equal(Color.White, snapshot.ColorAt(picture.Box.Center));
    }

    [Fact]
    public void WhatAFrameShowsIsWhatLeftPixelsWithTheOpacityOfItsGroups()
    {
        test.Build("""
            children:
              - { name: Faded, CanvasGroup: { alpha: 0.5 }, children: [{ name: Half, size: 100, Box: { color: gold } }] }
              - { CanvasGroup: { alpha: 0 }, children: [{ name: FadedOut, size: 100, Box: { color: gold } }] }
              - { name: Hidden, Canvas: { enabled: false }, children: [{ name: UnderHidden, size: 100, Box: { color: gold } }] }
              - { name: Away, at: [5000, 0], size: 100, Box: { color: gold } }
              - { name: Clear, size: 100, Box: { color: gold, alpha: 0 } }
              - { name: Whole, size: 100, Box: { color: gold } }
            """);
        using var snapshot = new Snapshot(viewport);
        snapshot.Update();
        Assert.Equal([("Half", 0.5f), ("Whole", 1f)], snapshot.Renderer.Shown.Select(shown => (shown.Graphic.Owner.Name, shown.Alpha)));
    }

    [Fact]
    public void AStillSceneIsNotDrawnAndAllocatesNothing()
    {
        test.Build("{ Image: { sprite: Cast/owl }, children: [{ Text: { value: Hi } }] }");
        using var snapshot = new Snapshot(viewport);
        test.Step();
        Assert.True(snapshot.Update());
        snapshot.Update();

        bool drew = false;
        long allocated = Allocation.Least(() =>
        {
            test.Step();
            drew |= snapshot.Update();
        });

        Assert.Equal((false, 0), (drew, allocated));
    }

    [Theory]
    [InlineData(540, 960, 540, 500)]
    [InlineData(1280, 1200, 270, 320)]
    [InlineData(1000, 400, 300, 1100)]
    [InlineData(270, 320, 1280, 1200)]
    public void AResizedSurfaceIsRepaintedWholeAndNoFurther(int width, int height, int newWidth, int newHeight)
    {
        var owls = test.Build("""
            anchor: fill
            children:
              - { at: [-400, -800], size: 300, Image: { sprite: Cast/owl } }
              - { at: [450, 850], size: 200, Image: { sprite: Cast/owl } }
            """).Children.ToArray();
        using var renderer = new SceneRenderer();
        using var before = SKSurface.Create(new SKImageInfo(width, height));
        renderer.Render(before, new Viewport(width, height));

        // Moved, so that the last frame's places count as changed too.
        Array.ForEach(owls, owl => owl.Transform.Position *= -0.5f);
        test.Step();
        using var after = SKSurface.Create(new SKImageInfo(newWidth, newHeight));
        renderer.Render(after, new Viewport(newWidth, newHeight));

        Assert.Equal([SKRectI.Create(newWidth, newHeight)], renderer.Changed);
    }

    /// <param name="bands">With one, the whole frame after the throw goes through the surface's own canvas too.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AfterARepaintThrowsTheNextFramesCoverTheWholeSurface(int bands)
    {
        var back = test.Build("anchor: fill").Add<FailingBackdrop>();
        var owls = test.Build("""
            children:
              - { at: [-300, -600], size: 200, Image: { sprite: Cast/owl } }
              - { at: [300, 600], size: 200, Image: { sprite: Cast/owl } }
            """).Children.ToArray();
        using var renderer = new SceneRenderer { Bands = bands };
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        renderer.Render(surface, viewport);

        // A small change, drawn through the surface's own canvas, whose repaint is cut short.
        back.Fails = true;
        owls[0].Transform.Position += new Vector2(40, 0);
        Assert.Throws<OutOfMemoryException>(() => renderer.Render(surface, viewport));
        surface.Canvas.Clear(SKColors.Magenta);

        foreach (var owl in (SceneObject?[])[null, owls[1], owls[0]])
        {
            owl?.Transform.Position += new Vector2(0, 40);
            renderer.Render(surface, viewport);
            using var fresh = new Snapshot(viewport);
            fresh.Update();
            using var image = surface.Snapshot();
            Assert.Equal(Pixels(fresh), Pixels(image));
        }
    }

    [Theory]
    [InlineData("Short", 60, 1, true)]
    [InlineData("A few more words here", 60, 2, true)]
    [InlineData("Donaudampfschifffahrt", 44, 1, true)]
    [InlineData("茶壶快要热坏了，。快给它降温", 60, 2, true)]
    [InlineData("あいうえおかきくっとねのはなしだ", 56, 2, true)]
    [InlineData("あいうえおかき「くけこさしすせ」", 56, 2, true)]
    [InlineData("Far too many words to stand in so small a box, however small they are written down by anybody at all", 36, 4, false)]
    public void TextWrapsThenShrinks(string value, float size, int lines, bool fits)
    {
        var text = test.Build("{ size: [520, 150], Text: { fontSize: 60 } }").Get<Text>()!;
        text.Value = value;

        var rows = text.Layout.Placed.GroupBy(placed => placed.Box.Min.Y).ToList();
        Assert.Equal((size, lines, fits), (text.Layout.FontSize, rows.Count, text.Layout.Fits));
        Assert.DoesNotContain(rows, row => row.First().Piece.CodePoint is '，' or '。' or ' ' or 'っ');
        Assert.DoesNotContain(rows, row => row.Last().Piece.CodePoint is '「');
        Assert.Empty(Fonts.Missing(value));
    }

    /// <summary>A white square in a red frame a tenth of its side wide.</summary>
    private void AddFramedPicture() => test.AddContent("Art/Test/framed.svg", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <rect width="100" height="100" fill="#FF0000"/><rect x="10" y="10" width="80" height="80" fill="#FFFFFF"/>
        </svg>
        """);

    private static byte[] Pixels(Snapshot snapshot)
    {
        using var image = snapshot.ToImage();
        return Pixels(image);
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    /// <summary>A backdrop that fails once, when it is asked whether it hides an area, as when memory runs out.</summary>
    private sealed class FailingBackdrop : Graphic
    {
        public bool Fails { get; set; }

        protected internal override void Draw(Painter painter, Rect rect) =>
            painter.Canvas.DrawRect(Painter.Flip(rect), painter.Fill(new Color(0.2f, 0.4f, 0.3f, 1)));

        internal override bool Hides(Painter painter, Rect rect, SKRectI pixels)
        {
            if (Fails)
            {
                Fails = false;
                throw new OutOfMemoryException();
            }

            return true;
        }
    }
}
