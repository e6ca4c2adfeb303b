namespace SnackRush.Platform;

/// <summary>The stretches of one engine step, in the order they run.</summary>
public enum StepPhase
{
    ClockAndLoads,
    Ads,
    FirstFrameSteps,
    InputEvents,
    Hover,
    Focus,
    FrameSteps,
    DelayedCalls,
    Routines,
    Tweens,
    Destroys,
    SceneLoad,
}

/// <summary>
/// Told where an engine step is as it runs, so a host can time its stretches (the engine keeps no clock of its own).
/// Unset, the step only tests for null at each mark.
/// </summary>
public interface IStepProfiler
{
    void StepBegan();

    /// <summary><paramref name="phase"/> has just ended.</summary>
    void PhaseDone(StepPhase phase);

    /// <summary>One component's frame step has just ended; only called while <see cref="TimeFrameSteps"/> is true.</summary>
    void FrameStepDone(Component component);

    bool TimeFrameSteps { get; }
}
