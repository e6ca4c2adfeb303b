using System.Diagnostics;
using System.Globalization;

namespace SnackRush.Tests.Harness.Campaign;

/// <summary>The bots that play the campaign: their pause between taps, in seconds.</summary>
public static class Bots
{
    /// <summary>A steady player who knows the game.</summary>
    public const float Steady = 0.3f;

    /// <summary>A new player, twice as slow.</summary>
    public const float NewPlayer = 0.6f;

    /// <summary>
    /// The steady bot plays seeds 1 to this in the tests and on the figures page: enough that a level's median margin is
    /// not one lucky or unlucky play (with three, some levels' medians sat two arrival gaps off their ten-seed medians).
    /// </summary>
    public const int Seeds = 5;
}

/// <summary>One whole campaign played by one bot with one seed.</summary>
public sealed record CampaignResult(
    int Seed,
    float ReactionTime,
    IReadOnlyList<LevelRun> Runs,
    IReadOnlyList<EnumRestaurantNames> Missing,
    IReadOnlyList<EnumRestaurantNames> Unfinished,
    TimeSpan Wall)
{
    public static CampaignResult Play(int seed, float reactionTime, Action<LevelRun>? played = null)
    {
        var clock = Stopwatch.StartNew();
        var player = CampaignPlayer.Start(seed, reactionTime);
        var runs = player.PlayCampaign(played);
        return new CampaignResult(seed, reactionTime, runs, player.Missing, player.Unfinished, clock.Elapsed);
    }

    public string Summary()
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"seed {Seed}, {ReactionTime * 1000:0} ms bot: {Runs.Count(r => r.Won)} of {Runs.Count} levels won at the first try in {Wall.TotalSeconds:0.0} s");
        if (Missing.Count > 0)
        {
            text += $"; no kitchen yet: {string.Join(", ", Missing)}";
        }
        if (Unfinished.Count > 0)
        {
            text += $"; not finished: {string.Join(", ", Unfinished)}";
        }
        return text;
    }
}

/// <summary>
/// How much room every won level must leave the steady bot: at least one more customer could have been lost, and on a
/// timed level at least one arrival gap of time to spare (a lost customer costs about that).
/// </summary>
public static class MarginFloor
{
    public const float Customers = 1f;

    /// <summary>Why the run breaks the floor, or null when it keeps to it (levels that nothing can fail have no floor).</summary>
    public static string? Breach(LevelRun run)
    {
        if (!run.Won)
        {
            return $"{run.Restaurant} level {run.LevelNo} ({run.Goal}) lost at the first try with seed {run.Seed}: served {run.Served}";
        }
        if (run.Slack is { } slack && slack < Customers)
        {
            return string.Create(CultureInfo.InvariantCulture,
                $"{run.Restaurant} level {run.LevelNo} ({run.Goal}) won with seed {run.Seed} by only {run.MarginText} ({slack:0.0} customers); the floor is {Customers:0}");
        }
        return null;
    }
}
