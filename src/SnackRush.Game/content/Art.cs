using System.Numerics;
using SnackRush.Platform;

namespace SnackRush.Content;

/// <summary>
/// Every picture the game draws, named and sized once here. "emoji:x" is assets/emoji/x.svg (Noto emoji); "drawn:x"
/// is painted in code by the desktop painter keyed by the same sprite. Sizes are in world units (kitchen, customers)
/// or canvas pixels (UI icons). The desktop prepares all of them while the loading screen shows, and refuses to start
/// if one is missing; a headless test finds a drawn sprite without a painter.
/// </summary>
/// <remarks>
/// Partial so that each group of pictures (a kitchen, the map, a screen) can live in a file of its own,
/// e.g. Art.Donut.cs declaring <c>public static readonly Sprite DonutTray = Drawn("tray_donut", 2f, 1.2f);</c>.
/// </remarks>
public static partial class Art
{
    // Reading a field of Art (not only of Registry) runs every part's initializers first, so All is complete.
    private static readonly List<Sprite> Declared = Registry.Sprites;

    public static IReadOnlyList<Sprite> All => Declared;

    // Kitchen room
    public static readonly Sprite BurgerBackground = Drawn("bg_burger", 26f, 13.5f);
    public static readonly Sprite Counter = Drawn("counter", 26f, 1.6f);
    public static readonly Sprite Worktop = Drawn("worktop", 26f, 6.2f);

    // Machines
    public static readonly Sprite Grill = Drawn("grill", 2.3f, 1.5f);
    public static readonly Sprite GrillGlow = Drawn("grill_glow", 2.3f, 1.5f);
    public static readonly Sprite GrillLocked = Drawn("grill_locked", 2.3f, 1.5f);
    public static readonly Sprite SodaMachine = Drawn("soda_machine", 1.7f, 2.5f);
    public static readonly Sprite SodaMachineLocked = Drawn("soda_machine_locked", 1.7f, 2.5f);
    public static readonly Sprite TimerBack = Drawn("timer_back", 0.9f, 0.9f);
    public static readonly Sprite TimerFill = Drawn("timer_fill", 0.9f, 0.9f);
    public static readonly Sprite TrashCan = Drawn("trash_can", 1.3f, 1.6f);
    public static readonly Sprite LockBadge = Drawn("lock_badge", 0.8f, 0.8f);

    // Food on cookers
    public static readonly Sprite PattyRaw = Drawn("patty_raw", 1.5f, 0.75f);
    public static readonly Sprite PattyCooked = Drawn("patty_cooked", 1.5f, 0.75f);
    public static readonly Sprite PattyBurning = Drawn("patty_burning", 1.5f, 1.1f);
    public static readonly Sprite PattyBurned = Drawn("patty_burned", 1.5f, 0.75f);

    // Dishes and what stacks on them
    public static readonly Sprite Plate = Drawn("plate", 2.1f, 0.8f);
    public static readonly Sprite PlateLocked = Drawn("plate_locked", 2.1f, 0.8f);
    public static readonly Sprite FriesHolder = Drawn("fries_holder", 1.3f, 0.7f);
    public static readonly Sprite FriesHolderLocked = Drawn("fries_holder_locked", 1.3f, 0.7f);
    public static readonly Sprite BunBottom = Drawn("bun_bottom", 1.5f, 0.45f);
    public static readonly Sprite BunTop = Drawn("bun_top", 1.5f, 0.7f);
    public static readonly Sprite PattyOnBun = Drawn("patty_stack", 1.45f, 0.4f);
    public static readonly Sprite CheeseSlice = Drawn("cheese_slice", 1.5f, 0.35f);
    public static readonly Sprite TomatoSlices = Drawn("tomato_slices", 1.4f, 0.3f);
    public static readonly Sprite Lettuce = Drawn("lettuce", 1.6f, 0.35f);
    public static readonly Sprite FriesCarton = Drawn("fries_carton", 1.1f, 1.3f);
    public static readonly Sprite CupFilling = Drawn("cup_filling", 0.9f, 1.2f);
    public static readonly Sprite CupFull = Drawn("cup_full", 0.9f, 1.35f);

