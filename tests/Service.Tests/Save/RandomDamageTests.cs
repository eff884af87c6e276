/*
 * Harms a sound save folder at random, restarts the save on it and checks that progress is what
 * the surviving copies allow. The test takes a snapshot after two steps of play; each round
 * restores it, applies one to three harms and works out the expected progress. The set `intact`
 * links the two halves: `Harm` strikes out names whose file no longer holds its own content, and
 * the test reads the prediction from what is left. `Check` then compares that with two restarts in
 * a row.
 */
using Xunit.Abstractions;

namespace Velmora.Brenhold.Tests;

public sealed class RandomDamageTests(ITestOutputHelper output) : SaveFolderTests
{
    /// <summary>
    /// Counts harms drawn, not rounds. A round is not cut short, so a last one starting at 299 with
    /// three harms ends at 302.
    /// </summary>
    private const int Damages = 300;

    /// <summary>
    /// The order matters: expected values are compared by position with `SaveRun.Progress`, which
    /// gives player, inventory, state.
    /// </summary>
    private static readonly string[] documents = ["Player.json", "Inventory.json", "State.json"];

    /// <summary>
    /// `Harm` matches these texts, and its default case takes whatever has no case of its own as
    /// the read-only folder, so a new kind needs a case there too.
    /// </summary>
    private static readonly string[] kinds =
    [
        "truncate", "flip", "delete", "delete with backup", "zeros", "swap", "folder", "read-only file", "read-only folder",
    ];

    [Fact]
    public void Random_damage_never_costs_progress_while_each_document_has_an_intact_copy()
    {
        Play(1, 2);
        var sound = Contents(Folder);
        string[] files = [.. sound.Keys];
        // The fixed seed repeats the same draws, so a failing round can be run again.
        var random = new Random(2026);
        var tally = kinds.ToDictionary(kind => kind, _ => 0);
        var outcomes = new SortedDictionary<string, int>();

        for (int done = 0; done < Damages;)
        {
            Restore(sound);
            var intact = new HashSet<string>(files);
            for (int count = random.Next(1, 4); count > 0; count--, done++)
            {
                string kind = kinds[random.Next(kinds.Length)];
                tally[kind]++;
                Harm(kind, files[random.Next(files.Length)], random, intact);
            }

            // The newer copy where it is intact, else the older one.
            int?[] expected = [.. documents.Select(name => intact.Contains(name) ? 2 : intact.Contains("_" + name) ? 1 : (int?)null)];
            try
            {
                string outcome = Check(expected);
                outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            }
            finally
            {
                // Must happen before the next `Restore`, which deletes the folder, and also when
                // `Check` fails, so that `Dispose` can delete it.
                new DirectoryInfo(Folder).Attributes &= ~FileAttributes.ReadOnly;
            }
        }

        output.WriteLine($"{Damages} damages: {string.Join(", ", tally.Select(pair => $"{pair.Value} {pair.Key}"))}");
        output.WriteLine($"restarts: {string.Join(", ", outcomes.Select(pair => $"{pair.Value} {pair.Key}"))}");
        Assert.Equal(kinds.Length, tally.Count(pair => pair.Value > 0));
    }

    /// <summary>Loads twice, so that what the first run mended is checked as well. Says what came of it.</summary>
    private string Check(int?[] expected)
    {
        // With a null in `expected` no copy of that document is left, so the values are not
        // compared, only the two runs with each other.
        bool recoverable = expected.All(progress => progress is not null);
        int[]? first = null;
        for (int run = 0; run < 2; run++)
        {
            using var save = new SaveRun(Folder);
            int[] progress = save.Progress;
            if (recoverable)
            {
                Assert.False(save.IsNew);
                Assert.Equal(expected.Select(value => value!.Value), progress);
            }

            // The first run is compared with itself; the second must match the first, which shows
            // that mending settled on the same progress.
            Assert.Equal(first ?? progress, progress);
            first = progress;
            if (save.IsNew)
            {
                return "new saves";
            }
        }

        // For example, [2, 2, 2] is "as they were" and [2, 1, 2] is "from a backup".
        return !recoverable ? "with a document lost"
            : expected.All(progress => progress == 2) ? "as they were" : "from a backup";
    }

    /// <summary>
    /// Edits `intact` in place. Cases that end in `break` reach the removal of `name` at the
    /// bottom; those that return leave the file counted as intact.
    /// </summary>
    private void Harm(string kind, string name, Random random, HashSet<string> intact)
    {
        string path = PathOf(name);
        // An earlier harm of the round may have deleted the file or put a folder there, and then
        // the name has already left `intact`.
        if (!File.Exists(path) && kind != "read-only folder")
        {
            return;
        }

        switch (kind)
        {
            case "truncate":
                // The upper bound is exclusive, so a file with content loses at least one byte and
                // may lose all.
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..random.Next((int)new FileInfo(path).Length)]);
                break;
            case "flip":
                byte[] bytes = File.ReadAllBytes(path);
                // The mask runs from 1 to 255. A mask of 0 would change nothing, yet the file
                // would be struck out as damaged.
                bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
                File.WriteAllBytes(path, bytes);
                break;
            case "zeros":
                File.WriteAllBytes(path, new byte[new FileInfo(path).Length]);
                break;
            case "delete":
                File.Delete(path);
                break;
            case "delete with backup":
                // Either copy may have been drawn: "_State.json" and "State.json" both lead to the
                // same pair.
                string main = name.TrimStart('_');
                File.Delete(PathOf(main));
                File.Delete(PathOf("_" + main));
                intact.Remove(main);
                intact.Remove("_" + main);
                break;
            case "swap":
                // With a file of another document: two copies of one are both the right kind.
                if (intact.Where(file => file.TrimStart('_') != name.TrimStart('_')).OrderBy(_ => random.Next()).FirstOrDefault()
                    is not { } other)
                {
                    return;
                }

                // Goes through a spare name, because `File.Move` throws when the target exists.
                // Both files stay validly sealed but hold the wrong document, so both leave the
                // set.
                File.Move(path, PathOf("swap"));
                File.Move(PathOf(other), path);
                File.Move(PathOf("swap"), PathOf(other));
                intact.Remove(other);
                break;
            case "folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "read-only file":
                File.SetAttributes(path, FileAttributes.ReadOnly);
                // The content can still be read, so the name stays in `intact`.
                return;
            default:
                new DirectoryInfo(Folder).Attributes |= FileAttributes.ReadOnly;
                return;
        }

        intact.Remove(name);
    }
}
