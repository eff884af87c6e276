/*
 * Runs short input scripts against a Session and checks what arrives in the game. Play parses a
 * text under the name play.txt and carries it out to the end before it returns, so the assertions
 * can follow directly. Pads placed by the tests record the events and the trail of the pointer.
 */
using SkiaSharp;
using Velmora.Phone.Tests;

namespace Velmora.Tools.Tests;

public sealed class InputScriptTests : IDisposable
{
    /// <summary>
    /// No scene is loaded, so the objects that a test adds are the ones its script can hit.
    /// </summary>
    private readonly Session session = new(new SessionOptions { Scene = null });

    public void Dispose() => session.Dispose();

    [Fact]
    public void ADragGlidesThroughItsWayPoints()
    {
        var pad = Pad.Add<Pad>("Big Pad", -300);
        // Shows the three ways to give a point: a name, a name with an offset, and screen pixels.
        // With the screen's centre at 540,960 and y pointing down, 940,560 becomes (940 - 540, 960
        // - 560) = (400, 400) in the world.
        Play("""
            # Up first, then to the right.
            drag "Big Pad" "Big Pad+0,-400" 940,560  # y is down
            """);

        Assert.Equal(["down", "begin", "up", "end"], pad.Events);
        Assert.Contains(new Vector2(-300, 400), pad.Trail);
        Assert.Equal(new Vector2(400, 400), pad.Trail[^1]);
        // The pointer must move in every recorded stride, and never jump by more than 40.
        Assert.All(pad.Trail.Zip(pad.Trail.Skip(1), Vector2.Distance), stride => Assert.InRange(stride, 1, 40));
    }

    [Fact]
    public void ANameMeansTheFrontmostActiveMatch()
    {
        Pad[] pads = [Pad.Add<Pad>("Key-1", -350), Pad.Add<Pad>("Key-1"), Pad.Add<Pad>("Key-1", 350)];
        pads[0].Owner.Add<Canvas>().SortingOrder = 1;
        Play("click Key-1");
        pads[0].Owner.SetActive(false);
        // The name itself contains a hyphen and digit, so the offset -10,5 has to be split off
        // behind it. With the pad on the raised canvas switched off, the last of the other two is
        // in front.
        Play("click Key-1-10,5");

        Assert.Equal([1, 0, 1], pads.Select(pad => pad.Events.Count(name => name == "click")));
    }

    [Fact]
    public void KeysAreHeldAcrossStepsAndForATime()
    {
        // Down is held until its key up, while s is held for 1 second. With the wait of 0.5 this
        // makes 1.5 seconds, and the allowance covers single frames.
        Play("key down Down\nkey s 1\nwait 0.5");
        Assert.Equal(DeviceOrientation.PortraitUpsideDown, Input.Orientation);
        Assert.InRange(Time.Real, 1.5, 1.6);

        Play("key up Down");
        Assert.Equal(DeviceOrientation.Portrait, Input.Orientation);
    }

    [Fact]
    public void AShotShowsTheScreenAtHalfSize()
    {
        new SceneObject("Square").Add<Box>().Color = Color.Black;
        string file = Path.Combine(Device.DataFolder, "shots", "square.png");
        Play($"shot \"{file}\"");

        using var shot = SKBitmap.Decode(file);
        // The square lies in the middle of the picture, at 270,480 of 540 by 960; the corner shows
        // the background.
        Assert.Equal((540, 960, SKColors.Black), (shot.Width, shot.Height, shot.GetPixel(270, 480)));
        Assert.Equal(SKColor.Parse("#FFF8EA"), shot.GetPixel(10, 10));
    }

    [Theory]
    [InlineData("jump 1,1", "unknown step 'jump'")]
    [InlineData("drag 1,1", "expected drag P P [P...]")]
    [InlineData("click 1,x", "'1,x' is not a point")]
    [InlineData("wait -1", "'-1' is not a number")]
    [InlineData("key Banana", "unknown key 'Banana'")]
    [InlineData("click Nobody", "nothing is named 'Nobody'")]
    [InlineData("click Hidden", "'Hidden' is not active")]
    public void AFaultNamesItsFileAndLine(string step, string problem)
    {
        new SceneObject("Hidden").SetActive(false);

        // The bad step stands on the third line, after an empty one, so empty lines must be
        // counted too.
        Assert.StartsWith($"play.txt:3: {problem}", Assert.Throws<ScriptException>(() => Play($"wait 0\n\n{step}")).Message);
    }

    private void Play(string script) => InputScript.Parse(script, "play.txt").Play(session);
}
