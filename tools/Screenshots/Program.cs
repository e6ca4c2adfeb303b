using System.Diagnostics;
using SnackRush.Platform;

// Plays tour.txt in the real game on a save made for it and writes map.png, kitchen.png and dialog.png into the
// folder given (docs/ by default). Needs a built repository and an X display (DISPLAY, or Xvfb on the PATH).
var root = FindRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("Run from inside the repository.");
var output = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine(root, "docs"));
Directory.CreateDirectory(output);
var home = Directory.CreateTempSubdirectory("snackrush-screenshots-").FullName;

Run("dotnet", root, null, "build", Path.Combine(root, "src", "SnackRush.Desktop"), "-c", "Release", "-o", Path.Combine(home, "bin"), "--nologo", "-v", "quiet");
SeedSave(Path.Combine(home, "data", "snackrush"));

Process? xvfb = null;
var display = Environment.GetEnvironmentVariable("DISPLAY");
if (string.IsNullOrEmpty(display))
{
    display = ":" + Enumerable.Range(150, 50).First(n => !File.Exists($"/tmp/.X{n}-lock"));
    xvfb = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "1920x1080x24", "-nolisten", "tcp"]) { UseShellExecute = false });
    Thread.Sleep(1500);
}
try
{
    var environment = new Dictionary<string, string>
    {
        ["DISPLAY"] = display,
        ["XDG_DATA_HOME"] = Path.Combine(home, "data"),
        ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"),
        ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
        ["ALSOFT_DRIVERS"] = "null",
    };
    Run("dotnet", output, environment, Path.Combine(home, "bin", "SnackRush.dll"), "--size", "1280x720", "--seed", "11",
        "--input-script", Path.Combine(AppContext.BaseDirectory, "tour.txt"));
}
finally
{
    xvfb?.Kill();
    Directory.Delete(home, recursive: true);
}
foreach (var shot in new[] { "map.png", "kitchen.png", "dialog.png" })
{
    Console.WriteLine(File.Exists(Path.Combine(output, shot)) ? $"wrote {Path.Combine(output, shot)}" : $"missing {shot}");
}
return 0;

// Progress as a player would have it after a while: the donut shop and the steakhouse open, the burger diner's first
// six levels, every grill, plate and soda machine of its kitchen bought, and some diamonds.
static void SeedSave(string folder)
{
    using var store = new FileStore(folder, FileStoreWrites.Synchronous);
    store.SetInt("DONUT", 0);
    store.SetInt("STEAK", 0);
    store.SetInt("TotalLevelsUnlockedBURGER", 6);
    store.SetInt("TotalLevelsUnlockedDONUT", 3);
    store.SetInt("BurgerPattyCookerBURGER", 4);
    store.SetInt("BurgerDishBURGER", 4);
    store.SetInt("DrinksBURGER", 3);
    store.SetInt("Diamonds", 140);
    store.Flush();
}

static void Run(string file, string folder, IDictionary<string, string>? environment, params string[] arguments)
{
    var start = new ProcessStartInfo(file, arguments) { UseShellExecute = false, WorkingDirectory = folder };
    foreach (var (key, value) in environment ?? new Dictionary<string, string>())
    {
        start.Environment[key] = value;
    }
    using var process = Process.Start(start)!;
    process.WaitForExit();
    if (process.ExitCode != 0)
    {
        throw new InvalidOperationException($"{file} {string.Join(' ', arguments)} ended with {process.ExitCode}");
    }
}

static string? FindRoot(string from)
{
    for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "SnackRush.sln")))
        {
            return dir.FullName;
        }
    }
    return null;
}
