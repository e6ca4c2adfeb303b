using System.Globalization;
using System.Text;

namespace SnackRush.Tests.Desktop;

/// <summary>
/// The whole game as a player meets it, in the real window with taps on named objects. Runs are seeded and step game
/// time by 1/60 s a frame, so the times below repeat; --log-play prints each menu with what its screen says.
/// </summary>
public sealed class MenuWindowTests
{
    private const string ToFirstLevelPages = """
        3.50 tap Tips Start Button
        4.20 tap Burger Diner
        """;

    /// <summary>Five rounds of a bun-and-patty burger on the first plate, one every five seconds, for level 1's customers.</summary>
    private static string BurgerRounds(float from, int rounds)
    {
        var script = new StringBuilder();
        for (var round = 0; round < rounds; round++)
        {
            var t = from + (round * 5f);
            script.AppendLine(CultureInfo.InvariantCulture, $"{t:0.00} tap Patty Tray");
            script.AppendLine(CultureInfo.InvariantCulture, $"{t + 0.3f:0.00} tap Bun Tray");
            script.AppendLine(CultureInfo.InvariantCulture, $"{t + 4.4f:0.00} tap Grill 1");
            script.AppendLine(CultureInfo.InvariantCulture, $"{t + 4.7f:0.00} tap Plate Slot 1/Plate");
        }
        return script.ToString();
    }

    /// <summary>Runs the game on <paramref name="home"/> with the script made of <paramref name="parts"/>, one after another.</summary>
    private static DesktopProcess.Result Play(GameHome home, params string[] parts) =>
        DesktopProcess.Run(TimeSpan.FromSeconds(180), home.Environment, "--size", "1280x720", "--seed", "7", "--uncapped", "--log-play", "--input-script", home.Script("script.txt", string.Join('\n', parts)));

    private static void Succeeded(DesktopProcess.Result result) =>
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");

    /// <summary>The log's lines in order, each found after the one before.</summary>
    private static void InOrder(string log, params string[] lines)
    {
        var from = 0;
        foreach (var line in lines)
        {
            var at = log.IndexOf(line, from, StringComparison.Ordinal);
            Assert.True(at >= 0, $"'{line}' does not follow the lines before it in:\n{log}");
            from = at + line.Length;
        }
    }

    [Fact]
    public void A_new_player_wins_the_first_level_and_finds_the_diamonds_and_the_second_level_after_a_restart()
    {
        // Level 1's tutorial counts as seen (WindowTests walks a new player through it), so its rounds are plain play.
        var home = GameHome.Create(("BURGER1TutorialShown", 1));
        // The script has no quit of its own: the quit panel's button ends the run.
        var first = Play(home, ToFirstLevelPages, """
            5.20 tap Level Button 1
            6.00 tap Start Level Button
            """, BurgerRounds(6.5f, 5), """
            37.50 tap Next Button
            42.00 tap Levels Back Button
            42.80 tap Quit Button
            43.60 tap Quit Game Button
            """);

        Succeeded(first);
        InOrder(first.Stdout,
            "menu Loading",
            "menu Tips, the map shows 0 diamonds",
            "menu LevelSelection",
            "the goal dialog shows LEVEL 1",
            "menu GamePlay",
            "served 4, diamonds 4",
            "the panel shows 4 diamonds earned",
            "menu Loading",
            "menu LevelSelection",
            "menu Quit");

        // Level 3 is locked: its button opens nothing, and the goal dialog that follows is level 2's.
        var second = Play(home, ToFirstLevelPages, """
            5.20 tap Level Button 3
            5.60 tap Level Button 2
            6.40 tap Start Level Button
            7.00 quit
            """);

        Succeeded(second);
        InOrder(second.Stdout, "menu Tips, the map shows 4 diamonds", "menu LevelSelection", "the goal dialog shows LEVEL 2", "menu GamePlay");
        Assert.DoesNotContain("LEVEL 3", second.Stdout);
    }

    [Fact]
    public void A_failed_level_takes_one_paid_continue_refuses_the_next_and_gives_up_to_the_failed_panel_and_retry()
    {
        // Level 8 fails at the third customer who leaves angry; after a continue, the next one fails it again.
        var home = GameHome.Create(("Diamonds", 51), ("TotalLevelsUnlockedBURGER", 8));
        var result = Play(home, ToFirstLevelPages, """
            5.20 tap Level Button 8
            6.00 tap Start Level Button
            68.00 tap CustomerMissed Continue Button
            75.00 tap CustomerMissed Continue Button
            76.00 tap CustomerMissed Give Up Button
            77.00 tap Fail Retry Button
            81.50 quit
            """);

        Succeeded(result);
        InOrder(result.Stdout,
            "the goal dialog shows LEVEL 8",
            "dialog CustomerMissed, balance 51",
            "menu GamePlay",
            "dialog CustomerMissed, balance 1",
            "dialog CustomerMissed, balance 1, not enough diamonds",
            "menu LevelFail",
            "menu Loading",
            "menu ResturantSelection, the map shows 1 diamonds",
            "menu LevelSelection");
    }
}
