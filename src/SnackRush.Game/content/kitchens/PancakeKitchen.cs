using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The pancake house. It has no food of its own in the shared vocabulary: its pancake stacks are served as
/// <see cref="EnumFoodItems.WAFER"/> items on the waffle plates and cooked on griddles with the waffle irons' ids, and
/// its toppings borrow the waffle and ice cream names (caramel for maple syrup, cream for butter, the yellow top for
/// banana). Its griddles keep pancakes warm without burning them, so the game here is the tall orders: one syrup
/// (maple or chocolate), butter, strawberries and bananas. Orange juice fills by itself.
/// </summary>
public static class PancakeKitchen
{
    public const float PancakeCookTime = 6f;
    public const float JuiceFillTime = 3.5f;

    private const float FrontY = -4.7f;

    private static readonly CookerLooks GriddleLooks = new(Art.Griddle, Art.GrillGlow, Art.BatterPour, Art.PancakeCooked, Art.PancakeBurning, Art.PancakeBurned, Art.GriddleLocked)
    {
        FoodAt = new(0f, 0.12f),
        BurningAt = new(0f, 0.295f),
        TimerAt = new(0.95f, 0.6f),
        BadgeY = 0.05f,
    };

    private static readonly DishLooks PlateLooks = new("Pancake Plate", Art.PancakePlate, Art.PancakePlateLocked);

    private static readonly DrinkLooks JuiceLooks = new(Art.JuiceMachine, Art.JuiceFilling, Art.JuiceFull, Art.JuiceMachineLocked)
    {
        FillingAt = new(0f, -0.55f),
        FullAt = new(0f, -0.5f),
        TimerAt = new(0.7f, 0.85f),
        BadgeY = 0.1f,
        Scale = 0.85f,
    };

