/*
 * Checks what FileStore does on opening a folder whose save file or backup is damaged, missing or
 * not a readable file. SaveTwice makes a real pair of saves with different coin counts, so the
 * count read later tells which one was loaded. Damage, Replace and Arrange then spoil the bytes on
 * disk, and a new store is opened on the same folder. The tests compare the loaded values, the log
 * lines and the files moved aside. The last test does the same in bulk, with truncated and
 * randomly changed copies of one save.
 */
using System.Text;

namespace SnackRush.Tests.Platform.Store;

public sealed class DamagedSaveTests
{
    // Two saves: the file holds coins 120, its backup coins 100.
    private static (byte[] Newer, byte[] Older) SaveTwice(string folder)
    {
        // Synchronous writes matter here: the files are read back below while this store is still
        // open, right after the last Flush.
        using var store = new FileStore(folder, FileStoreWrites.Synchronous, new LogLines().Add);
        store.SetInt("coins", 100);
        store.SetFloat("volume", 0.75f);
        store.SetInt("ключ \"🍔\"", 3);
        store.Flush();
        // The second flush turns the first save into the backup; with one flush there would be no
        // .bak file to read.
        store.SetInt("coins", 120);
        store.Flush();
        return (File.ReadAllBytes(Path.Combine(folder, FileStore.FileName)), File.ReadAllBytes(Path.Combine(folder, FileStore.FileName + ".bak")));
    }

    /// <summary>
    /// Makes one kind of damage from a good save. The first five no longer parse as a save, while
    /// the last three stay valid JSON, so the checksum or the version check has to catch them.
    /// "garbled" changes the bytes at 3, 10, 17 and so on. "value retyped" stores the bits of 120f,
    /// so the number stays the same and just its type differs.
    /// </summary>
    private static byte[] Damage(string kind, byte[] save) => kind switch
    {
        "empty" => [],
        "cut short" => save[..(save.Length / 2)],
        "garbled" => [.. save.Select((b, i) => i % 7 == 3 ? (byte)(b ^ 0x5a) : b)],
        "not JSON" => "coins=120\n"u8.ToArray(),
        "not a save" => "[1, 2, 3]"u8.ToArray(),
        "edited value" => Replace(save, "\"int\": 120", "\"int\": 999"),
        "newer format" => Replace(save, "\"version\": 1", "\"version\": 2"),
        "value retyped" => Replace(save, "\"int\": 120", "\"float\": \"42f00000\""),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static byte[] Replace(byte[] save, string from, string to)
    {
        var text = Encoding.UTF8.GetString(save);
        // If the save format changes and the text is no longer found, the test stops here instead
        // of going on with undamaged bytes.
        Assert.Contains(from, text);
        return Encoding.UTF8.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("empty", "the file is empty")]
    [InlineData("cut short", "not valid JSON")]
    [InlineData("garbled", "not valid JSON")]
    [InlineData("not JSON", "not valid JSON")]
    [InlineData("not a save", "not a save file")]
    [InlineData("edited value", "checksum mismatch")]
    [InlineData("value retyped", "checksum mismatch")]
    [InlineData("newer format", "unknown format version 2")]
    public void A_damaged_file_is_kept_aside_and_the_backup_loaded_with_one_line_saying_so(string kind, string reason)
    {
        using var folder = new TempFolder();
        var (newer, _) = SaveTwice(folder.Path);
        var damaged = Damage(kind, newer);
        // The backup is left as SaveTwice wrote it, so coins 100 below can come from nowhere else.
        File.WriteAllBytes(folder.Main, damaged);
        var log = new LogLines();

        using var store = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add);

        Assert.Equal(100, store.GetInt("coins"));
        Assert.Equal(0.75f, store.GetFloat("volume"));
        var aside = Assert.Single(folder.Aside());
        Assert.Matches(@"progress\.json\.damaged-\d{8}T\d{6}Z$", aside);
        // The bytes set aside must equal the damaged ones exactly, so nothing of the player's file
        // is lost by the recovery.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Lines);
        // The prefix stops before the closing bracket because the logged reason may go on, as in
        // "not valid JSON: cut short or garbled".
        Assert.StartsWith($"Saved progress in {folder.Main} was damaged ({reason}", line);
        Assert.EndsWith($"kept it as {aside} and loaded the backup from {folder.Backup}.", line);
    }

