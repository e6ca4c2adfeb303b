using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Benchmarks.Play;

/// <summary>
/// Goes through the menus as a player would, by tapping buttons by name: past the tips, onto the burger diner, the
/// newest open level, its goal dialog; after a won level on to the next one, then once a replay, then once home to the
/// map and back in (and round again); after a lost one giving up and trying again. Each tap
/// waits until the screen has rested a moment, as a player reads before tapping. The named taps are what an input
/// script's <c>tap NAME</c> lines do, so a recorded session replays in the executable.
/// </summary>
internal sealed class MenuBot(Engine engine, Action<string>? onTap = null)
{
    private const float SettleSeconds = 0.8f;
    private const string ItemReceived = "Item Received Button";

    private (EnumMenus Menu, EnumDialogueBoxes Dialog, bool Item) _seen;
    private float _seenSince;
    private bool _releaseDue;
    private System.Numerics.Vector2 _pointer;

    public int Taps { get; private set; }

    public void BeforeFrame()
    {
        if (_releaseDue)
        {
            // A tap holds the button for one frame, as a click does.
            _releaseDue = false;
            engine.Input.QueuePointerUp(_pointer);
            return;
        }
        var ui = UIManager.Instance;
        var itemShown = ScreenPoints.Find(engine.Scene, ItemReceived) != null;
        var state = (ui.m_SelectedMenu, ui.m_SelectedDialogueBox, itemShown);
        var now = engine.Clock.Time;
        if (state != _seen)
        {
            _seen = state;
            _seenSince = now;
            return;
        }
        if (now - _seenSince < SettleSeconds || ButtonFor(ui, itemShown) is not { } name || ScreenPoints.Find(engine.Scene, name) is not { } button
            || ScreenPoints.Of(button) is not { } point)
        {
            return;
        }
        _pointer = point;
        engine.Input.QueuePointerMove(point);
        engine.Input.QueuePointerDown(point);
        _releaseDue = true;
        // Once tapped, wait for the screen to change (or rest again) before the next tap.
        _seenSince = now;
        Taps++;
        _wins += ui.m_SelectedMenu == EnumMenus.LevelComplete ? 1 : 0;
        onTap?.Invoke(name);
    }

    // Won levels left so far: the completed panel's button goes round Next, Replay, Map.
    private int _wins;

    private string? ButtonFor(UIManager ui, bool itemShown)
    {
        if (itemShown)
        {
            return ItemReceived;
        }
        return (ui.m_SelectedMenu, ui.m_SelectedDialogueBox) switch
        {
            (EnumMenus.Tips, _) => "Tips Start Button",
            (EnumMenus.ResturantSelection, _) => "Burger Diner",
            (EnumMenus.LevelSelection, _) => $"Level Button {RestaurantProgress.LevelsOpen(ResturantManager.Instance.m_selectedRestaurantInfo)}",
            (_, EnumDialogueBoxes.LevelTarget) => "Start Level Button",
            (_, EnumDialogueBoxes.OutOfCustomer or EnumDialogueBoxes.OutOfTime or EnumDialogueBoxes.CustomerMissed) => $"{ui.m_SelectedDialogueBox} Give Up Button",
            (EnumMenus.LevelFail, _) => "Fail Retry Button",
            (EnumMenus.LevelComplete, _) => (_wins % 3) switch
            {
                0 => "Next Button",
                1 => "Complete Retry Button",
                _ => "Complete Home Button",
            },
            _ => null,
        };
    }
}
