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

    public SceneObject Map => Ui.m_ResturantSelectionMenuSprites!;

    public SceneObject Shop(int position) => Registry.m_Resturants[position].m_ImgRestaurantSelectionMenuBtn!;

    public SceneObject Shop(EnumRestaurantNames name) => Registry.m_Resturants.Single(r => r.m_ResturantName == name).m_ImgRestaurantSelectionMenuBtn!;

    /// <summary>A fresh run past the loading screen and the first tips, with the map up.</summary>
    public static SelectionFixture OpenMap(Action<MemoryStore>? saved = null, bool network = false)
    {
        var game = MenuFlow.AtMap(saved: saved, network: network);
        var fixture = new SelectionFixture(game);
        if (fixture.Ui.m_SelectedMenu == EnumMenus.Tips)
        {
            fixture.Ui.OnBtnBackClick();
        }
        game.Step();
        Assert.Equal(EnumMenus.ResturantSelection, fixture.Ui.m_SelectedMenu);
        return fixture;
    }

    /// <summary>Chooses an open restaurant on the map and waits until its level pages show every button's state.</summary>
    public SelectionFixture OpenLevels(EnumRestaurantNames restaurant = EnumRestaurantNames.BURGER)
    {
        Ui.SelectRestaurant((int)restaurant);
        Game.RunUntil(() => Ui.m_SelectedMenu == EnumMenus.LevelSelection, $"the {restaurant} kitchen to load");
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
