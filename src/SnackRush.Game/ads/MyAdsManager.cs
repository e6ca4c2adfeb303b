using System.Globalization;
using SnackRush.UI;

namespace SnackRush.Ads;

/// <summary>
/// The one advert manager of the run: starts the advertising service when a network is reachable, keeps one
/// rewarded video loading or loaded, shows it when a reward button asks, and grants the reward chosen before it
/// was shown. It registers itself when created, removes any later copy (each scene load builds one), and lives on
/// across scene loads, so a video loaded on the map is still there after a retry.
/// </summary>
public sealed class MyAdsManager : Component
{
    /// <summary>The advertising service's published test unit for rewarded videos.</summary>
    public const string TestAdUnitIdRewardedVideo = "ca-app-pub-3940256099942544/5224354917";

    public const int DiamondsPerVideo = 10;

    private static MyAdsManager? _registered;

    /// <summary>Scene setting: use the published test unit whatever <see cref="adUnitIdRewardedVideo"/> says.</summary>
    public bool m_UseTestAds;

    public bool m_IsAdsSdkInitialized;

    /// <summary>The rewarded ad unit; the scene sets the real one.</summary>
    public string adUnitIdRewardedVideo = TestAdUnitIdRewardedVideo;

    public IRewardedVideo? rewardedAdVideo;

    /// <summary>Load requests made since the last successful load.</summary>
    public int m_counterRetriesrewardedAdVideo;

    /// <summary>The reward granted when the current video is watched to the end.</summary>
    public EnumRewards m_EnumRewards;

    /// <summary>Raised by the reward notification, which may come on another thread; the frame step consumes it.</summary>
    public volatile bool m_IsRewardEarned;

    /// <summary>The registered instance of the running game, or null when none has registered.</summary>
    public static MyAdsManager? Instance
    {
        get
        {
            var engine = Engine.Current;
            return _registered is { IsDestroyed: false } registered && engine != null && registered.Engine == engine ? registered : null;
        }
    }

    private bool IsRegistered => ReferenceEquals(_registered, this) && Instance == this;

    /// <summary>
    /// Shows the loaded video, or with <paramref name="checkIsAdLoaded"/> only says whether one is ready. Returns
    /// false when none is (service not started, still loading, or given up), and false once a video is shown.
    /// </summary>
    public bool ShowRewardedAdVideo(bool checkIsAdLoaded)
    {
        if (!m_IsAdsSdkInitialized || rewardedAdVideo is null || !rewardedAdVideo.IsLoaded())
        {
            return false;
        }
        if (checkIsAdLoaded)
        {
            return true;
        }
        rewardedAdVideo.Show();
        return false;
    }

    /// <summary>Starts the routine that grants <see cref="m_EnumRewards"/>.</summary>
    public void CheckReward()
    {
        switch (m_EnumRewards)
        {
            case EnumRewards.DIAMONDS_MAIN_MENU:
                StartRoutine(RewardGetDiamonds());
                break;
            case EnumRewards.CUSTOMER_MISSED:
                StartRoutine(RewardCustomerMissed());
                break;
            case EnumRewards.BUY_CUSTOMER_3:
                StartRoutine(RewardBuyCustomer3());
                break;
            case EnumRewards.BUY_TIME:
                StartRoutine(RewardBuyTime());
                break;
            case EnumRewards.DOUBLE_COINS:
                break;
        }
    }

    public void OnAdsSdkInitialized()
    {
        m_IsAdsSdkInitialized = true;
        RequestRewardedAdVideo();
    }

    /// <summary>Replaces the video with a new request, unless three requests in a row have already failed.</summary>
    public void RequestRewardedAdVideo()
    {
        if (m_counterRetriesrewardedAdVideo > 2)
        {
            return;
        }
        if (rewardedAdVideo != null)
        {
            Unsubscribe(rewardedAdVideo);
            rewardedAdVideo.Destroy();
        }
        var video = Engine.Ads.CreateRewardedVideo(adUnitIdRewardedVideo);
        rewardedAdVideo = video;
        video.Loaded += HandleRewardedAdCashLoaded;
        video.FailedToLoad += RewardedAdVideo_OnAdFailedToLoad;
        video.FailedToShow += HandleRewardedAdCashFailedToShow;
        video.UserEarnedReward += HandleUserEarnedRewardCash;
        video.Closed += HandleRewardedAdCashClosed;
        m_counterRetriesrewardedAdVideo++;
        video.Load();
    }

