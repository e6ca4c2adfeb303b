using SnackRush.Content;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Benchmarks.Play;

/// <summary>
/// Starts the real game headless and opens a restaurant's kitchen on a level of its own level table, the way the level
/// selection does. The one place benchmarks open a level.
/// </summary>
internal static class LevelOpener
{
    public const float FrameTime = 1f / 60f;

    /// <summary>A fresh run of the game, seeded for repeatable orders; every machine of every kitchen bought unless <paramref name="freshSave"/>.</summary>
    public static Engine StartGame(int seed, bool freshSave = false)
    {
        GlobalInfo.StartRun();
        // A fresh save plays on the real store, as the game does (its first saves land at the first level's end).
        IKeyValueStore store = freshSave ? new FileStore(FreshSaveFolder(), FileStoreWrites.Background, static _ => { }) : new MemoryStore();
        // Upgrade counts above any kitchen's machine count open every machine there is.
        foreach (var group in freshSave ? [] : Enum.GetValues<EnumUpgradeID>())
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

    private static string FreshSaveFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "snackrush-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // The store's writer may still hold its file at exit; the temporary folder is left to the system.
            }
        };
        return folder;
    }

    /// <summary>
    /// Opens <paramref name="restaurant"/> on level <paramref name="levelNo"/> (1-based) the way a player does, through
    /// the menus: past the loading screen, the restaurant chosen, the level picked, its goal dialog closed at once.
    /// Returns the kitchen in play.
    /// </summary>
    public static Restaurant Open(Engine engine, EnumRestaurantNames restaurant, int levelNo)
    {
        StepUntil(engine, () => UIManager.Instance.m_SelectedMenu is EnumMenus.ResturantSelection or EnumMenus.Tips, "the restaurant map did not open");
        var ui = UIManager.Instance;
        var registry = ResturantManager.Instance;
        var info = registry.m_Resturants.Find(r => r.m_ResturantName == restaurant)!;
        info.m_Islocked = 0;
        info.m_LevelsUnlocked = Math.Max(info.m_LevelsUnlocked, levelNo);
        ui.SelectRestaurant((int)restaurant);
        StepUntil(engine, () => ui.m_SelectedMenu == EnumMenus.LevelSelection, $"the {restaurant} kitchen did not load");
        var kitchen = registry.m_selectedRestaurant!;
        Require(levelNo >= 1 && levelNo <= kitchen.m_Levels.Count, $"{restaurant} has no level {levelNo}");
        ui.SelectLevel(levelNo - 1);
        // The goal dialog opens at once instead of 0.3 s later, and closes as its start button does.
        ui.CancelCall("ShowLevelTargetDlg");
        ui.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.LevelTarget);
        ui.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.NONE);
        engine.Step(FrameTime);
        return kitchen;
    }

    private static void StepUntil(Engine engine, Func<bool> done, string failure)
    {
        for (var frame = 0; !done(); frame++)
        {
            Require(frame < 600, failure + " in 10 s");
            engine.Step(FrameTime);
        }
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
