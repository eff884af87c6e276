using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>The whole game without a window, on a stepped clock and a seeded random source.</summary>
public sealed partial class Session : IDisposable
{
    private readonly Handset handset = null!;
    private readonly string? temporaryFolder;
    private readonly Reseedable random;

    public Session(SessionOptions? options = null)
    {
        options ??= new SessionOptions();
        Clock = options.Clock ?? new SteppedClock();
        random = new Reseedable(options.Seed);
        temporaryFolder = options.DataFolder is null ? Directory.CreateTempSubdirectory("brenhold-").FullName : null;
        var config = new AppConfig
        {
            DataFolder = Path.GetFullPath(options.DataFolder ?? temporaryFolder!),
            Clock = Clock,
            Random = random,
            ContentFolders = [.. options.ContentFolders, ContentStore.FindShippedFolder()],
            Log = new Action<LogEntry>(Lines.Enqueue) + options.Log,
        };
        try
        {
            handset = new Handset(config, new Device { SystemLanguage = CultureInfo.GetCultureInfo("en-US") });
            Choose(options.Language);
            Boot(options.Scene);
            Step();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Raised after each frame with the real time that it took.</summary>
    public event Action<TimeSpan>? Stepped;

    public Application App => handset.App;

    public DeskInput Desk => handset.Desk;

    public SteppedClock Clock { get; }

    public ConcurrentQueue<LogEntry> Lines { get; } = new();

    public string[] Errors => [.. Lines.Where(line => line.IsError).Select(line => line.ToString())];

    /// <summary>A surface that every frame is drawn to, as a window would be. Without one only shots are drawn.</summary>
    public Snapshot? Display
    {
        get;
        set
        {
            field = value;
            Draw = value is null ? null : () => value.Update();
        }
    }

    private Action? Draw { get; set; }

    /// <summary>A surface for the whole screen, with the given number of pixels per unit.</summary>
    /// <param name="bands">As many as a window's, to draw as fast as it.</param>
    public static Snapshot CreateDisplay(float scale = 0.5f, int bands = 1) =>
        new(new Viewport((int)(Screen.Width * scale), (int)(Screen.Height * scale))) { Renderer = Handset.CreateRenderer(bands) };

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(SteppedClock.FrameTime);
            long start = Stopwatch.GetTimestamp();
            handset.Frame(Display?.Renderer, Draw);
            Stepped?.Invoke(Stopwatch.GetElapsedTime(start));
        }
    }

    /// <summary>Begins the random source's sequence again, as it was when the session started.</summary>
    public void Reseed() => random.Restart();

    public void Wait(double seconds) => Step((int)Math.Round(seconds / SteppedClock.FrameTime.TotalSeconds));

    /// <summary>Runs frames until something holds; false when it still does not after the given time.</summary>
    public bool WaitUntil(Func<bool> condition, double seconds = 10)
    {
        for (double deadline = Time.Real + seconds; !condition(); Step())
        {
            if (Time.Real >= deadline)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The active object whose path ends in the given names; of several, the one drawn in front.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject[] matches = [.. App.Scene.FindObjects(path).Where(match => !match.IsDoomed)];
        return App.Pointers.Frontmost(matches) ?? matches.LastOrDefault();
    }

    /// <summary>The screen as it is now.</summary>
    public SKImage Capture(float scale = 0.5f)
    {
        using var display = CreateDisplay(scale);
        display.Update();
        return display.ToImage();
    }

    /// <summary>Writes the screen as it is now to a PNG file.</summary>
    public void Shot(string file, float scale = 0.5f)
    {
        using var image = Capture(scale);
        Png.Write(image, file);
    }

    /// <summary>Also after a start that failed, whose folder goes all the same.</summary>
    public void Dispose()
    {
        try
        {
            Display?.Dispose();
            handset?.Dispose();
        }
        finally
        {
            if (Directory.Exists(temporaryFolder))
            {
                Directory.Delete(temporaryFolder, recursive: true);
            }
        }
    }

    private static void Choose(string? language)
    {
        if (language is not null)
        {
            Preferences.Set(Localization.LanguagePrefsKey, SessionOptions.Languages.Contains(language)
                ? (int)Enum.Parse<Language>(language)
                : throw new LaunchException($"unknown language '{language}'; expected {string.Join(", ", SessionOptions.Languages)}"));
        }
    }

    private void Boot(string? scene)
    {
        if (scene?.StartsWith("Prefabs/", StringComparison.Ordinal) == true)
        {
            handset.Boot(scene: null);
            (App.Content.FindTemplate(scene) ?? throw new ContentException($"{scene}.yaml: no such template")).Copy();
        }
        else
        {
            handset.Boot(scene);
        }
    }
}
