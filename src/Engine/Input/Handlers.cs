namespace Velmora.Engine;

// An event goes to the nearest object, from the one hit upwards, that has a running component with its interface.

/// <summary>Takes the press, and with it the release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEventData pointer);

    void OnPointerUp(PointerEventData pointer);
}

/// <summary>Pressed and released on the same object; also after a drag of that same object.</summary>
public interface IClickHandler
{
    /// <summary>Takes the click wherever the release happens.</summary>
    bool AnswersTug => false;

    void OnPointerClick(PointerEventData pointer);
}

/// <summary>Told when a finger comes to be over the object or one of its descendants, and when it no longer is.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEventData pointer);

    void OnPointerExit(PointerEventData pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEventData pointer);

    void OnDrag(PointerEventData pointer);

    void OnEndDrag(PointerEventData pointer);
}

public interface IScrollHandler
{
    /// <summary>Positive notches are away from the user.</summary>
    void OnScroll(float notches);
}

/// <summary>Takes the keyboard when it is pressed, until something else is.</summary>
public interface IKeyboardHandler
{
    void OnFocus(bool focused);

    void OnKey(Key key);

    void OnText(string text);
}

/// <summary>Marks something that two fingers can scale, so that a host without fingers knows where to imitate them.</summary>
public interface IPinchable;
