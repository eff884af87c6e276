namespace Velmora.Framework.Tests;

public sealed class EffectTests : IDisposable
{
    private const string Fountain = "ParticleSystem: { rate: 60, loop: true, lifetime: 5 }";

    private readonly TestApp app = new();

    private ParticleSystem Fx => app.Find<ParticleSystem>("Fx");

    public void Dispose() => app.Dispose();

    [Fact]
    public void OnlyAnEffectThatIsShowingIsToldToStartOver()
    {
        var probe = app.Build($"{{ name: Fx, active: false, {Fountain} }}").Add<Probe>();
        ParticlePlayer.PlayFx(Fx);
        app.Step(5);
        Assert.Equal((0, 5), (probe.Inits, Fx.ParticleCount));

        ParticlePlayer.PlayFx(Fx.Owner);
        Assert.Equal((1, 5), (probe.Inits, Fx.ParticleCount));
        ParticlePlayer.PlayFx(Fx);
        Assert.Equal((2, 0), (probe.Inits, Fx.ParticleCount));
        ParticlePlayer.StopFx(Fx);
        Assert.False(Fx.Owner.Active);
    }

    [Fact]
    public void MissingPiecesAreSkipped()
    {
        var events = app.Build($"{{ name: Fx, {Fountain}, AnimationEventAction: {{ configs: {{ key: Pop, audioName: pop, fxs: . }} }} }}")
            .Get<AnimationEventAction>()!;
        ParticlePlayer.StopFx((ParticleSystem?)null);
        ParticlePlayer.PlaySmoothFx(Fx);
        ParticlePlayer.StopSmoothFx(Fx);
        events.PlayEffect("Pop");
        Assert.False(Fx.IsPlaying);

        app.Step();
        events.PlayEffect("Pop");
        Assert.True(Fx.IsPlaying);
    }

    [Fact]
    public void AnEffectPlaysOnItsFirstEnableAndReturnsWithItsParent()
    {
        var parent = app.Build($"{{ name: Parent, children: [{{ name: Fx, ParticlePalyOnEnable: , {Fountain} }}] }}");
        Assert.True(Fx.IsPlaying);
        parent.SetActive(false);
        Assert.False(Fx.IsPlaying);
        parent.SetActive(true);
        Assert.True(Fx.IsPlaying && Fx.Owner.Active);
    }

    [Fact]
    public void ASmoothStopHidesLaterUnlessPlayedAgain()
    {
        app.Build(
            $"{{ name: Fx, active: false, {Fountain}, ParticleSmoothStop: {{ scheduleTime: 1, enableDelay: true, delayTime: 0.5 }} }}");
        ParticlePlayer.PlaySmoothFx(Fx);
        ParticlePlayer.StopSmoothFx(Fx);
        app.Wait(0.4);
        Assert.False(Fx.Owner.Active);
        app.Wait(0.2);
        Assert.True(Fx.IsPlaying);

        ParticlePlayer.StopSmoothFx(Fx);
        ParticlePlayer.PlaySmoothFx(Fx);
        app.Wait(2);
        int inTheAir = Fx.ParticleCount;
        ParticlePlayer.StopSmoothFx(Fx);
        app.Wait(0.9);
        Assert.Equal((true, inTheAir), (Fx.Owner.Active, Fx.ParticleCount));
        app.Wait(0.2);
        Assert.False(Fx.Owner.Active);
    }

    [Fact]
    public void ARealTimeEffectRunsWhileTheGameStands()
    {
        app.Build($"{{ name: Fx, {Fountain}, ParticleSystemPlayHelper: , ParticleRealTimeEmiter: }}");
        Time.Scale = 0;
        app.Step(10);
        Assert.Equal(10, Fx.ParticleCount);
    }

    [Fact]
    public void ASwitcherTriggersAClipWhoseEventsPlaySoundsAndSendMessages()
    {
        var probe = app.Build("""
            name: Owl
            AnimatorStateSwitcher: { animator: ., during: [2, 2], stateTrigger: Blink }
            AnimationEventAction: { configs: { key: Hoot, audioName: hoot } }
            AnimationEventCodeAction: { codeObject: . }
            Animator:
              clips:
                Blink:
                  events:
                    0.1: { call: AnimationEventAction.PlayEffect, with: Hoot }
                    0.2: { call: AnimationEventAction.PlayEffect, with: Unknown }
                    0.3: { call: AnimationEventCodeAction.AnimationCodeFunction, with: Init }
            """).Add<Probe>();
        Registry.Set<IAudioPlayer>(probe);

        app.Wait(1.9);
        Assert.Empty(probe.Sounds);
        app.Wait(3);
        Assert.Equal([("hoot", false), ("hoot", false)], probe.Sounds);
        Assert.Equal(2, probe.Inits);
        Assert.Empty(app.Errors);

        probe.Get<AnimationEventCodeAction>()!.AnimationCodeFunction("Nope");
        Assert.Single(app.Errors);
    }

    private sealed class Probe : Component, IAudioPlayer
    {
        public int Inits { get; private set; }

        public List<(string, bool)> Sounds { get; } = [];

        public void Init() => Inits++;

        public void PlaySingleAudio(string audioName, bool isBgm) => Sounds.Add((audioName, isBgm));
    }
}
