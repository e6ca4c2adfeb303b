namespace SnackRush.Platform;

/// <summary>
/// The components with a frame step, in creation order, each with whether it runs (kept since the last change of
/// activity anywhere) and whether it sleeps. A quiet frame reads this one array and touches only the components
/// that run: one whose object is off, or that sleeps until it is woken, costs nothing.
/// </summary>
internal sealed class FrameStepList
{
    private Entry[] _entries = new Entry[64];

    // Written so the reads in Touch are not optimised away.
    private int _touched;

    public int Count { get; private set; }

    public Component this[int index] => _entries[index].Component;

    public void Add(Component component)
    {
        if (Count == _entries.Length)
        {
            Array.Resize(ref _entries, Count * 2);
        }
        component.FrameStepSlot = Count;
        _entries[Count++] = new Entry { Component = component, Epoch = -1, Asleep = component.FrameStepAsleep };
    }

    public void Remove(Component component)
    {
        if (!Holds(component, out var slot))
        {
            return;
        }
        Array.Copy(_entries, slot + 1, _entries, slot, Count - slot - 1);
        _entries[--Count] = default;
        component.FrameStepSlot = -1;
        Renumber(slot);
    }

    public void DropDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var entry = _entries[i];
            if (entry.Component.IsDestroyed)
            {
                entry.Component.FrameStepSlot = -1;
                continue;
            }
            _entries[kept++] = entry;
        }
        Array.Clear(_entries, kept, Count - kept);
        Count = kept;
        Renumber(0);
    }

    /// <summary>Whether a component's frame step is skipped until it wakes; the entry follows the component's own flag.</summary>
    public void SetAsleep(Component component, bool asleep)
    {
        if (Holds(component, out var slot))
        {
            _entries[slot].Asleep = asleep;
        }
    }

    private bool Holds(Component component, out int slot)
    {
        slot = component.FrameStepSlot;
        return slot >= 0 && slot < Count && _entries[slot].Component == component;
    }

    /// <summary>Runs the frame step of every component listed when the pass began that is awake, alive, enabled and active.</summary>
    public void Run(IStepProfiler? timed)
    {
        var count = Count;
        Touch(count);
        for (var i = 0; i < count; i++)
        {
            // Read again each time: a frame step may add components, which can move the entries.
            ref var entry = ref _entries[i];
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

    // Between two frames the renderer and the driver push the components out of every cache, and each one the pass
    // meets would stall it in turn. Reading a field of each that ran last time first lets those loads overlap.
    private void Touch(int count)
    {
        var sum = 0;
        for (var i = 0; i < count; i++)
        {
            ref var entry = ref _entries[i];
            if (entry.Runs && !entry.Asleep)
            {
                sum += entry.Component.FrameStepSlot;
            }
        }
        _touched = sum;
    }

    private void Renumber(int from)
    {
        for (var i = from; i < Count; i++)
        {
            _entries[i].Component.FrameStepSlot = i;
        }
    }

    private struct Entry
    {
        public Component Component;
        public long Epoch;
        public bool Runs;
        public bool Asleep;
    }
}
