namespace Velmora.Engine;

/// <summary>
/// The portrait area that the game is drawn in, whatever the window's size. Screen points run from its lower left corner,
/// world points from its centre; both have y up and the same unit.
/// </summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Dpi = 400;

    public static Vector2 Size => new(Width, Height);

    public static Rect WorldRect => Rect.Around(Vector2.Zero, Size);

    public static Vector2 ToWorld(Vector2 screenPoint) => screenPoint - (Size / 2);

    public static Vector2 FromWorld(Vector2 worldPoint) => worldPoint + (Size / 2);
}
