/*
 * Exercises the screen manager on the scene of ScreenFixture: the state stack, the panels that the
 * top state shows, and how panels open and close over time. Tests push, pop or change states, then
 * compare the stack (top first) and the active panels (back to front). Waits are chosen just
 * before and just after the fixture's limits, the 0.2 second closing clip and the 1 second maximum
 * wait, so changing those numbers there breaks tests here.
 */
namespace Velmora.Brenhold.Tests;

public sealed class ScreenTests : ScreenFixture
{
    /// <summary>
    /// The list read here has the top state first, whereas SetStateStackMemento takes the bottom
    /// state first: setting Brief, Shop reads back as "Shop Brief".
    /// </summary>
    private static string Stack => string.Join(' ', Screens.GetStateMemento().stateList);

    [Fact]
    public void AStateShowsItsPanelsInOrderAndLiftsRestingFingers()
    {
        int lifts = 0;
        Device.Current.FingersLifted += () => lifts++;
        Assert.Equal("Home Bar", Shown);

        Screens.PushState("Shop");
        Screens.OpenPanel("Ask");

        // The push and the opened panel lift the fingers once each, which makes 2. Bar has no
        // Canvas and uses up no sorting step, so Shop gets 0 and Ask 10.
        Assert.Equal(("Bar Shop Ask", 2), (Shown, lifts));
        Assert.Equal((0, 10), (App.Find<Canvas>("Shop").SortingOrder, App.Find<Canvas>("Ask").SortingOrder));
        Assert.Empty(App.Errors);
    }

    /// <summary>
    /// Home is at the bottom from the start. A state pushed again moves to the top instead of
    /// appearing twice, the Temporary Brief goes when another is pushed over it, the last state
    /// cannot be popped, and an unknown name is still stacked. In the last row the old Home at the
    /// bottom outlives the change to Home, so one pop leaves "Shop Home".
    /// </summary>
    [Theory]
    [InlineData("+Shop +Shop", "Shop Home")]
    [InlineData("+Brief +Shop", "Shop Home")]
    [InlineData("+Shop +Home", "Home Shop")]
    [InlineData("+Shop - -", "Home")]
    [InlineData("+Nowhere", "Nowhere Home")]
    [InlineData("+Shop +Brief =Home -", "Shop Home")]
    public void TheStackFollowsPushesPopsAndChanges(string steps, string topFirst)
    {
        foreach (string step in steps.Split(' '))
        {
            // Any sign other than + and = pops, and the rest of the step is then ignored; for "-"
            // it is empty.
            Action<string> act = step[0] switch { '+' => Screens.PushState, '=' => Screens.ChangeState, _ => _ => Screens.PopState() };
            act(step[1..]);
        }

        Assert.Equal(topFirst, Stack);
    }

    [Fact]
    public void PushingTheTopStateRaisesItsEventsAgain()
    {
        var heard = new List<string>();
        Screens.RegisterStateEvent("Shop", () => heard.Add("in"), () => heard.Add("out"));
        Screens.PushState("Shop");
        Screens.PushState("Shop");
        Screens.PopState();
        Assert.Equal(["in", "out", "in", "out"], heard);
    }

    [Fact]
    public void AMementoReplacesTheStackUnlessItIsEmpty()
    {
        Screens.SetStateStackMemento(new StateMemento { stateList = { "Brief", "Shop" } });
        // An empty memento is ignored, so the stack set just before must survive.
        Screens.SetStateStackMemento(new StateMemento());
        Assert.Equal(("Shop Brief", "Bar Shop"), (Stack, Shown));
    }

    [Fact]
    public void AClosingPanelTakesNoSecondClickAndGoesWhenItsAnimationEnds()
    {
        // Brief lies below Home so that a wrongly accepted second click would show, as a stack of
        // Brief alone. Shop stays active behind the new panels until its clip ends.
        Screens.SetStateStackMemento(new StateMemento { stateList = { "Brief", "Home", "Shop" } });
        App.Step(2);
        App.Click("Back");
        App.Click("Back");
        Assert.Equal(("Home Brief", "Shop Home Bar"), (Stack, Shown));

        App.Wait(0.3);
        Assert.Equal("Home Bar", Shown);
    }

