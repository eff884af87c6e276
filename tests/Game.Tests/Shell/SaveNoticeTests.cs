/*
 * Checks how the game tells the player that the save cannot be written or that an old save was set
 * aside. The constructor starts a game over a damaged save, so each test begins with a new save
 * and a notice about the old files. Tests make writing fail either by putting a directory where a
 * file belongs or by swapping the SaveDisk. The save is written on a thread of its own, so
 * StepUntil steps the game in real time until the expected change shows.
 */
using System.Diagnostics;
using Velmora.Tools;

namespace Velmora.Brenhold.Tests;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly Session game;

    public SaveNoticeTests()
    {
        // Two damaged documents are more than a save can lose, so the game starts a new one.
        File.WriteAllText(Path.Combine(folder.Path, "Player.json"), "damaged");
        File.WriteAllText(Path.Combine(folder.Path, "Inventory.json"), "damaged");
        game = folder.Holding(path => new Session(new SessionOptions { DataFolder = path }));
        // When a constructor throws, the test runner has no instance to dispose, so the game and
        // its folder must be released here.
        try
        {
            game.EnterGame();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private static DatabaseService Save => DatabaseService.Instance;

    public void Dispose()
    {
        folder.DisposeAfter(game);
    }

    [Fact]
    public void TheStripSaysWhyWhileTheSaveCannotBeWritten_AndGoesOnceItCanWithoutAnotherChange()
    {
        Assert.Null(game.Find("Unsaved"));
        string blocker = Save.PlayerDocPath;
        File.Delete(blocker);
        // A directory with the document's name makes every write to that path fail until it is
        // removed. The Update then passes the unchanged player back, just to give the writer
        // something to do.
        Directory.CreateDirectory(blocker);
        Save.Update(Save.FindPlayer());

        Assert.True(StepUntil(() => game.Find("Unsaved") is not null));
        // Each reason is a child named after a SaveProblem value, and only the one that applies
        // may be active.
        var reasons = game.Find("Unsaved")!.Children.Where(reason => reason.Active).Select(reason => reason.Name);
        Assert.Equal([Save.Problem.ToString()], reasons);

        // No Update follows, so the strip can go only if the writer tries again by itself.
        Directory.Delete(blocker);
        Assert.True(StepUntil(() => game.Find("Unsaved") is null));
        Assert.Equal(SaveProblem.None, Save.Problem);
    }

    [Fact]
    public void TheExitDialogSaysWhatTheStripSays_AndItsQuitStillWorks()
    {
        game.PressKey(Key.Escape);
        game.Wait(0.5);
        Assert.Equal((true, false), (Shows("Saving/Saved"), Shows("Saving/Unsaved")));

        string blocker = Save.PlayerDocPath;
        File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        Save.Update(Save.FindPlayer());
        Assert.True(StepUntil(() => game.Find("Unsaved") is not null));
        // Gives the open dialog one more frame to take over what the strip already says.
        game.Step();
        Assert.Equal((false, true), (Shows("Saving/Saved"), Shows("Saving/Unsaved")));

        // The failure has already been shown, so this first click leaves. In the next test nothing
        // has been said before, and the first click is held back.
        game.Click("Quit");
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void AQuitWhoseLastWriteFailsKeepsTheGameOpenAndSaysSo_AndASecondQuitLeaves()
    {
        game.PressKey(Key.Escape);
        game.Wait(0.5);
        Assert.True(Shows("Saving/Saved"));

        // Only the quit's own write fails, so that nothing has said so before it.
        Registry.Set<SaveDisk>(new FullOnThisThread(Environment.CurrentManagedThreadId));
        game.Click("Quit");
        Assert.False(game.App.QuitRequested);
        game.Step();
        Assert.Equal((false, true, SaveProblem.NoSpace), (Shows("Saving/Saved"), Shows("Saving/Unsaved"), Save.Problem));

        game.Click("Quit");
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void ANewSaveOverAnOldOneSaysOnceWhereTheOldFilesWent()
    {
        Assert.True(StepUntil(() => game.Find("SetAside/Card/Folder") is not null));
        // This folder is compared whole; only a long one is shortened.
        Assert.Equal(Save.SetAsideFolder, game.Find("SetAside/Card/Folder")!.Get<Text>()!.Value);
        Assert.True(File.Exists(Path.Combine(Save.SetAsideFolder!, "Player.json")));

        game.Click("DismissSetAside");
        game.Wait(1);
        Assert.Null(game.Find("SetAside"));
    }

    [Fact]
    public void TheCardShortensALongFolderToItsStartAndItsEnd()
    {
        // The database service is reached through a static instance, so the first game must end
        // before a second one starts.
        game.Dispose();
        // Just so long, wherever the temporary folder is, as the save's own names must still fit below it.
        string deep = folder.Path;
        // Each round adds 101 characters, the separator and 100 letters, so the path ends up
        // between 3900 and 4000 long.
        while (deep.Length < 3900)
        {
            deep = Path.Combine(deep, new string('d', 100));
        }

        Directory.CreateDirectory(deep);
        File.WriteAllText(Path.Combine(deep, "Player.json"), "damaged");
        File.WriteAllText(Path.Combine(deep, "Inventory.json"), "damaged");
        using var deepGame = new Session(new SessionOptions { DataFolder = deep });
        deepGame.EnterGame();

        Assert.True(StepUntil(deepGame, () => deepGame.Find("SetAside/Card/Folder") is not null));
        string shown = deepGame.Find("SetAside/Card/Folder")!.Get<Text>()!.Value;
        // The path is thousands of characters long, so a text of 40 to 80 must have lost its
        // middle. The start and the end are checked separately.
        Assert.InRange(shown.Length, 40, 80);
        Assert.StartsWith(folder.Path[..20], shown);
        Assert.EndsWith("/UnusableSave1", shown);
    }

    private bool Shows(string path) => game.Find(path) is not null;

    /// <summary>The writer has a thread of its own, so the game's stepped clock says nothing of how long it may take.</summary>
    private bool StepUntil(Func<bool> condition) => StepUntil(game, condition);

    /// <summary>
    /// The condition is tested before each step, so one that already holds returns true without
    /// moving the game. After 30 s of real time it returns false, which the callers' assertions
    /// report.
    /// </summary>
    private static bool StepUntil(Session game, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); game.Step())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(30))
            {
                return false;
            }

#pragma warning disable RS0030 // Here the game thread does wait for the writer, and a spin would starve it.
            Thread.Sleep(1);
#pragma warning restore RS0030
        }

        return true;
    }

    /// <summary>
    /// Fails writes on the given thread with the system's error for a full disk, which the game
    /// must report as NoSpace. Writes from other threads go through to the real disk.
    /// </summary>
    private sealed class FullOnThisThread(int thread) : SaveDisk
    {
        public override void Write(string path, byte[] bytes)
        {
            if (Environment.CurrentManagedThreadId == thread)
            {
                throw new IOException("No space left on device", 28);
            }

            base.Write(path, bytes);
        }
    }
}
