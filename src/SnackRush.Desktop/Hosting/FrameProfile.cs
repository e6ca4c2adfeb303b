using System.Diagnostics;
using System.Globalization;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Rendering;
using SnackRush.Platform;
using SnackRush.UI;

namespace SnackRush.Desktop.Hosting;

/// <summary>What the host knows about a frame once it is presented.</summary>
internal readonly record struct FrameFacts(
    int DrawCalls, double FillPixels, int ScreenPixels, bool PlayFrame, int Textures, long TextureBytes, int TexturesMade, int TexturesMadeOnFrameThread, int VeiledCopiesMade);

/// <summary>
/// The <c>--report-fps</c> figures of the real build: every 600 frames, and once more for the whole run at exit, the
/// frame interval and the frame's work split into logic, draw and present (percentiles and maximum), late frames,
/// bytes allocated on the game thread (in all frames and in play frames) and on all threads, collections, textures
/// (and those made on the frame thread), fill and resident memory. Measuring allocates nothing; printing is kept out
/// of the counts.
/// </summary>
internal sealed class FrameProfile
{
    public const int WindowFrames = 600;

    // A frame later than a quarter of a slot has missed its slot at 60 fps.
    private const double LateSeconds = FramePacer.TargetSeconds * 1.25;

    // The fill budget: a frame that fills more than this many screens is counted as over it.
    private const double FillBudgetScreens = 1.5;

    private readonly Stats _window = new();
    private readonly Stats _run = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart = double.NaN;
    private double _logicEnd;
    private double _drawStart;
    private double _drawEnd;
    private long _allocatedAtStart;
    private long _allocatedAtLogicEnd;
    private long _allocatedAtStepStart;
    private long _stepBytes;
    private double _stepStart;
    private double _stepSeconds;
    private long _allocatedAtDrawEnd;
    private bool _firstFrameReported;

    public void FrameBegan()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (!double.IsNaN(_frameStart))
        {
            _window.Interval.Add(now - _frameStart);
            _run.Interval.Add(now - _frameStart);
        }
        _frameStart = now;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Around the engine's step, to tell the game's own allocations from the host's.</summary>
    public void StepBegan()
    {
        _allocatedAtStepStart = GC.GetAllocatedBytesForCurrentThread();
        _stepStart = _clock.Elapsed.TotalSeconds;
    }

    public void StepDone()
    {
        _stepSeconds += _clock.Elapsed.TotalSeconds - _stepStart;
        _stepBytes += GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStepStart;
    }

