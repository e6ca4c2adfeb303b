/*
 * Checks how the player moves between menus: loading screen, tips, map, level pages, pause, quit,
 * web links and the Esc key. Tests start from a fresh game, from the map or from an open kitchen,
 * call the button handlers of UIManager and compare m_SelectedMenu with the panel that is active.
 * Some effects, such as the pause panel or a scene reload, come a frame after the call, so a step
 * stands between action and check. GlobalInfo and the manager instances are shared static state,
 * so each test begins by building its own game.
 */
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.UI;

public class MenuNavigationTests
{
    /// <summary>
    /// Looked up at each use and not held, so that a test which reloads the scene goes on reading
    /// the current instance.
    /// </summary>
    private static UIManager Ui => UIManager.Instance;

    [Fact]
    public void The_game_opens_on_the_loading_screen_whose_bar_is_full_after_two_seconds_then_the_map_with_the_tips_once_per_run()
    {
        var game = GameHarness.StartGame();
        var bar = Ui.m_ImgLoadingBar!;
        Assert.Equal(EnumMenus.Loading, Ui.m_SelectedMenu);
        Assert.True(Ui.m_LoadingMenu!.ActiveSelf);
        Assert.True(Ui.m_LoadingAnimationObj!.ActiveSelf);
        Assert.False(Ui.m_GamePlayMenu!.ActiveSelf);

        game.Step(60);
        // Sixty frames are one second, half of the two seconds the bar takes to fill.
        Assert.Equal(UIManager.LoadingBarFullScale * 0.5f, bar.LocalScale.X, 3);
        game.Step(90);
        // At 2.5 s the bar has been full for half a second, yet the loading screen is still up: a
        // full bar does not end it.
        Assert.Equal(UIManager.LoadingBarFullScale, bar.LocalScale.X, 5);
        Assert.Equal(EnumMenus.Loading, Ui.m_SelectedMenu);

        game.RunUntil(() => Ui.m_SelectedMenu != EnumMenus.Loading, "the loading screen to end");
        // The slack of 0.02 s is a little more than one frame of 1/60 s, so the screen must end on
        // the first frame after its time is up.
        Assert.InRange(game.Time, UIManager.LoadingScreenSeconds, UIManager.LoadingScreenSeconds + 0.02f);
        Assert.Equal(EnumMenus.Tips, Ui.m_SelectedMenu);
        Assert.True(Ui.m_TipsMenu!.ActiveSelf);
        Assert.False(Ui.m_LoadingMenu!.ActiveSelf);
        Assert.True(GlobalInfo.g_TipsShown);
        Assert.Contains("MENU", game.SoundNames());

        Ui.OnBtnBackClick();
        Assert.Equal(EnumMenus.ResturantSelection, Ui.m_SelectedMenu);
        Assert.True(Ui.m_ResturantSelectionMenu!.ActiveSelf);

        Ui.BtnHomeClick();
        game.Step();
        game.RunUntil(() => Ui.m_SelectedMenu != EnumMenus.Loading, "the loading screen after the reload");
        // The record that the tips were shown survives the reload, so this time loading leads
        // straight to the map.
        Assert.Equal(EnumMenus.ResturantSelection, Ui.m_SelectedMenu);
        Assert.False(Ui.m_TipsMenu!.ActiveSelf);
    }

    /// <summary>From, to, and the clicks heard: back's own, and the one of a panel that sounds as it opens.</summary>
    public static TheoryData<EnumMenus, EnumMenus, int> BackSteps => new()
    {
        { EnumMenus.ResturantSelection, EnumMenus.Quit, 2 },
        { EnumMenus.Quit, EnumMenus.ResturantSelection, 1 },
        { EnumMenus.Settings, EnumMenus.ResturantSelection, 1 },
        { EnumMenus.Shop, EnumMenus.ResturantSelection, 1 },
        { EnumMenus.DailyReward, EnumMenus.ResturantSelection, 1 },
        { EnumMenus.Tips, EnumMenus.ResturantSelection, 1 },
        { EnumMenus.LevelSelection, EnumMenus.ResturantSelection, 1 },
        { EnumMenus.Upgrades, EnumMenus.LevelSelection, 1 },
        { EnumMenus.GamePlay, EnumMenus.Paused, 1 },
        { EnumMenus.Paused, EnumMenus.GamePlay, 1 },
        { EnumMenus.LevelFail, EnumMenus.LevelFail, 1 },
        { EnumMenus.DialogueOpen, EnumMenus.DialogueOpen, 1 },
        { EnumMenus.Tutorial, EnumMenus.Tutorial, 1 },
    };

