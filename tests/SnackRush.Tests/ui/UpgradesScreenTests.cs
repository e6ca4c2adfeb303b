/*
 * Drives the upgrades screen headless through a scripted game and checks what the player sees
 * against what is saved. Most tests start from a helper that seeds a diamond balance, opens the
 * burger's level pages and taps through to the screen; the one about pending pictures does its own
 * tapping, because it must hold the pictures back first. The tests then read labels and objects by
 * scene name, the balance from GlobalInfo and the saved values from the game's store. The purchase
 * test goes furthest: it follows one bought grill into a level, and then through a scene reload
 * into a new kitchen.
 */
using SnackRush.Content.Screens;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.UI;

public class UpgradesScreenTests
{
    /// <summary>
    /// Store key of the saved grill count. It is absent until a grill is bought, which the test of
    /// a refused purchase relies on.
    /// </summary>
    private const string GrillKey = "BurgerPattyCookerBURGER";

    /// <summary>The burger's upgrades screen, reached from its level pages by the upgrades button.</summary>
    private static (SelectionFixture screen, SceneObject panel) BurgerUpgrades(int diamonds)
    {
        // The balance goes into the store through the callback given to OpenMap, so it is part of
        // the set-up and not a change made while the screen is open.
        var screen = SelectionFixture.OpenMap(store => store.SetInt("Diamonds", diamonds)).OpenLevels();
        screen.Click(screen.Pages.FindDescendant("Upgrades Button")!);
        screen.Game.RunFor(0.5f);
        Assert.Equal(EnumMenus.Upgrades, screen.Ui.m_SelectedMenu);
        return (screen, screen.Ui.m_UpgradesMenu!);
    }

    /// <summary>
    /// Counts the burger patty cookers in any state but LOCKED, so a grill that is cooking or idle
    /// counts alike.
    /// </summary>
    private static int OpenGrills(Restaurant kitchen) =>
        kitchen.m_Cookers.Count(c => c.m_UpgradeID == EnumUpgradeID.BurgerPattyCooker && c.m_CookerState != EnumCookerState.LOCKED);

    private static string Text(SceneObject panel, string name) => panel.FindDescendant(name)!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// Zero-based index into m_Upgrades, or -1 if the kitchen has no such offer. Scene objects are
    /// numbered from one, so callers add 1: the offer at index 0 is bought with "Buy Upgrade 1".
    /// </summary>
    private static int GrillOffer(Restaurant kitchen) => kitchen.m_Upgrades.FindIndex(u => u.UpgradeID == EnumUpgradeID.BurgerPattyCooker);

    [Fact]
    public void The_upgrades_button_tapped_while_the_kitchens_pictures_are_made_opens_the_screen_once_they_are_in()
    {
        var screen = SelectionFixture.OpenMap().OpenLevels();
        screen.Game.Engine.PicturesPending = true;

        screen.Click(screen.Pages.FindDescendant("Upgrades Button")!);
        // Twenty steps with the pictures still pending must leave the level pages selected, with
        // no busy mark showing.
        screen.Game.Step(20);
        Assert.Equal(EnumMenus.LevelSelection, screen.Ui.m_SelectedMenu);
        Assert.False(screen.Ui.m_LevelBusyMark!.ActiveSelf);

        screen.Game.Engine.PicturesPending = false;
        // One step is enough once the pictures are in, and there is no second click: the first tap
        // has to be remembered.
        screen.Game.Step();
        Assert.Equal(EnumMenus.Upgrades, screen.Ui.m_SelectedMenu);
    }

