/*
 * Relays the inherited drag events to levels, which hand in three handlers through DetachEvent and
 * take them off through UnDetachEvent.
 */
namespace Velmora.Brenhold;

/// <summary>Where levels subscribe to the finger's drag events.</summary>
public sealed class InputManager : DragProcessor
{
    public static InputManager? Instance => SceneSingleton.Find<InputManager>();

    /// <summary>Subscribes, despite its name.</summary>
    public void DetachEvent(Action<Vector2>? inputStart, Action<Vector2>? inputIng, Action<Vector2>? inputEnd)
    {
        OnDragStart += inputStart;
        OnDragging += inputIng;
        OnDragEnd += inputEnd;
    }

    /// <summary>
    /// Pass the same delegates as on subscribing: removal goes by delegate equality, so a newly
    /// written lambda removes nothing.
    /// </summary>
    public void UnDetachEvent(Action<Vector2>? inputStart, Action<Vector2>? inputIng, Action<Vector2>? inputEnd)
    {
        OnDragStart -= inputStart;
        OnDragging -= inputIng;
        OnDragEnd -= inputEnd;
    }

    public void ForceDragging() => StartDragging();
}
