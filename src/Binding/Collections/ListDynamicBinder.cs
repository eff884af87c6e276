/*
 * Scrolling only sets a flag; a late update clears it and has the binding compare the visible rows
 * with those that have views. The binding calls back for the index range, for views to create or
 * release, and for the layout, which sizes the content for the full list and places each row by
 * its index. Released views go back to the supply when it is pooled, otherwise into a queue of
 * this binder.
 */
namespace Velmora.DataBinding;

public enum ScrollViewType
{
    Horizontal,
    Vertical,
}

/// <summary>Shows a long list of equal rows in a scroll view, with views for the visible rows only.</summary>
public sealed class ListDynamicBinder : ControlBinder<ScrollRect>, IDynamicViewFactory
{
    public string path = "";
    public SceneObject? itemFormet;

    /// <summary>A row's extent along the scroll axis.</summary>
    public float itemSize = 100;
    public ScrollViewType viewType = ScrollViewType.Vertical;
    public bool usePool;

    /// <summary>
    /// Handed out by GetDynamicList and refilled on the next call, so a caller must not keep it.
    /// </summary>
    private readonly List<int> indexList = [];
    private readonly Queue<SceneObject> cachedViewQueue = new();
    private ListDynamicBinding? binding;
    private ViewSupply? views;
    private int? startFrame;
    private bool dirtyFlag;

    private bool IsVertical => viewType == ScrollViewType.Vertical;

    private int Count => binding?.Count ?? 0;

    private RectTransform Content => Control.Content;

    /// <summary>The corner of the content from which the rows are measured.</summary>
    private Vector2 Origin => IsVertical ? Vector2.UnitY : Vector2.Zero;

    public List<int> GetDynamicList()
    {
        indexList.Clear();
        if (Count > 0)
        {
            // Scrolling down raises the content's Y, while scrolling right lowers its X, hence the
            // sign.
            float offset = IsVertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
            float extent = IsVertical ? Control.Viewport.Size.Y : Control.Viewport.Size.X;
            // With rows of 100, an offset of 250 and a viewport of 400, this runs from row 2 to
            // row 6, both partly visible.
            for (int index = RowAt(offset), last = RowAt(offset + extent); index <= last; index++)
            {
                indexList.Add(index);
            }
        }

        return indexList;
    }

    public void RefreshView()
    {
        if (binding is null)
        {
            return;
        }

        var size = (IsVertical ? Vector2.UnitY : Vector2.UnitX) * Count * itemSize;
        if (Content.SizeDelta != size)
        {
            // A list that has shrunk pulls the view back, onto other rows.
            Content.SizeDelta = size;
            Control.Scrolled += Vector2.Zero;
            // The rows were picked before the resize, so a late update must pick again; once the
            // size matches, this branch is skipped and the cycle ends.
            dirtyFlag = true;
        }

        var area = Content.Size;
        foreach (var (view, index) in binding.BindingDictionary.Values)
        {
            var row = view.Transform;
            // Row 3 of size 100 has its middle at 350; Y grows upward, so a vertical row goes to
            // -350.
            float middle = itemSize * (index + 0.5f);
            (row.AnchorMin, row.AnchorMax, row.Pivot) = (Origin, Origin, new Vector2(0.5f));
            row.AnchoredPosition = IsVertical ? new(area.X / 2, -middle) : new(middle, area.Y / 2);
            row.SizeDelta = IsVertical ? new(area.X, itemSize) : new(itemSize, area.Y);
            view.Name = $"{itemFormet!.Name} {index}";
        }
    }

    public void UpdateView()
    {
        if (binding is { IsBound: true })
        {
            binding.UpdateItems();
            RefreshView();
        }
    }

    public SceneObject CreateViewItem()
    {
        var view = cachedViewQueue.TryDequeue(out var cached) ? cached : views!.Take(Content.Owner);
        view.SetActive(true);
        return view;
    }

    public void ReleaseViewItem(SceneObject view)
    {
        if (views!.IsPooled)
        {
            views.Release(view);
            return;
        }

        view.SetActive(false);
        view.Name = $"{itemFormet!.Name} (cached)";
        cachedViewQueue.Enqueue(view);
    }

    protected override bool Prepare() => base.Prepare() && (views = ViewSupply.For(itemFormet, usePool, this)) is not null;

    protected override void Build()
    {
        (Content.AnchorMin, Content.AnchorMax) = IsVertical ? (Vector2.UnitY, Vector2.One) : (Vector2.Zero, Vector2.UnitY);
        (Content.Pivot, Content.AnchoredPosition, Content.SizeDelta) = (Origin, Vector2.Zero, Vector2.Zero);
        binding = Add(new ListDynamicBinding(path, this));
        Listen(Control.ValueChanged, () => dirtyFlag = true);
    }

    // Connects a frame late, when layouts have given the scroll view its size.
    protected override void OnStart() => startFrame = Time.FrameCount;

    protected override void OnLateUpdate()
    {
        // A null start frame makes this comparison false, so Connect runs once per start.
        if (Time.FrameCount > startFrame)
        {
            startFrame = null;
            Connect();
        }

        if (dirtyFlag)
        {
            // Cleared before the update, because RefreshView may set it again for the following
            // frame.
            dirtyFlag = false;
            UpdateView();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Comes after the base call, so that views released during it are destroyed as well.
        while (cachedViewQueue.TryDequeue(out var view))
        {
            view.Destroy();
        }
    }

    /// <summary>
    /// Needs at least one row, since Clamp throws when its upper limit is below 0.
    /// </summary>
    private int RowAt(float offset) => Math.Clamp((int)(offset / itemSize), 0, Count - 1);
}
