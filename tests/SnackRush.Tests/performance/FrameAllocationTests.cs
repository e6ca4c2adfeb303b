/*
 * Measures the bytes allocated by kitchen frames and requires exactly zero once warm. Each test
 * sets up a kitchen, plays it long enough for first-use allocations to be over, then runs the same
 * frame or tap cycle again under the allocation counter. Where sounds pile up in the harness's own
 * record, that list is given room beforehand so its growth isn't counted.
 */
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Performance;

/// <summary>A playing frame allocates nothing once warm: allocation counts are exact, so they are asserted here (speed lives in the benchmarks).</summary>
public class FrameAllocationTests
{
    /// <summary>Four customers waiting, every grill cooking and every soda machine filling, for as long as the test runs.</summary>
    internal static KitchenFixture BusyKitchen() => MakeBusy(KitchenFixture.Open());

    /// <summary>Seats four waiting customers and sets every grill cooking and every soda machine filling, for good.</summary>
    internal static KitchenFixture MakeBusy(KitchenFixture fixture)
    {
        for (var i = 0; i < 4; i++)
        {
            var customer = fixture.SeatCustomer(i, 0f, (EnumFoodItems.BURGER, [EnumIngredients.BUN, EnumIngredients.PATTY]), (EnumFoodItems.DRINK, [EnumIngredients.DRINK]));
            customer.m_WaitingTimeMax = 1e7f;
        }
        // Set on the menu before the loop below, because each cooker takes its own copy; set
        // later, the grills would keep the old time. At 1e7 s nothing finishes cooking within a
        // test.
        fixture.MenuIngredient(EnumIngredients.PATTY).m_TimeToCook = 1e7f;
        fixture.MenuIngredient(EnumIngredients.DRINK).m_TimeToCook = 1e7f;
        foreach (var cooker in fixture.Kitchen.m_Cookers)
        {
            cooker.m_IngredientProperties.CopyFrom(fixture.MenuIngredient(EnumIngredients.PATTY));
            fixture.Kitchen.SetCookerState(cooker, EnumCookerState.UNCOOKED);
        }
        foreach (var machine in fixture.Kitchen.m_DrinkMachines)
        {
            fixture.Kitchen.SetDrinkMachineState(machine, EnumDrinkMachineState.Idle);
        }
        return fixture;
    }

    /// <summary>
    /// The counter covers the calling thread only, so the frame has to do its work there. The
    /// delegate is made before the first reading and doesn't count.
    /// </summary>
    internal static long AllocatedOver(Action frame, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_busy_kitchen_frame_allocates_nothing_after_warm_up()
    {
        var fixture = BusyKitchen();
        fixture.Game.Step(120);

        Assert.Equal(0, AllocatedOver(() => fixture.Game.Step(), 600));
    }

    [Fact]
    public void Frames_with_taps_that_build_and_throw_away_dishes_allocate_nothing_after_warm_up()
    {
        var fixture = BusyKitchen();
        var game = fixture.Game;
        // Looked up once out here so that the searches aren't part of the measured cycle.
        var bunTray = fixture.Kitchen.Owner.FindDescendant("Bun Tray")!;
        var cheeseTray = fixture.Kitchen.Owner.FindDescendant("Cheese Tray")!;
        var plate = fixture.Dish(0).m_ContainerImage!;
        var soda = fixture.DrinkMachine(0).m_ImageLock!.Parent!;
        void Cycle()
        {
            game.TapWith(bunTray, 0.5f);
            game.TapWith(cheeseTray, 0.5f);
            game.TapWith(soda, 0.5f);
            game.TapWith(plate, 0.5f);
            game.TapWith(plate, 0.1f);
            game.Step(30);
        }
        for (var i = 0; i < 20; i++)
        {
            Cycle();
        }
        // Each sound is added to this list, and a list that outgrows its room allocates a larger
        // array, which would be blamed on the game.
        game.Audio.Played.Capacity = game.Audio.Played.Count + 10_000;

        Assert.Equal(0, AllocatedOver(Cycle, 50));
    }

    [Fact]
    public void Customers_arriving_being_served_and_leaving_allocate_nothing_after_warm_up()
    {
        var fixture = KitchenFixture.Open(level =>
        {
            // Enough customers that the level can't run out of them: at one every 1.5 s, the two
            // minutes played bring about 80.
            level.m_TotalNumberofCustomersToCome = 9_000;
            level.m_CustomersToServed = 9_000;
            level.m_TimeGapBetweenCustomerGeneration = 1.5f;
        });
        // With only fries on the menu, the one loose dish built here can be offered to any
        // customer, again and again.
        fixture.Kitchen.m_OrdersChoice.m_FoodItems.RemoveAll(item => item.m_Name != EnumFoodItems.FRIES);
        var fries = fixture.LooseDish(EnumFoodItems.FRIES, EnumIngredients.FRIES);
        var customers = fixture.Customers.m_Customers;
        var served = 0;
        void Frame()
        {
            fixture.Game.Step();
            for (var i = 0; i < customers.Count; i++)
            {
                if (customers[i].m_CustomerState == SnackRush.Customers.Customer.EnumCustomerStates.WAITING_IDLE && customers[i].m_WaitingTimer > 2f)
                {
                    served += fixture.Customers.FindCustomerToServeOrder(fries) ? 1 : 0;
                }
            }
        }
        for (var i = 0; i < 60 * 60; i++)
        {
            Frame();
        }
        fixture.Game.Audio.Played.Capacity = fixture.Game.Audio.Played.Count + 100_000;
        // This level counts far higher than a real one; the counters' texts are made once per number.
        for (var n = 0; n <= 9_000; n++)
        {
            NumberText.Of(n);
        }
        var servedBefore = served;

        Assert.Equal(0, AllocatedOver(Frame, 60 * 60));
        // Guards against a hollow pass: a kitchen where nobody gets served could also allocate
        // nothing.
        Assert.True(served - servedBefore > 20, $"only {served - servedBefore} customers were served in the measured minute");
    }
}
