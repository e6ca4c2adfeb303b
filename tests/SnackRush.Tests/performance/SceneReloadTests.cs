/*
 * Plays the same busy kitchen 101 times in one game with a scene reload between plays, looking for
 * anything that grows or outlives its scene. Each round fills the kitchen, serves and discards
 * dishes, then walks the pools, the spare records and the static fields for objects of an ended
 * scene. Object and pool counts are taken after 1, 10 and 100 reloads and must be equal. The last
 * round also measures allocations. Dishes served to customers are assembled in the pool's shared
 * hand-over record, so the helpers depend on the order in which they are called.
 */
using System.Collections;
using System.Reflection;
using SnackRush.Kitchen;
using SnackRush.Tests.Harness;
using SnackRush.UI;
using Xunit.Abstractions;

namespace SnackRush.Tests.Performance;

/// <summary>
/// Retrying a level reloads the whole scene. However often a player does it, the scene holds as many objects and
/// its pools as many spares as the first time, nothing pooled or static names an object of an ended scene, and play
/// after a reload allocates nothing once warm.
/// </summary>
public class SceneReloadTests(ITestOutputHelper output)
{
    [Fact]
    public void A_hundred_retries_of_a_busy_kitchen_keep_the_scene_and_its_pools_flat_and_free_of_ended_objects()
    {
        var game = GameHarness.StartGame();
        var figures = new Dictionary<int, Figures>();
        for (var reload = 0; reload <= 100; reload++)
        {
            var fixture = FrameAllocationTests.MakeBusy(KitchenFixture.OpenIn(game, EnumRestaurantNames.BURGER));
            PlayBusily(fixture);
            AssertNothingNamesAnEndedScene(game.Scene);
            // The first play, before any reload, is not a reference: counts are compared from the
            // first reload on, when the pools have been through one full round.
            if (reload is 1 or 10 or 100)
            {
                figures[reload] = Figures.Of(game.Scene);
                output.WriteLine($"after {reload,3} reloads: {figures[reload]}");
            }
            if (reload == 100)
            {
                // The recorder keeps every sound played and the counters make each number's text once: room made first.
                game.Audio.Played.Capacity = game.Audio.Played.Count + 1_000;
                // Makes the texts for 0 to 100 now, so that a counter reaching a new number during
                // the measurement does not add a string to the figure.
                for (var n = 0; n <= 100; n++)
                {
                    NumberText.Of(n);
                }
                // No separate warm-up is needed, since PlayBusily has already run the same taps in
                // this scene. Nine dishes are measured: three calls of three.
                Assert.Equal(0, AllocatedOver(() => BuildAndThrowAwayDishes(fixture), 3));
                break;
            }
            // Retry leaves the old scene current until the next step, which is why it is noted
            // after the call and compared after the step. Without that check, a retry that did
            // nothing would make the flat counts meaningless.
            UIManager.Instance.OnBtnRetry();
            var ended = game.Scene;
            game.Step();
            Assert.NotSame(ended, game.Scene);
        }

        Assert.Equal(figures[1], figures[10]);
        Assert.Equal(figures[1], figures[100]);
    }

    /// <summary>Dishes built and thrown away, one customer served a burger and a drink (a flight and a diamond), all landed.</summary>
    private static void PlayBusily(KitchenFixture fixture)
    {
        // Leaves the plate emptied before serving; the closing 150 frames give flights and rewards
        // time to land, so the counts are not taken with objects still in motion.
        BuildAndThrowAwayDishes(fixture);
        foreach (var customer in fixture.Customers.m_Customers)
        {
            if (customer.m_CustomerState == SnackRush.Customers.Customer.EnumCustomerStates.WAITING_IDLE)
            {
                // Each dish must be handed over before the next is made, because both calls to
                // Dish fill the same record. The loop stops after the first idle customer, so one
                // round serves at most one.
                fixture.Customers.FindCustomerToServeOrder(Dish(fixture, customer, EnumFoodItems.BURGER));
                fixture.Customers.FindCustomerToServeOrder(Dish(fixture, customer, EnumFoodItems.DRINK));
                break;
            }
        }
        fixture.Game.Step(150);
    }

    private static void BuildAndThrowAwayDishes(KitchenFixture fixture)
    {
        var game = fixture.Game;
        var bunTray = fixture.Kitchen.Owner.FindDescendant("Bun Tray")!;
        var cheeseTray = fixture.Kitchen.Owner.FindDescendant("Cheese Tray")!;
        var plate = fixture.Dish(0).m_ContainerImage!;
        // Bun, cheese, then two taps on the plate half a second or less apart, the second of which
        // discards the dish. Three rounds reuse what the first one returned to the pools.
        for (var i = 0; i < 3; i++)
        {
            game.TapWith(bunTray, 0.5f);
            game.TapWith(cheeseTray, 0.5f);
            game.TapWith(plate, 0.5f);
            game.TapWith(plate, 0.1f);
        }
        game.Step(30);
    }

