/*
 * Checks how routines and the game clock pass time. Step and Wait move a stepped clock, so
 * durations are exact and need no real waiting, while a bare Frame call leaves the clock where it
 * is.
 */
namespace Velmora.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void RoutinesRunAtOnceFollowTheirClockAndDieWithTheirObject()
    {
        var probe = test.Build("{ name: A, Probe: }").Get<Probe>()!;
        int reached = 0;
        var held = new MemoryStream();
        probe.StartRoutine(Steps());
        Assert.Equal(1, reached);

        Time.Scale = 0;
        // Real time passes at scale 0, so the first wait ends, but the game seconds after it stand
        // still.
        test.Wait(3);
        Assert.Equal(2, reached);

        Time.Scale = 2;
        // At scale 2, 0.6 real seconds are 1.2 game seconds, enough for the wait of 1 but not for
        // the 5 that follow.
        test.Wait(0.6);
        Assert.Equal(3, reached);

        probe.Owner.SetActive(false);
        probe.Owner.SetActive(true);
        test.Step(2);
        // Switching the object on again does not revive the routine. Ending it disposes the
        // enumerator, which runs the using block and closes the stream.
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

        // The first three entries belong to the single Frame call. The routine waited for was
        // stopped, not finished, and that counts as ended too.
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
        // Real time counts the stall in full, 5 + 1 = 6, while game time took it as 0.1 and adds 1
        // * 0.5, making 0.6.
        Assert.Equal(6, Time.Real, 0.001);
        Assert.Equal(0.6, Time.Game, 0.001);
    }
}