    public static Template Template { get; } = KitchenBuilder.Recipe<PancakeRestaurant>(EnumRestaurantNames.PANCAKE, Build);

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.PancakeBackground, Art.PancakeWorktop, Art.PancakeCounter);
        BuildMenu(kitchen);

        Vector2[] griddles = [new(-7.3f, -1.65f), new(-9.8f, -1.65f), new(-9.8f, -3.45f)];
        EnumClickIds[] griddleIds = [EnumClickIds.WaffleInMachine1, EnumClickIds.WaffleInMachine2, EnumClickIds.WaffleInMachine3];
        for (var i = 0; i < griddles.Length; i++)
        {
            kitchen.Cooker($"Griddle {i + 1}", GriddleLooks, griddles[i], griddleIds[i], EnumIngredients.WAFER, EnumFoodItems.WAFER, EnumUpgradeID.WaffleCooker, open: i < 1);
        }

        float[] plates = [-4.4f, -2.0f, 0.4f];
        EnumClickIds[] plateIds = [EnumClickIds.WaffleDish1, EnumClickIds.WaffleDish2, EnumClickIds.WaffleDish3];
        for (var i = 0; i < plates.Length; i++)
        {
            kitchen.Dish($"Plate Slot {i + 1}", PlateLooks, new(plates[i], -1.7f), EnumFoodItems.WAFER, plateIds[i], EnumUpgradeID.WaffleDish, open: i < 2, EnumIngredients.WAFER);
        }

        EnumClickIds[] juices = [EnumClickIds.DrinkMachine1, EnumClickIds.DrinkMachine2];
        for (var i = 0; i < juices.Length; i++)
        {
            kitchen.DrinkMachine($"Juice Machine {i + 1}", JuiceLooks, new(8.5f + (i * 1.55f), -1.9f), juices[i], open: i < 1);
        }

        kitchen.Offers(
            (60, enumInputTypes.Cookers, EnumUpgradeID.WaffleCooker, Art.Griddle),
            (65, enumInputTypes.FoodContainersReady, EnumUpgradeID.WaffleDish, Art.PancakePlate),
            (70, enumInputTypes.Drinks, EnumUpgradeID.Drinks, Art.JuiceMachine));
        kitchen.TrashCan(Art.TrashCan, 10.7f, -5.3f);
    }

    private static void BuildMenu(KitchenBuilder kitchen)
    {
        var pancakes = StackPicture("Pancakes", (Art.PancakeStack, 0f, 0.32f, 0f, Layer.Stack));
        var maple = StackPicture("Maple Syrup", (Art.SyrupMaple, 0f, 0.48f, 0f, Layer.Stack + 1));
        var chocolate = StackPicture("Chocolate Syrup", (Art.SyrupChocolate, 0f, 0.48f, 0f, Layer.Stack + 1));
        var butter = StackPicture("Butter", (Art.ButterPat, 0f, 0.72f, 0f, Layer.Stack + 4));
        var strawberries = StackPicture("Strawberries", (Art.StrawberrySlices, -0.32f, 0.66f, 0f, Layer.Stack + 2));
        var bananas = StackPicture("Bananas", (Art.BananaSlices, 0.34f, 0.64f, 0f, Layer.Stack + 3));
        var juice = StackPicture("Orange Juice", (Art.JuiceFull, 0f, 0f, 0f, Layer.Stack));

        // Counter objects are found by what they give; their ids are borrowed and only label them.
        var counter = kitchen.Group("Counter");
        kitchen.RawFood(counter, "Batter Jug", Art.BatterJug, -7.3f, -3.6f, EnumClickIds.WaffleRaw, EnumFoodItems.WAFER, EnumIngredients.WAFER);
        var mapleBottle = kitchen.Topping(counter, "Maple Syrup Bottle", Art.BottleMaple, -4.8f, FrontY, EnumClickIds.WaffleCaremalTop, EnumFoodItems.WAFER, EnumIngredients.WAFER_CAREMAL_TOP);
        var chocolateBottle = kitchen.Topping(counter, "Chocolate Syrup Bottle", Art.BottleChocolate, -3.6f, FrontY, EnumClickIds.IceCreamChocoTop, EnumFoodItems.WAFER, EnumIngredients.CHOCO_TOP);
        var butterDish = kitchen.Topping(counter, "Butter Dish", Art.ButterDish, -2.1f, FrontY, EnumClickIds.WaffleCreamTop, EnumFoodItems.WAFER, EnumIngredients.WAFER_CREAM_TOP);
        var berryBowl = kitchen.Topping(counter, "Strawberry Bowl", Art.BowlStrawberries, -0.4f, FrontY, EnumClickIds.WaffleStrawberryTop, EnumFoodItems.WAFER, EnumIngredients.WAFER_STRAWBERRY_TOP);
        var bananaBowl = kitchen.Topping(counter, "Banana Bowl", Art.BowlBananas, 1.3f, FrontY, EnumClickIds.IceCreamYellowTop, EnumFoodItems.WAFER, EnumIngredients.YELLOW_TOP);

        // Pancakes never burn (no burning time); one syrup at most.
        kitchen.Menu(
            EnumFoodItems.WAFER,
            null,
            Ingredient(EnumIngredients.WAFER, EnumFoodItems.WAFER, pancakes, exclusionGroup: 0, isBase: true, cookTime: PancakeCookTime),
            Ingredient(EnumIngredients.WAFER_CAREMAL_TOP, EnumFoodItems.WAFER, maple, exclusionGroup: 1, counterObject: mapleBottle),
            Ingredient(EnumIngredients.CHOCO_TOP, EnumFoodItems.WAFER, chocolate, exclusionGroup: 1, counterObject: chocolateBottle),
            Ingredient(EnumIngredients.WAFER_CREAM_TOP, EnumFoodItems.WAFER, butter, exclusionGroup: 2, counterObject: butterDish),
            Ingredient(EnumIngredients.WAFER_STRAWBERRY_TOP, EnumFoodItems.WAFER, strawberries, exclusionGroup: 3, counterObject: berryBowl),
            Ingredient(EnumIngredients.YELLOW_TOP, EnumFoodItems.WAFER, bananas, exclusionGroup: 4, counterObject: bananaBowl));
        kitchen.DrinkMenu(juice, JuiceFillTime);
    }
}
