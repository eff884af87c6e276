/*
 * Checks components that place or answer dragged items, by carrying a Cup with the pointer and
 * reading where it rests or which buttons were clicked. Most tests build their scene through
 * Stage, which fits the component under test onto the Cup and logs clicks on Shelf and Jar in
 * heard, or through InView, which puts the Cup under a mask. Carry and Move then press, drag
 * through world points, let go and wait a second, so positions are read after the item has
 * settled. The others build a scene of their own.
 */
using Velmora.Brenhold;

namespace Velmora.Tests.Levels;

public sealed class StagingTests : IDisposable
{
    private readonly TestApp test = new();
    private readonly List<string> heard = [];

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The Shelf is 200 high around -500 and so reaches from -600 to -400. A drop at -560 lies
    /// within it and settles on Place, 40 above the middle, at -460; a drop at -800 misses and the
    /// Cup returns to its start at 0. The 20 sideways is lost in both cases.
    /// </summary>
    [Theory]
    [InlineData(-560, -460)]
    [InlineData(-800, 0)]
    public void AHomingItemSettlesInTheZoneItTouchesOrGoesBack(float droppedAt, float restsAt)
    {
        var cup = Stage("Homing: { places: Place }");
        Carry(new(0, -500), new(20, droppedAt));
        Assert.Equal(new Vector2(0, restsAt), cup.Transform.Position);
    }

    [Fact]
    public void ADropReactionAnswersADropButNotAPassingItem()
    {
        Stage("DropReaction: { onto: Shelf, dropped: { on: Shelf, call: Button.Click } }");
        // The way leads over the Shelf's middle but ends at -620, 20 below its lower edge, so only
        // the place of letting go can explain the silence.
        Carry(new(0, -500), new(0, -620));
        Assert.Empty(heard);
        Carry(new Vector2(0, -500));
        Assert.Equal(["Shelf"], heard);
    }

    /// <summary>
    /// The release at -580 is over both the Jar (-595 to -565) and the Shelf (-600 to -400); the
    /// Jar answers because it is listed first. A stroke of 0 turns rubbing off, while with 600 the
    /// strokes across the Shelf tap it before the Cup is let go, so "Shelf" is heard first.
    /// </summary>
    [Theory]
    [InlineData(0, "Jar")]
    [InlineData(600, "Shelf Jar")]
    public void ATapperTapsTheFirstTargetBeneathItAndWhatItRubsFarEnough(float stroke, string expected)
    {
        Stage($"Tapper: {{ targets: [Jar, Shelf], stroke: {stroke} }}");
        Carry(new(0, -450), new(-90, -450), new(0, -450), new(0, -580));
        Assert.Equal(expected, string.Join(' ', heard));
    }

    // A pan off the middle has its end of the beam on that side.
    [Theory]
    [InlineData(null, 0, 300, -700)]
    [InlineData("Shelf", 0, 50, -420)]
    [InlineData("Shelf", 200, 350, -420)]
    [InlineData("Shelf", -200, -250, -420)]
    public void ARiderFallsIntoItsPanOrToTheGroundWithinReach(string? pan, float panAt, float x, float y)
    {
        // With no pan, x is 400 cut to the ground reach of 300, and y is the ground height. On the
        // Shelf, y is -500 + 80 = -420 and x stays within 50 of the seat. The seat is moved
        // outwards by 100 when the pan is off the middle: at 200 it is 300, so 400 is cut to 350;
        // at -200 it is -300, so the nearest x is -250.
        var cup = Stage("SeesawRider: { seatHeight: 80, seatReach: 50, seatOffset: 100, groundHeight: -700, groundReach: 300 }");
        test.Find("Shelf").Transform.LocalPosition = new(panAt, -500);
        // The rider takes its pan from its parent, so the parent must be set before the drop; the
        // null row keeps the one it has.
        cup.SetParent(pan is null ? cup.Parent : test.Find(pan));
        Carry(new Vector2(400, -200));
        Assert.Equal(new Vector2(x, y), cup.Transform.Position);
    }

    // A rider fills 70% of its width; a cup 100 wide and a mug 200 wide stand 105 apart.
    [Theory]
    [InlineData(0, 20, 105)]
    [InlineData(0, -20, -105)]
    [InlineData(250, 260, 145)]
    [InlineData(0, -200, -200)]
    public void ARiderLetGoOverAnotherOnTheGrassStandsBesideIt(float mugAt, float droppedAt, float landsAt)
    {
        // The distance of 105 is half of 70 plus 140. The rider goes to the side it was dropped
        // on, 20 giving 105 and -20 giving -105. Beside a mug at 250 the right side would be 355,
        // beyond the reach of 300, so it takes the left at 145. At -200 it is already clear of the
        // mug and stays.
        const string Rider = "SeesawRider: { groundHeight: -700, groundReach: 300 }";
        test.Build($$"""
            anchor: fill
            Canvas:
            EventManager:
            children:
              - { name: Mug, at: [{{mugAt}}, -700], size: 200, {{Rider}} }
              - { name: Cup, at: [0, 300], size: 100, HitArea: , UIWindowBase: , BoxCollider2D: , {{Rider}} }
            """);
        test.Step();
        Carry(new Vector2(droppedAt, 0));
        Assert.Equal(new Vector2(landsAt, -700), test.Find("Cup").Transform.Position);
    }

