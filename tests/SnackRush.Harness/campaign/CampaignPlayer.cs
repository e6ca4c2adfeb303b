using System.Diagnostics;
using SnackRush.Content;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Tests.Harness.Campaign;

/// <summary>
/// Plays the restaurants level after level through the game's own screens, as a player with a steady hand would: the
/// map, the restaurant's level pages, a look at the upgrades whenever the diamonds may buy one, the level's goal
/// dialog, the level itself (played by the <see cref="Autoplayer"/>), and the completed panel's next button, which
/// reloads the scene. A lost level is given up (no paid or watched continue) and tried again from the failed panel.
/// </summary>
public sealed class CampaignPlayer
{
    /// <summary>Game seconds after which a level that neither completes nor fails counts as lost.</summary>
    public const float StallSeconds = 900f;

    private readonly ScreenTaps _screen;
    private readonly Autoplayer _bot;
    private readonly UpgradeShopper _shopper;
    private readonly int _seed;
    private readonly int _maxTries;

    private CampaignPlayer(GameHarness game, int seed, float reactionTime, int maxTries)
    {
        Game = game;
        _seed = seed;
        _maxTries = maxTries;
        _screen = new ScreenTaps(game);
        _bot = new Autoplayer(game, reactionTime);
        _shopper = new UpgradeShopper(game, _screen);
    }

    public GameHarness Game { get; }

    /// <summary>Restaurants of the map that the game has no kitchen for yet; they are passed over as if finished.</summary>
    public List<EnumRestaurantNames> Missing { get; } = [];

    /// <summary>Restaurants with a level the bot lost on every allowed try; the rest of it is passed over as if finished.</summary>
    public List<EnumRestaurantNames> Unfinished { get; } = [];

    private static UIManager Ui => UIManager.Instance;

    private static bool HasKitchen(EnumRestaurantNames restaurant) => MainScene.Kitchens.Any(k => k.Name == restaurant.ToString());

    /// <summary>A new player's game, past the loading screen and the tips; the bot waits <paramref name="reactionTime"/> between taps.</summary>
    public static CampaignPlayer Start(int seed, float reactionTime = 0.3f, int maxTries = 3)
    {
        var game = GameHarness.StartGame(seed);
        var player = new CampaignPlayer(game, seed, reactionTime, maxTries);
        player.WaitFor(() => Ui.m_SelectedMenu is EnumMenus.ResturantSelection or EnumMenus.Tips, "the restaurant map");
        if (player._screen.IsShown("Tips Start Button"))
        {
            player.Settle();
            player._screen.Click("Tips Start Button");
        }
        return player;
    }

    /// <summary>Plays every restaurant of the map in order, levels 1 to 30 each; <paramref name="played"/> hears of every level.</summary>
    public List<LevelRun> PlayCampaign(Action<LevelRun>? played = null, int levels = 30)
    {
        var runs = new List<LevelRun>();
        foreach (var restaurant in MainScene.MapOrder)
        {
            if (!HasKitchen(restaurant))
            {
                Missing.Add(restaurant);
                PassOver(restaurant);
                continue;
            }
            var ofRestaurant = PlayRestaurant(restaurant, levels, played);
            runs.AddRange(ofRestaurant);
            if (ofRestaurant.Count > 0 && ofRestaurant[^1].Tries == 0)
            {
                Unfinished.Add(restaurant);
                _screen.Click("Levels Back Button");
                WaitFor(() => Ui.m_SelectedMenu == EnumMenus.ResturantSelection, "the restaurant map");
                PassOver(restaurant);
            }
        }
        return runs;
    }

