/*
 * Follows customers through a visit: walking in, waiting, turning sad and angry, being served and
 * walking away. OneCustomerWalkingIn releases a single customer with known patience and speed, and
 * WalkIn runs the game until it is seated; other tests open their own kitchen or seat customers
 * directly. Time is mostly advanced in quarter-second frames, so states can be checked on the
 * exact frame where they change. The customer's state, timer and walk progress are read straight
 * from its fields.
 */
using SnackRush.Customers;
using SnackRush.Tests.Harness;
using SnackRush.UI;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Customers;

public class CustomerBehaviourTests
{
    /// <summary>One customer released at once (gap under 1.5 s), patience 10 s, arriving after a 0.5 s walk.</summary>
    private static (KitchenFixture fixture, Customer customer) OneCustomerWalkingIn()
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_TotalNumberofCustomersToCome = 1;
            level.m_TimeGapBetweenCustomerGeneration = 1f;
        });
        // Set on the whole pool before the first frame, as the level decides which customer comes.
        foreach (var c in fixture.Customers.m_Customers)
        {
            c.m_WaitingTimeMax = 10f;
            c.m_WalkSpeed = 2f;
        }
        fixture.Game.StepWith(0.25f);
        var customer = fixture.Customers.m_Customers.Single(c => c.m_CustomerState != States.NONE);
        return (fixture, customer);
    }

    private static void WalkIn(KitchenFixture fixture, Customer customer) =>
        fixture.Game.RunUntil(() => customer.m_CustomerState == States.WAITING_IDLE, "the customer to arrive");

    [Fact]
    public void A_customer_walks_to_its_order_point_and_opens_its_bubble_with_a_pop()
    {
        var (fixture, customer) = OneCustomerWalkingIn();
        var point = fixture.Customers.m_CustomersOrderPoints[customer.m_OrderPointIndex];
        Assert.Equal(States.WALKING_TOWARDS, customer.m_CustomerState);
        Assert.False(customer.m_OrderCartObj!.ActiveSelf);
        // The place is taken as soon as the customer is sent, not when it arrives, so nobody else
        // can be given it meanwhile.
        Assert.False(point.m_IsVacant);

        WalkIn(fixture, customer);

        Assert.Equal(point.m_OrderPos, customer.Owner.Position);
        Assert.True(customer.m_OrderCartObj.ActiveSelf);
        Assert.True(customer.m_OrderCartObj.LocalScale.X < 0.9f, "the bubble pops open from a sliver");
        Assert.True(customer.m_ImgDiamondOrderCart!.ActiveSelf);
        Assert.Equal(Customer.IdleState, customer.m_Animator!.State);
        Assert.Contains("ORDER_CART_OPEN", fixture.Game.SoundNames());
        // The bubble takes half a second to open, so by now it must be at full scale.
        fixture.Game.RunFor(0.6f);
        Assert.Equal(Vector3.One, customer.m_OrderCartObj.LocalScale);
    }

    [Fact]
    public void An_unserved_customer_turns_sad_after_half_its_patience_angry_after_all_of_it_and_leaves_two_seconds_later()
    {
        var (fixture, customer) = OneCustomerWalkingIn();
        WalkIn(fixture, customer);
        var game = fixture.Game;

        // Twenty frames make 5 s, exactly half of the 10 s patience, and the customer is still
        // idle; the next frame goes past it.
        game.StepWith(0.25f, 20);
        Assert.Equal((States.WAITING_IDLE, 5f), (customer.m_CustomerState, customer.m_WaitingTimer));
        game.StepWith(0.25f);
        Assert.Equal(States.WAITING_SAD, customer.m_CustomerState);
        Assert.Equal(Customer.SadColor, customer.m_ImgTimerSprite!.Tint);
        Assert.False(customer.m_ImgDiamondOrderCart!.ActiveSelf);

        // With these 19 frames the timer stands at 10 s and the customer is still sad; one more
        // frame makes it angry.
        game.StepWith(0.25f, 19);
        Assert.Equal(States.WAITING_SAD, customer.m_CustomerState);
        game.StepWith(0.25f);
        Assert.Equal(States.ANGRY, customer.m_CustomerState);
        // The frame after the anger closes the bubble and gives back the place and the active
        // count, well before the customer walks off. A new customer can therefore be sent while
        // this one still stands there.
        game.StepWith(0.25f);
        Assert.False(customer.m_OrderCartObj!.ActiveSelf);
        Assert.Equal(0, fixture.Customers.m_TotalActiveCustomers);
        Assert.True(fixture.Customers.m_CustomersOrderPoints[customer.m_OrderPointIndex].m_IsVacant);

        // Seven frames are 1.75 s from the closing of the bubble; the eighth completes the 2 s.
        game.StepWith(0.25f, 7);
        Assert.Equal(States.ANGRY, customer.m_CustomerState);
        game.StepWith(0.25f);
        Assert.Equal(States.WALKING_BACK, customer.m_CustomerState);

        game.RunUntil(() => customer.m_CustomerState == States.NONE, "the customer to walk away");
        // The customer goes back to the pool switched off, with an empty order and a zero timer,
        // so that its next visit starts afresh.
        Assert.False(customer.Owner.ActiveSelf);
        Assert.Empty(customer.m_Order.m_FoodItems);
        Assert.Equal(0f, customer.m_WaitingTimer);
    }

    [Fact]
    public void Every_customer_sent_in_walks_from_the_frame_after_it_is_first_made_and_on_every_frame_after()
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_TotalNumberofCustomersToCome = 2;
            level.m_CustomersToServed = 2;
            level.m_MaxNumberOfCustomersAtATime = 2;
            level.m_TimeGapBetweenCustomerGeneration = 1f;
        });
        foreach (var c in fixture.Customers.m_Customers)
        {
            // At this speed a walk takes 10 s, so the customers are still on their way while
            // frames are compared.
            c.m_WalkSpeed = 0.1f;
        }
        var game = fixture.Game;
        var walking = new List<Customer>();
        for (var arrival = 1; arrival <= 2; arrival++)
        {
            game.RunUntil(() => fixture.Customers.m_Customers.Count(c => c.m_CustomerState != States.NONE) == arrival, "the next customer");
            walking.Add(fixture.Customers.m_Customers.Single(c => c.m_CustomerState != States.NONE && !walking.Contains(c)));
            // Progress is still zero on the frame of release; movement has to begin with the very
            // next one.
            Assert.Equal(0f, walking[^1].m_LerpMoveValue);
            for (var frame = 0; frame < 5; frame++)
            {
                // Progress is noted before each step and must grow strictly for the customers
                // already walking as well as the new one, so a single stalled frame fails.
                var before = walking.Select(c => c.m_LerpMoveValue).ToArray();
                game.Step();
                Assert.All(walking.Zip(before), pair => Assert.True(pair.First.m_LerpMoveValue > pair.Second, $"{pair.First.Owner.Name} walks on frame {frame + 1}"));
            }
        }
    }

    [Theory]
    [InlineData(EnumMenus.Paused)]
    [InlineData(EnumMenus.DialogueOpen)]
    [InlineData(EnumMenus.Tutorial)]
    [InlineData(EnumMenus.Settings)]
    public void Time_in_other_menus_does_not_count_against_patience(EnumMenus menu)
    {
        var (fixture, customer) = OneCustomerWalkingIn();
        WalkIn(fixture, customer);
        fixture.Game.StepWith(0.25f, 4);

        fixture.Ui.m_SelectedMenu = menu;
        // A hundred frames are 25 s, far beyond the 10 s patience, yet the timer must stay at the
        // 1 s reached before the menu changed.
        fixture.Game.StepWith(0.25f, 100);

        Assert.Equal((States.WAITING_IDLE, 1f), (customer.m_CustomerState, customer.m_WaitingTimer));
    }

    [Fact]
    public void The_patience_bar_follows_the_patience_left_smoothly()
    {
        var (fixture, customer) = OneCustomerWalkingIn();
        WalkIn(fixture, customer);
        fixture.Game.StepWith(0.25f, 20);
        var bar = customer.m_ImgTimer!;
        // Half the patience is left, so the bar heads for 0.5 but may trail a little above it.
        Assert.InRange(bar.LocalScale.Y, 0.5f, 0.62f);

        // A partial serve lowers the timer; the bar grows back over frames instead of jumping.
        customer.m_WaitingTimer = 0f;
        fixture.Game.StepWith(1f / 60f);
        Assert.InRange(bar.LocalScale.Y, 0.5f, 0.7f);
        fixture.Game.RunFor(2f);
        // About 2 s of 10 have passed since the reset, so the bar should have climbed to near 0.8.
        Assert.InRange(bar.LocalScale.Y, 0.75f, 1f);
    }

    [Fact]
    public void The_customer_who_reaches_the_goal_completes_the_level_once_two_seconds_after_it_turns_to_leave()
    {
        // One customer is already counted below, so serving both takes the total to 3, past the
        // goal of 2. The level must still complete only once.
        var fixture = KitchenFixture.Open(level => level.m_CustomersToServed = 2);
        var first = fixture.SeatCustomer(0, 1f, (EnumFoodItems.FRIES, [EnumIngredients.FRIES]));
        var second = fixture.SeatCustomer(1, 1f, (EnumFoodItems.FRIES, [EnumIngredients.FRIES]));
        fixture.Levels.m_CustomersServed = 1;

        Assert.True(fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.FRIES, EnumIngredients.FRIES)));
        Assert.True(fixture.Customers.FindCustomerToServeOrder(fixture.LooseDish(EnumFoodItems.FRIES, EnumIngredients.FRIES)));
        fixture.Game.StepWith(0.25f);
        Assert.Equal(3, fixture.Levels.m_CustomersServed);

        // The frame above turned the customers to leave. Seven more make 1.75 s with play still
        // on, and the eighth reaches 2 s.
        fixture.Game.StepWith(0.25f, 7);
        Assert.Equal(EnumMenus.GamePlay, fixture.Ui.m_SelectedMenu);
        fixture.Game.StepWith(0.25f);
        Assert.Equal(EnumMenus.LevelComplete, fixture.Ui.m_SelectedMenu);
        Assert.All(new[] { first, second }, c => Assert.Equal(States.WALKING_BACK, c.m_CustomerState));
        // Exclusive or: exactly one of the two holds the pending call. Which one is left open,
        // because both orders are the same and either customer may be served first.
        Assert.True(first.IsCallPending(nameof(Customer.OnLevelComplete)) ^ second.IsCallPending(nameof(Customer.OnLevelComplete)));

        // Customers still walk away while the completed screen is pending.
        fixture.Game.RunUntil(() => first.m_CustomerState == States.NONE && second.m_CustomerState == States.NONE, "both to leave");
    }

    [Fact]
    public void A_customer_with_no_walk_speed_never_arrives()
    {
        var (fixture, customer) = OneCustomerWalkingIn();
        // Overrides the speed of 2 set by the helper. Walk progress then gains nothing per frame,
        // and 30 s is sixty times the usual walk.
        customer.m_WalkSpeed = 0f;

        fixture.Game.RunFor(30f);

        Assert.Equal(States.WALKING_TOWARDS, customer.m_CustomerState);
    }
}
