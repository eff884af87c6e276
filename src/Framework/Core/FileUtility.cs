using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmora;

/// <summary>Whole-file reading and writing. The file system's errors reach the caller.</summary>
public static class FileUtility
{
    /// <summary>Makes the folder that a file is about to be written to.</summary>
    public static void PrepareOutputPath(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }
    }

    /// <summary>Writes indented JSON with enumerations as names.</summary>
    public static void SaveToJson(object? obj, string path)
    {
        PrepareOutputPath(path);
        File.WriteAllText(path, JsonExtension.ToJson(obj, Formatting.Indented, new StringEnumConverter()));
    }

    public static T? LoadFromJson<T>(string path) => JsonExtension.FromJson<T>(File.ReadAllText(path));

    /// <summary>Appends the files in and below a folder that the list does not hold yet.</summary>
    public static void GetFileListFromDirectory(string directory, List<string> list)
    {
        list.AddRange([.. Directory.GetFiles(directory).Except(list)]);
        foreach (string below in Directory.GetDirectories(directory))
        {
            GetFileListFromDirectory(below, list);
        }
    }
}
