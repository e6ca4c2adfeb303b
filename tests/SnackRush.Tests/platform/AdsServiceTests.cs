/*
 * Exercises the simulated rewarded-video service without a real advertising network, advancing its
 * time by hand. Tests initialise a HeadlessAds, create a video, load and show it, and call Update
 * frame by frame until the expected notifications arrive. A Recorder subscribed to the video keeps
 * their order and threads. Delays, fill rate and outcomes are set on the service, so both
 * successes and refusals can be produced at will.
 */
using SnackRush.Platform;

namespace SnackRush.Tests.Platform;

public class AdsServiceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Every notification of one video, in the order raised, with the thread each came on.</summary>
    private sealed class Recorder
    {
        public List<string> Notices { get; } = [];

        public List<int> Threads { get; } = [];

        /// <summary>
        /// Subscribes before the caller adds handlers of its own, so a notice is recorded before
        /// those handlers react to it. Returns the same video to allow chaining.
        /// </summary>
        public IRewardedVideo Watch(IRewardedVideo video)
        {
            video.Loaded += (_, _) => Note("loaded");
            video.FailedToLoad += (_, e) => Note("failed to load: " + e.Message);
            video.FailedToShow += (_, e) => Note("failed to show: " + e.Message);
            video.UserEarnedReward += (_, _) => Note("reward");
            video.Closed += (_, _) => Note("closed");
            return video;
        }

        public void Clear()
        {
            Notices.Clear();
            Threads.Clear();
        }

        private void Note(string notice)
        {
            // A reward may be raised on a worker thread. Both lists are extended under one lock,
            // so index i in Threads belongs to index i in Notices.
            lock (Notices)
            {
                Notices.Add(notice);
                Threads.Add(Environment.CurrentManagedThreadId);
            }
        }
    }

    /// <summary>
    /// Advances in whole frames, rounding up: 0.04 s takes three updates, or 0.05 s. Zero seconds
    /// runs none.
    /// </summary>
    private static void Run(LocalAds ads, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            ads.Update(Frame);
        }
    }

    /// <summary>
    /// Loading waits for initialisation, since a load before it is refused. The log is cleared at
    /// the end, so tests see only what happens after the video is ready.
    /// </summary>
    private static (HeadlessAds Ads, Recorder Log, IRewardedVideo Video) LoadedVideo()
    {
        var ads = new HeadlessAds();
        ads.Initialize(() => { });
        var log = new Recorder();
        var video = log.Watch(ads.CreateRewardedVideo("unit"));
        Run(ads, ads.InitializeDelay);
        video.Load();
        Run(ads, ads.LoadDelay + Frame);
        Assert.True(video.IsLoaded());
        log.Clear();
        return (ads, log, video);
    }

    [Theory]
    [InlineData(AdOutcome.WatchedToEnd, new[] { "reward", "closed" })]
    [InlineData(AdOutcome.ClosedEarly, new[] { "closed" })]
    [InlineData(AdOutcome.FailedToShow, new[] { "failed to show: The video could not be shown." })]
    public void A_show_reports_how_it_ended_reward_before_closed(AdOutcome outcome, string[] expected)
    {
        var (ads, log, video) = LoadedVideo();
        // Queued before Show, so that this showing ends the way the case asks.
        ads.Script.Outcomes.Enqueue(outcome);

        video.Show();
        Run(ads, ads.Script.WatchSeconds + Frame);

        Assert.Equal(expected, log.Notices);
        // However it ended, the show uses the video up; it has to be loaded again before another.
        Assert.False(video.IsLoaded());
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void Nothing_is_shown_twice_and_a_video_not_loaded_fails_to_show()
    {
        var (ads, log, video) = LoadedVideo();
        video.Show();
        // Comes while the first show is still running, and its failure is reported ahead of that
        // show's reward. The third call comes after closing and fails the same way, leaving one
        // presentation in total.
        video.Show();
        Run(ads, ads.Script.WatchSeconds + Frame);
        video.Show();
        ads.Update(Frame);

        Assert.Equal(1, ads.Script.Presented);
        Assert.Equal(["failed to show: The video is not loaded.", "reward", "closed", "failed to show: The video is not loaded."], log.Notices);
    }

    [Theory]
    [InlineData(1f, true, "unit", "loaded")]
    [InlineData(0f, true, "unit", "failed to load: No fill.")]
    [InlineData(1f, false, "unit", "failed to load: The advertising service is not initialised.")]
    [InlineData(1f, true, "", "failed to load: No ad unit identifier.")]
    public void A_load_is_answered_after_the_load_delay(float fillRate, bool initialized, string unit, string answer)
    {
        var ads = new HeadlessAds { FillRate = fillRate };
        if (initialized)
        {
            ads.Initialize(() => { });
            Run(ads, ads.InitializeDelay);
        }
        var log = new Recorder();
        var video = log.Watch(ads.CreateRewardedVideo(unit));

        video.Load();
        // Two frames short of the delay nothing may have been said; three more frames carry it
        // past. Refusals keep to the same delay as successes, and a refused load still counts as a
        // request.
        Run(ads, ads.LoadDelay - (2 * Frame));
        Assert.Empty(log.Notices);
        Run(ads, 3 * Frame);

        Assert.Equal([answer], log.Notices);
        Assert.Equal(answer == "loaded", video.IsLoaded());
        Assert.Equal(1, ads.LoadRequests);
    }

    [Fact]
    public void The_fill_rate_is_the_share_of_loads_filled()
    {
        // A fixed seed keeps the draw repeatable, and no load delay lets one update answer each
        // load. At 0.8, 2000 loads should fill about 1600; the accepted range is 100 either side.
        var ads = new HeadlessAds(seed: 7) { FillRate = 0.8f, LoadDelay = 0f };
        ads.Initialize(() => { });
        ads.Update(Frame);
        var filled = 0;
        for (var i = 0; i < 2000; i++)
        {
            var video = ads.CreateRewardedVideo("unit");
            video.Loaded += (_, _) => filled++;
            video.Load();
            ads.Update(Frame);
            video.Destroy();
        }
        Assert.InRange(filled, 1500, 1700);
    }

    [Fact]
    public void A_handler_may_destroy_its_video_and_load_a_new_one_and_the_old_one_says_nothing_more()
    {
        var ads = new HeadlessAds { FillRate = 0f };
        ads.Initialize(() => { });
        Run(ads, ads.InitializeDelay);
        var answers = new List<string>();
        IRewardedVideo? current = null;
        void Request()
        {
            current?.Destroy();
            var video = ads.CreateRewardedVideo("unit");
            // Taken before Load raises the count, so the first request is number 1. Each failure
            // handler destroys the video that is notifying it and requests the next, until number
            // 3 stops the chain.
            var number = ads.LoadRequests + 1;
            video.FailedToLoad += (_, _) =>
            {
                answers.Add("failed " + number);
                if (number < 3)
                {
                    Request();
                }
            };
            current = video;
            video.Load();
        }

        Request();
        // Four load periods for three answers leave time for a stray notice from a destroyed video
        // to show up.
        Run(ads, 4 * (ads.LoadDelay + Frame));

        Assert.Equal(["failed 1", "failed 2", "failed 3"], answers);
        Assert.Equal(3, ads.LoadRequests);
    }

    [Fact]
    public void A_service_left_idle_answers_what_is_asked_next_even_from_a_handler()
    {
        var (ads, log, video) = LoadedVideo();
        Run(ads, 5f);
        // Reloads from inside the service's own notification. The new load must wait its full
        // delay, so "loaded" is still absent at the first check and present at the second.
        video.Closed += (_, _) => video.Load();

        video.Show();
        Run(ads, ads.Script.WatchSeconds + Frame);
        Assert.Equal(["reward", "closed"], log.Notices);
        Run(ads, ads.LoadDelay + Frame);

        Assert.Equal(["reward", "closed", "loaded"], log.Notices);
    }

    [Fact]
    public void The_reward_can_come_on_a_worker_thread_and_closed_still_follows_it_on_the_main_thread()
    {
        var (ads, log, video) = LoadedVideo();
        ads.RewardOnWorkerThread = true;
        var main = Environment.CurrentManagedThreadId;

        video.Show();
        Run(ads, ads.Script.WatchSeconds + Frame);

        Assert.Equal(["reward", "closed"], log.Notices);
        // Entry 0 is the reward and entry 1 the close, as the line above has just established.
        Assert.NotEqual(main, log.Threads[0]);
        Assert.Equal(main, log.Threads[1]);
    }

    [Fact]
    public void Initialisation_completes_after_its_delay_and_a_later_caller_is_told_at_once()
    {
        var ads = new HeadlessAds();
        var told = new List<string>();
        ads.Initialize(() => told.Add("first"));
        Run(ads, ads.InitializeDelay - (2 * Frame));
        Assert.Empty(told);
        Run(ads, 3 * Frame);
        // Initialisation is already complete here, so the second caller needs a single update and
        // not another full delay.
        ads.Initialize(() => told.Add("second"));
        ads.Update(Frame);
        Assert.Equal(["first", "second"], told);
    }
}
