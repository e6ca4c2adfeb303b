/*
 * Checks how a finished dish finds its customer and what the serve changes. Each test opens a
 * kitchen fixture, seats customers with a given waiting time and order, and passes a loose dish to
 * FindCustomerToServeOrder, whose result tells whether somebody took it. The tests then read the
 * customer's state, timer and remaining ingredients, and the diamonds in flight. Several tests
 * overwrite the state or the patience limit after seating, so that a case starts where it needs to
 * without running the clock.
 */
using SnackRush.Customers;
using SnackRush.Tests.Harness;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Customers;

public class ServingTests
{
    private static readonly EnumIngredients[] CheeseBurger = [EnumIngredients.BUN, EnumIngredients.PATTY, EnumIngredients.CHEEZ];

    /// <summary>
    /// The first two cases swap the waiting times, so the winner follows the time and not the seat.
    /// In the third both have waited 4 seconds and seat 0 wins.
    /// </summary>
    [Theory]
    [InlineData(3f, 8f, 1)]
    [InlineData(8f, 3f, 0)]
    [InlineData(4f, 4f, 0)]
    public void The_customer_who_has_waited_longest_gets_the_dish_and_ties_go_to_the_earlier_one(float firstWaited, float secondWaited, int winner)
    {
        var fixture = KitchenFixture.Open();
        Customer[] customers =
        [
            fixture.SeatCustomer(0, firstWaited, (EnumFoodItems.BURGER, CheeseBurger)),
            fixture.SeatCustomer(1, secondWaited, (EnumFoodItems.BURGER, CheeseBurger)),
        ];

        // The dish lists its ingredients in another order than CheeseBurger does, so a match must
        // not depend on their sequence.
        Assert.True(fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.BURGER, EnumIngredients.CHEEZ, EnumIngredients.BUN, EnumIngredients.PATTY)));

        Assert.Equal(States.HAPPY, customers[winner].m_CustomerState);
        Assert.NotEqual(States.HAPPY, customers[1 - winner].m_CustomerState);
    }

    /// <summary>
    /// Against bun, patty and cheese, the cases add a tomato, swap the cheese for salad, and leave
    /// the cheese out.
    /// </summary>
    [Theory]
    [InlineData(new[] { EnumIngredients.BUN, EnumIngredients.PATTY, EnumIngredients.CHEEZ, EnumIngredients.TOMATO })]
    [InlineData(new[] { EnumIngredients.BUN, EnumIngredients.PATTY, EnumIngredients.SALAD })]
    [InlineData(new[] { EnumIngredients.BUN, EnumIngredients.PATTY })]
    public void A_dish_with_an_extra_a_wrong_or_a_missing_ingredient_matches_nobody(EnumIngredients[] onDish)
    {
        var fixture = KitchenFixture.Open();
        var customer = fixture.SeatCustomer(0, 1f, (EnumFoodItems.BURGER, CheeseBurger));

        Assert.False(fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.BURGER, onDish)));

        // A refused dish must leave no trace: the order still has its three ingredients, no
        // patience is given back and no flying object is created.
        Assert.Equal(3, customer.m_Order.m_FoodItems[0].m_Ingredients.Count);
        Assert.Equal(1f, customer.m_WaitingTimer);
        Assert.Empty(fixture.Customers.objEmpty);
    }

    [Fact]
    public void Walking_angry_and_happy_customers_take_nothing()
    {
        var fixture = KitchenFixture.Open();
        var customer = fixture.SeatCustomer(0, 1f, (EnumFoodItems.FRIES, [EnumIngredients.FRIES]));

        // The order stays open and a matching dish is made on each pass, so the state is the only
        // thing that can cause the refusal.
        foreach (var state in new[] { States.WALKING_TOWARDS, States.ANGRY, States.HAPPY, States.WALKING_BACK, States.NONE })
        {
            customer.m_CustomerState = state;
            Assert.False(fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.FRIES, EnumIngredients.FRIES)));
        }
    }

    [Fact]
    public void A_content_customer_served_the_last_item_is_happy_and_earns_a_diamond_that_flies_to_the_counter()
    {
        var fixture = KitchenFixture.Open();
        var customer = fixture.SeatCustomer(0, 2f, (EnumFoodItems.FRIES, [EnumIngredients.FRIES]));

        fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.FRIES, EnumIngredients.FRIES));

        Assert.Equal((States.HAPPY, true), (customer.m_CustomerState, customer.m_PlayOnceHappy));
        Assert.Equal(Customer.HappyState, customer.m_Animator!.State);
        // The diamond is counted at the moment of serving, while its object is still on the way.
        Assert.Equal(1, fixture.Levels.m_DiamondsEarned);
        Assert.Single(fixture.Customers.objDiamondsList);
        Assert.Single(fixture.Customers.objEmpty);

        // After 1.1 seconds of game time the flight is over: both lists are empty again, the first
        // slot of the order cart has lost its children, and the served count and the sound are in.
        fixture.Game.RunFor(1.1f);
        Assert.Empty(fixture.Customers.objDiamondsList);
        Assert.Empty(fixture.Customers.objEmpty);
        Assert.Equal(0, customer.m_OrderCartObj!.GetChild(0).ChildCount);
        Assert.Equal(1, fixture.Levels.m_CustomersServed);
        Assert.Contains("CUSTOMER_SERVED", fixture.Game.SoundNames());
    }

    [Fact]
    public void A_sad_customer_served_the_last_item_is_happy_without_a_diamond()
    {
        var fixture = KitchenFixture.Open();
        var customer = fixture.SeatCustomer(0, 7f, (EnumFoodItems.FRIES, [EnumIngredients.FRIES]));
        // Seven of ten seconds have gone. The state is set by hand to match, because the diamond
        // depends on the mood at the moment of serving.
        customer.m_WaitingTimeMax = 10f;
        customer.m_CustomerState = States.WAITING_SAD;

        fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.FRIES, EnumIngredients.FRIES));

        Assert.Equal(States.HAPPY, customer.m_CustomerState);
        Assert.Equal(0, fixture.Levels.m_DiamondsEarned);
        Assert.Empty(fixture.Customers.objDiamondsList);
    }

    /// <summary>
    /// A third of the 10 second limit is 3.3333. So 7 drops to 3.6667 and the customer cheers up, 9
    /// drops to 5.6667 and stays sad, and 2 would fall below zero and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(7f, States.WAITING_SAD, 3.6666667f, States.WAITING_IDLE)]
    [InlineData(9f, States.WAITING_SAD, 5.6666665f, States.WAITING_SAD)]
    [InlineData(2f, States.WAITING_IDLE, 0f, States.WAITING_IDLE)]
    public void A_partial_serve_gives_back_a_third_of_the_patience(float waited, States before, float after, States state)
    {
        var fixture = KitchenFixture.Open();
        var customer = fixture.SeatCustomer(0, waited, (EnumFoodItems.FRIES, [EnumIngredients.FRIES]), (EnumFoodItems.DRINK, [EnumIngredients.DRINK]));
        customer.m_WaitingTimeMax = 10f;
        customer.m_CustomerState = before;
        // Puts the diamond picture in step with the starting state, so the later check on it shows
        // whether the serve switched it when the mood changed.
        customer.ShowContent(before == States.WAITING_IDLE);

        Assert.True(fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.FRIES, EnumIngredients.FRIES)));

        Assert.Equal(after, customer.m_WaitingTimer, 4);
        Assert.Equal(state, customer.m_CustomerState);
        Assert.Equal(state == States.WAITING_IDLE, customer.m_ImgDiamondOrderCart!.ActiveSelf);
        // A served item keeps its place in the order with an empty ingredient list, so the drink
        // is still found at index 1.
        Assert.Empty(customer.m_Order.m_FoodItems[0].m_Ingredients);
        Assert.Single(customer.m_Order.m_FoodItems[1].m_Ingredients);
    }

    [Fact]
    public void A_customer_who_ordered_an_item_twice_takes_one_per_dish()
    {
        var fixture = KitchenFixture.Open();
        // Both items match the same dish. The first serve must clear index 0 alone and leave the
        // customer waiting; the second completes the order.
        var customer = fixture.SeatCustomer(0, 1f, (EnumFoodItems.FRIES, [EnumIngredients.FRIES]), (EnumFoodItems.FRIES, [EnumIngredients.FRIES]));

        Assert.True(fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.FRIES, EnumIngredients.FRIES)));
        Assert.Equal(States.WAITING_IDLE, customer.m_CustomerState);
        Assert.Empty(customer.m_Order.m_FoodItems[0].m_Ingredients);

        Assert.True(fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.FRIES, EnumIngredients.FRIES)));
        Assert.Equal(States.HAPPY, customer.m_CustomerState);
    }
}
