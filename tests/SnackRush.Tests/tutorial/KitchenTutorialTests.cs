using SnackRush.Audio.Synth;
using SnackRush.Content;
using SnackRush.Content.Kitchens;
using SnackRush.Content.Tutorials;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.Tutorial;
using SnackRush.UI;

namespace SnackRush.Tests.Tutorial;

/// <summary>The tutorials the level tables write, found in the kitchens they name, played by tapping what the hand shows.</summary>
public class KitchenTutorialTests
{
    public static TheoryData<EnumRestaurantNames> KitchensOnTheMap()
    {
        var kitchens = new TheoryData<EnumRestaurantNames>();
        foreach (var restaurant in MainScene.MapOrder.Where(r => MainScene.Kitchens.Any(k => k.Name == r.ToString())))
        {
            kitchens.Add(restaurant);
        }
        return kitchens;
    }

    /// <summary>
    /// Each step freezes play with the first customer at the counter asking for the tutorial's dish, and tapping its
    /// target does what the step says (a click, no refusal), so the last step serves that customer and saves the status.
    /// </summary>
    [Theory]
    [MemberData(nameof(KitchensOnTheMap))]
    public void The_first_level_tutorial_is_completed_by_tapping_each_steps_target_in_turn(EnumRestaurantNames restaurant)
    {
        var fixture = KitchenFixture.OpenTableLevel(restaurant, 1);
        var game = fixture.Game;
        var level = fixture.Level;
        var steps = level.m_tutorialObjects.ToList();
        var captions = fixture.Kitchen.Owner.GetComponent<TutorialCaptions>()!;
        var veil = TutorialManager.Instance.m_BlackBGLayer!;
        var first = fixture.Customers.m_Customers[0];
        Assert.True(steps.Count >= 3, $"{restaurant} level 1 has {steps.Count} tutorial steps");
        Assert.Empty(game.Log);

        foreach (var step in steps)
        {
            var name = step.m_ObjectToClick!.Name;
            game.RunUntil(() => fixture.Ui.m_SelectedMenu == EnumMenus.Tutorial, $"the step on {name}");
            Assert.Same(step, level.m_tutorialObjects[0]);
            Assert.True(veil.ActiveSelf);
            Assert.True(first.Owner.ActiveSelf, $"the step on {name} started with no customer at the counter");
            Assert.NotEmpty(captions.Of(step));
            Assert.Equal(Wanted(level.m_OrdersChoiceTutorial.m_FoodItems.Single()), Wanted(first.m_Order.m_FoodItems.Single()));
            var clicks = Clicks(game);

            game.Tap(step.m_ObjectToClick);

            // The next step may start in the same frame: time counted before a cooker froze play still counts.
            Assert.NotSame(step, level.m_tutorialObjects.FirstOrDefault());
            Assert.Equal(clicks + 1, Clicks(game));
        }

        game.RunUntil(() => fixture.Levels.m_CustomersServed == 1, "the first customer to be served");
        Assert.Empty(level.m_tutorialObjects);
        Assert.Equal(1, game.Store.Flushed[$"{restaurant}1TutorialShown"].Int);
        Assert.DoesNotContain(GameSounds.Refused, game.SoundNames());
    }

    [Fact]
    public void A_level_whose_tutorial_was_shown_plays_without_one_from_its_first_frame()
    {
        var fixture = KitchenFixture.OpenTableLevel(EnumRestaurantNames.BURGER, 1);
        Assert.NotEmpty(fixture.Level.m_tutorialObjects);
        fixture.Game.Store.SetInt("BURGER1TutorialShown", 1);

        fixture.Game.Step();

        Assert.Empty(fixture.Level.m_tutorialObjects);
        Assert.True(fixture.Level.m_TutorialShown);
        fixture.Game.RunUntil(() => fixture.Customers.m_TotalActiveCustomers == 2, "two customers at once, as an ordinary level sends them");
        Assert.False(TutorialManager.Instance.m_BlackBGLayer!.ActiveSelf);
    }

    public static TheoryData<string, string, string> UnusableTargets() => new()
    {
        { "\"Bun Tray\"", "\"Bun Trey\"", "step 2 (tap Bun Trey): the kitchen has no such object" },
        { "\"Bun Tray\"", "\"Grill 1\"", "step 2 (tap Grill 1): the object is not a Toppings tap" },
        { "\"Bun Tray\"", "\"Cheese Tray\"", "step 2 (tap Cheese Tray): the level starts with the object hidden" },
        { "\"Plate Slot 1/Plate\"", "\"Plate Slot 3/Plate\"", "step 4 (tap Plate Slot 3/Plate): the level starts with the object hidden" },
        { "\"target\": \"Grill 1\"", "\"target\": \"Grill 1\", \"sprite\": \"Grill 1/Smoke\"", "step 3 (tap Grill 1): the kitchen has no picture named Grill 1/Smoke to point at" },
    };

    /// <summary>
    /// A step no tap could end (its object missing, of another kind, hidden by the level, or without a picture) is left
    /// out, said once in the log however often the kitchen is built, and the other steps keep their order.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusableTargets))]
    public void A_step_no_tap_could_end_is_skipped_with_one_log_line(string from, string to, string reason)
    {
        var game = GameHarness.WithScene(_ => { });
        var table = BurgerTable(game, json => json.Replace(from, to, StringComparison.Ordinal));
        var skipped = int.Parse(reason["step ".Length..reason.IndexOf(' ', "step ".Length)], System.Globalization.CultureInfo.InvariantCulture);

        var copies = Enumerable.Range(0, 2).Select(_ => WithTutorials(game, table)).ToList();

        var line = Assert.Single(game.Log);
        Assert.Equal($"Tutorial of BURGER level 1, {reason}; the step is skipped.", line);
        var planned = new[] { "Patty Tray", "Bun Tray", "Grill 1", "Plate" };
        foreach (var kitchen in copies)
        {
            var targets = kitchen.m_Levels[0].m_tutorialObjects.Select(step => step.m_ObjectToClick!.Name);
            Assert.Equal(planned.Where((_, i) => i != skipped - 1), targets);
        }
    }

    /// <summary>The shipped burger table, edited, checked against the burger recipe's menu.</summary>
    private static LevelTable BurgerTable(GameHarness game, Func<string, string> edit)
    {
        using var stream = typeof(LevelTable).Assembly.GetManifestResourceStream(LevelTable.ResourceName(EnumRestaurantNames.BURGER))!;
        var json = edit(new StreamReader(stream).ReadToEnd());
        var menu = game.Scene.Instantiate(BurgerKitchen.Template).GetComponent<Restaurant>()!.m_OrdersChoice;
        return LevelTable.Load("burger.json", json, new LevelRules(menu, CustomerPool.OrderSlots, CustomerPool.OrderX.Length, CustomerPool.WalkSpeed, GlobalInfo.g_TotalLevels));
    }

    /// <summary>A fresh burger kitchen copy whose levels and tutorials come from <paramref name="table"/>.</summary>
    private static Restaurant WithTutorials(GameHarness game, LevelTable table)
    {
        var kitchen = game.Scene.Instantiate(BurgerKitchen.Template).GetComponent<Restaurant>()!;
        kitchen.m_Levels = table.CreateLevels();
        KitchenTutorials.Attach(kitchen, table);
        return kitchen;
    }

    private static string Wanted(FoodItem item) => $"{item.m_Name}: {string.Join(", ", item.m_Ingredients.Select(i => i.m_Ingredient))}";

    private static int Clicks(GameHarness game) => game.SoundNames().Count(name => name == "GAMEPLAY_CLICK");
}
