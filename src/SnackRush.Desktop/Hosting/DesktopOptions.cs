using System.Globalization;

namespace SnackRush.Desktop.Hosting;

/// <summary>A command-line problem, reported in one line.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>The executable's command line.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "usage: SnackRush [--size WxH] [--screenshot PATH [--after SECONDS]] [--input-script PATH] [--report-fps] [--profile-step] [--profile-frame-steps] [--uncapped] [--no-layer-cache] [--log-fill] [--gallery] [--seed N] [--log-play] [--ad-fill RATE] [--ad-load-seconds S] [--ad-seconds S]";

    /// <summary>Window size asked for on the command line; otherwise the remembered one.</summary>
    public (int Width, int Height)? Size { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public float ScreenshotAfter { get; private set; }

    public string? InputScriptPath { get; private set; }

    /// <summary>Print the average frame time every 300 frames.</summary>
    public bool ReportFps { get; private set; }

    /// <summary>Print where the engine's step spends its time in play, by stretch.</summary>
    public bool ProfileStep { get; private set; }

    /// <summary>Also time each component's frame step, by type (adds a stopwatch read per component).</summary>
    public bool ProfileFrameSteps { get; private set; }

    /// <summary>No frame cap and no vsync: shows how fast a frame can be made.</summary>
    public bool Uncapped { get; private set; }

    /// <summary>Draw every frame directly, without the cached layers under dims (for comparing).</summary>
    public bool NoLayerCache { get; private set; }

    /// <summary>Print each drawn frame's fill and how its layers were drawn (for finding the frames that cost most).</summary>
    public bool LogFill { get; private set; }

    /// <summary>Open the renderer's gallery scene instead of the game (for looking at drawing).</summary>
    public bool Gallery { get; private set; }

    /// <summary>Print a line whenever a customer is served or a diamond earned.</summary>
    public bool LogPlay { get; private set; }

    /// <summary>Seed of the random orders, so a run can be replayed; a fresh one each start when not given.</summary>
    public int? Seed { get; private set; }

    /// <summary>Share of the sponsored clip's load requests that get a clip, from 0 to 1.</summary>
    public float AdFillRate { get; private set; } = 0.9f;

    /// <summary>Seconds a sponsored clip takes to load.</summary>
    public float AdLoadSeconds { get; private set; } = 2f;

    /// <summary>Seconds the sponsored clip plays before its reward is earned.</summary>
    public float AdSeconds { get; private set; } = 15f;

    /// <summary>Runs driven by a script or a screenshot step game time by exactly 1/60 s per frame, so they repeat.</summary>
    public bool Deterministic => ScreenshotPath != null || InputScriptPath != null;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var sawAfter = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--size":
                    options.Size = ParseSize(Value(args, ref i, arg));
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value(args, ref i, arg);
                    break;
                case "--after":
                    options.ScreenshotAfter = ParseSeconds(Value(args, ref i, arg), arg);
                    sawAfter = true;
                    break;
                case "--input-script":
                    options.InputScriptPath = Value(args, ref i, arg);
                    break;
                case "--report-fps":
                    options.ReportFps = true;
                    break;
                case "--profile-step":
                    options.ProfileStep = true;
                    break;
                case "--profile-frame-steps":
                    options.ProfileStep = true;
                    options.ProfileFrameSteps = true;
                    break;
                case "--uncapped":
                    options.Uncapped = true;
                    break;
                case "--no-layer-cache":
                    options.NoLayerCache = true;
                    break;
                case "--log-fill":
                    options.LogFill = true;
                    break;
                case "--gallery":
                    options.Gallery = true;
                    break;
                case "--log-play":
                    options.LogPlay = true;
                    break;
                case "--seed":
                    var seedText = Value(args, ref i, arg);
                    options.Seed = int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
                        ? seed
                        : throw new UsageException($"--seed wants a whole number, not '{seedText}'");
                    break;
                case "--ad-fill":
                    options.AdFillRate = ParseShare(Value(args, ref i, arg), arg);
                    break;
                case "--ad-load-seconds":
                    options.AdLoadSeconds = ParseSeconds(Value(args, ref i, arg), arg);
                    break;
                case "--ad-seconds":
                    options.AdSeconds = ParseSeconds(Value(args, ref i, arg), arg);
                    break;
                default:
                    throw new UsageException($"unknown option '{arg}'; {Usage}");
            }
        }
        if (sawAfter && options.ScreenshotPath is null)
        {
            throw new UsageException("--after needs --screenshot PATH");
        }
        return options;
    }

    public static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 160 and <= 16384 && height is >= 90 and <= 16384)
        {
            return (width, height);
        }
        throw new UsageException($"--size wants WIDTHxHEIGHT in pixels (160x90 or more), not '{text}'");
    }

    private static float ParseShare(string text, string option) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var share) && share is >= 0f and <= 1f
            ? share
            : throw new UsageException($"{option} wants a share from 0 to 1, not '{text}'");

    private static float ParseSeconds(string text, string option) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0f && float.IsFinite(seconds)
            ? seconds
            : throw new UsageException($"{option} wants seconds (0 or more), not '{text}'");

    private static string Value(IReadOnlyList<string> args, ref int i, string option) =>
        ++i < args.Count ? args[i] : throw new UsageException($"{option} needs a value");
}
