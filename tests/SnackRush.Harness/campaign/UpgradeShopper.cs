using SnackRush.UI;

namespace SnackRush.Tests.Harness.Campaign;

/// <summary>
/// A careful player's way with the upgrades screen: looked at from the level pages before a level whenever the
/// diamonds may cover the next upgrade it wants, reading only the screen (prices, the "2 of 3 in your kitchen" counts,
/// the balance). It grows the kitchen evenly: the next upgrade is the one whose machines or dishes the kitchen has the
/// smallest share of (the cheaper on a tie), bought when the balance covers it and saved up for when not, so a dear
/// machine is not put off for ever by cheap ones. Never spends more than it has.
/// </summary>
public sealed class UpgradeShopper(GameHarness game, ScreenTaps screen)
{
    /// <summary>Per restaurant, the price of the upgrade wanted next when the screen was last seen; -1 once all are bought.</summary>
    private readonly Dictionary<EnumRestaurantNames, int> _nextPrice = [];

    /// <summary>Visits the upgrades screen when worthwhile and returns what was bought there, in order.</summary>
    public List<string> ShopIfWorthwhile(EnumRestaurantNames restaurant)
    {
        var bought = new List<string>();
        var balance = screen.Number("Levels Diamond Balance") ?? 0;
        if (balance <= 0 || (_nextPrice.TryGetValue(restaurant, out var next) && (next < 0 || balance < next)))
        {
            return bought;
        }
        screen.Click("Upgrades Button");
        game.RunUntil(() => UIManager.Instance.m_SelectedMenu == EnumMenus.Upgrades, "the upgrades screen");
        game.RunFor(0.6f);
        while (NextOffer() is { } offer && offer.Price <= Balance())
        {
            var before = Balance();
            screen.Click($"Buy Upgrade {offer.Row}");
            if (Balance() != before - offer.Price)
            {
                throw new InvalidOperationException($"{restaurant}: buying '{offer.Name}' for {offer.Price} left a balance of {Balance()} from {before}.");
            }
            bought.Add(offer.Name);
        }
        _nextPrice[restaurant] = NextOffer()?.Price ?? -1;
        screen.Click("Upgrades Back Button");
        game.RunUntil(() => UIManager.Instance.m_SelectedMenu == EnumMenus.LevelSelection, "the level pages");
        game.Step(UIManager.LevelPages * UIManager.LevelsPerPage);
        game.RunUntil(() => !UIManager.Instance.m_IsLevelSelPageShift, "the level pages to stop gliding");
        game.RunFor(0.6f);
        return bought;
    }

    private int Balance() => screen.Number("Upgrades Balance") ?? 0;

    /// <summary>The shown offer whose group the kitchen has the smallest share of, the cheaper on a tie; none when all are full.</summary>
    private (int Row, int Price, string Name)? NextOffer()
    {
        (int Row, int Price, string Name, float Share)? best = null;
        for (var row = 1; row <= UpgradeRows; row++)
        {
            if (!screen.IsShown($"Upgrade Row {row}") || screen.Text($"Upgrade Count {row}") is not { } count || OpenShare(count) is not { } share)
            {
                continue;
            }
            var price = screen.Number($"Upgrade Price {row}") ?? int.MaxValue;
            if (best is null || share < best.Value.Share || (share == best.Value.Share && price < best.Value.Price))
            {
                best = (row, price, screen.Text($"Upgrade Name {row}") ?? $"row {row}", share);
            }
        }
        return best is { } chosen ? (chosen.Row, chosen.Price, chosen.Name) : null;
    }

    private const int UpgradeRows = 4;

    /// <summary>"2 of 3 in your kitchen" gives 2/3; none when the group is fully open.</summary>
    private static float? OpenShare(string count)
    {
        var parts = count.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 3 && int.TryParse(parts[0], out var open) && int.TryParse(parts[2], out var total) && open < total
            ? open / (float)total
            : null;
    }
}
