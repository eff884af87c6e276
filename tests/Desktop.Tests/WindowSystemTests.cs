using Velmora.Phone;

namespace Velmora.Desktop.Tests;

/// <summary>The window system as the game starts it, on a driver that shows nothing, which every machine has.</summary>
public sealed class WindowSystemTests
{
    [Fact]
    public void ADriverThatShowsNothingIsRefused_AndTheWindowSystemIsStoppedAgain()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");

        var error = Assert.Throws<LaunchException>(GameWindow.StartVideo);

        Assert.Equal("no display to open a window on", error.Message);
        Assert.Equal(default, SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO));
    }
}
