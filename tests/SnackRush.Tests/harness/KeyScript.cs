using System.Globalization;

namespace SnackRush.Tests.Harness;

/// <summary>
/// Key presses at game times, in the executable's input-script form (<c>7.0 key Enter</c>, <c>8.2 key 1</c>), so one
/// script drives both a headless run and the real window.
/// </summary>
public static class KeyScript
{
    /// <summary>Runs <paramref name="game"/> to <paramref name="until"/> seconds, pressing each key of <paramref name="script"/> on the frame its time comes.</summary>
    public static void Play(GameHarness game, string script, float until)
    {
        var steps = Parse(script);
        var next = 0;
        while (game.Time < until)
        {
            while (next < steps.Count && steps[next].Time <= game.Time + GameHarness.FrameTime + 1e-4f)
            {
                game.Engine.Input.QueueKey(steps[next++].Key);
            }
            game.Step();
        }
    }

    public static List<(float Time, Key Key)> Parse(string script)
    {
        var steps = new List<(float, Key)>();
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(words.Length == 3 && words[1] == "key", $"not a key step: '{line}'");
            var name = words[2].Length == 1 && char.IsAsciiDigit(words[2][0]) ? "Digit" + words[2] : words[2];
            steps.Add((float.Parse(words[0], CultureInfo.InvariantCulture), Enum.Parse<Key>(name)));
        }
        return [.. steps.OrderBy(step => step.Item1)];
    }
}
