namespace SnackRush.Data;

/// <summary>
/// Game-wide values of one run of the program: settings, the diamond balance, prices and cross-screen flags.
/// They survive scene reloads; the saved ones are copied to and from the store by <see cref="PlayerPrefsManager"/>.
/// </summary>
public static class GlobalInfo
{
    public static bool g_MusicOn;
    public static bool g_SoundOn;
    public static float g_MusicVolume;
    public static float g_SoundVolume;
    public static int g_Money;
    public static int g_Diamonds;
    public static int g_TotalLevels;
    public static int g_TotalLevelsUnlocked;
    public static int g_TotalCoins;
    public static int g_BuyCustomerDiamondRate;
    public static int g_Buy30SecondsRate;
    public static int g_BuyCustomerMissedRate;

    /// <summary>Position in the restaurant list of a restaurant unlocked and not yet announced; -1 for none.</summary>
    public static int g_NewKitchenUnlocked;

    public static bool g_TipsShown;

    /// <summary>Restaurant whose level selection reopens when the restaurant map next shows; NONE for none.</summary>
    public static EnumRestaurantNames g_SelectedRestuarentID;

    static GlobalInfo() => StartRun();

    /// <summary>The values a run of the program starts with (tests call it to begin a fresh run).</summary>
    public static void StartRun()
    {
        g_MusicOn = true;
        g_SoundOn = true;
        g_MusicVolume = 1f;
        g_SoundVolume = 1f;
        g_Money = 500;
        g_Diamonds = 0;
        g_TotalLevels = 30;
        g_TotalLevelsUnlocked = 29;
        g_TotalCoins = 0;
        g_BuyCustomerDiamondRate = 50;
        g_Buy30SecondsRate = 50;
        g_BuyCustomerMissedRate = 50;
        g_NewKitchenUnlocked = -1;
        g_TipsShown = false;
        g_SelectedRestuarentID = EnumRestaurantNames.NONE;
        RestaurantProgress.StartRun();
    }
}