    public void HandleRewardedAdCashLoaded(object? sender, EventArgs args) => m_counterRetriesrewardedAdVideo = 0;

    public void RewardedAdVideo_OnAdFailedToLoad(object? sender, AdErrorEventArgs args) => RequestRewardedAdVideo();

    public void HandleRewardedAdCashFailedToShow(object? sender, AdErrorEventArgs args) => RequestRewardedAdVideo();

    /// <summary>Loads the next video while the player goes on.</summary>
    public void HandleRewardedAdCashClosed(object? sender, EventArgs args) => RequestRewardedAdVideo();

    public void HandleUserEarnedRewardCash(object? sender, AdRewardEventArgs args)
    {
        m_IsRewardEarned = true;
        WakeFrameSteps();
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Owner.Destroy();
            return;
        }
        _registered = this;
        Engine.KeepAlive(Owner);
    }

    protected override void OnFirstFrame()
    {
        if (!IsRegistered)
        {
            return;
        }
        if (m_UseTestAds)
        {
            adUnitIdRewardedVideo = TestAdUnitIdRewardedVideo;
        }
        // Without a network the service is not started this run, so no video is ever offered.
        if (Engine.App.IsNetworkReachable)
        {
            Engine.Ads.Initialize(OnAdsSdkInitialized);
        }
    }

    protected override void OnFrame()
    {
        if (m_IsRewardEarned && IsRegistered)
        {
            m_IsRewardEarned = false;
            CheckReward();
        }
        else if (!m_IsRewardEarned)
        {
            // Nothing to do until a video pays out; its event wakes this step again.
            SleepFrameSteps();
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_registered, this))
        {
            _registered = null;
        }
    }

    private IEnumerator<Wait> RewardBuyCustomer3()
    {
        yield return Wait.NextFrame;
        UIManager.Instance.OnDialogueBoxLevelFailedCloseRewardAD((int)EnumDialogueBoxes.OutOfCustomer);
    }

    private IEnumerator<Wait> RewardBuyTime()
    {
        yield return Wait.NextFrame;
        UIManager.Instance.OnDialogueBoxLevelFailedCloseRewardAD((int)EnumDialogueBoxes.OutOfTime);
    }

    private IEnumerator<Wait> RewardCustomerMissed()
    {
        yield return Wait.NextFrame;
        UIManager.Instance.OnDialogueBoxLevelFailedCloseRewardAD((int)EnumDialogueBoxes.CustomerMissed);
    }

    private IEnumerator<Wait> RewardGetDiamonds()
    {
        yield return Wait.NextFrame;
        var ui = UIManager.Instance;
        ui.SelectDialogueBoxItemRecieved((int)enumRecievedItems.Diamonds, DiamondsPerVideo.ToString(CultureInfo.InvariantCulture));
        GlobalInfo.g_Diamonds += DiamondsPerVideo;
        PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.Diamonds);
        if (ui.m_TxtDiamondsMainMenu != null)
        {
            ui.m_TxtDiamondsMainMenu.Text = NumberText.Of(GlobalInfo.g_Diamonds);
        }
    }

    private void Unsubscribe(IRewardedVideo video)
    {
        video.Loaded -= HandleRewardedAdCashLoaded;
        video.FailedToLoad -= RewardedAdVideo_OnAdFailedToLoad;
        video.FailedToShow -= HandleRewardedAdCashFailedToShow;
        video.UserEarnedReward -= HandleUserEarnedRewardCash;
        video.Closed -= HandleRewardedAdCashClosed;
    }
}
