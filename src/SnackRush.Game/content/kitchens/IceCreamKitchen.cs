/*
 * Sets up a kitchen without cookers, where each dish is filled straight from counter objects.
 * Recipe runs Build on an inactive root that already carries an IcecreamRestaurant; Build adds the
 * room pictures, lets BuildMenu place the counter objects and menu entries, then adds the cup and
 * cone holders, shake machines and offers. Cups and cones are two food items that share flavour
 * ingredients, so the food item is what tells a swirl from a scoop. The menu must be finished when
 * Build returns, since levels and tutorials are derived from it.
 */
using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The ice cream parlour, where nothing is cooked: every order is put together from the counter against the clock.
/// A cup takes one scoop (vanilla, chocolate or strawberry) and may take chocolate sauce and yellow sprinkles; a cone
/// takes one swirl from the soft-serve machines. Milkshakes fill by themselves.
/// </summary>
public static class IceCreamKitchen
{
    public const float ShakeFillTime = 4f;

    private const float FrontY = -4.7f;

    private static readonly DishLooks CupHolderLooks = new("Cup Holder", Art.CupHolder, Art.CupHolderLocked);
    private static readonly DishLooks ConeStandLooks = new("Cone Stand", Art.ConeStand, Art.ConeStandLocked);

    private static readonly DrinkLooks ShakeLooks = new(Art.ShakeMachine, Art.ShakeFilling, Art.ShakeFull, Art.ShakeMachineLocked)
    {
        FillingAt = new(0f, -0.55f),
        FullAt = new(0f, -0.45f),
        TimerAt = new(0.7f, 0.85f),
        BadgeY = 0.1f,
        Scale = 0.85f,
    };

