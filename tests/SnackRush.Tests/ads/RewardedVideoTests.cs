/*
 * Checks when a rewarded video is requested, offered, shown and paid out, by running a headless
 * game whose ad service can be told to fail, close early or reward from another thread. A test
 * starts a game or a kitchen level with a failure dialog open, usually waits in RunUntilReady for
 * a loaded video, then shows it through a button or the manager and runs frames until the outcome
 * has arrived. The manager, the UI and GlobalInfo are static and belong to the game started last,
 * so a game must be started before they are read.
 */
using SnackRush.Ads;
using SnackRush.Content;
using SnackRush.Content.Screens;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Ads;

public class RewardedVideoTests
{
    private static HeadlessAds AdsOf(GameHarness game) => (HeadlessAds)game.Engine.Ads;

    /// <summary>
    /// Throws rather than returning null, so a test that forgot its scene fails with a clear
    /// message; the test that expects no manager reads MyAdsManager.Instance directly.
    /// </summary>
    private static MyAdsManager Manager => MyAdsManager.Instance ?? throw new InvalidOperationException("No ads manager registered.");

    private static UIManager Ui => UIManager.Instance;

    private static GameHarness Start(bool network = true, float fillRate = 1f)
    {
        var game = GameHarness.StartGame(network: network);
        // Set before the test steps the game, so the first load already meets this rate: 0 makes
        // loads fail, 1 makes them succeed.
        AdsOf(game).FillRate = fillRate;
        return game;
    }

    /// <summary>The burger kitchen in play on a level of ten customers and a minute, its <paramref name="failure"/> dialog open.</summary>
    private static KitchenFixture FailedLevel(EnumDialogueBoxes failure, bool network = true)
    {
        // These figures are the baseline for the continue tests, which tell a granted continue
        // from an ignored one by what changed from 10 customers and 60 seconds.
        var fixture = KitchenFixture.Open(level =>
        {
            level.m_TotalNumberofCustomersToCome = 10;
            level.m_TimeToCompleteLevel = 60f;
        }, network: network);
        // A known balance above zero, so that a continue that charged diamonds would show up as
        // fewer than 5.
        GlobalInfo.g_Diamonds = 5;
        // Opens the dialog directly, so no level has to be played until it is lost.
        Ui.SelectDialogueBoxLevelFailed((int)failure);
        return fixture;
    }

    /// <summary>
    /// The button is found by the enum's own name, so OutOfTime looks for "OutOfTime Video Button";
    /// renaming an enum member or a button breaks the lookup.
    /// </summary>
    private static UiButton VideoButtonOf(EnumDialogueBoxes failure) =>
        UIManager.Instance.m_PnlDialoguesBoxesLevelFailed!.FindDescendant(failure + " Video Button")!.GetComponent<UiButton>()!;

    /// <summary>
    /// Passing true only asks whether a video is ready, while false shows it, so polling here does
    /// not use the video up.
    /// </summary>
    private static void RunUntilReady(GameHarness game) => game.RunUntil(() => Manager.ShowRewardedAdVideo(true), "a rewarded video to load");

    [Fact]
    public void Without_a_network_at_start_the_service_is_never_started_and_no_video_is_offered()
    {
        var game = Start(network: false);
        game.Step();
        // The network comes back only after the first frame; ten more seconds must still bring no
        // load, because reachability at the start decides.
        game.App.IsNetworkReachable = true;
        game.RunFor(10f);

        Assert.False(Manager.ShowRewardedAdVideo(true));
        Assert.False(AdsOf(game).IsInitialized);
        Assert.Equal(0, AdsOf(game).LoadRequests);
        Assert.Null(Manager.rewardedAdVideo);
    }

    [Fact]
    public void With_a_network_a_video_is_loaded_and_ready_to_show()
    {
        var game = Start();
        RunUntilReady(game);

        Assert.True(Manager.m_IsAdsSdkInitialized);
        Assert.Equal(1, AdsOf(game).LoadRequests);
        Assert.Equal(0, Manager.m_counterRetriesrewardedAdVideo);
    }

