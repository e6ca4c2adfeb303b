using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The sandwich bar. Every sandwich is two choices and some extras: white or brown toast, from a toaster of its own,
/// and ham or tuna, from the deli well; cheese, tomato and lettuce may follow. Bread and filling are both bases, so a
/// board takes either first and no opening order is kept; toast is quick and burns quickly. Lemonade to drink.
/// </summary>
/// <remarks>
/// The shared vocabulary has no sandwich words: a sandwich is a <see cref="EnumFoodItems.BURGER"/> and each piece
/// takes the nearest ingredient name, as named below. The toppings' click ids only have to differ, since a topping tap
/// is resolved by what it gives.
/// </remarks>
public static class SandwichKitchen
{
    public const float ToastTime = 3f;
    public const float ToastBurnTime = 7.5f;
    public const float LemonadeFillTime = 3.5f;

    public const EnumIngredients WhiteToast = EnumIngredients.BUN;
    public const EnumIngredients BrownToast = EnumIngredients.HOTDOG_BUN;
    public const EnumIngredients Ham = EnumIngredients.MEAT;
    public const EnumIngredients Tuna = EnumIngredients.FISH;
    public const EnumIngredients Cheese = EnumIngredients.CHEEZ;
    public const EnumIngredients Tomato = EnumIngredients.TOMATO;
    public const EnumIngredients Lettuce = EnumIngredients.SALAD;

    private const float BoardY = -1.75f;
    private const float PanY = -4.7f;

    private static readonly CookerLooks WhiteToasterLooks = ToasterLooks(Art.WhiteToaster, Art.WhiteToasterLocked, Art.ToastWhiteDown, Art.ToastWhiteUp, Art.ToastWhiteBurning, Art.ToastWhiteBurned);
    private static readonly CookerLooks BrownToasterLooks = ToasterLooks(Art.BrownToaster, Art.BrownToasterLocked, Art.ToastBrownDown, Art.ToastBrownUp, Art.ToastBrownBurning, Art.ToastBrownBurned);

    private static readonly DishLooks BoardLooks = new("Cutting Board", Art.CuttingBoard, Art.CuttingBoardLocked);

    private static readonly DrinkLooks LemonadeLooks = new(Art.LemonadeJar, Art.LemonadeFilling, Art.LemonadeFull, Art.LemonadeJarLocked)
    {
        FillingAt = new(0f, -0.62f),
        FullAt = new(0f, -0.55f),
        TimerAt = new(0.72f, 0.85f),
        BadgeY = 0.1f,
        Scale = 0.85f,
    };

    public static Template Template { get; } = KitchenBuilder.Recipe<SandwichRestaurant>(EnumRestaurantNames.SANDWICH, Build);

    /// <summary>
    /// A toaster's looks: it wears the slice it toasts on its front, and the slices sink out of sight while they toast
    /// and pop up when done.
    /// </summary>
    private static CookerLooks ToasterLooks(Sprite toaster, Sprite locked, Sprite down, Sprite up, Sprite burning, Sprite burned) =>
        new(toaster, null, down, up, burning, burned, locked)
        {
            FoodAt = new(0f, 0.53f),
            BurningAt = new(0f, 0.705f),
            TimerAt = new(0.9f, 0.55f),
            BadgeY = -0.05f,
        };

    private static void Build(KitchenBuilder kitchen)
    {
        kitchen.Room(Art.SandwichBackground, Art.SandwichWorktop, Art.SandwichCounter);
        // Each bread's loaf and toasters stand together, and go together when a level leaves that bread out.
        var whiteLine = kitchen.Group("White Bread Line");
        var brownLine = kitchen.Group("Brown Bread Line");
        BuildMenu(kitchen, whiteLine, brownLine);

        // White toasters above brown ones, each row nearest the boards first; one of each is open from the start.
        (SceneObject line, string name, CookerLooks looks, EnumIngredients bread, EnumUpgradeID group, EnumClickIds[] ids, float y)[] rows =
        [
            (whiteLine, "White Toaster", WhiteToasterLooks, WhiteToast, EnumUpgradeID.HotdogCooker, [EnumClickIds.HotdogCooker1, EnumClickIds.HotdogCooker2], -1.75f),
            (brownLine, "Brown Toaster", BrownToasterLooks, BrownToast, EnumUpgradeID.FishCooker, [EnumClickIds.FishCooker1, EnumClickIds.FishCooker2], -3.55f),
        ];
        foreach (var (line, name, looks, bread, group, ids, y) in rows)
        {
            for (var i = 0; i < ids.Length; i++)
            {
                var toaster = kitchen.Cooker($"{name} {i + 1}", looks, new(-7.0f - (i * 2.3f), y), ids[i], bread, EnumFoodItems.BURGER, group, open: i < 1);
                toaster.m_ImageUnCooked!.Parent!.SetParent(line, keepWorldPlacement: true);
            }
        }

        float[] boards = [-4.35f, -2.15f, 0.05f, 2.25f];
        EnumClickIds[] boardIds = [EnumClickIds.HotdogDish1, EnumClickIds.HotdogDish2, EnumClickIds.HotdogDish3, EnumClickIds.FishDish1];
        kitchen.Dishes("Board Slot", BoardLooks, boards, BoardY, EnumFoodItems.BURGER, boardIds, EnumUpgradeID.HotdogDish, open: 2);

        kitchen.DrinkMachines("Lemonade Jar", LemonadeLooks, 2, new(7.4f, -1.9f), 1.65f);

        kitchen.Offers(
            (80, "White bread toaster", enumInputTypes.Cookers, EnumUpgradeID.HotdogCooker, Art.WhiteToaster),
            (85, "Brown bread toaster", enumInputTypes.Cookers, EnumUpgradeID.FishCooker, Art.BrownToaster),
            (90, "Cutting board", enumInputTypes.FoodContainersReady, EnumUpgradeID.HotdogDish, Art.CuttingBoard),
            (95, "Lemonade jar", enumInputTypes.Drinks, EnumUpgradeID.Drinks, Art.LemonadeJar));
        kitchen.TrashCan(Art.TrashCan, 10.7f, -5.3f);
    }

