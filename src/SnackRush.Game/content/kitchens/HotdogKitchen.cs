/*
 * Builds a kitchen whose two food lines work differently: sausages cook without a tap on a raw
 * tray, while fish goes from its tray to a fryer. Template carries Build to Recipe, which runs it
 * on an inactive root holding a HotdogRestaurant. Build calls BuildMenu for the counter objects
 * and the menu, then adds the machines, dishes and offers, all through the same KitchenBuilder.
 * Levels and tutorials are made from the menu after Build returns, so each Menu call must happen
 * inside it.
 */
using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The hot dog stand. Roller grills cook sausages by themselves, one after another, and a sausage left on the rollers
/// burns, so the cook keeps up with them. A hot dog tray has no opening order: bun or sausage may come first, relish
/// and mustard after either. Fish fries on the right and may take lemon. Sodas fill by themselves.
/// </summary>
public static class HotdogKitchen
{
    public const float SausageCookTime = 4f;
    public const float SausageBurnTime = 18f;
    public const float FishFryTime = 5f;
    public const float FishBurnTime = 10f;
    public const float DrinkFillTime = 3f;

    private const float FrontY = -4.7f;

    private static readonly CookerLooks RollerLooks = new(Art.RollerGrill, Art.RollerGrillTurning, Art.SausageRaw, Art.SausageCooked, Art.SausageBurning, Art.SausageBurned, Art.RollerGrillLocked)
    {
        FoodAt = new(0f, 0.2f),
        BurningAt = new(0f, 0.375f),
        TimerAt = new(1.0f, 0.55f),
        BadgeY = 0.05f,
    };

    private static readonly CookerLooks FryerLooks = CookerLooks.Fryer(Art.FishRaw, Art.FishFried, Art.FishBurning, Art.FishBurned);

    private static readonly DishLooks TrayLooks = new("Hot Dog Tray", Art.HotdogTray, Art.HotdogTrayLocked);
    private static readonly DishLooks BasketLooks = new("Fish Basket", Art.FishBasket, Art.FishBasketLocked);

    /// <summary>
    /// The with expression makes a changed copy, so the scale of 0.78 applies here and leaves
    /// DrinkLooks.Soda as it was.
    /// </summary>
    private static readonly DrinkLooks SodaLooks = DrinkLooks.Soda with { Scale = 0.78f };

