namespace Velmora.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    private const string Panel = """
        anchor: fill
        size: 0
        Box: { color: paper }
        children:
          - name: Switch
            at: [-300, 800]
            Box: { color: sand, raycastTarget: true }
            Toggle: { whenOn: Tick }
            children: [{ name: Tick, UICircle: { color: teal, fillPercent: 70, thickness: 16 } }]
          - name: Volume
            at: [0, 600]
            size: [400, 30]
            Box: { color: sand, raycastTarget: true }
            Slider: { minValue: 10, maxValue: 50, value: 20, handle: Knob, fill: Level }
            children:
              - { name: Level, anchor: fill, size: 0, Box: { color: teal } }
              - { name: Knob, UICircle: { color: gold, raycastTarget: true } }
          - name: Field
            at: [0, 400]
            size: [400, 110]
            Box: { color: white, raycastTarget: true }
            InputField: { label: Typed, placeholder: Prompt, characterLimit: 4 }
            children:
              - { name: Typed, size: [360, 100], Text: { align: left } }
              - { name: Prompt, size: [360, 100], Text: { value: Code } }
          - name: Choice
            at: [0, 200]
            size: [400, 110]
            Box: { color: sky, raycastTarget: true }
            Dropdown: { options: [Red, Green, Blue], caption: Caption, list: Menu, item: Option }
            children:
              - { name: Caption, size: [360, 100], Text: }
              - name: Menu
                anchor: bottom
                pivot: [0.5, 1]
                VerticalLayoutGroup: { fitSize: true, spacing: 6 }
                children: [{ name: Option, active: false, size: [400, 110], Button: , Box: { raycastTarget: true }, Text: }]
          - name: List
            at: [-250, -600]
            size: 400
            Mask:
            ScrollRect: { content: Rows, scrollbar: Bar }
            children:
              - name: Rows
                size: 400
                VerticalLayoutGroup: { fitSize: true }
                anchor: top
                pivot: [0.5, 1]
                children:
                  - { name: First, size: [400, 500], Button: , Box: { color: grass, raycastTarget: true } }
                  - { size: [400, 1000], Box: { color: coral, raycastTarget: true } }
                  - { name: Middle, size: [400, 100] }
                  - { size: [400, 400] }
          - name: Bar
            at: [-20, -600]
            size: [30, 400]
            Scrollbar: { handle: Thumb, direction: topToBottom }
            children: [{ name: Thumb, anchor: fill, size: 0, Box: { color: violet, raycastTarget: true } }]
          - name: Book
            at: [280, -600]
            size: 400
            Mask:
            HitArea:
            HorizontalScrollSnap: { content: Pages, startingScreen: 1 }
            children:
              - { name: Pages, children: [{ Box: { color: sky } }, { Box: { color: gold } }, { name: Last, Box: { color: teal } }] }
        """;

    private readonly TestApp test = new();
    private readonly List<object> raised = [];

    public ControlTests()
    {
        // A copy, so that every test also shows that settings and references survive copying.
        test.AddContent("Prefabs/Panel.yaml", Panel);
        test.App.Content.FindTemplate("Prefabs/Panel")!.Copy();
        test.Step();
    }

    public void Dispose()
    {
        Assert.Empty(test.Errors);
        test.Dispose();
    }

    [Fact]
    public void AToggleTellsOfEachRealChangeByClickOrCode()
    {
        var toggle = test.Find<Toggle>("Switch");
        Record(toggle.ValueChanged);
        Assert.False(test.Find("Tick").Active);

        test.Click("Switch");
        Assert.True(test.Find("Tick").Active);
        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.Interactable = false;
        test.Click("Switch");

        Assert.Equal([true, false], raised);
    }

    [Fact]
    public void ASliderFollowsTheFingerWithinItsLimits()
    {
        var slider = test.Find<Slider>("Volume");
        Record(slider.ValueChanged);

        test.Press(test.PointOf("Knob") + new Vector2(30, 0));
        test.Move(test.PointOf("Knob") + new Vector2(230, 0));
        test.Release();
        Assert.Equal(300, test.Find("Level").Transform.Size.X, 0.01);
        test.Click("Volume");
        test.Drag("Knob", new Vector2(500, 90));
        slider.HandleOnly = true;
        test.Drag("Volume", new Vector2(-100, 0));
        slider.MaxValue = 15;

        Assert.Equal([40, 30, 50, 15], raised.Select(value => Math.Round((float)value, 2)));
    }

    [Fact]
    public void AFieldEditsAtItsCaretAndValidatesOnlyWhatIsInserted()
    {
        var field = test.Find<InputField>("Field");
        string asked = "";
        field.ValidateInput = (text, index, added) =>
        {
            asked += $"{text}:{index}:{added} ";
            return added == 'x' ? '\0' : char.ToUpperInvariant(added);
        };
        Record(field.EditEnded);
        field.Text = "ab";

        test.Click("Field");
        Tap(Key.Left);
        Type("cxde");
        Assert.Equal(("aCDb", "ab:1:c aCb:2:x aCb:2:d "), (test.Find<Text>("Typed").Value, asked));

        Tap(Key.Backspace, Key.Home, Key.Backspace, Key.Delete, Key.Enter);
        Type("z");
        Assert.Equal(["Cb"], raised);
    }

    [Fact]
    public void TypingIntoAFullOneCharacterFieldReplacesItUnlessRefused()
    {
        var field = test.Find<InputField>("Field");
        (field.CharacterLimit, field.ValidateInput) = (1, (_, _, added) => char.IsDigit(added) ? added : '\0');
        Record(field.ValueChanged);

        test.Click("Field");
        Type("122x");
        Tap(Key.Backspace);
        Assert.False(test.Find("Prompt").Active);
        test.Click("Switch");

        Assert.Equal(["1", "2", ""], raised);
        Assert.True(test.Find("Prompt").Active);
    }

    [Fact]
    public void ADropdownClosesOnAChoiceOrAPressElsewhere()
    {
        var dropdown = test.Find<Dropdown>("Choice");
        Record(dropdown.ValueChanged);

        test.Click("Choice");
        test.Click("Option 2");
        Assert.Equal((false, "Blue"), (dropdown.IsOpen, test.Find<Text>("Caption").Value));
        test.Click("Choice");
        test.Click("Switch");
        Assert.False(test.Find("Menu").Active);
        dropdown.Options = ["One", "Two"];

        Assert.Equal([2, 1], raised);
        Assert.Equal("Two", test.Find<Text>("Caption").Value);
    }

    [Fact]
    public void AListIsDraggedByItsButtonsAndGlidesUntilTouched()
    {
        var list = test.Find<ScrollRect>("List");
        test.Find<Button>("First").Clicked.AddListener(() => raised.Add("click"));

        test.Drag("List", new Vector2(50, 100));
        test.Step(5);
        test.Press(test.PointOf("List"));
        var caught = list.Scrolled;
        test.Wait(1);

        Assert.InRange(caught.Y, 130, 400);
        Assert.Equal(new Vector2(0, caught.Y), list.Scrolled);
        Assert.Empty(raised);
    }

    [Fact]
    public void WheelScrollbarAndCodeAgreeAndStayWithinTheContent()
    {
        var list = test.Find<ScrollRect>("List");
        Record(list.ValueChanged);

        foreach (int notches in new[] { 3, -2 })
        {
            test.App.Input.Scroll(test.PointOf("List"), notches);
            test.Step();
        }

        Assert.Equal(0.2, test.Find<Scrollbar>("Bar").Value, 0.001);
        test.Drag("Thumb", new Vector2(0, -160));
        list.NormalizedPosition = new Vector2(0, -3);
        Assert.Equal([0.8, 0.3, 0], raised.Select(position => Math.Round(((Vector2)position).Y, 3)));

        list.CenterOn(test.Find("Middle").Transform);
        Assert.Equal(test.PointOf("List").Y, test.PointOf("Middle").Y, 0.1);
        test.Find("First").Destroy();
        test.Step(2);
        Assert.Equal(1100, list.Scrolled.Y, 0.1);
    }

    [Theory]
    [InlineData(-120, 0.0, 2)]
    [InlineData(-120, 0.5, 1)]
    [InlineData(260, 0.5, 0)]
    public void PagesTurnOnAFlickOrALongDrag(float distance, double hesitation, int page)
    {
        var book = test.Find<HorizontalScrollSnap>("Book");
        Record(book.SelectionChangeEnded);

        test.Press(test.PointOf("Book"));
        test.Move(test.PointOf("Book") + new Vector2(distance, 0));
        test.Wait(hesitation);
        test.Release();
        test.Wait(1);

        Assert.Equal(test.PointOf("Book").X + (400 * (2 - page)), test.PointOf("Last").X, 0.1);
        Assert.Equal(page == 1 ? [] : [page], raised);
    }

    [Theory]
    [InlineData("HorizontalLayoutGroup: { spacing: 10 }", 400, 400, "-135,0 0,0 135,0")]
    [InlineData("HorizontalLayoutGroup: { fitSize: true, padding: [20, 0, 0, 0], verticalAlign: top }", 370, 400, "-115,150 10,175 135,150")]
    [InlineData("VerticalLayoutGroup: { align: left, verticalAlign: bottom }", 400, 400, "-150,0 -125,-75 -150,-150")]
    [InlineData("GridLayoutGroup: { cellSize: 150, spacing: 20, fitSize: true }", 400, 320, "-85,85 85,85 -85,-85")]
    public void GroupsArrangeTheirActiveChildrenAtOnce(string group, float width, float height, string centres)
    {
        var owner = test.Build($$"""
            size: 400
            {{group}}
            children: [{ name: A }, { active: false }, { name: B, size: [150, 50], pivot: 0 }, { name: Doomed }, { name: C, anchor: top }]
            """);
        test.Find("Doomed").Destroy();

        owner.Get<LayoutGroup>()!.Rebuild();

        Assert.Equal(new Vector2(width, height), owner.Transform.Size);
        var found = "ABC".Select(name => Screen.ToWorld(test.PointOf($"{name}")));
        Assert.Equal(centres, string.Join(' ', found.Select(at => $"{at.X:0},{at.Y:0}")));
    }

    [Fact]
    public void ControlsAtRestAreNotDrawnAndAllocateNothing()
    {
        using var snapshot = new Snapshot(new Viewport(270, 480));
        test.Drag("Book", new Vector2(-133, 0));
        test.Drag("List", new Vector2(0, 77));
        test.Wait(3);
        snapshot.Update();
        snapshot.Update();

        long before = GC.GetAllocatedBytesForCurrentThread();
        test.Step();
        bool drew = snapshot.Update();

        Assert.Equal((false, before), (drew, GC.GetAllocatedBytesForCurrentThread()));
    }

    private void Record<T>(SceneEvent<T> changed) where T : notnull => changed.AddListener(value => raised.Add(value));

    private void Type(string text)
    {
        test.App.Input.Type(text);
        test.Step();
    }

    private void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            test.App.Input.KeyDown(key);
            test.App.Input.KeyUp(key);
            test.Step(2);
        }
    }
}