    [Fact]
    public void After_three_failed_loads_in_a_row_no_more_requests_are_made_for_the_rest_of_the_run()
    {
        var game = Start(fillRate: 0f);
        game.RunFor(30f);

        // The first request counts as one of the three, so there are two retries.
        Assert.Equal(3, AdsOf(game).LoadRequests);
        Assert.Equal(3, Manager.m_counterRetriesrewardedAdVideo);
        Assert.False(Manager.ShowRewardedAdVideo(true));
        // Asking by hand is refused too once the count stands at three.
        Manager.RequestRewardedAdVideo();
        Assert.Equal(3, AdsOf(game).LoadRequests);
    }

    [Fact]
    public void A_successful_load_resets_the_count_so_three_more_failures_are_tried_later()
    {
        var game = Start(fillRate: 0f);
        var ads = AdsOf(game);
        // Stops while the third request is still pending, so raising the fill rate next lets that
        // one succeed; had it failed, no further request would follow and the wait would not end.
        game.RunUntil(() => ads.LoadRequests == 3, "the third load request");
        ads.FillRate = 1f;
        RunUntilReady(game);
        Assert.Equal(0, Manager.m_counterRetriesrewardedAdVideo);

        // Watching it asks for the next one; that and two retries may fail before giving up.
        ads.FillRate = 0f;
        Manager.ShowRewardedAdVideo(false);
        game.RunFor(30f);

        // Three requests before the success, then the one after watching and its two retries: 3 +
        // 1 + 2 = 6.
        Assert.Equal(6, ads.LoadRequests);
        Assert.False(Manager.ShowRewardedAdVideo(true));
    }

    [Fact]
    public void A_second_manager_from_a_reloaded_scene_removes_itself_and_the_first_keeps_its_loaded_video()
    {
        var game = Start();
        RunUntilReady(game);
        var first = Manager;
        var video = first.rewardedAdVideo;

        // The reloaded scene builds a manager of its own beside the surviving one; the few frames
        // after it give the newcomer time to remove itself.
        game.Engine.ReloadScene(GameBootstrap.MainSceneName);
        game.Step(3);

        var managers = new List<MyAdsManager>();
        game.Scene.FindAll(managers);
        Assert.Same(first, Assert.Single(managers));
        Assert.Same(first, MyAdsManager.Instance);
        Assert.Same(video, first.rewardedAdVideo);
        Assert.True(first.ShowRewardedAdVideo(true));
        // Still one request, so the newcomer did not load a video before it went.
        Assert.Equal(1, AdsOf(game).LoadRequests);
    }

    [Theory]
    [InlineData(true, MyAdsManager.TestAdUnitIdRewardedVideo)]
    [InlineData(false, AdsManagerObject.RewardedVideoUnit)]
    public void The_test_setting_puts_the_published_test_unit_in_place_of_the_scenes(bool useTestAds, string expectedUnit)
    {
        var game = GameHarness.WithScene(scene => AdsManagerObject.Build(scene).m_UseTestAds = useTestAds);
        // Must come before the first step, since a manager that starts without a network does not
        // start the service later and the wait below would fail.
        game.App.IsNetworkReachable = true;
        RunUntilReady(game);

        Assert.Equal(expectedUnit, Manager.adUnitIdRewardedVideo);
        Assert.Equal(expectedUnit, Manager.rewardedAdVideo!.AdUnitId);
    }

    [Fact]
    public void The_manager_of_an_earlier_run_is_not_found_by_a_new_one()
    {
        Start().Step();
        Assert.NotNull(MyAdsManager.Instance);

        // This scene holds no manager, so a non-null Instance afterwards could only be left over
        // from the game before.
        GameHarness.WithScene(_ => { }).Step();

        Assert.Null(MyAdsManager.Instance);
    }

