/*
 * Drives the real game with key presses and checks where the focus ring lands and what the pressed
 * key does. The tests start from the loading screen, the map, the level pages or a busy kitchen,
 * press keys through the harness, and compare the name of the focused object with the one
 * expected. Where the ring needs frames to arrive, RingOn steps the game until it shows; where a
 * move takes effect with the press, Focused is read directly. The last test measures what repeated
 * keys allocate.
 */
using SnackRush.Ads;
using SnackRush.Audio;
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.Tests.Performance;
using SnackRush.UI;

namespace SnackRush.Tests.Input;

/// <summary>The real game played with the keyboard: its presses take the same way as the pointer's taps.</summary>
public class KeyboardPlayTests
{
    /// <summary>
    /// Null when nothing holds the focus, so a comparison with a name simply fails instead of
    /// throwing.
    /// </summary>
    private static string? Focused(GameHarness game) => game.Engine.Input.Focus.Focused?.Owner.Name;

    /// <summary>Steps until the ring shows on <paramref name="name"/>.</summary>
    private static void RingOn(GameHarness game, string name) =>
        game.RunUntil(() => game.Engine.Input.Focus.RingShown && Focused(game) == name, $"the ring on {name} (it is on {Focused(game)})", maxFrames: 240);

    [Fact]
    public void The_keyboard_alone_plays_level_one_of_the_burger_kitchen_from_the_loading_screen_to_the_completed_panel()
    {
        var game = GameHarness.StartGame(seed: 7);

        // The script's keys are timed, so they fit only a run that unfolds the same way; both
        // tests that play it start the game with seed 7.
        KeyScript.Play(game, KeyboardLevelOne.Script, KeyboardLevelOne.Seconds);

        var levels = LevelsManager.Instance;
        Assert.True(UIManager.Instance.m_SelectedMenu == EnumMenus.LevelComplete,
            $"menu {UIManager.Instance.m_SelectedMenu}, served {levels.m_CustomersServed}, missed {levels.m_CustomersMissed}, focus {Focused(game)}");
        Assert.True(UIManager.Instance.m_LevelCompleteMenu!.ActiveSelf, "the completed panel is up");
        Assert.True(levels.m_CustomersServed >= 4, $"served {levels.m_CustomersServed}");
        Assert.Equal("Next Button", Focused(game));
    }

    /// <summary>A key is a tap: the tutorial drops one on anything but its target, and takes the target's with its press feedback.</summary>
    [Fact]
    public void During_a_tutorial_step_a_key_for_another_tray_is_dropped_and_the_targets_key_taps_it_with_its_feedback()
    {
        var game = GameHarness.StartGame(seed: 7);
        // Plays only the first 8.5 s of the script; the wait below then covers the remaining time
        // until the tutorial opens.
        KeyScript.Play(game, KeyboardLevelOne.Script, 8.5f);
        var ui = UIManager.Instance;
        game.RunUntil(() => ui.m_SelectedMenu == EnumMenus.Tutorial, "the first tutorial step");
        var kitchen = ResturantManager.Instance.m_selectedRestaurant!;
        var tray = kitchen.Owner.FindDescendant("Patty Tray")!;
        // The scale and the click count are taken before any key is pressed, so the checks at the
        // end show the change made by the accepted key alone.
        var rest = tray.LocalScale;
        var clicks = game.SoundNames().Count(name => name == nameof(EnumSounds.GAMEPLAY_CLICK));

        // The dropped key must leave both sides untouched: the tutorial step stays open and no
        // dish has gained an ingredient.
        game.Press(Key.Digit2);
        Assert.Equal(EnumMenus.Tutorial, ui.m_SelectedMenu);
        Assert.All(kitchen.m_FoodContainersReady, dish => Assert.Empty(dish.m_FoodItem.m_Ingredients));

        game.Press(Key.Digit1);
        Assert.NotEqual(EnumMenus.Tutorial, ui.m_SelectedMenu);
        // A raw patty on the first cooker proves that the key did the tray's own work, beyond
        // closing the tutorial step.
        Assert.Equal(EnumCookerState.UNCOOKED, kitchen.m_Cookers[0].m_CookerState);
        Assert.NotEqual(rest, tray.LocalScale);
        Assert.Equal(clicks + 1, game.SoundNames().Count(name => name == nameof(EnumSounds.GAMEPLAY_CLICK)));
    }

