/*
 * Builds the commands that menu view models cache in their properties, on top of the screen
 * manager's stack of states.
 */
namespace Velmora.Brenhold;

/// <summary>What the menus' buttons have in common.</summary>
internal static class MenuActions
{
    /// <summary>
    /// Without a screen manager the name is null, so no state counts as on top.
    /// </summary>
    public static bool IsOnTop(string state) => ScreenManagerEx.Instance?.GetPeekStateName() == state;

    public static ICommand Back() => new RelayCommand(() => ScreenManagerEx.Instance?.PopState());

    public static ICommand Open([StateName] string state, string analyticsEvent) =>
        Reported(() => ScreenManagerEx.Instance?.PushState(state), analyticsEvent);

    public static ICommand Reported(Action action, string analyticsEvent) => new RelayCommand(() =>
    {
        // The event follows the action, so an action that throws is not reported.
        action();
        AnalyticsManager.Instance?.SendEvent(analyticsEvent);
    });

    /// <summary>For a command that no screen offers.</summary>
    public static ICommand Nothing() => new RelayCommand(() => { });
}
