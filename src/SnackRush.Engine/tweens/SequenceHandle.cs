namespace SnackRush.Platform;

/// <summary>A sequence started by <see cref="TweenRunner.Sequence"/>, checked by generation like <see cref="TweenHandle"/>.</summary>
public readonly struct SequenceHandle
{
    private readonly TweenSequence? _sequence;
    private readonly int _generation;

    internal SequenceHandle(TweenSequence sequence)
    {
        _sequence = sequence;
        _generation = sequence.Generation;
    }

    public bool IsActive => Live != null;

    private TweenSequence? Live => _sequence != null && _sequence.IsLive(_generation) ? _sequence : null;

    /// <summary>Plays <paramref name="tween"/> after the ones appended before; from now on it runs only as part of this sequence.</summary>
    public SequenceHandle Append(TweenHandle tween)
    {
        var sequence = Live;
        if (sequence != null)
        {
            var child = tween.Live ?? throw new InvalidOperationException("The tween to append has already completed or been killed.");
            sequence.Append(child);
        }
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before the first pass.</summary>
    public SequenceHandle SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays the whole sequence <paramref name="count"/> times in all, or endlessly with -1.</summary>
    public SequenceHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Live?.SetLoops(count, type);
        return this;
    }

    public SequenceHandle OnComplete(Action callback)
    {
        var sequence = Live;
        if (sequence != null)
        {
            sequence.Completed = callback;
        }
        return this;
    }

    /// <summary>Stops the sequence where it stands; with <paramref name="complete"/> every tween jumps to its final value and completion is raised.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);
}
