/*
 * Checks how events sent through AnalyticsManager become JSON lines in a size-limited file. The
 * constructor registers an AnalyticsFile in the device's data folder and then adds the manager;
 * tests send events and read the file back through Lines and Events. Events sent before the first
 * app.Step are refused, so tests that expect output step first.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Velmora.Phone;

namespace Velmora.Brenhold.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private const int MaxBytes = 2000;

    private readonly TestApp app = new();
    private readonly AnalyticsManager analytics;

    public AnalyticsTests()
    {
        // The app field is initialized before this body runs, and the service is registered before
        // the manager is added.
        Registry.Set<IAnalyticsService>(new AnalyticsFile(FilePath, MaxBytes));
        analytics = new SceneObject("Analytics").Add<AnalyticsManager>();
    }

    private static string FilePath => Path.Combine(Device.DataFolder, AnalyticsFile.FileName);

    private static JObject[] Lines => [.. File.ReadLines(FilePath).Select(JObject.Parse)];

    /// <summary>
    /// One text per line, the name followed by its parameters as JSON; an event without parameters
    /// reads "button_shop null".
    /// </summary>
    private static string[] Events => [.. Lines.Select(line => $"{line["name"]} {JsonExtension.ToJson(line["parameters"])}")];

    public void Dispose() => app.Dispose();

    [Fact]
    public void EventsAreShapedWhateverTheCulture_AndEarlyOrInvalidOnesAreDropped()
    {
        // German writes 3.5 as "3,5", so the expected "3.5" shows that the current culture is not
        // used.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        analytics.SendEvent("too_early");
        app.Step();

        object?[] events = ["button_shop", null, 7, AnalyticsType.Freebox_Count_Rolled, new LevelTime { level = 12, time = 3.5 }, new Plain()];
        // Six inputs give four lines: null leaves neither a line nor an error, and 7 leaves only
        // the Int32 error.
        Array.ForEach(events, analytics.SendEvent);

        Assert.Equal(
            ["button_shop null", "Freebox_Count_Rolled null", """LevelTime {"level":"12","time":"3.5"}""", """Plain {"n":"1","word":"two"}"""],
            Events);
        Assert.Collection(
            app.Errors,
            error => Assert.EndsWith("status:UnavailableOther", error),
            error => Assert.Equal("Invalid event type System.Int32", error));
    }

    [Fact]
    public void AnEventThatCannotBeShapedIsLoggedAndNotThrownAtItsSender()
    {
        app.Step();
        // Turning the field into text throws. The exception has to end up in the error log, with
        // no file begun.
        analytics.SendEvent(new Unprintable());

        Assert.Contains(app.Errors, error => error.Contains("no text for this"));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void APostedEventIsSentOnlyWhenItHasChanged()
    {
        app.Step();
        // In each round the second post replaces the first before SendAll, so star 1 is never
        // written. The rounds then offer 3, 3 and 5, and the repeated 3 is skipped, which leaves
        // two lines.
        foreach (int stars in new[] { 3, 3, 5 })
        {
            analytics.PostEvent(new GameRate { star = 1 });
            analytics.PostEvent(new GameRate { star = stars });
            analytics.SendAll();
        }

        Assert.Equal(["""GameRate {"star":"3"}""", """GameRate {"star":"5"}"""], Events);
    }

    [Fact]
    public void TheFileKeepsTheNewestWholeLines_WithTheNameOnceItHasArrived()
    {
        app.Step();
        PlayerCharacter.Instance.PlayerMsg.Username = "Olive";
        for (int i = 1; i <= 100; i++)
        {
            analytics.SendEvent($"event_{i}");
            // Checked after each event, because the limit must hold all the time and not just at
            // the end.
            Assert.InRange(new FileInfo(FilePath).Length, 1, MaxBytes);
        }

        Assert.Equal("event_100 null", Events[^1]);
        // Lines parses each line as JSON, so a line cut in half by trimming would throw here.
        Assert.All(Lines, line => Assert.Equal(("Olive", "Store"), ((string?)line["user"], (string?)line["signUpMethod"])));
    }

    [Theory]
    [InlineData(false, 0L, true)]
    [InlineData(true, 0L, false)]
    [InlineData(false, long.MaxValue, false)]
    public void AnEventIsRecordedOnlyWhileTheSaveCanBeWritten_AndTheDiskKeepsItsReserve(bool saveFails, long reserve, bool recorded)
    {
        app.Step();
        if (saveFails)
        {
            // This application has no keys, so every write of the save fails.
            DatabaseService.Instance.Load();
            // Waits for the failure to be reported; otherwise the event below could be logged
            // while the save still seems healthy.
            Assert.True(SpinWait.SpinUntil(() => DatabaseService.Instance.Problem != SaveProblem.None, TestApp.Patience));
        }

        // A reserve of long.MaxValue is more than any disk has free, so that case must record
        // nothing.
        var file = new AnalyticsFile(FilePath, MaxBytes, reserve);
        file.SetCollectionEnabled(true);
        file.LogEvent("button_shop");

        Assert.Equal(recorded, File.Exists(FilePath));
    }

    /// <summary>An event record of the plainest kind: a class whose fields have no wire positions.</summary>
    private sealed class Plain
    {
        public int n = 1;
        public string word = "two";
    }

    private sealed class Unprintable
    {
        public Refusing value = new();
    }

    private sealed class Refusing
    {
        public override string ToString() => throw new FormatException("no text for this");
    }
}
