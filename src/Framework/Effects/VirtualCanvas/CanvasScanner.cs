namespace Velmora;

/// <summary>Notes on a hand-made canvas which layout was cut from it, and into sections of what size.</summary>
public sealed class CanvasScanner : Component
{
    public CanvasData? data;
    public float sectionWidth;
    public float sectionHeight;
}
