/*
 * Checks the kitchen's rules by tapping its sprites: which dish or cooker accepts food, when food
 * cooks and burns, how double taps empty things and how dishes and drinks reach a customer. The
 * small members at the top find the sprites to tap and read back the state, and CookPatty brings a
 * cooked patty onto a grill. A test then taps, lets game time pass and compares ingredients,
 * cooker states and the number of sounds played. An accepted tap is known by its click sound, a
 * refused one by its absence.
 */
using SnackRush.Input;
using SnackRush.Tests.Harness;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Input;

/// <summary>The kitchen as a player taps it: every tap goes through the pointer, the sprite and the rules.</summary>
public class KitchenTapTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each case, so each one starts with
    /// a kitchen of its own.
    /// </summary>
    private readonly KitchenFixture _kitchen = KitchenFixture.Open();

    private GameHarness Game => _kitchen.Game;

    private SceneObject Tray(string name) => _kitchen.Kitchen.Owner.FindDescendant(name)!;

    /// <summary>
    /// The tappable object is the parent of the idle picture, which stays the same whatever the
    /// cooker shows.
    /// </summary>
    private SceneObject Grill(int index) => _kitchen.Cooker(index).m_ImageIdle!.Parent!;

    private SceneObject Plate(int index) => _kitchen.Dish(index).m_ContainerImage!;

    /// <summary>
    /// Makes a new list at each call, so a result does not follow later changes to the dish.
    /// </summary>
    private List<EnumIngredients> OnPlate(int index) => _kitchen.Dish(index).m_FoodItem.m_Ingredients.Select(i => i.m_Ingredient).ToList();

    /// <summary>
    /// Counts from the start of the run, so a test that has tapped before takes the number first
    /// and compares the difference.
    /// </summary>
    private int Clicks => Game.SoundNames().Count(n => n == "GAMEPLAY_CLICK");

    private int Trashes => Game.SoundNames().Count(n => n == "TRASH_BIN");

    /// <summary>Puts a patty on the first free grill and lets it cook (patties cook in 4 s).</summary>
    private void CookPatty()
    {
        Game.Tap(Tray("Patty Tray"));
        // The 0.2 s beyond the cooking time makes sure that the patty is done but leaves it far
        // from burning.
        Game.RunFor(4.2f);
    }

    [Fact]
    public void A_burger_is_built_bun_first_then_patty_then_toppings_and_each_kind_goes_on_once()
    {
        CookPatty();
        // The empty plate refuses the patty as long as it has no bun, so the food stays on the
        // grill, ready for the same tap after the bun.
        Game.Tap(Grill(0));
        Assert.Equal(EnumCookerState.COOKED, _kitchen.Cooker(0).m_CookerState);
        Assert.Empty(OnPlate(0));

        Game.Tap(Tray("Bun Tray"));
        Game.Tap(Grill(0));
        Game.Tap(Tray("Cheese Tray"));
        Assert.Equal([EnumIngredients.BUN, EnumIngredients.PATTY, EnumIngredients.CHEEZ], OnPlate(0));
        Assert.Equal(3, Plate(0).ChildCount);
        Assert.Equal(EnumCookerState.NONE, _kitchen.Cooker(0).m_CookerState);

        // A second bun is refused by the first plate and opens the second one instead.
        Game.Tap(Tray("Bun Tray"));
        Assert.Equal(3, OnPlate(0).Count);
        Assert.Equal([EnumIngredients.BUN], OnPlate(1));
        // Five taps were accepted: patty tray, first bun, grill, cheese and second bun. The first
        // tap on the grill was refused and made no click.
        Assert.Equal(5, Clicks);
    }

    [Fact]
    public void Without_an_opening_list_an_empty_dish_takes_only_a_base_first()
    {
        // With its opening list cleared, a dish falls back on the rule that a base comes first:
        // cheese alone is refused, but a patty will do in place of a bun.
        _kitchen.Dish(0).m_OpeningIngredientList.Clear();
        _kitchen.Dish(1).m_OpeningIngredientList.Clear();

        Game.Tap(Tray("Cheese Tray"));
        Assert.Empty(OnPlate(0));
        Assert.Equal(0, Clicks);

        CookPatty();
        Game.Tap(Grill(0));
        Game.Tap(Tray("Cheese Tray"));
        Assert.Equal([EnumIngredients.PATTY, EnumIngredients.CHEEZ], OnPlate(0));
    }

    [Fact]
    public void A_dish_refuses_a_topping_of_a_group_it_holds_and_from_a_cooker_also_the_same_kind()
    {
        // Gives tomato the group of cheese, so the plate that already holds cheese must refuse it
        // although it has no tomato.
        _kitchen.MenuIngredient(EnumIngredients.TOMATO).m_ID = _kitchen.MenuIngredient(EnumIngredients.CHEEZ).m_ID;
        Game.Tap(Tray("Bun Tray"));
        CookPatty();
        Game.Tap(Grill(0));
        Game.Tap(Tray("Cheese Tray"));

        Game.Tap(Tray("Tomato Tray"));
        Assert.DoesNotContain(EnumIngredients.TOMATO, OnPlate(0));

        // A second patty under another group: the plate holding a patty still refuses it; the next bun-topped plate takes it.
        CookPatty();
        // Under its usual group the patty would be refused for the group alone; a different number
        // leaves only the check for the same kind to stop it.
        _kitchen.Cooker(0).m_IngredientProperties.m_ID = 42;
        Game.Tap(Grill(0));
        Assert.Equal(1, OnPlate(0).Count(i => i == EnumIngredients.PATTY));
        Assert.Equal(EnumCookerState.COOKED, _kitchen.Cooker(0).m_CookerState);
    }

    [Fact]
    public void Cooked_food_no_dish_takes_stays_and_burns_and_burning_food_is_taken_like_cooked()
    {
        CookPatty();
        Game.Tap(Grill(0));
        Assert.Equal(EnumCookerState.COOKED, _kitchen.Cooker(0).m_CookerState);

        // Together with CookPatty about 7.3 s have passed, which is after cooking and before the
        // patty is burned.
        Game.RunFor(3.1f);
        Assert.Equal(EnumCookerState.BURNING, _kitchen.Cooker(0).m_CookerState);
        Game.Tap(Tray("Bun Tray"));
        Game.Tap(Grill(0));

        Assert.Equal([EnumIngredients.BUN, EnumIngredients.PATTY], OnPlate(0));
        Assert.Equal(EnumCookerState.NONE, _kitchen.Cooker(0).m_CookerState);
    }

    [Theory]
    [InlineData(0.375f, true)]
    [InlineData(0.625f, false)]
    [InlineData(1.5f, false)]
    public void A_burned_cooker_is_emptied_only_by_a_second_tap_within_half_a_second(float apart, bool emptied)
    {
        var cooker = _kitchen.Cooker(0);
        CookPatty();
        Game.RunFor(12.2f);
        Assert.Equal(EnumCookerState.BURNED, cooker.m_CookerState);
        var clicks = Clicks;

        Game.Tap(Grill(0));
        Game.TapWith(Grill(0), apart);

        Assert.Equal(emptied ? EnumCookerState.NONE : EnumCookerState.BURNED, cooker.m_CookerState);
        Assert.Equal(emptied ? 1 : 0, Trashes);
        // Neither tap on a burned cooker makes the click, not even the one that empties it; only
        // the bin is heard.
        Assert.Equal(clicks, Clicks);
    }

    [Fact]
    public void A_tap_on_burning_food_nobody_takes_just_before_it_burns_makes_the_next_tap_throw_it_away()
    {
        var cooker = _kitchen.Cooker(0);
        CookPatty();
        Game.RunUntil(() => cooker.m_CookerState == EnumCookerState.BURNING && cooker.m_Timer > 8.8f, "the patty to nearly burn");

        // No dish has a bun, so the tap is refused, yet it counts as the first of a pair. The
        // single tap after the patty has burned then completes the pair and empties the grill.
        Game.Tap(Grill(0));
        Game.RunUntil(() => cooker.m_CookerState == EnumCookerState.BURNED, "the patty to burn");
        Game.Tap(Grill(0));

        Assert.Equal(EnumCookerState.NONE, cooker.m_CookerState);
        Assert.Equal(1, Trashes);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.3125f, false)]
    public void An_unwanted_dish_is_emptied_by_a_quick_double_tap(float apart, bool emptied)
    {
        // Past the first 0.3 s of game time, so the first tap is not taken as the second of a pair.
        Game.RunFor(1f);
        Game.Tap(Tray("Bun Tray"));
        var clicks = Clicks;

        Game.Tap(Plate(0));
        // The limit for a dish is shorter than for a burned cooker: 0.25 s still makes a pair,
        // 0.3125 s does not.
        Game.TapWith(Plate(0), apart);

        Assert.Equal(emptied ? 0 : 1, OnPlate(0).Count);
        Assert.Equal(emptied ? 0 : 1, Plate(0).ChildCount == 0 ? 0 : 1);
        Assert.Equal(emptied ? 1 : 0, Trashes);
        // Unlike a burned cooker, a dish emptied by a double tap adds one click to the sound of
        // the bin.
        Assert.Equal(clicks + (emptied ? 1 : 0), Clicks);
    }

    [Fact]
    public void A_served_dish_is_emptied_and_records_no_double_tap_time()
    {
        var customer = _kitchen.SeatCustomer(0, 1f, (EnumFoodItems.BURGER, [EnumIngredients.BUN, EnumIngredients.PATTY]));
        Game.Tap(Tray("Bun Tray"));
        CookPatty();
        Game.Tap(Grill(0));
        // Serving must leave this time alone; otherwise the tap that served could count as the
        // first of a pair on the emptied dish.
        var before = _kitchen.Dish(0).m_LastClickTime;

        Game.Tap(Plate(0));

        Assert.Equal(States.HAPPY, customer.m_CustomerState);
        Assert.Empty(OnPlate(0));
        Assert.Equal(before, _kitchen.Dish(0).m_LastClickTime);
        // The ingredients are gone with the tap, but the pictures are counted only after a further
        // step, which lets their removal finish.
        Game.Step();
        Assert.Equal(0, Plate(0).ChildCount);
    }

    [Theory]
    [InlineData(0)] // a burger: the top of its bun, above the plate
    [InlineData(4)] // fries: the top of the carton, above the stand
    public void A_finished_dish_is_served_by_a_tap_on_the_top_of_the_food_drawn_on_it(int dish)
    {
        var burger = dish < 4;
        var customer = _kitchen.SeatCustomer(0, 1f, burger ? (EnumFoodItems.BURGER, [EnumIngredients.BUN, EnumIngredients.PATTY]) : (EnumFoodItems.FRIES, [EnumIngredients.FRIES]));
        if (burger)
        {
            Game.Tap(Tray("Bun Tray"));
            CookPatty();
            Game.Tap(Grill(0));
        }
        else
        {
            Game.Tap(Tray("Fries Tray"));
        }
        var top = TopOfFood(Plate(dish));
        // Guards the test itself: if the point lay on the plate's own picture, the tap would
        // succeed without the food being tappable.
        Assert.False(Plate(dish).GetComponent<SpriteRenderer>()!.ContainsWorldPoint(new Vector2(top.X, top.Y)), "the point is on the dish's own picture");

        Game.TapAtWorld(top);

        Assert.Equal(States.HAPPY, customer.m_CustomerState);
        Assert.Empty(OnPlate(dish));
    }

    /// <summary>Just inside the top edge of the highest picture placed on a dish.</summary>
    private static Vector3 TopOfFood(SceneObject dish)
    {
        var parts = new List<SpriteRenderer>();
        for (var i = 0; i < dish.ChildCount; i++)
        {
            dish.GetChild(i).GetComponentsInChildren(parts);
        }
        // The top edge is the position plus the part of the height above the pivot: at y 3, with
        // pivot 0.5, height 2 and scale 1, it is 3 + 0.5 * 2 = 4, and the tap goes to 3.95. The
        // dish needs at least one picture, as MaxBy throws on an empty list of these values.
        var highest = parts.Select(p => (p.Owner.Position, Top: p.Owner.Position.Y + ((1f - p.Sprite!.Pivot.Y) * p.Sprite.Size.Y * p.Owner.LossyScale.Y))).MaxBy(p => p.Top);
        return new Vector3(highest.Position.X, highest.Top - 0.05f, 0f);
    }

    [Fact]
    public void A_filled_drink_goes_to_a_customer_who_wants_it_and_otherwise_stays()
    {
        var machine = _kitchen.DrinkMachine(0);
        var soda = machine.m_ImageLock!.Parent!;
        Game.RunUntil(() => machine.m_MachineState == EnumDrinkMachineState.Filled, "the drink to fill");

        // Nobody is seated yet, so the full glass has no taker and the machine must not start
        // over.
        Game.Tap(soda);
        Assert.Equal(EnumDrinkMachineState.Filled, machine.m_MachineState);

        var customer = _kitchen.SeatCustomer(0, 1f, (EnumFoodItems.DRINK, [EnumIngredients.DRINK]));
        Game.Tap(soda);
        Assert.Equal(States.HAPPY, customer.m_CustomerState);
        Game.Step();
        Assert.Equal(EnumDrinkMachineState.Filling, machine.m_MachineState);
    }

    [Fact]
    public void Raw_food_with_every_matching_cooker_busy_burned_or_locked_changes_nothing()
    {
        _kitchen.Kitchen.SetCookerState(_kitchen.Cooker(0), EnumCookerState.BURNED);
        _kitchen.Kitchen.SetCookerState(_kitchen.Cooker(1), EnumCookerState.UNCOOKED);
        // Makes the food on the second cooker take 100 s, so that it surely stays busy during the
        // tap.
        _kitchen.Cooker(1).m_IngredientProperties.m_TimeToCook = 100f;

        Game.Tap(Tray("Patty Tray"));

        Assert.Equal(EnumCookerState.LOCKED, _kitchen.Cooker(2).m_CookerState);
        Assert.Equal(EnumCookerState.BURNED, _kitchen.Cooker(0).m_CookerState);
        Assert.Equal(0, Clicks);
        // A refused tap gives no feedback at all: no click and no squash of the tray.
        Assert.Equal(Vector3.One, Tray("Patty Tray").LocalScale);
    }

    [Fact]
    public void An_accepted_tap_squashes_the_sprite_and_springs_it_back_to_its_own_scale()
    {
        var tray = Tray("Patty Tray");
        Game.Tap(tray);
        Assert.NotEqual(Vector3.One, tray.LocalScale);
        // The second tap comes while the tray is still squashed; the spring must return to the
        // tray's own scale and not to the one it had at that moment.
        Game.Tap(Tray("Patty Tray"));

        Game.RunFor(0.6f);
        Assert.Equal(Vector3.One, tray.LocalScale);
        Assert.Equal(2, Clicks);
    }
}
