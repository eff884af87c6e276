namespace Velmora.Engine;

/// <summary>Arranges its object's active children before each frame is drawn.</summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> items = [];

    /// <summary>Left, bottom, right, top.</summary>
    [Setting] public Vector4 Padding { get; set; }

    [Setting] public Vector2 Spacing { get; set; }

    [Setting] public TextAlign Align { get; set; } = TextAlign.Center;

    [Setting] public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Makes the object as long as its children need: a row's width, a column's or a grid's height.</summary>
    [Setting] public bool FitSize { get; set; }

    /// <summary>The axis along which more children take more room: 0 for x, 1 for y.</summary>
    protected abstract int Axis { get; }

    /// <summary>The object's rectangle without the padding.</summary>
    protected Rect Area => Rect.Between(Transform.Rect.Min + Padding.AsVector2(), Transform.Rect.Max - new Vector2(Padding.Z, Padding.W));

    private Vector2 Alignment => new Vector2((int)Align, 2 - (int)VerticalAlign) / 2;

    /// <summary>Rebuilds at once every enabled group on an object and below it.</summary>
    public static void RebuildTree(SceneObject root)
    {
        for (int i = 0; i < root.Children.Count; i++)
        {
            RebuildTree(root.Children[i]);
        }

        if (root.Get<LayoutGroup>() is { Enabled: true } group)
        {
            group.Rebuild();
        }
    }

    /// <summary>Arranges the children at once.</summary>
    public void Rebuild()
    {
        items.Clear();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is var child && TakesPart(child))
            {
                items.Add(child.Transform);
                if (child.Get<LayoutGroup>() is { Enabled: true, FitSize: true } inner)
                {
                    inner.Rebuild();
                }
            }
        }

        var size = Measure(items);
        if (FitSize && (size - Area.Size)[Axis] is var lacking && MathF.Abs(lacking) > 0.01f)
        {
            Transform.SizeDelta += Vector2.Zero.WithElement(Axis, lacking);
        }

        Arrange(items, Aligned(Area, size));
    }

    internal static bool TakesPart(SceneObject child) => child is { Active: true, DestroyRequested: false };

    /// <summary>The size of all items together.</summary>
    protected abstract Vector2 Measure(List<RectTransform> items);

    /// <summary>Places the items in a block of the measured size.</summary>
    protected abstract void Arrange(List<RectTransform> items, Rect block);

    protected override void OnLayout() => Rebuild();

    protected void Place(RectTransform item, Rect cell) => item.LocalPosition = Aligned(cell, item.Size).PointAt(item.Pivot);

    /// <summary>The room that the gaps between a number of items take along an axis.</summary>
    protected float Gaps(int count, int axis) => Math.Max(0, count - 1) * Spacing[axis];

    private Rect Aligned(Rect room, Vector2 size) => new(room.Min + ((room.Size - size) * Alignment), size);
}
