using System.Diagnostics;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// Holds frames to 60 per second where vsync does not (Xvfb, software GL, compositors that ignore it), measures
/// the frame time the engine steps with.
/// </summary>
internal sealed class FramePacer(bool capped)
{
    public const double TargetSeconds = 1.0 / 60.0;

    /// <summary>The longest step the engine takes: after a stall the game slows down rather than jumping ahead.</summary>
    public const float MaxStepSeconds = 0.1f;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _nextFrame;
    private double _lastFrameStart = double.NaN;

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
        return elapsed;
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