    [Fact]
    public void Page_keys_and_the_arrows_at_a_rows_end_turn_the_level_pages_and_the_ring_follows_onto_the_new_page()
    {
        // With 12 levels unlocked the newest one is on the second page, index 1, so there is a
        // page to turn back to.
        var pages = SelectionFixture.OpenMap(store => store.SetInt("TotalLevelsUnlockedBURGER", 12)).OpenLevels();
        var game = pages.Game;
        var ui = pages.Ui;
        // The pages glide on their own after opening; keys pressed before that ends would meet
        // pages that are still moving.
        game.RunUntil(() => !ui.m_IsLevelSelPageShift, "the pages to glide to the newest level");
        game.Press(Key.Tab);
        RingOn(game, "Level Button 12");
        Assert.Equal(1, ui.m_SelectedLevelPage);

        // The ring keeps its place on the page: level 12 is the last button of the second page,
        // level 6 the last of the first.
        game.Press(Key.PageUp);
        RingOn(game, "Level Button 6");
        Assert.Equal(0, ui.m_SelectedLevelPage);

        // Level 6 ends the lower row: Right goes on to the next page's row from its left.
        game.Press(Key.Right);
        RingOn(game, "Level Button 10");
        game.Press(Key.Left);
        RingOn(game, "Level Button 6");
        game.Press(Key.Left);
        Assert.Equal("Level Button 5", Focused(game));

        // Nothing left of the first page: the ring stays.
        game.Press(Key.Left);
        game.Press(Key.Left);
        game.Step(10);
        // Ring and page are compared together, so a ring that stayed while the page turned would
        // fail too.
        Assert.Equal(("Level Button 4", 0), (Focused(game), ui.m_SelectedLevelPage));
    }

    [Fact]
    public void Moving_along_the_map_with_the_arrows_brings_a_shop_beyond_the_screens_edge_into_view()
    {
        var map = SelectionFixture.OpenMap();
        var game = map.Game;
        game.Press(Key.Tab);
        RingOn(game, "Burger Diner");
        var start = map.Map.Position.X;

        // Four steps to the right lead from the Burger Diner to the Cupcake Bakery, which lies
        // beyond the screen's edge at the start.
        for (var i = 0; i < 4; i++)
        {
            game.Press(Key.Right);
        }
        Assert.Equal("Cupcake Bakery", Focused(game));
        // The map glides after the ring has moved, so positions are measured only once it has had
        // 1.5 s to arrive.
        game.RunFor(1.5f);

        var centre = ScreenPoints.Of(map.Shop(EnumRestaurantNames.CUPCAKE))!.Value;
        Assert.True(map.Map.Position.X < start, "the map moved along");
        Assert.InRange(centre.X, 0f, game.Engine.ViewportSize.X);

        // A locked shop answers Enter as it answers a tap: it bounces and opens nothing.
        game.Press(Key.Enter);
        game.Step(30);
        Assert.Equal(EnumMenus.ResturantSelection, map.Ui.m_SelectedMenu);
    }

