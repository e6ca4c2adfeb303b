/*
 * Checks how sandwiches are assembled on the boards and how orders for them are drawn. The first
 * test taps pans, breads and toasters like a player and serves a seated customer; the second
 * generates many orders and sorts their ingredients with Breads and Fillings. The ingredient names
 * come from the static import of SandwichKitchen, while the sandwich itself goes by the food name
 * BURGER.
 */
using SnackRush.Tests.Harness;
using static SnackRush.Content.Kitchens.SandwichKitchen;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Kitchen;

/// <summary>
/// The sandwich bar's two bases, bread and filling, each a choice of two: a board takes them in either order and one
/// of each, and every order asks for exactly one bread and one filling.
/// </summary>
public class SandwichBarTests
{
    private static readonly EnumIngredients[] Breads = [WhiteToast, BrownToast];
    private static readonly EnumIngredients[] Fillings = [Ham, Tuna];

    [Fact]
    public void A_board_takes_the_filling_before_the_bread_refuses_a_second_of_either_and_serves_in_any_order()
    {
        var fixture = KitchenFixture.Open(EnumRestaurantNames.SANDWICH);
        var game = fixture.Game;
        SceneObject Named(string name) => fixture.Kitchen.Owner.FindDescendant(name)!;
        List<EnumIngredients> On(int board) => [.. fixture.Dish(board).m_FoodItem.m_Ingredients.Select(i => i.m_Ingredient)];
        var customer = fixture.SeatCustomer(0, 1f, (EnumFoodItems.BURGER, [Tuna, WhiteToast]));

        game.Tap(Named("Tuna Pan"));
        // The first board already holds Tuna, so Ham must go to the second. The breads tapped next
        // go through the toasters and reach a board only when lifted.
        game.Tap(Named("Ham Pan"));
        game.Tap(Named("White Bread"));
        game.Tap(Named("Brown Bread"));
        game.RunUntil(() => fixture.Kitchen.m_Cookers.Count(c => c.m_CookerState == EnumCookerState.COOKED) == 2, "both toasts");
        // ToList fixes the set of finished toasters before the first tap, since each tap changes
        // the state that the filter reads.
        foreach (var toaster in fixture.Kitchen.m_Cookers.Where(c => c.m_CookerState == EnumCookerState.COOKED).ToList())
        {
            game.Tap(toaster.m_ImageUnCooked!.Parent!);
        }

        // The lists keep the order of arrival, filling first. White toast fills the first board's
        // bread place, so brown toast has to go to the second.
        Assert.Equal([Tuna, WhiteToast], On(0));
        Assert.Equal([Ham, BrownToast], On(1));
        game.Tap(fixture.Dish(0).m_ContainerImage!);
        Assert.Empty(On(0));
        Assert.Equal(States.HAPPY, customer.m_CustomerState);
    }

    [Fact]
    public void Every_sandwich_ordered_asks_for_exactly_one_bread_and_one_filling_and_every_choice_is_asked_for()
    {
        // The fixed seed repeats the same orders on each run, so the check that all four choices
        // turn up cannot fail by chance.
        var fixture = KitchenFixture.OpenTableLevel(EnumRestaurantNames.SANDWICH, 30, seed: 5);
        var customers = fixture.Customers;
        var asked = new HashSet<EnumIngredients>();

        for (var i = 0; i < 60; i++)
        {
            customers.CreateOrderToAddCustomersCart(0);
            // An order can hold other foods too, so only the BURGER items are held to the rule of
            // one bread and one filling.
            foreach (var item in customers.m_Customers[0].m_Order.m_FoodItems.Where(f => f.m_Name == EnumFoodItems.BURGER))
            {
                var kinds = item.m_Ingredients.Select(x => x.m_Ingredient).ToList();
                Assert.Single(kinds, Breads.Contains);
                Assert.Single(kinds, Fillings.Contains);
                asked.UnionWith(kinds);
            }
            // Empties seat 0, which the next round fills with a new order.
            customers.ResetCustomer(0);
        }

        // The first argument is the expected subset: the choices asked for must include both
        // breads and both fillings.
        Assert.Superset(new HashSet<EnumIngredients>([.. Breads, .. Fillings]), asked);
    }
}
