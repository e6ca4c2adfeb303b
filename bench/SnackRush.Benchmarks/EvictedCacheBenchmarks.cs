using BenchmarkDotNet.Attributes;
using SnackRush.Benchmarks.Play;

namespace SnackRush.Benchmarks;

/// <summary>
/// The frames of <see cref="PlayBenchmarks"/> with cold caches, as the game meets them: between two logic steps the
/// renderer, the driver and the other programs of the machine run. Before every measured frame a buffer twice the
/// size of the last-level cache is written through, so the frame finds none of its data cached.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
[IterationCount(200)]
public class EvictedCacheBenchmarks
{
    private const int EvictBytes = 64 << 20;
    private readonly byte[] _evict = new byte[EvictBytes];
    private PlaySession _session = null!;
    private BusyKitchen _busy = null!;
    private byte _touch;

    [GlobalSetup(Target = nameof(PlayedLevelFrame))]
    public void SetupPlayed()
    {
        _session = new PlaySession(EnumRestaurantNames.BURGER, levelNo: 16, seed: 16);
        for (var i = 0; i < 60 * 60 * 4; i++)
        {
            _session.Frame();
        }
    }

    [GlobalSetup(Target = nameof(BusyKitchenFrame))]
    public void SetupBusy() => _busy = BusyKitchen.Open();

    [GlobalCleanup(Target = nameof(BusyKitchenFrame))]
    public void CleanupBusy() => _busy.RequireBusy();

    [IterationSetup]
    public void Evict()
    {
        var buffer = _evict;
        _touch++;
        for (var i = 0; i < buffer.Length; i += 64)
        {
            buffer[i] = _touch;
        }
    }

    [Benchmark(Description = "Played level: one frame, caches evicted")]
    public void PlayedLevelFrame() => _session.Frame();

    [Benchmark(Baseline = true, Description = "Busy kitchen: one frame, caches evicted")]
    public void BusyKitchenFrame() => _busy.Frame();
}
