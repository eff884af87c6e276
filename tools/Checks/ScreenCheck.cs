/*
 * Compares the screen states and message boxes that are named with those that the scenes' managers
 * have. Faults gathers the built roots by scene file, and SceneFaults holds each scene to its own
 * managers. Names written in code go through CodeFaults and are held to those of all scenes
 * together, because a call does not tell which scene it runs in.
 */
using System.Reflection;
using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Every state and message box that a scene or the game's code names is one that a scene has.</summary>
internal sealed class ScreenCheck : ICheck
{
    public static IEnumerable<string> CodeFaults(Assembly code, IEnumerable<string> states, IEnumerable<string> boxes) =>
        Unknown<StateNameAttribute>(code, states, "screen state").Concat(Unknown<MessageBoxNameAttribute>(code, boxes, "message box"));

    public IEnumerable<string> Faults(BuiltContent content)
    {
        // Templates are left out, since the managers their names refer to may be in the scene that
        // uses them. A scene can have several roots, so they are grouped by file.
        var scenes = content.Trees.Where(tree => tree.File.StartsWith("Scenes/", StringComparison.Ordinal))
            .GroupBy(tree => tree.File, tree => tree.Root).ToList();
        var faults = scenes.SelectMany(scene => SceneFaults(scene.Key, [.. scene]));
        var roots = scenes.SelectMany(scene => scene).ToArray();
        var states = All<ScreenManagerEx>(roots).SelectMany(screens => screens.Component.StateNames);
        var boxes = All<MessageBoxManager>(roots).SelectMany(manager => manager.Component.BoxNames);
        return faults.Concat(CodeFaults(typeof(ScreenManagerEx).Assembly, states, boxes));
    }

    private static IEnumerable<string> Unknown<TMark>(Assembly code, IEnumerable<string> names, string kind) where TMark : Attribute
    {
        var known = names.ToHashSet();
        // A method that passes the same unknown name twice is reported once.
        return LiteralArguments.Of<TMark>(code).Where(call => !known.Contains(call.Value)).Distinct()
            .Select(call => $"{call.Caller}: no {kind} is named '{call.Value}'");
    }

    private static IEnumerable<string> SceneFaults(string file, SceneObject[] roots)
    {
        var states = All<ScreenManagerEx>(roots).SelectMany(screens => screens.Component.StateNames).ToHashSet();
        var boxes = All<MessageBoxManager>(roots).SelectMany(manager => manager.Component.BoxNames).ToHashSet();
        (string Where, string Name)[] statesNamed =
        [
            .. All<ScreenManagerEx>(roots).Select(found => (found.Where, found.Component.startState)),
            .. All<SplashController>(roots).SelectMany(found => found.Component.actions.Select(action => (found.Where, action.stringValue))),
            .. All<ChangeMenuTaskController>(roots)
                .SelectMany(found => found.Component.actions.Select(action => (found.Where, action.menuStateName))),
        ];
        // Any component with a public field of this name is covered, whatever its type. Renaming
        // the field, or making it a property, would drop it from the check without an error. A
        // null or empty name counts as naming no box.
        var boxesNamed = All<Component>(roots)
            .Select(found => (found.Where, Name: found.Component.GetType().GetField("messageBoxName")?.GetValue(found.Component) as string))
            .Where(found => !string.IsNullOrEmpty(found.Name));

        // Unlike box names, state names are not filtered, so an empty one is a fault unless a
        // state has that name.
        return statesNamed.Where(named => !states.Contains(named.Name))
            .Select(named => $"{file}: {named.Where}: no screen state is named '{named.Name}'")
            .Concat(boxesNamed.Where(named => !boxes.Contains(named.Name!))
                .Select(named => $"{file}: {named.Where}: no message box is named '{named.Name}'"));
    }

    /// <summary>
    /// Inactive objects count too, both where a name is used and where a manager offers it.
    /// </summary>
    private static IEnumerable<(string Where, T Component)> All<T>(SceneObject[] roots) where T : Component =>
        roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true)).Select(found => (found.Owner.Path, found));
}