    /// <summary>
    /// From 10 customers and 60 seconds, OutOfCustomer adds 3 customers, OutOfTime adds 30 seconds,
    /// and CustomerMissed resumes play with both unchanged.
    /// </summary>
    [Theory]
    [InlineData(EnumDialogueBoxes.OutOfCustomer, 13, 60f)]
    [InlineData(EnumDialogueBoxes.OutOfTime, 10, 90f)]
    [InlineData(EnumDialogueBoxes.CustomerMissed, 10, 60f)]
    public void A_video_watched_to_the_end_on_a_failure_dialog_grants_its_continue_for_free(EnumDialogueBoxes failure, int customers, float time)
    {
        var fixture = FailedLevel(failure);
        var game = fixture.Game;
        RunUntilReady(game);

        VideoButtonOf(failure).Click();
        // The click alone grants nothing: the dialog stays open until the video has been watched.
        Assert.Equal(EnumMenus.DialogueOpen, Ui.m_SelectedMenu);
        game.RunUntil(() => Ui.m_SelectedMenu == EnumMenus.GamePlay, "play to resume after the video");

        Assert.False(Ui.m_PnlDialoguesBoxesLevelFailed!.ActiveSelf);
        Assert.Equal(EnumDialogueBoxes.NONE, Ui.m_SelectedDialogueBox);
        Assert.Equal((customers, time), (fixture.Level.m_TotalNumberofCustomersToCome, fixture.Level.m_TimeToCompleteLevel));
        Assert.Equal(5, GlobalInfo.g_Diamonds);
    }

    [Theory]
    [InlineData(AdOutcome.ClosedEarly)]
    [InlineData(AdOutcome.FailedToShow)]
    public void A_video_not_watched_to_the_end_grants_nothing_leaves_the_dialog_as_it_was_and_a_new_one_is_requested(AdOutcome outcome)
    {
        var fixture = FailedLevel(EnumDialogueBoxes.OutOfTime);
        var game = fixture.Game;
        RunUntilReady(game);
        var ads = AdsOf(game);
        // The queued outcome is taken by the next video shown, so it has to be in place before the
        // click.
        ads.Script.Outcomes.Enqueue(outcome);

        VideoButtonOf(EnumDialogueBoxes.OutOfTime).Click();
        // The second beyond the watching time leaves room for the replacement video to load.
        game.RunFor(ads.Script.WatchSeconds + 1f);

        Assert.Equal(EnumMenus.DialogueOpen, Ui.m_SelectedMenu);
        Assert.True(Ui.m_DlgOutOfTime!.ActiveInHierarchy);
        Assert.Equal(60f, fixture.Level.m_TimeToCompleteLevel);
        Assert.Equal(5, GlobalInfo.g_Diamonds);
        // One request for the video that was shown and one for its replacement.
        Assert.Equal(2, ads.LoadRequests);
        Assert.True(Manager.ShowRewardedAdVideo(true));
    }

    [Fact]
    public void A_video_button_offers_a_video_only_while_one_is_ready()
    {
        var offline = FailedLevel(EnumDialogueBoxes.OutOfCustomer, network: false);
        offline.Game.RunFor(5f);
        var button = VideoButtonOf(EnumDialogueBoxes.OutOfCustomer);
        Assert.False(button.Interactable);
        Assert.Equal("No video available", button.Owner.FindChild("Caption")!.GetComponent<TextLabel>()!.Text);

        var online = FailedLevel(EnumDialogueBoxes.OutOfCustomer);
        // Starting the second game replaced the UI, so the button has to be looked up again; the
        // old one belongs to the offline game.
        button = VideoButtonOf(EnumDialogueBoxes.OutOfCustomer);
        RunUntilReady(online.Game);
        // One more frame lets the button notice that the video is ready.
        online.Game.Step();
        Assert.True(button.Interactable);
        Assert.Equal("Watch a video", button.Owner.FindChild("Caption")!.GetComponent<TextLabel>()!.Text);
        Assert.True(button.Owner.GetComponent<RewardedVideoButton>()!.Offers);
    }

