/*
 * Copies in two passes. The first builds the new objects and bare components and maps each
 * original to its twin; the second fills in the component settings, replacing references through
 * that map. The order matters, because a component may refer to one that comes later in the tree.
 */
using System.Collections;

namespace Velmora.Engine;

/// <summary>Copies a tree of objects setting by setting, pointing references within the tree at their copies.</summary>
internal sealed class Copier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Copy(SceneObject original)
    {
        var copier = new Copier();
        var copy = copier.CopyStructure(original);
        // Copying settings must not add to the map, since it is being enumerated here.
        foreach (var (from, to) in copier.copies)
        {
            if (from is Component)
            {
                copier.CopySettings(from, to);
            }
        }

        // Only the descendants have been linked to parents; placing the top object is left to the
        // caller.
        return copy;
    }

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.Scene) { Tag = original.Tag, Silent = original.Silent, Layer = original.Layer };
        copy.SetActive(original.Active);
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(twin);
            copies[component] = twin;
        }

        foreach (var child in original.Children)
        {
            CopyStructure(child).Link(copy);
        }

        return copy;
    }

    private object CopySettings(object from, object to)
    {
        foreach (var setting in Setting.AllOf(from.GetType()))
        {
            if (setting.IsCopied)
            {
                setting.Set(to, CopyValue(setting.Get(from)));
            }
        }

        return to;
    }

    /// <summary>
    /// A reference to something inside the tree becomes its twin, and one to something outside
    /// stays as it is. Lists, events and setting groups are built anew, so changing the copy's
    /// leaves the original's alone; one reached through two settings becomes two.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or ValueType => value,
        Component or SceneObject => copies.GetValueOrDefault(value, value),
        SceneEvent wired => CopyEvent(wired),
        IHoldsReferences holder => holder.Copy(CopyValue),
        IList list => Lists.Make(list.GetType(), [.. list.Cast<object?>().Select(CopyValue)]),
        _ when Setting.IsGroup(value.GetType()) => CopySettings(value, Activator.CreateInstance(value.GetType())!),
        _ => value,
    };

    private SceneEvent CopyEvent(SceneEvent original)
    {
        var copy = (SceneEvent)Activator.CreateInstance(original.GetType())!;
        foreach (var call in original.Calls)
        {
            // Arguments are mapped like the target, so a call between two objects of the tree ends
            // up wholly among the copies.
            copy.Calls.Add(new SceneCall(CopyValue(call.Target)!, call.Method, [.. call.Arguments.Select(CopyValue)]));
        }

        return copy;
    }
}
