/*
 * Declares the pancake house's own pictures with their sizes in world units. Drawn and Add append
 * each one to two parallel lists in Registry, the sprite in one and its kitchen in the other, and
 * Groups matches them by index to work out who owns a name. Initializers run from top to bottom
 * within a file, so OfKitchen returns these pictures in the order written here.
 */
namespace SnackRush.Content;

// The pancake house: griddles that pour their own batter, pancake stacks and what goes on them, fresh orange juice.
public static partial class Art
{
    public static readonly Sprite PancakeBackground = Drawn("bg_pancake", 26f, 13.5f);
    public static readonly Sprite PancakeCounter = Drawn("counter_pancake", 26f, 1.6f);
    public static readonly Sprite PancakeWorktop = Drawn("worktop_pancake", 26f, 6.2f);

    public static readonly Sprite Griddle = Drawn("griddle", 2.2f, 1.5f);
    /// <summary>
    /// Sized like Griddle, so the heat lies exactly over it when both are placed at one point.
    /// </summary>
    public static readonly Sprite GriddleHeat = Drawn("griddle_heat", 2.2f, 1.5f);
    public static readonly Sprite GriddleLocked = Drawn("griddle_locked", 2.2f, 1.5f);
    public static readonly Sprite PancakeBatter = Drawn("pancake_batter", 1.5f, 0.7f);
    public static readonly Sprite PancakeGolden = Drawn("pancake_golden", 1.5f, 0.7f);
    /// <summary>
    /// Only the height differs from the other pancake states, 1.05 against 0.7.
    /// </summary>
    public static readonly Sprite PancakeBurning = Drawn("pancake_burning", 1.5f, 1.05f);
    public static readonly Sprite PancakeBurned = Drawn("pancake_burned", 1.5f, 0.7f);

    public static readonly Sprite PancakePlate = Drawn("pancake_plate", 1.9f, 0.75f);
    public static readonly Sprite PancakePlateLocked = Drawn("pancake_plate_locked", 1.9f, 0.75f);

    public static readonly Sprite PancakeStack = Drawn("pancake_stack", 1.5f, 0.8f);
    public static readonly Sprite PancakeButter = Drawn("pancake_butter", 0.6f, 0.46f);
    /// <summary>
    /// Syrup and chocolate take the full 1.5 by 0.8 of PancakeStack and fit it without an offset;
    /// the other toppings are smaller and need a place of their own on it.
    /// </summary>
    public static readonly Sprite PancakeSyrup = Drawn("pancake_syrup", 1.5f, 0.8f);
    public static readonly Sprite PancakeChocolate = Drawn("pancake_chocolate", 1.5f, 0.8f);
    public static readonly Sprite PancakeStrawberries = Drawn("pancake_strawberries", 0.9f, 0.54f);
    public static readonly Sprite PancakeBlueberries = Drawn("pancake_blueberries", 0.9f, 0.48f);
    public static readonly Sprite PancakeCream = Drawn("pancake_cream", 0.74f, 0.72f);

    public static readonly Sprite ButterDish = Drawn("butter_dish", 1.5f, 1.05f);
    public static readonly Sprite SyrupJug = Drawn("syrup_jug", 1.5f, 1.05f);
    public static readonly Sprite ChocolateJug = Drawn("chocolate_jug", 1.5f, 1.05f);
    public static readonly Sprite StrawberryBasket = Drawn("strawberry_basket", 1.5f, 1.05f);
    public static readonly Sprite BlueberryBasket = Drawn("blueberry_basket", 1.5f, 1.05f);
    public static readonly Sprite WhippedCreamBowl = Drawn("whipped_cream_bowl", 1.5f, 1.05f);

    public static readonly Sprite JuicePress = Drawn("juice_press", 1.7f, 2.5f);
    public static readonly Sprite JuicePressLocked = Drawn("juice_press_locked", 1.7f, 2.5f);
    public static readonly Sprite JuiceFilling = Drawn("juice_filling", 0.8f, 1.0f);
    /// <summary>
    /// 0.15 units taller than JuiceFilling at the same width.
    /// </summary>
    public static readonly Sprite JuiceFull = Drawn("juice_full", 0.8f, 1.15f);
}
