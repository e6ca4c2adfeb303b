/*
 * Judges the shipped level tables as data, without playing a level. Kitchen instantiates a
 * restaurant's template, and MenuOf and Demand reduce each of its levels to the set of things on
 * offer and to one figure for the workload. The tests compare those results from level to level
 * and from restaurant to restaurant. Shipped keeps the map's order, which the second test relies
 * on when it compares a restaurant with the one before it.
 */
using SnackRush.Content;
using SnackRush.Kitchen;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Levels;

/// <summary>The shape of the shipped level tables: every goal, a menu that grows, and demand that rises.</summary>
public class LevelCurveTests
{
    /// <summary>
    /// Keeps the map entries that have a kitchen template, matched by the template's name being
    /// equal to the enum value's name.
    /// </summary>
    private static readonly EnumRestaurantNames[] Shipped =
        [.. MainScene.MapOrder.Where(r => MainScene.Kitchens.Any(k => k.Name == r.ToString()))];

    /// <summary>The restaurants beyond the first, whose tables were written to this shape (the burger table predates it).</summary>
    public static TheoryData<EnumRestaurantNames> Restaurants() => [.. Shipped.Where(r => r != EnumRestaurantNames.BURGER)];

    /// <summary>A fresh copy of the restaurant's kitchen with its shipped levels.</summary>
    private static Restaurant Kitchen(EnumRestaurantNames restaurant)
    {
        // The component is created inside the WithScene callback and carried out through this
        // local. Single throws if no template, or more than one, has the restaurant's name.
        Restaurant? kitchen = null;
        var template = MainScene.Kitchens.Single(k => k.Name == restaurant.ToString());
        GameHarness.WithScene(scene => kitchen = scene.Instantiate(template).GetComponent<Restaurant>());
        return kitchen!;
    }

    /// <summary>Food items ordered per second of arrivals: what a level asks of the cook.</summary>
    private static float Demand(Level level) => level.m_MaxNumberOfItemsPerCustomer / level.m_TimeGapBetweenCustomerGeneration;

    /// <summary>
    /// Gives the menu as pairs of food and ingredient, so an ingredient used in two foods counts
    /// once for each. It works on a copy, which leaves the kitchen's own menu whole for the next
    /// level.
    /// </summary>
    private static HashSet<(EnumFoodItems, EnumIngredients)> MenuOf(Restaurant kitchen, Level level)
    {
        var menu = kitchen.m_OrdersChoice.Copy().m_FoodItems;
        // Foods go first, so the search below finds an ingredient only among the foods that
        // remain.
        menu.RemoveAll(item => level.m_ExcludedFoodAndIngredients.m_FoodItems.Contains(item.m_Name));
        foreach (var kind in level.m_ExcludedFoodAndIngredients.m_Ingredients)
        {
            var holder = menu.Find(item => item.m_Ingredients.Exists(i => i.m_Ingredient == kind));
            // Removes one occurrence from the first food that has it. When no food does, the
            // null-conditional skips the whole call, its argument included, so FindIndex is not
            // reached with a null holder.
            holder?.m_Ingredients.RemoveAt(holder.m_Ingredients.FindIndex(i => i.m_Ingredient == kind));
        }
        return [.. menu.SelectMany(item => item.m_Ingredients.Select(i => (item.m_Name, i.m_Ingredient)))];
    }

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void A_restaurant_sets_every_goal_and_opens_its_menu_a_little_at_a_time(EnumRestaurantNames restaurant)
    {
        var kitchen = Kitchen(restaurant);
        var levels = kitchen.m_Levels;
        // A new Level stands for one that excludes nothing, which yields the whole menu to compare
        // with.
        var full = MenuOf(kitchen, new Level());

        Assert.Equal(Enum.GetValues<enumLevelTask>().ToHashSet(), levels.Select(l => l.m_LevelTask).ToHashSet());
        var seen = new HashSet<(EnumFoodItems, EnumIngredients)>();
        var steps = 0;
        foreach (var level in levels.Take(10))
        {
            var menu = MenuOf(kitchen, level);
            // A level counts as a step if it offers a pair not seen before. Level 1 counts as the
            // first, so three steps mean at least two later additions.
            steps += menu.Except(seen).Any() ? 1 : 0;
            seen.UnionWith(menu);
        }
        Assert.True(MenuOf(kitchen, levels[0]).Count < full.Count, $"{restaurant} level 1 offers the whole menu");
        Assert.True(steps >= 3, $"{restaurant} brings its menu in at only {steps} levels of the first ten");
        // Equality means that the whole menu has appeared by the tenth level.
        Assert.Equal(full, seen);
    }

    [Fact]
    public void Demand_rises_within_each_restaurant_and_each_new_restaurant_starts_below_where_the_last_ended()
    {
        Restaurant? previous = null;
        foreach (var restaurant in Shipped)
        {
            var levels = Kitchen(restaurant).m_Levels;
            // Averages levels 1 to 10, 11 to 20 and 21 to 30, so one easier level within a third
            // does not break the rise.
            var thirds = Enumerable.Range(0, 3).Select(t => levels.Skip(t * 10).Take(10).Average(Demand)).ToList();
            Assert.True(thirds[0] < thirds[1] && thirds[1] < thirds[2], $"{restaurant}: demand by thirds {string.Join(", ", thirds)}");
            Assert.True(Demand(levels[^1]) >= 2f * Demand(levels[0]), $"{restaurant}: level 30 asks no more than twice level 1");
            // The first restaurant has no predecessor. Each later one must open with less demand
            // than the last level of the one before.
            if (previous != null)
            {
                Assert.True(Demand(levels[0]) < Demand(previous.m_Levels[^1]), $"{restaurant} opens harder than {previous.m_ResturantName} closes");
            }
            previous = Kitchen(restaurant);
        }
    }
}
