namespace Velmora.Engine;

/// <summary>One running program: owns the scene, the clock and every process-wide instance, and steps them a frame at a time.</summary>
public sealed class Application : IDisposable
{
    // Flows into the threads that an application starts, and keeps applications in parallel tests apart.
    private static readonly AsyncLocal<Application?> current = new();

    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> posted = new();
    private bool paused;
    private bool disposed;

    // Skia takes the fastest routines for this processor only when asked, and every host makes an application before it draws.
    static Application() => SkiaSharp.SKGraphics.Init();

    public Application(AppConfig config)
    {
        Config = config;
        Clock = new FrameClock(config.Clock);
        Content = new ContentStore(config.ContentFolders, config.Assemblies);
        current.Value = this;
    }

    public static Application Current => current.Value ?? throw new InvalidOperationException("No application is running.");

    public AppConfig Config { get; }

    public ContentStore Content { get; }

    public Scene Scene { get; } = new();

    public InputQueue Input { get; } = new();

    public Pointers Pointers { get; } = new();

    /// <summary>Set by <see cref="Quit"/>; the host then leaves its loop and disposes the application.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>A tool that only looks at content clears this; resources are then neither cached nor pooled.</summary>
    public bool IsPlaying { get; set; } = true;

    /// <summary>Whether the program is in the background. Components hear of each change.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused != value)
            {
                paused = value;
                Scene.Lifecycle.Run(value ? Phase.Pause : Phase.Resume);
            }
        }
    }

    public static Application? CurrentOrNone => current.Value;

    internal Registry Registry { get; } = new();

    internal FrameClock Clock { get; }

    public void Quit() => QuitRequested = true;

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame; <paramref name="draw"/> is called when the scene is ready to be shown, and a throw ends only it.</summary>
    public void Frame(Action? draw = null)
    {
        var life = Scene.Lifecycle;
        Clock.Tick();
        for (int waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
        {
            Log.Guard(action);
        }

        Input.BeginFrame();
        Pointers.Dispatch(Input);
        life.StartPending();
        Registry.Get<ContactTracker>().Step();
        life.Run(Phase.Update);
        Scene.Routines.Resume(endOfFrame: false);
        life.Run(Phase.Animate);
        Registry.Get<TweenRunner>().Step();
        life.Run(Phase.LateUpdate);
        life.Run(Phase.Layout);
        Log.Guard(draw);
        Scene.Routines.Resume(endOfFrame: true);
        Scene.EndFrame();
    }

    /// <summary>Tells every component that the program quits, then destroys the scene and the shared instances.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        var previous = current.Value;
        current.Value = this;
        Scene.Shutdown();
        Registry.DisposeAll();
        Content.Dispose();
        current.Value = previous == this ? null : previous;
    }
}
