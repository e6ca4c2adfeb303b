using SnackRush.Levels;

namespace SnackRush.Content.Screens;

/// <summary>Shows the hourglass on the level buttons of the levels last won with the relaxed kitchen on.</summary>
public sealed class RelaxedWinMarks : Component
{
    /// <summary>The mark of each level button, in level order.</summary>
    public List<SceneObject> m_Marks = [];

    private readonly List<string> _keys = [];
    private EnumRestaurantNames _keysOf = EnumRestaurantNames.NONE;
    private int _wait;

    protected override void OnFrame()
    {
        if (SingleInstance<ResturantManager>.Find()?.m_selectedRestaurantInfo is not { } restaurant)
        {
            return;
        }
        if (restaurant.m_ResturantName != _keysOf)
        {
            // The keys are made once per restaurant, so the pages' frames allocate nothing.
            _keysOf = restaurant.m_ResturantName;
            _keys.Clear();
            for (var i = 0; i < m_Marks.Count; i++)
            {
                _keys.Add(PlayOptions.WinKey(_keysOf, i + 1));
            }
            _wait = 0;
        }
        if (--_wait > 0)
        {
            return;
        }
        _wait = 30;
        var store = Engine.Store;
        for (var i = 0; i < m_Marks.Count && i < _keys.Count; i++)
        {
            m_Marks[i].SetActive(store.GetInt(_keys[i], 0) == 1);
        }
    }
}
