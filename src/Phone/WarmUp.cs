using System.Security.Cryptography;
using Velmora.Brenhold;

namespace Velmora.Phone;

/// <summary>
/// The font list, the readers of pictures, YAML and JSON, and the cipher are slow to start,
/// so other threads start them while the program boots.
/// </summary>
public static class WarmUp
{
    /// <summary>Nobody waits for the outcome: whatever fails here fails again, and is reported, where it is really needed.</summary>
    public static void Begin()
    {
        _ = Task.Run(() => Fonts.GlyphOf('a'));
        _ = Task.Run(() => ReadContent(content => content.FindSprite(Handset.Icon)?.Size));
        _ = Task.Run(() => ReadContent(content => content.Palette));
    }

    /// <summary>What only the save and the tables need can wait until the first picture is on show.</summary>
    public static void Continue()
    {
        _ = Task.Run(() => JsonExtension.Clone(new Sample { Items = { ["a"] = [DayOfWeek.Monday] } }));
        _ = Task.Run(DatabaseService.PrepareReading);
        _ = Task.Run(() =>
        {
            using var cipher = Aes.Create();
            return HMACSHA256.HashData(cipher.Key, cipher.EncryptCbc(cipher.IV, cipher.IV));
        });
    }

    private static object? ReadContent(Func<ContentStore, object?> read)
    {
        using var content = new ContentStore([ContentStore.FindShippedFolder()], []);
        return read(content);
    }

    private sealed class Sample
    {
        public Dictionary<string, List<DayOfWeek>> Items { get; set; } = [];
    }
}
