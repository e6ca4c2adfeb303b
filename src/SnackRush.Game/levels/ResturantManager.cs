namespace SnackRush.Levels;

/// <summary>The restaurant registry: every restaurant with the player's progress, and the kitchen in play.</summary>
public sealed class ResturantManager : Component
{
    /// <summary>One record per restaurant, in map order, which is also the unlocking order.</summary>
    public List<RestaurantInfo> m_Resturants = [];

    /// <summary>The chosen restaurant's record; a fresh record with one level open until a restaurant is chosen.</summary>
    public RestaurantInfo m_selectedRestaurantInfo = new();

    /// <summary>The kitchen copy loaded for the chosen restaurant; every kitchen, customer and level rule works on it.</summary>
    public Kitchen.Restaurant? m_selectedRestaurant
    {
        get => _selectedRestaurant;
        set
        {
            _selectedRestaurant = value;
            SingleInstance<SnackRush.Input.TapRefusal>.Find()?.KitchenChosen();
        }
    }

    private Kitchen.Restaurant? _selectedRestaurant;

    /// <summary>The radial timer shown while food cooks and while a drink fills.</summary>
    public Template? m_CookingTimerTemplate;

    /// <summary>The radial timer shown while food burns.</summary>
    public Template? m_BurningTimerTemplate;

    public Template? m_MeltingTimerTemplate;

    /// <summary>Where a loaded kitchen copy is placed.</summary>
    public SceneObject? m_restaurantsParent;

    public static ResturantManager Instance => SingleInstance<ResturantManager>.Get();

    /// <summary>
    /// Opens the restaurant after the named one, if it is locked (a damaged lock flag above 1 counts as locked, as the
    /// map shows it); saves the lock flags and the pending announcement.
    /// Returns the named restaurant's position when it opened its successor, else 0.
    /// </summary>
    public int UnlockNextRestaurant(EnumRestaurantNames m_LastUnlockedRestaurantName)
    {
        for (var i = 0; i < m_Resturants.Count; i++)
        {
            if (m_Resturants[i].m_ResturantName == m_LastUnlockedRestaurantName && i < m_Resturants.Count - 1 && RestaurantProgress.IsLocked(m_Resturants[i + 1]))
            {
                m_Resturants[i + 1].m_Islocked = 0;
                var prefs = PlayerPrefsManager.Instance;
                prefs.SetPlayerPrefsData(enumPlayerPrefsData.EnvironmentLockedStatus);
                GlobalInfo.g_NewKitchenUnlocked = i + 1;
                prefs.SetPlayerPrefsData(enumPlayerPrefsData.NewKitchenUnlocked);
                return i;
            }
        }
        return 0;
    }
}
