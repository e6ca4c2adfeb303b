namespace SnackRush.Data;

/// <summary>
/// Readings of a restaurant's saved progress that screens can rely on. A stored value outside its range (a damaged
/// or hand-edited save) is read as the nearest sensible one, left in the store as it is, and reported once per run.
/// </summary>
public static class RestaurantProgress
{
    private static readonly HashSet<EnumRestaurantNames> Reported = [];
    private static readonly HashSet<EnumRestaurantNames> ReportedLocks = [];

    /// <summary>The open levels, from 1 to <see cref="GlobalInfo.g_TotalLevels"/>.</summary>
    public static int LevelsOpen(RestaurantInfo restaurant)
    {
        var stored = restaurant.m_LevelsUnlocked;
        var open = Math.Clamp(stored, 1, Math.Max(1, GlobalInfo.g_TotalLevels));
        if (open != stored && Reported.Add(restaurant.m_ResturantName))
        {
            GameLog.Write($"Saved progress says {stored} levels of {restaurant.m_ResturantName} are open; playing as if {open} were.");
        }
        return open;
    }

    /// <summary>Whether the restaurant is locked; a lock flag other than 0 or 1 reads as the nearer of the two.</summary>
    public static bool IsLocked(RestaurantInfo restaurant)
    {
        var stored = restaurant.m_Islocked;
        var locked = stored >= 1;
        if (stored is not (0 or 1) && ReportedLocks.Add(restaurant.m_ResturantName))
        {
            GameLog.Write($"Saved progress stores {stored} as the lock flag of {restaurant.m_ResturantName} (1 locked, 0 open); showing it {(locked ? "locked" : "open")}.");
        }
        return locked;
    }

    /// <summary>A new run reports again (tests start one per game).</summary>
    internal static void StartRun()
    {
        Reported.Clear();
        ReportedLocks.Clear();
    }
}
