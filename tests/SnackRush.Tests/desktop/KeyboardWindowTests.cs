/*
 * Runs the real executable on KeyboardLevelOne's key script with a screenshot and a quit added,
 * then judges the run by its exit code, its printed play log and the picture left on disk.
 */
using System.Globalization;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Desktop;

/// <summary>The real executable played with the keyboard alone.</summary>
public sealed class KeyboardWindowTests
{
    [Fact]
    public void The_keyboard_alone_plays_level_one_of_the_burger_kitchen_from_the_loading_screen_to_the_completed_panel()
    {
        var folder = Directory.CreateTempSubdirectory("snackrush-keys-").FullName;
        var script = Path.Combine(folder, "keys.txt");
        var png = Path.Combine(folder, "complete.png");
        var end = KeyboardLevelOne.Seconds;
        // The two parts are joined with nothing between them, so KeyboardLevelOne.Script must end
        // in a line break; an end of 60 would give "60.00 screenshot" and "60.10 quit", with a
        // decimal point under every culture.
        File.WriteAllText(script, KeyboardLevelOne.Script + string.Create(CultureInfo.InvariantCulture, $"{end:0.00} screenshot {png}\n{end + 0.1f:0.00} quit\n"));

        var result = DesktopProcess.Run(TimeSpan.FromSeconds(180), "--size", "1280x720", "--seed", "7", "--log-play", "--input-script", script);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        Assert.Contains("served 4", result.Stdout);
        Assert.Matches(@"menu LevelComplete, the panel shows \d+ diamonds earned", result.Stdout);
        // Only the picture's presence is checked, not its pixels.
        Assert.True(File.Exists(png), result.Stdout);
    }
}
