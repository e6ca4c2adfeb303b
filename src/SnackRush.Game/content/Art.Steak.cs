/*
 * Declares the steakhouse's own pictures, sized in world units, and registers them through Drawn
 * and Add under the kitchen this file is named after. The order in which the parts of Art
 * initialize is not fixed, so an initializer here should not read a field declared in another
 * part. Drawn is safe to call because its lists live in the nested Registry class, which is
 * initialized on first use.
 */
namespace SnackRush.Content;

// The steakhouse: grills and the fryer, sizzling plates, sauces and sides.
public static partial class Art
{
    public static readonly Sprite SteakBackground = Drawn("bg_steak", 26f, 13.5f);
    public static readonly Sprite SteakCounter = Drawn("counter_steak", 26f, 1.6f);
    public static readonly Sprite SteakWorktop = Drawn("worktop_steak", 26f, 6.2f);

    public static readonly Sprite SteakGrill = Drawn("steak_grill", 2.3f, 1.5f);
    public static readonly Sprite SteakGrillFlames = Drawn("steak_grill_flames", 2.3f, 1.5f);
    public static readonly Sprite SteakGrillLocked = Drawn("steak_grill_locked", 2.3f, 1.5f);
    public static readonly Sprite SteakRaw = Drawn("steak_raw", 1.4f, 0.7f);
    public static readonly Sprite SteakGrilled = Drawn("steak_grilled", 1.4f, 0.7f);
    public static readonly Sprite SteakBurning = Drawn("steak_burning", 1.4f, 1.05f);
    public static readonly Sprite SteakBurned = Drawn("steak_burned", 1.4f, 0.7f);

    /// <summary>
    /// Only the states of the fries are declared here. The deep fryer is Fryer in Art.cs, and
    /// declaring "fryer" here as well would not claim it, since a name with two owners counts as
    /// shared.
    /// </summary>
    public static readonly Sprite FriesRaw = Drawn("fries_raw", 1.2f, 0.7f);
    public static readonly Sprite FriesFried = Drawn("fries_fried", 1.2f, 0.7f);
    public static readonly Sprite FriesBurning = Drawn("fries_burning", 1.2f, 1.05f);
    public static readonly Sprite FriesBurned = Drawn("fries_burned", 1.2f, 0.7f);

    public static readonly Sprite SizzlePlate = Drawn("sizzle_plate", 2.2f, 0.8f);
    public static readonly Sprite SizzlePlateLocked = Drawn("sizzle_plate_locked", 2.2f, 0.8f);

    public static readonly Sprite SteakSlab = Drawn("steak_slab", 1.5f, 0.63f);
    public static readonly Sprite FriesSide = Drawn("fries_side", 1.1f, 0.8f);
    /// <summary>
    /// Both sauces are 0.25 units narrower than SteakSlab, which leaves 0.125 of meat showing at
    /// each end when centred.
    /// </summary>
    public static readonly Sprite SauceYellow = Drawn("sauce_yellow", 1.25f, 0.45f);
    public static readonly Sprite SauceBlack = Drawn("sauce_black", 1.25f, 0.45f);
    public static readonly Sprite ParsleySprig = Drawn("parsley_sprig", 0.6f, 0.4f);
    public static readonly Sprite CherryTomatoes = Drawn("cherry_tomatoes", 0.7f, 0.42f);
    public static readonly Sprite SaladLeaves = Drawn("salad_leaves", 0.75f, 0.45f);

    public static readonly Sprite TraySteaks = Drawn("tray_steaks", 2.0f, 1.2f);
    public static readonly Sprite PotatoSack = Drawn("potato_sack", 1.6f, 1.3f);
    public static readonly Sprite SaucePotYellow = Drawn("sauce_pot_yellow", 1.3f, 1.0f);
    public static readonly Sprite SaucePotBlack = Drawn("sauce_pot_black", 1.3f, 1.0f);
    public static readonly Sprite ParsleyPot = Drawn("parsley_pot", 1.2f, 1.15f);
    public static readonly Sprite TomatoBowl = Drawn("tomato_bowl", 1.4f, 1.0f);
    public static readonly Sprite SaladBowl = Drawn("salad_bowl", 1.4f, 1.0f);
}
