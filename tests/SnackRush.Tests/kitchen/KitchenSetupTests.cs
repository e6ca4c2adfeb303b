/*
 * Checks how a kitchen turns the states of its cookers, drink machines and dishes into visible
 * pictures and timers, and when those timers advance. The tests open a burger kitchen in play
 * through KitchenFixture, change a state with SetCookerState, SetDrinkMachineState or
 * SetDishesImagesState, and read the result back through Shown. Two tests also instantiate the
 * kitchen template themselves, because they need a copy that has not been activated yet. The menu
 * and dialog live in the static UIManager.Instance, so a test changes them only after the fixture
 * has opened.
 */
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Kitchen;

public class KitchenSetupTests
{
    /// <summary>
    /// The fixture's default kitchen is the burger one, which the first test confirms by type and
    /// name. Callers discard the half of the tuple they do not need.
    /// </summary>
    private static (GameHarness game, Restaurant kitchen) BurgerKitchenInPlay()
    {
        var fixture = KitchenFixture.Open();
        return (fixture.Game, fixture.Kitchen);
    }

    /// <summary>
    /// The pattern fails for null as well as for an inactive object, so a picture the kitchen does
    /// not have counts as not shown. It asks for activity in the hierarchy, so a picture under a
    /// hidden parent is not shown either.
    /// </summary>
    private static bool Shown(SceneObject? picture) => picture is { ActiveInHierarchy: true };

    [Fact]
    public void The_burger_kitchen_opens_with_every_machine_in_its_state()
    {
        var (_, kitchen) = BurgerKitchenInPlay();

        Assert.IsType<BurgerRestaurant>(kitchen);
        Assert.Equal(EnumRestaurantNames.BURGER, kitchen.m_ResturantName);
        Assert.Equal([EnumFoodItems.BURGER, EnumFoodItems.FRIES, EnumFoodItems.DRINK], kitchen.m_OrdersChoice.m_FoodItems.Select(f => f.m_Name));
        // Comparing two booleans checks both directions at once: a locked cooker must show its
        // lock, and an open one must not.
        Assert.All(kitchen.m_Cookers, c => Assert.Equal(c.m_CookerState == EnumCookerState.LOCKED, Shown(c.m_ImageLock)));
        Assert.All(kitchen.m_Cookers.Where(c => c.m_CookerState == EnumCookerState.NONE), c => Assert.True(Shown(c.m_ImageIdle)));
        Assert.All(kitchen.m_FoodContainersReady, d => Assert.Equal(!d.m_Islocked, Shown(d.m_ContainerImage)));
        Assert.All(kitchen.m_DrinkMachines, m => Assert.Equal(m.m_MachineState == EnumDrinkMachineState.LOCKED, Shown(m.m_ImageLock)));
        // At least one cooker and one dish must be locked, otherwise the locked side of the
        // comparisons above would pass without being exercised.
        Assert.Contains(kitchen.m_Cookers, c => c.m_CookerState == EnumCookerState.LOCKED);
        Assert.Contains(kitchen.m_FoodContainersReady, d => d.m_Islocked);
    }

    [Fact]
    public void A_cooker_cooking_a_second_time_reuses_the_timer_made_the_first_time()
    {
        var (_, kitchen) = BurgerKitchenInPlay();
        var cooker = kitchen.m_Cookers[0];

        // The first UNCOOKED puts a timer under m_ImageTimer. Passing through COOKED ends that
        // round, so the second UNCOOKED is the point where a duplicate could be added.
        kitchen.SetCookerState(cooker, EnumCookerState.UNCOOKED);
        var timer = cooker.m_ImageTimer!.GetChild(0);
        kitchen.SetCookerState(cooker, EnumCookerState.COOKED);
        kitchen.SetCookerState(cooker, EnumCookerState.UNCOOKED);

        // Both checks are needed: a count of one would also hold if the first timer had been
        // thrown away and replaced by a new one.
        Assert.Equal(1, cooker.m_ImageTimer.ChildCount);
        Assert.Same(timer, cooker.m_ImageTimer.GetChild(0));
        Assert.True(Shown(timer));
    }

    [Fact]
    public void Each_timer_draws_its_own_arc()
    {
        var (_, kitchen) = BurgerKitchenInPlay();
        var first = kitchen.m_Cookers[0];
        var second = kitchen.m_Cookers[1];
        kitchen.SetCookerState(first, EnumCookerState.UNCOOKED);
        kitchen.SetCookerState(second, EnumCookerState.UNCOOKED);

        // The arc is drawn by the first child of the timer, which is itself the first child of the
        // holder, hence the two GetChild calls.
        Material Arc(Cooker c) => c.m_ImageTimer!.GetChild(0).GetChild(0).GetComponent<SpriteRenderer>()!.Material;
        // Only the first cooker's arc is cut to 90. If both renderers shared one material, the
        // second would read 90 below instead of its full 360.
        Arc(first).SetFloat("_Arc2", 90f);

        Assert.NotSame(Arc(first), Arc(second));
        Assert.Equal(360f, Arc(second).GetFloat("_Arc2"));
    }

