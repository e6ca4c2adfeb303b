/*
 * Declares the burger diner's pictures as static fields of Art, each built by Drawn from a drawing
 * name and a size pair. They are created once, during the class's static initialisation, and
 * shared from then on. C# does not define the order in which field initialisers in different files
 * of a partial class run, so none here should read a field from another one.
 */
namespace SnackRush.Content;

// The burger diner: grills, burgers stacked on plates, fries.
public static partial class Art
{
    // Kitchen room
    public static readonly Sprite BurgerBackground = Drawn("bg_burger", 26f, 13.5f);
    public static readonly Sprite Counter = Drawn("counter", 26f, 1.6f);
    public static readonly Sprite Worktop = Drawn("worktop", 26f, 6.2f);

    // Machines
    public static readonly Sprite Grill = Drawn("grill", 2.3f, 1.5f);
    /// <summary>
    /// Same size as the grill, as is the locked version, so either can take its place or lie over
    /// it without shifting. Change the three sizes together.
    /// </summary>
    public static readonly Sprite GrillGlow = Drawn("grill_glow", 2.3f, 1.5f);
    public static readonly Sprite GrillLocked = Drawn("grill_locked", 2.3f, 1.5f);

    // Food on cookers
    public static readonly Sprite PattyRaw = Drawn("patty_raw", 1.5f, 0.75f);
    public static readonly Sprite PattyCooked = Drawn("patty_cooked", 1.5f, 0.75f);
    /// <summary>
    /// Taller than the other patty states, 1.1 against 0.75, at the same 1.5 width.
    /// </summary>
    public static readonly Sprite PattyBurning = Drawn("patty_burning", 1.5f, 1.1f);
    public static readonly Sprite PattyBurned = Drawn("patty_burned", 1.5f, 0.75f);

    // Dishes and what stacks on them
    public static readonly Sprite Plate = Drawn("plate", 2.1f, 0.8f);
    public static readonly Sprite PlateLocked = Drawn("plate_locked", 2.1f, 0.8f);
    public static readonly Sprite FriesHolder = Drawn("fries_holder", 1.3f, 0.7f);
    public static readonly Sprite FriesHolderLocked = Drawn("fries_holder_locked", 1.3f, 0.7f);
    public static readonly Sprite BunBottom = Drawn("bun_bottom", 1.5f, 0.45f);
    public static readonly Sprite BunTop = Drawn("bun_top", 1.5f, 0.7f);
    /// <summary>
    /// Its own drawing, patty_stack, and flatter than the patties on the grill: 0.4 high against
    /// 0.75.
    /// </summary>
    public static readonly Sprite PattyOnBun = Drawn("patty_stack", 1.45f, 0.4f);
    public static readonly Sprite CheeseSlice = Drawn("cheese_slice", 1.5f, 0.35f);
    public static readonly Sprite TomatoSlices = Drawn("tomato_slices", 1.4f, 0.3f);
    public static readonly Sprite Lettuce = Drawn("lettuce", 1.6f, 0.35f);
    public static readonly Sprite FriesCarton = Drawn("fries_carton", 1.1f, 1.3f);

    // Trays the player takes food from
    public static readonly Sprite TrayPatties = Drawn("tray_patties", 2.0f, 1.2f);
    public static readonly Sprite TrayBuns = Drawn("tray_buns", 2.0f, 1.2f);
    public static readonly Sprite TrayCheese = Drawn("tray_cheese", 1.6f, 1.1f);
    public static readonly Sprite TrayTomato = Drawn("tray_tomato", 1.6f, 1.1f);
    public static readonly Sprite TrayLettuce = Drawn("tray_lettuce", 1.6f, 1.1f);
    public static readonly Sprite TrayFries = Drawn("tray_fries", 1.8f, 1.3f);
}
