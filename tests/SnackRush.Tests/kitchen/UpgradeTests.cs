/*
 * Checks buying kitchen upgrades from the upgrade screen and restoring them from saved counts.
 * Rows gives the UI a hand-built screen, which OnUpgradeClick and SetUpgradeRestaurantDataInMenu
 * then work on, so it has to be called before either. The balance is the static
 * GlobalInfo.g_Diamonds, which each test that uses the screen sets for itself. The last test skips
 * the screen and goes from the store straight to the kitchen.
 */
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Kitchen;

public class UpgradeTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with a newly
    /// opened kitchen.
    /// </summary>
    private readonly KitchenFixture _kitchen = KitchenFixture.Open();

    private UIManager Ui => _kitchen.Ui;

    /// <summary>Upgrade-screen rows built the way the scene will: content, picture, price and a two-child notice.</summary>
    private List<UpgradeUI> Rows(int count)
    {
        var scene = _kitchen.Game.Scene;
        var rows = new List<UpgradeUI>();
        for (var i = 0; i < count; i++)
        {
            var content = scene.Create($"Row {i}");
            // The order of the notice's two children matters: child 0 is shown after a purchase,
            // child 1 when nothing is left to buy.
            var notice = scene.Create("Notice", content);
            scene.Create("Done", notice);
            scene.Create("Fully open", notice);
            rows.Add(new UpgradeUI
            {
                m_PackageContetnobj = content,
                ImgUpgradeItem = scene.Create("Picture", content).AddComponent<UiImage>(),
                Price = scene.Create("Price", content).AddComponent<TextLabel>(),
                MaximumUpgraded = notice,
            });
        }
        // A row and its offer share one index, so the tests use the same number for the click, the
        // offer and the row.
        Ui.m_UpgradeUiList = rows;
        Ui.m_TxtUpgradeBalance = scene.Create("Balance").AddComponent<TextLabel>();
        Ui.m_UpgradeInsufficientBalance = scene.Create("Not enough");
        return rows;
    }

    [Fact]
    public void Each_bought_grill_opens_the_next_locked_one_and_saves_the_count_until_the_group_is_full()
    {
        var rows = Rows(4);
        GlobalInfo.g_Diamonds = 1000;
        // Finds the grill offer by type, because its position serves as both the click argument
        // and the row index.
        var grillOffer = _kitchen.Kitchen.m_Upgrades.FindIndex(u => u.m_UpgradeType == enumInputTypes.Cookers);
        var price = _kitchen.Kitchen.m_Upgrades[grillOffer].Price;
        var clicksBefore = _kitchen.Game.SoundNames().Count(n => n == "BUTTON");

        Ui.OnUpgradeClick(grillOffer);
        Assert.Equal(EnumCookerState.NONE, _kitchen.Cooker(2).m_CookerState);
        // The saved value is the number of open grills, one more than the index of the last
        // opened: index 2 gives 3, and index 3 gives 4.
        Assert.Equal(3, _kitchen.Game.Store.Flushed["BurgerPattyCookerBURGER"].Int);
        Assert.Equal(1000 - price, GlobalInfo.g_Diamonds);
        Assert.True(rows[grillOffer].MaximumUpgraded!.GetChild(0).ActiveSelf);

        Ui.OnUpgradeClick(grillOffer);
        Assert.Equal(EnumCookerState.NONE, _kitchen.Cooker(3).m_CookerState);
        Assert.Equal(4, _kitchen.Game.Store.Flushed["BurgerPattyCookerBURGER"].Int);

        // All four grills are open now, so the third click charges nothing: the balance stays two
        // prices down and the notice changes from child 0 to child 1.
        Ui.OnUpgradeClick(grillOffer);
        Assert.Equal(1000 - (2 * price), GlobalInfo.g_Diamonds);
        Assert.False(rows[grillOffer].MaximumUpgraded!.GetChild(0).ActiveSelf);
        Assert.True(rows[grillOffer].MaximumUpgraded!.GetChild(1).ActiveSelf);
        // The refused third click still makes the button sound, hence three more and not two.
        Assert.Equal(clicksBefore + 3, _kitchen.Game.SoundNames().Count(n => n == "BUTTON"));
    }

    /// <summary>
    /// The first number is the distance from the exact price. At 0 the purchase leaves nothing, at
    /// 1 it leaves one diamond, and at -1 it is refused, so the balance stays at the price less
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void The_price_is_enough_and_a_diamond_less_is_not(int more, bool bought)
    {
        Rows(4);
        var offer = _kitchen.Kitchen.m_Upgrades[1];
        GlobalInfo.g_Diamonds = offer.Price + more;

        Ui.OnUpgradeClick(1);

        Assert.Equal(bought ? more : offer.Price + more, GlobalInfo.g_Diamonds);
        // Offer 1 opens dish 2, so that dish is still locked exactly when the purchase was
        // refused.
        Assert.Equal(!bought, _kitchen.Dish(2).m_Islocked);
        Assert.Equal(more < 0, Ui.m_UpgradeInsufficientBalance!.ActiveSelf);
    }

    [Fact]
    public void An_offer_beyond_the_list_only_says_fully_open_and_takes_nothing()
    {
        // Six rows are needed although there are fewer offers, because the fully open notice is
        // shown on row 5 itself.
        var rows = Rows(6);
        GlobalInfo.g_Diamonds = 500;

        Ui.OnUpgradeClick(5);

        Assert.Equal(500, GlobalInfo.g_Diamonds);
        Assert.True(rows[5].MaximumUpgraded!.GetChild(1).ActiveSelf);
    }

    [Fact]
    public void The_screen_fills_at_most_four_rows_and_hides_rows_without_an_offer()
    {
        var rows = Rows(6);
        var offers = _kitchen.Kitchen.m_Upgrades;
        // Pads the list to five offers, one more than the screen fills. Each addition is a copy
        // with its own price, such as 93 when three offers exist, so a row filled from the wrong
        // offer would show.
        while (offers.Count < 5)
        {
            var extra = offers[0].Copy();
            extra.Price = 90 + offers.Count;
            offers.Add(extra);
        }
        // Hidden beforehand, so the check below proves that filling the screen does not switch
        // this row on.
        rows[5].m_PackageContetnobj!.SetActive(false);
        GlobalInfo.g_Diamonds = 77;

        Ui.SetUpgradeRestaurantDataInMenu();
        Assert.Equal(offers[3].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), rows[3].Price!.Text);
        Assert.Same(offers[0].image, rows[0].ImgUpgradeItem!.Sprite);
        // The fifth offer exists, yet its row keeps an empty price, which shows the limit of four.
        Assert.Equal(string.Empty, rows[4].Price!.Text);
        Assert.False(rows[5].m_PackageContetnobj!.ActiveSelf);
        Assert.Equal("77", Ui.m_TxtUpgradeBalance!.Text);

        // With two offers left, the second call must hide rows 2 and 3, which the first call had
        // filled.
        offers.RemoveRange(2, offers.Count - 2);
        Ui.SetUpgradeRestaurantDataInMenu();
        Assert.True(rows[1].m_PackageContetnobj!.ActiveSelf);
        Assert.False(rows[2].m_PackageContetnobj!.ActiveSelf);
        Assert.False(rows[3].m_PackageContetnobj!.ActiveSelf);
    }

    [Fact]
    public void Saved_counts_open_the_first_objects_of_their_groups_and_groups_without_a_count_stay_as_built()
    {
        // A count of 3 opens the first three of four grills, and a count of 2 the first two of
        // three drink machines. No count is stored here for the dishes, so dishes 2 and 3 stay
        // locked.
        _kitchen.Game.Store.SetInt("BurgerPattyCookerBURGER", 3);
        _kitchen.Game.Store.SetInt("DrinksBURGER", 2);

        _kitchen.Kitchen.SettingKitchenUpgradesFromPlayerPrefsValues();

        Assert.Equal([EnumCookerState.NONE, EnumCookerState.NONE, EnumCookerState.NONE, EnumCookerState.LOCKED], _kitchen.Kitchen.m_Cookers.Select(c => c.m_CookerState));
        // An open machine may already be filling, so Filling is read as Idle and only open against
        // locked is compared.
        Assert.Equal([EnumDrinkMachineState.Idle, EnumDrinkMachineState.Idle, EnumDrinkMachineState.LOCKED], _kitchen.Kitchen.m_DrinkMachines.Select(m => m.m_MachineState == EnumDrinkMachineState.Filling ? EnumDrinkMachineState.Idle : m.m_MachineState));
        Assert.Equal([false, false, true, true, false, false], _kitchen.Kitchen.m_FoodContainersReady.Select(d => d.m_Islocked));
    }
}
