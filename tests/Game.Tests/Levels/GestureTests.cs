/*
 * Checks how touches become taps and swipes, and how these and held keys become virtual buttons.
 * One object carries the recogniser, its debug list, the GameInput that maps gestures and keys to
 * buttons, and a Watcher that notes the buttons on every update. Tests send fingers or keys, then
 * read the debug text, the Watcher's list or both.
 */
using Velmora.Brenhold;

namespace Velmora.Tests.Levels;

public sealed class GestureTests : IDisposable
{
    private static readonly Vector2 spot = new(500, 900);

    private readonly TestApp app = new();
    private readonly TouchInput touch;
    private readonly Watcher watcher;

    public GestureTests()
    {
        var holder = app.Build("""
            TouchInput:
            TouchInputDebug:
            GameInput:
              touchInput: .
              enableInput: true
              inputConfigs:
                - { input: Left, axisInput: Negative, axisName: Horizontal, swipeInput: SwipeLeft }
                - { input: Right, axisInput: Positive, axisName: Horizontal }
                - { input: Bomb, axisInput: Button, axisName: Space, swipeInput: DoubleTap }
            """);
        (touch, watcher) = (holder.Get<TouchInput>()!, holder.Add<Watcher>());
        app.Step();
    }

    private string Instructions => touch.Get<TouchInputDebug>()!.Instructions;

    /// <summary>
    /// The errors are examined after the app has been disposed of, so one raised during shutdown
    /// fails the test too.
    /// </summary>
    public void Dispose()
    {
        app.Dispose();
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// With no dpi known, a length of 10 is a swipe and 9 is not. When x and y are equally long the
    /// vertical direction wins, unless the horizontal weight tips the balance.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, SwipeDirection.Right)]
    [InlineData(9, 0, 0, SwipeDirection.None)]
    [InlineData(100, 100, 0, SwipeDirection.Up)]
    [InlineData(100, 100, 10, SwipeDirection.Right)]
    [InlineData(-100, -100, 0, SwipeDirection.Down)]
    public void SwipesAreClassified(float x, float y, float horizontalWeight, SwipeDirection expected)
    {
        touch.swipeHorizontalWeight = horizontalWeight;
        Assert.Equal(expected, touch.AnalyzeSwipe(new Vector2(x, y), dpi: 0));
    }

    [Fact]
    public void QuickTapsPairUpAndTheListKeepsNineLines()
    {
        int lone = 0;
        touch.OnDelayedSingleTap += () => lone++;
        for (int i = 0; i < 5; i++)
        {
            app.Press(spot);
            app.Release();
            app.Wait(0.1);
        }

        // Five taps pair up as 1 with 2 and 3 with 4, leaving one lone tap. They write twelve
        // lines, a position and a SingleTap each plus two DoubleTaps; the oldest three drop out,
        // so the text opens in the middle of the second tap.
        const string Tap = "pos:(500.0, 900.0, 0.0), SingleTap";
        Assert.Equal((1, $"SingleTap, DoubleTap, {Tap}, {Tap}, DoubleTap, {Tap}"), (lone, Instructions));
        Assert.Equal([VirtualButton.Bomb, VirtualButton.Bomb], watcher.Pressed);
    }

    /// <summary>
    /// The swipe is recognised while the finger is still moving. Neither the further 100 points nor
    /// the release may add a second swipe or a tap.
    /// </summary>
    [Fact]
    public void ASwipeCountsOnceAndIsNoTap()
    {
        app.Press(spot);
        app.Move(spot - new Vector2(100, 0));
        app.Move(spot - new Vector2(200, 0));
        app.Release();
        Assert.Equal(("Left", VirtualButton.Left), (Instructions, Assert.Single(watcher.Pressed)));
    }

    [Fact]
    public void CancelledRefusedAndSecondFingersMakeNoGesture()
    {
        app.Press(spot);
        // The second finger lands while the first is down, so lifting it after the first is
        // cancelled must not pass for a tap.
        app.Press(spot + new Vector2(300), finger: 2);
        app.App.Input.TouchUp(1, canceled: true);
        app.Step();
        app.Release(finger: 2);

        touch.AcceptInput = false;
        app.Press(spot);
        app.Release();
        Assert.Equal("", Instructions);
    }

    [Fact]
    public void HeldKeysPressOnceAndOnlyWhileInputIsEnabled()
    {
        // Each key is held for three steps but may be noted only once. Input is switched off for
        // Left alone, which is therefore missing from the expected list.
        foreach (var key in new[] { Key.Right, Key.Space, Key.Left })
        {
            GameInput.Instance!.EnableInput = key != Key.Left;
            app.App.Input.KeyDown(key);
            app.Step(3);
            app.App.Input.KeyUp(key);
        }

        // One without a recogniser comes and goes without an error.
        app.Build("GameInput:").DestroyNow();
        Assert.Equal([VirtualButton.Right, VirtualButton.Bomb], watcher.Pressed);
    }

    private sealed class Watcher : Component
    {
        public List<VirtualButton> Pressed { get; } = [];

        /// <summary>
        /// A button reported down on two updates is listed twice, which is how the tests notice
        /// repeats.
        /// </summary>
        protected override void OnUpdate() => Pressed.AddRange(Enum.GetValues<VirtualButton>().Where(Get<GameInput>()!.IsButtonDown));
    }
}
