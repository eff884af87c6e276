/*
 * Binds to its own CurSprite rather than straight to the image, so that each new sprite can also
 * resize it.
 */
namespace Velmora.DataBinding;

/// <summary>Shows a bound sprite, or a sprite's name through a converter.</summary>
public sealed class ImageBinder : ControlBinder<Image>
{
    public string path = "";
    public string converterName = "";
    public bool setNativeSize;

    public Sprite? CurSprite
    {
        get => Control.Sprite;
        set
        {
            Control.Sprite = value;
            if (setNativeSize)
            {
                // Must follow the assignment, since the size comes from the sprite now shown.
                Control.SetNativeSize();
            }
        }
    }

    protected override void Build() => Bind(path, nameof(CurSprite), converterName: converterName);
}
