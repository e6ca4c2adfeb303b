using SnackRush.Content;
using SnackRush.Tests.Harness.Campaign;
using Xunit.Abstractions;

namespace SnackRush.Tests.Levels;

/// <summary>The steady bot's campaigns, played once per seed and shared by the tests that judge them.</summary>
public sealed class SteadyCampaigns
{
    public static readonly int[] Seeds = [.. Enumerable.Range(1, Bots.Seeds)];

    private readonly Dictionary<int, CampaignResult> _played = [];

    public CampaignResult Of(int seed)
    {
        if (!_played.TryGetValue(seed, out var campaign))
        {
            _played[seed] = campaign = CampaignResult.Play(seed, Bots.Steady);
        }
        return campaign;
    }
}

/// <summary>
/// The whole campaign played headless through the menus by the bot, every kitchen there is and every level in order:
/// a level table change that makes a level unwinnable, too tight to forgive a slip, or out of step with the levels
/// around it, fails here with its figures.
/// </summary>
public class CampaignTests(SteadyCampaigns steady, ITestOutputHelper output) : IClassFixture<SteadyCampaigns>
{
    private static int KitchensBuilt => MainScene.MapOrder.Count(r => MainScene.Kitchens.Any(k => k.Name == r.ToString()));

    public static TheoryData<int> Seeds() => [.. SteadyCampaigns.Seeds];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_steady_bot_wins_every_level_at_the_first_try_with_room_to_spare(int seed)
    {
        var campaign = steady.Of(seed);
        output.WriteLine(campaign.Summary());

        var breaches = campaign.Runs.Select(MarginFloor.Breach).OfType<string>().ToList();
        Assert.True(breaches.Count == 0, string.Join(Environment.NewLine, breaches));
        Assert.Equal(KitchensBuilt * GlobalInfo.g_TotalLevels, campaign.Runs.Count);
        Assert.Empty(campaign.Unfinished);
        // Every level reloads the scene: what one leaves behind would pile up over the campaign.
        var heap = campaign.Runs.Select(r => r.HeapBytes).ToList();
        Assert.True(heap[^1] - heap[4] < 4 << 20, $"the heap grew from {heap[4] >> 10} KiB after level 5 to {heap[^1] >> 10} KiB after the last level");
    }

    [Fact]
    public void The_margin_eases_down_each_restaurant_with_no_level_out_of_step_with_its_neighbours()
    {
        var runs = SteadyCampaigns.Seeds.SelectMany(seed => steady.Of(seed).Runs).ToList();

        var sudden = MarginCurve.SuddenSteps(runs);
        Assert.True(sudden.Count == 0, string.Join(Environment.NewLine, sudden));
    }

    [Fact]
    public void A_new_player_twice_as_slow_wins_the_first_ten_levels_of_every_restaurant_at_the_first_try()
    {
        var campaign = CampaignResult.Play(1, Bots.NewPlayer);
        output.WriteLine(campaign.Summary());

        var early = campaign.Runs.Where(r => r.LevelNo <= 10).ToList();
        Assert.Equal(KitchensBuilt * 10, early.Count);
        var lost = early.Where(r => !r.Won).Select(r => $"{r.Restaurant} level {r.LevelNo} ({r.Goal}): served {r.Served}").ToList();
        Assert.True(lost.Count == 0, string.Join(Environment.NewLine, lost));
    }
}