    /// <summary>
    /// Static initializers run in textual order, so the looks above are already set when this one
    /// runs; keep the property below them.
    /// </summary>
    public static Template Template { get; } = KitchenBuilder.Recipe<IcecreamRestaurant>(EnumRestaurantNames.ICECREAM, Build);

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.IceCreamBackground, Art.IceCreamWorktop, Art.IceCreamCounter);
        BuildMenu(kitchen);

        float[] cups = [-1.3f, -2.8f, -4.3f, -5.8f];
        EnumClickIds[] cupIds = [EnumClickIds.IceCreamScoopDish1, EnumClickIds.IceCreamScoopDish2, EnumClickIds.IceCreamScoopDish3, EnumClickIds.IceCreamScoopDish4];
        // The cup is the opening ingredient, so a scoop, sauce or sprinkles cannot go into an
        // empty holder. Slots run from the middle outwards: x -1.3 and -2.8 start open, while -4.3
        // and -5.8 wait for IcecreamDish upgrades.
        kitchen.Dishes("Cup Slot", CupHolderLooks, cups, -1.8f, EnumFoodItems.SCOOP_ICECREAM, cupIds, EnumUpgradeID.IcecreamDish, open: 2, EnumIngredients.SCOOP_CUP);

        float[] cones = [1.3f, 2.8f, 4.3f, 5.8f];
        EnumClickIds[] coneIds = [EnumClickIds.IceCreamConeDish1, EnumClickIds.IceCreamConeDish2, EnumClickIds.IceCreamConeDish3, EnumClickIds.IceCreamConeDish4];
        // Cones mirror the cup row but have their own upgrade group, so buying a cup holder does
        // not open a cone stand.
        kitchen.Dishes("Cone Slot", ConeStandLooks, cones, -1.85f, EnumFoodItems.CONE_ICECREAM, coneIds, EnumUpgradeID.ConeDish, open: 2, EnumIngredients.CONE_CANDY);

        // A negative step runs the row to the left: x -8.2, then -8.2 - 1.65 = -9.85. The first
        // machine is open and the second is opened by the Drinks offer. Ids come from a list of
        // three in the builder, so a count above 3 would throw.
        kitchen.DrinkMachines("Shake Machine", ShakeLooks, 2, new(-8.2f, -2.0f), -1.65f);

        kitchen.Offers(
            (45, "Cup holder", enumInputTypes.FoodContainersReady, EnumUpgradeID.IcecreamDish, Art.CupHolder),
            (50, "Cone stand", enumInputTypes.FoodContainersReady, EnumUpgradeID.ConeDish, Art.ConeStand),
            (60, "Milkshake machine", enumInputTypes.Drinks, EnumUpgradeID.Drinks, Art.ShakeMachine));
        kitchen.TrashCan(Art.TrashCan, 10.7f, -5.3f);
    }

    /// <summary>
    /// Pictures come first, then the counter objects, then the menu entries that tie the two
    /// together. The exclusion groups allow 3 scoops x 2 for sauce x 2 for sprinkles = 12 cups, and
    /// 2 cones.
    /// </summary>
    private static void BuildMenu(KitchenBuilder kitchen)
    {
        // The cup is placed first but has a higher layer than the scoops, Stack + 2 against Stack
        // + 1, so a scoop appears to sit inside it. The cone does the reverse: its swirl is drawn
        // over it.
        var cup = StackPicture("Cup", (Art.PaperCup, 0f, 0.32f, 0f, Layer.Stack + 2));
        var vanilla = StackPicture("Vanilla Scoop", (Art.ScoopVanilla, 0f, 0.8f, 0f, Layer.Stack + 1));
        // The scoops can share one place and layer because a cup holds a single flavour.
        var chocolate = StackPicture("Chocolate Scoop", (Art.ScoopChocolate, 0f, 0.8f, 0f, Layer.Stack + 1));
        var strawberry = StackPicture("Strawberry Scoop", (Art.ScoopStrawberry, 0f, 0.8f, 0f, Layer.Stack + 1));
        var sauce = StackPicture("Chocolate Sauce", (Art.ChocolateSauce, 0f, 0.86f, 0f, Layer.Stack + 3));
        var sprinkles = StackPicture("Sprinkles", (Art.YellowSprinkles, 0f, 1.02f, 0f, Layer.Stack + 4));
        var cone = StackPicture("Cone", (Art.WaffleCone, 0f, 0.38f, 0f, Layer.Stack + 1));
        var vanillaSwirl = StackPicture("Vanilla Swirl", (Art.SwirlVanilla, 0f, 1.0f, 0f, Layer.Stack + 2));
        var chocolateSwirl = StackPicture("Chocolate Swirl", (Art.SwirlChocolate, 0f, 1.0f, 0f, Layer.Stack + 2));
        var shake = StackPicture("Milkshake", (Art.ShakeFull, 0f, 0f, 0f, Layer.Stack));

        // The counter objects' ids only label them; taps on them are resolved by the food and ingredient they give.
        var cups = kitchen.Group("Cup Counter");
        var cupStack = kitchen.Topping(cups, "Cup Stack", Art.CupStack, -8.7f, FrontY, EnumClickIds.ScoopCupTop, EnumFoodItems.SCOOP_ICECREAM, EnumIngredients.SCOOP_CUP);
        var vanillaTub = kitchen.Topping(cups, "Vanilla Tub", Art.TubVanilla, -7.0f, FrontY, EnumClickIds.IceCreamBerryScoopTop, EnumFoodItems.SCOOP_ICECREAM, EnumIngredients.VANILA_FLAVOUR);
        var chocolateTub = kitchen.Topping(cups, "Chocolate Tub", Art.TubChocolate, -5.3f, FrontY, EnumClickIds.IceCreamChocolateScoopTop, EnumFoodItems.SCOOP_ICECREAM, EnumIngredients.CHOCLATE_FLAVOUR);
        var strawberryTub = kitchen.Topping(cups, "Strawberry Tub", Art.TubStrawberry, -3.6f, FrontY, EnumClickIds.IceCreamStrawberryScoopTop, EnumFoodItems.SCOOP_ICECREAM, EnumIngredients.STRAWBERRY_FLAVOUR);
        var sauceJar = kitchen.Topping(cups, "Chocolate Sauce Jar", Art.ChocolateSauceJar, -2.0f, FrontY, EnumClickIds.IceCreamChocoTop, EnumFoodItems.SCOOP_ICECREAM, EnumIngredients.CHOCO_TOP);
        var sprinklesJar = kitchen.Topping(cups, "Sprinkles Jar", Art.SprinklesJar, -0.6f, FrontY, EnumClickIds.IceCreamYellowTop, EnumFoodItems.SCOOP_ICECREAM, EnumIngredients.YELLOW_TOP);

        var cones = kitchen.Group("Cone Counter");
        var coneStack = kitchen.Topping(cones, "Cone Stack", Art.ConeStack, 1.9f, FrontY, EnumClickIds.IceCreamCandyTop, EnumFoodItems.CONE_ICECREAM, EnumIngredients.CONE_CANDY);
        // Gives the same VANILA_FLAVOUR as the vanilla tub; the CONE_ICECREAM food item is what
        // sends it to a cone and not to a cup.
        var vanillaMachine = kitchen.Topping(cones, "Vanilla Swirl Machine", Art.SwirlMachineVanilla, 8.2f, -2.3f, EnumClickIds.IceCreamVanilaConeMachine2, EnumFoodItems.CONE_ICECREAM, EnumIngredients.VANILA_FLAVOUR);
        var chocolateMachine = kitchen.Topping(cones, "Chocolate Swirl Machine", Art.SwirlMachineChocolate, 10.1f, -2.3f, EnumClickIds.IceCreamChocolateConeMachine1, EnumFoodItems.CONE_ICECREAM, EnumIngredients.CHOCLATE_FLAVOUR);

        // A cup always holds one scoop and a cone one swirl: the flavours are alternative bases after the cup or cone.
        kitchen.Menu(
            EnumFoodItems.SCOOP_ICECREAM,
            cups,
            Ingredient(EnumIngredients.SCOOP_CUP, EnumFoodItems.SCOOP_ICECREAM, cup, exclusionGroup: 0, isBase: true, counterObject: cupStack),
            Ingredient(EnumIngredients.VANILA_FLAVOUR, EnumFoodItems.SCOOP_ICECREAM, vanilla, exclusionGroup: 1, isBase: true, counterObject: vanillaTub),
            Ingredient(EnumIngredients.CHOCLATE_FLAVOUR, EnumFoodItems.SCOOP_ICECREAM, chocolate, exclusionGroup: 1, isBase: true, counterObject: chocolateTub),
            Ingredient(EnumIngredients.STRAWBERRY_FLAVOUR, EnumFoodItems.SCOOP_ICECREAM, strawberry, exclusionGroup: 1, isBase: true, counterObject: strawberryTub),
            Ingredient(EnumIngredients.CHOCO_TOP, EnumFoodItems.SCOOP_ICECREAM, sauce, exclusionGroup: 2, counterObject: sauceJar),
            Ingredient(EnumIngredients.YELLOW_TOP, EnumFoodItems.SCOOP_ICECREAM, sprinkles, exclusionGroup: 3, counterObject: sprinklesJar));
        kitchen.Menu(
            EnumFoodItems.CONE_ICECREAM,
            cones,
            Ingredient(EnumIngredients.CONE_CANDY, EnumFoodItems.CONE_ICECREAM, cone, exclusionGroup: 0, isBase: true, counterObject: coneStack),
            Ingredient(EnumIngredients.VANILA_FLAVOUR, EnumFoodItems.CONE_ICECREAM, vanillaSwirl, exclusionGroup: 1, isBase: true, counterObject: vanillaMachine),
            Ingredient(EnumIngredients.CHOCLATE_FLAVOUR, EnumFoodItems.CONE_ICECREAM, chocolateSwirl, exclusionGroup: 1, isBase: true, counterObject: chocolateMachine));
        // This is the one cookTime in the kitchen: DrinkMenu stores it on the drink ingredient,
        // and the entries above pass none.
        kitchen.DrinkMenu(shake, ShakeFillTime);
    }
}
