using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Content;
using SnackRush.Desktop.Ads;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Audio;
using SnackRush.Desktop.Hosting;
using SnackRush.Desktop.Rendering;
using SnackRush.Customers;
using SnackRush.Data;
using SnackRush.Levels;
using SnackRush.Platform;
using SnackRush.UI;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop;

/// <summary>
/// The one MonoGame game of the process: makes the window and the engine, and runs each frame in its order —
/// pacing, window mode, scripted or player input, focus, the engine's step — then draws it. Each of those is a
/// part of its own under Hosting/.
/// </summary>
public sealed class SnackRushGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopOptions _options;
    private readonly FramePacer _pacer;
    private readonly FrameProfile? _profile;
    private readonly StepProfile? _stepProfile;
    private bool _stepPlayFrame;
    private readonly WindowMode _windowMode;
    private readonly InputPump _input;
    private readonly FocusRelay _focus = new();
    private readonly ScriptPlayer? _script;
    private Engine? _engine;
    private DrawingPass? _drawing;
    private SceneRenderer? _renderer;
    private ArtLibrary? _art;
    private FontLibrary? _fonts;
    private IAudioBackend? _audio;
    private readonly FileStore _store;
    private PlayLog? _playLog;
    private SponsoredClip? _clip;
    private ClipOverlay? _clipOverlay;
    private WindowArt? _windowArt;
    private RestaurantInfo? _chosen;
    private EnumRestaurantNames _kitchenArtReported = EnumRestaurantNames.NONE;
    private TimeSpan _kitchenChosenAt;
    private Task<byte[]>? _icon;
    private bool _splashShown;
    private bool _sceneShown;
    private bool _allArtReported;
    private long _frames;
    private readonly System.Diagnostics.Stopwatch _sinceStart = System.Diagnostics.Stopwatch.StartNew();

    // Uploads of prepared art per frame: generous while the splash covers the screen, less in the menus (the loading
    // screen), little in play.
    private static readonly TimeSpan SplashUploadBudget = TimeSpan.FromMilliseconds(12);
    private static readonly TimeSpan MenuUploadBudget = TimeSpan.FromMilliseconds(6);
    private static readonly TimeSpan PlayUploadBudget = TimeSpan.FromMilliseconds(2);

    /// <param name="store">The saved progress, opened before the window so a second copy stops before showing one.</param>
    public SnackRushGame(DesktopOptions options, InputScript? script, FileStore store)
    {
        _options = options;
        _store = store;
        _pacer = new FramePacer(capped: !options.Uncapped);
        _profile = options.ReportFps ? new FrameProfile() : null;
        _stepProfile = options.ProfileStep ? new StepProfile(options.ProfileFrameSteps) : null;

        var settingsPath = WindowSettings.DefaultPath;
        var (width, height) = options.Size ?? WindowSettings.Load(settingsPath) ?? (WindowSettings.DefaultWidth, WindowSettings.DefaultHeight);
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
        _windowMode = new WindowMode(_graphics, Window, settingsPath, new Point(width, height), remember: !options.Deterministic);
        _input = new InputPump(Window, _windowMode.RequestToggle);
        if (script != null)
        {
            _script = new ScriptPlayer(script, options.InputScriptPath ?? "--screenshot", ToggleFullscreenNow, ResizeNow);
        }
        Activated += (_, _) => _focus.WindowFocused();
        Deactivated += (_, _) => _focus.WindowUnfocused();
        Exiting += (_, _) => _windowMode.Remember();
    }

    protected override void LoadContent()
    {
        // Both throw MissingAssetException naming the first absent or unreadable file.
        _fonts = new FontLibrary();
        _art = new ArtLibrary();
        _renderer = new SceneRenderer(GraphicsDevice, _art, _fonts) { CountFill = _profile != null || _options.LogFill, CacheBackdrop = !_options.NoLayerCache };
        // Painting the icon starts Skia and an SVG: done aside, so the first frame does not wait for it.
        _icon = Task.Run(() => WindowIcon.Paint(AssetFolder.Default));
        _drawing = new DrawingPass(GraphicsDevice, _renderer);
    }

    /// <summary>
    /// Once the splash is on screen: the engine, the scene and the art, made in parallel on worker threads while the
    /// splash shows how far they have got.
    /// </summary>
    private void StartGame()
    {
        var seed = _options.Seed ?? Environment.TickCount;
        _clip = new SponsoredClip(firstSpot: seed) { Length = _options.AdSeconds };
        _engine = new Engine(new EngineServices
        {
            App = new DesktopApp(Exit, () => _graphics.IsFullScreen, on =>
            {
                if (on != _graphics.IsFullScreen)
                {
                    _windowMode.RequestToggle();
                }
            }),
            // A damaged save is set aside and reported on stderr by the store itself; progress is never reset silently.
            Store = _store,
            Random = new SeededRandom(seed),
            Audio = clock => _audio = SoundEffectAudio.Open(clock),
            // Its own random source, so whether a clip loads never changes the customers' orders.
            Ads = new LocalAds(_clip, new SeededRandom(~seed)) { FillRate = _options.AdFillRate, LoadDelay = _options.AdLoadSeconds },
        })
        {
            Profiler = _stepProfile,
        };
        var drawing = _drawing!;
        _input.Engine = _engine;
        _engine.Input.Capture = _clip;
        _clip.PauseGameAudio = paused => (_audio as SoundEffectAudio)?.SetPaused(paused);
        _clip.KeyboardInUse = () => _engine.Input.Focus.RingShown;
        _clipOverlay = new ClipOverlay(GraphicsDevice, _art!, _fonts!, _clip) { CountFill = _profile != null || _options.LogFill };
        drawing.Overlay = _clipOverlay;
        drawing.FitViewport(_engine);
        _playLog = _options.LogPlay ? new PlayLog() : null;
        if (_options.Gallery)
        {
            RendererGallery.Open(_engine);
        }
        else
        {
            GameBootstrap.Start(_engine);
            (_audio as SoundEffectAudio)?.PrepareAhead(GameAudio.AllClips());
        }
        // The gallery shows a few pictures and makes them when first drawn; the game checks them all and prepares the
        // shared ones (the sponsored clips' pictures with them), a kitchen's own once its restaurant is chosen.
        _windowArt = new WindowArt(
            _art!,
            GraphicsDevice,
            engine => _options.Gallery ? [] : FirstSizes.Of(engine, GameArt.Shared).Concat(ClipCanvas.TextureSizes(ClipOverlay.Pictures, drawing.Viewport)),
            (engine, kitchen) => FirstSizes.Of(engine, GameArt.OfKitchen(kitchen)),
            GameArt.KitchenOf,
            _options.Gallery ? [] : GameArt.All.Select(s => s.Name));
        _windowArt.Start(_engine, _renderer!.ShownSizes(_engine));
    }

    protected override void Update(GameTime gameTime)
    {
        var deltaTime = _pacer.BeginStep(_options.Deterministic);
        _profile?.FrameBegan();
        if (_icon is { IsCompleted: true } icon)
        {
            _icon = null;
            WindowIcon.Apply(Window, icon.GetAwaiter().GetResult());
        }
        if (_engine is not { } engine)
        {
            if (_splashShown)
            {
                StartGame();
            }
            base.Update(gameTime);
            _profile?.LogicDone();
            return;
        }
        var drawing = _drawing!;
        var windowArt = _windowArt!;
        var inLevel = ProfileFacts.InLevel();
        // A scripted run waiting for art counts none of the frames it waits through, however many they are.
        var scripted = !_options.Deterministic ? ArtFrame.Counted : windowArt.AllReady && windowArt.KitchenReady ? ArtFrame.Scripted : ArtFrame.ScriptedWait;
        _art!.BeginFrame(!windowArt.Ready ? SplashUploadBudget : inLevel ? PlayUploadBudget : MenuUploadBudget, inLevel, scripted);
        _windowMode.BeginFrame();
        drawing.FitViewport(engine);
        windowArt.Follow(engine);
        if (!_allArtReported && windowArt.AllReady)
        {
            _allArtReported = true;
            _profile?.Milestone("all art ready", TexturesHeld());
        }
        if (_profile != null && windowArt.Kitchen != _kitchenArtReported && windowArt.KitchenReady)
        {
            ReportKitchenArt(_profile, windowArt.Kitchen);
        }
        // While the splash and the menus show, the scene's labels are laid out a few a frame (a reloaded scene's too),
        // and the pictures of what a level will show are made at the sizes it will draw them.
        _renderer!.PrewarmText(engine, 24);
        _renderer.DeferNewTextSizes = inLevel;
        _renderer.CacheStandingFrames = !inLevel && !_options.NoLayerCache;
        if (!inLevel)
        {
            (_audio as SoundEffectAudio)?.PrepareNext();
        }
        FollowKitchen(engine, windowArt);
        engine.PicturesPending = !windowArt.KitchenReady;
        if (_options.Deterministic && !(windowArt.AllReady && windowArt.KitchenReady))
        {
            // Scripted runs wait for the art, so every run of a script shows the same frames at the same game time:
            // nothing is drawn meanwhile, as what the cached layers hold hangs on the frames drawn.
            SuppressDraw();
            base.Update(gameTime);
            _profile?.LogicDone();
            return;
        }
        // Counted in frames that go on, so a scripted run's waits for art shift nothing.
        if (!inLevel)
        {
            _renderer.MakeWantedTextSize();
        }
        if (++_frames % 30 == 0 && !inLevel)
        {
            SurveyLevelArt(engine);
        }
        _script?.RunDue(engine, engine.Clock.Time + deltaTime, drawing.Viewport);
        // A screenshot alone leaves the mouse to the player; an input script owns the pointer.
        if (_options.InputScriptPath is null)
        {
            _input.PollMouse(drawing.Viewport, IsActive);
        }
        _focus.Deliver(engine);
        _clip!.WindowActive = IsActive || _options.Deterministic;
        _profile?.StepBegan();
        engine.Step(deltaTime);
        _profile?.StepDone();
        _stepPlayFrame = inLevel;
        _playLog?.Observe(engine);
        drawing.UpdateCursor();
        base.Update(gameTime);
        _profile?.LogicDone();
    }

    protected override void Draw(GameTime gameTime)
    {
        _profile?.DrawBegan();
        var drawing = _drawing!;
        if (_engine is not { } engine || _windowArt is not { Ready: true })
        {
            var size = drawing.BackBufferSize;
            _renderer!.DrawSplash(Letterbox.Fit(size.X, size.Y), size.X, size.Y, _windowArt?.Progress ?? 0f, (float)_sinceStart.Elapsed.TotalSeconds);
            base.Draw(gameTime);
            _profile?.DrawDone();
            return;
        }
        if (!_sceneShown)
        {
            _sceneShown = true;
            _profile?.Milestone("scene first drawn");
        }
        if (_script is { } script)
        {
            foreach (var (path, inFull, uncut) in script.ScreenshotsDue)
            {
                Screenshot.Save(GraphicsDevice, drawing, engine, path, inFull, uncut);
            }
            script.ScreenshotsDue.Clear();
        }
        drawing.Draw(engine);
        if (_options.LogFill)
        {
            FillLog.Print(engine, drawing, _renderer!, _art!.TexturesMade);
        }
        if (_script is { QuitDue: true })
        {
            Exit();
        }
        base.Draw(gameTime);
        _profile?.DrawDone();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _splashShown = true;
        _profile?.FrameEnded(ProfileFacts.Of(_drawing, _art, _drawing?.Viewport ?? Rectangle.Empty));
        // After the frame's figures are taken, so what printing allocates falls in no frame.
        _stepProfile?.FrameEnded(_stepPlayFrame);
        _stepPlayFrame = false;
    }

    protected override void UnloadContent()
    {
        _profile?.PrintRun(ProfileFacts.Of(_drawing, _art, _drawing?.Viewport ?? Rectangle.Empty));
        _stepProfile?.PrintRun();
        _renderer?.Dispose();
        _clipOverlay?.Dispose();
        _art?.Dispose();
        _fonts?.Dispose();
        (_audio as IDisposable)?.Dispose();
        // Waits for the last queued save, so quitting never loses an acknowledged one.
        _store.Dispose();
        base.UnloadContent();
    }

    /// <summary>
    /// A restaurant chosen on the map (a record of the registry becomes the selected one; a reloaded scene's fresh
    /// record does not count) gets its kitchen's pictures made while its level pages show.
    /// </summary>
    private void FollowKitchen(Engine engine, WindowArt windowArt)
    {
        if (SingleInstance<ResturantManager>.Find() is not { } registry || ReferenceEquals(registry.m_selectedRestaurantInfo, _chosen))
        {
            return;
        }
        _chosen = registry.m_selectedRestaurantInfo;
        if (registry.m_Resturants.Contains(_chosen))
        {
            windowArt.ShowKitchen(engine, _chosen.m_ResturantName);
            _kitchenChosenAt = _sinceStart.Elapsed;
        }
    }

    /// <summary>The kitchen waiting for its level, the customers and the level's HUD, at the sizes they will draw at.</summary>
    private void SurveyLevelArt(Engine engine)
    {
        if (SingleInstance<CustomersManager>.Find() is { } customers)
        {
            foreach (var customer in customers.m_Customers)
            {
                _renderer!.SurveySizes(engine, customer.Owner);
            }
        }
        // A kitchen's other sizes follow once its first sizes are in (a size is only asked for beside one it has).
        if (_windowArt is { KitchenReady: true } && SingleInstance<ResturantManager>.Find()?.m_selectedRestaurant is { IsDestroyed: false } kitchen)
        {
            _renderer!.SurveySizes(engine, kitchen.Owner);
        }
        if (SingleInstance<UIManager>.Find()?.m_GamePlayMenu is { } hud)
        {
            _renderer!.SurveySizes(engine, hud);
        }
    }

    /// <summary>A scripted resize of the window, as a player dragging its edge: at once, so the script's next steps aim at the new layout.</summary>
    private void ResizeNow(int width, int height)
    {
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        _drawing!.FitViewport(_engine!);
    }

    private void ReportKitchenArt(FrameProfile profile, EnumRestaurantNames kitchen)
    {
        _kitchenArtReported = kitchen;
        var own = _art!.TexturesOf(name => GameArt.KitchenOf(name) == kitchen);
        var others = _art.TexturesOf(name => GameArt.KitchenOf(name) is var of && of != kitchen && of != EnumRestaurantNames.NONE);
        var wait = (_sinceStart.Elapsed - _kitchenChosenAt).TotalSeconds;
        profile.Milestone($"kitchen {kitchen} art ready", FormattableString.Invariant($"{wait:F3} s after it was chosen; {TexturesHeld()}, {own} of this kitchen, {others} of others"));
    }

    private string TexturesHeld() => FormattableString.Invariant($"textures {_art!.TextureCount} ({_art.TextureBytes / 1048576.0:F1} MB)");

    /// <summary>A scripted F11: switched at once, so the script's next steps aim at the new layout.</summary>
    private void ToggleFullscreenNow()
    {
        _windowMode.Toggle();
        _drawing!.FitViewport(_engine!);
    }
}
