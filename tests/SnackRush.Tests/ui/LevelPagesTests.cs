/*
 * Checks the level pages of one restaurant: which buttons are open, marked or locked, how the
 * button strip glides between pages, and what taps and swipes do. A test stores an unlocked-level
 * count, opens the map and then the pages through SelectionFixture, and steps the game frame by
 * frame while reading UIManager's state. The strip is still gliding when the pages open, so tests
 * that need it at rest first run until m_IsLevelSelPageShift clears. Input is queued and takes
 * effect on a later step, so an action is followed by a step before its result is read.
 */
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.UI;

public class LevelPagesTests
{
    /// <summary>
    /// The inline data count on 30 levels in 5 pages of 6: the page of the newest level is (open -
    /// 1) / 6, so 6 gives page 0, 7 gives page 1 and 30 gives page 4. A change to either constant
    /// means new inline data.
    /// </summary>
    private const int AllLevels = UIManager.LevelPages * UIManager.LevelsPerPage;

    /// <summary>
    /// The count goes into the store before the map opens, because the pages take their state from
    /// what was saved by then.
    /// </summary>
    private static SelectionFixture BurgerPages(int storedOpen) =>
        SelectionFixture.OpenMap(store => store.SetInt("TotalLevelsUnlockedBURGER", storedOpen)).OpenLevels();

    /// <summary>
    /// A misspelt name gives null here, and the failure shows up only where the result is used.
    /// </summary>
    private static SceneObject Named(SelectionFixture pages, string name) => pages.Pages.FindDescendant(name)!;

