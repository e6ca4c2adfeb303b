using System.Globalization;

namespace SnackRush.Platform;

/// <summary>The decimal text of small whole numbers, made once: counters on screen change often and should not allocate.</summary>
public static class NumberText
{
    private const int Cached = 10_000;
    private static readonly string?[] Texts = new string?[Cached];

    public static string Of(int value)
    {
        if (value < 0 || value >= Cached)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A number after a fixed prefix ("LEVEL 7", "x 12"), made once per prefix and number.</summary>
    public static string Of(string prefix, int value) =>
        Prefixed.GetOrAdd((prefix, value), static key => key.Item1 + Of(key.Item2));

    /// <summary>Makes the texts of 0 to <paramref name="count"/> − 1 now, while loading, so counters first showing them in play allocate nothing.</summary>
    public static void Prepare(int count)
    {
        for (var value = 0; value < Math.Min(count, Cached); value++)
        {
            Of(value);
        }
    }

    // The comparer is made with the table: left to the first lookup that meets a filled bucket, it is made then, often in play.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, int), string> Prefixed = new(EqualityComparer<(string, int)>.Default);
}
