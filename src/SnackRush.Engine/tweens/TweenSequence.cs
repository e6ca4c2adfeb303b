namespace SnackRush.Platform;

/// <summary>
/// Pooled tweens played one after another. Each child fixes its start value the first time it plays; later passes
/// replay those same values (a restart puts every child back to its start, a back-and-forth pass runs them in reverse).
/// </summary>
internal sealed class TweenSequence(TweenRunner runner) : TweenItem(runner)
{
    // Room for a long sequence, so appending to a spare one allocates nothing.
    internal readonly List<PropertyTween> Children = new(16);

    private bool _started;
    private bool _backward;
    private int _index;
    private int _passesDone;

    /// <summary>Time spent in the current child, its own delay included.</summary>
    private float _childTime;

    // The last step sampled the current child within its span of _span seconds.
    private bool _parkable;
    private float _span;

    internal void Init()
    {
        ResetCommon();
        _started = false;
        _backward = false;
        _index = 0;
        _passesDone = 0;
        _childTime = 0f;
    }

    internal void Append(PropertyTween tween)
    {
        if (_started)
        {
            throw new InvalidOperationException("Tweens are appended to a sequence before its first step.");
        }
        if (tween.Runner != Runner || tween.Parent != null || tween.Begun)
        {
            throw new InvalidOperationException("Only a tween of the same scene that has not started and is in no other sequence can be appended.");
        }
        tween.Parent = this;
        Children.Add(tween);
        Runner.CompactDue();
    }

    internal void SetDelay(float seconds)
    {
        if (_started)
        {
            throw new InvalidOperationException("SetDelay must be set before the sequence's first step.");
        }
        if (!(seconds >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        }
        Delay = seconds;
        DelayLeft = seconds;
    }

    /// <summary>Reduced motion: an endless sequence puts its objects back where its first pass found them, a counted one ends on its final values.</summary>
    internal override void Rest()
    {
        if (Loops > 0)
        {
            Kill(complete: true);
            return;
        }
        // Last child first, so an object two children move ends where the first of them began.
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            Children[i].WriteRestingValue();
        }
        MarkDead();
    }

    internal override void Advance(float deltaTime)
    {
        _parkable = false;
        var dt = ConsumeDelay(deltaTime);
        if (dt < 0f)
        {
            return;
        }
        if (!_started)
        {
            if (Runner.Rests(this))
            {
                Rest();
                return;
            }
            _started = true;
            Phase = TweenPhase.Running;
        }
        var generation = Generation;
        while (true)
        {
            if (_backward ? _index < 0 : _index >= Children.Count)
            {
                if (EndPass())
                {
                    return;
                }
                continue;
            }
            var child = Children[_index];
            if (child.Phase == TweenPhase.Dead)
            {
                _index += _backward ? -1 : 1;
                _childTime = 0f;
                continue;
            }
            if (child.TargetGone)
            {
                MarkDead();
                return;
            }
            var span = child.Delay + child.Total;
            _childTime += dt;
            if (_childTime < span)
            {
                var local = _backward ? span - _childTime : _childTime;
                if (local >= child.Delay)
                {
                    if (!child.Begun)
                    {
                        child.Begin();
                    }
                    child.Sample(local - child.Delay);
                    _parkable = true;
                    _span = span;
                }
                return;
            }
            dt = _childTime - span;
            _childTime = 0f;
            if (_backward)
            {
                child.WriteStart();
                _index--;
                continue;
            }
            if (!child.Begun)
            {
                child.Begin();
            }
            child.Sample(child.Total);
            _index++;
            child.Completed?.Invoke();
            if (Generation != generation)
            {
                return;
            }
        }
    }

    internal override bool CanPark(out float time, out float span)
    {
        time = _childTime;
        span = _span;
        return _parkable && Phase == TweenPhase.Running && Children[_index].HoldsOnTheWay;
    }

    internal override void Unparked(float time)
    {
        _childTime = time;
        var child = Children[_index];
        child.HoldSample(_backward ? _span - time : time);
    }

    internal override bool StillHidden() => Children[_index].StillHidden();

    internal override void Kill(bool complete)
    {
        if (!complete)
        {
            MarkDead();
            return;
        }
        // Every child's end in playing order (children not yet begun start from where the one before left off),
        // then back to the starts when the last pass of a back-and-forth sequence runs in reverse.
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (child.Phase != TweenPhase.Dead && !child.Target.IsDestroyed)
            {
                if (!child.Begun)
                {
                    child.Begin();
                }
                child.Sample(child.Total);
            }
        }
        if (Loops > 0 && LoopType == LoopType.Yoyo && Loops % 2 == 0)
        {
            for (var i = Children.Count - 1; i >= 0; i--)
            {
                WriteStartIfLive(Children[i]);
            }
        }
        Finish();
    }

    internal override void MarkDead()
    {
        if (Phase is not (TweenPhase.Pending or TweenPhase.Running))
        {
            return;
        }
        base.MarkDead();
        for (var i = 0; i < Children.Count; i++)
        {
            Children[i].MarkDead();
        }
    }

    /// <summary>Finishes a pass: completes the sequence, or turns it for the next pass. True when this frame's stepping stops here.</summary>
    private bool EndPass()
    {
        _passesDone++;
        if (Loops > 0 && _passesDone >= Loops)
        {
            Finish();
            return true;
        }
        var empty = PassLength() <= 0f;
        if (LoopType == LoopType.Yoyo)
        {
            _backward = !_backward;
        }
        else
        {
            for (var i = Children.Count - 1; i >= 0; i--)
            {
                WriteStartIfLive(Children[i]);
            }
        }
        _index = _backward ? Children.Count - 1 : 0;
        _childTime = 0f;
        // An endless pass that takes no time would spin forever; it runs once a frame instead.
        return empty;
    }

    private float PassLength()
    {
        var length = 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (child.Phase != TweenPhase.Dead)
            {
                length += child.Delay + child.Total;
            }
        }
        return length;
    }

    private static void WriteStartIfLive(PropertyTween child)
    {
        if (child.Begun && child.Phase != TweenPhase.Dead && !child.Target.IsDestroyed)
        {
            child.WriteStart();
        }
    }

    private void Finish()
    {
        MarkDead();
        Completed?.Invoke();
    }
}