    [Theory]
    [InlineData(EnumCookerState.LOCKED)]
    [InlineData(EnumCookerState.NONE)]
    [InlineData(EnumCookerState.COOKED)]
    [InlineData(EnumCookerState.BURNED)]
    public void A_cooker_shows_no_timer_outside_its_timed_states(EnumCookerState state)
    {
        var (_, kitchen) = BurgerKitchenInPlay();
        var cooker = kitchen.m_Cookers[0];
        // Both timed states are entered first, so that each timer has been up before the state
        // under test. Without this the timers could be hidden merely because nothing had ever
        // shown them.
        kitchen.SetCookerState(cooker, EnumCookerState.BURNING);
        kitchen.SetCookerState(cooker, EnumCookerState.UNCOOKED);

        kitchen.SetCookerState(cooker, state);

        Assert.False(Shown(cooker.m_ImageTimer));
        Assert.False(Shown(cooker.m_ImageBurningTimer));
        // Exactly one of the six looks may be visible. Null entries count as hidden, so a state
        // whose picture is missing would fail here with none.
        SceneObject?[] looks = [cooker.m_ImageIdle, cooker.m_ImageUnCooked, cooker.m_ImageCooked, cooker.m_ImageBurning, cooker.m_ImageBurned, cooker.m_ImageLock];
        Assert.Single(looks, Shown);
    }

    [Theory]
    [InlineData(EnumCookerState.UNCOOKED, true, false)]
    [InlineData(EnumCookerState.BURNING, false, true)]
    public void A_timed_cooker_state_shows_its_own_timer(EnumCookerState state, bool cooking, bool burning)
    {
        var (_, kitchen) = BurgerKitchenInPlay();
        var cooker = kitchen.m_Cookers[1];

        kitchen.SetCookerState(cooker, state);

        Assert.Equal(cooking, Shown(cooker.m_ImageTimer));
        Assert.Equal(burning, Shown(cooker.m_ImageBurningTimer));
        // Takes the holder this case expects to be visible. The name of its child proves that the
        // right kind of timer was put there, which visibility alone would not tell.
        var holder = cooking ? cooker.m_ImageTimer! : cooker.m_ImageBurningTimer!;
        Assert.Equal(cooking ? "Cooking Timer" : "Burning Timer", holder.GetChild(0).Name);
    }

    [Fact]
    public void A_filling_drink_machine_shows_the_cooking_timer_and_a_missing_picture_is_skipped()
    {
        var (_, kitchen) = BurgerKitchenInPlay();
        var machine = kitchen.m_DrinkMachines[0];
        // A precondition for the second half: with no idle picture on this machine, the later
        // change to Idle has nothing to show.
        Assert.Null(machine.m_ImageIdle);

        kitchen.SetDrinkMachineState(machine, EnumDrinkMachineState.Filling);
        Assert.True(Shown(machine.m_ImageFilling));
        Assert.Equal("Cooking Timer", machine.m_ImageTimer!.GetChild(0).Name);

        // The change must still store the new state and hide the filling pictures and the timer,
        // although no picture takes their place.
        kitchen.SetDrinkMachineState(machine, EnumDrinkMachineState.Idle);
        Assert.Equal(EnumDrinkMachineState.Idle, machine.m_MachineState);
        Assert.False(Shown(machine.m_ImageFilling) || Shown(machine.m_ImageFilled) || Shown(machine.m_ImageTimer));
    }

    [Fact]
    public void A_state_outside_the_enumeration_shows_no_picture()
    {
        var (_, kitchen) = BurgerKitchenInPlay();
        var cooker = kitchen.m_Cookers[0];

        // C# lets any integer be cast to an enum, so 42 arrives as a value no named state matches.
        // The looks listed below must all be off, the idle one included, rather than the previous
        // look staying up.
        kitchen.SetCookerState(cooker, (EnumCookerState)42);

        SceneObject?[] looks = [cooker.m_ImageIdle, cooker.m_ImageUnCooked, cooker.m_ImageCooked, cooker.m_ImageBurning, cooker.m_ImageBurned, cooker.m_ImageLock, cooker.m_ImageTimer];
        Assert.DoesNotContain(looks, Shown);
    }

    /// <summary>
    /// The locked look is found by position, as the second child of the picture's parent. Locked
    /// with two children, the plate goes off and the second child comes on; unlocked, the reverse.
    /// With one child only the plate is switched.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    public void A_locked_dish_shows_the_second_child_of_its_pictures_parent_when_there_is_one(int children, bool locked)
    {
        var (game, kitchen) = BurgerKitchenInPlay();
        var holder = game.Scene.Create("holder");
        // The plate is created before the locked look so that the latter becomes the second child;
        // swapping the two would change which object is taken for the lock.
        var plate = game.Scene.Create("plate", holder);
        var lockedLook = children > 1 ? game.Scene.Create("locked", holder) : null;
        var dish = new FoodContainer { m_ContainerImage = plate, m_Islocked = locked };

        kitchen.SetDishesImagesState(dish);

        Assert.Equal(!locked, plate.ActiveSelf);
        if (lockedLook != null)
        {
            Assert.Equal(locked, lockedLook.ActiveSelf);
        }
        // Only the children are switched. Turning the parent off would hide the locked look along
        // with the plate.
        Assert.True(holder.ActiveSelf);
    }

