/*
 * Checks the controls that write back to the view model as well as showing it: toggles, sliders,
 * scroll views, dropdowns, input fields and paged views. Each test shows a bound control, works it
 * with simulated input and compares the model's properties afterwards. Where a test removes the
 * source, it checks that the control has let go of the model.
 */
using Velmora.DataBinding;

namespace Velmora.Tests.DataBinding;

public sealed class ControlTests : ScreenTest
{
    [Fact]
    public void AToggleWritesBackOnlyWhileBoundAndWhereItCan()
    {
        Model.Flag = true;
        Show("""
            - { name: Sound, HitArea: {}, Toggle: {}, ToggleBinder: { path: Flag } }
            - { name: Locked, at: [200, 0], HitArea: {}, Toggle: {}, ToggleBinder: { path: Fixed } }
            """);
        App.Click("Sound");
        // Fixed cannot take the toggle's value, and the click must pass without trouble.
        App.Click("Locked");
        Assert.False(Model.Flag);
        BindUtility.RemoveSource(Model);
        // The toggle can still be clicked, but if it were still bound this would turn Flag back to
        // true.
        App.Click("Sound");
        Assert.False(Model.Flag);
    }

    /// <summary>
    /// The value 40 fits only once the maximum of 50 is in place; set first, it would be cut to the
    /// slider's earlier limit. The click then lands in the middle, which is 25 of 50.
    /// </summary>
    [Fact]
    public void ASliderTakesItsLimitsBeforeItsValue()
    {
        (Model.Number, Model.Share) = (50, 40);
        Show("- { name: Bar, size: [400, 50], HitArea: {}, Slider: {}, SliderBinder: { valuePath: Share, maxValuePath: Number } }");
        Assert.Equal(40, App.Find<Slider>("Bar").Value);
        App.Click("Bar");
        Assert.Equal(25, Model.Share, tolerance: 0.5);
    }

    [Fact]
    public void ScrollingIsWrittenBack()
    {
        Model.Point = Vector2.UnitY;
        Show("""
            - { name: Bar, at: [0, 400], size: [400, 50], HitArea: {}, Scrollbar: {}, ScrollbarBinder: { path: Share } }
            - name: View
              HitArea:
              ScrollRect: { content: Content, inertia: false }
              ScrollRectBinder: { path: Point }
              children: { name: Content, size: [100, 200] }
            """);
        // The position starts at the top, where Y is 1. Moving 25 units of the 100 there are to
        // scroll leaves 0.75.
        App.Drag("View", Screen.FromWorld(new Vector2(0, 25)) - Screen.FromWorld(Vector2.Zero));
        Assert.Equal(0.75, Model.Point.Y, tolerance: 0.01);
        // The drag goes beyond the end of the bar, so the value stops at 1.
        App.Drag("Bar", new Vector2(300, 0));
        Assert.Equal(1, Model.Share);
    }

    [Fact]
    public void ADropdownOffersBoundOptions()
    {
        (Model.Anything, Model.Number) = (new List<string> { "red", "green", "blue" }, 2);
        Show("""
            - name: Pick
              HitArea:
              Text:
              Dropdown: { caption: ., list: List, item: Item }
              DropdownBinder: { valuePath: Number, stringOptionsPath: Anything }
              children:
                name: List
                at: [0, -300]
                size: [100, 300]
                VerticalLayoutGroup:
                children: { name: Item, active: false, HitArea: {}, Button: {} }
            """);
        Assert.Equal("blue", TextOf("Pick"));
        App.Click("Pick");
        // Entries are numbered from zero, so Item 1 is the second option, green. The choice must
        // reach both the model and the caption.
        App.Click("Item 1");
        Assert.Equal((1, "green"), (Model.Number, TextOf("Pick")));
    }

    /// <summary>
    /// The validator turns b into B and refuses 1 by returning the null character, so typing b1
    /// after A gives AB. With ValueChanged the model has it at once, with EditEnd only after Enter.
    /// </summary>
    [Theory]
    [InlineData("ValueChanged", "AB")]
    [InlineData("EditEnd", "A")]
    public void AnInputFieldIsVettedAndWrittenBack(string trigger, string whileTyping)
    {
        Model.Word = "A";
        Model.Anything = new Func<string, int, char, char>((_, _, typed) => char.IsLetter(typed) ? char.ToUpperInvariant(typed) : '\0');
        Show($$"""
            - name: Field
              HitArea:
              InputField:
              InputFieldBinder: { textPath: Word, validateInputPath: Anything, updateSourceTrigger: {{trigger}} }
            """);
        var field = App.Find<InputField>("Field");
        App.Click("Field");
        field.OnText("b1");
        Assert.Equal(whileTyping, Model.Word);
        field.OnKey(Key.Enter);
        Assert.Equal("AB", Model.Word);
        BindUtility.RemoveSource(Model);
        // The validator belongs to the model, so it must leave the field along with the binding.
        Assert.Null(field.ValidateInput);
    }

    [Fact]
    public void APagedViewTurnsAndReportsWhereItRests()
    {
        Show("""
            - HorizontalScrollSnap: { content: Content }
              HorizontalScrollSnapBinder: { sourcePath: Index, changeSourcePath: Number }
              children: { name: Content, children: [{ name: A }, { name: B }, { name: C }] }
            """);
        Model.Number = 2;
        // The page has been asked for, but the view is still on its way, and Index reports only
        // where it comes to rest.
        Assert.Equal(0, Model.Index);
        App.Wait(1);
        Assert.Equal(2, Model.Index);
    }
}
