namespace Velmora.Brenhold;

/// <summary>The message box that shows while a rewarded video is fetched.</summary>
internal static class LoadingPanel
{
    public const string Name = "LoadingViewModelPanel";

    public static bool IsOpen => ScreenManagerEx.Instance?.IsPanelOpened(Name) == true;

    public static void Open() => MessageBoxManager.Instance?.Open(Name);

    public static void Close() => MessageBoxManager.Instance?.Close(Name, isCallback: true);
}
