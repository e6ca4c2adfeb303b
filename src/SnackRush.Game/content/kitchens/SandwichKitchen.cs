using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The sandwich bar. It has no food of its own in the shared vocabulary: its sandwiches are served as
/// <see cref="EnumFoodItems.BURGER"/> items (bread as the bun, grilled chicken as the meat), on boards with the burger
/// plates' ids, cooked on grills and fryers with the steak and fish stations' ids. A sandwich opens with the bread;
/// then one hot filling — chicken from the panini grill or fish from the fryer, two cookers feeding alternatives of
/// one base — and cheese, tomato and lettuce, in any order: the hot filling may arrive after the cold ones.
/// </summary>
public static class SandwichKitchen
{
    public const float ChickenGrillTime = 5f;
    public const float ChickenBurnTime = 12f;
    public const float FishFryTime = 5f;
    public const float FishBurnTime = 10f;
    public const float LemonadeFillTime = 3.5f;

    private const float FrontY = -4.7f;

    private static readonly CookerLooks GrillLooks = new(Art.PaniniGrill, Art.GrillGlow, Art.ChickenRaw, Art.ChickenGrilled, Art.ChickenBurning, Art.ChickenBurned, Art.PaniniGrillLocked)
    {
        FoodAt = new(0f, 0.14f),
        BurningAt = new(0f, 0.315f),
        TimerAt = new(0.9f, 0.6f),
        BadgeY = 0.05f,
    };

    private static readonly CookerLooks FryerLooks = new(Art.Fryer, Art.FryerOil, Art.FishRaw, Art.FishFried, Art.FishBurning, Art.FishBurned, Art.FryerLocked)
    {
        FoodAt = new(-0.1f, 0.3f),
        BurningAt = new(-0.1f, 0.475f),
        TimerAt = new(0.8f, 0.65f),
        BadgeY = 0.1f,
    };

    private static readonly DishLooks BoardLooks = new("Board", Art.SandwichBoard, Art.SandwichBoardLocked);

    private static readonly DrinkLooks LemonadeLooks = new(Art.LemonadeMachine, Art.LemonadeFilling, Art.LemonadeFull, Art.LemonadeMachineLocked)
    {
        FillingAt = new(0f, -0.55f),
        FullAt = new(0f, -0.48f),
        TimerAt = new(0.7f, 0.85f),
        BadgeY = 0.1f,
        Scale = 0.78f,
    };

