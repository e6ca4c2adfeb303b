using SnackRush.UI;

namespace SnackRush.Tests.Harness;

/// <summary>Where a player stands before choosing anything, and the two choices made on the map and the level pages.</summary>
public static class MenuFlow
{
    /// <summary>A fresh run of the game, past its loading screen: the map is up, with the tips over it on a first arrival.</summary>
    public static GameHarness AtMap(int seed = 1, Action<MemoryStore>? saved = null, bool network = false)
    {
        var game = GameHarness.StartGame(seed, saved, network);
        game.RunUntil(() => UIManager.Instance.m_SelectedMenu is EnumMenus.ResturantSelection or EnumMenus.Tips, "the restaurant map to open");
        return game;
    }

    /// <summary>An open restaurant chosen on the map, as its button does: its kitchen starts loading.</summary>
    public static void ChooseRestaurant(RestaurantInfo restaurant) => UIManager.Instance.SelectRestaurant((int)restaurant.m_ResturantName);

    /// <summary>A level chosen on the pages, as its button does: play starts and the goal dialog follows 0.3 s later.</summary>
    public static void ChooseLevel(int position) => UIManager.Instance.SelectLevel(position);
}