    [Fact]
    public void A_video_watched_to_the_end_from_the_map_adds_exactly_ten_diamonds_saves_them_and_shows_them()
    {
        var game = GameHarness.StartGame(saved: store => store.SetInt(nameof(enumPlayerPrefsData.Diamonds), 7), network: true);
        // The game may open on the tips or on the map, so either ends the wait and the map is then
        // selected explicitly.
        game.RunUntil(() => Ui.m_SelectedMenu is EnumMenus.ResturantSelection or EnumMenus.Tips, "the restaurant map");
        Ui.SelectMenu((int)EnumMenus.ResturantSelection);
        RunUntilReady(game);
        game.Step();
        Assert.Equal(7, GlobalInfo.g_Diamonds);

        var button = ScreenPoints.Find(game.Scene, "Free Diamonds Button")!.GetComponent<UiButton>()!;
        Assert.True(button.Interactable);
        button.Click();
        game.RunFor(AdsOf(game).Script.WatchSeconds + 1f);

        Assert.Equal(17, GlobalInfo.g_Diamonds);
        // The store is checked as well as the running balance, so the 7 + 10 diamonds would
        // survive a restart.
        Assert.Equal(17, game.Store.GetInt(nameof(enumPlayerPrefsData.Diamonds), 0));
        Assert.Equal("17", Ui.m_TxtDiamondsMainMenu!.Text);
        Assert.True(Ui.m_PnlDialoguesBoxesItemRecieved!.ActiveSelf);
        Assert.Equal("Recieved  10", Ui.m_TxtRecievedItem!.Text);
        Assert.Equal(EnumMenus.ResturantSelection, Ui.m_SelectedMenu);
    }

    [Fact]
    public void Double_coins_grants_nothing()
    {
        var game = Start();
        RunUntilReady(game);
        GlobalInfo.g_Diamonds = 5;

        Manager.m_EnumRewards = EnumRewards.DOUBLE_COINS;
        Manager.ShowRewardedAdVideo(false);
        game.RunFor(AdsOf(game).Script.WatchSeconds + 1f);

        Assert.Equal(5, GlobalInfo.g_Diamonds);
        // No key in the store shows that the balance was not even saved, which an unchanged 5
        // alone would not prove.
        Assert.False(game.Store.HasKey(nameof(enumPlayerPrefsData.Diamonds)));
        Assert.False(Ui.m_PnlDialoguesBoxesItemRecieved!.ActiveSelf);
    }

    [Fact]
    public void A_reward_raised_on_another_thread_is_granted_by_the_frame_loop_on_the_main_thread()
    {
        var game = Start();
        RunUntilReady(game);
        var ads = AdsOf(game);
        ads.RewardOnWorkerThread = true;
        var main = Environment.CurrentManagedThreadId;
        // Starts as the main thread's id, so the wait below ends only once the handler has run on
        // a different thread.
        var rewardThread = main;
        // No balance used here is -1, so a handler that never ran cannot pass for one that saw 5.
        var diamondsWhenRaised = -1;
        // The handler is attached after loading because the video object is null until one has
        // been requested.
        Manager.rewardedAdVideo!.UserEarnedReward += (_, _) =>
        {
            rewardThread = Environment.CurrentManagedThreadId;
            diamondsWhenRaised = GlobalInfo.g_Diamonds;
        };
        GlobalInfo.g_Diamonds = 5;

        Manager.m_EnumRewards = EnumRewards.DIAMONDS_MAIN_MENU;
        Manager.ShowRewardedAdVideo(false);
        game.RunUntil(() => rewardThread != main, "the reward notification");
        Assert.Equal(5, diamondsWhenRaised);
        // The balance is still untouched after the notification; the 10 diamonds arrive only in
        // the frames stepped next.
        Assert.Equal(5, GlobalInfo.g_Diamonds);
        game.Step(2);

        Assert.Equal(15, GlobalInfo.g_Diamonds);
        Assert.False(Manager.m_IsRewardEarned);
    }
}
