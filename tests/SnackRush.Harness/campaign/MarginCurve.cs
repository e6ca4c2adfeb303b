using System.Globalization;

namespace SnackRush.Tests.Harness.Campaign;

/// <summary>
/// The shape of the margin within each restaurant, level by level, from the median slack over every seed played. Each
/// goal is a curve of its own (a timed level is judged against the timed levels around it): it may ease down or hold,
/// but no level may stand out from its neighbours, and a restaurant must not end looser than it began.
/// </summary>
public static class MarginCurve
{
    /// <summary>How far, in customers (arrival gaps on a timed level), a level's median may lie outside its neighbours'.</summary>
    public const float MaxStep = 1f;

    /// <summary>The median slack of each level over the won runs, in campaign order; levels nothing can fail are left out.</summary>
    public static IReadOnlyList<(LevelRun Level, float Slack)> Medians(IEnumerable<LevelRun> runs) =>
        [.. runs.GroupBy(r => (r.Restaurant, r.LevelNo))
            .Select(g => (Level: g.First(), Slack: Median(g.Select(r => r.Slack).OfType<float>())))
            .Where(m => m.Slack is not null)
            .Select(m => (m.Level, m.Slack!.Value))];

    /// <summary>Each level that stands out from its curve, in words; empty when every curve is smooth.</summary>
    public static IReadOnlyList<string> SuddenSteps(IEnumerable<LevelRun> runs)
    {
        var found = new List<string>();
        foreach (var curve in Medians(runs).GroupBy(m => (m.Level.Restaurant, m.Level.Task)))
        {
            var points = curve.OrderBy(m => m.Level.LevelNo).ToList();
            for (var i = 0; i < points.Count; i++)
            {
                var (level, slack) = points[i];
                var before = i > 0 ? points[i - 1].Slack : (float?)null;
                var after = i + 1 < points.Count ? points[i + 1].Slack : (float?)null;
                if (before is null && after is null)
                {
                    continue;
                }
                // A curve may open high and close low; what it may not do is open below its next level or close above its last.
                var low = after is not { } a ? float.NegativeInfinity : before is { } b ? Math.Min(b, a) : a;
                var high = before is not { } c ? float.PositiveInfinity : after is { } d ? Math.Max(c, d) : c;
                if (slack > high + MaxStep || slack < low - MaxStep)
                {
                    found.Add(Invariant($"{level.Restaurant} level {level.LevelNo} ({level.Goal}): median slack {slack:0.0} against {Around(before, after)}"));
                }
            }
            if (points.Count > 1 && points[^1].Slack > points[0].Slack)
            {
                found.Add(Invariant($"{curve.Key.Restaurant} ends its {curve.Key.Task} levels looser than it starts them: {points[0].Slack:0.0} at level {points[0].Level.LevelNo}, {points[^1].Slack:0.0} at level {points[^1].Level.LevelNo}"));
            }
        }
        return found;
    }

    private static string Around(float? before, float? after) =>
        string.Join(" and ", new[] { before, after }.OfType<float>().Select(s => Invariant($"{s:0.0}"))) + Invariant($" around it (at most {MaxStep:0.#} out)");

    public static float? Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
        {
            return null;
        }
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2f;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
