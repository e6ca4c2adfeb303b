using SnackRush.Platform;

namespace SnackRush.Data;

/// <summary>
/// A food item with its ingredients: in a menu, every ingredient it can have; in an order, the ones wanted (emptied once
/// served); on a dish, what has been placed so far. A value record.
/// </summary>
public sealed class FoodItem
{
    public EnumFoodItems m_Name;

    public List<Ingredient> m_Ingredients = [];

    /// <summary>The kitchen objects that serve only this item, hidden when a level leaves it out.</summary>
    public SceneObject? m_FoodRelatedObjectsInUI;

    /// <summary>A deep copy: its own ingredient list of copied ingredients; the scene object stays shared.</summary>
    public FoodItem Copy()
    {
        var copy = (FoodItem)MemberwiseClone();
        copy.m_Ingredients = m_Ingredients.ConvertAll(ingredient => ingredient.Copy());
        return copy;
    }
}
