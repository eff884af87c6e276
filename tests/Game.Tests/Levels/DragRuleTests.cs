/*
 * Checks the levels that are solved by dragging, pressing or holding. Each test loads a level from
 * a rule line and a small tree of nodes, acts on it through Drop, Nudge, Run or raw finger
 * presses, and lets time pass where something moves. Story then gives what the level reported,
 * such as "wrong" or "right finish". A reading uses the story up, so the next one shows only what
 * came after it. An item lies in a zone by its coordinates, and may do so before the first drag.
 */
using Velmora.Brenhold;

namespace Velmora.Tests.Levels;

public sealed class DragRuleTests : RuleFixture
{
    /// <summary>
    /// Heavy starts inside Left and Unlisted inside Right, while Light and Ground are clear of both
    /// pans. The children stay last and indented by two spaces, because the needle test appends one
    /// more node to the list.
    /// </summary>
    private const string Seesaw = """
        children:
          - name: Beam
            children: [{ use: Zone, name: Left, at: [-300, 0], size: 400 }, { use: Zone, name: Right, at: [300, 0], size: 400 }]
          - { use: Item, name: Heavy, at: [-400, 0] }
          - { use: Item, name: Light, at: [0, 600] }
          - { use: Item, name: Unlisted, at: [300, -100] }
          - { name: Ground, at: [0, -700] }
        """;

    /// <summary>
    /// This goes inside the braces of a rule and has no comma at its end, so whoever inserts it
    /// adds one before the next setting.
    /// </summary>
    private const string Pans = "qqb: Beam, left: Left, right: Right, rightNode: Beam";

    [Fact]
    public void TheHookRisesOneStepAtATime_AndThreeInAll()
    {
        var level = Load<Level139>("""
            Level139: { uiWindowBase: Hook, down: Down, nodes: [A, B, C], minnodes: [A, B, C] }
            children:
              - { use: Zone, name: Down, size: 900 }
              - { use: Item, name: Hook }
              - { name: A, at: [0, 10] }
              - { name: B, at: [0, 20] }
              - { name: C, at: [0, 30] }
            """);
        // The last round repeats 3: once the hook is at C, the third node, further drags change
        // nothing and its window is disabled.
        foreach (int steps in new[] { 1, 2, 3, 3 })
        {
            Nudge("Hook");
            // The second nudge comes before the hook has had time to rise, and must not add a
            // step. The wait then lets the rise end, at 10, 20 or 30 for the nodes A, B and C.
            Nudge("Hook");
            Test.Wait(0.6);
            Assert.Equal((steps, steps * 10, steps < 3), (level.Index, Node("Hook").LocalPosition.Y, level.uiWindowBase.Enabled));
        }
    }

    [Fact]
    public void ATrapPieceCountsOnce_ThoughItLiesInTwoZonesAndIsDroppedAgain()
    {
        var level = Load<Level166>("""
            Level166: { moveObjs: [First, Second], hitCount: 2, rightNode: ., audioName: rain }
            children:
              - { use: Zone, name: Pit }
              - { use: Zone, name: SamePit }
              - { use: Zone, name: FarPit, at: [400, 0] }
              - { use: Item, name: First, tag: obstate, at: [0, 300] }
              - { use: Item, name: Second, tag: obstate, at: [0, -300] }
            """);
        // Pit and SamePit share one place, so this drop lands in two zones at once. With the drop
        // into FarPit the piece has met three zones, yet the count must stay at 1, or the level
        // would end without the second piece.
        Drop("First", "Pit");
        Drop("First", "FarPit");
        Assert.Equal(("", 1), (StoryAfter(1), level.HitFinishCount));

        Drop("Second", "Pit");
        Assert.Equal("right finish quiet", StoryAfter(0.6));
    }

