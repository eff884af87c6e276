namespace Velmora.Brenhold;

/// <summary>
/// Loads the models of the previews one after another, and renders at most one changed preview a frame with a single camera.
/// The camera and the models' parent stand together, somewhere off the screen.
/// </summary>
public sealed class UI3DController : Component
{
    public Camera targetCamera = null!;
    public RectTransform itemParent = null!;

    /// <summary>The folder of the models, such as "Prefabs/Models".</summary>
    public string BasePath = "";
    public bool startRender;

    private readonly List<UI3DModelItem> pendingLoadItems = [];

    // The loaded items that this pass has not visited yet, and those that it has.
    private readonly List<UI3DModelItem> itemList = [];
    private readonly List<UI3DModelItem> swapItemList = [];
    private UI3DModelItem? preRenderItem;
    private UI3DModelItem? pendingItem;
    private AssetRequest? resourceRequest;

    public static UI3DController? Instance => SceneSingleton.Find<UI3DController>();

    public void RegisterItem(UI3DModelItem item)
    {
        if (!pendingLoadItems.Contains(item))
        {
            pendingLoadItems.Add(item);
        }
    }

    public void AsyncLoadModelAsset(string prefabName) =>
        resourceRequest ??= ContentStore.Current.LoadAsync($"{BasePath}/{prefabName}".TrimStart('/'), typeof(SceneObject));

    /// <summary>Turns the camera on an item that still has its turn in this pass.</summary>
    public void RefreshItem(UI3DModelItem item)
    {
        if (!itemList.Contains(item) || item.TargetItem is not { } model)
        {
            return;
        }

        preRenderItem?.TargetItem?.SetActive(false);
        targetCamera.TargetTexture = item.SourceTexture;
        targetCamera.Owner.SetActive(true);
        item.IsDirty = false;
        model.SetActive(true);
        preRenderItem = item;

        // The camera may come before the model's own layout, and has only this frame.
        LayoutGroup.RebuildTree(model);
    }

    internal void UnregisterItem(UI3DModelItem item)
    {
        pendingLoadItems.Remove(item);
        itemList.Remove(item);
        swapItemList.Remove(item);
        if (item == pendingItem)
        {
            (pendingItem, resourceRequest) = (null, null);
        }

        if (item == preRenderItem)
        {
            (preRenderItem, targetCamera.TargetTexture) = (null, null);
        }
    }

    protected override void OnUpdate()
    {
        if (resourceRequest is { IsDone: true })
        {
            FinishLoad(resourceRequest.Asset as SceneObject);
            return;
        }

        pendingItem ??= pendingLoadItems.Count > 0 ? pendingLoadItems[0] : null;
        if (pendingItem?.PrefabName is { Length: > 0 } prefabName)
        {
            AsyncLoadModelAsset(prefabName);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!startRender)
        {
            return;
        }

        if (FirstDirty() is null)
        {
            itemList.AddRange(swapItemList);
            swapItemList.Clear();
        }

        if (FirstDirty() is { } item)
        {
            RefreshItem(item);
            itemList.Remove(item);
            swapItemList.Add(item);
        }
    }

    protected override void OnDestroy() => SceneSingleton.Clear(this);

    private UI3DModelItem? FirstDirty() => itemList.Find(static item => item.IsDirty);

    private void FinishLoad(SceneObject? template)
    {
        // Out of the queue first, so that a missing or broken template holds nobody up.
        var item = pendingItem;
        (pendingItem, resourceRequest) = (null, null);
        if (item is null || !pendingLoadItems.Remove(item))
        {
            return;
        }

        if (template?.Copy(itemParent.Owner) is not { Transform: var rect } model)
        {
            Log.Error($"Can not load model {item.PrefabName}", item.Owner);
            return;
        }

        (rect.LocalPosition, rect.Scale, rect.Rotation) = (Vector2.Zero, Vector2.One, 0);
        model.SetActive(false);
        (item.TargetItem, item.IsDirty) = (model, true);
        itemList.Add(item);
        ContentStore.Current.ReleaseUnused();
    }
}
