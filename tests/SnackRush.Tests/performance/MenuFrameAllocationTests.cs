/*
 * Opens one menu or dialog per theory case, lets it settle, then checks that further frames
 * allocate no managed bytes on the test's thread. The name from Screens picks both the starting
 * game and the call on the shared UIManager instance, so the game must be opened before Ui is
 * used. The startup screen is the exception: it needs no call and gets shorter runs.
 */
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Performance;

/// <summary>Frames spent on a menu or under a dialog allocate nothing once warm, as play frames do.</summary>
public class MenuFrameAllocationTests
{
    private static UIManager Ui => UIManager.Instance;

    private static long AllocatedOver(GameHarness game, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static TheoryData<string> Screens => ["loading", "tips", "map", "settings", "shop", "daily", "quit", "level selection", "goal", "failure", "pause", "completed", "failed", "received"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_frame_on_a_menu_or_dialog_allocates_nothing_after_warm_up(string screen)
    {
        // "loading" has no case below because a freshly started game is measured as it stands; the
        // other names start from an opened kitchen.
        var game = screen == "loading" ? GameHarness.StartGame() : KitchenFixture.Open().Game;
        switch (screen)
        {
            case "tips": Ui.SelectMenu((int)EnumMenus.Tips); break;
            case "map": Ui.SelectMenu((int)EnumMenus.ResturantSelection); break;
            case "settings": Ui.SelectMenu((int)EnumMenus.Settings); break;
            case "shop": Ui.SelectMenu((int)EnumMenus.Shop); break;
            case "daily": Ui.SelectMenu((int)EnumMenus.DailyReward); break;
            case "quit": Ui.SelectMenu((int)EnumMenus.Quit); break;
            case "level selection": Ui.SelectMenu((int)EnumMenus.LevelSelection); break;
            case "goal": Ui.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.LevelTarget); break;
            case "failure": Ui.SelectDialogueBoxLevelFailed((int)EnumDialogueBoxes.OutOfTime); break;
            case "pause": Ui.SelectMenu((int)EnumMenus.Paused); break;
            case "completed": Ui.SelectMenu((int)EnumMenus.LevelComplete); break;
            case "failed": Ui.SelectMenu((int)EnumMenus.LevelFail); break;
            case "received": Ui.SelectDialogueBoxItemRecieved((int)enumRecievedItems.Diamonds, "10"); break;
        }
        // These frames absorb first-use allocations and the opening itself, which would otherwise
        // land in the measured run.
        game.Step(screen == "loading" ? 30 : 120);

        Assert.Equal(0, AllocatedOver(game, screen == "loading" ? 60 : 300));
    }
}
