namespace SnackRush.Data;

/// <summary>The kind of a tap; also the kind of an upgrade offer and of a tutorial step.</summary>
public enum enumInputTypes
{
    /// <summary>Does nothing.</summary>
    None = 0,

    /// <summary>Puts a raw ingredient on a free cooker.</summary>
    RawFood = 1,

    /// <summary>Moves cooked food from a cooker to a dish, or empties a burned cooker.</summary>
    Cookers = 2,

    /// <summary>Hands a dish to a customer, or empties the dish.</summary>
    FoodContainersReady = 3,

    /// <summary>Puts a topping on a dish.</summary>
    Toppings = 4,

    /// <summary>Starts or hands over a drink.</summary>
    Drinks = 5,

    /// <summary>Opens a restaurant from the restaurant selection map.</summary>
    MenuRestaurantSelection = 6,
}
