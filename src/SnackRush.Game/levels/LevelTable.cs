using System.Collections;

namespace SnackRush.Levels;

/// <summary>
/// One restaurant's levels, read from a JSON level table and checked against the scene they will be played in,
/// so a broken table stops the game at start-up with one clear sentence instead of a level that can never be won.
/// </summary>
public sealed class LevelTable : IReadOnlyList<Level>
{
    private readonly Level[] _levels;
    private readonly LevelTutorial?[] _tutorials;

    internal LevelTable(string fileName, EnumRestaurantNames restaurant, Level[] levels, LevelTutorial?[] tutorials)
    {
        FileName = fileName;
        Restaurant = restaurant;
        _levels = levels;
        _tutorials = tutorials;
    }

    /// <summary>The resource or file the table was read from.</summary>
    public string FileName { get; }

    public EnumRestaurantNames Restaurant { get; }

    public int Count => _levels.Length;

    /// <summary>The checked level at <paramref name="index"/> (level number − 1).</summary>
    public Level this[int index] => _levels[index];

    /// <summary>Whether the level numbered <paramref name="levelNo"/> carries a tutorial, whose steps the kitchen recipe makes.</summary>
    public bool HasTutorial(int levelNo) => TutorialOf(levelNo) is not null;

    /// <summary>The tutorial of the level numbered <paramref name="levelNo"/> as the table writes it, if it has one.</summary>
    public LevelTutorial? TutorialOf(int levelNo) => levelNo >= 1 && levelNo <= _tutorials.Length ? _tutorials[levelNo - 1] : null;

    /// <summary>
    /// Fresh level records for one kitchen copy: play changes its levels (extra time, extra customers, tutorial steps),
    /// and those changes must not reach the next copy.
    /// </summary>
    public List<Level> CreateLevels() => [.. _levels.Select(CopyOf)];

    public IEnumerator<Level> GetEnumerator() => ((IEnumerable<Level>)_levels).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Reads and checks a table; <paramref name="resourceOrFileName"/> only names it in messages.</summary>
    /// <exception cref="LevelTableException">The table is not valid JSON or breaks a rule.</exception>
    public static LevelTable Load(string resourceOrFileName, string json, LevelRules rules)
    {
        ArgumentNullException.ThrowIfNull(resourceOrFileName);
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(rules);
        return new LevelTableReader(resourceOrFileName, rules).Read(json);
    }

    /// <summary>Reads and checks the table shipped in the game for <paramref name="restaurant"/> ("burger.json").</summary>
    /// <exception cref="LevelTableException">There is no such table, it names another restaurant, or it breaks a rule.</exception>
    public static LevelTable LoadEmbedded(EnumRestaurantNames restaurant, LevelRules rules)
    {
        var fileName = ResourceName(restaurant);
        using var stream = typeof(LevelTable).Assembly.GetManifestResourceStream(fileName)
            ?? throw new LevelTableException(
                $"Level table {fileName} ({restaurant}): the game carries no such table; add content/levels/{fileName}.",
                fileName,
                null,
                null);
        using var reader = new StreamReader(stream);
        var table = Load(fileName, reader.ReadToEnd(), rules);
        if (table.Restaurant != restaurant)
        {
            throw new LevelTableException(
                $"Level table {fileName} ({table.Restaurant}), field \"restaurant\": {table.Restaurant} is not allowed; the table of {restaurant} must name {restaurant}.",
                fileName,
                null,
                "restaurant");
        }
        return table;
    }

    /// <summary>The embedded resource of a restaurant's table: its declared name in lower case.</summary>
    public static string ResourceName(EnumRestaurantNames restaurant) =>
        restaurant.ToString().ToLowerInvariant() + ".json";

    private static Level CopyOf(Level level) => new()
    {
        m_TimeToCompleteLevel = level.m_TimeToCompleteLevel,
        m_TotalNumberofCustomersToCome = level.m_TotalNumberofCustomersToCome,
        m_MaxNumberOfCustomersAtATime = level.m_MaxNumberOfCustomersAtATime,
        m_MaxNumberOfItemsPerCustomer = level.m_MaxNumberOfItemsPerCustomer,
        m_TotalNumberOfCoinsForLevelComplete = level.m_TotalNumberOfCoinsForLevelComplete,
        m_NumberOfCustomersCanBeMissed = level.m_NumberOfCustomersCanBeMissed,
        m_TimeGapBetweenCustomerGeneration = level.m_TimeGapBetweenCustomerGeneration,
        m_CustomersToServed = level.m_CustomersToServed,
        m_LevelTask = level.m_LevelTask,
        m_ExcludedFoodAndIngredients = level.m_ExcludedFoodAndIngredients.Copy(),
        m_LevelNo = level.m_LevelNo,
    };
}