    [Fact]
    public void APanelReopenedAtAnyMomentOfItsClosingStaysAndTakesClicks()
    {
        Screens.OpenPanel("Shop");
        // Trying 0 to 19 frames reopens the panel at different points of its closing and after it.
        // The wait of 1.1 seconds outlasts the maximum wait of 1, so a closing limit left running
        // would have removed the panel by then.
        for (int frames = 0; frames < 20; frames++)
        {
            App.Step(2);
            Screens.ClosePanel("Shop");
            App.Step(frames);
            Screens.OpenPanel("Shop");
            App.Wait(1.1);
            Assert.Equal("Back", App.App.Pointers.HitAt(Screen.Size / 2)?.Name);
        }
    }

    [Fact]
    public void AScreenComesOnOnlyOnceThePanelThatItReplacesIsGone_AndGoesAtOnceWhenLeftBeforeThat()
    {
        Screens.OpenPanel("Stuck");
        Screens.PushState("Shop");
        App.Wait(0.9);
        // Shop is already active here but takes no pointer hits until Stuck has gone, at 1 second.
        Assert.Equal(("Stuck Bar Shop", null), (Shown, App.App.Pointers.HitAt(Screen.Size / 2)?.Name));
        App.Wait(0.2);
        Assert.Equal(("Bar Shop", "Back"), (Shown, App.App.Pointers.HitAt(Screen.Size / 2)?.Name));

        Screens.PopState();
        App.Wait(0.5);
        Screens.OpenPanel("Stuck");
        Screens.PushState("Shop");
        Screens.PopState();
        // Shop had not come on yet, so it leaves without playing its closing clip.
        Assert.Equal("Stuck Home Bar", Shown);
    }

    [Fact]
    public void APanelThatNeverReachesClosedGoesAfterTheLimitInGameTime()
    {
        Screens.TogglePanel("Stuck");
        // With the scale at 0 the 2 seconds waited do not count towards the limit, which then ends
        // 1 second after the scale is back at 1.
        Time.Scale = 0;
        App.Step();
        Screens.TogglePanel("Stuck");
        App.Wait(2);
        Time.Scale = 1;
        App.Wait(0.9);
        Assert.Contains("Stuck", Shown);
        App.Wait(0.2);
        Assert.DoesNotContain("Stuck", Shown);
    }

    [Fact]
    public void TheBackKeyRunsThePanelsCommandOrPopsWhenThatPanelIsClosed()
    {
        Assert.False(Screens.OnExecutePhysicExit());
        Screens.PushState("Brief");
        Assert.False(Screens.OnExecutePhysicExit());

        Screens.PushState("Shop");
        App.Step();
        MayLeave = false;
        // The result tells whether the key was used, not whether the screen changed: a command
        // that may not run still uses it up.
        Assert.Equal((true, "Shop Home"), (Screens.OnExecutePhysicExit(), Stack));
        MayLeave = true;
        Assert.Equal((true, "Home"), (Screens.OnExecutePhysicExit(), Stack));

        Screens.PushState("Shop");
        Screens.ClosePanel("Shop");
        MayLeave = false;
        // MayLeave is false, so the pop cannot have come from the command of the closed panel.
        Assert.Equal((true, "Home"), (Screens.OnExecutePhysicExit(), Stack));
    }

    [Fact]
    public void UnknownNamesAreReported()
    {
        Screens.OpenPanel("X");
        Screens.RegisterStateEvent("X", null, null);
        Boxes.Open("X");
        Assert.Equal(["Invalid panel name X", "Unknown panel state X", "Invalid message box name X"], App.Errors);
    }
}
