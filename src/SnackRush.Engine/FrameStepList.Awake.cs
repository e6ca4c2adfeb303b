namespace SnackRush.Platform;

/// <summary>The awake array: sorted by slot, so a pass over it keeps creation order.</summary>
internal sealed partial class FrameStepList
{
    /// <summary>Where <paramref name="slot"/> stands in the awake array, or where it would go.</summary>
    private bool FindAwake(int slot, out int at)
    {
        int low = 0, high = _awakeCount - 1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var here = _awake[middle].Slot;
            if (here == slot)
            {
                at = middle;
                return true;
            }
            if (here < slot)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        at = low;
        return false;
    }

    private void InsertAwake(int at, Component component)
    {
        if (_awakeCount == _awake.Length)
        {
            Array.Resize(ref _awake, _awakeCount * 2);
        }
        Array.Copy(_awake, at, _awake, at + 1, _awakeCount - at);
        _awake[at] = new Awake { Component = component, Slot = component.FrameStepSlot, Epoch = -1 };
        _awakeCount++;
    }

    private void RemoveAwake(int at)
    {
        Array.Copy(_awake, at + 1, _awake, at, _awakeCount - at - 1);
        _awake[--_awakeCount] = default;
    }

    private void DropSleepers()
    {
        _sleepersFlagged = false;
        Keep(static entry => !entry.Asleep);
    }

    /// <summary>After slots moved: drops the awake entries of components that left and renumbers the rest.</summary>
    private void Renumber()
    {
        for (var i = 0; i < Count; i++)
        {
            _all[i].FrameStepSlot = i;
        }
        Keep(static entry => entry.Component.FrameStepSlot >= 0);
        for (var i = 0; i < _awakeCount; i++)
        {
            _awake[i].Slot = _awake[i].Component.FrameStepSlot;
        }
    }

    private void Keep(Func<Awake, bool> keeps)
    {
        var kept = 0;
        var cursor = _cursor;
        for (var i = 0; i < _awakeCount; i++)
        {
            if (keeps(_awake[i]))
            {
                _awake[kept++] = _awake[i];
            }
            else if (i <= _cursor)
            {
                // Dropped during a pass (a scene loaded from a frame step): the one running now keeps its turn.
                cursor--;
            }
        }
        Array.Clear(_awake, kept, _awakeCount - kept);
        _awakeCount = kept;
        _cursor = cursor;
    }
}
