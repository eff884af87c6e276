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
            if (TimeService.Instance is { } time && time.Owner.Scene == game.App.Scene)
            {
                timed.Add(game.App.Scene.Name);
            }
        };

        game.WaitForStart();

        Assert.Equal(["Splash", "Start", "Main"], timed);
        Assert.Empty(game.Errors);
    }
}
