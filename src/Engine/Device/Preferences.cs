using System.Text.Json;

namespace Velmora.Engine;

/// <summary>Whole numbers by key, kept in the data folder. Changes are written after <see cref="Save"/> and at the end.</summary>
public sealed class Preferences : IDisposable
{
    private readonly string file = Path.Combine(Device.DataFolder, "Preferences.json");
    private readonly Dictionary<string, int> values = [];
    private readonly PreferencesDisk disk = Registry.Get<PreferencesDisk>();
    private readonly Lock writing = new();
    private bool changed;
    private KeyValuePair<string, int>[]? due;
    private KeyValuePair<string, int>[] saved;
    private Task pending = Task.CompletedTask;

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

        saved = [.. values];
    }

    private static Preferences Store => Registry.Get<Preferences>();

    public static bool Has(string key) => Store.values.ContainsKey(key);

    public static int Get(string key, int fallback = 0) => Store.values.GetValueOrDefault(key, fallback);

    public static void Set(string key, int value)
    {
        Store.changed |= !Has(key) || Get(key) != value;
        Store.values[key] = value;
    }

    /// <summary>Has the changes written in the background: a slow disk must not hold up the frame.</summary>
    public static void Save() => Store.WriteLater();

    /// <summary>
    /// Writes the file again, at once, with what was last saved: the save calls this from its own thread when it finds the
    /// data folder emptied. Nothing is written while there is nothing to keep, which reads the same as no file.
    /// </summary>
    public void WriteAgain()
    {
        lock (writing)
        {
            if (Volatile.Read(ref saved) is { Length: > 0 } snapshot)
            {
                Write(snapshot);
            }
        }
    }

    /// <summary>The last write, which the quit waits for.</summary>
    public void Dispose()
    {
        WriteLater();
        pending.Wait();
    }

    private void WriteLater()
    {
        if (changed)
        {
            changed = false;
            KeyValuePair<string, int>[] snapshot = [.. values];
            Volatile.Write(ref due, snapshot);
            Volatile.Write(ref saved, snapshot);
        }

        if (Volatile.Read(ref due) is null)
        {
            return;
        }

        // Writes queue up in order, and each takes the newest values, so a burst of switches costs one write or two.
        pending = pending.ContinueWith(_ => WriteDue(), TaskScheduler.Default);
    }

    private void WriteDue()
    {
        lock (writing)
        {
            if (Interlocked.Exchange(ref due, null) is { } snapshot && !Write(snapshot))
            {
                // Kept for the next write, unless newer values have come meanwhile.
                Interlocked.CompareExchange(ref due, snapshot, null);
            }
        }
    }

    /// <summary>As the save is written: a whole new file, flushed, takes the old one's place.</summary>
    private bool Write(KeyValuePair<string, int>[] snapshot)
    {
        try
        {
            using var text = new MemoryStream();
            using (var writer = new Utf8JsonWriter(text))
            {
                writer.WriteStartObject();
                foreach (var (key, value) in snapshot)
                {
                    writer.WriteNumber(key, value);
                }

                writer.WriteEndObject();
            }

            string temporary = $"{file}.tmp";
            disk.Write(temporary, text.ToArray());
            File.Move(temporary, file, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences were not saved: {error.Message}");
            return false;
        }
    }
}