    private static float ContainerX(SelectionFixture pages) => pages.Ui.m_LevelsButtonsContainer!.AnchoredPosition.X;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(30, 4)]
    public void The_pages_glide_to_the_newest_level_which_alone_is_marked_and_every_later_one_is_locked(int open, int page)
    {
        var pages = BurgerPages(open);
        pages.Game.RunUntil(() => !pages.Ui.m_IsLevelSelPageShift, "the glide to end");

        Assert.Equal(page, pages.Ui.m_SelectedLevelPage);
        // The glide ends within a unit of the page position and does not snap onto it, hence the
        // tolerance.
        Assert.InRange(ContainerX(pages), pages.Ui.m_PagesPosition[page] - 1f, pages.Ui.m_PagesPosition[page] + 1f);
        for (var n = 0; n < AllLevels; n++)
        {
            // Buttons count from 0 and levels from 1. With 7 open, button 6 carries the mark and
            // buttons 7 to 29 are locked.
            Assert.True(pages.IsMarkedNext(n) == (n == open - 1), $"level {n + 1} marked as next: {pages.IsMarkedNext(n)}");
            Assert.True(pages.IsLocked(n) == (n >= open), $"level {n + 1} locked: {pages.IsLocked(n)}");
        }
    }

    [Fact]
    public void The_buttons_change_one_per_frame_starting_a_frame_after_the_pages_open()
    {
        var pages = BurgerPages(30);
        // The field is written directly, so no menu switch runs and the pages stay as they are.
        pages.Ui.m_SelectedMenu = EnumMenus.ResturantSelection;
        for (var n = 0; n < AllLevels; n++)
        {
            // Child 2 of a button is its lock picture. With all 30 levels open, forcing the locks
            // on lets the test see the frame in which each button is refreshed.
            pages.LevelButton(n).GetChild(2).SetActive(true);
        }

        pages.Ui.SetLevelSelectionSlider();
        Assert.True(pages.IsLocked(0));
        pages.Game.Step();
        Assert.Equal((false, true), (pages.IsLocked(0), pages.IsLocked(1)));
        // One button is done already, so 28 more frames make 29 and reach index 28. The last
        // button, index 29, still shows the forced lock and needs the thirtieth frame.
        pages.Game.Step(AllLevels - 2);
        Assert.Equal((false, true), (pages.IsLocked(AllLevels - 2), pages.IsLocked(AllLevels - 1)));
        pages.Game.Step();
        Assert.False(pages.IsLocked(AllLevels - 1));
    }

    [Fact]
    public void Each_frame_the_glide_closes_its_share_of_the_way_and_stops_within_a_unit_without_snapping()
    {
        var pages = BurgerPages(1);
        pages.Game.RunUntil(() => !pages.Ui.m_IsLevelSelPageShift, "the glide to end");
        var target = pages.Ui.m_PagesPosition[1];
        var start = ContainerX(pages);

        pages.Ui.LevelPageLeftRight(1);
        pages.Game.Step();
        // A frame of 1/60 s covers 7.5 / 60 = 0.125 of the remaining gap, measured from where the
        // strip rested and not from the exact page position.
        Assert.Equal(start + ((target - start) * 7.5f / 60f), ContainerX(pages), 2);

        // A long frame closes the whole gap at once (the share is capped at 1).
        pages.Game.StepWith(0.25f);
        // Here the share would be 7.5 × 0.25 = 1.875. Without the cap the strip would overshoot
        // its page.
        Assert.Equal(target, ContainerX(pages), 3);

        pages.Ui.LevelPageLeftRight(1);
        var frames = pages.Game.RunUntil(() => !pages.Ui.m_IsLevelSelPageShift, "the glide to end");
        var left = MathF.Abs(ContainerX(pages) - pages.Ui.m_PagesPosition[2]);
        // The lower bound proves that the strip was not snapped onto the page position when the
        // glide ended.
        Assert.InRange(left, 0.001f, 1f);
        // Each frame leaves 0.875 of the gap, so falling below one unit in 50 to 60 frames fits a
        // page distance of roughly 800 to 3000 units. A changed page width or glide speed can move
        // this range.
        Assert.InRange(frames, 50, 60);
        pages.Game.Step(10);
        // The comparison is exact because the strip must not move at all once the flag has
        // cleared.
        Assert.Equal(left, MathF.Abs(ContainerX(pages) - pages.Ui.m_PagesPosition[2]));
    }

    [Fact]
    public void No_glide_happens_during_play()
    {
        var pages = BurgerPages(1);
        pages.Ui.m_SelectedLevelPage = 3;
        // Page and flag are set by hand so that a glide is due, and the switch to play then has to
        // hold it back.
        pages.Ui.m_IsLevelSelPageShift = true;
        pages.Ui.m_SelectedMenu = EnumMenus.GamePlay;
        var x = ContainerX(pages);

        pages.Game.Step(30);

        Assert.Equal(x, ContainerX(pages));
        // The flag stays set, so the glide is held and not counted as finished.
        Assert.True(pages.Ui.m_IsLevelSelPageShift);
    }

    [Theory]
    [InlineData(0, "Page Left Button", 0)]
    [InlineData(4, "Page Right Button", 4)]
    [InlineData(2, "Page Left Button", 1)]
    [InlineData(3, "Page Right Button", 4)]
    public void The_arrows_turn_the_page_and_at_the_ends_only_click_and_glide_back(int from, string arrow, int to)
    {
        var pages = BurgerPages(1);
        pages.Ui.m_SelectedLevelPage = from;
        // Half a second gives a share of 3.75, capped at 1, so a glide still running closes its
        // whole gap in this one frame.
        pages.Game.StepWith(0.5f);
        pages.Game.Step();
        var clicks = pages.Game.SoundNames().Count(n => n == "BUTTON");

        pages.Click(Named(pages, arrow));

        Assert.Equal(to, pages.Ui.m_SelectedLevelPage);
        Assert.Equal(clicks + 1, pages.Game.SoundNames().Count(n => n == "BUTTON"));
        // At either end the strip may already be on its page, so the restarted glide can be over
        // by now. Both a running glide and a strip within one unit are accepted.
        Assert.True(pages.Ui.m_IsLevelSelPageShift || MathF.Abs(ContainerX(pages) - pages.Ui.m_PagesPosition[to]) < 1f);
    }

    [Fact]
    public void Arrows_with_no_direction_change_nothing_but_restart_the_glide()
    {
        var pages = BurgerPages(8);
        pages.Game.RunUntil(() => !pages.Ui.m_IsLevelSelPageShift, "the glide to end");

        pages.Ui.LevelPageLeftRight(0);

        // Eight open levels put the newest on page 1, since (8 - 1) / 6 = 1, and a direction of 0
        // leaves it there.
        Assert.Equal((1, true), (pages.Ui.m_SelectedLevelPage, pages.Ui.m_IsLevelSelPageShift));
    }

    [Fact]
    public void An_open_level_starts_play_and_asks_for_its_goal_while_a_locked_one_does_nothing()
    {
        var pages = BurgerPages(2);
        pages.Game.RunUntil(() => !pages.Ui.m_IsLevelSelPageShift, "the glide to end");
        var kitchen = pages.Registry.m_selectedRestaurant!;
        var sounds = pages.Game.SoundNames().Count;

        // Button names count from 1, so with two levels open this is the first locked one. The tap
        // must leave menu, level and sound count untouched.
        pages.Click(Named(pages, "Level Button 3"));
        Assert.Equal(EnumMenus.LevelSelection, pages.Ui.m_SelectedMenu);
        Assert.Null(kitchen.m_SelectedLevel);
        Assert.Equal(sounds, pages.Game.SoundNames().Count);

        pages.Click(Named(pages, "Level Button 2"));
        Assert.Equal(EnumMenus.GamePlay, pages.Ui.m_SelectedMenu);
        Assert.Same(kitchen.m_Levels[1], kitchen.m_SelectedLevel);
        Assert.Contains("BUTTON", pages.Game.SoundNames().Skip(sounds));
        // The goal dialog is only scheduled at this point, so the pending call is checked and not
        // an open dialog.
        Assert.True(pages.Ui.IsCallPending("ShowLevelTargetDlg"));
    }

    [Fact]
    public void A_level_tapped_while_its_kitchens_pictures_are_made_waits_marked_on_its_button_then_starts()
    {
        var pages = BurgerPages(3);
        pages.Game.RunUntil(() => !pages.Ui.m_IsLevelSelPageShift, "the glide to end");
        var kitchen = pages.Registry.m_selectedRestaurant!;
        var mark = pages.Ui.m_LevelBusyMark!;
        var sounds = pages.Game.SoundNames().Count;
        pages.Game.Engine.PicturesPending = true;

        pages.Click(Named(pages, "Level Button 1"));
        // The second tap replaces the first while the pictures are pending: both click, but the
        // mark moves to the button of level 2 and that level alone starts later.
        pages.Click(Named(pages, "Level Button 2"));
        pages.Game.Step(30);

        Assert.Equal(EnumMenus.LevelSelection, pages.Ui.m_SelectedMenu);
        Assert.Null(kitchen.m_SelectedLevel);
        Assert.True(mark.ActiveInHierarchy);
        Assert.Same(pages.LevelButton(1), mark.Parent);
        Assert.Equal(2, pages.Game.SoundNames().Skip(sounds).Count(s => s == "BUTTON"));

        pages.Game.Engine.PicturesPending = false;
        pages.Game.Step();

        Assert.Equal(EnumMenus.GamePlay, pages.Ui.m_SelectedMenu);
        Assert.Same(kitchen.m_Levels[1], kitchen.m_SelectedLevel);
        Assert.False(mark.ActiveSelf);
        Assert.True(pages.Ui.IsCallPending("ShowLevelTargetDlg"));
    }

    [Fact]
    public void Leaving_the_level_pages_while_a_level_waits_for_its_pictures_drops_it()
    {
        var pages = BurgerPages(3);
        pages.Game.RunUntil(() => !pages.Ui.m_IsLevelSelPageShift, "the glide to end");
        pages.Game.Engine.PicturesPending = true;
        pages.Click(Named(pages, "Level Button 1"));

        pages.Ui.SelectMenu((int)EnumMenus.ResturantSelection);
        pages.Game.Engine.PicturesPending = false;
        // The pictures are ready during these frames, so a level that was still waiting would
        // start play here.
        pages.Game.Step(5);

        Assert.Equal(EnumMenus.ResturantSelection, pages.Ui.m_SelectedMenu);
        Assert.False(pages.Ui.m_LevelBusyMark!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(-4, 1, 0)]
    [InlineData(31, 30, 4)]
    [InlineData(500, 30, 4)]
    public void A_stored_level_count_out_of_range_shows_the_nearest_one_keeps_the_stored_value_and_is_logged_once(int stored, int shown, int page)
    {
        var pages = BurgerPages(stored);
        // A second pass over the same bad count, so that the single log line checked below proves
        // it is not reported again.
        pages.Ui.SetLevelSelectionSlider();
        // Buttons are refreshed one per frame, so all 30 need 30 frames, with one to spare.
        pages.Game.Step(AllLevels + 1);

        Assert.Equal(page, pages.Ui.m_SelectedLevelPage);
        Assert.True(pages.IsMarkedNext(shown - 1));
        // With all 30 levels shown as open there is no later button that could be locked.
        if (shown < AllLevels)
        {
            Assert.True(pages.IsLocked(shown));
        }
        Assert.Equal(stored, pages.Game.Store.Values["TotalLevelsUnlockedBURGER"].Int);
        Assert.Equal(stored, pages.Registry.m_selectedRestaurantInfo.m_LevelsUnlocked);
        Assert.Single(pages.Game.Log, line => line.Contains("BURGER", StringComparison.Ordinal));

        // Play goes by the corrected count as well: a stored 0 is shown as 1, so level index 0
        // must start.
        pages.Ui.SelectLevel(shown - 1);
        Assert.Equal(EnumMenus.GamePlay, pages.Ui.m_SelectedMenu);
    }

    [Theory]
    [InlineData(12, 0f, -320f, 2)]
    [InlineData(12, 0f, 320f, 0)]
    [InlineData(12, 0f, -80f, 1)]
    // The last pages, swiped from either side of the screen: the buttons' strip lies far off to the side there.
    [InlineData(30, -460f, 700f, 3)]
    [InlineData(30, 460f, -700f, 4)]
    [InlineData(24, 400f, -700f, 4)]
    public void A_swipe_across_the_pages_turns_them_the_way_it_went_once_it_is_long_enough(int storedOpen, float canvasX, float canvasDistance, int page)
    {
        var pages = BurgerPages(storedOpen);
        pages.Game.RunUntil(() => !pages.Ui.m_IsLevelSelPageShift, "the glide to end");
        var canvas = pages.Game.Scene.FindFirst<UiCanvas>()!;
        // Along the gap between the two rows of buttons, so no button takes the press.
        var from = canvas.CanvasToScreen(new Vector2(canvasX, -44f));
        var to = canvas.CanvasToScreen(new Vector2(canvasX + canvasDistance, -44f));
        var input = pages.Game.Engine.Input;

        input.QueuePointerDown(from);
        pages.Game.Step();
        // While a touch is followed, this field holds the screen x where it was pressed; it is
        // back at 0 after the release.
        Assert.Equal(from.X, pages.Ui.SwipeDeltaPosX);
        input.QueuePointerMove(to);
        pages.Game.Step();
        input.QueuePointerUp(to);
        pages.Game.Step();

        // Twelve open levels start on page 1. A distance of -320 turns to page 2 and 320 to page
        // 0, while -80 is too short. On page 4, the last, a leftward swipe changes nothing.
        Assert.Equal(page, pages.Ui.m_SelectedLevelPage);
        Assert.Equal(0f, pages.Ui.SwipeDeltaPosX);
    }

    [Fact]
    public void A_touch_that_begins_while_the_pages_glide_is_not_followed()
    {
        var pages = BurgerPages(12);
        Assert.True(pages.Ui.m_IsLevelSelPageShift);
        var canvas = pages.Game.Scene.FindFirst<UiCanvas>()!;

        // This drag covers 600 canvas units, well beyond the 320 that turn a page at rest, so only
        // the running glide explains why page 1 stays.
        pages.Game.Drag(canvas.CanvasToScreen(new Vector2(300f, -70f)), canvas.CanvasToScreen(new Vector2(-300f, -70f)), frames: 3);

        Assert.Equal(1, pages.Ui.m_SelectedLevelPage);
    }
}
