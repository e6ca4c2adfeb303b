/*
 * Checks the pruning that turns a full recipe into a customer's order, both by its rules and by
 * its odds. The rule tests prune fresh lists many times and look at what is left. The distribution
 * test first works out each outcome's exact probability by replaying Prune with scripted coins,
 * then compares those figures with the counts from 200,000 seeded orders. Prune edits the list it
 * is given, so a new list is built for each call, while one random source carries on through a
 * test's runs.
 */
using SnackRush.Customers;

namespace SnackRush.Tests.Customers;

/// <summary>
/// The scripted replay and the seeded runs both name a result through Outcome, so their dictionary
/// keys agree only while both keep the template's order.
/// </summary>
public class OrderPruningTests
{
    private static Ingredient Part(EnumIngredients kind, int group, bool isBase = false) =>
        new() { m_Ingredient = kind, m_ID = group, m_MustToHave = isBase };

    /// <summary>A bun base, an optional base alternative sharing its group, and two optional toppings, one of them doubled up.</summary>
    private static List<Ingredient> Template() =>
    [
        Part(EnumIngredients.BUN, 0, isBase: true),
        Part(EnumIngredients.HOTDOG_BUN, 0, isBase: true),
        Part(EnumIngredients.CHEEZ, 1),
        Part(EnumIngredients.TOMATO, 2),
        Part(EnumIngredients.SALAD, 2),
    ];

    private static string Outcome(List<Ingredient> ingredients) => string.Join('+', ingredients.Select(i => i.m_Ingredient));

    [Fact]
    public void After_pruning_no_two_ingredients_share_a_group_and_a_base_goes_only_for_its_alternative()
    {
        var random = new SeededRandom(7);
        for (var run = 0; run < 5000; run++)
        {
            var order = Template();
            OrderPruning.Prune(order, random);

            // Equal counts mean that no group appears twice. The next check needs group 0 to
            // survive, whether as BUN or as HOTDOG_BUN.
            Assert.Equal(order.Count, order.Select(i => i.m_ID).Distinct().Count());
            Assert.Contains(order, i => i.m_ID == 0);
        }
    }

    [Fact]
    public void An_item_of_optional_ingredients_only_can_lose_them_all()
    {
        var random = new SeededRandom(3);
        var emptied = Enumerable.Range(0, 200).Count(_ =>
        {
            var order = new List<Ingredient> { Part(EnumIngredients.CHEEZ, 1), Part(EnumIngredients.TOMATO, 2) };
            OrderPruning.Prune(order, random);
            return order.Count == 0;
        });
        // The band is wide, 10% to 45% of the 200 orders, because it only has to show that
        // emptying happens, but not most of the time.
        Assert.InRange(emptied, 20, 90);
    }

    [Fact]
    public void Seeded_orders_follow_the_exact_distribution_of_the_coin_procedure()
    {
        var exact = ExactDistribution(Template());
        Assert.Equal(1.0, exact.Values.Sum(), 9);

        const int runs = 200_000;
        var random = new SeededRandom(12345);
        var seen = new Dictionary<string, int>();
        for (var run = 0; run < runs; run++)
        {
            var order = Template();
            OrderPruning.Prune(order, random);
            var outcome = Outcome(order);
            seen[outcome] = seen.GetValueOrDefault(outcome) + 1;
        }

        // The first argument is the allowed superset, so this fails if a seeded order ends in a
        // result that no coin sequence produced.
        Assert.Subset(exact.Keys.ToHashSet(), seen.Keys.ToHashSet());
        foreach (var (outcome, probability) in exact)
        {
            // Five standard deviations of a binomial count: a wrong step shifts some outcome far beyond this.
            var expected = probability * runs;
            // For a probability of 0.25 the count is 50,000 give or take about 969. The added 1
            // keeps the band open when the probability is 1 and the deviation is zero.
            var tolerance = (5 * Math.Sqrt(runs * probability * (1 - probability))) + 1;
            Assert.InRange(seen.GetValueOrDefault(outcome), expected - tolerance, expected + tolerance);
        }
    }

    /// <summary>Every outcome's probability, by running the procedure over every sequence of coins it can ask for.</summary>
    private static Dictionary<string, double> ExactDistribution(List<Ingredient> template)
    {
        var result = new Dictionary<string, double>();
        var pending = new Stack<List<int>>();
        pending.Push([]);
        while (pending.Count > 0)
        {
            var prefix = pending.Pop();
            var coins = new ScriptedCoins(prefix);
            var order = template.Select(i => i.Copy()).ToList();
            OrderPruning.Prune(order, coins);
            // A run that wanted more coins is thrown away and replaced by its two continuations:
            // the empty prefix leads to [0] and [1]. A prefix grows only after its coins were used
            // up, so a finished run of two coins weighs exactly 0.25.
            if (coins.RanOut)
            {
                pending.Push([.. prefix, 0]);
                pending.Push([.. prefix, 1]);
                continue;
            }
            var outcome = Outcome(order);
            result[outcome] = result.GetValueOrDefault(outcome) + Math.Pow(0.5, prefix.Count);
        }
        return result;
    }

    /// <summary>Hands out a fixed sequence of coins and notes when the procedure wanted more.</summary>
    private sealed class ScriptedCoins(List<int> coins) : IRandomSource
    {
        private int _next;

        public bool RanOut { get; private set; }

        /// <summary>
        /// The bounds are ignored, so the weights hold only while Prune asks for draws between 0
        /// and 1. The 0 handed out after the script ends just lets that run finish.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive)
        {
            if (_next < coins.Count)
            {
                return coins[_next++];
            }
            RanOut = true;
            return 0;
        }
    }
}
