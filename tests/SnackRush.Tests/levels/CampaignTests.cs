using SnackRush.Content;
using SnackRush.Tests.Harness.Campaign;
using Xunit.Abstractions;

namespace SnackRush.Tests.Levels;

/// <summary>
/// The whole campaign played headless through the menus by the bot, every kitchen there is and every level in order:
/// a level table change that makes a level unwinnable, or too tight to forgive a slip, fails here with its figures.
/// </summary>
public class CampaignTests(ITestOutputHelper output)
{
    private static int KitchensBuilt => MainScene.MapOrder.Count(r => MainScene.Kitchens.Any(k => k.Name == r.ToString()));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_steady_bot_wins_every_level_at_the_first_try_with_room_to_spare(int seed)
    {
        var campaign = CampaignResult.Play(seed, Bots.Steady);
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
