using SnackRush.Content;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Benchmarks.Play;

/// <summary>
/// Starts the real game headless and opens a restaurant's kitchen on a level of its own level table, the way the level
/// selection does. The one place benchmarks open a level, so it changes in one spot when the menus take it over.
/// </summary>
internal static class LevelOpener
{
    public const float FrameTime = 1f / 60f;

    /// <summary>A fresh run of the game with every machine of every kitchen bought, seeded for repeatable orders.</summary>
    public static Engine StartGame(int seed)
    {
        GlobalInfo.StartRun();
        var store = new MemoryStore();
        // Upgrade counts above any kitchen's machine count open every machine there is.
        foreach (var group in Enum.GetValues<EnumUpgradeID>())
        {
            foreach (var restaurant in Enum.GetValues<EnumRestaurantNames>())
            {
                store.SetInt(group.ToString().Trim() + restaurant.ToString().Trim(), 9);
            }
        }
        var engine = new Engine(new EngineServices { Store = store, Random = new SeededRandom(seed), Audio = _ => new SilentAudio() });
        GameBootstrap.Start(engine);
        return engine;
    }

    /// <summary>Opens <paramref name="restaurant"/> on level <paramref name="levelNo"/> (1-based) and starts play; returns the kitchen in play.</summary>
    public static Restaurant Open(Engine engine, EnumRestaurantNames restaurant, int levelNo)
    {
        // Until the menus open levels, the practice loop would open its own kitchen and end ours.
        if (engine.Scene.FindFirst<KitchenPreview>() is { } preview)
        {
            preview.StopAllRoutines();
            preview.Enabled = false;
        }
        var load = engine.Resources.LoadAsync(restaurant.ToString());
        for (var frame = 0; !load.IsDone; frame++)
        {
            Require(frame < 600, $"the {restaurant} kitchen did not load in 10 s");
            engine.Step(FrameTime);
        }
        Require(load.Result != null, $"no kitchen template named {restaurant}");
        var registry = ResturantManager.Instance;
        var copy = engine.Scene.Instantiate(load.Result!, registry.m_restaurantsParent);
        var kitchen = copy.GetComponent<Restaurant>()!;
        Require(levelNo >= 1 && levelNo <= kitchen.m_Levels.Count, $"{restaurant} has no level {levelNo}");
        registry.m_selectedRestaurant = kitchen;
        registry.m_selectedRestaurantInfo = registry.m_Resturants.Find(r => r.m_ResturantName == restaurant)!;
        kitchen.m_SelectedLevel = kitchen.m_Levels[levelNo - 1];
        kitchen.SettingKitchenUpgradesFromPlayerPrefsValues();
        LevelsManager.Instance.OnLevelSelection();
        UIManager.Instance.m_SelectedMenu = EnumMenus.GamePlay;
        copy.SetActive(true);
        UIManager.Instance.SetGamePlayInfo();
        engine.Step(FrameTime);
        return kitchen;
    }

    /// <summary>Benchmarks fail loudly when the game is not in the state they mean to measure.</summary>
    public static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException($"Benchmark setup: {what}.");
        }
    }
}