    [Fact]
    public void Each_offer_fills_a_row_with_its_picture_name_open_count_and_price_beside_the_balance()
    {
        var (screen, panel) = BurgerUpgrades(75);
        var offers = screen.Registry.m_selectedRestaurant!.m_Upgrades;

        Assert.Equal("75", Text(panel, "Upgrades Balance"));
        // Runs over every row and not just the offers, so that rows past the last offer are
        // checked to be hidden.
        for (var i = 0; i < UpgradesScreen.Rows; i++)
        {
            var row = screen.Ui.m_UpgradeUiList[i];
            Assert.Equal(i < offers.Count, row.m_PackageContetnobj!.ActiveSelf);
            if (i >= offers.Count)
            {
                continue;
            }

            Assert.Same(offers[i].image, row.ImgUpgradeItem!.Sprite);
            Assert.Equal(offers[i].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), row.Price!.Text);
            Assert.Equal(UpgradeTitles.Of(offers[i]), row.TxtTitle!.Text);
            Assert.Matches("^[0-9] of [0-9] in your kitchen$", row.TxtOpenCount!.Text);
        }
        Assert.Equal("2 of 4 in your kitchen", Text(panel, $"Upgrade Count {GrillOffer(screen.Registry.m_selectedRestaurant) + 1}"));
    }

    [Fact]
    public void Buying_with_enough_diamonds_saves_the_count_and_balance_and_the_grill_is_there_in_the_next_level()
    {
        var (screen, panel) = BurgerUpgrades(100);
        var kitchen = screen.Registry.m_selectedRestaurant!;
        var offer = GrillOffer(kitchen);
        var price = kitchen.m_Upgrades[offer].Price;

        screen.Click(panel.FindDescendant($"Buy Upgrade {offer + 1}")!);

        Assert.Equal(100 - price, GlobalInfo.g_Diamonds);
        Assert.Equal(100 - price, screen.Game.Store.Flushed["Diamonds"].Int);
        // A kitchen with nothing saved starts with 2 open grills, so one purchase must save 3: the
        // total, not the number bought.
        Assert.Equal(3, screen.Game.Store.Flushed[GrillKey].Int);
        Assert.Equal((100 - price).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(panel, "Upgrades Balance"));
        Assert.Equal("3 of 4 in your kitchen", Text(panel, $"Upgrade Count {offer + 1}"));
        Assert.True(panel.FindDescendant("Upgrade Bought")!.ActiveInHierarchy);
        Assert.False(screen.Ui.m_UpgradeInsufficientBalance!.ActiveSelf);

        // Back on the level pages the kitchen takes the saved counts again, and the level starts with the grill.
        screen.Click(panel.FindDescendant("Upgrades Back Button")!);
        Assert.Equal(EnumMenus.LevelSelection, screen.Ui.m_SelectedMenu);
        screen.Game.RunFor(1f);
        screen.Click(screen.Pages.FindDescendant("Level Button 1")!);
        Assert.Equal(EnumMenus.GamePlay, screen.Ui.m_SelectedMenu);
        Assert.Equal(3, OpenGrills(kitchen));

        // The next level is played on a fresh copy of the kitchen, after the scene reloads.
        screen.Ui.BtnHomeClick();
        // Going home reloads the scene, so from here the test asks the static Instance properties
        // for the managers instead of using the ones held by the fixture.
        screen.Game.RunUntil(() => UIManager.Instance.m_SelectedMenu == EnumMenus.ResturantSelection, "the map after going home");
        UIManager.Instance.SelectRestaurant((int)EnumRestaurantNames.BURGER);
        screen.Game.RunUntil(() => UIManager.Instance.m_SelectedMenu == EnumMenus.LevelSelection, "the burger pages");
        var next = ResturantManager.Instance.m_selectedRestaurant!;
        // Guards the last check: if the old kitchen were handed back, its 3 open grills would
        // prove nothing about loading the saved count.
        Assert.NotSame(kitchen, next);
        Assert.Equal(3, OpenGrills(next));
    }

    [Fact]
    public void Without_enough_diamonds_nothing_is_bought_and_the_notice_pops()
    {
        var (screen, panel) = BurgerUpgrades(5);
        var offer = GrillOffer(screen.Registry.m_selectedRestaurant!);

        screen.Click(panel.FindDescendant($"Buy Upgrade {offer + 1}")!);
        screen.Game.RunFor(0.4f);

        var notice = screen.Ui.m_UpgradeInsufficientBalance!;
        Assert.True(notice.ActiveInHierarchy);
        // Caught mid-pop, 0.4 s after the click, when the notice must be more than 1.2 times its
        // size. After 1.5 s more it must be back at exactly one.
        Assert.True(notice.LocalScale.X > 1.2f, $"the notice is at scale {notice.LocalScale.X}");
        Assert.Equal(5, GlobalInfo.g_Diamonds);
        Assert.False(screen.Game.Store.Values.ContainsKey(GrillKey));
        Assert.Equal("2 of 4 in your kitchen", Text(panel, $"Upgrade Count {offer + 1}"));
        screen.Game.RunFor(1.5f);
        Assert.Equal(Vector3.One, notice.LocalScale);
    }
}
