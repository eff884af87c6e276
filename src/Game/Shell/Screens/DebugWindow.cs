/*
 * Builds a window of rows under its Owner and keeps its texts current. OnStart creates the window,
 * puts the title in the first row and calls the subclass's Build, whose Add calls each take the
 * next row from rowCount. The window is sized only afterwards, so rows belong in Build: before it
 * there is no window to hold them, and later ones would not enlarge it. OnUpdate then rereads the
 * labels and toggles.
 */
namespace Velmora.Brenhold;

/// <summary>A developer's small draggable window above everything else. A subclass fills it with rows, top to bottom.</summary>
public abstract class DebugWindow : Component, IDragHandler
{
    private const float RowHeight = 64;
    private const float Gap = 10;
    private const int SortingOrder = 30000;

    /// <summary>Where the upper left corner first is, rightwards and downwards from that of the parent.</summary>
    public Vector2 windowPosition = new(10);
    public float windowWidth = 800;

    /// <summary>
    /// Pairs a text with the function that supplies it. Toggles are in here too, while plain
    /// buttons and field captions keep their first text.
    /// </summary>
    private readonly List<(Text Text, Func<string> Read)> labels = [];
    private SceneObject window = null!;
    private int rowCount;

    protected abstract string Title { get; }

    public void OnBeginDrag(PointerEventData pointer) { }

    /// <summary>
    /// Moves the child window only; this component's own transform stays where it is.
    /// </summary>
    public void OnDrag(PointerEventData pointer) => window.Transform.Position += pointer.Delta;

    public void OnEndDrag(PointerEventData pointer) { }

    protected abstract void Build();

    /// <summary>Adds a line whose text is asked for again every frame.</summary>
    protected void AddLabel(Func<string> read) => labels.Add((AddText(AddCell("Label", rowCount++), read()), read));

    /// <summary>Adds a row of equally wide buttons, each named after its caption.</summary>
    protected void AddButtons(params (string Caption, Action Click)[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            AddButton(AddCell(buttons[i].Caption, rowCount, i, buttons.Length), buttons[i].Click);
        }

        // Counted up after the loop, so that the buttons share one row and differ only in column.
        rowCount++;
    }

    /// <summary>
    /// The click only passes on the opposite of the current state. The text follows in OnUpdate
    /// from get, so it shows the real state even when something else changes it.
    /// </summary>
    protected void AddToggle(string caption, Func<bool> get, Action<bool> set) =>
        labels.Add((AddButton(AddCell(caption, rowCount++), () => set(!get())), () => $"{caption}: {(get() ? "on" : "off")}"));

    /// <summary>Adds a row with a caption and a text field, which is named after it.</summary>
    protected InputField AddField(string caption)
    {
        AddText(AddCell("Label", rowCount, 0, 2), caption);
        // The caption's cell left rowCount alone, so both halves lie on the same row, and this one
        // moves on to the next.
        var cell = AddCell(caption, rowCount++, 1, 2);
        cell.Add<Box>(box => (box.Color, box.Radius, box.RaycastTarget) = (Color.White.WithAlpha(0.2f), Gap, true));
        return cell.Add<InputField>(field => field.Label = AddText(cell, ""));
    }

    protected override void OnStart()
    {
        window = new SceneObject(Title, Owner);
        window.Add<Canvas>().SortingOrder = SortingOrder;
        window.Add<Box>(box => (box.Color, box.Radius, box.RaycastTarget) = (new Color(0.1f, 0.1f, 0.2f, 0.9f), Gap * 2, true));
        AddText(AddCell("Title", rowCount++), Title);
        Build();
        Transform.Fill();
        // Comes after Build because the height depends on the final row count: the title and three
        // more rows give 4 × 74 + 10 = 306.
        Place(window, windowPosition, new Vector2(windowWidth, (rowCount * (RowHeight + Gap)) + Gap));
    }

    protected override void OnUpdate()
    {
        foreach (var (text, read) in labels)
        {
            text.Value = read();
        }
    }

    private static void Place(SceneObject part, Vector2 fromTopLeft, Vector2 size)
    {
        var rect = part.Transform;
        // Anchors and pivot sit at the parent's upper left corner, where y grows upwards. Offsets
        // are given downwards, hence the changed sign: (10, 84) becomes (10, -84).
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.UnitY;
        (rect.AnchoredPosition, rect.SizeDelta) = (fromTopLeft with { Y = -fromTopLeft.Y }, size);
    }

    private static Text AddText(SceneObject cell, string value) =>
        cell.Add<Text>(text => (text.Value, text.Color, text.FontSize, text.MinFontSize) = (value, Color.White, 34, 18));

    private static Text AddButton(SceneObject cell, Action click)
    {
        cell.Add<Box>(box => (box.Color, box.Radius, box.RaycastTarget) = (Color.White.WithAlpha(0.2f), Gap, true));
        cell.Add<Button>().Clicked.AddListener(click);
        // The cell's name doubles as the caption. The text is returned so that AddToggle can have
        // it rewritten.
        return AddText(cell, cell.Name);
    }

    private SceneObject AddCell(string name, int row, int column = 0, int columns = 1)
    {
        var cell = new SceneObject(name, window);
        // A pitch is a cell plus one gap; taking a gap off the width first leaves a margin on both
        // sides. At width 800 with two columns it is 395, so cells are 385 wide, and the second
        // runs from 405 to 790.
        var pitch = new Vector2((windowWidth - Gap) / columns, RowHeight + Gap);
        Place(cell, (pitch * new Vector2(column, row)) + new Vector2(Gap), pitch - new Vector2(Gap));
        return cell;
    }
}
