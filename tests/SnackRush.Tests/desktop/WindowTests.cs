namespace SnackRush.Tests.Desktop;

/// <summary>The real executable in a real (virtual) window.</summary>
public sealed class WindowTests
{
    [Fact]
    public void The_game_starts_and_saves_a_letterboxed_screenshot_of_its_scene()
    {
        var png = Path.Combine(Directory.CreateTempSubdirectory("snackrush-shot-").FullName, "start.png");

        // 1000×700 is taller than 16:9, so the 1000×562 scene sits between black bars of 69 px.
        var result = DesktopProcess.Run(TimeSpan.FromSeconds(90), "--size", "1000x700", "--screenshot", png, "--after", "1.5");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        Assert.True(File.Exists(png), $"no screenshot at {png}\n{result.Stdout}");
        var image = PngImage.Load(png);
        Assert.Equal((1000, 700), (image.Width, image.Height));

        for (var x = 0; x < image.Width; x += 7)
        {
            Assert.Equal(0, image.Rgb(x, 30));
            Assert.Equal(0, image.Rgb(x, 668));
        }

        var colours = new HashSet<int>();
        for (var y = 72; y < 628; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                colours.Add(image.Rgb(x, y));
            }
        }
        Assert.True(colours.Count > 100, $"the scene area holds only {colours.Count} colours: it looks flat, not drawn");
    }

    /// <summary>
    /// F11 on a bare X server (no window manager, as here): nothing makes the window fullscreen, so the back buffer
    /// keeps the window's size and the whole scene stays in view instead of a display-sized buffer cropped to it.
    /// </summary>
    [Fact]
    public void Fullscreen_where_the_window_cannot_grow_keeps_the_whole_scene_in_the_window()
    {
        var folder = Directory.CreateTempSubdirectory("snackrush-f11-").FullName;
        var script = Path.Combine(folder, "f11.txt");
        var png = Path.Combine(folder, "f11.png");
        File.WriteAllText(script, $"2.0 key F11\n3.0 screenshot {png}\n3.5 quit\n");

        var result = DesktopProcess.Run(TimeSpan.FromSeconds(90), "--size", "1280x720", "--input-script", script);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Stderr}");
        var image = PngImage.Load(png);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Drawn to every edge: the 16:9 scene fills the 16:9 window, with no black band where a larger buffer would be cut.
        foreach (var (x, y) in new[] { (4, 4), (1275, 4), (4, 715), (1275, 715) })
        {
            Assert.NotEqual(0, image.Rgb(x, y));
        }
    }

    /// <summary>Without a display the game must not fall back to running unseen: one line, then a non-zero exit.</summary>
    [Theory]
    [InlineData(null, "SnackRush: no display: set DISPLAY or run under a desktop session")]
    [InlineData(":4093", "SnackRush: no display: cannot open the X display ':4093'; set DISPLAY or run under a desktop session")]
    public void Without_a_display_the_game_says_so_in_one_line_and_stops(string? display, string line)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null };

        var result = DesktopProcess.Run(TimeSpan.FromSeconds(60), environment, "--size", "640x360");

        Assert.Equal(3, result.ExitCode);
        Assert.Equal(line, result.Stderr.TrimEnd());
        Assert.Equal(string.Empty, result.Stdout);
    }

    /// <summary>
    /// A new player's first level, tapped by object name wherever things are laid out: past the tips to the map, the
    /// burger diner, level 1 (plain burgers) and its goal dialog; then its tutorial, each tap where the hand points
    /// once its step has frozen play: a patty on the grill, a bun on a plate, the cooked patty onto the bun, and the
    /// burger served by the top of its bun, where the plate is not drawn.
    /// </summary>
    private const string ServeFirstCustomer = """
        3.50 tap Tips Start Button
        4.30 tap Burger Diner
        5.50 tap Level Button 1
        6.50 tap Start Level Button
        11.50 screenshot {0}
        11.60 tap Patty Tray
        12.60 tap Bun Tray
        17.20 tap Grill 1
        18.20 tap Plate Slot 1/Plate/drawn:bun_top
        19.00 quit
        """;

    /// <summary>The same level again after a restart, on the same saves: the first customer simply walks in.</summary>
    private const string PlayAgain = """
        3.50 tap Tips Start Button
        4.30 tap Burger Diner
        5.50 tap Level Button 1
        6.50 tap Start Level Button
        11.50 screenshot {0}
        11.60 quit
        """;

    [Fact]
    public void A_new_player_is_walked_through_serving_the_first_customer_once_and_a_restart_plays_without_the_tutorial()
    {
        var folder = Directory.CreateTempSubdirectory("snackrush-serve-").FullName;
        var saves = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(folder, "data") };
        var (tutorialShot, againShot) = (Path.Combine(folder, "tutorial.png"), Path.Combine(folder, "again.png"));
        var script = Path.Combine(folder, "serve.txt");
        File.WriteAllText(script, string.Format(System.Globalization.CultureInfo.InvariantCulture, ServeFirstCustomer, tutorialShot));

        var first = DesktopProcess.Run(TimeSpan.FromSeconds(120), saves, "--size", "1280x800", "--seed", "7", "--log-play", "--input-script", script);

        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}\nstdout:\n{first.Stdout}\nstderr:\n{first.Stderr}");
        Assert.Contains("served 1, diamonds 1", first.Stdout);

        File.WriteAllText(script, string.Format(System.Globalization.CultureInfo.InvariantCulture, PlayAgain, againShot));
        var again = DesktopProcess.Run(TimeSpan.FromSeconds(120), saves, "--size", "1280x800", "--seed", "7", "--input-script", script);

        Assert.True(again.ExitCode == 0, $"exit code {again.ExitCode}\nstdout:\n{again.Stdout}\nstderr:\n{again.Stderr}");
        // At the same moment of the level the kitchen was under the tutorial's dark layer the first time, not the second.
        var (dimmed, lit) = (KitchenBrightness(tutorialShot), KitchenBrightness(againShot));
        Assert.True(lit > dimmed * 1.6, $"kitchen brightness {dimmed:0} with the tutorial, {lit:0} after the restart");
    }

    /// <summary>The mean brightness of the kitchen below the customers (1280×800 letterboxes the scene to 1280×720 from y 40).</summary>
    private static double KitchenBrightness(string png)
    {
        var image = PngImage.Load(png);
        var (sum, count) = (0.0, 0);
        for (var y = 440; y < 740; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                var rgb = image.Rgb(x, y);
                sum += ((rgb >> 16) & 0xFF) + ((rgb >> 8) & 0xFF) + (rgb & 0xFF);
                count++;
            }
        }
        return sum / count / 3.0;
    }

    [Fact]
    public void The_music_and_the_kitchen_sounds_reach_the_sound_device()
    {
        var folder = Directory.CreateTempSubdirectory("snackrush-sound-").FullName;
        var mix = Path.Combine(folder, "mix.wav");
        var environment = SoundMix.Recording(folder, mix);

        var result = DesktopProcess.Run(TimeSpan.FromSeconds(90), environment, "--size", "640x360", "--seed", "7", "--screenshot", Path.Combine(folder, "end.png"), "--after", "6");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        Assert.True(File.Exists(mix), $"the sound device wrote no mix\n{result.Stderr}");
        var loud = SoundMix.SecondsRms(File.ReadAllBytes(mix)).DefaultIfEmpty(0.0).Max();
        Assert.True(loud > 0.02, $"the mix is silent (loudest second's RMS {loud:0.0000})");
    }
}
