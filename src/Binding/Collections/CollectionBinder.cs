namespace Velmora.DataBinding;

/// <summary>Shows a collection as one copy of a template per item.</summary>
public sealed class CollectionBinder : BinderBase, IViewFactory
{
    public string collectionPath = "";

    /// <summary>A property of the view model that receives the collection view.</summary>
    public string collectionViewPath = "";
    public SceneObject? viewTemplate;

    /// <summary>The binder's own object when not set.</summary>
    public RectTransform? container;
    public bool usePool;

    private CollectionBinding? collectionBinding;
    private ViewSupply? views;

    public ICollectionView? CollectionView => collectionBinding?.CollectionView;

    public SceneObject CreateViewItem() => views!.Take(container?.Owner ?? Owner);

    public void ReleaseViewItem(SceneObject view) => views!.Release(view);

    protected override bool Prepare() => (views = ViewSupply.For(viewTemplate, usePool, this)) is not null;

    protected override void Build()
    {
        collectionBinding = Add(new CollectionBinding(collectionPath, this));
        if (collectionViewPath != "")
        {
            collectionBinding.CreateCollectionView();
            HandOver(collectionViewPath, nameof(CollectionView));
        }
    }
}
