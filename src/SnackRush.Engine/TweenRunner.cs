using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// The tweens and sequences of one scene, advanced once per frame by the clock's frame time (after the routines)
/// and all killed when the scene unloads. Tweens and sequences are pooled: after warm-up none of this allocates.
/// With reduced motion (<see cref="DisplaySettings.ReducedMotion"/>) overshooting eases settle without overshoot and
/// looping tweens rest: an endless one never moves, a counted one ends at once on its final value.
/// </summary>
public sealed partial class TweenRunner(GameClock clock, DisplaySettings? display = null)
{
    // Sized for a busy screen and filled as the scene is made, so no tween or sequence started in play is built.
    private const int SpareTweens = 128;
    private const int SpareSequences = 32;

    private readonly List<TweenItem> _items = new(SpareTweens);
    private readonly Stack<PropertyTween> _freeTweens = new(SpareTweens);
    private readonly Stack<TweenSequence> _freeSequences = new(SpareSequences);
    private bool _stepping;

    /// <summary>Makes the spare tweens and sequences now, while a scene is made, so starting them in play allocates nothing.</summary>
    internal void Prewarm()
    {
        while (_freeTweens.Count < SpareTweens)
        {
            _freeTweens.Push(new PropertyTween(this));
        }
        while (_freeSequences.Count < SpareSequences)
        {
            _freeSequences.Push(new TweenSequence(this));
        }
    }

    public GameClock Clock { get; } = clock;

    public DisplaySettings Display { get; } = display ?? new DisplaySettings();

    /// <summary>Whether a looping item should rest instead of playing (reduced motion).</summary>
    internal bool Rests(TweenItem item) => item.Loops != 1 && Display.ReducedMotion;

    /// <summary>Moves the world position to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public TweenHandle Move(SceneObject target, Vector3 to, float duration) => Start(target, TweenProperty.Position, -1, to, duration);

    public TweenHandle MoveX(SceneObject target, float to, float duration) => Start(target, TweenProperty.Position, 0, Scalar(to), duration);

    public TweenHandle MoveY(SceneObject target, float to, float duration) => Start(target, TweenProperty.Position, 1, Scalar(to), duration);

    public TweenHandle MoveZ(SceneObject target, float to, float duration) => Start(target, TweenProperty.Position, 2, Scalar(to), duration);

    /// <summary>Moves the position relative to the parent to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public TweenHandle MoveLocal(SceneObject target, Vector3 to, float duration) => Start(target, TweenProperty.LocalPosition, -1, to, duration);

    public TweenHandle MoveLocalX(SceneObject target, float to, float duration) => Start(target, TweenProperty.LocalPosition, 0, Scalar(to), duration);

    public TweenHandle MoveLocalY(SceneObject target, float to, float duration) => Start(target, TweenProperty.LocalPosition, 1, Scalar(to), duration);

    public TweenHandle MoveLocalZ(SceneObject target, float to, float duration) => Start(target, TweenProperty.LocalPosition, 2, Scalar(to), duration);

    /// <summary>Tweens the local scale.</summary>
    public TweenHandle Scale(SceneObject target, Vector3 to, float duration) => Start(target, TweenProperty.LocalScale, -1, to, duration);

    /// <summary>Tweens the local rotation, Euler angles in degrees.</summary>
    public TweenHandle Rotate(SceneObject target, Vector3 to, float duration) => Start(target, TweenProperty.LocalRotation, -1, to, duration);

    /// <summary>An empty sequence; append tweens to it before its first step.</summary>
    public SequenceHandle Sequence()
    {
        var sequence = _freeSequences.Count > 0 ? _freeSequences.Pop() : new TweenSequence(this);
        sequence.Init();
        Add(sequence);
        return new SequenceHandle(sequence);
    }

