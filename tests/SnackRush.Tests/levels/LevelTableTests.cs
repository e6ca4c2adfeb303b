/*
 * Checks how LevelTable turns a restaurant's JSON text into levels and tutorials, and how it
 * refuses text that breaks a rule. Cases usually start from a small valid two-level table, swap
 * one piece of its text, load it against limits built from the real burger menu, and compare the
 * outcome. Refusals go through one helper that catches the exception and another that checks its
 * message and properties, so the wording of the messages is pinned here too. The menu is read from
 * a kitchen scene once and shared by the tests, each caller getting a copy it may edit.
 */
using SnackRush.Content.Kitchens;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Levels;

public class LevelTableTests
{
    private const string File = "burger.json";

    /// <summary>
    /// Between them the steps cover a caption given and left out, and a sprite given and left out.
    /// Errors number them from one, so the Bun Tray step is tutorial.steps[2] in the cases below.
    /// </summary>
    private const string ValidSteps =
        """[{"type":"RawFood","target":"Patty Tray","caption":"Tap the patties"},{"type":"Toppings","target":"Bun Tray"},{"type":"Cookers","target":"Grill 1","sprite":"Grill 1/Cooked"},{"type":"FoodContainersReady","target":"Plate Slot 1/Plate"}]""";

    private const string ValidTutorial = """{"order":{"foodItem":"BURGER","ingredients":["BUN","PATTY"]},"steps":""" + ValidSteps + "}";

    // A two-level table (the rules below ask for two), one level a line so a case can edit one level.
    private static readonly string[] ValidLevels =
    [
        """{"levelNo":1,"task":"CompleteInCustomers","customersToCome":5,"maxCustomersAtOnce":2,"itemsPerCustomer":1,"customersToServe":4,"arrivalGap":6,"excluded":{"foodItems":["FRIES"],"ingredients":["CHEEZ"]},"coinsForComplete":10,"tutorial":""" + ValidTutorial + "}",
        """{"levelNo":2,"task":"CompleteInTime","timeToComplete":90,"customersToCome":20,"maxCustomersAtOnce":3,"itemsPerCustomer":2,"customersToServe":8,"arrivalGap":5,"coinsForComplete":12}""",
    ];

    private static Order? s_burgerMenu;

    /// <summary>The menu of the real burger kitchen recipe.</summary>
    private static Order BurgerMenu()
    {
        if (s_burgerMenu is null)
        {
            Restaurant? kitchen = null;
            GameHarness.WithScene(scene => kitchen = scene.Instantiate(BurgerKitchen.Template).GetComponent<Restaurant>());
            s_burgerMenu = kitchen!.m_OrdersChoice;
        }
        // Tests remove items from the menu or add ingredients to it; without the copy those edits
        // would reach whichever test asks next.
        return s_burgerMenu.Copy();
    }

    // Three cart slots, four order points, a 2 s walk for the slowest customer.
    private static LevelRules Rules(Order? menu = null, int totalLevels = 2, float walkSpeed = 0.5f) =>
        new(menu ?? BurgerMenu(), OrderCartSlots: 3, OrderPoints: 4, SlowestWalkSpeed: walkSpeed, TotalLevels: totalLevels);

    private static string Table(params string[] levels) =>
        "{\"restaurant\":\"BURGER\",\"levels\":[\n" + string.Join(",\n", levels) + "\n]}";

    private static string Edited(int levelNo, string from, string to)
    {
        // The clone keeps the swap out of the shared array; strings themselves can't change, so a
        // shallow copy is enough.
        var levels = (string[])ValidLevels.Clone();
        // Replace leaves the text alone when it finds no match, so a misspelt piece would quietly
        // test the valid table; this stops it with a clear failure.
        Assert.Contains(from, levels[levelNo - 1]);
        // Every match in the level is swapped, so the text to replace has to be long enough to
        // occur once.
        levels[levelNo - 1] = levels[levelNo - 1].Replace(from, to, StringComparison.Ordinal);
        return Table(levels);
    }

    /// <summary>Level 1 with other exclusions, and without its tutorial (whose order they might take away).</summary>
    private static string WithExclusions(string exclusions) =>
        Edited(1, """{"foodItems":["FRIES"],"ingredients":["CHEEZ"]},"coinsForComplete":10,"tutorial":""" + ValidTutorial, exclusions + ""","coinsForComplete":10""");

    /// <summary>
    /// Throws accepts this exact exception type only, so a raw JSON or null error leaking out of
    /// Load fails the test.
    /// </summary>
    private static LevelTableException Rejected(string json, LevelRules? rules = null) =>
        Assert.Throws<LevelTableException>(() => LevelTable.Load(File, json, rules ?? Rules()));

