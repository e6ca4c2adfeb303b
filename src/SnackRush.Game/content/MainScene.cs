/*
 * Assembles the playing scene from code, in one pass through Build, and holds the list of kitchen
 * templates. Build makes the camera, then one Managers object that carries the manager components,
 * then the canvas and its panels, and last the map and level pictures. That last step reads the
 * restaurant registry and the level selection menu, so BuildRegistry and BuildScreens must both
 * have run before it. RegisterKitchens is not part of Build and needs a call of its own.
 */
using SnackRush.Audio;
using SnackRush.Content.Kitchens;
using SnackRush.Content.Screens;
using SnackRush.Content.Tutorials;
using SnackRush.Customers;
using SnackRush.Input;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.Tutorial;
using SnackRush.UI;

namespace SnackRush.Content;

/// <summary>Builds the game's one scene: the camera, the managers and the restaurant registry.</summary>
public static class MainScene
{
    /// <summary>Map order, which is also the order restaurants open in; the burger kitchen is open from the start.</summary>
    public static readonly EnumRestaurantNames[] MapOrder =
    [
        EnumRestaurantNames.BURGER,
        EnumRestaurantNames.DONUT,
        EnumRestaurantNames.STEAK,
        EnumRestaurantNames.ICECREAM,
        EnumRestaurantNames.CUPCAKE,
        EnumRestaurantNames.HOTDOG,
        EnumRestaurantNames.PANCAKE,
        EnumRestaurantNames.SANDWICH,
    ];

    public static readonly Rgba CookingTimerColor = Rgba.Hex(0x58C23A);
    /// <summary>
    /// Colours both the burning and the melting timer in BuildRegistry, so a change here shows on
    /// both.
    /// </summary>
    public static readonly Rgba BurningTimerColor = Rgba.Hex(0xE8452C);

    /// <summary>
    /// Meant for a fresh scene: it has no check for an earlier build, so a second call on the same
    /// scene would create the camera and managers again.
    /// </summary>
    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        var camera2D = camera.AddComponent<Camera2D>();
        camera2D.OrthographicSize = 6.5f;

        var managers = scene.Create("Managers");
        managers.AddComponent<PlayOptions>();
        var ui = managers.AddComponent<UIManager>();
        // The camera component is handed over here, which is why the camera object is made before
        // the managers.
        managers.AddComponent<CameraManager>().m_MainCamera = camera2D;
        BuildRegistry(scene, managers);
        BuildAudio(scene, managers);
        managers.AddComponent<PlayerPrefsManager>();
        managers.AddComponent<LevelsManager>();
        managers.AddComponent<InputManager>();
        managers.AddComponent<TapRefusal>().m_RefusedClip = GameAudio.Refused;
        TutorialScene.Build(scene, managers.AddComponent<TutorialManager>());
        managers.AddComponent<RelaxedKitchen>();
        managers.AddComponent<KeyboardSounds>().m_FocusClip = GameAudio.FocusMoved;
        CustomerPool.Build(scene, managers.AddComponent<CustomersManager>());
        AdsManagerObject.Build(scene);

