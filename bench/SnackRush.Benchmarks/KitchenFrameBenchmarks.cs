using BenchmarkDotNet.Attributes;
using SnackRush.Benchmarks.Play;
using SnackRush.Content;

namespace SnackRush.Benchmarks;

/// <summary>
/// The busy-kitchen frame of each kitchen side by side, on the last level of its table: every machine bought and
/// running, every order point taken by a customer with a full order. Times are per frame.
/// </summary>
[MemoryDiagnoser]
// A fixed number of frames per iteration and a cap on iterations keep a whole run under about 6 M frames (a day of
// game time), so the level's float timers stay precise; left to itself a fast frame ran 30 M+ and the timers stalled.
[InvocationCount(100_000)]
[MaxWarmupCount(10)]
[MaxIterationCount(40)]
public class KitchenFrameBenchmarks
{
    private BusyKitchen _busy = null!;

    public static IEnumerable<EnumRestaurantNames> Restaurants => MainScene.MapOrder;

    [ParamsSource(nameof(Restaurants))]
    public EnumRestaurantNames Restaurant { get; set; }

    [GlobalSetup]
    public void Setup() => _busy = BusyKitchen.Open(Restaurant, levelNo: 30, seed: 30);

    [GlobalCleanup]
    public void Cleanup() => _busy.RequireBusy();

    [Benchmark(Description = "Busy kitchen on its last level: one frame")]
    public void BusyFrame() => _busy.Frame();
}
