using System.Globalization;
using SnackRush.Customers;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Benchmarks.Play;

/// <summary>
/// "--alloc-report [--seed N] [--minutes M]": plays headless from the loading screen as --record-play does and
/// prints what the game's own frames of play allocate (the engine step, no drawing), by what happened in the frame:
/// the level's first seconds, a tap, a customer arriving, an order served, or nothing the player would notice.
/// </summary>
internal static class AllocationReport
{
    public static int Run(IReadOnlyList<string> args)
    {
        var seed = CommandOptions.Int(args, "--seed", 7);
        var minutes = CommandOptions.Int(args, "--minutes", 5);
        var session = new PlaySession(seed, null, null);
        var totals = new SortedDictionary<string, (long Bytes, int Frames, int Allocating, long Most)>(StringComparer.Ordinal);
        var levelStart = float.NegativeInfinity;
        var lastMenu = EnumMenus.Loading;
        for (var frame = 0; frame < minutes * 3600; frame++)
        {
            var taps = session.Taps;
            var served = session.CustomersServed;
            var active = SingleInstance<CustomersManager>.Find()?.m_TotalActiveCustomers ?? 0;
            session.Frame();
            var bytes = session.LastStepBytes;
            var ui = UIManager.Instance;
            if (ui.m_SelectedMenu == EnumMenus.GamePlay && lastMenu != EnumMenus.GamePlay)
            {
                levelStart = session.Engine.Clock.Time;
            }
            lastMenu = ui.m_SelectedMenu;
            if (ui.m_SelectedMenu is not (EnumMenus.GamePlay or EnumMenus.LevelComplete or EnumMenus.DialogueOpen))
            {
                continue;
            }
            var what = session.Engine.Clock.Time - levelStart < 1f ? "level's first second"
                : session.CustomersServed != served ? "order served"
                : (SingleInstance<CustomersManager>.Find()?.m_TotalActiveCustomers ?? 0) > active ? "customer arrived"
                : session.Taps != taps ? "tap"
                : ui.m_SelectedMenu != EnumMenus.GamePlay ? "level ending"
                : "nothing";
            totals.TryGetValue(what, out var sum);
            totals[what] = (sum.Bytes + bytes, sum.Frames + 1, sum.Allocating + (bytes > 0 ? 1 : 0), Math.Max(sum.Most, bytes));
        }
        Console.WriteLine($"play frames of {minutes} minutes (seed {seed}), engine step only: bytes, frames, frames that allocated, most in one frame");
        foreach (var (what, sum) in totals)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {what,-22} {sum.Bytes,10} B in {sum.Frames,6} frames, {sum.Allocating,5} allocated, most {sum.Most} B"));
        }
        Console.WriteLine($"levels won {session.LevelsWon}, lost {session.LevelsLost}, served {session.CustomersServed}");
        Console.WriteLine($"  {"new type tests after",-22} {NewCastQuestionBytes(),10} B (the runtime's cast cache still growing)");
        return 0;
    }

    // Casts the game never made, between types of the runtime library: a cache that can still grow grows here.
    private static long NewCastQuestionBytes()
    {
        var types = typeof(object).Assembly.GetExportedTypes().Where(t => !t.ContainsGenericParameters).Take(400).ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var target in types.AsSpan(0, 50))
        {
            foreach (var source in types)
            {
                _ = target.IsAssignableFrom(source);
            }
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
