using System.Runtime.CompilerServices;

namespace SnackRush.UI;

/// <summary>
/// How the map and the level pages read a restaurant's saved progress. A stored value out of its range shows as the
/// nearest sensible state (levels open kept within 1 to 30; a lock flag above 1 reads as locked, below 0 as open),
/// the stored value itself is left as it is, and each such value is logged once per run.
/// </summary>
public static class RestaurantProgress
{
    private static readonly ConditionalWeakTable<Engine, HashSet<string>> Reported = [];

    /// <summary>Levels open, 1 to <see cref="GlobalInfo.g_TotalLevels"/>.</summary>
    public static int OpenLevels(RestaurantInfo info)
    {
        var stored = info.m_LevelsUnlocked;
        var shown = Math.Clamp(stored, 1, Math.Max(1, GlobalInfo.g_TotalLevels));
        if (shown != stored)
        {
            ReportOnce(info.m_ResturantName + " levels " + stored,
                $"Saved progress says {stored} levels of {info.m_ResturantName} are open; a restaurant has 1 to {GlobalInfo.g_TotalLevels}, so its pages show {shown}.");
        }
        return shown;
    }

    public static bool IsLocked(RestaurantInfo info)
    {
        var stored = info.m_Islocked;
        if (stored is not (0 or 1))
        {
            ReportOnce(info.m_ResturantName + " lock " + stored,
                $"Saved progress stores {stored} as the lock flag of {info.m_ResturantName} (1 locked, 0 open); the map shows it {(stored > 1 ? "locked" : "open")}.");
        }
        return stored >= 1;
    }

    private static void ReportOnce(string key, string line)
    {
        if (Engine.Current is not { } engine)
        {
            return;
        }
        if (Reported.GetOrCreateValue(engine).Add(key))
        {
            GameLog.Write(line);
        }
    }
}
