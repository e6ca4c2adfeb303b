using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The pancake house. Its griddles pour their own batter whenever they are empty, so pancakes keep coming whether
/// anyone ordered them or not: the cook's job is to lift each stack before it burns and dress it. A plate opens with a
/// stack; butter, one syrup (maple or chocolate), one fruit (strawberries or blueberries) and whipped cream follow in
/// any order. Fresh orange juice comes from the press.
/// </summary>
/// <remarks>
/// The shared vocabulary has no pancake words, so each piece takes the nearest name the house does not otherwise use:
/// the stack is a <see cref="EnumFoodItems.WAFER"/>, and the toppings are named below.
/// </remarks>
public static class PancakeKitchen
{
    public const float PancakeCookTime = 4.5f;
    public const float PancakeBurnTime = 15f;
    public const float JuiceFillTime = 4f;

    public const EnumIngredients Pancakes = EnumIngredients.WAFER;
    public const EnumIngredients Butter = EnumIngredients.YELLOW_TOP;
    public const EnumIngredients MapleSyrup = EnumIngredients.WAFER_CAREMAL_TOP;
    public const EnumIngredients ChocolateSauce = EnumIngredients.CHOCO_TOP;
    public const EnumIngredients Strawberries = EnumIngredients.WAFER_STRAWBERRY_TOP;
    public const EnumIngredients Blueberries = EnumIngredients.CUPCAKE_BREAD_REDBALLS_TOP;
    public const EnumIngredients WhippedCream = EnumIngredients.WAFER_CREAM_TOP;

    private const float PlateY = -1.75f;
    private const float ToppingY = -4.75f;

    private static readonly CookerLooks GriddleLooks = new(Art.Griddle, Art.GriddleHeat, Art.PancakeBatter, Art.PancakeGolden, Art.PancakeBurning, Art.PancakeBurned, Art.GriddleLocked)
    {
        FoodAt = new(-0.05f, 0.22f),
        BurningAt = new(-0.05f, 0.395f),
        TimerAt = new(0.95f, 0.6f),
        BadgeY = 0.05f,
    };

    private static readonly DishLooks PlateLooks = new("Pancake Plate", Art.PancakePlate, Art.PancakePlateLocked);

    private static readonly DrinkLooks JuiceLooks = new(Art.JuicePress, Art.JuiceFilling, Art.JuiceFull, Art.JuicePressLocked)
    {
        FillingAt = new(0f, -0.62f),
        FullAt = new(0f, -0.55f),
        TimerAt = new(0.75f, 0.85f),
        BadgeY = 0.1f,
        Scale = 0.85f,
    };

