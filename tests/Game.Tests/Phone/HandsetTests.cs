/*
 * Checks the start and surroundings of a session: which data folders it accepts or refuses, how
 * wrong arguments are named, and that the picture comes to rest after a vibration. The folder
 * tests make real files and links in a temporary folder, open a session on them and compare the
 * LaunchException's message. Several also look at what is on disk afterwards, since a refusal must
 * leave nothing behind. A session keeps its folder to itself until it is disposed, so the order of
 * opening and disposing matters.
 */
using Velmora.Brenhold;
using Velmora.Tools;

namespace Velmora.Phone.Tests;

public sealed class HandsetTests
{
    /// <summary>
    /// Shared by the tests, which add a folder through "with"; that makes a copy and leaves this
    /// one unchanged.
    /// </summary>
    private static readonly SessionOptions empty = new() { Scene = null };

    [Fact]
    public void ADataFolderServesOneGameAtATime()
    {
        using var folder = new TemporaryFolder();
        var options = empty with { DataFolder = folder.Path };
        using (new Session(options))
        {
            Assert.Contains("another copy", Assert.Throws<LaunchException>(() => new Session(options)).Message);
            // Deleting and remaking the folder while the session runs must not free it, so the
            // claim can't rest on a file inside the folder alone.
            Directory.Delete(folder.Path, recursive: true);
            Directory.CreateDirectory(folder.Path);
            Assert.Contains("another copy", Assert.Throws<LaunchException>(() => new Session(options)).Message);
        }

        // Opening the folder again succeeds once the first session is disposed, which shows that
        // the claim ends with it.
        new Session(options).Dispose();
    }

