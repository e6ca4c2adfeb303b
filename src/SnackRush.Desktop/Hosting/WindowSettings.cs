using System.Text.Json;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// The windowed size, remembered between runs in the platform's config folder (Linux: $XDG_CONFIG_HOME/snackrush,
/// else ~/.config/snackrush). A damaged or odd file is ignored: the default size is used and the file rewritten on exit.
/// </summary>
public static class WindowSettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static string DefaultPath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "snackrush", "window.json");

    public static (int Width, int Height)? Load(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("width", out var w) && w.TryGetInt32(out var width)
                && root.TryGetProperty("height", out var h) && h.TryGetInt32(out var height)
                && IsPlausible(width, height))
            {
                return (width, height);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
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
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            using (var stream = File.Create(temp))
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
            Console.Error.WriteLine($"SnackRush: could not remember the window size in {path}: {e.Message}");
        }
    }

    private static bool IsPlausible(int width, int height) => width is >= 160 and <= 16384 && height is >= 90 and <= 16384;
}
