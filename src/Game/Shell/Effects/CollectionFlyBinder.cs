/*
 * Acts as the view factory of its own collection binding: each view is created hidden and queued,
 * and the next update launches it towards a slot. With useQueue, FlyNext sends one item at a time
 * and waits for its FlyDown; otherwise FlyAll launches the whole queue in one frame. Releasing a
 * view discards the queue and starts the slot count again.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Shows a collection whose new items fly to their slots, all at once or one after another.</summary>
public sealed class CollectionFlyBinder : BinderBase, IViewFactory
{
    public string collectionPath = "";

    /// <summary>One slot per item; any further items share the last.</summary>
    public RectTransform[] flyConfig = [];
    public CollectionFlyItem? viewTemplate;
    public RectTransform? container;
    public bool useQueue;
    public bool usePool;

    /// <summary>Arranges the slots that are in use when all items fly at once.</summary>
    public LayoutGroup? layoutGroup;

    private readonly Queue<CollectionFlyItem> flyItems = new();
    private ViewSupply? views;
    private bool addFlyItemFlag;
    private CollectionFlyItem? currentFlyItem;
    private int currentIndex;

    public SceneObject CreateViewItem()
    {
        // Relies on Prepare having set the supply.
        var view = views!.Take(container?.Owner ?? Owner);
        view.SetActive(false);
        flyItems.Enqueue(view.Get<CollectionFlyItem>()!);
        addFlyItemFlag = true;
        return view;
    }

    public void ReleaseViewItem(SceneObject view)
    {
        views!.Release(view);
        flyItems.Clear();
        (currentFlyItem, currentIndex, addFlyItemFlag) = (null, 0, false);
    }

    protected override bool Prepare() => (views = ViewSupply.For(viewTemplate?.Owner, usePool, this)) is not null;

    protected override void Build() => Add(new CollectionBinding(collectionPath, this));

    protected override void OnUpdate()
    {
        if (addFlyItemFlag && useQueue)
        {
            FlyNext();
        }
        else if (addFlyItemFlag)
        {
            FlyAll();
        }
    }

    private void FlyNext()
    {
        // Running dry resets the index, so the next batch begins at the first slot.
        if (flyItems.Count == 0)
        {
            (currentIndex, addFlyItemFlag) = (0, false);
        }
        else if (currentFlyItem is not { FlyDown: false })
        {
            // Reached when no item has been launched yet or the last one reports FlyDown.
            Launch(currentFlyItem = flyItems.Dequeue(), currentIndex++);
        }
    }

    private void FlyAll()
    {
        // Items stay in the queue here, so slot numbers also count those launched earlier.
        addFlyItemFlag = false;
        for (int i = 0; layoutGroup is not null && i < flyConfig.Length; i++)
        {
            flyConfig[i].Owner.SetActive(i < flyItems.Count);
        }

        // Must come before the launches, which read the slot positions that this arranges.
        layoutGroup?.Rebuild();
        foreach (var (slot, item) in flyItems.Index())
        {
            Launch(item, slot);
        }
    }

    private void Launch(CollectionFlyItem item, int slot)
    {
        item.Owner.SetActive(true);
        // With three slots, five items go to slots 0, 1, 2, 2 and 2; with no slots, they fly to
        // the binder's own position.
        item.DoFly((flyConfig.ElementAtOrDefault(slot) ?? flyConfig.LastOrDefault() ?? Transform).Position);
    }
}
