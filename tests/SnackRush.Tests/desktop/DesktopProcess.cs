using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace SnackRush.Tests.Desktop;

/// <summary>
/// The real desktop executable, built once per test run into a folder of its own, and an X display to run it on:
/// the one in DISPLAY, else an Xvfb this class starts (and stops when the run ends).
/// </summary>
internal static class DesktopProcess
{
#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    private static readonly Lazy<string> BuiltDll = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<string> BuiltBenchmarks = new(
        () => BuildProject(Path.Combine("bench", "SnackRush.Benchmarks", "SnackRush.Benchmarks.csproj"), "bench", "SnackRush.Benchmarks", "SnackRush.Benchmarks.dll"),
        LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lock DisplayLock = new();
    private static Process? _xvfb;
    private static string? _xvfbDisplay;
    private static IntPtr _xvfbConnection;
    private static bool _stopHooked;

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>Runs the game with <paramref name="args"/>; its settings and saves go to a fresh folder.</summary>
    public static Result Run(TimeSpan timeout, params string[] args) => Run(timeout, null, args);

    /// <summary>As <see cref="Run(TimeSpan, string[])"/>, with extra environment (which wins over the defaults).</summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var dll = BuiltDll.Value;
        var home = Directory.CreateTempSubdirectory("snackrush-window-").FullName;
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = Display();
        // A real but silent OpenAL device, so the sound code runs.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[key] = value;
        }
        try
        {
            return RunToEnd(start, timeout, "the game");
        }
        finally
        {
            // Tests that read the saves afterwards pass folders of their own.
            try
            {
                Directory.Delete(home, recursive: true);
            }
            catch (IOException)
            {
                // A folder left behind in the temp folder harms nothing.
            }
        }
    }

    /// <summary>Runs the benchmark project with <paramref name="args"/> on the display (its renderer benchmarks open a window).</summary>
    public static Result RunBenchmarks(TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(BuiltBenchmarks.Value);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = Display();
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return RunToEnd(start, timeout, "the benchmarks");
    }

    private static string Build() =>
        BuildProject(Path.Combine("src", "SnackRush.Desktop", "SnackRush.Desktop.csproj"), "desktop", "SnackRush.Desktop", "SnackRush.dll");

    /// <param name="folder">A build folder of its own per project, so two builds running at once never write over each other.</param>
    private static string BuildProject(string project, string folder, string projectName, string assembly)
    {
        var root = RepositoryRoot();
        // Inside the checkout (ignored by git): two clones never build over each other, and the build goes with its clone.
        var artifacts = Path.Combine(root, "out", "window-tests", Configuration, folder);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        foreach (var arg in new[] { "build", Path.Combine(root, project), "-c", Configuration, "--artifacts-path", artifacts, "-nologo", "-v", "quiet" })
        {
            start.ArgumentList.Add(arg);
        }
        // The test host's own MSBuild settings would steer the nested build.
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            start.Environment.Remove(key);
        }
        var result = RunToEnd(start, TimeSpan.FromMinutes(5), $"dotnet build of {projectName}");
        Assert.True(result.ExitCode == 0, $"building {projectName} failed:\n{result.Stdout}\n{result.Stderr}");
        var dll = Path.Combine(artifacts, "bin", projectName, Configuration.ToLowerInvariant(), assembly);
        Assert.True(File.Exists(dll), $"the build reported success but {dll} is not there");
        return dll;
    }

    /// <summary>Found from this source file's compile-time path, since test binaries may be built far from the tree.</summary>
    private static string RepositoryRoot([CallerFilePath] string sourceFile = "")
    {
        foreach (var start in new[] { Path.GetDirectoryName(sourceFile), AppContext.BaseDirectory })
        {
            for (var dir = string.IsNullOrEmpty(start) ? null : new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "SnackRush.sln")))
                {
                    return dir.FullName;
                }
            }
        }
        throw new InvalidOperationException($"no SnackRush.sln above {sourceFile} or {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// DISPLAY, else our Xvfb, started (again) when it is not running. It runs with -terminate, so it ends when its
    /// last client (the game) leaves even if this test process is killed before it can stop it.
    /// </summary>
    private static string Display()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return existing;
        }
        lock (DisplayLock)
        {
            if (_xvfb is { HasExited: false } && _xvfbDisplay != null)
            {
                return _xvfbDisplay;
            }
            _xvfbDisplay = StartXvfb();
            if (!_stopHooked)
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => StopXvfb();
                _stopHooked = true;
            }
            return _xvfbDisplay;
        }
    }

    private static string StartXvfb()
    {
        var xvfb = FindOnPath("Xvfb")
            ?? throw new InvalidOperationException("Window tests need an X display: set DISPLAY, or install Xvfb (Debian: apt-get install xvfb).");
        for (var number = 99; number < 140; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-terminate" })
            {
                start.ArgumentList.Add(arg);
            }
            var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            // Our own connection, held for the run: with -terminate the server ends whenever its last client leaves,
            // and between two games nothing else is connected. It also tells when the server is ready.
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            var connection = IntPtr.Zero;
            while (DateTime.UtcNow < deadline && !process.HasExited && connection == IntPtr.Zero)
            {
                Thread.Sleep(50);
                connection = File.Exists($"/tmp/.X11-unix/X{number}") ? XOpenDisplay($":{number}") : IntPtr.Zero;
            }
            if (!process.HasExited && connection != IntPtr.Zero)
            {
                _xvfb = process;
                _xvfbConnection = connection;
                return $":{number}";
            }
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
        throw new InvalidOperationException("Xvfb did not start on any display from :99 to :139.");
    }

    private static void StopXvfb()
    {
        if (_xvfbConnection != IntPtr.Zero)
        {
            _ = XCloseDisplay(_xvfbConnection);
            _xvfbConnection = IntPtr.Zero;
        }
        if (_xvfb is { HasExited: false } xvfb)
        {
            // SIGTERM lets Xvfb remove its lock and socket; a hard kill leaves them behind.
            _ = SendSignal(xvfb.Id, 15);
            if (!xvfb.WaitForExit(2000))
            {
                xvfb.Kill();
            }
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    private static Result RunToEnd(ProcessStartInfo start, TimeSpan timeout, string what)
    {
        using var process = Process.Start(start)!;
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data != null) { lock (stdout) { stdout.AppendLine(e.Data); } } };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) { lock (stderr) { stderr.AppendLine(e.Data); } } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"{what} did not finish within {timeout.TotalSeconds:F0} s:\n{stdout}\n{stderr}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.ToString(), stderr.ToString());
    }
}