    public static Template Template { get; } = KitchenBuilder.Recipe<HotdogRestaurant>(EnumRestaurantNames.HOTDOG, Build);

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.HotdogBackground, Art.HotdogWorktop, Art.HotdogCounter);
        BuildMenu(kitchen);

        Vector2[] rollers = [new(-7.4f, -1.65f), new(-9.9f, -1.65f), new(-9.9f, -3.4f)];
        EnumClickIds[] rollerIds = [EnumClickIds.HotdogCooker1, EnumClickIds.HotdogCooker2, EnumClickIds.HotdogCooker3];
        // With autoCook the rollers need no tap to start, and BuildMenu accordingly sets out no
        // raw sausage tray. One grill starts open; places and ids pair up by index.
        kitchen.Cookers("Roller Grill", RollerLooks, rollers, rollerIds, EnumIngredients.HOTDOG, EnumFoodItems.HOTDOG, EnumUpgradeID.HotdogCooker, open: 1, autoCook: true);

        Vector2[] fryers = [new(7.6f, -1.75f), new(9.8f, -1.75f), new(9.8f, -3.55f)];
        EnumClickIds[] fryerIds = [EnumClickIds.FishCooker1, EnumClickIds.FishCooker2, EnumClickIds.FishCooker3];
        kitchen.Cookers("Fish Fryer", FryerLooks, fryers, fryerIds, EnumIngredients.FISH, EnumFoodItems.FISH, EnumUpgradeID.FishCooker, open: 1);

        // No opening list: a hot dog starts with whichever base is ready, bun or sausage.
        float[] trays = [-0.6f, -2.6f, -4.6f];
        EnumClickIds[] trayIds = [EnumClickIds.HotdogDish1, EnumClickIds.HotdogDish2, EnumClickIds.HotdogDish3];
        kitchen.Dishes("Hot Dog Slot", TrayLooks, trays, -1.7f, EnumFoodItems.HOTDOG, trayIds, EnumUpgradeID.HotdogDish, open: 2);

        float[] baskets = [1.6f, 3.7f];
        EnumClickIds[] basketIds = [EnumClickIds.FishDish1, EnumClickIds.FishDish2];
        // Both baskets start open, so nothing in the FishDish group is left to unlock and Offers
        // has no entry for it. The opening ingredient makes the fish go in before the lemon.
        kitchen.Dishes("Fish Slot", BasketLooks, baskets, -1.72f, EnumFoodItems.FISH, basketIds, EnumUpgradeID.FishDish, open: 2, EnumIngredients.FISH);

        // The step is added to x for each machine, giving x 4.3 and 5.75. The first is open and
        // the second waits for the Drinks offer below. The builder holds three drink machine ids,
        // so a count above 3 would throw.
        kitchen.DrinkMachines("Soda Machine", SodaLooks, 2, new(4.3f, -3.4f), 1.45f);

        kitchen.Offers(
            (55, "Roller grill", enumInputTypes.Cookers, EnumUpgradeID.HotdogCooker, Art.RollerGrill),
            (60, "Fish fryer", enumInputTypes.Cookers, EnumUpgradeID.FishCooker, Art.Fryer),
            (65, "Hot dog tray", enumInputTypes.FoodContainersReady, EnumUpgradeID.HotdogDish, Art.HotdogTray),
            (70, "Soda machine", enumInputTypes.Drinks, EnumUpgradeID.Drinks, Art.SodaMachine));
        kitchen.TrashCan(Art.TrashCan, 10.7f, -5.3f);
    }

    private static void BuildMenu(KitchenBuilder kitchen)
    {
        // The bun is one ingredient drawn as two pictures, with its front two layers above its
        // back. The sausage takes the layer between them, so it sits inside the bun whichever of
        // the two was placed first.
        var bun = StackPicture("Bun", (Art.HotdogBunBack, 0f, 0.3f, 0f, Layer.Stack), (Art.HotdogBunFront, 0f, 0.22f, 0f, Layer.Stack + 2));
        var sausage = StackPicture("Sausage", (Art.Sausage, 0f, 0.36f, 0f, Layer.Stack + 1));
        var relish = StackPicture("Relish", (Art.Relish, 0f, 0.46f, 0f, Layer.Stack + 3));
        var mustard = StackPicture("Mustard", (Art.MustardZigzag, 0f, 0.5f, 0f, Layer.Stack + 4));
        var fish = StackPicture("Fish", (Art.FishFillet, 0f, 0.3f, 0f, Layer.Stack));
        var lemon = StackPicture("Lemon", (Art.LemonWedge, 0.45f, 0.42f, 0f, Layer.Stack + 1));
        var cup = StackPicture("Drink", (Art.CupFull, 0f, 0f, 0f, Layer.Stack));

        var hotdogs = kitchen.Group("Hot Dog Counter");
        var buns = kitchen.Topping(hotdogs, "Bun Tray", Art.TrayHotdogBuns, -7.4f, -3.5f, EnumClickIds.HotdogBunTop, EnumFoodItems.HOTDOG, EnumIngredients.HOTDOG_BUN);
        var relishJar = kitchen.Topping(hotdogs, "Relish Jar", Art.JarRelish, -4.5f, FrontY, EnumClickIds.HotdogSaladTop, EnumFoodItems.HOTDOG, EnumIngredients.HOTDOG_SALAD);
        var mustardBottle = kitchen.Topping(hotdogs, "Mustard Bottle", Art.BottleMustard, -3.1f, FrontY, EnumClickIds.HotdogMustardTop, EnumFoodItems.HOTDOG, EnumIngredients.HOTDOG_MUSTARD_SAUCE);

        var fishCounter = kitchen.Group("Fish Counter");
        var rawFish = kitchen.RawFood(fishCounter, "Fish Tray", Art.TrayFish, 7.6f, -3.6f, EnumClickIds.FishRaw, EnumFoodItems.FISH, EnumIngredients.FISH);
        var lemons = kitchen.Topping(fishCounter, "Lemon Bowl", Art.BowlLemons, 2.6f, FrontY, EnumClickIds.FishLemonTop, EnumFoodItems.FISH, EnumIngredients.FISH_LEMON_TOP);

        // Bun and sausage are both bases but in different groups, so one does not exclude the
        // other and a hot dog can hold both. Relish and mustard have a group each, which allows 2
        // x 2 = 4 hot dogs. The sausage has no counterObject, because nothing on the counter
        // supplies it.
        kitchen.Menu(
            EnumFoodItems.HOTDOG,
            hotdogs,
            Ingredient(EnumIngredients.HOTDOG_BUN, EnumFoodItems.HOTDOG, bun, exclusionGroup: 0, isBase: true, counterObject: buns),
            Ingredient(EnumIngredients.HOTDOG, EnumFoodItems.HOTDOG, sausage, exclusionGroup: 1, isBase: true, cookTime: SausageCookTime, burnTime: SausageBurnTime),
            Ingredient(EnumIngredients.HOTDOG_SALAD, EnumFoodItems.HOTDOG, relish, exclusionGroup: 2, counterObject: relishJar),
            Ingredient(EnumIngredients.HOTDOG_MUSTARD_SAUCE, EnumFoodItems.HOTDOG, mustard, exclusionGroup: 3, counterObject: mustardBottle));
        kitchen.Menu(
            EnumFoodItems.FISH,
            fishCounter,
            Ingredient(EnumIngredients.FISH, EnumFoodItems.FISH, fish, exclusionGroup: 0, isBase: true, cookTime: FishFryTime, burnTime: FishBurnTime, counterObject: rawFish),
            Ingredient(EnumIngredients.FISH_LEMON_TOP, EnumFoodItems.FISH, lemon, exclusionGroup: 1, counterObject: lemons));
        // The fill time travels as the cookTime of the drink's base ingredient, and the entry has
        // no related objects to hide with it.
        kitchen.DrinkMenu(cup, DrinkFillTime);
    }
}