    /// <summary>
    /// The mask reaches from -500 to 500, and the Cup's half width is 50 times its scale. At scale
    /// 1 the limit is 450, so -480 becomes -450; at 2 it is 400, so 300 stays; at 3 it is 350, so
    /// 400 becomes 350.
    /// </summary>
    [Theory]
    [InlineData(1, -480, -450)]
    [InlineData(2, 300, 300)]
    [InlineData(3, 400, 350)]
    public void AnItemThatStaysInViewIsPushedBackWithinTheMaskAsItGrows(float scale, float x, float settlesAt)
    {
        var cup = InView();
        cup.Transform.Position = new(x, 0);
        cup.Transform.Scale = new(scale);
        test.Step(2);
        Assert.Equal(settlesAt, cup.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void AnItemThatStaysInViewIsLeftAloneWhileDraggedAndPushedBackOnceLetGo()
    {
        var cup = InView();
        test.Press(test.PointOf("Cup"));
        test.Move(Screen.FromWorld(new(-40, 0)));
        test.Move(Screen.FromWorld(new(-500, 0)));
        test.Step(2);
        // Half of the Cup is now outside the mask, and it must stay under the finger until the
        // release.
        Assert.Equal(-500, cup.Transform.Position.X, 0.01f);
        test.Release();
        test.Step(2);
        Assert.Equal(-450, cup.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// The frame is the house plus 10 on each side: 100 + 20 = 120, and 300 + 20 = 320. In the last
    /// row it would reach from 240 to 560, but it must keep 60 from the mask's edge at 500, so it
    /// is cut to 240 to 440, which is 200 wide with its middle at 340.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 120, 0)]
    [InlineData(3, 200, 320, 200)]
    [InlineData(3, 400, 200, 340)]
    public void AFrameEnclosesItsTargetAsItGrowsButStaysInView(float scale, float x, float width, float middle)
    {
        InView("{ name: House, size: 100 }", "{ name: Frame, Encloses: { target: House, margin: 10, edge: 60 } }");
        var house = test.Find("House").Transform;
        (house.Position, house.Scale) = (new(x, 0), new(scale));
        test.Step(2);
        var frame = test.Find("Frame").Transform;
        Assert.Equal((width, middle), (frame.Size.X, frame.Position.X));
    }

    // Moves are a sitter and the seat it is let go on; the row is read from left to right.
    [Theory]
    [InlineData("A0 B2 A2", "B-A")]
    [InlineData("A0 B0", "BA-")]
    [InlineData("A1 B0 C1", "BCA")]
    [InlineData("A0 B1 C0", "CAB")]
    [InlineData("A0 A3", "---")]
    public void ASitterOnATakenSeatChangesPlacesOrTheRowMovesUp(string moves, string row)
    {
        // Each seat's child lies 100 below its middle and is the place where a sitter comes to
        // rest. The sitters start at -400, outside the seats, so an unmoved one isn't read as
        // seated.
        test.Build("""
            anchor: fill
            Canvas:
            EventManager:
            children:
              - { name: Row, Seating: { seats: [S0, S1, S2], sitters: [A, B, C] } }
              - { name: S0, at: [-300, 0], size: [300, 400], children: [{ at: [0, -100] }] }
              - { name: S1, at: [0, 0], size: [300, 400], children: [{ at: [0, -100] }] }
              - { name: S2, at: [300, 0], size: [300, 400], children: [{ at: [0, -100] }] }
              - { name: A, at: [-300, -400], size: 50, HitArea: , UIWindowBase: }
              - { name: B, at: [0, -400], size: 50, HitArea: , UIWindowBase: }
              - { name: C, at: [300, -400], size: 50, HitArea: , UIWindowBase: }
            """);
        test.Step();
        foreach (string move in moves.Split(' '))
        {
            // The digit gives x: 0, 1 and 2 become -300, 0 and 300, the middles of the seats,
            // while 3 becomes 600, past the last one, and so takes a sitter out of the row. In "A0
            // B2 A2" A already has a seat, so B gets it in exchange; in "A0 B0" B comes from
            // outside, so A moves up one.
            Move(move[..1], new Vector2(((move[1] - '0') * 300) - 300, 50));
        }

        // Only a sitter exactly on a place counts, so one left between seats shows as "-".
        Assert.Equal(row, string.Concat(new[] { -300, 0, 300 }.Select(x => test.App.Scene.FindAll<UIWindowBase>()
            .FirstOrDefault(sitter => sitter.Transform.Position == new Vector2(x, -100))?.Name ?? "-")));
    }

    /// <summary>
    /// Two sitters need two seats, each with a child to rest on. The first row gives only one seat;
    /// in the second, S1 has no child.
    /// </summary>
    [Theory]
    [InlineData("[S0]", "[{ }]")]
    [InlineData("[S0, S1]", "[]")]
    public void SeatingThatLacksASeatOrAPlaceOnOneSaysSo(string seats, string places)
    {
        test.Build($$"""
            anchor: fill
            Canvas:
            children:
              - { name: Row, Seating: { seats: {{seats}}, sitters: [A, B] } }
              - { name: S0, children: [{ }] }
              - { name: S1, children: {{places}} }
              - { name: A, UIWindowBase: }
              - { name: B, UIWindowBase: }
            """);
        test.Step();
        Assert.Contains(test.Errors, error => error.Contains("Seating needs a seat"));
        test.Lines.Clear();
    }

    /// <summary>
    /// Four notches in quick succession, one of them backwards, count as a single turn and click
    /// the Jar once. After a second's rest the wheel starts a new turn, and its two notches
    /// together click once more.
    /// </summary>
    [Fact]
    public void AWheelReactionAnswersEachTurnOfTheWheelOnce()
    {
        Stage("WheelReaction: { turned: { on: Jar, call: Button.Click } }");
        var cup = test.PointOf("Cup");
        foreach (float notches in new[] { 1, 1, -1, 1 })
        {
            test.App.Input.Scroll(cup, notches);
            test.Step();
        }

        test.Wait(1);
        test.App.Input.Scroll(cup, 2);
        test.Step();

        Assert.Equal(["Jar", "Jar"], heard);
    }

    [Fact]
    public void TiltFlagsFollowThePhone()
    {
        var lid = test.Build("""
            TiltFlags:
            Animator:
              clips: { Left: { .rotation: 10 }, Right: { .rotation: 20 }, Level: { .rotation: 30 } }
              transitions: [{ to: Left, when: Left }, { to: Right, when: Right }, { to: Level, unless: [Left, Right] }]
            """);

        DeviceOrientation[] turns = [DeviceOrientation.LandscapeLeft, DeviceOrientation.LandscapeRight, DeviceOrientation.FaceUp];
        // Each clip sets a different angle, so the angle tells which state the animator is in.
        // FaceUp reaches Level only if both flags are off again, since that transition is barred
        // by either.
        Assert.Equal([10, 20, 30], turns.Select(turn =>
        {
            test.App.Input.Orientation = turn;
            test.Step(3);
            return lid.Transform.Rotation;
        }).ToArray());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWiggleAnswersATapThatMovedNothingAndEndsAsItBegan(bool drags, bool wiggles)
    {
        var cup = Stage("Wiggle: { degrees: 10 }");
        test.Press(test.PointOf("Cup"));
        if (drags)
        {
            test.Move(Screen.FromWorld(new Vector2(0, -100)));
        }

        test.Release();
        // Thirty frames are sampled because a wiggle swings through zero: one frame could miss it,
        // and the last must show that it has come back to rest.
        float[] turns = [.. Enumerable.Range(0, 30).Select(_ =>
        {
            test.Step();
            return cup.Transform.Rotation;
        })];

        Assert.Equal(wiggles, turns.Any(turn => MathF.Abs(turn) > 1));
        Assert.Equal(0, turns[^1], 3);
    }

    /// <summary>
    /// The Cup has no place of its own and starts at the middle, clear of Shelf and Jar. The Jar
    /// lies within the lower part of the Shelf, so a drop there touches both. The closing step lets
    /// the new components run once before a test uses them.
    /// </summary>
    private SceneObject Stage(string component)
    {
        test.Build($$"""
            anchor: fill
            Canvas:
            EventManager:
            children:
              - { name: Shelf, at: [0, -500], size: 200, Button: , BoxCollider2D: , SelfCollider2D: ,
                  children: [{ name: Place, at: [0, 40] }] }
              - { name: Jar, at: [0, -580], size: 30, Button: }
              - { name: Cup, HitArea: , UIWindowBase: , BoxCollider2D: , {{component}} }
            """);
        test.Find<Button>("Shelf").Clicked.AddListener(() => heard.Add("Shelf"));
        test.Find<Button>("Jar").Clicked.AddListener(() => heard.Add("Jar"));
        test.Step();
        return test.Find("Cup");
    }

    private SceneObject InView(params string[] beside)
    {
        // Inserted text keeps its own indentation, so each item in beside carries the six spaces
        // that make it a child of View next to the Cup.
        test.Build($$"""
            anchor: fill
            Canvas:
            EventManager:
            children:
              - name: View
                size: 1000
                Mask:
                children:
                  - { name: Cup, size: 100, HitArea: , UIWindowBase: , StaysInView: { margin: 0 } }
            {{string.Concat(beside.Select(item => $"      - {item}\n"))}}
            """);
        test.Step();
        return test.Find("Cup");
    }

    private void Carry(params Vector2[] way) => Move("Cup", way);

    /// <summary>
    /// Takes hold of the thing at its present place, so calls can follow one another. The second's
    /// wait lets any movement after the release come to its end.
    /// </summary>
    private void Move(string thing, params Vector2[] way)
    {
        test.Press(test.PointOf(thing));
        Array.ForEach(way, point => test.Move(Screen.FromWorld(point)));
        test.Release();
        test.Wait(1);
    }
}
