/*
 * Lays out a kitchen with two independent cooking lines and offers it as a Template. Recipe puts a
 * DonutRestaurant on an inactive root and calls Build, which fills that restaurant's cookers,
 * dishes, drink machine and offers through the KitchenBuilder, with BuildMenu adding the counter
 * objects and menu entries. When Build returns, Recipe derives levels and tutorials from the menu,
 * so the menu has to be complete by then. The food item, DONUT or WAFER, must agree across a
 * line's tray, cookers, dishes, toppings and menu entry.
 */
using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The donut shop: two cooking lines side by side. Fryers on the left turn dough rings into donuts, which take at most
/// one glaze (chocolate, strawberry or lemon); waffle irons on the right bake waffles, which take any of cream,
/// caramel and strawberries. Donuts fry fast and burn fast; waffles take longer. One coffee machine.
/// </summary>
public static class DonutKitchen
{
    /// <summary>
    /// The frying and baking times reach the game as cookTime and burnTime of the base ingredients
    /// in BuildMenu; the Cookers calls in Build pass none.
    /// </summary>
    public const float DonutFryTime = 3f;
    public const float DonutBurnTime = 7.5f;
    public const float WaffleBakeTime = 5f;
    public const float WaffleBurnTime = 12f;
    public const float CoffeeFillTime = 3.5f;

    private const float PlateY = -1.75f;
    private const float BowlY = -4.75f;

    /// <summary>
    /// Positions are relative to the machine. The burning picture uses BurningAt, here 0.455 - 0.28
    /// = 0.175 above the food, while the raw, cooked and burned pictures share FoodAt. TimerAt
    /// serves both the cooking and the burning timer.
    /// </summary>
    private static readonly CookerLooks FryerLooks = new(Art.DonutFryer, Art.DonutFryerOil, Art.DonutRaw, Art.DonutFried, Art.DonutBurning, Art.DonutBurned, Art.DonutFryerLocked)
    {
        FoodAt = new(0f, 0.28f),
        BurningAt = new(0f, 0.455f),
        TimerAt = new(0.95f, 0.6f),
        BadgeY = 0.05f,
    };

    /// <summary>
    /// The null means an iron has no idle picture, and the builder then leaves m_ImageIdle null.
    /// TimerAt is the fryers' value with x negated, so the timers of both lines are on the side
    /// facing the middle of the room.
    /// </summary>
    private static readonly CookerLooks IronLooks = new(Art.WaffleIron, null, Art.WaffleBatter, Art.WaffleBaked, Art.WaffleBurning, Art.WaffleBurned, Art.WaffleIronLocked)
    {
        FoodAt = new(0f, 0.05f),
        BurningAt = new(0f, 0.22f),
        TimerAt = new(-0.95f, 0.6f),
        BadgeY = 0.05f,
    };

    private static readonly DishLooks DonutPlateLooks = new("Donut Plate", Art.DonutPlate, Art.DonutPlateLocked);
    private static readonly DishLooks WafflePlateLooks = new("Waffle Plate", Art.WafflePlate, Art.WafflePlateLocked);

    private static readonly DrinkLooks CoffeeLooks = new(Art.CoffeeMachine, Art.CoffeeFilling, Art.CoffeeFull, Art.CoffeeMachineLocked)
    {
        FillingAt = new(0f, -0.6f),
        FullAt = new(0f, -0.55f),
        TimerAt = new(0.75f, 0.8f),
        BadgeY = 0.1f,
        Scale = 0.8f,
    };

