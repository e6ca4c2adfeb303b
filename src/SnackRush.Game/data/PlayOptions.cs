using System.Globalization;
using SnackRush.Customers;

namespace SnackRush.Data;

/// <summary>
/// The player's own way to play: text size, reduced motion, high contrast, patience as a number, and the relaxed
/// kitchen. Each is saved under a key of its own, apart from the game's saved items, and each is off until chosen,
/// so a player who never opens these settings plays exactly the game as it is made. Read from the store when the
/// scene is created; the display settings go to the engine at once.
/// </summary>
public sealed class PlayOptions : Component
{
    public const string TextSizeKey = "TextSize";
    public const string ReducedMotionKey = "ReducedMotion";
    public const string HighContrastKey = "HighContrast";
    public const string PatienceNumbersKey = "PatienceNumbers";
    public const string RelaxedKitchenKey = "RelaxedKitchen";

    /// <summary>Ends the key of a level won in the relaxed kitchen: restaurant + level number + this ("BURGER3RelaxedWin").</summary>
    public const string RelaxedWinKey = "RelaxedWin";

    /// <summary>The text sizes offered, in percent of the authored size.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>The relaxed kitchen's factors on patience and burn time; 1 is off.</summary>
    public static readonly float[] RelaxedFactors = [1f, 1.5f, 2f];

    public int m_TextSize = 100;

    public bool m_ReducedMotion;

    public bool m_HighContrast;

    public bool m_PatienceNumbers;

    /// <summary>Customers' patience and food's burn time are this many times as long; 1 is the game as made.</summary>
    public float m_RelaxedKitchen = 1f;

    public static PlayOptions? Instance => SingleInstance<PlayOptions>.Find();

    /// <summary>The relaxed kitchen is on.</summary>
    public bool IsRelaxed => m_RelaxedKitchen > 1f;

    private IKeyValueStore Store => Engine.Store;

    protected override void OnCreate()
    {
        Load();
        ApplyDisplay();
    }

    public void SetTextSize(int percent)
    {
        if (Array.IndexOf(TextSizes, percent) < 0)
        {
            return;
        }
        m_TextSize = percent;
        Store.SetInt(TextSizeKey, percent);
        Saved();
    }

    public void SetReducedMotion(bool on) => SetSwitch(ref m_ReducedMotion, ReducedMotionKey, on);

    public void SetHighContrast(bool on) => SetSwitch(ref m_HighContrast, HighContrastKey, on);

    public void SetPatienceNumbers(bool on)
    {
        SetSwitch(ref m_PatienceNumbers, PatienceNumbersKey, on);
        if (SingleInstance<CustomersManager>.Find() is { } customers)
        {
            foreach (var customer in customers.m_Customers)
            {
                customer.PlayOptionsChanged?.Invoke();
            }
        }
    }

    /// <summary>The relaxed kitchen's factor, one of <see cref="RelaxedFactors"/>; it holds from the next level started.</summary>
    public void SetRelaxedKitchen(float factor)
    {
        if (Array.IndexOf(RelaxedFactors, factor) < 0)
        {
            return;
        }
        m_RelaxedKitchen = factor;
        Store.SetFloat(RelaxedKitchenKey, factor);
        Saved();
    }

    /// <summary>Whether the player last won this level with the relaxed kitchen on.</summary>
    public bool WonRelaxed(EnumRestaurantNames restaurant, int levelNo) => Store.GetInt(WinKey(restaurant, levelNo), 0) == 1;

    /// <summary>
    /// A completed level, played with the relaxed kitchen's <paramref name="factorPlayed"/>: marked as won relaxed
    /// when it was more than 1, the mark taken off when the level is won as made.
    /// </summary>
    public void RecordWin(EnumRestaurantNames restaurant, int levelNo, float factorPlayed)
    {
        var key = WinKey(restaurant, levelNo);
        var relaxed = factorPlayed > 1f;
        if (Store.GetInt(key, 0) == 1 == relaxed)
        {
            return;
        }
        Store.SetInt(key, relaxed ? 1 : 0);
        Store.FlushAndWait();
    }

    /// <summary>The key of a level's relaxed win, e.g. "BURGER3RelaxedWin".</summary>
    public static string WinKey(EnumRestaurantNames restaurant, int levelNo) =>
        WinKeys.GetOrAdd((restaurant, levelNo), static key => key.Item1.ToString().Trim() + key.Item2.ToString(CultureInfo.InvariantCulture) + RelaxedWinKey);

    // Made once per level: a won level's key is read again when the next win is recorded, in play.
    // The comparer is made with the table: left to the first lookup that meets a filled bucket, it is made then, often in play.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(EnumRestaurantNames, int), string> WinKeys = new(EqualityComparer<(EnumRestaurantNames, int)>.Default);

    private void SetSwitch(ref bool field, string key, bool on)
    {
        field = on;
        Store.SetInt(key, on ? 1 : 0);
        Saved();
    }

    private void Saved()
    {
        ApplyDisplay();
        Store.Flush();
    }

    private void ApplyDisplay()
    {
        var display = Engine.Display;
        display.TextScale = m_TextSize / 100f;
        display.ReducedMotion = m_ReducedMotion;
        display.HighContrast = m_HighContrast;
    }

    // A stored value outside what the settings offer is reported once and left in the store as it is; the setting
    // shows off (or at 100 %) until the player chooses again.
    private void Load()
    {
        var size = Store.GetInt(TextSizeKey, 100);
        m_TextSize = Array.IndexOf(TextSizes, size) >= 0 ? size : Unusable(TextSizeKey, size.ToString(CultureInfo.InvariantCulture), 100);
        m_ReducedMotion = Switch(ReducedMotionKey);
        m_HighContrast = Switch(HighContrastKey);
        m_PatienceNumbers = Switch(PatienceNumbersKey);
        var factor = Store.GetFloat(RelaxedKitchenKey, 1f);
        m_RelaxedKitchen = Array.IndexOf(RelaxedFactors, factor) >= 0 ? factor : Unusable(RelaxedKitchenKey, factor.ToString(CultureInfo.InvariantCulture), 1f);
    }

    private bool Switch(string key)
    {
        var value = Store.GetInt(key, 0);
        return value is 0 or 1 ? value == 1 : Unusable(key, value.ToString(CultureInfo.InvariantCulture), 0) == 1;
    }

    private static T Unusable<T>(string key, string stored, T fallback)
    {
        GameLog.Write($"Saved setting {key} is {stored}, which is not one the settings offer; {fallback} is used until it is chosen again.");
        return fallback;
    }
}
