/*
 * Describes the burger kitchen as a template: positions, looks and times are static data, and
 * Build feeds them to a KitchenBuilder. BuildMenu makes the food pictures and trays first and then
 * the menus, because the ingredients refer to the trays. Build then sets out grills, plates, fries
 * stands and soda machines. Stations and menu meet only through the enum values, so an ingredient,
 * food or upgrade id has to be the same in each call that names it.
 */
using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The burger kitchen: four patty grills, four burger plates, two fries stands and three soda machines on the
/// worktop, with trays of patties, buns, cheese, tomato, lettuce and fries, and the trash can.
/// A burger opens with a bun, then a patty; cheese, tomato and lettuce follow in any order.
/// </summary>
public static class BurgerKitchen
{
    /// <summary>
    /// The patty times go in with the PATTY ingredient in BuildMenu; the Cookers call that sets out
    /// the grills is given no times.
    /// </summary>
    public const float PattyCookTime = 4f;
    public const float PattyBurnTime = 9f;
    public const float DrinkFillTime = 3f;

    private const float TrayY = -4.65f;

    /// <summary>
    /// Two columns by two rows, upper row first. The entries must keep the number and order of the
    /// grill ids listed in Build.
    /// </summary>
    private static readonly Vector2[] Grills = [new(-9.6f, -1.6f), new(-7.1f, -1.6f), new(-9.6f, -3.4f), new(-7.1f, -3.4f)];
    private static readonly float[] PlateX = [-4.5f, -2.2f, 0.1f, 2.4f];
    private static readonly float[] FriesX = [4.55f, 5.95f];

    /// <summary>
    /// The offsets are measured from a grill and shared by all four, so moving a grill in Grills
    /// takes its food, timer and badge along.
    /// </summary>
    private static readonly CookerLooks GrillLooks = new(Art.Grill, Art.GrillGlow, Art.PattyRaw, Art.PattyCooked, Art.PattyBurning, Art.PattyBurned, Art.GrillLocked)
    {
        FoodAt = new(0f, 0.12f),
        BurningAt = new(0f, 0.3f),
        TimerAt = new(0.95f, 0.6f),
        BadgeY = 0.05f,
    };

    private static readonly DishLooks PlateLooks = new("Plate", Art.Plate, Art.PlateLocked);
    private static readonly DishLooks FriesStandLooks = new("Fries Stand", Art.FriesHolder, Art.FriesHolderLocked);

