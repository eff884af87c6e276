/*
 * Checks the rules for pictures that are dragged and pinched: which mix of place and size wins,
 * what a trap does, and when the player is told the picture is too small. Each test joins a
 * level's settings to the shared scene, then plays moves written as words, which Play turns into a
 * drop on the zone or a Pinch. The story is read between moves to pin down which one decided the
 * level.
 */
using System.Globalization;
using Velmora.Brenhold;

namespace Velmora.Tests.Levels;

/// <summary>Pictures that are dragged with one finger and scaled with two, and judged when the fingers lift.</summary>
public sealed class PinchRuleTests : RuleFixture
{
    /// <summary>
    /// The text starts at the left margin so that its children key sits beside the level's own key
    /// once the two are joined.
    /// </summary>
    private const string Scene = """
        children:
          - { name: Zone, at: [0, 400], size: 300, BoxCollider2D: , SelfDragImageCollider2D: }
          - { name: Trap, tag: obstate, at: [-400, 0], size: 100, BoxCollider2D: , SelfDragImageCollider2D: }
          - { name: Scar, active: false, size: 40 }
          - { name: Picture, tag: uiwindow, at: [0, -400], size: 200, DragImage: { scaleRange: [0.5, 3] }, BoxCollider2D: }
        """;

    private const string Won = "right finish quiet";

    /// <summary>
    /// Level150 needs both the zone and the scale, in either order; Level174 needs only the scale,
    /// and Level78 only the zone. Reaching the target exactly is enough, while 1.9 falls short of
    /// 2. The rule strings leave their brace open because the load call adds more settings and
    /// closes it.
    /// </summary>
    [Theory]
    [InlineData("Level150: { targetScale: 2", "pinch:2", "")]
    [InlineData("Level150: { targetScale: 2", "drop pinch:1.9", "")]
    [InlineData("Level150: { targetScale: 2", "drop pinch:2", Won)]
    [InlineData("Level150: { targetScale: 2", "pinch:2.5 drop", Won)]
    [InlineData("Level174: { targetScale: 2", "pinch:2", Won)]
    [InlineData("Level174: { targetScale: 2", "drop pinch:1.9", "")]
    [InlineData("Level78: { animType: None", "pinch:2", "")]
    [InlineData("Level78: { animType: None", "drop", Won)]
    [InlineData("Level78: { animType: None", "pinch:0.5 drop", Won)]
    public void APictureIsJudgedWhenItsFingersLift(string rule, string moves, string story)
    {
        Load<PinchLevel>($"{rule}, moveObjs: Picture, rightNode: Zone, audioName: rain }}\n{Scene}");

        foreach (string move in moves.Split(' '))
        {
            // Nothing may be reported before the last move, so an early win fails here.
            Assert.Equal("", Story());
            Play(move);
        }

        Assert.Equal(story, StoryAfter(0.2));
    }

    /// <summary>
    /// The target scale of 1 is already met, so without the trap the drag into the zone would win.
    /// </summary>
    [Theory]
    [InlineData("Level150: { targetScale: 1")]
    [InlineData("Level174: { targetScale: 1")]
    [InlineData("Level78: { animType: None")]
    public void PassingATrapStopsThePictureThereAndRestartsTheLevelThoughTheDragEndsInTheZone(string rule)
    {
        Load<PinchLevel>($"{rule}, moveObjs: Picture, rightNode: Zone, trapMark: Scar, audioName: rain }}\n{Scene}");
        var trap = Node("Trap").WorldBounds;

        Test.Press(Test.PointOf("Picture"));
        Test.Move(Test.PointOf("Trap") + new Vector2(0, 30));
        Test.Move(Test.PointOf("Zone"));
        Test.Release();

        // The wrong mark and the scar stay where the trap was touched until the level starts again.
        Assert.Equal("wrong", Story());
        Assert.True(trap.Contains(Node("Scar").Position), $"the scar is at {Node("Scar").Position}, off {trap}");
        Assert.True(Test.Find("Scar").ActiveInHierarchy);
        // The picture's half size of 100 means it touches the trap before its centre gets there,
        // hence the margin of 120. The zone, 400 away on both axes, lies well outside it.
        Assert.True(trap.Inflated(120).Contains(Node("Picture").Position), "the picture went on");
        Assert.Equal(("", "restart"), (StoryAfter(1.3), StoryAfter(0.5)));
    }

    /// <summary>
    /// Each gesture ending in the zone below scale 2 is told once, so a drop and then a pinch to
    /// 1.5 make two, even though the pinch lifts two fingers. Outside the zone, or once big enough,
    /// nothing is said.
    /// </summary>
    [Theory]
    [InlineData("pinch:1.5", 0)]
    [InlineData("drop", 1)]
    [InlineData("drop pinch:1.5", 2)]
    [InlineData("drop pinch:2.5", 1)]
    [InlineData("pinch:2.5 drop", 0)]
    public void APictureLetGoInTheZoneTooSmallIsSaidToBeSo(string moves, int told)
    {
        var level = Load<Level150>($"Level150: {{ targetScale: 2, moveObjs: Picture, rightNode: Zone }}\n{Scene}");
        int fired = 0;
        level.TooSmall.SetEvent += () => fired++;

        Array.ForEach(moves.Split(' '), Play);
        Assert.Equal(told, fired);
    }

    [Fact]
    public void AnyPictureTouchingAnyZoneWinsAtOnce()
    {
        Load<Level167>($"Level167: {{ rightNode: Zone, audioName: rain }}\n{Scene}");
        var from = Test.PointOf("Picture");

        Test.Press(from);
        // The trap is not the rightNode and the finger is still down, yet touching it already
        // wins.
        Test.Move(Test.PointOf("Trap"));

        Assert.Equal(Won, Story());
        Test.Release();
    }

    [Fact]
    public void ATapWinsOnlyOnThePictureOnceItIsBigEnough()
    {
        var level = Load<Level170>($"Level170: {{ moveObj: Picture, targetScale: 2, rightNode: Zone, audioName: rain }}\n{Scene}");
        Run(level.clickCommand, "Picture");
        Assert.Equal("wrong", Story());

        // Growing past the target wins nothing by itself: the tap on the zone is still wrong, and
        // only the one on the picture counts.
        Pinch(2.5f);
        Run(level.clickCommand, "Zone");
        Assert.Equal("wrong", StoryAfter(0.2));

        Run(level.clickCommand, "Picture");
        Assert.Equal(Won, Story());
    }

    private void Play(string move)
    {
        if (move == "drop")
        {
            Drop("Picture", "Zone");
        }
        else
        {
            // The invariant culture keeps "1.5" readable on machines that write decimals with a
            // comma.
            Pinch(float.Parse(move["pinch:".Length..], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Two fingers on the picture, the second moved away from the first, then both lifted.</summary>
    private void Pinch(float factor)
    {
        var first = Test.PointOf("Picture");
        // An offset of 80 keeps the second finger on the picture, whose half width is 100 at scale
        // 1. Moving it to 80 times the factor makes the ratio of distances the factor itself: for
        // 2, 160 against 80. The step comes before the move so that both fingers are taken in at
        // their starting distance.
        var spread = new Vector2(80, 0);
        Test.Press(first, finger: 1);
        Test.Press(first + spread, finger: 2);
        Test.Step();
        Test.Move(first + (spread * factor), finger: 2);
        Test.Release(finger: 2);
        Test.Release(finger: 1);
    }
}
