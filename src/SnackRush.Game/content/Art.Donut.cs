/*
 * Declares the pictures that belong to the donut shop alone and registers them as a side effect of
 * initializing Art. Drawn prefixes each name with "drawn:", pairs it with a size in world units
 * and passes the sprite to Add, which records it beside the kitchen that KitchenOfFile reads from
 * this file's path. Groups later uses that pairing to answer OfKitchen and KitchenOf. So where a
 * declaration stands matters: moved to Art.cs, the same line would make its picture a shared one,
 * prepared during loading instead of when the restaurant is chosen.
 */
namespace SnackRush.Content;

// The donut shop: fryers and waffle irons, glazes and toppings, coffee.
public static partial class Art
{
    /// <summary>
    /// Larger than the camera's view of 23.1 by 13 units: centred on it, the picture has 1.45 units
    /// to spare at each side and 0.25 above and below.
    /// </summary>
    public static readonly Sprite DonutBackground = Drawn("bg_donut", 26f, 13.5f);
    public static readonly Sprite DonutCounter = Drawn("counter_donut", 26f, 1.6f);
    public static readonly Sprite DonutWorktop = Drawn("worktop_donut", 26f, 6.2f);

    public static readonly Sprite DonutFryer = Drawn("donut_fryer", 2.2f, 1.5f);
    /// <summary>
    /// Has the size of DonutFryer and, like it, sets no pivot, so the two line up when placed at
    /// the same point.
    /// </summary>
    public static readonly Sprite DonutFryerOil = Drawn("donut_fryer_oil", 2.2f, 1.5f);
    public static readonly Sprite DonutFryerLocked = Drawn("donut_fryer_locked", 2.2f, 1.5f);
    public static readonly Sprite DonutRaw = Drawn("donut_raw", 1.3f, 0.7f);
    public static readonly Sprite DonutFried = Drawn("donut_fried", 1.3f, 0.7f);
    /// <summary>
    /// 0.35 units taller than the other donut states (1.05 against 0.7), as WaffleBurning is
    /// against its own (1.1 against 0.75); the width stays the same.
    /// </summary>
    public static readonly Sprite DonutBurning = Drawn("donut_burning", 1.3f, 1.05f);
    public static readonly Sprite DonutBurned = Drawn("donut_burned", 1.3f, 0.7f);

    public static readonly Sprite WaffleIron = Drawn("waffle_iron", 2.2f, 1.5f);
    public static readonly Sprite WaffleIronLocked = Drawn("waffle_iron_locked", 2.2f, 1.5f);
    public static readonly Sprite WaffleBatter = Drawn("waffle_batter", 1.5f, 0.75f);
    public static readonly Sprite WaffleBaked = Drawn("waffle_baked", 1.5f, 0.75f);
    public static readonly Sprite WaffleBurning = Drawn("waffle_burning", 1.5f, 1.1f);
    public static readonly Sprite WaffleBurned = Drawn("waffle_burned", 1.5f, 0.75f);

    public static readonly Sprite DonutPlate = Drawn("donut_plate", 1.7f, 0.7f);
    public static readonly Sprite DonutPlateLocked = Drawn("donut_plate_locked", 1.7f, 0.7f);
    public static readonly Sprite WafflePlate = Drawn("waffle_plate", 1.9f, 0.75f);
    public static readonly Sprite WafflePlateLocked = Drawn("waffle_plate_locked", 1.9f, 0.75f);

    public static readonly Sprite DonutRing = Drawn("donut_ring", 1.5f, 0.72f);
    /// <summary>
    /// The glazes repeat DonutRing's 1.5 by 0.72, so a glaze covers the ring without an offset;
    /// resize all four together.
    /// </summary>
    public static readonly Sprite GlazeChocolate = Drawn("glaze_chocolate", 1.5f, 0.72f);
    public static readonly Sprite GlazeStrawberry = Drawn("glaze_strawberry", 1.5f, 0.72f);
    public static readonly Sprite GlazeLemon = Drawn("glaze_lemon", 1.5f, 0.72f);
    public static readonly Sprite WaffleSide = Drawn("waffle_side", 1.5f, 0.42f);
    public static readonly Sprite WaffleCream = Drawn("waffle_cream", 0.9f, 0.6f);
    public static readonly Sprite WaffleCaramel = Drawn("waffle_caramel", 1.4f, 0.4f);
    public static readonly Sprite WaffleStrawberries = Drawn("waffle_strawberries", 1.2f, 0.5f);

    public static readonly Sprite TrayDough = Drawn("tray_dough", 1.9f, 1.2f);
    public static readonly Sprite BatterBowl = Drawn("batter_bowl", 1.8f, 1.2f);
    public static readonly Sprite BowlGlazeChocolate = Drawn("bowl_glaze_chocolate", 1.5f, 1.05f);
    public static readonly Sprite BowlGlazeStrawberry = Drawn("bowl_glaze_strawberry", 1.5f, 1.05f);
    public static readonly Sprite BowlGlazeLemon = Drawn("bowl_glaze_lemon", 1.5f, 1.05f);
    public static readonly Sprite BowlCream = Drawn("bowl_cream", 1.5f, 1.05f);
    public static readonly Sprite PotCaramel = Drawn("pot_caramel", 1.5f, 1.05f);
    public static readonly Sprite BowlStrawberries = Drawn("bowl_strawberries", 1.5f, 1.05f);

    public static readonly Sprite CoffeeMachine = Drawn("coffee_machine", 1.7f, 2.4f);
    public static readonly Sprite CoffeeMachineLocked = Drawn("coffee_machine_locked", 1.7f, 2.4f);
    public static readonly Sprite CoffeeFilling = Drawn("coffee_filling", 0.85f, 0.8f);
    public static readonly Sprite CoffeeFull = Drawn("coffee_full", 0.85f, 0.95f);
}
