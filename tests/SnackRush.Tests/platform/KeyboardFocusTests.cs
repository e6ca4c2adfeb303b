/*
 * Exercises moving and pressing with the keyboard: the ring that marks the focused item, Tab and
 * arrow movement, row and page keys, and what becomes of the focus when screens open, close or are
 * replaced. Build lays out buttons, a slider and optional sprites and hands them back in a Screen,
 * which also sends keys and names the focused item. Tests press keys through it, one frame per
 * key, then compare the focus with click and tap counts. The layout's coordinates fix the expected
 * reading order, so moving an item can change several tests.
 */
using System.Numerics;
using SnackRush.Content.Screens;
using SnackRush.Platform;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

/// <summary>The keyboard's focus over a small screen of its own: buttons on a canvas, tappable sprites in the world.</summary>
public class KeyboardFocusTests
{
    /// <summary>
    /// A canvas with buttons "A" "B" in the top row, "C" below them, and a slider; in the world, three tappable
    /// sprites of the digits row (two side by side at the top, one under them) and a fourth of no row.
    /// </summary>
    private sealed class Screen
    {
        public GameHarness Game = null!;
        public Dictionary<string, int> Clicks = [];
        public Dictionary<string, UiButton> Buttons = [];
        public Dictionary<string, Tapped> Sprites = [];
        public Slider Slider = null!;
        public SceneObject Canvas = null!;

        public KeyboardFocus Focus => Game.Engine.Input.Focus;

        public string? FocusedName => Focus.Focused?.Owner.Name;

        public void Press(Key key)
        {
            Game.Engine.Input.QueueKey(key);
            Game.Step();
        }

        /// <summary>
        /// Gives every key a frame of its own, so each one acts on the focus the previous key left.
        /// The inner call binds to the single-key overload, which C# prefers to an expanded params
        /// call, so this does not call itself.
        /// </summary>
        public void Press(params Key[] keys)
        {
            foreach (var key in keys)
            {
                Press(key);
            }
        }
    }

    private static Screen Build(bool withSprites = true)
    {
        var screen = new Screen();
        // The callback runs before WithScene returns, so it fills the buttons, sprites and slider
        // while Game is still null; code inside it must not use Game or Focus.
        screen.Game = GameHarness.WithScene(scene =>
        {
            scene.Create("camera").AddComponent<Camera2D>().OrthographicSize = 5f;
            screen.Canvas = Widgets.BuildCanvas(scene);
            // The y axis points up, and B lies 5 units above A. Sorting strictly by height would
            // put B first, so the expected order A, B holds only if nearly level items are read as
            // one row.
            foreach (var (name, x, y) in new[] { ("A", -600f, 400f), ("B", -300f, 405f), ("C", -450f, 250f) })
            {
                screen.Clicks[name] = 0;
                screen.Buttons[name] = Widgets.TextButton(screen.Canvas, name, name, new Vector2(200f, 90f), new Vector2(x, y), Widgets.Mint, () => screen.Clicks[name]++);
            }
            var node = Widgets.Rect(screen.Canvas, "Volume", new Vector2(400f, 40f), new Vector2(-450f, 100f));
            screen.Slider = node.AddComponent<Slider>();
            if (withSprites)
            {
                // The first two trays differ by 0.3 in height and read as one row. The plain
                // sprite at y = -3 falls between them and the low tray at -4, which is why Tab
                // visits it before the low tray although it belongs to no key row.
                screen.Sprites["Left Tray"] = Sprite(scene, "Left Tray", new Vector3(2f, -2f, 0f), KeyRow.Digits);
                screen.Sprites["Right Tray"] = Sprite(scene, "Right Tray", new Vector3(5f, -2.3f, 0f), KeyRow.Digits);
                screen.Sprites["Low Tray"] = Sprite(scene, "Low Tray", new Vector3(3.5f, -4f, 0f), KeyRow.Digits);
                screen.Sprites["Plain"] = Sprite(scene, "Plain", new Vector3(-5f, -3f, 0f), KeyRow.None);
            }
        });
        return screen;
    }

