using System.Reflection;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Art;

namespace SnackRush.Desktop.Hosting;

/// <summary>Turns failures into the one line a player reads: a missing asset, no usable display, or a crash with a log.</summary>
public static class StartupFailure
{
    public const int MissingAssetExitCode = 2;
    public const int NoDisplayExitCode = 3;
    public const int CrashExitCode = 1;

    /// <summary>The one-line reason when <paramref name="error"/> (or an exception inside it) is a missing or unreadable asset.</summary>
    public static string? MissingAsset(Exception error)
    {
        for (var e = error; e != null; e = Unwrap(e))
        {
            // The art and font libraries name the asset in the message.
            if (e is MissingAssetException)
            {
                return e.Message;
            }
        }
        return null;
    }

    /// <summary>The one-line reason when a level table shipped with the game is broken (it names the table, level and field).</summary>
    public static string? BrokenContent(Exception error)
    {
        for (var e = error; e != null; e = Unwrap(e))
        {
            if (e is Levels.LevelTableException)
            {
                return e.Message;
            }
        }
        return null;
    }

    public static string? NoDisplay(Exception error)
    {
        for (var e = error; e != null; e = Unwrap(e))
        {
            if (e is NoSuitableGraphicsDeviceException)
            {
                return $"no OpenGL display ({e.Message.Trim()})";
            }
        }
        return null;
    }

    /// <summary>Writes the details of a crash next to the saved data and returns the file.</summary>
    public static string WriteCrashLog(Exception error)
    {
        var text = $"SnackRush {Assembly.GetExecutingAssembly().GetName().Version} crashed at {DateTime.UtcNow:O}{Environment.NewLine}{error}{Environment.NewLine}";
        var name = $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.log";
        foreach (var folder in CrashFolders())
        {
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, name);
                File.WriteAllText(path, text);
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Try the next place.
            }
        }
        return "(no writable folder for a crash log)";
    }

    private static IEnumerable<string> CrashFolders()
    {
        yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "snackrush");
        yield return Path.GetTempPath();
    }

    private static Exception? Unwrap(Exception e) => e is AggregateException { InnerExceptions.Count: 1 } aggregate ? aggregate.InnerExceptions[0] : e.InnerException;
}
