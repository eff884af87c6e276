using System.Globalization;

namespace Velmora.Engine;

/// <summary>The machine that the program runs on. A host or a test registers its own, or changes what this one reports.</summary>
public class Device
{
    /// <summary>Raised for each vibration; the host shows it as it can.</summary>
    public event Action? Vibrated;

    /// <summary>Raised with the game's store identifier when its store page should open.</summary>
    public event Action<string>? StorePageOpened;

    /// <summary>Raised by <see cref="LiftFingers"/>.</summary>
    public event Action? FingersLifted;

    public static Device Current => Registry.Get<Device>();

    public static string DataFolder => Application.Current.Config.DataFolder;

    /// <summary>The application's package, which here is a plain folder.</summary>
    public static string PackagePath => Application.Current.Config.ContentFolders[0];

    /// <summary>The package's files that are not loaded as content, such as bundles.</summary>
    public static string StreamingAssetsFolder => $"{PackagePath}/assets";

    public CultureInfo SystemLanguage { get; set; } = CultureInfo.CurrentUICulture;

    public bool IsNetworkReachable { get; set; } = true;

    public bool SupportsImageEffects { get; set; } = true;

    /// <summary>Keeps the display from going to sleep.</summary>
    public virtual bool StaysAwake { get; set; }

    public virtual string Clipboard { get; set; } = "";

    public void Vibrate() => Vibrated?.Invoke();

    /// <summary>
    /// Says that another level, screen or dialog shows, so that fingers which the host only imitates let go of the old one.
    /// </summary>
    public void LiftFingers() => FingersLifted?.Invoke();

    public void OpenStorePage(string storeId) => StorePageOpened?.Invoke(storeId);
}
