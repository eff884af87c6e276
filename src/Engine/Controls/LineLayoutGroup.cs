/*
 * Adds up the children's sizes along Axis for LayoutGroup.Rebuild, then walks the resulting block
 * in child order; the row and column classes only choose the axis.
 */
namespace Velmora.Engine;

/// <summary>Lines its children up, each at its own size.</summary>
public abstract class LineLayoutGroup : LayoutGroup
{
    protected override Vector2 Measure(List<RectTransform> items)
    {
        float length = Gaps(items.Count, Axis);
        foreach (var item in items)
        {
            length += item.Size[Axis];
        }

        return Area.Size.WithElement(Axis, length);
    }

    protected override void Arrange(List<RectTransform> items, Rect block)
    {
        float used = 0;
        foreach (var item in items)
        {
            // The cell spans the block's full breadth, leaving Place room to align the item across
            // the line.
            var size = block.Size.WithElement(Axis, item.Size[Axis]);
            // Since y points up, a column counts down from the top: in a block 100 high, a first
            // item of 30 starts at 70.
            var corner = Axis == 0 ? new Vector2(used, 0) : new Vector2(0, block.Height - used - size.Y);
            Place(item, new Rect(block.Min + corner, size));
            used += size[Axis] + Spacing[Axis];
        }
    }
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayoutGroup : LineLayoutGroup
{
    protected override int Axis => 0;
}

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayoutGroup : LineLayoutGroup
{
    protected override int Axis => 1;
}
