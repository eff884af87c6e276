using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Walks through everything that a player can see. At each name that it yields, that sight is on the screen.</summary>
internal static class Tour
{
    public const string Before = "before";
    public const string After = "after";

    private const double SecondsToEaseIn = 0.6;

    /// <summary>Just short of the success dialog.</summary>
    private const double SecondsOfPayOff = 1.35;

    /// <summary>From the splash through every screen and dialog of the main scene.</summary>
    public static IEnumerable<string> Screens(Session session)
    {
        session.Wait(SecondsToEaseIn);
        yield return "Splash";
        session.WaitUntil(() => session.App.Scene.Name != Handset.FirstScene);
        session.Step(5);
        yield return "Start";
        session.EnterGame();
        var screens = ScreenManagerEx.Instance!;
        foreach (var state in screens.screenStates)
        {
            screens.PushState(state.name);
            session.Wait(SecondsToEaseIn);
            yield return state.name;
        }

        screens.PushState(screens.startState);
        var boxes = MessageBoxManager.Instance!;
        foreach (var box in boxes.messageBoxList)
        {
            // This one has no words but those of its opener.
            if (box.Name == ScreenPanelsContainer.GachaBoxMessageBox)
            {
                GachaBoxViewModel.Instance!.BuyGachaBox.Execute();
            }
            else
            {
                boxes.Open(box.Name, null);
            }

            session.Wait(SecondsToEaseIn);
            yield return box.Name;
            boxes.Close(box.Name, false);
        }

        var notice = SaveNotice.Instance!;
        foreach (var problem in Enum.GetValues<SaveProblem>().Where(problem => problem != SaveProblem.None))
        {
            notice.Show(problem);
            session.Wait(SecondsToEaseIn);
            yield return $"Unsaved{problem}";
        }

        boxes.Open(ScreenPanelsContainer.ExitGameMesaageBox, null);
        session.Wait(SecondsToEaseIn);
        yield return $"{ScreenPanelsContainer.ExitGameMesaageBox}Unsaved";
        boxes.Close(ScreenPanelsContainer.ExitGameMesaageBox, false);

        notice.Show(SaveProblem.None);
        notice.ShowSetAside(Path.Combine(Device.DataFolder, "UnusableSave1"));
        session.Wait(SecondsToEaseIn);
        yield return "SetAside";
        notice.Dismiss();
    }

    /// <summary>A level as it opens, with its hint, after its obvious mistake, through its pay-off, and under its success dialog.</summary>
    public static IEnumerable<string> Level(Session session, int index)
    {
        var level = session.OpenLevel(index);
        yield return Before;
        LevelScripts.Mistake(level).Play(session);
        session.Wait(0.25);
        yield return "mistake";
        TipsMessageBox.Instance!.Show(level);
        session.Wait(SecondsToEaseIn);
        yield return "hint";
        session.PressKey(Key.Escape);
        session.OpenLevel(index);
        double solvedAt = double.PositiveInfinity;
        Scene.Current.Find<ALevelHandle>()?.finish += () => solvedAt = Math.Min(solvedAt, Time.Real);
        LevelScripts.Solution(level).Play(session);
        session.Wait(0.45);
        yield return "solving";
        session.WaitUntil(() => Time.Real > solvedAt + SecondsOfPayOff);
        yield return After;
        if (!session.WaitForSuccess())
        {
            throw new ScriptException($"level {index} is not solved by its script");
        }

        yield return "success";
        MessageBoxManager.Instance!.CloseCurrentMessagebox(false);
    }
}
