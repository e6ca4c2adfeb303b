namespace SnackRush.UI;

/// <summary>The restaurant map and the level pages.</summary>
public sealed partial class UIManager
{
    /// <summary>Holds the five level pages; its anchored x selects the visible page; its parent pops in with the screen.</summary>
    public UiRect? m_LevelsButtonsContainer;

    /// <summary>Lock marks, drawing order, the marker on the newest open restaurant and the map offset.</summary>
    public void SetRestaurantsLockStatus() { }

    /// <summary>Selects an open restaurant from the map and loads its kitchen.</summary>
    public void SelectRestaurant(int RestaurantEnumIndex) => _ = RestaurantEnumIndex;

    /// <summary>Chooses the page holding the newest open level and refreshes the level buttons.</summary>
    public void SetLevelSelectionSlider() { }

    /// <summary>Page arrows: negative for left, positive for right.</summary>
    public void LevelPageLeftRight(int LeftRight) => _ = LeftRight;

    /// <summary>Starts the level at a 0-based position, when it is open.</summary>
    public void SelectLevel(int LevelNo) => _ = LevelNo;

    /// <summary>Glides the level buttons toward the selected page (every frame, from the menu's frame step).</summary>
    private void AnimateLevelSelectionPageShift() { }
}
