namespace Velmora.Engine;

/// <summary>One finger as the controls see it, from its press to its release. All points are screen points.</summary>
public sealed class PointerEventData
{
    /// <summary>The same as the touch's finger id.</summary>
    public int PointerId { get; init; }

    public Vector2 PressPosition { get; init; }

    public Vector2 Position { get; set; }

    /// <summary>The movement since the last drag step; the first step covers the whole way from the press.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>The object under the pointer. A mouse jumps, so when a drag begins this is still the object hit at the press.</summary>
    public SceneObject? Hit { get; set; }

    public bool IsDragging { get; internal set; }

    internal SceneObject? PressHit { get; set; }

    internal SceneObject? Pressed { get; set; }

    internal SceneObject? Clickable { get; set; }

    internal SceneObject? Draggable { get; set; }

    internal List<SceneObject> Entered { get; } = [];
}
