/*
 * Checks what winning, retrying or leaving a level does to the diamonds, the open levels and
 * restaurants, the saved values and the next screen. WinLevel sets up the progress and earnings
 * and then selects the LevelComplete menu, which does the banking and unlocking, so the tests only
 * read the result or press Next. GlobalInfo.g_SelectedRestuarentID carries the restaurant to
 * reopen across a scene reload and is back at NONE once the reload has dealt with it. Ui looks up
 * UIManager.Instance on each use, so it follows the manager that is current after a reload.
 */
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.UI;

public class LevelCompleteTests
{
    private static UIManager Ui => UIManager.Instance;

    private static KitchenFixture WinLevel(int levelNo, int openBefore, int earned)
    {
        var fixture = KitchenFixture.Open(level => level.m_LevelNo = levelNo);
        // The open count, the earnings and the balance must all be in place before SelectMenu,
        // because the win is settled during that call.
        ResturantManager.Instance.m_selectedRestaurantInfo.m_LevelsUnlocked = openBefore;
        fixture.Levels.m_DiamondsEarned = earned;
        GlobalInfo.g_Diamonds = 40;
        Ui.SelectMenu((int)EnumMenus.LevelComplete);
        return fixture;
    }

    /// <summary>
    /// Winning level 6 with 6 open opens 7. Winning level 3 with 8 open is a replay and leaves 8,
    /// and level 30 has no level after it, so the count stays at 30.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(6, 6, 7)]
    [InlineData(29, 29, 30)]
    [InlineData(3, 8, 8)]
    [InlineData(30, 30, 30)]
    public void A_won_level_banks_its_diamonds_and_opens_the_next_level_only_when_it_was_the_newest(int levelNo, int openBefore, int openAfter)
    {
        var fixture = WinLevel(levelNo, openBefore, earned: 7);
        var saved = fixture.Game.Store.Flushed;

        // The starting balance of 40 plus the 7 earned.
        Assert.Equal(47, GlobalInfo.g_Diamonds);
        Assert.Equal(47, saved["Diamonds"].Int);
        Assert.Equal("7", Ui.m_TxtDiamondEarnedLevelComplete!.Text);
        Assert.True(Ui.m_LevelCompleteMenu!.ActiveSelf);
        Assert.Equal(openAfter, ResturantManager.Instance.m_selectedRestaurantInfo.m_LevelsUnlocked);
        // The count is saved only when it changed, so a replay or the last level leaves no such
        // key.
        Assert.Equal(openAfter != openBefore, saved.ContainsKey("TotalLevelsUnlockedBURGER"));
        Assert.Contains("LEVEL_COMPLETE", fixture.Game.SoundNames());
        Assert.Null(fixture.Game.Engine.Scene.FindFirst<SnackRush.Audio.SoundsManager>()!.m_MusicSource!.Clip);
    }

    [Fact]
    public void Winning_the_thirtieth_level_opens_the_next_restaurant_and_next_goes_to_it_with_the_announcement()
    {
        var fixture = WinLevel(30, 30, earned: 3);
        var registry = ResturantManager.Instance;
        var saved = fixture.Game.Store.Flushed;
        // An m_Islocked of 0 means open, and the same 0 is saved under the restaurant's own name.
        Assert.Equal(0, registry.m_Resturants[1].m_Islocked);
        Assert.Equal(0, saved["DONUT"].Int);
        Assert.Equal(1, GlobalInfo.g_NewKitchenUnlocked);
        Assert.Equal(1, saved["NewKitchenUnlocked"].Int);

        Ui.LevelCompleteNextBtn();
        fixture.Game.Step(2);
        Assert.Equal(EnumRestaurantNames.DONUT, GlobalInfo.g_SelectedRestuarentID);
        fixture.Game.RunUntil(() => Ui.m_SelectedMenu == EnumMenus.LevelSelection, "the donut shop's level pages after the reload");

        Assert.Equal(EnumRestaurantNames.DONUT, ResturantManager.Instance.m_selectedRestaurant!.m_ResturantName);
        Assert.True(Ui.m_PnlDialoguesBoxesItemRecieved!.ActiveSelf);
        Assert.Equal("Unlocked", Ui.m_TxtRecievedItem!.Text);
        // Assert.Single also proves that no other item picture is showing beside the restaurant's.
        var picture = Assert.Single(Ui.m_RecivedItemsList, item => item.Item!.ActiveSelf).Item!.GetComponent<UiImage>()!.Sprite;
        Assert.Same(ResturantManager.Instance.m_Resturants[1].m_ImgRestaurantLevelPage!.GetComponent<UiImage>()!.Sprite, picture);
        // The pending announcement is cleared to -1 both in memory and in the store, so that it is
        // given once.
        Assert.Equal(-1, GlobalInfo.g_NewKitchenUnlocked);
        Assert.Equal(-1, fixture.Game.Store.Flushed["NewKitchenUnlocked"].Int);
        Assert.Equal(EnumRestaurantNames.NONE, GlobalInfo.g_SelectedRestuarentID);
    }

