/*
 * Parses a level table and builds a LevelTable from it, stopping at the first fault with a
 * LevelTableException. Read opens the JSON document and ReadTable walks it: the restaurant, the
 * scene's walking speed and the number of levels come first, then each level in turn goes through
 * ReadLevel, CheckLevel and, if it has one, ReadTutorial. Fields and Required fetch the
 * properties, small typed readers convert them, and Fail words every fault. The restaurant's name
 * is kept between these steps for the messages, so a reader serves one table.
 */
using System.Globalization;
using System.Text.Json;

namespace SnackRush.Levels;

/// <summary>
/// Reads one level table from JSON (a <see cref="JsonDocument"/>, no reflection) into level records. Every property is
/// looked up by hand, so unknown and repeated properties are caught and every fault can name its level and field.
/// Because a misspelt name is always an unknown property, fields that only some tasks read may be left out (zero,
/// nothing excluded, no tutorial) without a typo passing silently.
/// </summary>
internal sealed partial class LevelTableReader(string fileName, LevelRules rules)
{
    private static readonly string[] TableFields = ["restaurant", "levels"];

    /// <summary>
    /// A new level field needs its name here and a read in ReadLevel; with only the read, Fields
    /// refuses any table that uses it.
    /// </summary>
    private static readonly string[] LevelFields =
    [
        "levelNo", "task", "timeToComplete", "customersToCome", "maxCustomersAtOnce", "itemsPerCustomer",
        "customersToServe", "customersCanBeMissed", "arrivalGap", "excluded", "coinsForComplete", "tutorial",
    ];

    private static readonly string[] ExcludedFields = ["foodItems", "ingredients"];

    /// <summary>Set once the table has named its restaurant, so later messages can name it too.</summary>
    private string? _restaurant;

    /// <summary>
    /// The JsonElement values passed around below are views into the document and stop working once
    /// it is disposed. Everything the LevelTable keeps must therefore be copied into plain records
    /// before ReadTable returns.
    /// </summary>
    public LevelTable Read(string json)
    {
        JsonDocument document;
        try
        {
            // A valid table nests six deep at most: table, levels, level, tutorial, order,
            // ingredients. Text nested deeper than 16 fails in the parser and is reported as
            // invalid JSON.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (JsonException e)
        {
            // Both positions count from zero, hence the added one. The column counts bytes, so it
            // runs ahead of the visible column after characters that take more than one byte.
            throw Fail(null, null, $"the text is not valid JSON near line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}", e);
        }
        using (document)
        {
            return ReadTable(document.RootElement);
        }
    }

    private LevelTable ReadTable(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            // Tested here and not left to Fields, whose message would name an empty field because
            // the table has no prefix.
            throw Fail(null, null, "the table must be a JSON object with the fields \"restaurant\" and \"levels\"");
        }
        var fields = Fields(root, null, "", TableFields, "a table");
        var restaurant = ReadRestaurant(Required(fields, null, "", "restaurant"));
        // Messages about faults found before this point can name only the table's file.
        _restaurant = restaurant.ToString();

        // Checked before the levels: every level is played by these customers.
        if (!(rules.SlowestWalkSpeed > 0f))
        {
            // The negated comparison also catches NaN, which a plain "<= 0" would let through.
            // CheckClockCoversArrivals divides by this speed, so zero would give an endless walk
            // there. No single level is to blame, so the level number stays null and inScene adds
            // "every level" to the message.
            throw Fail(
                null,
                "walkSpeed",
                $"{Num(rules.SlowestWalkSpeed)} is not allowed; the field belongs to the customers of the main scene, not to this table, and no level can be played unless every customer walks at a positive speed",
                inScene: true);
        }

        var levelsElement = Required(fields, null, "", "levels");
        if (levelsElement.ValueKind != JsonValueKind.Array)
        {
            throw Fail(null, "levels", $"{Raw(levelsElement)} is not allowed; the levels are a JSON array of {rules.TotalLevels} objects");
        }
        var count = levelsElement.GetArrayLength();
        // With the exact count fixed here and CheckLevel matching each number to its place, the
        // finished table holds the levels 1 to TotalLevels without gaps or repeats.
        if (count != rules.TotalLevels)
        {
            throw Fail(null, "levels", $"{count} {(count == 1 ? "level" : "levels")} is not allowed; a restaurant has exactly {rules.TotalLevels} levels");
        }

        // Both arrays share one index, level number minus one, and LevelTable looks up levels and
        // tutorials by it.
        var levels = new Level[count];
        var tutorials = new LevelTutorial?[count];
        var position = 0;
        foreach (var element in levelsElement.EnumerateArray())
        {
            // Faults are reported under the place in the array, not the number the table writes: a
            // third entry that calls itself level 4 is reported as level 3.
            var levelNo = position + 1;
            (levels[position], var tutorial) = ReadLevel(element, levelNo);
            CheckLevel(levelNo, levels[position]);
            // Read once the level is known to be playable: the tutorial is checked against what the level serves.
            tutorials[position] = tutorial is { } script ? ReadTutorial(script, levelNo, levels[position]) : null;
            position++;
        }
        return new LevelTable(fileName, restaurant, levels, tutorials);
    }

