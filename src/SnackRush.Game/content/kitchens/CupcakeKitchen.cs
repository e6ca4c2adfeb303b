/*
 * Describes the bakery as a template with two separate product lines, muffins on the left and
 * cupcakes on the right, each with its own ovens, dishes, toppings and menu. Build sets the room,
 * has BuildMenu make the pictures, counters and menus, and then places ovens and dishes that refer
 * to the same foods by enum value. The identifiers with CupcakeBread or CUPCAKE_BREAD in them
 * belong to the muffin line, those with plain Cupcake to the cupcake line; mixing them up would
 * tie a station to the wrong food.
 */
using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The bakery: two lines of ovens with long bakes, so cakes go in before the orders need them. Muffins on the left
/// take cream cheese and sugar pearls; cupcakes on the right always take one frosting (red or yellow) once the cake
/// is on its stand — a base that can never come first — and may take a cherry. No drinks.
/// </summary>
public static class CupcakeKitchen
{
    /// <summary>
    /// Bake and burn times are attached to the cake ingredients in BuildMenu, not to the ovens.
    /// Both cakes take longer than the burger kitchen's patty, 6 and 5 against 4, and have a later
    /// burn time, 15 and 12 against 9.
    /// </summary>
    public const float MuffinBakeTime = 6f;
    public const float MuffinBurnTime = 15f;
    public const float CupcakeBakeTime = 5f;
    public const float CupcakeBurnTime = 12f;

    /// <summary>
    /// Shared by the five topping containers of both lines, so one change moves the whole front
    /// row; the two tins have their own height.
    /// </summary>
    private const float FrontY = -4.75f;

    private static readonly CookerLooks MuffinOvenLooks = OvenLooks(Art.MuffinOven, Art.MuffinBatter, Art.MuffinBaked, Art.MuffinBurning, Art.MuffinBurned, Art.MuffinOvenLocked);
    private static readonly CookerLooks CupcakeOvenLooks = OvenLooks(Art.CupcakeOven, Art.CupcakeBatter, Art.CupcakeBaked, Art.CupcakeBurning, Art.CupcakeBurned, Art.CupcakeOvenLocked);

    private static readonly DishLooks MuffinPlateLooks = new("Muffin Plate", Art.MuffinPlate, Art.MuffinPlateLocked);
    private static readonly DishLooks CakeStandLooks = new("Cake Stand", Art.CakeStand, Art.CakeStandLocked);

    /// <summary>
    /// Placed below the looks because static fields are set in written order; Build then finds them
    /// filled whenever Recipe runs it.
    /// </summary>
    public static Template Template { get; } = KitchenBuilder.Recipe<CupcakeRestaurant>(EnumRestaurantNames.CUPCAKE, Build);

