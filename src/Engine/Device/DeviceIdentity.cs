namespace Velmora.Engine;

/// <summary>A random identifier, made on first use. An online account is tied to it, so it is as secret as a password.</summary>
public sealed class DeviceIdentity
{
    private readonly Guid id;

    private DeviceIdentity()
    {
        string file = Path.Combine(Device.DataFolder, "DeviceId.txt");
        if (File.Exists(file) && Guid.TryParse(File.ReadAllText(file), out id))
        {
            return;
        }

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using var writer = new StreamWriter(file, options);
        writer.Write(id = Guid.NewGuid());
    }

    /// <summary>Throws when the data folder cannot keep it, since an account made with it would be lost.</summary>
    public static string UniqueIdentifier => Registry.Get<DeviceIdentity>().id.ToString("N");
}
