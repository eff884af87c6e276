/*
 * Plays animation clips described in YAML and checks what they write to the scene, which events
 * they raise and how one clip leads to another. Most tests build the Stage text or a small
 * animator of their own, start a clip by name, trigger or parameter, and let time pass with Wait
 * or Step before they look at the result. Cues counts the events that arrive, and Faulty throws so
 * that error handling can be seen. Dispose closes the test app after each test.
 */
namespace Velmora.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Tracks are named by object and setting, and map seconds to values. A track without a key at
    /// 0 starts from the object's own value: in Win, Owl.at runs from 0.3 to 200.3. Owl.by is an
    /// offset laid on top of the position, so both can drive the Owl at once. The tests below rely
    /// on these times and values.
    /// </summary>
    private const string Stage = """
        name: Stage
        CanvasGroup:
        Cues:
        Animator:
          clips:
            Blink:
              loop: true
              Owl.sprite: { 0.4: Cast/owl-asleep, 0.5: Cast/owl }
              Owl.by: { 0.25: [0, 9], 0.5: 0 }
              Owl@Image.color: { 0: white, 0.5: gold }
              Cues.level: { 0: 0, 0.5: 1 }
            Hop: { Owl.by: { 0.2: [0, 60], 0.4: 0 } }
            Win:
              ease: linear
              Owl.by: { 0.5: [0, 40], 1: 0 }
              Owl.at: { 1: [200.3, 0] }
              Owl.rotation: { 1: 10 }
              CanvasGroup.alpha: { 0: 0, 1: 1 }
              Heart.active: { 0.3: true }
              events: { 0: Cue, 1: [Cue, { on: Owl, call: SetActive, with: false }] }
            Intro: { length: 0.5, next: Hop }
        children:
          - { name: Owl, at: [0.3, 0], rotation: -10, Image: { sprite: Cast/owl } }
          - { name: Heart, active: false }
        """;

    private readonly TestApp test = new();

    private RectTransform Owl => test.Find("Owl").Transform;

    public void Dispose() => test.Dispose();

    [Fact]
    public void AClipDrivesTheCopyOfATemplateAndWritesNothingOnceFinished()
    {
        test.AddContent("Prefabs/Stage.yaml", Stage);
        var template = test.App.Content.FindTemplate("Prefabs/Stage")!;
        var stage = template.Copy();
        stage.Get<Animator>()!.Play("Win");
        // The first key applies as soon as Play is called, before any step.
        Assert.Equal(0, stage.Get<CanvasGroup>()!.Alpha);

        test.Wait(0.5);
        // Halfway through Win, at gives 0.3 + 200 / 2 = 100.3 and by gives 40. The rotation is
        // midway between -10 and 10; the remainder lets 360 count as 0.
        Assert.Equal(0, Vector2.Distance(new(100.3f, 40), Owl.AnchoredPosition), 0.01);
        Assert.Equal(0, MathF.IEEERemainder(Owl.Rotation, 360), 0.01);
        Assert.True(test.Find("Heart").Active);

        test.Wait(0.6);
        // The Cue events at 0 and 1 make two, and the last event has switched the Owl off.
        Assert.Equal((2, false), (stage.Get<Cues>()!.Count, Owl.Owner.Active));
        // The clip ran on the copy, so the template must keep its own values.
        Assert.True(template.Find("Owl") is { Active: true, Transform.AnchoredPosition.X: 0.3f });
        // A finished clip must leave this value alone in the next step.
        Owl.AnchoredPosition = Vector2.One;
        test.Step();
        Assert.Equal(Vector2.One, Owl.AnchoredPosition);
    }

    [Fact]
    public void AnOffsetNeitherDriftsWhenSetOffAgainNorUndoesADrag()
    {
        var animator = test.Build(Stage).Get<Animator>()!;
        // Each round sets Hop off again before its end. If the leftover offset were taken as the
        // new resting place, Y would climb round by round and leave the range.
        for (int i = 0; i < 20; i++)
        {
            animator.SetTrigger("Hop");
            test.Step(7);
            Assert.InRange(Owl.AnchoredPosition.Y, 30, 45);
        }

        // Moves the Owl in the middle of a hop, as a drag would. When the hop's offset is back at
        // 0, exactly these 500 must remain.
        Owl.AnchoredPosition += new Vector2(0, 500);
        test.Wait(1);
        Assert.Equal(500, Owl.AnchoredPosition.Y, 0.001);
    }

    [Fact]
    public void ALoopReachesItsLastKeyRaisesAnAddedEventOnceALapAndAllocatesNothing()
    {
        var animator = test.Build(Stage).Get<Animator>()!;
        animator.AddEvent("Blink", 0.1f, nameof(Cues.Cue));
        // Adding the same event again must not make it fire twice.
        animator.AddEvent("Blink", 0.1f, nameof(Cues.Cue));
        animator.Play("Blink");
        test.Wait(2.2);
        // A lap lasts 0.5 seconds, so 2.2 seconds pass the event at 0.1, 0.6, 1.1, 1.6 and 2.1.
        Assert.Equal(5, animator.Get<Cues>()!.Count);
        // The last key lies exactly on the end of the lap. If the wrap skipped it, the sprite set
        // at 0.4 would still show.
        Assert.Same(test.App.Content.FindSprite("Cast/owl"), Owl.Get<Image>()!.Sprite);

        Assert.Equal(0, Allocation.Least(() => test.Wait(2)));
    }

    [Fact]
    public void AnEventByNameReachesEveryComponentPastAFaultyOne()
    {
        // Faulty stands before Cues, so its exception comes first and must not keep the event from
        // Cues.
        var animator = test.Build("{ Faulty: , Cues: , Animator: { clips: { Wave: { length: 0.2 } } } }").Get<Animator>()!;
        animator.AddEvent("Wave", 0.1f, nameof(Cues.Cue));

        animator.Play("Wave");
        test.Wait(0.5);

        Assert.Equal(1, animator.Get<Cues>()!.Count);
        Assert.Single(test.Errors);
    }

    [Fact]
    public void AClipWaitsWhileHiddenAndRunsBackwardsAtANegativeSpeed()
    {
        var stage = test.Build(Stage);
        var animator = stage.Get<Animator>()!;
        animator.Play("Win");
        test.Wait(0.5);
        stage.SetActive(false);
        test.Wait(1);
        stage.SetActive(true);
        test.Wait(0.1);
        // Win lasts one second, so 0.5 before hiding and 0.1 after give 0.6; the hidden second
        // does not count.
        Assert.Equal(0.6, animator.NormalizedTime, 0.001);

        // From 0.6 the clip runs back to its start, past the key at 0.3, which must switch the
        // Heart off again.
        animator.Speed = -1;
        test.Wait(1);
        Assert.Equal((new Vector2(0.3f, 0), false), (Owl.AnchoredPosition, test.Find("Heart").Active));
    }

    [Fact]
    public void TransitionsFollowParametersTriggersAndTheEndsOfClips()
    {
        // The transition to Closing names no source state, so it can start from any of them. The
        // one to Full needs its condition and also the end of Open.
        var animator = test.Build("""
            Animator:
              start: Closed
              clips: { Closed: { .scale: 0 }, Open: { .scale: { 0.2: 1 } }, Closing: { length: 0.2, next: Closed }, Full: ~, Gone: ~ }
              transitions:
                - { from: Closed, to: Open, when: Open }
                - { to: Closing, when: Shut }
                - { from: Open, to: Full, when: Count >= 2, unless: Shut, atEnd: true }
                - { from: Full, to: Gone, trigger: Leave }
            """).Get<Animator>()!;
        test.Step();
        Assert.Equal(Vector2.Zero, animator.Transform.Scale);

        (Action Act, double Seconds, string State)[] steps =
        [
            (() => animator.SetBool("Shut", true), 0.1, "Closing"),
            (() => { }, 0.15, "Closed"),
            (() => animator.SetBool("Shut", false), 0.1, "Closed"),
            (() => animator.SetBool("Open", true), 0.05, "Open"),
            (() => animator.SetInt("Count", 2), 0.05, "Open"),
            (() => { }, 0.2, "Full"),
            (() => animator.SetTrigger("Leave"), 0.05, "Gone"),
            (() => animator.SetBool("Shut", true), 0.1, "Closing"),
        ];
        // The steps build on each other. Shut stays true while Closing ends, yet the animator
        // rests in Closed. Count reaches 2 early in Open, whose last key is at 0.2, so Full must
        // wait for the longer step after it.
        foreach (var (act, seconds, state) in steps)
        {
            act();
            test.Wait(seconds);
            Assert.Equal(state, animator.CurrentState);
        }
    }

    [Fact]
    public void ASkeletalAnimationReportsEachFinishedClipByNameEvenPastAFaultyListener()
    {
        var figure = test.Build(Stage).Add<SkeletalAnimation>(added => added.AnimationName = "Intro");
        var finished = new List<string>();
        figure.Completed += _ => throw new InvalidOperationException("listener");
        figure.Completed += finished.Add;
        figure.Owner.Get<Animator>()!.Completed += _ => throw new InvalidOperationException("listener");
        // While this is false, no clip may finish, however long the wait.
        figure.Valid = false;
        test.Wait(2);
        Assert.Empty(finished);

        figure.Valid = true;
        test.Wait(2);
        Assert.Equal(["Intro", "Hop"], finished);
        // Two throwing listeners and two finished clips make four errors, and the good listener
        // still hears both names.
        Assert.Equal(4, test.Errors.Length);
    }

    [Theory]
    [InlineData("clips: { A: { Nobody.at: 0 } }", "no object named 'Nobody'")]
    [InlineData("clips: { A: { .glow: 0 } }", "no setting 'glow'")]
    [InlineData("clips: { A: { .at: { soon: 0 } } }", "'soon' is not a time")]
    [InlineData("clips: { A: { .active: { 0: maybe } } }", "'maybe'")]
    [InlineData("clips: { A: { events: { 1: Explode } } }", "method 'Explode'")]
    [InlineData("clips: { A: { next: B } }", "no clip named 'B'")]
    [InlineData("transitions: { to: B }", "no clip named 'B'")]
    [InlineData("transitions: { to: A, when: a b }", "not a condition")]
    public void AFaultIsReportedAtLoadWithItsLine(string setting, string problem)
    {
        // The setting lands on the third line of the text, the line the message must name.
        // Building alone has to fail, without playing a clip.
        var error = Assert.Throws<ContentException>(() => test.Build($"Animator:\n  speed: 1\n  {setting}"));
        Assert.StartsWith("test.yaml:3: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    public sealed class Faulty : Component
    {
        public void Cue() => throw new InvalidOperationException("cue");
    }

    public sealed class Cues : Component
    {
        /// <summary>
        /// Blink finds this field by its name, so a new name needs a change in the Stage text too.
        /// </summary>
        public float level;

        public int Count { get; private set; }

        public void Cue() => Count++;
    }
}
