/*
 * Splits each engine step into stretches by charging the time since the last mark to whatever has
 * just finished, then moving the mark. StepBegan must set the mark first; PhaseDone and
 * FrameStepDone then add ticks to the current frame's tables. FrameEnded folds those tables into
 * two Stats, a window of 600 play frames and the whole run, and empties them for the next frame.
 * PrintRun prints the run's figures and leaves them in place.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// The <c>--profile-step</c> figures: where the engine's step spends its time in play frames, by stretch (input,
/// hover, frame steps, tweens …) and, with <c>--profile-frame-steps</c>, by the type of component whose frame step
/// ran. Timed with the stopwatch's ticks at each mark the engine gives; printed every 600 play frames and for the run.
/// </summary>
internal sealed class StepProfile(bool byComponentType) : IStepProfiler
{
    private const int WindowFrames = 600;
    /// <summary>
    /// Phases index the arrays by their enum value, so the values of StepPhase must run from 0
    /// without gaps.
    /// </summary>
    private static readonly int PhaseCount = Enum.GetValues<StepPhase>().Length;

    private readonly long[] _frameTicks = new long[PhaseCount];
    private readonly Stats _window = new(PhaseCount);
    private readonly Stats _run = new(PhaseCount);
    private readonly Dictionary<Type, long> _frameTypeTicks = [];
    private long _mark;

    public bool TimeFrameSteps => byComponentType;

    public void StepBegan() => _mark = Stopwatch.GetTimestamp();

    public void PhaseDone(StepPhase phase)
    {
        // One reading both ends this stretch and starts the next, so no time falls between them. A
        // phase marked twice in a frame adds up.
        var now = Stopwatch.GetTimestamp();
        _frameTicks[(int)phase] += now - _mark;
        _mark = now;
    }

    /// <summary>
    /// This moves the mark too, so ticks charged to a type are left out of the phase that closes
    /// next, and out of the whole, which sums phases only.
    /// </summary>
    public void FrameStepDone(Component component)
    {
        var now = Stopwatch.GetTimestamp();
        var type = component.GetType();
        _frameTypeTicks[type] = _frameTypeTicks.GetValueOrDefault(type) + (now - _mark);
        _mark = now;
    }

    /// <summary>The frame is over: its figures count when it was a play frame.</summary>
    public void FrameEnded(bool playFrame, bool printWindows = true)
    {
        if (playFrame)
        {
            _window.Add(_frameTicks, _frameTypeTicks);
            _run.Add(_frameTicks, _frameTypeTicks);
            if (_window.Frames >= WindowFrames && printWindows)
            {
                Print("step profile", _window);
            }
            // The window restarts even when printing is off; those frames then show only in the
            // run's figures.
            if (_window.Frames >= WindowFrames)
            {
                _window.Clear();
            }
        }
        // Done for other frames too, or their ticks would leak into the next play frame.
        Array.Clear(_frameTicks);
        _frameTypeTicks.Clear();
    }

    public void PrintRun()
    {
        if (_run.Frames > 0)
        {
            Print("step profile of the run", _run);
        }
    }

    private static double Micro(long ticks) => ticks * 1e6 / Stopwatch.Frequency;

    private static void Print(string title, Stats stats)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{title}: {stats.Frames} play frames, µs p50/p95/p99/mean:");
        for (var i = 0; i < stats.Phases.Length; i++)
        {
            line.Append(CultureInfo.InvariantCulture, $" {(StepPhase)i} {Spread(stats.Phases[i])};");
        }
        line.Append(CultureInfo.InvariantCulture, $" whole {Spread(stats.Whole)}");
        Console.WriteLine(line.ToString());
        if (stats.TypeTicks.Count == 0)
        {
            return;
        }
        line.Clear();
        line.Append(CultureInfo.InvariantCulture, $"{title}: frame steps by type, µs per play frame (mean):");
        foreach (var (type, ticks) in stats.TypeTicks.OrderByDescending(static p => p.Value).Take(16))
        {
            // Divided by all play frames counted, not just those the type ran in: 6000 µs spent in
            // one frame of 600 prints as 10.00.
            line.Append(CultureInfo.InvariantCulture, $" {type.Name} {Micro(ticks) / stats.Frames:F2};");
        }
        Console.WriteLine(line.ToString());
    }

    /// <summary>
    /// The histograms hold seconds, hence the factor 1e6; Math.Max keeps an empty one from dividing
    /// by zero.
    /// </summary>
    private static string Spread(FrameHistogram h) => string.Create(CultureInfo.InvariantCulture,
        $"{h.Percentile(50) * 1e6:F0}/{h.Percentile(95) * 1e6:F0}/{h.Percentile(99) * 1e6:F0}/{h.Sum / Math.Max(1, h.Count) * 1e6:F2}");

    private sealed class Stats
    {
        public readonly FrameHistogram[] Phases;
        public readonly FrameHistogram Whole = new(0.000001);
        public readonly Dictionary<Type, long> TypeTicks = [];
        public int Frames;

        public Stats(int phases)
        {
            Phases = new FrameHistogram[phases];
            for (var i = 0; i < phases; i++)
            {
                Phases[i] = new FrameHistogram(0.000001);
            }
        }

        public void Add(long[] ticks, Dictionary<Type, long> typeTicks)
        {
            Frames++;
            long whole = 0;
            for (var i = 0; i < ticks.Length; i++)
            {
                Phases[i].Add(ticks[i] / (double)Stopwatch.Frequency);
                whole += ticks[i];
            }
            // Spread over per-frame totals, so its percentiles need not equal the sum of the
            // phases' percentiles.
            Whole.Add(whole / (double)Stopwatch.Frequency);
            foreach (var (type, t) in typeTicks)
            {
                TypeTicks[type] = TypeTicks.GetValueOrDefault(type) + t;
            }
        }

        public void Clear()
        {
            foreach (var phase in Phases)
            {
                phase.Clear();
            }
            Whole.Clear();
            TypeTicks.Clear();
            // Reset together with TypeTicks, since the printed means divide one by the other.
            Frames = 0;
        }
    }
}
