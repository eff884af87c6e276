namespace Velmora.DataBinding;

/// <summary>Lets a view model filter and sort the views of a bound collection.</summary>
public interface ICollectionView
{
    event Action? ViewChanged;

    /// <summary>The number of views shown after the last refresh.</summary>
    int Count { get; }

    Predicate<object>? Filter { get; set; }

    Comparison<object>? Sort { get; set; }

    void Refresh();
}

/// <summary>An item that is told its place after sorting.</summary>
public interface ICollectionViewItem
{
    int Index { get; set; }
}
