/*
 * Turns the results of a campaign run into two PNG charts. Save draws slack against campaign
 * position in layers: thin lines and restaurant dividers first, then markers for the three goals
 * through AddTask, then the worst seeds, the new player and the floor. A level's x is its index in
 * the report plus one, and that index is always taken before levels are filtered, so the layers
 * line up even where figures are missing. SaveMemory is independent and plots the heap size of a
 * single campaign.
 */
using ScottPlot;
using SnackRush.Tests.Harness.Campaign;

namespace SnackRush.Campaign;

/// <summary>The campaign's curves: each level's median slack in campaign order, and the heap after each level.</summary>
public static class MarginPlot
{
    private const int Width = 1800;
    private const int Height = 720;

    public static void Save(CampaignReport report, string path)
    {
        var plot = new Plot();
        var levels = report.Levels;
        var slack = levels.Select(l => (double)(l.MedianSlack ?? float.NaN)).ToArray();
        // The axis reaches one above the highest median and never less than 4: a highest of 5.2
        // gives 6.2, and 2.5 gives 4. Missing medians became NaN above and are filtered out here,
        // as NaN would spoil the sum.
        var top = Math.Max(4.0, slack.Where(double.IsFinite).DefaultIfEmpty(4.0).Max() + 1.0);

        // One thin line per goal within each restaurant, so the fall within it and the step up to the next read at a glance.
        foreach (var restaurant in levels.Select(l => l.Restaurant).Distinct())
        {
            foreach (var task in Enum.GetValues<enumLevelTask>())
            {
                // The index is paired with the level before Where drops any, so a gap in the data
                // leaves a gap in x instead of shifting later levels to the left.
                var points = levels.Select((l, i) => (l, i)).Where(p => p.l.Restaurant == restaurant && p.l.Task == task && p.l.MedianSlack is not null).ToList();
                var line = plot.Add.ScatterLine(points.Select(p => p.i + 1.0).ToArray(), points.Select(p => (double)p.l.MedianSlack!.Value).ToArray());
                line.Color = Colors.Gray.WithAlpha(0.5);
                line.LineWidth = 1.5f;
            }
            // Puts the divider halfway between two levels: if a restaurant's first level has index
            // 10, it is drawn at x 11 and the divider at 10.5. This relies on a restaurant's
            // levels standing together in the report.
            var start = levels.ToList().FindIndex(l => l.Restaurant == restaurant) + 0.5;
            var divider = plot.Add.VerticalLine(start);
            divider.Color = Colors.Black.WithAlpha(0.25);
            divider.LinePattern = LinePattern.Dashed;
            var name = plot.Add.Text(restaurant.ToString(), start + 1.0, top - 0.3);
            name.LabelFontSize = 14;
            name.LabelBold = true;
        }

        AddTask(plot, levels, enumLevelTask.CompleteInTime, "time limit (spare seconds ÷ arrival gap)", Colors.DarkOrange, MarkerShape.FilledCircle);
        AddTask(plot, levels, enumLevelTask.CompleteInCustomers, "customers to come (spare customers)", Colors.SteelBlue, MarkerShape.FilledSquare);
        AddTask(plot, levels, enumLevelTask.DontMissCustomer, "angry customers allowed (spare misses)", Colors.SeaGreen, MarkerShape.FilledTriangleUp);

        // Keeps only levels whose worst seed fell below the median; elsewhere the cross would sit
        // right on the level's own marker.
        var worst = levels.Select((l, i) => (l, i)).Where(p => p.l.LeastSlack is not null && p.l.LeastSlack < p.l.MedianSlack).ToList();
        var low = plot.Add.ScatterPoints(worst.Select(p => p.i + 1.0).ToArray(), worst.Select(p => (double)p.l.LeastSlack!.Value).ToArray());
        low.Color = Colors.DarkOrange.WithAlpha(0.8);
        low.MarkerShape = MarkerShape.Cross;
        low.MarkerSize = 7;
        low.LegendText = "worst seed, where below the median";

        // Levels with no new-player result, or a result without slack, are left out rather than
        // drawn at zero.
        var newPlayer = levels.Select((l, i) => (l, i)).Where(p => p.l.NewPlayer?.Slack is not null).ToList();
        var slow = plot.Add.ScatterPoints(newPlayer.Select(p => p.i + 1.0).ToArray(), newPlayer.Select(p => (double)p.l.NewPlayer!.Slack!.Value).ToArray());
        slow.Color = Colors.Purple.WithAlpha(0.55);
        slow.MarkerShape = MarkerShape.OpenCircle;
        slow.MarkerSize = 6;
        // Bots.NewPlayer is in seconds, so it is multiplied by 1000 for the label.
        slow.LegendText = $"new player ({Bots.NewPlayer * 1000:0} ms), first try";

        var floor = plot.Add.HorizontalLine(MarginFloor.Customers);
        floor.Color = Colors.Red;
        floor.LinePattern = LinePattern.Dotted;
        floor.LegendText = "floor the tests keep";

        plot.Title($"Margin of every level, median over {report.Seeds.Count} seeds ({Bots.Steady * 1000:0} ms bot)");
        plot.XLabel("Level, in campaign order");
        plot.YLabel("Slack (customers that could still be lost)");
        plot.Axes.SetLimits(0, levels.Count + 1, 0, top);
        plot.ShowLegend(Edge.Bottom);
        plot.SavePng(path, Width, Height);
    }

    public static void SaveMemory(CampaignResult campaign, string path)
    {
        var plot = new Plot();
        // Bytes to units of 1024 × 1024.
        var heap = campaign.Runs.Select(r => r.HeapBytes / 1048576.0).ToArray();
        var line = plot.Add.ScatterLine(Enumerable.Range(1, heap.Length).Select(i => (double)i).ToArray(), heap);
        line.LineWidth = 2f;
        line.Color = Colors.SteelBlue;
        plot.Title($"Managed heap after each level's scene reload (seed {campaign.Seed}, full collection)");
        plot.XLabel("Level, in campaign order");
        plot.YLabel("Heap (MB)");
        // Leaves a quarter of headroom above the peak, rounded up to a whole MB: a peak of 50
        // gives 63. Max throws on an empty array, so the campaign must have at least one run.
        plot.Axes.SetLimits(0, heap.Length + 1, 0, Math.Ceiling(heap.Max() * 1.25));
        plot.SavePng(path, Width, 480);
    }

    /// <summary>
    /// Adds one goal's medians as markers with a legend entry. It uses the same index-plus-one x as
    /// the thin lines and runs after them, so the markers lie on top.
    /// </summary>
    private static void AddTask(Plot plot, IReadOnlyList<LevelFigures> levels, enumLevelTask task, string label, Color color, MarkerShape shape)
    {
        var points = levels.Select((l, i) => (l, i)).Where(p => p.l.Task == task && p.l.MedianSlack is not null).ToList();
        var markers = plot.Add.ScatterPoints(points.Select(p => p.i + 1.0).ToArray(), points.Select(p => (double)p.l.MedianSlack!.Value).ToArray());
        markers.Color = color;
        markers.MarkerShape = shape;
        markers.MarkerSize = 9;
        markers.LegendText = label;
    }
}