    /// <summary>Opens an open restaurant from the map (if its level pages are not up already) and plays its levels 1 to <paramref name="levels"/>.</summary>
    public List<LevelRun> PlayRestaurant(EnumRestaurantNames restaurant, int levels, Action<LevelRun>? played = null)
    {
        OpenRestaurant(restaurant);
        var runs = new List<LevelRun>();
        var info = ResturantManager.Instance.m_selectedRestaurantInfo;
        for (var levelNo = info.m_LevelsUnlocked; levelNo <= levels; levelNo++)
        {
            var run = PlayLevel(restaurant, levelNo);
            runs.Add(run);
            played?.Invoke(run);
            if (run.Tries == 0)
            {
                break;
            }
        }
        return runs;
    }

    private void OpenRestaurant(EnumRestaurantNames restaurant)
    {
        CloseItemReceived();
        if (Ui.m_SelectedMenu == EnumMenus.LevelSelection && ResturantManager.Instance.m_selectedRestaurantInfo.m_ResturantName != restaurant)
        {
            _screen.Click("Levels Back Button");
        }
        if (Ui.m_SelectedMenu != EnumMenus.LevelSelection)
        {
            var shop = ResturantManager.Instance.m_Resturants.First(r => r.m_ResturantName == restaurant).m_ImgRestaurantSelectionMenuBtn
                ?? throw new InvalidOperationException($"{restaurant} has no shop on the map.");
            WaitFor(() => Ui.m_SelectedMenu == EnumMenus.ResturantSelection, "the restaurant map");
            Settle();
            Game.Tap(shop);
        }
        WaitForLevelPages();
    }

    /// <summary>Plays one level until it is won or every allowed try is lost; back on the level pages after.</summary>
    private LevelRun PlayLevel(EnumRestaurantNames restaurant, int levelNo)
    {
        var bought = _shopper.ShopIfWorthwhile(restaurant);
        var clock = Stopwatch.StartNew();
        var first = default(Attempt);
        for (var tries = 1; ; tries++)
        {
            // Each try draws its orders from a sequence of its own, so a change to one level leaves the others' plays as they were.
            Game.Dice.Reseed(unchecked((_seed * 1_000_003) + ((int)restaurant * 10_007) + (levelNo * 101) + tries));
            var attempt = PlayOnce(levelNo);
            if (tries == 1)
            {
                first = attempt;
            }
            if (attempt.Won || tries == _maxTries)
            {
                var balance = GlobalInfo.g_Diamonds;
                LeaveLevel(attempt.Won);
                var level = attempt.Level;
                return new LevelRun(restaurant, levelNo, level.m_LevelTask, LevelMargin.Goal(level), _seed, first.Won, attempt.Won ? tries : 0,
                    first.Margin, LevelMargin.Slack(level, first.Margin), first.Seconds, first.Served, attempt.Won ? attempt.Diamonds : 0, balance,
                    first.Taps, clock.Elapsed.TotalMilliseconds, GC.GetTotalMemory(forceFullCollection: true), bought);
            }
            LeaveLevel(won: false);
        }
    }

    /// <summary>One try at a level: the figures read when play stopped.</summary>
    private readonly record struct Attempt(bool Won, Level Level, float? Margin, float Seconds, int Served, int Diamonds, int Taps);

    private Attempt PlayOnce(int levelNo)
    {
        _screen.Click($"Level Button {levelNo}");
        WaitFor(() => _screen.IsShown("Start Level Button"), $"the goal dialog of level {levelNo}");
        Settle();
        var level = ResturantManager.Instance.m_selectedRestaurant!.m_SelectedLevel
            ?? throw new InvalidOperationException($"Level {levelNo} did not start.");
        _screen.Click("Start Level Button");
        var taps = _bot.Taps;
        var seconds = _bot.PlayUntil(() => Ui.m_SelectedMenu == EnumMenus.LevelComplete || Failed(), StallSeconds);
        var counters = LevelsManager.Instance;
        var won = Ui.m_SelectedMenu == EnumMenus.LevelComplete;
        return new Attempt(won, level, won ? LevelMargin.Of(level, counters) : null, seconds, counters.m_CustomersServed, counters.m_DiamondsEarned, _bot.Taps - taps);
    }