    public static Template Template { get; } = KitchenBuilder.Recipe<PancakeRestaurant>(EnumRestaurantNames.PANCAKE, Build);

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.PancakeBackground, Art.PancakeWorktop, Art.PancakeCounter);
        BuildMenu(kitchen);

        // Nearest the plates first: the griddle that is open from the start, then the ones upgrades open.
        Vector2[] griddles = [new(-7.3f, -1.7f), new(-9.7f, -1.7f), new(-9.7f, -3.5f), new(-7.3f, -3.5f)];
        EnumClickIds[] griddleIds = [EnumClickIds.WaffleInMachine1, EnumClickIds.WaffleInMachine2, EnumClickIds.WaffleInMachine3, EnumClickIds.DonutInMachine1];
        kitchen.Cookers("Griddle", GriddleLooks, griddles, griddleIds, Pancakes, EnumFoodItems.WAFER, EnumUpgradeID.WaffleCooker, open: 1, autoCook: true);

        float[] plates = [-4.7f, -2.6f, -0.5f, 1.6f];
        EnumClickIds[] plateIds = [EnumClickIds.WaffleDish1, EnumClickIds.WaffleDish2, EnumClickIds.WaffleDish3, EnumClickIds.DonutDish1];
        kitchen.Dishes("Pancake Plate Slot", PlateLooks, plates, PlateY, EnumFoodItems.WAFER, plateIds, EnumUpgradeID.WaffleDish, open: 2, Pancakes);

        kitchen.DrinkMachines("Juice Press", JuiceLooks, 2, new(7.6f, -1.9f), 1.7f);

        kitchen.Offers(
            (70, "Griddle", enumInputTypes.Cookers, EnumUpgradeID.WaffleCooker, Art.Griddle),
            (75, "Pancake plate", enumInputTypes.FoodContainersReady, EnumUpgradeID.WaffleDish, Art.PancakePlate),
            (85, "Juice press", enumInputTypes.Drinks, EnumUpgradeID.Drinks, Art.JuicePress));
        kitchen.TrashCan(Art.TrashCan, 10.7f, -5.3f);
    }

    private static void BuildMenu(KitchenBuilder kitchen)
    {
        // The syrup shares the stack's box and is drawn over it; the rest sit on its top face, back to front.
        var stack = StackPicture("Pancakes", (Art.PancakeStack, 0f, 0.38f, 0f, Layer.Stack));
        var syrup = StackPicture("Maple Syrup", (Art.PancakeSyrup, 0f, 0.38f, 0f, Layer.Stack + 1));
        var chocolate = StackPicture("Chocolate Sauce", (Art.PancakeChocolate, 0f, 0.38f, 0f, Layer.Stack + 1));
        var strawberries = StackPicture("Strawberries", (Art.PancakeStrawberries, -0.3f, 0.79f, 0f, Layer.Stack + 2));
        var blueberries = StackPicture("Blueberries", (Art.PancakeBlueberries, -0.3f, 0.79f, 0f, Layer.Stack + 2));
        var butter = StackPicture("Butter", (Art.PancakeButter, 0.04f, 0.63f, 0f, Layer.Stack + 4));
        var cream = StackPicture("Whipped Cream", (Art.PancakeCream, 0.34f, 0.88f, 0f, Layer.Stack + 3));
        var juice = StackPicture("Orange Juice", (Art.JuiceFull, 0f, 0f, 0f, Layer.Stack));

        var counter = kitchen.Group("Pancake Counter");
        float[] x = [-4.6f, -2.85f, -1.1f, 0.65f, 2.4f, 4.15f];
        var butterDish = kitchen.Topping(counter, "Butter Dish", Art.ButterDish, x[0], ToppingY, EnumClickIds.IceCreamYellowTop, EnumFoodItems.WAFER, Butter);
        var syrupJug = kitchen.Topping(counter, "Maple Syrup Jug", Art.SyrupJug, x[1], ToppingY, EnumClickIds.WaffleCaremalTop, EnumFoodItems.WAFER, MapleSyrup);
        var chocolateJug = kitchen.Topping(counter, "Chocolate Sauce Jug", Art.ChocolateJug, x[2], ToppingY, EnumClickIds.DonutChocolateTop, EnumFoodItems.WAFER, ChocolateSauce);
        var strawberryBasket = kitchen.Topping(counter, "Strawberry Basket", Art.StrawberryBasket, x[3], ToppingY, EnumClickIds.WaffleStrawberryTop, EnumFoodItems.WAFER, Strawberries);
        var blueberryBasket = kitchen.Topping(counter, "Blueberry Basket", Art.BlueberryBasket, x[4], ToppingY, EnumClickIds.CupcakeBreadRedBallsTop, EnumFoodItems.WAFER, Blueberries);
        var creamBowl = kitchen.Topping(counter, "Whipped Cream Bowl", Art.WhippedCreamBowl, x[5], ToppingY, EnumClickIds.WaffleCreamTop, EnumFoodItems.WAFER, WhippedCream);

        // Syrups share a group, and so do the fruits: a stack takes one of each, or none.
        kitchen.Menu(
            EnumFoodItems.WAFER,
            counter,
            Ingredient(Pancakes, EnumFoodItems.WAFER, stack, exclusionGroup: 0, isBase: true, cookTime: PancakeCookTime, burnTime: PancakeBurnTime),
            Ingredient(Butter, EnumFoodItems.WAFER, butter, exclusionGroup: 1, counterObject: butterDish),
            Ingredient(MapleSyrup, EnumFoodItems.WAFER, syrup, exclusionGroup: 2, counterObject: syrupJug),
            Ingredient(ChocolateSauce, EnumFoodItems.WAFER, chocolate, exclusionGroup: 2, counterObject: chocolateJug),
            Ingredient(Strawberries, EnumFoodItems.WAFER, strawberries, exclusionGroup: 3, counterObject: strawberryBasket),
            Ingredient(Blueberries, EnumFoodItems.WAFER, blueberries, exclusionGroup: 3, counterObject: blueberryBasket),
            Ingredient(WhippedCream, EnumFoodItems.WAFER, cream, exclusionGroup: 4, counterObject: creamBowl));
        kitchen.DrinkMenu(juice, JuiceFillTime);
    }
}
