using System.Globalization;
using SnackRush.Levels;

namespace SnackRush.Tests.Harness.Campaign;

/// <summary>
/// How one level of the campaign went for one bot: won on the first try or not, the tries it took to win (0 when
/// every allowed try was lost), and the first try's figures. <see cref="Margin"/> is in the goal's own unit: spare
/// seconds on a timed level, otherwise the customers that could still have been lost without failing;
/// <see cref="Slack"/> puts every goal in customers (a lost customer costs a timed level about one arrival gap). Both
/// are null on a level that no loss can fail, and on a lost try.
/// </summary>
public sealed record LevelRun(
    EnumRestaurantNames Restaurant,
    int LevelNo,
    enumLevelTask Task,
    string Goal,
    int Seed,
    bool Won,
    int Tries,
    float? Margin,
    float? Slack,
    float GameSeconds,
    int Served,
    int Diamonds,
    int Balance,
    int Taps,
    double WallMilliseconds,
    long HeapBytes,
    IReadOnlyList<string> Bought)
{
    public string MarginText => Margin is not { } m
        ? "n/a"
        : Task == enumLevelTask.CompleteInTime
            ? string.Create(CultureInfo.InvariantCulture, $"{m:0} s")
            : string.Create(CultureInfo.InvariantCulture, $"{m:0} customers");
}

/// <summary>The goal of a level in words, and how far from failing a finished attempt stayed.</summary>
public static class LevelMargin
{
    public static string Goal(Level level) => level.m_LevelTask switch
    {
        enumLevelTask.CompleteInTime => Invariant($"serve {level.m_CustomersToServed} in {level.m_TimeToCompleteLevel:0} s"),
        enumLevelTask.CompleteInCustomers => Invariant($"serve {level.m_CustomersToServed} of {level.m_TotalNumberofCustomersToCome}"),
        enumLevelTask.DontMissCustomer when level.m_NumberOfCustomersCanBeMissed > 0 =>
            Invariant($"serve {level.m_CustomersToServed}, fewer than {level.m_NumberOfCustomersCanBeMissed} leave angry"),
        _ => Invariant($"serve {level.m_CustomersToServed}"),
    };

    /// <summary>The margin in the goal's unit (see <see cref="LevelRun"/>), from the level's counters when play stopped.</summary>
    public static float? Of(Level level, LevelsManager counters) => level.m_LevelTask switch
    {
        enumLevelTask.CompleteInTime => level.m_TimeToCompleteLevel - counters.m_LevelTimeCounter,
        enumLevelTask.CompleteInCustomers => level.m_TotalNumberofCustomersToCome - counters.m_CustomersGenerated,
        // The miss that reaches the limit fails the level, so one fewer than the limit can be absorbed.
        enumLevelTask.DontMissCustomer when level.m_NumberOfCustomersCanBeMissed > 0 =>
            level.m_NumberOfCustomersCanBeMissed - 1 - counters.m_CustomersMissed,
        _ => null,
    };

    /// <summary>The margin in customers: seconds on a timed level count one customer per arrival gap.</summary>
    public static float? Slack(Level level, float? margin) => margin is not { } m
        ? null
        : level.m_LevelTask == enumLevelTask.CompleteInTime ? m / MathF.Max(level.m_TimeGapBetweenCustomerGeneration, 0.5f) : m;

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
