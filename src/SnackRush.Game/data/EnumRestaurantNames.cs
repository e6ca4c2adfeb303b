namespace SnackRush.Data;

/// <summary>The restaurants, in map order.</summary>
/// <remarks>
/// The declared names are the kitchens' resource names and parts of saved keys, so they are kept letter for letter.
/// <see cref="NONE"/> means no restaurant.
/// </remarks>
public enum EnumRestaurantNames
{
    DONUT = 0,
    STEAK = 1,
    ICECREAM = 2,
    BURGER = 3,
    CUPCAKE = 4,
    HOTDOG = 5,
    PANCAKE = 6,
    SANDWICH = 7,
    NONE = 8,
}
