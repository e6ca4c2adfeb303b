using System.Numerics;
using SnackRush.Platform;

namespace SnackRush.Content;

/// <summary>The restaurant map, the level pages and the upgrades screen.</summary>
public static partial class Art
{
    // Restaurant map (world units): the town's ground in two halves, the eight shops standing on their base line,
    // and what the map puts on them
    public static readonly Sprite MapGroundWest = Drawn("map_ground_west", 26f, 15.6f);
    public static readonly Sprite MapGroundEast = Drawn("map_ground_east", 26f, 15.6f);
    public static readonly Sprite ShopBurger = Drawn("shop_burger", 4.8f, 4.6f, new Vector2(0.5f, 0f));
    public static readonly Sprite ShopDonut = Drawn("shop_donut", 4.8f, 4.6f, new Vector2(0.5f, 0f));
    public static readonly Sprite ShopSteak = Drawn("shop_steak", 4.8f, 4.6f, new Vector2(0.5f, 0f));
    public static readonly Sprite ShopIceCream = Drawn("shop_icecream", 4.8f, 4.6f, new Vector2(0.5f, 0f));
    public static readonly Sprite ShopCupcake = Drawn("shop_cupcake", 4.8f, 4.6f, new Vector2(0.5f, 0f));
    public static readonly Sprite ShopHotDog = Drawn("shop_hotdog", 4.8f, 4.6f, new Vector2(0.5f, 0f));
    public static readonly Sprite ShopPancake = Drawn("shop_pancake", 4.8f, 4.6f, new Vector2(0.5f, 0f));
    public static readonly Sprite ShopSandwich = Drawn("shop_sandwich", 4.8f, 4.6f, new Vector2(0.5f, 0f));
    public static readonly Sprite MapLockSign = Drawn("map_lock_sign", 1.7f, 1.9f);
    public static readonly Sprite MapPin = Drawn("map_pin", 1.3f, 1.7f, new Vector2(0.5f, 0f));
    public static readonly Sprite MapNamePlate = Drawn("map_name_plate", 3.9f, 0.8f);
    public static readonly Sprite MapTreeRound = Drawn("map_tree_round", 1.8f, 2.4f, new Vector2(0.5f, 0f));
    public static readonly Sprite MapTreePine = Drawn("map_tree_pine", 1.4f, 2.6f, new Vector2(0.5f, 0f));
    public static readonly Sprite MapBush = Drawn("map_bush", 1.4f, 0.8f, new Vector2(0.5f, 0f));
    public static readonly Sprite MapLamp = Drawn("map_lamp", 0.5f, 2.0f, new Vector2(0.5f, 0f));
    public static readonly Sprite MapFountain = Drawn("map_fountain", 2.6f, 1.9f, new Vector2(0.5f, 0f));
    public static readonly Sprite MapCloud = Drawn("map_cloud", 3.4f, 1.4f);
    public static readonly Sprite MapBench = Drawn("map_bench", 1.3f, 0.7f, new Vector2(0.5f, 0f));
    public static readonly Sprite MapVan = Drawn("map_van", 2.7f, 1.5f, new Vector2(0.5f, 0f));

    // What each restaurant sells, on its shop's roof
    public static readonly Sprite[] ShopMascots =
    [
        Emoji("hamburger", 2.1f), Emoji("doughnut", 2.1f), Emoji("cut-of-meat", 2.1f), Emoji("soft-ice-cream", 2.1f),
        Emoji("cupcake", 2.1f), Emoji("hot-dog", 2.1f), Emoji("pancakes", 2.1f), Emoji("sandwich", 2.1f),
    ];

    // Each restaurant's picture on its level pages and in the unlock announcement: its shop, its food and its name
    // (a canvas picture sized in world units, 13 to 1080 pixels, so it is prepared at the size it shows)
    public static readonly Sprite PictureBurger = Drawn("restaurant_picture_burger", 3.6f, 4.0f);
    public static readonly Sprite PictureDonut = Drawn("restaurant_picture_donut", 3.6f, 4.0f);
    public static readonly Sprite PictureSteak = Drawn("restaurant_picture_steak", 3.6f, 4.0f);
    public static readonly Sprite PictureIceCream = Drawn("restaurant_picture_icecream", 3.6f, 4.0f);
    public static readonly Sprite PictureCupcake = Drawn("restaurant_picture_cupcake", 3.6f, 4.0f);
    public static readonly Sprite PictureHotDog = Drawn("restaurant_picture_hotdog", 3.6f, 4.0f);
    public static readonly Sprite PicturePancake = Drawn("restaurant_picture_pancake", 3.6f, 4.0f);
    public static readonly Sprite PictureSandwich = Drawn("restaurant_picture_sandwich", 3.6f, 4.0f);

    // Icons of the map, level pages and upgrades (canvas pixels)
    public static readonly Sprite VideoIcon = Emoji("television", 72f);
    public static readonly Sprite ArrowLeft = Emoji("left-arrow", 96f);
    public static readonly Sprite ArrowRight = Emoji("right-arrow", 96f);
    public static readonly Sprite Sparkles = Emoji("sparkles", 72f);
    public static readonly Sprite LevelLock = Emoji("locked", 80f);
    public static readonly Sprite PlayIcon = Emoji("play-button", 40f);
    public static readonly Sprite NextLevelStar = Emoji("glowing-star", 64f);
    public static readonly Sprite LevelBusy = Emoji("hourglass-not-done", 72f);
}
