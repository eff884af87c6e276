/*
 * Bind finds the list, listens to it and, if it came from a property, to its owner, then builds
 * the visible rows. The factory decides which indices are visible, and UpdateItems hides and makes
 * views until the dictionary matches them. Scrolling needs only UpdateItems followed by a layout,
 * but a change of the list goes through CreateCollection, which discards the rows first.
 */
using System.Collections;

namespace Velmora.DataBinding;

/// <summary>Shows a long list with views for only the rows that its factory calls visible.</summary>
/// <param name="sourcePath">The name of the source's list property; without one the source itself is the list.</param>
public sealed class ListDynamicBinding(string? sourcePath, IDynamicViewFactory factory) : IBinding
{
    /// <summary>
    /// Keyed by row index, not by item, so equal or null items in several rows each have their own
    /// view.
    /// </summary>
    private readonly Dictionary<int, Item> bindingDictionary = [];
    private object? source;
    private IList? itemsSource;

    public bool BindToProperty => !string.IsNullOrEmpty(sourcePath);

    public bool IsBound => itemsSource is not null;

    public int Count => itemsSource?.Count ?? 0;

    public IReadOnlyDictionary<int, Item> BindingDictionary => bindingDictionary;

    private INotifyPropertyChanged? WatchedSource => BindToProperty ? source as INotifyPropertyChanged : null;

    public void Bind(object source)
    {
        Unbind();
        var context = BindingUtility.ObjectOf(factory);
        object? value = BindToProperty ? BindingUtility.GetPropertyValue(source, sourcePath!, context) : source;
        if (value is not IList list)
        {
            Log.Error($"Source {value} is not IList object.", context);
            return;
        }

        this.source = source;
        // WatchedSource reads the source field, so the field is set before this line and cleared
        // only after unsubscribing in Unbind.
        WatchedSource?.PropertyChanged += OnPropertyChanged;
        Show(list);
    }

    public void Unbind()
    {
        // Tests the source and not IsBound, because a property that changed to a non-list leaves
        // no items while the subscription is still there.
        if (source is not null)
        {
            WatchedSource?.PropertyChanged -= OnPropertyChanged;
            source = null;
            Show(null);
        }
    }

    /// <summary>Brings the rows in line with the visible range. Rows that stay visible keep their views.</summary>
    public void UpdateItems()
    {
        if (itemsSource is null)
        {
            return;
        }

        var visible = factory.GetDynamicList();
        foreach (var (index, row) in bindingDictionary)
        {
            if (!visible.Contains(index))
            {
                // A Dictionary permits Remove during its own enumeration, but not adding, which is
                // left to the second loop.
                bindingDictionary.Remove(index);
                factory.Hide(row.View);
            }
        }

        foreach (int index in visible)
        {
            if (!bindingDictionary.ContainsKey(index))
            {
                bindingDictionary[index] = new Item(factory.Show(itemsSource[index]), index);
            }
        }
    }

    public void RefreshView() => factory.RefreshView();

    public void CreateCollection()
    {
        ResetItems();
        RefreshView();
    }

    public void ClearCollection()
    {
        ClearItems();
        RefreshView();
    }

    public void ResetItems()
    {
        // Kept rows would show outdated items: after an insert at 0, the item of row 3 belongs to
        // row 4, yet index 3 is still visible.
        ClearItems();
        UpdateItems();
    }

    public override string ToString() => $"ListDynamicBinding ({GetHashCode():X8})";

    private void Show(IList? list)
    {
        (itemsSource as INotifyCollectionChanged)?.CollectionChanged -= OnCollectionChanged;
        itemsSource = list;
        (itemsSource as INotifyCollectionChanged)?.CollectionChanged += OnCollectionChanged;
        CreateCollection();
    }

    private void ClearItems()
    {
        foreach (var row in bindingDictionary.Values)
        {
            factory.Hide(row.View);
        }

        bindingDictionary.Clear();
    }

    private void OnCollectionChanged(object sender, NotifyCollectionChangedEventArgs e) => CreateCollection();

    private void OnPropertyChanged(object sender, string? propertyName)
    {
        if (BindingUtility.Concerns(sender, propertyName, source, sourcePath!)
            && BindingUtility.GetPropertyValue(sender, sourcePath!) is var value && value != itemsSource)
        {
            // A value that isn't a list becomes null here, which empties the view while the owner
            // is still watched.
            Show(value as IList);
        }
    }

    /// <summary>A row that has a view.</summary>
    public sealed record Item(SceneObject View, int Index);
}
