/*
 * Adds a column to a BenchmarkDotNet summary that shows one percentile of a case's measured times.
 * The constructor's number feeds the identity, heading, order and legend, so columns for different
 * percentiles stay distinct. Both GetValue overloads end in the one that formats the cell.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace SnackRush.Benchmarks;

/// <summary>A percentile of the measured times that the stock columns lack (they stop at P95 before P100).</summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    public string Id => $"P{percentile}";

    public string ColumnName => $"P{percentile}";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => percentile;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Time;

    public string Legend => $"{percentile}th percentile of the measured times";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        // A case that has no statistics, for instance because its run failed, shows NA.
        if (statistics is null)
        {
            return "NA";
        }
        var nanoseconds = statistics.Percentiles.Percentile(percentile);
        // The unit is picked per cell from the size of the value, not from the style: 1,234,567 ns
        // prints as 1.235 ms and 45,678 ns as 45.7 us.
        return nanoseconds >= 1_000_000 ? (nanoseconds / 1_000_000).ToString("0.000 ms", CultureInfo.InvariantCulture)
            : nanoseconds >= 1_000 ? (nanoseconds / 1_000).ToString("0.0 us", CultureInfo.InvariantCulture)
            : nanoseconds.ToString("0 ns", CultureInfo.InvariantCulture);
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
