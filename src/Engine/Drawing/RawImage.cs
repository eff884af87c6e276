/*
 * Subscribes to the assigned texture's Changed event, so that each new picture invalidates this
 * graphic.
 */
namespace Velmora.Engine;

/// <summary>Shows a render texture, stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture
    {
        get;
        set
        {
            field?.Changed -= Invalidate;
            Change(ref field, value);
            field?.Changed += Invalidate;
        }
    }

    /// <summary>
    /// Empty without a picture, so the renderer skips Draw, which needs one.
    /// </summary>
    protected internal override Rect DrawnArea(Rect rect) => Texture?.Picture is null ? default : rect;

    protected internal override void Draw(Painter painter, Rect rect) => painter.DrawSprite(Texture!.Picture!, rect, Color);

    /// <summary>
    /// Goes through the setter to unsubscribe from the texture.
    /// </summary>
    protected override void OnDestroy() => Texture = null;
}
