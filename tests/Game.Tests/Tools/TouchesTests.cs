/*
 * Writes a small prefab into a temporary content folder, opens a session on it and asks TouchProbe
 * which touches get no answer. Stage does the file and session work, and the test compares the
 * spots found with the expected ones, in order. The session is disposed when the test method ends
 * and the folder after it, when xUnit disposes the class.
 */
namespace Velmora.Tools.Tests;

public sealed class TouchesTests : IDisposable
{
    private readonly TemporaryFolder content = new("brenhold-touches-");

    public void Dispose() => content.Dispose();

    [Fact]
    public void OnlyWhatNothingAnswersIsFoundAndIdleMotionIsNoAnswer()
    {
        // The rock sways all the time, the owl hops, the bell only rings, the cloud moves when dragged but not when tapped.
        using var session = Stage("""
            use: Level/Stage
            Canvas:
            children:
              - { name: Sky, silent: the sky, at: [0, 300], size: [900, 300], Box: { color: sky } }
              - name: Rock
                at: [-250, -250]
                size: 220
                Box: { color: sand, oval: true }
                Animator: { start: Sway, clips: { Sway: { loop: true, .rotation: { 0: 0, 0.5: 8, 1: 0 } } } }
              - { use: Level/Prop, name: Owl, with: { sprite: Cast/owl, sound: "" }, at: [250, -250] }
              - name: Bell
                at: [0, -250]
                size: 160
                Box: { color: gold, oval: true, raycastTarget: true }
                Button: { clicked: { call: AudioSource.Play } }
                AudioSource: { clip: chime }
              - { use: Level/Item, name: Cloud, with: { sprite: Cast/cloud }, at: [0, 300] }
            """);

        var spots = new TouchProbe(new TemplateStage(session, "Prefabs/Probe")).SilentSpots();

        // Sky answers nothing either, but it is declared silent and so is not reported. Cloud is
        // listed for its tap alone, since a drag does move it.
        Assert.Equal(["tap Rock", "tap Cloud"], spots.Select(spot => spot.ToString()));
        Assert.Empty(session.Errors);
    }

    private Session Stage(string yaml)
    {
        // The folder has to be there first, because WriteAllText creates only the file.
        Directory.CreateDirectory(Path.Combine(content.Path, "Prefabs"));
        File.WriteAllText(Path.Combine(content.Path, "Prefabs", "Probe.yaml"), yaml);
        return new Session(new SessionOptions { Scene = null, ContentFolders = [content.Path] });
    }
}
