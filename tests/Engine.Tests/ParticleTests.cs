/*
 * Checks that particles are drawn and vanish after their lifetime, and that controls used on a
 * parent system act on the system below it.
 */
namespace Velmora.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void ABurstIsDrawnAndLeavesNothingBehind()
    {
        // Speed 0 keeps the burst in the middle, where the picture is sampled.
        var fx = test.Build("{ size: 0, ParticleSystem: { burst: 3, speed: 0, size: 80, lifetime: 1, colors: white } }")
            .Get<ParticleSystem>()!;
        using var picture = new Snapshot(new Viewport(270, 480));
        fx.Play();
        test.Step();
        picture.Update();
        Assert.Equal(Color.White, picture.ColorAt(Vector2.Zero));

        test.Wait(1.1);
        picture.Update();
        Assert.Equal(Color.Black, picture.ColorAt(Vector2.Zero));
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void TheControlsReachTheSystemsBelow()
    {
        var fx = test.Build("""
            ParticleSystem:
            children: [{ name: Rain, ParticleSystem: { rate: 10, loop: true, lifetime: 100 } }]
            """).Get<ParticleSystem>()!;
        // A lifetime of 100 outlasts the test, so the counts add up: a second Play goes on from 10
        // to 20 instead of starting over, and Stop keeps those 20.
        var rain = test.Find<ParticleSystem>("Rain");
        (Action Act, int Count)[] seconds =
            [(fx.Play, 10), (fx.Play, 20), (fx.Stop, 20), (fx.Clear, 0), (fx.Play, 10), (() => fx.Simulate(0.5f), 15)];
        foreach (var (act, count) in seconds)
        {
            act();
            // A frame lasts a sixtieth of a second, so 61 steps run just past one second and leave
            // room for rounding.
            test.Step(61);
            Assert.Equal(count, rain.ParticleCount);
        }
    }
}
