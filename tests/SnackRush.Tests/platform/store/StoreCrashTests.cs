/*
 * Kills a child process in the middle of its saves and checks that the folder still holds the last
 * acknowledged save or the one right after it. Each test goes through RunChains, which runs
 * several chains in parallel, each on a folder of its own. RunChain repeats three steps:
 * RunAndKill, reopening the store, and a check passed in by the test that returns the number held.
 * The folder is kept between runs, so that number is also what the next child must report on
 * opening.
 */
using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace SnackRush.Tests.Platform.Store;

public sealed class StoreCrashTests(ITestOutputHelper output)
{
    /// <summary>
    /// Multiplies every killsPerChain: 28 gives 224 kills, 25 gives 200 and 2 gives 16. Lowering it
    /// can break the minimum of 200 asserted below.
    /// </summary>
    private const int Chains = 8;

    [Fact]
    public async Task A_save_killed_at_any_moment_loses_nothing_acknowledged_and_leaves_a_backup()
    {
        using var root = new TempFolder();
        var results = await RunChains(root.Path, "saves", killsPerChain: 28, CheckCounter);

        var kills = results.Sum(r => r.Kills);
        var whileSaving = results.Sum(r => r.KilledWhileSaving);
        output.WriteLine($"{kills} kills, {whileSaving} after the first save, {results.Sum(r => r.InFlightKept)} kept the write in flight, {results.Sum(r => r.Acked)} saves acknowledged");
        Assert.True(kills >= 200);
        // Most kills must land in the save loop, or the test proves little.
        Assert.True(whileSaving >= kills * 3 / 4, $"only {whileSaving} of {kills} kills came after a save");
    }

    [Theory]
    [MemberData(nameof(GameSaveKinds))]
    public async Task A_kill_during_the_games_own_saves_never_loses_what_the_player_minds(string kind) =>
        await KillDuringGameSaves(kind, killsPerChain: 2);

    /// <summary>
    /// The long form: 200 kills during each kind of save.
    /// <c>SNACKRUSH_MEASURE=1 dotnet test --filter "FullyQualifiedName~Two_hundred_kills" --logger "console;verbosity=detailed"</c>
    /// </summary>
    [MeasurementTheory]
    [MemberData(nameof(GameSaveKinds))]
    public async Task Two_hundred_kills_during_the_games_own_saves(string kind) =>
        await KillDuringGameSaves(kind, killsPerChain: 25);

    public static TheoryData<string> GameSaveKinds() => new(GameSaves.Kinds);

    private async Task KillDuringGameSaves(string kind, int killsPerChain)
    {
        using var root = new TempFolder();
        var results = await RunChains(root.Path, kind, killsPerChain, (store, lower) =>
        {
            // Null means the stored keys agree on no single number, which fails the assertion just
            // as a wrong number does.
            var held = GameSaves.Held(kind, store);
            Assert.True(held is { } n && GameSaves.Keeps(kind, n, lower), $"{kind}: the store holds {held}, the last acknowledged save was {lower}");
            return held!.Value;
        });

        output.WriteLine($"{kind}: {results.Sum(r => r.Kills)} kills, {results.Sum(r => r.KilledWhileSaving)} after a save was acknowledged, " +
            $"{results.Sum(r => r.Acked)} saves acknowledged, {results.Sum(r => r.InFlightKept)} kept the write in flight, " +
            $"0 unreadable, 0 acknowledged values lost, a whole backup after each of the {results.Sum(r => r.BackupsChecked)} kills that came after two acknowledged saves");
    }

    // Checks a store reopened after a kill against the last acknowledged save; returns the counter it holds.
    private static int CheckCounter(FileStore store, int lower)
    {
        var counter = store.GetInt("counter");
        // With 7 acknowledged, 7 and 8 both pass: save 8 may have reached the disk before the
        // child could print it.
        Assert.True(counter >= lower && counter <= lower + 1, $"holds {counter}, last acknowledged {lower}");
        // Every value belongs to the same save: no mix of two writes, nothing half-written.
        for (var key = 0; key < StoreChild.Keys; key++)
        {
            // Counter 0 means nothing was ever saved, so missing keys read as 0, whereas Value(0,
            // 5) would be 5. For counter 3, key 5 must hold 3 * 7919 + 5 = 23762.
            Assert.Equal(counter == 0 ? 0 : StoreChild.Value(counter, key), store.GetInt($"k{key}"));
        }

        Assert.Equal(counter * 0.5f, store.GetFloat("half"));
        return counter;
    }

