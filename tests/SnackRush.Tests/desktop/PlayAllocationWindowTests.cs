using System.Text.RegularExpressions;

namespace SnackRush.Tests.Desktop;

/// <summary>The real build's frames of play allocate nothing: the drawing, the sound and the host's work as well as the game's.</summary>
public sealed class PlayAllocationWindowTests
{
    /// <summary>
    /// The benchmark bot's first minute from a fresh save (the tutorial level with its captions, the pointer over
    /// tappable things bringing up key caps, the win, Next, the second level's start), replayed in the window.
    /// </summary>
    [Fact]
    public void The_first_minute_of_a_fresh_save_allocates_nothing_in_play_frames()
    {
        var folder = Directory.CreateTempSubdirectory("snackrush-play-").FullName;
        var script = Path.Combine(folder, "play.txt");
        var recorded = DesktopProcess.RunBenchmarks(TimeSpan.FromMinutes(3), "--record-play", script, "--seed", "7", "--minutes", "1");
        Assert.True(recorded.ExitCode == 0, $"{recorded.Stdout}\n{recorded.Stderr}");

        // The recorded taps are points of a 1920×1080 viewport.
        var run = DesktopProcess.Run(TimeSpan.FromMinutes(4), "--seed", "7", "--size", "1920x1080", "--input-script", script, "--report-fps");

        Assert.True(run.ExitCode == 0, $"{run.Stdout}\n{run.Stderr}");
        var whole = Regex.Match(run.Stdout, @"profile of the run: allocated in frames \d+ B \((\d+) B in (\d+) play frames: ([^;]*);");
        Assert.True(whole.Success, run.Stdout);
        Assert.True(int.Parse(whole.Groups[2].Value) > 2000, $"too few play frames: {whole.Value}");
        Assert.True(whole.Groups[1].Value == "0", whole.Value);
    }
}
