using BenchmarkDotNet.Attributes;
using SnackRush.Benchmarks.Play;

namespace SnackRush.Benchmarks;

/// <summary>
/// Frames of real play in the burger kitchen. The played level is level 16 of its table, seeded, played by a bot
/// through taps: arrivals, cooking that finishes and burns, serves, diamond flights, tweens starting and ending, and
/// the level ending and starting again. The busy kitchen is the steady peak: every machine running, every order point
/// taken. Times are per frame; the played figure is the mean over whole levels, restarts included.
/// </summary>
[MemoryDiagnoser]
// A fixed number of frames per iteration and a cap on iterations keep a whole run under about 6 M frames (a day of
// game time), so the level's float timers stay precise; left to itself a fast frame ran 30 M+ and the timers stalled.
[InvocationCount(100_000)]
[MaxWarmupCount(10)]
[MaxIterationCount(40)]
public class PlayBenchmarks
{
    private PlaySession _session = null!;
    private BusyKitchen _busy = null!;

    [GlobalSetup(Target = nameof(PlayedLevelFrame))]
    public void SetupPlayed()
    {
        _session = new PlaySession(EnumRestaurantNames.BURGER, levelNo: 16, seed: 16);
        // Past the first level's warm-up, so the figure is play, not first-time set-up.
        for (var i = 0; i < 60 * 60 * 4; i++)
        {
            _session.Frame();
        }
        Console.WriteLine($"// played level set-up: {_session.LevelsWon} won, {_session.LevelsLost} lost, {_session.CustomersServed} served, {_session.Taps} taps, {_session.PattiesLetBurn} patties burned");
        LevelOpener.Require(_session.LevelsWon + _session.LevelsLost > 0, "no level ended in four minutes of play");
        LevelOpener.Require(_session.CustomersServed > 0 && _session.PattiesLetBurn > 0, "the bot served nobody or burned nothing");
    }

    [GlobalSetup(Target = nameof(BusyKitchenFrame))]
    public void SetupBusy() => _busy = BusyKitchen.Open();

    [GlobalCleanup(Target = nameof(BusyKitchenFrame))]
    public void CleanupBusy() => _busy.RequireBusy();

    [Benchmark(Description = "Played level: one frame (arrivals, cooking, burns, serves, flights, restarts)")]
    public void PlayedLevelFrame() => _session.Frame();

    [Benchmark(Baseline = true, Description = "Busy kitchen: one frame, every machine running")]
    public void BusyKitchenFrame() => _busy.Frame();
}
