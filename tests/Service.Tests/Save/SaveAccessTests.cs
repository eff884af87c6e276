/*
 * Checks what the save store does when the disk refuses to write, read or turn a document into
 * text: it names the problem, keeps the old files and catches up later. Most faults come from two
 * `SaveDisk` subclasses handed to `SaveRun`; others are real, such as a folder in the place of a
 * file. Writing goes on in the background, so tests that lift a fault follow one order: set it,
 * advance, poll `Store.Problem`, lift it, poll again, and only then read the files.
 */
using Newtonsoft.Json;

namespace Velmora.Brenhold.Tests;

public sealed class SaveAccessTests : SaveFolderTests
{
    /// <summary>
    /// Only a limit: the waits end as soon as their condition holds, so a larger value slows down
    /// nothing but failing tests.
    /// </summary>
    private static readonly TimeSpan soon = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(SaveProblem.NoSpace)]
    [InlineData(SaveProblem.NoPermission)]
    [InlineData(SaveProblem.Blocked)]
    public void An_obstacle_is_reported_and_the_change_lands_once_it_is_gone(SaveProblem expected)
    {
        Play(1, 1);
        var disk = new RefusingDisk();
        // The number 28 is what `ProblemOf` tells the full disk by. Blocked gets no made-up
        // exception, since the folder put in place of State.json below is the obstacle.
        disk.Refusal = expected switch
        {
            SaveProblem.NoSpace => new IOException("No space left on device", 28),
            SaveProblem.NoPermission => new UnauthorizedAccessException("Access to the path is denied."),
            _ => null,
        };
        if (expected == SaveProblem.Blocked)
        {
            File.Delete(PathOf("State.json"));
            Directory.CreateDirectory(PathOf("State.json"));
        }

        using var run = new SaveRun(Folder, disk);
        // Taken after the load, so that errors reported so far do not count towards the four
        // awaited below.
        int errors = run.App.Errors.Length;
        run.Advance(2);

        // More failed passes than the change and the load could have asked for: the writer tries again by itself.
        Assert.True(SpinWait.SpinUntil(() => run.App.Errors.Length >= errors + 4, soon));
        Assert.Equal(expected, run.Store.Problem);
        // Nothing is advanced after this, so the change can reach the disk only if the writer
        // still holds it and tries again.
        disk.Refusal = null;
        if (expected == SaveProblem.Blocked)
        {
            Directory.Delete(PathOf("State.json"));
        }

        // `File.Exists` is false for a folder, so this waits for a real file. The value is then
        // loaded from disk, not asked of the running store.
        Assert.True(SpinWait.SpinUntil(() => run.Store.Problem == SaveProblem.None && File.Exists(PathOf("State.json")), soon));
        Assert.Equal(2, SaveHelper.Load<State>(PathOf("State.json"), EncryptionService.Instance)!.UnlockedLevelChapters);
    }

    [Fact]
    public void A_document_that_fails_to_become_text_holds_back_its_whole_pass_until_it_is_tried_again()
    {
        Play(1);
        var before = Contents(Folder);
        var disk = new TextFailingOnceDisk(typeof(Inventory));
        using var run = new SaveRun(Folder, disk);
        run.Advance(2);

        Assert.True(SpinWait.SpinUntil(() => run.Store.Problem == SaveProblem.Blocked, soon));
        // Had the pass written the documents one by one as they became text, a file could differ
        // here. The retry is held up in `ToJson` meanwhile, so it cannot change the folder during
        // the comparison.
        Assert.Equal(before, Contents(Folder));
        // Lets the waiting retry go on. Setting it before the comparison would let the two race.
        disk.Checked.Set();

        // No further change is needed, and the documents taken before the failing one are not forgotten.
        Assert.True(SpinWait.SpinUntil(() => run.Store.Problem == SaveProblem.None, soon));
        var keys = EncryptionService.Instance;
        // Step 2 is recorded in each document in its own way: as a number in the player and the
        // state, and as the only key of the inventory's items.
        Assert.Equal(
            [2, 2, 2],
            new[]
            {
                SaveHelper.Load<Player>(PathOf("Player.json"), keys)!.Empirical,
                int.Parse(SaveHelper.Load<Inventory>(PathOf("Inventory.json"), keys)!.CharacterItems.Keys.Single()),
                SaveHelper.Load<State>(PathOf("State.json"), keys)!.UnlockedLevelChapters,
            });
    }

    /// <summary>
    /// The message is the same for each number, so the number alone must decide.
    /// </summary>
    [Theory]
    [InlineData(30, SaveProblem.NoPermission)]
    [InlineData(28, SaveProblem.NoSpace)]
    [InlineData(5, SaveProblem.Blocked)]
    public void A_failed_write_is_told_by_its_error_number(int number, SaveProblem expected) =>
        Assert.Equal(expected, SaveDisk.ProblemOf(new IOException("Made to fail.", number)));

    [Fact]
    public void A_folder_where_the_note_goes_is_moved_aside_and_the_passes_go_on()
    {
        Play(1);
        Directory.CreateDirectory(PathOf("Pass.commit"));
        // A file inside shows that the folder is moved with its content, not deleted or emptied.
        File.WriteAllText(PathOf("Pass.commit/theirs"), "kept");
        using (var run = new SaveRun(Folder))
        {
            run.Advance(2);
            // Comes before the look at `Problem`, since the pass runs in the background and might
            // not have happened yet.
            run.Store.Shutdown();
            Assert.Equal(SaveProblem.None, run.Store.Problem);
        }

        Assert.Equal("kept", File.ReadAllText(PathOf("Pass.commit.aside/theirs")));
        Assert.Equal([2, 2, 2], SavedProgress());
    }

    [Fact]
    public void A_full_device_is_told_apart()
    {
        // Where the system has no such device, the test passes without checking anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        // The device refuses the write with the system's own error, so `ProblemOf` meets a real
        // exception here and not one built with a chosen number.
        var error = Record.Exception(() => new SaveDisk().Write("/dev/full", new byte[1 << 16]));
        Assert.Equal(SaveProblem.NoSpace, SaveDisk.ProblemOf(error!));
    }

    /// <summary>
    /// Three refusals run out while the load still waits, so it succeeds; `int.MaxValue` outlasts
    /// its patience, so it must give up with an exception.
    /// </summary>
    [Theory]
    [InlineData("Player.json", 3)]
    [InlineData("_State.json", 3)]
    [InlineData("Version.json", int.MaxValue)]
    [InlineData("Inventory.json", int.MaxValue)]
    public void A_file_that_cannot_be_opened_is_waited_for_and_never_taken_for_damaged(string name, int refusals)
    {
        Play(1, 2);
        // Gives the load something to mend. If it gives up, the unchanged folder shows that no
        // mending was begun; if it succeeds, the state comes from its backup as 1, while a player
        // still at 2 shows that the held file was waited for.
        FlipBit("State.json");
        var before = Contents(Folder);
        var disk = new RefusingDisk { Held = PathOf(name), HeldFor = refusals };

        if (refusals == int.MaxValue)
        {
            var error = Assert.Throws<UnreadableSaveException>(() => new SaveRun(Folder, disk));
            Assert.StartsWith($"cannot read the save file {PathOf(name)}: ", error.Message);
            Assert.Equal(before, Contents(Folder));
        }
        else
        {
            using var run = new SaveRun(Folder, disk);
            Assert.Equal([2, 2, 1], run.Progress);
        }
    }

    /// <summary>Fails to turn one kind of document into text once; the next try waits until the test has looked.</summary>
    private sealed class TextFailingOnceDisk(Type kind) : SaveDisk
    {
        /// <summary>
        /// Counts tries for the chosen kind only, since the type is tested first. It is raised
        /// atomically because the writer calls from its own thread.
        /// </summary>
        private int tries;

        public ManualResetEventSlim Checked { get; } = new();

        public override string ToJson(object document, JsonConverter enumConverter)
        {
            if (document.GetType() == kind && Interlocked.Increment(ref tries) == 1)
            {
                throw new JsonSerializationException("Made to fail.");
            }

            // Other kinds pass at once. The chosen kind waits for the test, and a wait that runs
            // out fails the assertion.
            Assert.True(document.GetType() != kind || Checked.Wait(soon));
            return base.ToJson(document, enumConverter);
        }
    }

    /// <summary>Refuses every write while told to, and reads of one file a number of times, as another program would.</summary>
    private sealed class RefusingDisk : SaveDisk
    {
        /// <summary>
        /// Volatile because the test sets it while the writer's thread reads it. Null lets writes
        /// through.
        /// </summary>
        public volatile Exception? Refusal;

        public string? Held { get; init; }

        public int HeldFor { get; set; }

        /// <summary>
        /// Keeps the cases that are refused for good short, but must leave room for the three
        /// refusals that are meant to be outlasted.
        /// </summary>
        public override TimeSpan ReadPatience => TimeSpan.FromMilliseconds(300);

        public override void Write(string path, byte[] bytes)
        {
            // Reads the field once, so the test can clear it between the check and the throw.
            if (Refusal is { } refusal)
            {
                throw refusal;
            }

            base.Write(path, bytes);
        }

        public override byte[] Read(string path)
        {
            // Compares the path as text, so `Held` has to be built as the store builds its own
            // paths.
            if (path == Held && HeldFor > 0)
            {
                HeldFor--;
                throw new IOException("The process cannot access the file because it is being used by another process.");
            }

            return base.Read(path);
        }
    }
}
