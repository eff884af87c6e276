/*
 * Checks calendar helpers, epoch seconds, timers and delayed actions against a clock that the
 * tests move themselves. The delays need a TimeService in the scene, and they come due while the
 * test app steps or waits.
 */
using System.Globalization;

namespace Velmora.Framework.Tests;

public sealed class TimeTests
{
    /// <summary>An application whose clock reads 10:30 on Monday, 15 March 2027, that many hours ahead of UTC.</summary>
    internal static TestApp AppInZone(int hours) =>
        new(clock: new SteppedClock(zone: TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(hours), null, null)));

    [Theory]
    [InlineData("03 10:00", "03 08:00", 0)]
    [InlineData("03 23:59", "04 00:00", 1)]
    [InlineData("03 23:59", "05 00:00", 2)]
    [InlineData("03 00:00", "02 23:59", -1)]
    public void DaysTurnAtMidnight(string from, string to, int days)
    {
        using var app = new TestApp();
        DateTime lhs = May(from), rhs = May(to);
        // Midnights are counted, not hours: from 23:59 on the 3rd to 00:00 on the 5th is a day and
        // a minute but gives 2. Going back in time gives a negative number.
        Assert.Equal(days, TimeUtility.DaysSpan(lhs, rhs));
        Assert.Equal((days == 0, days == 1), (TimeUtility.IsSameDay(lhs, rhs), TimeUtility.IsNextDay(lhs, rhs)));
    }

    [Fact]
    public void BoundariesRoundUp()
    {
        using var app = new TestApp();
        var monday = May("03 00:00");
        // 3 May 2027 is a Monday. A time exactly on a boundary stays where it is, and one tick
        // later it moves to the next boundary.
        Assert.Equal(monday, TimeUtility.CeilToDayOfWeek(monday, DayOfWeek.Monday));
        Assert.Equal(May("04 00:00"), TimeUtility.CeilToMidNight(monday.AddTicks(1)));
        Assert.Equal(May("10 00:00"), TimeUtility.CeilToDayOfWeek(monday.AddTicks(1), DayOfWeek.Monday));
    }

    [Fact]
    public void FormattersDropWhatTheyHaveNoPlaceFor()
    {
        // 3725 seconds are 1:02:05. This format drops the hour, and the next one drops the whole
        // day added to it.
        Assert.Equal("02:05", TimeUtility.Seconds2MinuteSecondFormat(3725));
        Assert.Equal("01:02:05", TimeUtility.Seconds2HourMinuteFormat2(86_400 + 3725));
        Assert.Equal("01分钟05秒", TimeUtility.Seconds2HourMinuteFormat3(65));
    }

    [Fact]
    public void EpochSecondsFollowTheDevicesZone()
    {
        using var app = AppInZone(8);
        int now = Utils.CurrentUtcTime();
        Assert.Equal(new DateTime(2027, 3, 15, 2, 30, 0), Utils.ToDateTime(now));
        Assert.Equal(now, Utils.ToUtcTime(TimeUtility.Now()));
        Assert.Equal(app.Clock.Now, Utils.FromUtcTime(now));
        // Given a number, ToUtcTime takes it as local seconds and subtracts the zone's 8 hours.
        Assert.Equal(now - (8 * 3600), Utils.ToUtcTime(now));
        Assert.Equal(new DateTime(2027, 3, 15, 6, 0, 0), TimeUtility.FreshGachBoxDateTime());
        // Two intervals of 10 fit into 25 seconds: 1 + 2 gives 3, 4 + 2 is capped at 5, and a
        // stock of 9, already above the cap, is not cut.
        Assert.Equal([3, 5, 9], new[] { 1, 4, 9 }.Select(stock => Utils.GetIntervalGetStaCount(now - 25, 10, stock, 5)));
    }

    [Fact]
    public void ATimerRunsToItsEnd()
    {
        var timer = new Timer(2, ignoreScale: false);
        timer.Update(1.5f);
        // 1.5 of 2 seconds is 0.75, and reaching a mark exactly does not count as exceeding it.
        Assert.Equal((0.75f, false, false), (timer.NormalizedTime, timer.IsEnd, timer.NormalizedExceed(0.75f)));
        timer.Update(1);
        Assert.Equal((1, true), (timer.NormalizedTime, timer.IsEnd));
        // A timer without a length counts as run out, so its share is 1 and not 0 / 0.
        Assert.Equal(1, default(Timer).NormalizedTime);
    }

    [Fact]
    public void ADelayIsRealTimeFromItsStartAndRunsOnce()
    {
        using var app = new TestApp();
        var service = app.Build("{ name: Time, TimeService: }").Get<TimeService>()!;
        int calls = 0;
        var task = service.CreateScheduledAction(() => calls++, TimeSpan.FromSeconds(1.5));
        Time.Scale = 0;
        app.Wait(2);

        service.StartTask(task);
        // At 60 steps a second, 1.5 seconds are 90 steps. The wait before StartTask does not
        // count, and a time scale of 0 does not hold the delay up.
        app.Step(89);
        Assert.Equal(0, calls);
        app.Step();
        Assert.Equal(1, calls);

        service.StartTask(task);
        app.Wait(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ADelayEndsWhenStoppedOrWithItsScene()
    {
        using var app = new TestApp();
        app.AddContent("Scenes/Room.yaml", "- { name: Time, TimeService: }");
        app.App.Scene.LoadNow("Room");
        string ran = "";
        Utils.DelayCallBack(() => ran += "old", 100);
        // Loading the room again ends the delay that the earlier scene's service held.
        app.App.Scene.LoadNow("Room");
        TimeService.Instance!.StopTask(Utils.DelayCallBack(() => ran += "stopped", 100));
        // A delay of 0 still waits for a later step and does not run inside the call.
        Utils.DelayCallBack(() => ran += "new", 0);

        Assert.Equal("", ran);
        app.Wait(1);
        Assert.Equal("new", ran);
    }

    private static DateTime May(string dayAndTime) => DateTime.Parse($"2027-05-{dayAndTime}", CultureInfo.InvariantCulture);
}
