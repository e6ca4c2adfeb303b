using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace SnackRush.Tests.Platform.Store;

/// <summary>
/// Store work done in a process of its own: the test assembly run as <c>dotnet SnackRush.Tests.dll --store-child
/// &lt;scenario&gt; &lt;folder&gt;</c>, so a test can kill it, give it a read-only view of a folder, or run two
/// copies side by side. It reports on standard output, one line per event.
/// </summary>
internal static class StoreChild
{
    public const string Flag = "--store-child";
    public const int Keys = 60;

    // Runs before the assembly's generated Main, which does nothing; inside the test host the flag is absent.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void RunWhenAsked()
#pragma warning restore CA2255
    {
        var args = Environment.GetCommandLineArgs();
        if (args.Length >= 4 && args[1] == Flag)
        {
            Environment.Exit(args[2] switch
            {
                "saves" => SaveForever(args[3]),
                "open" => OpenAndReport(args[3]),
                _ => GameSaves.Run(args[2], args[3]),
            });
        }
    }

    /// <summary>Starts the child; the caller reads its output and ends it.</summary>
    public static Process Start(string scenario, string folder, IReadOnlyList<string>? wrapper = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var command = new List<string>(wrapper ?? []) { dotnet, typeof(StoreChild).Assembly.Location, Flag, scenario, folder };
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    /// <summary>Runs a child to its end: its exit code and output lines.</summary>
    public static (int ExitCode, string[] Lines, string Errors) Run(string scenario, string folder, IReadOnlyList<string>? wrapper = null)
    {
        using var child = Start(scenario, folder, wrapper);
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        if (!child.WaitForExit(60_000))
        {
            child.Kill();
            Assert.Fail($"the store child ({scenario}) did not finish in a minute");
        }

        return (child.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries), errors.Result);
    }

    /// <summary>Every value a save with counter <paramref name="n"/> holds, so a mixed file would show.</summary>
    public static int Value(int n, int key) => unchecked((n * 7919) + key);

    // Saves a rising counter the way the game saves what a player minds, printing "acked N" once each save returns.
    private static int SaveForever(string folder)
    {
        using var store = new FileStore(folder, FileStoreWrites.Background, Console.Error.WriteLine);
        var n = store.GetInt("counter");
        Console.Out.WriteLine($"opened {n}");
        while (true)
        {
            n++;
            store.SetInt("counter", n);
            for (var key = 0; key < Keys; key++)
            {
                store.SetInt($"k{key}", Value(n, key));
            }

            store.SetFloat("half", n * 0.5f);
            if (!store.FlushAndWait())
            {
                Console.Error.WriteLine(store.LastWriteError);
                return 1;
            }

            Console.Out.WriteLine($"acked {n}");
        }
    }

    // Opens the folder, tries one save and reports: "log <line>", "coins <n>", "persistent <bool>", "saved <bool>".
    private static int OpenAndReport(string folder)
    {
        using var store = new FileStore(folder, FileStoreWrites.Background, line => Console.Out.WriteLine($"log {line}"));
        Console.Out.WriteLine($"coins {store.GetInt("coins")}");
        Console.Out.WriteLine($"persistent {store.IsPersistent}");
        store.SetInt("coins", 999);
        Console.Out.WriteLine($"saved {store.FlushAndWait()}");
        Console.Out.WriteLine($"saved {store.FlushAndWait()}");
        return 0;
    }
}
