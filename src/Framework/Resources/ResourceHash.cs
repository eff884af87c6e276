namespace Velmora.GameResource;

/// <summary>Identifies resource paths, whatever their letter case and their kind of slash.</summary>
public static class ResourceHash
{
    public const ulong FNV_offset_basis = 14695981039346656037;
    public const ulong FNV_prime = 1099511628211;

    /// <summary>64-bit FNV-1 over the UTF-16 units; 0 for null.</summary>
    public static ulong FNVHashForPath(string? path) => path is null ? 0 : Hash(path);

    public static ulong FNVHashForPath(char[]? path) => path is null ? 0 : Hash(path);

    /// <summary>Equal paths give the very same text object.</summary>
    public static string GetUniquePath(string path) => string.Intern(string.Concat(path.Select(Normalise)));

    private static char Normalise(char unit) => unit == '\\' ? '/' : char.ToLowerInvariant(unit);

    private static ulong Hash(ReadOnlySpan<char> path)
    {
        ulong hash = FNV_offset_basis;
        foreach (char unit in path)
        {
            hash = (hash * FNV_prime) ^ Normalise(unit);
        }

        return hash;
    }
}