    // Trays the player takes food from
    public static readonly Sprite TrayPatties = Drawn("tray_patties", 2.0f, 1.2f);
    public static readonly Sprite TrayBuns = Drawn("tray_buns", 2.0f, 1.2f);
    public static readonly Sprite TrayCheese = Drawn("tray_cheese", 1.6f, 1.1f);
    public static readonly Sprite TrayTomato = Drawn("tray_tomato", 1.6f, 1.1f);
    public static readonly Sprite TrayLettuce = Drawn("tray_lettuce", 1.6f, 1.1f);
    public static readonly Sprite TrayFries = Drawn("tray_fries", 1.8f, 1.3f);

    // Customers: a painted body with a Noto face for a head, and painted hair or a hat over it
    public const int CustomerLooks = 6;
    public static readonly Sprite[] CustomerBodies = Numbered("customer_body_", CustomerLooks, 2.0f, 2.9f, new Vector2(0.5f, 0f));
    public static readonly Sprite[] CustomerHair = Numbered("customer_hair_", CustomerLooks, 1.5f, 1.0f);
    /// <summary>Order bubbles for one, two and three items; each sits on the tip of its tail, by the customer's mouth.</summary>
    public static readonly Sprite[] OrderBubbles =
    [
        Drawn("order_bubble_1", OrderBubbleWidth(1), OrderBubbleHeight, OrderBubbleTail(1)),
        Drawn("order_bubble_2", OrderBubbleWidth(2), OrderBubbleHeight, OrderBubbleTail(2)),
        Drawn("order_bubble", OrderBubbleWidth(3), OrderBubbleHeight, OrderBubbleTail(3)),
    ];

    public static Sprite OrderBubble => OrderBubbles[^1];
    public static readonly Sprite PatienceBack = Drawn("patience_back", 0.34f, 1.9f, new Vector2(0.5f, 0f));
    public static readonly Sprite PatienceFill = Drawn("patience_fill", 0.34f, 1.9f, new Vector2(0.5f, 0f));
    public static readonly Sprite FaceContent = Emoji("slightly-smiling-face", 1.2f);
    public static readonly Sprite FaceWalking = Emoji("smiling-face-with-smiling-eyes", 1.2f);
    public static readonly Sprite FaceSad = Emoji("worried-face", 1.2f);
    public static readonly Sprite FaceAngry = Emoji("enraged-face", 1.2f);
    public static readonly Sprite FaceHappy = Emoji("star-struck", 1.2f);
    public static readonly Sprite FaceLeavingAngry = Emoji("face-with-steam-from-nose", 1.2f);
    public static readonly Sprite DiamondBadge = Emoji("gem-stone", 0.55f);

    // Icons (canvas pixels)
    public static readonly Sprite Diamond = Emoji("gem-stone", 96f);
    public static readonly Sprite Lock = Emoji("locked", 96f);
    public static readonly Sprite Burger = Emoji("hamburger", 160f);
    public static readonly Sprite Clock = Emoji("stopwatch", 96f);
    public static readonly Sprite Customers = Emoji("bust-in-silhouette", 96f);
    public static readonly Sprite MusicNote = Emoji("musical-note", 72f);
    public static readonly Sprite Speaker = Emoji("speaker-high-volume", 72f);
    public static readonly Sprite SpeakerMuted = Emoji("muted-speaker", 72f);
    public static readonly Sprite Cross = Emoji("cross-mark", 72f);