    [Theory]
    [MemberData(nameof(BackSteps))]
    public void Back_goes_one_step_back_from_every_menu_with_the_click_sound(EnumMenus from, EnumMenus to, int clicksHeard)
    {
        var fixture = KitchenFixture.Open();
        var game = fixture.Game;
        if (from is EnumMenus.DialogueOpen or EnumMenus.Tutorial)
        {
            // These two states are set directly, without a menu switch, so no panel opens and no
            // opening sound is added.
            Ui.m_SelectedMenu = from;
        }
        else
        {
            Ui.SelectMenu((int)from);
        }
        // Sounds made by opening the starting menu play in this frame, before the clicks are
        // counted.
        game.Step();
        var clicks = game.SoundNames().Count(n => n == "BUTTON");

        Ui.OnBtnBackClick();
        // The pause panel opens a frame after back is pressed, so the panel check below depends on
        // this step.
        game.Step();

        Assert.Equal(to, Ui.m_SelectedMenu);
        Assert.Equal(clicks + clicksHeard, game.SoundNames().Count(n => n == "BUTTON"));
        // Targets without an entry here give null and pass the panel check. For those rows the
        // menu value and the click count are the whole test.
        var shown = to switch
        {
            EnumMenus.Quit => Ui.m_QuitMenu,
            EnumMenus.ResturantSelection => Ui.m_ResturantSelectionMenu,
            EnumMenus.Paused => Ui.m_PausedMenu,
            EnumMenus.GamePlay => Ui.m_GamePlayMenu,
            _ => null,
        };
        Assert.True(shown is null || shown.ActiveSelf, $"{to} shows no panel");
    }

    [Fact]
    public void Back_from_the_upgrades_reapplies_the_saved_upgrades_to_the_kitchen()
    {
        var fixture = KitchenFixture.Open();
        var grill = fixture.Cooker(2);
        Ui.SelectMenu((int)EnumMenus.Upgrades);
        // The upgrade is written straight into the store while the upgrades menu is open, so the
        // kitchen can learn of it only by reading the store again on the way back.
        fixture.Game.Store.SetInt(fixture.Kitchen.UpgradeKey(grill.m_UpgradeID), 3);

        Ui.OnBtnBackClick();

        Assert.Equal(EnumMenus.LevelSelection, Ui.m_SelectedMenu);
        Assert.Equal(EnumCookerState.NONE, grill.m_CookerState);
    }

    [Fact]
    public void Pause_opens_its_panel_a_frame_later_and_does_nothing_but_click_during_a_tutorial_step()
    {
        var fixture = KitchenFixture.Open();
        var game = fixture.Game;
        // The tutorial state is written directly. Pause must then click but leave the state alone,
        // even after the frame in which its panel would open.
        Ui.m_SelectedMenu = EnumMenus.Tutorial;
        Ui.OnBtnPause();
        game.Step();
        Assert.Equal(EnumMenus.Tutorial, Ui.m_SelectedMenu);
        Assert.Contains("BUTTON", game.SoundNames());

        Ui.SelectMenu((int)EnumMenus.GamePlay);
        Ui.OnBtnPause();
        // Checked before any step: the panel must not be up in the same frame as the press.
        Assert.False(Ui.m_PausedMenu!.ActiveSelf);
        game.Step();
        Assert.True(Ui.m_PausedMenu.ActiveSelf);
        Assert.Equal(EnumMenus.Paused, Ui.m_SelectedMenu);
        // Pausing hides the play panel, but the kitchen itself stays active behind the pause
        // panel.
        Assert.True(fixture.Kitchen.Owner.ActiveInHierarchy);
        Assert.True(Ui.m_GamePlayMenu!.ActiveSelf is false);
    }

