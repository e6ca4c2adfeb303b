namespace SnackRush.Platform;

/// <summary>
/// Parked items: a screen kept hidden in the scene (the map under a kitchen) still runs its idle loops, and every frame
/// would read each tween, each target and their lists only to hold a value nobody draws. Once a step shows that the
/// coming frames would only move the item's clock and hold a value for a hidden target (see
/// <see cref="TweenItem.CanPark"/>), the clock runs here instead, in one slot per item packed in the items' order, and
/// the item is left unread. It comes back, with its clock and held value brought up to date, when its span ends,
/// when anything reads or writes its target, when it is killed or changed, and when a change of activity shows it.
/// </summary>
public sealed partial class TweenRunner
{
    private Slot[] _slots = new Slot[SpareTweens + SpareSequences];
    private int _parked;
    private long _parkedEpoch;

    /// <summary>Items whose clocks run in the slots now.</summary>
    internal int ParkedCount => _parked;

    private void Add(TweenItem item)
    {
        _items.Add(item);
        if (_slots.Length < _items.Count)
        {
            Array.Resize(ref _slots, _items.Capacity);
        }
        _slots[_items.Count - 1] = default;
    }

    private void TryPark(int index, TweenItem item)
    {
        if (!item.CanPark(out var time, out var span))
        {
            return;
        }
        // Every parked target was seen hidden as of one activity change, so one number says when to look again.
        var epoch = SceneObject.ActivityEpoch;
        if (_parked > 0 && epoch != _parkedEpoch)
        {
            return;
        }
        _parkedEpoch = epoch;
        _parked++;
        item.Parked = true;
        _slots[index] = new Slot(time, span);
    }

    private void UnparkIfActivityChanged()
    {
        var epoch = SceneObject.ActivityEpoch;
        if (_parked == 0 || epoch == _parkedEpoch)
        {
            return;
        }
        // Most changes are elsewhere: an item whose target is still hidden stays parked, its clock untouched.
        for (var i = 0; i < _items.Count && _parked > 0; i++)
        {
            if (_slots[i].Parked && !_items[i].StillHidden())
            {
                Unpark(i);
            }
        }
        _parkedEpoch = epoch;
    }

    /// <summary>Brings <paramref name="item"/> back to its own steps if it is parked.</summary>
    internal void Unpark(TweenItem item)
    {
        if (!item.Parked)
        {
            return;
        }
        for (var i = 0; i < _items.Count; i++)
        {
            if (ReferenceEquals(_items[i], item) && _slots[i].Parked)
            {
                Unpark(i);
                return;
            }
        }
    }

    private void Unpark(int index)
    {
        var item = _items[index];
        _slots[index].Parked = false;
        _parked--;
        item.Parked = false;
        item.Unparked(_slots[index].Time);
    }

    private struct Slot(float time, float span)
    {
        public float Time = time;
        public readonly float Span = span;
        public bool Parked = true;

        /// <summary>One frame of the clock, as the item's own step would count it; false when the item must step itself.</summary>
        public bool Advance(float deltaTime)
        {
            var time = Time + deltaTime;
            if (Span < 0f)
            {
                var period = -Span;
                if (time >= period)
                {
                    time -= period;
                    if (time >= period)
                    {
                        time %= period;
                    }
                }
                Time = time;
                return true;
            }
            if (time >= Span)
            {
                return false;
            }
            Time = time;
            return true;
        }
    }
}
