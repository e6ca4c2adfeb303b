/*
 * Checks when the level sends customers in and which limits hold them back. Level opens a kitchen
 * with chosen limits, the tests advance it in frames of known length, and Released reads how many
 * customers have been sent so far. Frames of a quarter second add up exactly in binary floating
 * point, so a test can stop right on a threshold and then step past it. The later tests cover the
 * choice of the next character and the icons of its order.
 */
using SnackRush.Customers;
using SnackRush.Tests.Harness;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Customers;

public class ArrivalTests
{
    /// <summary>
    /// The defaults are generous, so a test meets only the limit it sets itself.
    /// </summary>
    private static KitchenFixture Level(float gap, int toCome = 10, int atOnce = 4, int toServe = 10, int items = 1) =>
        KitchenFixture.Open(level =>
        {
            level.m_TimeGapBetweenCustomerGeneration = gap;
            level.m_TotalNumberofCustomersToCome = toCome;
            level.m_MaxNumberOfCustomersAtATime = atOnce;
            level.m_CustomersToServed = toServe;
            level.m_MaxNumberOfItemsPerCustomer = items;
        });

    /// <summary>
    /// This is a running total that does not fall when a customer leaves.
    /// </summary>
    private static int Released(KitchenFixture fixture) => fixture.Levels.m_CustomersGenerated;

    /// <summary>
    /// The time must be passed, not just reached. A gap of 4 gives 2.5 s: frame 10 lands on it
    /// exactly and frame 11 releases. Gaps of 1 and 1.25 give a negative time, so the first frame
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1.25f, 1)]
    [InlineData(4f, 11)]
    public void The_first_customer_comes_once_play_time_passes_the_gap_less_one_and_a_half_seconds(float gap, int framesOfQuarterSecond)
    {
        var fixture = Level(gap);

        fixture.Game.StepWith(0.25f, framesOfQuarterSecond - 1);
        Assert.Equal(0, Released(fixture));
        fixture.Game.StepWith(0.25f);
        Assert.Equal(1, Released(fixture));
    }

    [Fact]
    public void Later_customers_come_one_per_gap_and_stop_at_the_level_total()
    {
        var fixture = Level(gap: 2f, toCome: 3);
        fixture.Game.StepWith(0.25f, 3);
        Assert.Equal(1, Released(fixture));

        // Eight frames make exactly the 2 s gap, which is not yet past it; the ninth releases the
        // second customer.
        fixture.Game.StepWith(0.25f, 8);
        Assert.Equal(1, Released(fixture));
        fixture.Game.StepWith(0.25f);
        Assert.Equal(2, Released(fixture));

        fixture.Game.RunFor(20f);
        Assert.Equal(3, Released(fixture));
    }

    [Fact]
    public void At_the_most_at_once_limit_the_gap_starts_over_instead_of_waiting_for_a_place()
    {
        var fixture = Level(gap: 2f, atOnce: 1);
        fixture.Game.StepWith(0.25f, 3);
        Assert.Equal(1, Released(fixture));
        var first = fixture.Customers.m_Customers.First(c => c.m_CustomerState != States.NONE);

        // Two gaps pass blocked; the customer then leaves, and the next one still waits a whole gap.
        fixture.Game.StepWith(0.25f, 12);
        // The count and the state are changed by hand together, standing in for a customer that
        // leaves in the normal way.
        fixture.Customers.m_TotalActiveCustomers--;
        first.m_CustomerState = States.WALKING_BACK;
        // The gap ran out on the ninth blocked frame and started over, so 0.75 s had passed when
        // the place came free. Three more frames make 1.5 s, still short of 2.
        fixture.Game.StepWith(0.25f, 3);
        Assert.Equal(1, Released(fixture));
        fixture.Game.RunFor(2.1f);
        Assert.Equal(2, Released(fixture));
    }

    [Fact]
    public void No_more_customers_are_in_play_than_are_still_needed_for_the_goal()
    {
        var fixture = Level(gap: 1f, toServe: 2);
        // One of two is already served, so a single customer is enough for the goal although the
        // other limits would allow more.
        fixture.Levels.m_CustomersServed = 1;

        fixture.Game.RunFor(10f);

        Assert.Equal(1, Released(fixture));
    }

    [Fact]
    public void While_tutorial_steps_remain_customers_come_one_at_a_time_with_the_tutorial_order_and_stand_at_the_counter_at_once()
    {
        var fixture = Level(gap: 1f);
        fixture.Level.m_tutorialObjects.Add(new TutorialObject { m_Type = enumInputTypes.Cookers });
        var menuBurger = fixture.Kitchen.m_OrdersChoice.m_FoodItems[0];
        fixture.Level.m_OrdersChoiceTutorial.m_FoodItems.Add(menuBurger.Copy());

        fixture.Game.StepWith(0.25f);
        var customer = fixture.Customers.m_Customers.Single(c => c.m_CustomerState != States.NONE);
        // Five ingredients mark the burger put into the tutorial order above.
        Assert.Equal(5, customer.m_Order.m_FoodItems.Single().m_Ingredients.Count);
        fixture.Game.StepWith(0.25f);
        Assert.Equal(States.WAITING_IDLE, customer.m_CustomerState);

        // Five seconds would be enough for several arrivals at a gap of 1 if no tutorial step
        // remained.
        fixture.Game.RunFor(5f);
        Assert.Equal(1, Released(fixture));
    }

    [Fact]
    public void The_free_customer_with_the_lowest_id_comes_next_so_characters_take_turns()
    {
        var fixture = KitchenFixture.Open();
        var pool = fixture.Customers.m_Customers;
        pool[0].m_Id = 3;
        pool[1].m_Id = 1;
        pool[2].m_Id = 1;
        pool[3].m_Id = 10000;
        pool[4].m_Id = 2;
        pool[5].m_Id = 20000;

        // Indexes 1 and 2 tie at id 1 and the earlier one wins. Being chosen raises its id to 2,
        // so the next call takes index 2.
        Assert.Equal(1, fixture.Customers.GetNewCustomerIndex());
        Assert.Equal(2, pool[1].m_Id);
        Assert.Equal(2, fixture.Customers.GetNewCustomerIndex());
        pool[4].m_CustomerState = States.WAITING_IDLE;
        Assert.Equal(1, fixture.Customers.GetNewCustomerIndex());

        foreach (var customer in pool)
        {
            // An id of 10000 keeps a customer from being chosen, so with no other left the answer
            // is -1.
            customer.m_Id = 10000;
        }
        Assert.Equal(-1, fixture.Customers.GetNewCustomerIndex());
    }

    [Fact]
    public void A_random_order_shows_each_ingredient_left_as_an_icon_in_its_slot()
    {
        var fixture = Level(gap: 1f, items: 3);
        fixture.Game.StepWith(0.25f);

        var customer = fixture.Customers.m_Customers.Single(c => c.m_CustomerState != States.NONE);
        var cart = customer.m_OrderCartObj!;
        Assert.Equal(3, customer.m_Order.m_FoodItems.Count);
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.Equal(customer.m_Order.m_FoodItems[slot].m_Ingredients.Count, cart.GetChild(slot).ChildCount);
        }

        // Puts the customer at the very end of its walk out, so that two frames finish the visit
        // and clear the slots for the next order.
        customer.m_CustomerState = States.WALKING_BACK;
        customer.m_LerpMoveValue = 1f;
        fixture.Game.Step(2);
        Assert.All(Enumerable.Range(0, 3), slot => Assert.True(cart.GetChild(slot).ChildCount == 0));
    }
}
