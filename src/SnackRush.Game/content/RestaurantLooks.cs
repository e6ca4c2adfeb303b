/*
 * Maps each restaurant to the title and pictures that stand for it outside its kitchen, in a table
 * built once and read through Of. A restaurant added to the game needs an entry here before its
 * look is asked for.
 */
namespace SnackRush.Content;

/// <summary>How a restaurant shows itself outside its kitchen: its name, its shop on the map with its food on the roof, and its picture on the level pages.</summary>
public sealed record RestaurantLook(string Title, Sprite Shop, Sprite Mascot, Sprite Picture);

public static class RestaurantLooks
{
    /// <summary>
    /// The mascot index follows MainScene.MapOrder, from 0 for BURGER to 7 for SANDWICH, so
    /// reordering ShopMascots would put the wrong food on the roofs.
    /// </summary>
    private static readonly Dictionary<EnumRestaurantNames, RestaurantLook> Looks = new()
    {
        [EnumRestaurantNames.BURGER] = new("Burger Diner", Art.ShopBurger, Art.ShopMascots[0], Art.PictureBurger),
        [EnumRestaurantNames.DONUT] = new("Donut Shop", Art.ShopDonut, Art.ShopMascots[1], Art.PictureDonut),
        [EnumRestaurantNames.STEAK] = new("Steakhouse", Art.ShopSteak, Art.ShopMascots[2], Art.PictureSteak),
        [EnumRestaurantNames.ICECREAM] = new("Ice Cream Parlour", Art.ShopIceCream, Art.ShopMascots[3], Art.PictureIceCream),
        [EnumRestaurantNames.CUPCAKE] = new("Cupcake Bakery", Art.ShopCupcake, Art.ShopMascots[4], Art.PictureCupcake),
        [EnumRestaurantNames.HOTDOG] = new("Hot Dog Stand", Art.ShopHotDog, Art.ShopMascots[5], Art.PictureHotDog),
        [EnumRestaurantNames.PANCAKE] = new("Pancake House", Art.ShopPancake, Art.ShopMascots[6], Art.PicturePancake),
        [EnumRestaurantNames.SANDWICH] = new("Sandwich Deli", Art.ShopSandwich, Art.ShopMascots[7], Art.PictureSandwich),
    };

    /// <summary>
    /// Throws for a restaurant missing from the table instead of returning null, so callers need no
    /// null check.
    /// </summary>
    public static RestaurantLook Of(EnumRestaurantNames restaurant) =>
        Looks.TryGetValue(restaurant, out var look) ? look : throw new ArgumentOutOfRangeException(nameof(restaurant), restaurant, "No restaurant of that name.");
}