    /// <summary>
    /// The GamePlay row with LevelTarget shows that the menu alone does not decide: an open dialog
    /// stops the timers even while the menu still says play.
    /// </summary>
    [Theory]
    [InlineData(EnumMenus.GamePlay, EnumDialogueBoxes.NONE, true)]
    [InlineData(EnumMenus.GamePlay, EnumDialogueBoxes.LevelTarget, false)]
    [InlineData(EnumMenus.DialogueOpen, EnumDialogueBoxes.OutOfTime, false)]
    [InlineData(EnumMenus.Paused, EnumDialogueBoxes.NONE, false)]
    [InlineData(EnumMenus.Tutorial, EnumDialogueBoxes.NONE, false)]
    [InlineData(EnumMenus.LevelComplete, EnumDialogueBoxes.NONE, false)]
    [InlineData(EnumMenus.LevelSelection, EnumDialogueBoxes.NONE, false)]
    public void Kitchen_timers_advance_only_in_play_with_no_dialog(EnumMenus menu, EnumDialogueBoxes dialog, bool advances)
    {
        var (game, kitchen) = BurgerKitchenInPlay();
        UIManager.Instance.m_SelectedMenu = menu;
        UIManager.Instance.m_SelectedDialogueBox = dialog;
        // Passes made while the fixture opened are taken out by subtraction. In play each frame
        // adds one pass, so ten frames give 10; in the other rows they give 0.
        var before = kitchen.TimerPasses;

        game.Step(10);

        Assert.Equal(advances ? 10 : 0, kitchen.TimerPasses - before);
    }

    [Fact]
    public void A_kitchen_copy_never_activated_is_destroyed_without_its_creation_step()
    {
        var (game, _) = BurgerKitchenInPlay();
        var copy = game.Scene.Instantiate(Content.Kitchens.BurgerKitchen.Template);
        var kitchen = copy.GetComponent<Restaurant>()!;
        var cooker = kitchen.m_Cookers[0];
        // Writes the field directly instead of calling SetCookerState, so the cooked picture could
        // appear only if the creation step ran and applied the stored state.
        kitchen.m_Cookers[0].m_CookerState = EnumCookerState.COOKED;

        game.Step();
        copy.Destroy();
        // One more frame runs after the destruction, so a timer pass made late would still be
        // counted below.
        game.Step();

        Assert.True(kitchen.IsDestroyed);
        Assert.False(Shown(cooker.m_ImageCooked));
        Assert.Equal(0, kitchen.TimerPasses);
    }

    [Fact]
    public void States_stored_before_play_show_when_the_kitchen_first_becomes_active()
    {
        var (game, _) = BurgerKitchenInPlay();
        var copy = game.Scene.Instantiate(Content.Kitchens.BurgerKitchen.Template);
        var kitchen = copy.GetComponent<Restaurant>()!;
        var locked = kitchen.m_Cookers[3];
        // Guards the premise that cooker 3 is locked in the template; otherwise opening it below
        // would prove nothing.
        Assert.Equal(EnumCookerState.LOCKED, locked.m_CookerState);

        locked.m_CookerState = EnumCookerState.NONE;
        kitchen.m_FoodContainersReady[3].m_Islocked = false;
        // Activation is what applies the stored fields to the pictures. The two writes above must
        // come before it, since they bypass the methods that refresh pictures.
        copy.SetActive(true);

        Assert.True(Shown(locked.m_ImageIdle));
        Assert.False(Shown(locked.m_ImageLock));
        Assert.True(Shown(kitchen.m_FoodContainersReady[3].m_ContainerImage));
    }

    [Fact]
    public void Losing_the_window_during_play_opens_the_pause_panel_and_play_waits_for_the_player()
    {
        var (game, kitchen) = BurgerKitchenInPlay();
        var ui = UIManager.Instance;
        // Looks the listener up by interface, so the test does not depend on which component
        // handles focus.
        var listener = game.Scene.FindFirst<IFocusListener>()!;
        var before = kitchen.TimerPasses;

        listener.OnWindowFocusChanged(false);
        game.Step(30);
        // Regaining focus must not resume play: the 30 frames after it, like the 30 before, may
        // add no timer pass.
        listener.OnWindowFocusChanged(true);
        game.Step(30);

        Assert.Equal(EnumMenus.Paused, ui.m_SelectedMenu);
        Assert.True(ui.m_PausedMenu!.ActiveSelf);
        Assert.Equal(before, kitchen.TimerPasses);

        // Only the player's return to the GamePlay menu restarts the timers, and the 30 frames
        // that follow add exactly 30 passes.
        ui.SelectMenu((int)EnumMenus.GamePlay);
        game.Step(30);
        Assert.Equal(before + 30, kitchen.TimerPasses);
    }
}
