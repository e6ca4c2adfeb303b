using SnackRush.Content;
using SnackRush.Input;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Performance;

/// <summary>Every kitchen's frame at its busiest allocates nothing once warm, whatever its machines.</summary>
public class KitchenFrameAllocationTests
{
    private const float Forever = 1e7f;

    public static TheoryData<EnumRestaurantNames> Kitchens() =>
        [.. MainScene.MapOrder.Where(r => MainScene.Kitchens.Any(k => k.Name == r.ToString()))];

    /// <summary>
    /// The last level of each table with everything bought: customers arriving until every order point is taken,
    /// every cooker cooking (fed from its trays, or starting by itself) and every drink machine filling.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kitchens))]
    public void A_busy_frame_of_every_kitchen_allocates_nothing_after_warm_up(EnumRestaurantNames restaurant)
    {
        var fixture = KitchenFixture.OpenTableLevel(restaurant, 30, seed: 3, upgradesPerGroup: 9);
        var kitchen = fixture.Kitchen;
        // The level clock makes each second's text the first time it shows it; that is the clock's, not the kitchen's.
        fixture.Level.m_LevelTask = enumLevelTask.CompleteInCustomers;
        fixture.Level.m_TimeGapBetweenCustomerGeneration = 0.5f;
        fixture.Customers.m_Customers.ForEach(c => c.m_WaitingTimeMax = Forever);
        kitchen.m_OrdersChoice.m_FoodItems.SelectMany(f => f.m_Ingredients).Where(i => i.m_TimeToCook > 0f).ToList().ForEach(i => i.m_TimeToCook = Forever);
        kitchen.m_Cookers.ForEach(c => c.m_IngredientProperties.m_TimeToCook = Forever);
        kitchen.m_DrinkMachines.ForEach(m => m.m_IngredientProperties.m_TimeToCook = Forever);
        var trays = new List<ClickOnSprite>();
        kitchen.Owner.GetComponentsInChildren(trays);
        foreach (var tray in trays.Where(t => t.m_EnumInputType == enumInputTypes.RawFood))
        {
            foreach (var _ in kitchen.m_Cookers.Where(c => c.m_EnumIngredient == tray.m_EnumIngredientType))
            {
                fixture.Game.Tap(tray.Owner);
            }
        }
        fixture.Game.RunUntil(() => fixture.Customers.m_TotalActiveCustomers == fixture.Customers.m_CustomersOrderPoints.Count, "every order point to be taken");
        fixture.Game.Step(120);

        Assert.All(kitchen.m_Cookers, c => Assert.Equal(EnumCookerState.UNCOOKED, c.m_CookerState));
        Assert.Equal(0, FrameAllocationTests.AllocatedOver(() => fixture.Game.Step(), 600));
    }
}
