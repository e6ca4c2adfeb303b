/*
 * Lays out the steak kitchen through calls on a KitchenBuilder. Template passes Build to
 * KitchenBuilder.Recipe, and Build calls BuildMenu for the stack pictures, the counter objects and
 * the ingredient list before it places the stations. The stations are not linked directly but
 * agree through enum values: EnumIngredients.MEAT on the tray, the grills, the plates and the menu
 * entry has to change in all four places together. Upgrade ids tie the grills and plates to their
 * offers in the same way.
 */
using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The steakhouse: every plate opens with a steak from the grill; fries from the fryer, one sauce (mustard cream or
/// pepper), parsley and one side (tomatoes or salad) may follow in any order. Two cookers feed one plate, and steaks
/// take their time. The fryer is always open; grills, plates and soda machines open with upgrades.
/// </summary>
public static class SteakKitchen
{
    /// <summary>
    /// The cook and burn times reach the game through the ingredient entries in BuildMenu, not
    /// through the cooker calls in Build.
    /// </summary>
    public const float SteakGrillTime = 6f;
    public const float SteakBurnTime = 12f;
    /// <summary>
    /// Half the steak's time: fries started 3 into a steak's 6 are done together with it.
    /// </summary>
    public const float FriesFryTime = 3f;
    public const float FriesBurnTime = 12f;
    public const float DrinkFillTime = 3f;

    private const float PotY = -4.7f;

    /// <summary>
    /// BurningAt is FoodAt raised by 0.175 (0.14 + 0.175 = 0.315), the same lift the shared fryer
    /// uses, so move the two together.
    /// </summary>
    private static readonly CookerLooks GrillLooks = new(Art.SteakGrill, Art.SteakGrillFlames, Art.SteakRaw, Art.SteakGrilled, Art.SteakBurning, Art.SteakBurned, Art.SteakGrillLocked)
    {
        FoodAt = new(0f, 0.14f),
        BurningAt = new(0f, 0.315f),
        TimerAt = new(0.95f, 0.6f),
        BadgeY = 0.05f,
    };

    /// <summary>
    /// The overlay offsets come from the shared factory; changing them there moves them for each
    /// kitchen that calls it.
    /// </summary>
    private static readonly CookerLooks FryerLooks = CookerLooks.Fryer(Art.FriesRaw, Art.FriesFried, Art.FriesBurning, Art.FriesBurned);

    private static readonly DishLooks PlateLooks = new("Sizzle Plate", Art.SizzlePlate, Art.SizzlePlateLocked);

    /// <summary>
    /// Static initialisers run in textual order, so the looks above are set before Recipe receives
    /// Build; keep this below them.
    /// </summary>
    public static Template Template { get; } = KitchenBuilder.Recipe<SteakRestaurant>(EnumRestaurantNames.STEAK, Build);

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.SteakBackground, Art.SteakWorktop, Art.SteakCounter);
        BuildMenu(kitchen);

        // The fryer belongs to no upgrade group and stays open; it heads the list so the grills' group sits together.
        kitchen.Cooker("Fryer", FryerLooks, new(6.3f, -1.8f), EnumClickIds.SteakMachine4, EnumIngredients.FRIES, EnumFoodItems.STEAK, EnumUpgradeID.None, open: true);
        // The first grill is nearest the plates, the second 2.5 further left and the third below
        // the second. The spot below the first is taken by the steak tray at (-7.2, -3.55).
        Vector2[] grills = [new(-7.2f, -1.65f), new(-9.7f, -1.65f), new(-9.7f, -3.45f)];
        EnumClickIds[] grillIds = [EnumClickIds.SteakMachine1, EnumClickIds.SteakMachine2, EnumClickIds.SteakMachine3];
        kitchen.Cookers("Grill", GrillLooks, grills, grillIds, EnumIngredients.MEAT, EnumFoodItems.STEAK, EnumUpgradeID.SteakCooker, open: 1);

        float[] plates = [-4.4f, -1.9f, 0.6f, 3.1f];
        EnumClickIds[] plateIds = [EnumClickIds.SteakDish1, EnumClickIds.SteakDish2, EnumClickIds.SteakDish3, EnumClickIds.SteakDish4];
        // The final MEAT names the ingredient that opens a plate. SandwichKitchen omits this
        // argument because its boards accept either base first.
        kitchen.Dishes("Plate Slot", PlateLooks, plates, -1.7f, EnumFoodItems.STEAK, plateIds, EnumUpgradeID.SteakDish, open: 2, EnumIngredients.MEAT);

        kitchen.DrinkMachines("Soda Machine", DrinkLooks.Soda, 2, new(8.5f, -1.9f), 1.55f);

        // Each upgrade id must match the one its stations were built with. The fryer was given
        // None, so it has no row here.
        kitchen.Offers(
            (50, "Steak grill", enumInputTypes.Cookers, EnumUpgradeID.SteakCooker, Art.SteakGrill),
            (55, "Sizzle plate", enumInputTypes.FoodContainersReady, EnumUpgradeID.SteakDish, Art.SizzlePlate),
            (60, "Soda machine", enumInputTypes.Drinks, EnumUpgradeID.Drinks, Art.SodaMachine));
        kitchen.TrashCan(Art.TrashCan, 10.7f, -5.3f);
    }

    private static void BuildMenu(KitchenBuilder kitchen)
    {
        // Toppings arrive in any order, so fixed sorting orders decide what covers what: fries 15,
        // steak 16, sauce 17, side 18, parsley 19.
        var steak = StackPicture("Steak", (Art.SteakSlab, -0.1f, 0.22f, 0f, Layer.Stack + 1));
        var fries = StackPicture("Fries", (Art.FriesSide, 0.42f, 0.4f, 0f, Layer.Stack));
        // Both sauces can use one offset and one layer because their shared exclusion group keeps
        // them off the same plate.
        var mustard = StackPicture("Mustard Sauce", (Art.SauceYellow, -0.1f, 0.33f, 0f, Layer.Stack + 2));
        var pepper = StackPicture("Pepper Sauce", (Art.SauceBlack, -0.1f, 0.33f, 0f, Layer.Stack + 2));
        var parsley = StackPicture("Parsley", (Art.ParsleySprig, -0.3f, 0.5f, -10f, Layer.Stack + 4));
        var tomatoes = StackPicture("Tomatoes", (Art.CherryTomatoes, -0.58f, 0.1f, 0f, Layer.Stack + 3));
        var salad = StackPicture("Salad", (Art.SaladLeaves, -0.58f, 0.12f, 0f, Layer.Stack + 3));
        // Uses the same sprite as the full look of DrinkLooks.Soda, so the served cup matches the
        // one at the machine.
        var cup = StackPicture("Drink", (Art.CupFull, 0f, 0f, 0f, Layer.Stack));

        var counter = kitchen.Group("Counter");
        // Raw trays are found by what they hold, not by their id; both carry the steak station's.
        kitchen.RawFood(counter, "Steak Tray", Art.TraySteaks, -7.2f, -3.55f, EnumClickIds.SteakRaw, EnumFoodItems.STEAK, EnumIngredients.MEAT);
        // The sack is kept for the fries entry's counterObject; the steak entry passes none, so
        // the tray's result is not stored.
        var sack = kitchen.RawFood(counter, "Potato Sack", Art.PotatoSack, 6.3f, -3.65f, EnumClickIds.SteakRaw, EnumFoodItems.STEAK, EnumIngredients.FRIES);
        var mustardPot = kitchen.Topping(counter, "Mustard Sauce Pot", Art.SaucePotYellow, -4.6f, PotY, EnumClickIds.SteakYellowSauceTop, EnumFoodItems.STEAK, EnumIngredients.YELLOW_SAUSE);
        var pepperPot = kitchen.Topping(counter, "Pepper Sauce Pot", Art.SaucePotBlack, -3.1f, PotY, EnumClickIds.SteakBlackSauceTop, EnumFoodItems.STEAK, EnumIngredients.BLACK_SAUSE);
        var parsleyPot = kitchen.Topping(counter, "Parsley Pot", Art.ParsleyPot, -1.6f, PotY, EnumClickIds.SteakVeggieTop, EnumFoodItems.STEAK, EnumIngredients.PARLSLEY);
        var tomatoBowl = kitchen.Topping(counter, "Tomato Bowl", Art.TomatoBowl, 0.05f, PotY, EnumClickIds.SteakTomattoTop, EnumFoodItems.STEAK, EnumIngredients.TOMATO);
        var saladBowl = kitchen.Topping(counter, "Salad Bowl", Art.SaladBowl, 1.75f, PotY, EnumClickIds.SteakVeggieTop, EnumFoodItems.STEAK, EnumIngredients.SALAD);

        // One sauce and one side at most: each pair shares a group.
        kitchen.Menu(
            EnumFoodItems.STEAK,
            null,
            Ingredient(EnumIngredients.MEAT, EnumFoodItems.STEAK, steak, exclusionGroup: 0, isBase: true, cookTime: SteakGrillTime, burnTime: SteakBurnTime),
            Ingredient(EnumIngredients.FRIES, EnumFoodItems.STEAK, fries, exclusionGroup: 1, cookTime: FriesFryTime, burnTime: FriesBurnTime, counterObject: sack),
            Ingredient(EnumIngredients.YELLOW_SAUSE, EnumFoodItems.STEAK, mustard, exclusionGroup: 2, counterObject: mustardPot),
            Ingredient(EnumIngredients.BLACK_SAUSE, EnumFoodItems.STEAK, pepper, exclusionGroup: 2, counterObject: pepperPot),
            Ingredient(EnumIngredients.PARLSLEY, EnumFoodItems.STEAK, parsley, exclusionGroup: 3, counterObject: parsleyPot),
            Ingredient(EnumIngredients.TOMATO, EnumFoodItems.STEAK, tomatoes, exclusionGroup: 4, counterObject: tomatoBowl),
            Ingredient(EnumIngredients.SALAD, EnumFoodItems.STEAK, salad, exclusionGroup: 4, counterObject: saladBowl));
        kitchen.DrinkMenu(cup, DrinkFillTime);
    }
}
