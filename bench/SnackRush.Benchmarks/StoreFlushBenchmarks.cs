using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using SnackRush.Platform;

namespace SnackRush.Benchmarks;

/// <summary>
/// One save of a typical progress file (60 keys): written and fsynced before returning, and queued for the writer
/// thread as a frame does it. The queued figure is all the frame ever waits for.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class StoreFlushBenchmarks
{
    private string _root = "";
    private FileStore _synchronous = null!;
    private FileStore _queued = null!;
    private int _coins;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("snackrush-bench-").FullName;
        _synchronous = Fill(new FileStore(Path.Combine(_root, "synchronous"), FileStoreWrites.Synchronous, static _ => { }));
        _queued = Fill(new FileStore(Path.Combine(_root, "queued"), FileStoreWrites.Background, static _ => { }));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _synchronous.Dispose();
        _queued.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Description = "Flush, synchronous (write + fsync + replace + folder fsync)")]
    public void SynchronousFlush()
    {
        _synchronous.SetInt("Diamonds", ++_coins);
        _synchronous.Flush();
    }

    [Benchmark(Description = "Flush, background (what the frame waits for)")]
    public void QueuedFlush()
    {
        _queued.SetInt("Diamonds", ++_coins);
        _queued.Flush();
    }

    // Shaped like the game's progress: per-restaurant unlocks and levels, upgrades, settings.
    private static FileStore Fill(FileStore store)
    {
        for (var restaurant = 0; restaurant < 6; restaurant++)
        {
            store.SetInt($"Restaurant{restaurant}_Locked", restaurant % 2);
            store.SetInt($"TotalLevelsUnlocked_Restaurant{restaurant}", 10 + restaurant);
            for (var upgrade = 0; upgrade < 6; upgrade++)
            {
                store.SetInt($"Upgrade{upgrade}_Restaurant{restaurant}", upgrade);
            }
        }

        for (var i = 0; i < 12; i++)
        {
            store.SetFloat($"Setting{i}", i / 7f);
        }

        store.SetInt("Diamonds", 0);
        return store;
    }

    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig() => AddColumn(StatisticColumn.P50, StatisticColumn.P95, new PercentileColumn(99));
    }
}