    private EnumRestaurantNames ReadRestaurant(JsonElement element)
    {
        // NONE is a declared name and would pass TryName, so it is ruled out separately. The names
        // in the message come from the enumeration and follow it when a restaurant is added.
        if (element.ValueKind == JsonValueKind.String
            && TryName<EnumRestaurantNames>(element.GetString()!, out var restaurant)
            && restaurant != EnumRestaurantNames.NONE)
        {
            return restaurant;
        }
        var names = string.Join(", ", Enum.GetValues<EnumRestaurantNames>().Where(r => r != EnumRestaurantNames.NONE));
        throw Fail(null, "restaurant", $"{Raw(element)} is not a restaurant; the name is one of {names}");
    }

    /// <summary>
    /// The tutorial is handed back unread, because it can be checked only against a finished level
    /// that CheckLevel has passed.
    /// </summary>
    private (Level level, JsonElement? tutorial) ReadLevel(JsonElement element, int levelNo)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fail(levelNo, null, $"{Raw(element)} is not allowed; each level is a JSON object");
        }
        var fields = Fields(element, levelNo, "", LevelFields, "a level");
        // Only presence and type are checked while these are read, in the order written, so the
        // first bad one is reported. Ranges and relations between fields are left to CheckLevel: a
        // missing timeToComplete becomes 0 here and is refused there only for a CompleteInTime
        // level.
        var level = new Level
        {
            m_LevelNo = Int(fields, levelNo, "levelNo"),
            m_LevelTask = Task(Required(fields, levelNo, "", "task"), levelNo),
            m_TimeToCompleteLevel = Seconds(fields, levelNo, "timeToComplete", optional: true),
            m_TotalNumberofCustomersToCome = Int(fields, levelNo, "customersToCome"),
            m_MaxNumberOfCustomersAtATime = Int(fields, levelNo, "maxCustomersAtOnce"),
            m_MaxNumberOfItemsPerCustomer = Int(fields, levelNo, "itemsPerCustomer"),
            m_CustomersToServed = Int(fields, levelNo, "customersToServe"),
            m_NumberOfCustomersCanBeMissed = Int(fields, levelNo, "customersCanBeMissed", optional: true),
            m_TimeGapBetweenCustomerGeneration = Seconds(fields, levelNo, "arrivalGap"),
            m_ExcludedFoodAndIngredients = fields.TryGetValue("excluded", out var excluded) ? Excluded(excluded, levelNo) : new(),
            m_TotalNumberOfCoinsForLevelComplete = Int(fields, levelNo, "coinsForComplete"),
        };
        // Null means the property is absent. A tutorial written as JSON null is still an element,
        // and ReadTutorial refuses it as not being an object.
        return (level, fields.TryGetValue("tutorial", out var tutorial) ? tutorial : null);
    }

    private enumLevelTask Task(JsonElement element, int levelNo)
    {
        if (element.ValueKind == JsonValueKind.String && TryName<enumLevelTask>(element.GetString()!, out var task))
        {
            return task;
        }
        throw Fail(levelNo, "task", $"{Raw(element)} is not a level task; the task is one of {string.Join(", ", Enum.GetValues<enumLevelTask>())}");
    }

    private FoodItemsAndIngredients Excluded(JsonElement element, int levelNo)
    {
        // Either list may be left out, so an empty object excludes nothing.
        var fields = Fields(element, levelNo, "excluded.", ExcludedFields, "\"excluded\"");
        return new FoodItemsAndIngredients
        {
            m_FoodItems = Names<EnumFoodItems>(fields, levelNo, "foodItems", "a food item"),
            m_Ingredients = Names<EnumIngredients>(fields, levelNo, "ingredients", "an ingredient"),
        };
    }

    /// <summary>A list of enumeration names; a missing list is empty.</summary>
    private List<T> Names<T>(Dictionary<string, JsonElement> fields, int levelNo, string name, string what)
        where T : struct, Enum
    {
        var field = "excluded." + name;
        List<T> values = [];
        if (!fields.TryGetValue(name, out var list))
        {
            return values;
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            throw Fail(levelNo, field, $"{Raw(list)} is not allowed; the field is a JSON array of names, each {what}");
        }
        foreach (var entry in list.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.String || !TryName<T>(entry.GetString()!, out var value))
            {
                // The sample name is the enumeration's default value, which keeps the message
                // right for both food items and ingredients.
                throw Fail(levelNo, field, $"{Raw(entry)} is not {what}; names are written exactly as declared, such as {default(T)}");
            }
            // Names are kept in the order written, which is the order LevelMenu removes them in.
            values.Add(value);
        }
        return values;
    }

    private int Int(Dictionary<string, JsonElement> fields, int levelNo, string name, bool optional = false)
    {
        // Optional covers a missing property only; one written as null or as text still fails
        // below.
        if (optional && !fields.ContainsKey(name))
        {
            return 0;
        }
        var element = Required(fields, levelNo, "", name);
        // TryGetInt32 throws on anything but a number, so the kind is tested first. It returns
        // false for 2.5 and for values beyond the int range, and both end in the same fault.
        // Negative numbers pass here and are judged by CheckLevel.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value))
        {
            return value;
        }
        throw Fail(levelNo, name, $"{Raw(element)} is not allowed; the field is a whole number");
    }

    private float Seconds(Dictionary<string, JsonElement> fields, int levelNo, string name, bool optional = false)
    {
        if (optional && !fields.ContainsKey(name))
        {
            return 0f;
        }
        var element = Required(fields, levelNo, "", name);
        // Finiteness is tested after the cast to float: 1e39 is an ordinary double but becomes
        // infinity as a float, and an infinite time would slip past the later comparisons.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var value) && float.IsFinite((float)value))
        {
            return (float)value;
        }
        throw Fail(levelNo, name, $"{Raw(element)} is not allowed; the field is a number of seconds");
    }

    /// <summary>
    /// Returns the element whatever its kind, so callers still have to check the type. The prefix
    /// only completes the name in the message; the lookup uses the bare name.
    /// </summary>
    private JsonElement Required(Dictionary<string, JsonElement> fields, int? levelNo, string prefix, string name) =>
        fields.TryGetValue(name, out var element)
            ? element
            : throw Fail(levelNo, prefix + name, $"the field is missing; {(levelNo is null ? "a table" : "every level")} must give it");

    /// <summary>The properties of an object by name; an unknown or repeated name is a fault, so typos cannot pass.</summary>
    private Dictionary<string, JsonElement> Fields(JsonElement element, int? levelNo, string prefix, string[] known, string what)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            // Trimming the dot turns the prefix into the name of the object itself, so "excluded."
            // is reported as "excluded" and a bad second step as "tutorial.steps[2]".
            throw Fail(levelNo, prefix.TrimEnd('.'), $"{Raw(element)} is not allowed; the field is a JSON object");
        }
        var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(known, property.Name) < 0)
            {
                throw Fail(levelNo, prefix + property.Name, $"no such field; {what} has the fields {string.Join(", ", known)}");
            }
            // JsonDocument keeps repeated properties and enumerates them all, so the second one
            // fails to be added here instead of silently replacing the first.
            if (!fields.TryAdd(property.Name, property.Value))
            {
                throw Fail(levelNo, prefix + property.Name, "the field is given twice; give it once");
            }
        }
        return fields;
    }

    /// <summary>Exact declared names only: no numbers, no other case, no comma lists as <see cref="Enum.TryParse{TEnum}(string, out TEnum)"/> would take.</summary>
    private static bool TryName<T>(string text, out T value)
        where T : struct, Enum
    {
        foreach (var candidate in Enum.GetValues<T>())
        {
            // The comparison is exact, so "burger" does not match the food item BURGER, and a
            // number given as text matches no named member.
            if (candidate.ToString() == text)
            {
                value = candidate;
                return true;
            }
        }
        // The default may itself be a real member, so callers must go by the returned flag and not
        // by the value.
        value = default;
        return false;
    }

    private static string Raw(JsonElement element)
    {
        var text = element.GetRawText();
        // Text of up to 40 characters is shown whole; longer text is cut to 37 plus three dots,
        // which makes 40 again. Raw text keeps the quotes of strings, so "5" and 5 can be told
        // apart in a message.
        return text.Length <= 40 ? text : text[..37] + "...";
    }

    /// <summary>
    /// At most three decimals and always a point, whatever the player's language settings: 1.5
    /// gives "1.5" and 2 gives "2".
    /// </summary>
    private static string Num(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>One sentence: where (file, restaurant, level, field), then what is wrong and why.</summary>
    private LevelTableException Fail(int? levelNo, string? field, string problem, Exception? inner = null, bool inScene = false)
    {
        // The exception is returned, not thrown, so callers write "throw Fail(...)" and the
        // compiler sees that the path ends there. The parts are added from the widest to the
        // narrowest, and those not known are left out: a bad gap in the third level reads as the
        // file, the restaurant in brackets, level 3, then field "arrivalGap".
        var where = $"Level table {fileName}";
        if (_restaurant is not null)
        {
            where += $" ({_restaurant})";
        }
        if (inScene)
        {
            where += ", every level";
        }
        if (levelNo is int n)
        {
            where += $", level {n}";
        }
        if (field is not null)
        {
            where += $", field \"{field}\"";
        }
        // The full stop is added here, so problem texts must come without one. The level and field
        // also travel as properties, so a handler need not take the message apart.
        return new LevelTableException($"{where}: {problem}.", fileName, levelNo, field, inner);
    }
}
