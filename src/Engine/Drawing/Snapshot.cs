using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A surface in memory that shows the scene, for screenshots and runs without a window.</summary>
public sealed class Snapshot(Viewport viewport) : IDisposable
{
    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    public SceneRenderer Renderer { get; init; } = new();

    /// <summary>Writes a PNG of the screen as it is now, with the given number of pixels per unit.</summary>
    public static void Save(string file, float scale = 1)
    {
        using var snapshot = new Snapshot(new Viewport((int)(Screen.Width * scale), (int)(Screen.Height * scale)));
        snapshot.Update();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, snapshot.ToPng());
    }

    /// <summary>Returns whether anything had to be drawn.</summary>
    public bool Update(IReadOnlyList<SceneObject>? roots = null) => Renderer.Render(surface, viewport, roots);

    public SKImage ToImage() => surface.Snapshot();

    public byte[] ToPng()
    {
        using var image = ToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public Color ColorAt(Vector2 worldPoint)
    {
        var at = Vector2.Transform(worldPoint, viewport.WorldToPixels);
        using var pixels = surface.PeekPixels();
        var color = pixels.GetPixelColor((int)at.X, (int)at.Y);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        surface.Dispose();
    }
}
