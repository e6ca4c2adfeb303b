using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// A tween started by <see cref="TweenRunner"/>. Settings chain and apply before the first step. The handle remembers
/// which use of the pooled tween it belongs to: once that tween completes or is killed the handle is inert, even when
/// the same object already runs another tween. <c>default</c> is inert too.
/// </summary>
public readonly struct TweenHandle
{
    private readonly PropertyTween? _tween;
    private readonly int _generation;

    internal TweenHandle(PropertyTween tween)
    {
        _tween = tween;
        _generation = tween.Generation;
    }

    /// <summary>True while the tween runs or waits on its delay (or its sequence); false once it completed or was killed.</summary>
    public bool IsActive => Live != null;

    internal PropertyTween? Live => _tween != null && _tween.IsLive(_generation) ? _tween : null;

    public TweenHandle SetEase(Ease ease)
    {
        var tween = Live;
        if (tween != null)
        {
            tween.SetEase(ease);
        }
        return this;
    }

    /// <summary>Turns this into a from-tween: the property jumps to the end value now and animates back to the value it had.</summary>
    public TweenHandle From()
    {
        var tween = Live;
        tween?.SetFrom(tween.To);
        return this;
    }

    /// <summary>From-tween of a three-axis kind: the property jumps to <paramref name="value"/> now and animates back to the value it had.</summary>
    public TweenHandle From(Vector3 value)
    {
        var tween = Live;
        if (tween != null)
        {
            if (tween.Axis >= 0)
            {
                throw new InvalidOperationException("A one-axis tween takes a float from-value.");
            }
            tween.SetFrom(value);
        }
        return this;
    }

    /// <summary>From-tween of a one-axis kind: the axis jumps to <paramref name="value"/> now and animates back to the value it had.</summary>
    public TweenHandle From(float value)
    {
        var tween = Live;
        if (tween != null)
        {
            if (tween.Axis < 0)
            {
                throw new InvalidOperationException("A three-axis tween takes a Vector3 from-value.");
            }
            tween.SetFrom(new Vector3(value, 0f, 0f));
        }
        return this;
    }

    /// <summary>The given value is an offset from the start value (for a from-tween, from the value the property had).</summary>
    public TweenHandle SetRelative()
    {
        Live?.SetRelative();
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before starting (inside a sequence: before its turn).</summary>
    public TweenHandle SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Marks a flight (something carried across the screen): with reduced motion it is quicker.</summary>
    public TweenHandle AsFlight()
    {
        Live?.SetFlight();
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all, or endlessly with -1.</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Live?.SetLoops(count, type);
        return this;
    }

    /// <summary>Called once the final value is written (inside a sequence: each time the tween finishes a forward pass).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        var tween = Live;
        if (tween != null)
        {
            tween.Completed = callback;
        }
        return this;
    }

    /// <summary>Stops the tween where it stands; with <paramref name="complete"/> it jumps to its final value and raises completion.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);
}
