using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Tells what is in front of the player.</summary>
internal static class Sight
{
    /// <summary>The names of the main scene's screens and dialogs, and of what the phone puts over them.</summary>
    public static IEnumerable<string> All =>
        [.. Panels.Select(panel => panel.Name), "Interstitial", "RewardVideo", nameof(StoreDialog)];

    private static List<SceneObject> Panels => ScreenManagerEx.Instance?.panels ?? [];

    extension(Session session)
    {
        /// <summary>From the back to the front.</summary>
        public IEnumerable<string> Showing => Panels.Where(panel => panel.Active)
            .Concat(session.App.Scene.Roots.Where(root => root.Get<Sheet>() is not null))
            .Select(shown => shown.Name);

        /// <summary>Whether the play screen shows, with nothing over it.</summary>
        public bool IsAtLevel => session.Showing.SequenceEqual([ScreenPanelsContainer.MainMenu]);
    }
}
