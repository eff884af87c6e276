/*
 * Flattens the scene tree into one sorted list at each call of Collect. Visit walks down from each
 * root, folds placement, fading, clipping, order and hit rules into an Inherited value, and
 * records an item and a sorting key for each enabled graphic it reaches. Collect then sorts the
 * keys and fetches the items through their low bits. Items and HitAt read that result, so both
 * show the tree as the last Collect found it.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>The area, in world space, that masks leave visible.</summary>
internal readonly record struct Clip(Rect Area, float Radius);

/// <summary>What an object hands down to its children.</summary>
internal record struct Inherited(Matrix3x2 ToWorld, Rect Rect, float Alpha, Clip? Clip, int Order, bool TakesHits, bool Bends = false);

/// <summary>A graphic as it stands in this frame. Equal items draw equal pixels.</summary>
internal readonly record struct DrawItem(Graphic Graphic, int Version, Inherited State);

/// <summary>The visible graphics, back to front. Drawing and hit testing share it, so they cannot disagree.</summary>
internal sealed class DrawList
{
    // A sorting key is the layer, the order and the place in the tree, from the highest bits down.
    private const int PlaceBits = 20;
    /// <summary>
    /// Layers stay within 1000 either side of 0, so the key fits a long. A negative order borrows
    /// from the layer bits, but the ranges of neighbouring layers still do not overlap.
    /// </summary>
    private const int LayerShift = PlaceBits + 32;

    private readonly List<DrawItem> found = [];
    private readonly List<long> keys = [];
    private readonly List<DrawItem> sorted = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(sorted);

    public void Collect(IReadOnlyList<SceneObject> roots)
    {
        found.Clear();
        keys.Clear();
        sorted.Clear();
        for (int i = 0; i < roots.Count; i++)
        {
            // A parent above a root supplies placement only; its fades, masks and canvas order are
            // not applied.
            var parent = roots[i].Transform.Parent;
            Visit(roots[i], new Inherited(parent?.LocalToWorld ?? Matrix3x2.Identity, parent?.Rect ?? Screen.WorldRect, 1, null, 0, true));
        }

        // A native build sorts by default through a new delegate each time; a cached comparison allocates nothing.
        keys.Sort(static (a, b) => a.CompareTo(b));
        foreach (long key in keys)
        {
            // Layer and order add multiples of 2^20, so the low bits keep the place even in a
            // negative key: order -1 at place 3 gives -1048573, whose low 20 bits are 3. This
            // holds for up to 1048576 graphics.
            sorted.Add(found[(int)key & ((1 << PlaceBits) - 1)]);
        }
    }

    public Graphic? HitAt(Vector2 worldPoint)
    {
        for (int i = sorted.Count - 1; i >= 0; i--)
        {
            var (graphic, _, state) = sorted[i];
            // The clip is tested in world space, the margin in local units. A graphic scaled to
            // zero has no inverse matrix and is passed over.
            if (graphic.RaycastTarget && state.TakesHits && (state.Clip?.Area.Contains(worldPoint) ?? true)
                && Matrix3x2.Invert(state.ToWorld, out var toLocal)
                && state.Rect.Inflated(graphic.HitMargin).Contains(Vector2.Transform(worldPoint, toLocal)))
            {
                return graphic;
            }
        }

        return null;
    }

    /// <summary>
    /// Overlaps the areas, so x from 0 to 100 and from 50 to 200 leave 50 to 100, but keeps only
    /// the inner radius.
    /// </summary>
    private static Clip Narrow(Clip? outer, Rect area, float radius) => new(
        outer is { Area: var limit } ? Rect.Between(Vector2.Max(area.Min, limit.Min), Vector2.Min(area.Max, limit.Max)) : area,
        radius);

    private void Visit(SceneObject target, Inherited state)
    {
        if (!target.Active || target.DestroyRequested)
        {
            return;
        }

        // Must come before the next line, as the matrix depends on the parent's rectangle, which
        // that line replaces.
        state.ToWorld = target.Transform.MatrixIn(state.Rect) * state.ToWorld;
        state.Rect = target.Transform.RectIn(state.Rect);
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case Canvas canvas:
                    state.Order = canvas.SortingOrder;
                    break;
                case CanvasGroup { Enabled: true } group:
                    state.Alpha *= Math.Clamp(group.Alpha, 0, 1);
                    // Once hits are off, only a blocking group that ignores its parents turns them
                    // on again.
                    state.TakesHits = group.BlocksRaycasts && (state.TakesHits || group.IgnoreParentGroups);
                    break;
                case Unmasked:
                    state.Clip = null;
                    break;
                case Mask { Enabled: true } mask:
                    state.Clip = Narrow(state.Clip, state.Rect.Transformed(state.ToWorld), mask.Radius);
                    break;
                case BentWorld { Enabled: true }:
                    state.Bends = true;
                    break;
            }
        }

        // A second pass, so that a mask or group also affects graphics listed before it on the
        // same object.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                var own = graphic as Renderer;
                (long layer, long order) = (own?.SortingLayer ?? 0, own?.SortingOrder ?? state.Order);
                keys.Add((layer << LayerShift) + (order << PlaceBits) + found.Count);
                // Only the item's copy is bent; children inherit the straight matrix and so are
                // not bent twice.
                var placed = state.Bends ? state with { ToWorld = BentWorld.Bend(state.ToWorld) } : state;
                found.Add(new DrawItem(graphic, graphic.Version, placed));
            }
        }

        for (int i = 0; i < target.Children.Count; i++)
        {
            Visit(target.Children[i], state);
        }
    }
}