    [Fact]
    public void AMergeKeepsTheEarlierItem_AndAShrinkingOneMergesNoMore()
    {
        var level = Load<Level30>("""
            Level30: { moveObjs: [A, B, C], audioName: rain }
            children:
              - { use: Item, name: A, at: [-300, 0], SelfCollider2D: }
              - { use: Item, name: B, SelfCollider2D: }
              - { use: Item, name: C, at: [300, 0], SelfCollider2D: }
            """);
        // B comes before C in the list, so B stays and grows to 1.2 while C shrinks away.
        Drop("C", "B");
        // C is still shrinking here. A must keep its scale of 1, since a piece that has been
        // merged cannot merge again.
        Drop("C", "A");
        Assert.Equal(("", 1, 1.2f), (StoryAfter(0.6), Node("A").Scale.X, Node("B").Scale.X));

        // A is the one being dragged, yet it stays because it is earlier in the list. Its 1.44 is
        // 1.2 times 1.2, so it builds on the growth B already had. With one item left the level is
        // won.
        Drop("A", "B");
        Assert.Equal(("right finish", "A"), (StoryAfter(0.6), Assert.Single(level.moveObjs).Name));
        Assert.Equal(1.44f, Node("A").Scale.X, 0.001f);
    }

    [Theory]
    [InlineData("Level30: { moveObjs: [Goal, Piece] }")]
    [InlineData("Level33: { moveObjs: Piece, errorNode: Goal }")]
    [InlineData("Level139: { uiWindowBase: Piece, down: Goal, nodes: Far, minnodes: Far }")]
    [InlineData("Level135: { moveObjs: Far, movePath: Piece }")]
    public void ReleasingALevelStopsWhatItMoves(string rule)
    {
        // The path mover is enabled just for the row that names movePath. In the other rows it
        // would move the piece by itself and hide whether the level's own movement stops.
        var level = Load<ALevelHandle>($$"""
            {{rule}}
            children:
              - { use: Item, name: Goal, SelfCollider2D: }
              - use: Item
                name: Piece
                tag: obstate
                SelfCollider2D:
                PathMover: { points: [[0, 40], [40, 0]], enabled: {{rule.Contains("movePath")}} }
              - { use: Item, name: Far, at: [0, 500] }
            """);
        var piece = Node("Piece");
        Nudge("Piece");
        var dropped = (piece.Position, piece.Scale);
        // One step proves that the piece is really moving: the place or scale after it must differ
        // from that at the drop. Without this check, a level that moves nothing would pass.
        Test.Step();
        var released = (piece.Position, piece.Scale);

        level.Release();
        // A second is enough for a movement that was left running to show, so the piece must be
        // exactly as it was at the release.
        Test.Wait(1);

        Assert.NotEqual(dropped, released);
        Assert.Equal(released, (piece.Position, piece.Scale));
    }

    [Theory]
    [InlineData("Level33: { moveObjs: Piece, rightNode: Goal, clickController: true }", true, "")]
    [InlineData("Level33: { moveObjs: Piece, rightNode: . }", false, "")]
    [InlineData("Level34: { moveObjs: Piece, rightNode: . }", true, "right finish")]
    [InlineData("Level06: { moveObj: Piece, leftMarkNode: Piece, rightMarkNode: Far, clickFinish: true }", true, "")]
    [InlineData("Level06: { moveObj: Piece, leftMarkNode: Piece, rightMarkNode: Far }", true, "right finish")]
    [InlineData("Level06: { moveObj: Piece, leftMarkNode: Far, rightMarkNode: Piece }", false, "")]
    public void ADropMayOnlyRaiseTheFlagAndLeaveTheEndingToAControl(string rule, bool flag, string story)
    {
        // Far is a child of Piece, 300 to its right, and travels with it. The last two Level06
        // rows differ just in which of the two is the left mark, and swapping them is enough to
        // make the same drop fail.
        var level = Load<CommandLevel>($$"""
            {{rule}}
            children:
              - { use: Zone, name: Goal, at: [300, 0] }
              - { use: Item, name: Piece, tag: anim, children: [{ name: Far, at: [300, 0] }] }
            """);

        Drop("Piece", "Goal");

        // With clickController or clickFinish set, the drop raises IsFinish but reports nothing.
        // Without them a matching drop ends the level at once, and a drop that does not match
        // leaves the flag down.
        Assert.Equal((flag, story), (level.IsFinish, Story()));
    }

