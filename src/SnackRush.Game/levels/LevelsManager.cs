namespace SnackRush.Levels;

/// <summary>The counters of the level being played, and the judging of its failure conditions.</summary>
public sealed partial class LevelsManager : Component
{
    /// <summary>Play time counted on a timed level.</summary>
    public float m_LevelTimeCounter;

    public int m_LevelCoinsEarned;

    /// <summary>Customers released so far.</summary>
    public int m_CustomersGenerated;

    /// <summary>Customers who left angry, counted on levels that limit misses.</summary>
    public int m_CustomersMissed;

    /// <summary>Customers who left happy.</summary>
    public int m_CustomersServed;

    /// <summary>Diamonds earned in this level; banked only when it is completed.</summary>
    public int m_DiamondsEarned;

    /// <summary>Whole seconds last written to the clock label.</summary>
    public float secTmpforDelay;

    public static LevelsManager Instance => SingleInstance<LevelsManager>.Get();

    /// <summary>A customer turned angry.</summary>
    public void CustomersMissed()
    {
    }

    /// <summary>A customer went back to the pool: the level may have run out of customers.</summary>
    public void OutOfCustomers()
    {
    }
}
