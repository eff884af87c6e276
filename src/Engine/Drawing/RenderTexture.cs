using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Pixels that a <see cref="Camera"/> draws into and a <see cref="RawImage"/> shows; clear where nothing stands.</summary>
public sealed class RenderTexture(int width, int height) : IDisposable
{
    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
    private readonly SceneRenderer renderer = new() { Background = Color.Clear, Bars = Color.Clear };
    private bool disposed;

    internal event Action? Changed;

    /// <summary>What was drawn last, valid until that changes; none before the first time.</summary>
    public Sprite? Picture { get; private set; }

    public void Dispose()
    {
        disposed = true;
        Show(null);
        renderer.Dispose();
        surface.Dispose();
    }

    internal void Render(Rect worldArea)
    {
        if (!disposed && worldArea is { Width: > 0, Height: > 0 }
            && renderer.Render(surface, new Viewport(width, height, worldArea)))
        {
            Show(new Sprite(nameof(RenderTexture), surface.Snapshot()));
        }
    }

    private void Show(Sprite? picture)
    {
        Picture?.Dispose();
        Picture = picture;
        Changed?.Invoke();
    }
}
