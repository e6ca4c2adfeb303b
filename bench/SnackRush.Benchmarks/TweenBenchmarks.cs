using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace SnackRush.Benchmarks;

/// <summary>
/// The tween pass over 1,000 running tweens of one kind, and of all kinds mixed, reported per tween; and over the idle
/// loops of a screen kept hidden in the scene (the map under a kitchen). The pass alone is stepped, so nothing else of
/// a frame is in the figure; and over those idle loops in frames where something else in the scene was switched on or off.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private const int Running = 1000;
    private static readonly Ease[] Eases = Enum.GetValues<Ease>();

    private Engine _engine = null!;
    private SceneObject _elsewhere = null!;

    public enum Kind
    {
        RootMove,
        NestedMove,
        LocalMove,
        Scale,
        Eased,
        Mixed,
        HiddenLoops,
        HiddenLoopsActivityChanging,
    }

    [Params(Kind.RootMove, Kind.NestedMove, Kind.LocalMove, Kind.Scale, Kind.Eased, Kind.Mixed, Kind.HiddenLoops, Kind.HiddenLoopsActivityChanging)]
    public Kind Tweens { get; set; }

    [GlobalSetup]
    public void SetupPass()
    {
        _engine = NewEngine();
        var scene = _engine.Scene;
        var parent = scene.Create("parent");
        parent.LocalPosition = new Vector3(2f, -1f, 0f);
        parent.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var hiddenScreen = scene.Create("hidden screen");
        hiddenScreen.SetActive(false);
        _elsewhere = scene.Create("elsewhere");
        for (var i = 0; i < Running; i++)
        {
            if (Tweens is Kind.HiddenLoops or Kind.HiddenLoopsActivityChanging)
            {
                // Drifts and pulses, as the map's clouds, vans and marks.
                var idle = scene.Create("idle", hiddenScreen);
                _ = i % 2 == 0
                    ? scene.Tweens.MoveLocal(idle, new Vector3(i % 13, 1f, 0f), 1.1f + (i % 7 * 0.2f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
                    : scene.Tweens.Scale(idle, new Vector3(1.1f, 1.1f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                continue;
            }
            var kind = Tweens == Kind.Mixed ? (Kind)(i % (int)Kind.Mixed) : Tweens;
            var nested = kind is Kind.NestedMove or Kind.LocalMove || (kind == Kind.Scale && i % 2 == 0);
            var target = scene.Create("tweened", nested ? parent : null);
            // Pictures hang off what moves: the children's world placements go stale with every step.
            scene.Create("picture", target);
            var duration = 0.7f + (i % 9 * 0.1f);
            var tween = kind switch
            {
                Kind.NestedMove => scene.Tweens.Move(target, new Vector3(i % 13, 4f, 0f), duration),
                Kind.LocalMove => scene.Tweens.MoveLocalY(target, 3f, duration),
                Kind.Scale => scene.Tweens.Scale(target, new Vector3(1.3f), duration),
                _ => scene.Tweens.Move(target, new Vector3(i % 13, 4f, 0f), duration),
            };
            tween.SetEase(kind == Kind.Eased ? Eases[i % Eases.Length] : Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
        _engine.Step(FrameTime);
    }

    /// <summary>One frame's tween pass over 1,000 running tweens; the time shown is per tween.</summary>
    [Benchmark(OperationsPerInvoke = Running, Description = "Tween pass, per running tween")]
    public void TweenPass()
    {
        if (Tweens == Kind.HiddenLoopsActivityChanging)
        {
            _elsewhere.SetActive(!_elsewhere.ActiveSelf);
        }
        _engine.Clock.Advance(FrameTime);
        _engine.Scene.Tweens.Step();
    }

    internal static Engine NewEngine()
    {
        var engine = new Engine();
        engine.RegisterScene("Bench", static _ => { });
        engine.LoadScene("Bench");
        return engine;
    }
}
