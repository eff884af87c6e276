namespace Velmora.Brenhold;

/// <summary>The one listener to the back key: on the bare main menu it offers to leave, elsewhere it closes what is on top.</summary>
public sealed class GameMenuCloseManager : Component
{
    public void GameExit() => ExitGameMesaageBox.Instance?.Show();

    public void OpenExitGameAd() => Utils.OpenAd(AdCategory.ExitGame, null);

    protected override void OnUpdate()
    {
        if (!Input.WasReleased(Key.Escape) || ScreenManagerEx.Instance is not { } screens)
        {
            return;
        }

        bool noBox = string.IsNullOrEmpty(MessageBoxManager.Instance?.CurrentOpenMSG);
        if (noBox && screens.GetPeekStateName() == ScreenPanelsContainer.MainMenu)
        {
            GameExit();
        }
        else
        {
            screens.OnExecutePhysicExit();
        }
    }
}