    /// <summary>Up from a shop goes to the top bar's first button whichever shop it is, and Down straight back to it.</summary>
    [Theory]
    [InlineData("Burger Diner", new[] { Key.Up }, "Settings Button")]
    [InlineData("Donut Shop", new[] { Key.Up }, "Settings Button")]
    [InlineData("Ice Cream Parlour", new[] { Key.Up }, "Settings Button")]
    [InlineData("Steakhouse", new[] { Key.Up, Key.Down }, "Steakhouse")]
    [InlineData("Donut Shop", new[] { Key.Up, Key.Right, Key.Down }, "Burger Diner")]
    [InlineData("Donut Shop", new[] { Key.Up, Key.Right, Key.Left, Key.Down }, "Donut Shop")]
    public void Between_the_shops_and_the_maps_top_bar_the_arrows_land_where_a_player_expects(string shop, Key[] keys, string lands)
    {
        var map = SelectionFixture.OpenMap();
        var game = map.Game;
        game.Press(Key.Tab);
        RingOn(game, "Burger Diner");
        // The shop has to be one that Right reaches from the Burger Diner, since only its focus
        // ends this loop.
        while (Focused(game) != shop)
        {
            game.Press(Key.Right);
        }

        // Down returns to the shop the ring came from only if it is on the button it came up to.
        // From the Donut Shop, Up, Right, Down lands on the Burger Diner, while Up, Right, Left,
        // Down lands on the Donut Shop again.
        foreach (var key in keys)
        {
            game.Press(key);
        }

        Assert.Equal(lands, Focused(game));
    }

    [Fact]
    public void After_a_video_from_the_map_the_ring_goes_to_the_received_dialog_and_then_back_to_the_greyed_video_button()
    {
        var map = SelectionFixture.OpenMap(network: true);
        var game = map.Game;
        var ads = (HeadlessAds)game.Engine.Ads;
        game.RunUntil(() => MyAdsManager.Instance!.ShowRewardedAdVideo(true), "a video to load");
        // Set only after the first video has loaded, so that one is ready at once while the next
        // takes 30 s, which keeps the button greyed through the checks below.
        ads.LoadDelay = 30f;
        game.Press(Key.Tab);
        RingOn(game, "Burger Diner");
        while (Focused(game) != "Free Diamonds Button")
        {
            game.Press(Key.Tab);
        }

        game.Press(Key.Enter);
        game.RunFor(ads.Script.WatchSeconds + 0.5f);
        RingOn(game, "Item Received Button");
        game.Press(Key.Enter);
        RingOn(game, "Free Diamonds Button");

        // Greyed while the next one loads, it answers Enter as it answers a click: with nothing.
        var button = ScreenPoints.Find(game.Scene, "Free Diamonds Button")!.GetComponent<UiButton>()!;
        Assert.False(button.Interactable);
        // Counted after the first video, so an unchanged number means that Enter on the greyed
        // button started no second one.
        var presented = ads.Script.Presented;
        game.Press(Key.Enter);
        game.Step(10);
        Assert.Equal(presented, ads.Script.Presented);
        Assert.Equal("Free Diamonds Button", Focused(game));
        // The greyed button may hold the ring but must not trap it: Tab still leads away.
        game.Press(Key.Tab);
        Assert.NotEqual("Free Diamonds Button", Focused(game));
    }

    /// <summary>
    /// Each movement key is matched by its opposite later in the list, so repeated cycles do not
    /// keep pushing the ring in one direction.
    /// </summary>
    private static readonly Key[] CycleKeys = [Key.Tab, Key.Right, Key.Down, Key.Digit2, Key.Q, Key.Enter, Key.ShiftTab, Key.Left, Key.Up];

    [Fact]
    public void Keys_pressed_in_a_busy_kitchen_allocate_nothing_after_warm_up()
    {
        var fixture = FrameAllocationTests.BusyKitchen();
        var game = fixture.Game;
        void Cycle()
        {
            foreach (var key in CycleKeys)
            {
                game.Press(key);
            }
            game.Step(20);
        }
        // Code run for the first time and collections still growing do allocate; ten cycles get
        // that over with before the measurement.
        for (var i = 0; i < 10; i++)
        {
            Cycle();
        }
        // The harness records every sound in this list, whose growth would count as an allocation
        // of the game; room for 10,000 more entries keeps it from growing.
        game.Audio.Played.Capacity = game.Audio.Played.Count + 10_000;

        Assert.Equal(0, FrameAllocationTests.AllocatedOver(Cycle, 30));
    }
}
