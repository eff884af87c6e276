namespace Velmora.Brenhold;

/// <summary>
/// Makes a child of the managers' object one of their panels, so that a scene names each of its screens once:
/// a screen is also a state of its own name that shows it alone, and a message box opens by its name over the screens.
/// </summary>
public sealed class ScreenPanel : Component
{
    public bool messageBox;

    /// <summary>The children of <paramref name="owner"/> declared so, in their order.</summary>
    public static IEnumerable<SceneObject> Among(SceneObject owner, bool messageBox) =>
        owner.Children.Where(child => child.Get<ScreenPanel>() is { } declared && declared.messageBox == messageBox);
}
