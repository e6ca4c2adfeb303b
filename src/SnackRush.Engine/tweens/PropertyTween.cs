using System.Numerics;

namespace SnackRush.Platform;

internal enum TweenProperty
{
    Position,
    LocalPosition,
    LocalScale,
    LocalRotation,
}

/// <summary>
/// One pooled tween of a scene object's placement. Values of one-axis tweens live in the X component of
/// <see cref="Start"/>, <see cref="End"/> and <see cref="To"/>; the other axes of the property are left alone.
/// </summary>
internal sealed class PropertyTween(TweenRunner runner) : TweenItem(runner)
{
    internal SceneObject Target = null!;
    internal TweenProperty Property;

    /// <summary>0, 1 or 2 for one axis; -1 for all three.</summary>
    internal int Axis;

    internal Vector3 To;
    internal Vector3 Start;
    internal Vector3 End;
    internal float Duration;
    internal Ease Ease;
    internal bool Relative;
    internal bool Begun;

    /// <summary>Elapsed time since the start (after the delay); kept within one period for endless loops.</summary>
    internal float Time;

    private bool _isFrom;
    private Vector3 _fromGiven;
    private Vector3 _before;

    // Fixed when the tween begins: what one step writes, and the lengths the step divides by.
    private WriteKind _write;

    // Whether the target was hidden (alive, not active in the hierarchy) as of activity change _activityAsOf.
    // Nothing changes that answer without a new activity number, so most frames leave the target unread.
    private long _activityAsOf;
    private bool _targetHidden;

    // A local value written while the target is hidden waits here; the target applies it the moment anything reads
    // or writes its placement, and this tween applies it when it ends. Idle loops of hidden screens cost a frame
    // only the tween itself.
    private bool _holding;
    private Vector3 _held;

    // The last step wrote a value on the way (not a start, an end or a wait): the next ones will too until the span ends.
    private bool _parkable;
    private float _period;
    private float _perDuration;

    /// <summary>The property and axis a tween writes, as one value to switch on.</summary>
    private enum WriteKind : byte
    {
        Position,
        LocalPosition,
        LocalScale,
        LocalRotation,
        PositionAxis,
        LocalPositionAxis,
        LocalScaleAxis,
        LocalRotationAxis,
    }

    internal float Total => Loops > 0 ? Duration * Loops : float.PositiveInfinity;

    internal void Init(SceneObject target, TweenProperty property, int axis, Vector3 to, float duration)
    {
        ResetCommon();
        Target = target;
        Property = property;
        Axis = axis;
        To = to;
        Duration = duration;
        Ease = Ease.Linear;
        Relative = false;
        Begun = false;
        Time = 0f;
        _isFrom = false;
        _write = (WriteKind)((int)property + (axis < 0 ? 0 : 4));
        _activityAsOf = -1;
        _targetHidden = false;
        _holding = false;
    }

    /// <summary>Whether the target is known to be alive and hidden without reading it (no activity change since it was seen so).</summary>
    internal bool TargetKnownHidden => _targetHidden && _activityAsOf == SceneObject.ActivityEpoch;

    /// <summary>Whether the target has been destroyed; left unread while it is known to be hidden (a destroy is an activity change).</summary>
    internal bool TargetGone => !TargetKnownHidden && Target.IsDestroyed;

    private bool TargetHidden()
    {
        var epoch = SceneObject.ActivityEpoch;
        if (_activityAsOf != epoch)
        {
            _targetHidden = !Target.IsDestroyed && !Target.ActiveInHierarchy;
            _activityAsOf = epoch;
        }
        return _targetHidden;
    }

    internal void SetEase(Ease ease)
    {
        // Values already held were eased the old way.
        Runner.Unpark(Parent ?? (TweenItem)this);
        Ease = ease;
    }

    internal void SetFrom(Vector3 given)
    {
        RequireNotBegun("From");
        if (!_isFrom)
        {
            _before = Read();
            _isFrom = true;
        }
        _fromGiven = given;
        ApplyFrom();
    }

    internal void SetRelative()
    {
        RequireNotBegun("SetRelative");
        Relative = true;
        if (_isFrom)
        {
            ApplyFrom();
        }
    }

