using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Art;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>Turns failures into the one line a player reads: a missing asset, no usable display, or a crash with a log.</summary>
public static class StartupFailure
{
    public const int MissingAssetExitCode = 2;
    public const int NoDisplayExitCode = 3;
    public const int CrashExitCode = 1;

    /// <summary>Another copy of the game is running on the same saved progress.</summary>
    public const int SaveFolderInUseExitCode = 4;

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

    /// <summary>
    /// Writes the details of a crash into the player's own data folder (else the cache folder) and returns the file.
    /// Never a shared folder such as the temp folder: another user could plant a link there at a name they guessed.
    /// </summary>
    public static string WriteCrashLog(Exception error) =>
        WriteCrashLog(error, CrashFolders(), static _ => $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{RandomNumberGenerator.GetHexString(8, lowercase: true)}.log");

    /// <summary>Writes into the first folder that takes it, under a name <paramref name="nameFor"/> gives each try.</summary>
    internal static string WriteCrashLog(Exception error, IEnumerable<string> folders, Func<int, string> nameFor)
    {
        var text = Encoding.UTF8.GetBytes($"SnackRush {Assembly.GetExecutingAssembly().GetName().Version} crashed at {DateTime.UtcNow:O}{Environment.NewLine}{error}{Environment.NewLine}");
        var tries = 0;
        foreach (var folder in folders)
        {
            for (var attempt = 0; attempt < 4; attempt++)
            {
                var path = Path.Combine(folder, nameFor(tries++));
                try
                {
                    CreateOwnFolder(folder);
                    // CreateNew fails on anything already at the name, a link included: the file is new and ours.
                    var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
                    if (!OperatingSystem.IsWindows())
                    {
                        options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                    }
                    using var stream = new FileStream(path, options);
                    stream.Write(text);
                    return path;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Another name, then the next folder.
                }
            }
        }
        return "(no crash log: neither the data folder nor the cache folder could be written)";
    }

    private static void CreateOwnFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static IEnumerable<string> CrashFolders()
    {
        if (SaveLocation.DefaultFolder() is { } data)
        {
            yield return data;
        }
        if (ArtDiskCache.UserCacheRoot() is { Length: > 0 } cache)
        {
            yield return Path.Combine(cache, SaveLocation.FolderName);
        }
    }

    private static Exception? Unwrap(Exception e) => e is AggregateException { InnerExceptions.Count: 1 } aggregate ? aggregate.InnerExceptions[0] : e.InnerException;
}
