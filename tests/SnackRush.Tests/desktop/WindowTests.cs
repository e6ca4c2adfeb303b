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
}
