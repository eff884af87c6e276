namespace Velmora;

/// <summary>General helpers. This file holds callbacks and the device.</summary>
public static partial class Utils
{
    /// <summary>The game's identifier in the app store.</summary>
    public const string StoreId = "com.velmora.brenhold";

    public static void SafeInvoke(Action? action) => action?.Invoke();

    public static void SafeInvoke<T1>(Action<T1>? action, T1 t1) => action?.Invoke(t1);

    public static void SafeInvoke<T1, T2>(Action<T1, T2>? action, T1 t1, T2 t2) => action?.Invoke(t1, t2);

    public static void SafeInvoke<T1, T2, T3>(Action<T1, T2, T3>? action, T1 t1, T2 t2, T3 t3) => action?.Invoke(t1, t2, t3);

    public static void SafeInvoke<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 t1, T2 t2, T3 t3, T4 t4) =>
        action?.Invoke(t1, t2, t3, t4);

    /// <summary>
    /// Runs a callback after <paramref name="during"/> milliseconds of real time, unless the task is stopped first.
    /// </summary>
    public static ScheduledTask DelayCallBack(Action? cb, int during)
    {
        var service = TimeService.Instance ?? throw new InvalidOperationException("The scene has no TimeService.");
        return service.CreateAndStartTask(cb, TimeSpan.FromMilliseconds(during));
    }

    /// <summary>Vibrates once, if the player has vibration switched on.</summary>
    public static void Vibrate()
    {
        if (Registry.Find<IVibrationSetting>() is { VibrationSwitch: true })
        {
            Device.Current.Vibrate();
        }
    }

    public static void OnOpenAppStore() => Device.Current.OpenStorePage(StoreId);

    /// <summary>Lets the screen sleep as the system is set to, or else never.</summary>
    public static void ScreenSleepTimeOut(bool isSystemSetting) => Device.Current.StaysAwake = !isSystemSetting;

    public static bool NetworkLinkState() => Device.Current.IsNetworkReachable;

    /// <summary>Copies a folder's files, overwriting those of the same name.</summary>
    public static void DirectoryCopy(string source, string destination, bool copySubDirs)
    {
        var folder = new DirectoryInfo(source);
        if (!folder.Exists)
        {
            throw new DirectoryNotFoundException($"Source directory does not exist or could not be found: {source}");
        }

        var subfolders = copySubDirs ? folder.GetDirectories() : [];
        Directory.CreateDirectory(destination);
        foreach (var file in folder.GetFiles())
        {
            file.CopyTo(Path.Combine(destination, file.Name), overwrite: true);
        }

        foreach (var subfolder in subfolders)
        {
            DirectoryCopy(subfolder.FullName, Path.Combine(destination, subfolder.Name), copySubDirs);
        }
    }
}
