/*
 * Checks the everyday behaviour of FileStore: exact round trips, queued and waiting saves,
 * folders, file modes and keys. Most tests open a store on a temp folder, set values, flush, and
 * read the result from the store, the file or a reopened store. Where timing matters, StalledDisk
 * holds the first write until the test releases it, so the order of events does not depend on the
 * speed of the disk. In background mode Flush only queues a save, while FlushAndWait and
 * WaitForWrites report whether it was finished in time.
 */
namespace SnackRush.Tests.Platform.Store;

public sealed class FileStoreTests
{
    public static TheoryData<FileStoreWrites> Modes => new() { FileStoreWrites.Background, FileStoreWrites.Synchronous };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Saved_values_come_back_exactly_and_keep_their_type(FileStoreWrites writes)
    {
        // The keys include the empty one, text outside ASCII, quotes, backslashes and control
        // characters, all of which must survive being written as JSON text.
        var ints = new Dictionary<string, int>
        {
            ["coins"] = 120,
            ["lowest"] = int.MinValue,
            ["highest"] = int.MaxValue,
            [""] = 7,
            ["ключ 日本語 🍔"] = 8,
            ["say \"hi\" \\ / '"] = 9,
            ["line\nbreak\ttab\u0001"] = 10,
        };
        // Floats are listed and compared as raw bits. Ordinary comparison takes -0 and 0 as equal
        // and cannot tell one NaN from another, so it would miss a lost sign or payload.
        var floats = new Dictionary<string, uint>
        {
            ["quiet NaN with payload"] = 0x7fc00001,
            ["negative NaN"] = 0xffc00000,
            ["negative zero"] = 0x80000000,
            ["subnormal 1e-40"] = BitConverter.SingleToUInt32Bits(1e-40f),
            ["smallest"] = 1,
            ["tenth"] = BitConverter.SingleToUInt32Bits(0.1f),
            ["largest"] = BitConverter.SingleToUInt32Bits(float.MaxValue),
            ["minus infinity"] = 0xff800000,
        };
        using var folder = new TempFolder();
        var log = new LogLines();
        using (var store = new FileStore(folder.Path, writes, log.Add))
        {
            foreach (var (key, value) in ints)
            {
                store.SetInt(key, value);
            }

            foreach (var (key, bits) in floats)
            {
                store.SetFloat(key, BitConverter.UInt32BitsToSingle(bits));
            }

            store.SetInt("retyped", 1);
            // The later call replaces the value and its type, so the key must come back as a
            // float.
            store.SetFloat("retyped", 2.5f);
            // No wait: disposing must write what is queued.
            store.Flush();
        }

        using var reopened = new FileStore(folder.Path, writes, log.Add);
        foreach (var (key, value) in ints)
        {
            // The fallback -1 is not among the saved ints, so a missing key cannot pass as a
            // value.
            Assert.Equal(value, reopened.GetInt(key, -1));
            // Types are not converted: asking for a float under an int key gives the fallback, and
            // the loop below checks the reverse.
            Assert.Equal(-1f, reopened.GetFloat(key, -1f));
        }

        foreach (var (key, bits) in floats)
        {
            Assert.Equal(bits, BitConverter.SingleToUInt32Bits(reopened.GetFloat(key, -1f)));
            Assert.Equal(-1, reopened.GetInt(key, -1));
        }

        Assert.Equal(2.5f, reopened.GetFloat("retyped"));
        Assert.False(reopened.HasKey("never set"));
        Assert.Empty(log.Lines);
        Assert.Empty(folder.Temps());
    }