    public void LogicDone()
    {
        _logicEnd = _clock.Elapsed.TotalSeconds;
        _allocatedAtLogicEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    public void DrawBegan() => _drawStart = _clock.Elapsed.TotalSeconds;

    public void DrawDone()
    {
        _drawEnd = _clock.Elapsed.TotalSeconds;
        _allocatedAtDrawEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The frame is presented.</summary>
    public void FrameEnded(in FrameFacts facts)
    {
        if (double.IsNaN(_frameStart))
        {
            return;
        }
        var now = _clock.Elapsed.TotalSeconds;
        var end = GC.GetAllocatedBytesForCurrentThread();
        var allocated = end - _allocatedAtStart;
        var split = (Step: _stepBytes, Logic: _allocatedAtLogicEnd - _allocatedAtStart - _stepBytes, Draw: _allocatedAtDrawEnd - _allocatedAtLogicEnd, Present: end - _allocatedAtDrawEnd);
        _stepBytes = 0;
        if (facts.PlayFrame)
        {
            _window.Step.Add(_stepSeconds);
            _run.Step.Add(_stepSeconds);
        }
        _stepSeconds = 0;
        _window.Add(this, now, allocated, split, facts);
        _run.Add(this, now, allocated, split, facts);
        if (!_firstFrameReported)
        {
            _firstFrameReported = true;
            Milestone("first frame presented");
        }
        if (_window.Frames >= WindowFrames)
        {
            Print("profile", _window, facts);
            _window.Clear();
        }
    }

    /// <summary>Prints when something happened, in seconds since the process started (start-up figures).</summary>
    public void Milestone(string what, string? detail = null) =>
        Console.WriteLine("SnackRush: " + what + " " + Seconds(SinceProcessStart()) + " after the process started" + (detail is null ? string.Empty : "; " + detail));

    /// <summary>The summary of the whole run (at exit).</summary>
    public void PrintRun(in FrameFacts facts)
    {
        if (_run.Frames > 0)
        {
            Print("profile of the run", _run, facts);
        }
    }

    // Called between frames, so what printing allocates falls in no frame (it does count in the thread's total).
    private static void Print(string title, Stats stats, in FrameFacts last)
    {
        var seconds = stats.Interval.Sum;
        var fps = seconds > 0 ? stats.Interval.Count / seconds : 0;
        var all = GC.GetTotalAllocatedBytes(precise: true) - stats.AllBytesAtStart;
        var thread = GC.GetAllocatedBytesForCurrentThread() - stats.ThreadBytesAtStart;
        var line1 = string.Create(CultureInfo.InvariantCulture,
            $"{title}: {stats.Frames} frames, {fps:F1} fps; interval {Spread(stats.Interval)}, late {stats.Interval.FractionAbove(LateSeconds) * 100:F2} %; " +
            $"work {Spread(stats.Work)} = logic {Spread(stats.Logic)} + draw {Spread(stats.Draw)} + present {Spread(stats.Present)}; engine step in play {Spread(stats.Step)} (ms p50/p95/p99/max)");
        var line2 = string.Create(CultureInfo.InvariantCulture,
            $"{title}: allocated in frames {stats.Bytes} B ({stats.PlayBytes} B in {stats.PlayFrames} play frames: engine step {stats.PlayStepBytes}, host {stats.PlayLogicBytes}, draw {stats.PlayDrawBytes}, present {stats.PlayPresentBytes}; {stats.FramesThatAllocated} frames allocated, most {stats.MaxFrameBytes} B), " +
            $"game thread {thread} B, all threads {all} B; GC {GC.CollectionCount(0) - stats.Gc0}/{GC.CollectionCount(1) - stats.Gc1}/{GC.CollectionCount(2) - stats.Gc2}; " +
            $"textures {last.Textures} ({last.TextureBytes / 1048576.0:F1} MB), made {last.TexturesMade - stats.TexturesMadeAtStart} ({last.TexturesMadeOnFrameThread - stats.FrameThreadTexturesAtStart} on the frame thread), veiled copies blended on the frame thread {last.VeiledCopiesMade - stats.VeiledCopiesAtStart} ({stats.PlayVeiledCopies} in play frames); " +
            $"fill {stats.Fill / Math.Max(1, stats.Frames) / 1e6:F2} Mpx ({stats.Fill / Math.Max(1, stats.Frames) / Math.Max(1, last.ScreenPixels):F2}x screen, most {stats.MaxFill / Math.Max(1, last.ScreenPixels):F2}x, {stats.FramesOverFillBudget} frames over {FillBudgetScreens}x); " +
            $"{last.DrawCalls} draw calls; RSS {Environment.WorkingSet / 1048576.0:F0} MB");
        Console.WriteLine(line1);
        Console.WriteLine(line2);
        stats.Restart(last);
    }

    private static string Spread(FrameHistogram h) => string.Create(CultureInfo.InvariantCulture,
        $"{h.Percentile(50) * 1000:F3}/{h.Percentile(95) * 1000:F3}/{h.Percentile(99) * 1000:F3}/{h.Max * 1000:F3}");

    private static string Seconds(double s) => string.Create(CultureInfo.InvariantCulture, $"{s:F3} s");

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    private sealed class Stats
    {
        public readonly FrameHistogram Interval = new();
        public readonly FrameHistogram Work = new();
        public readonly FrameHistogram Logic = new();
        public readonly FrameHistogram Draw = new();
        public readonly FrameHistogram Present = new();

        /// <summary>The engine's step in play frames: the game's logic as it runs in the game, caches and all.</summary>
        public readonly FrameHistogram Step = new();
        public int Frames;
        public long Bytes;
        public long PlayBytes;
        public int PlayFrames;
        public long PlayStepBytes;
        public long PlayLogicBytes;
        public long PlayDrawBytes;
        public long PlayPresentBytes;
        public int FramesThatAllocated;
        public long MaxFrameBytes;
        public double Fill;
        public double MaxFill;
        public int FramesOverFillBudget;
        public long AllBytesAtStart = GC.GetTotalAllocatedBytes(precise: true);
        public long ThreadBytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        public int Gc0 = GC.CollectionCount(0);
        public int Gc1 = GC.CollectionCount(1);
        public int Gc2 = GC.CollectionCount(2);
        public int TexturesMadeAtStart;
        public int FrameThreadTexturesAtStart;
        public int VeiledCopiesAtStart;
        public int PlayVeiledCopies;
        private int _veiledCopiesSeen = -1;

        public void Add(FrameProfile profile, double now, long allocated, (long Step, long Logic, long Draw, long Present) split, in FrameFacts facts)
        {
            Frames++;
            Work.Add(now - profile._frameStart);
            Logic.Add(profile._logicEnd - profile._frameStart);
            Draw.Add(profile._drawEnd - profile._drawStart);
            Present.Add(now - profile._drawEnd);
            Bytes += allocated;
            FramesThatAllocated += allocated > 0 ? 1 : 0;
            MaxFrameBytes = Math.Max(MaxFrameBytes, allocated);
            if (facts.PlayFrame)
            {
                PlayFrames++;
                PlayBytes += allocated;
                PlayStepBytes += split.Step;
                PlayLogicBytes += split.Logic;
                PlayDrawBytes += split.Draw;
                PlayPresentBytes += split.Present;
            }
            if (facts.PlayFrame && _veiledCopiesSeen >= 0)
            {
                PlayVeiledCopies += facts.VeiledCopiesMade - _veiledCopiesSeen;
            }
            _veiledCopiesSeen = facts.VeiledCopiesMade;
            Fill += facts.FillPixels;
            MaxFill = Math.Max(MaxFill, facts.FillPixels);
            FramesOverFillBudget += facts.FillPixels > facts.ScreenPixels * FillBudgetScreens ? 1 : 0;
        }

        public void Clear()
        {
            Interval.Clear();
            Work.Clear();
            Logic.Clear();
            Draw.Clear();
            Present.Clear();
            Step.Clear();
            Frames = 0;
            Bytes = 0;
            PlayBytes = 0;
            PlayFrames = 0;
            PlayVeiledCopies = 0;
            PlayStepBytes = 0;
            PlayLogicBytes = 0;
            PlayDrawBytes = 0;
            PlayPresentBytes = 0;
            FramesThatAllocated = 0;
            MaxFrameBytes = 0;
            Fill = 0;
            MaxFill = 0;
            FramesOverFillBudget = 0;
        }

        /// <summary>Counters that run on (collections, textures, all threads' bytes) start from here.</summary>
        public void Restart(in FrameFacts last)
        {
            AllBytesAtStart = GC.GetTotalAllocatedBytes(precise: true);
            ThreadBytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            Gc0 = GC.CollectionCount(0);
            Gc1 = GC.CollectionCount(1);
            Gc2 = GC.CollectionCount(2);
            TexturesMadeAtStart = last.TexturesMade;
            FrameThreadTexturesAtStart = last.TexturesMadeOnFrameThread;
            VeiledCopiesAtStart = last.VeiledCopiesMade;
        }
    }
}

/// <summary>The frame's figures for the profile, from the renderer, the art library and the menu gate.</summary>
internal static class ProfileFacts
{
    public static FrameFacts Of(DrawingPass? drawing, ArtLibrary? art, Microsoft.Xna.Framework.Rectangle viewport)
    {
        return new FrameFacts(
            drawing?.DrawCalls ?? 0,
            drawing?.FillPixels ?? 0,
            viewport.Width * viewport.Height,
            InLevel(),
            art?.TextureCount ?? 0,
            art?.TextureBytes ?? 0,
            art?.TexturesMade ?? 0,
            art?.TexturesMadeOnFrameThread ?? 0,
            drawing?.VeiledCopiesMade ?? 0);
    }

    /// <summary>
    /// A level is being played: a play frame, with its tutorial steps and its last seconds once won, but not the menus,
    /// the loading screen or a dialog over the level (its goal before play begins, a failure offering a continue).
    /// </summary>
    public static bool InLevel() => SingleInstance<UIManager>.Find() is { } ui
        && (ui.m_SelectedMenu is EnumMenus.LevelComplete or EnumMenus.Tutorial
            || (ui.m_SelectedMenu == EnumMenus.GamePlay && ui.m_SelectedDialogueBox == EnumDialogueBoxes.NONE));
}
