/*
 * Gathers the painters for the town map and the level pages into one list. The scenery and signs
 * are named one by one, while the shops come from a table whose entries each yield two sprites,
 * the shop itself and a picture built around it.
 */
using SkiaSharp;
using SnackRush.Content;
using SnackRush.Data;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Map;

/// <summary>The pictures of the restaurant map and of each restaurant on its level pages.</summary>
internal static class MapPainters
{
    /// <summary>
    /// Must stay above Painters: static initialisers run from top to bottom, and Painters reads
    /// this table while it is being built. Below it, the table would still be null and SelectMany
    /// would throw.
    /// </summary>
    private static readonly (EnumRestaurantNames Restaurant, Action<SKCanvas> Shop)[] ShopPainters =
    [
        (EnumRestaurantNames.BURGER, Shops.Burger),
        (EnumRestaurantNames.DONUT, Shops.Donut),
        (EnumRestaurantNames.STEAK, Shops.Steak),
        (EnumRestaurantNames.ICECREAM, Shops.IceCream),
        (EnumRestaurantNames.CUPCAKE, Shops.Cupcake),
        (EnumRestaurantNames.HOTDOG, Shops.HotDog),
        (EnumRestaurantNames.PANCAKE, Shops.Pancake),
        (EnumRestaurantNames.SANDWICH, Shops.Sandwich),
    ];

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.MapGroundWest, Town.GroundWest),
        Paint(GameArt.MapGroundEast, Town.GroundEast),
        Paint(GameArt.MapLockSign, Signs.LockBadge),
        Paint(GameArt.MapPin, Signs.Pin),
        Paint(GameArt.MapNamePlate, Signs.NamePlate),
        Paint(GameArt.MapTreeRound, Town.TreeRound),
        Paint(GameArt.MapTreePine, Town.TreePine),
        Paint(GameArt.MapBush, Town.Bush),
        Paint(GameArt.MapLamp, Town.Lamp),
        Paint(GameArt.MapFountain, Town.Fountain),
        Paint(GameArt.MapCloud, Town.Cloud),
        Paint(GameArt.MapBench, Town.Bench),
        Paint(GameArt.MapVan, Town.Van),
        .. ShopPainters.SelectMany(Restaurant),
    ];

    /// <summary>A restaurant's shop on the map and its picture on the level pages: the same shop, with its food and name.</summary>
    private static IEnumerable<SpritePainter> Restaurant((EnumRestaurantNames Restaurant, Action<SKCanvas> Shop) entry)
    {
        var look = RestaurantLooks.Of(entry.Restaurant);
        // Cuts the prefix off by its length alone, without checking for it, so a mascot's art name
        // has to begin with ArtLibrary.EmojiPrefix.
        var food = look.Mascot.Name[ArtLibrary.EmojiPrefix.Length..];
        yield return Paint(look.Shop, entry.Shop);
        yield return Paint(look.Picture, c => Pictures.Restaurant(c, entry.Shop, food, look.Title));
    }
}
