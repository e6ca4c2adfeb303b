using System.Globalization;
using System.Text.RegularExpressions;

namespace SnackRush.Tests.Desktop;

/// <summary>
/// The restaurant map in the real window, with no dim over it: its pictures are drawn cut around what hides them, its
/// locked shops drawn once with their veils. Each frame is also drawn with every picture whole in the same frame and
/// must look the same (a wrong cut leaves a hole or draws a picture twice, far more than the blends' rounding); at rest,
/// where the map starts and dragged along, a shop under the pointer or not, it fills at most 1.5 times the screen.
/// </summary>
public sealed partial class MapFrameWindowTests
{
    [GeneratedRegex(@"screenshot .*/(?<name>[a-z-]+)\.png at .* fill [0-9.]+ Mpx, (?<share>[0-9.]+)x the screen")]
    private static partial Regex FillLine();

    // At rest, a shop under the pointer too: the frame stands still but for clouds, vans and the pin.
    private static readonly string[] Resting = ["west", "middle", "hovered"];

    private static string Script(string folder)
    {
        var steps = new System.Text.StringBuilder();
        void Line(float time, string step) => steps.AppendLine(CultureInfo.InvariantCulture, $"{time:0.000} {step}");
        void Shot(float time, string name)
        {
            Line(time, $"screenshot {folder}/{name}.png");
            Line(time, $"screenshot-uncut {folder}/{name}-uncut.png");
        }
        Line(4.5f, "tap Tips Start Button");
        Shot(6f, "west");
        // Dragged a few shops along, the pointer then resting on the sky.
        Line(6.2f, "move 1100 400");
        Line(6.25f, "down");
        var time = 6.3f;
        for (var x = 1084; x > 300; x -= 16, time += 1f / 60f)
        {
            Line(time, $"move {x} 400");
        }
        Shot(time, "dragging");
        Line(time + 0.02f, "up");
        Line(time + 0.05f, "move 640 150");
        Shot(9f, "middle");
        // A locked shop under the pointer: drawn lit, without its veil folded in.
        Line(9.2f, "move 640 420");
        Shot(9.8f, "hovered");
        Line(10f, "quit");
        return steps.ToString();
    }

    [Fact]
    public void The_map_drawn_cut_looks_as_drawn_whole_and_fills_at_most_one_and_a_half_screens_at_rest()
    {
        var home = GameHome.Create();
        var result = DesktopProcess.Run(TimeSpan.FromSeconds(120), home.Environment,
            "--size", "1280x720", "--seed", "7", "--uncapped", "--input-script", home.Script("map.txt", Script(home.Root)));
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        var fill = FillLine().Matches(result.Stdout).ToDictionary(m => m.Groups["name"].Value, m => double.Parse(m.Groups["share"].Value, CultureInfo.InvariantCulture));

        foreach (var name in new[] { "west", "dragging", "middle", "hovered" })
        {
            var cut = PngImage.Load(Path.Combine(home.Root, name + ".png"));
            var whole = PngImage.Load(Path.Combine(home.Root, name + "-uncut.png"));
            var (pixels, most) = PngImage.Difference(whole, cut);
            // Blending a veil into its picture first, and cutting a picture's edges, rounds a level or two apart.
            Assert.True(most <= 3 && pixels <= whole.Width * whole.Height / 50, $"{name}: {pixels} pixels differ, by up to {most}");
            Assert.True(fill[name + "-uncut"] > fill[name] + 0.3, $"{name}: {fill[name + "-uncut"]:0.00}x whole, {fill[name]:0.00}x cut");
        }
        foreach (var name in Resting)
        {
            Assert.True(fill[name] <= 1.5, $"{name} fills {fill[name]:0.00}x the screen");
        }
    }

    [GeneratedRegex(@"fill at (?<time>[0-9.]+) s: .*; (?<layers>[a-z ]+); (?<paints>[0-9]+) layer paints")]
    private static partial Regex LoggedFrame();

    [Fact]
    public void Level_pages_over_the_moving_map_keep_their_cached_layers_without_painting_them_again()
    {
        // Clouds and vans move under the dim, buttons pulse over it: only their patches are painted again. A picture
        // or panel whose count of triangles changed as it moved would have the whole layer painted afresh.
        var home = GameHome.Create();
        var result = DesktopProcess.Run(TimeSpan.FromSeconds(120), home.Environment,
            "--size", "1280x720", "--seed", "7", "--uncapped", "--log-fill",
            "--input-script", home.Script("pages.txt", "4.5 tap Tips Start Button\n8.0 tap Burger Diner\n14.0 quit\n"));
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        var frames = LoggedFrame().Matches(result.Stdout)
            .Select(m => (Time: double.Parse(m.Groups["time"].Value, CultureInfo.InvariantCulture), Layers: m.Groups["layers"].Value, Paints: int.Parse(m.Groups["paints"].Value, CultureInfo.InvariantCulture)))
            .Where(f => f.Time >= 10.0 && f.Time < 13.9)
            .ToList();

        Assert.True(frames.Count > 200, $"{frames.Count} frames logged");
        Assert.All(frames, f => Assert.Equal("frame cached", f.Layers));
        Assert.Equal(frames[0].Paints, frames[^1].Paints);
    }
}
