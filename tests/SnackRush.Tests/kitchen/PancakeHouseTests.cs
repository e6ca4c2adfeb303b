using SnackRush.Content.Kitchens;
using SnackRush.Kitchen;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Kitchen;

/// <summary>The pancake house has no batter tray: its griddles pour by themselves, and only the open ones.</summary>
public class PancakeHouseTests
{
    [Fact]
    public void An_open_griddle_pours_from_the_first_frame_and_pours_again_once_its_stack_is_lifted()
    {
        var fixture = KitchenFixture.OpenTableLevel(EnumRestaurantNames.PANCAKE, 1);
        var griddle = fixture.Cooker(0);
        var plate = fixture.Dish(0);

        fixture.Game.Step();
        Assert.Equal(EnumCookerState.UNCOOKED, griddle.m_CookerState);
        Assert.All(fixture.Kitchen.m_Cookers.Skip(1), locked => Assert.Equal(EnumCookerState.LOCKED, locked.m_CookerState));

        fixture.Game.RunUntil(() => griddle.m_CookerState == EnumCookerState.COOKED, "the first stack to cook");
        fixture.Game.Tap(griddle.m_ImageIdle!.Parent!);

        Assert.Equal([PancakeKitchen.Pancakes], plate.m_FoodItem.m_Ingredients.Select(i => i.m_Ingredient));
        fixture.Game.Step();
        Assert.Equal(EnumCookerState.UNCOOKED, griddle.m_CookerState);
    }
}