    [LinuxTheory]
    [InlineData("a device", "was damaged (it is a device, not a file)")]
    [InlineData("a named pipe", "was damaged (it is a named pipe, not a file)")]
    [InlineData("a folder", "was damaged (it is a folder, not a file)")]
    [InlineData("over 16 MB", "was damaged (larger than 16 MB)")]
    [InlineData("unreadable", "could not be read (input/output error)")]
    public async Task What_is_not_a_readable_save_file_is_kept_aside_without_reading_it_all_or_waiting_on_it(string kind, string said)
    {
        using var folder = new TempFolder();
        SaveTwice(folder.Path);
        // The path has to be free before a link, pipe or folder can be made under the same name.
        // The backup stays.
        File.Delete(folder.Main);
        switch (kind)
        {
            case "a device":
                File.CreateSymbolicLink(folder.Main, "/dev/zero");
                break;
            case "a named pipe":
                NamedPipe.Make(folder.Main);
                break;
            case "a folder":
                Directory.CreateDirectory(folder.Main);
                break;
            case "over 16 MB":
                using (var big = File.Create(folder.Main))
                {
                    // Sets the length to 16,777,217 bytes, one over the limit, without writing any
                    // content.
                    big.SetLength((16 << 20) + 1);
                }
                break;
            case "unreadable":
                // Reading it fails with EIO for every user, root included.
                File.CreateSymbolicLink(folder.Main, "/proc/self/mem");
                break;
        }

        var log = new LogLines();
        // Opening a named pipe the ordinary way waits for a writer forever; a device is read without end.
        using var store = await Task.Run(() => new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(100, store.GetInt("coins"));
        var aside = Assert.Single(folder.Aside());
        Assert.Equal($"Saved progress in {folder.Main} {said}; kept it as {aside} and loaded the backup from {folder.Backup}.", Assert.Single(log.Lines));
        // The odd entry must be gone from the save path, or the save below could not put a regular
        // file there.
        Assert.False(Path.Exists(folder.Main));
        store.SetInt("coins", 130);
        Assert.True(store.FlushAndWait());
    }


    /// <summary>
    /// Here logged is a fragment of the one expected log line, and null means no line at all. Coins
    /// 0 is what GetInt gives when neither file could be loaded. In the first row the damaged
    /// backup goes unmentioned because the main file is good.
    /// </summary>
    [Theory]
    [InlineData("good", "damaged", 120, null)]
    [InlineData("missing", "good", 100, "was missing; loaded the backup")]
    [InlineData("damaged", "missing", 0, "There is no backup, so progress starts fresh.")]
    [InlineData("damaged", "damaged", 0, "and its backup was damaged (checksum mismatch)")]
    [InlineData("missing", "damaged", 0, "its backup")]
    public void The_first_good_file_wins_and_any_damaged_one_is_kept(string file, string backup, int coins, string? logged)
    {
        using var folder = new TempFolder();
        var (newer, older) = SaveTwice(folder.Path);
        Arrange(folder.Main, file, newer);
        Arrange(folder.Backup, backup, older);
        var log = new LogLines();

        // This store is closed before the folder is opened again, so the second store sees what
        // was really left on disk.
        using (var store = new FileStore(folder.Path, FileStoreWrites.Synchronous, log.Add))
        {
            Assert.Equal(coins, store.GetInt("coins"));
            Assert.Equal(logged is null ? 0 : 1, log.Lines.Count);
            Assert.Contains(logged ?? "", string.Concat(log.Lines));
            // A damaged backup counts only if the main file is not good. Both damaged gives 1 + 1
            // = 2, a missing file with a damaged backup gives 0 + 1 = 1, and a good file with a
            // damaged backup gives 0.
            var expectedAside = (file == "damaged" ? 1 : 0) + (backup == "damaged" && file != "good" ? 1 : 0);
            Assert.Equal(expectedAside, folder.Aside().Length);

            store.SetInt("after", 1);
            Assert.True(store.FlushAndWait(TimeSpan.FromSeconds(10)));
        }

        // A fresh log shows that one save after the recovery is enough: the second opening has
        // nothing to report.
        var again = new LogLines();
        using var reopened = new FileStore(folder.Path, FileStoreWrites.Synchronous, again.Add);
        Assert.Equal(1, reopened.GetInt("after"));
        Assert.Equal(coins, reopened.GetInt("coins"));
        Assert.Empty(again.Lines);
    }

    /// <summary>
    /// The state "good" matches no case and leaves the file as SaveTwice wrote it. "damaged" turns
    /// 120 into 720, or 100 into 700, which is still valid JSON but no longer fits the checksum.
    /// </summary>
    private static void Arrange(string path, string state, byte[] good)
    {
        switch (state)
        {
            case "missing":
                File.Delete(path);
                break;
            case "damaged":
                File.WriteAllBytes(path, Replace(good, "\"int\": 1", "\"int\": 7"));
                break;
        }
    }

    [Fact]
    public void Every_cut_and_thousands_of_byte_changes_load_the_backup_and_keep_the_damaged_bytes()
    {
        using var root = new TempFolder();
        var source = Path.Combine(root.Path, "source");
        var (newer, older) = SaveTwice(source);
        var cases = new List<(string Name, byte[] Bytes)>();
        // Runs from 0 to one byte short of the full length, so the whole file is not among the
        // cuts.
        for (var length = 0; length < newer.Length; length++)
        {
            cases.Add(($"cut to {length} bytes", newer[..length]));
        }

        // The fixed seed repeats the same changes on the next run, so a case named in a failure
        // can be found again.
        var random = new Random(20261223);
        for (var i = 0; i < 3000; i++)
        {
            var bytes = newer.ToArray();
            var changes = random.Next(1, 4);
            for (var c = 0; c < changes; c++)
            {
                // Next(1, 256) never gives 0, so each XOR really changes its byte. One to three
                // changes are made, and two of them may hit the same byte.
                bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
            }

            cases.Add(($"random change {i}", bytes));
        }

        var failures = new List<string>();
        var harmless = 0;
        foreach (var (name, bytes) in cases)
        {
            var folder = Path.Combine(root.Path, "case");
            Directory.CreateDirectory(folder);
            var main = Path.Combine(folder, FileStore.FileName);
            File.WriteAllBytes(main, bytes);
            File.WriteAllBytes(main + ".bak", older);
            var log = new LogLines();
            int coins;
            using (var store = new FileStore(folder, FileStoreWrites.Synchronous, log.Add))
            {
                // Nothing is set or flushed here, so closing the store must not write a new main
                // file; the check below expects that path to be empty.
                coins = store.GetInt("coins");
            }

            var aside = Directory.GetFiles(folder, "*.damaged-*");
            // Cuts are kept out of this branch, so a truncated file that still loaded as 120
            // counts as a failure.
            if (log.Lines.Count == 0 && coins == 120 && aside.Length == 0 && !name.StartsWith("cut", StringComparison.Ordinal))
            {
                // A change that leaves every key and value alone, such as a space turned into a tab.
                harmless++;
            }
            else if (log.Lines.Count != 1 || coins != 100 || aside.Length != 1 || !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(bytes)
                || File.Exists(main) || !File.ReadAllBytes(main + ".bak").AsSpan().SequenceEqual(older))
            {
                failures.Add($"{name}: coins {coins}, {log.Lines.Count} log lines, {aside.Length} files aside");
            }

            Directory.Delete(folder, recursive: true);
        }

        // Ten cases are enough to read in a failure message, where thousands could otherwise
        // appear.
        Assert.Empty(failures.Take(10));
        // Allows 60 of the 3000 random changes, 2 percent, to be harmless. Without a ceiling, a
        // reader that accepted damaged files would pass by having them counted as harmless.
        Assert.InRange(harmless, 0, 60);
    }
}
