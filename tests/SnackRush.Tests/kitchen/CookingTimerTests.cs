/*
 * Pins down the exact frame in which cookers and drink machines change state, by stepping the game
 * with fixed frame lengths. Most tests start from a helper that sets the patty's times and puts
 * one on the first grill, then compare state, timer, arc or sounds after a counted number of
 * frames. The frame lengths are halves, quarters and eighths, which floats add without rounding,
 * so timers can be compared for equality.
 */
using SnackRush.Input;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Kitchen;

public class CookingTimerTests
{
    private static KitchenFixture WithRawPattyOnGrill(float cookTime = 4f, float burnTime = 9f)
    {
        var fixture = KitchenFixture.Open();
        var patty = fixture.MenuIngredient(EnumIngredients.PATTY);
        patty.m_TimeToCook = cookTime;
        patty.m_TimeToBurnOrMelt = burnTime;
        // A drink machine fills by itself and also plays COOKER_DONE when full. This long time
        // keeps it out of the sound log, where tests expect that sound once.
        fixture.MenuIngredient(EnumIngredients.DRINK).m_TimeToCook = 1000f;
        Assert.True(InputManager.Instance.InputHandler(enumInputTypes.RawFood, EnumClickIds.BurgerRawPatty, EnumFoodItems.BURGER, EnumIngredients.PATTY, EnumRestaurantNames.NONE));
        return fixture;
    }

    /// <summary>
    /// The arc falls from 360 to 0 as the timer runs, that is 360 × (1 − timer / time): 2 of 4
    /// seconds gives 180.
    /// </summary>
    private static float Arc(SceneObject holder) => holder.GetChild(0).GetChild(0).GetComponent<SpriteRenderer>()!.Material.GetFloat("_Arc2");

    [Theory]
    [InlineData(0.5f, 8)]
    [InlineData(0.25f, 16)]
    [InlineData(0.125f, 32)]
    public void Food_cooks_in_the_first_frame_that_takes_the_timer_past_its_cooking_time(float frame, int framesToFour)
    {
        var fixture = WithRawPattyOnGrill(cookTime: 4f);
        var grill = fixture.Cooker(0);

        fixture.Game.StepWith(frame, framesToFour);
        Assert.Equal(EnumCookerState.UNCOOKED, grill.m_CookerState);
        // Eight frames of 0.5 make exactly 4 seconds and the patty is still raw, so the timer must
        // go past the limit, not just reach it. The next frame cooks it and resets the timer to 0
        // without carrying the excess over.
        Assert.Equal(4f, grill.m_Timer);

        fixture.Game.StepWith(frame);
        Assert.Equal(EnumCookerState.COOKED, grill.m_CookerState);
        Assert.Equal(0f, grill.m_Timer);
        Assert.Single(fixture.Game.SoundNames(), "COOKER_DONE");
    }

    [Fact]
    public void Cooked_food_is_safe_for_a_third_of_its_burning_time_then_burns_for_all_of_it()
    {
        var fixture = WithRawPattyOnGrill(cookTime: 1f, burnTime: 9f);
        var grill = fixture.Cooker(0);
        // Two frames reach the 1 second limit and the third passes it.
        fixture.Game.StepWith(0.5f, 3);
        Assert.Equal(EnumCookerState.COOKED, grill.m_CookerState);

        // A third of 9 seconds is 3, which six frames reach exactly. The seventh starts the
        // burning.
        fixture.Game.StepWith(0.5f, 6);
        Assert.Equal(EnumCookerState.COOKED, grill.m_CookerState);
        fixture.Game.StepWith(0.5f);
        Assert.Equal(EnumCookerState.BURNING, grill.m_CookerState);

        // Burning takes the full 9 seconds again: 18 frames empty the arc and the 19th burns the
        // food.
        fixture.Game.StepWith(0.5f, 18);
        Assert.Equal(EnumCookerState.BURNING, grill.m_CookerState);
        Assert.Equal(0f, Arc(grill.m_ImageBurningTimer!));
        fixture.Game.StepWith(0.5f);
        Assert.Equal(EnumCookerState.BURNED, grill.m_CookerState);

        // BURNED is an end state: 20 more seconds change nothing and do not repeat the sound.
        fixture.Game.StepWith(0.5f, 40);
        Assert.Equal(EnumCookerState.BURNED, grill.m_CookerState);
        Assert.Single(fixture.Game.SoundNames(), "COOKER_BURNED");
    }

    [Fact]
    public void Food_that_cannot_burn_stays_cooked()
    {
        var fixture = WithRawPattyOnGrill(cookTime: 1f, burnTime: 0f);

        // 200 seconds pass, so a burning time of 0 has to mean "cannot burn" and not "burns at
        // once".
        fixture.Game.StepWith(0.5f, 400);

        Assert.Equal(EnumCookerState.COOKED, fixture.Cooker(0).m_CookerState);
    }

