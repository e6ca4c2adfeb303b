using System.Globalization;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

public enum ScriptAction
{
    Move,
    Down,
    Up,
    Tap,
    Key,
    Screenshot,
    ScreenshotInFull,
    ScreenshotUncut,
    Resize,
    Quit,
}

/// <summary>
/// One timed step of an input script; positions are window pixels, as the mouse reports them. <see cref="Path"/> is a
/// screenshot's file or the name of the object a tap aims at; <see cref="Line"/> is where the step was written (0 when
/// it came from the command line).
/// </summary>
public readonly record struct ScriptStep(float Time, ScriptAction Action, float X = 0f, float Y = 0f, Key Key = default, bool HostKey = false, string? Path = null, int Line = 0);

/// <summary>
/// Timed input replayed in game seconds, one step a line: <c>0.5 move 640 360</c>, <c>1.0 down</c>, <c>1.08 up</c>,
/// <c>1.5 tap Patty Tray</c> (press on the named object where it shows now, release the next frame; a path such as
/// <c>Plate Slot 2/Plate</c> picks one of several), <c>2.0 key Escape</c> (a key by its name: <c>Tab</c>,
/// <c>ShiftTab</c>, <c>Left</c>, <c>PageDown</c>, <c>1</c> to <c>9</c>, <c>Q</c>; F11 toggles fullscreen as the real key
/// does), <c>3.0 screenshot /tmp/a.png</c>, <c>3.0 screenshot-in-full /tmp/b.png</c> (the same frame drawn
/// without its cached layers, for comparing), <c>3.0 screenshot-uncut /tmp/c.png</c> (drawn without them and with every
/// picture whole, none cut around what hides it), <c>3.5 size 1000x700</c> (the window resized, as by dragging its edge), <c>4.0 quit</c>. Blank lines and lines starting with # are skipped.
/// </summary>
public sealed class InputScript
{
    private readonly List<ScriptStep> _steps;
    private int _next;

    public InputScript(List<ScriptStep> steps)
    {
        // Stable by time: steps at the same time keep their written order.
        _steps = [.. steps.Select((step, index) => (step, index)).OrderBy(p => p.step.Time).ThenBy(p => p.index).Select(p => p.step)];
    }

    public IReadOnlyList<ScriptStep> Steps => _steps;

    public bool Finished => _next >= _steps.Count;

    public static InputScript Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new UsageException($"input script '{path}' does not exist");
        }
        return Parse(File.ReadAllLines(path), path);
    }

    public static InputScript Parse(IReadOnlyList<string> lines, string name)
    {
        var steps = new List<ScriptStep>();
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                steps.Add(ParseStep(words) with { Line = n + 1 });
            }
            catch (FormatException e)
            {
                throw new UsageException($"{name} line {n + 1}: {e.Message} in '{line}'");
            }
        }
        return new InputScript(steps);
    }

    /// <summary>The next step due by game time <paramref name="time"/>, if any.</summary>
    public bool TryTakeDue(float time, out ScriptStep step)
    {
        // A hair of slack so a step written at 1.0 fires on the frame that reaches 1.0 despite float steps.
        if (_next < _steps.Count && _steps[_next].Time <= time + 1e-4f)
        {
            step = _steps[_next++];
            return true;
        }
        step = default;
        return false;
    }

    private static ScriptStep ParseStep(string[] words)
    {
        if (words.Length < 2)
        {
            throw new FormatException("expected 'SECONDS ACTION'");
        }
        var time = Number(words[0]);
        if (time < 0f)
        {
            throw new FormatException("time must not be negative");
        }
        switch (words[1].ToLowerInvariant())
        {
            case "move":
                Expect(words, 4);
                return new ScriptStep(time, ScriptAction.Move, Number(words[2]), Number(words[3]));
            case "down":
                Expect(words, 2);
                return new ScriptStep(time, ScriptAction.Down);
            case "up":
                Expect(words, 2);
                return new ScriptStep(time, ScriptAction.Up);
            case "tap":
                if (words.Length < 3)
                {
                    throw new FormatException("tap needs the name of an object");
                }
                return new ScriptStep(time, ScriptAction.Tap, Path: string.Join(' ', words[2..]));
            case "key":
                Expect(words, 3);
                if (string.Equals(words[2], "F11", StringComparison.OrdinalIgnoreCase))
                {
                    return new ScriptStep(time, ScriptAction.Key, HostKey: true);
                }
                var name = words[2] is [>= '1' and <= '9'] digit ? "Digit" + digit : words[2];
                // A number would parse as a key's position in the list, not as the key it looks like.
                if (char.IsAsciiDigit(name[0]) || !Enum.TryParse<Key>(name, ignoreCase: true, out var key) || !Enum.IsDefined(key))
                {
                    throw new FormatException($"unknown key '{words[2]}' (known: Escape, Enter, Space, Tab, ShiftTab, Up, Down, Left, Right, PageUp, PageDown, F11, F12, 1 to 9, Q to P, A to L, Z to M)");
                }
                return new ScriptStep(time, ScriptAction.Key, Key: key);
            case "screenshot":
                if (words.Length < 3)
                {
                    throw new FormatException("screenshot needs a path");
                }
                return new ScriptStep(time, ScriptAction.Screenshot, Path: string.Join(' ', words[2..]));
            case "screenshot-in-full":
                if (words.Length < 3)
                {
                    throw new FormatException("screenshot-in-full needs a path");
                }
                return new ScriptStep(time, ScriptAction.ScreenshotInFull, Path: string.Join(' ', words[2..]));
            case "screenshot-uncut":
                if (words.Length < 3)
                {
                    throw new FormatException("screenshot-uncut needs a path");
                }
                return new ScriptStep(time, ScriptAction.ScreenshotUncut, Path: string.Join(' ', words[2..]));
            case "size":
                Expect(words, 3);
                try
                {
                    var (width, height) = DesktopOptions.ParseSize(words[2]);
                    return new ScriptStep(time, ScriptAction.Resize, width, height);
                }
                catch (UsageException)
                {
                    throw new FormatException($"size wants WIDTHxHEIGHT in pixels (160x90 or more), not '{words[2]}'");
                }
            case "quit":
                Expect(words, 2);
                return new ScriptStep(time, ScriptAction.Quit);
            default:
                throw new FormatException($"unknown action '{words[1]}'");
        }
    }

    private static void Expect(string[] words, int count)
    {
        if (words.Length != count)
        {
            throw new FormatException($"'{words[1]}' takes {count - 2} argument(s)");
        }
    }

    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{word}' is not a number");
}
