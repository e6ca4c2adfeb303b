using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// Windowed or borderless fullscreen, and the windowed size: remembered once a resize settles and on exit, so a later
/// crash or kill still keeps it. Scripted runs (window tests) leave the player's remembered size alone.
/// </summary>
internal sealed class WindowMode
{
    private const long SettleMilliseconds = 1000;

    // Asking the X server costs a round trip: twice a second is enough to catch a window manager that resizes late.
    private const int FramesBetweenSizeChecks = 30;

    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private readonly string _settingsPath;
    private readonly bool _remember;
    private Point _windowedSize;
    private long _saveSizeAt = long.MaxValue;
    private bool _toggleDue;
    private int _framesSinceSizeCheck;

    public WindowMode(GraphicsDeviceManager graphics, GameWindow window, string settingsPath, Point windowedSize, bool remember)
    {
        _graphics = graphics;
        _window = window;
        _settingsPath = settingsPath;
        _windowedSize = windowedSize;
        _remember = remember;
        window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>Asks for a switch at the start of the next frame (key events arrive in the middle of one).</summary>
    public void RequestToggle() => _toggleDue = true;

    /// <summary>Start of a frame: carries out an asked-for switch and saves a size that has settled.</summary>
    public void BeginFrame()
    {
        if (_toggleDue)
        {
            _toggleDue = false;
            Toggle();
        }
        else if (_graphics.IsFullScreen && ++_framesSinceSizeCheck >= FramesBetweenSizeChecks)
        {
            KeepBackBufferToWindow();
        }
        if (Environment.TickCount64 >= _saveSizeAt)
        {
            _saveSizeAt = long.MaxValue;
            Remember();
        }
    }

    /// <summary>Borderless fullscreen at the desktop's resolution, and back to the last windowed size.</summary>
    public void Toggle()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        else
        {
            var bounds = _window.ClientBounds;
            _windowedSize = new Point(bounds.Width, bounds.Height);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        _graphics.ApplyChanges();
        KeepBackBufferToWindow();
    }

    /// <summary>
    /// Fullscreen changes the back buffer only as far as the window really changed: where nothing makes the window
    /// fullscreen (no window manager), the buffer stays the window's size instead of the display's, which would crop.
    /// </summary>
    private void KeepBackBufferToWindow()
    {
        _framesSinceSizeCheck = 0;
        if (!_graphics.IsFullScreen || NativeSdl.X11WindowSize(_window.Handle) is not { } shown)
        {
            return;
        }
        var device = _graphics.GraphicsDevice;
        var parameters = device.PresentationParameters;
        if (parameters.BackBufferWidth != shown.X || parameters.BackBufferHeight != shown.Y)
        {
            parameters.BackBufferWidth = shown.X;
            parameters.BackBufferHeight = shown.Y;
            device.Viewport = new Viewport(0, 0, shown.X, shown.Y);
        }
    }

    public void Remember()
    {
        if (_remember)
        {
            WindowSettings.Save(_settingsPath, _windowedSize.X, _windowedSize.Y);
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_graphics.IsFullScreen)
        {
            return;
        }
        var bounds = _window.ClientBounds;
        if (bounds.Width > 0 && bounds.Height > 0)
        {
            _windowedSize = new Point(bounds.Width, bounds.Height);
            _saveSizeAt = Environment.TickCount64 + SettleMilliseconds;
        }
    }
}
