namespace SnackRush.Platform;

/// <summary>Calls of a component's operation by name after a delay; dropped with their component or scene.</summary>
public sealed class DelayedCalls(GameClock clock)
{
    // Room for a busy kitchen's calls from the start, so scheduling in play does not grow the lists.
    private readonly List<Entry> _entries = new(64);
    private readonly List<Entry> _due = new(64);

    public int PendingCount => _entries.Count;

    internal void Schedule(Component target, string operation, Action<Component> action, float delay) =>
        _entries.Add(new Entry(target, operation, action, clock.Time + delay, _sequence++));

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
        if (_entries.Count == 0)
        {
            return;
        }
        var now = clock.Time;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].DueTime <= now)
            {
                _due.Add(_entries[i]);
                _entries.RemoveAt(i--);
            }
        }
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

    internal void Clear() => _entries.Clear();

    private long _sequence;

    private readonly record struct Entry(Component Target, string Operation, Action<Component> Action, float DueTime, long Sequence);
}
