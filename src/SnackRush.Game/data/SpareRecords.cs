namespace SnackRush.Data;

/// <summary>
/// Food items and ingredient copies kept for reuse within one scene: what leaves a dish or an order (served, trimmed
/// away, thrown out, cleared) comes back here and becomes the next copy, so taps, arrivals and serves allocate nothing
/// once warm. One per scene, in its pools: it ends with the scene, so no spare record outlives the scene objects its
/// fields may name.
/// </summary>
internal sealed class SpareRecords
{
    /// <summary>Ingredient room each spare item's list is made with, more than any menu item holds.</summary>
    public const int IngredientsPerItem = 8;

    private readonly Stack<FoodItem> _items = new();
    private readonly Stack<Ingredient> _ingredients = new();

    /// <summary>The short-lived dish a drink is handed over in; nobody keeps it past the offer, so one serves every hand-over.</summary>
    public FoodContainer DrinkHandOver { get; } = new();

    public int SpareItems => _items.Count;

    public int SpareIngredients => _ingredients.Count;

    /// <summary>The spare records of <paramref name="scene"/>.</summary>
    public static SpareRecords Of(Scene scene) => scene.Pools.Get<SpareRecords>();

    /// <summary>Makes records now, while the scene loads, until at least this many of each are spare.</summary>
    public void Prewarm(int items, int ingredients)
    {
        while (_items.Count < items)
        {
            _items.Push(new FoodItem { m_Ingredients = new List<Ingredient>(IngredientsPerItem) });
        }
        while (_ingredients.Count < ingredients)
        {
            _ingredients.Push(new Ingredient());
        }
    }

    public FoodItem Item(EnumFoodItems name)
    {
        var item = _items.Count > 0 ? _items.Pop() : new FoodItem();
        item.m_Name = name;
        item.m_FoodRelatedObjectsInUI = null;
        return item;
    }

    public Ingredient CopyOf(Ingredient source)
    {
        var copy = _ingredients.Count > 0 ? _ingredients.Pop() : new Ingredient();
        copy.CopyFrom(source);
        return copy;
    }

    /// <summary>Empties an ingredient list, keeping its records.</summary>
    public void Empty(List<Ingredient> ingredients)
    {
        foreach (var ingredient in ingredients)
        {
            _ingredients.Push(ingredient);
        }
        ingredients.Clear();
    }

    /// <summary>Keeps an ingredient that left a list some other way (trimmed from an order).</summary>
    public void Return(Ingredient ingredient) => _ingredients.Push(ingredient);

    /// <summary>Empties an order, keeping its items and their ingredients.</summary>
    public void Empty(List<FoodItem> order)
    {
        foreach (var item in order)
        {
            Empty(item.m_Ingredients);
            _items.Push(item);
        }
        order.Clear();
    }

    /// <summary>Every spare record (for checks that nothing pooled went stale).</summary>
    public IEnumerable<object> All => _items.Cast<object>().Concat(_ingredients);
}
