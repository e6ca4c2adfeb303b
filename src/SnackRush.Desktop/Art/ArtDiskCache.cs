using System.Text;
using SkiaSharp;

namespace SnackRush.Desktop.Art;

/// <summary>
/// Rasters kept as PNG files between runs, one file per picture, size and source version, so a second start skips
/// rasterizing. Best effort: a file that cannot be read is deleted and redrawn, one that cannot be written is skipped.
/// </summary>
public sealed class ArtDiskCache(string directory)
{
    public string Directory { get; } = directory;

    /// <summary>
    /// The user's cache folder for the game's art: <c>$XDG_CACHE_HOME/snackrush/art</c> or <c>~/.cache/snackrush/art</c>
    /// on Linux, the platform's own cache folder elsewhere; null when the machine has no home folder to use.
    /// </summary>
    public static ArtDiskCache? ForCurrentUser()
    {
        var root = UserCacheRoot();
        return string.IsNullOrEmpty(root) ? null : new ArtDiskCache(Path.Combine(root, "snackrush", "art"));
    }

    private static string? UserCacheRoot()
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
        try
        {
            return System.IO.Directory.Exists(Directory)
                && System.IO.Directory.EnumerateFiles(Directory, $"{Safe(spriteName)}_*_{sourceVersion}.png").Any();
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
            System.IO.Directory.CreateDirectory(Directory);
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

    private void RemoveOlderVersions(string spriteName, int width, int height, string keep)
    {
        foreach (var old in System.IO.Directory.EnumerateFiles(Directory, Prefix(spriteName, width, height) + "*.png"))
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
