using System.Globalization;

namespace SnackRush.Platform;

/// <summary>"mm:ss" texts (at least two digits each), made once per time shown: a clock changes its label every second.</summary>
public static class ClockText
{
    private const int Minutes = 100;
    private static readonly string?[] Plain = new string?[Minutes * 60];
    private static readonly string?[] Spaced = new string?[Minutes * 60];

    public static string Of(int minutes, int seconds, bool leadingSpace = false)
    {
        if (minutes < 0 || minutes >= Minutes || seconds < 0 || seconds >= 60)
        {
            return Format(minutes, seconds, leadingSpace);
        }
        var texts = leadingSpace ? Spaced : Plain;
        var index = (minutes * 60) + seconds;
        return texts[index] ??= Format(minutes, seconds, leadingSpace);
    }

    /// <summary>Makes the texts from 0:00 to <paramref name="seconds"/> now, while loading, so a clock counting down in play allocates nothing.</summary>
    public static void Prepare(float seconds, bool leadingSpace)
    {
        var last = Math.Min((int)MathF.Ceiling(seconds), (Minutes * 60) - 1);
        for (var s = 0; s <= last; s++)
        {
            Of(s / 60, s % 60, leadingSpace);
        }
    }

    private static string Format(int minutes, int seconds, bool leadingSpace) =>
        string.Format(CultureInfo.InvariantCulture, leadingSpace ? " {0:00}:{1:00}" : "{0:00}:{1:00}", minutes, seconds);
}
