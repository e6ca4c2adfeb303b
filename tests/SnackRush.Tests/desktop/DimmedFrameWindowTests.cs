using System.Globalization;
using System.Text.RegularExpressions;

namespace SnackRush.Tests.Desktop;

/// <summary>
/// Screens under a full-screen dim in the real window: what lies under the dim, and the frame over it once it stands
/// still, are drawn from cached layers. Each frame is also drawn in full (without them) in the same frame and must look
/// the same, also after what lies under the dim changes, the window is resized and the dim goes away; and each dimmed
/// screen fills at most 1.5 times the screen.
/// </summary>
public sealed partial class DimmedFrameWindowTests
{
    // Screens as a player sees them once settled. (A screen's very first frame is left out: its second drawing in the
    // same frame differs from the first anyway, as labels and pictures first shown then are made by the first.)
    private static readonly (float Time, string Name)[] Shots =
    [
        (4.20f, "tips"), (6.40f, "settings"), (7.40f, "larger-text"), (8.40f, "resized"),
        (9.40f, "dim-closed"),
        // The pages still gliding in over the map, the shop just tapped settling: the cut backdrop patched where it moved.
        (9.80f, "pages-opening"), (16.50f, "level-pages"), (17.50f, "goal-dialog"), (23.00f, "tutorial-veil"), (24.20f, "pause"),
    ];

    private const string Steps = """
        4.50 tap Tips Start Button
        5.40 tap Settings Button
        6.50 tap Text Size Choice 3
        7.50 size 960x600
        8.50 size 1280x720
        8.60 tap Settings Close Button
        9.50 tap Burger Diner
        16.60 tap Level Button 1
        17.60 tap Start Level Button
        23.20 key Escape
        24.50 quit
        """;

    private static readonly string[] Dimmed = ["tips", "settings", "larger-text", "resized", "goal-dialog", "tutorial-veil", "pause"];

    [GeneratedRegex(@"screenshot .*/(?<name>[a-z-]+)\.png at .* fill [0-9.]+ Mpx, (?<share>[0-9.]+)x the screen")]
    private static partial Regex FillLine();

    [GeneratedRegex(@"fill at (?<time>[0-9.]+) s: [0-9.]+ Mpx, (?<share>[0-9.]+)x the screen; [a-z ]+; (?<paints>[0-9]+) layer paints")]
    private static partial Regex FrameFillLine();

    [Fact]
    public void Cached_layers_show_the_frames_drawn_in_full_and_keep_each_dimmed_screen_within_one_and_a_half_screens_of_fill()
    {
        var home = GameHome.Create();
        var script = new System.Text.StringBuilder(Steps).AppendLine();
        foreach (var (time, name) in Shots)
        {
            script.AppendLine(CultureInfo.InvariantCulture, $"{time:0.00} screenshot {home.Root}/{name}.png");
            script.AppendLine(CultureInfo.InvariantCulture, $"{time:0.00} screenshot-in-full {home.Root}/{name}-in-full.png");
        }
        var result = DesktopProcess.Run(TimeSpan.FromSeconds(180), home.Environment,
            "--size", "1280x720", "--seed", "7", "--uncapped", "--input-script", home.Script("tour.txt", script.ToString()));
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        var fill = FillLine().Matches(result.Stdout).ToDictionary(m => m.Groups["name"].Value, m => double.Parse(m.Groups["share"].Value, CultureInfo.InvariantCulture));

        foreach (var (_, name) in Shots)
        {
            var cached = PngImage.Load(Path.Combine(home.Root, name + ".png"));
            var drawn = PngImage.Load(Path.Combine(home.Root, name + "-in-full.png"));
            Assert.Equal((drawn.Width, drawn.Height), (cached.Width, cached.Height));
            // Software GL may round a blend into a texture a level apart from one into the window; a stale layer
            // differs by whole pictures.
            var (pixels, most) = PngImage.Difference(drawn, cached);
            Assert.True(pixels <= drawn.Width * drawn.Height / 1000 && most <= 2, $"{name}: {pixels} pixels differ, by up to {most}");
        }
        foreach (var name in Dimmed)
        {
            Assert.True(fill[name] <= 1.5, $"{name} fills {fill[name]:0.00}x the screen");
            // Drawn in full the frame fills far more: the comparison above is between two ways of drawing it.
            Assert.True(fill[name + "-in-full"] > fill[name] + 0.5, $"{name}: {fill[name + "-in-full"]:0.00}x drawn in full, {fill[name]:0.00}x cached");
        }
    }

    [Fact]
    public void Level_pages_over_the_moving_map_patch_their_cached_layers_instead_of_painting_them_again()
    {
        // Clouds and vans go on moving under the pages; the buttons on them stand still.
        var result = DesktopProcess.Run(TimeSpan.FromSeconds(120), "--size", "1280x720", "--seed", "7", "--uncapped", "--log-fill", "--input-script", GameHome.Create().Script("pages.txt", """
            4.50 tap Tips Start Button
            5.50 tap Burger Diner
            12.00 quit
            """));
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstderr:\n{result.Stderr}");
        var settled = FrameFillLine().Matches(result.Stdout)
            .Select(m => (Time: double.Parse(m.Groups["time"].Value, CultureInfo.InvariantCulture), Share: double.Parse(m.Groups["share"].Value, CultureInfo.InvariantCulture), Paints: int.Parse(m.Groups["paints"].Value, CultureInfo.InvariantCulture)))
            .Where(f => f.Time >= 8.0)
            .ToList();
        Assert.True(settled.Count > 200, $"{settled.Count} frames logged after 8 s");
        var repainted = settled[^1].Paints - settled[0].Paints;
        var over = settled.Count(f => f.Share > 1.5);
        Assert.True(repainted <= 2 && over <= settled.Count / 20, $"{repainted} layers painted whole again and {over} of {settled.Count} frames over 1.5 screens while the pages stood");
    }
}
