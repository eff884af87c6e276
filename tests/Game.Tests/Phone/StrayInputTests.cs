/*
 * Checks that the wheel and right clicks set off no button, and that no touch is left in
 * Input.Touches once a dialog has opened or closed.
 */
namespace Velmora.Brenhold.Tests;

public sealed class StrayInputTests : WholeGameFixture
{
    [Fact]
    public void RightClicksAndTheWheelPressNoButton_AndNoFingerRestsThroughADialogOpeningOrClosing()
    {
        Fumble("Hint");
        Assert.False(Shows("Watch"));

        Game.RightClick("Settings");
        Click("Hint");
        Assert.Empty(Input.Touches);

        Fumble("Watch");
        Assert.Equal((true, false), (Shows("Watch"), Shows("CloseAd")));

        Game.RightClick("Watch");
        Esc();
        Assert.Equal((false, 0, "MainMenu"), (Shows("Watch"), Input.Touches.Count, State));
    }

    /// <summary>
    /// The wait gives a dialog opened by mistake time to appear before the caller asserts.
    /// </summary>
    private void Fumble(string button)
    {
        Game.Wheel(button, 2);
        Game.RightClick(button);
        Game.RightClick(button);
        Game.Wait(0.5);
    }
}
