using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Input;

public class AutoplayerTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(11)]
    [InlineData(2026)]
    public void Tapping_only_the_bot_serves_a_busy_level_earns_diamonds_and_burns_nothing(int seed)
    {
        var game = KitchenFixture.OpenTableLevel(EnumRestaurantNames.BURGER, 9, seed).Game;
        var bot = new Autoplayer(game);
        var levels = LevelsManager.Instance;

        bot.PlayUntil(() => levels.m_CustomersServed >= 8, maxSeconds: 240f);

        Assert.True(levels.m_CustomersServed >= 8, $"served {levels.m_CustomersServed} in 240 s with {bot.Taps} taps");
        Assert.True(levels.m_DiamondsEarned > 0);
        Assert.DoesNotContain("COOKER_BURNED", game.SoundNames());
        Assert.True(game.Engine.Input.TapsDelivered >= bot.Taps);
    }
}
