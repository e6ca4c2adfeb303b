namespace SnackRush.Tests.Platform.Store;

/// <summary>A fresh folder per test, removed afterwards even when a test left it read-only.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("snackrush-store-").FullName;

    public string Main => System.IO.Path.Combine(Path, FileStore.FileName);

    public string Backup => Main + ".bak";

    public string[] Aside(string pattern = "*.damaged-*") => Directory.GetFiles(Path, pattern);

    public string[] Temps() => Directory.GetFiles(Path, FileStore.FileName + ".tmp-*");

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(Path, "*", SearchOption.AllDirectories).Append(Path))
            {
                File.SetUnixFileMode(entry, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        Directory.Delete(Path, recursive: true);
    }
}

/// <summary>The one-line reports of a store; safe to fill from its writer thread.</summary>
internal sealed class LogLines
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public void Add(string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
        }
    }
}

/// <summary>A test that needs file permissions to hold: root reads and writes through them.</summary>
internal sealed class PermissionsFactAttribute : FactAttribute
{
    public PermissionsFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix file modes only";
        }
        else if (Environment.IsPrivilegedProcess)
        {
            Skip = "root ignores file permissions; the failing-disk cases cover the same paths";
        }
    }
}

internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux only";
        }
    }
}
