using System.Numerics;
using System.Runtime.CompilerServices;
using SnackRush.Platform;

namespace SnackRush.Content;

/// <summary>
/// Every picture the game draws, named and sized once here. "emoji:x" is assets/emoji/x.svg (Noto emoji); "drawn:x"
/// is painted in code by the desktop painter keyed by the same sprite. Sizes are in world units (kitchen, customers)
/// or canvas pixels (UI icons). The desktop checks all of them at start (refusing to start if one is missing) and
/// prepares the shared ones while the loading screen shows, a kitchen's own when its restaurant is chosen; a headless
/// test finds a drawn sprite without a painter.
/// </summary>
/// <remarks>
/// Partial so that each group of pictures (a kitchen, the map, a screen) can live in a file of its own,
/// e.g. Art.Donut.cs declaring <c>public static readonly Sprite DonutTray = Drawn("tray_donut", 2f, 1.2f);</c>.
/// A file named after a restaurant (Art.Donut.cs, Art.IceCream.cs) holds that kitchen's own pictures and nothing
/// another screen shows; pictures several kitchens use live in Art.cs.
/// </remarks>
public static partial class Art
{
    // Reading a field of Art (not only of Registry) runs every part's initializers first, so All is complete.
    private static readonly List<Sprite> Declared = Registry.Sprites;

    public static IReadOnlyList<Sprite> All => Declared;

    /// <summary>Every picture outside the kitchens' own: the map, menus, dialogs, customers and what several kitchens share.</summary>
    public static IReadOnlyList<Sprite> Shared => Groups.Shared;

    /// <summary>The pictures only this kitchen shows (declared in its own file, Art.Donut.cs for the donut shop).</summary>
    public static IReadOnlyList<Sprite> OfKitchen(EnumRestaurantNames restaurant) =>
        Groups.ByKitchen.TryGetValue(restaurant, out var sprites) ? sprites : [];

    /// <summary>The kitchen a picture belongs to by name; <see cref="EnumRestaurantNames.NONE"/> for a shared one.</summary>
    public static EnumRestaurantNames KitchenOf(string spriteName) =>
        Groups.KitchenByName.TryGetValue(spriteName, out var kitchen) ? kitchen : EnumRestaurantNames.NONE;

    // Shared by several kitchens: soda fountains and cups, the deep fryer, radial timers, the bin and the lock badge
    public static readonly Sprite SodaMachine = Drawn("soda_machine", 1.7f, 2.5f);
    public static readonly Sprite SodaMachineLocked = Drawn("soda_machine_locked", 1.7f, 2.5f);
    public static readonly Sprite TimerBack = Drawn("timer_back", 0.9f, 0.9f);
    public static readonly Sprite TimerFill = Drawn("timer_fill", 0.9f, 0.9f);
    public static readonly Sprite TrashCan = Drawn("trash_can", 1.3f, 1.6f);
    public static readonly Sprite LockBadge = Drawn("lock_badge", 0.8f, 0.8f);
    public static readonly Sprite CupFilling = Drawn("cup_filling", 0.9f, 1.2f);
    public static readonly Sprite CupFull = Drawn("cup_full", 0.9f, 1.35f);
    public static readonly Sprite Fryer = Drawn("fryer", 2.0f, 1.6f);
    public static readonly Sprite FryerOil = Drawn("fryer_oil", 2.0f, 1.6f);
    public static readonly Sprite FryerLocked = Drawn("fryer_locked", 2.0f, 1.6f);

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

    public static Sprite Drawn(string name, float width, float height, Vector2? pivot = null, [CallerFilePath] string declaredIn = "") =>
        Add(new Sprite("drawn:" + name, new Vector2(width, height), pivot), declaredIn);

    private static Sprite[] Numbered(string prefix, int count, float width, float height, Vector2? pivot = null)
    {
        var sprites = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            sprites[i] = Drawn(prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), width, height, pivot);
        }
        return sprites;
    }

    public static Sprite Emoji(string name, float size, [CallerFilePath] string declaredIn = "") =>
        Add(new Sprite("emoji:" + name, new Vector2(size, size)), declaredIn);

    private static Sprite Add(Sprite sprite, [CallerFilePath] string declaredIn = "")
    {
        Registry.Sprites.Add(sprite);
        Registry.DeclaredIn.Add(KitchenOfFile(declaredIn));
        return sprite;
    }

    /// <summary>The kitchen whose pictures the file holds: "Art.Donut.cs" the donut shop's; none for any other file.</summary>
    private static EnumRestaurantNames KitchenOfFile(string path)
    {
        var file = path[(path.LastIndexOfAny(['/', '\\']) + 1)..].Split('.');
        return file is ["Art", { Length: > 0 } part, "cs"] && part.All(char.IsAsciiLetter) && Enum.TryParse<EnumRestaurantNames>(part, ignoreCase: true, out var kitchen)
            ? kitchen
            : EnumRestaurantNames.NONE;
    }

    // A picture (by name: one emoji may be declared at several sizes) belongs to a kitchen when every declaration of
    // it is in that kitchen's file; the desktop makes those when the kitchen is chosen and lets them go after.
    private static class Groups
    {
        public static readonly Dictionary<string, EnumRestaurantNames> KitchenByName = OwnerByName();

        public static readonly List<Sprite> Shared = [.. Declared.Where(s => KitchenOf(s.Name) == EnumRestaurantNames.NONE)];

        public static readonly Dictionary<EnumRestaurantNames, List<Sprite>> ByKitchen = Declared
            .Where(s => KitchenOf(s.Name) != EnumRestaurantNames.NONE)
            .GroupBy(s => KitchenOf(s.Name))
            .ToDictionary(g => g.Key, g => g.ToList());

        private static Dictionary<string, EnumRestaurantNames> OwnerByName()
        {
            var owners = new Dictionary<string, EnumRestaurantNames>(StringComparer.Ordinal);
            for (var i = 0; i < Declared.Count; i++)
            {
                var name = Declared[i].Name;
                var kitchen = Registry.DeclaredIn[i];
                owners[name] = owners.TryGetValue(name, out var earlier) && earlier != kitchen ? EnumRestaurantNames.NONE : kitchen;
            }
            foreach (var shared in owners.Where(o => o.Value == EnumRestaurantNames.NONE).Select(o => o.Key).ToList())
            {
                owners.Remove(shared);
            }
            return owners;
        }
    }

    // Its own class, so the list exists before any field of any part of Art is initialized, whatever the file order.
    private static class Registry
    {
        public static readonly List<Sprite> Sprites = [];

        /// <summary>For each sprite, the kitchen whose file declares it, or none.</summary>
        public static readonly List<EnumRestaurantNames> DeclaredIn = [];
    }
}