    [Fact]
    public void Home_reloads_the_scene_without_banking_the_levels_diamonds()
    {
        var fixture = KitchenFixture.Open();
        var game = fixture.Game;
        // Diamonds earned in a level are kept apart from the player's balance until they are
        // banked, and going home must discard them.
        fixture.Levels.m_DiamondsEarned = 6;
        var kitchen = fixture.Kitchen;

        Ui.BtnHomeClick();
        // The reload happens in the frame after the call, so the old kitchen is not gone before
        // this step.
        game.Step();

        Assert.True(kitchen.IsDestroyed);
        Assert.Equal(EnumMenus.Loading, Ui.m_SelectedMenu);
        Assert.Equal(0, GlobalInfo.g_Diamonds);
        // A missing key and a stored 0 both pass, since either means that nothing was saved.
        Assert.False(game.Store.Values.TryGetValue("Diamonds", out var saved) && saved.Int != 0);
        game.RunUntil(() => Ui.m_SelectedMenu == EnumMenus.ResturantSelection, "the map after going home");
        Assert.Null(ResturantManager.Instance.m_selectedRestaurant);
    }

    [Fact]
    public void Quitting_asks_the_application_to_quit()
    {
        var game = MenuFlow.AtMap();
        Ui.SelectMenu((int)EnumMenus.Quit);
        Assert.True(Ui.m_QuitMenu!.ActiveSelf);

        Ui.QuitApplication();

        // The harness records the request, so the test process itself keeps running.
        Assert.True(game.App.QuitRequested);
    }

    [Theory]
    [InlineData(true, "https://snackrush.example.org/", 1)]
    [InlineData(false, "https://snackrush.example.org/", 0)]
    [InlineData(true, "file:///etc/passwd", 0)]
    [InlineData(true, "javascript:alert(1)", 0)]
    public void A_link_opens_its_address_only_online_and_only_a_web_address_with_no_sound(bool online, string address, int opened)
    {
        var game = MenuFlow.AtMap();
        game.App.IsNetworkReachable = online;
        // All three links share one address, so a single row covers each button and the expected
        // count is 0 or 3.
        Ui.m_StorePageUrl = Ui.m_MakerPageUrl = Ui.m_PrivacyPolicyUrl = address;
        var sounds = game.Audio.Played.Count;

        Ui.OnBtnRateUs();
        Ui.OnBtnMoreGames();
        Ui.OnBtnPrivacyPolicyClick();

        Assert.Equal(opened * 3, game.App.OpenedUrls.Count);
        // This holds for an empty list too, so the count above is what proves that the refused
        // cases opened nothing.
        Assert.All(game.App.OpenedUrls, url => Assert.Equal(address, url));
        Assert.Equal(sounds, game.Audio.Played.Count);
    }

    [Fact]
    public void The_three_links_open_their_own_pages()
    {
        var game = MenuFlow.AtMap();
        game.App.IsNetworkReachable = true;

        Ui.OnBtnRateUs();
        Ui.OnBtnMoreGames();
        Ui.OnBtnPrivacyPolicyClick();

        Assert.Equal([Ui.m_StorePageUrl, Ui.m_MakerPageUrl, Ui.m_PrivacyPolicyUrl], game.App.OpenedUrls);
        // The previous check would still pass if two links were set to the same page. This one
        // rules that out.
        Assert.Equal(3, game.App.OpenedUrls.Distinct().Count());
    }

