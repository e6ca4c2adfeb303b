/*
 * Checks that DesktopOptions.Parse turns a list of arguments into options, or throws a
 * UsageException whose message tells the player what is wrong.
 */
using SnackRush.Desktop.Hosting;

namespace SnackRush.Desktop.Tests.Hosting;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read_and_a_screenshot_or_script_makes_the_run_repeatable()
    {
        // The -7 after --seed must be taken as its value, although it starts with a dash like an
        // option.
        var options = DesktopOptions.Parse(["--size", "1280x720", "--screenshot", "a.png", "--after", "2.5", "--seed", "-7", "--report-fps", "--uncapped", "--log-play", "--log-fill", "--gallery"]);

        Assert.Equal((1280, 720), options.Size);
        Assert.Equal("a.png", options.ScreenshotPath);
        Assert.Equal(2.5f, options.ScreenshotAfter);
        Assert.Equal(-7, options.Seed);
        Assert.True(options.ReportFps && options.Uncapped && options.LogPlay && options.LogFill && options.Gallery);
        Assert.True(options.Deterministic);
        Assert.False(DesktopOptions.Parse([]).Deterministic);
        // A script alone is enough, with neither a screenshot nor a seed given.
        Assert.True(DesktopOptions.Parse(["--input-script", "s.txt"]).Deterministic);
    }

    /// <summary>
    /// Some rows fail for less plain reasons: "--after 3" is a good number but has no screenshot to
    /// delay, and NaN parses as a float yet slips past a bare "less than 0" test.
    /// </summary>
    [Theory]
    [InlineData("--size 100x100", "--size wants WIDTHxHEIGHT in pixels (160x90 or more), not '100x100'")]
    [InlineData("--size 1280", "--size wants WIDTHxHEIGHT in pixels (160x90 or more), not '1280'")]
    [InlineData("--size", "--size needs a value")]
    [InlineData("--after 3", "--after needs --screenshot PATH")]
    [InlineData("--screenshot a.png --after -1", "--after wants seconds (0 or more), not '-1'")]
    [InlineData("--screenshot a.png --after NaN", "--after wants seconds (0 or more), not 'NaN'")]
    [InlineData("--seed seven", "--seed wants a whole number, not 'seven'")]
    public void A_bad_command_line_is_one_line_naming_what_is_wrong(string args, string message)
    {
        // Split at each space, so no value in the rows above may contain one.
        var error = Assert.Throws<UsageException>(() => DesktopOptions.Parse(args.Split(' ')));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void An_unknown_option_shows_the_usage()
    {
        var error = Assert.Throws<UsageException>(() => DesktopOptions.Parse(["--fast"]));

        // Only the start is compared, which leaves the rest of the usage text free to change.
        Assert.StartsWith("unknown option '--fast'; usage: SnackRush", error.Message, StringComparison.Ordinal);
    }
}
