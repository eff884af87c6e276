namespace Velmora.Engine;

/// <summary>One line of text that the player types. Editing begins with a press, and ends with Enter or a press elsewhere.</summary>
public sealed class InputField : ValueControl<string>, IKeyboardHandler
{
    private const float CaretWidth = 5;
    private const double BlinkSeconds = 0.5;

    private Box? caret;
    private double caretMovedAt;

    /// <summary>Returns the character to insert for one typed at an index of the text, or '\0' to refuse it.</summary>
    public delegate char OnValidateInput(string text, int index, char added);

    /// <summary>Asked about typed characters that there is room for, and never about a text set from code.</summary>
    public OnValidateInput? ValidateInput { get; set; }

    /// <summary>Shows the text.</summary>
    [Setting] public Text? Label { get; set; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    [Setting] public SceneObject? Placeholder { get; set; }

    /// <summary>The most characters that can be typed; 0 for any number. With 1, typing replaces the character.</summary>
    [Setting] public int CharacterLimit { get; set; }

    [Setting] public string Text { get; set => Change(ref field, value ?? ""); } = "";

    [Setting] public SceneEvent<string> EditEnded { get; set; } = new();

    /// <summary>The button that Enter clicks.</summary>
    [Setting] public Button? SubmitButton { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>The number of characters before the caret.</summary>
    public int CaretPosition
    {
        get => Math.Min(field, Text.Length);
        set => (field, caretMovedAt) = (Math.Max(0, value), Time.Real);
    }

    private static Pointers Pointers => Application.Current.Pointers;

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        float x = Label?.Transform.ScreenToLocal(pointer.Position).X ?? 0;
        CaretPosition = Label?.Layout.Placed.Count(placed => placed.Box.Center.X < x) ?? Text.Length;
    }

    /// <summary>Takes the keyboard without waiting for a press.</summary>
    public void BeginEditing() => Pointers.Focus = this;

    public void OnFocus(bool focused)
    {
        if (focused && !Interactable)
        {
            EndEditing();
        }
        else if (focused != IsFocused)
        {
            (IsFocused, CaretPosition) = (focused, Text.Length);
            caret?.Owner.Destroy();
            caret = focused && Label is { } label ? new SceneObject("Caret", label.Owner).Add<Box>(box => box.Color = label.Color) : null;
            Show();
            if (!focused)
            {
                EditEnded.Invoke(Text);
            }
        }
    }

    public void OnKey(Key key)
    {
        int at = CaretPosition;
        switch (key)
        {
            case Key.Left: CaretPosition = at - 1; break;
            case Key.Right: CaretPosition = at + 1; break;
            case Key.Home: CaretPosition = 0; break;
            case Key.End: CaretPosition = Text.Length; break;
            case Key.Backspace when at > 0: Edit(Text.Remove(at - 1, 1), at - 1); break;
            case Key.Delete when at < Text.Length: Edit(Text.Remove(at, 1), at); break;
            case Key.Enter: Submit(); break;
            case Key.Escape: EndEditing(); break;
        }
    }

    public void OnText(string text)
    {
        // Half of a surrogate pair can be neither validated nor drawn.
        foreach (char typed in text.Where(typed => !char.IsControl(typed) && !char.IsSurrogate(typed)))
        {
            var (kept, at) = CharacterLimit == 1 ? ("", 0) : (Text, CaretPosition);
            bool hasRoom = CharacterLimit <= 0 || kept.Length < CharacterLimit;
            if (hasRoom && (ValidateInput?.Invoke(kept, at, typed) ?? typed) is var accepted and not '\0')
            {
                Edit(kept.Insert(at, accepted.ToString()), at + 1);
            }
        }
    }

    protected override void Show()
    {
        Label?.Value = Text;
        Placeholder?.SetActive(Text.Length == 0 && !IsFocused);
    }

    protected override void OnLayout()
    {
        if (!Interactable)
        {
            EndEditing();
        }

        if (caret is not null && Label is { Layout: var layout })
        {
            caret.Enabled = (Time.Real - caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds;
            caret.Transform.SizeDelta = new Vector2(CaretWidth, layout.FontSize);
            caret.Transform.LocalPosition = CaretPointIn(layout);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    private Vector2 CaretPointIn(TextLayout layout)
    {
        var point = layout.Bounds.PointAt(new Vector2(0, 0.5f));
        foreach (var (piece, box) in layout.Placed)
        {
            point = piece.Index < CaretPosition ? box.PointAt(new Vector2(1, 0.5f)) : point;
        }

        return point;
    }

    private void Edit(string text, int caretPosition) => (CaretPosition, Text) = (caretPosition, text);

    private void Submit()
    {
        EndEditing();
        SubmitButton?.Click();
    }

    private void EndEditing()
    {
        if (Pointers.Focus == this)
        {
            Pointers.Focus = null;
        }
    }
}
