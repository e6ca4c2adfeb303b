using System.Globalization;
using System.Text;
using SkiaSharp;

namespace SnackRush.Desktop.Art;

/// <summary>
/// Rasters kept as PNG files between runs, one file per picture, size and source version, so a second start skips
/// rasterizing. Files live in a folder per group (the window size they were made for); only the few groups used most
/// recently are kept, so resizing the window never grows the cache without bound. Best effort: a file that cannot be
/// read is deleted and redrawn, one that cannot be written is skipped.
/// </summary>
public sealed class ArtDiskCache(string root, int keptGroups = ArtDiskCache.DefaultKeptGroups)
{
    public const int DefaultKeptGroups = 4;
    private const string DefaultGroup = "any";
    private const string UsedStamp = ".used";

    private volatile string _directory = Path.Combine(root, DefaultGroup);
    private string? _groupInUse;

    /// <summary>The folder holding every group.</summary>
    public string Root { get; } = root;

    /// <summary>The current group's folder, where rasters are read and written.</summary>
    public string Directory => _directory;

    /// <summary>
    /// Reads and writes go to <paramref name="group"/>'s folder from now on; it becomes the most recently used, and
    /// groups beyond the newest <c>keptGroups</c> are deleted (with any loose files an older version left in the root).
    /// </summary>
    public void UseGroup(string group)
    {
        var folder = Path.Combine(Root, Safe(group));
        // Each screen's preparation names the window's group; stamping and sweeping once per switch is enough.
        if (string.Equals(folder, _groupInUse, StringComparison.Ordinal))
        {
            return;
        }
        _groupInUse = folder;
        _directory = folder;
        try
        {
            System.IO.Directory.CreateDirectory(folder);
            var others = new DirectoryInfo(Root).GetDirectories()
                .Where(d => !string.Equals(d.FullName, folder, StringComparison.Ordinal))
                .Select(d => (d.FullName, Used: LastUsed(d.FullName)))
                .OrderByDescending(d => d.Used)
                .ToList();
            // Stamped one past the newest, so uses within one clock tick still order.
            var now = Math.Max(DateTime.UtcNow.Ticks, others.Count > 0 ? others[0].Used + 1 : 0);
            File.WriteAllText(Path.Combine(folder, UsedStamp), now.ToString(CultureInfo.InvariantCulture));
            foreach (var old in others.Skip(Math.Max(0, keptGroups - 1)))
            {
                TryDeleteFolder(old.FullName);
            }
            foreach (var loose in System.IO.Directory.EnumerateFiles(Root))
            {
                TryDelete(loose);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// The user's cache folder for the game's art: <c>$XDG_CACHE_HOME/snackrush/art</c> or <c>~/.cache/snackrush/art</c>
    /// on Linux, the platform's own cache folder elsewhere; null when the machine has no home folder to use.
    /// </summary>
    public static ArtDiskCache? ForCurrentUser()
    {
        var root = UserCacheRoot();
        return string.IsNullOrEmpty(root) ? null : new ArtDiskCache(Path.Combine(root, "snackrush", "art"));
    }

    internal static string? UserCacheRoot()
    {
        const Environment.SpecialFolderOption noCreate = Environment.SpecialFolderOption.DoNotVerify;
        if (OperatingSystem.IsWindows())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, noCreate);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, noCreate);
        if (OperatingSystem.IsMacOS())
        {
            return string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Library", "Caches");
        }

        // The XDG rule: a relative value is invalid and ignored.
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache");
    }

    /// <summary>The file of one raster: readable name, size, and the source version so edited art is never served stale.</summary>
    public string PathOf(string spriteName, int width, int height, string sourceVersion) =>
        Path.Combine(Directory, $"{Prefix(spriteName, width, height)}{sourceVersion}.png");

    /// <summary>Whether any raster of this picture version is stored, at any size.</summary>
    public bool HasAny(string spriteName, string sourceVersion)
    {
        var folder = Directory;
        try
        {
            return System.IO.Directory.Exists(folder)
                && System.IO.Directory.EnumerateFiles(folder, $"{Safe(spriteName)}_*_{sourceVersion}.png").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The cached raster in the art layout, or null when there is none or it is damaged (then it is removed).</summary>
    public SKBitmap? TryLoad(string spriteName, int width, int height, string sourceVersion)
    {
        var path = PathOf(spriteName, width, height, sourceVersion);
        if (!File.Exists(path))
        {
            return null;
        }

        SKBitmap? bitmap = null;
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec is not null && codec.Info.Width == width && codec.Info.Height == height)
            {
                bitmap = new SKBitmap(Raster.InfoOf(width, height));
                if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
                {
                    return bitmap;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        bitmap?.Dispose();
        TryDelete(path);
        return null;
    }

    /// <summary>Writes the raster (replacing any older version of the same picture and size); failures are ignored.</summary>
    public void Store(string spriteName, int width, int height, string sourceVersion, SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        var path = PathOf(spriteName, width, height, sourceVersion);
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            {
                if (data is null)
                {
                    return;
                }

                using var file = File.Create(temp);
                data.SaveTo(file);
            }

            // Written aside and moved in, so a reader (or a second instance) never sees half a file.
            File.Move(temp, path, overwrite: true);
            RemoveOlderVersions(spriteName, width, height, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
        }
    }

    private static void RemoveOlderVersions(string spriteName, int width, int height, string keep)
    {
        foreach (var old in System.IO.Directory.EnumerateFiles(Path.GetDirectoryName(keep)!, Prefix(spriteName, width, height) + "*.png"))
        {
            if (!string.Equals(old, keep, StringComparison.Ordinal))
            {
                TryDelete(old);
            }
        }
    }

    private static string Prefix(string spriteName, int width, int height) => $"{Safe(spriteName)}_{width}x{height}_";

    // "emoji:gem-stone" → "emoji-gem-stone"; anything unusual becomes '_' so every name makes a valid file name.
    private static string Safe(string spriteName)
    {
        var safe = new StringBuilder(spriteName.Length);
        foreach (var c in spriteName)
        {
            safe.Append(c switch
            {
                ':' => '-',
                _ when char.IsAsciiLetterOrDigit(c) || c is '-' or '_' => c,
                _ => '_',
            });
        }

        return safe.ToString();
    }

    /// <summary>The stamp a group's last use left, 0 for a folder without one (it goes first).</summary>
    private static long LastUsed(string folder)
    {
        try
        {
            var stamp = Path.Combine(folder, UsedStamp);
            if (!File.Exists(stamp))
            {
                return 0;
            }
            // A stamp is a number; read no more than one can be, whatever the file turns out to be.
            Span<byte> text = stackalloc byte[24];
            using var file = new FileStream(stamp, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            var length = file.ReadAtLeast(text, text.Length, throwOnEndOfStream: false);
            return long.TryParse(Encoding.ASCII.GetString(text[..length]), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private static void TryDeleteFolder(string path)
    {
        try
        {
            System.IO.Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
