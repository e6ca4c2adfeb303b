using SnackRush.Platform;

namespace SnackRush.Data;

/// <summary>One restaurant's progress and map objects. Shared: every holder sees the same record.</summary>
public sealed class RestaurantInfo
{
    public EnumRestaurantNames m_ResturantName;

    /// <summary>How many levels are open, counting from level 1; level 1 is always open.</summary>
    public int m_LevelsUnlocked = 1;

    /// <summary>1 while the restaurant is locked, 0 once unlocked (saved as an int).</summary>
    public int m_Islocked;

    /// <summary>The restaurant's picture on the level selection screen.</summary>
    public SceneObject? m_ImgRestaurantLevelPage;

    /// <summary>The restaurant's button on the map; its first child is the lock badge.</summary>
    public SceneObject? m_ImgRestaurantSelectionMenuBtn;
}
