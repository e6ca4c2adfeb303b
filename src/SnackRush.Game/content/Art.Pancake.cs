namespace SnackRush.Content;

// The pancake house: griddles that keep pancakes warm, syrups, butter and fruit, orange juice.
public static partial class Art
{
    public static readonly Sprite PancakeBackground = Drawn("bg_pancake", 26f, 13.5f);
    public static readonly Sprite PancakeCounter = Drawn("counter_pancake", 26f, 1.6f);
    public static readonly Sprite PancakeWorktop = Drawn("worktop_pancake", 26f, 6.2f);

    public static readonly Sprite Griddle = Drawn("griddle", 2.3f, 1.5f);
    public static readonly Sprite GriddleLocked = Drawn("griddle_locked", 2.3f, 1.5f);
    public static readonly Sprite BatterPour = Drawn("batter_pour", 1.4f, 0.7f);
    public static readonly Sprite PancakeCooked = Drawn("pancake_cooked", 1.4f, 0.7f);
    public static readonly Sprite PancakeBurning = Drawn("pancake_burning", 1.4f, 1.05f);
    public static readonly Sprite PancakeBurned = Drawn("pancake_burned", 1.4f, 0.7f);

    public static readonly Sprite PancakePlate = Drawn("pancake_plate", 2.0f, 0.75f);
    public static readonly Sprite PancakePlateLocked = Drawn("pancake_plate_locked", 2.0f, 0.75f);

    public static readonly Sprite PancakeStack = Drawn("pancake_stack", 1.5f, 0.8f);
    public static readonly Sprite SyrupMaple = Drawn("syrup_maple", 1.5f, 0.6f);
    public static readonly Sprite SyrupChocolate = Drawn("syrup_chocolate", 1.5f, 0.6f);
    public static readonly Sprite ButterPat = Drawn("butter_pat", 0.55f, 0.38f);
    public static readonly Sprite StrawberrySlices = Drawn("strawberry_slices", 1.0f, 0.5f);
    public static readonly Sprite BananaSlices = Drawn("banana_slices", 1.0f, 0.45f);

    public static readonly Sprite BatterJug = Drawn("batter_jug", 1.5f, 1.3f);
    public static readonly Sprite BottleMaple = Drawn("bottle_maple", 0.85f, 1.4f);
    public static readonly Sprite BottleChocolate = Drawn("bottle_chocolate", 0.85f, 1.4f);
    public static readonly Sprite ButterDish = Drawn("butter_dish", 1.4f, 0.9f);
    public static readonly Sprite BowlBananas = Drawn("bowl_bananas", 1.5f, 1.05f);

    public static readonly Sprite JuiceMachine = Drawn("juice_machine", 1.7f, 2.4f);
    public static readonly Sprite JuiceMachineLocked = Drawn("juice_machine_locked", 1.7f, 2.4f);
    public static readonly Sprite JuiceFilling = Drawn("juice_filling", 0.8f, 0.95f);
    public static readonly Sprite JuiceFull = Drawn("juice_full", 0.8f, 1.1f);
}
