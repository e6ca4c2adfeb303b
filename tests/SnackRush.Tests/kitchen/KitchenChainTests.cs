/*
 * Opens a kitchen per test, taps its objects by their scene names and lets game time run between
 * taps, so cookers work on meanwhile. The dishes are then compared with expected ingredient lists,
 * whose order counts, and served dishes are judged by the customer's state. Automatic cookers need
 * no tap to start, so those tests only wait for them. The last test uses no taps and runs the
 * order pruning directly on copies of a menu item.
 */
using SnackRush.Customers;
using SnackRush.Input;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Kitchen;

/// <summary>
/// The chains the burger kitchen does not have, played through taps: food assembled without a cooker, two cookers
/// feeding one plate, cookers that start by themselves, a dish with no opening order, and a base that cannot come first.
/// </summary>
public class KitchenChainTests
{
    private static SceneObject Find(KitchenFixture fixture, string name) =>
        fixture.Kitchen.Owner.FindDescendant(name) ?? throw new InvalidOperationException($"The kitchen has no '{name}'.");

    /// <summary>
    /// Each tap is followed by 0.35 seconds of play, so five names take at least 1.75 seconds.
    /// Cookers and customers go on during that time, which matters to any check of their state
    /// afterwards.
    /// </summary>
    private static void Tap(KitchenFixture fixture, params string[] names)
    {
        foreach (var name in names)
        {
            fixture.Game.Tap(Find(fixture, name));
            fixture.Game.RunFor(0.35f);
        }
    }

    /// <summary>
    /// Keeps the order in which the ingredients were put on, so comparing the result checks the
    /// sequence as well as the contents.
    /// </summary>
    private static EnumIngredients[] On(FoodContainer dish) => [.. dish.m_FoodItem.m_Ingredients.Select(i => i.m_Ingredient)];

    /// <summary>
    /// Only waits, and starts nothing: the cooker must already be loaded or be one that starts by
    /// itself.
    /// </summary>
    private static void Cook(KitchenFixture fixture, Cooker cooker) =>
        fixture.Game.RunUntil(() => cooker.m_CookerState == EnumCookerState.COOKED, $"{cooker.m_CookerMachine} to finish cooking");

    [Fact]
    public void A_parlour_order_is_put_together_from_the_counter_alone_and_served()
    {
        var fixture = KitchenFixture.Open(EnumRestaurantNames.ICECREAM);
        // One customer wants both dishes, so HAPPY at the end depends on the cup and the cone both
        // being accepted.
        var customer = fixture.SeatCustomer(
            0,
            1f,
            (EnumFoodItems.SCOOP_ICECREAM, [EnumIngredients.SCOOP_CUP, EnumIngredients.STRAWBERRY_FLAVOUR, EnumIngredients.CHOCO_TOP]),
            (EnumFoodItems.CONE_ICECREAM, [EnumIngredients.CONE_CANDY, EnumIngredients.VANILA_FLAVOUR]));

        // No tap names a dish. Each ingredient has to find the one for its own kind of food, so
        // the cone must not land on the cup.
        Tap(fixture, "Cup Stack", "Strawberry Tub", "Chocolate Sauce Jar", "Cone Stack", "Vanilla Swirl Machine");
        var cup = fixture.Kitchen.m_FoodContainersReady.First(d => d.m_FoodItem.m_Name == EnumFoodItems.SCOOP_ICECREAM);
        var cone = fixture.Kitchen.m_FoodContainersReady.First(d => d.m_FoodItem.m_Name == EnumFoodItems.CONE_ICECREAM);
        Assert.Equal([EnumIngredients.SCOOP_CUP, EnumIngredients.STRAWBERRY_FLAVOUR, EnumIngredients.CHOCO_TOP], On(cup));
        Assert.Equal([EnumIngredients.CONE_CANDY, EnumIngredients.VANILA_FLAVOUR], On(cone));
        fixture.Game.Tap(cup.m_ContainerImage!);
        fixture.Game.RunFor(0.35f);
        fixture.Game.Tap(cone.m_ContainerImage!);
        fixture.Game.RunFor(0.35f);

        // The kitchen has no cookers at all, which shows the whole order came from the counter.
        Assert.Empty(fixture.Kitchen.m_Cookers);
        Assert.Equal(Customer.EnumCustomerStates.HAPPY, customer.m_CustomerState);
        // Serving must clear both dishes, or the next order could not be started on them.
        Assert.Empty(cup.m_FoodItem.m_Ingredients);
        Assert.Empty(cone.m_FoodItem.m_Ingredients);
    }

