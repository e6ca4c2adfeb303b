using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace SnackRush.Benchmarks;

/// <summary>Starting tweens of the shapes the game uses (eased moves, from-scales, delays, loops, completions), per start.</summary>
[MemoryDiagnoser]
public class TweenStartBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private const int Starts = 100;
    private readonly Action _completed = static () => { };
    private Engine _engine = null!;
    private SceneObject[] _targets = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = TweenBenchmarks.NewEngine();
        _targets = new SceneObject[Starts];
        for (var i = 0; i < Starts; i++)
        {
            _targets[i] = _engine.Scene.Create("started");
        }
        TweenStarts();
    }

    /// <summary>100 starts, each killed; the next pass returns them to the pool. The time shown is per start.</summary>
    [Benchmark(OperationsPerInvoke = Starts, Description = "Tween start and kill, per start")]
    public void TweenStarts()
    {
        var tweens = _engine.Scene.Tweens;
        for (var i = 0; i < Starts; i++)
        {
            var target = _targets[i];
            var handle = (i % 3) switch
            {
                0 => tweens.Move(target, new Vector3(1f, 2f, 0f), 0.5f).SetEase(Ease.OutBack).OnComplete(_completed),
                1 => tweens.Scale(target, Vector3.One, 0.3f).From(Vector3.Zero).SetEase(Ease.OutElastic),
                _ => tweens.MoveLocalY(target, 1f, 0.4f).SetRelative().SetDelay(0.2f).SetLoops(2, LoopType.Yoyo),
            };
            handle.Kill();
        }
        _engine.Clock.Advance(FrameTime);
        tweens.Step();
    }
}
