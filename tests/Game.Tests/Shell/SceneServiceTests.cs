/*
 * Runs the game through a headless-style Session up to its start and checks two results: which
 * scenes had a time service of their own, and the exact bytes of the version save.
 */
using Velmora.Tools;

namespace Velmora.Brenhold.Tests;

public sealed class SceneServiceTests
{
    [Fact]
    public void Every_scene_on_the_way_in_has_a_time_service_of_its_own()
    {
        using var game = new Session();
        HashSet<string> timed = [];
        game.Stepped += _ =>
        {
            // Comparing the owner's scene with the running one keeps a service left over from the
            // previous scene from counting.
            if (TimeService.Instance is { } time && time.Owner.Scene == game.App.Scene)
            {
                timed.Add(game.App.Scene.Name);
            }
        };

        game.WaitForStart();

        Assert.Equal(["Splash", "Start", "Main"], timed);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_shipped_keys_write_the_save_as_they_always_have()
    {
        using var folder = new TemporaryFolder();
        // The inner block disposes the session before the file is read, while the outer folder
        // outlives both.
        using (var game = new Session(new SessionOptions { DataFolder = folder.Path }))
        {
            game.WaitForStart();
        }

        // Worked out by other means from the scene's settings: AES-256-CBC of {"saveVersion":"1.0.1"}, then its HMAC-SHA1.
        Assert.Equal(
            "6C11C50EC0E7C81048F62B77DF19DDBBC1A980E820DB87FC114550F2CB016AF4F995712338507DEE0F6D1D7BD6A16736C0DC2F49",
            Convert.ToHexString(File.ReadAllBytes(Path.Combine(folder.Path, "Version.json"))));
    }
}
