/*
 * Damages save files while a SaveRun is writing, or just before a load, and checks that the save
 * is whole again and that its backups, named with a leading underscore, stay readable. Most tests
 * first Play to build up a save, then do the harm, advance or wait, and finally compare
 * SavedProgress. The writer works on its own thread, so the tests wait with SpinWait up to
 * TestApp.Patience instead of checking at once. The pipe cases need native calls and a way to
 * release a blocked reader.
 */
namespace Velmora.Brenhold.Tests;

/// <summary>Harm done to the save folder while the game is running, found by the writer's look or its next pass.</summary>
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
            // The preferences are written in the background. The harm has to wait for the file, or
            // it would not be there to be lost.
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
                // Change and Update are made under one lock, so that the writer cannot take the
                // document between the two.
                run.Store.FindState().UnlockedLevelChapters = 2;
                run.Store.Update(run.Store.FindState());
            }

            run.Store.Shutdown();
            Assert.Equal(saveFiles, saveFiles.Where(name => File.Exists(PathOf(name))));
        }

        // Only the state was changed, so only the last number moves to 2.
        Assert.Equal([1, 1, 2], SavedProgress());
        // A new app on the same folder has to read the preferences from disk, not from memory.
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
        using (var run = new SaveRun(Folder))
        {
            // The garbage is as long as the real file, so its size cannot give the damage away.
            byte[] garbage = new byte[File.ReadAllBytes(PathOf(name)).Length];
            // The seed comes from the name, so each case gets the same bytes on every run.
            new Random(name.Length).NextBytes(garbage);
            File.WriteAllBytes(PathOf(name), garbage);
            run.Advance(3);
        }

        Assert.True(IsSound("_" + name));
        Assert.Equal([3, 3, 3], SavedProgress());
    }

    [Theory]
    [InlineData("the folder")]
    [InlineData("State.json garbage")]
    [InlineData("Player.json unreadable")]
    [InlineData("_Player.json")]
    [InlineData("Preferences.json")]
    [InlineData("Metadata.json a folder")]
    [InlineData("Preferences.json a folder")]
    public void Harm_done_with_no_change_after_it_is_put_right_by_itself(string harm)
    {
        Play(1, 2);
        using var run = new SaveRun(Folder);
        run.Advance(3);
        Preferences.Set("Music", 3);
        Preferences.Save();
        var keys = EncryptionService.Instance;
        // Looks at what the harms below can break: the content of the state, the player's backup,
        // the kind and permissions of the five save files, and the preferences. Permissions of 0
        // are what the unreadable case leaves; Windows has no such bits, so they are not looked at
        // there.
        bool Whole() =>
            SaveHelper.Load<State>(PathOf("State.json"), keys)?.UnlockedLevelChapters == 3
            && SaveHelper.Load<Player>(PathOf("_Player.json"), keys) is not null
            && saveFiles.All(name => FileStamp.Of(PathOf(name)) is { IsFile: true } file && (OperatingSystem.IsWindows() || file.Permissions != 0))
            && File.Exists(PathOf("Preferences.json"));
        Assert.True(SpinWait.SpinUntil(Whole, TestApp.Patience));

        // Twice, so that the second time no pass is left that a change before asked for.
        for (int round = 0; round < 2; round++)
        {
            Harm(harm);
            if (harm.EndsWith("a folder"))
            {
                // The writer cannot put a file where a folder stands, so it has to report Blocked.
                // The test then removes the folder, and the save must recover without a new
                // change.
                Assert.True(SpinWait.SpinUntil(() => run.Store.Problem == SaveProblem.Blocked, TestApp.Patience));
                Directory.Delete(PathOf(harm.Split(' ')[0]));
            }

            Assert.True(SpinWait.SpinUntil(Whole, TestApp.Patience));
            // Waited for separately, because the files may be whole a moment before the problem is
            // cleared.
            Assert.True(SpinWait.SpinUntil(() => run.Store.Problem == SaveProblem.None, TestApp.Patience));
        }
    }

    private void Harm(string harm)
    {
        switch (harm.Split(' '))
        {
            case ["the folder"]:
                Directory.Delete(Folder, recursive: true);
                break;
            case [var name, "garbage"]:
                File.WriteAllBytes(PathOf(name), new byte[100]);
                break;
            // On Windows this case does not match and nothing is harmed, so the test only confirms
            // that the save stays whole.
            case [var name, "unreadable"] when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(PathOf(name), UnixFileMode.None);
                break;
            case [var name, "a", "folder"]:
                File.Delete(PathOf(name));
                Directory.CreateDirectory(PathOf(name));
                break;
            case [var name]:
                File.Delete(PathOf(name));
                break;
        }
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to itself")]
    public void A_save_file_that_is_not_a_file_never_holds_up_the_writer_nor_becomes_the_backup(string what)
    {
        Play(1, 2);
        using (var run = new SaveRun(Folder))
        {
            MakeInPlace(PathOf("Player.json"), what);
            run.Advance(3);
            // Waits until an ordinary file has taken the place of the pipe or link. A writer that
            // opened the pipe to read it would hang, and the wait would run out.
            bool written = SpinWait.SpinUntil(() => FileStamp.Of(PathOf("Player.json")) is { IsFile: true }, TestApp.Patience);
            // Comes before the assertion, so that a hanging writer is released and leaving the
            // using block does not wait for it.
            Unblock(PathOf("Player.json"), what, written);
            Assert.True(written);
            Assert.Equal(SaveProblem.None, run.Store.Problem);
        }

        Assert.True(IsSound("_Player.json"));
        Assert.Equal([3, 3, 3], SavedProgress());
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to itself")]
    [InlineData("a file of 3 GB")]
    public void At_the_start_a_save_file_that_is_not_a_file_is_damage_and_never_waited_on(string what)
    {
        Play(1, 2);
        MakeInPlace(PathOf("Player.json"), what);
        object? found = null;
        // Leaves either the progress or the exception in found: Record.Exception gives null on
        // success, and the inner assignment has then already stored the result. The thread is a
        // background one, so a load that hangs cannot keep the process alive.
        var load = new Thread(() => found = Record.Exception(() => found = SavedProgress()) ?? found) { IsBackground = true };
        load.Start();
        bool loaded = load.Join(TestApp.Patience);
        Unblock(PathOf("Player.json"), what, loaded);
        Assert.True(loaded);
        // Only the player falls back to its backup, one step behind at 1. The other two documents
        // are still at 2.
        Assert.Equal([1, 2, 2], Assert.IsType<int[]>(found));
    }

    [Fact]
    public void A_file_damaged_just_before_its_pass_renames_it_never_becomes_the_backup()
    {
        Play(1, 2);
        var before = Contents(Folder);
        byte[] garbage = new byte[before["State.json"].Length / 2];
        var disk = new AnnouncingDisk(step =>
        {
            // After the draft is written, which is after the pass has begun and looked at the old file.
            if (step == "write Pass.commit")
            {
                File.WriteAllBytes(PathOf("State.json"), garbage);
            }
        });
        using (var run = new SaveRun(Folder, disk))
        {
            run.Advance(3);
        }

        // The backup must be byte for byte the one from before the pass. The damaged file may not
        // replace it, even though it was sound when the pass looked at it.
        Assert.Equal(before["_State.json"], Contents(Folder)["_State.json"]);
        Assert.Equal([3, 3, 3], SavedProgress());
    }

    /// <summary>Whether a file is a sound copy of the document it is named for.</summary>
    private bool IsSound(string name)
    {
        // Opened first, because the keys used for loading are taken from the service of this app.
        using var app = SaveRun.Sealing(Folder);
        var keys = EncryptionService.Instance;
        string path = PathOf(name);
        // The kind of file is checked before loading, since reading a pipe would block. Names
        // other than the first three are read as Metadata, so only the four documents may be asked
        // about.
        return FileStamp.Of(path) is { IsFile: true } && name.TrimStart('_') switch
        {
            "Player.json" => SaveHelper.Load<Player>(path, keys) is not null,
            "Inventory.json" => SaveHelper.Load<Inventory>(path, keys) is not null,
            "State.json" => SaveHelper.Load<State>(path, keys) is not null,
            _ => SaveHelper.Load<Metadata>(path, keys) is not null,
        };
    }

    /// <summary>
    /// Made beside the file and renamed over it, so that a running save, which puts a missing file back within a second, never
    /// finds the name free in between.
    /// </summary>
    private static void MakeInPlace(string path, string what)
    {
        string made = path + ".made";
        switch (what)
        {
            case "a pipe":
                // 0x1b6 is octal 666, read and write for everyone, less what the process's mask
                // takes away.
                Assert.Equal(0, mkfifo(made, 0x1b6));
                break;
            case "a link to itself":
                // The target is the final name, without a folder. Until the rename the link leads
                // to the real file, and afterwards to itself.
                File.CreateSymbolicLink(made, Path.GetFileName(path));
                break;
            default:
                using (var file = File.Create(made))
                {
                    // 3221225472 bytes, more than an int can count or one byte array can hold. The
                    // L matters: as an int the shift would overflow to a negative length. Nothing
                    // is written, only the length is set.
                    file.SetLength(3L << 30);
                }

                break;
        }

        File.Move(made, path, overwrite: true);
    }

    /// <summary>Lets a reader that waits at a pipe go on, and takes the pipe away, so that a failed test ends.</summary>
    private static void Unblock(string path, string what, bool wentOn)
    {
        // Only a pipe can leave a reader waiting, and only if the test has not gone on by itself.
        if (wentOn || what != "a pipe")
        {
            return;
        }

        // Without waiting for a reader: the open fails at once while there is none.
        int writer = -1;
        // Opening for writing succeeds as soon as a reader has the pipe open or is waiting to open
        // it, and that lets the reader go on.
        Assert.True(SpinWait.SpinUntil(() => (writer = open(path, WriteOnly | NoWait)) >= 0, TestApp.Patience));
        // Deleted before the writer is closed. The close gives the reader its end of file, and if
        // it then tries the name again it must not meet the pipe a second time.
        File.Delete(path);
        _ = close(writer);
    }

    /// <summary>
    /// The values of O_WRONLY and O_NONBLOCK on Linux, to match the libc named below.
    /// </summary>
    private const int WriteOnly = 1, NoWait = 0x800;

    /// <summary>
    /// The library is looked up at the first call, so a system without it fails only in the cases
    /// that use a pipe.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc.so.6", SetLastError = true)]
    private static extern int open(string path, int flags);

    [System.Runtime.InteropServices.DllImport("libc.so.6", SetLastError = true)]
    private static extern int close(int handle);

    [System.Runtime.InteropServices.DllImport("libc.so.6", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);
}
