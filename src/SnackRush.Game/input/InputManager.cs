using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Input;

/// <summary>Applies the kitchen rules to a counted tap, after checking that its kind may act in the current menu.</summary>
public sealed partial class InputManager : Component
{
    public static InputManager Instance => SingleInstance<InputManager>.Get();

    /// <summary>True when the tap changed something (a burned cooker emptied reports false; a map button always true).</summary>
    public bool InputHandler(enumInputTypes InputType, EnumClickIds ClickID, EnumFoodItems enumFoodItem, EnumIngredients enumIngredient, EnumRestaurantNames restaurantName)
    {
        var menu = UIManager.Instance.m_SelectedMenu;
        var inKitchen = menu is EnumMenus.GamePlay or EnumMenus.Tutorial;
        var kitchen = ResturantManager.Instance.m_selectedRestaurant;
        switch (InputType)
        {
            case enumInputTypes.RawFood when inKitchen && kitchen != null:
                return KitchenRules.RawFood(kitchen, enumFoodItem, enumIngredient);
            case enumInputTypes.Cookers when inKitchen && kitchen != null:
                return KitchenRules.Cookers(kitchen, ClickID, Engine.Clock.Time);
            case enumInputTypes.FoodContainersReady when inKitchen && kitchen != null:
                return KitchenRules.Dishes(kitchen, ClickID, Engine.Clock.Time);
            case enumInputTypes.Toppings when inKitchen && kitchen != null:
                return KitchenRules.Toppings(kitchen, enumFoodItem, enumIngredient);
            case enumInputTypes.Drinks when inKitchen && kitchen != null:
                return KitchenRules.Drinks(kitchen, ClickID, enumFoodItem, enumIngredient);
            case enumInputTypes.MenuRestaurantSelection when menu == EnumMenus.ResturantSelection:
                UIManager.Instance.SelectRestaurant((int)restaurantName);
                return true;
            default:
                return false;
        }
    }
}
