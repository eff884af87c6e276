namespace Velmora.Brenhold.Tests;

/// <summary>Harm done to the save folder while the game is running, found by its next pass.</summary>
public sealed class LiveDamageTests : SaveFolderTests
{
    private static readonly string[] saveFiles = ["Inventory.json", "Metadata.json", "Player.json", "State.json", "Version.json"];

    [Theory]
    [InlineData("the folder")]
    [InlineData("Inventory.json _Inventory.json")]
    [InlineData("Version.json")]
    [InlineData("Player.json")]
    public void A_pass_after_files_are_lost_leaves_a_whole_save_and_the_preferences(string lost)
    {
        Play(1);
        using (var run = new SaveRun(Folder))
        {
            Preferences.Set("Music", 3);
            Preferences.Save();
            Assert.True(SpinWait.SpinUntil(() => File.Exists(PathOf("Preferences.json")), TestApp.Patience));
            if (lost == "the folder")
            {
                Directory.Delete(Folder, recursive: true);
            }
            else
            {
                lost.Split(' ').ToList().ForEach(name => File.Delete(PathOf(name)));
            }

            // A change to one document, which alone would write only that one and the counters.
            lock (run.Store.DocumentLock)
            {
                run.Store.FindState().UnlockedLevelChapters = 2;
                run.Store.Update(run.Store.FindState());
            }

            run.Store.Shutdown();
            Assert.Equal(saveFiles, saveFiles.Where(name => File.Exists(PathOf(name))));
        }

        Assert.Equal([1, 1, 2], SavedProgress());
        using var restarted = new TestApp(Folder);
        Assert.Equal(3, Preferences.Get("Music"));
    }

    [Theory]
    [InlineData("Player.json")]
    [InlineData("Inventory.json")]
    [InlineData("State.json")]
    [InlineData("Metadata.json")]
    public void A_file_damaged_during_play_never_becomes_the_backup(string name)
    {
        Play(1, 2);
        var before = Contents(Folder);
        using (var run = new SaveRun(Folder))
        {
            byte[] garbage = new byte[File.ReadAllBytes(PathOf(name)).Length];
            new Random(name.Length).NextBytes(garbage);
            File.WriteAllBytes(PathOf(name), garbage);
            run.Advance(3);
        }

        Assert.Equal(before["_" + name], Contents(Folder)["_" + name]);
        Assert.Equal([3, 3, 3], SavedProgress());
    }
}
