namespace SnackRush.Desktop.Hosting;

/// <summary>
/// Durations counted in bins of 5 µs (or finer) up to 20,000 bins (longer ones in the last bin, with the true maximum kept), so
/// percentiles of any number of frames cost a fixed array and no allocation, fine enough for a logic step of µs.
/// </summary>
internal sealed class FrameHistogram(double binSeconds = 0.000005)
{
    private const int Bins = 20000;
    private readonly double _binSeconds = binSeconds;
    private readonly int[] _counts = new int[Bins];

    public int Count { get; private set; }

    public double Max { get; private set; }

    public double Sum { get; private set; }

    public void Add(double seconds)
    {
        var bin = (int)(seconds / _binSeconds);
        _counts[Math.Clamp(bin, 0, Bins - 1)]++;
        Count++;
        Sum += seconds;
        Max = Math.Max(Max, seconds);
    }

    /// <summary>The upper edge of the bin holding the <paramref name="percent"/>th percentile, in seconds (the maximum for 100).</summary>
    public double Percentile(double percent)
    {
        if (Count == 0)
        {
            return 0;
        }
        var rank = (long)Math.Ceiling(Count * percent / 100.0);
        long seen = 0;
        for (var i = 0; i < Bins; i++)
        {
            seen += _counts[i];
            if (seen >= rank)
            {
                return i == Bins - 1 ? Max : Math.Min(Max, (i + 1) * _binSeconds);
            }
        }
        return Max;
    }

    /// <summary>The share of durations longer than <paramref name="seconds"/>.</summary>
    public double FractionAbove(double seconds)
    {
        if (Count == 0)
        {
            return 0;
        }
        var first = (int)Math.Ceiling(seconds / _binSeconds);
        long above = 0;
        for (var i = Math.Clamp(first, 0, Bins); i < Bins; i++)
        {
            above += _counts[i];
        }
        return (double)above / Count;
    }

    public void Clear()
    {
        Array.Clear(_counts);
        Count = 0;
        Max = 0;
        Sum = 0;
    }
}
