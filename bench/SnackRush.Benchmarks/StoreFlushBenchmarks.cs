using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using SnackRush.Platform;

namespace SnackRush.Benchmarks;

/// <summary>
/// One save of a full game's progress file (every restaurant open, every tutorial done: 287 keys): a save that waits
/// for the disk as the game's diamonds, levels, restaurants, upgrades and tutorials do; written and fsynced on the
/// caller's thread; and queued for the writer thread as a slider drag does it (all that frame waits for).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class StoreFlushBenchmarks
{
    private string _root = "";
    private FileStore _synchronous = null!;
    private FileStore _queued = null!;
    private FileStore _waited = null!;
    private int _coins;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("snackrush-bench-").FullName;
        _synchronous = Fill(new FileStore(Path.Combine(_root, "synchronous"), FileStoreWrites.Synchronous, static _ => { }));
        _queued = Fill(new FileStore(Path.Combine(_root, "queued"), FileStoreWrites.Background, static _ => { }));
        _waited = Fill(new FileStore(Path.Combine(_root, "waited"), FileStoreWrites.Background, static _ => { }));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _synchronous.Dispose();
        _queued.Dispose();
        _waited.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Description = "FlushAndWait, background (a save the player minds: queued, then on the disk)")]
    public bool WaitedFlush()
    {
        _waited.SetInt("Diamonds", ++_coins);
        return _waited.FlushAndWait();
    }

    [Benchmark(Description = "Flush, synchronous (write + fsync + link + two renames + folder fsync)")]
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

    // Shaped like the game's progress with everything open: per restaurant its lock, open levels, upgrade counts and
    // thirty finished tutorials; the settings and balances.
    private static FileStore Fill(FileStore store)
    {
        string[] restaurants = ["DONUT", "STEAK", "ICECREAM", "BURGER", "CUPCAKE", "HOTDOG", "PANCAKE", "SANDWICH"];
        foreach (var restaurant in restaurants)
        {
            store.SetInt(restaurant, 0);
            store.SetInt("TotalLevelsUnlocked" + restaurant, 30);
            foreach (var group in new[] { "Cooker", "Dish", "Drinks" })
            {
                store.SetInt(group + restaurant, 2);
            }

            for (var level = 1; level <= 30; level++)
            {
                store.SetInt($"{restaurant}{level}TutorialShown", 1);
            }
        }

        store.SetInt("MusicOnOff", 1);
        store.SetInt("SoundOnOff", 1);
        store.SetFloat("MusicVol", 0.2f);
        store.SetFloat("SoundVol", 0.75f);
        store.SetInt("Money", 500);
        store.SetInt("NewKitchenUnlocked", -1);
        store.SetInt("Diamonds", 0);
        return store;
    }

    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig() => AddColumn(StatisticColumn.P50, StatisticColumn.P95, new PercentileColumn(99));
    }
}