    [Theory]
    [InlineData("Level63", "right finish", true, false)]
    [InlineData("Level186", "", false, true)]
    public void ItemsThatLieInAZoneFromTheStartCount_SoTheFirstOneDraggedOutLeavesEnough(
        string rule, string cleared, bool finished, bool uncovered)
    {
        // Level186 derives from Level63, so both rows load as the base type, and the pattern below
        // reads the flag that the derived level adds.
        var level = Load<Level63>($$"""
            {{rule}}: { moveObjs: [A, B, C], exitCount: 1, rightNode: . }
            children:
              - { use: Zone, name: Pen, size: 700 }
              - { use: Item, name: A, at: [-200, 0] }
              - { use: Item, name: B }
              - { use: Item, name: C, at: [200, 0] }
              - { name: Out, at: [0, 800] }
            """);
        var flags = () => (level.IsFinish, level is Level186 { IsDragFinish: true });

        // The pen holds three items from the start, and exitCount is how many may remain. Dragging
        // A out leaves two, which is one too many; dragging B out leaves one.
        Drop("A", "Out");
        Assert.Equal(("", (false, false)), (Story(), flags()));

        Drop("B", "Out");
        Assert.Equal((cleared, (finished, uncovered)), (Story(), flags()));
    }

    [Theory]
    [InlineData(3, 1, 5)]
    [InlineData(0, 0, 0)]
    public void ASeesawLeansByItsListedPiecesAlone(int heavy, int light, float angle)
    {
        Load<Level46>($$"""
            Level46: { {{Pans}}, moveObjs: [{ windowBase: Heavy, weight: {{heavy}} }, { windowBase: Light, weight: {{light}} }] }
            {{Seesaw}}
            """);
        // Heavy is on the left pan already, so the weights 3 and 1 lean the beam by 5 degrees to
        // the left. Unlisted lies on the right pan all the time and must add nothing.
        Drop("Light", "Right");
        Assert.Equal("", StoryAfter(4));
        Assert.Equal(angle, Node("Beam").Rotation, 0.05f);

        // A level beam is not enough: with two zero weights the pieces still lie on the pans and
        // nothing is reported. The win comes once both listed pieces are on the ground.
        Drop("Light", "Ground");
        Drop("Heavy", "Ground");
        Assert.Equal("right finish", Story());
    }

