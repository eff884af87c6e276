/*
 * Plays short input scripts against single riddles in a whole game and checks what the player then
 * sees: which things show, where they lie, what they wear and where the marks land. Most tests
 * open a riddle by its name, play their steps and compare rectangles in world coordinates, using
 * the helpers at the end. The waits in the scripts are part of the tests, since many answers are
 * caught while they are still moving. Rows of test data add a riddle without new code.
 */
using Velmora.Brenhold;
using Velmora.Tools;

namespace Velmora.Tests.Levels;

/// <summary>What riddles show for moves that their rules ignore or refuse, tried in the whole game.</summary>
public sealed class ReactionTests : IDisposable
{
    private readonly Session session = new();

    public ReactionTests() => session.EnterGame();

    /// <summary>
    /// Unlike the tests of the play screen, closing checks nothing, so a test that cares about
    /// logged errors has to look at them itself.
    /// </summary>
    public void Dispose() => session.Dispose();

    /// <summary>
    /// Several rows are counterparts. The ship cracks the bottle when dragged in as it lies, but
    /// not once it was turned by the wheel, and the clam's count shows after one knock and is gone
    /// after three. Change both sides together, as the second proves that the first is no accident.
    /// </summary>
    [Theory]
    [InlineData("OddTarget", "click 3\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "click 3\nclick 5\nclick 1\nclick Confirm\nwait 0.3", "Refusal", false)]
    [InlineData("OddTarget", "click 3\nclick 7\nclick Barn-40,180\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "click 3\nclick 7\nclick Walls-380,0\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "click 3\nclick 7\ndrag Snowballs/Left Barn+0,-200\nwait 0.3\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "click 3\nclick 7\ndrag Snowballs/Left Roof\nwait 0.3\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "drag Snowballs/Left Roof\nwait 0.3", "Barn/Miss", true)]
    [InlineData("OddTarget", "drag Snowballs/Left 120,650\nwait 0.6", "Puff", true)]
    [InlineData("OddTarget", "drag Snowballs/Left Penguin\nwait 0.3", "Puff", true)]
    [InlineData("OddTarget", "click 960,650\nwait 0.1", "Puff", true)]
    [InlineData("OddTarget", "drag Snowballs/Left 3\nwait 0.1", "Puff", false)]
    [InlineData("LightsOut", "drag Lamp+0,100 Lamp+0,300\nwait 0.3", "Dark", true)]
    [InlineData("ToasterDart", "drag Red/Skin Red/Skin+0,60\nwait 0.1", "Thrower/Fox/Dart", true)]
    [InlineData("BottledShip", "drag Ship Belly\nwait 0.5", "Crack", true)]
    [InlineData("BottledShip", "wheel Ship -12\ndrag Ship Neck+260,0 Neck\nwait 0.5", "Crack", false)]
    [InlineData("DesertRink", "drag Cube Heat\nwait 0.5", "Melt", true)]
    [InlineData("BigShadow", "wheel MouseShadow 10\nwait 1.5", "MouseShadow", false)]
    [InlineData("RollingToys", "click Ball\nwait 0.3", "Scold", false)]
    [InlineData("RollingToys", "drag Ball Cupboard\nwait 0.3", "Scold", true)]
    [InlineData("TugOfWar", "drag Stamp Bear\nwait 0.4\ndrag 980,1080 600,1080\nwait 0.5\ndrag Stamp Snail\nwait 1", "Flag", true)]
    [InlineData("HoneySafe", "click Keypad/7\nclick Keypad/2\nclick Keypad/9\nclick Keypad/4\nclick Confirm\nwait 1", "Keypad", false)]
    [InlineData("SpareSpots", "drag Pip1 Owl\nwait 0.1", "Marks/WrongMark", true)]
    [InlineData("PoliteClam", "click Clam\nwait 0.5", "Clam/Knocks/Count", true)]
    [InlineData("PoliteClam", "click Clam\nclick Clam\nclick Clam\nwait 0.5", "Clam/Knocks/Count", false)]
    [InlineData("SpareSpots", "drag Pip2 Ladybird\nwait 0.6\ndrag Pip3 Ladybird\nwait 0.6\ndrag Pip4 Ladybird\nwait 1", "Pips/Pip5", true)]
    public void AMoveIsAnswered(string riddle, string steps, string shown, bool active)
    {
        // The steps bring their own closing wait, so the check right after sees the moment which
        // the row has chosen.
        Play(riddle, steps);
        // Only what is shown can be found.
        Assert.Equal(active, session.Find(shown) is not null);
        Assert.Empty(session.Errors);
    }

    [Theory]
    [InlineData("SpareSpots", "drag Pip1 Owl", "Pip1")]
    [InlineData("SpareSpots", "drag Pip2 Fox", "Pip2")]
    [InlineData("CherryOnTop", "drag Cherry 300,1500", "Cherry")]
    [InlineData("MoonWeight", "drag Anvil Duck", "Anvil")]
    [InlineData("RollingToys", "drag Ball Cupboard", "Ball")]
    [InlineData("BottledShip", "drag Ship Neck+230,0", "Ship", "wheel Ship -12")]
    [InlineData("BottledShip", "drag Ship 1040,700", "Ship")]
    [InlineData("TugOfWar", "drag 980,1080 600,1080\nwait 0.5\ndrag 300,1080 900,1080", "Pitch")]
    public void AThingLetGoInAWrongPlaceGoesBack(string riddle, string steps, string thing, string setUp = "")
    {
        // The set-up is played before the home is noted, so a ship turned by the wheel has to come
        // back turned.
        Play(riddle, setUp);
        // Parent, local place and scale must all be equal again. A thing back on its spot but hung
        // under another parent, or left at another size, fails.
        var home = Place();
        var start = session.Find(thing)!.Transform.Position;
        InputScript.Parse(steps).Play(session);
        // Proves that the thing was really carried at least 100 units away. Otherwise one that
        // never moved would pass as having gone back.
        Assert.InRange(Vector2.Distance(start, session.Find(thing)!.Transform.Position), 100, float.PositiveInfinity);
        // The time allowed for the way home.
        session.Wait(0.6);
        Assert.Equal(home, Place());
        Assert.Empty(session.Errors);

        // Where it lies on what carries it, which may float.
        (SceneObject?, Vector2, Vector2) Place() =>
            session.Find(thing)!.Transform is var placed ? (placed.Owner.Parent, placed.LocalPosition, placed.Scale) : default;
    }

    // Whole on the stage, and clear of the others by a gap.
    [Theory]
    [InlineData("MoonWeight", "drag Bear Rocket\nwait 1.5", "Bear", "Rocket")]
    [InlineData("MoonWeight", "wait 0.1", "Bear", "Anvil Feather")]
    [InlineData("MoonWeight", "drag Bear Moon+0,-190\nwait 0.3", "Bear", "Anvil Feather")]
    [InlineData("FairSeesaw", "drag Ladybird Duck\nwait 1.5", "Ladybird", "Duck/Bib")]
    [InlineData("SpareSpots", "drag Pip1 Ladybird\nwait 0.6\ndrag Pip3 Ladybird\nwait 0.6\ndrag Pip5 Ladybird\nwait 0.25", "Pip5", "First Second")]
    [InlineData("TugOfWar", "drag 980,1080 600,1080\nwait 0.5", "Bear", "")]
    [InlineData("TugOfWar", "drag 980,1080 600,1080\nwait 0.5", "Pebble", "")]
    [InlineData("RollingToys", "key down Right\nwait 0.8", "Skate", "")]
    [InlineData("RollingToys", "key down Right\nwait 0.8", "Skateboard", "")]
    [InlineData("BottledShip", "wheel Ship -12\ndrag Ship Neck+260,0 Neck Belly\nwait 1.4", "Ship", "Top", 20)]
    [InlineData("BigShadow", "drag Lantern CloseToMouse\nwait 0.3", "Lantern", "Mouse")]
    public void AThingLandsWholeOnTheStageAndClearOfOthers(string riddle, string steps, string thing, string clear, float gap = 0)
    {
        Play(riddle, steps);
        // Measured when the steps end, which in some rows is soon after letting go, so the last
        // wait decides whether a flight or its end is judged.
        var landed = Bounds(thing);
        AssertOnStage(landed);
        // The names are parted by spaces, and a row that names none checks only the stage. The gap
        // widens the landed thing alone, so it is counted once and not for both.
        Assert.All(clear.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            other => Assert.True(Apart(landed.Inflated(gap), Bounds(other)), $"{thing} comes within {gap} of {other}"));
    }

    // Each is caught in the middle of its answer.
    [Theory]
    [InlineData("WetPaint", "", "click Pony\nwait 0.5", "Pony")]
    [InlineData("HotHead", "", "drag Kernel1 Head\nwait 0.3", "Cob")]
    [InlineData("SpareStars", "click 3\nwait 0.05", "wait 0.3", "Card/Confirm")]
    [InlineData("ToasterDart", "", "wait 0.5", "Aim")]
    [InlineData("DesertRink", "drag Cube Sand\nwait 1.5", "wheel Cube 6\nwait 0.5", "Penguin")]
    [InlineData("TugOfWar", "", "drag 980,1080 600,1080\nwait 0.5", "Stamp")]
    [InlineData("HoneySafe", "click Keypad/1\nclick Keypad/2\nclick Keypad/3\nclick Keypad/4\nclick Keypad/5\nclick Keypad/6", "click Keypad/7\nwait 0.1", "Display")]
    [InlineData("TugOfWar", "", "drag 980,1080 600,1080\nwait 0.5", "Duck")]
    [InlineData("HoneySafe", "click Keypad/1", "click Confirm\nwait 0.1", "Display")]
    [InlineData("HoneySafe", "click Keypad/1", "click Confirm\nwait 0.1", "Erase")]
    [InlineData("TugOfWar", "", "wheel Bear 5\nwait 0.1", "Duck")]
    [InlineData("BigShadow", "", "wheel Mouse 5\nwait 0.3", "Mouse")]
    [InlineData("DesertRink", "", "click Mirage\nwait 0.6", "Penguin")]
    public void AThingAnswersVisibly(string riddle, string setUp, string steps, string watched)
    {
        // Played on its own, so that changes made by the set-up do not count as the answer.
        Play(riddle, setUp);
        // A thing that is not on show gives the default, so appearing and vanishing count as
        // changes, beside a new place, size or sprite.
        var before = Look();
        // Some rows make no move on the watched thing: Aim in ToasterDart has to change by mere
        // waiting, and the seventh digit in HoneySafe must move the display although six are
        // already in.
        InputScript.Parse(steps).Play(session);
        Assert.NotEqual(before, Look());

        (Rect, string?) Look() => session.Find(watched) is { } thing
            ? (thing.Transform.WorldBounds, thing.Get<Image>()?.Sprite?.Name)
            : default;
    }

    // What a thing wears says how things stand: afraid under a wrong light, stopped by a quick tap on the music.
    [Theory]
    [InlineData("ShySinger", "wait 0.5", "Frog", "frog-sad")]
    [InlineData("ShySinger", "wait 3.5", "Frog", "frog-sad")]
    [InlineData("FreezeDance", "click Record\nwait 0.3", "Rabbit", "rabbit-surprised")]
    [InlineData("FreezeDance", "click Arm\nwait 0.3", "Rabbit", "rabbit-surprised")]
    public void AThingLooksAsItIs(string riddle, string steps, string thing, string sprite)
    {
        Play(riddle, steps);
        // A missing thing, image or sprite gives null and fails against the expected name, with no
        // exception.
        Assert.Equal(sprite, session.Find(thing)?.Get<Image>()?.Sprite?.Name);
    }

    // The wrong mark shows where the move went wrong, where the player looks.
    [Theory]
    [InlineData("SnowQueue", "click Fox\nclick Bear\nclick Duck\nclick Mouse", "Fox")]
    [InlineData("SnowQueue", "click Mouse\nclick Duck\nclick Bear\nclick Fox", "Duck")]
    [InlineData("BrokenMoon", "drag Glue Shards", "Pond")]
    [InlineData("BrokenMoon", "drag Hammer Duck+150,-100", "Pond")]
    [InlineData("BrokenMoon", "drag Tape Ripples", "Pond")]
    [InlineData("BrokenMoon", "click Tape", "Tape")]
    [InlineData("BrokenMoon", "drag Hammer Moon", "Moon")]
    public void TheWrongMarkLandsWhereTheMoveWentWrong(string riddle, string steps, string where)
    {
        // The mark belongs to the first click that leaves the right order. In SnowQueue that order
        // is Mouse, Bear, Duck, Fox, so Mouse, Duck, Bear, Fox is marked on Duck, the second
        // click.
        Play(riddle, steps);
        // One move, one mark.
        var mark = Assert.Single(session.App.Scene.FindObjects("WrongMark"), found => !found.IsDoomed && found.GetInParents<ErrorController>() is not null);
        // Only the middle of the mark has to lie on the thing. Its edges may reach beyond.
        Assert.True(Bounds(where).Contains(mark.Transform.Position), $"the mark is not on {where}");
    }

    // The tick goes where it hides nobody's face.
    [Theory]
    [InlineData("SnowQueue", "click Mouse\nclick Bear\nclick Duck\nclick Fox", "Fox Bear Duck Mouse Penguin")]
    public void TheTickLiesClearOf(string riddle, string steps, string faces)
    {
        Play(riddle, steps);
        // Read once, right after the last click, so the steps must end while the tick is there.
        var tick = Bounds("RightMark");
        foreach (string face in faces.Split(' '))
        {
            var bounds = Bounds(face);
            Assert.True(Apart(tick, bounds), $"the tick {tick} lies over {face} {bounds}");
        }
    }

    // Only a wrong move starts the wait over: a tool picked up is none yet, a tool let go is one.
    [Theory]
    [InlineData("BrokenMoon", "wait 3\npress Hammer\nwait 2.3", true)]
    [InlineData("BrokenMoon", "wait 3\ndrag Hammer Duck+150,-100\nwait 2.3", false)]
    public void TheWaitStartsOverAtAWrongMove(string riddle, string steps, bool won)
    {
        // Both rows wait 3 s and then 2.3 s. If the wait runs through, it has reached some 5.3 s
        // and wins. If letting go starts it over, only 2.3 s have passed and it does not.
        Play(riddle, steps);
        Assert.Equal(won, PlayLevelViewModel.Instance!.IsWon);
    }

    // Wherever the catcher was stopped, the wanderer never dances into him; the middle of each is what shows.
    [Theory]
    [InlineData("FreezeDance", "press Gramophone\nwait 0.4\nrelease\nwait 0.2\npress Gramophone\nwait 0.4\nrelease", "Rabbit", "Snail")]
    [InlineData("FreezeDance", "wait 1.4\npress Gramophone\nwait 0.6\nrelease", "Rabbit", "Snail")]
    public void TheyNeverMeet(string riddle, string steps, string one, string other)
    {
        Play(riddle, steps);
        // The check comes before the wait in each round, so the two are watched from the moment
        // the script ends, in 120 steps of a tenth, which makes 12 s.
        for (int tenth = 0; tenth < 120; tenth++, session.Wait(0.1))
        {
            var (near, far) = (Middle(one), Middle(other));
            Assert.True(Apart(near, far), $"{one} {near} meets {other} {far}");
        }
    }

    // What a pay-off throws up fades before the frame would cut it off.
    [Theory]
    [InlineData("ShySinger", "wait 3.1\nclick Choose", "Song")]
    public void WhatFliesStaysInTheFrame(string riddle, string steps, string thrower)
    {
        Play(riddle, steps);
        var stage = Stage;
        var system = session.Find(thrower)!.Get<ParticleSystem>()!;
        for (int tenth = 0; tenth < 20; tenth++, session.Wait(0.1))
        {
            // The drawn area is in the system's own coordinates, so its corners are turned into
            // world ones before they are compared with the stage.
            var area = system.DrawnArea(default);
            var (min, max) = (system.Transform.ToWorld(area.Min), system.Transform.ToWorld(area.Max));
            // A width of 0 means that nothing is drawn at that moment, which is allowed. The burst
            // is followed for 2 s.
            Assert.True(area.Width == 0 || (stage.Contains(min) && stage.Contains(max)), $"{min}..{max} leaves {stage}");
        }
    }

    // What the right move does away with leaves nothing of itself on the stage.
    [Theory]
    [InlineData("RiverZip", "drag Boat 990,1050\nwait 0.1", "River")]
    public void AThingIsGoneFromTheStage(string riddle, string steps, string thing)
    {
        Play(riddle, steps);
        // The stage is drawn in by 1, so a thing that ends right at the edge, or overlaps it by a
        // hair, counts as gone.
        var stage = Stage.Inflated(-1);
        // The thing must still be there to be measured: gone means outside the stage, not removed
        // from the scene.
        var left = Bounds(thing);
        Assert.True(Apart(left, stage), $"{left} is still on {stage}");
    }

    [Theory]
    [InlineData("MindTheLid", "rightclick Lid\nwait 0.4", "key down Left\nwait 0.8", "Lid")]
    public void AThingHeldByAFingerStaysUnderIt(string riddle, string setUp, string steps, string thing)
    {
        Play(riddle, setUp);
        // Noted after the set-up and before the key goes down, so only what the key does can shift
        // it. Less than 10 units is let pass.
        var held = Bounds(thing).Center;
        InputScript.Parse(steps).Play(session);
        var now = Bounds(thing).Center;
        Assert.True(Vector2.Distance(held, now) < 10, $"{thing} went from {held} to {now}");
    }

    [Theory]
    [InlineData("DesertRink", "drag Cube Sand\nwheel Cube 12\nwait 1.4", "Rink", "Ring", 40)]
    public void AThingLiesWellWithinAnother(string riddle, string steps, string thing, string frame, float margin)
    {
        Play(riddle, steps);
        // The inner thing is widened by the margin first, so lying within the frame means keeping
        // that distance from its edges.
        var (inner, outer) = (Bounds(thing).Inflated(margin), Bounds(frame));
        Assert.True(Within(inner, outer), $"{thing} {inner} is not within {outer}");
    }

    [Theory]
    [InlineData("DesertRink", "drag Cube Sand\nwheel Cube 8\nwait 0.05", "Rope", "Cube")]
    public void OneThingIsDrawnInFrontOfAnother(string riddle, string steps, string front, string back)
    {
        Play(riddle, steps);
        // Asks the same ordering that the pointers use, giving it just these two things, and
        // expects the front one back.
        Assert.Equal(front, session.App.Pointers.Frontmost([session.Find(front)!, session.Find(back)!])?.Name);
    }

    // Watched for as long as the tick shows: what it lies on, and what it must leave in view.
    [Theory]
    [InlineData("ButtonWheels", "Cart/Matchbox", "")]
    [InlineData("PencilAges", "", "New Long Half Stub")]
    [InlineData("PoliteClam", "", "Pearl")]
    public void TheTickLiesOnWhatItMarksAndLeavesTheCastInView(string riddle, string under, string clear)
    {
        LevelScripts.Solution(Open(riddle)).Play(session);
        // Checked anew in every frame, because the tick or the things near it may still move while
        // it shows.
        WhileAMarkShows((mark, frame) =>
        {
            // What is marked must stay beneath the tick to the end. If it were taken away early,
            // the tick would hang over nothing.
            Assert.True(under.Length == 0 || !Apart(Bounds(under), mark), $"{under} gone at frame {frame}");
            Assert.DoesNotContain(clear.Split(' ', StringSplitOptions.RemoveEmptyEntries), thing => !Apart(Bounds(thing), mark));
        });
    }

    // Watched for as long as the mark shows.
    [Theory]
    [InlineData("PoliteClam", "drag Crowbar Clam", "Clam/Lid")]
    public void AWrongMarkLeavesTheFaceInView(string riddle, string steps, string face)
    {
        Play(riddle, steps);
        // Every frame counts here too, since a lid that moves could slide under a mark that was
        // clear of it at first.
        WhileAMarkShows((mark, frame) => Assert.True(Apart(Bounds(face), mark), $"{face} covered at frame {frame}"));
    }

    // The farthest sideways that the fastest and longest-lived of them can fly, before gravity is counted.
    [Theory]
    [InlineData("SpareSpots", "Hearts")]
    public void ABurstStaysInsideTheFrame(string riddle, string burst)
    {
        Open(riddle);
        var hearts = session.Find(burst)!.Get<ParticleSystem>()!;
        // Takes the top speed, the longest life and the outermost direction. A speed of 400 for 1
        // s with a spread of 60 gives 400 × sin 30° = 200. The spread is capped at 180, since
        // beyond that the sine of its half falls again and the reach would come out too small.
        float flight = hearts.Speed.Y * hearts.Lifetime.Y * MathF.Sin(MathF.Min(hearts.Spread, 180) / 2 * MathF.PI / 180);
        // Half of the largest size is added because the flight is that of the middle. With a size
        // of 40 and a scale of 0.5 the 200 become (200 + 20) × 0.5 = 110.
        float reach = (flight + (hearts.Size.Y / 2)) * hearts.Transform.WorldScale.X;
        var stage = Stage;
        float x = hearts.Transform.Position.X;
        Assert.InRange(x - reach, stage.Min.X, float.PositiveInfinity);
        Assert.InRange(x + reach, float.NegativeInfinity, stage.Max.X);
    }

    [Fact]
    public void ASheepDraggedPastTheTopStaysWholeOnTheStage()
    {
        Open("TooManySheep");
        session.Press("Sheep2");
        session.Move("Sheep2+0,-700");
        // Measured while the sheep is still held. Press, move and release are separate for this,
        // as a whole drag would let go before anything could be read.
        var sheep = Bounds("Sheep2");
        session.Release();
        AssertOnStage(sheep);
    }

    [Fact]
    public void BalloonsThatGrazeTheHedgehogsHeadOffCentrePop()
    {
        Open("ToasterDart");
        var balloons = session.App.Scene.Find<PathMover>()!;
        // Stops the balloons on their path, so that they stay where the next lines put them and
        // the shot meets them at a known place.
        balloons.Kill();

        // The red one a little to his left, the gold one as far to his right.
        balloons.Transform.LocalPosition = new Vector2(100, 275);
        session.Click("Toaster");
        // Gives the shot time to arrive. Both skins must then be gone, so one balloon popped and
        // one left is a failure.
        session.Wait(1.05);

        Assert.Equal((null, null), (session.Find("Red/Skin"), session.Find("Gold/Skin")));
    }

    /// <summary>
    /// Shrinks the bounds by a fifth of the shorter side, because the corners of a picture are
    /// mostly empty. A rectangle of 100 by 200 is inflated by -20.
    /// </summary>
    private Rect Middle(string thing)
    {
        var bounds = Bounds(thing);
        return bounds.Inflated(-MathF.Min(bounds.Width, bounds.Size.Y) / 5);
    }

    /// <summary>
    /// One free axis is enough. Rectangles that only touch, one ending at 50 where the other
    /// starts, count as apart.
    /// </summary>
    private static bool Apart(Rect one, Rect other) =>
        one.Min.X >= other.Max.X || one.Max.X <= other.Min.X || one.Min.Y >= other.Max.Y || one.Max.Y <= other.Min.Y;

    private void Play(string riddle, string steps)
    {
        Open(riddle);
        InputScript.Parse(steps).Play(session);
    }

    /// <summary>
    /// Worked out at each use from the level now loaded, so it follows a change of level or place.
    /// </summary>
    private Rect Stage => session.App.Scene.Find<ALevelHandle>()!.Transform.WorldBounds;

    /// <summary>
    /// The thing must be on show. If it is not, the test ends in an exception, so a mistyped name
    /// cannot pass.
    /// </summary>
    private Rect Bounds(string thing) => session.Find(thing)!.Transform.WorldBounds;

    /// <summary>
    /// Two opposite corners are enough, as a Rect lies along the axes.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>
    /// One unit of tolerance lets a thing lie exactly on the edge despite rounding.
    /// </summary>
    private void AssertOnStage(Rect bounds) => Assert.True(Within(bounds, Stage.Inflated(1)), $"{bounds} leaves {Stage}");

    /// <summary>Waits a moment for a mark, then checks it in every frame for as long as it shows; it must show.</summary>
    private void WhileAMarkShows(Action<Rect, int> check)
    {
        // Waits at most 30 frames, and goes on without a mark if none has come by then. The count
        // at the end turns that into a failure.
        for (int wait = 0; wait < 30 && session.App.Scene.FindAll<ErrorItem>().FirstOrDefault() is null; wait++)
        {
            session.Step();
        }

        int frames = 0;
        for (; session.App.Scene.FindAll<ErrorItem>().FirstOrDefault() is { } mark; frames++)
        {
            // The check comes before the step, so the first frame of the mark, number 0, is judged
            // as well.
            check(mark.Transform.WorldBounds, frames);
            session.Step();
        }

        // Without this a riddle that shows no mark would pass, its check never having run.
        Assert.NotEqual(0, frames);
    }

    /// <summary>
    /// Finds the riddle by its LevelFormet, which must belong to exactly one level, or Single
    /// throws. The riddle is begun before any step is played, and the level is handed back for
    /// callers that need its solution.
    /// </summary>
    private LevelData Open(string riddle)
    {
        var level = session.OpenLevel(Session.Levels.Single(level => level.LevelFormet == riddle).LevelIndex);
        session.BeginRiddle();
        return level;
    }
}
