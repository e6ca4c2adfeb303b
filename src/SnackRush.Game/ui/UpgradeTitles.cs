namespace SnackRush.UI;

/// <summary>What the upgrades screen calls each upgrade group.</summary>
public static class UpgradeTitles
{
    private static readonly Dictionary<EnumUpgradeID, string> Titles = new()
    {
        [EnumUpgradeID.DonutCooker] = "Donut fryer",
        [EnumUpgradeID.DonutDish] = "Donut tray",
        [EnumUpgradeID.WaffleCooker] = "Waffle iron",
        [EnumUpgradeID.WaffleDish] = "Waffle plate",
        [EnumUpgradeID.SteakCooker] = "Steak grill",
        [EnumUpgradeID.SteakDish] = "Steak plate",
        [EnumUpgradeID.Drinks] = "Drink machine",
        [EnumUpgradeID.BurgerPattyCooker] = "Patty grill",
        [EnumUpgradeID.BurgerDish] = "Burger plate",
        [EnumUpgradeID.IcecreamDish] = "Ice cream cup",
        [EnumUpgradeID.ConeDish] = "Cone holder",
        [EnumUpgradeID.CupcakeBreadDish] = "Cupcake tray",
        [EnumUpgradeID.CupcakeDish] = "Cupcake plate",
        [EnumUpgradeID.CupcakeBreadCooker] = "Cupcake oven",
        [EnumUpgradeID.CupcakeCooker] = "Frosting oven",
        [EnumUpgradeID.FishDish] = "Fish basket",
        [EnumUpgradeID.HotdogDish] = "Hot dog tray",
        [EnumUpgradeID.FishCooker] = "Fish fryer",
        [EnumUpgradeID.HotdogCooker] = "Hot dog grill",
    };

    public static string Of(Upgrades offer) => Titles.TryGetValue(offer.UpgradeID, out var title) ? title : offer.m_UpgradeType switch
    {
        enumInputTypes.Cookers => "Cooker",
        enumInputTypes.FoodContainersReady => "Dish",
        enumInputTypes.Drinks => "Drink machine",
        _ => "Upgrade",
    };
}
