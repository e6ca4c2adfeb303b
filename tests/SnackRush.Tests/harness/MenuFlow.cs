using SnackRush.UI;

namespace SnackRush.Tests.Harness;

/// <summary>Where a player stands before choosing anything.</summary>
public static class MenuFlow
{
    /// <summary>A fresh run of the game, past its loading screen: the map is up, with the tips over it on a first arrival.</summary>
    public static GameHarness AtMap(int seed = 1, Action<MemoryStore>? saved = null)
    {
        var game = GameHarness.StartGame(seed, saved);
        game.RunUntil(() => UIManager.Instance.m_SelectedMenu is EnumMenus.ResturantSelection or EnumMenus.Tips, "the restaurant map to open");
        return game;
    }
}
