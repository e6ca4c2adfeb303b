namespace SnackRush.Data;

/// <summary>A list of food items: a restaurant's menu, a customer's order or a tutorial's fixed order. A value record.</summary>
public sealed class Order
{
    public List<FoodItem> m_FoodItems = [];

    /// <summary>A deep copy, so trimming a copied order never changes the menu it came from.</summary>
    public Order Copy()
    {
        var copy = (Order)MemberwiseClone();
        copy.m_FoodItems = m_FoodItems.ConvertAll(item => item.Copy());
        return copy;
    }
}
