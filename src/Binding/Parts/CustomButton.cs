/*
 * Press and release are raised after Button has done its own handling, so listeners find the
 * button already up to date. Entering and leaving come through IHoverHandler and are raised
 * directly.
 */
namespace Velmora.DataBinding;

/// <summary>A button that also reports the finger going down, lifting, entering and leaving.</summary>
public sealed class CustomButton : Button, IHoverHandler
{
    public ButtonPressEvent onPress = new();
    public ButtonPressEvent onPressRelease = new();
    public ButtonPressEvent onPointerEnter = new();
    public ButtonPressEvent onPointerExit = new();

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        onPress.Invoke();
    }

    public override void OnPointerUp(PointerEventData pointer)
    {
        base.OnPointerUp(pointer);
        // Raised for each lift that arrives here, whether or not it makes a click.
        onPressRelease.Invoke();
    }

    public void OnPointerEnter(PointerEventData pointer) => onPointerEnter.Invoke();

    public void OnPointerExit(PointerEventData pointer) => onPointerExit.Invoke();

    public sealed class ButtonPressEvent : SceneEvent;
}
