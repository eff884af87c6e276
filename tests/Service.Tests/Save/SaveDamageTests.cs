/*
 * Damages chosen files of a save and checks how much progress a restart still finds. After
 * `Play(1, 2)` the main files hold step 2 and the underscored backups step 1, so an expected 1
 * means that the backup was used and 2 that the main file was. Harm that no backup can cover must
 * cost one document its progress, or, when the save as a whole is unusable, lead to a new save
 * with the old files kept beside it. `Reseal` makes files whose seal is valid but whose content is
 * wrong, and it needs a run or a `Sealing` scope to be open for its keys.
 */
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Velmora.Brenhold.Tests;

public sealed class SaveDamageTests : SaveFolderTests
{
    /// <summary>
    /// Same order as `SaveRun.Progress`, since expected values are matched by position.
    /// </summary>
    private static readonly string[] documents = ["Player.json", "Inventory.json", "State.json"];

    [Theory]
    [InlineData("truncate")]
    [InlineData("flip")]
    [InlineData("delete")]
    public void Harm_to_any_one_file_costs_at_most_its_last_write(string harm)
    {
        Play(1, 2);
        var sound = Contents(Folder);

        // Also goes through the backups, the counters and the version file, whose loss must cost
        // nothing.
        foreach (string name in sound.Keys)
        {
            Restore(sound);
            switch (harm)
            {
                case "truncate": File.WriteAllBytes(PathOf(name), File.ReadAllBytes(PathOf(name))[..10]); break;
                case "flip": FlipBit(name); break;
                default: File.Delete(PathOf(name)); break;
            }

            // Harm to Player.json gives [1, 2, 2]; harm to _Player.json gives [2, 2, 2], because
            // no main document bears that name.
            Assert.Equal(documents.Select(document => document == name ? 1 : 2), SavedProgress());
        }
    }

    [Fact]
    public void A_damaged_file_is_mended_and_never_becomes_the_backup()
    {
        Play(1, 2);
        FlipBit("Player.json");
        Assert.Equal([1, 2, 2], SavedProgress());
        var mended = Contents(Folder);

        // After the mending both copies must hold step 1, so either can be lost. Had the damaged
        // file been kept as the backup, harming the main one would leave no good copy.
        foreach (string name in new[] { "Player.json", "_Player.json" })
        {
            Restore(mended);
            FlipBit(name);
            Assert.Equal([1, 2, 2], SavedProgress());
        }
    }

    /// <summary>
    /// The swap costs two documents, since each of the two files then holds the other's content.
    /// </summary>
    [Theory]
    [InlineData("Player.json", "swapped with the inventory", 1, 1, 2)]
    [InlineData("State.json", "{}", 2, 2, 1)]
    [InlineData("Inventory.json", "CharacterItems null", 2, 1, 2)]
    [InlineData("State.json", "LevelStates null", 2, 2, 1)]
    [InlineData("Player.json", "PaymentState null", 1, 2, 2)]
    public void A_sealed_file_that_is_not_its_document_is_damaged(string name, string content, params int[] expected)
    {
        Play(1, 2);

        // With no run about, whose writer would rewrite the whole save on finding a file changed.
        if (content.StartsWith("swapped"))
        {
            File.Move(PathOf(name), PathOf("swap"));
            File.Move(PathOf("Inventory.json"), PathOf(name));
            File.Move(PathOf("swap"), PathOf("Inventory.json"));
        }
        else
        {
            using (SaveRun.Sealing(Folder))
            {
                // A content of two words ending in "null" sets that one member to null; anything
                // else, such as "{}", replaces the whole document. The new seal is valid, so only
                // a check of the content can find the fault.
                Reseal(name, json => content.Split(' ') switch
                {
                    [var member, "null"] => new JObject(((JObject)json).Properties()) { [member] = null },
                    _ => JToken.Parse(content),
                });
            }
        }

        Assert.Equal(expected, SavedProgress());

        // Mended from the backup, which it did not replace.
        File.Delete(PathOf(name));
        Assert.Equal(expected, SavedProgress());
    }

    [Fact]
    public void A_null_text_is_part_of_the_format_in_every_document()
    {
        Play(1, 2);
        int nulled = 0;
        using (new SaveRun(Folder))
        {
            // Both copies are changed, so a loader that refused null texts would have no good
            // backup to hide behind.
            foreach (string name in documents.SelectMany(document => new[] { document, "_" + document }))
            {
                Reseal(name, json =>
                {
                    // Listed first, so that the edits do not happen during a live enumeration.
                    foreach (var text in ((JObject)json).Properties().Where(member => member.Value.Type == JTokenType.String).ToList())
                    {
                        text.Value = JValue.CreateNull();
                        nulled++;
                    }

                    return json;
                });
            }
        }

        // Guards against a pass in which hardly any text was found to set to null.
        Assert.True(nulled > 2);
        Assert.Equal([2, 2, 2], SavedProgress());
    }

