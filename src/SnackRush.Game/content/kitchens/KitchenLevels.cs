using SnackRush.Levels;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// Each kitchen's levels, read from its level table once per run and checked against the kitchen's menu and the
/// scene's customers; every kitchen copy gets fresh levels, since play changes them.
/// </summary>
internal static class KitchenLevels
{
    private static readonly Dictionary<EnumRestaurantNames, LevelTable> Tables = [];

    public static List<Level> For(EnumRestaurantNames restaurant, Order menu) => TableOf(restaurant, menu).CreateLevels();

    /// <summary>The restaurant's checked level table, read on first use.</summary>
    public static LevelTable TableOf(EnumRestaurantNames restaurant, Order menu)
    {
        if (!Tables.TryGetValue(restaurant, out var table))
        {
            var rules = new LevelRules(menu, CustomerPool.OrderSlots, CustomerPool.OrderX.Length, CustomerPool.WalkSpeed, GlobalInfo.g_TotalLevels);
            table = LevelTable.LoadEmbedded(restaurant, rules);
            Tables[restaurant] = table;
        }
        return table;
    }
}