    public static Template Template { get; } = KitchenBuilder.Recipe<DonutRestaurant>(EnumRestaurantNames.DONUT, Build);

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.DonutBackground, Art.DonutWorktop, Art.DonutCounter);
        BuildMenu(kitchen);

        // Places and ids are matched by index, and the loop in Cookers runs over the ids, so a
        // place list shorter than the id list would throw. With open: 1 the fryer at x -7.5 starts
        // usable and the two at x -9.9 start locked.
        Vector2[] fryers = [new(-7.5f, -1.7f), new(-9.9f, -1.7f), new(-9.9f, -3.5f)];
        EnumClickIds[] fryerIds = [EnumClickIds.DonutInMachine1, EnumClickIds.DonutInMachine2, EnumClickIds.DonutInMachine3];
        kitchen.Cookers("Fryer", FryerLooks, fryers, fryerIds, EnumIngredients.DONUT, EnumFoodItems.DONUT, EnumUpgradeID.DonutCooker, open: 1);

        Vector2[] irons = [new(7.5f, -1.7f), new(9.9f, -1.7f), new(9.9f, -3.5f)];
        EnumClickIds[] ironIds = [EnumClickIds.WaffleInMachine1, EnumClickIds.WaffleInMachine2, EnumClickIds.WaffleInMachine3];
        kitchen.Cookers("Waffle Iron", IronLooks, irons, ironIds, EnumIngredients.WAFER, EnumFoodItems.WAFER, EnumUpgradeID.WaffleCooker, open: 1);

        float[] donutPlates = [-1.4f, -3.2f, -5.0f];
        EnumClickIds[] donutPlateIds = [EnumClickIds.DonutDish1, EnumClickIds.DonutDish2, EnumClickIds.DonutDish3];
        // The trailing ingredient is the opening list: a plate must receive its donut before a
        // glaze. The first two slots, x -1.4 and -3.2, start open and the one at -5.0 is locked.
        kitchen.Dishes("Donut Plate Slot", DonutPlateLooks, donutPlates, PlateY, EnumFoodItems.DONUT, donutPlateIds, EnumUpgradeID.DonutDish, open: 2, EnumIngredients.DONUT);

        float[] wafflePlates = [1.4f, 3.3f, 5.2f];
        EnumClickIds[] wafflePlateIds = [EnumClickIds.WaffleDish1, EnumClickIds.WaffleDish2, EnumClickIds.WaffleDish3];
        kitchen.Dishes("Waffle Plate Slot", WafflePlateLooks, wafflePlates, PlateY, EnumFoodItems.WAFER, wafflePlateIds, EnumUpgradeID.WaffleDish, open: 1, EnumIngredients.WAFER);

        kitchen.DrinkMachine("Coffee Machine", CoffeeLooks, new(0f, -3.2f), EnumClickIds.DrinkMachine1, open: true);

        // An offer opens the next locked object of its group, so each group here must match one
        // given to the cookers or dishes above; the title is display text. Coffee needs no offer
        // because its one machine starts open.
        kitchen.Offers(
            (40, "Donut fryer", enumInputTypes.Cookers, EnumUpgradeID.DonutCooker, Art.DonutFryer),
            (45, "Waffle iron", enumInputTypes.Cookers, EnumUpgradeID.WaffleCooker, Art.WaffleIron),
            (50, "Donut plate", enumInputTypes.FoodContainersReady, EnumUpgradeID.DonutDish, Art.DonutPlate),
            (55, "Waffle plate", enumInputTypes.FoodContainersReady, EnumUpgradeID.WaffleDish, Art.WafflePlate));
        kitchen.TrashCan(Art.TrashCan, 10.7f, -5.3f);
    }

    private static void BuildMenu(KitchenBuilder kitchen)
    {
        var donut = StackPicture("Donut", (Art.DonutRing, 0f, 0.34f, 0f, Layer.Stack));
        var chocolate = StackPicture("Chocolate Glaze", (Art.GlazeChocolate, 0f, 0.34f, 0f, Layer.Stack + 1));
        var strawberry = StackPicture("Strawberry Glaze", (Art.GlazeStrawberry, 0f, 0.34f, 0f, Layer.Stack + 1));
        var lemon = StackPicture("Lemon Glaze", (Art.GlazeLemon, 0f, 0.34f, 0f, Layer.Stack + 1));
        var waffle = StackPicture("Waffle", (Art.WaffleSide, 0f, 0.24f, 0f, Layer.Stack));
        var caramel = StackPicture("Caramel", (Art.WaffleCaramel, 0f, 0.38f, 0f, Layer.Stack + 1));
        // Waffle toppings can be combined, so each has its own layer, and berries and cream are
        // shifted to opposite sides, x 0.28 and -0.32. The glazes share one place and layer, since
        // a donut carries at most one.
        var berries = StackPicture("Strawberries", (Art.WaffleStrawberries, 0.28f, 0.56f, 0f, Layer.Stack + 2));
        var cream = StackPicture("Cream", (Art.WaffleCream, -0.32f, 0.62f, 0f, Layer.Stack + 3));
        var coffee = StackPicture("Coffee", (Art.CoffeeFull, 0f, 0f, 0f, Layer.Stack));

        // Menu receives each group as the objects that hide along with its food, so a tray or bowl
        // parented to the wrong group would follow the other food. Cookers and dishes hang from
        // the root instead.
        var donuts = kitchen.Group("Donut Counter");
        var waffles = kitchen.Group("Waffle Counter");
        kitchen.RawFood(donuts, "Dough Tray", Art.TrayDough, -7.5f, -3.6f, EnumClickIds.DonutRaw, EnumFoodItems.DONUT, EnumIngredients.DONUT);
        kitchen.RawFood(waffles, "Batter Bowl", Art.BatterBowl, 7.5f, -3.6f, EnumClickIds.WaffleRaw, EnumFoodItems.WAFER, EnumIngredients.WAFER);
        var chocolateBowl = kitchen.Topping(donuts, "Chocolate Glaze Bowl", Art.BowlGlazeChocolate, -5.3f, BowlY, EnumClickIds.DonutChocolateTop, EnumFoodItems.DONUT, EnumIngredients.DONUT_CHOCLATE_TOP);
        var strawberryBowl = kitchen.Topping(donuts, "Strawberry Glaze Bowl", Art.BowlGlazeStrawberry, -3.6f, BowlY, EnumClickIds.DonutStrawberryTop, EnumFoodItems.DONUT, EnumIngredients.DONUT_STRAWBERRY_TOP);
        var lemonBowl = kitchen.Topping(donuts, "Lemon Glaze Bowl", Art.BowlGlazeLemon, -1.9f, BowlY, EnumClickIds.DonutLemonTop, EnumFoodItems.DONUT, EnumIngredients.DONUT_LEMON_TOP);
        var creamBowl = kitchen.Topping(waffles, "Cream Bowl", Art.BowlCream, 1.9f, BowlY, EnumClickIds.WaffleCreamTop, EnumFoodItems.WAFER, EnumIngredients.WAFER_CREAM_TOP);
        var caramelPot = kitchen.Topping(waffles, "Caramel Pot", Art.PotCaramel, 3.6f, BowlY, EnumClickIds.WaffleCaremalTop, EnumFoodItems.WAFER, EnumIngredients.WAFER_CAREMAL_TOP);
        var berryBowl = kitchen.Topping(waffles, "Strawberry Bowl", Art.BowlStrawberries, 5.3f, BowlY, EnumClickIds.WaffleStrawberryTop, EnumFoodItems.WAFER, EnumIngredients.WAFER_STRAWBERRY_TOP);

        // The three glazes share a group: a donut takes one of them, or none.
        kitchen.Menu(
            EnumFoodItems.DONUT,
            donuts,
            Ingredient(EnumIngredients.DONUT, EnumFoodItems.DONUT, donut, exclusionGroup: 0, isBase: true, cookTime: DonutFryTime, burnTime: DonutBurnTime),
            Ingredient(EnumIngredients.DONUT_CHOCLATE_TOP, EnumFoodItems.DONUT, chocolate, exclusionGroup: 1, counterObject: chocolateBowl),
            Ingredient(EnumIngredients.DONUT_STRAWBERRY_TOP, EnumFoodItems.DONUT, strawberry, exclusionGroup: 1, counterObject: strawberryBowl),
            Ingredient(EnumIngredients.DONUT_LEMON_TOP, EnumFoodItems.DONUT, lemon, exclusionGroup: 1, counterObject: lemonBowl));
        // Three separate exclusion groups let the toppings combine freely: with each one present
        // or absent, they allow 2 x 2 x 2 = 8 waffles, against 1 + 3 = 4 donuts.
        kitchen.Menu(
            EnumFoodItems.WAFER,
            waffles,
            Ingredient(EnumIngredients.WAFER, EnumFoodItems.WAFER, waffle, exclusionGroup: 0, isBase: true, cookTime: WaffleBakeTime, burnTime: WaffleBurnTime),
            Ingredient(EnumIngredients.WAFER_CREAM_TOP, EnumFoodItems.WAFER, cream, exclusionGroup: 1, counterObject: creamBowl),
            Ingredient(EnumIngredients.WAFER_CAREMAL_TOP, EnumFoodItems.WAFER, caramel, exclusionGroup: 2, counterObject: caramelPot),
            Ingredient(EnumIngredients.WAFER_STRAWBERRY_TOP, EnumFoodItems.WAFER, berries, exclusionGroup: 3, counterObject: berryBowl));
        kitchen.DrinkMenu(coffee, CoffeeFillTime);
    }
}
