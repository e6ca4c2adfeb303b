using System.Runtime.InteropServices;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// Whether there is a display to open the window on, found out before the window opens. Without one SDL quietly
/// falls back to its offscreen driver and the game would run unseen, at full speed, until killed.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplay = "no display: set DISPLAY or run under a desktop session";

    /// <summary>A remote X server that does not answer must not hold up the start.</summary>
    private static readonly TimeSpan ConnectBudget = TimeSpan.FromMilliseconds(800);

    private static IntPtr _probe;

    /// <summary>The one-line problem, or null when a display is there (or the platform always has one).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        return Problem(Environment.GetEnvironmentVariable, CanOpenX);
    }

    /// <summary>
    /// The decision, given the environment and a way to try an X display. A video driver named in SDL_VIDEODRIVER is
    /// the user's own choice and is left to SDL; a Wayland session can do without X.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool?> canOpenX)
    {
        if (!string.IsNullOrEmpty(environment("SDL_VIDEODRIVER")))
        {
            return null;
        }
        var wayland = !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return wayland ? null : NoDisplay;
        }
        // Null: no X library to ask with; SDL will say for itself whether it can open the display.
        if (wayland || canOpenX(display) != false)
        {
            return null;
        }
        return $"no display: cannot open the X display '{display}'; set DISPLAY or run under a desktop session";
    }

    /// <summary>
    /// The problem when SDL still ended up on a driver that shows nothing, which only a user's own SDL_VIDEODRIVER
    /// may ask for.
    /// </summary>
    public static string? Hidden(string? videoDriver) =>
        videoDriver is "offscreen" or "dummy" && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))
            ? $"no display: the window would open on SDL's '{videoDriver}' driver and show nothing; set DISPLAY or run under a desktop session"
            : null;

    /// <summary>True or false once the X library has tried the display; null when there is no X library.</summary>
    private static bool? CanOpenX(string display)
    {
        try
        {
            var attempt = Task.Run(() =>
            {
                // Kept open for the run: an X server started with -terminate (as tests start Xvfb) ends when its
                // last client leaves, and this would be the only one until SDL connects.
                _probe = XOpenDisplay(display);
                return _probe != IntPtr.Zero;
            });
            return attempt.Wait(ConnectBudget) && attempt.Result;
        }
        catch (AggregateException e) when (e.InnerException is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

}
