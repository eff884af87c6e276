using JsonDiffPatchDotNet;

namespace Velmora.Brenhold;

/// <summary>The difference between two versions of a document, with the hash that the patched text must have.</summary>
public sealed class CloudPatch
{
    public int sourceDocVersion;
    public int targetDocVersion;
    public string? hash;
    public string? diff;

    internal bool HasChanges => sourceDocVersion != targetDocVersion || diff is not null;

    internal static CloudPatch Between(CloudDocument source, CloudDocument target)
    {
        var differ = new JsonDiffPatch();
        string held = source.data ?? "{}";
        string? diff = differ.Diff(held, target.data);
        string patched = diff is null ? held : differ.Patch(held, diff);
        return new CloudPatch
        {
            sourceDocVersion = source.docVersion,
            targetDocVersion = target.docVersion,
            diff = diff,

            // The patched text is indented, and the server's line ends may differ from ours.
            hash = HashUtility.GetMD5Hash(patched.Replace("\r\n", "\n")),
        };
    }
}

/// <summary>The difference between two versions of a whole save.</summary>
public sealed class CloudPatchPackage
{
    public CloudPatch player = new();
    public CloudPatch inventory = new();
    public CloudPatch state = new();
    public CloudPatch version = new();

    internal bool HasChanges => player.HasChanges || inventory.HasChanges || state.HasChanges || version.HasChanges;

    internal static CloudPatchPackage Between(CloudDocumentPackage source, CloudDocumentPackage target) => new()
    {
        player = CloudPatch.Between(source.player, target.player),
        inventory = CloudPatch.Between(source.inventory, target.inventory),
        state = CloudPatch.Between(source.state, target.state),
        version = CloudPatch.Between(source.version, target.version),
    };
}
