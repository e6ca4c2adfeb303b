/*
 * Starts the real executable with XDG_DATA_HOME pointing into a temporary folder and judges it
 * from outside, by exit code, stderr and screenshot files. One test spoils the save location
 * before a single run; the other overlaps two runs on the same saves, using the lock file as the
 * sign that the first has opened them.
 */
using SnackRush.Tests.Platform.Store;

namespace SnackRush.Tests.Desktop;

/// <summary>The executable on save folders a player can end up with: each problem one line, and play goes on.</summary>
public sealed class SaveFolderWindowTests
{
    [LinuxTheory]
    [InlineData("the data folder is a file")]
    [InlineData("an unreadable save")]
    [InlineData("a save that is a named pipe")]
    public void A_save_folder_problem_is_one_prefixed_line_and_the_game_plays_on(string kind)
    {
        using var home = new TempFolder();
        var data = Path.Combine(home.Path, "data");
        var saves = Path.Combine(data, "snackrush");
        var main = Path.Combine(saves, FileStore.FileName);
        string expected;
        switch (kind)
        {
            case "the data folder is a file":
                // A plain file stands where the parent folder should be, so the snackrush folder
                // cannot be created beneath it.
                File.WriteAllText(data, "");
                expected = $"SnackRush: Progress will not be saved this run: the save folder {saves} cannot be made ({data} is a file, not a folder).";
                break;
            case "an unreadable save":
                Directory.CreateDirectory(saves);
                // Reading it fails with EIO for every user, root included.
                File.CreateSymbolicLink(main, "/proc/self/mem");
                // Only the start of the line is compared, so whatever follows the ".damaged-"
                // suffix is left open.
                expected = $"SnackRush: Saved progress in {main} could not be read (input/output error); kept it as {main}.damaged-";
                break;
            // Serves the named pipe case; a new InlineData text without its own case would also
            // land here.
            default:
                Directory.CreateDirectory(saves);
                NamedPipe.Make(main);
                expected = $"SnackRush: Saved progress in {main} was damaged (it is a named pipe, not a file); kept it as {main}.damaged-";
                break;
        }

        var png = Path.Combine(home.Path, "shot.png");
        var result = DesktopProcess.Run(TimeSpan.FromSeconds(90), new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data }, "--size", "640x360", "--screenshot", png, "--after", "1");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Stderr}");
        Assert.True(File.Exists(png));
        // Dropping empty entries removes the piece after the final newline; Single then fails on
        // no line as well as on two.
        var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(expected, line);
        // Catches a doubled full stop where message parts are joined.
        Assert.DoesNotContain("..", line);
    }

    [Fact]
    public async Task A_second_copy_on_the_same_saves_says_so_and_stops_while_the_first_plays_on()
    {
        using var home = new TempFolder();
        var data = Path.Combine(home.Path, "data");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data };
        var lockFile = Path.Combine(data, "snackrush", FileStore.LockFileName);
        // Run returns only when the game has ended, so it goes to another thread. The later
        // screenshot time, 4 against 1, keeps this copy playing while the second starts.
        var first = Task.Run(() => DesktopProcess.Run(TimeSpan.FromSeconds(120), environment, "--size", "640x360", "--screenshot", Path.Combine(home.Path, "first.png"), "--after", "4"));
        // Polls for at most 600 × 50 ms, about 30 seconds, and gives up early if the first copy
        // has already ended.
        for (var wait = 0; wait < 600 && !File.Exists(lockFile) && !first.IsCompleted; wait++)
        {
            await Task.Delay(50);
        }

        Assert.True(File.Exists(lockFile), "the first copy never opened its saves");
        var second = DesktopProcess.Run(TimeSpan.FromSeconds(60), environment, "--size", "640x360", "--screenshot", Path.Combine(home.Path, "second.png"), "--after", "1");
        // Awaited before the checks below, so that a failure there cannot dispose the temporary
        // folder while the first copy is still using it.
        var firstResult = await first;

        Assert.Equal(4, second.ExitCode);
        // Equality on the whole of stderr also proves that nothing else was printed.
        Assert.Equal($"SnackRush: another copy of the game is already running with the save folder {Path.Combine(data, "snackrush")}; close it first", second.Stderr.TrimEnd());
        // No picture means the second copy stopped before it reached its screenshot.
        Assert.False(File.Exists(Path.Combine(home.Path, "second.png")));
        Assert.True(firstResult.ExitCode == 0, $"the first copy: exit code {firstResult.ExitCode}\n{firstResult.Stderr}");
        Assert.True(File.Exists(Path.Combine(home.Path, "first.png")));
    }

}
