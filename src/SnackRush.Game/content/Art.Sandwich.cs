/*
 * Declares the pictures only the sandwich bar shows, in world units, and registers them through
 * Drawn and Add when Art is initialized. Ownership goes by name across the whole of Art: if
 * another file also declared "drawn:ham_layer", OwnerByName would find two different owners, drop
 * the name, and both declarations would move to Shared. Repeating a name within this file leaves
 * it with this kitchen.
 */
namespace SnackRush.Content;

// The sandwich bar: toasters for white and brown bread, fillings in a chilled deli well, lemonade.
public static partial class Art
{
    public static readonly Sprite SandwichBackground = Drawn("bg_sandwich", 26f, 13.5f);
    public static readonly Sprite SandwichCounter = Drawn("counter_sandwich", 26f, 1.6f);
    public static readonly Sprite SandwichWorktop = Drawn("worktop_sandwich", 26f, 6.2f);

    /// <summary>
    /// The painter's key is the string, here "drawn:toaster_white", and not the field's name.
    /// Renaming the field leaves the key alone, while changing the string needs a painter under the
    /// new one, or the desktop refuses to start.
    /// </summary>
    public static readonly Sprite WhiteToaster = Drawn("toaster_white", 1.9f, 1.5f);
    public static readonly Sprite WhiteToasterLocked = Drawn("toaster_white_locked", 1.9f, 1.5f);
    public static readonly Sprite BrownToaster = Drawn("toaster_brown", 1.9f, 1.5f);
    public static readonly Sprite BrownToasterLocked = Drawn("toaster_brown_locked", 1.9f, 1.5f);
    public static readonly Sprite ToastWhiteDown = Drawn("toast_white_down", 1.4f, 0.7f);
    public static readonly Sprite ToastWhiteUp = Drawn("toast_white_up", 1.4f, 0.7f);
    /// <summary>
    /// Burning toast is 1.05 high against 0.7 for the other states, in white and brown alike.
    /// </summary>
    public static readonly Sprite ToastWhiteBurning = Drawn("toast_white_burning", 1.4f, 1.05f);
    public static readonly Sprite ToastWhiteBurned = Drawn("toast_white_burned", 1.4f, 0.7f);
    public static readonly Sprite ToastBrownDown = Drawn("toast_brown_down", 1.4f, 0.7f);
    public static readonly Sprite ToastBrownUp = Drawn("toast_brown_up", 1.4f, 0.7f);
    public static readonly Sprite ToastBrownBurning = Drawn("toast_brown_burning", 1.4f, 1.05f);
    public static readonly Sprite ToastBrownBurned = Drawn("toast_brown_burned", 1.4f, 0.7f);

    public static readonly Sprite CuttingBoard = Drawn("cutting_board", 2.0f, 0.8f);
    public static readonly Sprite CuttingBoardLocked = Drawn("cutting_board_locked", 2.0f, 0.8f);

    public static readonly Sprite WhiteSlice = Drawn("white_slice", 1.4f, 0.34f);
    /// <summary>
    /// The standing slices are not the flat ones turned: they have their own proportions, 0.8 by
    /// 0.85 against 1.4 by 0.34.
    /// </summary>
    public static readonly Sprite WhiteSliceStanding = Drawn("white_slice_standing", 0.8f, 0.85f);
    public static readonly Sprite BrownSlice = Drawn("brown_slice", 1.4f, 0.34f);
    public static readonly Sprite BrownSliceStanding = Drawn("brown_slice_standing", 0.8f, 0.85f);
    public static readonly Sprite HamLayer = Drawn("ham_layer", 1.4f, 0.3f);
    public static readonly Sprite TunaLayer = Drawn("tuna_layer", 1.36f, 0.3f);
    public static readonly Sprite CheeseLayer = Drawn("cheese_layer", 1.4f, 0.34f);
    public static readonly Sprite TomatoLayer = Drawn("tomato_layer", 1.3f, 0.26f);
    /// <summary>
    /// The widest filling: centred on a 1.4 slice it shows 0.05 units at each side, while
    /// TomatoLayer at 1.3 stays 0.05 inside.
    /// </summary>
    public static readonly Sprite LettuceLayer = Drawn("lettuce_layer", 1.5f, 0.32f);

    public static readonly Sprite WhiteLoaf = Drawn("white_loaf", 1.9f, 1.2f);
    public static readonly Sprite BrownLoaf = Drawn("brown_loaf", 1.9f, 1.2f);
    public static readonly Sprite HamPan = Drawn("ham_pan", 1.7f, 1.1f);
    public static readonly Sprite TunaPan = Drawn("tuna_pan", 1.7f, 1.1f);
    public static readonly Sprite CheesePan = Drawn("cheese_pan", 1.7f, 1.1f);
    public static readonly Sprite TomatoPan = Drawn("tomato_pan", 1.7f, 1.1f);
    public static readonly Sprite LettucePan = Drawn("lettuce_pan", 1.7f, 1.1f);

    public static readonly Sprite LemonadeJar = Drawn("lemonade_jar", 1.6f, 2.5f);
    public static readonly Sprite LemonadeJarLocked = Drawn("lemonade_jar_locked", 1.6f, 2.5f);
    public static readonly Sprite LemonadeFilling = Drawn("lemonade_filling", 0.8f, 1.0f);
    public static readonly Sprite LemonadeFull = Drawn("lemonade_full", 0.8f, 1.15f);
}
