/*
 * Refresh first sets each view's visibility from the filter and counts the visible ones, then
 * orders the views if a sort is set, and raises ViewChanged last, when count and order are final.
 */
namespace Velmora.DataBinding;

/// <summary>Filters and sorts the item views of a collection binding on each refresh.</summary>
public sealed class CollectionView(IReadOnlyDictionary<object, SceneObject> bindingDictionary) : ICollectionView
{
    public event Action? ViewChanged;

    public int Count { get; private set; }

    public Predicate<object>? Filter { get; set; }

    public Comparison<object>? Sort { get; set; }

    public void Refresh()
    {
        var pairs = bindingDictionary.ToArray();
        Count = 0;
        foreach (var (item, view) in pairs)
        {
            bool visible = Filter?.Invoke(item) ?? true;
            BindingUtility.SetTesselActive(view, visible);
            Count += visible ? 1 : 0;
        }

        if (Sort is { } sort)
        {
            // Hidden views take positions too: if the second of three sorted items is filtered
            // out, the third still gets index 2. Items that compare equal keep the dictionary's
            // order.
            foreach (var (position, (item, view)) in pairs.OrderBy(pair => pair.Key, Comparer<object>.Create(sort)).Index())
            {
                view.SiblingIndex = position;
                (item as ICollectionViewItem)?.Index = position;
            }
        }

        ViewChanged?.Invoke();
    }
}
