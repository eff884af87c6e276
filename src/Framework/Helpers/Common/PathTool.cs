namespace Velmora.CommonComponent;

/// <summary>Finds the folder in which the application may keep files.</summary>
public static class PathTool
{
    public static string GetPersistentDataPath() => Device.DataFolder is { Length: > 0 } path ? path : InternalGetPersistentDataPath();

    /// <summary>The application's folder on a phone's external storage; a desktop has none.</summary>
    public static string InternalGetPersistentDataPath() => "";

    /// <summary>The name under which a phone installed the application; a desktop has none.</summary>
    public static string GetPackageName() => "";
}