    /// <summary>Tweens and sequences running or waiting, a sequence counting once with its tweens.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Parent is null && item.Phase is TweenPhase.Pending or TweenPhase.Running)
                {
                    count++;
                }
            }
            return count;
        }
    }

    internal void Step()
    {
        if (_items.Count == 0)
        {
            return;
        }
        var deltaTime = Clock.DeltaTime;
        // Items started by callbacks during this pass wait for the next frame; killed ones are skipped.
        var count = _items.Count;
        UnparkIfActivityChanged();
        Touch(count);
        _stepping = true;
        try
        {
            RestLoopsIfMotionReduced(count);
            for (var i = 0; i < count; i++)
            {
                if (_slots[i].Parked)
                {
                    if (_slots[i].Advance(deltaTime))
                    {
                        continue;
                    }
                    Unpark(i);
                }
                var item = _items[i];
                if (item.Parent is null && item.Phase is TweenPhase.Pending or TweenPhase.Running)
                {
                    item.Advance(deltaTime);
                    TryPark(i, item);
                }
            }
        }
        finally
        {
            _stepping = false;
            if (_compactDue)
            {
                Compact();
            }
        }
    }

    // Reduced motion as the last step saw it: loops that start later rest at their start, those already playing here.
    private bool _motionReduced;

    /// <summary>The player has just switched reduced motion on: the loops already playing rest now, not at the next scene.</summary>
    private void RestLoopsIfMotionReduced(int count)
    {
        var reduced = Display.ReducedMotion;
        if (reduced == _motionReduced)
        {
            return;
        }
        _motionReduced = reduced;
        if (!reduced)
        {
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            if (item.Parent is null && Rests(item) && item.Phase is TweenPhase.Pending or TweenPhase.Running)
            {
                if (_slots[i].Parked)
                {
                    Unpark(i);
                }
                item.Rest();
            }
        }
    }

    /// <summary>An item died or joined a sequence: the list drops it at the end of the pass.</summary>
    internal void CompactDue() => _compactDue = true;

    private bool _compactDue;

    // Between two frames the tweens and what they move fall out of every cache; reading each one's target first
    // lets those loads overlap instead of stalling the pass at every tween in turn.
    private void Touch(int count)
    {
        var active = 0;
        for (var i = 0; i < count; i++)
        {
            if (!_slots[i].Parked && _items[i] is PropertyTween { Target: { } target } tween && !tween.TargetKnownHidden && !target.IsDestroyed)
            {
                active++;
            }
        }
        _touched = active;
    }

    private int _touched;

    internal void KillAll()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].MarkDead();
        }
        if (!_stepping)
        {
            Compact();
        }
    }

    private TweenHandle Start(SceneObject target, TweenProperty property, int axis, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!(duration >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration is zero or more seconds.");
        }
        var tween = _freeTweens.Count > 0 ? _freeTweens.Pop() : new PropertyTween(this);
        tween.Init(target, property, axis, to, duration);
        Add(tween);
        return new TweenHandle(tween);
    }

    /// <summary>Drops dead items and appended tweens from the list, returning the dead to their pools; keeps the order of the rest.</summary>
    private void Compact()
    {
        _compactDue = false;
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Phase == TweenPhase.Free || item.Parent != null)
            {
                // Already returned with its sequence, or playing inside one.
                continue;
            }
            if (item.Phase == TweenPhase.Dead)
            {
                Release(item);
                continue;
            }
            _slots[kept] = _slots[i];
            _items[kept++] = item;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }

    private void Release(TweenItem item)
    {
        if (item is TweenSequence sequence)
        {
            for (var i = 0; i < sequence.Children.Count; i++)
            {
                var child = sequence.Children[i];
                child.Clear();
                _freeTweens.Push(child);
            }
            sequence.Children.Clear();
            sequence.Clear();
            _freeSequences.Push(sequence);
        }
        else if (item is PropertyTween tween)
        {
            tween.Clear();
            _freeTweens.Push(tween);
        }
    }

    private static Vector3 Scalar(float value) => new(value, 0f, 0f);
}
