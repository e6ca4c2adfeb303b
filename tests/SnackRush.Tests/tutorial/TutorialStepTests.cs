/*
 * Plays tutorial steps in the burger kitchen and checks the sprite order, veil, hand, order ring
 * and caption while a step runs and after its tap. Two tests build their level through
 * OneCustomer, with or without a single step on the patty tray; the third goes through the map and
 * the goal dialog with the level's own steps. The tutorial is read through
 * TutorialManager.Instance, so a kitchen has to be open before Tutorial is used.
 */
using SnackRush.Audio.Synth;
using SnackRush.Customers;
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.Tutorial;
using SnackRush.UI;

namespace SnackRush.Tests.Tutorial;

/// <summary>One tutorial step in the burger kitchen: what it lifts, points at and shows, and when it may start.</summary>
public class TutorialStepTests
{
    private static TutorialManager Tutorial => TutorialManager.Instance;

    /// <summary>A level that sends one customer at once, with a step on the patty tray when <paramref name="withStep"/>.</summary>
    private static (KitchenFixture fixture, SceneObject tray) OneCustomer(bool withStep)
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_TotalNumberofCustomersToCome = 1;
            // A gap of 1 s brings the customer early, so the tests need not wait long for a step
            // to become possible.
            level.m_TimeGapBetweenCustomerGeneration = 1f;
        });
        var tray = fixture.Kitchen.Owner.FindDescendant("Patty Tray")!;
        var level = fixture.Level;
        // The dish is set even when no step is wanted, so the two kinds of level differ only in
        // the step itself.
        level.m_OrdersChoiceTutorial.m_FoodItems.Add(fixture.Kitchen.m_OrdersChoice.m_FoodItems[0].Copy());
        if (withStep)
        {
            // The sprite to lift and the object to tap are separate fields; here both belong to
            // the tray, so one object serves every check.
            level.m_tutorialObjects.Add(new TutorialObject { m_Type = enumInputTypes.RawFood, m_SpriteObj = tray.GetComponent<SpriteRenderer>(), m_ObjectToClick = tray });
        }
        return (fixture, tray);
    }

    [Fact]
    public void A_level_without_steps_never_darkens_and_never_reads_or_writes_its_status()
    {
        var (fixture, _) = OneCustomer(withStep: false);
        // Were the status read, this would mark the level's tutorial as shown.
        fixture.Game.Store.SetInt("BURGER1TutorialShown", 1);
        // Taken after the test's own SetInt, so only flushes made while the frames run can change
        // the count.
        var flushes = fixture.Game.Store.FlushCount;

        for (var frame = 0; frame < 180; frame++)
        {
            fixture.Game.Step();
            Assert.False(Tutorial.m_BlackBGLayer!.ActiveSelf);
        }

        // Shows that the customer did arrive, so the veil stayed off with someone at the counter
        // and not merely because nothing had happened yet.
        Assert.Equal(1, fixture.Customers.m_TotalActiveCustomers);
        Assert.False(fixture.Level.m_TutorialShown);
        Assert.Equal(flushes, fixture.Game.Store.FlushCount);
        // The key stored above is still the only one, so no status was written for any other level
        // either.
        Assert.Equal(["BURGER1TutorialShown"], fixture.Game.Store.Values.Keys.Where(k => k.EndsWith("TutorialShown", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_step_lifts_its_sprite_from_10_to_510_points_at_it_rings_the_order_and_puts_it_back_to_10()
    {
        var (fixture, tray) = OneCustomer(withStep: true);
        var sprite = tray.GetComponent<SpriteRenderer>()!;
        var step = fixture.Level.m_tutorialObjects[0];
        // The step was added by hand and not from a level table, so its caption is set here,
        // before the step starts.
        fixture.Kitchen.Owner.GetComponent<TutorialCaptions>()!.Set(step, "Tap the patties");
        var presenter = fixture.Game.Scene.FindFirst<TutorialPresenter>()!;
        Assert.Equal(10, sprite.SortingOrder);

        fixture.Game.RunUntil(() => fixture.Ui.m_SelectedMenu == EnumMenus.Tutorial, "the step to start");
        // The veil fades in, so its alpha is 255 only after the whole fade has run.
        fixture.Game.RunFor(TutorialPresenter.FadeSeconds);

        var veil = Tutorial.m_BlackBGLayer!;
        Assert.Equal(510, sprite.SortingOrder);
        Assert.True(Tutorial.m_Hand!.ActiveInHierarchy && Tutorial.m_OrderCartCircle!.ActiveInHierarchy);
        // The hand's parent is what gets placed on the target, so its position is compared and not
        // that of the hand.
        Assert.Equal(tray.Position, Tutorial.m_Hand.Parent!.Position);
        Assert.True(Vector3.Distance(fixture.Customers.m_Customers[0].m_OrderCartObj!.GetChild(0).Position, Tutorial.m_OrderCartCircle.Position) < 0.05f);
        Assert.Equal(255, veil.GetComponent<SpriteRenderer>()!.Tint.A);
        Assert.True(presenter.m_Banner!.ActiveSelf);
        Assert.Equal("Tap the patties", presenter.m_Caption!.Text);
        Assert.Single(fixture.Game.SoundNames(), GameSounds.TutorialStep);

        fixture.Game.Tap(tray);
        fixture.Game.Step();

        Assert.Equal(10, sprite.SortingOrder);
        Assert.False(veil.ActiveSelf || presenter.m_Banner.ActiveSelf);
        Assert.False(Tutorial.m_Hand.ActiveInHierarchy || Tutorial.m_OrderCartCircle.ActiveInHierarchy);
    }

    /// <summary>
    /// A tutorial level whose first customer comes at once: no step may start before the goal dialog opens 0.3 s in,
    /// nor while it is open, so the step that follows is lifted once and its tap puts it back.
    /// </summary>
    [Fact]
    public void No_step_starts_before_or_under_the_goal_dialog()
    {
        var game = MenuFlow.AtMap();
        var ui = UIManager.Instance;
        var registry = ResturantManager.Instance;
        ui.SelectRestaurant((int)EnumRestaurantNames.BURGER);
        game.RunUntil(() => ui.m_SelectedMenu == EnumMenus.LevelSelection, "the burger kitchen to load");
        var kitchen = registry.m_selectedRestaurant!;
        // Shortened after the kitchen has loaded but before SelectLevel starts the level, so that
        // the customer comes ahead of the dialog.
        kitchen.m_Levels[0].m_TimeGapBetweenCustomerGeneration = 1f;
        var tray = kitchen.Owner.FindDescendant("Patty Tray")!.GetComponent<SpriteRenderer>()!;

        ui.SelectLevel(0);
        game.RunUntil(() => ui.m_SelectedDialogueBox == EnumDialogueBoxes.LevelTarget, "the goal dialog", maxFrames: 30);
        // With the customer already there, a missing customer cannot be what keeps the step from
        // starting during the next two seconds.
        Assert.Equal(1, ActiveCustomers());
        game.RunFor(2f);
        Assert.NotEqual(EnumMenus.Tutorial, ui.m_SelectedMenu);
        Assert.Equal(10, tray.SortingOrder);

        ui.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.NONE);
        game.RunUntil(() => ui.m_SelectedMenu == EnumMenus.Tutorial, "the first step");
        // The extra second gives a repeated lift time to show before the order is compared with
        // 510.
        game.RunFor(1f);
        Assert.Equal(510, tray.SortingOrder);

        game.Tap(tray.Owner);
        Assert.Equal(10, tray.SortingOrder);
        Assert.Equal(EnumMenus.GamePlay, ui.m_SelectedMenu);

        static int ActiveCustomers() => CustomersManager.Instance.m_TotalActiveCustomers;
    }
}