    /// <summary>
    /// Checks the shape of an error about a table whose restaurant could be read. For level 2 and
    /// field task it must open with: Level table burger.json (BURGER), level 2, field "task". A
    /// null level drops the level part.
    /// </summary>
    private static void AssertNames(LevelTableException error, int? levelNo, string field, string reason)
    {
        var level = levelNo is int n ? $", level {n}" : "";
        Assert.StartsWith($"Level table {File} (BURGER){level}, field \"{field}\": ", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.EndsWith(".", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal((File, levelNo, field), (error.FileName, error.LevelNo, error.Field));
    }

    [Fact]
    public void The_shipped_burger_table_has_thirty_levels_in_order_that_pass_its_own_checks()
    {
        var rules = Rules(totalLevels: 30);

        var table = LevelTable.LoadEmbedded(EnumRestaurantNames.BURGER, rules);

        Assert.Equal(EnumRestaurantNames.BURGER, table.Restaurant);
        Assert.Equal(Enumerable.Range(1, 30), table.Select(level => level.m_LevelNo));
        Assert.True(table.HasTutorial(1));
        // Three items and four customers are the very limits set in Rules, so these two lines show
        // that the shipped levels reach the cart's slots and the order points without passing
        // them.
        Assert.Contains(table, level => level.m_MaxNumberOfItemsPerCustomer == 3);
        Assert.Contains(table, level => level.m_MaxNumberOfCustomersAtATime == 4);
    }

    [Fact]
    public void The_first_burger_level_teaches_plain_burgers_only()
    {
        var first = LevelTable.LoadEmbedded(EnumRestaurantNames.BURGER, Rules(totalLevels: 30))[0];
        var menu = BurgerMenu().m_FoodItems;

        // Applies the exclusions by hand, foods first and then ingredients of what is left, to see
        // what a customer of level 1 can order.
        menu.RemoveAll(item => first.m_ExcludedFoodAndIngredients.m_FoodItems.Contains(item.m_Name));
        menu.ForEach(item => item.m_Ingredients.RemoveAll(i => first.m_ExcludedFoodAndIngredients.m_Ingredients.Contains(i.m_Ingredient)));

        var burger = Assert.Single(menu);
        Assert.Equal([EnumIngredients.BUN, EnumIngredients.PATTY], burger.m_Ingredients.Select(i => i.m_Ingredient));
        Assert.Equal((enumLevelTask.CompleteInCustomers, 1), (first.m_LevelTask, first.m_MaxNumberOfItemsPerCustomer));
    }

    [Fact]
    public void A_valid_table_carries_every_field_and_the_tutorial()
    {
        var table = LevelTable.Load(File, Table(ValidLevels), Rules());

        var (first, second) = (table[0], table[1]);
        // All six numbers differ, so a value read into the wrong field shows up.
        Assert.Equal(
            (enumLevelTask.CompleteInCustomers, 5, 2, 1, 4, 6f, 10),
            (first.m_LevelTask, first.m_TotalNumberofCustomersToCome, first.m_MaxNumberOfCustomersAtATime, first.m_MaxNumberOfItemsPerCustomer,
                first.m_CustomersToServed, first.m_TimeGapBetweenCustomerGeneration, first.m_TotalNumberOfCoinsForLevelComplete));
        Assert.Equal([EnumFoodItems.FRIES], first.m_ExcludedFoodAndIngredients.m_FoodItems);
        Assert.Equal([EnumIngredients.CHEEZ], first.m_ExcludedFoodAndIngredients.m_Ingredients);
        // Level 2 leaves out customersCanBeMissed and excluded, which must read as 0 and as an
        // empty list rather than null.
        Assert.Equal((enumLevelTask.CompleteInTime, 90f, 0), (second.m_LevelTask, second.m_TimeToCompleteLevel, second.m_NumberOfCustomersCanBeMissed));
        Assert.Empty(second.m_ExcludedFoodAndIngredients.m_FoodItems);
        Assert.Equal((true, false), (table.HasTutorial(1), table.HasTutorial(2)));
        var tutorial = table.TutorialOf(1)!;
        Assert.Equal(EnumFoodItems.BURGER, tutorial.OrderItem);
        Assert.Equal([EnumIngredients.BUN, EnumIngredients.PATTY], tutorial.OrderIngredients);
        // A step without a sprite takes its target as the sprite, and one without a caption gets
        // an empty text; Grill 1 shows a sprite of its own being kept.
        Assert.Equal(
            [
                new(enumInputTypes.RawFood, "Patty Tray", "Patty Tray", "Tap the patties"),
                new(enumInputTypes.Toppings, "Bun Tray", "Bun Tray", ""),
                new(enumInputTypes.Cookers, "Grill 1", "Grill 1/Cooked", ""),
                new TutorialStepScript(enumInputTypes.FoodContainersReady, "Plate Slot 1/Plate", "Plate Slot 1/Plate", ""),
            ],
            tutorial.Steps);
    }

    [Fact]
    public void Each_kitchen_copy_gets_levels_of_its_own()
    {
        var table = LevelTable.Load(File, Table(ValidLevels), Rules());

        // Changes a plain number and a nested list: a copy that shared its exclusion lists would
        // pass the first check and fail the second. Level 2 goes from 90 to 120 s here, yet the
        // next set must start at 90 again.
        var played = table.CreateLevels();
        played[1].m_TimeToCompleteLevel += 30f;
        played[0].m_ExcludedFoodAndIngredients.m_FoodItems.Clear();

        Assert.Equal(90f, table.CreateLevels()[1].m_TimeToCompleteLevel);
        Assert.Equal([EnumFoodItems.FRIES], table.CreateLevels()[0].m_ExcludedFoodAndIngredients.m_FoodItems);
    }

    /// <summary>
    /// Each row gives the level to edit, the text to swap, its replacement, then the field and
    /// reason the error must name. Enum values are matched by name, so the number 1 or the string
    /// "3" is refused. A missing timeToComplete counts as 0, while a missing arrivalGap is an error
    /// of its own. The 40.5 s fits these sums: with a 1.8 s gap the first customer comes at 0.3 s,
    /// so 1.5 s early; eight gaps of 5 s less 1.5 s, plus the 2 s walk, give 40.5.
    /// </summary>
    [Theory]
    [InlineData(2, "\"levelNo\":2", "\"levelNo\":3", "levelNo", "out of order")]
    [InlineData(2, "\"CompleteInTime\"", "\"Timed\"", "task", "\"Timed\" is not a level task")]
    [InlineData(2, "\"CompleteInTime\"", "1", "task", "is not a level task")]
    [InlineData(1, "\"FRIES\"", "\"FRIE\"", "excluded.foodItems", "\"FRIE\" is not a food item")]
    [InlineData(1, "\"CHEEZ\"", "\"CHEESE\"", "excluded.ingredients", "\"CHEESE\" is not an ingredient")]
    [InlineData(1, "\"CHEEZ\"", "\"3\"", "excluded.ingredients", "is not an ingredient")]
    [InlineData(2, "\"timeToComplete\":90", "\"timeToComplete\":-1", "timeToComplete", "cannot be negative")]
    [InlineData(2, "\"timeToComplete\":90,", "", "timeToComplete", "0 is not allowed on a CompleteInTime level")]
    [InlineData(2, "\"timeToComplete\":90", "\"timeToComplete\":40", "timeToComplete", "cannot reach the counter before 40.5 s")]
    [InlineData(1, "\"arrivalGap\":6", "\"arrivalGap\":-0.5", "arrivalGap", "cannot be negative")]
    [InlineData(1, "\"arrivalGap\":6", "\"arrivalGap\":\"6\"", "arrivalGap", "number of seconds")]
    [InlineData(1, "\"coinsForComplete\":10", "\"coinsForComplete\":-10", "coinsForComplete", "cannot be negative")]
    [InlineData(1, "\"arrivalGap\":6", "\"arrivalGap\":6,\"customersCanBeMissed\":-1", "customersCanBeMissed", "cannot be negative")]
    [InlineData(2, "\"itemsPerCustomer\":2", "\"itemsPerCustomer\":0", "itemsPerCustomer", "every order has at least one item")]
    [InlineData(2, "\"itemsPerCustomer\":2", "\"itemsPerCustomer\":4", "itemsPerCustomer", "more than the 3 item slots")]
    [InlineData(2, "\"itemsPerCustomer\":2", "\"itemsPerCustomer\":1.5", "itemsPerCustomer", "whole number")]
    [InlineData(2, "\"maxCustomersAtOnce\":3", "\"maxCustomersAtOnce\":0", "maxCustomersAtOnce", "at least one customer")]
    [InlineData(2, "\"maxCustomersAtOnce\":3", "\"maxCustomersAtOnce\":5", "maxCustomersAtOnce", "more than the 4 order points")]
    [InlineData(2, "\"customersToServe\":8", "\"customersToServe\":0", "customersToServe", "at least one customer")]
    [InlineData(1, "\"customersToCome\":5", "\"customersToCome\":3", "customersToCome", "fewer than the 4 customers to serve")]
    [InlineData(2, "\"customersToCome\":20", "\"customersToCome\":7", "customersToCome", "fewer than the 8 customers to serve")]
    [InlineData(2, "\"customersToCome\":20", "\"customersToCome\":-1", "customersToCome", "cannot be negative")]
    [InlineData(1, ValidTutorial, "true", "tutorial", "is not allowed; the field is a JSON object")]
    [InlineData(1, ValidSteps, "[]", "tutorial.steps", "at least one step")]
    [InlineData(1, "\"order\":", "\"orders\":", "tutorial.orders", "no such field")]
    [InlineData(1, "\"foodItem\":\"BURGER\"", "\"foodItem\":\"FRIES\"", "tutorial.order.foodItem", "FRIES is not served on this level")]
    [InlineData(1, "[\"BUN\",\"PATTY\"]", "[\"BUN\",\"CHEEZ\"]", "tutorial.order.ingredients", "CHEEZ is not an ingredient of BURGER on this level")]
    [InlineData(1, "[\"BUN\",\"PATTY\"]", "[\"BUN\",\"PATTY\",\"PATTY\"]", "tutorial.order.ingredients", "PATTY is given twice or shares its exclusion group")]
    [InlineData(1, "[\"BUN\",\"PATTY\"]", "[]", "tutorial.order.ingredients", "at least one ingredient")]
    [InlineData(1, "\"type\":\"Toppings\"", "\"type\":\"MenuRestaurantSelection\"", "tutorial.steps[2].type", "is not a kitchen tap")]
    [InlineData(1, "\"target\":\"Bun Tray\"", "\"target\":\"Trays/\"", "tutorial.steps[2].target", "names a kitchen object")]
    [InlineData(1, "\"target\":\"Bun Tray\"", "\"caption\":\"Tap the buns\"", "tutorial.steps[2].target", "the field is missing")]
    [InlineData(1, "\"caption\":\"Tap the patties\"", "\"caption\":\"Tap the patties, then wait for the grill to finish its work, then\"", "tutorial.steps[1].caption", "at most 60 characters")]
    [InlineData(1, "\"arrivalGap\":6", "\"arrivalGap\":1.8", "arrivalGap", "too short on a tutorial level; its first customer would come 0.3 s into play")]
    [InlineData(2, "\"arrivalGap\":5,", "", "arrivalGap", "missing")]
    [InlineData(2, "\"arrivalGap\"", "\"arivalGap\"", "arivalGap", "no such field")]
    [InlineData(1, "\"foodItems\"", "\"foodItem\"", "excluded.foodItem", "no such field")]
    [InlineData(1, "\"customersToServe\":4", "\"customersToServe\":4,\"customersToServe\":5", "customersToServe", "given twice")]
    [InlineData(1, "\"foodItems\":[\"FRIES\"]", "\"foodItems\":[\"FRIES\"],\"foodItems\":[\"DRINK\"]", "excluded.foodItems", "given twice")]
    public void A_broken_field_is_rejected_naming_the_restaurant_level_and_field(int levelNo, string from, string to, string field, string reason)
    {
        AssertNames(Rejected(Edited(levelNo, from, to)), levelNo, field, reason);
    }

    /// <summary>
    /// Level 1 may lose CHEEZ, but not an ingredient that a dish still on the menu needs; in the
    /// last row CHEEZ passes and FRIES, here the ingredient, is the one named.
    /// </summary>
    [Theory]
    [InlineData("""{"foodItems":["BURGER","FRIES","DRINK"]}""", "excluded.foodItems", "leaves no food item on the menu")]
    [InlineData("""{"ingredients":["PATTY"]}""", "excluded.ingredients", "excluding PATTY takes a base of BURGER that has no alternative")]
    [InlineData("""{"ingredients":["CHEEZ","FRIES"]}""", "excluded.ingredients", "excluding FRIES takes a base of FRIES")]
    public void Exclusions_that_leave_nothing_to_order_or_strip_a_base_are_rejected(string exclusions, string field, string reason)
    {
        AssertNames(Rejected(WithExclusions(exclusions)), 1, field, reason);
    }

    /// <summary>
    /// These rows come close to the rules above: the second still leaves DRINK to order, and the
    /// third may drop PATTY and BUN because the burger that needs them is excluded as well. Naming
    /// CHEEZ twice does no harm.
    /// </summary>
    [Theory]
    [InlineData("""{"foodItems":["HOTDOG","NONE"],"ingredients":["HOTDOG_BUN"]}""")]
    [InlineData("""{"foodItems":["BURGER","FRIES"]}""")]
    [InlineData("""{"foodItems":["BURGER"],"ingredients":["PATTY","BUN"]}""")]
    [InlineData("""{"foodItems":["FRIES","DRINK"],"ingredients":["CHEEZ","TOMATO","SALAD","CHEEZ"]}""")]
    public void Exclusions_the_menu_can_take_are_accepted(string exclusions)
    {
        // Kinds not on the menu (or no longer on it) are passed over, as the level start does.
        var table = LevelTable.Load(File, WithExclusions(exclusions), Rules());

        Assert.Equal(2, table.Count);
    }

    [Fact]
    public void A_base_may_go_while_an_alternative_of_its_group_stays_but_not_both()
    {
        var menu = BurgerMenu();
        var burger = menu.m_FoodItems[0];
        var patty = burger.m_Ingredients.Single(i => i.m_Ingredient == EnumIngredients.PATTY);
        // Sharing the patty's m_ID puts MEAT in the same group, and m_MustToHave makes it a base
        // too, so either can stand in for the other.
        burger.m_Ingredients.Add(new Ingredient { m_Ingredient = EnumIngredients.MEAT, m_ID = patty.m_ID, m_MustToHave = true });

        // No assertion is needed: a refusal would throw and fail the test. MEAT is still there for
        // the burger at this point.
        LevelTable.Load(File, WithExclusions("""{"ingredients":["PATTY"]}"""), Rules(menu));
        var error = Rejected(WithExclusions("""{"ingredients":["PATTY","MEAT"]}"""), Rules(menu));

        AssertNames(error, 1, "excluded.ingredients", "takes a base of BURGER");
    }

    [Fact]
    public void A_table_with_too_few_or_too_many_levels_is_rejected()
    {
        AssertNames(Rejected(Table(ValidLevels[0])), null, "levels", "1 level is not allowed; a restaurant has exactly 2 levels");
        // The repeated levels are numbered 1, 2, 1, 2, so this also shows the count being reported
        // ahead of the order.
        AssertNames(Rejected(Table([.. ValidLevels, .. ValidLevels])), null, "levels", "4 levels is not allowed");
    }

    [Fact]
    public void A_scene_whose_customers_cannot_walk_rejects_the_table_saying_where_the_field_lives()
    {
        // At speed 0 no walk to the counter ever ends, so no time limit could be worked out for
        // any level.
        var error = Rejected(Table(ValidLevels), Rules(walkSpeed: 0f));

        // AssertNames doesn't fit here: the message says every level, while LevelNo stays null.
        Assert.StartsWith($"Level table {File} (BURGER), every level, field \"walkSpeed\": 0 is not allowed; the field belongs to the customers of the main scene", error.Message);
        Assert.Equal((null, "walkSpeed"), (error.LevelNo, error.Field));
    }

    /// <summary>
    /// Faults in the table as a whole. Several rows have an empty levels list, which would break
    /// the level count too, so they also show that a bad restaurant or an unknown field is reported
    /// first.
    /// </summary>
    [Theory]
    [InlineData("{\"restaurant\":\"BURGER\",\"levels\":[", "not valid JSON near line 1")]
    [InlineData("[]", "must be a JSON object")]
    [InlineData("{\"restaurant\":\"BURGERS\",\"levels\":[]}", "field \"restaurant\": \"BURGERS\" is not a restaurant")]
    [InlineData("{\"restaurant\":\"NONE\",\"levels\":[]}", "field \"restaurant\": \"NONE\" is not a restaurant")]
    [InlineData("{\"levels\":[]}", "field \"restaurant\": the field is missing")]
    [InlineData("{\"restaurant\":\"BURGER\",\"levels\":[],\"level\":[]}", "field \"level\": no such field")]
    public void A_table_that_is_not_a_table_is_rejected_naming_the_file(string json, string reason)
    {
        var error = Rejected(json);

        Assert.StartsWith($"Level table {File}", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.Null(error.LevelNo);
    }

    [Fact]
    public void A_restaurant_without_a_shipped_table_is_refused_by_name()
    {
        // Every restaurant ships a table, so the name that means no restaurant stands in for a missing one.
        var missing = Assert.Throws<LevelTableException>(() => LevelTable.LoadEmbedded(EnumRestaurantNames.NONE, Rules(totalLevels: 30)));

        // The file name in the message comes from the restaurant's name in lower case, as no file
        // name is passed in.
        Assert.StartsWith("Level table none.json (NONE): ", missing.Message);
    }
}
