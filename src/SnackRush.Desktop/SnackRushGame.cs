using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SnackRush.Content;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Audio;
using SnackRush.Desktop.Hosting;
using SnackRush.Desktop.Rendering;
using SnackRush.Platform;
using GameArt = SnackRush.Content.Art;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace SnackRush.Desktop;

/// <summary>A screenshot asked for on the command line could not be written.</summary>
public sealed class ScreenshotException(string message, Exception inner) : Exception(message, inner);

/// <summary>
/// The one MonoGame game of the process: owns the window, feeds the engine its input and frame time, draws the
/// engine's scene letterboxed to 16:9 and carries out scripted steps (input, screenshots, quit).
/// </summary>
public sealed class SnackRushGame : Game
{
    private const float MaxFrameSeconds = 0.1f;

    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopOptions _options;
    private readonly InputScript? _script;
    private readonly bool _pollMouse;
    private readonly FramePacer _pacer;
    private readonly string _settingsPath = WindowSettings.DefaultPath;
    private readonly List<IFocusListener> _focusListeners = [];
    private readonly List<string> _screenshotsDue = [];
    private readonly bool[] _keysDown = new bool[256];
    private Engine? _engine;
    private SceneRenderer? _renderer;
    private ArtLibrary? _art;
    private FontLibrary? _fonts;
    private IAudioBackend? _audio;
    private FileStore? _store;
    private PlayLog? _playLog;
    private Rectangle _viewport;
    private MouseState _lastMouse;
    private bool _mouseSeen;
    private System.Numerics.Vector2 _scriptPointer;
    private bool? _pendingFocus;
    private bool _toggleFullscreen;
    private bool _quitDue;
    private Point _windowedSize;
    private MouseCursor? _cursor;
    private long _saveSizeAt = long.MaxValue;

    public SnackRushGame(DesktopOptions options, InputScript? script)
    {
        _options = options;
        _script = script;
        _pollMouse = options.InputScriptPath is null;
        _pacer = new FramePacer(capped: !options.Uncapped, report: options.ReportFps);

        var (width, height) = options.Size ?? WindowSettings.Load(_settingsPath) ?? (WindowSettings.DefaultWidth, WindowSettings.DefaultHeight);
        _windowedSize = new Point(width, height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = !options.Uncapped,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.None,
        };

        // The pacer holds 60 fps; MonoGame's own fixed step would also repeat updates to catch up.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "SnackRush";
        Window.AllowUserResizing = true;
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Activated += (_, _) => _pendingFocus = true;
        Deactivated += (_, _) => _pendingFocus = false;
        Exiting += (_, _) => RememberWindowSize();
    }

    protected override void LoadContent()
    {
        // Both throw MissingAssetException naming the first absent or unreadable file.
        _fonts = new FontLibrary();
        _art = new ArtLibrary();
        _renderer = new SceneRenderer(GraphicsDevice, _art, _fonts);
        WindowIcon.Apply(Window, AssetFolder.Default);
        _engine = new Engine(new EngineServices
        {
            App = new DesktopApp(Exit),
            // A damaged save is set aside and reported on stderr by the store itself; progress is never reset silently.
            Store = _store = new FileStore(),
            Random = new SeededRandom(_options.Seed ?? Environment.TickCount),
            Audio = clock => _audio = SoundEffectAudio.Open(clock),
        });
        UpdateViewport();
        _playLog = _options.LogPlay ? new PlayLog() : null;
        if (_options.Gallery)
        {
            RendererGallery.Open(_engine);
        }
        else
        {
            GameBootstrap.Start(_engine);
        }
        // The gallery shows a few pictures and makes them when first drawn; the game checks and prepares them all.
        _art.Prepare(GraphicsDevice, _options.Gallery ? [] : PreparedSizes(_engine));
    }

