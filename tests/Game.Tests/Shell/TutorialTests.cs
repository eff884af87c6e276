/*
 * Drives TutorialGuideManager through a hand-made ITutorialItem, so that its order of steps, its
 * waiting and its saving are tested without the binder components. Begin builds the manager's
 * scene, stores the starting stage and calls Init; Register then hands over items and insists that
 * they are accepted. Item.Reach sets a value and reports it to the manager, which answers by
 * switching EnableTutorial on its items. What is saved is read back through Stored.
 */
namespace Velmora.Brenhold.Tests;

public sealed class TutorialTests : LoggedInFixture
{
    private static TutorialGuideManager Tutorial => TutorialGuideManager.Instance!;

    private static State Stored => DatabaseService.Instance.FindState();

    [Fact]
    public void AStageIsWalkedStepByStepAndStored()
    {
        Begin("{ stepType: StudyShoote, targetValue: 2 }, { stepType: FirstShoote, targetValue: 1, content: Look }");
        var first = Register(GuideStepType.StudyShoote);
        var second = Register(new Item(GuideStepType.FirstShoote) { DisableView = true });
        // Both items are registered, but the one of the current step alone is enabled.
        Assert.True(first.EnableTutorial && !second.EnableTutorial);

        // 1 is below the first step's target of 2, so nothing may change yet.
        first.Reach(1);
        Assert.True(first.EnableTutorial);
        first.Reach(2);
        Assert.False(first.EnableTutorial);
        // The first step's end opens the second, whose content is put into the panel.
        Assert.True(App.Find("Panel").Active);
        Assert.Equal("Look", App.Find<Text>("Panel").Value);

        // The second item never reaches its target of 1; closing its text is what completes the
        // step, after a short delay.
        Tutorial.DelayExitContentPanel();
        App.Wait(0.6);
        Assert.False(App.Find("Panel").Active);
        AssertFinishedOnce();
    }

    /// <summary>
    /// Each text is spliced in before the closing brace of the first step, so a row can close that
    /// step and open a second one. A skip of 1 passes exactly the one step left, a skip of 5 runs
    /// past the end of the list, and a Low step that no item registers for must not hold up the
    /// stage.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(", autoSkipCount: 1 }, { stepType: FirstShoote")]
    [InlineData(", autoSkipCount: 5 }, { stepType: FirstShoote")]
    [InlineData(" }, { stepType: FirstShoote, stepImportance: Low")]
    public void AStageFinishesAlsoWhenItsItemIsDoneOnArrival(string rest)
    {
        Begin($"{{ stepType: StudyShoote{rest} }}");
        // No targetValue is given and Reach is not called, so the item counts as done with its
        // value still 0.
        Register(GuideStepType.StudyShoote);
        AssertFinishedOnce();
    }

    [Fact]
    public void ItemsBindToTheLastFittingStepAndCanComeBack()
    {
        Begin("""
            { stepType: StudyShoote, targetValue: 1, extraValue: 1, content: a },
            { stepType: StudyShoote, targetValue: 1, extraValue: 2, content: b }
            """);
        // The two steps differ in their extra value. An item that fits just 1 gets the first
        // step's text "a"; one that fits any value gets the last step's "b", which makes "ab".
        var early = Register(new Item(GuideStepType.StudyShoote) { Fits = 1 });
        Assert.Equal("ab", early.Content + Register(GuideStepType.StudyShoote).Content);
        // An item that is already registered is refused, and so is one whose step the
        // configuration lacks.
        Assert.False(Tutorial.RegisterTutorialChildNode(early));
        Assert.False(Tutorial.RegisterTutorialChildNode(new Item(GuideStepType.ExitBattle)));

        Tutorial.UnRegisterTutorialChildNode(early);
        Register(early);
    }

    [Fact]
    public void RegistrationWaitsForAnUnlockAndCanBeWithdrawnMeanwhile()
    {
        Begin("{ stepType: StudyShoote, targetValue: 1 }");
        Tutorial.UnlockingSystem = true;
        // This item is withdrawn while the unlock still holds registration back; the next one
        // takes its place.
        Tutorial.UnRegisterTutorialChildNode(Register(GuideStepType.StudyShoote));
        var item = Register(GuideStepType.StudyShoote);
        // The item was accepted but is not enabled yet, and the mask is up in the meantime.
        Assert.True(!item.EnableTutorial && App.Find("Mask").Active);

        // No frame is stepped afterwards, so clearing the flag must itself enable the item and
        // drop the mask.
        Tutorial.UnlockingSystem = false;
        Assert.True(item.EnableTutorial && !App.Find("Mask").Active);
    }

