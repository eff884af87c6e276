/*
 * Looks up the picture for the current language whenever the base class calls Apply, at the start
 * and after each language change; without a match the old picture stays.
 */
namespace Velmora.Brenhold;

/// <summary>Shows the current language's version of a picture.</summary>
public sealed class ImageLocalize : LocalizedControl<Image>
{
    public string spriteName = "";
    public bool nativeSize;

    protected override void Apply(Image control)
    {
        if (spriteName.Length == 0)
        {
            Log.Warning("SpriteName is null", Owner);
        }
        else if (Localization.Instance.GetSprite(spriteName) is { } sprite)
        {
            control.Sprite = sprite;
            if (nativeSize)
            {
                control.SetNativeSize();
            }
        }
    }
}
