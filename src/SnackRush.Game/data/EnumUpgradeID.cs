namespace SnackRush.Data;

/// <summary>A group of kitchen objects that upgrades open one at a time.</summary>
/// <remarks>
/// The declared names, mixed case included, are parts of the saved upgrade keys, so they are kept letter for letter.
/// <see cref="None"/> means the object is in no group.
/// </remarks>
public enum EnumUpgradeID
{
    None = 0,
    DonutCooker = 1,
    DonutDish = 2,
    WaffleCooker = 3,
    WaffleDish = 4,
    SteakCooker = 5,
    SteakDish = 6,
    Drinks = 7,
    BurgerPattyCooker = 8,
    BurgerDish = 9,
    IcecreamDish = 10,
    ConeDish = 11,
    CupcakeBreadDish = 12,
    CupcakeDish = 13,
    CupcakeBreadCooker = 14,
    CupcakeCooker = 15,
    FishDish = 16,
    HotdogDish = 17,
    FishCooker = 18,
    HotdogCooker = 19,
}
