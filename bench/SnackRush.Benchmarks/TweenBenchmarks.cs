using System.Numerics;
using BenchmarkDotNet.Attributes;
using SnackRush.Platform;

namespace SnackRush.Benchmarks;

/// <summary>One frame of a scene whose only work is 1,000 running tweens: 500 world moves and 500 scales, endless back and forth.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        _engine.RegisterScene("Bench", _ => { });
        _engine.LoadScene("Bench");
        var tweens = _engine.Scene.Tweens;
        for (var i = 0; i < 500; i++)
        {
            var mover = _engine.Scene.Create("mover");
            tweens.Move(mover, new Vector3(i, 5f, 0f), 1f + (i % 7 * 0.1f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            var scaler = _engine.Scene.Create("scaler");
            tweens.Scale(scaler, new Vector3(2f), 0.5f + (i % 5 * 0.1f)).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo);
        }
        _engine.Step(FrameTime);
    }

    /// <summary>The tween pass of one frame on its own.</summary>
    [Benchmark(Baseline = true, Description = "Tween pass, 1,000 endless yoyo tweens")]
    public void TweenPass()
    {
        _engine.Clock.Advance(FrameTime);
        _engine.Scene.Tweens.Step();
    }

    /// <summary>The whole engine frame around it (input hit tests walk the 1,000 objects too).</summary>
    [Benchmark(Description = "Engine frame, 1,000 endless yoyo tweens")]
    public void EngineFrame() => _engine.Step(FrameTime);
}
