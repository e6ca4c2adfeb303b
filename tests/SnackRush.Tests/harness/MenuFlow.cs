using System.Reflection;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Tests.Harness;

/// <summary>
/// The two choices a player makes on the map and the level pages, done the way their buttons do them: choosing an
/// open restaurant loads its kitchen (the menu's own loading routine), choosing a level starts it; its goal dialog
/// follows 0.3 s later.
/// </summary>
public static class MenuFlow
{
    /// <summary>A fresh run of the game, past its loading screen: the map is up, with the tips over it on a first arrival.</summary>
    public static GameHarness AtMap(int seed = 1, Action<MemoryStore>? saved = null)
    {
        var game = GameHarness.StartGame(seed, saved);
        game.RunUntil(() => UIManager.Instance.m_SelectedMenu is EnumMenus.ResturantSelection or EnumMenus.Tips, "the restaurant map to open");
        return game;
    }

    public static void ChooseRestaurant(RestaurantInfo restaurant)
    {
        var ui = UIManager.Instance;
        ResturantManager.Instance.m_selectedRestaurantInfo = restaurant;
        var load = typeof(UIManager).GetMethod("LoadLevel", BindingFlags.Instance | BindingFlags.NonPublic)!;
        ui.StartRoutine((IEnumerator<Wait>)load.Invoke(ui, null)!);
    }

    public static void ChooseLevel(int position)
    {
        var ui = UIManager.Instance;
        var kitchen = ResturantManager.Instance.m_selectedRestaurant!;
        kitchen.m_SelectedLevel = kitchen.m_Levels[position];
        LevelsManager.Instance.OnLevelSelection();
        ui.SelectMenu((int)EnumMenus.GamePlay);
        ui.CallLater("ShowLevelTargetDlg", 0.3f);
    }
}