    internal void SetDelay(float seconds)
    {
        RequireNotBegun("SetDelay");
        if (!(seconds >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        }
        Delay = seconds;
        DelayLeft = seconds;
    }

    /// <summary>Fixes the start and end values: a from-tween has them already, any other starts where its target stands now.</summary>
    internal void Begin()
    {
        Begun = true;
        Phase = TweenPhase.Running;
        if (Runner.Display.ReducedMotion)
        {
            Ease = Easing.WithoutOvershoot(Ease);
        }
        _period = LoopType == LoopType.Yoyo ? 2f * Duration : Duration;
        _perDuration = Duration > 0f ? 1f / Duration : 0f;
        if (_isFrom)
        {
            return;
        }
        Start = Read();
        End = Relative ? Start + To : To;
    }

    internal override void Advance(float deltaTime)
    {
        _parkable = false;
        if (TargetGone)
        {
            MarkDead();
            return;
        }
        var dt = DelayLeft > 0f ? ConsumeDelay(deltaTime) : deltaTime;
        if (dt < 0f)
        {
            return;
        }
        if (!Begun)
        {
            if (Runner.Rests(this))
            {
                Rest();
                return;
            }
            Begin();
        }
        var time = Time + dt;
        if (Loops > 0)
        {
            if (time >= Total)
            {
                Time = time;
                Sample(Total);
                Finish();
                return;
            }
        }
        else if (time >= _period && _period > 0f)
        {
            // Endless: kept within one period (a frame is far shorter than a period, so one subtraction nearly always does).
            time -= _period;
            if (time >= _period)
            {
                time %= _period;
            }
        }
        Time = time;
        if (Duration > 0f)
        {
            Write(ValueOnTheWay(time));
            _parkable = true;
            return;
        }
        Sample(time);
    }

    /// <summary>The value at <paramref name="time"/>, within the tween's span: the pass and its progress need no further wrapping.</summary>
    private Vector3 ValueOnTheWay(float time)
    {
        var passes = time * _perDuration;
        var pass = (int)passes;
        var progress = MathF.Min(passes - pass, 1f);
        var backward = LoopType == LoopType.Yoyo && (pass & 1) == 1;
        var eased = Ease == Ease.Linear ? (backward ? 1f - progress : progress) : Easing.Evaluate(Ease, backward ? 1f - progress : progress);
        return (Start * (1f - eased)) + (End * eased);
    }

    internal override bool CanPark(out float time, out float span)
    {
        time = Time;
        // An endless loop wraps its clock within one period; a counted one ends at its total.
        span = Loops < 0 ? -_period : Total;
        return _parkable && _holding && Phase == TweenPhase.Running && Parent is null && TargetKnownHidden;
    }

    internal override void Unparked(float time)
    {
        Time = time;
        _held = ValueOnTheWay(time);
    }

    internal override bool StillHidden() => TargetHidden();

    /// <summary>Whether this tween holds a value for its hidden target, written on the way at the sequence's <paramref name="time"/>.</summary>
    internal bool HoldsOnTheWay => _holding && Begun && Delay == 0f && TargetKnownHidden;

    /// <summary>Brings the held value up to <paramref name="time"/>, as <see cref="Sample"/> would have written it.</summary>
    internal void HoldSample(float time) => _held = SampleValue(time);

    internal override void Kill(bool complete)
    {
        if (!complete)
        {
            MarkDead();
            return;
        }
        if (!Target.IsDestroyed)
        {
            if (!Begun)
            {
                Begin();
            }
            WriteFinal();
        }
        Finish();
    }

    /// <summary>Writes the value at <paramref name="time"/> seconds after the start, loops included.</summary>
    internal void Sample(float time) => Write(SampleValue(time));

    private Vector3 SampleValue(float time)
    {
        int pass;
        float progress;
        if (Duration <= 0f)
        {
            pass = Loops > 0 ? Loops - 1 : 0;
            progress = 1f;
        }
        else if (Loops > 0 && time >= Total)
        {
            pass = Loops - 1;
            progress = 1f;
        }
        else
        {
            if (Loops < 0)
            {
                var period = LoopType == LoopType.Yoyo ? 2f * Duration : Duration;
                if (time >= period)
                {
                    time %= period;
                }
            }
            pass = (int)(time / Duration);
            progress = Math.Clamp((time - (pass * Duration)) / Duration, 0f, 1f);
        }
        var backward = LoopType == LoopType.Yoyo && (pass & 1) == 1;
        var eased = Easing.Evaluate(Ease, backward ? 1f - progress : progress);
        // This form gives the start and end values exactly at 0 and 1.
        return (Start * (1f - eased)) + (End * eased);
    }

    /// <summary>The value the tween would finish at; endless tweens take their end value.</summary>
    internal void WriteFinal()
    {
        if (Loops < 0)
        {
            Write(End);
        }
        else
        {
            Sample(Total);
        }
    }

    internal void WriteStart() => Write(Start);

    /// <summary>A flight: with reduced motion it takes <see cref="DisplaySettings.ReducedFlightShare"/> of its time.</summary>
    internal void SetFlight()
    {
        RequireNotBegun("AsFlight");
        if (Runner.Display.ReducedMotion)
        {
            Duration *= DisplaySettings.ReducedFlightShare;
        }
    }

    /// <summary>
    /// A looping tween under reduced motion: an endless loop leaves its object where it started (a from-tween's object
    /// back where it was), a counted one ends at once on its final value.
    /// </summary>
    internal override void Rest()
    {
        if (Loops > 0)
        {
            Kill(complete: true);
            return;
        }
        WriteRestingValue();
        MarkDead();
    }

    /// <summary>Where an endless loop leaves its object: a from-tween's back where it was, any other where the tween began.</summary>
    internal void WriteRestingValue()
    {
        if (_isFrom)
        {
            Write(End);
        }
        else if (Begun)
        {
            Write(Start);
        }
    }

    internal override void MarkDead()
    {
        base.MarkDead();
        ApplyHeldOnTarget();
    }

    internal override void Clear()
    {
        ApplyHeldOnTarget();
        base.Clear();
        Target = null!;
    }

    /// <summary>Puts the held value on the target; called by the target, which has let go of this tween already.</summary>
    internal void WriteHeld()
    {
        Runner.Unpark(Parent ?? (TweenItem)this);
        _holding = false;
        WriteNow(_held);
    }

    private void ApplyHeldOnTarget()
    {
        if (_holding)
        {
            Target.ApplyHeldWrite();
        }
    }

    private void Finish()
    {
        MarkDead();
        // Read after the value is written and the tween is dead, so the callback may start or kill anything.
        Completed?.Invoke();
    }

    private void ApplyFrom()
    {
        Start = Relative ? _before + _fromGiven : _fromGiven;
        End = _before;
        Write(Start);
    }

    private void RequireNotBegun(string setting)
    {
        if (Begun)
        {
            throw new InvalidOperationException($"{setting} must be set before the tween's first step.");
        }
    }

    private Vector3 ReadFull() => Property switch
    {
        TweenProperty.Position => Target.Position,
        TweenProperty.LocalPosition => Target.LocalPosition,
        TweenProperty.LocalScale => Target.LocalScale,
        _ => Target.LocalRotation,
    };

    private Vector3 Read()
    {
        if (Axis < 0)
        {
            return ReadFull();
        }
        return new Vector3(Component(ReadFull(), Axis), 0f, 0f);
    }

    private void Write(Vector3 value)
    {
        // World moves depend on the parent at the time of writing, so only local values wait.
        if (_write is not (WriteKind.Position or WriteKind.PositionAxis) && TargetHidden())
        {
            if (!_holding)
            {
                Target.HoldWrite(this);
                _holding = true;
            }
            _held = value;
            return;
        }
        WriteNow(value);
    }

    private void WriteNow(Vector3 value)
    {
        switch (_write)
        {
            case WriteKind.Position:
                Target.Position = value;
                break;
            case WriteKind.LocalPosition:
                Target.LocalPosition = value;
                break;
            case WriteKind.LocalScale:
                Target.LocalScale = value;
                break;
            case WriteKind.LocalRotation:
                Target.LocalRotation = value;
                break;
            case WriteKind.PositionAxis:
                Target.Position = WithAxis(Target.Position, value.X);
                break;
            case WriteKind.LocalPositionAxis:
                Target.LocalPosition = WithAxis(Target.LocalPosition, value.X);
                break;
            case WriteKind.LocalScaleAxis:
                Target.LocalScale = WithAxis(Target.LocalScale, value.X);
                break;
            default:
                Target.LocalRotation = WithAxis(Target.LocalRotation, value.X);
                break;
        }
    }

    private Vector3 WithAxis(Vector3 full, float value)
    {
        switch (Axis)
        {
            case 0:
                full.X = value;
                break;
            case 1:
                full.Y = value;
                break;
            default:
                full.Z = value;
                break;
        }
        return full;
    }

    private static float Component(Vector3 value, int axis) => axis switch
    {
        0 => value.X,
        1 => value.Y,
        _ => value.Z,
    };
}
