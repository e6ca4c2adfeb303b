using System.Numerics;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Benchmarks.Play;

/// <summary>
/// A seeded level played by <see cref="KitchenBot"/> frame after frame: customers arrive and order, patties cook and
/// some burn, dishes are built and served, diamonds fly; when the level is won or lost the scene reloads and the level
/// starts again through the retry button's operation.
/// </summary>
internal sealed class PlaySession
{
    // Seconds between the level's end and the retry: the end-of-level panels and flights play out meanwhile.
    private const float RestartAfterWin = 4f;
    private const float RestartAfterFailure = 1.5f;

    private readonly EnumRestaurantNames _restaurant;
    private readonly int _levelNo;
    private readonly bool _opensItself;
    private readonly KitchenBot _bot;
    private float _restartAt = float.PositiveInfinity;
    private bool _reopenDue;

    /// <param name="onTap">Told every tap the bot makes (screen point, viewport size), for recording a replayable script.</param>
    public PlaySession(EnumRestaurantNames restaurant, int levelNo, int seed, Action<Vector2, Vector2>? onTap = null)
    {
        _restaurant = restaurant;
        _levelNo = levelNo;
        Engine = LevelOpener.StartGame(seed);
        LevelOpener.Open(Engine, restaurant, levelNo);
        _bot = new KitchenBot(Engine, onTap);
    }

    /// <summary>
    /// The game as the executable opens it, with a fresh save: the bot goes through the menus to the burger diner's
    /// newest level, plays it, and goes on to the next (or tries again).
    /// </summary>
    public PlaySession(int seed, Action<Vector2, Vector2>? onTap, Action<string>? onMenuTap)
    {
        _opensItself = true;
        Engine = LevelOpener.StartGame(seed, freshSave: true);
        _bot = new KitchenBot(Engine, onTap);
        _menus = new MenuBot(Engine, onMenuTap);
    }

    private readonly MenuBot? _menus;

    /// <summary>Runs right before each engine step, after the bots' taps (the step report empties the caches there).</summary>
    public Action? BeforeStep { get; set; }

    public Engine Engine { get; }

    /// <summary>What the engine's step of the last frame allocated (the bots' own work left out).</summary>
    public long LastStepBytes { get; private set; }

    public int LevelsWon { get; private set; }

    public int LevelsLost { get; private set; }

    public int Taps => _bot.Taps;

    public int PattiesLetBurn => _bot.PattiesLetBurn;

    /// <summary>Customers served in the levels played so far, the current one included.</summary>
    public int CustomersServed => _servedBefore + _served;

    private int _servedBefore;
    private int _served;
    private LevelsManager? _levels;

    /// <summary>One frame of play: the bot's tap, if any, then the engine's frame; a level that has ended restarts.</summary>
    public void Frame()
    {
        if (_reopenDue)
        {
            _reopenDue = false;
            LevelOpener.Open(Engine, _restaurant, _levelNo);
        }
        _menus?.BeforeFrame();
        _bot.BeforeFrame();
        BeforeStep?.Invoke();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Step(LevelOpener.FrameTime);
        LastStepBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        CountServed();
        WatchForEnd();
    }

    private EnumMenus _lastMenu;

    /// <summary>Counts the levels the menus end.</summary>
    private void WatchLevels()
    {
        var menu = UIManager.Instance.m_SelectedMenu;
        if (menu != _lastMenu)
        {
            LevelsWon += menu == EnumMenus.LevelComplete ? 1 : 0;
            LevelsLost += menu == EnumMenus.LevelFail ? 1 : 0;
            _lastMenu = menu;
        }
    }

    private void CountServed()
    {
        var levels = LevelsManager.Instance;
        if (!ReferenceEquals(levels, _levels))
        {
            // A new scene: the level played before it is done.
            _levels = levels;
            _servedBefore += _served;
        }
        _served = levels.m_CustomersServed;
    }

    private void WatchForEnd()
    {
        if (_opensItself)
        {
            WatchLevels();
            return;
        }
        var now = Engine.Clock.Time;
        if (now >= _restartAt)
        {
            _restartAt = float.PositiveInfinity;
            UIManager.Instance.OnBtnRetry();
            _reopenDue = true;
            return;
        }
        if (!float.IsPositiveInfinity(_restartAt))
        {
            return;
        }
        var ui = UIManager.Instance;
        if (ui.m_SelectedMenu == EnumMenus.LevelComplete)
        {
            LevelsWon++;
            _restartAt = now + RestartAfterWin;
        }
        else if (ui.m_SelectedDialogueBox is EnumDialogueBoxes.OutOfCustomer or EnumDialogueBoxes.OutOfTime or EnumDialogueBoxes.CustomerMissed)
        {
            LevelsLost++;
            _restartAt = now + RestartAfterFailure;
        }
    }
}
