/*
 * Bind follows a path to the object that owns the collection property, listens to that owner and
 * to the collection, and has the factory make a view for each distinct non-null item. Reported
 * item changes adjust the dictionary of views, while a reset or a newly assigned collection
 * rebuilds it. The dictionary, the repeat counts and the views on show must change together. A
 * collection view, if created, reads the same dictionary and is refreshed after each change.
 */
using System.Collections;

namespace Velmora.DataBinding;

/// <summary>Keeps one view for each distinct item of a view model's collection.</summary>
public sealed class CollectionBinding : IBinding
{
    private readonly string sourcePath;
    private readonly string? sourcePropertyName;
    private readonly IViewFactory factory;
    /// <summary>
    /// Reference items are keyed by identity, but strings and value types by equality, so two equal
    /// strings share one view.
    /// </summary>
    private readonly Dictionary<object, SceneObject> bindingDictionary = new(new ItemIdentity());

    // How often a view's item occurs beyond the first time.
    private readonly Dictionary<SceneObject, int> repeats = [];
    private object? source;
    private IEnumerable? itemsSource;

    /// <summary>A mistake in the arguments is logged, and such a binding never binds.</summary>
    public CollectionBinding(string sourcePath, IViewFactory factory)
    {
        (this.sourcePath, this.factory) = (sourcePath, factory);
        if (factory is null || string.IsNullOrEmpty(sourcePath))
        {
            Log.Error(factory is null ? "factory is null" : "sourcePath is null", Context);
            return;
        }

        // Left null by the early return above, which is how Bind recognizes a binding with bad
        // arguments.
        sourcePropertyName = BindingUtility.GetPropertyName(sourcePath);
    }

    public bool IsBound => itemsSource is not null;

    public IReadOnlyDictionary<object, SceneObject> BindingDictionary => bindingDictionary;

    public ICollectionView? CollectionView { get; private set; }

    private SceneObject? Context => BindingUtility.ObjectOf(factory);

    /// <summary>
    /// Hands over the live dictionary, not a copy, so this class must empty and refill that
    /// instance rather than replace it.
    /// </summary>
    public void CreateCollectionView() => CollectionView = new CollectionView(bindingDictionary);

    public void Bind(object source)
    {
        if (source is null)
        {
            Log.Error("source is null", Context);
            return;
        }

        // Drops the earlier owner first; otherwise its event would keep calling this binding after
        // a second Bind.
        Unbind();
        if (sourcePropertyName is null || BindingUtility.FindOwner(source, sourcePath, Context) is not { } owner)
        {
            return;
        }

        switch (BindingUtility.GetPropertyValue(owner, sourcePropertyName, Context))
        {
            case IEnumerable items:
                this.source = owner;
                (owner as INotifyPropertyChanged)?.PropertyChanged += OnPropertyChanged;
                Show(items);
                break;
            case null:
                Log.Error("Binding failed, collectionObject is null", Context);
                break;
            case var other:
                Log.Error(
                    "Binding failed, collection source is not IEnumerable object. "
                        + $"source={source}, sourcePath={sourcePath}, collectionSource={other.GetType()}",
                    Context);
                break;
        }
    }

    public void Unbind()
    {
        if (IsBound)
        {
            (source as INotifyPropertyChanged)?.PropertyChanged -= OnPropertyChanged;
            source = null;
            // Showing null detaches from the collection, hides the remaining views and leaves
            // IsBound false.
            Show(null);
        }
    }

    public override string ToString() => $"CollectionBinding ({GetHashCode():X8})";

    /// <summary>
    /// Copies the items, so that a collection changed while views are made or hidden doesn't break
    /// the loop; OfType also drops null items, which get no view.
    /// </summary>
    private static object[] Snapshot(IEnumerable? items) => [.. items?.OfType<object>() ?? []];

    private void Show(IEnumerable? items)
    {
        (itemsSource as INotifyCollectionChanged)?.CollectionChanged -= OnCollectionChanged;
        itemsSource = items;
        (itemsSource as INotifyCollectionChanged)?.CollectionChanged += OnCollectionChanged;
        Rebuild();
        CollectionView?.Refresh();
    }

    private void Rebuild()
    {
        SceneObject[] views = [.. bindingDictionary.Values];
        // Emptied before the views are hidden, so that code run by Hide finds no entry for a view
        // already given back.
        bindingDictionary.Clear();
        repeats.Clear();
        Array.ForEach(views, factory.Hide);
        Add(itemsSource);
    }

    private void Add(IEnumerable? items)
    {
        foreach (object item in Snapshot(items))
        {
            if (bindingDictionary.TryGetValue(item, out var view))
            {
                // For the items A, A, B there are two views and A's count is 1: removing A once
                // lowers it to 0, and removing it again hides the view.
                repeats[view] = repeats.GetValueOrDefault(view) + 1;
            }
            else
            {
                bindingDictionary[item] = factory.Show(item);
            }
        }
    }

    private void Remove(IEnumerable? items)
    {
        foreach (object item in Snapshot(items))
        {
            if (ViewOf(item) is not { } view)
            {
                continue;
            }

            if (repeats.GetValueOrDefault(view) > 0)
            {
                repeats[view]--;
            }
            else
            {
                repeats.Remove(view);
                bindingDictionary.Remove(item);
                factory.Hide(view);
            }
        }
    }

    private void Reorder(IEnumerable? items)
    {
        int position = 0;
        foreach (var view in Snapshot(items).Select(ViewOf).OfType<SceneObject>())
        {
            // With items A, B, A the view of A is set to 0 and later to 2, so the last occurrence
            // decides.
            view.SiblingIndex = position++;
        }
    }

    private SceneObject? ViewOf(object item)
    {
        if (!bindingDictionary.TryGetValue(item, out var view))
        {
            Log.Error($"Unknown item {item}", Context);
        }

        return view;
    }

    private void OnCollectionChanged(object sender, NotifyCollectionChangedEventArgs e)
    {
        // An earlier listener of the same change may have unbound this or swapped the collection.
        if (sender != itemsSource)
        {
            return;
        }

        switch (e.Action)
        {
            case NotifyCollectionChangedAction.Add: Add(e.NewItems); break;
            case NotifyCollectionChangedAction.Remove: Remove(e.OldItems); break;
            case NotifyCollectionChangedAction.Move: Reorder(e.NewItems); break;
            case NotifyCollectionChangedAction.Reset: Rebuild(); break;
            case NotifyCollectionChangedAction.Replace:
                Remove(e.OldItems);
                Add(e.NewItems);
                // The event carries no index for the new item, so its place comes from walking the
                // whole collection again.
                Reorder(itemsSource);
                break;
        }

        CollectionView?.Refresh();
    }

    private void OnPropertyChanged(object sender, string? propertyName)
    {
        if (!BindingUtility.Concerns(sender, propertyName, source, sourcePropertyName!))
        {
            return;
        }

        switch (BindingUtility.GetPropertyValue(sender, sourcePropertyName!))
        {
            // Tested before the general case: a collection that reports its own changes already
            // has the right views and only needs filter and sort again. The same collection
            // without such events goes on to Show, which rebuilds.
            case INotifyCollectionChanged same when ReferenceEquals(same, itemsSource): CollectionView?.Refresh(); break;
            case IEnumerable items: Show(items); break;
            case null: Log.Error("OnPropertyChanged failed, collectionObject is null", Context); break;
            default: Log.Error("OnPropertyChanged failed, collectionObject is not IEnumerable", Context); break;
        }
    }
}
