namespace Velmora.Engine;

/// <summary>Gives everything below it a sorting order: higher ones are drawn later and hit first, wherever they are in the tree.</summary>
public sealed class Canvas : Component
{
    [Setting] public int SortingOrder { get; set; }
}
