/*
 * Checks loading and saving of the window size, the reading of a shipped asset and the writing of
 * crash logs, all against real files. Each test lays out its folder first, with links, pipes or
 * blocked paths where needed, then calls the code and looks at what is on disk. Reads that could
 * hang run on a worker with a time limit. Two tests change environment variables, which belong to
 * the whole process, and put them back in a finally block; they rely on tests running one after
 * another.
 */
using System.Runtime.InteropServices;
using SnackRush.Desktop.Hosting;

namespace SnackRush.Desktop.Tests.Hosting;

/// <summary>The files the executable keeps beside the saves: the window size and crash logs.</summary>
public sealed class HostFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case, each row of a theory included,
    /// starts with an empty folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("snackrush-host-files-").FullName;

    /// <summary>
    /// A recursive delete removes links themselves and does not follow them, so the target of a
    /// link such as /dev/zero is left alone.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("a device")]
    [InlineData("a named pipe")]
    [InlineData("over the size cap")]
    [InlineData("not JSON")]
    [InlineData("a folder")]
    public async Task A_window_size_file_that_is_not_one_is_ignored_at_once(string kind)
    {
        var path = Path.Combine(_folder, "window.json");
        switch (kind)
        {
            case "a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a named pipe":
                // 0x180 is octal 600, read and write for the owner; C# has no octal literals.
                // mkfifo returns 0 on success, so the test stops here if there is no pipe to try.
                Assert.Equal(0, MakeFifo(path, 0x180));
                break;
            case "over the size cap":
                // The JSON is well formed and the 1,048,576 spaces inside it are legal, so only
                // its length can be the reason to refuse it.
                File.WriteAllText(path, "{\"width\": 1600, \"height\": 900" + new string(' ', 1 << 20) + "}");
                break;
            case "not JSON":
                File.WriteAllText(path, "width=1600");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
        }

        // A named pipe opened the ordinary way waits for a writer forever; a device is read without end.
        var size = await Task.Run(() => WindowSettings.Load(path)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(size);
    }

    [Fact]
    public async Task A_shipped_asset_that_is_a_named_pipe_stops_the_start_with_its_name_instead_of_waiting()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "emoji"));
        Assert.Equal(0, MakeFifo(Path.Combine(_folder, "emoji", "hamburger.svg"), 0x180));

        var read = Task.Run(() => new SnackRush.Desktop.Art.AssetFolder(_folder).ReadAll("emoji/hamburger.svg"));
        // A read that waits on the pipe would end in a TimeoutException, which is not the type
        // expected here, so hanging and failing properly stay distinct.
        var error = await Assert.ThrowsAsync<SnackRush.Desktop.Art.MissingAssetException>(() => read.WaitAsync(TimeSpan.FromSeconds(20)));

        Assert.Equal("Unreadable art: assets/emoji/hamburger.svg (it is a named pipe, not a file)", error.Message);
    }

    [Fact]
    public void A_remembered_size_comes_back_and_leaves_no_temp_file()
    {
        // The config folder does not exist yet, so the first Save has to create it; the second has
        // to replace a file already there.
        var path = Path.Combine(_folder, "config", "window.json");
        WindowSettings.Save(path, 1600, 900);
        WindowSettings.Save(path, 1700, 956);

        Assert.Equal((1700, 956), WindowSettings.Load(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_crash_log_never_follows_a_link_planted_at_its_name_and_is_the_players_alone()
    {
        var victim = Path.Combine(_folder, "victim.txt");
        File.WriteAllText(victim, "the player's own file");
        var logs = Path.Combine(_folder, "data", "snackrush");
        Directory.CreateDirectory(logs);
        File.CreateSymbolicLink(Path.Combine(logs, "crash-guessed.log"), victim);
        string[] names = ["crash-guessed.log", "crash-fresh.log"];

        // Attempt 0 yields the name held by the link and any later attempt the fresh one, so the
        // writer has to move on from a taken name rather than open it.
        var written = StartupFailure.WriteCrashLog(new InvalidOperationException("boom"), [logs], attempt => names[Math.Min(attempt, 1)]);

        Assert.Equal(Path.Combine(logs, "crash-fresh.log"), written);
        Assert.Equal("the player's own file", File.ReadAllText(victim));
        Assert.Contains("boom", File.ReadAllText(written));
        // File.GetUnixFileMode is not supported on Windows.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(written));
        }
    }

    [Fact]
    public void A_crash_log_name_cannot_be_guessed_in_advance_to_plant_a_link_at()
    {
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            // Called without folders, WriteCrashLog finds them through the environment, so the
            // variable is pointed into the test's folder.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(_folder, "data"));
            var logs = Path.Combine(_folder, "data", "snackrush");
            Directory.CreateDirectory(logs);
            var victim = Path.Combine(_folder, "victim.txt");
            File.WriteAllText(victim, "the player's own file");
            // Links at every name a log stamped with the time could take over the next few seconds.
            var now = DateTime.UtcNow;
            // Five links, from one second before now to three after, leave room for the clock to
            // move on before the log is written.
            for (var second = -1; second <= 3; second++)
            {
                File.CreateSymbolicLink(Path.Combine(logs, $"crash-{now.AddSeconds(second):yyyyMMdd-HHmmss}.log"), victim);
            }

            var written = StartupFailure.WriteCrashLog(new InvalidOperationException("boom"));

            Assert.Equal("the player's own file", File.ReadAllText(victim));
            Assert.Equal(logs, Path.GetDirectoryName(written));
            Assert.Contains("boom", File.ReadAllText(written));
        }
        finally
        {
            // The saved value is null if the variable was not set, and setting null removes it
            // again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Fact]
    public void A_crash_log_goes_to_the_next_of_the_players_folders_and_nowhere_else()
    {
        // A plain file where a parent folder is needed: no "snackrush" folder can be made beneath
        // it, so this candidate has to fail.
        var blocked = Path.Combine(_folder, "a file");
        File.WriteAllText(blocked, "");
        var cache = Path.Combine(_folder, "cache", "snackrush");

        var written = StartupFailure.WriteCrashLog(new InvalidOperationException("boom"), [Path.Combine(blocked, "snackrush"), cache], attempt => $"crash-{attempt}.log");
        Assert.Equal(cache, Path.GetDirectoryName(written));

        // With no folder left to try, the result is a message in place of a path, and nothing is
        // thrown.
        var none = StartupFailure.WriteCrashLog(new InvalidOperationException("boom"), [Path.Combine(blocked, "snackrush")], attempt => $"crash-{attempt}.log");
        Assert.StartsWith("(no crash log", none);
    }

    [Fact]
    public void The_crash_log_folders_are_the_players_data_and_cache_folders()
    {
        var saved = (Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Environment.GetEnvironmentVariable("TMPDIR"));
        try
        {
            var temp = Path.Combine(_folder, "tmp");
            Directory.CreateDirectory(temp);
            // Path.GetTempPath reads TMPDIR on Unix. With an empty folder of the test's own there,
            // a log that strayed into the temp folder would show up in the last assertion.
            Environment.SetEnvironmentVariable("TMPDIR", temp);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(_folder, "data"));
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path.Combine(_folder, "cache"));
            Assert.StartsWith(Path.Combine(_folder, "data", "snackrush", "crash-"), StartupFailure.WriteCrashLog(new InvalidOperationException("boom")));

            // Both of the player's folders unusable: no log at all, never one in the shared temp folder.
            File.WriteAllText(Path.Combine(_folder, "no data"), "");
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(_folder, "no data"));
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path.Combine(_folder, "no data"));
            Assert.StartsWith("(no crash log", StartupFailure.WriteCrashLog(new InvalidOperationException("boom")));
            Assert.Empty(Directory.GetFileSystemEntries(temp));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", saved.Item2);
            Environment.SetEnvironmentVariable("TMPDIR", saved.Item3);
        }
    }

    /// <summary>
    /// Creates a named pipe, for which .NET has no call of its own on Unix. The path goes over as
    /// UTF-8, and SetLastError keeps the error number for the caller.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
