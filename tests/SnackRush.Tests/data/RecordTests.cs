/*
 * Uses reflection to check how the data records are built and copied, plus a few hand-written
 * cases on food items, orders and levels. The theories take their types from two lists and walk
 * the public fields: one pair of helpers fills a record with samples, the others compare it with
 * its empty state or with its copy. The walk goes down through nested records and lists, carrying
 * a path such as Order.m_FoodItems[0] so that a failure names the exact field. The hand-written
 * cases change a copy and then look at the source, which must stay as it was.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using SnackRush.Data;
using SnackRush.Platform;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Data;

public class RecordTests
{
    /// <summary>
    /// Types in this list go through the copy theory as well as the emptiness one, so each needs a
    /// public parameterless constructor and a public Copy method without parameters, which is
    /// looked up by name.
    /// </summary>
    private static readonly Type[] ValueRecords =
        [typeof(Order), typeof(FoodItem), typeof(Ingredient), typeof(OpeningIngredient), typeof(FoodItemsAndIngredients),
            typeof(Upgrades), typeof(TutorialObject)];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the scene objects made by
    /// one case are not seen by the next.
    /// </summary>
    private readonly Scene _scene = GameHarness.WithScene(_ => { }).Scene;

    /// <summary>
    /// The types added here are checked only for their state when new; nothing in this class calls
    /// Copy on them.
    /// </summary>
    public static TheoryData<Type> AllRecords =>
        [.. ValueRecords, typeof(FoodContainer), typeof(Cooker), typeof(DrinkMachine), typeof(Level), typeof(RestaurantInfo),
            typeof(customerPositions)];

    public static TheoryData<Type> ValueRecordTypes => [.. ValueRecords];

    [Fact]
    public void A_new_restaurant_record_has_one_level_open_and_is_not_locked()
    {
        var info = new RestaurantInfo();

        Assert.Equal(1, info.m_LevelsUnlocked);
        Assert.Equal(0, info.m_Islocked);
    }

    [Theory]
    [MemberData(nameof(AllRecords))]
    public void A_new_record_is_empty_with_its_lists_and_nested_records_in_place(Type type)
    {
        // Two instances are needed because sharing, for example through a static default list,
        // shows only when both hold the same reference.
        var first = Activator.CreateInstance(type)!;
        var second = Activator.CreateInstance(type)!;

        AssertEmpty(first, type.Name);
        // Value types are left out because GetValue boxes them anew on each read, so a reference
        // comparison would pass whatever they held.
        foreach (var field in Fields(type).Where(field => !field.FieldType.IsValueType))
        {
            // A nested list or record shared between two new records would leak one dish's food onto another.
            var value = field.GetValue(first);
            if (value is not null)
            {
                Assert.NotSame(value, field.GetValue(second));
            }
        }
    }

    [Theory]
    [MemberData(nameof(ValueRecordTypes))]
    public void Copy_carries_every_field_owns_its_lists_and_shares_scene_things(Type type)
    {
        var original = Filled(type);

        var copy = type.GetMethod("Copy")!.Invoke(original, null)!;

        AssertCopied(original, copy, type.Name);
    }

    [Fact]
    public void Changing_the_ingredients_of_a_copied_food_item_never_changes_the_original()
    {
        var picture = new Template("bun", _ => { });
        var menuBurger = Burger(picture);

        var onDish = menuBurger.Copy();
        // Removing the bun moves the patty to index 0 and the salad lands behind it, so the 99
        // written below goes to the copied patty. If the copy shared its Ingredient objects, the
        // menu's patty at index 1 would read 99 instead of 5.
        onDish.m_Ingredients.RemoveAt(0);
        onDish.m_Ingredients.Add(new Ingredient { m_Ingredient = EnumIngredients.SALAD });
        onDish.m_Ingredients[0].m_TimeToCook = 99f;

        Assert.Equal([EnumIngredients.BUN, EnumIngredients.PATTY], menuBurger.m_Ingredients.Select(i => i.m_Ingredient));
        Assert.Equal(5f, menuBurger.m_Ingredients[1].m_TimeToCook);
        Assert.Same(picture, onDish.m_Ingredients.Single(i => i.m_Ingredient == EnumIngredients.PATTY).m_ImgFoodItem);
        Assert.Same(menuBurger.m_FoodRelatedObjectsInUI, onDish.m_FoodRelatedObjectsInUI);
    }

    [Fact]
    public void Trimming_and_serving_a_copied_order_leaves_the_menu_whole()
    {
        var menu = new Order { m_FoodItems = [Burger(new Template("bun", _ => { })), new FoodItem { m_Name = EnumFoodItems.FRIES }] };

        var order = menu.Copy();
        order.m_FoodItems.RemoveAt(1);
        // With the fries gone, index 0 is still the burger. Clearing its ingredients reaches two
        // levels down, so a copy that duplicated only the outer list would empty the menu's burger
        // too.
        order.m_FoodItems[0].m_Ingredients.Clear();

        Assert.Equal([EnumFoodItems.BURGER, EnumFoodItems.FRIES], menu.m_FoodItems.Select(item => item.m_Name));
        Assert.Equal(2, menu.m_FoodItems[0].m_Ingredients.Count);
        Assert.Same(menu.m_FoodItems[0].m_Ingredients[0].m_ImgFoodItem, menu.Copy().m_FoodItems[0].m_Ingredients[0].m_ImgFoodItem);
    }

    [Fact]
    public void Copies_of_a_levels_tutorial_order_and_exclusions_are_independent_of_the_level()
    {
        var level = new Level();
        // A new Level already holds its nested order and exclusions, so the test adds to their
        // lists without creating them first.
        level.m_OrdersChoiceTutorial.m_FoodItems.Add(Burger(new Template("bun", _ => { })));
        level.m_ExcludedFoodAndIngredients.m_FoodItems.Add(EnumFoodItems.FRIES);
        level.m_ExcludedFoodAndIngredients.m_Ingredients.Add(EnumIngredients.CHEEZ);

        // Each tutorial customer is served from its own copy; the next one still gets the whole order.
        var served = level.m_OrdersChoiceTutorial.Copy();
        served.m_FoodItems[0].m_Ingredients.Clear();
        var exclusions = level.m_ExcludedFoodAndIngredients.Copy();
        exclusions.m_FoodItems.Clear();
        exclusions.m_Ingredients.Add(EnumIngredients.SALAD);

        Assert.Equal(2, level.m_OrdersChoiceTutorial.m_FoodItems[0].m_Ingredients.Count);
        Assert.Equal([EnumFoodItems.FRIES], level.m_ExcludedFoodAndIngredients.m_FoodItems);
        Assert.Equal([EnumIngredients.CHEEZ], level.m_ExcludedFoodAndIngredients.m_Ingredients);
    }

    /// <summary>
    /// The order of the two ingredients matters to the callers: bun at index 0, patty at index 1
    /// with a cooking time of 5. Both use the same picture, and each call creates another counter
    /// object in the scene.
    /// </summary>
    private FoodItem Burger(Template picture) => new()
    {
        m_Name = EnumFoodItems.BURGER,
        m_FoodRelatedObjectsInUI = _scene.Create("burger counter"),
        m_Ingredients =
        [
            new Ingredient { m_Ingredient = EnumIngredients.BUN, m_MustToHave = true, m_ImgFoodItem = picture },
            new Ingredient { m_Ingredient = EnumIngredients.PATTY, m_TimeToCook = 5f, m_ID = 1, m_ImgFoodItem = picture },
        ],
    };

    /// <summary>
    /// Only public instance fields are returned, so a property or private field added to a record
    /// is not covered by these checks.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// The class test keeps enums and structs of the same namespace out, so they are compared as
    /// plain values. A List of records is not a match either, since its own namespace is that of
    /// the generic collections.
    /// </summary>
    private static bool IsRecord(Type type) => type.Namespace == typeof(Order).Namespace && type.IsClass;

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static void AssertEmpty(object record, string path)
    {
        foreach (var field in Fields(record.GetType()))
        {
            var where = $"{path}.{field.Name}";
            var value = field.GetValue(record);
            if (IsList(field.FieldType))
            {
                // The pattern fails for null as well as for a list with entries, so a list field
                // must be created by the record itself.
                Assert.True(value is IList { Count: 0 }, $"{where} should be an empty list");
            }
            else if (IsRecord(field.FieldType))
            {
                Assert.True(value is not null, $"{where} should be a new record");
                AssertEmpty(value, where);
            }
            else if (where != "RestaurantInfo.m_LevelsUnlocked")
            {
                // RestaurantInfo.m_LevelsUnlocked is exempt because it starts at 1. Other value
                // types must equal their default, such as 0 or false, and references must be null,
                // so a string starting as "" would fail.
                var empty = field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null;
                Assert.True(Equals(empty, value), $"{where} should start empty, is {value}");
            }
        }
    }

    /// <summary>A record with every field set away from its empty value, lists holding one entry.</summary>
    private object Filled(Type type)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in Fields(type))
        {
            // Replaces whatever the constructor put in place. Nested records are filled through
            // Sample in turn, which ends only as long as no record type contains itself, directly
            // or through a list.
            field.SetValue(record, Sample(field.FieldType));
        }
        return record;
    }

    private object Sample(Type type)
    {
        if (IsList(type))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            // One entry is enough to tell a deep copy from a shallow one; for a list of FoodItem
            // it is a filled item with its own filled ingredient list.
            list.Add(Sample(type.GetGenericArguments()[0]));
            return list;
        }
        if (type.IsEnum)
        {
            // GetValues sorts by unsigned value, so index 1 skips a zero member that a forgotten
            // field would also show. An enum with fewer than two members throws here.
            return Enum.GetValues(type).GetValue(1)!;
        }
        if (IsRecord(type))
        {
            return Filled(type);
        }
        // A field type without a sample throws rather than staying at its default, where a Copy
        // that missed the field would go unnoticed. Add a line here when a record gains a field of
        // a new type.
        return type switch
        {
            _ when type == typeof(int) => 7,
            _ when type == typeof(float) => 2.5f,
            _ when type == typeof(bool) => true,
            _ when type == typeof(string) => "words",
            _ when type == typeof(Vector3) => new Vector3(1, 2, 3),
            _ when type == typeof(SceneObject) => _scene.Create("scene thing"),
            _ when type == typeof(SpriteRenderer) => _scene.Create("drawn thing").AddComponent<SpriteRenderer>(),
            _ when type == typeof(Template) => new Template("picture", _ => { }),
            _ when type == typeof(Sprite) => new Sprite("picture", Vector2.One),
            _ => throw new InvalidOperationException($"No sample for {type}"),
        };
    }

    private static void AssertCopied(object original, object copy, string path)
    {
        Assert.NotSame(original, copy);
        foreach (var field in Fields(original.GetType()))
        {
            var where = $"{path}.{field.Name}";
            var was = field.GetValue(original);
            var now = field.GetValue(copy);
            if (IsList(field.FieldType))
            {
                var wasList = (IList)was!;
                var nowList = (IList)now!;
                Assert.False(ReferenceEquals(wasList, nowList), $"{where} should be a list of the copy's own");
                Assert.Equal(wasList.Count, nowList.Count);
                for (var i = 0; i < wasList.Count; i++)
                {
                    // Entries are matched by position, so a copy that reorders its list fails even
                    // with the same contents.
                    AssertCopiedValue(wasList[i]!, nowList[i]!, $"{where}[{i}]");
                }
            }
            else
            {
                AssertCopiedValue(was!, now!, where);
            }
        }
    }

    private static void AssertCopiedValue(object was, object now, string where)
    {
        // Decides by the runtime type of the value, not the declared field type, so list entries
        // and fields can share this method. A null would fail here, which is why the originals
        // come from Filled.
        if (IsRecord(was.GetType()))
        {
            AssertCopied(was, now, where);
        }
        else if (was.GetType().IsValueType)
        {
            Assert.True(Equals(was, now), $"{where} should be carried over: {was}, got {now}");
        }
        else
        {
            // Texts are immutable; scene objects, templates, sprites and renderers point at scene things: the copy shares them.
            Assert.True(ReferenceEquals(was, now), $"{where} should be shared with the original");
        }
    }
}
