using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Where an area of the world, usually the screen, lies in a surface of pixels: as large as fits, and centred.</summary>
public readonly record struct Viewport(int Width, int Height, Rect Area)
{
    public Viewport(int width, int height)
        : this(width, height, Screen.WorldRect)
    {
    }

    public float PixelsPerUnit => MathF.Min(Width / Area.Width, Height / Area.Height);

    /// <summary>The pixels that show the area; the rest of the surface is bars.</summary>
    public SKRectI Picture
    {
        get
        {
            var size = Vector2.Round(Area.Size * PixelsPerUnit);
            return SKRectI.Create((Width - (int)size.X) / 2, (Height - (int)size.Y) / 2, (int)size.X, (int)size.Y);
        }
    }

    public Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateTranslation(-Area.Min.X, -Area.Max.Y)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Picture.Left, Picture.Top);

    public Vector2 PixelToScreen(Vector2 pixel) =>
        Matrix3x2.Invert(WorldToPixels, out var toWorld) ? Screen.FromWorld(Vector2.Transform(pixel, toWorld)) : Vector2.Zero;
}
