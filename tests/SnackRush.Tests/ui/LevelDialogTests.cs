/*
 * Checks the dialogs shown over a level and the in-level panel: the goal, the three ways to fail,
 * the item received and the customers left. The failure tests open a kitchen, set the balance,
 * show a dialog with SelectDialogueBoxLevelFailed and then call one of the close methods. Passing
 * the failure itself to a close method asks to continue, while passing NONE gives up. The goal
 * test starts at the map instead, since the delay after picking a level is part of what it checks.
 * The balance lives in the static GlobalInfo, so tests that depend on it set it first.
 */
using SnackRush.Audio;
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.UI;

public class LevelDialogTests
{
    private static UIManager Ui => UIManager.Instance;

    /// <summary>
    /// The goal lines keep their text on their first child, so a change in the order of the
    /// children breaks these checks.
    /// </summary>
    private static string FirstChildText(SceneObject line) => line.GetChild(0).GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// The limit is cut to whole seconds and not rounded: 59.9 shows 00:59, and 150 shows 02:30. A
    /// null time means that the limit line must be hidden.
    /// </summary>
    [Theory]
    [InlineData(enumLevelTask.CompleteInTime, 150f, "02:30", false)]
    [InlineData(enumLevelTask.CompleteInTime, 59.9f, "00:59", false)]
    [InlineData(enumLevelTask.CompleteInTime, 600f, "10:00", false)]
    [InlineData(enumLevelTask.DontMissCustomer, 150f, null, true)]
    [InlineData(enumLevelTask.CompleteInCustomers, 150f, null, false)]
    [InlineData(enumLevelTask.DontBurn, 150f, null, false)]
    public void The_goal_dialog_opens_a_third_of_a_second_after_the_level_is_picked_and_shows_its_goal(enumLevelTask task, float limit, string? time, bool dontMiss)
    {
        var game = MenuFlow.AtMap();
        Ui.SelectRestaurant((int)EnumRestaurantNames.BURGER);
        game.RunUntil(() => Ui.m_SelectedMenu == EnumMenus.LevelSelection, "the kitchen to load");
        var kitchen = ResturantManager.Instance.m_selectedRestaurant!;
        // Index 6 holds level 7. The replacement has to happen after the kitchen has loaded and
        // before SelectLevel reads the entry.
        kitchen.m_Levels[6] = new Level { m_LevelNo = 7, m_LevelTask = task, m_TimeToCompleteLevel = limit, m_CustomersToServed = 8, m_NumberOfCustomersCanBeMissed = 2 };

        ResturantManager.Instance.m_selectedRestaurantInfo.m_LevelsUnlocked = 7;
        Ui.SelectLevel(6);
        // At 60 frames a second 0.3 s is 18 frames, so the dialog must still be closed after 17
        // and open after 19.
        game.Step(17);
        Assert.Equal(EnumMenus.GamePlay, Ui.m_SelectedMenu);
        Assert.False(Ui.m_PnlDialoguesBoxesLevelStart!.ActiveSelf);
        game.Step(2);

        Assert.Equal(EnumMenus.DialogueOpen, Ui.m_SelectedMenu);
        Assert.Equal(EnumDialogueBoxes.LevelTarget, Ui.m_SelectedDialogueBox);
        Assert.True(Ui.m_DlgLevelTarget!.ActiveInHierarchy);
        Assert.Equal("LEVEL 7", Ui.m_TxtLevelNoLevelStartTarget!.Text);
        Assert.Equal("x 8", FirstChildText(Ui.m_TxtCustomerToServeLevelStartTarget!));
        Assert.Equal(time != null, Ui.m_TimeLimitLevelStartTarget!.ActiveSelf);
        if (time != null)
        {
            Assert.Equal(time, FirstChildText(Ui.m_TimeLimitLevelStartTarget));
        }
        Assert.Equal(dontMiss, Ui.m_DontMissCustomerLevelStartTarget!.ActiveSelf);

        // Counted just before closing, so the one extra sound can only come from the dialog being
        // closed.
        var starts = game.SoundNames().Count(n => n == "LEVEL_START");
        Ui.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.NONE);
        Assert.Equal(EnumMenus.GamePlay, Ui.m_SelectedMenu);
        Assert.Equal(EnumDialogueBoxes.NONE, Ui.m_SelectedDialogueBox);
        Assert.False(Ui.m_PnlDialoguesBoxesLevelStart.ActiveSelf);
        Assert.Equal(starts + 1, game.SoundNames().Count(n => n == "LEVEL_START"));
        // The clock is shown or hidden through the parent of its text, and only a timed level
        // shows it.
        Assert.Equal(task == enumLevelTask.CompleteInTime, Ui.m_TxtTimerGamePlay!.Owner.Parent!.ActiveSelf);
    }

    /// <summary>
    /// A continue costs 50 and the balance must be higher than that: 50 is refused, while 51 is
    /// accepted and leaves 1.
    /// </summary>
    public static TheoryData<EnumDialogueBoxes, int, bool> Payments => new()
    {
        { EnumDialogueBoxes.OutOfCustomer, 50, false },
        { EnumDialogueBoxes.OutOfCustomer, 51, true },
        { EnumDialogueBoxes.OutOfTime, 50, false },
        { EnumDialogueBoxes.OutOfTime, 51, true },
        { EnumDialogueBoxes.CustomerMissed, 0, false },
        { EnumDialogueBoxes.CustomerMissed, 51, true },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void A_continue_is_paid_only_from_a_balance_above_its_price(EnumDialogueBoxes failure, int balance, bool paid)
    {
        // Known starting limits of 10 customers and 60 s let the checks below see exactly what
        // each continue adds.
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_LevelTask = enumLevelTask.CompleteInTime;
            level.m_TimeToCompleteLevel = 60f;
            level.m_TotalNumberofCustomersToCome = 10;
        });
        // Set before the dialog opens, because the balance it displays is checked right after
        // opening.
        GlobalInfo.g_Diamonds = balance;
        Ui.SelectDialogueBoxLevelFailed((int)failure);
        Assert.Equal(NumberText.Of(balance), Ui.m_TxtBalanceLevelFailedDlg!.Text);
        // Marks where the payment's own sounds begin; the last check skips everything played
        // earlier.
        var sounds = fixture.Game.Audio.Played.Count;

        Ui.OnDialogueBoxLevelFailedCloseReward((int)failure);

        Assert.Equal(paid ? balance - 50 : balance, GlobalInfo.g_Diamonds);
        // For a refusal this passes when no balance was saved at all, or when the saved one is not
        // 50 lower.
        Assert.Equal(paid, fixture.Game.Store.Flushed.TryGetValue("Diamonds", out var saved) && saved.Int == balance - 50);
        Assert.Equal(paid ? EnumMenus.GamePlay : EnumMenus.DialogueOpen, Ui.m_SelectedMenu);
        Assert.Equal(paid ? EnumDialogueBoxes.NONE : failure, Ui.m_SelectedDialogueBox);
        Assert.Equal(!paid, Ui.m_ImgInsufficientBalance!.ActiveInHierarchy);
        Assert.Equal(!paid, Ui.m_PnlDialoguesBoxesLevelFailed!.ActiveSelf);
        // Continuing after running out of customers adds 3, from 10 to 13, and after running out
        // of time adds 30 s, from 60 to 90. A missed customer changes neither limit.
        Assert.Equal(paid && failure == EnumDialogueBoxes.OutOfCustomer ? 13 : 10, fixture.Level.m_TotalNumberofCustomersToCome);
        Assert.Equal(paid && failure == EnumDialogueBoxes.OutOfTime ? 90f : 60f, fixture.Level.m_TimeToCompleteLevel);
        Assert.Equal(paid, fixture.Game.SoundNames().Skip(sounds).Contains("LEVEL_START"));
    }

    [Fact]
    public void A_refused_payment_then_a_paid_one_closes_the_notice()
    {
        KitchenFixture.Open();
        // A balance of 20 is under the price, so the first try is refused and leaves the notice up
        // for the second try to clear.
        GlobalInfo.g_Diamonds = 20;
        Ui.SelectDialogueBoxLevelFailed((int)EnumDialogueBoxes.CustomerMissed);
        Ui.OnDialogueBoxLevelFailedCloseReward((int)EnumDialogueBoxes.CustomerMissed);
        Assert.True(Ui.m_DlgCustomerMissed!.ActiveInHierarchy);

        GlobalInfo.g_Diamonds = 120;
        Ui.OnDialogueBoxLevelFailedCloseReward((int)EnumDialogueBoxes.CustomerMissed);

        Assert.Equal(70, GlobalInfo.g_Diamonds);
        // ActiveSelf is read because ActiveInHierarchy would be false just from the closed panel,
        // even with the notice still switched on inside it.
        Assert.False(Ui.m_ImgInsufficientBalance!.ActiveSelf);
        Assert.False(Ui.m_DlgCustomerMissed.ActiveSelf);
    }

    [Theory]
    [InlineData(EnumDialogueBoxes.OutOfCustomer)]
    [InlineData(EnumDialogueBoxes.OutOfTime)]
    [InlineData(EnumDialogueBoxes.CustomerMissed)]
    public void Giving_up_opens_the_failed_panel_a_frame_later_with_the_music_stopped_and_the_counters_reset(EnumDialogueBoxes failure)
    {
        var fixture = KitchenFixture.Open();
        var game = fixture.Game;
        // The counters start above zero so that the reset can be seen.
        fixture.Levels.m_CustomersServed = 3;
        fixture.Levels.m_CustomersGenerated = 7;
        fixture.Levels.m_DiamondsEarned = 2;
        // Enough to pay for a continue, so an unchanged 500 at the end shows that giving up costs
        // nothing.
        GlobalInfo.g_Diamonds = 500;
        Ui.SelectDialogueBoxLevelFailed((int)failure);

        Ui.OnDialogueBoxLevelFailedCloseReward((int)EnumDialogueBoxes.NONE);
        // The failed panel is not open yet when the call returns; it takes one more frame.
        Assert.False(Ui.m_LevelFailMenu!.ActiveSelf);
        game.Step();

        Assert.Equal(EnumMenus.LevelFail, Ui.m_SelectedMenu);
        Assert.True(Ui.m_LevelFailMenu.ActiveSelf);
        Assert.False(Ui.m_PnlDialoguesBoxesLevelFailed!.ActiveSelf);
        Assert.Equal("LEVEL_FAIL", game.SoundNames()[^1]);
        Assert.Null(SoundsManager.Instance.m_MusicSource!.Clip);
        Assert.Equal((0, 0), (fixture.Levels.m_CustomersServed, fixture.Levels.m_CustomersGenerated));
        Assert.Equal(500, GlobalInfo.g_Diamonds);
    }

    /// <summary>
    /// The free continue gives the same extras as the paid one: 3 customers, 30 s, or neither for a
    /// missed customer.
    /// </summary>
    [Theory]
    [InlineData(EnumDialogueBoxes.OutOfCustomer, 13, 60f)]
    [InlineData(EnumDialogueBoxes.OutOfTime, 10, 90f)]
    [InlineData(EnumDialogueBoxes.CustomerMissed, 10, 60f)]
    public void A_rewarded_continue_is_free(EnumDialogueBoxes failure, int customers, float time)
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_TotalNumberofCustomersToCome = 10;
            level.m_TimeToCompleteLevel = 60f;
        });
        // Too little for a paid continue, so success here shows that the price is not asked.
        GlobalInfo.g_Diamonds = 5;
        Ui.SelectDialogueBoxLevelFailed((int)failure);

        Ui.OnDialogueBoxLevelFailedCloseRewardAD((int)failure);

        Assert.Equal(5, GlobalInfo.g_Diamonds);
        Assert.Equal(EnumMenus.GamePlay, Ui.m_SelectedMenu);
        Assert.Equal((customers, time), (fixture.Level.m_TotalNumberofCustomersToCome, fixture.Level.m_TimeToCompleteLevel));
    }

    [Fact]
    public void With_no_video_ready_the_video_button_grants_nothing_and_the_dialog_stays()
    {
        var fixture = KitchenFixture.Open(level => level.m_TotalNumberofCustomersToCome = 10);
        GlobalInfo.g_Diamonds = 5;
        Ui.SelectDialogueBoxLevelFailed((int)EnumDialogueBoxes.OutOfCustomer);

        Ui.OnBtnRewardedVideoClick(2);
        // The frames leave time for a late reward to arrive before the balance and the customer
        // count are checked.
        fixture.Game.Step(10);

        Assert.Equal(EnumMenus.DialogueOpen, Ui.m_SelectedMenu);
        Assert.True(Ui.m_DlgOutOfCustomer!.ActiveInHierarchy);
        Assert.Equal((5, 10), (GlobalInfo.g_Diamonds, fixture.Level.m_TotalNumberofCustomersToCome));
    }

    [Fact]
    public void The_item_received_dialog_says_what_came_and_closes_over_the_screen_it_lies_on()
    {
        var game = MenuFlow.AtMap();
        Ui.SelectMenu((int)EnumMenus.ResturantSelection);
        var pictures = Ui.m_RecivedItemsList;

        Ui.SelectDialogueBoxItemRecieved((int)enumRecievedItems.Diamonds, "10");
        // The text is compared character for character, both spaces included, so any change to the
        // wording must be made here too.
        Assert.Equal("Recieved  10", Ui.m_TxtRecievedItem!.Text);
        Assert.All(pictures, p => Assert.Equal(p.enumItem == enumRecievedItems.Diamonds, p.Item!.ActiveSelf));
        // Unlike the goal and failure dialogs, this one leaves the selected menu as it was instead
        // of switching to DialogueOpen.
        Assert.Equal(EnumMenus.ResturantSelection, Ui.m_SelectedMenu);

        var levelPage = game.Scene.Create("Level Page Picture");
        // A sprite made for this test lets Assert.Same prove that the dialog took its picture from
        // the selected restaurant's level page.
        var restaurantPicture = new Sprite("emoji:hamburger", new Vector2(10f, 10f));
        levelPage.AddComponent<UiImage>().Sprite = restaurantPicture;
        ResturantManager.Instance.m_selectedRestaurantInfo.m_ImgRestaurantLevelPage = levelPage;
        Ui.SelectDialogueBoxItemRecieved((int)enumRecievedItems.Restaurant, string.Empty);
        Assert.Equal("Unlocked", Ui.m_TxtRecievedItem.Text);
        var shown = Assert.Single(pictures, p => p.Item!.ActiveSelf);
        Assert.Same(restaurantPicture, shown.Item!.GetComponent<UiImage>()!.Sprite);

        Ui.CloseDialogueItemRecived();
        Assert.False(Ui.m_PnlDialoguesBoxesItemRecieved!.ActiveSelf);
        Assert.Equal(EnumMenus.ResturantSelection, Ui.m_SelectedMenu);
    }

    [Fact]
    public void The_in_level_panel_counts_customers_left_down_to_zero_and_never_below()
    {
        var fixture = KitchenFixture.Open(level => level.m_CustomersToServed = 4);
        fixture.Levels.m_DiamondsEarned = 3;

        fixture.Levels.m_CustomersServed = 1;
        Ui.SetGamePlayInfo();
        // 4 to serve less 1 served leaves 3; the second 3 is the diamonds earned.
        Assert.Equal(("3", "3"), (Ui.m_TxtCustomersInfoGamePlay!.Text, Ui.m_TxtDiamondsEarnedGameplay!.Text));

        // 5 served of 4 would give -1, which the panel must show as 0.
        fixture.Levels.m_CustomersServed = 5;
        Ui.SetGamePlayInfo();
        Assert.Equal("0", Ui.m_TxtCustomersInfoGamePlay.Text);
    }
}
