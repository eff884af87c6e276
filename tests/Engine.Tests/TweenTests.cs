/*
 * Checks tweens and sequences on one object, dart, by moving the stepped clock and comparing
 * positions with worked numbers. Completion callbacks write to the heard list, which shows both
 * their order and which of them never came.
 */
namespace Velmora.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestApp test = new();
    private readonly RectTransform dart;
    private readonly List<string> heard = [];

    public TweenTests() => dart = test.Build("{ name: Dart, rotation: 350 }").Transform;

    public void Dispose() => test.Dispose();

    [Fact]
    public void ASequencePlaysItsPartsInTurnEachFromWhereTheLastEnded()
    {
        new Sequence()
            .AppendInterval(1)
            .Append(dart.MoveAnchoredTo(new(100, 0), 1).SetEase(Ease.Linear))
            .Join(dart.RotateTo(30, 1).SetEase(Ease.Linear).OnComplete(() => heard.Add($"at {dart.AnchoredPosition.X}")))
            .Append(dart.MoveAnchoredTo(new(100, 50), 0.3f))
            .OnComplete(() => heard.Add("done"));

        test.Wait(1.5);
        // After the interval of 1, half of the one-second move is done: 50 of 100. The turn from
        // 350 to 30 takes the short way of 40 degrees, so half of it ends at 370, read as 10.
        Assert.Equal(50, dart.AnchoredPosition.X, 0.1);
        Assert.Equal(10, dart.Rotation, 0.1);
        test.Wait(2);
        Assert.Equal(new Vector2(100, 50), dart.AnchoredPosition);
        // The joined parts finish together, and the move is already at its end when the turn's
        // callback reads it.
        Assert.Equal(["at 100", "done"], heard);
    }

    [Fact]
    public void ZeroDurationCompletesButKillingOrLosingTheTargetDoesNot()
    {
        var doomed = test.Build("name: Doomed");
        dart.ScaleTo(new(2), 0).OnComplete(() => heard.Add("instant"));
        dart.MoveLocalTo(new(5, 5), 0.1f).OnComplete(() => heard.Add("killed")).Kill();
        // Losing its target ends the whole sequence without calling its OnComplete.
        var orphan = new Sequence().Append(doomed.Transform.ScaleTo(Vector2.Zero, 0.1f)).OnComplete(() => heard.Add("orphan"));
        doomed.Destroy();

        test.Wait(1);
        Assert.Equal(["instant"], heard);
        Assert.Equal((new Vector2(2), Vector2.Zero), (dart.Scale, dart.Position));
        Assert.False(orphan.IsActive);
    }

    [Fact]
    public void ALoopingPathWaitsWhilePausedOrHidden()
    {
        // The path starts at the dart's own place, so the closed triangle measures 300 + 400 + 500
        // = 1200 units, or 1000 a second.
        var path = dart.MoveAlong([new(300, 0), new(300, 400)], 1.2f, closed: true).SetLoops(Tween.Forever);
        test.Wait(1.4);
        path.Pause();
        test.Wait(0.5);
        path.Play();
        dart.Owner.SetActive(false);
        test.Wait(0.5);
        // 1.4 seconds are one lap and 0.2 more, hence 200. Neither the pause nor the hidden time
        // has moved it on.
        Assert.Equal(200, dart.Position.X, 0.1);

        dart.Owner.SetActive(true);
        test.Wait(0.3);
        // 0.3 seconds add 300 units, making 500 into the lap: 300 across and 200 up.
        Assert.Equal(0, Vector2.Distance(new(300, 200), dart.Position), 0.1);
    }

    [Fact]
    public void TweensWaitWhileTimeStandsStillAndAFaultyOneEndsAlone()
    {
        Time.Scale = 0;
        Tween.Count(0, 1, 1, _ => throw new InvalidOperationException());
        new Sequence().Append(Tween.Count(0, 9, 0.1f, _ => { }).OnComplete(() => heard.Add("lap"))).SetLoops(2);

        test.Wait(0.5);
        Assert.Empty(heard);
        Time.Scale = 1;
        test.Wait(1);
        // SetLoops(2) means two runs in all, and the inner callback fires on each. The faulty
        // tween is dropped after its first throw, so there is one error.
        Assert.Equal(["lap", "lap"], heard);
        Assert.Single(test.Errors);
    }

    /// <summary>
    /// Keys may be written in any order: at 0.75, halfway between 2 at 0.5 and 4 at 1, the value is
    /// 3. Outside the keys the nearest value holds.
    /// </summary>
    [Theory]
    [InlineData("{ 0.5: 2, 1: 4 }", 0, 2)]
    [InlineData("{ 1: 4, 0.5: 2 }", 0.75f, 3)]
    [InlineData("{ 0.5: 2, 1: 4 }", 9, 4)]
    [InlineData("in", 0.5f, 0.25f)]
    public void CurvesBlendBetweenTheirKeysAndHoldOutside(string written, float time, float expected)
    {
        var curve = new ValueReader(test.App.Content, dart.Owner, []).Read<Curve>(ContentNode.Parse(written, "curve.yaml"));
        Assert.Equal(expected, curve.Evaluate(time));
    }
}
