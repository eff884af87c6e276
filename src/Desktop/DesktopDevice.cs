namespace Velmora.Desktop;

/// <summary>The parts of a device that a desktop really has.</summary>
internal sealed class DesktopDevice : Device
{
    public override bool StaysAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
