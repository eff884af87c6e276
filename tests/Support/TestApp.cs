using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Tests;

/// <summary>A fresh application with its own folders, a stepped clock and a seeded random source.</summary>
public sealed class TestApp : IDisposable
{
    /// <summary>How long to wait for another thread or process. It only ends a hang, so no load may come near it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private const long Finger = 1;

    private static readonly Assembly[] assemblies =
    [
        .. Directory.GetFiles(AppContext.BaseDirectory, "Brenhold.*.dll")
            .Select(file => Assembly.Load(Path.GetFileNameWithoutExtension(file))),
    ];

    private readonly TemporaryFolder root = new();

    /// <param name="dataFolder">A folder that outlives this application, to test a restart.</param>
    /// <param name="clock">A clock with another date or time zone.</param>
    public TestApp(string? dataFolder = null, SteppedClock? clock = null)
    {
        Clock = clock ?? new SteppedClock();
        App = root.Holding(folder => new Application(new AppConfig
        {
            DataFolder = Directory.CreateDirectory(dataFolder ?? Path.Combine(folder, "data")).FullName,
            ContentFolders = [Path.Combine(folder, "content"), ContentStore.FindShippedFolder()],
            Assemblies = assemblies,
            Clock = Clock,
            Random = new Random(1),
            Log = Lines.Enqueue,
        }));
    }

    public Application App { get; }

    public SteppedClock Clock { get; }

    public ConcurrentQueue<LogEntry> Lines { get; } = new();

    public string[] Errors => [.. Lines.Where(line => line.IsError).Select(line => line.Message)];

    /// <summary>Adds a content file such as "Prefabs/Row.yaml", which hides a shipped one of that name.</summary>
    public void AddContent(string path, string text)
    {
        string file = Path.Combine(root.Path, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Adds one object or a list of them to the scene and returns the first. They wake now and start with the next frame.
    /// </summary>
    public SceneObject Build(string yaml)
    {
        var roots = App.Content.Build(ContentNode.Parse(yaml, "test.yaml"));
        App.Scene.Add(roots);
        return roots[0];
    }

    public SceneObject Find(string path) => App.Scene.FindObjects(path, includeInactive: true).First();

    public T Find<T>(string path) where T : class => Find(path).Get<T>()!;

    public Vector2 PointOf(string path) => Screen.FromWorld(Find(path).Transform.WorldBounds.Center);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(SteppedClock.FrameTime);
            App.Frame();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds * 60));

    /// <summary>Runs frames on a standing clock until other threads or sockets have done their part, so no time-out can win.</summary>
    public void StepUntil(Func<bool> condition)
    {
        for (long limit = Environment.TickCount64 + (long)Patience.TotalMilliseconds; !condition(); App.Frame())
        {
            Assert.True(Environment.TickCount64 < limit, $"It never happened. Log: {string.Join('\n', Lines)}");
#pragma warning disable RS0030 // Here the game thread does wait for other threads, and a spin would starve them.
            Thread.Sleep(1);
#pragma warning restore RS0030
        }
    }

    public void Press(Vector2 screenPoint, long finger = Finger)
    {
        App.Input.TouchDown(finger, screenPoint);
        Step();
    }

    public void Move(Vector2 screenPoint, long finger = Finger)
    {
        App.Input.TouchMove(finger, screenPoint);
        Step();
    }

    public void Release(long finger = Finger)
    {
        App.Input.TouchUp(finger);
        Step();
    }

    public void Click(string path)
    {
        Press(PointOf(path));
        Release();
    }

    /// <summary>Drags an object's centre by an offset, in one jump as a mouse may.</summary>
    public void Drag(string path, Vector2 offset)
    {
        var from = PointOf(path);
        Press(from);
        Move(from + offset);
        Release();
    }

    public void Dispose() => root.DisposeAfter(App);
}