    public static Template Template { get; } = KitchenBuilder.Recipe<SandwichRestaurant>(EnumRestaurantNames.SANDWICH, Build);

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.SandwichBackground, Art.SandwichWorktop, Art.SandwichCounter);
        BuildMenu(kitchen);

        Vector2[] grills = [new(-7.4f, -1.65f), new(-9.8f, -1.65f)];
        EnumClickIds[] grillIds = [EnumClickIds.SteakMachine1, EnumClickIds.SteakMachine2];
        for (var i = 0; i < grills.Length; i++)
        {
            kitchen.Cooker($"Panini Grill {i + 1}", GrillLooks, grills[i], grillIds[i], EnumIngredients.MEAT, EnumFoodItems.BURGER, EnumUpgradeID.SteakCooker, open: i < 1);
        }

        Vector2[] fryers = [new(7.6f, -1.75f), new(9.8f, -1.75f)];
        EnumClickIds[] fryerIds = [EnumClickIds.FishCooker1, EnumClickIds.FishCooker2];
        for (var i = 0; i < fryers.Length; i++)
        {
            kitchen.Cooker($"Fish Fryer {i + 1}", FryerLooks, fryers[i], fryerIds[i], EnumIngredients.FISH, EnumFoodItems.BURGER, EnumUpgradeID.FishCooker, open: i < 1);
        }

        float[] boards = [-4.6f, -2.3f, 0f, 2.3f];
        EnumClickIds[] boardIds = [EnumClickIds.BurgerDish1, EnumClickIds.BurgerDish2, EnumClickIds.BurgerDish3, EnumClickIds.BurgerDish4];
        for (var i = 0; i < boards.Length; i++)
        {
            kitchen.Dish($"Board Slot {i + 1}", BoardLooks, new(boards[i], -1.7f), EnumFoodItems.BURGER, boardIds[i], EnumUpgradeID.BurgerDish, open: i < 2, EnumIngredients.BUN);
        }

        EnumClickIds[] lemonades = [EnumClickIds.DrinkMachine1, EnumClickIds.DrinkMachine2];
        for (var i = 0; i < lemonades.Length; i++)
        {
            kitchen.DrinkMachine($"Lemonade Machine {i + 1}", LemonadeLooks, new(4.4f, -1.95f - (i * 2.0f)), lemonades[i], open: i < 1);
        }

        kitchen.Offers(
            (65, enumInputTypes.Cookers, EnumUpgradeID.SteakCooker, Art.PaniniGrill),
            (70, enumInputTypes.Cookers, EnumUpgradeID.FishCooker, Art.Fryer),
            (75, enumInputTypes.FoodContainersReady, EnumUpgradeID.BurgerDish, Art.SandwichBoard),
            (80, enumInputTypes.Drinks, EnumUpgradeID.Drinks, Art.LemonadeMachine));
        kitchen.TrashCan(Art.TrashCan, 10.7f, -5.3f);
    }

    private static void BuildMenu(KitchenBuilder kitchen)
    {
        var bread = StackPicture("Bread", (Art.BreadBottom, 0f, 0.14f, 0f, Layer.Stack), (Art.BreadTop, 0.2f, 0.98f, -10f, Layer.Stack + 6));
        var chicken = StackPicture("Chicken", (Art.ChickenStrips, 0f, 0.36f, 0f, Layer.Stack + 1));
        var fish = StackPicture("Fish", (Art.FishPatty, 0f, 0.37f, 0f, Layer.Stack + 1));
        var cheese = StackPicture("Cheese", (Art.CheeseSlice, 0f, 0.52f, 0f, Layer.Stack + 2));
        var tomato = StackPicture("Tomato", (Art.TomatoSlices, 0f, 0.64f, 0f, Layer.Stack + 3));
        var lettuce = StackPicture("Lettuce", (Art.Lettuce, 0f, 0.76f, 0f, Layer.Stack + 4));
        var lemonade = StackPicture("Lemonade", (Art.LemonadeFull, 0f, 0f, 0f, Layer.Stack));

        // Counter objects are found by what they give; their ids are borrowed and only label them.
        var counter = kitchen.Group("Counter");
        var chickenTray = kitchen.RawFood(counter, "Chicken Tray", Art.TrayChicken, -7.4f, -3.55f, EnumClickIds.SteakRaw, EnumFoodItems.BURGER, EnumIngredients.MEAT);
        var fishTray = kitchen.RawFood(counter, "Fish Tray", Art.TrayFish, 7.6f, -3.6f, EnumClickIds.FishRaw, EnumFoodItems.BURGER, EnumIngredients.FISH);
        var loaf = kitchen.Topping(counter, "Bread Loaf", Art.BreadLoaf, -4.6f, FrontY, EnumClickIds.BurgerBunTop, EnumFoodItems.BURGER, EnumIngredients.BUN);
        var cheeses = kitchen.Topping(counter, "Cheese Tray", Art.TrayCheese, -2.6f, FrontY, EnumClickIds.BurgerCheezTop, EnumFoodItems.BURGER, EnumIngredients.CHEEZ);
        var tomatoes = kitchen.Topping(counter, "Tomato Tray", Art.TrayTomato, -0.8f, FrontY, EnumClickIds.BurgerTomatoTop, EnumFoodItems.BURGER, EnumIngredients.TOMATO);
        var lettuces = kitchen.Topping(counter, "Lettuce Tray", Art.TrayLettuce, 1.0f, FrontY, EnumClickIds.BurgerSaladTop, EnumFoodItems.BURGER, EnumIngredients.SALAD);

        // Chicken and fish are alternative bases: every sandwich ordered has one of them.
        kitchen.Menu(
            EnumFoodItems.BURGER,
            null,
            Ingredient(EnumIngredients.BUN, EnumFoodItems.BURGER, bread, exclusionGroup: 0, isBase: true, counterObject: loaf),
            Ingredient(EnumIngredients.MEAT, EnumFoodItems.BURGER, chicken, exclusionGroup: 1, isBase: true, cookTime: ChickenGrillTime, burnTime: ChickenBurnTime, counterObject: chickenTray),
            Ingredient(EnumIngredients.FISH, EnumFoodItems.BURGER, fish, exclusionGroup: 1, isBase: true, cookTime: FishFryTime, burnTime: FishBurnTime, counterObject: fishTray),
            Ingredient(EnumIngredients.CHEEZ, EnumFoodItems.BURGER, cheese, exclusionGroup: 2, counterObject: cheeses),
            Ingredient(EnumIngredients.TOMATO, EnumFoodItems.BURGER, tomato, exclusionGroup: 3, counterObject: tomatoes),
            Ingredient(EnumIngredients.SALAD, EnumFoodItems.BURGER, lettuce, exclusionGroup: 4, counterObject: lettuces));
        kitchen.DrinkMenu(lemonade, LemonadeFillTime);
    }
}
