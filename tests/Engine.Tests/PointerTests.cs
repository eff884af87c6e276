/*
 * Drives fingers and keys through the app's input and checks which object hears which pointer
 * callback, and in what order. The local Build also steps once and empties the probe's list, so
 * the expected texts hold pointer calls alone.
 */
namespace Velmora.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void AClickOrKeyTapShorterThanAFrameStillShowsBothEnds()
    {
        Build("{ name: A, Probe: , children: [{ name: Face, HitArea: }] }");
        var input = test.App.Input;
        input.KeyDown(Key.Escape);
        input.TouchDown(7, test.PointOf("A"));
        input.KeyUp(Key.Escape);
        // Both ends are in before any frame has run; they must be spread over two frames, or a
        // game that polls would miss the press.
        input.TouchUp(7);

        test.Step();
        Assert.Equal((TouchPhase.Began, true), (Input.Touches[0].Phase, Input.IsHeld(Key.Escape)));
        test.Step();
        Assert.Equal((TouchPhase.Ended, true), (Input.Touches[0].Phase, Input.WasReleased(Key.Escape)));
        test.Step();
        Assert.Empty(Input.Touches);
        // Face is what gets hit, but it has no handler, so the calls go to its parent A.
        Assert.Equal("A.enter A.down A.up A.click A.exit", Probe.Take());
    }

    [Fact]
    public void AJumpingDragBeginsOnWhatWasPressedAndEndsAfterTheClick()
    {
        Build("{ name: A, Probe: , DragProbe: , HitArea: }");

        test.Drag("A", new(400, 0));

        Assert.Equal(new(400, 0), test.Find("A").Transform.Position);
        // DragProbe moves A along with the finger, so the release is still over A and counts as a
        // click.
        Assert.Equal("A.enter A.down A.begin:A A.up A.click A.end A.exit", Probe.Take());
    }

    [Fact]
    public void DraggingAListTakesTheFingerFromItsButton()
    {
        Build("{ name: List, DragProbe: , children: [{ name: Row, Probe: , HitArea: }] }");

        test.Drag("Row", new(0, 30));

        // The list carries Row along under the finger, so the click is missing because List took
        // the drag, not because the finger left Row.
        Assert.Equal("Row.enter Row.down List.begin:Row Row.up List.end Row.exit", Probe.Take());
    }

    [Fact]
    public void EachFingerKeepsItsOwnCapture()
    {
        Build("[{ name: A, at: [-200, 0], Probe: , HitArea: }, { name: B, Probe: , HitArea: }]");
        test.Press(test.PointOf("A"), finger: 1);
        test.Press(test.PointOf("B"), finger: 2);
        test.Move(test.PointOf("B"), finger: 1);
        Probe.Take();

        test.Release(finger: 1);

        // Finger 1 pressed A, so A hears the release although the finger is over B. There is no
        // A.click, and B hears no up because finger 2 still holds it.
        Assert.Equal("A.up B.exit", Probe.Take());
    }

    /// <summary>
    /// A later sibling wins unless it is no target, is sorted behind, or is masked out. A nested
    /// canvas competes by its own order: Inner at -1 loses to Earlier even inside a canvas at 5.
    /// </summary>
    [Theory]
    [InlineData("HitArea: ", "Later")]
    [InlineData("Box: ", "Earlier")]
    [InlineData("HitArea: , Canvas: { sortingOrder: -1 }", "Earlier")]
    [InlineData("Canvas: { sortingOrder: 5 }, children: [{ name: Inner, HitArea: , Canvas: { sortingOrder: -1 } }]", "Earlier")]
    [InlineData("Canvas: { sortingOrder: -1 }, children: [{ name: Inner, HitArea: , Canvas: { sortingOrder: 1 } }]", "Inner")]
    [InlineData("Image: { raycastTarget: false, sprite: Cast/owl }", "Earlier")]
    [InlineData("HitArea: , CanvasGroup: { blocksRaycasts: false }", "Earlier")]
    [InlineData("at: [300, 0], Mask: , children: [{ at: [-300, 0], HitArea: }]", "Earlier")]
    public void TheFrontmostTargetIsHit(string later, string expected)
    {
        Build($"[{{ name: Earlier, HitArea: }}, {{ name: Later, {later} }}]");

        // Both objects lie on the middle of the screen, so order and filters alone decide.
        Assert.Equal(expected, test.App.Pointers.HitAt(Screen.Size / 2)?.Name);
    }

    private void Build(string yaml)
    {
        test.Build(yaml);
        test.Step();
        Probe.Take();
    }
}
