namespace Velmora.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void AllWakeBeforeAnyStartsAndAnInactiveObjectWaits()
    {
        test.Build("{ name: A, Probe: , children: [{ name: B, Probe: }, { name: C, active: false, Probe: }] }");
        test.Step(2);
        Assert.Equal("A.wake A.enable B.wake B.enable A.start B.start", Probe.Take());

        test.Find("C").SetActive(true);
        Assert.Equal("C.wake C.enable", Probe.Take());

        test.Find("A").SetActive(false);
        test.Step();
        Assert.Equal("A.disable B.disable C.disable", Probe.Take());
    }

    [Fact]
    public void AFrameRunsItsPartsInTheirOrder()
    {
        test.AddContent("Scenes/Next.yaml", "- { name: Loaded, Probe: }");
        var stages = test.Build("""
            - { name: Stages, HitArea: , BoxCollider2D: , Stages: }
            - { name: Other, BoxCollider2D: }
            - { name: Doomed, Probe: }
            """).Get<Stages>()!;
        test.App.Input.TouchDown(1, test.PointOf("Stages"));
        stages.StartRoutine(Routine());
        Tween.Count(0, 1, 0, _ => Probe.Calls.Add("tween"));
        test.Find("Doomed").Destroy();
        test.App.Scene.Load("Next");
        Probe.Calls.Clear();

        test.Clock.Advance(SteppedClock.FrameTime);
        test.App.Frame(() => Probe.Calls.Add("draw"));

        string[] expected =
        [
            "down", "start", "contact", "update", "routine", "animate", "tween", "late update", "draw", "end of frame",
            "Doomed.disable", "Doomed.destroy", "Loaded.wake",
        ];
        Assert.Equal(expected, Probe.Calls.Intersect(expected));

        static IEnumerable<Wait> Routine()
        {
            yield return Wait.NextFrame;
            Probe.Calls.Add("routine");
            yield return Wait.EndOfFrame;
            Probe.Calls.Add("end of frame");
        }
    }

    [Fact]
    public void DeactivatingFromInsideEnableLeavesCallbacksBalanced()
    {
        var root = test.Build("{ name: A, active: false, Probe: , children: [{ name: B, Probe: }] }");
        root.Get<Probe>()!.Heard = call => root.SetActive(call == "wake");

        root.SetActive(true);

        Assert.Equal("A.wake A.enable A.disable", Probe.Take());
    }

    [Fact]
    public void AChildSwitchedOffFromInsideItsParentsDisableIsDisabledToo()
    {
        var root = test.Build("{ name: A, Probe: , children: [{ name: B, Probe: }] }");
        root.Get<Probe>()!.Heard = _ => root.Children[0].SetActive(false);
        Probe.Take();

        root.SetActive(false);

        Assert.Equal("A.disable B.disable", Probe.Take());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndAnExceptionEndsOnlyItsCallback()
    {
        var root = test.Build("{ name: A, Probe: { throwsOn: disable }, children: [{ name: B, Probe: }] }");
        var inner = test.Find<Probe>("B");
        test.Step();
        Probe.Take();

        root.Destroy();
        Assert.True(inner.Owner.IsDoomed && Component.IsAlive(inner));
        test.Step();

        Assert.Equal("A.disable B.disable A.destroy B.destroy", Probe.Take());
        Assert.False(Component.IsAlive(inner));
        Assert.Single(test.Errors);
    }

    [Fact]
    public void KeptObjectsSurviveASceneLoadAndHearOfQuitBeforeAnythingIsDestroyed()
    {
        test.AddContent("Scenes/Next.yaml", "- { name: New, Probe: }");
        test.Build("[{ name: Kept, Probe: }, { name: Old, Probe: }]").KeepAcrossScenes();
        test.Step();
        var calls = Probe.Calls;
        calls.Clear();

        test.App.Scene.Loaded += _ => throw new InvalidOperationException("listener");
        test.App.Scene.Load("Next");
        test.Step();
        Assert.Equal("Old.disable Old.destroy New.wake New.enable", Probe.Take());
        Assert.Single(test.Errors);

        test.App.Dispose();
        Assert.Equal(["New.quit", "Kept.quit", "Kept.disable"], calls[..3]);
    }

    [Fact]
    public void RoutinesRunAtOnceFollowTheirClockAndDieWithTheirObject()
    {
        var probe = test.Build("{ name: A, Probe: }").Get<Probe>()!;
        int reached = 0;
        var held = new MemoryStream();
        probe.StartRoutine(Steps());
        Assert.Equal(1, reached);

        Time.Scale = 0;
        test.Wait(3);
        Assert.Equal(2, reached);

        Time.Scale = 2;
        test.Wait(0.6);
        Assert.Equal(3, reached);

        probe.Owner.SetActive(false);
        probe.Owner.SetActive(true);
        test.Step(2);
        Assert.Equal((3, false), (reached, held.CanRead));

        IEnumerable<Wait> Steps()
        {
            using var resource = held;
            reached = 1;
            yield return Wait.RealSeconds(1);
            reached = 2;
            yield return Wait.Seconds(1);
            reached = 3;
            yield return Wait.Seconds(5);
            reached = 4;
        }
    }

    [Fact]
    public void ARoutineWaitsForAFrameTheEndOfOneOrAnotherRoutineAndCanBeStopped()
    {
        var probe = test.Build("{ name: A, Probe: }").Get<Probe>()!;
        var heard = new List<string>();
        var endless = probe.StartRoutine(Endless());
        probe.StartRoutine(Steps());
        test.App.Frame(() => heard.Add("drawn"));
        endless.Stop();
        test.Step(2);

        Assert.Equal(["first", "drawn", "after", "next", "other ended"], heard);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.NextFrame;
            heard.Add("first");
            yield return Wait.EndOfFrame;
            heard.Add("after");
            yield return Wait.NextFrame;
            heard.Add("next");
            yield return Wait.For(endless);
            heard.Add("other ended");
        }

        static IEnumerable<Wait> Endless()
        {
            while (true)
            {
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void GameTimeFollowsTheScaleAndAStallCountsAsATenthOfASecond()
    {
        test.Clock.Advance(TimeSpan.FromSeconds(5));
        test.App.Frame();
        Assert.Equal((0.1f, 0.1f), (Time.RealDelta, Time.Delta));

        Time.Scale = 0.5f;
        test.Wait(1);
        Assert.Equal(1 / 120f, Time.Delta, 0.0001);
        Assert.Equal(6, Time.Real, 0.001);
        Assert.Equal(0.6, Time.Game, 0.001);
    }

    [Fact]
    public void EverythingThatArrivesTogetherCanBeFoundFromTheFirstWake()
    {
        var roots = test.App.Content.Build(ContentNode.Parse("""
            - { name: A, Probe: }
            - { name: B, children: [{ name: Hidden, active: false, Probe: }] }
            """, "test.yaml"));
        var found = new List<string?>();
        roots[0].Get<Probe>()!.Heard = call => found.AddRange(call != "wake" ? [] :
        [
            Scene.Current.FindObjects("B").SingleOrDefault()?.Name,
            Scene.Current.FindAll<Probe>(includeInactive: true).Last().Name,
            Scene.Current.FindAll<Probe>().Single().Name,
            roots[1].Find("Hidden")?.GetInParents<RectTransform>()?.Name,
        ]);

        test.App.Scene.Add(roots);

        Assert.Equal(["B", "Hidden", "A", "Hidden"], found);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        test.Build("[{ name: Turned, at: [100, 0], rotation: 90, scale: 2 }, { name: Thing, at: [100, 50], rotation: -10 }]");
        var thing = test.Find("Thing");

        thing.SetParent(test.Find("Turned"));

        Assert.True(Vector2.Distance(new(25, 0), thing.Transform.LocalPosition) < 0.01f);
        Assert.Equal((260, 350, new Vector2(0.5f)), (thing.Transform.Rotation, thing.Transform.WorldRotation, thing.Transform.Scale));
    }

    [Fact]
    public void PreferencesSurviveARestartAndADamagedFileReadsAsEmpty()
    {
        string folder = Device.DataFolder;
        Preferences.Set("Answer", 42);
        Preferences.Save();
        using (new TestApp(folder))
        {
            Assert.Equal(42, Preferences.Get("Answer"));
        }

        File.WriteAllText(Path.Combine(folder, "Preferences.json"), "{\"Answer\": 4");
        using (new TestApp(folder))
        {
            Assert.False(Preferences.Has("Answer"));
        }
    }

    public sealed class Stages : Component, IPressHandler, IContactHandler
    {
        public void OnPointerDown(PointerEventData pointer) => Probe.Calls.Add("down");

        public void OnPointerUp(PointerEventData pointer) { }

        public void OnContactEnter(Collider2D other) => Probe.Calls.Add("contact");

        public void OnContactExit(Collider2D other) { }

        protected override void OnStart() => Probe.Calls.Add("start");

        protected override void OnUpdate() => Probe.Calls.Add("update");

        protected override void OnAnimate() => Probe.Calls.Add("animate");

        protected override void OnLateUpdate() => Probe.Calls.Add("late update");
    }
}
