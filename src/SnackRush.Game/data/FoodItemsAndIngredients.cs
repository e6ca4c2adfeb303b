namespace SnackRush.Data;

/// <summary>The food items and ingredients a level takes out of the menu. A value record.</summary>
public sealed class FoodItemsAndIngredients
{
    public List<EnumFoodItems> m_FoodItems = [];

    public List<EnumIngredients> m_Ingredients = [];

    /// <summary>A copy with lists of its own.</summary>
    public FoodItemsAndIngredients Copy()
    {
        var copy = (FoodItemsAndIngredients)MemberwiseClone();
        copy.m_FoodItems = [.. m_FoodItems];
        copy.m_Ingredients = [.. m_Ingredients];
        return copy;
    }
}
