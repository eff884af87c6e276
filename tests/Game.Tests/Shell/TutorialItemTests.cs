/*
 * Checks the components that link on-screen entries to the tutorial, in a small scene made of a
 * TutorialGuideManager with one Battle step and a vertical list of entries. Every test starts with
 * Begin, which stores the stage, starts the manager and then builds the list bound to `progress`.
 * After that a test calls Set, closes the text or runs an unlock sequence, and looks at where the
 * entry is, what is active and whether the stage has moved on.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

/// <summary>The components that tie objects on screen to the tutorial.</summary>
public sealed class TutorialItemTests : LoggedInFixture
{
    /// <summary>
    /// Stage and step must match those that Begin configures, and valuePath names Progress.Value,
    /// or the binder would not belong to the step under test.
    /// </summary>
    private const string Item = "stage: Battle, step: Battleing, valuePath: Value";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so values set in one test do not
    /// reach the next.
    /// </summary>
    private readonly Progress progress = new();

    private static TutorialGuideManager Tutorial => TutorialGuideManager.Instance!;

    /// <summary>
    /// Begin starts in Battle with a single step, so a stage beyond Battle means that this step was
    /// completed.
    /// </summary>
    private bool IsDone => Tutorial.CurrentStage > GuideStageType.Battle;

    [Fact]
    public void ALiftedEntryFollowsItsListAndGoesBackAsItWas()
    {
        Begin("targetValue: 2", $$"""
            - name: Entry
              layer: 3
              scale: 0.5
              TutorialItemBinder: { {{Item}}, trueTargets: Glow, useTransparentMask: true }
              children: [{ name: Glow, active: false }]
            - { name: Other }
            """);
        var (list, entry, other) = (App.Find("List"), App.Find("Entry"), App.Find("Other"));
        list.Transform.Position = new Vector2(30, 200);
        // The list is moved after the entry was lifted out of it, so this step has to carry the
        // entry along.
        App.Step();
        Assert.Equal(("Tutorial", 0, true), (entry.Parent!.Name, entry.Layer, App.Find("Glow").Active));
        // The two places are 100 apart around the list's y of 200: 200 + 50 for Entry and 200 - 50
        // for Other. Other has therefore not moved up into the gap that the lifted entry left.
        Assert.Equal((new Vector2(30, 250), new Vector2(30, 150)), (entry.Transform.Position, other.Transform.Position));
        Assert.Equal((entry.Transform.Position, 0), (App.Find("Hand").Transform.Position, App.Find<Box>("Mask").Color.A));

        Set(value: 1);
        // targetValue is 2, so a value of 1 must leave the stage open.
        Assert.False(IsDone);
        Set(value: 2);
        Assert.True(IsDone && !App.Find("Hand").Active && !App.Find("Glow").Active && list.Get<LayoutGroup>()!.Enabled);
        Assert.Equal((entry, 3, new Vector2(0.5f)), (list.Children[0], entry.Layer, entry.Transform.Scale));
    }

    /// <summary>
    /// The step asks for an extra value of 3. `check` compares the item's value with it to decide
    /// on showing: 5 passes GreaterEqual but not LessEqual. `test` decides whether completion
    /// counts: with Less, 2 &lt; 3 finishes the stage, while 3 is shown under LessEqual but does
    /// not finish it.
    /// </summary>
    [Theory]
    [InlineData("Equal", "Always", 3, true, true)]
    [InlineData("Equal", "Always", 5, false, false)]
    [InlineData("GreaterEqual", "Always", 5, true, true)]
    [InlineData("LessEqual", "Always", 5, false, false)]
    [InlineData("LessEqual", "Less", 2, true, true)]
    [InlineData("LessEqual", "Less", 3, true, false)]
    public void TheExtraValueDecidesWhichItemIsShownAndWhetherItCounts(string check, string test, int extra, bool shown, bool done)
    {
        // Extra raises no change notice, so it is set before Begin binds the list.
        progress.Extra = extra;
        Begin(
            $"targetValue: 1, extraValue: 3, completeFunction: {test}",
            $"- {{ name: Entry, TutorialItemBinder: {{ {Item}, extraConditionPath: Extra, conditioncCheck: {check} }} }}");
        Assert.Equal(shown, App.Find("Hand").Active);
        Set(value: 1);
        Assert.Equal(done, IsDone);
    }

    /// <summary>
    /// Entry is the second child. With onlyApplyFirstChild it is not shown and keeps index 1; with
    /// setAtFirstSlibiling it is shown at index 0. The binder sits on a nameless child whose pivot
    /// is its parent, which is why Entry is the object checked.
    /// </summary>
    [Theory]
    [InlineData("onlyApplyFirstChild", false, 1)]
    [InlineData("setAtFirstSlibiling", true, 0)]
    public void ALaterEntryIsLeftOutOrMovedUp(string setting, bool shown, int place)
    {
        Begin("targetValue: 1", $$"""
            - { name: Other }
            - { name: Entry, children: [{ TutorialItemBinder: { {{Item}}, pivot: .., {{setting}}: true } }] }
            """);
        Assert.Equal((shown, place), (App.Find("Hand").Active, App.Find("Entry").SiblingIndex));
    }

    [Fact]
    public void AHighlightStandsInFrontOfItsTextUntilThatIsClosed()
    {
        Begin(
            "targetValue: 1, content: Look",
            $"- {{ name: Entry, TutorialItemBinder: {{ {Item}, enableHightLight: true, onlyContent: true }} }}");
        Assert.Equal(App.Find("Entry"), App.Find("Tutorial").Children[^1]);
        Tutorial.DelayExitContentPanel();
        // Value stays 0, below the target of 1, so closing the text is what finishes this step.
        // The closing is delayed, hence the wait.
        App.Wait(0.7);
        Assert.Equal(("List", true), (App.Find("Entry").Parent!.Name, IsDone));
    }

    [Fact]
    public void AnUnlockerIsLockedUntilItsSequenceReachesTheMoment()
    {
        Begin("targetValue: 1", """
            - name: Entry
              SystemUnlocker:
                trueTargets: Open
                falseTargets: Shut
                highLightItem: true
                actionList: [{ triggerPoint: 0.5, enableTarget: true, setMaterial: true }, { triggerPoint: 1, enableTutorial: true }]
              children: [{ name: Open }, { name: Shut }]
            """);
        var unlocker = App.Find<SystemUnlocker>("Entry");
        // The test raises this flag itself; the action at 1 second, enableTutorial, is what must
        // clear it.
        Tutorial.UnlockingSystem = true;
        unlocker.StartRoutine(unlocker.UnlockSequence());
        // The checks fall at about 0.4, 0.6 and 1.1 seconds, on either side of the two trigger
        // points 0.5 and 1.
        App.Wait(0.4);
        Assert.Equal(("Tutorial", false, true), (unlocker.Owner.Parent!.Name, App.Find("Open").Active, App.Find("Shut").Active));
        App.Wait(0.2);
        Assert.Equal(("List", true, true), (unlocker.Owner.Parent!.Name, App.Find("Open").Active, Tutorial.UnlockingSystem));
        App.Wait(0.5);
        Assert.False(Tutorial.UnlockingSystem);
    }

    /// <summary>
    /// `step` is the inside of a YAML flow mapping, and `entries` is a YAML list that becomes the
    /// children of List.
    /// </summary>
    private void Begin(string step, string entries)
    {
        App.Build($$"""
            name: Tutorial
            TutorialGuideManager: {
              mask: Mask, hand: Hand, tutorialConfigData: { stage: Battle, stepList: { stepType: Battleing, {{step}} } } }
            children: [{ name: Mask, active: false, Box: }, { name: Hand, active: false }]
            """);
        // The stage is stored before Init so that the manager starts in the one stage that it has
        // a step for.
        DatabaseService.Instance.FindState().TutorialState = (int)GuideStageType.Battle;
        Tutorial.Init();
        App.Step();
        // The entries start at the left edge, which YAML allows for a list directly under its key.
        var list = App.Build($"name: List\nDataContext:\nVerticalLayoutGroup:\nchildren:\n{entries}");
        list.Get<DataContext>()!.Source = progress;
        // Binding, layout and lifting get a few frames to settle, and an error logged on the way
        // fails the test before its own checks.
        App.Step(5);
        Assert.Empty(App.Errors);
    }

    private void Set(int value)
    {
        progress.Value = value;
        App.Step(2);
    }

    private sealed class Progress : BindableObject
    {
        public int Value { get; set => SetProperty(ref field, value); }

        public int Extra { get; set; }
    }
}
