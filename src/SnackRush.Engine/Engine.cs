using System.Numerics;

namespace SnackRush.Platform;

/// <summary>The services a host supplies to the engine; headless defaults for everything.</summary>
public sealed class EngineServices
{
    public IKeyValueStore? Store { get; init; }

    public IAppServices? App { get; init; }

    public IRandomSource? Random { get; init; }

    /// <summary>Made from the engine's clock when the backend needs it (the recorder stamps plays with game time).</summary>
    public Func<GameClock, IAudioBackend>? Audio { get; init; }

    /// <summary>The rewarded-video service; headless, a quick scripted one.</summary>
    public IAdsService? Ads { get; init; }
}

/// <summary>
/// The running game: one clock, the services, the active scene, the scenes that can be loaded by name
/// and the objects kept alive across loads. Hosts call <see cref="Step"/> once per frame.
/// </summary>
public sealed class Engine
{
    private readonly Dictionary<string, Action<Scene>> _sceneBuilders = new(StringComparer.Ordinal);
    private readonly HashSet<SceneObject> _keptAlive = [];
    private string? _pendingLoad;

    public Engine(EngineServices? services = null)
    {
        services ??= new EngineServices();
        Clock = new GameClock();
        Input = new InputState();
        Resources = new ResourceStore(Clock);
        Store = services.Store ?? new MemoryStore();
        App = services.App ?? new HeadlessApp();
        Random = services.Random ?? new SeededRandom(1);
        Audio = services.Audio?.Invoke(Clock) ?? new RecordingAudio(Clock);
        Ads = services.Ads ?? new HeadlessAds();
        Scene = new Scene(this, string.Empty);
        Current = this;
    }

    /// <summary>Raised when any engine's scene has ended (its objects destroyed), for caches that must let go of them.</summary>
    internal static event Action? SceneEnded;

    /// <summary>The engine the single-instance lookups search; the last one made.</summary>
    public static Engine? Current { get; private set; }

    public GameClock Clock { get; }

    public InputState Input { get; }

    public ResourceStore Resources { get; }

    public IKeyValueStore Store { get; }

    public IAppServices App { get; }

    public IRandomSource Random { get; }

    public IAudioBackend Audio { get; }

    public IAdsService Ads { get; }

    public Scene Scene { get; private set; }

    /// <summary>Times the stretches of each step when a host wants them; null in play.</summary>
    public IStepProfiler? Profiler { get; set; }

    /// <summary>Text size, motion and contrast as the player chose them; kept across scene loads.</summary>
    public DisplaySettings Display { get; } = new();

    /// <summary>
    /// Set by the host while pictures the next level needs are still being made (a kitchen chosen a moment ago); the
    /// game holds the level's start until it clears, so play never waits on a picture. Headless it stays false.
    /// </summary>
    public bool PicturesPending { get; set; }

    /// <summary>The viewport in pixels; the desktop keeps it equal to the window's drawing area.</summary>
    public Vector2 ViewportSize
    {
        get => _viewportSize;
        set
        {
            // The host sets it every frame; only a new size moves what the pointer is over.
            if (value != _viewportSize)
            {
                _viewportSize = value;
                HitWatch.CameraChanged();
            }
        }
    }

    private Vector2 _viewportSize = new(1920f, 1080f);

    /// <summary>The camera world sprites are drawn and tapped through: the first one in the scene.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            if (_camera is null || _camera.IsDestroyed || _camera.Scene != Scene)
            {
                _camera = Scene.FindFirst<Camera2D>();
            }
            return _camera;
        }
    }

    private Camera2D? _camera;

    public void RegisterScene(string name, Action<Scene> build) => _sceneBuilders[name] = build;

    /// <summary>Replaces the active scene at once (start-up). During a frame use <see cref="ReloadScene"/>.</summary>
    public void LoadScene(string name)
    {
        if (!_sceneBuilders.TryGetValue(name, out var build))
        {
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        }
        var old = Scene;
        _keptAlive.RemoveWhere(static node => node.IsDestroyed);
        var next = new Scene(this, name);
        old.Unload(_keptAlive);
        foreach (var kept in _keptAlive)
        {
            next.Adopt(kept, old);
        }
        SceneEnded?.Invoke();
        Scene = next;
        Current = this;
        using (next.BeginBuild())
        {
            build(next);
        }
    }

    /// <summary>Reloads a scene by name at the end of this frame: every component, routine, delayed call and tween of the old one ends.</summary>
    public void ReloadScene(string name) => _pendingLoad = name;

    /// <summary>Keeps a root object, and everything under it, alive across scene loads.</summary>
    public void KeepAlive(SceneObject root)
    {
        if (root.Parent != null)
        {
            root.SetParent(null, keepWorldPlacement: true);
        }
        _keptAlive.Add(root);
    }

    /// <summary>One frame: advance the clock by <paramref name="deltaTime"/> seconds and run the scene's frame (see <see cref="Scene"/>).</summary>
    public void Step(float deltaTime)
    {
        Current = this;
        var profiler = Profiler;
        profiler?.StepBegan();
        Clock.Advance(deltaTime);
        Resources.CompletePending();
        profiler?.PhaseDone(StepPhase.ClockAndLoads);
        Ads.Update(deltaTime);
        profiler?.PhaseDone(StepPhase.Ads);
        Scene.Step(profiler);
        if (_pendingLoad != null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            LoadScene(name);
            profiler?.PhaseDone(StepPhase.SceneLoad);
        }
    }
}
