using SnackRush.Customers;

namespace SnackRush.Kitchen;

/// <summary>
/// The opt-in assist: when a level starts with the relaxed kitchen on, every customer's patience and every food's
/// burn time on the level's menu are that many times as long. The scene's own values are kept, so applying it again
/// (or with another factor) always starts from them; with the assist off nothing is touched.
/// </summary>
public sealed class RelaxedKitchen : Component
{
    // Room for every customer and menu ingredient, so the first level started relaxed allocates nothing.
    private readonly Dictionary<Customer, float> _patience = new(32);
    private readonly Dictionary<Ingredient, float> _burnTimes = new(128);

    public static RelaxedKitchen? Instance => SingleInstance<RelaxedKitchen>.Find();

    /// <summary>The factor the running level was started with; 1 when it was started as made.</summary>
    public float m_AppliedFactor = 1f;

    /// <summary>Called as a level starts, after its menu has been cut to the level's items.</summary>
    public void Apply(Restaurant kitchen, float factor)
    {
        if (!(factor > 1f) && _patience.Count == 0 && _burnTimes.Count == 0)
        {
            m_AppliedFactor = 1f;
            return;
        }
        m_AppliedFactor = factor > 1f ? factor : 1f;
        foreach (var customer in SingleInstance<CustomersManager>.Find()?.m_Customers ?? [])
        {
            if (!_patience.TryGetValue(customer, out var patience))
            {
                patience = customer.m_WaitingTimeMax;
                _patience[customer] = patience;
            }
            customer.m_WaitingTimeMax = patience * m_AppliedFactor;
        }
        foreach (var food in kitchen.m_OrdersChoice.m_FoodItems)
        {
            foreach (var ingredient in food.m_Ingredients)
            {
                if (!_burnTimes.TryGetValue(ingredient, out var burn))
                {
                    burn = ingredient.m_TimeToBurnOrMelt;
                    _burnTimes[ingredient] = burn;
                }
                ingredient.m_TimeToBurnOrMelt = burn * m_AppliedFactor;
            }
        }
    }
}
