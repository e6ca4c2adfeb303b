using SnackRush.Content;
using SnackRush.Kitchen;
using SnackRush.Levels;

namespace SnackRush.Tests.Platform.Store;

/// <summary>
/// The saves a player minds, made the way the game makes them (through the prefs manager of a headless game on a
/// real store), each with a rising counter n, and the check of what a store holds after a kill.
/// </summary>
internal static class GameSaves
{
    public const string UpgradeKey = nameof(EnumUpgradeID.BurgerPattyCooker) + nameof(EnumRestaurantNames.BURGER);

    public static readonly string[] Kinds = ["diamonds", "levels", "restaurants", "announcement", "upgrade", "tutorial"];

    /// <summary>Child process: saves <paramref name="kind"/> with n = 1, 2, … printing "acked n" once each call returns.</summary>
    public static int Run(string kind, string folder)
    {
        using var store = new FileStore(folder, FileStoreWrites.Background, Console.Error.WriteLine);
        GlobalInfo.StartRun();
        var engine = new Engine(new EngineServices { Store = store, Audio = _ => new SilentAudio() });
        GameBootstrap.Start(engine);
        for (var frame = 0; frame < 10; frame++)
        {
            engine.Step(1f / 60f);
        }

        var restaurants = ResturantManager.Instance.m_Resturants;
        var prefs = PlayerPrefsManager.Instance;
        var kitchen = SelectBurgerKitchen(engine);
        var n = Held(kind, store) ?? 0;
        Console.Out.WriteLine($"opened {n}");
        while (true)
        {
            n++;
            switch (kind)
            {
                case "diamonds":
                    GlobalInfo.g_Diamonds = n;
                    prefs.SetPlayerPrefsData(enumPlayerPrefsData.Diamonds);
                    break;
                case "levels":
                    restaurants.ForEach(r => r.m_LevelsUnlocked = n);
                    prefs.SetPlayerPrefsData(enumPlayerPrefsData.TotalLevelsUnlocked);
                    break;
                case "restaurants":
                    // A restaurant is locked when the bit of its number is set in n: every save differs from the one before.
                    restaurants.ForEach(r => r.m_Islocked = (n >> (int)r.m_ResturantName) & 1);
                    prefs.SetPlayerPrefsData(enumPlayerPrefsData.EnvironmentLockedStatus);
                    break;
                case "announcement":
                    GlobalInfo.g_NewKitchenUnlocked = n;
                    prefs.SetPlayerPrefsData(enumPlayerPrefsData.NewKitchenUnlocked);
                    break;
                case "upgrade":
                    prefs.SetKitchenUpgradePlayerPrefs(UpgradeKey, n);
                    break;
                case "tutorial":
                    // Level n's tutorial is done: one more key each time.
                    kitchen.m_SelectedLevel!.m_LevelNo = n;
                    prefs.SetLevelTutorialStatus(nameof(enumPlayerPrefsData.TutorialShown), true);
                    break;
                default:
                    Console.Error.WriteLine($"unknown save kind {kind}");
                    return 2;
            }

            if (store.LastWriteError is { } error)
            {
                Console.Error.WriteLine(error);
                return 1;
            }

            Console.Out.WriteLine($"acked {n}");
        }
    }

    /// <summary>The n the store's saves of <paramref name="kind"/> hold; null when they do not agree with any n.</summary>
    public static int? Held(string kind, IKeyValueStore store)
    {
        // In the order of their numbers, which are the bits of the restaurants' pattern.
        string[] names = [.. Enum.GetValues<EnumRestaurantNames>().Where(r => r != EnumRestaurantNames.NONE).Select(r => r.ToString())];
        switch (kind)
        {
            case "diamonds":
                return store.GetInt("Diamonds");
            case "levels":
                var levels = names.Select(name => store.GetInt("TotalLevelsUnlocked" + name)).Distinct().ToArray();
                return levels.Length == 1 ? levels[0] : null;
            case "restaurants":
                if (!store.HasKey(names[0]))
                {
                    return 0;
                }
                var pattern = 0;
                for (var r = 0; r < names.Length; r++)
                {
                    pattern |= store.GetInt(names[r]) << r;
                }
                return pattern;
            case "announcement":
                return store.GetInt("NewKitchenUnlocked");
            case "upgrade":
                return store.GetInt(UpgradeKey);
            default:
                var done = 0;
                while (store.GetInt($"BURGER{done + 1}TutorialShown") == 1)
                {
                    done++;
                }
                return store.HasKey($"BURGER{done + 2}TutorialShown") ? null : done;
        }
    }

    /// <summary>Whether a store holding <paramref name="held"/> kept every save acknowledged up to <paramref name="acked"/>.</summary>
    public static bool Keeps(string kind, int held, int acked) => kind == "restaurants"
        // The pattern is n's low bits, so compare there; the counter never gets near 256 in one run of kills.
        ? held == (acked & 0xFF) || held == ((acked + 1) & 0xFF)
        : held == acked || held == acked + 1;

    private static Restaurant SelectBurgerKitchen(Engine engine)
    {
        var load = engine.Resources.LoadAsync(nameof(EnumRestaurantNames.BURGER));
        while (!load.IsDone)
        {
            engine.Step(1f / 60f);
        }

        var registry = ResturantManager.Instance;
        var kitchen = engine.Scene.Instantiate(load.Result!, registry.m_restaurantsParent).GetComponent<Restaurant>()!;
        registry.m_selectedRestaurant = kitchen;
        kitchen.m_SelectedLevel = new Level { m_LevelNo = 1 };
        return kitchen;
    }
}