    private static void BuildMenu(KitchenBuilder kitchen, SceneObject whiteLine, SceneObject brownLine)
    {
        // The bottom slice lies on the board with the fillings on it; the top slice leans behind them, showing its face.
        var white = StackPicture("White Toast", (Art.WhiteSliceStanding, 0.42f, 0.62f, -14f, Layer.Stack), (Art.WhiteSlice, -0.14f, 0.22f, 0f, Layer.Stack + 1));
        var brown = StackPicture("Brown Toast", (Art.BrownSliceStanding, 0.42f, 0.62f, -14f, Layer.Stack), (Art.BrownSlice, -0.14f, 0.22f, 0f, Layer.Stack + 1));
        var ham = StackPicture("Ham", (Art.HamLayer, -0.14f, 0.34f, 0f, Layer.Stack + 2));
        var tuna = StackPicture("Tuna", (Art.TunaLayer, -0.14f, 0.34f, 0f, Layer.Stack + 2));
        var cheese = StackPicture("Cheese", (Art.CheeseLayer, -0.14f, 0.43f, 0f, Layer.Stack + 3));
        var tomato = StackPicture("Tomato", (Art.TomatoLayer, -0.14f, 0.52f, 0f, Layer.Stack + 4));
        var lettuce = StackPicture("Lettuce", (Art.LettuceLayer, -0.14f, 0.6f, 0f, Layer.Stack + 5));
        var lemonade = StackPicture("Lemonade", (Art.LemonadeFull, 0f, 0f, 0f, Layer.Stack));

        kitchen.RawFood(whiteLine, "White Bread", Art.WhiteLoaf, -7.0f, -5.45f, EnumClickIds.HotdogRaw, EnumFoodItems.BURGER, WhiteToast);
        kitchen.RawFood(brownLine, "Brown Bread", Art.BrownLoaf, -9.3f, -5.45f, EnumClickIds.FishRaw, EnumFoodItems.BURGER, BrownToast);

        var well = kitchen.Group("Deli Well");
        float[] x = [-4.4f, -2.7f, -1.0f, 0.7f, 2.4f];
        var hamPan = kitchen.Topping(well, "Ham Pan", Art.HamPan, x[0], PanY, EnumClickIds.HotdogMustardTop, EnumFoodItems.BURGER, Ham);
        var tunaPan = kitchen.Topping(well, "Tuna Pan", Art.TunaPan, x[1], PanY, EnumClickIds.FishLemonTop, EnumFoodItems.BURGER, Tuna);
        var cheesePan = kitchen.Topping(well, "Cheese Pan", Art.CheesePan, x[2], PanY, EnumClickIds.BurgerCheezTop, EnumFoodItems.BURGER, Cheese);
        var tomatoPan = kitchen.Topping(well, "Tomato Pan", Art.TomatoPan, x[3], PanY, EnumClickIds.BurgerTomatoTop, EnumFoodItems.BURGER, Tomato);
        var lettucePan = kitchen.Topping(well, "Lettuce Pan", Art.LettucePan, x[4], PanY, EnumClickIds.BurgerSaladTop, EnumFoodItems.BURGER, Lettuce);

        // The breads share a group and so do the fillings: each sandwich has exactly one of each, since bases are kept.
        kitchen.Menu(
            EnumFoodItems.BURGER,
            null,
            Ingredient(WhiteToast, EnumFoodItems.BURGER, white, exclusionGroup: 0, isBase: true, cookTime: ToastTime, burnTime: ToastBurnTime, counterObject: whiteLine),
            Ingredient(BrownToast, EnumFoodItems.BURGER, brown, exclusionGroup: 0, isBase: true, cookTime: ToastTime, burnTime: ToastBurnTime, counterObject: brownLine),
            Ingredient(Ham, EnumFoodItems.BURGER, ham, exclusionGroup: 1, isBase: true, counterObject: hamPan),
            Ingredient(Tuna, EnumFoodItems.BURGER, tuna, exclusionGroup: 1, isBase: true, counterObject: tunaPan),
            Ingredient(Cheese, EnumFoodItems.BURGER, cheese, exclusionGroup: 2, counterObject: cheesePan),
            Ingredient(Tomato, EnumFoodItems.BURGER, tomato, exclusionGroup: 3, counterObject: tomatoPan),
            Ingredient(Lettuce, EnumFoodItems.BURGER, lettuce, exclusionGroup: 4, counterObject: lettucePan));
        kitchen.DrinkMenu(lemonade, LemonadeFillTime);
    }
}
