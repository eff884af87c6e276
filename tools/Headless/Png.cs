/*
 * Encodes an image as PNG and writes it, replacing a file of that name.
 */
using SkiaSharp;

namespace Velmora.Tools;

/// <summary>Writes pictures to files.</summary>
internal static class Png
{
    public static void Write(SKImage image, string file)
    {
        // The full path gives even a bare file name a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
