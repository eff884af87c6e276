using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Runs the game in a window, frame by frame, until somebody asks it to quit.</summary>
internal sealed class DesktopHost : IDisposable
{
    private static readonly TimeSpan pausedPoll = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan dozeAfter = TimeSpan.FromSeconds(1);
    // Just short of the tenth of a second that the game's clock moves at most in one frame, so that it keeps real time.
    private static readonly TimeSpan dozingFrame = TimeSpan.FromMilliseconds(90);

    private readonly Handset handset;
    private readonly SceneRenderer renderer;
    private readonly ExecutionContext madeIn;
    private readonly PosixSignalRegistration[] signals;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan nextFrameAt;
    private TimeSpan lastStir;
    private ContentException? brokenContent;

    /// <summary>
    /// Starting the window system takes longest, and only the main thread may do it, so the game is made meanwhile on another
    /// thread. The application is current in the context of the thread that made it, which the main thread then runs in.
    /// </summary>
    public DesktopHost(string dataFolder)
    {
        var making = Task.Run(() =>
        {
            var made = new Handset(new AppConfig { DataFolder = dataFolder, Log = Report }, new DesktopDevice());
            made.Prepare();
            return (Handset: made, Renderer: Handset.CreateRenderer(SceneRenderer.WindowBands), Context: ExecutionContext.Capture()!);
        });
        try
        {
            GameWindow.StartVideo();
        }
        catch
        {
            // Where making the game fails too, that failure is the one told: making the game comes first.
            making.GetAwaiter().GetResult().Handset.Dispose();
            throw;
        }

        try
        {
            (handset, renderer, madeIn) = making.GetAwaiter().GetResult();
        }
        catch
        {
            GameWindow.StopVideo();
            throw;
        }

        signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGHUP)];
    }

    private Application App => handset.App;

    public void Run()
    {
        ExecutionContext.Run(madeIn, host => ((DesktopHost)host!).RunInWindow(), this);
        if (brokenContent is not null)
        {
            throw brokenContent;
        }
    }

    public void Dispose()
    {
        handset.Dispose();
        renderer.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    private void RunInWindow()
    {
        using var window = new GameWindow(renderer);
        try
        {
            handset.Boot();
            Loop(window, renderer);
        }
        finally
        {
            // While the window still exists, because the last callbacks may use the device.
            App.Dispose();
        }
    }

    private void Loop(GameWindow window, SceneRenderer renderer)
    {
        var events = new EventPump(window, handset);
        Action draw = window.Draw;
        handset.Frame(renderer, draw);

        // None of these is worth making the first picture wait.
        WarmUp.Continue();
        window.SetIcon(App.Content.FindSprite(Handset.Icon));
        using var speaker = new Speaker(Mixer.Current);
        while (!App.QuitRequested)
        {
            Sleep();
            bool stirred = events.Pump();
            speaker.Paused = App.Paused;
            if (!App.Paused)
            {
                handset.Frame(renderer, draw);
                window.TakesText = App.Pointers.Focus is not null;
                lastStir = stirred || renderer.Changed.Count > 0 ? watch.Elapsed : lastStir;
            }
        }
    }

    /// <summary>Waits for the next frame's turn. Time lost to a slow frame is not made up.</summary>
    private void Sleep()
    {
        // Even a frame that draws nothing costs something, so a still screen gets fewer of them. Any event ends the wait at once.
        if (!App.Paused && watch.Elapsed - lastStir > dozeAfter)
        {
            EventPump.Await(dozingFrame);
            nextFrameAt = watch.Elapsed;
            return;
        }

        nextFrameAt += App.Paused ? pausedPoll : TimeSpan.FromSeconds(1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60));
        var left = nextFrameAt - watch.Elapsed;
        if (left > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)left.TotalNanoseconds);
        }
        else
        {
            nextFrameAt = watch.Elapsed;
        }
    }

    /// <summary>The engine survives an exception in a callback, but a game with a piece missing should not go on.</summary>
    private void Report(LogEntry entry)
    {
        if (entry.Cause is ContentException broken)
        {
            brokenContent ??= broken;

            // The application that logs it is current, even while it is still being made and there is no handset to ask.
            Application.CurrentOrNone?.Quit();
        }
        else if (brokenContent is null)
        {
            Log.ToConsole(entry);
        }
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // Asked twice, the program is taken to hang and is left to be ended.
        context.Cancel = !App.QuitRequested;
        App.Quit();
    });
}
