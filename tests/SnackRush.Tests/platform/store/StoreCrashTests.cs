using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace SnackRush.Tests.Platform.Store;

public sealed class StoreCrashTests(ITestOutputHelper output)
{
    private const int Chains = 8;
    private const int KillsPerChain = 28;

    [Fact]
    public async Task A_save_killed_at_any_moment_loses_at_most_the_write_in_flight()
    {
        using var root = new TempFolder();
        var chains = Enumerable.Range(0, Chains).Select(chain => Task.Factory.StartNew(
            () => RunChain(Path.Combine(root.Path, $"chain{chain}"), seed: 1000 + chain),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default));
        var results = await Task.WhenAll(chains);

        var kills = results.Sum(r => r.Kills);
        var whileSaving = results.Sum(r => r.KilledWhileSaving);
        var inFlight = results.Sum(r => r.InFlightKept);
        output.WriteLine($"{kills} kills, {whileSaving} after the first save, {inFlight} kept the write in flight, {results.Sum(r => r.Acked)} saves acknowledged");
        Assert.True(kills >= 200);
        // Most kills must land in the save loop, or the test proves little.
        Assert.True(whileSaving >= kills * 3 / 4, $"only {whileSaving} of {kills} kills came after a save");
    }

    private static ChainResult RunChain(string folder, int seed)
    {
        var random = new Random(seed);
        var verified = 0;
        var result = new ChainResult();
        for (var run = 0; run < KillsPerChain; run++)
        {
            var (opened, acked) = RunAndKill(folder, random);
            var context = $"{folder}, run {run}";
            if (opened is { } start)
            {
                Assert.True(start == verified, $"{context}: the child opened {start}, the last check saw {verified}");
            }

            var lower = acked ?? verified;
            var log = new LogLines();
            using (var store = new FileStore(folder, FileStoreWrites.Synchronous, log.Add))
            {
                Assert.True(log.Lines.Count == 0, $"{context}: {string.Join(" / ", log.Lines)}");
                var counter = store.GetInt("counter");
                Assert.True(counter >= lower && counter <= lower + 1, $"{context}: holds {counter}, last acknowledged {lower}");
                // Every value belongs to the same save: no mix of two writes, nothing half-written.
                for (var key = 0; key < StoreCrashChild.Keys; key++)
                {
                    Assert.Equal(counter == 0 ? 0 : StoreCrashChild.Value(counter, key), store.GetInt($"k{key}"));
                }

                Assert.Equal(counter * 0.5f, store.GetFloat("half"));
                result.InFlightKept += counter == lower + 1 ? 1 : 0;
                result.Acked += counter - verified;
                verified = counter;
            }

            Assert.Empty(Directory.GetFiles(folder, FileStore.FileName + ".tmp-*"));
            result.Kills++;
            result.KilledWhileSaving += acked is null ? 0 : 1;
        }

        return result;
    }

    private static (int? Opened, int? Acked) RunAndKill(string folder, Random random)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(StoreCrashChild).Assembly.Location);
        start.ArgumentList.Add(StoreCrashChild.Flag);
        start.ArgumentList.Add(folder);

        int? opened = null;
        int? acked = null;
        using var running = new ManualResetEventSlim();
        using var saving = new ManualResetEventSlim();
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                var number = int.Parse(line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture);
                if (line.StartsWith("opened", StringComparison.Ordinal))
                {
                    opened = number;
                    running.Set();
                }
                else
                {
                    acked = number;
                    saving.Set();
                }
            }
        });

        bool started;
        try
        {
            // One kill in ten lands while the child starts or opens the store, one in ten around its first save
            // (the new-file path), the rest in the save loop.
            var moment = random.Next(10);
            started = moment switch
            {
                0 => true,
                1 => running.Wait(TimeSpan.FromSeconds(20)),
                _ => saving.Wait(TimeSpan.FromSeconds(20)),
            };
            Thread.Sleep(moment == 0 ? random.Next(150) : random.Next(20));

            started &= !child.HasExited;
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }

        reader.Wait();
        Assert.True(started, $"the child stopped or never started: {errors.Result}");
        return (opened, acked);
    }

    private sealed class ChainResult
    {
        public int Kills { get; set; }

        public int KilledWhileSaving { get; set; }

        public int InFlightKept { get; set; }

        public int Acked { get; set; }
    }
}
