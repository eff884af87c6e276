namespace Velmora.Engine;

/// <summary>A file on disk or in a bundle, read when it is needed.</summary>
public sealed record ContentFile(string Path, Func<byte[]> Read)
{
    /// <summary>Without folder and extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public static ContentFile OnDisk(string path) => new(path, () => File.ReadAllBytes(path));

    /// <summary>Whether a relative path, which may come from outside, stays below the folder that it is joined to.</summary>
    public static bool StaysInside(string path) =>
        path is not ['/' or '\\', ..] && !path.Contains(':') && !path.Split('/', '\\').Contains("..");

    public override string ToString() => Path;
}
