/*
 * Tracks one video's state and raises its events, while the service decides timing, fill and
 * showing. Load and Show pass requests to the service, which calls back to start and answer the
 * load and to mark the show's start and end. Events are raised during the service's Update, so
 * callers hear nothing from inside Load or Show.
 */
namespace SnackRush.Platform;

/// <summary>One rewarded video of a <see cref="LocalAds"/> service; its notifications are raised by the service.</summary>
internal sealed class LocalRewardedVideo(LocalAds ads, string adUnitId) : IRewardedVideo
{
    private VideoState _state;
    private float _loadingLeft;

    public event EventHandler? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    public event EventHandler<AdRewardEventArgs>? UserEarnedReward;

    public event EventHandler? Closed;

    private static readonly AdRewardEventArgs Reward = new("reward", 1);

    public string AdUnitId { get; } = adUnitId;

    public bool IsDestroyed => _state == VideoState.Destroyed;

    public void Load()
    {
        // A request already out, a video ready or on screen: nothing to ask for.
        if (_state is VideoState.Loading or VideoState.Loaded or VideoState.Showing or VideoState.Destroyed)
        {
            return;
        }
        ads.RequestLoad(this);
    }

    public bool IsLoaded() => _state == VideoState.Loaded;

    internal bool IsLoading => _state == VideoState.Loading;

    public void Show()
    {
        // A video that isn't loaded is passed on too, so the service can queue its failed-to-show
        // notice.
        if (_state != VideoState.Destroyed)
        {
            ads.RequestShow(this);
        }
    }

    public void Destroy()
    {
        _state = VideoState.Destroyed;
        // Wakes a quiet service so its next update drops this video from its list.
        ads.Wake();
        Loaded = null;
        FailedToLoad = null;
        FailedToShow = null;
        UserEarnedReward = null;
        Closed = null;
    }

    internal void StartLoading(float seconds)
    {
        _state = VideoState.Loading;
        _loadingLeft = seconds;
    }

    /// <summary>True once when the load's time is up and it must be answered.</summary>
    internal bool AdvanceLoad(float deltaTime)
    {
        if (_state != VideoState.Loading)
        {
            return false;
        }
        _loadingLeft -= deltaTime;
        // With 2 seconds left and 0.5-second frames, the fourth call returns true.
        return _loadingLeft <= 0f;
    }

    internal void FinishLoad()
    {
        // Set before the event, so a Loaded handler can call Show at once.
        _state = VideoState.Loaded;
        Loaded?.Invoke(this, EventArgs.Empty);
    }

    internal void FailLoad(string message)
    {
        // Idle first, so a handler can call Load again to retry.
        _state = VideoState.Idle;
        FailedToLoad?.Invoke(this, new AdErrorEventArgs(message));
    }

    internal void MarkShowing() => _state = VideoState.Showing;

    internal void MarkSpent()
    {
        // A video destroyed while showing must stay destroyed when its viewing ends.
        if (_state != VideoState.Destroyed)
        {
            _state = VideoState.Idle;
        }
    }

    internal void RaiseReward() => UserEarnedReward?.Invoke(this, Reward);

    internal void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);

    internal void RaiseFailedToShow(string message) => FailedToShow?.Invoke(this, new AdErrorEventArgs(message));

    private enum VideoState
    {
        Idle,
        Loading,
        Loaded,
        Showing,
        Destroyed,
    }
}
