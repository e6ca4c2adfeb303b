namespace SnackRush.Data;

/// <summary>The kinds of dish and of order item.</summary>
/// <remarks><see cref="NONE"/> sits at 8, between the others: dishes and menus are authored with the numbers.</remarks>
public enum EnumFoodItems
{
    BURGER = 0,
    DRINK = 1,
    FRIES = 2,
    STEAK = 3,
    DONUT = 4,
    WAFER = 5,
    CONE_ICECREAM = 6,
    SCOOP_ICECREAM = 7,
    NONE = 8,
    CupCakeBread = 9,
    CUPCAKE = 10,
    FISH = 11,
    HOTDOG = 12,
}
