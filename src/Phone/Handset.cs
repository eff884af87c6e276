using System.Reflection;

namespace Velmora.Phone;

/// <summary>The phone that the game runs on, the same in a window and without one: boots it and supplies what a phone would.</summary>
public sealed class Handset : IDisposable
{
    public const string FirstScene = "Splash";
    public const string Icon = "Cast/owl";

    private static readonly string[] layers = ["Framework", "Binding", "Service", "Game", "Phone"];

    private readonly DataFolderLock folderLock;
    private readonly Vibration vibration = new();

    public Handset(AppConfig config, Device device)
    {
        folderLock = new DataFolderLock(config.DataFolder);
        var assemblies = layers.Select(layer => Assembly.Load($"Brenhold.{layer}"));
        App = new Application(config with { Assemblies = [.. assemblies, .. config.Assemblies] });
        Desk = new DeskInput(App);
        Registry.Set(device);
        device.Vibrated += vibration.Start;
        device.FingersLifted += Desk.LiftFingers;
        App.Scene.Loaded += _ => Desk.LiftFingers();
    }

    public Application App { get; }

    /// <summary>Where the host reports the mouse, the keys and real touches.</summary>
    public DeskInput Desk { get; }

    /// <summary>A renderer for one surface: paper behind the game, ink around it.</summary>
    /// <param name="bands">More than one only for a window, whose pixels nobody takes snapshots of.</param>
    public static SceneRenderer CreateRenderer(int bands = 1) =>
        new() { Background = PaletteColor("paper"), Bars = PaletteColor("ink"), Bands = bands };

    /// <summary>
    /// Makes ahead, on the thread that made the handset, the first thing that <see cref="Boot"/> shows: the first template
    /// made pays for the reflection that making objects takes, some 20 ms, which a host can spend while its window opens.
    /// </summary>
    public void Prepare() => DeskOverlay.Prepare();

    /// <summary>Registers the stand-ins for a phone's services and loads the first scene, if one is named.</summary>
    public void Boot(string? scene = FirstScene)
    {
        PhoneServices.Register();
        DeskOverlay.Show(Desk);
        if (scene is not null)
        {
            App.Scene.LoadNow(scene);
        }
    }

    /// <summary>Runs one frame. The renderer is the one that <paramref name="draw"/> uses; a vibration nudges it.</summary>
    public void Frame(SceneRenderer? renderer = null, Action? draw = null)
    {
        Desk.Update();
        renderer?.Nudge = vibration.Offset;
        App.Frame(draw);
    }

    public void Dispose()
    {
        App.Dispose();
        folderLock.Dispose();
    }

    private static Color PaletteColor(string name)
    {
        var entry = ContentStore.Current.Palette.Require(name);
        return Color.TryParse(entry.Text, out var color) ? color : throw entry.Error($"unknown colour '{entry.Text}'");
    }
}