    [Fact]
    public async Task Flush_returns_while_the_disk_is_stalled_and_queued_saves_merge_into_one_write()
    {
        using var folder = new TempFolder();
        var disk = new StalledDisk();
        using (var store = new FileStore(folder.Path, FileStoreWrites.Background, new LogLines().Add, disk))
        {
            store.SetInt("n", 0);
            store.Flush();
            // The first write must already be stuck in the disk, or some of the next 50 flushes
            // could be written before the stall.
            Assert.True(disk.Entered.Wait(TimeSpan.FromSeconds(10)));

            // Runs on another thread so that a Flush which blocks ends in a timeout and not in a
            // test that hangs.
            var frames = Task.Run(() =>
            {
                for (var n = 1; n <= 50; n++)
                {
                    store.SetInt("n", n);
                    store.Flush();
                }
            });
            // Times out only if Flush waits for the stalled disk.
            await frames.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(1, disk.Writes);

            disk.Release.Set();
            Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)));
            // One write was held and the 50 queued saves became a single second one, which carries
            // the latest value, 50.
            Assert.Equal(2, disk.Writes);
        }

        using var reopened = new FileStore(folder.Path, FileStoreWrites.Synchronous, new LogLines().Add);
        Assert.Equal(50, reopened.GetInt("n"));
    }

    [Fact]
    public void A_key_that_cannot_be_written_as_text_is_refused_when_set()
    {
        using var folder = new TempFolder();
        using var store = new FileStore(folder.Path, FileStoreWrites.Synchronous, new LogLines().Add);

        // Half of a surrogate pair has no UTF-8 form. Refusing it in SetInt points at the faulty
        // call and keeps the key from spoiling later saves.
        Assert.Throws<ArgumentException>(() => store.SetInt("lone \uD800 surrogate", 1));
        store.SetInt("paired \uD83C\uDF54 surrogates", 1);
        Assert.True(store.FlushAndWait(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// {root} stands for the temp folder, whose path is not known when the attributes are compiled;
    /// it is filled in below.
    /// </summary>
    [Theory]
    [InlineData("the data folder is a file", "{root}/data is a file, not a folder")]
    [InlineData("the save folder is a file", "{root}/data/snackrush is a file, not a folder")]
    public void A_folder_that_cannot_be_made_leaves_a_memory_store_and_one_line_naming_the_file_in_the_way(string kind, string reason)
    {
        using var folder = new TempFolder();
        var saves = Path.Combine(folder.Path, "data", "snackrush");
        if (kind == "the data folder is a file")
        {
            File.WriteAllText(Path.Combine(folder.Path, "data"), "");
        }
        else
        {
            // Makes just the data folder, so that a file can take the place of the save folder
            // inside it.
            Directory.CreateDirectory(Path.GetDirectoryName(saves)!);
            File.WriteAllText(saves, "");
        }

        var log = new LogLines();
        using var store = new FileStore(saves, FileStoreWrites.Background, log.Add);
        store.SetInt("coins", 5);
        store.Flush();
        // Both forms of FlushAndWait must report failure at once known to be lasting, and the
        // three flushes together add no second log line.
        Assert.False(store.FlushAndWait());
        Assert.False(store.FlushAndWait(TimeSpan.FromSeconds(10)));

        Assert.False(store.IsPersistent);
        // Values still work in memory, so the game can be played even though nothing is kept.
        Assert.Equal(5, store.GetInt("coins"));
        Assert.NotNull(store.LastWriteError);
        var expected = $"Progress will not be saved this run: the save folder {saves} cannot be made ({reason.Replace("{root}", folder.Path, StringComparison.Ordinal)}).";
        Assert.Equal(expected, Assert.Single(log.Lines));
    }

    [LinuxFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_save_keeps_the_mode_the_player_gave_the_file_and_a_first_save_is_the_players_alone()
    {
        using var root = new TempFolder();
        var folder = Path.Combine(root.Path, "snackrush");
        var main = Path.Combine(folder, FileStore.FileName);
        using (var store = new FileStore(folder, FileStoreWrites.Synchronous, new LogLines().Add))
        {
            store.SetInt("coins", 1);
            store.Flush();
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(main));

            // A save puts a new file in place by renaming, and that file would have its own mode
            // unless the old one is carried over. The second mode, 0x1B6, is octal 666: read and
            // write for everyone.
            foreach (var mode in new[] { UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead, (UnixFileMode)0x1B6 })
            {
                File.SetUnixFileMode(main, mode);
                store.SetInt("coins", 2);
                store.Flush();
                Assert.Equal(mode, File.GetUnixFileMode(main));
                Assert.Equal(mode, File.GetUnixFileMode(main + ".bak"));
            }
        }
    }

    [Fact]
    public void A_queued_save_allocates_nothing_on_the_callers_thread()
    {
        using var folder = new TempFolder();
        using var store = new FileStore(folder.Path, FileStoreWrites.Background, new LogLines().Add);
        // With 300 keys, a flush that copied the values on this thread would show up clearly in
        // the count.
        for (var key = 0; key < 300; key++)
        {
            store.SetInt($"key {key}", key);
        }

        // Adds the key and runs the save path once before measuring, so the cost of first use is
        // not counted.
        store.SetFloat("MusicVol", 0f);
        store.Flush();

        // Counts this thread alone, so what the background writer allocates does not matter.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var drag = 0; drag < 2000; drag++)
        {
            store.SetFloat("MusicVol", drag / 2000f);
            store.Flush();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task A_save_that_waits_returns_only_once_it_is_on_the_disk_and_a_stalled_disk_holds_the_game_a_bounded_time()
    {
        using var folder = new TempFolder();
        var disk = new StalledDisk();
        var log = new LogLines();
        using var store = new FileStore(folder.Path, FileStoreWrites.Background, log.Add, disk) { DurableWaitFor = TimeSpan.FromMilliseconds(200) };
        store.SetInt("Diamonds", 7);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // FlushAndWait blocks its caller, so it runs on another thread while this one watches the
        // disk.
        var waiting = Task.Run(store.FlushAndWait);
        Assert.True(disk.Entered.Wait(TimeSpan.FromSeconds(10)));

        // The write is held inside the disk: the call gives up after its bound, not before, and says so once.
        Assert.False(await waiting.WaitAsync(TimeSpan.FromSeconds(10)));
        // The clock started before the call, so a full wait shows at least 200 ms; 10 ms are
        // allowed for coarse timers.
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(190), $"returned after {clock.Elapsed.TotalMilliseconds} ms");
        Assert.Equal($"Saving progress to {folder.Main} is taking over 0.2 s; the game goes on and the save finishes behind it.", Assert.Single(log.Lines));

        // While that save is still held, the next ones are queued without holding the game again.
        store.DurableWaitFor = Timeout.InfiniteTimeSpan;
        store.SetInt("Diamonds", 8);
        // The bound is now infinite, so a quick False can only mean that the store does not wait
        // behind a save already known to be late.
        Assert.False(await Task.Run(store.FlushAndWait).WaitAsync(TimeSpan.FromSeconds(10)));

        disk.Release.Set();
        Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)));
        store.SetInt("Diamonds", 9);
        // Once the late save is through, waiting works again: True means the 9 can be read from
        // the file straight away.
        Assert.True(store.FlushAndWait());
        Assert.Contains("\"int\": 9", File.ReadAllText(folder.Main));
        Assert.Single(log.Lines);
    }

    [LinuxFact]
    public void The_default_folder_is_the_users_data_folder()
    {
        // Environment variables belong to the whole process, so the old values are kept and put
        // back in the finally block, even after a failed assertion.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetEnvironmentVariable("HOME");
        using var folder = new TempFolder();
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(folder.Path, "data"));
            using (var store = new FileStore(log: new LogLines().Add))
            {
                Assert.Equal(Path.Combine(folder.Path, "data", "snackrush"), store.Folder);
                Assert.True(Directory.Exists(store.Folder));
            }

            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Environment.SetEnvironmentVariable("HOME", folder.Path);
            // Without XDG_DATA_HOME the path falls back to .local/share under HOME. Only the path
            // is asked for here; no store is opened.
            Assert.Equal(Path.Combine(folder.Path, ".local", "share", "snackrush"), SaveLocation.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            Environment.SetEnvironmentVariable("HOME", home);
        }
    }

    /// <summary>
    /// Both events stay set once set. Entered therefore reports the first write only, and after
    /// Release later writes pass without stopping.
    /// </summary>
    private sealed class StalledDisk : SaveDisk
    {
        private int _writes;

        public ManualResetEventSlim Entered { get; } = new();

        public ManualResetEventSlim Release { get; } = new();

        /// <summary>
        /// The count is raised on the writing thread and read by the test, hence the volatile read.
        /// </summary>
        public int Writes => Volatile.Read(ref _writes);

        public override void Write(FileStream stream, ReadOnlySpan<byte> bytes)
        {
            // Counted before the signal, so a test woken by Entered already sees this write in
            // Writes.
            Interlocked.Increment(ref _writes);
            Entered.Set();
            Release.Wait();
            base.Write(stream, bytes);
        }
    }
}
