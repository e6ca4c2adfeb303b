using SnackRush.UI;

namespace SnackRush.Customers;

/// <summary>What shows of a customer's state (face, bob, patience bar), stepped right after the customer.</summary>
internal interface ICustomerLook
{
    /// <summary>One frame of the look, at game time <paramref name="time"/>.</summary>
    void Step(float time, bool reducedMotion);

    /// <summary>The look's component, for whether the frame pass would run it.</summary>
    Component Component { get; }

    /// <summary>Reads a field of each object its step meets, so their loads start together; returns any of them.</summary>
    int Touch();
}

/// <summary>
/// Steps every customer and its look in one pass, in the order the customers were first sent in, as the frame pass
/// would meet them one by one. Between frames the caches are emptied, and each component the pass visits stalls it
/// on its own; here the clock and the display are read once per frame, and whether each customer runs is kept until
/// something turns on or off.
/// </summary>
public sealed class CustomerSteps : Component
{
    private Entry[] _entries = new Entry[8];
    private int _count;

    /// <summary>A customer created in play joins the pass; its own frame step then sleeps.</summary>
    internal void Join(Customer customer)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
        }
        _entries[_count++] = new Entry { Customer = customer, Look = customer.Look, Epoch = -1 };
    }

    /// <summary>
    /// A customer or its look is past its first frame: whether it runs is asked again. Passing the first frame turns
    /// nothing on or off, so the stamp kept with the answer does not move for it.
    /// </summary>
    internal void Refresh(Customer customer)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Customer == customer)
            {
                _entries[i].Epoch = -1;
            }
        }
    }

    protected override void OnFrame()
    {
        var engine = Engine;
        var deltaTime = engine.Clock.DeltaTime;
        var time = engine.Clock.Time;
        var reducedMotion = engine.Display.ReducedMotion;
        var ui = UIManager.Instance;
        // Read at the start, as the frame pass does: a customer created meanwhile waits for its first frame.
        var count = _count;
        Touch(count);
        for (var i = 0; i < count; i++)
        {
            ref var entry = ref _entries[i];
            Refresh(ref entry);
            if (entry.CustomerRuns && ui.m_SelectedMenu is EnumMenus.GamePlay or EnumMenus.LevelComplete)
            {
                entry.Customer.CustomerBehaviour(deltaTime);
            }
            // The step may have sent the customer back to the pool: its look then stops with it.
            Refresh(ref entry);
            if (entry.LookRuns)
            {
                entry.Look!.Step(time, reducedMotion);
            }
        }
    }

    // Between two frames the renderer and the driver push all of this out of every cache, and each object a step
    // meets would stall it in turn. Reading a field of each that ran last time first lets those loads overlap.
    private void Touch(int count)
    {
        var sum = 0;
        for (var i = 0; i < count; i++)
        {
            ref var entry = ref _entries[i];
            if (entry.CustomerRuns)
            {
                var customer = entry.Customer;
                sum += (int)customer.m_CustomerState + (customer.m_ImgTimer?.ChildCount ?? 0) + (customer.m_Animator?.PlayCount ?? 0);
            }
            if (entry.LookRuns)
            {
                sum += entry.Look!.Touch();
            }
        }
        _touched = sum;
    }

    // Written so the reads in Touch are not optimised away.
    private int _touched;

    private static void Refresh(ref Entry entry)
    {
        var stamp = SceneObject.ActivityStamp;
        if (entry.Epoch == stamp)
        {
            return;
        }
        entry.Epoch = stamp;
        entry.CustomerRuns = entry.Customer.FrameStepWouldRun;
        entry.LookRuns = entry.Look is { } look && look.Component.FrameStepWouldRun;
    }

    private struct Entry
    {
        public Customer Customer;
        public ICustomerLook? Look;
        public long Epoch;
        public bool CustomerRuns;
        public bool LookRuns;
    }
}