    /// <summary>
    /// Static fields are set in the order they are written, so with Template below the positions
    /// and looks, Build finds them filled whenever Recipe runs it.
    /// </summary>
    public static Template Template { get; } = KitchenBuilder.Recipe<BurgerRestaurant>(EnumRestaurantNames.BURGER, Build);

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.BurgerBackground, Art.Worktop, Art.Counter);
        BuildMenu(kitchen);

        EnumClickIds[] grills = [EnumClickIds.BurgerPattyMachine1, EnumClickIds.BurgerPattyMachine2, EnumClickIds.BurgerPattyMachine3, EnumClickIds.BurgerPattyMachine4];
        // Two of the four grills start open; the others hang on BurgerPattyCooker, the same
        // upgrade id that the patty grill offer below carries.
        kitchen.Cookers("Grill", GrillLooks, Grills, grills, EnumIngredients.PATTY, EnumFoodItems.BURGER, EnumUpgradeID.BurgerPattyCooker, open: 2);

        EnumClickIds[] plates = [EnumClickIds.BurgerDish1, EnumClickIds.BurgerDish2, EnumClickIds.BurgerDish3, EnumClickIds.BurgerDish4];
        // The trailing ingredients are the opening of a burger in order, BUN and then PATTY;
        // toppings are left out because they may follow in any order.
        kitchen.Dishes("Plate Slot", PlateLooks, PlateX, -1.65f, EnumFoodItems.BURGER, plates, EnumUpgradeID.BurgerDish, open: 2, EnumIngredients.BUN, EnumIngredients.PATTY);

        EnumClickIds[] stands = [EnumClickIds.FriesDish1, EnumClickIds.FriesDish2];
        // Both stands are open from the start, so they take no upgrade id and have no entry in the
        // offers.
        kitchen.Dishes("Fries Slot", FriesStandLooks, FriesX, -1.95f, EnumFoodItems.FRIES, stands, EnumUpgradeID.None, open: 2);

        kitchen.DrinkMachines("Soda Machine", DrinkLooks.Soda, 3, new(7.5f, -1.9f), 1.45f);

        kitchen.Offers(
            (30, "Patty grill", enumInputTypes.Cookers, EnumUpgradeID.BurgerPattyCooker, Art.Grill),
            (35, "Burger plate", enumInputTypes.FoodContainersReady, EnumUpgradeID.BurgerDish, Art.Plate),
            (40, "Soda machine", enumInputTypes.Drinks, EnumUpgradeID.Drinks, Art.SodaMachine));
        kitchen.TrashCan(Art.TrashCan, 10.7f, -5.25f);
    }

    private static void BuildMenu(KitchenBuilder kitchen)
    {
        // The bun is one ingredient with two pictures. Its top is on layer Stack + 6 and the
        // fillings on + 1 to + 4, so a filling added later still shows between the halves,
        // whatever the order of taps.
        var bun = StackPicture("Bun", (Art.BunBottom, 0f, 0.16f, 0f, Layer.Stack), (Art.BunTop, 0.22f, 1.02f, -12f, Layer.Stack + 6));
        var patty = StackPicture("Patty", (Art.PattyOnBun, 0f, 0.42f, 0f, Layer.Stack + 1));
        var cheese = StackPicture("Cheese", (Art.CheeseSlice, 0f, 0.56f, 0f, Layer.Stack + 2));
        var tomato = StackPicture("Tomato", (Art.TomatoSlices, 0f, 0.68f, 0f, Layer.Stack + 3));
        var lettuce = StackPicture("Lettuce", (Art.Lettuce, 0f, 0.8f, 0f, Layer.Stack + 4));
        var friesCarton = StackPicture("Fries", (Art.FriesCarton, 0f, 0.45f, 0f, Layer.Stack));
        var cup = StackPicture("Drink", (Art.CupFull, 0f, 0f, 0f, Layer.Stack));

        var trays = kitchen.Group("Trays");
        // Centred under the two grill columns: (-9.6 + -7.1) / 2 = -8.35.
        kitchen.RawFood(trays, "Patty Tray", Art.TrayPatties, -8.35f, -5.3f, EnumClickIds.BurgerRawPatty, EnumFoodItems.BURGER, EnumIngredients.PATTY);
        var buns = kitchen.Topping(trays, "Bun Tray", Art.TrayBuns, -4.3f, TrayY, EnumClickIds.BurgerBunTop, EnumFoodItems.BURGER, EnumIngredients.BUN);
        var cheeses = kitchen.Topping(trays, "Cheese Tray", Art.TrayCheese, -2.3f, TrayY, EnumClickIds.BurgerCheezTop, EnumFoodItems.BURGER, EnumIngredients.CHEEZ);
        var tomatoes = kitchen.Topping(trays, "Tomato Tray", Art.TrayTomato, -0.5f, TrayY, EnumClickIds.BurgerTomatoTop, EnumFoodItems.BURGER, EnumIngredients.TOMATO);
        var lettuces = kitchen.Topping(trays, "Lettuce Tray", Art.TrayLettuce, 1.3f, TrayY, EnumClickIds.BurgerSaladTop, EnumFoodItems.BURGER, EnumIngredients.SALAD);
        // Centred between the two fries stands: (4.55 + 5.95) / 2 = 5.25.
        var fries = kitchen.Topping(trays, "Fries Tray", Art.TrayFries, 5.25f, TrayY, EnumClickIds.BurgerFriesTop, EnumFoodItems.FRIES, EnumIngredients.FRIES);

        // Bun and patty are bases, so they belong to every burger, while the other three are
        // optional. Each ingredient has an exclusion group of its own, so none rules out another
        // and a burger can carry all five.
        kitchen.Menu(
            EnumFoodItems.BURGER,
            null,
            Ingredient(EnumIngredients.BUN, EnumFoodItems.BURGER, bun, exclusionGroup: 0, isBase: true, counterObject: buns),
            Ingredient(EnumIngredients.PATTY, EnumFoodItems.BURGER, patty, exclusionGroup: 1, isBase: true, cookTime: PattyCookTime, burnTime: PattyBurnTime),
            Ingredient(EnumIngredients.CHEEZ, EnumFoodItems.BURGER, cheese, exclusionGroup: 2, counterObject: cheeses),
            Ingredient(EnumIngredients.TOMATO, EnumFoodItems.BURGER, tomato, exclusionGroup: 3, counterObject: tomatoes),
            Ingredient(EnumIngredients.SALAD, EnumFoodItems.BURGER, lettuce, exclusionGroup: 4, counterObject: lettuces));
        kitchen.Menu(EnumFoodItems.FRIES, fries, Ingredient(EnumIngredients.FRIES, EnumFoodItems.FRIES, friesCarton, exclusionGroup: 0, isBase: true, counterObject: fries));
        kitchen.DrinkMenu(cup, DrinkFillTime);
    }
}
