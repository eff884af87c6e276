using System.Text.Json;

namespace Velmora.Engine;

/// <summary>Whole numbers by key, kept in the data folder. Changes are written by <see cref="Save"/> and at the end.</summary>
public sealed class Preferences : IDisposable
{
    private readonly string file = Path.Combine(Device.DataFolder, "Preferences.json");
    private readonly Dictionary<string, int> values = [];
    private bool changed;

    private Preferences()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            values = document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetInt32());
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A missing or damaged file reads as empty.
        }
    }

    private static Preferences Store => Registry.Get<Preferences>();

    public static bool Has(string key) => Store.values.ContainsKey(key);

    public static int Get(string key, int fallback = 0) => Store.values.GetValueOrDefault(key, fallback);

    public static void Set(string key, int value)
    {
        Store.changed |= !Has(key) || Get(key) != value;
        Store.values[key] = value;
    }

    public static void Save() => Store.Write();

    public void Dispose() => Write();

    private void Write()
    {
        if (!changed)
        {
            return;
        }

        try
        {
            string temporary = $"{file}.tmp";
            using (var stream = File.Create(temporary))
            using (var writer = new Utf8JsonWriter(stream))
            {
                writer.WriteStartObject();
                foreach (var (key, value) in values)
                {
                    writer.WriteNumber(key, value);
                }

                writer.WriteEndObject();
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, file, overwrite: true);
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences were not saved: {error.Message}");
        }
    }
}
