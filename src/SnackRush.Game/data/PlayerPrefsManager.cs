using SnackRush.Audio;
using SnackRush.Levels;

namespace SnackRush.Data;

/// <summary>
/// Copies the game-wide values and the restaurants' progress to and from the saved store. Loading runs once, over
/// four frames, when the scene is created; saving writes one item whenever a value changes, then flushes.
/// </summary>
public sealed class PlayerPrefsManager : Component
{
    private const string TutorialShownKey = nameof(enumPlayerPrefsData.TutorialShown);

    public static PlayerPrefsManager Instance => SingleInstance<PlayerPrefsManager>.Get();

    private IKeyValueStore Store => Engine.Store;

    protected override void OnCreate() => InitValue();

    /// <summary>Starts the load and then the audio settings routine.</summary>
    public void InitValue()
    {
        StartRoutine(GetPlayerPrefsData());
        if (SingleInstance<SoundsManager>.Find() is { } sounds)
        {
            StartRoutine(sounds.SetSoundsFromPlayerPrefs());
        }
    }

    public IEnumerator<Wait> GetPlayerPrefsData()
    {
        GlobalInfo.g_MusicOn = Store.GetInt(Key(enumPlayerPrefsData.MusicOnOff), 1) == 1;
        GlobalInfo.g_SoundOn = Store.GetInt(Key(enumPlayerPrefsData.SoundOnOff), 1) == 1;
        GlobalInfo.g_MusicVolume = Volume(enumPlayerPrefsData.MusicVol, 0.2f);
        GlobalInfo.g_SoundVolume = Volume(enumPlayerPrefsData.SoundVol, 0.75f);
        yield return Wait.NextFrame;

        GlobalInfo.g_Money = Store.GetInt(Key(enumPlayerPrefsData.Money), GlobalInfo.g_Money);
        foreach (var restaurant in Restaurants)
        {
            restaurant.m_Islocked = Store.GetInt(Name(restaurant), restaurant.m_Islocked);
        }
        yield return Wait.NextFrame;

        foreach (var restaurant in Restaurants)
        {
            restaurant.m_LevelsUnlocked = Store.GetInt(LevelsKey(restaurant), 1);
        }
        yield return Wait.NextFrame;

        GlobalInfo.g_Diamonds = Store.GetInt(Key(enumPlayerPrefsData.Diamonds), GlobalInfo.g_Diamonds);
        GlobalInfo.g_NewKitchenUnlocked = Store.GetInt(Key(enumPlayerPrefsData.NewKitchenUnlocked), GlobalInfo.g_NewKitchenUnlocked);
        DropUnusableAnnouncement();
    }

    /// <summary>
    /// Writes the stored form of <paramref name="item"/>, then flushes the store. What a player would mind losing
    /// (see <see cref="WaitsForDisk"/>) is on the disk when this returns; settings are queued and merge while a slider moves.
    /// </summary>
    public void SetPlayerPrefsData(enumPlayerPrefsData item)
    {
        switch (item)
        {
            case enumPlayerPrefsData.MusicOnOff:
                Store.SetInt(Key(item), GlobalInfo.g_MusicOn ? 1 : 0);
                break;
            case enumPlayerPrefsData.SoundOnOff:
                Store.SetInt(Key(item), GlobalInfo.g_SoundOn ? 1 : 0);
                break;
            case enumPlayerPrefsData.MusicVol:
                Store.SetFloat(Key(item), GlobalInfo.g_MusicVolume);
                break;
            case enumPlayerPrefsData.SoundVol:
                Store.SetFloat(Key(item), GlobalInfo.g_SoundVolume);
                break;
            case enumPlayerPrefsData.Money:
                Store.SetInt(Key(item), GlobalInfo.g_Money);
                break;
            case enumPlayerPrefsData.Diamonds:
                Store.SetInt(Key(item), GlobalInfo.g_Diamonds);
                break;
            case enumPlayerPrefsData.NewKitchenUnlocked:
                Store.SetInt(Key(item), GlobalInfo.g_NewKitchenUnlocked);
                break;
            case enumPlayerPrefsData.EnvironmentLockedStatus:
                foreach (var restaurant in Restaurants)
                {
                    Store.SetInt(Name(restaurant), restaurant.m_Islocked);
                }
                break;
            case enumPlayerPrefsData.TotalLevelsUnlocked:
                foreach (var restaurant in Restaurants)
                {
                    Store.SetInt(LevelsKey(restaurant), restaurant.m_LevelsUnlocked);
                }
                break;
        }
        Flush(WaitsForDisk(item));
    }

    /// <summary>Whether saving <paramref name="item"/> waits for the disk: diamonds, opened levels and restaurants, and the pending announcement.</summary>
    public static bool WaitsForDisk(enumPlayerPrefsData item) => item is enumPlayerPrefsData.Diamonds
        or enumPlayerPrefsData.TotalLevelsUnlocked
        or enumPlayerPrefsData.EnvironmentLockedStatus
        or enumPlayerPrefsData.NewKitchenUnlocked;