    [Fact]
    public void A_restaurant_without_a_kitchen_template_loads_nothing_and_the_map_stays()
    {
        var game = MenuFlow.AtMap();
        Ui.SelectMenu((int)EnumMenus.ResturantSelection);

        // A restaurant of the list whose kitchen template the resource store does not have.
        ResturantManager.Instance.m_Resturants.Add(new RestaurantInfo { m_ResturantName = EnumRestaurantNames.NONE });
        Ui.SelectRestaurant((int)EnumRestaurantNames.NONE);
        // Ten frames give the load time to run and fail, so an unchanged map is not just a load
        // that has yet to finish.
        game.Step(10);

        Assert.Equal(EnumMenus.ResturantSelection, Ui.m_SelectedMenu);
        Assert.True(Ui.m_ResturantSelectionMenu!.ActiveSelf);
        Assert.Null(ResturantManager.Instance.m_selectedRestaurant);
    }

    [Fact]
    public void A_chosen_restaurant_loads_one_kitchen_under_the_restaurants_and_the_map_takes_it_away_again()
    {
        var game = MenuFlow.AtMap();
        var registry = ResturantManager.Instance;
        Ui.SelectRestaurant((int)EnumRestaurantNames.BURGER);
        // The second choice comes while the first is still loading and must not produce a second
        // kitchen.
        Ui.SelectRestaurant((int)EnumRestaurantNames.BURGER);
        game.RunUntil(() => Ui.m_SelectedMenu == EnumMenus.LevelSelection, "the kitchen to load");
        game.Step();

        var kitchens = new List<SnackRush.Kitchen.Restaurant>();
        game.Scene.FindAll(kitchens);
        var kitchen = Assert.Single(kitchens);
        Assert.Same(registry.m_selectedRestaurant, kitchen);
        Assert.Same(registry.m_restaurantsParent, kitchen.Owner.Parent);
        // On the level pages the kitchen is loaded but inactive, so nothing in it is shown before
        // a level starts.
        Assert.False(kitchen.Owner.ActiveSelf);

        Ui.SelectMenu((int)EnumMenus.ResturantSelection);
        // The removal is complete only once a frame has passed.
        game.Step();
        Assert.True(kitchen.IsDestroyed);
        Assert.Null(registry.m_selectedRestaurant);
    }

    [Fact]
    public void Esc_is_back_and_on_a_dialog_its_decline_or_close_button()
    {
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_LevelTask = enumLevelTask.CompleteInTime;
            // A timed level gives the out-of-time dialog used below a fitting goal, and 100
            // seconds keep the clock from running out during the test.
            level.m_TimeToCompleteLevel = 100f;
        });
        var game = fixture.Game;
        void Esc()
        {
            // The key is only queued here; the step that follows is what reads it and acts on it.
            game.Engine.Input.QueueKey(Key.Escape);
            game.Step();
        }

        Esc();
        // A second frame is needed because the pause panel opens one frame after back.
        game.Step();
        Assert.Equal(EnumMenus.Paused, Ui.m_SelectedMenu);
        Esc();
        Assert.Equal(EnumMenus.GamePlay, Ui.m_SelectedMenu);

        Ui.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.LevelTarget);
        Esc();
        Assert.Equal(EnumMenus.GamePlay, Ui.m_SelectedMenu);
        Assert.False(Ui.m_PnlDialoguesBoxesLevelStart!.ActiveSelf);

        Ui.SelectDialogueBoxItemRecieved((int)enumRecievedItems.Diamonds, "10");
        Esc();
        Assert.False(Ui.m_PnlDialoguesBoxesItemRecieved!.ActiveSelf);
        Assert.Equal(EnumMenus.GamePlay, Ui.m_SelectedMenu);

        Ui.SelectDialogueBoxLevelFailed((int)EnumDialogueBoxes.OutOfTime);
        Esc();
        game.Step();
        // Declining the offer of more time ends the level as failed, where closing the two earlier
        // dialogs led back to play.
        Assert.Equal(EnumMenus.LevelFail, Ui.m_SelectedMenu);
        // The balance reads 0 after the ten-diamond notice was closed and the time offer declined,
        // so Esc neither paid out nor spent anything.
        Assert.Equal(0, GlobalInfo.g_Diamonds);
    }
}
