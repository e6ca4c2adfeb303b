using System.Globalization;

namespace SnackRush.Benchmarks;

/// <summary>Reads "--name N" options of the bench's own command modes (--record-play, --alloc-report).</summary>
internal static class CommandOptions
{
    public static int Int(IReadOnlyList<string> args, string name, int fallback)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
            {
                return int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }
        return fallback;
    }
}
