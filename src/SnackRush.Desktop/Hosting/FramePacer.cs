using System.Diagnostics;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// Holds frames to 60 per second where vsync does not (Xvfb, software GL, compositors that ignore it), measures
/// the frame time the engine steps with, and optionally reports averages.
/// </summary>
internal sealed class FramePacer(bool capped, bool report)
{
    public const double TargetSeconds = 1.0 / 60.0;

    /// <summary>The longest step the engine takes: after a stall the game slows down rather than jumping ahead.</summary>
    public const float MaxStepSeconds = 0.1f;

    private const int ReportFrames = 300;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _nextFrame;
    private double _lastFrameStart = double.NaN;
    private double _sumFrame;
    private double _sumWork;
    private double _maxWork;
    private int _frames;
    private long _allocatedAtReport = -1;

    /// <summary>
    /// Waits for the frame's slot and returns the seconds the engine steps by: exactly one 60th when
    /// <paramref name="deterministic"/> (scripted runs repeat), else the measured time, clamped.
    /// </summary>
    public float BeginStep(bool deterministic)
    {
        var measured = BeginFrame();
        return deterministic ? (float)TargetSeconds : (float)Math.Min(measured, MaxStepSeconds);
    }

    /// <summary>Waits for the frame's slot, then returns the seconds since the previous frame began.</summary>
    public double BeginFrame()
    {
        if (capped)
        {
            Wait();
        }
        var now = _clock.Elapsed.TotalSeconds;
        var elapsed = double.IsNaN(_lastFrameStart) ? TargetSeconds : now - _lastFrameStart;
        _lastFrameStart = now;
        if (report && _frames > 0)
        {
            _sumFrame += elapsed;
        }
        return elapsed;
    }

    /// <summary>The frame's work (step, draw, present) is done.</summary>
    public void EndFrame(int drawCalls)
    {
        if (!report)
        {
            return;
        }
        var work = _clock.Elapsed.TotalSeconds - _lastFrameStart;
        _sumWork += work;
        _maxWork = Math.Max(_maxWork, work);
        _frames++;
        if (_frames == ReportFrames + 1)
        {
            // The first frame's interval is not measured, so 301 frames give 300 intervals.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var perFrame = _allocatedAtReport < 0 ? "n/a (warm-up)" : $"{(allocated - _allocatedAtReport) / _frames} B";
            _allocatedAtReport = allocated;
            Console.WriteLine(
                $"frames {ReportFrames}: avg frame {_sumFrame / ReportFrames * 1000:F2} ms ({ReportFrames / _sumFrame:F1} fps), " +
                $"avg work {_sumWork / _frames * 1000:F2} ms, max work {_maxWork * 1000:F2} ms, {drawCalls} draw calls, allocated {perFrame}/frame");
            _sumFrame = 0;
            _sumWork = 0;
            _maxWork = 0;
            _frames = 0;
        }
    }

    private void Wait()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (now < _nextFrame)
        {
            var remaining = _nextFrame - now;
            if (remaining > 0.002)
            {
                Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
            }
            while (_clock.Elapsed.TotalSeconds < _nextFrame)
            {
                Thread.SpinWait(64);
            }
        }
        // Keep a steady schedule; after a long frame start afresh instead of rushing to catch up.
        _nextFrame = Math.Max(_nextFrame + TargetSeconds, _clock.Elapsed.TotalSeconds);
    }
}
