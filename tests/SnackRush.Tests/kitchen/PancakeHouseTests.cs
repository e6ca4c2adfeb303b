/*
 * Plays the pancake kitchen with real taps and frames to check the griddle cycle. An open griddle
 * goes to UNCOOKED without a tap, cooks, and pours again in the frame after its stack is lifted to
 * the plate. The first test follows one griddle through that cycle, and the second repeats it on
 * all of them to measure managed memory.
 */
using SnackRush.Content.Kitchens;
using SnackRush.Kitchen;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Kitchen;

/// <summary>The pancake house has no batter tray: its griddles pour by themselves, and only the open ones.</summary>
public class PancakeHouseTests
{
    [Fact]
    public void An_open_griddle_pours_from_the_first_frame_and_pours_again_once_its_stack_is_lifted()
    {
        var fixture = KitchenFixture.OpenTableLevel(EnumRestaurantNames.PANCAKE, 1);
        var griddle = fixture.Cooker(0);
        var plate = fixture.Dish(0);

        fixture.Game.Step();
        Assert.Equal(EnumCookerState.UNCOOKED, griddle.m_CookerState);
        Assert.All(fixture.Kitchen.m_Cookers.Skip(1), locked => Assert.Equal(EnumCookerState.LOCKED, locked.m_CookerState));

        fixture.Game.RunUntil(() => griddle.m_CookerState == EnumCookerState.COOKED, "the first stack to cook");
        // Taps the parent of the idle picture, because the idle picture itself is not the look on
        // show once the stack is cooked.
        fixture.Game.Tap(griddle.m_ImageIdle!.Parent!);

        Assert.Equal([PancakeKitchen.Pancakes], plate.m_FoodItem.m_Ingredients.Select(i => i.m_Ingredient));
        fixture.Game.Step();
        Assert.Equal(EnumCookerState.UNCOOKED, griddle.m_CookerState);
    }

    [Fact]
    public void Pouring_lifting_and_binning_stacks_on_every_griddle_allocates_nothing_after_warm_up()
    {
        var fixture = KitchenFixture.OpenTableLevel(EnumRestaurantNames.PANCAKE, 1, upgradesPerGroup: 9);
        // Nobody comes: only the griddles, the plate and the bin are at work.
        fixture.Level.m_TotalNumberofCustomersToCome = 0;
        var game = fixture.Game;
        var plate = fixture.Dish(0).m_ContainerImage!;
        void Cycle()
        {
            // Waits 0.2 beyond the cook time, enough for the stacks to be done but not burned, as
            // the last check confirms.
            game.RunFor(PancakeKitchen.PancakeCookTime + 0.2f);
            foreach (var griddle in fixture.Kitchen.m_Cookers)
            {
                game.Tap(griddle.m_ImageIdle!.Parent!);
                // All griddles share this plate, so it has to be cleared by these two taps before
                // the next stack is lifted.
                game.Tap(plate);
                game.TapWith(plate, 0.1f);
            }
        }
        // Warm-up cycles let one-time costs such as compilation and list growth happen before the
        // count starts.
        for (var i = 0; i < 5; i++)
        {
            Cycle();
        }
        // The log of played sounds grows during the run. Reserving room for it here keeps its list
        // from reallocating inside the measured cycles.
        game.Audio.Played.Capacity = game.Audio.Played.Count + 10_000;

        // This counter is a running total for the thread and does not drop on a collection, so the
        // difference is what the 20 cycles allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Cycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(fixture.Kitchen.m_Cookers, griddle => Assert.NotEqual(EnumCookerState.BURNED, griddle.m_CookerState));
    }
}
