using System.Globalization;
using System.Numerics;
using SnackRush.Benchmarks.Play;

namespace SnackRush.Benchmarks;

/// <summary>
/// "--record-play PATH [--seed N] [--minutes M] [--level N]": plays headless with the bot, from the loading screen
/// through the menus, and writes its taps as an input script for the executable. Scripted runs step exactly 1/60 s a frame, so the executable started with the same
/// seed and a fresh save replays the same play: a long, real session to profile (with --report-fps). With --level the
/// bot plays that burger level again and again instead, and only the figures are printed.
/// </summary>
internal static class PlayRecording
{
    public static int Run(IReadOnlyList<string> args)
    {
        var path = args.Count > 1 && !args[1].StartsWith("--", StringComparison.Ordinal) ? args[1] : null;
        var seed = CommandOptions.Int(args, "--seed", 7);
        var minutes = CommandOptions.Int(args, "--minutes", 5);
        var level = CommandOptions.Int(args, "--level", 0);
        var lines = new List<string>();
        PlaySession? session = null;
        void Record(Vector2 point, Vector2 viewport)
        {
            // Written half a frame before the frame the tap lands in, so it fires in that very frame.
            var time = session!.Engine.Clock.Time + (LevelOpener.FrameTime * 0.5f);
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{time:0.0000} move {point.X:0.#} {point.Y:0.#}"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{time:0.0000} down"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{time:0.0000} up"));
        }
        void RecordNamed(string name)
        {
            var time = session!.Engine.Clock.Time + (LevelOpener.FrameTime * 0.5f);
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{time:0.0000} tap {name}"));
        }
        session = level > 0 ? new PlaySession(EnumRestaurantNames.BURGER, level, seed, Record) : new PlaySession(seed, Record, RecordNamed);
        var frames = minutes * 60 * 60;
        for (var i = 0; i < frames; i++)
        {
            session.Frame();
        }
        var end = session.Engine.Clock.Time;
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{end:0.0000} quit"));
        if (path != null)
        {
            File.WriteAllLines(path, [$"# {minutes} minutes of play by the benchmark bot, seed {seed}: run with --seed {seed} and a fresh save", .. lines]);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"played {end:0} s: {session.Taps} taps, {session.CustomersServed} served, {session.LevelsWon} levels won, {session.LevelsLost} lost, {session.PattiesLetBurn} patties burned"));
        return 0;
    }
}
