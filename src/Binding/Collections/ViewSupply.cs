namespace Velmora.DataBinding;

/// <summary>Where a list binder's views come from: the scene's pool for the template if there is one, else plain copies.</summary>
public sealed class ViewSupply
{
    private readonly SceneObject template;
    private readonly ViewPool? pool;

    private ViewSupply(SceneObject template, ViewPool? pool) => (this.template, this.pool) = (template, pool);

    public bool IsPooled => pool is not null;

    /// <summary>Null, with an error line about the binder, when the template cannot show an item.</summary>
    public static ViewSupply? For(SceneObject? template, bool usePool, Component binder)
    {
        if (template?.Get<IDataContext>() is null)
        {
            Log.Error("ViewTemplate need IDataContext component", binder.Owner);
            return null;
        }

        return new ViewSupply(template, usePool ? ViewPoolManager.Instance?.GetPool(template) : null);
    }

    /// <summary>An active view at the end of the container.</summary>
    public SceneObject Take(SceneObject container)
    {
        var view = pool?.GetViewItem() ?? template.Copy(container);
        view.SetParent(container, keepWorldPlacement: false);
        view.SetActive(true);
        return view;
    }

    public void Release(SceneObject view)
    {
        // Hidden at once, so that a layout closes the gap in this frame.
        view.SetActive(false);
        if (pool is null)
        {
            view.Destroy();
        }
        else
        {
            pool.ReleaseViewItem(view);
        }
    }
}
