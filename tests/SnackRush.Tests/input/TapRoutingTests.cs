/*
 * Checks which taps get through, depending on the selected menu, an open dialog, a running
 * tutorial step or a map drag. Most tests tap scene objects through the harness and take the click
 * sound as the sign of an accepted tap, while the last calls the input handler directly and reads
 * its result. The managers and the panning flag are reached through static members, so the fixture
 * is opened first and the flag is put back after use.
 */
using SnackRush.Input;
using SnackRush.Tests.Harness;
using SnackRush.Tutorial;
using SnackRush.UI;

namespace SnackRush.Tests.Input;

public class TapRoutingTests
{
    private readonly KitchenFixture _kitchen = KitchenFixture.Open();

    private SceneObject PattyTray => _kitchen.Kitchen.Owner.FindDescendant("Patty Tray")!;

    private SceneObject BunTray => _kitchen.Kitchen.Owner.FindDescendant("Bun Tray")!;

    private int Clicks => _kitchen.Game.SoundNames().Count(n => n == "GAMEPLAY_CLICK");

    /// <summary>
    /// The step goes into the level's list before it starts, because the tests later check that
    /// ending it empties that list. The closing assertion makes sure the tutorial menu really is
    /// selected before a test goes on.
    /// </summary>
    private void StartStep(SceneObject target)
    {
        var step = new TutorialObject { m_Type = enumInputTypes.RawFood, m_SpriteObj = target.GetComponent<SpriteRenderer>(), m_ObjectToClick = target };
        _kitchen.Level.m_tutorialObjects.Add(step);
        TutorialManager.Instance.StartTutorialSpriteObject(step);
        Assert.Equal(EnumMenus.Tutorial, _kitchen.Ui.m_SelectedMenu);
    }

    [Fact]
    public void During_a_tutorial_step_only_its_target_counts_and_then_acts_as_an_ordinary_tap()
    {
        StartStep(PattyTray);

        // In ordinary play this tap would put a bun on the dish. The empty dish, the missing click
        // and the unchanged menu show that it was swallowed.
        _kitchen.Game.Tap(BunTray);
        Assert.Empty(_kitchen.Dish(0).m_FoodItem.m_Ingredients);
        Assert.Equal(0, Clicks);
        Assert.Equal(EnumMenus.Tutorial, _kitchen.Ui.m_SelectedMenu);

        _kitchen.Game.Tap(PattyTray);
        Assert.Equal(EnumMenus.GamePlay, _kitchen.Ui.m_SelectedMenu);
        Assert.Equal(EnumCookerState.UNCOOKED, _kitchen.Cooker(0).m_CookerState);
        Assert.Equal(1, Clicks);
        Assert.Empty(_kitchen.Level.m_tutorialObjects);
    }

    [Fact]
    public void A_tap_on_the_target_while_a_dialog_is_open_ends_the_step_and_does_nothing_else()
    {
        StartStep(PattyTray);
        // Set after the step has started, so the dialog stands only in the way of the tap: the
        // step still ends, but no patty reaches the grill.
        _kitchen.Ui.m_SelectedDialogueBox = EnumDialogueBoxes.LevelTarget;

        _kitchen.Game.Tap(PattyTray);

        Assert.Empty(_kitchen.Level.m_tutorialObjects);
        Assert.Equal(EnumCookerState.NONE, _kitchen.Cooker(0).m_CookerState);
        Assert.Equal(0, Clicks);
        Assert.Equal(Vector3.One, PattyTray.LocalScale);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_map_button_answers_only_a_tap_that_is_not_the_end_of_a_drag(bool panning, bool feedback)
    {
        var button = _kitchen.Game.Scene.Create("Map Button");
        button.LocalPosition = new Vector3(0f, 5f, 0f);
        var renderer = button.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("drawn:test", new Vector2(1f, 1f));
        renderer.SortingOrder = 900;
        var click = button.AddComponent<ClickOnSprite>();
        click.m_EnumInputType = enumInputTypes.MenuRestaurantSelection;
        click.m_RestaurnatName = EnumRestaurantNames.DONUT;
        // Without the map menu selected, the case that is not panning would give no click either,
        // and the two rows could not be told apart.
        _kitchen.Ui.m_SelectedMenu = EnumMenus.ResturantSelection;
        MapSwipePan.isPanning = panning;
        try
        {
            _kitchen.Game.Tap(button);
        }
        finally
        {
            // The flag is static, so it must be cleared even when the tap throws, or later tests
            // would begin in the middle of a drag.
            MapSwipePan.isPanning = false;
        }

        Assert.Equal(feedback ? 1 : 0, Clicks);
    }

    [Theory]
    [InlineData(enumInputTypes.RawFood)]
    [InlineData(enumInputTypes.Toppings)]
    [InlineData(enumInputTypes.MenuRestaurantSelection)]
    public void Kitchen_taps_act_only_in_play_and_map_taps_only_on_the_map(enumInputTypes kind)
    {
        var input = InputManager.Instance;
        foreach (var menu in Enum.GetValues<EnumMenus>())
        {
            _kitchen.Ui.m_SelectedMenu = menu;
            var kitchenMenu = menu is EnumMenus.GamePlay or EnumMenus.Tutorial;
            // Raw food and toppings are expected to act in GamePlay and Tutorial, a map tap only
            // in ResturantSelection. So Toppings in Paused must return false.
            var expected = kind == enumInputTypes.MenuRestaurantSelection ? menu == EnumMenus.ResturantSelection : kitchenMenu;
            var acted = input.InputHandler(kind, EnumClickIds.BurgerRawPatty, EnumFoodItems.BURGER, kind == enumInputTypes.RawFood ? EnumIngredients.PATTY : EnumIngredients.BUN, EnumRestaurantNames.BURGER);
            Assert.True(expected == acted, $"{kind} in {menu}");
        }
        // Neither None nor a bare number cast to the enum may act or throw. Both calls run under
        // whichever menu the loop selected last.
        Assert.False(input.InputHandler(enumInputTypes.None, EnumClickIds.BurgerRawPatty, EnumFoodItems.BURGER, EnumIngredients.PATTY, EnumRestaurantNames.BURGER));
        Assert.False(input.InputHandler((enumInputTypes)77, EnumClickIds.BurgerRawPatty, EnumFoodItems.BURGER, EnumIngredients.PATTY, EnumRestaurantNames.BURGER));
    }
}
