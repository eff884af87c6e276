/*
 * Pins down the order in which the engine calls components: waking, starting, the stages of a
 * frame, switching on and off, destruction, scene loads and quitting. Tests build small trees from
 * YAML, act on them and compare the callbacks that probes write into one shared list. Taking or
 * clearing that list partway drops what the setup caused, so the place of those calls matters. The
 * last tests restart the app on the same folder to check how preferences are stored.
 */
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
        // C is inactive, so it hears nothing yet, not even its wake.
        Assert.Equal("A.wake A.enable B.wake B.enable A.start B.start", Probe.Take());

        test.Find("C").SetActive(true);
        // Wake and enable come from inside SetActive, before another frame runs.
        Assert.Equal("C.wake C.enable", Probe.Take());

        test.Find("A").SetActive(false);
        test.Step();
        // C was switched off before its first frame came, so it is disabled without ever having
        // started.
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
        // Drops what the setup wrote, such as Doomed.wake, so that the list holds the one frame
        // below.
        Probe.Calls.Clear();

        test.Clock.Advance(SteppedClock.FrameTime);
        test.App.Frame(() => Probe.Calls.Add("draw"));

        string[] expected =
        [
            "down", "start", "contact", "update", "routine", "animate", "tween", "late update", "draw", "end of frame",
            "Doomed.disable", "Doomed.destroy", "Loaded.wake",
        ];
        // Intersect yields each call once, at its first place in Calls, and drops unlisted ones
        // such as Loaded.enable. The comparison is therefore about order, not about how often a
        // stage ran.
        Assert.Equal(expected, Probe.Calls.Intersect(expected));

        static IEnumerable<Wait> Routine()
        {
            // StartRoutine itself runs the routine up to here, so the part after this wait falls
            // into the measured frame.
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
        // On wake this asks for the state A is already in; on enable it switches A off. B must
        // then never wake, and A's one enable is matched by one disable.
        root.Get<Probe>()!.Heard = call => root.SetActive(call == "wake");

        root.SetActive(true);

        Assert.Equal("A.wake A.enable A.disable", Probe.Take());
    }

    [Fact]
    public void AChildSwitchedOffFromInsideItsParentsDisableIsDisabledToo()
    {
        var root = test.Build("{ name: A, Probe: , children: [{ name: B, Probe: }] }");
        // Runs while A is going off, so B is switched off both by this call and through its
        // parent, yet must hear disable just once.
        root.Get<Probe>()!.Heard = _ => root.Children[0].SetActive(false);
        Probe.Take();

        root.SetActive(false);

        Assert.Equal("A.disable B.disable", Probe.Take());
    }

    [Fact]
    public void SwitchingATreeOnAndOffAllocatesNothing()
    {
        var root = test.Build("{ Image: , children: [{ Image: , children: [{ Box: }, { HitArea: }] }] }");
        test.Step();
        // One round beforehand keeps first-time allocations out of the measurement.
        root.SetActive(false);
        root.SetActive(true);

        Assert.Equal(0, Allocation.Least(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                // Begins with off and ends with on, so each call is a real change and the action
                // can be repeated from the same state.
                root.SetActive(i % 2 == 1);
            }
        }));
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndAnExceptionEndsOnlyItsCallback()
    {
        var root = test.Build("{ name: A, Probe: { throwsOn: disable }, children: [{ name: B, Probe: }] }");
        var inner = test.Find<Probe>("B");
        test.Step();
        Probe.Take();

        root.Destroy();
        // Doom reaches the children at once, while their components stay alive until the frame
        // ends.
        Assert.True(inner.Owner.IsDoomed && Component.IsAlive(inner));
        test.Step();

        // The probe writes its call before it throws, so A.disable is listed. The throw costs
        // neither B its disable nor A its destroy.
        Assert.Equal("A.disable B.disable A.destroy B.destroy", Probe.Take());
        Assert.False(Component.IsAlive(inner));
        Assert.Single(test.Errors);
    }

    [Fact]
    public void AThrowWhileDrawingEndsOnlyTheDrawing()
    {
        test.Build("- { name: Stages, Stages: }").Get<Stages>()!.StartRoutine(Routine());
        Probe.Calls.Clear();

        test.App.Frame(() => throw new InvalidOperationException("drawing"));
        test.App.Frame();

        Assert.Single(test.Errors);
        // One entry for each frame: the first frame still reached its end although its drawing
        // threw.
        Assert.Equal(["end of frame", "end of frame"], Probe.Calls.Where(call => call == "end of frame"));

        static IEnumerable<Wait> Routine()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Probe.Calls.Add("end of frame");
            }
        }
    }

    [Fact]
    public void KeptObjectsSurviveASceneLoadAndHearOfQuitBeforeAnythingIsDestroyed()
    {
        test.AddContent("Scenes/Next.yaml", "- { name: New, Probe: }");
        // Build returns the first root, so Kept is carried over and Old is not.
        test.Build("[{ name: Kept, Probe: }, { name: Old, Probe: }]").KeepAcrossScenes();
        test.Step();
        // Holding the list itself lets it be read after the app is disposed, without asking the
        // Registry. Take empties this same list and does not replace it.
        var calls = Probe.Calls;
        calls.Clear();

        test.App.Scene.Loaded += _ => throw new InvalidOperationException("listener");
        test.App.Scene.Load("Next");
        test.Step();
        // New has no start here, because that waits for its first frame. The throwing listener
        // does not stop the new scene from waking.
        Assert.Equal("Old.disable Old.destroy New.wake New.enable", Probe.Take());
        Assert.Single(test.Errors);

        test.App.Dispose();
        // Both quits come before the first disable; what follows these three calls is left
        // unchecked.
        Assert.Equal(["New.quit", "Kept.quit", "Kept.disable"], calls[..3]);
    }

    [Fact]
    public void EverythingThatArrivesTogetherCanBeFoundFromTheFirstWake()
    {
        var roots = test.App.Content.Build(ContentNode.Parse("""
            - { name: A, Probe: }
            - { name: B, children: [{ name: Hidden, active: false, Probe: }] }
            """, "test.yaml"));
        var found = new List<string?>();
        // Attached between Build and Add, since the wake happens inside Add and would otherwise be
        // missed.
        roots[0].Get<Probe>()!.Heard = call => found.AddRange(call != "wake" ? [] :
        [
            Scene.Current.FindObjects("B").SingleOrDefault()?.Name,
            Scene.Current.FindAll<Probe>(includeInactive: true).Last().Name,
            Scene.Current.FindAll<Probe>().Single().Name,
            roots[1].Find("Hidden")?.GetInParents<RectTransform>()?.Name,
        ]);

        test.App.Scene.Add(roots);

        // Hidden turns up only when inactive objects are asked for. Its search through the parents
        // begins with itself, hence the second Hidden.
        Assert.Equal(["B", "Hidden", "A", "Hidden"], found);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        test.Build("[{ name: Turned, at: [100, 0], rotation: 90, scale: 2 }, { name: Thing, at: [100, 50], rotation: -10 }]");
        var thing = test.Find("Thing");

        thing.SetParent(test.Find("Turned"));

        // The offset (0, 50) turned back by 90 degrees is (50, 0), and the parent's scale of 2
        // halves it. The angle -10 - 90 = -100 reads as 260.
        Assert.True(Vector2.Distance(new(25, 0), thing.Transform.LocalPosition) < 0.01f);
        Assert.Equal((260, 350, new Vector2(0.5f)), (thing.Transform.Rotation, thing.Transform.WorldRotation, thing.Transform.Scale));
    }

    [Fact]
    public void PreferencesSurviveARestartAndADamagedFileReadsAsEmpty()
    {
        string folder = Device.DataFolder;
        Preferences.Set("Answer", 42);
        Preferences.Save();
        // Save may return before the file is written, so the restart has to wait for it to appear.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(folder, "Preferences.json")), TestApp.Patience));
        using (new TestApp(folder))
        {
            Assert.Equal(42, Preferences.Get("Answer"));
        }

        // JSON cut off in the middle: the app must start with no values and report the file by
        // name.
        File.WriteAllText(Path.Combine(folder, "Preferences.json"), "{\"Answer\": 4");
        using (var damaged = new TestApp(folder))
        {
            Assert.False(Preferences.Has("Answer"));
            Assert.Contains(damaged.Errors, error => error.Contains("Preferences.json"));
        }
    }

    [Fact]
    public void ASlowDiskHoldsUpNeitherTheCallerNorTheNewestValues()
    {
        string folder = Path.Combine(Device.DataFolder, "slow");
        using var letGo = new ManualResetEventSlim();
        var disk = new SlowDisk(letGo);
        using (new TestApp(folder))
        {
            Registry.Set<PreferencesDisk>(disk);
            Preferences.Set("Music", 0);
            Preferences.Save();
            Preferences.Set("Sound", 1);
            Preferences.Save();
            // If Save waited for the disk, this line would not be reached in time and the blocked
            // write would record a timeout.
            letGo.Set();
        }

        Assert.True(disk.LetGoInTime);
        // The file is read straight after the app is disposed, so disposal has to finish the
        // pending writes, the newest values included.
        Assert.Equal("""{"Music":0,"Sound":1}""", File.ReadAllText(Path.Combine(folder, "Preferences.json")));
    }

    private sealed class SlowDisk(ManualResetEventSlim letGo) : PreferencesDisk
    {
        public bool LetGoInTime { get; private set; } = true;

        public override void Write(string path, byte[] bytes)
        {
            // The &= keeps a single timeout on record. Once set, the event stays set, so later
            // writes pass without waiting.
            LetGoInTime &= letGo.Wait(TestApp.Patience);
            base.Write(path, bytes);
        }
    }

    /// <summary>
    /// Writes bare stage names without the object's name, as the expected list of the frame test
    /// has them.
    /// </summary>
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