    /// <summary>
    /// Stores an upgrade count under <paramref name="Name"/> (upgrade group + restaurant) and waits for the disk, so a
    /// bought upgrade is as durable as the diamonds it cost.
    /// </summary>
    public void SetKitchenUpgradePlayerPrefs(string Name, int Value)
    {
        Store.SetInt(Name, Value);
        Flush(waitForDisk: true);
    }

    public int GetKitchenUpgradePlayerPrefs(string Name, int Value) => Store.GetInt(Name, Value);

    /// <summary>Stores the selected level's tutorial status (restaurant + level number + <paramref name="Name"/>) and waits for the disk.</summary>
    public void SetLevelTutorialStatus(string Name, bool Value)
    {
        if (TutorialKey(Name) is { } key)
        {
            Store.SetInt(key, Value ? 1 : 0);
            Flush(waitForDisk: true);
        }
    }

    public bool GetLevelTutorialStatus(string Name) => TutorialKey(Name) is { } key && Store.GetInt(key, 0) == 1;

    /// <summary>The tutorial key of the selected level, e.g. "BURGER12TutorialShown"; none while no level is selected.</summary>
    public static string? TutorialKey(string Name = TutorialShownKey)
    {
        var kitchen = SingleInstance<ResturantManager>.Find()?.m_selectedRestaurant;
        if (kitchen?.m_SelectedLevel is not { } level)
        {
            return null;
        }
        return TutorialKey(kitchen.m_ResturantName, level.m_LevelNo, Name);
    }

    /// <summary>A level's tutorial key, made once per level: it is read every frame while the tutorial lasts, and made ahead while the level pages show.</summary>
    public static string TutorialKey(EnumRestaurantNames restaurant, int levelNo, string Name = TutorialShownKey) =>
        TutorialKeys.GetOrAdd((restaurant, levelNo, Name), static key =>
            key.Item1.ToString().Trim() + key.Item2.ToString(System.Globalization.CultureInfo.InvariantCulture) + key.Item3);

    // The comparer is made with the table: left to the first lookup that meets a filled bucket, it is made then, often in play.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(EnumRestaurantNames, int, string), string> TutorialKeys = new(EqualityComparer<(EnumRestaurantNames, int, string)>.Default);

    private static string Key(enumPlayerPrefsData item) => ItemKeys.TryGetValue(item, out var key) ? key : item.ToString().Trim();

    // Made once: an enum's ToString boxes, and a slider drag saves every frame it moves.
    private static readonly Dictionary<enumPlayerPrefsData, string> ItemKeys =
        Enum.GetValues<enumPlayerPrefsData>().ToDictionary(item => item, item => item.ToString().Trim());

    // A save that fails or stalls is reported by the store itself; the game goes on either way.
    private void Flush(bool waitForDisk)
    {
        if (waitForDisk)
        {
            Store.FlushAndWait();
        }
        else
        {
            Store.Flush();
        }
    }

    // A volume that is not a number would hide the slider's knob: the default is used, and the stored value is left
    // as it is until the player moves the slider.
    private float Volume(enumPlayerPrefsData item, float fallback)
    {
        var stored = Store.GetFloat(Key(item), fallback);
        if (float.IsFinite(stored))
        {
            return stored;
        }
        GameLog.Write($"Saved {(item == enumPlayerPrefsData.MusicVol ? "music" : "sound")} volume is {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)}, not a number from 0 to 1; {fallback.ToString(System.Globalization.CultureInfo.InvariantCulture)} is used until the slider moves.");
        return fallback;
    }

    private static string Name(RestaurantInfo restaurant) =>
        RestaurantKeys.GetOrAdd(restaurant.m_ResturantName, static name => name.ToString().Trim());

    private static string LevelsKey(RestaurantInfo restaurant) =>
        LevelsKeys.GetOrAdd(restaurant.m_ResturantName, static name => Key(enumPlayerPrefsData.TotalLevelsUnlocked) + name.ToString().Trim());

    // The comparer is made with the table: left to the first lookup that meets a filled bucket, it is made then, often in play.
    // Made once: a won level saves every restaurant's opened levels, and that save is in play.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<EnumRestaurantNames, string> RestaurantKeys = new(EqualityComparer<EnumRestaurantNames>.Default);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<EnumRestaurantNames, string> LevelsKeys = new(EqualityComparer<EnumRestaurantNames>.Default);

    private static List<RestaurantInfo> Restaurants => SingleInstance<ResturantManager>.Find()?.m_Resturants ?? [];

    // A pending announcement must name a restaurant of the list; anything else would break the screens that read it.
    private static void DropUnusableAnnouncement()
    {
        var pending = GlobalInfo.g_NewKitchenUnlocked;
        if (pending != -1 && (pending < 0 || pending >= Restaurants.Count))
        {
            GameLog.Write($"Saved progress names restaurant {pending} as newly unlocked, but there are only {Restaurants.Count}; the announcement is skipped.");
            GlobalInfo.g_NewKitchenUnlocked = -1;
        }
    }
}
