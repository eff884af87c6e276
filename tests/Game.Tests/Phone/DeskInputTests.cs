/*
 * Checks how mouse, wheel and keyboard at a desk become the touches, pinches, shakes and turns of
 * a phone. Each test drives a session without a scene, and either reads Input or looks at the
 * events gathered by a Pad placed in it. A right click rests a finger that stays until it is
 * lifted, the wheel plays a short two-finger pinch, and held keys shake or turn the phone. The two
 * pads at the end add what a plain Pad lacks: a record of finger distances, and typing.
 */
using Velmora.Tools;

namespace Velmora.Phone.Tests;

public sealed class DeskInputTests : IDisposable
{
    private readonly Session session = new(new SessionOptions { Scene = null });

    public void Dispose()
    {
        session.Dispose();
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void AFingerRestsUntilItsDotIsRightClickedAndNeverClicks()
    {
        var (left, right) = (Pad.Add<Pad>("Left", -300), Pad.Add<Pad>("Right", 300));
        session.RightClick("Left");
        session.RightClick("Right");
        // An ordinary click elsewhere comes and goes without lifting the resting fingers.
        session.Click("540,200");
        session.Wait(1);
        Assert.Equal(2, Input.Touches.Count);
        Assert.Equal([-300, 300], Dots());

        // A right click 20 off the dot's middle still hits it and lifts the finger instead of
        // adding a third. The pad gets "up" but no "click".
        session.RightClick("Left+20,20");
        Assert.Equal(["down", "up"], left.Events);
        Assert.Equal(["down"], right.Events);
        Assert.Equal([300], Dots());
    }

    [Theory]
    [InlineData("signal")]
    [InlineData("focus")]
    public void RestingFingersLiftWithoutAClick(string cause)
    {
        var pad = Pad.Add<Pad>("Pad");
        session.RightClick("Pad");
        (cause == "signal" ? Device.Current.LiftFingers : (Action)session.Desk.LoseFocus)();
        session.Step(2);

        Assert.Equal(["down", "up"], pad.Events);
        Assert.Empty(Input.Touches);
        Assert.Empty(Dots());
    }

    [Fact]
    public void LosingFocusReleasesTheButtonAndTheKeys()
    {
        session.Press("500,500");
        session.KeyDown(Key.Left);
        // The releases of button and key would go to another window once focus is lost, so neither
        // is sent here; losing focus alone must undo both.
        session.Desk.LoseFocus();
        session.Step(2);

        Assert.Equal((0, DeviceOrientation.Portrait, false), (Input.Touches.Count, Input.Orientation, Input.IsHeld(Key.Left)));
    }

    [Fact]
    public void HoveringAndPressesOnTheBarsAreNothingAndADragStopsAtTheEdge()
    {
        session.Move("500,500");
        session.Press("-40,500");
        Assert.Empty(Input.Touches);

        session.Press("40,920");
        // A drag that began on the picture goes on past its edge, with x held at 0 instead of
        // -300, whereas the press at -40 above never became a touch.
        session.Move("-300,920");
        Assert.Equal(new Vector2(0, 1000), Assert.Single(Input.Touches).Position);
    }

    [Theory]
    [InlineData("Pad", 3)]
    [InlineData("Pad+145,0", -2)]
    public void TheWheelPinchesWithBothFingersOnThePicture(string at, int notches)
    {
        var pad = Pad.Add<PinchPad>("Pad");
        session.Wheel(at, notches);

        // The fingers start 40 apart, and each notch multiplies that by 1.1: three notches give
        // about 53.2, two backwards about 33.1. The last distance is held for about 19 frames
        // before the fingers lift.
        Assert.Equal([40, 40], pad.Distances[..2]);
        Assert.Equal(40 * Math.Pow(1.1, notches), pad.Distances[^1], precision: 2);
        Assert.InRange(pad.Distances.Count(distance => distance == pad.Distances[^1]), 18, 20);
        Assert.Equal(["down", "begin", "down"], pad.Events[..3]);
        Assert.Equal(["up", "click", "end"], pad.Events.SkipWhile(name => name != "up").Take(3));
        Assert.Single(pad.Events, "click");
    }

    [Fact]
    public void TheWheelStartsNoPinchOnWhatTheMouseHolds()
    {
        var pad = Pad.Add<PinchPad>("Pad");
        // The button is down on the pad, so the wheel reaches it as a plain scroll and adds no
        // fingers to that touch.
        session.Press("Pad");
        session.Wheel("Pad", 1);

        Assert.Equal(["down", "scroll 1"], pad.Events);
    }

    [Fact]
    public void TheWheelScrollsWhatCannotBePinched()
    {
        var pad = Pad.Add<Pad>("Pad");
        session.Wheel("Pad", -2);

        Assert.Equal(["scroll -2"], pad.Events);
    }

    [Fact]
    public void ShakingAlternatesWhileTheKeyIsHeld()
    {
        var atRest = Input.Acceleration;
        session.Desk.KeyDown(Key.S);
        // The sign changes in each frame, so a level that compares one frame with the next sees a
        // movement every time.
        Assert.Equal([0.5f, -0.5f, 0.5f], EachFrame(3, () => Input.Acceleration.Y));
        Assert.NotNull(session.Find("PhoneBadge"));

        session.Desk.KeyUp(Key.S);
        Assert.Equal([atRest, atRest], EachFrame(2, () => Input.Acceleration));
        Assert.Null(session.Find("PhoneBadge"));
    }

    [Theory]
    [InlineData(Key.Left, DeviceOrientation.LandscapeLeft)]
    [InlineData(Key.Right, DeviceOrientation.LandscapeRight)]
    [InlineData(Key.Down, DeviceOrientation.PortraitUpsideDown)]
    [InlineData(Key.PageUp, DeviceOrientation.FaceUp)]
    [InlineData(Key.PageDown, DeviceOrientation.FaceDown)]
    public void EvenATapBetweenFramesTurnsThePhone(Key key, DeviceOrientation expected)
    {
        // Both key events come before the next frame, yet the turn must last for one whole frame
        // or the game would never see it.
        session.Desk.KeyDown(key);
        session.Desk.KeyUp(key);

        Assert.Equal([expected, DeviceOrientation.Portrait], EachFrame(2, () => Input.Orientation));
    }

    [Fact]
    public void AFocusedFieldTakesTheKeysUntilEscape()
    {
        var field = Pad.Add<TypingPad>("Field");
        session.Click("Field");
        // Clears what the click itself left, so that only the keys are compared.
        field.Events.Clear();
        session.KeyDown(Key.Left);
        session.Type("s");
        Assert.Equal(["Left", "s"], field.Events);
        Assert.Equal(DeviceOrientation.Portrait, Input.Orientation);

        // The first Escape takes the focus from the field. The second comes without a release
        // between, as when a key repeats, and is still part of the same press, so the game must
        // not see it. Only after KeyUp does Escape count as a new press.
        session.KeyDown(Key.Escape);
        session.KeyDown(Key.Escape);
        Assert.Null(session.App.Pointers.Focus);
        Assert.False(Input.IsHeld(Key.Escape));

        session.KeyUp(Key.Escape);
        session.KeyDown(Key.Escape);
        Assert.True(Input.WasPressed(Key.Escape));
    }

    private float[] Dots() => [.. session.App.Scene.FindObjects("RestingFinger").Select(dot => dot.Transform.Position.X)];

    /// <summary>
    /// Steps before each reading, so the first value belongs to the first frame after the call. The
    /// list is filled at once, not when it is read.
    /// </summary>
    private T[] EachFrame<T>(int frames, Func<T> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        session.Step();
        return read();
    })];

    private sealed class PinchPad : Pad, IPinchable
    {
        public List<float> Distances { get; } = [];

        protected override void OnUpdate()
        {
            // Frames with one finger or none are left out, so Distances covers just the time when
            // both are down.
            if (Input.Touches is [var first, var second])
            {
                Distances.Add(Vector2.Distance(first.Position, second.Position));
            }
        }
    }

    /// <summary>
    /// Writes focus keys and text into the same Events list as the pointer, which keeps their order
    /// comparable.
    /// </summary>
    private sealed class TypingPad : Pad, IKeyboardHandler
    {
        public void OnFocus(bool focused) { }

        public void OnKey(Key key) => Events.Add($"{key}");

        public void OnText(string text) => Events.Add(text);
    }
}
