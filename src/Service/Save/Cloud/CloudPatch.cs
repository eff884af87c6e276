namespace Velmora.Brenhold;

/// <summary>The difference between two versions of a document, with the hash that the patched text must have.</summary>
public sealed class CloudPatch
{
    public int sourceDocVersion;
    public int targetDocVersion;
    public string? hash;
    public string? diff;
}

/// <summary>The difference between two versions of a whole save.</summary>
public sealed class CloudPatchPackage
{
    public CloudPatch player = new();
    public CloudPatch inventory = new();
    public CloudPatch state = new();
    public CloudPatch version = new();
}