    [Fact]
    public void AFolderDeletedUnderTheGameIsStillRefusedThroughALinkToItsParent()
    {
        using var parent = new TemporaryFolder();
        string folder = Path.Combine(parent.Path, "real", "data"), link = Path.Combine(parent.Path, "link");
        Directory.CreateDirectory(folder);
        // The target is relative and so is taken from the link's own folder, which makes link/data
        // and real/data the same place.
        File.CreateSymbolicLink(link, "real");
        using (new Session(empty with { DataFolder = folder }))
        {
            Directory.Delete(folder, recursive: true);
            // By now the folder is gone, so only the link above it can be followed; the two paths
            // must still be recognised as one.
            var error = Assert.Throws<LaunchException>(() => new Session(empty with { DataFolder = Path.Combine(link, "data") }));
            Assert.Contains("another copy", error.Message);
        }
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "its path is too long to save in")]
    public void AFolderWhosePathLeavesNoRoomForTheSavesNamesIsRefused(int beyond, string? problem)
    {
        using var parent = new TemporaryFolder();
        // Linux takes a path of 4,095 bytes at most; the lock's own name is shorter than the save's longest.
        int length = 4095 - 1 - DatabaseService.LongestFileName.Length + beyond;
        string folder = parent.Path;
        while (folder.Length < length)
        {
            // The path grows in pieces of at most 200, because Linux limits a single name to 255
            // bytes. The 1 taken off is the separator that Combine adds.
            folder = Path.Combine(folder, new string('d', Math.Min(200, length - folder.Length - 1)));
        }

        Assert.Equal(length, folder.Length);
        if (problem is null)
        {
            // An unreadable save there is set aside, which takes the longest names of all.
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "Player.json"), "damaged");
            File.WriteAllText(Path.Combine(folder, "Inventory.json"), "damaged");
            // These options keep the default scene, unlike the shared ones, because the game is
            // entered here and its saves are really read and written.
            using var session = new Session(new SessionOptions { DataFolder = folder });
            session.EnterGame();
            DatabaseService.Instance.Shutdown();
            // Shutting down has written the save, so a clean result here means that even the
            // full-length paths worked.
            Assert.Equal(SaveProblem.None, DatabaseService.Instance.Problem);
            Assert.True(File.Exists(DatabaseService.Instance.PlayerDocPath));
            Assert.True(File.Exists(Path.Combine(folder, "UnusableSave1", "Inventory.json")));
        }
        else
        {
            var error = Assert.Throws<LaunchException>(() => new Session(empty with { DataFolder = folder }));
            Assert.Equal($"cannot use {LaunchException.Named(folder)} as the data folder: {problem}", error.Message);
            // Not even the first of the nested folders may have been made before the refusal.
            Assert.Empty(Directory.EnumerateFileSystemEntries(parent.Path));
        }
    }

    [Fact]
    public void AVibrationNudgesThePictureAndThenNothingIsDrawnOrAllocated()
    {
        using var session = new Session(empty);
        var renderer = (session.Display = Session.CreateDisplay(0.1f)).Renderer;
        Device.Current.Vibrate();
        session.Step();
        Assert.NotEqual(Vector2.Zero, renderer.Nudge);

        // Half a second is enough for the nudge to die away; only then are the ten frames
        // measured, which must allocate nothing and redraw nothing.
        session.Wait(0.5);
        long allocated = Allocation.Least(() => session.Step(10));
        Assert.Equal((0, 0, Vector2.Zero), (allocated, renderer.Changed.Count, renderer.Nudge));
    }

    /// <summary>
    /// A shortened option such as "--data" isn't taken for "--data-dir", and a word that begins
    /// like an option isn't taken as its value, so "--help" there is no request for help.
    /// </summary>
    [Theory]
    [InlineData("", "FILE is missing")]
    [InlineData("a b", "unexpected argument 'b'")]
    [InlineData("a --data", "unknown option '--data'")]
    [InlineData("a --data-dir", "--data-dir needs a value")]
    [InlineData("a --data-dir --help", "--data-dir needs a value")]
    public void WrongArgumentsAreNamed(string arguments, string problem)
    {
        // Removing empty entries turns "" into no words at all; otherwise it would be one empty
        // word and count as a FILE.
        string[] words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.StartsWith(problem, Assert.Throws<LaunchException>(() => new CommandLine("run FILE [--data-dir DIR]", words)).Message);
    }

    [Theory]
    [InlineData("loop", "is a link that leads round in a circle")]
    [InlineData("dangling", "is a link to nowhere, which does not exist")]
    [InlineData("to-a-file", "is a link to something that is not a folder")]
    [InlineData("file", "is not a folder")]
    public void APathThatCannotBeADataFolderIsNamedAndLeftAlone(string name, string problem)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "file"), "");
        // This link names itself, so following it never ends; the next one names something that
        // isn't there, and the last one a plain file.
        File.CreateSymbolicLink(Path.Combine(folder.Path, "loop"), "loop");
        File.CreateSymbolicLink(Path.Combine(folder.Path, "dangling"), "nowhere");
        File.CreateSymbolicLink(Path.Combine(folder.Path, "to-a-file"), "file");
        string path = Path.Combine(folder.Path, name);

        var error = Assert.Throws<LaunchException>(() => new Session(empty with { DataFolder = path }));

        Assert.Equal($"cannot use {path} as the data folder: it {problem}", error.Message);
        // The same four names show that nothing was removed and that "nowhere" was not created
        // through the link. They are sorted because the file system promises no order.
        Assert.Equal(["dangling", "file", "loop", "to-a-file"], folder.Info.EnumerateFileSystemInfos().Select(entry => entry.Name).Order());
    }

    /// <summary>The refusal's window shows each line as it stands: a long path, spaces and all, keeps its start and its end.</summary>
    [Fact]
    public void ALongPathWithSpacesIsNamedByItsStartAndItsEnd()
    {
        using var folder = new TemporaryFolder();
        // The name is 115 characters long, 8 times 13 with 7 spaces between and 4 for the end:
        // enough to be shortened, yet within the 255 bytes allowed for one name.
        string path = Path.Combine(folder.Path, $"{string.Join(' ', Enumerable.Repeat("a folder name", 8))} end");
        File.WriteAllText(path, "");

        var error = Assert.Throws<LaunchException>(() => new Session(empty with { DataFolder = path }));

        // The first 34 and the last 35 characters are kept with three dots between, 72 in all.
        Assert.Equal($"cannot use {path[..34]}...{path[^35..]} as the data folder: it is not a folder", error.Message);
    }
}
