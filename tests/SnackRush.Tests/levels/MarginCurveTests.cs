using SnackRush.Tests.Harness.Campaign;

namespace SnackRush.Tests.Levels;

/// <summary>The check that keeps a restaurant's margin curve smooth, on made-up timed levels (slack in arrival gaps).</summary>
public class MarginCurveTests
{
    private static LevelRun Run(int levelNo, float? slack, int seed = 1, EnumRestaurantNames restaurant = EnumRestaurantNames.DONUT) =>
        new(restaurant, levelNo, enumLevelTask.CompleteInTime, $"level {levelNo}", seed, slack is not null, 1, slack * 5f, slack,
            60f, 10, 10, 0, 40, 1, 0, []);

    private static List<LevelRun> Curve(params float[] slack) => [.. slack.Select((s, i) => Run((i * 3) + 1, s))];

    [Theory]
    [InlineData(new[] { 6f, 5.5f, 5f, 4.5f, 4f }, "")]
    [InlineData(new[] { 8f, 5f, 5f, 4.5f }, "")] // opening high is the next restaurant's fresh start
    [InlineData(new[] { 6f, 5f, 6.5f, 4f, 3.5f }, "DONUT level 7")] // a spike inside the restaurant
    [InlineData(new[] { 6f, 5f, 3.5f, 5f, 4f }, "DONUT level 7")] // a sudden dip
    [InlineData(new[] { 4.5f, 6f, 5.5f, 4f }, "DONUT level 1")] // opening tighter than the level after
    [InlineData(new[] { 6f, 5f, 4f, 5.5f }, "DONUT level 10")] // a loose last level
    [InlineData(new[] { 5f, 5f, 5.5f, 5.5f }, "DONUT ends")] // creeping up, each step small
    public void A_level_out_of_step_with_its_neighbours_is_named(float[] slack, string named)
    {
        var sudden = MarginCurve.SuddenSteps(Curve(slack));

        if (named.Length == 0)
        {
            Assert.Empty(sudden);
        }
        else
        {
            Assert.StartsWith(named, Assert.Single(sudden));
        }
    }

    [Fact]
    public void The_curve_is_read_from_each_levels_median_over_the_won_seeds_and_each_restaurant_stands_alone()
    {
        // One unlucky seed at level 4 and a lost one at level 7 leave the medians smooth; the next restaurant opens high.
        List<LevelRun> runs =
        [
            .. Curve(6f, 5f, 4f), .. Curve(6f, 5f, 4f).Select(r => r with { Seed = 2 }), Run(4, 9f, seed: 3), Run(7, null, seed: 3),
            .. new[] { 7f, 6f }.Select((s, i) => Run((i * 3) + 1, s, restaurant: EnumRestaurantNames.STEAK)),
        ];

        Assert.Empty(MarginCurve.SuddenSteps(runs));
        Assert.Equal(5f, MarginCurve.Medians(runs).Single(m => m.Level is { Restaurant: EnumRestaurantNames.DONUT, LevelNo: 4 }).Slack);
    }
}
