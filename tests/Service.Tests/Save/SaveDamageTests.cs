using Newtonsoft.Json.Converters;

namespace Velmora.Brenhold.Tests;

public sealed class SaveDamageTests : SaveFolderTests
{
    private static readonly string[] documents = ["Player.json", "Inventory.json", "State.json"];

    [Theory]
    [InlineData("truncate")]
    [InlineData("flip")]
    [InlineData("delete")]
    public void Harm_to_any_one_file_costs_at_most_its_last_write(string harm)
    {
        Play(1, 2);
        var sound = Contents(Folder);

        foreach (string name in sound.Keys)
        {
            Restore(sound);
            switch (harm)
            {
                case "truncate": File.WriteAllBytes(PathOf(name), File.ReadAllBytes(PathOf(name))[..10]); break;
                case "flip": FlipBit(name); break;
                default: File.Delete(PathOf(name)); break;
            }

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

        foreach (string name in new[] { "Player.json", "_Player.json" })
        {
            Restore(mended);
            FlipBit(name);
            Assert.Equal([1, 2, 2], SavedProgress());
        }
    }

    [Fact]
    public void Losing_a_file_that_has_no_backup_yet_spares_the_other_documents()
    {
        Play();
        using (var run = new SaveRun(Folder))
        {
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
    [InlineData("bad document")]
    [InlineData("bad document, counters restarted")]
    public void An_unusable_save_is_kept_whole_beside_the_new_one(string fault)
    {
        string keys = fault == "other keys" ? SaveRun.Keys.Replace("sesame", "barley") : SaveRun.Keys;
        Play(1, 2);
        if (fault.EndsWith("counters restarted"))
        {
            File.Delete(PathOf("Metadata.json"));
            File.Delete(PathOf("_Metadata.json"));
            Play(3);
        }

        if (fault == "other version")
        {
            using var run = new SaveRun(Folder);
            var older = new Version { saveVersion = "0.9" };
            SaveHelper.Save(older, run.Store.VersionDocPath, EncryptionService.Instance, new StringEnumConverter());
        }
        else if (fault.StartsWith("bad document"))
        {
            FlipBit("State.json");
            FlipBit("_State.json");
        }

        var unusable = Contents(Folder);
        Directory.CreateDirectory(PathOf("UnusableSave1"));

        foreach (int step in new[] { 1, 2, 3 })
        {
            using var run = new SaveRun(Folder, keys: keys);
            Assert.Equal(step == 1, run.IsNew);
            Assert.Equal([step - 1, step - 1, step - 1], run.Progress);
            run.Advance(step);
            run.Store.Shutdown();
            Assert.Equal(step == 1, run.App.Errors.Any(error => error.EndsWith("UnusableSave2")));
        }

        Assert.Equal(unusable, Contents(PathOf("UnusableSave2")));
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
            run.Advance(2);
            Assert.NotEmpty(run.App.Errors);
        }

        Assert.Equal(before, Contents(Folder));
    }
}
