/*
 * Checks that a save folder holds one whole operation, old or new, wherever saving is cut off.
 * Tests fill the folder with Play, start a SaveRun on it, often with a disk that fails, stalls or
 * announces its steps, and set all three documents to one number with Advance. SavedProgress then
 * reads the three numbers back, so unequal numbers mean a torn operation. The store writes on a
 * thread of its own, so tests wait for a signal, an error or Shutdown before they look.
 */
using System.Diagnostics;

namespace Velmora.Brenhold.Tests;

public sealed class SaveInterruptionTests : SaveFolderTests
{
    // Three documents and the counters, each written, rotated and renamed, and the note that the pass is whole.
    private const int StepsOfAPass = 13;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dying_at_any_step_leaves_the_whole_operation_old_or_new(bool startDamaged)
    {
        // Both plays leave 1, so the copy that stands in for a damaged Player.json reads 1 as
        // well.
        Play(1, 1);
        if (startDamaged)
        {
            FlipBit("Player.json");
        }

        var before = Contents(Folder);
        // Round 0 cuts the first write in half; round 12 fails only the last step of a full pass.
        // The damaged start stops one round earlier, because a round without a failure would break
        // the check on Errors.
        for (int steps = 0; steps < (startDamaged ? StepsOfAPass - 1 : StepsOfAPass); steps++)
        {
            Restore(before);
            using (var run = new SaveRun(Folder, new FailingDisk { StepsLeft = steps }))
            {
                run.Advance(2);
                run.Store.Shutdown();
                Assert.Contains(run.App.Errors, error => error.Contains(FailingDisk.Complaint));
            }

            int[] progress = SavedProgress();
            Assert.InRange(progress[0], 1, 2);
            Assert.Equal([progress[0], progress[0], progress[0]], progress);
        }
    }

