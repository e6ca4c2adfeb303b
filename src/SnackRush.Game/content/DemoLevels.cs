namespace SnackRush.Content;

/// <summary>The level the burger kitchen opens on while the menus are not there to choose one.</summary>
public static class DemoLevels
{
    public static Level Burger() => new()
    {
        m_LevelNo = 1,
        m_LevelTask = enumLevelTask.CompleteInCustomers,
        m_TotalNumberofCustomersToCome = 12,
        m_CustomersToServed = 10,
        m_MaxNumberOfCustomersAtATime = 3,
        m_MaxNumberOfItemsPerCustomer = 2,
        m_TimeGapBetweenCustomerGeneration = 5f,
        m_TimeToCompleteLevel = 180f,
    };
}
