namespace SnackRush.UI;

/// <summary>What the upgrades screen calls an offer's row: the kitchen's own name for it, or what kind of thing it opens.</summary>
public static class UpgradeTitles
{
    public static string Of(Upgrades offer) => offer.Title ?? offer.m_UpgradeType switch
    {
        enumInputTypes.Cookers => "Cooker",
        enumInputTypes.FoodContainersReady => "Dish",
        enumInputTypes.Drinks => "Drink machine",
        _ => "Upgrade",
    };
}
