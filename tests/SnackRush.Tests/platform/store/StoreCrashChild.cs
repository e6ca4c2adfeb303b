using System.Runtime.CompilerServices;

namespace SnackRush.Tests.Platform.Store;

/// <summary>
/// The process the crash test kills: the test assembly run as <c>dotnet SnackRush.Tests.dll --store-crash-child
/// &lt;folder&gt;</c>. It saves a rising counter synchronously and prints "acked N" once each save returns.
/// </summary>
internal static class StoreCrashChild
{
    public const string Flag = "--store-crash-child";
    public const int Keys = 60;

    // Runs before the assembly's generated Main, which does nothing; inside the test host the flag is absent.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void RunWhenAsked()
#pragma warning restore CA2255
    {
        var args = Environment.GetCommandLineArgs();
        if (args.Length == 3 && args[1] == Flag)
        {
            Environment.Exit(Run(args[2]));
        }
    }

    /// <summary>Every value a save with counter <paramref name="n"/> holds, so a mixed file would show.</summary>
    public static int Value(int n, int key) => unchecked((n * 7919) + key);

    private static int Run(string folder)
    {
        using var store = new FileStore(folder, FileStoreWrites.Synchronous, Console.Error.WriteLine);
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
            store.Flush();
            if (store.LastWriteError is { } error)
            {
                Console.Error.WriteLine(error);
                return 1;
            }

            Console.Out.WriteLine($"acked {n}");
        }
    }
}
