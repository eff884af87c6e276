namespace Velmora.Brenhold;

/// <summary>One document as the cloud keeps it: its JSON text, the hash of that text and its write counter.</summary>
public sealed class CloudDocument
{
    public int docVersion;
    public string? hash;
    public string? data;

    internal static CloudDocument Of(object document, int docVersion)
    {
        string json = JsonExtension.ToJson(document);
        return new CloudDocument { docVersion = docVersion, hash = HashUtility.GetMD5Hash(json), data = json };
    }
}

/// <summary>A whole save as the cloud keeps it.</summary>
public sealed class CloudDocumentPackage
{
    public CloudDocument player = new();
    public CloudDocument inventory = new();
    public CloudDocument state = new();
    public CloudDocument version = new();
}