    /// <summary>A dish made of the spare records, holding what the customer ordered of that food.</summary>
    private static FoodContainer Dish(KitchenFixture fixture, SnackRush.Customers.Customer customer, EnumFoodItems food)
    {
        var spare = SpareRecords.Of(fixture.Game.Scene);
        // The hand-over record still holds its previous contents, so its ingredients go back to
        // the spares first. Wanted ingredients are then added as copies, keeping the customer's
        // order separate from the dish. If the order names the food more than once, the
        // ingredients of all those entries end up in this one dish.
        var dish = spare.DrinkHandOver;
        spare.Empty(dish.m_FoodItem.m_Ingredients);
        dish.m_FoodItem.m_Name = food;
        foreach (var item in customer.m_Order.m_FoodItems)
        {
            if (item.m_Name == food)
            {
                foreach (var wanted in item.m_Ingredients)
                {
                    dish.m_FoodItem.m_Ingredients.Add(spare.CopyOf(wanted));
                }
            }
        }
        dish.m_ContainerImage = fixture.Dish(0).m_ContainerImage;
        return dish;
    }

    /// <summary>
    /// The delegate is created by the caller before the first reading, so its own allocation stays
    /// out of the result.
    /// </summary>
    private static long AllocatedOver(Action play, int times)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times; i++)
        {
            play();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void AssertNothingNamesAnEndedScene(Scene current)
    {
        foreach (var copy in current.Pools.AllSpareCopies)
        {
            AssertLive(copy, current, $"spare copy '{copy.Name}'");
        }
        var spare = SpareRecords.Of(current);
        // The hand-over dish's food item is appended because it is in use as part of that dish and
        // is checked along with the spares; the dish's picture is checked separately below.
        foreach (var record in spare.All.Append(spare.DrinkHandOver.m_FoodItem))
        {
            foreach (var node in SceneObjectsIn(record))
            {
                AssertLive(node, current, $"a spare {record.GetType().Name}'s '{node.Name}'");
            }
        }
        AssertLive(spare.DrinkHandOver.m_ContainerImage, current, "the drink hand-over dish's picture");
        foreach (var (field, node) in StaticSceneObjects())
        {
            AssertLive(node, current, $"static {field.DeclaringType!.Name}.{field.Name}");
        }
    }

    /// <summary>
    /// Null passes, as an empty reference holds nothing alive. Otherwise the object must be
    /// undestroyed and in the current scene: the second check catches one that survived but belongs
    /// to an earlier scene.
    /// </summary>
    private static void AssertLive(SceneObject? node, Scene current, string what)
    {
        if (node is not null)
        {
            Assert.False(node.IsDestroyed, $"{what} was destroyed with its scene");
            Assert.True(node.Scene == current, $"{what} belongs to the ended scene '{node.Scene.Name}'");
        }
    }

    /// <summary>
    /// Reads the record's direct fields, private ones included, and keeps those whose value is a
    /// scene object; null values drop out in OfType, and collections are not opened.
    /// </summary>
    private static IEnumerable<SceneObject> SceneObjectsIn(object record) =>
        record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => f.GetValue(record))
            .OfType<SceneObject>();

    /// <summary>Every scene object or component held in a static field of the rules or the engine, also of the single-instance lookups.</summary>
    private static IEnumerable<(FieldInfo Field, SceneObject Node)> StaticSceneObjects()
    {
        var game = typeof(Restaurant).Assembly;
        var engine = typeof(Engine).Assembly;
        // Open generic types are skipped because their static fields have no value to read.
        // SingleInstance<> is one of them and has separate statics per type argument, so it is
        // closed over each concrete component type of the game assembly and added back.
        var types = game.GetTypes().Concat(engine.GetTypes()).Where(t => !t.ContainsGenericParameters)
            .Concat(game.GetTypes().Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract).Select(t => typeof(SingleInstance<>).MakeGenericType(t)));
        foreach (var type in types)
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Constants cannot hold a scene object.
                if (field.IsLiteral)
                {
                    continue;
                }
                var value = field.GetValue(null);
                // Collections are searched one level deep, and a string counts as a single value,
                // not as characters. For example, a static list of two components yields their two
                // owners, while a plain field is treated as a list of one.
                var items = value is IEnumerable list and not string ? list.Cast<object?>() : [value];
                foreach (var item in items)
                {
                    if (item is SceneObject node)
                    {
                        yield return (field, node);
                    }
                    else if (item is Component { Owner: { } owner })
                    {
                        yield return (field, owner);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Being a record struct, it compares by value, so one Assert.Equal covers all five counts and
    /// a failure prints them through ToString.
    /// </summary>
    private readonly record struct Figures(int Objects, int Components, int SpareCopies, int SpareItems, int SpareIngredients)
    {
        public static Figures Of(Scene scene)
        {
            var objects = 0;
            var components = 0;
            // Counts the node itself and then its whole subtree, so starting from the scene's
            // roots reaches every object in the hierarchy.
            void Count(SceneObject node)
            {
                objects++;
                components += node.Components.Count;
                for (var i = 0; i < node.ChildCount; i++)
                {
                    Count(node.GetChild(i));
                }
            }
            foreach (var root in scene.Roots)
            {
                Count(root);
            }
            var spare = SpareRecords.Of(scene);
            return new Figures(objects, components, scene.Pools.AllSpareCopies.Count(), spare.SpareItems, spare.SpareIngredients);
        }

        public override string ToString() =>
            $"{Objects} live objects ({Components} components), {SpareCopies} spare copies, {SpareItems} spare items, {SpareIngredients} spare ingredients";
    }
}
