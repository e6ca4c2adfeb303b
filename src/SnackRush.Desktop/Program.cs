/*
 * Runs the game from the command line and turns each handled outcome into an exit code, with a
 * line on standard error when it is a failure. Main goes through its checks in order: arguments
 * and script, display, save folder, then the game itself. A failed check returns before the later
 * steps begin, so a run with bad arguments or no display never opens the save store. Once the
 * store is open, exceptions go through a chain of handlers that ends in a crash log.
 */
using SnackRush.Desktop.Hosting;
using SnackRush.Platform;

namespace SnackRush.Desktop;

public static class Program
{
    public const int UsageExitCode = 64;

    public static int Main(string[] args)
    {
        DesktopOptions options;
        InputScript? script;
        try
        {
            options = DesktopOptions.Parse(args);
            script = BuildScript(options);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"SnackRush: {e.Message}");
            return UsageExitCode;
        }

        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"SnackRush: {noDisplay}");
            return StartupFailure.NoDisplayExitCode;
        }

        // One game per save folder; a damaged save or an unusable folder is reported by the store and play goes on.
        FileStore store;
        try
        {
            store = new FileStore();
        }
        catch (SaveFolderInUseException e)
        {
            Console.Error.WriteLine($"SnackRush: {e.Message}");
            return StartupFailure.SaveFolderInUseExitCode;
        }

        // The sounds take a moment to synthesize; they are made while the window opens.
        Content.GameAudio.PrepareInBackground();
        try
        {
            // Locals are disposed in reverse order, so the game goes first and the store outlives
            // it. This also holds for the early return below and when the game's constructor
            // throws.
            using var saves = store;
            using var game = new SnackRushGame(options, script, store);
            // Asks for the current video driver, so it comes after the game is constructed, unlike
            // the display check above.
            if (DisplayCheck.Hidden(NativeSdl.CurrentVideoDriver()) is { } hidden)
            {
                Console.Error.WriteLine($"SnackRush: {hidden}");
                return StartupFailure.NoDisplayExitCode;
            }
            game.Run();
            // The first handler that matches wins. A filter that yields null passes the exception
            // on to the next, so the catch-all must stay last.
            return 0;
        }
        catch (Exception e) when (StartupFailure.MissingAsset(e) is { } missing)
        {
            Console.Error.WriteLine($"SnackRush cannot start: {missing}");
            return StartupFailure.MissingAssetExitCode;
        }
        catch (Exception e) when (StartupFailure.BrokenContent(e) is { } broken)
        {
            Console.Error.WriteLine($"SnackRush cannot start: {broken}");
            return StartupFailure.MissingAssetExitCode;
        }
        catch (Exception e) when (e is ScreenshotException or ScriptException)
        {
            Console.Error.WriteLine($"SnackRush: {e.Message}");
            return StartupFailure.CrashExitCode;
        }
        catch (Exception e) when (StartupFailure.NoDisplay(e) is { } display)
        {
            Console.Error.WriteLine($"SnackRush cannot start: {display}");
            return StartupFailure.NoDisplayExitCode;
        }
        catch (Exception e)
        {
            // By now the game and the store have been disposed, since leaving the try block runs
            // its using declarations before this body.
            var log = StartupFailure.WriteCrashLog(e);
            Console.Error.WriteLine($"SnackRush stopped: {e.GetType().Name}: {FirstLine(e.Message)} (details: {log})");
            return StartupFailure.CrashExitCode;
        }
    }

    /// <summary>The input script, with the screenshot option as its last steps (save, then quit).</summary>
    private static InputScript? BuildScript(DesktopOptions options)
    {
        if (options.InputScriptPath is null && options.ScreenshotPath is null)
        {
            return null;
        }
        var steps = new List<ScriptStep>();
        if (options.InputScriptPath != null)
        {
            steps.AddRange(InputScript.Load(options.InputScriptPath).Steps);
        }
        if (options.ScreenshotPath != null)
        {
            // Both steps carry the same ScreenshotAfter value, so keep the screenshot ahead of the
            // quit in the list.
            steps.Add(new ScriptStep(options.ScreenshotAfter, ScriptAction.Screenshot, Path: options.ScreenshotPath));
            steps.Add(new ScriptStep(options.ScreenshotAfter, ScriptAction.Quit));
        }
        return new InputScript(steps);
    }

    private static string FirstLine(string message)
    {
        // Cuts at whichever break comes first: "Bad file\r\nmore" gives end = 8 and so "Bad file".
        // A message without a break is returned whole.
        var end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }
}
