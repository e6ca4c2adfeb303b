namespace SnackRush.Platform;

/// <summary>Calls of a component's operation by name after a delay; dropped with their component or scene.</summary>
public sealed class DelayedCalls(GameClock clock)
{
    // Room for a busy kitchen's calls from the start, so scheduling in play does not grow the lists.
    private readonly List<Entry> _entries = new(64);
    private readonly List<Entry> _due = new(64);

    public int PendingCount => _entries.Count;

    internal void Schedule(Component target, string operation, Action<Component> action, float delay)
    {
        var due = clock.Time + delay;
        _entries.Add(new Entry(target, operation, action, due, _sequence++));
        _earliestDue = MathF.Min(_earliestDue, due);
    }

    // No call is due before this (cancelled ones may leave it early): most frames need not read the list at all.
    private float _earliestDue = float.PositiveInfinity;

    internal void Cancel(Component target, string operation)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Target == target && _entries[i].Operation == operation)
            {
                _entries.RemoveAt(i);
            }
        }
    }

    internal void CancelAll(Component target)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Target == target)
            {
                _entries.RemoveAt(i);
            }
        }
    }

    internal bool IsPending(Component target, string operation)
    {
        foreach (var entry in _entries)
        {
            if (entry.Target == target && entry.Operation == operation)
            {
                return true;
            }
        }
        return false;
    }

    internal void RunDue()
    {
        // With no call the earliest due time is infinite: this one comparison skips the list.
        var now = clock.Time;
        if (now < _earliestDue)
        {
            return;
        }
        var earliest = float.PositiveInfinity;
        for (var i = 0; i < _entries.Count; i++)
        {
            var dueTime = _entries[i].DueTime;
            if (dueTime <= now)
            {
                _due.Add(_entries[i]);
                _entries.RemoveAt(i--);
            }
            else
            {
                earliest = MathF.Min(earliest, dueTime);
            }
        }
        _earliestDue = earliest;
        if (_due.Count == 0)
        {
            return;
        }
        // Earliest due first; equal times in the order they were scheduled.
        _due.Sort(static (a, b) => a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Sequence.CompareTo(b.Sequence));
        for (var i = 0; i < _due.Count; i++)
        {
            var entry = _due[i];
            if (!entry.Target.IsDestroyed)
            {
                entry.Action(entry.Target);
            }
        }
        _due.Clear();
    }

    internal void Clear()
    {
        _entries.Clear();
        _earliestDue = float.PositiveInfinity;
    }

    private long _sequence;

    private readonly record struct Entry(Component Target, string Operation, Action<Component> Action, float DueTime, long Sequence);
}
