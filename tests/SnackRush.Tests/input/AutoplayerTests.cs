/*
 * Plays whole table levels with a bot that only taps, to show that they can be won that way. Each
 * test opens a level through KitchenFixture, hands its game to an Autoplayer and lets PlayUntil
 * run until a condition or a time limit ends it. The results are then read from the level manager,
 * the recorded sounds and the open menu. The test over the restaurants writes its result line
 * before it asserts, so a lost level still leaves its figures in the output.
 */
using System.Globalization;
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;
using Xunit.Abstractions;

namespace SnackRush.Tests.Input;

public class AutoplayerTests(ITestOutputHelper output)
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
        // The sound record covers the whole run, so a single pan burned at any moment fails the
        // test, even if it was emptied later.
        Assert.DoesNotContain("COOKER_BURNED", game.SoundNames());
        Assert.True(game.Engine.Input.TapsDelivered >= bot.Taps);
    }

    public static TheoryData<EnumRestaurantNames, int> FirstMiddleAndLastLevels()
    {
        var cases = new TheoryData<EnumRestaurantNames, int>();
        // Keeps the map's order and drops a restaurant for which the content has no kitchen; each
        // one left gives three cases.
        foreach (var restaurant in Content.MainScene.MapOrder.Where(r => Content.MainScene.Kitchens.Any(k => k.Name == r.ToString())))
        {
            foreach (var level in (int[])[1, 15, 30])
            {
                cases.Add(restaurant, level);
            }
        }
        return cases;
    }

    /// <summary>
    /// A player who has bought nothing by the first level, one more of everything by the fifteenth and every upgrade
    /// by the thirtieth wins each, tapping only.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstMiddleAndLastLevels))]
    public void Tapping_only_the_bot_wins_the_first_middle_and_last_level_of_every_restaurant(EnumRestaurantNames restaurant, int levelNo)
    {
        var upgrades = levelNo switch { 1 => 0, 15 => 1, _ => 9 };
        var fixture = KitchenFixture.OpenTableLevel(restaurant, levelNo, seed: 7, upgradesPerGroup: upgrades);
        var level = fixture.Level;
        var task = level.m_LevelTask;
        var toCome = level.m_TotalNumberofCustomersToCome;
        var bot = new Autoplayer(fixture.Game);

        // A failure dialog ends the run as well, so a lost level is reported when it is lost and
        // not after the full 600 s.
        var played = bot.PlayUntil(() => fixture.Ui.m_SelectedMenu == EnumMenus.LevelComplete || Failed(fixture.Ui), maxSeconds: 600f);

        var levels = fixture.Levels;
        // The margin depends on the task: with 20 customers to come and 17 generated, the line
        // reads "3 customers spare". Tasks without a limit of their own report the burned pans.
        var spare = task switch
        {
            enumLevelTask.CompleteInTime => $"{level.m_TimeToCompleteLevel - levels.m_LevelTimeCounter:0} s spare",
            enumLevelTask.CompleteInCustomers => $"{toCome - levels.m_CustomersGenerated} customers spare",
            enumLevelTask.DontMissCustomer => $"{level.m_NumberOfCustomersCanBeMissed - levels.m_CustomersMissed} misses spare",
            _ => $"{fixture.Game.SoundNames().Count(s => s == "COOKER_BURNED")} burned",
        };
        var won = fixture.Ui.m_SelectedMenu == EnumMenus.LevelComplete;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {restaurant} | {levelNo} | {task} | {(won ? "won" : "lost")} in {played:0} s, {bot.Taps} taps | {spare} | served {levels.m_CustomersServed}/{level.m_CustomersToServed} |"));
        Assert.True(won, $"{restaurant} level {levelNo} ({task}) not won: served {levels.m_CustomersServed} of {level.m_CustomersToServed} in {played:0} s, dialog {fixture.Ui.m_SelectedDialogueBox}");
    }

    private static bool Failed(UIManager ui) => ui.m_SelectedDialogueBox is EnumDialogueBoxes.OutOfCustomer or EnumDialogueBoxes.OutOfTime or EnumDialogueBoxes.CustomerMissed;
}
