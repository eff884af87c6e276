using System.IO.Compression;
using System.Text;

namespace Velmora.Tests;

/// <summary>Makes the bytes of a bundle. Each content is a text or a byte array.</summary>
public static class Zip
{
    public static byte[] Of(params (string Path, object Content)[] files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (path, content) in files)
            {
                using var entry = zip.CreateEntry(path).Open();
                entry.Write(content as byte[] ?? Encoding.UTF8.GetBytes((string)content));
            }
        }

        return bytes.ToArray();
    }
}
