using Velmora.Brenhold;

namespace Velmora.GameEvent;

/// <summary>An item has entered or left a zone.</summary>
public abstract class ZoneEvent<TItem> : IGameEvent where TItem : Component
{
    /// <summary>The zone.</summary>
    public RectTransform self = null!;

    /// <summary>The item.</summary>
    public TItem coliderUiWindowBase = null!;
}

public sealed class On2DColliderEnter : ZoneEvent<UIWindowBase>;

public sealed class On2DColliderExit : ZoneEvent<UIWindowBase>;

public sealed class On2DDragImageColliderEnter : ZoneEvent<DragImage>;

public sealed class On2DDragImageColliderExit : ZoneEvent<DragImage>;