    protected override void Update(GameTime gameTime)
    {
        var engine = _engine!;
        var measured = _pacer.BeginFrame();
        var deltaTime = _options.Deterministic ? (float)FramePacer.TargetSeconds : (float)Math.Min(measured, MaxFrameSeconds);

        if (_toggleFullscreen)
        {
            _toggleFullscreen = false;
            ToggleFullscreen();
        }
        UpdateViewport();
        if (_script != null)
        {
            RunScript(engine, engine.Clock.Time + deltaTime);
        }
        if (_pollMouse && IsActive)
        {
            PollMouse(engine);
        }
        DeliverFocus(engine);
        if (Environment.TickCount64 >= _saveSizeAt)
        {
            _saveSizeAt = long.MaxValue;
            RememberWindowSize();
        }
        engine.Step(deltaTime);
        _playLog?.Observe(engine);
        UpdateCursor();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var engine = _engine!;
        for (var i = 0; i < _screenshotsDue.Count; i++)
        {
            SaveScreenshot(engine, _screenshotsDue[i]);
        }
        _screenshotsDue.Clear();
        var size = BackBufferSize();
        _renderer!.Draw(engine, _viewport, size.X, size.Y);
        if (_quitDue)
        {
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _pacer.EndFrame(_renderer?.DrawCalls ?? 0);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _art?.Dispose();
        _fonts?.Dispose();
        (_audio as IDisposable)?.Dispose();
        // Waits for the last queued save, so quitting never loses an acknowledged one.
        _store?.Dispose();
        base.UnloadContent();
    }

    /// <summary>
    /// Every picture at the size it first shows at: icons in canvas pixels, the rest in world units through the
    /// scene's camera. Other sizes are made when first drawn.
    /// </summary>
    private static IEnumerable<(string name, int w, int h)> PreparedSizes(Engine engine)
    {
        var viewport = engine.ViewportSize;
        var canvasScale = MathF.Min(viewport.X / UiCanvas.ReferenceSize.X, viewport.Y / UiCanvas.ReferenceSize.Y);
        var pixelsPerUnit = viewport.Y / (2f * (engine.MainCamera?.OrthographicSize ?? 5f));
        foreach (var sprite in GameArt.All)
        {
            var scale = sprite.Name.StartsWith(ArtLibrary.EmojiPrefix, StringComparison.Ordinal) ? canvasScale : pixelsPerUnit;
            yield return (sprite.Name, Math.Max(1, (int)MathF.Round(sprite.Size.X * scale)), Math.Max(1, (int)MathF.Round(sprite.Size.Y * scale)));
        }
    }

    private Point BackBufferSize()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        return new Point(parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    private void UpdateViewport()
    {
        var size = BackBufferSize();
        _viewport = Letterbox.Fit(size.X, size.Y);
        _engine!.ViewportSize = new System.Numerics.Vector2(_viewport.Width, _viewport.Height);
    }

    private System.Numerics.Vector2 ToViewport(float x, float y) => new(x - _viewport.X, y - _viewport.Y);

    /// <summary>Once per frame: a press shorter than a frame is not seen, as with any polled mouse.</summary>
    private void PollMouse(Engine engine)
    {
        var mouse = Mouse.GetState(Window);
        var position = ToViewport(mouse.X, mouse.Y);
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

    private void RunScript(Engine engine, float frameTime)
    {
        while (_script!.TryTakeDue(frameTime, out var step))
        {
            switch (step.Action)
            {
                case ScriptAction.Move:
                    _scriptPointer = ToViewport(step.X, step.Y);
                    engine.Input.QueuePointerMove(_scriptPointer);
                    break;
                case ScriptAction.Down:
                    engine.Input.QueuePointerDown(_scriptPointer);
                    break;
                case ScriptAction.Up:
                    engine.Input.QueuePointerUp(_scriptPointer);
                    break;
                case ScriptAction.Key when step.HostKey:
                    ToggleFullscreen();
                    UpdateViewport();
                    break;
                case ScriptAction.Key:
                    engine.Input.QueueKey(step.Key);
                    break;
                case ScriptAction.Screenshot:
                    _screenshotsDue.Add(step.Path!);
                    break;
                case ScriptAction.Quit:
                    _quitDue = true;
                    break;
            }
        }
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
        var alt = Keyboard.GetState().IsKeyDown(Keys.LeftAlt) || Keyboard.GetState().IsKeyDown(Keys.RightAlt);
        switch (e.Key)
        {
            case Keys.F11:
            case Keys.Enter when alt:
                _toggleFullscreen = true;
                break;
            case Keys.Escape:
                _engine?.Input.QueueKey(Key.Escape);
                break;
            case Keys.Enter:
                _engine?.Input.QueueKey(Key.Enter);
                break;
            case Keys.Space:
                _engine?.Input.QueueKey(Key.Space);
                break;
            case Keys.F12:
                _engine?.Input.QueueKey(Key.F12);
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

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (!_graphics.IsFullScreen)
        {
            var bounds = Window.ClientBounds;
            if (bounds.Width > 0 && bounds.Height > 0)
            {
                _windowedSize = new Point(bounds.Width, bounds.Height);
                // Saved once the drag settles, so a later crash or kill still keeps it.
                _saveSizeAt = Environment.TickCount64 + 1000;
            }
        }
    }

    /// <summary>Borderless fullscreen at the desktop's resolution, and back to the last windowed size.</summary>
    private void ToggleFullscreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        else
        {
            var bounds = Window.ClientBounds;
            _windowedSize = new Point(bounds.Width, bounds.Height);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        _graphics.ApplyChanges();
    }

    private void DeliverFocus(Engine engine)
    {
        if (_pendingFocus is not { } focused)
        {
            return;
        }
        _pendingFocus = null;
        _focusListeners.Clear();
        engine.Scene.FindAll(_focusListeners);
        for (var i = 0; i < _focusListeners.Count; i++)
        {
            if (_focusListeners[i] is not Component { IsActiveAndEnabled: false })
            {
                _focusListeners[i].OnWindowFocusChanged(focused);
            }
        }
    }

    private void UpdateCursor()
    {
        var wanted = _renderer!.PointerOverControl ? MouseCursor.Hand : MouseCursor.Arrow;
        if (!ReferenceEquals(wanted, _cursor))
        {
            Mouse.SetCursor(wanted);
            _cursor = wanted;
        }
    }

    private void SaveScreenshot(Engine engine, string path)
    {
        var size = BackBufferSize();
        using var target = new RenderTarget2D(GraphicsDevice, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        _renderer!.Draw(engine, _viewport, size.X, size.Y);
        GraphicsDevice.SetRenderTarget(null);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using var file = File.Create(path);
            target.SaveAsPng(file, size.X, size.Y);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScreenshotException($"cannot save the screenshot {path}: {e.Message}", e);
        }
        Console.WriteLine($"SnackRush: saved {size.X}x{size.Y} screenshot {path} at {engine.Clock.Time:F2} s");
    }

    private void RememberWindowSize()
    {
        // Scripted runs (window tests) leave the player's settings alone.
        if (!_options.Deterministic)
        {
            WindowSettings.Save(_settingsPath, _windowedSize.X, _windowedSize.Y);
        }
    }
}