    /// <summary>Taps on counter objects alone, and what the first dish of the kind ends up holding.</summary>
    [Theory]
    [InlineData(EnumRestaurantNames.ICECREAM, new[] { "Chocolate Tub", "Sprinkles Jar" }, new EnumIngredients[0])]
    [InlineData(EnumRestaurantNames.ICECREAM, new[] { "Cup Stack", "Chocolate Tub", "Vanilla Tub", "Sprinkles Jar" }, new[] { EnumIngredients.SCOOP_CUP, EnumIngredients.CHOCLATE_FLAVOUR, EnumIngredients.YELLOW_TOP })]
    [InlineData(EnumRestaurantNames.ICECREAM, new[] { "Vanilla Swirl Machine", "Cone Stack", "Chocolate Swirl Machine", "Vanilla Swirl Machine" }, new[] { EnumIngredients.CONE_CANDY, EnumIngredients.CHOCLATE_FLAVOUR })]
    [InlineData(EnumRestaurantNames.HOTDOG, new[] { "Mustard Bottle", "Relish Jar" }, new EnumIngredients[0])]
    [InlineData(EnumRestaurantNames.HOTDOG, new[] { "Bun Tray", "Mustard Bottle", "Relish Jar", "Bun Tray" }, new[] { EnumIngredients.HOTDOG_BUN, EnumIngredients.HOTDOG_MUSTARD_SAUCE, EnumIngredients.HOTDOG_SALAD })]
    [InlineData(EnumRestaurantNames.DONUT, new[] { "Strawberry Glaze Bowl", "Cream Bowl" }, new EnumIngredients[0])]
    public void Counter_taps_follow_each_kitchens_opening_base_and_one_of_a_kind(EnumRestaurantNames restaurant, string[] taps, EnumIngredients[] expected)
    {
        var fixture = KitchenFixture.Open(restaurant);
        // The last tap decides which kind of dish is checked, so a row must end with a tap for the
        // food it expects. In the row ending with "Sprinkles Jar", the cup is checked.
        var first = Find(fixture, taps[^1]).GetComponent<ClickOnSprite>()!.m_FoodItemType;

        Tap(fixture, taps);

        // Only the first open dish of the kind is looked at. It must show that toppings before a
        // base are dropped, and that a second flavour or bun is not added: Cup Stack, Chocolate
        // Tub, Vanilla Tub, Sprinkles Jar leaves cup, chocolate and sprinkles.
        var dish = fixture.Kitchen.m_FoodContainersReady.First(d => !d.m_Islocked && d.m_FoodItem.m_Name == first);
        Assert.Equal(expected, On(dish));
    }

    [Fact]
    public void Steak_fries_from_the_fryer_wait_for_the_steak_from_the_grill_then_join_it_on_one_plate()
    {
        var fixture = KitchenFixture.Open(EnumRestaurantNames.STEAK);
        var fryer = fixture.Kitchen.m_Cookers.Single(c => c.m_EnumIngredient == EnumIngredients.FRIES);
        // Some grills may be locked, and a locked one would never take the steak.
        var grill = fixture.Kitchen.m_Cookers.First(c => c.m_EnumIngredient == EnumIngredients.MEAT && c.m_CookerState != EnumCookerState.LOCKED);
        var plate = fixture.Dish(0);
        var customer = fixture.SeatCustomer(0, 1f, (EnumFoodItems.STEAK, [EnumIngredients.MEAT, EnumIngredients.FRIES]));

        Tap(fixture, "Steak Tray", "Potato Sack");
        Cook(fixture, fryer);
        // The plate has no steak yet, so the fries are refused. They must stay in the fryer, still
        // COOKED, and not be lost.
        Tap(fixture, "Fryer");
        Assert.Empty(plate.m_FoodItem.m_Ingredients);
        Assert.Equal(EnumCookerState.COOKED, fryer.m_CookerState);

        // The grill has been running since the first taps, so this waits only for the rest of its
        // time.
        Cook(fixture, grill);
        // The steak has to go first. With it on the plate, the same fryer tap that was refused
        // above is accepted and empties the fryer.
        Tap(fixture, "Grill 1", "Fryer");
        Assert.Equal([EnumIngredients.MEAT, EnumIngredients.FRIES], On(plate));
        Assert.Equal(EnumCookerState.NONE, fryer.m_CookerState);
        fixture.Game.Tap(plate.m_ContainerImage!);
        fixture.Game.RunFor(0.35f);

        Assert.Equal(Customer.EnumCustomerStates.HAPPY, customer.m_CustomerState);
    }

