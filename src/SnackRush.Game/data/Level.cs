namespace SnackRush.Data;

/// <summary>One level of a restaurant. Shared: every holder sees the same level.</summary>
public sealed class Level
{
    /// <summary>Seconds allowed in a <see cref="enumLevelTask.CompleteInTime"/> level.</summary>
    public float m_TimeToCompleteLevel;

    public int m_TotalNumberofCustomersToCome;

    public int m_MaxNumberOfCustomersAtATime;

    /// <summary>Food items in every random order: exactly this many, not an upper bound.</summary>
    public int m_MaxNumberOfItemsPerCustomer;

    public int m_TotalNumberOfCoinsForLevelComplete;

    /// <summary>Misses allowed in a <see cref="enumLevelTask.DontMissCustomer"/> level.</summary>
    public int m_NumberOfCustomersCanBeMissed;

    /// <summary>Seconds between arrivals.</summary>
    public float m_TimeGapBetweenCustomerGeneration;

    /// <summary>Customers to serve to complete the level.</summary>
    public int m_CustomersToServed;

    public enumLevelTask m_LevelTask;

    /// <summary>What this level takes out of the menu.</summary>
    public FoodItemsAndIngredients m_ExcludedFoodAndIngredients = new();

    /// <summary>The level's number, shown to the player and part of saved keys.</summary>
    public int m_LevelNo;

    /// <summary>The pending tutorial steps; the first is the current one.</summary>
    public List<TutorialObject> m_tutorialObjects = [];

    /// <summary>The order given to customers while tutorial steps remain.</summary>
    public Order m_OrdersChoiceTutorial = new();

    public bool m_TutorialShown;
}
