using System.Numerics;
using SnackRush.Content;
using SnackRush.Platform;

namespace SnackRush.Tests.Harness;

/// <summary>
/// Runs a scene headless, frame by frame at a fixed frame time, and drives it as a player would:
/// taps go through the same pointer path a mouse click takes.
/// </summary>
public sealed class GameHarness
{
    public const float FrameTime = 1f / 60f;

    private GameHarness(Action<Engine> start, int seed, Action<MemoryStore>? saved, bool network = false)
    {
        // Every harness is a fresh run of the program: game-wide values start over, the log is captured.
        GlobalInfo.StartRun();
        GameLog.SetSink(Log.Add);
        Store = new MemoryStore();
        saved?.Invoke(Store);
        App = new HeadlessApp { IsNetworkReachable = network };
        Dice = new ReseedableRandom(seed);
        Engine = new Engine(new EngineServices { Store = Store, App = App, Random = Dice });
        Audio = (RecordingAudio)Engine.Audio;
        start(Engine);
    }

    public Engine Engine { get; }

    public MemoryStore Store { get; }

    public HeadlessApp App { get; }

    public RecordingAudio Audio { get; }

    /// <summary>The engine's random source; a new seed starts a fresh sequence (each campaign level gets its own).</summary>
    public ReseedableRandom Dice { get; }

    /// <summary>Lines the game wrote to its log.</summary>
    public List<string> Log { get; } = [];

    public Scene Scene => Engine.Scene;

    public float Time => Engine.Clock.Time;

    /// <summary>The real game, from its first scene.</summary>
    /// <remarks><paramref name="network"/>: whether a network is reachable from the first frame (the advertising service starts only then).</remarks>
    public static GameHarness StartGame(int seed = 1, Action<MemoryStore>? saved = null, bool network = false) => new(GameBootstrap.Start, seed, saved, network);

    /// <summary>A scene of the test's own, built once under the name "Test".</summary>
    public static GameHarness WithScene(Action<Scene> build, int seed = 1) => new(engine =>
    {
        engine.RegisterScene("Test", build);
        engine.LoadScene("Test");
    }, seed, null);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepOnce(FrameTime);
        }
    }

    /// <summary>Steps frames of a chosen length (exact binary fractions keep timer thresholds exact).</summary>
    public void StepWith(float frameTime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepOnce(frameTime);
        }
    }

    /// <summary>Which frames <see cref="StepBytes"/> counts, asked after each step; none while unset.</summary>
    public Func<bool>? CountStepBytesWhen { get; set; }

    /// <summary>What the engine's steps allocated in the frames counted (the test's and any bot's own work left out).</summary>
    public long StepBytes { get; set; }

    private void StepOnce(float frameTime)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Step(frameTime);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (CountStepBytesWhen?.Invoke() == true)
        {
            StepBytes += allocated;
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunFor(float seconds)
    {
        var end = Time + seconds;
        while (Time < end - (FrameTime * 0.01f))
        {
            Step();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; throws naming <paramref name="what"/> after <paramref name="maxFrames"/>.</summary>
    /// <exception cref="TimeoutException">The condition did not hold within <paramref name="maxFrames"/> frames.</exception>
    public int RunUntil(Func<bool> condition, string what, int maxFrames = 60 * 60)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return frame;
            }
            Step();
        }
        throw new TimeoutException($"Waited {maxFrames} frames ({maxFrames * FrameTime:0.#} s of game time) for {what}.");
    }

    /// <summary>Presses and releases the pointer over the middle of <paramref name="sprite"/>'s picture within one frame.</summary>
    public void Tap(SceneObject sprite) => TapWith(sprite, FrameTime);

    /// <summary>A tap in a frame of the given length: the tap happens <paramref name="frameTime"/> after the previous frame.</summary>
    public void TapWith(SceneObject sprite, float frameTime)
    {
        var screen = ScreenPointOf(sprite);
        Engine.Input.QueuePointerDown(screen);
        Engine.Input.QueuePointerUp(screen);
        StepWith(frameTime);
    }

    /// <summary>Presses and releases the pointer over a point of the world within one frame.</summary>
    public void TapAtWorld(Vector3 world)
    {
        var camera = Engine.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        var screen = camera.WorldToScreen(world);
        Engine.Input.QueuePointerDown(screen);
        Engine.Input.QueuePointerUp(screen);
        Step();
    }

    /// <summary>Presses <paramref name="key"/> and runs the frame that reads it.</summary>
    public void Press(Key key)
    {
        Engine.Input.QueueKey(key);
        Step();
    }

    /// <summary>Presses, moves and releases the pointer at screen positions, one frame per event.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Engine.Input.QueuePointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Engine.Input.QueuePointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Engine.Input.QueuePointerUp(to);
        Step();
    }

    public Vector2 ScreenPointOf(SceneObject sprite)
    {
        var renderer = sprite.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"'{sprite.Name}' has no sprite to tap.");
        var camera = Engine.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        var size = renderer.Sprite?.Size ?? Vector2.Zero;
        var scale = sprite.LossyScale;
        var offset = (new Vector2(0.5f, 0.5f) - (renderer.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f))) * size * new Vector2(scale.X, scale.Y);
        var centre = sprite.Position + new Vector3(offset, 0f);
        return camera.WorldToScreen(centre);
    }

    /// <summary>The clips played so far, by name, in order.</summary>
    public IReadOnlyList<string> SoundNames() => Audio.Played.Select(p => p.Clip.Name).ToList();
}

/// <summary>A seeded random source whose sequence can be restarted from another seed.</summary>
public sealed class ReseedableRandom(int seed) : IRandomSource
{
    private SeededRandom _random = new(seed);

    public void Reseed(int newSeed) => _random = new SeededRandom(newSeed);

    public int Range(int minInclusive, int maxExclusive) => _random.Range(minInclusive, maxExclusive);
}
