/*
 * Checks levels whose outcome depends on when something happens: shaking or turning the phone,
 * holding racers, catching a moving light or letting go too early. Each test opens a level with
 * Load, drives it through the simulated sensors or by running its commands directly, and compares
 * the story that the fixture tells. Delays are pinned between two readings, an empty one shortly
 * before the moment and a full one shortly after it. Story empties the record, so each reading
 * tells only what is new.
 */
using Velmora.Brenhold;

namespace Velmora.Tests.Levels;

public sealed class TimingRuleTests : RuleFixture
{
    [Theory]
    [InlineData("Level02: { resultNode: ., audioName: rain }", 1, "right finish quiet")]
    [InlineData("Level36: { resultNode: ., audioName: rain, delayTime: 300 }", 0.3, "finish right")]
    [InlineData("Level80: { resultNode: ., audioName: rain }", 2, "finish right")]
    public void GravityIsNoShake_AndAShakeWinsAfterAMoment(string rule, double seconds, string ending)
    {
        // The phone rests at -1 before the level opens. A change to -0.95 must not count as a
        // shake, while -1.1 must.
        Tilt(-1);
        var level = Load<SensorLevel>(rule);
        Tilt(-0.95f);
        Assert.False(level.ShakeFinish);

        Tilt(-1.1f);
        // For the row with 0.3 seconds, nothing may be told after 0.2 and the whole ending must be
        // there after 0.4. The parts of a tuple are evaluated from left to right, so the first
        // wait comes first.
        Assert.Equal(("", ending), (StoryAfter(seconds - 0.1), StoryAfter(0.2)));
    }

    [Fact]
    public void AHeldShakeIsMeasuredWithinOnePress_AndEndsWithTheLevel()
    {
        var level = Load<Level37>("Level37: { resultNode: . }");
        // The finger is up while the tilt changes, and the new press starts from the new value.
        // The jump from -1 to 1 therefore falls between two presses and isn't counted.
        foreach (float y in new[] { -1, 1 })
        {
            Run(level.pressReleaseCommand, "Stage");
            Tilt(y);
            Run(level.pressCommand, "Stage");
            Test.Step(2);
            Assert.False(level.ShakeFinish);
        }

        // The finger is still down from the last round, so the change from 1 to 0 is within one
        // press and counts.
        Tilt(0);
        Assert.True(level.ShakeFinish);
        // Opening another level before the ending is told must drop it, so the following second
        // stays silent.
        Load<Level01>("Level01:");
        Assert.Equal("", StoryAfter(1));
    }

    /// <summary>
    /// In the first row the phone turns right, which is the second wanted way, and the later turn
    /// to the left fires nothing more. When both wanted ways are the same, only the first animation
    /// fires. Upright and flat positions fire neither.
    /// </summary>
    [Theory]
    [InlineData("LandscapeLeft", "LandscapeRight", "LandscapeRight LandscapeLeft", "second")]
    [InlineData("LandscapeLeft", "LandscapeRight", "LandscapeLeft LandscapeRight", "first")]
    [InlineData("LandscapeLeft", "LandscapeLeft", "LandscapeLeft", "first")]
    [InlineData("LandscapeLeft", "LandscapeRight", "Portrait FaceUp PortraitUpsideDown", "")]
    public void OneTurnPerLoadIsSeen_AndTheFirstWantedOneWinsATie(string wanted, string other, string turns, string seen)
    {
        var level = Load<Level178>(
            $"Level178: {{ shakeType: DeviceOrientation, deviceOrientation: {wanted}, deviceOrientation2: {other} }}");
        var fired = new List<string>();
        level.ShakeAnim.SetEvent += () => fired.Add("first");
        level.Shake2Anim.SetEvent += () => fired.Add("second");

        foreach (string turn in turns.Split(' '))
        {
            Test.App.Input.Orientation = Enum.Parse<DeviceOrientation>(turn);
            Test.Step(2);
        }

        Assert.Equal(seen, string.Join(" ", fired));
    }

    [Fact]
    public void APhoneTurnedBeforeTheLevelOpensCountsAtOnce()
    {
        // No new turn follows the loading, so the level has to read the orientation it finds when
        // it opens.
        Test.App.Input.Orientation = DeviceOrientation.LandscapeLeft;
        var level = Load<Level02>("Level02: { shakeType: DeviceOrientation, deviceOrientation: LandscapeLeft, resultNode: . }");
        Assert.Equal((true, "right finish"), (level.ShakeFinish, StoryAfter(1.1)));
    }

    /// <summary>
    /// A real drop, which sets IsDrag, uses up the chance: the later turn is ignored and only the
    /// drop's "wrong" is told. Running errorCommand marks a mistake on an item or a plain picture
    /// but leaves IsDrag false, so the turn still wins 0.3 seconds later.
    /// </summary>
    [Theory]
    [InlineData("", "finish right")]
    [InlineData("drop", "wrong")]
    [InlineData("touch Item", "wrong finish right")]
    [InlineData("touch Picture", "wrong finish right")]
    public void ADropBeforeTheTurnEndsTheChance_AndTheTurnIsRefused(string move, string ending)
    {
        var level = Load<Level36>("""
            Level36: { shakeType: DeviceOrientation, deviceOrientation: LandscapeLeft, delayTime: 300, resultNode: . }
            children: [{ use: Item }, { name: Picture }]
            """);
        if (move == "drop")
        {
            Nudge("Item");
        }
        else if (move.StartsWith("touch "))
        {
            Run(level.errorCommand, move["touch ".Length..]);
        }

        Assert.Equal(move == "drop", level.IsDrag);
        Test.App.Input.Orientation = DeviceOrientation.LandscapeLeft;
        Test.Step();
        Assert.Equal((move != "drop", ending), (level.ShakeFinish, StoryAfter(0.4)));
    }

