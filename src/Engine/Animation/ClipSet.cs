/*
 * Turns a node's entries, name by name, into an array of clips, and finds or copies them from
 * there.
 */
namespace Velmora.Engine;

/// <summary>An animator's clips by name.</summary>
public sealed class ClipSet : IContentValue<ClipSet>, IHoldsReferences
{
    private readonly AnimationClip[] clips;

    internal ClipSet(params AnimationClip[] clips) => this.clips = clips;

    public IReadOnlyList<AnimationClip> All => clips;

    static ClipSet IContentValue<ClipSet>.Read(ContentNode node, ValueReader reader) =>
        new([.. node.Entries.Select(entry => ClipReader.Read(entry.Key, entry.Value, reader))]);

    /// <summary>
    /// Null or an unknown name gives null; if two clips share a name, the earlier wins.
    /// </summary>
    public AnimationClip? Find(string? name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>
    /// Passes one remap to all clips.
    /// </summary>
    object IHoldsReferences.Copy(Func<object?, object?> remap) => new ClipSet([.. clips.Select(clip => clip.Copy(remap))]);
}
