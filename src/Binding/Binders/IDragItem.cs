namespace Velmora.DataBinding;

/// <summary>Something that the player drags. A button on the same object ignores the click that ends the drag.</summary>
public interface IDragItem
{
    event Action? DragBegan;
}
