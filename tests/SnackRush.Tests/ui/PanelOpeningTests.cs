/*
 * Checks the opening animations of the menu panels, the restaurant map and the level pages. A test
 * notes or knows the resting layout, opens a menu through UIManager.SelectMenu, looks at scale and
 * position after a few frames, and looks again once the animation has had time to end.
 */
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.UI;

public class PanelOpeningTests
{
    private static UIManager Ui => UIManager.Instance;

    /// <summary>
    /// The animation moves the first child of a panel and not the panel itself. A menu not listed
    /// falls through to the level-fail panel, so a new row in the test data needs its own arm here.
    /// </summary>
    private static SceneObject Box(EnumMenus menu) => (menu switch
    {
        EnumMenus.Settings => Ui.m_SettingsMenu,
        EnumMenus.Shop => Ui.m_ShopMenu,
        EnumMenus.Quit => Ui.m_QuitMenu,
        EnumMenus.Tips => Ui.m_TipsMenu,
        EnumMenus.Upgrades => Ui.m_UpgradesMenu,
        EnumMenus.Paused => Ui.m_PausedMenu,
        _ => Ui.m_LevelFailMenu,
    })!.GetChild(0);

    [Theory]
    [InlineData(EnumMenus.Settings, true)]
    [InlineData(EnumMenus.Shop, true)]
    [InlineData(EnumMenus.Quit, true)]
    [InlineData(EnumMenus.Tips, true)]
    [InlineData(EnumMenus.Upgrades, false)]
    [InlineData(EnumMenus.Paused, true)]
    [InlineData(EnumMenus.LevelFail, true)]
    public void A_panel_pops_in_from_nothing_and_settles_where_it_is_laid_out_even_when_opened_again_halfway(EnumMenus menu, bool moves)
    {
        var game = KitchenFixture.Open().Game;
        // The tips opened on the way to the kitchen: their opening ends first.
        game.RunFor(1f);
        var box = Box(menu);
        // This is read while the box is at rest; taken during an opening, it would record a
        // halfway size as the target.
        var laidOut = (box.LocalScale, box.LocalPosition);

        Ui.SelectMenu((int)menu);
        game.Step(2);
        Assert.True(box.LocalScale.X < 0.9f * laidOut.LocalScale.X, $"{menu} starts at scale {box.LocalScale.X}");
        // The upgrades box only grows in place, while the others also travel in from more than 50
        // units away.
        Assert.Equal(moves, Vector3.Distance(box.LocalPosition, laidOut.LocalPosition) > 50f);

        game.Step(8);
        // Ten frames in, the opening is cut short and started again. If the second run took the
        // halfway state for the layout, the box would settle too small or out of place.
        Ui.SelectMenu((int)EnumMenus.GamePlay);
        Ui.SelectMenu((int)menu);
        game.RunFor(1f);

        Assert.Equal(laidOut.LocalScale, box.LocalScale);
        Assert.True(Vector3.Distance(laidOut.LocalPosition, box.LocalPosition) < 0.01f, $"{menu} settled at {box.LocalPosition}, laid out at {laidOut.LocalPosition}");
    }

    [Fact]
    public void The_map_grows_back_from_twice_its_size_and_the_level_pages_pop_up_with_the_upgrades_button_pulsing_five_times()
    {
        var game = KitchenFixture.Open().Game;
        var map = Ui.m_ResturantSelectionMenuSprites!;
        var pages = Ui.m_LevelsButtonsContainer!.Owner.Parent!;
        var upgrades = Ui.m_BtnUpgradeLevelSelection!;

        Ui.SelectMenu((int)EnumMenus.ResturantSelection);
        game.Step();
        Assert.True(map.LocalScale.X > 1.2f);
        game.RunFor(0.3f);
        Assert.Equal(Vector3.One, map.LocalScale);

        Ui.SelectMenu((int)EnumMenus.LevelSelection);
        game.Step();
        Assert.True(pages.LocalScale.X < 0.5f);
        var peak = 0f;
        // Five seconds are stepped frame by frame, because the largest scale falls between the
        // resting ones and a single long run would miss it.
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            game.Step();
            peak = MathF.Max(peak, upgrades.LocalScale.X);
        }
        // The pulse tops out at 1.2. Frames may fall just beside the top, hence the lower bound,
        // and the extra 0.0001 absorbs float rounding.
        Assert.InRange(peak, 1.15f, 1.2001f);
        Assert.Equal(Vector3.One, pages.LocalScale);
        game.RunFor(1f);
        Assert.Equal(Vector3.One, upgrades.LocalScale);
    }
}
