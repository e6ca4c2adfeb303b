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

    public InputPump(GameWindow window, Action toggleFullscreen)
    {
        _window = window;
        _toggleFullscreen = toggleFullscreen;
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
    }

    public Engine? Engine { get; set; }

    /// <summary>Once per frame: a press shorter than a frame is not seen, as with any polled mouse.</summary>
    public void PollMouse(Rectangle viewport)
    {
        var engine = Engine!;
        var mouse = Mouse.GetState(_window);
        var position = Letterbox.ToViewport(viewport, mouse.X, mouse.Y);
        if (!_mouseSeen || mouse.X != _lastMouse.X || mouse.Y != _lastMouse.Y)
        {
            engine.Input.QueuePointerMove(position);
        }
        var held = mouse.LeftButton == ButtonState.Pressed;
        var wasHeld = _mouseSeen && _lastMouse.LeftButton == ButtonState.Pressed;
        if (held && !wasHeld)
        {
            engine.Input.QueuePointerDown(position);
        }
        else if (!held && wasHeld)
        {
            engine.Input.QueuePointerUp(position);
        }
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
            case Keys.Escape:
                Engine?.Input.QueueKey(Key.Escape);
                break;
            case Keys.Enter:
                Engine?.Input.QueueKey(Key.Enter);
                break;
            case Keys.Space:
                Engine?.Input.QueueKey(Key.Space);
                break;
            case Keys.F12:
                Engine?.Input.QueueKey(Key.F12);
                break;
        }
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        var code = (int)e.Key;
        if (code is >= 0 and < 256)
        {
            _keysDown[code] = false;
        }
    }
}