    [Fact]
    public void The_timer_arc_starts_full_and_is_half_drawn_halfway()
    {
        var fixture = WithRawPattyOnGrill(cookTime: 4f);
        var holder = fixture.Cooker(0).m_ImageTimer!;
        Assert.Equal(360f, Arc(holder));

        fixture.Game.StepWith(0.5f, 4);

        Assert.Equal(180f, Arc(holder));
    }

    [Fact]
    public void Automatic_cookers_start_one_per_frame_and_the_starting_frame_advances_no_cooker_after_it()
    {
        var fixture = KitchenFixture.Open();
        var (first, second, busy) = (fixture.Cooker(0), fixture.Cooker(1), fixture.Cooker(2));
        first.m_IsAutoCook = second.m_IsAutoCook = true;
        busy.m_IngredientProperties.m_TimeToCook = 100f;
        // This cooker comes after the two automatic ones in the list, so its timer shows whether a
        // frame got that far.
        fixture.Kitchen.SetCookerState(busy, EnumCookerState.UNCOOKED);

        fixture.Game.StepWith(0.25f);
        Assert.Equal((EnumCookerState.UNCOOKED, EnumCookerState.NONE), (first.m_CookerState, second.m_CookerState));
        Assert.Equal(0f, busy.m_Timer);

        // Now the first cooker advances by 0.25, the second starts, and that start again ends the
        // round before the third. Only the next frame, with nothing left to start, reaches it.
        fixture.Game.StepWith(0.25f);
        Assert.Equal(EnumCookerState.UNCOOKED, second.m_CookerState);
        Assert.Equal(0.25f, first.m_Timer);
        Assert.Equal(0f, busy.m_Timer);

        fixture.Game.StepWith(0.25f);
        Assert.Equal(0.25f, busy.m_Timer);
    }

    [Theory]
    [InlineData(EnumMenus.Paused)]
    [InlineData(EnumMenus.Tutorial)]
    [InlineData(EnumMenus.DialogueOpen)]
    public void A_frozen_kitchen_resumes_its_timers_where_they_stood(EnumMenus frozen)
    {
        var fixture = WithRawPattyOnGrill(cookTime: 4f);
        var grill = fixture.Cooker(0);
        fixture.Game.StepWith(0.5f, 4);

        fixture.Ui.m_SelectedMenu = frozen;
        // Ten seconds pass while frozen, far more than the 2 that are left to cook.
        fixture.Game.StepWith(0.5f, 20);
        Assert.Equal((EnumCookerState.UNCOOKED, 2f), (grill.m_CookerState, grill.m_Timer));

        fixture.Ui.m_SelectedMenu = EnumMenus.GamePlay;
        // From 2 seconds, four frames would only reach 4. The fifth passes it.
        fixture.Game.StepWith(0.5f, 5);
        Assert.Equal(EnumCookerState.COOKED, grill.m_CookerState);
    }

    [Fact]
    public void An_idle_drink_machine_fills_by_itself_and_refills_the_frame_after_a_hand_over()
    {
        var fixture = KitchenFixture.Open();
        var machine = fixture.DrinkMachine(0);
        fixture.MenuIngredient(EnumIngredients.DRINK).m_TimeToCook = 2f;

        fixture.Game.StepWith(0.5f);
        Assert.Equal(EnumDrinkMachineState.Filling, machine.m_MachineState);
        // The frame above only started the filling. Four of these reach 2 seconds and the fifth
        // fills the drink.
        fixture.Game.StepWith(0.5f, 5);
        Assert.Equal(EnumDrinkMachineState.Filled, machine.m_MachineState);
        Assert.Contains("COOKER_DONE", fixture.Game.SoundNames());

        fixture.Kitchen.SetDrinkMachineState(machine, EnumDrinkMachineState.Idle);
        fixture.Game.StepWith(0.5f);
        Assert.Equal(EnumDrinkMachineState.Filling, machine.m_MachineState);
    }

    [Fact]
    public void Without_a_drink_on_the_menu_drink_machines_never_start()
    {
        var fixture = KitchenFixture.Open();
        // Done before the first frame, since that is when an idle machine would start.
        fixture.Kitchen.m_OrdersChoice.m_FoodItems.RemoveAll(f => f.m_Name == EnumFoodItems.DRINK);

        fixture.Game.StepWith(0.5f, 20);

        Assert.Equal(EnumDrinkMachineState.Idle, fixture.DrinkMachine(0).m_MachineState);
        Assert.Equal(EnumDrinkMachineState.LOCKED, fixture.DrinkMachine(1).m_MachineState);
    }
}
