/*
 * Checks the rules that fail a level or keep it going (time, misses, running out of customers),
 * along with the progress bar and the menu exclusions. A test opens the fixture, often with a
 * callback that edits the level before play, then steps frames or writes the counters on
 * fixture.Levels directly. Outcomes are read from the selected menu and dialog, or from the clock
 * and the bar in the static UIManager.Instance, so the fixture has to be opened first.
 */
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Levels;

public class LevelRulesTests
{
    /// <summary>
    /// The text begins with a space, which the expected strings therefore include.
    /// </summary>
    private static string Clock() => UIManager.Instance.m_TxtTimerGamePlay!.Text;

    [Fact]
    public void A_timed_level_counts_down_once_per_second_and_fails_in_the_frame_its_time_is_up()
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_LevelTask = enumLevelTask.CompleteInTime;
            level.m_TimeToCompleteLevel = 120f;
        });
        UIManager.Instance.SetGamePlayInfo();
        Assert.True(UIManager.Instance.m_TxtTimerGamePlay!.Owner.Parent!.ActiveSelf);

        // Leaves 119.75 seconds, and the clock shows whole seconds rounded down: 01:59. A step of
        // 0.25 is exact in binary, so hundreds of them add up without drift.
        fixture.Game.StepWith(0.25f);
        Assert.Equal(" 01:59", Clock());

        // 476 steps make 119 seconds, leaving exactly 1. The next step leaves 0.75, which already
        // shows as 00:00 though the level is not over.
        fixture.Game.StepWith(0.25f, 475);
        Assert.Equal(" 00:01", Clock());
        fixture.Game.StepWith(0.25f);
        Assert.Equal(" 00:00", Clock());
        // 479 steps make 119.75 seconds, so play goes on with the clock at zero. The 480th reaches
        // 120 and must fail the level in that same frame.
        fixture.Game.StepWith(0.25f, 2);
        Assert.Equal(EnumMenus.GamePlay, fixture.Ui.m_SelectedMenu);

        fixture.Game.StepWith(0.25f);
        Assert.Equal((EnumMenus.DialogueOpen, EnumDialogueBoxes.OutOfTime), (fixture.Ui.m_SelectedMenu, fixture.Ui.m_SelectedDialogueBox));
        Assert.Equal(" 00:00", Clock());

        // Thirty more seconds: the clock goes on from where it stopped.
        fixture.Levels.AddMoreTimeToLevel(30);
        // The test closes the dialog itself before stepping on. The time left is then 30 less
        // 0.25, shown as 29 whole seconds.
        fixture.Ui.m_SelectedDialogueBox = EnumDialogueBoxes.NONE;
        fixture.Game.StepWith(0.25f);
        Assert.Equal(" 00:29", Clock());
    }

    [Fact]
    public void The_clock_stops_in_the_frame_the_goal_is_reached()
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_LevelTask = enumLevelTask.CompleteInTime;
            level.m_TimeToCompleteLevel = 60f;
            level.m_CustomersToServed = 1;
        });
        // Four half-second frames put the counter at 2 before the goal is reached.
        fixture.Game.StepWith(0.5f, 4);
        fixture.Levels.m_CustomersServed = 1;

        // Another 100 seconds pass, well beyond the limit of 60. The counter must stay at 2, and
        // the menu shows that no time-out followed.
        fixture.Game.StepWith(0.5f, 200);

        Assert.Equal(2f, fixture.Levels.m_LevelTimeCounter);
        Assert.Equal(EnumMenus.GamePlay, fixture.Ui.m_SelectedMenu);
    }

    /// <summary>
    /// The level fails when the misses reach the limit: one of two is allowed, two of two is not. A
    /// limit of 0 turns the rule off, so even five misses do not fail it.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 5, false)]
    public void Misses_fail_a_dont_miss_level_only_at_its_limit(int limit, int misses, bool fails)
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_LevelTask = enumLevelTask.DontMissCustomer;
            level.m_NumberOfCustomersCanBeMissed = limit;
        });

        for (var i = 0; i < misses; i++)
        {
            fixture.Levels.CustomersMissed();
        }

        Assert.Equal(misses, fixture.Levels.m_CustomersMissed);
        Assert.Equal(fails ? EnumDialogueBoxes.CustomerMissed : EnumDialogueBoxes.NONE, fixture.Ui.m_SelectedDialogueBox);
    }

    [Fact]
    public void Misses_are_not_counted_on_other_levels()
    {
        var fixture = KitchenFixture.Open(level => level.m_LevelTask = enumLevelTask.CompleteInCustomers);

        // On a level with another task the call is ignored, so the counter itself stays at 0.
        fixture.Levels.CustomersMissed();

        Assert.Equal(0, fixture.Levels.m_CustomersMissed);
    }

    [Fact]
    public void A_customers_level_fails_when_its_last_customer_has_left_short_of_the_goal_but_completes_with_it()
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_TotalNumberofCustomersToCome = 10;
            level.m_CustomersToServed = 8;
        });
        // The counters are written directly to set up the moment when all ten customers have come.
        // With 8 served the goal is met, so no dialog opens.
        fixture.Levels.m_CustomersGenerated = 10;
        fixture.Levels.m_CustomersServed = 8;
        fixture.Levels.OutOfCustomers();
        Assert.Equal(EnumDialogueBoxes.NONE, fixture.Ui.m_SelectedDialogueBox);

        // One short of the goal, but the customer still present could be the eighth, so the level
        // must not fail yet.
        fixture.Levels.m_CustomersServed = 7;
        fixture.Customers.m_TotalActiveCustomers = 1;
        fixture.Levels.OutOfCustomers();
        Assert.Equal(EnumDialogueBoxes.NONE, fixture.Ui.m_SelectedDialogueBox);

        // With nobody left, 7 served can no longer become 8, and this call opens the dialog.
        fixture.Customers.m_TotalActiveCustomers = 0;
        fixture.Levels.OutOfCustomers();
        Assert.Equal(EnumDialogueBoxes.OutOfCustomer, fixture.Ui.m_SelectedDialogueBox);

        // Three more customers raise the total from 10 to 13 and put the menu back to play, so the
        // goal is within reach again.
        fixture.Levels.AddMoreCustomersToLevel(3);
        Assert.Equal(13, fixture.Level.m_TotalNumberofCustomersToCome);
        Assert.Equal(EnumMenus.GamePlay, fixture.Ui.m_SelectedMenu);
    }

    [Fact]
    public void An_angry_customer_who_walks_away_is_the_one_that_runs_a_level_out_of_customers()
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_TotalNumberofCustomersToCome = 1;
            level.m_CustomersToServed = 1;
            level.m_TimeGapBetweenCustomerGeneration = 1f;
        });
        // Shortens the wait at all seats, because the test does not fix which one the only
        // customer takes.
        foreach (var customer in fixture.Customers.m_Customers)
        {
            customer.m_WaitingTimeMax = 2f;
        }

        fixture.Game.RunUntil(() => fixture.Ui.m_SelectedDialogueBox == EnumDialogueBoxes.OutOfCustomer, "the level to run out of customers", 60 * 30);

        // The dialog may open only once the customer has gone, so no seat may still be occupied
        // when it appears.
        Assert.All(fixture.Customers.m_Customers, c => Assert.Equal(States.NONE, c.m_CustomerState));
    }

    [Fact]
    public void The_progress_bar_eases_towards_the_share_served_and_keeps_going_while_completion_is_pending()
    {
        var fixture = KitchenFixture.Open(level => level.m_CustomersToServed = 4);
        var bar = UIManager.Instance.m_ImgCustomerProgressBarGamePlay!;
        fixture.Levels.m_CustomersServed = 2;

        fixture.Game.Step();
        // After one frame the bar has moved only slightly: it eases towards half its full scale
        // and does not jump there.
        Assert.InRange(bar.LocalScale.X, 0.01f, 0.1f);
        fixture.Game.RunFor(3f);
        Assert.Equal(LevelsManager.FullProgressScale / 2f, bar.LocalScale.X, 3);

        fixture.Levels.m_CustomersServed = 4;
        // Leaves the GamePlay menu to show that the bar keeps moving to full scale while the level
        // is being completed.
        fixture.Ui.m_SelectedMenu = EnumMenus.LevelComplete;
        fixture.Game.RunFor(3f);
        Assert.Equal(LevelsManager.FullProgressScale, bar.LocalScale.X, 3);

        // Setting the scale directly takes effect at once, with no easing and no frame in between.
        fixture.Levels.SetCustomerProgressImageScale(0f);
        Assert.Equal(0f, bar.LocalScale.X);
    }

    [Fact]
    public void The_progress_bar_comes_to_rest_on_the_share_served_and_moves_again_when_it_changes_or_is_emptied()
    {
        var fixture = KitchenFixture.Open(level => level.m_CustomersToServed = 4);
        var bar = UIManager.Instance.m_ImgCustomerProgressBarGamePlay!;
        fixture.Levels.m_CustomersServed = 1;

        fixture.Game.RunFor(4f);
        // Compared without a tolerance: the bar must land exactly on a quarter of full scale, not
        // just come near it.
        Assert.Equal(LevelsManager.FullProgressScale / 4f, bar.LocalScale.X);
        var atRest = bar.Version;
        fixture.Game.RunFor(1f);
        // An unchanged version over a full second shows that a bar at rest is no longer written
        // to.
        Assert.Equal(atRest, bar.Version);

        fixture.Levels.m_CustomersServed = 2;
        fixture.Game.Step();
        // The lower bound, just above the old resting place, proves that the bar has started
        // again; the upper one, that it has not overshot the new share of two in four.
        Assert.InRange(bar.LocalScale.X, LevelsManager.FullProgressScale / 4f + 0.001f, LevelsManager.FullProgressScale / 2f);

        fixture.Game.RunFor(4f);
        fixture.Levels.SetCustomerProgressImageScale(0f);
        fixture.Game.Step();
        // Emptying the bar must also end its rest: one frame later it is climbing from zero again,
        // since the share served is still half.
        Assert.InRange(bar.LocalScale.X, 0.001f, 0.1f);
    }

    [Fact]
    public void Exclusions_take_the_first_template_of_a_food_and_the_first_occurrence_of_an_ingredient_off_the_menu()
    {
        var fixture = KitchenFixture.Open();
        // HOTDOG is not on this kitchen's menu, so the list also covers an exclusion that finds
        // nothing to remove.
        fixture.Level.m_ExcludedFoodAndIngredients.m_FoodItems.AddRange([EnumFoodItems.FRIES, EnumFoodItems.HOTDOG]);
        fixture.Level.m_ExcludedFoodAndIngredients.m_Ingredients.AddRange([EnumIngredients.CHEEZ, EnumIngredients.DONUT]);
        var menu = fixture.Kitchen.m_OrdersChoice.m_FoodItems;
        // Both trays are fetched before the selection, which takes the entries that lead to them
        // off the menu.
        var friesTray = menu.Single(f => f.m_Name == EnumFoodItems.FRIES).m_FoodRelatedObjectsInUI!;
        var cheeseTray = fixture.MenuIngredient(EnumIngredients.CHEEZ).m_ImgToppingOnCounter!;

        // Edits the kitchen's own menu list, so the reference taken above sees the result. The
        // trays of what was removed are switched off as well.
        fixture.Levels.OnLevelSelection();

        Assert.Equal([EnumFoodItems.BURGER, EnumFoodItems.DRINK], menu.Select(f => f.m_Name));
        Assert.DoesNotContain(menu[0].m_Ingredients, i => i.m_Ingredient == EnumIngredients.CHEEZ);
        Assert.Equal(4, menu[0].m_Ingredients.Count);
        Assert.False(friesTray.ActiveSelf);
        Assert.False(cheeseTray.ActiveSelf);
    }

    [Fact]
    public void An_ingredient_two_templates_share_is_excluded_from_the_first_only()
    {
        var fixture = KitchenFixture.Open();
        fixture.Level.m_ExcludedFoodAndIngredients.m_Ingredients.Add(EnumIngredients.DRINK);
        var menu = fixture.Kitchen.m_OrdersChoice.m_FoodItems;
        // Puts a copy of the drink ingredient into the fries template at index 1, ahead of the
        // drink template at index 2. One exclusion then takes it from index 1 and leaves index 2
        // alone.
        menu[1].m_Ingredients.Add(fixture.MenuIngredient(EnumIngredients.DRINK).Copy());

        fixture.Levels.OnLevelSelection();

        Assert.DoesNotContain(menu[1].m_Ingredients, i => i.m_Ingredient == EnumIngredients.DRINK);
        Assert.Contains(menu[2].m_Ingredients, i => i.m_Ingredient == EnumIngredients.DRINK);
    }
}
