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
        var firstKitchen = ResturantManager.Instance.m_selectedRestaurant!;
        LevelsManager.Instance.m_DiamondsEarned = 3;
        UIManager.Instance.m_SelectedMenu = EnumMenus.LevelComplete;

        game.RunFor(KitchenPreview.BannerDelay + 0.1f);
        Assert.True(preview.m_Banner!.ActiveSelf);
        Assert.Equal("Level complete!", preview.m_Banner.GetChild(0).GetComponent<TextLabel>()!.Text);
        Assert.Contains("3", preview.m_Banner.GetChild(1).GetComponent<TextLabel>()!.Text);
        Assert.Contains("LEVEL_COMPLETE", game.SoundNames());

        game.RunUntil(() => ResturantManager.Instance.m_selectedRestaurant is { IsDestroyed: false } kitchen && kitchen != firstKitchen && kitchen.Owner.ActiveInHierarchy, "the practice level to start again");
        Assert.True(firstKitchen.IsDestroyed);
        Assert.Equal(EnumMenus.GamePlay, UIManager.Instance.m_SelectedMenu);
    }

    [Fact]
    public void A_practice_level_whose_customers_have_all_gone_starts_again()
    {
        var game = OpenPractice(out var preview);
        var firstKitchen = ResturantManager.Instance.m_selectedRestaurant!;
        firstKitchen.m_SelectedLevel!.m_TotalNumberofCustomersToCome = 0;

        game.Step();
        Assert.Equal("Out of customers", preview.m_Banner!.GetChild(0).GetComponent<TextLabel>()!.Text);
        Assert.Contains("LEVEL_FAIL", game.SoundNames());

        game.RunUntil(() => firstKitchen.IsDestroyed, "the practice level to start again");
    }
}