    /// <summary>An oven shows its bake through the window, glowing while it is on.</summary>
    private static CookerLooks OvenLooks(Sprite oven, Sprite raw, Sprite baked, Sprite burning, Sprite burned, Sprite locked) =>
        new(oven, Art.OvenGlow, raw, baked, burning, burned, locked)
        {
            FoodAt = new(0f, -0.02f),
            BurningAt = new(0f, 0.155f),
            TimerAt = new(0.8f, 0.75f),
            BadgeY = 0.05f,
        };

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.CupcakeBackground, Art.CupcakeWorktop, Art.CupcakeCounter);
        BuildMenu(kitchen);

        // Listed from the middle outwards, with the third oven under the second. The place under
        // the first, near (-7.7, -3.8), is taken by the muffin tin.
        Vector2[] muffinOvens = [new(-7.7f, -1.85f), new(-9.85f, -1.85f), new(-9.85f, -3.75f)];
        EnumClickIds[] muffinOvenIds = [EnumClickIds.CupcakeBreadMachine1, EnumClickIds.CupcakeBreadMachine2, EnumClickIds.CupcakeBreadMachine3];
        // One oven of three starts open, and the other two depend on the upgrade id that the
        // muffin oven offer below repeats.
        kitchen.Cookers("Muffin Oven", MuffinOvenLooks, muffinOvens, muffinOvenIds, EnumIngredients.CUPCAKE_BREAD, EnumFoodItems.CupCakeBread, EnumUpgradeID.CupcakeBreadCooker, open: 1);

        // The muffin ovens mirrored about x = 0, with the cupcake tin in the matching free place
        // at (7.7, -3.8). Move both sides together to keep the symmetry.
        Vector2[] cupcakeOvens = [new(7.7f, -1.85f), new(9.85f, -1.85f), new(9.85f, -3.75f)];
        EnumClickIds[] cupcakeOvenIds = [EnumClickIds.CupcakeMachine1, EnumClickIds.CupcakeMachine2, EnumClickIds.CupcakeMachine3];
        kitchen.Cookers("Cupcake Oven", CupcakeOvenLooks, cupcakeOvens, cupcakeOvenIds, EnumIngredients.CUPCAKE, EnumFoodItems.CUPCAKE, EnumUpgradeID.CupcakeCooker, open: 1);

        // Runs outwards from the middle in steps of 1.6, as the cake stands do on the other side,
        // and pairs with the three ids on the next line.
        float[] muffinPlates = [-2.1f, -3.7f, -5.3f];
        EnumClickIds[] muffinPlateIds = [EnumClickIds.CupcakeBreadDish1, EnumClickIds.CupcakeBreadDish2, EnumClickIds.CupcakeBreadDish3];
        kitchen.Dishes("Muffin Slot", MuffinPlateLooks, muffinPlates, -1.75f, EnumFoodItems.CupCakeBread, muffinPlateIds, EnumUpgradeID.CupcakeBreadDish, open: 2, EnumIngredients.CUPCAKE_BREAD);

        float[] stands = [2.1f, 3.7f, 5.3f];
        EnumClickIds[] standIds = [EnumClickIds.CupcakeDish1, EnumClickIds.CupcakeDish2, EnumClickIds.CupcakeDish3];
        // Only the cake is named as the opening ingredient. The frostings are bases as well, but
        // listing them here would make them part of the fixed opening, and a cupcake takes just
        // one of the two.
        kitchen.Dishes("Cupcake Slot", CakeStandLooks, stands, -1.8f, EnumFoodItems.CUPCAKE, standIds, EnumUpgradeID.CupcakeDish, open: 2, EnumIngredients.CUPCAKE);

        // Each offer repeats the upgrade id given to its ovens or dishes above; if the two differ,
        // the offer no longer belongs to that station.
        kitchen.Offers(
            (50, "Muffin oven", enumInputTypes.Cookers, EnumUpgradeID.CupcakeBreadCooker, Art.MuffinOven),
            (55, "Cupcake oven", enumInputTypes.Cookers, EnumUpgradeID.CupcakeCooker, Art.CupcakeOven),
            (60, "Muffin plate", enumInputTypes.FoodContainersReady, EnumUpgradeID.CupcakeBreadDish, Art.MuffinPlate),
            (65, "Cake stand", enumInputTypes.FoodContainersReady, EnumUpgradeID.CupcakeDish, Art.CakeStand));
        kitchen.TrashCan(Art.TrashCan, -0.4f, -5.25f);
    }

    private static void BuildMenu(KitchenBuilder kitchen)
    {
        var muffin = StackPicture("Muffin", (Art.MuffinSide, 0f, 0.5f, 0f, Layer.Stack));
        // Toppings sit on higher layers than the cake, and pearls above cream cheese, so the stack
        // looks right even if the pearls are added first.
        var creamCheese = StackPicture("Cream Cheese", (Art.CreamCheeseCap, 0f, 0.86f, 0f, Layer.Stack + 1));
        var pearls = StackPicture("Sugar Pearls", (Art.SugarPearls, 0f, 0.98f, 0f, Layer.Stack + 2));
        var cupcake = StackPicture("Cupcake", (Art.CupcakeSide, 0f, 0.36f, 0f, Layer.Stack));
        // Both frostings use the same height and layer, since they are alternatives and never
        // share a cupcake; the cherry is one layer higher and lies on either.
        var red = StackPicture("Red Frosting", (Art.FrostingRed, 0f, 0.86f, 0f, Layer.Stack + 1));
        var yellow = StackPicture("Yellow Frosting", (Art.FrostingYellow, 0f, 0.86f, 0f, Layer.Stack + 1));
        var cherry = StackPicture("Cherry", (Art.Cherry, 0.06f, 1.3f, 8f, Layer.Stack + 2));

        var muffins = kitchen.Group("Muffin Counter");
        var tin = kitchen.RawFood(muffins, "Muffin Tin", Art.MuffinTin, -7.7f, -3.8f, EnumClickIds.CupcakeBreadRaw, EnumFoodItems.CupCakeBread, EnumIngredients.CUPCAKE_BREAD);
        var cheeseBowl = kitchen.Topping(muffins, "Cream Cheese Bowl", Art.BowlCreamCheese, -4.9f, FrontY, EnumClickIds.CupcakeBreadCheeseTop, EnumFoodItems.CupCakeBread, EnumIngredients.CUPCAKE_BREAD_CHEESE_TOP);
        // The REDBALLS identifiers stand for the sugar pearls, in the picture, the jar and the
        // menu alike.
        var pearlJar = kitchen.Topping(muffins, "Sugar Pearl Jar", Art.JarSugarPearls, -3.2f, FrontY, EnumClickIds.CupcakeBreadRedBallsTop, EnumFoodItems.CupCakeBread, EnumIngredients.CUPCAKE_BREAD_REDBALLS_TOP);

        var cupcakes = kitchen.Group("Cupcake Counter");
        var cupcakeTin = kitchen.RawFood(cupcakes, "Cupcake Tin", Art.CupcakeTin, 7.7f, -3.8f, EnumClickIds.CupcakeRaw, EnumFoodItems.CUPCAKE, EnumIngredients.CUPCAKE);
        var redBag = kitchen.Topping(cupcakes, "Red Piping Bag", Art.PipingBagRed, 1.5f, FrontY, EnumClickIds.CupcakeRedBagTop, EnumFoodItems.CUPCAKE, EnumIngredients.CUPCAKE_RED_TOP);
        var yellowBag = kitchen.Topping(cupcakes, "Yellow Piping Bag", Art.PipingBagYellow, 3.2f, FrontY, EnumClickIds.CupcakeYellowBagTop, EnumFoodItems.CUPCAKE, EnumIngredients.CUPCAKE_YELLOW_TOP);
        var cherryBowl = kitchen.Topping(cupcakes, "Cherry Bowl", Art.BowlCherries, 4.9f, FrontY, EnumClickIds.CupcakeCherryTop, EnumFoodItems.CUPCAKE, EnumIngredients.CUPCAKE_CHERRY_TOP);

        // The cake is the only base, so a plain muffin is a valid order. Cream cheese and pearls
        // are in different exclusion groups, so an order may have either, both or neither.
        kitchen.Menu(
            EnumFoodItems.CupCakeBread,
            muffins,
            Ingredient(EnumIngredients.CUPCAKE_BREAD, EnumFoodItems.CupCakeBread, muffin, exclusionGroup: 0, isBase: true, cookTime: MuffinBakeTime, burnTime: MuffinBurnTime, counterObject: tin),
            Ingredient(EnumIngredients.CUPCAKE_BREAD_CHEESE_TOP, EnumFoodItems.CupCakeBread, creamCheese, exclusionGroup: 1, counterObject: cheeseBowl),
            Ingredient(EnumIngredients.CUPCAKE_BREAD_REDBALLS_TOP, EnumFoodItems.CupCakeBread, pearls, exclusionGroup: 2, counterObject: pearlJar));
        // The frostings are alternative bases: every cupcake ordered has one, and its stand takes it only after the cake.
        kitchen.Menu(
            EnumFoodItems.CUPCAKE,
            cupcakes,
            Ingredient(EnumIngredients.CUPCAKE, EnumFoodItems.CUPCAKE, cupcake, exclusionGroup: 0, isBase: true, cookTime: CupcakeBakeTime, burnTime: CupcakeBurnTime, counterObject: cupcakeTin),
            Ingredient(EnumIngredients.CUPCAKE_RED_TOP, EnumFoodItems.CUPCAKE, red, exclusionGroup: 1, isBase: true, counterObject: redBag),
            Ingredient(EnumIngredients.CUPCAKE_YELLOW_TOP, EnumFoodItems.CUPCAKE, yellow, exclusionGroup: 1, isBase: true, counterObject: yellowBag),
            Ingredient(EnumIngredients.CUPCAKE_CHERRY_TOP, EnumFoodItems.CUPCAKE, cherry, exclusionGroup: 2, counterObject: cherryBowl));
    }
}