        // The addresses are set before the panels are built, so a panel that reads them while
        // being built already finds them.
        ui.m_StorePageUrl = OutsideLinks.StorePage;
        ui.m_MakerPageUrl = OutsideLinks.MakerPage;
        ui.m_PrivacyPolicyUrl = OutsideLinks.PrivacyPolicy;
        BuildScreens(Widgets.BuildCanvas(scene), ui);
        // Must stay after BuildRegistry, which adds the ResturantManager fetched here, and after
        // BuildScreens, which fills m_LevelSelectionMenu; the null-forgiving marks rest on that
        // order.
        BuildSelectionScreens(scene, ui, managers.GetComponent<ResturantManager>()!);
    }

    /// <summary>Every panel on the canvas, drawn in this order: the in-level panel lowest, the loading screen on top.</summary>
    private static void BuildScreens(SceneObject canvas, UIManager ui)
    {
        GamePlayPanel.Build(canvas, ui);
        TutorialScene.BuildCaption(canvas);
        MainMenuPanel.Build(canvas, ui);
        // The builder returns the menu and also hands back its upgrade button through the out
        // argument, so both UIManager fields are filled by this one call.
        ui.m_LevelSelectionMenu = LevelSelectionScreen.Build(canvas, ui, out ui.m_BtnUpgradeLevelSelection);
        ui.m_UpgradesMenu = UpgradesScreen.Build(canvas, ui);
        TipsScreen.Build(canvas, ui);
        SettingsScreen.Build(canvas, ui);
        ShopScreen.Build(canvas, ui);
        DailyRewardScreen.Build(canvas, ui);
        QuitScreen.Build(canvas, ui);
        PauseScreen.Build(canvas, ui);
        LevelCompleteScreen.Build(canvas, ui);
        LevelFailScreen.Build(canvas, ui);
        LevelTargetDialog.Build(canvas, ui);
        LevelFailedDialogs.Build(canvas, ui);
        ItemReceivedDialog.Build(canvas, ui);
        LoadingScreen.Build(canvas, ui);
    }

    /// <summary>The restaurant map's world sprites, each restaurant's shop on it and its picture on the level pages.</summary>
    private static void BuildSelectionScreens(Scene scene, UIManager ui, ResturantManager registry)
    {
        ui.m_ResturantSelectionMenuSprites = MapScreen.Build(scene, ui, registry);
        LevelSelectionScreen.BuildPictures(ui.m_LevelSelectionMenu!, registry);
        // The video button needs the restaurant selection menu as its parent; when that field is
        // unset the button is left out and the rest of the map still stands.
        if (ui.m_ResturantSelectionMenu != null)
        {
            MapScreen.BuildVideoButton(ui.m_ResturantSelectionMenu);
        }
    }

    private static void BuildRegistry(Scene scene, SceneObject managers)
    {
        var registry = managers.AddComponent<ResturantManager>();
        foreach (var name in MapOrder)
        {
            // The registry list takes the order of MapOrder, so index 0 is BURGER with m_Islocked
            // 0, and the other seven start at 1.
            registry.m_Resturants.Add(new RestaurantInfo
            {
                m_ResturantName = name,
                m_Islocked = name == EnumRestaurantNames.BURGER ? 0 : 1,
            });
        }
        registry.m_CookingTimerTemplate = KitchenParts.RadialTimer("Cooking Timer", CookingTimerColor);
        registry.m_BurningTimerTemplate = KitchenParts.RadialTimer("Burning Timer", BurningTimerColor);
        registry.m_MeltingTimerTemplate = KitchenParts.RadialTimer("Melting Timer", BurningTimerColor);
        registry.m_restaurantsParent = scene.Create("Restaurants");
    }

    private static void BuildAudio(Scene scene, SceneObject managers)
    {
        var sounds = managers.AddComponent<SoundsManager>();
        managers.AddComponent<SoundManager>();
        // Gives each kind of sound an AudioSource on its own named node, so that one can be played
        // or stopped without touching the others.
        AudioSource Source(string name)
        {
            var node = scene.Create(name, managers);
            return node.AddComponent<AudioSource>();
        }
        sounds.m_MusicSource = Source("Music");
        sounds.m_SoundSourceCookerDone = Source("Kitchen Sounds");
        sounds.m_SoundSourceGamplayClick = Source("Click Sounds");
        sounds.m_SoundSourceCustomers = Source("Customer Sounds");
        sounds.m_SoundSourceLevelSounds = Source("Level Sounds");
        sounds.m_Musics = GameAudio.MusicTable();
        sounds.m_Sounds = GameAudio.SoundTable();
    }

    /// <summary>Registers every kitchen template in the resource store under its restaurant's name.</summary>
    public static void RegisterKitchens(ResourceStore resources)
    {
        foreach (var kitchen in Kitchens)
        {
            resources.Register(kitchen);
        }
    }

    /// <summary>
    /// Holds one template for each restaurant in MapOrder, in the same order. A new restaurant
    /// needs an entry in both lists: MapOrder puts it in the registry, while this list gets its
    /// kitchen into the resource store.
    /// </summary>
    public static IReadOnlyList<Template> Kitchens { get; } =
    [
        BurgerKitchen.Template,
        DonutKitchen.Template,
        SteakKitchen.Template,
        IceCreamKitchen.Template,
        CupcakeKitchen.Template,
        HotdogKitchen.Template,
        PancakeKitchen.Template,
        SandwichKitchen.Template,
    ];
}
