using System.Runtime.Versioning;

namespace SnackRush.Tests.Platform.Store;

public sealed class FailedWriteTests
{
    public enum Step
    {
        Write,
        SyncFile,
        Replace,
        SyncFolder,
    }

    [Theory]
    [InlineData(Step.Write, true)]
    [InlineData(Step.SyncFile, true)]
    [InlineData(Step.Replace, true)]
    // The new file is in place by then; only its durability is unknown.
    [InlineData(Step.SyncFolder, false)]
    public void A_failing_disk_keeps_the_previous_save_logs_once_and_the_next_save_recovers(Step failing, bool keepsPrevious)
    {
        using var folder = new TempFolder();
        var disk = new FailingDisk();
        var log = new LogLines();
        using (var store = new FileStore(folder.Path, FileStoreWrites.Background, log.Add, disk))
        {
            store.SetInt("coins", 100);
            Assert.True(store.FlushAndWait(TimeSpan.FromSeconds(10)));
            var previous = File.ReadAllBytes(folder.Main);

            disk.Failing = failing;
            store.SetInt("coins", 120);
            Assert.False(store.FlushAndWait(TimeSpan.FromSeconds(10)));
            store.SetInt("coins", 130);
            Assert.False(store.FlushAndWait(TimeSpan.FromSeconds(10)));

            Assert.Contains("No space left on device", store.LastWriteError);
            var line = Assert.Single(log.Lines);
            Assert.Contains(folder.Main, line);
            Assert.Contains("No space left on device", line);
            Assert.Empty(folder.Temps());
            if (keepsPrevious)
            {
                Assert.Equal(previous, File.ReadAllBytes(folder.Main));
            }

            disk.Failing = null;
            store.SetInt("coins", 140);
            Assert.True(store.FlushAndWait(TimeSpan.FromSeconds(10)));
            Assert.Null(store.LastWriteError);
            Assert.Equal(2, log.Lines.Count);
            Assert.Contains("works again after 2 failed saves", log.Lines[1]);
        }

        using var reopened = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add);
        Assert.Equal(140, reopened.GetInt("coins"));
        Assert.Equal(2, log.Lines.Count);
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
            Assert.False(store.FlushAndWait(TimeSpan.FromSeconds(10)));
            disk.Failing = null;
        }

        using var reopened = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add);
        Assert.Equal(120, reopened.GetInt("coins"));
    }

    [PermissionsFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_keeps_the_previous_save_and_logs_once()
    {
        using var folder = new TempFolder();
        var log = new LogLines();
        using var store = new FileStore(folder.Path, FileStoreWrites.Background, log.Add);
        store.SetInt("coins", 100);
        Assert.True(store.FlushAndWait(TimeSpan.FromSeconds(10)));
        var previous = File.ReadAllBytes(folder.Main);

        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        store.SetInt("coins", 120);
        Assert.False(store.FlushAndWait(TimeSpan.FromSeconds(10)));
        Assert.False(store.FlushAndWait(TimeSpan.FromSeconds(10)));

        Assert.Equal(previous, File.ReadAllBytes(folder.Main));
        Assert.Contains(folder.Main, Assert.Single(log.Lines));
        Assert.NotNull(store.LastWriteError);

        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.True(store.FlushAndWait(TimeSpan.FromSeconds(10)));
        Assert.Equal(2, log.Lines.Count);
    }

    [PermissionsFact]
    [UnsupportedOSPlatform("windows")]
    public void An_unreadable_file_is_kept_aside_and_one_that_cannot_be_moved_is_left_alone()
    {
        using var folder = new TempFolder();
        using (var first = new FileStore(folder.Path, FileStoreWrites.Synchronous, new LogLines().Add))
        {
            first.SetInt("coins", 100);
            first.Flush();
            first.SetInt("coins", 120);
            first.Flush();
        }

        File.SetUnixFileMode(folder.Main, UnixFileMode.None);
        var log = new LogLines();
        using (var store = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add))
        {
            Assert.Equal(100, store.GetInt("coins"));
            Assert.Contains("unreadable", Assert.Single(log.Lines));
            Assert.Single(folder.Aside());
        }

        File.WriteAllText(folder.Main, "garbage");
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        log = new LogLines();
        using (var store = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add))
        {
            Assert.False(store.IsPersistent);
            Assert.Contains("could not be renamed aside", Assert.Single(log.Lines));
            store.Flush();
            Assert.Equal("garbage", File.ReadAllText(folder.Main));
        }
    }

    [LinuxFact]
    public void A_failing_fsync_is_reported_not_ignored()
    {
        // fsync of a character device fails with EINVAL: the same path a disk error takes.
        using var device = new FileStream("/dev/null", FileMode.Open, FileAccess.Write);
        Assert.Contains("errno 22", Assert.Throws<IOException>(() => PosixFileSync.SyncFile(device, "/dev/null")).Message);
        Assert.Contains("errno 2)", Assert.Throws<IOException>(() => PosixFileSync.SyncFolder("/no/such/folder")).Message);
    }

    private sealed class FailingDisk : SaveDisk
    {
        public Step? Failing { get; set; }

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

        public override void Replace(string source, string target, string backup)
        {
            FailAt(Step.Replace);
            base.Replace(source, target, backup);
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
                throw new IOException($"No space left on device ({step})");
            }
        }
    }
}
