namespace SnackRush.Platform;

/// <summary>
/// The advertising service the game asks for rewarded videos, shaped like a mobile advertising SDK so the rules
/// can be written against one. Hosts supply one through <see cref="EngineServices.Ads"/>; the engine calls
/// <see cref="Update"/> once per frame, before the scene's frame, and that is where notifications arrive.
/// </summary>
/// <remarks>
/// Threads: the initialisation callback and the loaded, failed-to-load, failed-to-show and closed notifications are
/// raised on the thread that calls <see cref="Update"/> (the engine's main thread). The reward notification may be
/// raised on another thread, as mobile SDKs do, so a handler of it should only raise a flag for the frame loop.
/// </remarks>
public interface IAdsService
{
    /// <summary>Starts the service; <paramref name="onInitialized"/> runs once it is ready (at once if it already is).</summary>
    void Initialize(Action onInitialized);

    /// <summary>A new rewarded-video object for the ad unit, not yet loaded.</summary>
    IRewardedVideo CreateRewardedVideo(string adUnitId);

    /// <summary>Advances the service by the frame time and delivers what became due.</summary>
    void Update(float deltaTime);
}

/// <summary>
/// One rewarded video of an ad unit. It is used once: load, show when loaded, then a new one is made for the next.
/// Notifications of one show come in this order: reward earned (only when watched to the end), then closed.
/// </summary>
public interface IRewardedVideo
{
    event EventHandler? Loaded;

    event EventHandler<AdErrorEventArgs>? FailedToLoad;

    event EventHandler<AdErrorEventArgs>? FailedToShow;

    event EventHandler<AdRewardEventArgs>? UserEarnedReward;

    event EventHandler? Closed;

    string AdUnitId { get; }

    /// <summary>Requests a video with a default request: no targeting, no extras.</summary>
    void Load();

    bool IsLoaded();

    void Show();

    /// <summary>Releases the video; it raises nothing more.</summary>
    void Destroy();
}

public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>What the service says was earned; the game decides the real reward itself.</summary>
public sealed class AdRewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
