using SnackRush.Benchmarks.Play;
using SnackRush.Desktop.Hosting;

namespace SnackRush.Benchmarks;

/// <summary>
/// "--step-profile [--seed N] [--minutes M] [--types] [--warm]": plays the session --record-play records, headless,
/// and prints where the engine's step spends its time in play frames, by stretch (and with --types by the component
/// types whose frame steps ran). Before each step a buffer twice the last-level cache is written through, as the
/// renderer and the driver do between two steps of the real game; --warm leaves the caches as they are.
/// </summary>
internal static class StepReport
{
    private const int EvictBytes = 64 << 20;

    public static int Run(IReadOnlyList<string> args)
    {
        var seed = CommandOptions.Int(args, "--seed", 7);
        var minutes = CommandOptions.Int(args, "--minutes", 2);
        var warm = args.Contains("--warm");
        var profile = new StepProfile(byComponentType: args.Contains("--types"));
        var session = new PlaySession(seed, onTap: null, onMenuTap: null);
        session.Engine.Profiler = profile;
        var evict = new byte[EvictBytes];
        byte touch = 0;
        if (!warm)
        {
            session.BeforeStep = () =>
            {
                touch++;
                for (var i = 0; i < evict.Length; i += 64)
                {
                    evict[i] = touch;
                }
            };
        }
        var frames = minutes * 60 * 60;
        for (var i = 0; i < frames; i++)
        {
            session.Frame();
            profile.FrameEnded(ProfileFacts.InLevel(), printWindows: false);
        }
        profile.PrintRun();
        return 0;
    }
}
