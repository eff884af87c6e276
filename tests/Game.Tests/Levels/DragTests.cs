/*
 * Sends fingers through a running TestApp to check dragging, pinching, zone contacts and pointer
 * events, by where nodes end up or what listeners hear. xUnit creates a new instance for each
 * case, so the constructor builds the scene and steps it once before the case starts, and Dispose
 * ends that app. Fingers are placed in screen points, while node positions count from the screen's
 * centre.
 */
using Velmora.Brenhold;
using Velmora.GameEvent;

namespace Velmora.Tests.Levels;

public sealed class DragTests : IDisposable
{
    private static readonly Vector2 centre = Screen.Size / 2;

    private readonly TestApp test = new();

    public DragTests()
    {
        test.Build("""
            anchor: fill
            Canvas:
            EventManager:
            InputManager:
            children:
              - { name: Min, at: [-100, -50] }
              - { name: Max, at: [100, 50] }
              - { name: Window, at: [90, 0], HitArea: , UIWindowBase: { userRange: true, minNode: Min, maxNode: Max } }
              - { name: Picture, at: [0, 500], size: 400, tag: success, DragImage: { scaleRange: [0.5, 2] }, BoxCollider2D: }
              - { name: Zone, at: [0, -500], BoxCollider2D: , SelfDragImageCollider2D: }
            """);
        test.Step();
    }

    private RectTransform Picture => test.Find("Picture").Transform;

    public void Dispose() => test.Dispose();

    [Fact]
    public void AWindowMovesOnlyWhileThePointerIsInItsRange()
    {
        // Both moves lie beyond Max at x 100, and the window ends on 100. Coming back to 70 puts
        // it on 70, under the pointer, not on 50 as adding the last move of -50 would.
        test.Press(centre + new Vector2(90, 0));
        test.Move(centre + new Vector2(150, 0));
        test.Move(centre + new Vector2(120, 0));
        Assert.Equal(new Vector2(100, 0), test.Find("Window").Transform.Position);

        test.Move(centre + new Vector2(70, 0));
        Assert.Equal(new Vector2(70, 0), test.Find("Window").Transform.Position);
    }

    [Fact]
    public void APinchScalesWithinItsRangeAndTheFingerLeftDragsOnWithoutAJump()
    {
        var start = test.PointOf("Picture");
        // This finger rests off the picture and must not count towards the pinch. Fingers 1 and 2
        // then land on one point, so their distance is zero and the scale has to stay at 1.
        test.Press(centre - new Vector2(400, 800), finger: 9);
        test.Press(start, finger: 1);
        test.Press(start, finger: 2);
        test.Step();
        Assert.Equal(Vector2.One, Picture.Scale);

        // The distance of 100 becomes the base: 150 gives 1.5, and 300 would give 3 but is held at
        // the range's 2. After finger 1 lifts, only the last move of -40 shifts the picture, from
        // 500 to 460.
        test.Move(start + new Vector2(100, 0), finger: 2);
        test.Move(start + new Vector2(150, 0), finger: 2);
        Assert.Equal(1.5f, Picture.Scale.X, 0.001f);
        test.Move(start + new Vector2(300, 0), finger: 2);
        test.Release(finger: 1);
        test.Move(start + new Vector2(300, -40), finger: 2);

        Assert.Equal((new Vector2(2), new Vector2(0, 460)), (Picture.Scale, Picture.Position));
    }

    [Fact]
    public void AnItemWithoutACanvasComplainsAndStaysPut()
    {
        test.Build("{ name: Stray, at: [300, -300], DragImage: { scaleRange: [1, 1] }, UIWindowBase: }");
        test.Step();

        test.Drag("Stray", new(100, 0));

        Assert.Equal(new Vector2(300, -300), test.Find("Stray").Transform.Position);
        Assert.Equal(["DragImage needs a canvas among its parents", "UIWindowBase needs a canvas among its parents"], test.Errors);
    }

    /// <summary>
    /// The drag of -1000 carries the picture from y 500 onto the zone at -500. The tag alone
    /// decides the outcome, and a match is reported once.
    /// </summary>
    [Theory]
    [InlineData("uiwindow", 1)]
    [InlineData("success", 0)]
    [InlineData("", 0)]
    public void AZoneReportsOnlyItsOwnTags(string tag, int reports)
    {
        var zones = new List<string>();
        EventManager.Instance!.AddListener<On2DDragImageColliderEnter>(contact => zones.Add(contact.self.Name));
        Picture.Owner.Tag = tag;

        test.Drag("Picture", new(0, -1000));

        Assert.Equal(Enumerable.Repeat("Zone", reports), zones);
    }

    [Theory]
    [InlineData(90, false, "")]
    [InlineData(90, true, "start 630, end 630")]
    [InlineData(-400, false, "start 140, end 140")]
    public void AFingerIsFollowedUnlessItLandsOnAControl(float x, bool overControlsToo, string expected)
    {
        test.Press(Vector2.One);
        test.Release();
        test.Step();
        var heard = new List<string>();
        // Despite its name, this call hooks the callbacks up. With the centre at x 540, offset 90
        // is heard as 630, but only if fingers over controls count, because the window lies there;
        // offset -400 is clear of it and gives 140.
        InputManager.Instance!.DetachEvent(point => heard.Add($"start {point.X}"), null, point => heard.Add($"end {point.X}"));
        DragProcessor.IsIgnorePointOver = overControlsToo;

        test.Press(centre + new Vector2(x, 0));
        test.Release();
        test.Step(2);

        Assert.Equal(expected, string.Join(", ", heard));
    }
}
