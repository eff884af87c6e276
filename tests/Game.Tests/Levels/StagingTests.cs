namespace Velmora.Tests.Levels;

public sealed class StagingTests : IDisposable
{
    private readonly TestApp test = new();
    private readonly List<string> heard = [];

    public void Dispose() => test.Dispose();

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
        Carry(new(0, -500), new(0, -620));
        Assert.Empty(heard);
        Carry(new Vector2(0, -500));
        Assert.Equal(["Shelf"], heard);
    }

    [Theory]
    [InlineData(0, "Jar")]
    [InlineData(600, "Shelf Jar")]
    public void ATapperTapsTheFirstTargetBeneathItAndWhatItRubsFarEnough(float stroke, string expected)
    {
        Stage($"Tapper: {{ targets: [Jar, Shelf], stroke: {stroke} }}");
        Carry(new(0, -450), new(-90, -450), new(0, -450), new(0, -580));
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(null, 300, -700)]
    [InlineData("Shelf", 50, -420)]
    public void ARiderFallsIntoItsPanOrToTheGroundWithinReach(string? pan, float x, float y)
    {
        var cup = Stage("SeesawRider: { seatHeight: 80, seatReach: 50, groundHeight: -700, groundReach: 300 }");
        cup.SetParent(pan is null ? cup.Parent : test.Find(pan));
        Carry(new Vector2(400, -200));
        Assert.Equal(new Vector2(x, y), cup.Transform.Position);
    }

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
        Assert.Equal([10, 20, 30], turns.Select(turn =>
        {
            test.App.Input.Orientation = turn;
            test.Step(3);
            return lid.Transform.Rotation;
        }).ToArray());
    }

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

    private void Carry(params Vector2[] way)
    {
        test.Press(test.PointOf("Cup"));
        Array.ForEach(way, point => test.Move(Screen.FromWorld(point)));
        test.Release();
        test.Wait(1);
    }
}
