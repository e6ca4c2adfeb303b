/*
 * Checks what finishing a restaurant does to the next one in the manager's list: its lock flag,
 * the saved copy of that flag and the kitchen to announce. Each test starts a whole game and steps
 * a few frames before it takes the manager from Instance and calls it.
 */
using SnackRush.Levels;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Levels;

public class UnlockingTests
{
    private static (GameHarness game, ResturantManager registry) Loaded()
    {
        var game = GameHarness.StartGame();
        game.Step(3);
        return (game, ResturantManager.Instance);
    }

    [Fact]
    public void Finishing_a_restaurant_opens_the_next_one_once_saves_it_and_records_the_announcement()
    {
        var (game, registry) = Loaded();
        var first = registry.m_Resturants[0].m_ResturantName;

        // The return value is 0 both when the second restaurant opens and when nothing does, so
        // the lock flag and the flush count carry the proof.
        Assert.Equal(0, registry.UnlockNextRestaurant(first));
        Assert.Equal(0, registry.m_Resturants[1].m_Islocked);
        Assert.Equal(1, GlobalInfo.g_NewKitchenUnlocked);
        Assert.Equal(0, game.Store.Flushed[registry.m_Resturants[1].m_ResturantName.ToString()].Int);
        Assert.Equal(1, game.Store.Flushed["NewKitchenUnlocked"].Int);

        var flushes = game.Store.FlushCount;
        Assert.Equal(0, registry.UnlockNextRestaurant(first));
        Assert.Equal(flushes, game.Store.FlushCount);

        Assert.Equal(1, registry.UnlockNextRestaurant(registry.m_Resturants[1].m_ResturantName));
        Assert.Equal(2, GlobalInfo.g_NewKitchenUnlocked);
    }

    [Fact]
    public void The_last_restaurant_or_a_name_not_in_the_list_opens_nothing()
    {
        var (game, registry) = Loaded();
        var flushes = game.Store.FlushCount;

        Assert.Equal(0, registry.UnlockNextRestaurant(registry.m_Resturants[^1].m_ResturantName));
        Assert.Equal(0, registry.UnlockNextRestaurant(EnumRestaurantNames.NONE));

        Assert.Equal(flushes, game.Store.FlushCount);
        // Still -1, so no kitchen is waiting to be announced.
        Assert.Equal(-1, GlobalInfo.g_NewKitchenUnlocked);
        Assert.All(registry.m_Resturants.Skip(1), r => Assert.Equal(1, r.m_Islocked));
    }
}
