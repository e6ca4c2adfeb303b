using BenchmarkDotNet.Attributes;
using SnackRush.Audio.Synth;

namespace SnackRush.Benchmarks;

/// <summary>Start-up cost of synthesizing every sound: ten effects and two stereo music loops.</summary>
[MemoryDiagnoser]
public class SoundSynthBenchmarks
{
    [Benchmark(Description = "All ten effects")]
    public int Effects() => GameSounds.CreateEffects().Count;

    [Benchmark(Description = "Both music loops")]
    public int Music() => GameSounds.CreateMusic().Count;

    [Benchmark(Baseline = true, Description = "Every sound (start-up)")]
    public int Everything() => GameSounds.CreateEffects().Count + GameSounds.CreateMusic().Count;
}
