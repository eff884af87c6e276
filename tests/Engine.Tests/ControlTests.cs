/*
 * Plays simulated clicks, drags, wheel turns and keys against the controls of one panel, and
 * checks both what the panel shows and what the controls' events report. xUnit makes a new
 * instance for each test, so the constructor builds a fresh panel and the list of recorded values
 * starts empty. A test hooks the event it watches with Record, acts, then compares the whole list,
 * so a surplus event fails it just as a missing one does.
 */
namespace Velmora.Engine.Tests;

public sealed partial class ControlTests : IDisposable
{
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
        // Checked here so that a test fails on a reported error even when its own assertions pass.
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
        // The click has already turned it on, so this raises nothing; only the next line adds a
        // value, false.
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
        // The press leaves the knob where it is, 30 to the left of the finger, so a finger 230
        // past its centre moves it 200.
        test.Move(test.PointOf("Knob") + new Vector2(230, 0));
        test.Release();
        Assert.Equal(300, test.Find("Level").Transform.Size.X, 0.01);
        test.Click("Volume");
        test.Drag("Knob", new Vector2(500, 90));
        slider.HandleOnly = true;
        test.Drag("Volume", new Vector2(-100, 0));
        // Lowering the limit below the current 50 pulls the value down to 15 and raises that too.
        slider.MaxValue = 15;

        Assert.Equal([40, 30, 50, 15], raised.Select(value => Math.Round((float)value, 2)));
    }

    [Fact]
    public void AFieldEditsAtItsCaretAndValidatesOnlyWhatIsInserted()
    {
        var field = test.Find<InputField>("Field");
        string asked = "";
        // Sees the text before the insertion, the caret's index and the new character; returning
        // '\0' refuses it.
        field.ValidateInput = (text, index, added) =>
        {
            asked += $"{text}:{index}:{added} ";
            return added == 'x' ? '\0' : char.ToUpperInvariant(added);
        };
        Record(field.EditEnded);
        field.Text = "ab";

        test.Click("Field");
        Tap(Key.Left);
        // From "a|b": c goes in as C, x is refused and leaves the caret at 2, d goes in as D. The
        // field takes no fifth character, so e never reaches the validator.
        Type("cxde");
        Assert.Equal(("aCDb", "ab:1:c aCb:2:x aCb:2:d "), (test.Find<Text>("Typed").Value, asked));

        // Removes D, does nothing at the start, then removes a, which leaves "Cb" for Enter to
        // report.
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
        // The second 2 replaces an equal text and x is refused, so neither raises a change.
        Type("122x");
        Tap(Key.Backspace);
        // The text is empty, but the prompt stays hidden until the click elsewhere ends the
        // editing.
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
        // Index 2 no longer exists, so the choice falls back to the last option, 1, and is raised.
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

        // More than the 100 dragged, so the list was still gliding when the press caught it.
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
        // Three values for four moves: 3 notches up at the top change nothing. Position counts
        // from the bottom and the bar from the top, so 0.8 here is 0.2 there, and -3 is held at 0.
        Assert.Equal([0.8, 0.3, 0], raised.Select(position => Math.Round(((Vector2)position).Y, 3)));

        list.CenterOn(test.Find("Middle").Transform);
        Assert.Equal(test.PointOf("List").Y, test.PointOf("Middle").Y, 0.1);
        test.Find("First").Destroy();
        test.Step(2);
        Assert.Equal(1100, list.Scrolled.Y, 0.1);
    }

    /// <summary>
    /// The book starts on page 1. A quick 120 turns it, the same distance after a pause falls back
    /// without an event, and 260 is far enough despite the pause.
    /// </summary>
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

        // Pages lie 400 apart and the last is page 2, so on page 0 it rests 800 to the right.
        Assert.Equal(test.PointOf("Book").X + (400 * (2 - page)), test.PointOf("Last").X, 0.1);
        Assert.Equal(page == 1 ? [] : [page], raised);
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

        bool drew = false;
        long allocated = Allocation.Least(() =>
        {
            test.Step();
            // Gathered with |= so that a later idle run can't hide one that drew.
            drew |= snapshot.Update();
        });

        Assert.Equal((false, 0), (drew, allocated));
    }

    /// <summary>
    /// Values are boxed, so a test must cast them back to their exact type before calculating.
    /// </summary>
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
            // Down and up fall in the same step, so a tap must count although the key is already
            // released.
            test.App.Input.KeyDown(key);
            test.App.Input.KeyUp(key);
            test.Step(2);
        }
    }
}
