/*
 * Names and sizes, in world units, the pictures only the hot dog stand shows. Each initializer
 * goes through Drawn to Add, which files the sprite next to the kitchen taken from this file's
 * path, and Groups later hands the set out through OfKitchen in the order declared here. The deep
 * fryer and soda machine are not in the set: several kitchens use them, so they are declared in
 * Art.cs.
 */
namespace SnackRush.Content;

// The hot dog stand: roller grills that cook by themselves, hot dogs built in any order, fried fish with lemon.
public static partial class Art
{
    public static readonly Sprite HotdogBackground = Drawn("bg_hotdog", 26f, 13.5f);
    public static readonly Sprite HotdogCounter = Drawn("counter_hotdog", 26f, 1.6f);
    public static readonly Sprite HotdogWorktop = Drawn("worktop_hotdog", 26f, 6.2f);

    public static readonly Sprite RollerGrill = Drawn("roller_grill", 2.4f, 1.4f);
    /// <summary>
    /// The idle, turning and locked grills have one size, so exchanging them needs no move or
    /// rescale.
    /// </summary>
    public static readonly Sprite RollerGrillTurning = Drawn("roller_grill_turning", 2.4f, 1.4f);
    public static readonly Sprite RollerGrillLocked = Drawn("roller_grill_locked", 2.4f, 1.4f);
    public static readonly Sprite SausageRaw = Drawn("sausage_raw", 1.8f, 0.45f);
    public static readonly Sprite SausageCooked = Drawn("sausage_cooked", 1.8f, 0.45f);
    /// <summary>
    /// Taller than the other sausage states by 0.35 units (0.45 to 0.8), the same step FishBurning
    /// takes from 0.7 to 1.05.
    /// </summary>
    public static readonly Sprite SausageBurning = Drawn("sausage_burning", 1.8f, 0.8f);
    public static readonly Sprite SausageBurned = Drawn("sausage_burned", 1.8f, 0.45f);

    public static readonly Sprite FishRaw = Drawn("fish_raw", 1.2f, 0.7f);
    public static readonly Sprite FishFried = Drawn("fish_fried", 1.2f, 0.7f);
    public static readonly Sprite FishBurning = Drawn("fish_burning", 1.2f, 1.05f);
    public static readonly Sprite FishBurned = Drawn("fish_burned", 1.2f, 0.7f);

    public static readonly Sprite HotdogTray = Drawn("hotdog_tray", 1.9f, 0.6f);
    public static readonly Sprite HotdogTrayLocked = Drawn("hotdog_tray_locked", 1.9f, 0.6f);
    public static readonly Sprite FishBasket = Drawn("fish_basket", 1.8f, 0.7f);
    public static readonly Sprite FishBasketLocked = Drawn("fish_basket_locked", 1.8f, 0.7f);

    public static readonly Sprite HotdogBunBack = Drawn("hotdog_bun_back", 1.75f, 0.5f);
    /// <summary>
    /// With the bun in two pictures, a sausage can be drawn over the back and under the front.
    /// </summary>
    public static readonly Sprite HotdogBunFront = Drawn("hotdog_bun_front", 1.75f, 0.42f);
    public static readonly Sprite Sausage = Drawn("sausage", 1.75f, 0.36f);
    public static readonly Sprite Relish = Drawn("relish", 1.4f, 0.28f);
    public static readonly Sprite MustardZigzag = Drawn("mustard_zigzag", 1.5f, 0.28f);
    public static readonly Sprite FishFillet = Drawn("fish_fillet", 1.45f, 0.6f);
    public static readonly Sprite LemonWedge = Drawn("lemon_wedge", 0.55f, 0.42f);

    public static readonly Sprite TrayHotdogBuns = Drawn("tray_hotdog_buns", 2.0f, 1.2f);
    public static readonly Sprite JarRelish = Drawn("jar_relish", 1.1f, 1.25f);
    public static readonly Sprite BottleMustard = Drawn("bottle_mustard", 0.8f, 1.4f);
    public static readonly Sprite TrayFish = Drawn("tray_fish", 1.9f, 1.2f);
    public static readonly Sprite BowlLemons = Drawn("bowl_lemons", 1.4f, 1.0f);
}