    private static Tapped Sprite(Scene scene, string name, Vector3 position, KeyRow row)
    {
        var node = scene.Create(name);
        node.LocalPosition = position;
        node.AddComponent<SpriteRenderer>().Sprite = new Sprite("drawn:test", new Vector2(1.4f, 1.2f));
        var tapped = node.AddComponent<Tapped>();
        tapped.Row = row;
        return tapped;
    }

    internal sealed class Tapped : Component, ITapTarget
    {
        public int Taps;

        /// <summary>
        /// Set after the component is added; ShortcutRow passes it on, and KeyRow.None leaves the
        /// sprite without a key.
        /// </summary>
        public KeyRow Row;

        public KeyRow ShortcutRow => Row;

        public void OnTapReleased() => Taps++;
    }

    [Fact]
    public void Tab_shows_the_ring_first_then_steps_in_reading_order_and_wraps_and_shift_tab_steps_back()
    {
        var screen = Build();
        Assert.False(screen.Focus.RingShown);

        screen.Press(Key.Tab);
        Assert.True(screen.Focus.RingShown);
        var order = new List<string?> { screen.FocusedName };
        // The first Tab showed the ring on the first item without stepping past it, so seven more
        // visit the remaining items of the eight. The Tab after the loop is the one that wraps.
        for (var i = 0; i < 7; i++)
        {
            screen.Press(Key.Tab);
            order.Add(screen.FocusedName);
        }

        // Rows from the top (A and B share one though B sits a little lower), each from the left; then round again.
        Assert.Equal(["A", "B", "C", "Volume", "Left Tray", "Right Tray", "Plain", "Low Tray"], order);
        screen.Press(Key.Tab);
        Assert.Equal("A", screen.FocusedName);
        screen.Press(Key.ShiftTab);
        Assert.Equal("Low Tray", screen.FocusedName);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void The_first_press_shows_where_the_keyboard_is_and_the_next_presses_it_once(Key key)
    {
        var screen = Build();

        screen.Press(key);
        // With no ring shown yet, the key brings it up on A and is used up by that, so the count
        // is still 0.
        Assert.Equal(("A", 0), (screen.FocusedName, screen.Clicks["A"]));
        screen.Press(key);
        Assert.Equal(1, screen.Clicks["A"]);
        Assert.True(screen.Buttons["A"].Pressed, "a button pressed by a key looks pressed for a moment");
        // Runs slightly past the time a key press keeps the button looking pressed, so the end of
        // that look is not missed by a frame.
        screen.Game.RunFor(KeyboardFocus.KeyPressSeconds + 0.05f);
        Assert.False(screen.Buttons["A"].Pressed);
    }

    [Fact]
    public void A_sprite_pressed_from_the_keyboard_gets_its_tap_as_from_the_pointer()
    {
        var screen = Build();
        var taps = screen.Game.Engine.Input.TapsDelivered;
        // Five Tabs pass A, B, C and Volume and end on the first tray.
        screen.Press(Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab);
        Assert.Equal("Left Tray", screen.FocusedName);

        screen.Press(Key.Enter);

        Assert.Equal(1, screen.Sprites["Left Tray"].Taps);
        // Compared with the count taken before the keys, so the check holds whatever the counter
        // started at, and a tap delivered twice would show.
        Assert.Equal(taps + 1, screen.Game.Engine.Input.TapsDelivered);
    }

    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("A", Key.Down, "C")]
    [InlineData("C", Key.Up, "A")]
    [InlineData("B", Key.Left, "A")]
    [InlineData("C", Key.Down, "Volume")]
    [InlineData("Left Tray", Key.Right, "Right Tray")]
    [InlineData("Left Tray", Key.Down, "Low Tray")]
    [InlineData("A", Key.Up, "A")]
    public void Arrows_move_to_the_nearest_thing_that_way_and_stay_put_when_there_is_none(string from, Key arrow, string to)
    {
        var screen = Build();
        screen.Press(Key.Tab);
        // The starting name has to be in the Tab order, since reaching it is what ends this loop.
        while (screen.FocusedName != from)
        {
            screen.Press(Key.Tab);
        }

        screen.Press(arrow);

        Assert.Equal(to, screen.FocusedName);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_up_and_down_leave_it()
    {
        var screen = Build();
        screen.Slider.Value = 0.5f;
        screen.Press(Key.Tab, Key.Down, Key.Down);
        Assert.Equal("Volume", screen.FocusedName);

        // Three steps right and one left come to two steps right, and the focus has to stay on the
        // slider for all four keys to count.
        screen.Press(Key.Right, Key.Right, Key.Left, Key.Right);
        Assert.Equal(0.5f + (2 * KeyboardFocus.SliderStep), screen.Slider.Value, 4);

        screen.Press(Key.Up);
        Assert.Equal("C", screen.FocusedName);
    }

    [Fact]
    public void A_veil_over_the_screen_hides_what_is_under_it_and_focus_moves_onto_the_dialog_once_it_is_still()
    {
        var screen = Build();
        screen.Press(Key.Tab);
        Assert.Equal("A", screen.FocusedName);

        var veil = Widgets.ScreenHolder(screen.Canvas, "Veil", dimmed: true);
        // Lies higher than OK, so reading order would pick it first; the focus lands on OK because
        // of FocusFirst.
        Widgets.TextButton(veil, "Other", "Other", new Vector2(200f, 90f), new Vector2(300f, -200f), Widgets.Mint, () => { });
        var ok = Widgets.TextButton(veil, "OK", "OK", new Vector2(200f, 90f), new Vector2(0f, -300f), Widgets.Mint, () => screen.Clicks["A"] += 100);
        ok.FocusFirst = true;
        screen.Game.Step(6);

        Assert.Equal("OK", screen.FocusedName);
        // The veil holds two buttons, so two Tabs go to the other one and back. If anything under
        // the veil were still in the order, the second Tab would end elsewhere.
        screen.Press(Key.Tab);
        screen.Press(Key.Tab);
        Assert.Equal("OK", screen.FocusedName);
        Assert.DoesNotContain(screen.Sprites.Values, sprite => sprite.Taps > 0);
        // Row keys press without focus, so it has to be checked separately that they do not reach
        // a tray under the veil.
        screen.Press(Key.Digit1);
        Assert.Equal(0, screen.Sprites["Left Tray"].Taps);
    }

    [Fact]
    public void Closing_a_screen_brings_the_ring_back_to_what_opened_it_through_screens_opened_on_top()
    {
        var screen = Build();
        screen.Press(Key.Tab, Key.Tab, Key.Tab);
        Assert.Equal("C", screen.FocusedName);

        var panel = Widgets.ScreenHolder(screen.Canvas, "Panel", dimmed: true);
        var open = Widgets.TextButton(panel, "Open", "Open", new Vector2(200f, 90f), new Vector2(300f, 300f), Widgets.Mint, () => { });
        open.FocusFirst = true;
        Widgets.TextButton(panel, "Done", "Done", new Vector2(200f, 90f), new Vector2(0f, -300f), Widgets.Mint, () => { });
        screen.Game.Step(6);
        // Moves off the button that has FocusFirst, so that coming back here can be told apart
        // from opening the panel anew.
        screen.Press(Key.Tab);
        Assert.Equal("Done", screen.FocusedName);

        // Opens a second layer while the first is still up, so two places have to be remembered:
        // Done for the panel and C for the screen below it.
        var dialog = Widgets.ScreenHolder(screen.Canvas, "Dialog", dimmed: true);
        Widgets.TextButton(dialog, "OK", "OK", new Vector2(200f, 90f), new Vector2(0f, 0f), Widgets.Mint, () => { }).FocusFirst = true;
        screen.Game.Step(6);
        Assert.Equal("OK", screen.FocusedName);

        // Not the panel's first button, nor what lies nearest: the one the player left.
        dialog.SetActive(false);
        screen.Game.Step(6);
        Assert.Equal("Done", screen.FocusedName);
        panel.SetActive(false);
        screen.Game.Step(6);
        Assert.Equal("C", screen.FocusedName);
    }

    [Fact]
    public void The_keys_of_a_row_tap_its_sprites_in_reading_order_and_say_so_on_their_caps()
    {
        var screen = Build();

        // Key 2 taps the right tray once and key 3 the low tray twice. Key 4 finds no fourth
        // member in the row, so nothing happens.
        screen.Press(Key.Digit2, Key.Digit3, Key.Digit3, Key.Digit4);

        Assert.Equal((0, 1, 2, 0), (screen.Sprites["Left Tray"].Taps, screen.Sprites["Right Tray"].Taps, screen.Sprites["Low Tray"].Taps, screen.Sprites["Plain"].Taps));
        Assert.False(screen.Focus.RingShown, "a row key taps without bringing up the ring");
        var caps = screen.Sprites.Values.Select(sprite => screen.Focus.KeyCapOf(sprite)).ToArray();
        Assert.Equal(new string?[] { "1", "2", "3", null }, caps);

        // A row member out of reach (here: hidden) gives its key to the next one.
        screen.Sprites["Left Tray"].Owner.SetActive(false);
        screen.Game.Step(31);
        // The right tray already has one tap from key 2, so taking over key 1 brings it to 2.
        screen.Press(Key.Digit1);
        Assert.Equal(2, screen.Sprites["Right Tray"].Taps);
        Assert.Equal("1", screen.Focus.KeyCapOf(screen.Sprites["Right Tray"]));
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_the_next_key_brings_it_back_where_it_was()
    {
        var screen = Build();
        screen.Press(Key.Tab, Key.Tab);
        Assert.Equal("B", screen.FocusedName);

        screen.Game.Tap(screen.Sprites["Plain"].Owner);
        Assert.False(screen.Focus.RingShown);
        Assert.Equal(1, screen.Sprites["Plain"].Taps);

        // The pointer hid the ring without forgetting B, so Enter shows it there again and does
        // not click yet.
        screen.Press(Key.Enter);
        Assert.Equal(("B", 0), (screen.FocusedName, screen.Clicks["B"]));
        Assert.True(screen.Focus.RingShown);
    }

    [Fact]
    public void Page_keys_and_the_arrows_at_a_row_end_press_the_page_buttons_and_arrows_skip_them()
    {
        var screen = Build(withSprites: false);
        var turns = new List<int>();
        var back = Widgets.TextButton(screen.Canvas, "Back Page", "<", new Vector2(100f, 100f), new Vector2(-850f, 400f), Widgets.Butter, () => turns.Add(-1));
        back.Shortcut = Key.PageUp;
        var on = Widgets.TextButton(screen.Canvas, "Next Page", ">", new Vector2(100f, 100f), new Vector2(0f, 400f), Widgets.Butter, () => turns.Add(1));
        on.Shortcut = Key.PageDown;

        // The page key gives the first 1. Tab skips the back button further left and lands on A,
        // and Right goes to B. The next Right finds the page button beyond the row's end and gives
        // the second 1. Left returns to A, the second Left gives -1, and the page key gives the
        // last -1.
        screen.Press(Key.PageDown);
        screen.Press(Key.Tab);
        Assert.Equal("A", screen.FocusedName);
        screen.Press(Key.Right);
        Assert.Equal("B", screen.FocusedName);
        screen.Press(Key.Right);
        screen.Press(Key.Left, Key.Left);
        screen.Press(Key.PageUp);

        Assert.Equal([1, 1, -1, -1], turns);
        // Nothing moved, so the ring stays where it was when a page did not turn.
        screen.Game.Step(3);
        Assert.Equal("A", screen.FocusedName);
    }

    [Fact]
    public void A_new_scene_keeps_nothing_of_the_old_one()
    {
        var screen = Build();
        screen.Press(Key.Tab);
        var old = screen.Focus.Focused;

        // The new scene has a bare canvas with nothing to focus, so a focus that is not null could
        // only be left over from the old scene.
        screen.Game.Engine.RegisterScene("Other", scene => Widgets.BuildCanvas(scene));
        screen.Game.Engine.LoadScene("Other");
        screen.Game.Step();

        Assert.NotNull(old);
        Assert.Null(screen.Focus.Focused);
        Assert.Null(screen.Focus.KeyCapOf(screen.Sprites["Left Tray"]));
    }
}
