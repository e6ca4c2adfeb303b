namespace SnackRush.Platform;

/// <summary>What the game asks of the application around it.</summary>
public interface IAppServices
{
    void Quit();

    bool IsNetworkReachable { get; }

    /// <summary>Opens an http(s) address in the system browser, passing it as one argument (never through a shell).</summary>
    bool OpenUrl(string url);

    /// <summary>Whether the game fills the screen (a window that can do so; headless it is a plain setting).</summary>
    bool IsFullscreen { get; }

    /// <summary>Asks for fullscreen on or off; the host applies it before the next frame.</summary>
    void SetFullscreen(bool on);
}

/// <summary>A uniform source of random integers, seedable so tests and replays repeat.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1.</summary>
    int Range(int minInclusive, int maxExclusive);
}

// The one System.Random the rules and the engine may hold: seeded, behind the injectable interface.
#pragma warning disable RS0030

/// <summary>The engine's random source: System.Random with a seed the host chooses, so a run can be replayed.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
#pragma warning restore RS0030

/// <summary>Application services for tests and headless runs: records what was asked.</summary>
public sealed class HeadlessApp : IAppServices
{
    public bool QuitRequested { get; private set; }

    public bool IsNetworkReachable { get; set; }

    public List<string> OpenedUrls { get; } = [];

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool on) => IsFullscreen = on;
}
