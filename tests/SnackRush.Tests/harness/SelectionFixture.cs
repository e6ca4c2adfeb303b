using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Tests.Harness;

/// <summary>The real game opened on the restaurant map, from a saved state of the test's choosing.</summary>
public sealed class SelectionFixture
{
    private SelectionFixture(GameHarness game) => Game = game;

    public GameHarness Game { get; }

    public UIManager Ui => UIManager.Instance;

    public ResturantManager Registry => ResturantManager.Instance;

    public SceneObject Map => Ui.m_RestaurantMapHolder!;

    public SceneObject Shop(int position) => Registry.m_Resturants[position].m_ImgRestaurantSelectionMenuBtn!;

    public SceneObject Shop(EnumRestaurantNames name) => Registry.m_Resturants.Single(r => r.m_ResturantName == name).m_ImgRestaurantSelectionMenuBtn!;

    public static SelectionFixture OpenMap(Action<MemoryStore>? saved = null)
    {
        var game = GameHarness.StartGame(saved: saved);
        var preview = game.Scene.FindFirst<Content.KitchenPreview>()!;
        preview.StopAllRoutines();
        preview.Enabled = false;
        game.Step(4);
        var fixture = new SelectionFixture(game);
        fixture.Ui.m_SelectedMenu = EnumMenus.ResturantSelection;
        fixture.Map.SetActive(true);
        fixture.Ui.SetRestaurantsLockStatus();
        game.Step();
        return fixture;
    }

    /// <summary>Opens a restaurant's level pages with its kitchen loaded, and waits until every button shows its state.</summary>
    public SelectionFixture OpenLevels(EnumRestaurantNames restaurant = EnumRestaurantNames.BURGER)
    {
        var registry = Registry;
        registry.m_selectedRestaurantInfo = registry.m_Resturants.Single(r => r.m_ResturantName == restaurant);
        var load = Game.Engine.Resources.LoadAsync(restaurant.ToString());
        Game.RunUntil(() => load.IsDone, $"the {restaurant} kitchen to load");
        var copy = Game.Scene.Instantiate(load.Result!, registry.m_restaurantsParent);
        registry.m_selectedRestaurant = copy.GetComponent<SnackRush.Kitchen.Restaurant>();
        Ui.m_SelectedMenu = EnumMenus.LevelSelection;
        Pages.SetActive(true);
        Ui.SetLevelSelectionSlider();
        Game.Step(UIManager.LevelPages * UIManager.LevelsPerPage);
        return this;
    }

    public SceneObject Pages => Ui.m_LevelsButtonsContainer!.Owner.Parent!.Parent!;

    /// <summary>Level button at a 0-based position over all pages.</summary>
    public SceneObject LevelButton(int position) =>
        Ui.m_LevelsButtonsContainer!.Owner.GetChild(position / UIManager.LevelsPerPage).GetChild(position % UIManager.LevelsPerPage);

    public bool IsMarkedNext(int position) => LevelButton(position).GetChild(0).ActiveSelf;

    public bool IsLocked(int position) => LevelButton(position).GetChild(2).ActiveSelf;

    /// <summary>Clicks a UI button through the pointer, as a player would.</summary>
    public void Click(SceneObject button)
    {
        var canvas = Game.Scene.FindFirst<UiCanvas>()!;
        var point = canvas.CanvasToScreen(new Vector2(button.Position.X, button.Position.Y));
        Game.Engine.Input.QueuePointerDown(point);
        Game.Engine.Input.QueuePointerUp(point);
        Game.Step();
    }
}
