namespace Velmora.DataBinding;

/// <summary>Keeps inactive copies of one template for reuse.</summary>
public sealed class ViewPool : Component
{
    public SceneObject itemFormet = null!;
    public int preloadCount;
    public int poolCapacity;

    private readonly Queue<SceneObject> freeObjects = new();

    /// <summary>An active view: the one that has waited longest, else a new copy among the scene's roots.</summary>
    public SceneObject GetViewItem()
    {
        SceneObject? view;
        while (freeObjects.TryDequeue(out view) && view.IsDoomed)
        {
            // Destroyed while it waited.
        }

        view ??= itemFormet.Copy();
        view.SetActive(true);
        return view;
    }

    public void ReleaseViewItem(SceneObject view)
    {
        view.SetActive(false);
        if (freeObjects.Count >= poolCapacity || Owner.IsDoomed || view.IsDestroyed)
        {
            view.Destroy();
        }
        else if (!freeObjects.Contains(view))
        {
            view.SetParent(Owner, keepWorldPlacement: false);
            freeObjects.Enqueue(view);
        }
    }

    public void ResetName(SceneObject view) => view.Name = $"{itemFormet.Name}(Cached)";

    protected override void OnWake()
    {
        for (int i = 0; i < preloadCount; i++)
        {
            var view = itemFormet.Copy(Owner);
            view.SetActive(false);
            freeObjects.Enqueue(view);
        }
    }
}
