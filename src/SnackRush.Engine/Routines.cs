namespace SnackRush.Platform;

/// <summary>What a routine waits for between two of its steps. A value type: yielding one allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, LoadRequest? load)
    {
        Kind = kind;
        Seconds = seconds;
        Load = load;
    }

    public WaitKind Kind { get; }

    public float Seconds { get; }

    public LoadRequest? Load { get; }

    public static Wait NextFrame => default;

    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    public static Wait ForLoad(LoadRequest load) => new(WaitKind.Load, 0f, load);
}

public enum WaitKind
{
    NextFrame,
    Seconds,
    Load,
}

/// <summary>A running routine; stop it through its owner.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }

    internal IEnumerator<Wait> Steps { get; }

    internal Wait Current { get; set; }

    internal float ResumeAt { get; set; }

    internal long StartedFrame { get; set; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Whether it has been started; false only for a prepared routine still waiting for its start.</summary>
    public bool WasStarted { get; internal set; }
}

/// <summary>Steps every routine of a scene once per frame, after the delayed calls.</summary>
public sealed class RoutineRunner(GameClock clock)
{
    // Room for a busy scene's routines from the start, so a routine started in play does not grow the list.
    private readonly List<Routine> _routines = new(32);
    private bool _anyFinished;

    // Before this game time no routine is ready (every one waits for seconds); a start looks at the list again.
    private float _noneReadyBefore = float.NegativeInfinity;

    public int Count
    {
        get
        {
            var running = 0;
            foreach (var routine in _routines)
            {
                running += routine.IsRunning ? 1 : 0;
            }
            return running;
        }
    }

    internal Routine Start(Component owner, IEnumerator<Wait> steps) => Start(new Routine(owner, steps));

    internal Routine Start(Routine routine)
    {
        if (routine.WasStarted)
        {
            throw new InvalidOperationException("A prepared routine starts once; prepare another.");
        }
        routine.WasStarted = true;
        routine.IsRunning = true;
        routine.StartedFrame = clock.FrameCount;
        _routines.Add(routine);
        _noneReadyBefore = float.NegativeInfinity;
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine) => Finish(routine);

    internal void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                Finish(routine);
            }
        }
    }

    internal void Clear()
    {
        foreach (var routine in _routines)
        {
            routine.IsRunning = false;
        }
        _routines.Clear();
        _noneReadyBefore = float.NegativeInfinity;
    }

    internal void Step()
    {
        if (clock.Time < _noneReadyBefore && !_anyFinished)
        {
            return;
        }
        // A routine started during this frame has run its first step already and waits at least one frame.
        var earliest = float.PositiveInfinity;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning)
            {
                continue;
            }
            if (routine.StartedFrame != clock.FrameCount && IsReady(routine))
            {
                Advance(routine);
            }
            if (routine.IsRunning)
            {
                earliest = MathF.Min(earliest, routine.Current.Kind == WaitKind.Seconds ? routine.ResumeAt : float.NegativeInfinity);
            }
        }
        // Routines started by this pass's steps stand at the end of the list, so the minimum holds them too.
        _noneReadyBefore = earliest;
        if (_anyFinished)
        {
            _routines.RemoveAll(static r => !r.IsRunning);
            _anyFinished = false;
        }
    }

    private bool IsReady(Routine routine) => routine.Current.Kind switch
    {
        WaitKind.Seconds => clock.Time >= routine.ResumeAt,
        WaitKind.Load => routine.Current.Load!.IsDone,
        _ => true,
    };

    private void Advance(Routine routine)
    {
        if (routine.Owner.IsDestroyed || !routine.Steps.MoveNext())
        {
            Finish(routine);
            return;
        }
        if (!routine.IsRunning)
        {
            return; // the step stopped its own routine
        }
        routine.Current = routine.Steps.Current;
        if (routine.Current.Kind == WaitKind.Seconds)
        {
            routine.ResumeAt = clock.Time + routine.Current.Seconds;
        }
    }

    private void Finish(Routine routine)
    {
        routine.IsRunning = false;
        _anyFinished = true;
    }
}
