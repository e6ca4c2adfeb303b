/*
 * Declares the bakery's pictures as static fields of Art, built by Drawn in the same way as the
 * burger diner's and likewise created once and shared. The drawing names are plain strings, so the
 * compiler cannot catch a misspelt one; the field and its string need to be kept in step by hand.
 */
namespace SnackRush.Content;

// The bakery: two ovens, muffins and cupcakes, frostings and toppings.
public static partial class Art
{
    /// <summary>
    /// The background, counter and worktop repeat the burger room's sizes, so both rooms share one
    /// layout.
    /// </summary>
    public static readonly Sprite CupcakeBackground = Drawn("bg_cupcake", 26f, 13.5f);
    public static readonly Sprite CupcakeCounter = Drawn("counter_cupcake", 26f, 1.6f);
    public static readonly Sprite CupcakeWorktop = Drawn("worktop_cupcake", 26f, 6.2f);

    public static readonly Sprite MuffinOven = Drawn("muffin_oven", 2.0f, 1.8f);
    public static readonly Sprite MuffinOvenLocked = Drawn("muffin_oven_locked", 2.0f, 1.8f);
    public static readonly Sprite CupcakeOven = Drawn("cupcake_oven", 2.0f, 1.8f);
    public static readonly Sprite CupcakeOvenLocked = Drawn("cupcake_oven_locked", 2.0f, 1.8f);
    /// <summary>
    /// One glow serves the muffin and the cupcake oven, which works because both are 2.0 by 1.8.
    /// Resizing one oven would call for a glow of its own.
    /// </summary>
    public static readonly Sprite OvenGlow = Drawn("oven_glow", 2.0f, 1.8f);
    public static readonly Sprite MuffinBatter = Drawn("muffin_batter", 1.2f, 0.55f);
    public static readonly Sprite MuffinBaked = Drawn("muffin_baked", 1.2f, 0.55f);
    /// <summary>
    /// Taller than the other muffin states, 0.9 against 0.55, as is the burning cupcake below.
    /// </summary>
    public static readonly Sprite MuffinBurning = Drawn("muffin_burning", 1.2f, 0.9f);
    public static readonly Sprite MuffinBurned = Drawn("muffin_burned", 1.2f, 0.55f);
    public static readonly Sprite CupcakeBatter = Drawn("cupcake_batter", 1.2f, 0.55f);
    public static readonly Sprite CupcakeBaked = Drawn("cupcake_baked", 1.2f, 0.55f);
    public static readonly Sprite CupcakeBurning = Drawn("cupcake_burning", 1.2f, 0.9f);
    public static readonly Sprite CupcakeBurned = Drawn("cupcake_burned", 1.2f, 0.55f);

    public static readonly Sprite MuffinPlate = Drawn("muffin_plate", 1.4f, 0.55f);
    public static readonly Sprite MuffinPlateLocked = Drawn("muffin_plate_locked", 1.4f, 0.55f);
    public static readonly Sprite CakeStand = Drawn("cake_stand", 1.4f, 0.7f);
    public static readonly Sprite CakeStandLocked = Drawn("cake_stand_locked", 1.4f, 0.7f);

    public static readonly Sprite MuffinSide = Drawn("muffin_side", 1.1f, 0.95f);
    public static readonly Sprite CreamCheeseCap = Drawn("cream_cheese_cap", 1.1f, 0.55f);
    public static readonly Sprite SugarPearls = Drawn("sugar_pearls", 1.0f, 0.45f);
    public static readonly Sprite CupcakeSide = Drawn("cupcake_side", 1.0f, 0.7f);
    /// <summary>
    /// Slightly wider than the 1.0 cupcake it sits on, so it overhangs by 0.025 on each side when
    /// centred. The yellow frosting has the same size, so the two can be swapped freely.
    /// </summary>
    public static readonly Sprite FrostingRed = Drawn("frosting_red", 1.05f, 0.8f);
    public static readonly Sprite FrostingYellow = Drawn("frosting_yellow", 1.05f, 0.8f);
    public static readonly Sprite Cherry = Drawn("cherry", 0.4f, 0.55f);

    public static readonly Sprite MuffinTin = Drawn("muffin_tin", 1.9f, 1.2f);
    public static readonly Sprite CupcakeTin = Drawn("cupcake_tin", 1.9f, 1.2f);
    public static readonly Sprite BowlCreamCheese = Drawn("bowl_cream_cheese", 1.5f, 1.05f);
    public static readonly Sprite JarSugarPearls = Drawn("jar_sugar_pearls", 1.1f, 1.25f);
    public static readonly Sprite PipingBagRed = Drawn("piping_bag_red", 1.5f, 1.0f);
    public static readonly Sprite PipingBagYellow = Drawn("piping_bag_yellow", 1.5f, 1.0f);
    public static readonly Sprite BowlCherries = Drawn("bowl_cherries", 1.4f, 1.0f);
}
