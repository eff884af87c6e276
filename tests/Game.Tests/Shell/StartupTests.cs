/*
 * Checks how the game starts: the weighted startup tasks and their progress, the timed splash
 * screens, the reading ahead of tables and scenes, and the return of saved screens. Tests add
 * small objects to the scene of ScreenFixture, whose states Home, Shop and Brief serve as the
 * screens. Those on reading ahead share StartSplash, which returns once the reading has ended;
 * they then swap file contents to tell what was read before from what is read later. Waits fall
 * just before or after the moments when something should change.
 */
using System.Globalization;
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

public sealed class StartupTests : ScreenFixture
{
    [Fact]
    public void ProgressFollowsTheWeightsAndSkipsAWorkerWithoutATask()
    {
        var runner = App.Build("""
            StartupController:
              configs: [{ worker: Quick }, { worker: Idle }, { worker: Slow, weight: 2 }]
            children:
              - { name: Quick, DummyTask: }
              - { name: Idle }
              - { name: Slow, DummyTask: { stepNumber: 4, duration: 2 } }
            """).Get<StartupController>()!;
        List<float> seen = [];
        runner.PropertyChanged += (_, _) => seen.Add(runner.Progress);
        App.Wait(1.9);
        // The weights are 1 + 1 + 2 = 4, with Idle still counted in the total. Quick gives 1/4,
        // and each of Slow's four steps, half a second apart, adds 2/4/4 = 0.125. Three of them
        // fit into 1.9 seconds, which gives 0.625.
        Assert.Equal([0.25f, 0.375f, 0.5f, 0.625f], seen);

        App.Wait(0.3);
        // Idle's quarter is never earned by a task, yet the bar must be full at the end.
        Assert.Equal(1, runner.Progress);
        Assert.Contains(App.Lines, line => line.Message == "Invalid worker Idle");
    }

    [Fact]
    public void TasksThatFinishAsTheyStartStartOneAFrame()
    {
        App.Build("""
            StartupController: { configs: [{ worker: A }, { worker: B }, { worker: C }] }
            children:
              - { name: A, DummyTask: }
              - { name: B, DummyTask: }
              - { name: C, DummyTask: }
            """);
        List<int> started = [];
        for (int frame = 0; frame < 4; frame++)
        {
            App.Step();
            started.Add(App.Lines.Count(line => line.Message.StartsWith("Start next task", StringComparison.Ordinal)));
        }

        // Even tasks that need no time get a frame each, so three tasks take three frames and the
        // fourth starts nothing.
        Assert.Equal([1, 2, 3, 3], started);
    }

    [Fact]
    public void WeightlessTasksLeaveTheBarEmpty()
    {
        var runner = App.Build("""
            StartupController: { configs: { worker: ., weight: 0 } }
            DummyTask: { stepNumber: 2, duration: 1 }
            """).Get<StartupController>()!;
        App.Wait(0.7);
        // The total weight is 0 here, so a plain division would give no usable number; the first
        // of two steps has passed by 0.7 seconds.
        Assert.Equal(0, runner.Progress);
    }

    [Fact]
    public void TheSplashShowsEachStateForItsTime()
    {
        App.AddContent("Scenes/Start.yaml", "- name: Next");
        // Brief has no duration and is passed over at once, so Shop lasts until 1 second, Home
        // until 3, and only then does the scene change.
        App.Build("""
            SplashController:
              actions: [{ stringValue: Shop, duration: 1 }, { stringValue: Brief }, { stringValue: Home, duration: 2 }]
            """);
        App.Wait(0.95);
        Assert.Equal("Shop", Screens.GetPeekStateName());
        App.Wait(0.1);
        Assert.Equal("Home", Screens.GetPeekStateName());
        App.Wait(1.9);
        Assert.NotEqual("Start", App.App.Scene.Name);
        App.Wait(0.1);
        Assert.Equal("Start", App.App.Scene.Name);
    }

    [Fact]
    public void TheSplashHasTheTablesAndTheNextSceneReadWhenItEnds()
    {
        // Fixes the language, so that the language file broken below is the one that this run
        // needs.
        Device.Current.SystemLanguage = CultureInfo.GetCultureInfo("en-US");
        App.AddContent("Scenes/Start.yaml", "- name: Next");
        var preparation = StartSplash();

        // Files that the main thread would read now are broken, so only what was read ahead can be found.
        App.AddContent("Scenes/Start.yaml", "- { name: Next");
        App.AddContent("Data/Common/Level.json", "{");
        App.AddContent("Data/Client/Languages_ENU.json", "{");
        App.Wait(0.75);

        Assert.True(preparation.IsCompletedSuccessfully);
        Assert.Equal("Start", App.App.Scene.Name);
        Assert.NotNull(App.App.Scene.FindObjects("Next").SingleOrDefault());
        // Must take the tables read ahead, since reading Level.json now would fail.
        GameDataSet.Instance.Init();
        Assert.NotNull(GameDataSet.Instance.GetLevelDataWithIndex(1));
        Assert.NotEmpty(Localization.Instance.Get("Language_Name") ?? "");
        Assert.Empty(App.Errors);
    }

