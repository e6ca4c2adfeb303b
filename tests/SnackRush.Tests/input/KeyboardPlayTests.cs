using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Input;

/// <summary>The real game played with the keyboard: its presses take the same way as the pointer's taps.</summary>
public class KeyboardPlayTests
{
    [Fact]
    public void The_keyboard_alone_plays_level_one_of_the_burger_kitchen_from_the_loading_screen_to_the_completed_panel()
    {
        var game = GameHarness.StartGame(seed: 7);

        KeyScript.Play(game, KeyboardLevelOne.Script, KeyboardLevelOne.Seconds);

        var levels = LevelsManager.Instance;
        Assert.True(UIManager.Instance.m_SelectedMenu == EnumMenus.LevelComplete,
            $"menu {UIManager.Instance.m_SelectedMenu}, served {levels.m_CustomersServed}, missed {levels.m_CustomersMissed}, focus {game.Engine.Input.Focus.Focused?.Owner.Name}");
        Assert.True(UIManager.Instance.m_LevelCompleteMenu!.ActiveSelf, "the completed panel is up");
        Assert.True(levels.m_CustomersServed >= 4, $"served {levels.m_CustomersServed}");
    }
}
