namespace SnackRush.Tests.Platform.Store;

/// <summary>A fresh folder per test, removed afterwards even when a test left it read-only.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("snackrush-store-").FullName;

    public string Main => System.IO.Path.Combine(Path, FileStore.FileName);

    public string Backup => Main + ".bak";

    public string[] Aside(string pattern = "*.damaged-*") => Directory.GetFileSystemEntries(Path, pattern);

    public string[] Temps() => Directory.GetFiles(Path, FileStore.FileName + ".tmp-*");

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            // Folders only, and never through a link: a test may plant links to devices.
            foreach (var entry in Directory.EnumerateDirectories(Path, "*", SearchOption.AllDirectories).Append(Path))
            {
                if (new DirectoryInfo(entry).LinkTarget is null)
                {
                    File.SetUnixFileMode(entry, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                }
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

/// <summary>
/// A test that needs a folder the store cannot write to, root included: a read-only bind mount in a mount namespace
/// of the child's own when running as root (root writes through permissions), else the folder's write bit taken away.
/// </summary>
internal sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Unavailable = new(ReadOnlyFolder.WhyUnavailable);

    public ReadOnlyFolderFactAttribute()
    {
        if (Unavailable.Value is { } reason)
        {
            Skip = reason;
        }
    }
}

internal static class ReadOnlyFolder
{
    /// <summary>Runs a store child on <paramref name="folder"/> seen read-only.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static (int ExitCode, string[] Lines, string Errors) Run(string scenario, string folder)
    {
        if (Environment.IsPrivilegedProcess)
        {
            return StoreChild.Run(scenario, folder, Wrapper(folder));
        }

        var mode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            return StoreChild.Run(scenario, folder);
        }
        finally
        {
            File.SetUnixFileMode(folder, mode);
        }
    }

    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "read-only folders are made with Linux mount namespaces or Unix modes";
        }

        if (!Environment.IsPrivilegedProcess)
        {
            return null;
        }

        var probe = Directory.CreateTempSubdirectory("snackrush-ro-probe-").FullName;
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo(Wrapper(probe)[0]) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in Wrapper(probe).Skip(1).Append("true"))
            {
                start.ArgumentList.Add(arg);
            }

            using var process = System.Diagnostics.Process.Start(start)!;
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"running as root and no read-only bind mount can be made here: {errors.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"running as root and unshare cannot run: {e.Message}";
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    // unshare --mount: the bind mount lives and dies with the child; the test's own view of the folder stays writable.
    private static string[] Wrapper(string folder) =>
        ["unshare", "--mount", "--", "sh", "-c", "mount --bind -o ro \"$0\" \"$0\" && exec \"$@\"", folder];
}

/// <summary>A long measurement: runs only when SNACKRUSH_MEASURE is set, so CI stays short.</summary>
internal sealed class MeasurementTheoryAttribute : TheoryAttribute
{
    public MeasurementTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SNACKRUSH_MEASURE")))
        {
            Skip = "a measurement: set SNACKRUSH_MEASURE=1 to run it";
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

internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux only";
        }
    }
}

internal static class NamedPipe
{
    /// <summary>Makes a named pipe (owner read and write) at <paramref name="path"/>.</summary>
    public static void Make(string path) => Assert.True(MakeFifo(path, 0x180) == 0, $"mkfifo {path} failed");

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, uint mode);
}
