namespace SnackRush.Platform;

/// <summary>
/// The components with a frame step, in creation order, and apart from them the awake ones, kept in the same order,
/// each with whether it runs (kept since the last change of activity anywhere). A frame reads only the awake array:
/// a component that sleeps until it is woken costs nothing, and one whose object is off costs one entry.
/// </summary>
internal sealed partial class FrameStepList
{
    private Component[] _all = new Component[64];
    private Awake[] _awake = new Awake[64];
    private int _awakeCount;

    // While a pass runs, the awake entry whose turn it is; an entry woken before it moves it on by one.
    private int _cursor = -1;

    // Entries put to sleep during a pass stay, flagged, until the pass ends, so the cursor keeps its meaning.
    private bool _sleepersFlagged;

    // Written so the reads in Touch are not optimised away.
    private int _touched;

    public int Count { get; private set; }

    /// <summary>The awake entries, of which those whose object is off are read but not run.</summary>
    public int AwakeCount => _awakeCount;

    public Component this[int index] => _all[index];

    public void Add(Component component)
    {
        if (Count == _all.Length)
        {
            Array.Resize(ref _all, Count * 2);
        }
        component.FrameStepSlot = Count;
        _all[Count++] = component;
        if (!component.FrameStepAsleep)
        {
            // The newest slot is the highest: it goes at the end, and a pass running now stops before it.
            InsertAwake(_awakeCount, component);
        }
    }

    public void Remove(Component component)
    {
        if (!Holds(component, out var slot))
        {
            return;
        }
        Array.Copy(_all, slot + 1, _all, slot, Count - slot - 1);
        _all[--Count] = null!;
        component.FrameStepSlot = -1;
        Renumber();
    }

    public void DropDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var component = _all[i];
            if (component.IsDestroyed)
            {
                component.FrameStepSlot = -1;
                continue;
            }
            _all[kept++] = component;
        }
        Array.Clear(_all, kept, Count - kept);
        Count = kept;
        Renumber();
    }

    /// <summary>Whether a component's frame step is skipped until it wakes; the list follows the component's own flag.</summary>
    public void SetAsleep(Component component, bool asleep)
    {
        if (!Holds(component, out var slot))
        {
            return;
        }
        var found = FindAwake(slot, out var at);
        if (asleep)
        {
            if (!found)
            {
                return;
            }
            if (_cursor >= 0)
            {
                _awake[at].Asleep = true;
                _sleepersFlagged = true;
            }
            else
            {
                RemoveAwake(at);
            }
        }
        else if (found)
        {
            // Put to sleep and woken again within one pass.
            _awake[at].Asleep = false;
        }
        else
        {
            InsertAwake(at, component);
            if (_cursor >= 0 && at <= _cursor)
            {
                // Its turn has passed this frame: the entry running now moved up one.
                _cursor++;
            }
        }
    }

    /// <summary>Has the component's "runs" answer made again at its next turn (its first frame step has run).</summary>
    public void Refresh(Component component)
    {
        if (Holds(component, out var slot) && FindAwake(slot, out var at))
        {
            _awake[at].Epoch = -1;
        }
    }

    private bool Holds(Component component, out int slot)
    {
        slot = component.FrameStepSlot;
        return slot >= 0 && slot < Count && _all[slot] == component;
    }

    /// <summary>Runs the frame step of every component listed when the pass began that is awake, alive, enabled and active.</summary>
    public void Run(IStepProfiler? timed)
    {
        var count = Count;
        Touch(count);
        try
        {
            for (_cursor = 0; _cursor < _awakeCount; _cursor++)
            {
                // Read again each time: a frame step may wake, add or put components to sleep, which moves the entries.
                ref var entry = ref _awake[_cursor];
                if (entry.Slot >= count)
                {
                    break;
                }
                if (entry.Asleep)
                {
                    continue;
                }
                var epoch = SceneObject.ActivityEpoch;
                if (entry.Epoch != epoch)
                {
                    var component = entry.Component;
                    entry.Runs = component.FirstFrameDone && component.IsActiveAndEnabled;
                    entry.Epoch = epoch;
                }
                if (entry.Runs)
                {
                    var component = entry.Component;
                    component.RunFrame();
                    timed?.FrameStepDone(component);
                }
            }
        }
        finally
        {
            _cursor = -1;
            if (_sleepersFlagged)
            {
                DropSleepers();
            }
        }
    }

    // Between two frames the renderer and the driver push the components out of every cache, and each one the pass
    // meets would stall it in turn. Reading a field of each that ran last time first lets those loads overlap.
    private void Touch(int count)
    {
        var sum = 0;
        for (var i = 0; i < _awakeCount; i++)
        {
            ref var entry = ref _awake[i];
            if (entry.Slot >= count)
            {
                break;
            }
            if (entry.Runs)
            {
                sum += entry.Component.FrameStepSlot;
            }
        }
        _touched = sum;
    }

    private struct Awake
    {
        public Component Component;
        public long Epoch;
        public int Slot;
        public bool Runs;
        public bool Asleep;
    }
}