    // The beam tilts by a hair at a small difference; the needle's tip points plainly to the heavier end.
    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(8, 7, -1)]
    [InlineData(7, 8, 1)]
    [InlineData(4, 4, 0)]
    public void TheNeedleLeansToTheHeavierEndAndStandsUprightOnlyAtABalance(int left, int right, int side)
    {
        Load<Level46>($$"""
            Level46:
              { {{Pans}}, needle: Needle, maxAngle: 34,
                moveObjs: [{ windowBase: Heavy, weight: {{left}} }, { windowBase: Light, weight: {{right}} }] }
            {{Seesaw}}
              - { name: Needle }
            """);
        // In the row with a right weight of 0, Light stays off the pans altogether, so the left
        // side is compared with an empty one.
        Drop("Light", right == 0 ? "Ground" : "Right");
        Drop("Heavy", "Left");
        StoryAfter(3);

        float turned = Node("Needle").Rotation;
        // Rotation may read as a value up to 360, so anything above 180 is turned into a negative
        // lean: 350 becomes -10.
        float lean = turned > 180 ? turned - 360 : turned;
        Assert.Equal(side, Math.Abs(lean) < 0.5f ? 0 : Math.Sign(lean));
        // Even the smallest difference, 8 against 7, must give a lean of at least 9 degrees, so
        // that it can be told from a balance.
        Assert.True(side == 0 || Math.Abs(lean) >= 9, $"a lean of {lean}°");
    }

    [Fact]
    public void APieceTakesTheWeightOfAListedZoneAndKeepsItInAnother()
    {
        Load<Level196>($$"""
            Level196:
              { {{Pans}}, colliderObjs: [{ collider: Left, weight: 3 }],
                moveObjs: [{ windowBase: Heavy, weight: 3 }, { windowBase: Light, weight: 1 }] }
            {{Seesaw}}
            """);
        Drop("Light", "Right");
        // Left is listed with a weight of 3, so Light, whose own weight is 1, now weighs 3. Both
        // pieces are on the left, and nothing is reported.
        Drop("Light", "Left");
        Assert.Equal("", Story());

        // Light keeps the 3 it took on the left, so the pans balance at 3 to 3. With its own
        // weight it would be 3 to 1.
        Drop("Light", "Right");
        Assert.Equal("right finish", Story());
    }

    // A wrong row is marked, but as the rule lets it pass, the phone neither buzzes nor asks for an ad.
    [Fact]
    public void EveryFullRowInAWrongOrderIsMarked_AndTheRightOneTicksAtItsNode()
    {
        int buzzes = 0;
        Device.Current.Vibrated += () => buzzes++;
        // Vibration has to be switched on here; with the setting off, a count of 0 would prove
        // nothing about the rule.
        Registry.Set<IVibrationSetting>(new Buzzing());
        Load<Level59>("""
            Level59: { moveObjs: [A, B], sortTarget: [A, B], seating: Row, rightNode: Top, audioName: rain }
            children:
              - { use: Zone, name: Row, size: [800, 400], Seating: { seats: [L, R], sitters: [A, B] } }
              - { name: L, at: [-200, 0], size: 400, children: [{ name: Spot }] }
              - { name: R, at: [200, 0], size: 400, children: [{ name: Spot }] }
              - { name: Top, at: [0, 300] }
              - { use: Item, name: A, at: [-200, -600] }
              - { use: Item, name: B, at: [200, -600] }
            """);
        // One of the two seats is still empty, so the order is not judged yet.
        Drop("B", "L");
        Assert.Equal("", StoryAfter(0.5));
        Drop("A", "R");
        Assert.Equal("wrong", StoryAfter(0.5));
        // Nudging a seated piece leaves the row full and wrong, and it is judged and marked anew.
        Nudge("A");
        Assert.Equal("wrong", StoryAfter(0.5));

        Assert.Equal(0, buzzes);

        // L is taken by B. Just A is moved, so B has to change over to R for the row to read A, B.
        Drop("A", "L");
        Assert.Equal("right finish quiet", StoryAfter(0.5));
        Assert.Equal(Node("Top").Position, Test.App.Scene.FindAll<ErrorItem>().Single(mark => mark.Name == "right").Transform.Position);
    }

    [Fact]
    public void TheWandererFollowsTheOldestFinger_AndHitsCountOnlyWhileAFingerStaysDown()
    {
        var level = Load<Level41>("""
            Level41: { target: Swimmer, minNode: Min, maxNode: Max, hitCount: 2, touchDis: 20 }
            children: [{ name: Swimmer }, { name: Min, at: [-100, -100] }, { name: Max, at: [100, 100] }]
            """);
        var bait = new Vector2(-300, 400);
        // Two hits would be enough to win, but no finger is down, so they do not count.
        Run(level.hitCommand, "Stage", "Stage");
        Assert.Equal("", Story());

        // The bait lies outside the area between Min and Max, so the swimmer can get there only by
        // following the finger. The second finger, pressed later and then moved, must not draw it
        // away.
        Test.Press(Screen.FromWorld(bait));
        Test.Press(Screen.FromWorld(new Vector2(300, -400)), finger: 2);
        Test.Move(Screen.FromWorld(new Vector2(300, -300)), finger: 2);
        Test.Wait(1);
        Assert.InRange(Vector2.Distance(Node("Swimmer").Position, bait), 0, 25);

        Run(level.hitCommand, "Stage");
        Test.Release(finger: 2);
        Test.Release();
        // This step gives the level a frame without a finger. The hit made before it is lost, so
        // the count starts again and two more are needed.
        Test.Step();
        Test.Press(Screen.FromWorld(bait));
        Run(level.hitCommand, "Stage");
        Assert.Equal("", Story());

        Run(level.hitCommand, "Stage");
        Assert.Equal("right finish", Story());
    }

    [Fact]
    public void ACatcherLetGoTooSoonStopsWhereItIs_AndOneHeldLongEnoughCatchesTheWandererWhereItHasGone()
    {
        // Both ends of the wandering area are the same spot, so the swimmer can go nowhere but (0,
        // 100) and the catch has a known place.
        var level = Load<Level66>("""
            Level66: { target: Swimmer, hitObj: Net, minNode: Spot, maxNode: Spot, preDisTime: 0.004 }
            children: [{ name: Swimmer }, { name: Net, at: [300, 0] }, { name: Spot, at: [0, 100] }]
            """);
        var (net, swimmer) = (Node("Net"), Node("Swimmer"));
        Run(level.pressCommand, "Net");
        Test.Wait(0.3);
        Run(level.pressReleaseCommand, "Net");
        var reached = net.AnchoredPosition;
        // This is long enough for the swimmer to reach its spot, and for a net that had not
        // stopped to show that it moved on.
        Test.Wait(2);
        Assert.InRange(reached.X, 120, 180);
        Assert.Equal((reached, new Vector2(0, 100), ""), (net.AnchoredPosition, swimmer.AnchoredPosition, Story()));

        // The second press has to aim at where the swimmer is now, (0, 100), and not at the
        // origin, where it was at the first press.
        Run(level.pressCommand, "Net");
        Assert.Equal("right finish", StoryAfter(0.5));
        Assert.Equal(new Vector2(0, 100), net.AnchoredPosition);
    }

    [Fact]
    public void TheWandererRestsAndSwimsNoseFirstAboutItsArea_WithoutAllocating()
    {
        Load<Level66>("""
            Level66: { target: Swimmer, hitObj: Net, minNode: Min, maxNode: Max, preDisTime: 0.004 }
            children: [{ name: Swimmer }, { name: Net }, { name: Min, at: [-100, -50] }, { name: Max, at: [100, 50] }]
            """);
        var swimmer = Node("Swimmer");
        // The first rest lasts longer than this, so the swimmer has not moved or turned yet.
        Test.Wait(0.9);
        Assert.Equal((Vector2.Zero, 0f), (swimmer.AnchoredPosition, swimmer.Rotation));

        var (at, nose) = (new Vector2[600], new float[600]);
        int frame = 0;
        Assert.Equal(0, Allocation.Least(() =>
        {
            // Each run fills a third of the arrays, 200 frames. This relies on Allocation.Least
            // running the action three times: with fewer runs the tail would stay zero, and with
            // more the index would leave the arrays.
            for (int end = frame + (at.Length / 3); frame < end; frame++)
            {
                Test.Step();
                (at[frame], nose[frame]) = (swimmer.AnchoredPosition, swimmer.Rotation);
            }
        }));
        Assert.All(at, point => Assert.True(MathF.Abs(point.X) <= 100 && MathF.Abs(point.Y) <= 50, $"{point} is outside"));

        // Where a leg ends, the nose points the way it came, and it rests for a second.
        var ends = Enumerable.Range(1, at.Length - 62).Where(i => at[i] != at[i - 1] && at[i + 1] == at[i]).ToArray();
        // An end is a frame that moved and is followed by one that did not. The search stops short
        // of the arrays' end to leave room for the rest of about 60 frames.
        Assert.InRange(ends.Length, 3, 10);
        foreach (int end in ends)
        {
            var way = at[end] - at[end - 1];
            // An angle of 0 points up and grows anticlockwise, hence the negated X as first
            // argument: a move straight left, (-1, 0), gives 90.
            float heading = float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y));
            // The remainder brings the difference to between -180 and 180, so a nose at 359.8 and
            // a heading of 0 count as 0.2 apart.
            Assert.Equal(0, MathF.IEEERemainder(nose[end] - heading, 360), 0.5f);
            Assert.InRange(Enumerable.Range(end + 1, 62).TakeWhile(i => at[i] == at[end]).Count(), 59, 61);
        }
    }

    [Theory]
    [InlineData("Level142: { rightNode: . }", "obstate", "restart")]
    [InlineData("Level139: { rightNode: . }", "success", "right finish")]
    [InlineData("Level142: { rightNode: . }", "anim", "")]
    public void AContactIsJudgedByThePiecesTag_AndARestartHappensOnce(string rule, string tag, string story)
    {
        Load<ALevelHandle>($$"""
            {{rule}}
            children: [{ use: Zone, at: [0, 300] }, { use: Item, tag: {{tag}} }]
            """);

        Drop("Item", "Zone");

        // The tuple is read from left to right: the first value takes what the contact caused, and
        // the second must be empty, so the contact is not judged again while the pieces still
        // touch.
        Assert.Equal((story, ""), (Story(), StoryAfter(0.2)));
    }

    private sealed record Buzzing(bool VibrationSwitch = true) : IVibrationSetting;
}
