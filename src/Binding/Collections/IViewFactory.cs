namespace Velmora.DataBinding;

/// <summary>Makes and takes back the item views of a collection. Each view carries a data context.</summary>
public interface IViewFactory
{
    SceneObject CreateViewItem();

    void ReleaseViewItem(SceneObject view);
}

/// <summary>A view factory that shows only part of a list at a time.</summary>
public interface IDynamicViewFactory : IViewFactory
{
    /// <summary>The visible indices, ascending.</summary>
    List<int> GetDynamicList();

    /// <summary>Lays the views out.</summary>
    void RefreshView();
}

internal static class ViewFactoryExtensions
{
    public static SceneObject Show(this IViewFactory factory, object? item)
    {
        var view = factory.CreateViewItem();
        view.Get<IDataContext>()?.Source = item;
        return view;
    }

    public static void Hide(this IViewFactory factory, SceneObject view)
    {
        view.Get<IDataContext>()?.Source = null;
        factory.ReleaseViewItem(view);
    }
}