    /// <summary>The rollers need no tray: they start by themselves, and again as soon as their sausage is taken.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hot_dog_starts_with_whichever_base_is_ready_and_the_roller_refills_itself(bool sausageFirst)
    {
        var fixture = KitchenFixture.Open(EnumRestaurantNames.HOTDOG);
        var roller = fixture.Kitchen.m_Cookers.First(c => c.m_EnumIngredient == EnumIngredients.HOTDOG);
        var tray = fixture.Dish(0);

        // Nothing was tapped before this: the roller has loaded itself.
        Cook(fixture, roller);
        Tap(fixture, sausageFirst ? ["Roller Grill 1", "Bun Tray"] : ["Bun Tray", "Roller Grill 1"]);

        // The tray keeps the order of the taps, so each case expects its own sequence. Either base
        // may open the dish.
        EnumIngredients[] expected = sausageFirst ? [EnumIngredients.HOTDOG, EnumIngredients.HOTDOG_BUN] : [EnumIngredients.HOTDOG_BUN, EnumIngredients.HOTDOG];
        Assert.Equal(expected, On(tray));
        // UNCOOKED here means a new sausage is already on. With the sausage taken first, the
        // roller has had 0.7 seconds to refill, otherwise 0.35.
        Assert.Equal(EnumCookerState.UNCOOKED, roller.m_CookerState);
        var tappables = new List<ClickOnSprite>();
        // Inactive objects are included, so a hidden sausage tray would be found too.
        fixture.Kitchen.Owner.GetComponentsInChildren(tappables, includeInactive: true);
        Assert.DoesNotContain(tappables, t => t.m_EnumInputType == enumInputTypes.RawFood && t.m_EnumIngredientType == EnumIngredients.HOTDOG);
    }

    [Fact]
    public void A_roller_whose_food_the_level_leaves_out_stays_idle()
    {
        // The exclusion is handed to Open and not made afterwards, because a roller that starts by
        // itself could already be cooking by then.
        var fixture = KitchenFixture.Open(EnumRestaurantNames.HOTDOG, level => level.m_ExcludedFoodAndIngredients.m_FoodItems.Add(EnumFoodItems.HOTDOG));

        fixture.Game.RunFor(3f);

        // Checked as "not UNCOOKED" and not as NONE, so that a locked roller passes as well.
        Assert.All(fixture.Kitchen.m_Cookers.Where(c => c.m_EnumIngredient == EnumIngredients.HOTDOG), c => Assert.NotEqual(EnumCookerState.UNCOOKED, c.m_CookerState));
        Assert.False(Find(fixture, "Bun Tray").ActiveInHierarchy);
    }

    [Fact]
    public void A_cupcake_frosting_is_a_base_that_waits_for_the_cake_and_takes_no_second_colour()
    {
        var fixture = KitchenFixture.Open(EnumRestaurantNames.CUPCAKE);
        var oven = fixture.Kitchen.m_Cookers.First(c => c.m_EnumIngredient == EnumIngredients.CUPCAKE);
        var stand = fixture.Kitchen.m_FoodContainersReady.First(d => d.m_FoodItem.m_Name == EnumFoodItems.CUPCAKE);

        // The frosting is tapped before any cake is on the stand and must be dropped, while the
        // tin loads the oven.
        Tap(fixture, "Red Piping Bag", "Cupcake Tin");
        Assert.Empty(stand.m_FoodItem.m_Ingredients);
        Cook(fixture, oven);
        // With the cake down, yellow is taken, red is refused as a second colour, and the cherry
        // still goes on because it is no frosting.
        Tap(fixture, "Cupcake Oven 1", "Yellow Piping Bag", "Red Piping Bag", "Cherry Bowl");

        Assert.Equal([EnumIngredients.CUPCAKE, EnumIngredients.CUPCAKE_YELLOW_TOP, EnumIngredients.CUPCAKE_CHERRY_TOP], On(stand));
    }

    [Fact]
    public void Every_cupcake_a_customer_orders_has_exactly_one_frosting()
    {
        var fixture = KitchenFixture.Open(EnumRestaurantNames.CUPCAKE);
        var template = fixture.Kitchen.m_OrdersChoice.m_FoodItems.Single(f => f.m_Name == EnumFoodItems.CUPCAKE);
        // A fixed seed gives the same 200 orders on every run, so a failure can be repeated.
        var random = new SeededRandom(5);

        for (var i = 0; i < 200; i++)
        {
            // Pruning changes the list it is given, so each round works on a copy. Pruning the
            // template itself would leave later rounds with nothing to choose from.
            var order = template.Copy().m_Ingredients;
            OrderPruning.Prune(order, random);
            Assert.Single(order, o => o.m_Ingredient is EnumIngredients.CUPCAKE_RED_TOP or EnumIngredients.CUPCAKE_YELLOW_TOP);
            Assert.Contains(order, o => o.m_Ingredient == EnumIngredients.CUPCAKE);
        }
    }
}
