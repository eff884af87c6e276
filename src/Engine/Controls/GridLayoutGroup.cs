/*
 * Supplies the measuring and placing steps that LayoutGroup.Rebuild runs in turn, each working out
 * the column count from the width, which FitSize leaves alone here.
 */
namespace Velmora.Engine;

/// <summary>Gives its children one size and sets them in rows, in reading order.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Setting] public Vector2 CellSize { get; set; } = new(100);

    /// <summary>0 for as many as fit.</summary>
    [Setting] public int Columns { get; set; }

    protected override int Axis => 1;

    /// <summary>
    /// Adding one spacing pays for the gap the last column lacks: width 320, cells 100 and spacing
    /// 10 give 330 / 110 = 3. The 0.01 absorbs rounding.
    /// </summary>
    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Area.Width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    protected override Vector2 Measure(List<RectTransform> items)
    {
        // Rounds up, so 7 items in 3 columns take 3 rows.
        int columns = ColumnCount, rows = (items.Count + columns - 1) / columns;
        return (CellSize * new Vector2(columns, rows)) + new Vector2(Gaps(columns, 0), Gaps(rows, 1));
    }

    protected override void Arrange(List<RectTransform> items, Rect block)
    {
        int columns = ColumnCount;
        var first = new Vector2(block.Min.X, block.Max.Y - CellSize.Y);
        for (int i = 0; i < items.Count; i++)
        {
            (items[i].AnchorMax, items[i].SizeDelta) = (items[i].AnchorMin, CellSize);
            Place(items[i], new Rect(first + ((CellSize + Spacing) * new Vector2(i % columns, -(i / columns))), CellSize));
        }
    }
}