    private static bool Failed() => Ui.m_SelectedDialogueBox is EnumDialogueBoxes.OutOfCustomer or EnumDialogueBoxes.OutOfTime or EnumDialogueBoxes.CustomerMissed;

    /// <summary>From the end of a level back to its restaurant's level pages: next after a win, give up and retry after a loss.</summary>
    private void LeaveLevel(bool won)
    {
        if (won)
        {
            WaitFor(() => _screen.IsShown("Next Button"), "the completed panel");
            Settle();
            _screen.Click("Next Button");
        }
        else
        {
            if (Failed())
            {
                Settle();
                _screen.Click($"{Ui.m_SelectedDialogueBox} Give Up Button");
            }
            else
            {
                // Stalled: neither won nor failed. A player would pause and go home; the level's own retry does the same.
                Ui.OnBtnRetry();
            }
            if (Ui.m_SelectedMenu != EnumMenus.Loading)
            {
                WaitFor(() => _screen.IsShown("Fail Retry Button"), "the failed panel");
                Settle();
                _screen.Click("Fail Retry Button");
            }
        }
        WaitFor(() => Ui.m_SelectedMenu is EnumMenus.ResturantSelection or EnumMenus.LevelSelection, "the scene to reload");
        CloseItemReceived();
        if (Ui.m_SelectedMenu == EnumMenus.LevelSelection || ResturantManager.Instance.m_selectedRestaurant is null)
        {
            WaitFor(() => Ui.m_SelectedMenu == EnumMenus.LevelSelection || NoKitchenComing(), "the level pages");
        }
        if (Ui.m_SelectedMenu == EnumMenus.LevelSelection)
        {
            WaitForLevelPages();
        }
    }

    /// <summary>A newly opened restaurant whose kitchen the game lacks leaves the map up with nothing loading.</summary>
    private static bool NoKitchenComing() =>
        Ui.m_SelectedMenu == EnumMenus.ResturantSelection && !HasKitchen(ResturantManager.Instance.m_selectedRestaurantInfo.m_ResturantName);

    private void CloseItemReceived()
    {
        if (_screen.IsShown("Item Received Button"))
        {
            Settle();
            _screen.Click("Item Received Button");
        }
    }

    /// <summary>
    /// A restaurant the campaign cannot get through (no kitchen yet, or a level lost on every try): its levels are
    /// marked finished and the next restaurant opened, as finishing its thirtieth level would, so the campaign goes on.
    /// </summary>
    private void PassOver(EnumRestaurantNames restaurant)
    {
        var registry = ResturantManager.Instance;
        var info = registry.m_Resturants.First(r => r.m_ResturantName == restaurant);
        if (RestaurantProgress.IsLocked(info))
        {
            return;
        }
        info.m_LevelsUnlocked = GlobalInfo.g_TotalLevels;
        registry.m_selectedRestaurantInfo = info;
        PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.TotalLevelsUnlocked);
        registry.UnlockNextRestaurant(restaurant);
        CloseItemReceived();
        Ui.SelectMenu((int)EnumMenus.ResturantSelection);
        Game.Step();
    }

    /// <summary>The level pages are up, their buttons refreshed, and the glide to the newest level's page has stopped.</summary>
    private void WaitForLevelPages()
    {
        WaitFor(() => Ui.m_SelectedMenu == EnumMenus.LevelSelection, "the level pages");
        Game.Step(UIManager.LevelPages * UIManager.LevelsPerPage);
        WaitFor(() => !Ui.m_IsLevelSelPageShift, "the level pages to stop gliding");
        Settle();
    }

    /// <summary>A moment for an opening animation to finish before the next click, as a player's eye needs.</summary>
    private void Settle() => Game.RunFor(0.6f);

    private void WaitFor(Func<bool> condition, string what) => Game.RunUntil(condition, what, maxFrames: 60 * 30);
}
