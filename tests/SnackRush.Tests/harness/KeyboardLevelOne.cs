using System.Globalization;
using System.Text;

namespace SnackRush.Tests.Harness;

/// <summary>
/// Level 1 of the burger kitchen played from the loading screen with the keyboard alone, as an input script: Tab
/// brings up the ring on the tips' start button, Enter presses what the ring lands on (the diner on the map, the
/// level to play next, the goal dialog's start), the tutorial's four steps are keys 1 (patties), 2 (buns),
/// Q (the first grill) and A (the first plate), and then rounds of two burgers at a time until the level is done.
/// </summary>
public static class KeyboardLevelOne
{
    /// <summary>Game seconds by which the completed panel has opened.</summary>
    public const float Seconds = 75f;

    public static string Script { get; } = Build();

    private static string Build()
    {
        var script = new StringBuilder();
        void Key(float time, string key) => script.Append(time.ToString("0.00", CultureInfo.InvariantCulture)).Append(" key ").Append(key).Append('\n');

        Key(3.8f, "Tab");
        Key(4.0f, "Enter");
        Key(4.8f, "Enter");
        Key(6.2f, "Enter");
        Key(7.4f, "Enter");
        // The tutorial: each step waits for its key.
        Key(8.6f, "1");
        Key(9.2f, "2");
        Key(13.8f, "Q");
        Key(14.6f, "A");
        // Two patties and two buns, the patties onto the buns once cooked, then both plates offered to the customers.
        for (var round = 0; round < 9; round++)
        {
            var t = 15.5f + (round * 6.5f);
            Key(t, "1");
            Key(t + 0.2f, "1");
            Key(t + 0.4f, "2");
            Key(t + 0.6f, "2");
            Key(t + 4.8f, "Q");
            Key(t + 5.0f, "W");
            Key(t + 5.4f, "A");
            Key(t + 5.7f, "S");
        }
        return script.ToString();
    }
}