    [Fact]
    public async Task Killing_a_real_process_leaves_the_whole_operation_old_or_new()
    {
        Play(1);
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        int reached = 1;
        for (int round = 0; round < StepsOfAPass; round++)
        {
            var start = new ProcessStartInfo(host, [typeof(SavingProcess).Assembly.Location, Folder])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                Environment = { ["TMPDIR"] = Root },
            };
            using var child = Process.Start(start)!;
            try
            {
                // Reads 27 lines in the first round and 39 in the last, so the kill moves on by
                // one announced step each time. That many lines let the child finish a newer save
                // first, as the check on progress demands. A null line means that the child ended
                // early.
                for (int step = 0; step <= (2 * StepsOfAPass) + round; step++)
                {
                    Assert.NotNull(await child.StandardOutput.ReadLineAsync().WaitAsync(TestApp.Patience));
                }
            }
            finally
            {
                // Runs even after a failed read, so that no child is left behind; the wait ensures
                // that nothing still writes when the folder is read.
                child.Kill();
                await child.WaitForExitAsync();
            }

            int[] progress = SavedProgress();
            Assert.True(progress.Min() > reached && progress.Distinct().Count() == 1, string.Join(' ', progress));
            reached = progress.Max();
        }
    }

    [Fact]
    public void A_full_disk_is_logged_and_the_change_is_saved_on_quitting()
    {
        Play(1);
        // The fourth step fails, well inside the pass. Raising StepsLeft later stands for freed
        // space, and disposing the run then makes the save that succeeds.
        var disk = new FailingDisk { StepsLeft = 3 };
        using (var run = new SaveRun(Folder, disk))
        {
            run.Advance(2);
            // The writer logs the failure before it ends its pass and says what the problem is.
            Assert.True(SpinWait.SpinUntil(() => run.App.Errors.Length > 0 && run.Store.Problem != SaveProblem.None, TestApp.Patience));
            Assert.Equal(SaveProblem.NoSpace, run.Store.Problem);
            disk.StepsLeft = int.MaxValue;
        }

        Assert.Equal([2, 2, 2], SavedProgress());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stale_drafts_in_the_way_hold_back_nothing(bool fromTheStart)
    {
        if (!fromTheStart)
        {
            Play(1);
        }

        // A directory can't be written as a file, and the other draft is read-only, so the writer
        // must clear both kinds out of its way.
        Directory.CreateDirectory(PathOf("Player.json.tmp"));
        File.WriteAllText(PathOf("State.json.tmp"), "left over");
        File.SetAttributes(PathOf("State.json.tmp"), FileAttributes.ReadOnly);
        using (var run = new SaveRun(Folder))
        {
            run.Advance(2);
            run.Store.Shutdown();
            Assert.Equal(SaveProblem.None, run.Store.Problem);
        }

        Assert.Equal([2, 2, 2], SavedProgress());
    }

    [Fact]
    public void Dying_while_an_unusable_save_is_set_aside_loses_none_of_its_files()
    {
        Play(1, 2);
        LoseTwoDocuments();
        var unusable = Contents(Folder);

        // Loading alone moves the files, so no Advance is needed. The last round allows one step
        // for each file.
        for (int steps = 0; steps <= unusable.Count; steps++)
        {
            Restore(unusable);
            new SaveRun(Folder, new FailingDisk { StepsLeft = steps }).Dispose();
            using (var run = new SaveRun(Folder))
            {
                Assert.Equal([0, 0, 0], run.Progress);
            }

            // The two runs may have spread the files over several directories; merged, they must
            // equal the old contents, and a key found twice makes ToDictionary throw.
            Assert.Equal(unusable, new(Directory.GetDirectories(Folder).SelectMany(Contents).ToDictionary()));
        }
    }

    [Fact]
    public void Changes_made_during_a_pass_do_not_wait_for_the_disk_and_survive_a_quit()
    {
        Play(1);
        var disk = new StalledDisk();
        using (var run = new SaveRun(Folder, disk))
        {
            run.Advance(2);
            // From here the pass for 2 is stuck in its first write. Both later calls must return
            // all the same, since Released is set only after them.
            Assert.True(disk.Entered.Wait(TestApp.Patience));
            run.Advance(3);
            run.Advance(4);
            disk.Released.Set();
        }

        Assert.Equal([4, 4, 4], SavedProgress());
        // The stalled pass saved 2 and the next one took 3 and 4 together, so the older copy of
        // State.json holds 2, not 3.
        File.Delete(PathOf("State.json"));
        Assert.Equal([4, 4, 2], SavedProgress());
    }

    [Fact]
    public void The_writer_never_sees_half_an_operation()
    {
        Play(1);
        var disk = new StalledDisk();
        using var run = new SaveRun(Folder, disk);

        lock (run.Store.DocumentLock)
        {
            run.Advance(2);

            // A slow machine can only make this pass.
            Assert.False(disk.Entered.Wait(50));
            // Waiting here for a writer that itself needs the lock would hang, so the call has to
            // throw instead.
            Assert.Throws<InvalidOperationException>(run.Store.Shutdown);
        }

        disk.Released.Set();
    }

    [Fact]
    public void The_folder_is_flushed_once_the_note_is_written_once_it_is_acted_on_and_once_it_is_gone()
    {
        Play(1);
        var told = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using (var run = new SaveRun(Folder, new AnnouncingDisk(told.Enqueue)))
        {
            run.Advance(2);
        }

        var steps = told.ToList();
        Assert.Equal("flush", steps[steps.IndexOf($"write {SavePass.NoteName}") + 1]);
        // Starting two entries before the last deletion also proves that nothing follows the final
        // flush.
        Assert.Equal(
            ["rename Metadata.json.tmp", "flush", $"delete {SavePass.NoteName}", "flush"],
            steps[(steps.LastIndexOf($"delete {SavePass.NoteName}") - 2)..]);

        // The real call, where there is one.
        new SaveDisk().FlushFolder(Folder);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            Assert.Throws<IOException>(() => new SaveDisk().FlushFolder(PathOf("gone")));
        }
    }

    /// <summary>Fails every step after the allowed ones; a failing write leaves half a file.</summary>
    private sealed class FailingDisk : SaveDisk
    {
        public const string Complaint = "No space left";

        /// <summary>
        /// Volatile because a test raises it while the writer's thread reads it.
        /// </summary>
        public volatile int StepsLeft;

        public override void Write(string path, byte[] bytes)
        {
            base.Write(path, bytes[..(bytes.Length / 2)]);
            TakeStep();
            base.Write(path, bytes);
        }

        public override void Rename(string from, string to)
        {
            TakeStep();
            base.Rename(from, to);
        }

        private void TakeStep() => StepsLeft = StepsLeft > 0 ? StepsLeft - 1 : throw new IOException(Complaint);
    }

    private sealed class StalledDisk : SaveDisk
    {
        public ManualResetEventSlim Entered { get; } = new();

        public ManualResetEventSlim Released { get; } = new();

        public override void Write(string path, byte[] bytes)
        {
            Entered.Set();
            Assert.True(Released.Wait(TestApp.Patience));
            base.Write(path, bytes);
        }
    }
}
