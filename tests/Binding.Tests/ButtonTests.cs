/*
 * Checks how buttons run the commands of a view model: on click, on press and release, or after a
 * long press. The commands note what they did in the shared list ran, so a test can compare both
 * the number of runs and their order. Pointer input is played through App, which finds objects by
 * name.
 */
using Velmora.DataBinding;

namespace Velmora.Tests.DataBinding;

public sealed class ButtonTests : ScreenTest
{
    private readonly List<string> ran = [];

    [Fact]
    public void AButtonFollowsItsCommandWhileBound()
    {
        // Whether the command can run depends on Flag, so the first click, while it is false,
        // leaves no trace in the list.
        Model.Anything = new RelayCommand(() => ran.Add("run"), () => Model.Flag);
        Show("- { name: Go, HitArea: {}, Button: {}, ButtonBinder: { path: Anything } }");
        App.Find<ButtonBinder>("Go").interactableEvent.AddListener(() => ran.Add("switched"));
        App.Click("Go");
        Assert.False(App.Find<Button>("Go").Interactable);

        Model.Flag = true;
        App.Click("Go");
        // After this the button must ignore clicks, so the list keeps a single run.
        BindUtility.RemoveSource(Model);
        App.Click("Go");
        Assert.Equal(["switched", "run"], ran);
    }

    [Fact]
    public void PollingAllocatesNothing()
    {
        Model.Anything = new RelayCommand(() => { }, () => true);
        Model.Other = Told("");
        Show("- { Button: {}, ButtonBinder: { path: Anything }, ButtonRectTransformBinder: { path: Other } }");
        // These steps let one-off work of the first frames finish, so that the measured frames
        // show only the cost of polling.
        App.Step(5);
        Assert.Equal(0, Allocation.Least(() => App.Step(5)));
    }

    [Fact]
    public void TheClickThatEndsADragRunsNothing()
    {
        Model.Anything = Told("tap");
        Show("- { name: Cup, HitArea: {}, Button: {}, StillDragItem: {}, ButtonRectTransformBinder: { path: Anything } }");
        // The item does not follow the pointer, so only the rule about drags keeps this release
        // from counting as a click.
        App.Drag("Cup", new Vector2(30, 0));
        Assert.Empty(ran);

        App.Drag("Cup", new Vector2(300, 0));
        // The drag must not swallow the click that follows it. The one entry expected comes from
        // here.
        App.Click("Cup");
        Assert.Equal(["tap Cup"], ran);
    }

    [Fact]
    public void PressInputRunsOnDownAndUp()
    {
        (Model.Anything, Model.Other) = (Told("down"), Told("up"));
        Show("""
            - name: Key
              HitArea:
              CustomButton:
              ButtonRectTransformBinder: { path: Anything, pressReleasePath: Other, pressInput: true }
            """);
        App.Press(App.PointOf("Key"));
        Assert.Equal(["down Key"], ran);
        App.Release();
        Assert.Equal(["down Key", "up Key"], ran);
    }

    /// <summary>
    /// A long press is reported when one second is reached, not on release: a hold of 1.5 gives
    /// 1.0, while a short hold of 0.3 gives its own length. Only one of the two commands may run.
    /// </summary>
    [Theory]
    [InlineData(0.3, "click", 0.3)]
    [InlineData(1.5, "long", 1.0)]
    public void ALongPressIsNotAClick(double held, string command, double reported)
    {
        (Model.Anything, Model.Other) = (new RelayCommand(() => ran.Add("click")), new RelayCommand(() => ran.Add("long")));
        Show("""
            - name: Key
              HitArea:
              LongPressOrClickEventTrigger:
              ButtonLongPressBinder: { path: Anything, longPressPath: Other, longTimePath: Share }
            """);
        App.Press(App.PointOf("Key"));
        App.Wait(held);
        App.Release();
        Assert.Equal([command], ran);
        Assert.Equal(reported, Model.Share, tolerance: 0.03);
    }

    /// <summary>
    /// The command receives the pressed button's transform, and its name in the log shows that the
    /// right one was passed.
    /// </summary>
    private RelayRectTransformCommand Told(string what) => new(pressed => ran.Add($"{what} {pressed.Name}"));

    private sealed class StillDragItem : Component, IDragHandler, IDragItem
    {
        public event Action? DragBegan;

        public void OnBeginDrag(PointerEventData pointer) => DragBegan?.Invoke();

        public void OnDrag(PointerEventData pointer) { }

        public void OnEndDrag(PointerEventData pointer) { }
    }
}
