using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Map;

/// <summary>The pictures of the restaurant map, the level pages and the upgrades screen.</summary>
internal static class MapPainters
{
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.MapGroundWest, Town.GroundWest),
        Paint(GameArt.MapGroundEast, Town.GroundEast),
        Paint(GameArt.ShopBurger, Shops.Burger),
        Paint(GameArt.ShopDonut, Shops.Donut),
        Paint(GameArt.ShopSteak, Shops.Steak),
        Paint(GameArt.ShopIceCream, Shops.IceCream),
        Paint(GameArt.ShopCupcake, Shops.Cupcake),
        Paint(GameArt.ShopHotDog, Shops.HotDog),
        Paint(GameArt.ShopPancake, Shops.Pancake),
        Paint(GameArt.ShopSandwich, Shops.Sandwich),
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
    ];
}