    // Menus and dialogs (canvas pixels, at the size each is drawn)
    public static readonly Sprite ButtonHome = Emoji("house", 64f);
    public static readonly Sprite ButtonRetry = Emoji("counterclockwise-arrows-button", 64f);
    public static readonly Sprite ButtonVideo = Emoji("television", 64f);
    public static readonly Sprite ButtonGem = Emoji("gem-stone", 64f);
    public static readonly Sprite ButtonStar = Emoji("star", 64f);
    public static readonly Sprite ButtonHeart = Emoji("red-heart", 64f);
    public static readonly Sprite ButtonLock = Emoji("locked", 64f);
    public static readonly Sprite MenuSettings = Emoji("gear", 64f);
    public static readonly Sprite MenuTips = Emoji("light-bulb", 64f);
    public static readonly Sprite MenuShop = Emoji("money-bag", 64f);
    public static readonly Sprite MenuDaily = Emoji("wrapped-gift", 64f);
    public static readonly Sprite MenuQuit = Emoji("cross-mark", 56f);
    public static readonly Sprite HudCustomers = Emoji("bust-in-silhouette", 60f);
    public static readonly Sprite HudDiamond = Emoji("gem-stone", 60f);
    public static readonly Sprite HudClock = Emoji("stopwatch", 60f);
    public static readonly Sprite LineIcon = Emoji("bust-in-silhouette", 80f);
    public static readonly Sprite LineClock = Emoji("stopwatch", 80f);
    public static readonly Sprite LineAngry = Emoji("enraged-face", 80f);
    public static readonly Sprite TipGrill = Emoji("cooking", 84f);
    public static readonly Sprite TipDish = Emoji("hamburger", 84f);
    public static readonly Sprite TipTopping = Emoji("cheese-wedge", 84f);
    public static readonly Sprite TipBin = Emoji("wastebasket", 84f);
    public static readonly Sprite TipPatience = Emoji("worried-face", 84f);
    public static readonly Sprite TipDiamond = Emoji("gem-stone", 84f);
    public static readonly Sprite ShopSmile = Emoji("slightly-smiling-face", 56f);
    public static readonly Sprite BigTrophy = Emoji("trophy", 200f);
    public static readonly Sprite BigGift = Emoji("wrapped-gift", 200f);
    public static readonly Sprite BigGem = Emoji("gem-stone", 200f);
    public static readonly Sprite BigFrown = Emoji("slightly-frowning-face", 200f);
    public static readonly Sprite BigWave = Emoji("bellhop-bell", 200f);
    public static readonly Sprite BigSparkles = Emoji("sparkles", 120f);
    public static readonly Sprite BigPartyPopper = Emoji("party-popper", 120f);
    public static readonly Sprite FailOutOfCustomers = Emoji("bust-in-silhouette", 150f);
    public static readonly Sprite FailOutOfTime = Emoji("hourglass-not-done", 150f);
    public static readonly Sprite FailCustomerMissed = Emoji("face-with-steam-from-nose", 150f);
    public static readonly Sprite ReceivedRestaurant = Emoji("fork-and-knife-with-plate", 300f);
    public static readonly Sprite LoadingBurger = Emoji("hamburger", 130f);
    public static readonly Sprite LoadingFries = Emoji("french-fries", 130f);
    public static readonly Sprite LoadingDrink = Emoji("cup-with-straw", 130f);

    // Every order bubble: the height, the item cell's width, and the tail tip's place from the picture's bottom-left.
    public const float OrderBubbleHeight = 2.45f;
    public const float OrderBubbleCell = 1.0f;
    public const float OrderBubbleTipX = 0.06f;
    public const float OrderBubbleTipY = 0.05f;

    public static float OrderBubbleWidth(int items) => 0.95f + (items * OrderBubbleCell);

    private static Vector2 OrderBubbleTail(int items) => new(OrderBubbleTipX / OrderBubbleWidth(items), OrderBubbleTipY / OrderBubbleHeight);

    public static Sprite Drawn(string name, float width, float height, Vector2? pivot = null) =>
        Add(new Sprite("drawn:" + name, new Vector2(width, height), pivot));

    private static Sprite[] Numbered(string prefix, int count, float width, float height, Vector2? pivot = null)
    {
        var sprites = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            sprites[i] = Drawn(prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), width, height, pivot);
        }
        return sprites;
    }

    public static Sprite Emoji(string name, float size) => Add(new Sprite("emoji:" + name, new Vector2(size, size)));

    private static Sprite Add(Sprite sprite)
    {
        Registry.Sprites.Add(sprite);
        return sprite;
    }

    // Its own class, so the list exists before any field of any part of Art is initialized, whatever the file order.
    private static class Registry
    {
        public static readonly List<Sprite> Sprites = [];
    }
}