    [Fact]
    public void TheTemplatesThatTheNextSceneNamesAreMadeWhileTheSplashShows()
    {
        App.AddContent("Prefabs/Mark.yaml", "name: Mark");
        App.AddContent("Scenes/Start.yaml", "- { name: Marks, ViewPool: { itemFormet: Prefabs/Mark } }");
        StartSplash();
        // Gives the splash a few frames to make the template after the reading has ended, before
        // the file is broken.
        App.Wait(0.1);

        // The template's file is broken now, so only a template made already can serve.
        App.AddContent("Prefabs/Mark.yaml", "name: [");
        App.Wait(0.75);

        Assert.Equal("Start", App.App.Scene.Name);
        Assert.Equal("Mark", App.App.Scene.FindObjects("Marks").Single().Get<ViewPool>()!.itemFormet!.Name);
        Assert.Empty(App.Errors);
    }

    /// <summary>
    /// The three rows break a table, the syntax of a scene and a component name in valid YAML. The
    /// first fails in Init, the others when the scene is entered.
    /// </summary>
    [Theory]
    [InlineData("Data/Common/Level.json", "{ \"LevelList\": [", "The table Common/Level cannot be loaded. Data/Common/Level.json:1:")]
    [InlineData("Scenes/Start.yaml", "- { name: Next", "Scenes/Start.yaml:")]
    [InlineData("Scenes/Start.yaml", "- { name: Next, Nonsense: ~ }", "Scenes/Start.yaml:1: unknown component 'Nonsense'")]
    public void ABrokenFileReadAheadFailsOnlyWhereTheMainThreadNeedsIt(string file, string text, string problem)
    {
        // A good scene comes first, so that the row with the broken table can still reach Start;
        // the scene rows replace it.
        App.AddContent("Scenes/Start.yaml", "- name: Next");
        App.AddContent(file, text);
        StartSplash();
        // The reading has already met the broken file, but nothing above Info may be logged before
        // the content is needed.
        Assert.DoesNotContain(App.Lines, line => line.Kind != LogKind.Info);

        var error = Assert.ThrowsAny<ContentException>(() =>
        {
            App.Wait(0.75);
            GameDataSet.Instance.Init();
        });
        Assert.StartsWith(problem, error.Message);
    }

    [Fact]
    public void AScreenOfTheTimelineStaysItsTime()
    {
        var runner = App.Build("""
            StartupController: { configs: [{ worker: A }, { worker: B }, { worker: C }] }
            ChangeMenuTaskController: { actions: [{ menuStateName: Shop, duration: 2 }, { menuStateName: Brief, duration: 3 }] }
            children:
              - { name: A, ChangeMenuTask: { owner: .. } }
              - { name: B, ChangeMenuTask: { owner: .. } }
              - { name: C, ChangeMenuTask: { owner: .. } }
            """).Get<StartupController>()!;
        App.Wait(1.9);
        Assert.Equal("Shop", Screens.GetPeekStateName());
        App.Wait(0.25);
        // Shop keeps its full 2 seconds although tasks are waiting, while the bar is full as soon
        // as Brief is up and does not wait for its 3 seconds.
        Assert.Equal(("Brief", 1), (Screens.GetPeekStateName(), runner.Progress));
    }

    /// <summary>Starts a splash of 0.7 seconds and holds the clock until the start is read ahead.</summary>
    private Task StartSplash()
    {
        var preparation = App.Build("""
            SplashController: { actions: { stringValue: Home, duration: 0.7 } }
            StartPreparation: { scenes: Start }
            """).Get<StartPreparation>()!;
        App.Step();
        // IsCompleted is also true for a failed task, so a broken file does not throw here and
        // callers can check the outcome themselves.
        App.StepUntil(() => preparation.Ready.IsCompleted);
        return preparation.Ready;
    }

    [Fact]
    public void SavedScreensComeBackOnce()
    {
        var memento = GlobalManager.Instance.StateMementtoSave;
        // Bottom state first, so Shop ends on top.
        memento.stateList.AddRange(["Home", "Shop"]);
        memento.messageBox = "Ask";
        App.Build("ScreenManagerInitState:");
        App.Step();

        Assert.Equal(("Shop", "Ask"), (Screens.GetPeekStateName(), Boxes.CurrentOpenMSG));
        // The list is emptied once used, otherwise the next start would bring the same screens
        // back.
        Assert.Empty(memento.stateList);
    }
}