    [Fact]
    public void ATurnTheOtherWayIsRefusedEachTimeItIsMade()
    {
        Load<Level36>("Level36: { shakeType: DeviceOrientation, deviceOrientation: LandscapeLeft, delayTime: 300, resultNode: . }");
        var told = new List<string>();
        // Staying turned the wrong way is refused once, not in each frame. Portrait and FaceUp
        // aren't refused, but leaving the wrong way lets the next turn to it be refused again.
        foreach (var turn in new[] { DeviceOrientation.LandscapeRight, DeviceOrientation.LandscapeRight, DeviceOrientation.Portrait, DeviceOrientation.FaceUp, DeviceOrientation.LandscapeRight })
        {
            Test.App.Input.Orientation = turn;
            Test.Step(2);
            told.Add(Story());
        }

        Assert.Equal(["wrong", "", "", "", "wrong"], told);
    }

    [Fact]
    public void ATurnWithoutAFingerIsRefusedEachTimeItIsMade()
    {
        var level = Load<Level37>("Level37: { shakeType: DeviceOrientation, deviceOrientation: LandscapeLeft, resultNode: . }");
        var told = new List<string>();
        foreach (var turn in new[] { DeviceOrientation.LandscapeLeft, DeviceOrientation.LandscapeLeft, DeviceOrientation.Portrait, DeviceOrientation.LandscapeLeft })
        {
            Test.App.Input.Orientation = turn;
            Test.Step(2);
            told.Add(Story());
        }

        // The phone is still turned from the last round, so putting the finger down is enough to
        // win. The spread copies told before StoryAfter runs, which keeps the ending last.
        Run(level.pressCommand, "Stage");
        Assert.Equal(["wrong", "", "", "wrong", "finish right"], [.. told, StoryAfter(0.6)]);
    }

    /// <summary>
    /// Holding A twice is still one rival, and holding Ours is no rival at all, so both rows lose
    /// and the level restarts.
    /// </summary>
    [Theory]
    [InlineData("A B", 1.5, "right finish quiet")]
    [InlineData("A A B", 1.5, "right finish quiet")]
    [InlineData("A A", 2.5, "restart wrong")]
    [InlineData("A Ours", 2.5, "restart wrong")]
    public void TheRaceIsRunOnceAndWonByHoldingTwoRivals(string held, double seconds, string verdict)
    {
        var level = Load<Level79>("""
            Level79:
              { successBoart: Ours, goalNode: Goal, resultNode: Goal, audioName: rain,
                boartList: [{ boart: Ours, time: 1 }, { boart: A, time: 0.5 }, { boart: B, time: 2 }] }
            children: [{ name: Ours }, { name: A }, { name: B }, { name: Goal, at: [400, 0] }]
            """);
        Run(level.pressBoart, held.Split(' '));
        // The start is given twice, and the rivals are let go only after it. Neither may change
        // the verdict, and the empty story over the last three seconds shows that no second race
        // was run.
        Run(level.startCommand, "Goal", "Goal");
        Run(level.pressReleaseBoart, "A", "B");

        Assert.Equal(("", verdict, ""), (StoryAfter(seconds - 0.1), StoryAfter(0.2), StoryAfter(3)));
    }

    [Fact]
    public void TheLightGoesRoundOnceASecond_AndStaysWhereARightSubmitFindsIt()
    {
        var level = Load<Level38>("Level38: { orderCount: 3 }");
        var lights = new List<int> { level.Index };
        // Only changes are noted, so the list gives the light's path: three places, then round to
        // 0 again.
        for (int frame = 0; frame < 270; frame++)
        {
            Test.Step();
            if (lights[^1] != level.Index)
            {
                lights.Add(level.Index);
            }
        }

        Assert.Equal([0, 1, 2, 0, 1], lights);

        Run(level.submitRectTransformCommand, "Stage");
        Assert.Equal("wrong", Story());

        // The count of frames is bounded so that a light that has stopped fails the assertion
        // below instead of hanging the test.
        for (int frame = 0; level.Index != 2 && frame < 120; frame++)
        {
            Test.Step();
        }

        Run(level.submitRectTransformCommand, "Stage");
        // The index is read after the three seconds, so it shows that the light stopped where it
        // was caught.
        Assert.Equal(("right finish", 2), (StoryAfter(3), level.Index));
    }

    [Fact]
    public void LettingGoEarlyIsOneWrongMove_NumberedAfterTheParent()
    {
        var level = Load<Level32>("""
            Level32: { delayError: true, touchList: [{ one: A, two: B }] }
            children: [{ name: "7", children: [{ name: A }] }, { name: Unnumbered, children: [{ name: B }] }]
            """);
        Run(level.pressReleaseCommand, "A", "B");
        // Both releases together give one mark, and only after a delay. Until then ErrorIndex
        // holds 7, the name of A's parent, and it is back at 0 once the mark has been shown. The
        // last part is read after the wait because tuple parts are evaluated in order.
        Assert.Equal((7, "", "wrong", 0), (level.ErrorIndex, Story(), StoryAfter(0.4), level.ErrorIndex));

        level.delayError = false;
        Run(level.pressReleaseCommand, "A", "B");
        // Without the delay, each release is marked at once.
        Assert.Equal(("wrong wrong", 0), (Story(), level.ErrorIndex));

        // The pair is listed as A then B; holding them in the opposite order counts as well, and
        // letting go of one then wins.
        Run(level.togetherCommand, "B", "A");
        Run(level.pressReleaseCommand, "A");
        Assert.Equal(("right finish", 0), (Story(), level.FinishIndex));
    }

    private void Tilt(float y)
    {
        Test.App.Input.Acceleration = new Vector3(0, y, 0);
        Test.Step();
    }
}
