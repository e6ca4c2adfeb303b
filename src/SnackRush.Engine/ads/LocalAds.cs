using System.Runtime.ExceptionServices;

namespace SnackRush.Platform;

/// <summary>
/// A rewarded-video service that runs on this machine: initialisation and loading take a settable time, a load is
/// filled at a settable rate, and a loaded video is shown by an <see cref="IAdPresenter"/>. Every notification is
/// queued and delivered from <see cref="Update"/>, in the order a mobile SDK sends them.
/// </summary>
public class LocalAds(IAdPresenter presenter, IRandomSource random) : IAdsService
{
    private readonly List<LocalRewardedVideo> _videos = [];
    private readonly Queue<(LocalRewardedVideo Video, AdNotice Notice)> _due = new();
    private readonly List<Action> _onInitialized = [];
    private float _initializingFor = -1f;
    private float _fillRate = 1f;
    private Viewing? _viewing;

    // Quiet: nothing initialising, loading, on screen or waiting to be told, so a frame has nothing to look at.
    // Anything asked of the service since the last update wakes it.
    private bool _quiet;
    private bool _asked;

    /// <summary>Seconds from <see cref="Initialize"/> to ready.</summary>
    public float InitializeDelay { get; set; } = 0.3f;

    /// <summary>Seconds from a load request to its answer.</summary>
    public float LoadDelay { get; set; } = 2f;

    /// <summary>Share of load requests that get a video, from 0 to 1.</summary>
    public float FillRate
    {
        get => _fillRate;
        set => _fillRate = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Raise the reward notification on a worker thread, as some mobile SDKs do (the rest stay on the main thread).</summary>
    public bool RewardOnWorkerThread { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Load requests received since start.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>A video is on screen.</summary>
    public bool IsShowing => _viewing != null;

    public IAdPresenter Presenter => presenter;

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        _asked = true;
        _onInitialized.Add(onInitialized);
        if (!IsInitialized && _initializingFor < 0f)
        {
            _initializingFor = 0f;
        }
    }

    public IRewardedVideo CreateRewardedVideo(string adUnitId)
    {
        var video = new LocalRewardedVideo(this, adUnitId ?? string.Empty);
        _videos.Add(video);
        return video;
    }

    public void Update(float deltaTime)
    {
        if (_quiet && !_asked)
        {
            return;
        }
        _asked = false;
        AdvanceInitialization(deltaTime);
        var loading = AdvanceLoads(deltaTime);
        if (_viewing != null)
        {
            presenter.Update(deltaTime);
        }
        while (_due.Count > 0)
        {
            var (video, notice) = _due.Dequeue();
            if (!video.IsDestroyed)
            {
                Deliver(video, notice);
            }
        }
        _quiet = !loading && (IsInitialized || _initializingFor < 0f) && _onInitialized.Count == 0 && _viewing == null && _due.Count == 0;
    }

    /// <summary>Something was asked of the service (or a video let go): the next update looks.</summary>
    internal void Wake() => _asked = true;

    internal void RequestLoad(LocalRewardedVideo video)
    {
        _asked = true;
        LoadRequests++;
        video.StartLoading(LoadDelay);
    }

    internal void RequestShow(LocalRewardedVideo video)
    {
        _asked = true;
        if (!video.IsLoaded())
        {
            _due.Enqueue((video, AdNotice.FailedToShowNotLoaded));
            return;
        }
        if (_viewing != null)
        {
            _due.Enqueue((video, AdNotice.FailedToShowBusy));
            return;
        }
        video.MarkShowing();
        var viewing = new Viewing(this, video);
        _viewing = viewing;
        if (!presenter.TryPresent(viewing))
        {
            _viewing = null;
            video.MarkSpent();
            _due.Enqueue((video, AdNotice.FailedToShowPresenter));
        }
    }

    private void AdvanceInitialization(float deltaTime)
    {
        if (IsInitialized)
        {
            if (_onInitialized.Count > 0)
            {
                RunInitializedCallbacks();
            }
            return;
        }
        if (_initializingFor < 0f)
        {
            return;
        }
        _initializingFor += deltaTime;
        if (_initializingFor >= InitializeDelay)
        {
            IsInitialized = true;
            RunInitializedCallbacks();
        }
    }

    private void RunInitializedCallbacks()
    {
        // A callback may ask to be told again; that one waits for the next frame.
        var count = _onInitialized.Count;
        for (var i = 0; i < count; i++)
        {
            _onInitialized[i]();
        }
        _onInitialized.RemoveRange(0, count);
    }

    /// <summary>Counts the loads on; true while one is still out.</summary>
    private bool AdvanceLoads(float deltaTime)
    {
        // A handler may destroy videos or make new ones; new ones start counting next frame.
        var count = _videos.Count;
        var loading = false;
        for (var i = 0; i < count; i++)
        {
            var video = _videos[i];
            if (video.IsDestroyed || !video.AdvanceLoad(deltaTime))
            {
                loading |= video.IsLoading;
                continue;
            }
            if (!IsInitialized)
            {
                video.FailLoad("The advertising service is not initialised.");
            }
            else if (video.AdUnitId.Length == 0)
            {
                video.FailLoad("No ad unit identifier.");
            }
            else if (random.Range(0, 1000) < (int)MathF.Round(FillRate * 1000f))
            {
                video.FinishLoad();
            }
            else
            {
                video.FailLoad("No fill.");
            }
        }
        _videos.RemoveAll(static video => video.IsDestroyed);
        return loading;
    }

    private void Deliver(LocalRewardedVideo video, AdNotice notice)
    {
        switch (notice)
        {
            case AdNotice.Reward when RewardOnWorkerThread:
                RaiseOnWorker(video);
                break;
            case AdNotice.Reward:
                video.RaiseReward();
                break;
            case AdNotice.Closed:
                video.RaiseClosed();
                break;
            case AdNotice.FailedToShowNotLoaded:
                video.RaiseFailedToShow("The video is not loaded.");
                break;
            case AdNotice.FailedToShowBusy:
                video.RaiseFailedToShow("Another video is showing.");
                break;
            case AdNotice.FailedToShowPresenter:
                video.RaiseFailedToShow("The video could not be shown.");
                break;
        }
    }

    private static void RaiseOnWorker(LocalRewardedVideo video)
    {
        ExceptionDispatchInfo? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                video.RaiseReward();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        {
            IsBackground = true,
            Name = "Ad reward",
        };
        worker.Start();
        // Closed must follow the reward, so the main thread waits for it.
        worker.Join();
        failure?.Throw();
    }

    private void Viewed(Viewing viewing, bool toTheEnd)
    {
        if (!ReferenceEquals(_viewing, viewing))
        {
            return;
        }
        if (toTheEnd)
        {
            if (!viewing.Rewarded)
            {
                viewing.Rewarded = true;
                _due.Enqueue((viewing.Video, AdNotice.Reward));
            }
            return;
        }
        _viewing = null;
        viewing.Video.MarkSpent();
        _due.Enqueue((viewing.Video, AdNotice.Closed));
    }

    private sealed class Viewing(LocalAds ads, LocalRewardedVideo video) : IAdViewing
    {
        public LocalRewardedVideo Video { get; } = video;

        public bool Rewarded { get; set; }

        public void PlayedToEnd() => ads.Viewed(this, toTheEnd: true);

        public void Dismissed() => ads.Viewed(this, toTheEnd: false);
    }

    private enum AdNotice
    {
        Reward,
        Closed,
        FailedToShowNotLoaded,
        FailedToShowBusy,
        FailedToShowPresenter,
    }
}
