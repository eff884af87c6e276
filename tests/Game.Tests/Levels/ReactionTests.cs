using Velmora.Brenhold;
using Velmora.Tools;

namespace Velmora.Tests.Levels;

/// <summary>What riddles show for moves that their rules ignore or refuse, tried in the whole game.</summary>
public sealed class ReactionTests : IDisposable
{
    private readonly Session session = new();

    public ReactionTests() => session.EnterGame();

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData("OddTarget", "click 3\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "click 3\nclick 5\nclick 1\nclick Confirm\nwait 0.3", "Refusal", false)]
    [InlineData("OddTarget", "click 3\nclick 7\nclick Barn-40,180\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "click 3\nclick 7\nclick Walls-380,0\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "click 3\nclick 7\ndrag Snowballs/Left Barn+0,-200\nwait 0.3\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "click 3\nclick 7\ndrag Snowballs/Left Roof\nwait 0.3\nclick Confirm\nwait 0.3", "Refusal", true)]
    [InlineData("OddTarget", "drag Snowballs/Left Roof\nwait 0.3", "Barn/Miss", true)]
    [InlineData("LightsOut", "drag Lamp+0,100 Lamp+0,300\nwait 0.3", "Dark", true)]
    [InlineData("ToasterDart", "drag Red/Skin Red/Skin+0,60\nwait 0.1", "Thrower/Fox/Dart", true)]
    [InlineData("BottledShip", "drag Ship Belly\nwait 0.5", "Crack", true)]
    [InlineData("DesertRink", "drag Cube Heat\nwait 0.5", "Melt", true)]
    [InlineData("SpareSpots", "drag Pip1 Owl\nwait 0.1", "Marks/WrongMark", true)]
    [InlineData("PoliteClam", "click Clam\nwait 0.5", "Clam/Knocks/Count", true)]
    [InlineData("PoliteClam", "click Clam\nclick Clam\nclick Clam\nwait 0.5", "Clam/Knocks/Count", false)]
    [InlineData("SpareSpots", "drag Pip2 Ladybird\nwait 0.6\ndrag Pip3 Ladybird\nwait 0.6\ndrag Pip4 Ladybird\nwait 1", "Pips/Pip5", true)]
    public void AMoveIsAnswered(string riddle, string steps, string shown, bool active)
    {
        Open(riddle);
        InputScript.Parse(steps).Play(session);
        // Only what is shown can be found.
        Assert.Equal(active, session.Find(shown) is not null);
        Assert.Empty(session.Errors);
    }

    [Theory]
    [InlineData("SpareSpots", "drag Pip1 Owl", "Pip1")]
    [InlineData("SpareSpots", "drag Pip2 Fox", "Pip2")]
    [InlineData("CherryOnTop", "drag Cherry 300,1500", "Cherry")]
    [InlineData("MoonWeight", "drag Anvil Duck", "Anvil")]
    public void AThingLetGoInAWrongPlaceGoesBack(string riddle, string steps, string thing)
    {
        Open(riddle);
        var home = Place();
        var start = session.Find(thing)!.Transform.Position;
        InputScript.Parse(steps).Play(session);
        Assert.InRange(Vector2.Distance(start, session.Find(thing)!.Transform.Position), 100, float.PositiveInfinity);
        session.Wait(0.6);
        Assert.Equal(home, Place());
        Assert.Empty(session.Errors);

        // Where it lies on what carries it, which may float.
        (SceneObject?, Vector2, Vector2) Place() =>
            session.Find(thing)!.Transform is var placed ? (placed.Owner.Parent, placed.LocalPosition, placed.Scale) : default;
    }

    [Theory]
    [InlineData("MoonWeight", "drag Bear Rocket\nwait 1.5", "Bear", "Rocket")]
    [InlineData("MoonWeight", "wait 0.1", "Bear", "Anvil Feather")]
    [InlineData("MoonWeight", "drag Bear Moon+0,-190\nwait 0.3", "Bear", "Anvil Feather")]
    [InlineData("FairSeesaw", "drag Ladybird Duck\nwait 1.5", "Ladybird", "Duck/Bib")]
    [InlineData("SpareSpots", "drag Pip1 Ladybird\nwait 0.6\ndrag Pip3 Ladybird\nwait 0.6\ndrag Pip5 Ladybird\nwait 0.25", "Pip5", "First Second")]
    public void AThingLetGoLandsInViewAndClearOfAnother(string riddle, string steps, string thing, string clear)
    {
        Open(riddle);
        InputScript.Parse(steps).Play(session);
        var stage = session.App.Scene.Find<ALevelHandle>()!.Transform.WorldBounds.Inflated(1);
        var landed = session.Find(thing)!.Transform.WorldBounds;
        Assert.True(stage.Contains(landed.Min) && stage.Contains(landed.Max), $"{landed} leaves {stage}");
        Assert.All(clear.Split(' '), other => Assert.False(Overlap(landed, session.Find(other)!.Transform.WorldBounds), $"{thing} covers {other}"));
    }

    // Each is caught in the middle of its answer.
    [Theory]
    [InlineData("WetPaint", "", "click Pony\nwait 0.5", "Pony")]
    [InlineData("HotHead", "", "drag Kernel1 Head\nwait 0.3", "Cob")]
    [InlineData("SpareStars", "click 3\nwait 0.05", "wait 0.3", "Card/Confirm")]
    [InlineData("ToasterDart", "", "wait 0.5", "Aim")]
    public void AThingAnswersVisibly(string riddle, string setUp, string steps, string watched)
    {
        Open(riddle);
        InputScript.Parse(setUp).Play(session);
        var before = Look();
        InputScript.Parse(steps).Play(session);
        Assert.NotEqual(before, Look());

        (Rect, string?) Look() => session.Find(watched) is { } thing
            ? (thing.Transform.WorldBounds, thing.Get<Image>()?.Sprite?.Name)
            : default;
    }

    // Watched for as long as the tick shows: what it lies on, and what it must leave in view.
    [Theory]
    [InlineData("ButtonWheels", "Cart/Matchbox", "")]
    [InlineData("PencilAges", "", "New Long Half Stub")]
    [InlineData("PoliteClam", "", "Pearl")]
    public void TheTickLiesOnWhatItMarksAndLeavesTheCastInView(string riddle, string under, string clear)
    {
        LevelScripts.Solution(Open(riddle)).Play(session);
        for (int wait = 0; wait < 30 && session.App.Scene.FindAll<ErrorItem>().FirstOrDefault() is null; wait++)
        {
            session.Step();
        }

        int frames = 0;
        for (; session.App.Scene.FindAll<ErrorItem>().FirstOrDefault() is { } tick; frames++)
        {
            var mark = tick.Transform.WorldBounds;
            Assert.True(under.Length == 0 || Overlap(session.Find(under)!.Transform.WorldBounds, mark), $"{under} gone at frame {frames}");
            Assert.DoesNotContain(clear.Split(' ', StringSplitOptions.RemoveEmptyEntries),
                thing => Overlap(session.Find(thing)!.Transform.WorldBounds, mark));
            session.Step();
        }

        Assert.NotEqual(0, frames);
    }

    // Watched for as long as the mark shows.
    [Theory]
    [InlineData("PoliteClam", "drag Crowbar Clam", "Clam/Lid")]
    public void AWrongMarkLeavesTheFaceInView(string riddle, string steps, string face)
    {
        Open(riddle);
        InputScript.Parse(steps).Play(session);
        int frames = 0;
        for (; session.App.Scene.FindAll<ErrorItem>().FirstOrDefault() is { } mark; frames++)
        {
            Assert.False(Overlap(session.Find(face)!.Transform.WorldBounds, mark.Transform.WorldBounds), $"{face} covered at frame {frames}");
            session.Step();
        }

        Assert.NotEqual(0, frames);
    }

    // The farthest sideways that the fastest and longest-lived of them can fly, before gravity is counted.
    [Theory]
    [InlineData("SpareSpots", "Hearts")]
    public void ABurstStaysInsideTheFrame(string riddle, string burst)
    {
        Open(riddle);
        var hearts = session.Find(burst)!.Get<ParticleSystem>()!;
        float flight = hearts.Speed.Y * hearts.Lifetime.Y * MathF.Sin(MathF.Min(hearts.Spread, 180) / 2 * MathF.PI / 180);
        float reach = (flight + (hearts.Size.Y / 2)) * hearts.Transform.WorldScale.X;
        var stage = session.App.Scene.Find<ALevelHandle>()!.Transform.WorldBounds;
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
        var stage = session.App.Scene.Find<ALevelHandle>()!.Transform.WorldBounds.Inflated(1);
        var sheep = session.Find("Sheep2")!.Transform.WorldBounds;
        session.Release();
        Assert.True(stage.Contains(sheep.Min) && stage.Contains(sheep.Max), $"{sheep} leaves {stage}");
    }

    [Fact]
    public void BalloonsThatGrazeTheHedgehogsHeadOffCentrePop()
    {
        Open("ToasterDart");
        var balloons = session.App.Scene.Find<PathMover>()!;
        balloons.Kill();

        // The red one a little to his left, the gold one as far to his right.
        balloons.Transform.LocalPosition = new Vector2(100, 275);
        session.Click("Toaster");
        session.Wait(1.05);

        Assert.Equal((null, null), (session.Find("Red/Skin"), session.Find("Gold/Skin")));
    }

    private static bool Overlap(Rect one, Rect other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    private LevelData Open(string riddle)
    {
        var level = session.OpenLevel(Session.Levels.Single(level => level.LevelFormet == riddle).LevelIndex);
        session.BeginRiddle();
        return level;
    }
}
