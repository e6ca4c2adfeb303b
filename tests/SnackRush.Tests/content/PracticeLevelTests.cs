/*
 * Checks that the practice level restarts by itself after a win or a loss. OpenPractice starts the
 * whole game and waits for an active kitchen; each test then forces an outcome through the
 * UIManager singleton, reads the banner and waits for the first kitchen to be destroyed. State
 * lives in the managers' static instances, so the game must be started before they are touched.
 */
using SnackRush.Content;
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Assets;

public class PracticeLevelTests
{
    private static GameHarness OpenPractice(out KitchenPreview preview)
    {
        var game = GameHarness.StartGame();
        game.RunUntil(() => ResturantManager.Instance.m_selectedRestaurant?.Owner.ActiveInHierarchy == true, "the kitchen to open");
        preview = game.Scene.FindFirst<KitchenPreview>()!;
        return game;
    }

    [Fact]
    public void A_won_practice_level_shows_its_banner_and_starts_again()
    {
        var game = OpenPractice(out var preview);
        // Kept so that the restarted level can be told from this one.
        var firstKitchen = ResturantManager.Instance.m_selectedRestaurant!;
        // Set before the win is declared, because the banner's second line must show this number.
        LevelsManager.Instance.m_DiamondsEarned = 3;
        UIManager.Instance.m_SelectedMenu = EnumMenus.LevelComplete;

        game.RunFor(KitchenPreview.BannerDelay + 0.1f);
        Assert.True(preview.m_Banner!.ActiveSelf);
        Assert.Equal("Level complete!", preview.m_Banner.GetChild(0).GetComponent<TextLabel>()!.Text);
        Assert.Contains("3", preview.m_Banner.GetChild(1).GetComponent<TextLabel>()!.Text);
        Assert.Contains("LEVEL_COMPLETE", game.SoundNames());

        // A restart counts only once a different, undestroyed kitchen is selected and active; the
        // old one may stay selected for a while.
        game.RunUntil(() => ResturantManager.Instance.m_selectedRestaurant is { IsDestroyed: false } kitchen && kitchen != firstKitchen && kitchen.Owner.ActiveInHierarchy, "the practice level to start again");
        Assert.True(firstKitchen.IsDestroyed);
        Assert.Equal(EnumMenus.GamePlay, UIManager.Instance.m_SelectedMenu);
    }

    [Theory]
    [InlineData(EnumDialogueBoxes.OutOfCustomer, "Out of customers")]
    [InlineData(EnumDialogueBoxes.OutOfTime, "Out of time")]
    [InlineData(EnumDialogueBoxes.CustomerMissed, "Too many customers left")]
    public void A_failed_practice_level_says_why_and_starts_again(EnumDialogueBoxes failure, string title)
    {
        var game = OpenPractice(out var preview);
        var firstKitchen = ResturantManager.Instance.m_selectedRestaurant!;

        UIManager.Instance.SelectDialogueBoxLevelFailed((int)failure);
        // One frame is enough here, whereas the banner of a won level is awaited for BannerDelay.
        game.Step();

        Assert.Equal(title, preview.m_Banner!.GetChild(0).GetComponent<TextLabel>()!.Text);
        Assert.Contains("LEVEL_FAIL", game.SoundNames());
        game.RunUntil(() => firstKitchen.IsDestroyed, "the practice level to start again");
    }
}
