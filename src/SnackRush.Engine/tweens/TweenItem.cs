namespace SnackRush.Platform;

internal enum TweenPhase
{
    /// <summary>In the pool.</summary>
    Free,

    /// <summary>Created; not stepped yet, or still inside its start delay.</summary>
    Pending,

    Running,

    /// <summary>Completed or killed; back to the pool at the end of the runner's pass.</summary>
    Dead,
}

/// <summary>What tweens and sequences share: a pooled identity checked by generation, a start delay, loops and completion.</summary>
internal abstract class TweenItem(TweenRunner runner)
{
    internal readonly TweenRunner Runner = runner;

    /// <summary>Raised every time the item dies, so handles taken before then go stale even after the object is reused.</summary>
    internal int Generation = 1;

    internal TweenPhase Phase;
    internal float Delay;
    internal float DelayLeft;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Action? Completed;

    /// <summary>The sequence this item plays in; such items are never stepped on their own.</summary>
    internal TweenSequence? Parent;

    /// <summary>Its clock runs in the runner's parked slots for now (see <see cref="TweenRunner"/>).</summary>
    internal bool Parked;

    internal bool IsLive(int generation) => Generation == generation && Phase is TweenPhase.Pending or TweenPhase.Running;

    internal abstract void Advance(float deltaTime);

    internal abstract void Kill(bool complete);

    /// <summary>Reduced motion: a loop stops, an endless one with its objects where it started, a counted one on its final values.</summary>
    internal abstract void Rest();

    /// <summary>
    /// Right after a step: whether the coming frames only move the clock at <paramref name="time"/> and hold a value
    /// for a hidden target, so the runner may run that clock alone, until it reaches <paramref name="span"/> seconds.
    /// A negative span is an endless loop's period: the clock wraps within it and never needs the item.
    /// </summary>
    internal abstract bool CanPark(out float time, out float span);

    /// <summary>Takes back the clock the runner ran while parked and brings the held value up to it.</summary>
    internal abstract void Unparked(float time);

    /// <summary>After a change of activity: whether what a parked item holds values for is still hidden (seen so as of now).</summary>
    internal abstract bool StillHidden();

    internal virtual void MarkDead()
    {
        if (Phase is TweenPhase.Pending or TweenPhase.Running)
        {
            Phase = TweenPhase.Dead;
            Generation++;
            Runner.CompactDue();
        }
        Runner.Unpark(this);
    }

    internal void SetLoops(int count, LoopType type)
    {
        Runner.Unpark(this);
        if (count == 0 || count < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are a count of 1 or more, or -1 for endless.");
        }
        Loops = count;
        LoopType = type;
    }

    /// <summary>Counts <paramref name="deltaTime"/> against the start delay; returns the time left over for the item itself, or a negative value while waiting.</summary>
    protected float ConsumeDelay(float deltaTime)
    {
        if (DelayLeft <= 0f)
        {
            return deltaTime;
        }
        DelayLeft -= deltaTime;
        if (DelayLeft > 0f)
        {
            return -1f;
        }
        var left = -DelayLeft;
        DelayLeft = 0f;
        return left;
    }

    protected void ResetCommon()
    {
        Phase = TweenPhase.Pending;
        Delay = 0f;
        DelayLeft = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Completed = null;
        Parent = null;
    }

    internal virtual void Clear()
    {
        Parked = false;
        Phase = TweenPhase.Free;
        Completed = null;
        Parent = null;
    }
}
