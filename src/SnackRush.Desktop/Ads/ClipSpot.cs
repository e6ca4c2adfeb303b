using SnackRush.Content;
using SnackRush.Data;
using SnackRush.Desktop.Art;
using SnackRush.Platform;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Ads;

/// <summary>One kitchen's advert: its name, its signature dish, the three steps of its chain and its colours.</summary>
internal sealed class ClipSpot
{
    public ClipSpot(EnumRestaurantNames restaurant, string tagline, string hero, (string Icon, string Caption)[] steps, Rgba top, Rgba bottom, Rgba ink)
    {
        var look = RestaurantLooks.Of(restaurant);
        var title = look.Title;
        Restaurant = restaurant;
        Title = title;
        Shop = ClipPictures.World(look.Shop);
        Hero = Emoji(hero, ClipPictures.HeroSize);
        HeroSmall = Emoji(hero, ClipPictures.WallpaperSize);
        Steps = [.. steps.Select(step => (Emoji(step.Icon, ClipPictures.StepSize), step.Caption))];
        Top = top;
        Bottom = bottom;
        Ink = ink;
        var outline = ink;
        TitleText = new ClipText(title, 150f, outline: outline);
        TaglineText = new ClipText(tagline, 62f, FontFace.Title, Rgba.White, outline);
        EndTitleText = new ClipText("Play the " + title, 112f, outline: outline);
        StepTexts = [.. steps.Select(step => new ClipText(step.Caption, 64f, color: ink))];
    }

    public EnumRestaurantNames Restaurant { get; }

    public string Title { get; }

    /// <summary>The restaurant's shop as the map paints it.</summary>
    public ClipPicture Shop { get; }

    public ClipPicture Hero { get; }

    /// <summary>The dish again, small, for the scrolling wallpaper behind the advert.</summary>
    public ClipPicture HeroSmall { get; }

    public (ClipPicture Icon, string Caption)[] Steps { get; }

    public Rgba Top { get; }

    public Rgba Bottom { get; }

    /// <summary>Dark shade of the palette: outlines and captions.</summary>
    public Rgba Ink { get; }

    public ClipText TitleText { get; }

    public ClipText TaglineText { get; }

    public ClipText EndTitleText { get; }

    public ClipText[] StepTexts { get; }

    /// <summary>Every picture this advert draws, at the size its texture is made.</summary>
    public IEnumerable<ClipPicture> Pictures => [Hero, HeroSmall, Shop, .. Steps.Select(step => step.Icon), .. ClipPictures.Shared];

    /// <summary>The adverts, one for each kitchen after the first.</summary>
    public static IReadOnlyList<ClipSpot> All { get; } =
    [
        new(EnumRestaurantNames.DONUT, "Fresh rings, sweet glaze!", "doughnut",
            [("fire", "Fry"), ("chocolate-bar", "Glaze"), ("candy", "Sprinkle")],
            Rgba.Hex(0xFFA8CF), Rgba.Hex(0xF0609E), Rgba.Hex(0x8A1E52)),
        new(EnumRestaurantNames.STEAK, "Sizzling hot and juicy!", "cut-of-meat",
            [("fire", "Sear"), ("herb", "Season"), ("fork-and-knife-with-plate", "Serve")],
            Rgba.Hex(0xF59A62), Rgba.Hex(0xB5452A), Rgba.Hex(0x5E1E10)),
        new(EnumRestaurantNames.ICECREAM, "Scoop it, top it, chill!", "ice-cream",
            [("soft-ice-cream", "Scoop"), ("cherries", "Top"), ("cookie", "Crunch")],
            Rgba.Hex(0x9BE7E4), Rgba.Hex(0x3E9FD0), Rgba.Hex(0x124E70)),
        new(EnumRestaurantNames.CUPCAKE, "Baked fresh all day long!", "cupcake",
            [("birthday-cake", "Bake"), ("shortcake", "Frost"), ("strawberry", "Top")],
            Rgba.Hex(0xDDB2F2), Rgba.Hex(0x9A5CD1), Rgba.Hex(0x45206B)),
        new(EnumRestaurantNames.HOTDOG, "Grill it, wrap it, go!", "hot-dog",
            [("fire", "Grill"), ("onion", "Onions"), ("cup-with-straw", "Soda")],
            Rgba.Hex(0xFFD766), Rgba.Hex(0xEE8A26), Rgba.Hex(0x7A3A06)),
        new(EnumRestaurantNames.PANCAKE, "Stacked high every morning!", "pancakes",
            [("egg", "Mix"), ("butter", "Butter"), ("honey-pot", "Drizzle")],
            Rgba.Hex(0xFFE2A8), Rgba.Hex(0xE39A36), Rgba.Hex(0x6E3F0A)),
        new(EnumRestaurantNames.SANDWICH, "Stack it your way!", "sandwich",
            [("bread", "Slice"), ("cheese-wedge", "Fill"), ("leafy-green", "Top")],
            Rgba.Hex(0xC4EC94), Rgba.Hex(0x5BA83C), Rgba.Hex(0x1F4D12)),
    ];

    private static ClipPicture Emoji(string name, float size) => new(ArtLibrary.EmojiPrefix + name, new System.Numerics.Vector2(size));
}

/// <summary>The pictures every advert shares: the game's own customer, plate and counter, and the clip's frame.</summary>
internal static class ClipPictures
{
    /// <summary>Sizes the kitchens' emoji textures are made at; each is drawn at that size or smaller.</summary>
    public const float HeroSize = 440f;

    public const float StepSize = 240f;

    public const float WallpaperSize = 96f;

    /// <summary>Clip pixels per world unit: the game's own camera scale, so its kitchen and customer textures serve the clip too.</summary>
    public const float PixelsPerUnit = 1080f / 13f;

    public static readonly ClipPicture Body = World(GameArt.CustomerBodies[2]);
    public static readonly ClipPicture Hair = World(GameArt.CustomerHair[2]);
    public static readonly ClipPicture FaceWalking = World(GameArt.FaceWalking);
    public static readonly ClipPicture FaceWaiting = World(GameArt.FaceContent);
    public static readonly ClipPicture FaceHappy = World(GameArt.FaceHappy);
    public static readonly ClipPicture Bubble = World(GameArt.OrderBubble);
    public static readonly ClipPicture Plate = World(GameArt.Plate);
    public static readonly ClipPicture Counter = World(GameArt.Counter);
    public static readonly ClipPicture Worktop = World(GameArt.Worktop);
    public static readonly ClipPicture Diamond = new(GameArt.Diamond.Name, GameArt.Diamond.Size);
    public static readonly ClipPicture Close = new(GameArt.Cross.Name, GameArt.Cross.Size);
    public static readonly ClipPicture Sparkles = Icon("sparkles", 200f);
    public static readonly ClipPicture Heart = Icon("red-heart", 120f);
    public static readonly ClipPicture Check = Icon("check-mark-button", 64f);
    public static readonly ClipPicture Hand = Icon("backhand-index-pointing-down", 150f);

    public static IReadOnlyList<ClipPicture> Shared { get; } =
        [Body, Hair, FaceWalking, FaceWaiting, FaceHappy, Bubble, Plate, Counter, Worktop, Diamond, Close, Sparkles, Heart, Check, Hand];

    public static ClipPicture World(Sprite sprite) => new(sprite.Name, sprite.Size * PixelsPerUnit);

    private static ClipPicture Icon(string name, float size) => new(ArtLibrary.EmojiPrefix + name, new System.Numerics.Vector2(size));
}
