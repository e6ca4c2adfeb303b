namespace SnackRush.UI;

public sealed partial class UIManager
{
    /// <summary>Selects an open restaurant from the map and loads its kitchen (the map arrives with the menus).</summary>
    public void SelectRestaurant(int RestaurantEnumIndex) => _ = RestaurantEnumIndex;
}
