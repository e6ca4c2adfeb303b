/*
 * Checks that a save which fails, is cut off by a kill or meets a read-only folder does not cost
 * the player the previous one. FileStore does its disk work through a SaveDisk, and the tests pass
 * in their own: FailingDisk throws at a chosen step, and SnapshotDisk copies the folder around the
 * steps. A typical test saves something good, breaks the disk, and looks at the result of
 * FlushAndWait, the log and the files. It then reopens the folder with the ordinary disk to see
 * what survived. The read-only cases go through ReadOnlyFolder.Run and compare the lines it
 * returns.
 */
namespace SnackRush.Tests.Platform.Store;

public sealed class FailedWriteTests
{
    /// <summary>
    /// The points at which FailingDisk can throw. Rename stands for two calls there, Rename and
    /// SetAside.
    /// </summary>
    public enum Step
    {
        Write,
        SyncFile,
        KeepAside,
        Rename,
        SyncFolder,
    }

    [Theory]
    [InlineData(Step.Write, true)]
    [InlineData(Step.SyncFile, true)]
    [InlineData(Step.KeepAside, true)]
    [InlineData(Step.Rename, true)]
    // The new file is in place by then; only its durability is unknown.
    [InlineData(Step.SyncFolder, false)]
    public void A_failing_disk_keeps_the_previous_save_and_its_backup_logs_once_and_the_next_save_recovers(Step failing, bool keepsPrevious)
    {
        using var folder = new TempFolder();
        var disk = new FailingDisk();
        var log = new LogLines();
        using (var store = new FileStore(folder.Path, FileStoreWrites.Background, log.Add, disk))
        {
            store.SetInt("coins", 90);
            Assert.True(store.FlushAndWait());
            // The second good save is what creates a backup, which the failing saves below must
            // leave in place.
            store.SetInt("coins", 100);
            Assert.True(store.FlushAndWait());
            var previous = File.ReadAllBytes(folder.Main);

            disk.Failing = failing;
            store.SetInt("coins", 120);
            Assert.False(store.FlushAndWait());
            // A second failure with the same reason must add no log line, yet it still counts: the
            // recovery message below speaks of 2 failed saves.
            store.SetInt("coins", 130);
            Assert.False(store.FlushAndWait());

            Assert.Equal("No space left on device", store.LastWriteError);
            Assert.Equal($"Could not save progress to {folder.Main} (No space left on device); the previous save is kept and the next save tries again.", Assert.Single(log.Lines));
            // A failed save has to clean up its temp file, or each retry could leave another one
            // behind.
            Assert.Empty(folder.Temps());
            Assert.True(File.Exists(folder.Backup));
            if (keepsPrevious)
            {
                Assert.Equal(previous, File.ReadAllBytes(folder.Main));
            }

            disk.Failing = null;
            store.SetInt("coins", 140);
            Assert.True(store.FlushAndWait());
            // One successful save clears the error, so LastWriteError describes the present state
            // and not the worst one of the run.
            Assert.Null(store.LastWriteError);
            Assert.Equal(2, log.Lines.Count);
            Assert.Contains("works again after 2 failed saves", log.Lines[1]);
        }

        // The same log is passed on purpose: its count must stay at 2, which shows that the file
        // loads without any complaint.
        using var reopened = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add);
        Assert.Equal(140, reopened.GetInt("coins"));
        Assert.Equal(2, log.Lines.Count);
    }

    /// <summary>
    /// Two failures take turns for three rounds, six failing flushes in all, and leave two lines.
    /// Comparing with just the previous error would log all six, so the store has to remember the
    /// reasons it has already reported.
    /// </summary>
    [Fact]
    public void Each_distinct_failure_is_logged_once_per_run()
    {
        using var folder = new TempFolder();
        var disk = new FailingDisk { Failing = Step.Write };
        var log = new LogLines();
        using var store = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add, disk);
        for (var i = 0; i < 3; i++)
        {
            // No value has been set, yet Flush still attempts a write; the test relies on this to
            // reach the failing disk.
            store.Flush();
            disk.Failing = Step.SyncFile;
            disk.Reason = "Input/output error";
            store.Flush();
            disk.Failing = Step.Write;
            disk.Reason = "No space left on device";
        }

        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("(No space left on device)", log.Lines[0]);
        Assert.Contains("(Input/output error)", log.Lines[1]);
    }

    [Fact]
    public void A_save_that_failed_is_retried_when_the_store_is_disposed()
    {
        using var folder = new TempFolder();
        var disk = new FailingDisk { Failing = Step.SyncFile };
        var log = new LogLines();
        using (var store = new FileStore(folder.Path, FileStoreWrites.Background, log.Add, disk))
        {
            store.SetInt("coins", 120);
            Assert.False(store.FlushAndWait());
            // The disk must work again before the block ends. No flush follows, so it is the
            // disposal that writes the 120.
            disk.Failing = null;
        }

        using var reopened = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add);
        Assert.Equal(120, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_kill_between_any_two_steps_of_a_save_leaves_a_whole_file_and_a_whole_backup()
    {
        using var folder = new TempFolder();
        // The snapshots go beside the save folder, where they cannot mix with its files. They are
        // therefore deleted separately in the finally block.
        var disk = new SnapshotDisk(System.IO.Path.Combine(folder.Path, "..", System.IO.Path.GetFileName(folder.Path) + "-kills"));
        try
        {
            using (var store = new FileStore(folder.Path, FileStoreWrites.Synchronous, new LogLines().Add, disk))
            {
                for (var coins = 1; coins <= 4; coins++)
                {
                    store.SetInt("coins", coins);
                    store.Flush();
                }
            }

            // A kill after a step leaves the folder as it was then: each step is one atomic call.
            // From the third save on a backup exists before the save starts.
            var afterSecondSave = disk.Snapshots.Where(s => s.Coins >= 3).ToList();
            // Guards against a loop that checks next to nothing: saves 3 and 4 must give at least
            // 12 snapshots between them.
            Assert.True(afterSecondSave.Count >= 12, $"only {afterSecondSave.Count} moments were looked at");
            foreach (var (snapshot, coins, step) in afterSecondSave)
            {
                var log = new LogLines();
                using (var store = new FileStore(snapshot, FileStoreWrites.Synchronous, log.Add))
                {
                    Assert.True(log.Lines.Count == 0, $"after {step} of save {coins}: {string.Join(" / ", log.Lines)}");
                    // A kill during save 3 may leave the file with 2, from before the rename, or
                    // 3, from after it. Any other number means a lost or mixed save.
                    Assert.InRange(store.GetInt("coins"), coins - 1, coins);
                }

                var backup = System.IO.Path.Combine(snapshot, FileStore.FileName + ".bak");
                Assert.True(File.Exists(backup), $"no backup after {step} of save {coins}");
                // The backup is parsed directly because a store that finds a good main file does
                // not report a damaged backup.
                Assert.True(SaveFileFormat.TryRead(File.ReadAllBytes(backup), out var values, out _), $"a damaged backup after {step} of save {coins}");
                // The backup lags by one save: during save 3 it holds 1 until it is replaced and 2
                // afterwards.
                Assert.InRange(values["coins"].Int, coins - 2, coins - 1);
            }
        }
        finally
        {
            Directory.Delete(disk.Root, recursive: true);
        }
    }

    [ReadOnlyFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_keeps_the_previous_save_and_says_so_once()
    {
        using var folder = new TempFolder();
        SaveTwice(folder.Path);
        var previous = File.ReadAllBytes(folder.Main);

        // The helper hands back an exit code, output lines and error text. The error text becomes
        // the assertion message if the exit code is not 0.
        var (exit, lines, errors) = ReadOnlyFolder.Run("open", folder.Path);

        Assert.True(exit == 0, errors);
        // The order of the lines counts too. The store still calls itself persistent because the
        // file loaded well, and two failed saves share one log line.
        Assert.Equal(
        [
            "coins 120",
            "persistent True",
            $"log Could not save progress to {folder.Main} (read-only file system); the previous save is kept and the next save tries again.",
            "saved False",
            "saved False",
        ], lines.Select(Normalise));
        Assert.Equal(previous, File.ReadAllBytes(folder.Main));
    }

    [ReadOnlyFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_with_a_damaged_file_loads_the_backup_and_saves_nothing()
    {
        using var folder = new TempFolder();
        SaveTwice(folder.Path);
        File.WriteAllText(folder.Main, "garbage");

        var (exit, lines, errors) = ReadOnlyFolder.Run("open", folder.Path);

        Assert.True(exit == 0, errors);
        // Unlike a good file in a read-only folder, this one makes the store give up saving for
        // the run: persistent is False and the log line says so before the values are read.
        Assert.Equal(
        [
            $"log Saved progress in {folder.Main} was damaged (not valid JSON: cut short or garbled) and cannot be moved aside (read-only file system); loaded the backup from {folder.Backup}. Progress is not saved this run.",
            "coins 100",
            "persistent False",
            "saved False",
            "saved False",
        ], lines.Select(Normalise));
        // The damaged bytes could not be moved aside, so they must still be there, not overwritten
        // by a later save.
        Assert.Equal("garbage", File.ReadAllText(folder.Main));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_is_left_alone_and_the_backup_loaded()
    {
        using var folder = new TempFolder();
        SaveTwice(folder.Path);
        File.WriteAllText(folder.Main, "garbage");
        // Step.Rename also makes SetAside fail, and it is set before the store is created because
        // the move is tried while opening.
        var disk = new FailingDisk { Failing = Step.Rename, Reason = "Operation not permitted" };
        var log = new LogLines();

        using var store = new FileStore(folder.Path, FileStoreWrites.Background, log.Add, disk);

        Assert.Equal(100, store.GetInt("coins"));
        Assert.False(store.IsPersistent);
        Assert.Contains("cannot be moved aside (Operation not permitted); loaded the backup", Assert.Single(log.Lines));
        store.SetInt("coins", 5);
        // Saving would destroy the one copy of the damaged file, so the flush is refused, and
        // without a second log line.
        Assert.False(store.FlushAndWait());
        Assert.Single(log.Lines);
        Assert.Equal("garbage", File.ReadAllText(folder.Main));
    }

    [LinuxFact]
    public void A_failing_fsync_is_reported_not_ignored()
    {
        // fsync of a character device fails with EINVAL: the same path a disk error takes.
        using var device = new FileStream("/dev/null", FileMode.Open, FileAccess.Write);
        Assert.Contains("errno 22", Assert.Throws<IOException>(() => PosixFileSync.SyncFile(device, "/dev/null")).Message);
        // The bracket after the 2 keeps "errno 22" from matching. This errno, ENOENT, comes from a
        // folder that does not exist.
        Assert.Contains("errno 2)", Assert.Throws<IOException>(() => PosixFileSync.SyncFolder("/no/such/folder")).Message);
    }

    // The file holds coins 120, its backup coins 100.
    private static void SaveTwice(string folder)
    {
        using var store = new FileStore(folder, FileStoreWrites.Synchronous, new LogLines().Add);
        store.SetInt("coins", 100);
        store.Flush();
        store.SetInt("coins", 120);
        store.Flush();
    }

    // Permissions say "permission denied" where a mount says "read-only file system"; both mean the same here.
    private static string Normalise(string line) => line.Replace("(permission denied)", "(read-only file system)", StringComparison.Ordinal);

    /// <summary>
    /// Each override checks for the failure before calling the base, so a failed step leaves the
    /// disk untouched. With Failing null the calls pass straight through. Tests switch it between
    /// saves, once the earlier one has ended.
    /// </summary>
    private sealed class FailingDisk : SaveDisk
    {
        public Step? Failing { get; set; }

        public string Reason { get; set; } = "No space left on device";

        public override void Write(FileStream stream, ReadOnlySpan<byte> bytes)
        {
            FailAt(Step.Write);
            base.Write(stream, bytes);
        }

        public override void SyncFile(FileStream stream, string path)
        {
            FailAt(Step.SyncFile);
            base.SyncFile(stream, path);
        }

        public override void KeepAside(string existing, string newName)
        {
            FailAt(Step.KeepAside);
            base.KeepAside(existing, newName);
        }

        public override void Rename(string source, string target)
        {
            FailAt(Step.Rename);
            base.Rename(source, target);
        }

        public override void SetAside(string path, string aside)
        {
            // Moving a damaged file away is a rename as well, so it fails under the same step.
            FailAt(Step.Rename);
            base.SetAside(path, aside);
        }

        public override void SyncFolder(string folder)
        {
            FailAt(Step.SyncFolder);
            base.SyncFolder(folder);
        }

        private void FailAt(Step step)
        {
            if (Failing == step)
            {
                // The message ends in a full stop, while the tests expect LastWriteError and the
                // log lines without it.
                throw new IOException($"{Reason}.");
            }
        }
    }

    /// <summary>Copies the folder after every step of a save: what a kill at that moment would leave.</summary>
    private sealed class SnapshotDisk(string root) : SaveDisk
    {
        /// <summary>
        /// The number of the save in progress. It equals the coins being saved only because the
        /// test sets 1, 2, 3, 4 with one flush each and a save calls Write once.
        /// </summary>
        private int _coins;

        public string Root { get; } = root;

        public List<(string Folder, int Coins, string Step)> Snapshots { get; } = [];

        public override void Write(FileStream stream, ReadOnlySpan<byte> bytes)
        {
            _coins++;
            // Taken before the bytes are written, unlike the other snapshots, so it shows the
            // folder as the save begins.
            Snap(stream.Name, "the start");
            base.Write(stream, bytes);
        }

        public override void SyncFile(FileStream stream, string path)
        {
            base.SyncFile(stream, path);
            Snap(path, "the temp file's fsync");
        }

        public override void KeepAside(string existing, string newName)
        {
            base.KeepAside(existing, newName);
            Snap(existing, "the second name");
        }

        public override void Rename(string source, string target)
        {
            base.Rename(source, target);
            Snap(target, $"the rename to {System.IO.Path.GetFileName(target)}");
        }

        public override void SyncFolder(string folder)
        {
            base.SyncFolder(folder);
            // Snap keeps just the folder part of a path. Without a made-up file name added here it
            // would copy the parent folder.
            Snap(System.IO.Path.Combine(folder, "x"), "the folder's fsync");
        }

        private void Snap(string anyFileInFolder, string step)
        {
            var from = System.IO.Path.GetDirectoryName(anyFileInFolder)!;
            // The count so far names the copy: 000, 001 and so on. It grows only with the Add at
            // the end, so names do not repeat.
            var to = System.IO.Path.Combine(Root, $"{Snapshots.Count:000}");
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from))
            {
                // Read without .NET's advisory locks, which the store holds on the files it has open.
                var read = BoundedFile.Read(file, FileStore.MaxFileBytes);
                // A file that was not read in full would make a snapshot no kill could have left,
                // so the copy has to be complete.
                Assert.Equal(FileReadOutcome.Read, read.Outcome);
                File.WriteAllBytes(System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)), read.Bytes);
            }

            Snapshots.Add((to, _coins, step));
        }
    }
}
