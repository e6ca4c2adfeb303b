namespace SnackRush.Tests.Desktop;

/// <summary>High contrast and larger text in the real window: the picture as made until chosen, changed once chosen.</summary>
public sealed class DisplaySettingsWindowTests
{
    /// <summary>The tips panel over the map, as a frame of a run on a save holding <paramref name="saved"/>.</summary>
    private static PngImage TipsFrame(params (string key, int value)[] saved)
    {
        var home = GameHome.Create(saved);
        var png = Path.Combine(home.Root, "tips.png");
        var result = DesktopProcess.Run(TimeSpan.FromSeconds(90), home.Environment, "--size", "960x540", "--screenshot", png, "--after", "3.6");
        Assert.True(result.ExitCode == 0 && File.Exists(png), $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        return PngImage.Load(png);
    }

    private static int Count(PngImage image, Func<int, bool> matches)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                count += matches(image.Rgb(x, y)) ? 1 : 0;
            }
        }
        return count;
    }

    private static int Differing(PngImage a, PngImage b, int top = 0, int bottom = int.MaxValue)
    {
        var count = 0;
        for (var y = top; y < Math.Min(bottom, a.Height); y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                count += a.Rgb(x, y) != b.Rgb(x, y) ? 1 : 0;
            }
        }
        return count;
    }

    // The outline's dark band (22, 14, 10): nothing the game paints as made is this near black.
    private static bool OutlineInk(int rgb) => (rgb >> 16) < 40 && ((rgb >> 8) & 0xFF) < 30 && (rgb & 0xFF) < 28;

    [Fact]
    public void The_frame_is_as_made_with_every_setting_saved_off_and_gains_outlines_and_larger_text_when_chosen()
    {
        var made = TipsFrame();
        var savedOff = TipsFrame(("TextSize", 100), ("ReducedMotion", 0), ("HighContrast", 0), ("PatienceNumbers", 0));
        var contrast = TipsFrame(("HighContrast", 1));
        var larger = TipsFrame(("TextSize", 150));

        Assert.Equal(0, Differing(made, savedOff));

        var inkMade = Count(made, OutlineInk);
        var inkContrast = Count(contrast, OutlineInk);
        Assert.True(inkContrast > inkMade + 1000, $"outline ink: {inkMade} px as made, {inkContrast} px with high contrast");

        // The tips' lines, in the middle of the panel, are drawn larger.
        var changed = Differing(made, larger, top: made.Height / 5, bottom: made.Height * 4 / 5);
        Assert.True(changed > made.Width * made.Height / 20, $"{changed} px of the tips changed at 150 % text");
    }
}
