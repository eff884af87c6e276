namespace Velmora.Brenhold;

/// <summary>Something that the player drags; it tells of every drag, also of one that moved nothing.</summary>
public interface IDraggable<out T>
{
    event Action<T>? dragBeginAction;

    event Action<T>? dragEndAction;
}
