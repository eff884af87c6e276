/*
 * Checks the binders that drive animators, particle systems and skeletal figures from a view
 * model. Each test builds a small screen from YAML with Show, changes Model, lets game time pass
 * with Step or Wait, and then reads the component's state. Time matters here: several tests change
 * something midway through a clip or a delay, so the lengths of the waits are part of what is
 * tested.
 */
using Velmora.DataBinding;

namespace Velmora.Tests.DataBinding;

public sealed class AnimationTests : ScreenTest
{
    private const string Clips = "clips: { Idle: { length: 1 }, Hop: { length: 1 } }";

    private Animator Owl => App.Find<Animator>("Owl");

    /// <summary>
    /// The transition from Idle to Hop needs the parameter, so reaching Hop proves that a value set
    /// on an inactive animator was kept or applied again.
    /// </summary>
    [Theory]
    [InlineData("Bool", "Flag", "P")]
    [InlineData("Int", "Number", "P == 2")]
    [InlineData("Float", "Share", "P > 0.4")]
    public void AParameterSetWhileHiddenHoldsWhenShown(string type, string path, string condition)
    {
        Show($$"""
            - name: Holder
              AnimatorBinder: { path: {{path}}, parameterType: {{type}}, parameterName: P }
              children: { name: Owl, Animator: { start: Idle, {{Clips}}, transitions: { to: Hop, when: {{condition}} } } }
            """);
        Assert.Equal("Idle", Owl.CurrentState);
        // The holder goes inactive before the model changes. The three values change together, so
        // each row meets its own condition: Flag is true, Number is 2, and Share is 0.5, above
        // 0.4.
        App.Find("Holder").SetActive(false);
        (Model.Flag, Model.Number, Model.Share) = (true, 2, 0.5f);
        App.Find("Holder").SetActive(true);
        App.Step();
        Assert.Equal("Hop", Owl.CurrentState);
    }

    /// <summary>
    /// A hidden animator still gets its trigger if it is shown after one frame, but has lost it
    /// after two. The visible row shows that two frames alone do no harm.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "Hop")]
    [InlineData(true, 1, "Hop")]
    [InlineData(true, 2, "Idle")]
    public void ATriggerWaitsOneFrameForAHiddenAnimator(bool hidden, int frames, string state)
    {
        Show($$"""
            - name: Owl
              AnimatorBinder: { path: Trigger, parameterType: Trigger, parameterName: Hop }
              Animator: { start: Idle, {{Clips}} }
            """);
        Owl.Owner.SetActive(!hidden);
        Model.Trigger.SetTrigger();
        App.Step(frames);
        Owl.Owner.SetActive(true);
        App.Step();
        Assert.Equal(state, Owl.CurrentState);
    }

    /// <summary>
    /// At time 0 the two binders differ: one runs the command 0.1 seconds in, the other after 1
    /// second of a 2 second clip. A time of 9 in a clip of 0.5 runs it at the clip's end.
    /// </summary>
    [Theory]
    [InlineData("AnimatorEventBinder", 2, 0, 0.1)]
    [InlineData("AnimatorEventBinderEx", 2, 0, 1)]
    [InlineData("AnimatorEventBinderEx", 0.5, 9, 0.5)]
    public void AClipEventRunsOnceHoweverOftenItsTemplateWasUsed(string binder, double length, double time, double expected)
    {
        var moments = new List<double>();
        Model.Anything = new RelayCommand(() => moments.Add(Time.Game));
        App.AddContent("Prefabs/Owl.yaml", $$"""
            Animator: { start: Hop, clips: { Hop: { length: {{length}} } } }
            {{binder}}: { name: Hop, time: {{time}}, commandPath: Anything }
            """);
        var (screen, template) = (Show(""), App.App.Content.FindTemplate("Prefabs/Owl")!);
        // This first copy is destroyed at once, but has already used the template. If each use
        // left an event behind, the second copy would run the command twice and Assert.Single
        // would fail.
        template.Copy(screen).Destroy();
        App.Step();
        template.Copy(screen);
        double start = Time.Game;
        App.Wait(3);
        Assert.Equal(expected, Assert.Single(moments) - start, tolerance: 0.04);
    }

    /// <summary>
    /// The designed speed is 1.5, not 1, so a binder that merely set -1 and 1 would fail.
    /// </summary>
    [Fact]
    public void RollingBackReversesTheDesignedSpeed()
    {
        Show("- { name: Owl, Animator: { speed: 1.5 }, AnimatorRollBackBinder: { path: Flag } }");
        Model.Flag = true;
        Assert.Equal(-1.5f, Owl.Speed);
        Model.Flag = false;
        Assert.Equal(1.5f, Owl.Speed);
    }

    [Fact]
    public void EachPlayShowsTheEffectForTheWholeDelay()
    {
        Show("""
            - ParticlePlayBinder: { sourcePath: Trigger, fx: Stars, isUseDelayTime: true, delayTime: 1 }
              children: { name: Stars, ParticleSystem: { burst: 5, lifetime: 9 } }
            """);
        var stars = App.Find<ParticleSystem>("Stars");
        Assert.False(stars.Owner.Active);
        Model.Trigger.SetTrigger();
        App.Wait(0.8);
        Model.Trigger.SetTrigger();
        App.Wait(0.8);
        // At 1.6 seconds the first play's delay has passed, but the second play began at 0.8 and
        // lasts until 1.8, so the effect must still show. Five particles rather than ten mean the
        // burst started afresh.
        Assert.Equal((true, 5), (stars.Owner.Active, stars.ParticleCount));
        App.Wait(0.3);
        Assert.False(stars.Owner.Active);
    }

    [Fact]
    public void ASelectorRestartsAParticlePlayerThatIsShowing()
    {
        Show("- { name: Stars, ParticlePlayer: {}, ParticleSystem: { burst: 5 }, BoolSelector: { path: Fixed, targets: . } }");
        App.Wait(2);
        // The notice without a name refreshes the selector though no new value was set, and that
        // alone must restart the player.
        Model.NotifyAllPropertiesChanged();
        App.Step();
        Assert.Equal(5, App.Find<ParticleSystem>("Stars").ParticleCount);
    }

    [Fact]
    public void AFigurePlaysByNameWhileValidAndReportsTheEnd()
    {
        var ended = new List<string>();
        (Model.Word, Model.Anything) = ("Hop", new Action<string>(ended.Add));
        Show($$"""
            - Animator: { {{Clips}} }
              SkeletalAnimation:
              SkeletonBinder: { path: Flag }
              SkeletalAnimationBinder: { animationName: Word, completeCB: Anything }
            """);
        // Flag is still false, so the figure is not valid yet and two seconds pass without an end
        // being reported, although Hop lasts only one.
        App.Wait(2);
        Assert.Empty(ended);
        Model.Flag = true;
        App.Wait(2);
        // Idle is asked for, but the source goes away before its one second is over, so its end
        // must not reach the callback.
        Model.Word = "Idle";
        BindUtility.RemoveSource(Model);
        App.Wait(2);
        Assert.Equal(["Hop"], ended);
    }
}
