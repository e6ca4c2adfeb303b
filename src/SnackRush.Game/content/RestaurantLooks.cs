namespace SnackRush.Content;

/// <summary>How a restaurant shows itself outside its kitchen: its name, its shop on the map (also its picture on the level pages) with its food on the roof.</summary>
public sealed record RestaurantLook(string Title, Sprite Shop, Sprite Mascot, Sprite LevelFood);

public static class RestaurantLooks
{
    private static readonly Dictionary<EnumRestaurantNames, RestaurantLook> Looks = new()
    {
        [EnumRestaurantNames.BURGER] = new("Burger Diner", Art.ShopBurger, Art.ShopMascots[0], Art.LevelPageFoods[0]),
        [EnumRestaurantNames.DONUT] = new("Donut Shop", Art.ShopDonut, Art.ShopMascots[1], Art.LevelPageFoods[1]),
        [EnumRestaurantNames.STEAK] = new("Steakhouse", Art.ShopSteak, Art.ShopMascots[2], Art.LevelPageFoods[2]),
        [EnumRestaurantNames.ICECREAM] = new("Ice Cream Parlour", Art.ShopIceCream, Art.ShopMascots[3], Art.LevelPageFoods[3]),
        [EnumRestaurantNames.CUPCAKE] = new("Cupcake Bakery", Art.ShopCupcake, Art.ShopMascots[4], Art.LevelPageFoods[4]),
        [EnumRestaurantNames.HOTDOG] = new("Hot Dog Stand", Art.ShopHotDog, Art.ShopMascots[5], Art.LevelPageFoods[5]),
        [EnumRestaurantNames.PANCAKE] = new("Pancake House", Art.ShopPancake, Art.ShopMascots[6], Art.LevelPageFoods[6]),
        [EnumRestaurantNames.SANDWICH] = new("Sandwich Deli", Art.ShopSandwich, Art.ShopMascots[7], Art.LevelPageFoods[7]),
    };

    public static RestaurantLook Of(EnumRestaurantNames restaurant) =>
        Looks.TryGetValue(restaurant, out var look) ? look : throw new ArgumentOutOfRangeException(nameof(restaurant), restaurant, "No restaurant of that name.");
}
