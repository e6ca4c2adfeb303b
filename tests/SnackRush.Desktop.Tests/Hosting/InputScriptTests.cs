/*
 * Checks that InputScript.Parse turns lines of text into steps sorted by time, and that TryTakeDue
 * hands them out as the clock reaches them. Parse does all the checking of the text up front: a
 * bad line throws a UsageException there, before any step is replayed. Its second argument is the
 * script's name, which opens the error message.
 */
using SnackRush.Desktop.Hosting;
using SnackRush.Platform;

namespace SnackRush.Desktop.Tests.Hosting;

public class InputScriptTests
{
    [Fact]
    public void Steps_are_read_with_their_line_and_replayed_in_time_order_keeping_the_written_order_on_ties()
    {
        var script = InputScript.Parse(
        [
            "# serve the first customer",
            "1.0 tap Plate Slot 2/Plate",
            "",
            "0.5 move 640 360",
            "0.5 down",
            "  0.58 up  ",
            "1.0 key escape",
            "1.0 key F11",
            "2 screenshot /tmp/with space.png",
            "3 quit",
            "2 screenshot-in-full /tmp/b.png",
            "2 screenshot-uncut /tmp/c.png",
            "2.2 size 960x600",
            "2.5 key 3",
            "2.5 key shifttab",
            "2.5 key q",
        ], "serve.txt");

        // Escape arrives as a Key for the game, while F11 has only HostKey set and no Key.
        Assert.Equal(
            [
                new ScriptStep(0.5f, ScriptAction.Move, 640f, 360f, Line: 4),
                new ScriptStep(0.5f, ScriptAction.Down, Line: 5),
                new ScriptStep(0.58f, ScriptAction.Up, Line: 6),
                new ScriptStep(1f, ScriptAction.Tap, Path: "Plate Slot 2/Plate", Line: 2),
                new ScriptStep(1f, ScriptAction.Key, Key: Key.Escape, Line: 7),
                new ScriptStep(1f, ScriptAction.Key, HostKey: true, Line: 8),
                new ScriptStep(2f, ScriptAction.Screenshot, Path: "/tmp/with space.png", Line: 9),
                new ScriptStep(2f, ScriptAction.ScreenshotInFull, Path: "/tmp/b.png", Line: 11),
                new ScriptStep(2f, ScriptAction.ScreenshotUncut, Path: "/tmp/c.png", Line: 12),
                new ScriptStep(2.2f, ScriptAction.Resize, 960f, 600f, Line: 13),
                new ScriptStep(2.5f, ScriptAction.Key, Key: Key.Digit3, Line: 14),
                new ScriptStep(2.5f, ScriptAction.Key, Key: Key.ShiftTab, Line: 15),
                new ScriptStep(2.5f, ScriptAction.Key, Key: Key.Q, Line: 16),
                new ScriptStep(3f, ScriptAction.Quit, Line: 10),
            ],
            script.Steps);
    }

    [Fact]
    public void A_step_is_due_on_the_frame_that_reaches_its_time()
    {
        var script = InputScript.Parse(["1.0 down", "1.0 up"], "s");

        Assert.False(script.TryTakeDue(0.99f, out _));
        // A time a hair short, 0.99999, counts as reached, since a clock summed from float frame
        // times may fall just under a round number. Each call takes one step, so two steps due
        // together need two calls.
        Assert.True(script.TryTakeDue(1f - 1e-5f, out var first));
        Assert.True(script.TryTakeDue(1f, out var second));
        Assert.Equal((ScriptAction.Down, ScriptAction.Up), (first.Action, second.Action));
        Assert.True(script.Finished);
    }

    /// <summary>
    /// Each message gives the script's name, the line number, the reason and then the whole line in
    /// quotes. Zero is refused as a key because digits run from 1 to 9, and 100x50 is under the
    /// minimum both ways.
    /// </summary>
    [Theory]
    [InlineData("soon down", "s line 1: 'soon' is not a number in 'soon down'")]
    [InlineData("-1 down", "s line 1: time must not be negative in '-1 down'")]
    [InlineData("1 move 10", "s line 1: 'move' takes 2 argument(s) in '1 move 10'")]
    [InlineData("1 tap", "s line 1: tap needs the name of an object in '1 tap'")]
    [InlineData("1 key Banana", "s line 1: unknown key 'Banana' (known: Escape, Enter, Space, Tab, ShiftTab, Up, Down, Left, Right, PageUp, PageDown, F11, F12, 1 to 9, Q to P, A to L, Z to M) in '1 key Banana'")]
    [InlineData("1 key 0", "s line 1: unknown key '0' (known: Escape, Enter, Space, Tab, ShiftTab, Up, Down, Left, Right, PageUp, PageDown, F11, F12, 1 to 9, Q to P, A to L, Z to M) in '1 key 0'")]
    [InlineData("1 jump", "s line 1: unknown action 'jump' in '1 jump'")]
    [InlineData("1 size 100x50", "s line 1: size wants WIDTHxHEIGHT in pixels (160x90 or more), not '100x50' in '1 size 100x50'")]
    [InlineData("1 screenshot-in-full", "s line 1: screenshot-in-full needs a path in '1 screenshot-in-full'")]
    [InlineData("1", "s line 1: expected 'SECONDS ACTION' in '1'")]
    public void A_bad_line_is_named_with_its_number(string line, string message)
    {
        var error = Assert.Throws<UsageException>(() => InputScript.Parse([line], "s"));

        Assert.Equal(message, error.Message);
    }
}