    private static async Task<ChainResult[]> RunChains(string root, string scenario, int killsPerChain, Func<FileStore, int, int> check)
    {
        // A chain blocks on processes and sleeps, so it asks for a thread of its own and leaves
        // the pool to the output readers. WhenAll waits for every chain even when one fails, so
        // the root folder is not deleted under a running child.
        var chains = Enumerable.Range(0, Chains).Select(chain => Task.Factory.StartNew(
            () => RunChain(Path.Combine(root, $"chain{chain}"), scenario, killsPerChain, seed: 1000 + chain, check),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default));
        return await Task.WhenAll(chains);
    }

    private static ChainResult RunChain(string folder, string scenario, int kills, int seed, Func<FileStore, int, int> check)
    {
        var random = new Random(seed);
        // The number the last check found in the store, carried from run to run.
        var verified = 0;
        var acknowledged = 0;
        var result = new ChainResult();
        for (var run = 0; run < kills; run++)
        {
            var (opened, acked) = RunAndKill(folder, scenario, random);
            var context = $"{folder}, run {run}";
            if (opened is { } start)
            {
                Assert.True(start == verified, $"{context}: the child opened {start}, the last check saw {verified}");
            }

            // A child killed before its first acknowledgement promises nothing new, so the floor
            // stays at what was verified before.
            var lower = acked ?? verified;
            var log = new LogLines();
            // The block must end before the next run, because a child cannot open the folder while
            // this store holds it.
            using (var store = new FileStore(folder, FileStoreWrites.Synchronous, log.Add))
            {
                Assert.True(log.Lines.Count == 0, $"{context}: {string.Join(" / ", log.Lines)}");
                var held = check(store, lower);
                result.InFlightKept += held != lower ? 1 : 0;
                // If 8 was verified and 20 acknowledged, this adds 12; should the store hold 21,
                // the next child has to open at 21.
                result.Acked += Math.Max(0, lower - verified);
                verified = held;
            }

            // A backup exists from the second acknowledged save on, whenever the kill came, and is a whole save.
            acknowledged += acked is { } last && opened is { } first ? last - first : 0;
            var backup = Path.Combine(folder, FileStore.FileName + ".bak");
            // The count runs across kills: opening at 0 and reaching 1, then opening at 1 and
            // reaching 2, makes two. Writes in flight are left out, so the backup is demanded only
            // when it is certainly due.
            if (acknowledged >= 2)
            {
                Assert.True(File.Exists(backup), $"{context}: no backup after the kill");
                Assert.True(SaveFileFormat.TryRead(File.ReadAllBytes(backup), out _, out var problem), $"{context}: the backup is damaged ({problem})");
                result.BackupsChecked++;
            }

            // Checked after the reopening, which has to clear away the temporary file of an
            // interrupted write.
            Assert.Empty(Directory.GetFiles(folder, FileStore.FileName + ".tmp-*"));
            result.Kills++;
            result.KilledWhileSaving += acked is null ? 0 : 1;
        }

        return result;
    }

    /// <summary>
    /// Starts a child, kills it at a random moment and returns the last numbers it printed; either
    /// is null when the kill came before such a line.
    /// </summary>
    private static (int? Opened, int? Acked) RunAndKill(string folder, string scenario, Random random)
    {
        int? opened = null;
        int? acked = null;
        using var running = new ManualResetEventSlim();
        using var saving = new ManualResetEventSlim();
        using var child = StoreChild.Start(scenario, folder);
        var errors = child.StandardError.ReadToEndAsync();
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                var number = int.Parse(line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture);
                if (line.StartsWith("opened", StringComparison.Ordinal))
                {
                    // Both numbers are written by the reader task and read only after
                    // reader.Wait(), so they need no lock.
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
            // A wait that times out yields false, which fails the run after the cleanup.
            started = moment switch
            {
                0 => true,
                1 => running.Wait(TimeSpan.FromSeconds(30)),
                _ => saving.Wait(TimeSpan.FromSeconds(30)),
            };
            Thread.Sleep(moment == 0 ? random.Next(150) : random.Next(20));

            // A child that ended before the kill stopped by itself, so the run would prove nothing
            // about being killed.
            started &= !child.HasExited;
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }

        // Lines printed just before the kill may still be in the pipe. Without draining them,
        // acked could be too low and a correct store would seem to be more than one save ahead.
        reader.Wait();
        Assert.True(started, $"the child stopped or never started: {errors.Result}");
        return (opened, acked);
    }

    /// <summary>
    /// One chain's totals, changed only by that chain and summed once all have finished.
    /// </summary>
    private sealed class ChainResult
    {
        public int Kills { get; set; }

        public int KilledWhileSaving { get; set; }

        public int InFlightKept { get; set; }

        public int Acked { get; set; }

        public int BackupsChecked { get; set; }
    }
}