    [Fact]
    public void Losing_every_copy_of_one_document_costs_only_that_one()
    {
        Play(1, 2);
        var sound = Contents(Folder);
        int[] template = Template();
        for (int lost = 0; lost < documents.Length; lost++)
        {
            Restore(sound);
            File.Delete(PathOf(documents[lost]));
            // One copy is missing and the other is damaged, so neither can serve and the document
            // must fall back to the template's value.
            FlipBit("_" + documents[lost]);

            int[] progress = SavedProgress();
            Assert.Equal(documents.Select((_, i) => i == lost ? template[i] : 2), progress);
        }
    }

    [Fact]
    public void Losing_a_file_that_has_no_backup_yet_spares_the_other_documents()
    {
        // Makes the save without a step, so each file has been written once and has no backup.
        Play();
        using (var run = new SaveRun(Folder))
        {
            // Only the state is changed, which leaves the inventory with a single file. Its loss
            // gives 0, while the 9 must survive.
            run.Store.FindState().UnlockedLevelChapters = 9;
            run.Store.Update(run.Store.FindState());
        }

        FlipBit("Inventory.json");

        Assert.Equal([0, 0, 9], SavedProgress());
    }

    [Fact]
    public void Losing_the_counters_loses_nothing_else()
    {
        Play(1);
        File.Delete(PathOf("Metadata.json"));
        File.Delete(PathOf("_Metadata.json"));

        Assert.Equal([1, 1, 1], SavedProgress());
    }

    [Theory]
    [InlineData("other keys")]
    [InlineData("other version")]
    [InlineData("bad documents")]
    [InlineData("bad documents, counters restarted")]
    public void An_unusable_save_is_kept_whole_beside_the_new_one(string fault)
    {
        // Changes one word of the settings, which gives a run keys that work but do not fit the
        // existing files.
        string keys = fault == "other keys" ? SaveRun.Keys.Replace("sesame", "barley") : SaveRun.Keys;
        Play(1, 2);
        if (fault.EndsWith("counters restarted"))
        {
            File.Delete(PathOf("Metadata.json"));
            File.Delete(PathOf("_Metadata.json"));
            // Plays on without the counters, so they start afresh beside documents that are older
            // than they are.
            Play(3);
        }

        if (fault == "other version")
        {
            using var app = SaveRun.Sealing(Folder);
            var older = new Version { saveVersion = "0.9" };
            // Saved through the helper, so the file is validly sealed and only the version in it
            // is wrong.
            SaveHelper.Save(older, PathOf("Version.json"), EncryptionService.Instance, new StringEnumConverter());
        }
        else if (fault.StartsWith("bad documents"))
        {
            LoseTwoDocuments();
        }

        // Taken after the harm and before the first run, as this is the state that must be kept.
        var unusable = Contents(Folder);
        // Takes the first name, so the old save has to go to UnusableSave2 without touching this
        // folder.
        Directory.CreateDirectory(PathOf("UnusableSave1"));

        foreach (int step in new[] { 1, 2, 3 })
        {
            using var run = new SaveRun(Folder, keys: keys);
            Assert.Equal(step == 1, run.IsNew);
            // Step 1 starts from [0, 0, 0] as a new save; step 2 must find [1, 1, 1] and step 3
            // [2, 2, 2], which shows that the new save lasts and is not set aside again.
            Assert.Equal([step - 1, step - 1, step - 1], run.Progress);
            run.Advance(step);
            run.Store.Shutdown();
            Assert.Equal(step == 1, run.App.Errors.Any(error => error.EndsWith("UnusableSave2")));
        }

        Assert.Equal(unusable, Contents(PathOf("UnusableSave2")));
        // The folder made above and the kept save; later runs must not add a third.
        Assert.Equal(2, Directory.GetDirectories(Folder).Length);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("password: a, passwordSalt: short, ivPassword: b, ivSalt: short")]
    public void A_run_without_working_keys_leaves_the_save_alone(string? keys)
    {
        Play(1);
        var before = Contents(Folder);

        using (var run = new SaveRun(Folder, keys: keys))
        {
            // Changes something on purpose, so that a store which wrote without working keys would
            // alter the folder.
            run.Advance(2);
            Assert.NotEmpty(run.App.Errors);
        }

        Assert.Equal(before, Contents(Folder));
    }

    private int[] Template()
    {
        // Uses a folder beside the save, because anything inside it would be deleted by `Restore`.
        using var run = new SaveRun(Path.Combine(Root, "fresh"));
        return run.Progress;
    }

    private void Reseal(string name, Func<JToken, JToken> edit)
    {
        var keys = EncryptionService.Instance!;
        // The seal is the tail of the file, so it is cut off before decoding. It is not checked
        // here; `Seal` works out a new one for the edited text.
        string json = keys.DecodeString(File.ReadAllBytes(PathOf(name))[..^SaveHelper.HMAC_LENGTH]);
        File.WriteAllBytes(PathOf(name), SaveHelper.Seal(edit(JToken.Parse(json)).ToString(), keys));
    }
}
