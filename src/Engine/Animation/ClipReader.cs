/*
 * Turns a content node into an AnimationClip. Read takes the options and events by their reserved
 * keys and hands every other entry to ReadTrack, which splits the key, lets FindTarget resolve the
 * object or component, and picks a kind of track by the setting's type. Names that resolve to
 * nothing are reported as errors on the content node while reading, not during play.
 */
namespace Velmora.Engine;

/// <summary>Reads a clip: its options, its events, and tracks named <c>Path.setting</c> or <c>Path@Class.setting</c>.</summary>
internal static class ClipReader
{
    /// <summary>
    /// Short names for settings of the transform, used only where the key picks no component.
    /// </summary>
    private static readonly Dictionary<string, string> placement = new()
    {
        ["at"] = "anchoredPosition",
        ["size"] = "sizeDelta",
        ["scale"] = "scale",
        ["rotation"] = "rotation",
    };

    public static AnimationClip Read(string name, ContentNode node, ValueReader reader)
    {
        var ease = node.Find("ease") is { } paced ? reader.Read<Ease>(paced) : Ease.Smooth;
        var events = node.Find("events") is { } timed ? ReadEvents(timed, reader) : [];

        // Offsets go last, because they add to what the other tracks set.
        Track[] tracks = [.. node.Entries
            .Where(entry => entry.Key is not ("ease" or "events" or "length" or "loop" or "next"))
            .Select(entry => ReadTrack(entry.Key, entry.Value, reader, ease))
            .OrderBy(track => track is OffsetTrack)];
        // Without a given length the clip lasts until its latest track end or event: tracks ending
        // at 0.5 and 1.2 with a last event at 2 give 2. Appending the event time also keeps Max
        // from failing on a clip without tracks.
        float lastEvent = events is [.., var last] ? last.Time : 0;
        float length = node.Find("length") is { } given ? reader.Read<float>(given)
            : tracks.Select(track => track.End).Append(lastEvent).Max();
        if (!float.IsFinite(length) || length < lastEvent)
        {
            throw node.Require("length").Error($"the length of '{name}' must be at least {lastEvent}");
        }

        bool loops = node.Find("loop") is { } loop && reader.Read<bool>(loop);
        return new AnimationClip(name, length, loops, node.Find("next")?.Text, tracks, events);
    }

    private static ClipEvent[] ReadEvents(ContentNode node, ValueReader reader)
    {
        // The value of a key is kept as a raw node, because one time may hold several calls; each
        // becomes an event of its own with that time, in the order written.
        var keys = Keyframes<ContentNode>.Read(node, reader, Ease.Step, calls => calls);
        return [.. keys.Times.SelectMany((time, i) => keys.Values[i].Items.Select(call => ReadEvent(time, call, reader)))];
    }

    private static ClipEvent ReadEvent(float time, ContentNode call, ValueReader reader) => call.Scalar switch
    {
        null => new ClipEvent(time, null, reader.Read<SceneEvent>(call)),
        var method when reader.Owner.Understands(method) => new ClipEvent(time, method),
        var method => throw call.Error($"no component of '{reader.Owner.Name}' has a method '{method}'"),
    };

    private static Track ReadTrack(string key, ContentNode node, ValueReader reader, Ease ease)
    {
        // "Door.at" splits into the path "Door" and the name "at". Without a dot the index is -1,
        // so the whole key is the name and the path is empty.
        int dot = key.LastIndexOf('.');
        string name = key[(dot + 1)..];
        var (holder, picked) = FindTarget(key[..Math.Max(dot, 0)], node, reader);
        if (picked is null && placement.TryGetValue(name, out string? property))
        {
            (picked, name) = (holder.Transform, property);
        }

        // These two act on the object itself and not on a setting, so they are handled before the
        // lookup below, which would reject them or find a component's setting of the same name.
        if (picked is null && name is ("by" or "active"))
        {
            return name == "by" ? new OffsetTrack(holder.Transform, Keys<Vector2>()) : Steps(holder, null, typeof(bool));
        }

        // The first component with such a setting wins, and the transform is tried last.
        Component[] candidates = picked is null ? [.. holder.Components, holder.Transform] : [picked];
        var target = Array.Find(candidates, component => Setting.Find(component.GetType(), name) is not null)
            ?? throw node.Error($"'{picked?.ToString() ?? holder.Name}' has no setting '{name}'");
        var setting = Setting.Find(target.GetType(), name)!;
        // Only these five types can glide between keys; any other, such as bool, jumps from value
        // to value.
        return setting.Type switch
        {
            var type when type == typeof(float) => Blends<float>(float.Lerp),
            var type when type == typeof(Vector2) => Blends<Vector2>(Vector2.Lerp),
            var type when type == typeof(Vector3) => Blends<Vector3>(Vector3.Lerp),
            var type when type == typeof(Vector4) => Blends<Vector4>(Vector4.Lerp),
            var type when type == typeof(Color) => Blends<Color>(Color.Lerp),
            var type => Steps(target, setting, type),
        };

        Keyframes<T> Keys<T>() => Keyframes<T>.Read(node, reader, ease, reader.Read<T>);

        Track Blends<T>(Func<T, T, float, T> blend) where T : struct => new BlendTrack<T>(target, setting, Keys<T>(), blend);

        Track Steps(object stepped, Setting? of, Type type) =>
            new StepTrack(stepped, of, Keyframes<object?>.Read(node, reader, ease, value => reader.Read(value, type)));
    }

    private static (SceneObject Holder, Component? Picked) FindTarget(string path, ContentNode where, ValueReader reader)
    {
        var owner = reader.Owner;
        // An object found at the path takes precedence over a component of the owner whose class
        // has that name.
        if (owner.Search(path) is null && owner.Components.FirstOrDefault(component => component.GetType().Name == path) is { } own)
        {
            return (owner, own);
        }

        string[] parts = path.Split('@');
        var holder = reader.FindObject(parts[0], where);
        return (holder, parts is [_, var className] ? ValueReader.FindComponent(holder, className, where) : null);
    }
}
