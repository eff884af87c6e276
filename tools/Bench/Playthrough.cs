using System.Diagnostics;
using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Plays levels by their own scripts, drawing every frame, and sorts the frames' times by what was going on.</summary>
internal sealed class Playthrough(Session session)
{
    private readonly Timings drags = new("a frame of a drag");
    private readonly Timings payOffs = new("a frame of a pay-off");
    private readonly Timings dialogs = new("a frame of a dialog");
    private readonly Timings menus = new("a frame of a menu");
    private readonly Timings firstLoads = new("first load");
    private readonly Timings retries = new("retry");
    private readonly Timings laterLoads = new("later load");
    private readonly Stillness stillness = new(session);

    /// <summary>Opens each menu over the play screen and leaves it alone for a while.</summary>
    public void VisitMenus()
    {
        var screens = ScreenManagerEx.Instance!;
        foreach (string menu in screens.screenStates.Select(state => state.name).Where(name => name != screens.startState))
        {
            screens.PushState(menu);
            Record(menu, () => menus, () => session.Wait(1));
            stillness.Watch(menu);
            screens.PushState(screens.startState);
            session.Wait(1);
        }
    }

    /// <summary>Looks at a level, makes its mistake, reads its hint, begins again and solves it.</summary>
    public void Play(LevelData level)
    {
        string place = level.LevelFormet;
        Load(level, firstLoads);
        stillness.Watch(place);
        Retry(level);
        Record(place, KindOfFrame, () =>
        {
            LevelScripts.Mistake(level).Play(session);
            TipsMessageBox.Instance!.Show(level);
            session.Wait(1);
            session.PressKey(Key.Escape);
            session.Wait(1);
        });
        Retry(level);
        Record(place, KindOfFrame, () =>
        {
            LevelScripts.Solution(level).Play(session);
            if (!session.WaitForSuccess())
            {
                throw new ScriptException($"level {level.LevelIndex} is not solved by its script");
            }
        });
        MessageBoxManager.Instance!.CloseCurrentMessagebox(false);
    }

    /// <summary>Comes back to a level after so many others that its pictures must be rasterised again.</summary>
    public void Revisit(LevelData level) => Load(level, laterLoads);

    public void Print(TextWriter output)
    {
        Array.ForEach([drags, payOffs, dialogs, menus, firstLoads, retries, laterLoads], timings => timings.Print(output));
        stillness.Print(output);
    }

    private void Retry(LevelData level)
    {
        Load(level, retries);
        session.BeginRiddle();
    }

    /// <summary>A load ends with the level's first picture.</summary>
    private void Load(LevelData level, Timings timings)
    {
        long start = Stopwatch.GetTimestamp();
        session.PlayScreen.PlayLevel(level);
        session.Step();
        timings.Add(level.LevelFormet, Stopwatch.GetElapsedTime(start));
    }

    private Timings? KindOfFrame() =>
        !string.IsNullOrEmpty(MessageBoxManager.Instance!.CurrentOpenMSG) ? dialogs
        : session.PlayScreen.Finish ? payOffs
        : Input.Touches.Any(touch => touch.Phase == TouchPhase.Moved) ? drags
        : null;

    /// <summary>Frames that draw nothing are left out; they would flatter the figures.</summary>
    private void Record(string place, Func<Timings?> kind, Action steps)
    {
        session.Stepped += Add;
        steps();
        session.Stepped -= Add;

        void Add(TimeSpan time)
        {
            if (session.Display!.Renderer.Changed.Count > 0)
            {
                kind()?.Add(place, time);
            }
        }
    }
}
