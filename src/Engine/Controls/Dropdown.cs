namespace Velmora.Engine;

/// <summary>Picks one of several texts from a list that opens on a click, and closes on a choice or a press elsewhere.</summary>
public sealed class Dropdown : ValueControl<int>, IClickHandler, IKeyboardHandler
{
    private readonly List<SceneObject> rows = [];

    /// <summary>Shows the chosen option.</summary>
    [Setting] public Text? Caption { get; set; }

    /// <summary>A descendant that is shown while the list is open.</summary>
    [Setting] public SceneObject? List { get; set; }

    /// <summary>An inactive row inside the list, with a text in it. It is copied for each option.</summary>
    [Setting] public Button? Item { get; set; }

    /// <summary>Assign a new array to change them.</summary>
    [Setting]
    public string[] Options
    {
        get;
        set
        {
            int chosen = Value;
            field = value;
            Close();
            Value = chosen;
        }
    } = [];

    /// <summary>The index of the chosen option. It is kept as it is while there are no options yet.</summary>
    [Setting] public int Value { get; set => Change(ref field, Math.Clamp(value, 0, HighestValue)); }

    public bool IsOpen => rows.Count > 0;

    private int HighestValue => Options.Length > 0 ? Options.Length - 1 : int.MaxValue;

    public void OnPointerClick(PointerEventData pointer)
    {
        if (IsOpen)
        {
            Close();
        }
        else if (Interactable && Item is { Owner: var item })
        {
            rows.AddRange(Options.Select((_, index) => AddRow(item, index)));
            List?.SetActive(IsOpen);
        }
    }

    public void OnFocus(bool focused) => Close();

    public void OnKey(Key key)
    {
        if (Interactable && key is (Key.Up or Key.Down))
        {
            Value += key == Key.Up ? -1 : 1;
        }
    }

    public void OnText(string text) { }

    protected override void Show()
    {
        Caption?.Value = Value < Options.Length ? Options[Value] : "";
        List?.SetActive(IsOpen);
    }

    private SceneObject AddRow(SceneObject item, int index)
    {
        var row = item.Copy(item.Parent);
        row.Name = $"{item.Name} {index}";
        row.GetInChildren<Text>()?.Value = Options[index];
        row.Get<Button>()!.Clicked.AddListener(() =>
        {
            Close();
            Value = index;
        });
        row.SetActive(true);
        return row;
    }

    private void Close()
    {
        rows.ForEach(row => row.Destroy());
        rows.Clear();
        List?.SetActive(false);
    }
}
