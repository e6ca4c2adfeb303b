namespace SnackRush.Content;

/// <summary>How a restaurant shows itself outside its kitchen: its name, its shop on the map and its sign on the level pages.</summary>
public sealed record RestaurantLook(string Title, Sprite Shop, Sprite Mascot, Sprite LevelSign, Sprite LevelFood);

public static class RestaurantLooks
{
    private static readonly Dictionary<EnumRestaurantNames, RestaurantLook> Looks = new()
    {
        [EnumRestaurantNames.BURGER] = new("Burger Diner", Art.ShopBurger, Art.ShopMascots[0], Art.LevelSignBurger, Art.LevelPageFoods[0]),
        [EnumRestaurantNames.DONUT] = new("Donut Shop", Art.ShopDonut, Art.ShopMascots[1], Art.LevelSignDonut, Art.LevelPageFoods[1]),
        [EnumRestaurantNames.STEAK] = new("Steakhouse", Art.ShopSteak, Art.ShopMascots[2], Art.LevelSignSteak, Art.LevelPageFoods[2]),
        [EnumRestaurantNames.ICECREAM] = new("Ice Cream Parlour", Art.ShopIceCream, Art.ShopMascots[3], Art.LevelSignIceCream, Art.LevelPageFoods[3]),
        [EnumRestaurantNames.CUPCAKE] = new("Cupcake Bakery", Art.ShopCupcake, Art.ShopMascots[4], Art.LevelSignCupcake, Art.LevelPageFoods[4]),
        [EnumRestaurantNames.HOTDOG] = new("Hot Dog Stand", Art.ShopHotDog, Art.ShopMascots[5], Art.LevelSignHotDog, Art.LevelPageFoods[5]),
        [EnumRestaurantNames.PANCAKE] = new("Pancake House", Art.ShopPancake, Art.ShopMascots[6], Art.LevelSignPancake, Art.LevelPageFoods[6]),
        [EnumRestaurantNames.SANDWICH] = new("Sandwich Deli", Art.ShopSandwich, Art.ShopMascots[7], Art.LevelSignSandwich, Art.LevelPageFoods[7]),
    };

    public static RestaurantLook Of(EnumRestaurantNames restaurant) =>
        Looks.TryGetValue(restaurant, out var look) ? look : throw new ArgumentOutOfRangeException(nameof(restaurant), restaurant, "No restaurant of that name.");
}