    [Fact]
    public void Next_without_an_unlock_reopens_the_same_restaurant()
    {
        var fixture = WinLevel(2, 2, earned: 1);

        Ui.LevelCompleteNextBtn();
        // The press itself chooses nothing; the restaurant to reopen is set within the next two
        // frames, when loading has begun.
        Assert.Equal(EnumRestaurantNames.NONE, GlobalInfo.g_SelectedRestuarentID);
        fixture.Game.Step(2);

        Assert.Equal(EnumRestaurantNames.BURGER, GlobalInfo.g_SelectedRestuarentID);
        Assert.Equal(EnumMenus.Loading, Ui.m_SelectedMenu);
    }

    [Fact]
    public void Retry_reloads_to_the_same_restaurants_level_pages_not_the_level()
    {
        var fixture = KitchenFixture.Open();
        var sounds = fixture.Game.Audio.Played.Count;

        Ui.OnBtnRetry();
        // The retry button adds no sound at the moment it is pressed.
        Assert.Equal(sounds, fixture.Game.Audio.Played.Count);
        fixture.Game.Step();
        Assert.Equal(EnumMenus.Loading, Ui.m_SelectedMenu);
        fixture.Game.RunUntil(() => Ui.m_SelectedMenu == EnumMenus.LevelSelection, "the level pages after the reload");

        Assert.Equal(EnumRestaurantNames.BURGER, ResturantManager.Instance.m_selectedRestaurant!.m_ResturantName);
        Assert.Equal(EnumRestaurantNames.NONE, GlobalInfo.g_SelectedRestuarentID);
        Assert.False(Ui.m_PnlDialoguesBoxesItemRecieved!.ActiveSelf);
    }

    [Fact]
    public void A_reload_asked_to_reopen_a_locked_restaurant_shows_the_map_and_loads_nothing()
    {
        var fixture = KitchenFixture.Open();
        // Planted by hand as a request for the reload to find, naming a restaurant that is still
        // locked.
        GlobalInfo.g_SelectedRestuarentID = EnumRestaurantNames.STEAK;

        Ui.BtnHomeClick();
        fixture.Game.Step();
        fixture.Game.RunUntil(() => Ui.m_SelectedMenu != EnumMenus.Loading, "the map after the reload");
        // Ten more frames give a load started by mistake time to show itself.
        fixture.Game.Step(10);

        Assert.Equal(EnumMenus.ResturantSelection, Ui.m_SelectedMenu);
        Assert.True(Ui.m_ResturantSelectionMenu!.ActiveSelf);
        Assert.Null(ResturantManager.Instance.m_selectedRestaurant);
        // The request is dropped even though it was refused, so it cannot linger into a later
        // reload.
        Assert.Equal(EnumRestaurantNames.NONE, GlobalInfo.g_SelectedRestuarentID);
    }

    /// <summary>
    /// A stored 45 plays as 30, so winning level 30 opens the next restaurant and 45 stays stored.
    /// A stored 0 or -3 plays as 1, so winning level 1 opens level 2.
    /// </summary>
    [Theory]
    [InlineData(45, 30, true)]
    [InlineData(31, 30, true)]
    [InlineData(0, 1, false)]
    [InlineData(-3, 1, false)]
    public void A_stored_count_of_open_levels_out_of_range_plays_as_the_nearest_and_is_kept_as_stored(int stored, int playedLevel, bool opensRestaurant)
    {
        var fixture = WinLevel(playedLevel, stored, earned: 0);
        var info = ResturantManager.Instance.m_selectedRestaurantInfo;

        Assert.Equal(opensRestaurant, GlobalInfo.g_NewKitchenUnlocked == 1);
        Assert.Equal(opensRestaurant ? stored : 2, info.m_LevelsUnlocked);
        // The odd count is reported in one log line; settling the win again and reloading below
        // must not add a second.
        Assert.Single(fixture.Game.Log, line => line.Contains("BURGER", StringComparison.Ordinal));

        Ui.SelectMenu((int)EnumMenus.LevelComplete);
        Ui.LevelCompleteNextBtn();
        fixture.Game.Step(2);
        Assert.Single(fixture.Game.Log, line => line.Contains("BURGER", StringComparison.Ordinal));
        Assert.NotEqual(EnumRestaurantNames.NONE, GlobalInfo.g_SelectedRestuarentID);
    }
}
