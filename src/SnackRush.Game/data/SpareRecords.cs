namespace SnackRush.Data;

/// <summary>
/// Food items and ingredient copies kept for reuse: what leaves a dish or an order (served, trimmed away, thrown out,
/// cleared) comes back here and becomes the next copy, so taps, arrivals and serves allocate nothing once warm.
/// </summary>
internal static class SpareRecords
{
    private static readonly Stack<FoodItem> Items = new();
    private static readonly Stack<Ingredient> Ingredients = new();

    public static FoodItem Item(EnumFoodItems name)
    {
        var item = Items.Count > 0 ? Items.Pop() : new FoodItem();
        item.m_Name = name;
        item.m_FoodRelatedObjectsInUI = null;
        return item;
    }

    public static Ingredient CopyOf(Ingredient source)
    {
        var copy = Ingredients.Count > 0 ? Ingredients.Pop() : new Ingredient();
        copy.CopyFrom(source);
        return copy;
    }

    /// <summary>Empties an ingredient list, keeping its records.</summary>
    public static void Empty(List<Ingredient> ingredients)
    {
        foreach (var ingredient in ingredients)
        {
            Ingredients.Push(ingredient);
        }
        ingredients.Clear();
    }

    /// <summary>Keeps an ingredient that left a list some other way (trimmed from an order).</summary>
    public static void Return(Ingredient ingredient) => Ingredients.Push(ingredient);

    /// <summary>Empties an order, keeping its items and their ingredients.</summary>
    public static void Empty(List<FoodItem> order)
    {
        foreach (var item in order)
        {
            Empty(item.m_Ingredients);
            Items.Push(item);
        }
        order.Clear();
    }
}
