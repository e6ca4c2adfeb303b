using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using SnackRush.Platform;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// Feeds the player's mouse and keyboard into the engine's input queue: the mouse polled once a frame, keys from the
/// window's key events (which catch taps shorter than a frame). F11 and Alt+Enter ask the window for fullscreen.
/// </summary>
internal sealed class InputPump
{
    private readonly GameWindow _window;
    private readonly Action _toggleFullscreen;
    private readonly bool[] _keysDown = new bool[256];
    private MouseState _lastMouse;
    private bool _mouseSeen;
    private bool _held;
    private bool _pointerInside = true;

    public InputPump(GameWindow window, Action toggleFullscreen)
    {
        _window = window;
        _toggleFullscreen = toggleFullscreen;
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
    }

    public Engine? Engine { get; set; }

    /// <summary>
    /// Once per frame: a press shorter than a frame is not seen, as with any polled mouse. The pointer is followed
    /// whenever it is over the window, focused or not, so the hover look is always under it; when it leaves the
    /// window nothing is hovered. Presses count only while the window has focus.
    /// </summary>
    public void PollMouse(Rectangle viewport, bool focused)
    {
        var engine = Engine!;
        var mouse = Mouse.GetState(_window);
        if (NativeSdl.PointerIn(_window.Handle) == false)
        {
            if (_pointerInside)
            {
                engine.Input.QueuePointerLeft();
                _pointerInside = false;
            }
        }
        else if (!_pointerInside || !_mouseSeen || mouse.X != _lastMouse.X || mouse.Y != _lastMouse.Y)
        {
            engine.Input.QueuePointerMove(Letterbox.ToViewport(viewport, mouse.X, mouse.Y));
            _pointerInside = true;
        }
        var held = focused && mouse.LeftButton == ButtonState.Pressed;
        var position = Letterbox.ToViewport(viewport, mouse.X, mouse.Y);
        if (held && !_held)
        {
            engine.Input.QueuePointerDown(position);
        }
        else if (!held && _held)
        {
            engine.Input.QueuePointerUp(position);
        }
        _held = held;
        _lastMouse = mouse;
        _mouseSeen = true;
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var code = (int)e.Key;
        if (code is >= 0 and < 256)
        {
            // Held keys repeat KeyDown; only the first press counts.
            if (_keysDown[code])
            {
                return;
            }
            _keysDown[code] = true;
        }
        var keyboard = Keyboard.GetState();
        var alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        switch (e.Key)
        {
            case Keys.F11:
            case Keys.Enter when alt:
                _toggleFullscreen();
                break;
            case Keys.Tab:
                var shift = keyboard.IsKeyDown(Keys.LeftShift) || keyboard.IsKeyDown(Keys.RightShift);
                Engine?.Input.QueueKey(shift ? Key.ShiftTab : Key.Tab);
                break;
            default:
                if (GameKey(e.Key) is { } key)
                {
                    Engine?.Input.QueueKey(key);
                }
                break;
        }
    }

    /// <summary>The game's name for a window key: the number row and the keypad's digits both give digits.</summary>
    internal static Key? GameKey(Keys key) => key switch
    {
        Keys.Escape => Key.Escape,
        Keys.Enter => Key.Enter,
        Keys.Space => Key.Space,
        Keys.F12 => Key.F12,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.PageUp => Key.PageUp,
        Keys.PageDown => Key.PageDown,
        >= Keys.D1 and <= Keys.D9 => Key.Digit1 + (key - Keys.D1),
        >= Keys.NumPad1 and <= Keys.NumPad9 => Key.Digit1 + (key - Keys.NumPad1),
        >= Keys.A and <= Keys.Z => Letters[key - Keys.A],
        _ => null,
    };

    // A to Z, made once: a key press in play allocates nothing.
    private static readonly Key?[] Letters = [.. Enumerable.Range(0, 26).Select(i => Enum.TryParse<Key>(((char)('A' + i)).ToString(), out var key) ? key : (Key?)null)];

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        var code = (int)e.Key;
        if (code is >= 0 and < 256)
        {
            _keysDown[code] = false;
        }
    }
}
