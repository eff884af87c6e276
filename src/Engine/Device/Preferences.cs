using System.Text.Json;

namespace Velmora.Engine;

/// <summary>
/// Whole numbers by key, kept in the data folder. Changes are written after <see cref="Save"/> and at the end, and again by
/// <see cref="Keep"/> when the file is found changed, gone or unwritten.
/// </summary>
public sealed class Preferences : IDisposable
{
    private readonly string file = Path.Combine(Device.DataFolder, "Preferences.json");
    private readonly Dictionary<string, int> values = [];
    private readonly PreferencesDisk disk = Registry.Get<PreferencesDisk>();

    // Held around each write, which takes the newest values inside it: whichever write comes last writes the newest.
    private readonly Lock writing = new();
    private bool changed;
    private KeyValuePair<string, int>[] latest;
    private int due;
    private Exception? failure;

    /// <summary>The file as it was last written or read; null while that is not known, which nothing matches.</summary>
    private FileStamp? left;
    private bool leftKnown;
    private Task pending = Task.CompletedTask;

    private Preferences()
    {
        var found = FileStamp.Of(file);
        try
        {
            if (found is { IsFile: false })
            {
                throw new IOException("It is not a file.");
            }

            if (found is not null)
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(file));
                values = document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetInt32());
            }

            (left, leftKnown) = (found, true);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A damaged file reads as empty, and is written again with what there is.
            Log.Error($"The settings in {file} cannot be read, so they start from the defaults: {error.Message}");
        }

        latest = [.. values];
    }

    /// <summary>Why the last write failed; null once one succeeds. Read from any thread.</summary>
    public Exception? Failure => Volatile.Read(ref failure);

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
    /// Writes the file at once unless it is still the one last written with the newest values: the save calls this from its
    /// own thread, every second, so that a file deleted, damaged or not yet written is put right. False while it cannot be.
    /// </summary>
    public bool Keep()
    {
        lock (writing)
        {
            bool asLeft = leftKnown && FileStamp.Of(file) == left;
            return (Volatile.Read(ref due) == 0 && asLeft) || WriteLatest();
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
            Volatile.Write(ref latest, [.. values]);
            Volatile.Write(ref due, 1);
        }

        if (Volatile.Read(ref due) == 0)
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
            if (Volatile.Read(ref due) != 0)
            {
                WriteLatest();
            }
        }
    }

    /// <summary>As the save is written: a whole new file, flushed, takes the old one's place. Called under the lock.</summary>
    private bool WriteLatest()
    {
        // Taken before the snapshot: values newer than the snapshot leave it set for the next write.
        Volatile.Write(ref due, 0);
        var snapshot = Volatile.Read(ref latest);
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

            if (FileStamp.Of(file) is { IsFile: false })
            {
                throw new IOException($"Something that is not a file stands where {file} belongs.");
            }

            string temporary = $"{file}.tmp";
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            disk.Write(temporary, text.ToArray());
            var written = FileStamp.Of(temporary);
            File.Move(temporary, file, overwrite: true);
            (left, leftKnown) = (written, written is not null);
            Volatile.Write(ref failure, null);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences were not saved: {error.Message}");
            Volatile.Write(ref due, 1);
            Volatile.Write(ref failure, error);
            return false;
        }
    }
}
