using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>Application services of the desktop: quitting, network reachability, the system browser and fullscreen.</summary>
public sealed class DesktopApp(Action quit, Func<bool> isFullscreen, Action<bool> setFullscreen) : IAppServices
{
    private static readonly TimeSpan ReachabilityRefresh = TimeSpan.FromSeconds(3);
    private readonly Stopwatch _sinceCheck = new();
    private bool _reachable;

    public void Quit() => quit();

    public bool IsFullscreen => isFullscreen();

    public void SetFullscreen(bool on) => setFullscreen(on);

    /// <summary>Any non-loopback interface up; checked at most every few seconds since the game may ask every frame.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            if (!_sinceCheck.IsRunning || _sinceCheck.Elapsed > ReachabilityRefresh)
            {
                try
                {
                    _reachable = NetworkInterface.GetIsNetworkAvailable();
                }
                catch (NetworkInformationException)
                {
                    _reachable = false;
                }
                _sinceCheck.Restart();
            }
            return _reachable;
        }
    }

    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            return false;
        }
        var start = new ProcessStartInfo(BrowserLauncher()) { UseShellExecute = false };
        // One argument, never a command line: nothing in the address is interpreted.
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"SnackRush: could not open a browser: {e.Message}");
            return false;
        }
    }

    /// <summary>Absolute http or https addresses only.</summary>
    public static bool IsWebAddress(string? url, out Uri uri) => WebAddress.TryParse(url, out uri);

    private static string BrowserLauncher() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
