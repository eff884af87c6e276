/*
 * Exercises static helpers for vibration, random picks, scene lookups, colours, geometry and
 * animated values. The pure functions are checked by direct calls, while those that touch the
 * device, scene objects or time rely on a TestApp, whose Step and Wait calls carry delayed work
 * forward.
 */
namespace Velmora.Framework.Tests;

public sealed class HelperTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(null, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void VibrationNeedsItsSwitchOn(bool? setting, int expected)
    {
        int vibrations = 0;
        Device.Current.Vibrated += () => vibrations++;
        Registry.Set<IVibrationSetting>(setting is { } on ? new Vibration(on) : null);
        Utils.Vibrate();
        Assert.Equal(expected, vibrations);
    }

    [Fact]
    public void RandomPicksNeverRepeatAnElement()
    {
        List<int> all = [.. Enumerable.Range(0, 20)], shuffled = [.. all];
        MathUtility.Shuffle(shuffled);
        foreach (var picks in new[] { shuffled, Utils.RandomList(all, 20) })
        {
            // A fair shuffle leaves 20 elements in order once in 20! runs, so a chance failure can
            // be ignored.
            Assert.NotEqual(all, picks);
            Assert.Equal(all, picks.Order());
        }

        Assert.Same(all, Utils.RandomList(all, 21));
        Assert.Null(Utils.RandomOne<string>([]));
    }

    [Fact]
    public void LookupsGoDepthFirstAndIncludeInactiveObjects()
    {
        var root = app.Build("{ name: Root, children: [{ name: A, active: false, children: [{ name: X }] }, { name: X }] }").Transform;
        var found = Utils.FindChild(root, "X")!;
        // The X under the inactive A comes before its shallower namesake because A's subtree is
        // searched first.
        Assert.Equal("Root/A/X", found.Owner.Path);
        Assert.Equal(("A", "Root"), (Utils.FindRootParent(found, "A").Name, Utils.FindRootParent(found, "Nope").Name));

        Utils.ClearAllChilds(root);
        app.Step();
        Assert.Empty(root.Owner.Children);
    }

    [Fact]
    public void ColoursAndNumbersConvertBothWays()
    {
        var color = Hex2ColorHelp.HexToColor("FF8000C0");
        Assert.Equal(Color.FromBytes(255, 128, 0, 192), color);
        Assert.Equal("FF8000C0", Hex2ColorHelp.ColorToHex(color));
        // The integer form puts alpha in the top byte while the hex text puts it last, so FF8000C0
        // becomes c0ff8000.
        Assert.Equal("c0ff8000", Utils.ToHexString(Hex2ColorHelp.ToInt(color)));
        Assert.Equal(color, Hex2ColorHelp.ToColor(Utils.ToInt("0xc0ff8000")));
    }

    /// <summary>
    /// The positive x axis gives 360 rather than 0, and straight down gives 270 rather than -90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 360)]
    [InlineData(1, 1, 45)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, 270)]
    public void AnglesRunCounterClockwise(float x, float y, float degrees) =>
        Assert.Equal(degrees, Utils.Dir2Angle(new(x, y)), 0.001);

    /// <summary>
    /// The slanted edge is x + y = 4, so (2, 2) lies on it and counts as inside, while (2, 2.1)
    /// sums to 4.1.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(2, 2.1f, false)]
    [InlineData(-0.1f, 1, false)]
    public void ATriangleHoldsItsEdges(float x, float y, bool inside) =>
        Assert.Equal(inside, MathUtility.CheckPointInTriangle(new(x, y), new(0, 0), new(4, 0), new(0, 4)));

    /// <summary>
    /// At 0.25 the cubic weights of p0, t0, t1 and p1 are 27/64, 27/64, 9/64 and 1/64, so x = 9 + 1
    /// = 10 and y = 27 + 9 = 36.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.25f, 10, 36)]
    [InlineData(1, 64, 0)]
    public void TheCurveBendsTowardsItsHandles(float f, float x, float y) =>
        Assert.Equal(new Vector2(x, y), BezierCurvy.Bezier(t0: new(0, 64), p0: new(0, 0), p1: new(64, 0), t1: new(64, 64), f));

    [Fact]
    public void ANumberCountsOnFromWhatIsShown()
    {
        var label = app.Build("{ name: Gold, Text: { value: 100 } }").Get<Text>()!;
        Utils.NumGrowth(label, 200, 1);
        app.Wait(0.3);
        // A steady count from 0 instead of the shown 100 would be at about 60 here.
        Assert.InRange(int.Parse(label.Value), 101, 199);
        app.Wait(1);
        Assert.Equal("200", label.Value);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void AColourRampIsRunToItsEnd(bool isFlip, float red, float blue)
    {
        // The ramp's left half is blue and its right half red, so a normal run ends on red and a
        // flipped one on blue.
        app.AddContent("Art/ramp.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="2">
              <rect width="10" height="2" fill="#00f"/><rect x="10" width="10" height="2" fill="#f00"/>
            </svg>
            """);
        Color shown = default;
        int completions = 0;
        Utils.ColorAnimWithTexture(app.App.Content.FindSprite("ramp")!, 1, color => shown = color, () => completions++, isFlip);
        app.Wait(0.5);
        Assert.Equal(0, completions);
        app.Wait(1);
        Assert.Equal(new Color(red, 0, blue), shown);
        // The completion callback runs more than once, so whatever is passed in has to bear
        // repeated calls.
        Assert.True(completions > 1);
        Assert.Empty(app.Errors);
    }

    private sealed record Vibration(bool VibrationSwitch) : IVibrationSetting;
}
