using System.Text.Json;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// The windowed size, remembered between runs in the platform's config folder (Linux: $XDG_CONFIG_HOME/snackrush,
/// else ~/.config/snackrush). A damaged or odd file is ignored: the default size is used and the file rewritten on exit.
/// </summary>
public static class WindowSettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private const int MaxFileBytes = 64 << 10;

    public static string DefaultPath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "snackrush", "window.json");

    /// <summary>The size in the file; null when there is none or it is not a plausible window size.</summary>
    public static (int Width, int Height)? Load(string path)
    {
        // Read like a save: a file the game wrote is a few dozen bytes, and a device or a pipe there is never read.
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (read.Outcome != FileReadOutcome.Read)
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(read.Bytes);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("width", out var w) && w.TryGetInt32(out var width)
                && root.TryGetProperty("height", out var h) && h.TryGetInt32(out var height)
                && IsPlausible(width, height))
            {
                return (width, height);
            }
        }
        catch (JsonException)
        {
            // A window size is not worth a failed start.
        }
        return null;
    }

    public static void Save(string path, int width, int height)
    {
        if (!IsPlausible(width, height))
        {
            return;
        }
        // A name of its own, made fresh: two windows closing at once, or a link left at the name, never share it.
        var temp = $"{path}.tmp-{Random.Shared.Next():x8}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                writer.WriteNumber("width", width);
                writer.WriteNumber("height", height);
                writer.WriteEndObject();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
            Console.Error.WriteLine($"SnackRush: could not remember the window size in {path} ({IoProblem.Describe(e)}).");
        }
    }

    private static bool IsPlausible(int width, int height) => width is >= 160 and <= 16384 && height is >= 90 and <= 16384;
}