    [Fact]
    public void AConditionTutorialGoesOnAfterItsStoredSteps()
    {
        // Bit 1 belongs to the first of the three steps below, which therefore counts as done from
        // the start.
        Stored.TutorialFlag = 1;
        // `bit` serves as the step's condition stage and as its mark in the saved TutorialFlag, so
        // each step needs a bit of its own.
        ConditionTutorialStepItem Step(GuideStepType type, int bit) => new()
        {
            stepType = type,
            ralateConditionStage = (ConditionTutorialStage)bit,
            targetValue = 1,
            savePoint = true,
            autoMoveNext = true,
        };
        Begin("", new ConditionTutorialStageState
        {
            stepList = [Step(GuideStepType.StudyShoote, 1), Step(GuideStepType.FirstShoote, 2), Step(GuideStepType.WindShoote, 4)],
        });
        // The step is already stored, so its item is turned away and the tutorial goes on at the
        // second step.
        Assert.False(Tutorial.RegisterTutorialChildNode(new Item(GuideStepType.StudyShoote) { IsConditionTutorial = true }));
        var second = Register(new Item(GuideStepType.FirstShoote) { IsConditionTutorial = true });
        var third = Register(new Item(GuideStepType.WindShoote) { IsConditionTutorial = true });
        Assert.True(second.EnableTutorial && !third.EnableTutorial);

        second.Reach(1);
        App.Step();
        Assert.True(third.EnableTutorial);
        // The flag held 1 and the second step adds 2, which gives 3. The third step is open but
        // not done, so its 4 is missing.
        Assert.Equal(3u, Stored.TutorialFlag);
        Assert.True(Tutorial.CheckConditionStageStateComplete((ConditionTutorialStage)2));
    }

    [Fact]
    public void AnOverriderReplacesTheStepsOfTheStageThatARunBeginsIn()
    {
        Begin("{ stepType: StudyShoote }");
        // The overrider is set after Begin has already run Init, so Init is called again to take
        // it up.
        Tutorial.overriderConfig =
            [new() { stageType = GuideStageType.NewPlayerGetAvatar, stepList = [new() { stepType = GuideStepType.WindShoote }] }];
        Tutorial.Init();
        App.Step();
        Assert.Equal(GuideStepType.WindShoote, Tutorial.GetGuideStepType());
    }

    [Fact]
    public void ALiftedObjectLiesBetweenTheMaskAndTheHand()
    {
        Begin("");
        var button = App.Build("{ name: Button, scale: 2 }");
        Tutorial.SetPositionData(new Vector2(30, 40), button.Transform);

        // Mask and Hand start inactive, so finding their names also shows that they were switched
        // on; Panel stays inactive and drops out. The order of the children is what puts the
        // button between the two.
        Assert.Equal("Mask Button Hand", string.Join(' ', App.Find("Tutorial").Children.Where(child => child.Active)));
        Assert.Equal(new Vector2(30, 40), App.Find("Hand").Transform.Position);
    }

    private static Item Register(GuideStepType step) => Register(new Item(step));

    /// <summary>
    /// Returns the item so that a test can register it and go on using it in one expression.
    /// </summary>
    private static Item Register(Item item)
    {
        Assert.True(Tutorial.RegisterTutorialChildNode(item));
        return item;
    }

    /// <summary>
    /// `steps` holds the flow mappings of the step list, and may be empty. Line breaks in it are
    /// turned into spaces, because a raw string does not indent the later lines of an inserted
    /// text.
    /// </summary>
    private void Begin(string steps, params ConditionTutorialStageState[] conditions)
    {
        App.Build($$"""
            name: Tutorial
            TutorialGuideManager: {
              renderRoot: ., mask: Mask, hand: Hand, contentPanel: Panel, contentText: Panel,
              tutorialConfigData: { stage: NewPlayerGetAvatar, stepList: [{{steps.ReplaceLineEndings(" ")}}] } }
            children:
              - { name: Mask, active: false, Box: }
              - { name: Hand, active: false }
              - { name: Panel, active: false, Text: }
            """);
        // The stored stage and the condition tutorials must be in place before Init. A finished
        // stage later shows as this 1 having become 2.
        Stored.TutorialState = 1;
        Tutorial.conditionTutorialConfig = [.. conditions];
        Tutorial.Init();
        App.Step();
    }

    /// <summary>
    /// The log must hold exactly one finish message, so a stage that is completed twice fails here
    /// even though its stored state looks right.
    /// </summary>
    private void AssertFinishedOnce()
    {
        App.Step();
        Assert.Equal((2, GuideStageType.Battle), (Stored.TutorialState, Tutorial.CurrentStage));
        Assert.Single(App.Lines, line => line.Message.Contains("Finish_Tutorial"));
    }

    /// <summary>
    /// An item whose state the tests control: the manager writes its texts and EnableTutorial,
    /// while CurrentValue changes through Reach alone.
    /// </summary>
    private sealed class Item(GuideStepType step) : ITutorialItem
    {
        /// <summary>
        /// The one extra value that the item accepts; null accepts any.
        /// </summary>
        public int? Fits { get; init; }

        public GuideStageType Stage => GuideStageType.NewPlayerGetAvatar;

        public GuideStepType Step => step;

        public int CurrentValue { get; private set; }

        public bool EnableTutorial { get; set; }

        public string Content { get; set; } = "";

        public int ExtraConditionValue { get; set; }

        public KPICompleteFunction CompleteFunction { get; set; }

        public bool IsConditionTutorial { get; init; }

        public ConditionTutorialStage ConditionStage => ConditionTutorialStage.None;

        public bool DisableView { get; init; }

        public bool EnableHightLight { get; set; }

        public bool IsSameExtraCondition(int value) => Fits is null || Fits == value;

        public void Reach(int value)
        {
            CurrentValue = value;
            // Without force the manager weighs CurrentValue against the step's target, so a value
            // that is too low leaves the step open.
            Tutorial.CompleteTutorialStageState(this, force: false);
        }
    }
}
