using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmora;

/// <summary>
/// Loads data tables by path, such as "Common/Level", and keeps them. A table is shared: treat it as read-only.
/// Any thread may load one, so that the start can read them ahead.
/// </summary>
public sealed class DataManager
{
    public const string BaseDirectory = "Data";

    private readonly StringEnumConverter stringEnumConverter = new();
    private readonly Dictionary<string, object?> dataDictionary = [];
    private readonly Lock gate = new();

    private DataManager()
    {
    }

    public enum FileFormat
    {
        Json,
        Bson,
        Binary,
    }

    public static DataManager Instance => Registry.Get<DataManager>();

    /// <summary>How the tables are encoded.</summary>
    public FileFormat Format { get; set; }

    public T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    /// <summary>The table at a path; null when it is missing, which is remembered too, or was loaded as another type.</summary>
    public object? Load(string path, Type type)
    {
        object? table;
        lock (gate)
        {
            if (!dataDictionary.TryGetValue(path, out table))
            {
                return dataDictionary[path] = LoadData(path, type);
            }
        }

        if (table is not null && table.GetType() != type)
        {
            Log.Error($"Type not match, loaded={table.GetType()}, expected={type}");
            return null;
        }

        return table;
    }

    /// <summary>Reads a fresh copy of a built-in table, past the cache. One that does not parse is a broken content file.</summary>
    public object? LoadData(string path, Type type)
    {
        string resourcePath = $"{BaseDirectory}/{path}";
        if (ContentStore.Current.FindText(resourcePath) is not { } asset)
        {
            Log.Error($"File {resourcePath} is not found.");
            return null;
        }

        try
        {
            return Deserialize(asset, type);
        }
        catch (JsonException error)
        {
            int line = (error as JsonReaderException)?.LineNumber ?? (error as JsonSerializationException)?.LineNumber ?? 0;
            string file = Format == FileFormat.Json ? $"{resourcePath}.json" : resourcePath;
            throw new ContentException($"{file}:{line}: {error.Message.Split('\n')[0].Trim()}", error);
        }
    }

    /// <summary>Puts a table from elsewhere in the place of the built-in one. One that is empty or broken throws instead.</summary>
    public void PreLoad(string path, Type type, TextResource asset)
    {
        object table = Deserialize(asset, type) ?? throw new JsonSerializationException($"{path} is empty.");
        bool replaced;
        lock (gate)
        {
            replaced = dataDictionary.ContainsKey(path);
            dataDictionary[path] = table;
        }

        if (replaced)
        {
            Log.Warning($"Replace data {path}");
        }
    }

    private object? Deserialize(TextResource asset, Type type) => Format switch
    {
        FileFormat.Json => JsonExtension.FromJson(asset.Text, type, stringEnumConverter),
        FileFormat.Bson => JsonExtension.FromBson(asset.Bytes, type),
        _ => throw new ApplicationException("Unsupported FileFormat"),
    };
}
