using SnackRush.UI;

namespace SnackRush.Tests.Harness.Campaign;

/// <summary>
/// A careful player's way with the upgrades screen: looked at from the level pages before a level whenever the
/// diamonds may cover an offer not yet fully bought, and there the cheapest such offer bought while the balance covers
/// it, reading only the screen (prices, the "2 of 3 in your kitchen" counts, the balance). Never spends more than it has.
/// </summary>
public sealed class UpgradeShopper(GameHarness game, ScreenTaps screen)
{
    /// <summary>Per restaurant, the cheapest offer still open to buy when the screen was last seen; -1 once all are bought.</summary>
    private readonly Dictionary<EnumRestaurantNames, int> _cheapestLeft = [];

    /// <summary>Visits the upgrades screen when worthwhile and returns what was bought there, in order.</summary>
    public List<string> ShopIfWorthwhile(EnumRestaurantNames restaurant)
    {
        var bought = new List<string>();
        var balance = screen.Number("Levels Diamond Balance") ?? 0;
        if (balance <= 0 || (_cheapestLeft.TryGetValue(restaurant, out var cheapest) && (cheapest < 0 || balance < cheapest)))
        {
            return bought;
        }
        screen.Click("Upgrades Button");
        game.RunUntil(() => UIManager.Instance.m_SelectedMenu == EnumMenus.Upgrades, "the upgrades screen");
        game.RunFor(0.6f);
        while (CheapestOffer() is { } offer && offer.Price <= Balance())
        {
            var before = Balance();
            screen.Click($"Buy Upgrade {offer.Row}");
            if (Balance() != before - offer.Price)
            {
                throw new InvalidOperationException($"{restaurant}: buying '{offer.Name}' for {offer.Price} left a balance of {Balance()} from {before}.");
            }
            bought.Add(offer.Name);
        }
        _cheapestLeft[restaurant] = CheapestOffer()?.Price ?? -1;
        screen.Click("Upgrades Back Button");
        game.RunUntil(() => UIManager.Instance.m_SelectedMenu == EnumMenus.LevelSelection, "the level pages");
        game.Step(UIManager.LevelPages * UIManager.LevelsPerPage);
        game.RunUntil(() => !UIManager.Instance.m_IsLevelSelPageShift, "the level pages to stop gliding");
        game.RunFor(0.6f);
        return bought;
    }

    private int Balance() => screen.Number("Upgrades Balance") ?? 0;

    /// <summary>The cheapest shown offer whose group the kitchen does not have all of yet (the upper row on a tie).</summary>
    private (int Row, int Price, string Name)? CheapestOffer()
    {
        (int Row, int Price, string Name)? best = null;
        for (var row = 1; row <= UpgradeRows; row++)
        {
            if (!screen.IsShown($"Upgrade Row {row}") || screen.Text($"Upgrade Count {row}") is not { } count || !HasMoreToOpen(count))
            {
                continue;
            }
            var price = screen.Number($"Upgrade Price {row}") ?? int.MaxValue;
            if (best is null || price < best.Value.Price)
            {
                best = (row, price, screen.Text($"Upgrade Name {row}") ?? $"row {row}");
            }
        }
        return best;
    }

    private const int UpgradeRows = 4;

    /// <summary>"2 of 3 in your kitchen": more to open while the first number is below the second.</summary>
    private static bool HasMoreToOpen(string count)
    {
        var parts = count.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 3 && int.TryParse(parts[0], out var open) && int.TryParse(parts[2], out var total) && open < total;
    }
}
