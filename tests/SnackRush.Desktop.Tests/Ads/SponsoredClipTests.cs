/*
 * Plays a sponsored clip through the local ad service and checks which notifications come out, and
 * in what order. Fixture joins the clip to the service and logs the video's events and the audio
 * calls. Tests call Show, move time on with Play, and send pointer or key input straight to the
 * clip. Input is followed by an Update before the log is read, so that its notifications have
 * arrived.
 */
using System.Numerics;
using SnackRush.Desktop.Ads;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Art.Painters;
using SnackRush.Platform;

namespace SnackRush.Desktop.Tests.Ads;

public class SponsoredClipTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Window720 = new(1280f, 720f);

    /// <summary>A local service showing the sponsored clip, with one loaded video whose notifications are logged.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// Handlers are attached before Load, so no notice can be missed. With both delays at zero
        /// a single Update is enough to load the video, which the last line makes sure of before a
        /// test goes on.
        /// </summary>
        public Fixture(float length = 3f)
        {
            Clip = new SponsoredClip { Length = length, PauseGameAudio = paused => Audio.Add(paused ? "pause" : "resume") };
            Ads = new LocalAds(Clip, new SeededRandom(1)) { InitializeDelay = 0f, LoadDelay = 0f };
            Ads.Initialize(() => { });
            Video = Ads.CreateRewardedVideo("unit");
            Video.UserEarnedReward += (_, _) => Notices.Add("reward");
            Video.Closed += (_, _) => Notices.Add("closed");
            Video.FailedToShow += (_, _) => Notices.Add("failed to show");
            Video.Load();
            Ads.Update(Frame);
            Assert.True(Video.IsLoaded());
        }

        public SponsoredClip Clip { get; }

        public LocalAds Ads { get; }

        public IRewardedVideo Video { get; }

        public List<string> Notices { get; } = [];

        public List<string> Audio { get; } = [];

        /// <summary>
        /// Steps whole frames until the summed time reaches the given seconds, so it can overshoot
        /// by part of a frame; tests keep a margin around the clip's end for that.
        /// </summary>
        public void Play(float seconds)
        {
            for (var t = 0f; t < seconds; t += Frame)
            {
                Ads.Update(Frame);
            }
        }

        /// <summary>A click at a point of the clip (1920 × 1080), made in a 1280 × 720 window.</summary>
        public void Click(Vector2 clipPoint, Vector2? releaseAt = null)
        {
            // Both axes shrink by two thirds (1280 / 1920 and 720 / 1080), so the clip's centre
            // (960, 540) is pressed at (640, 360) in the window.
            var scale = Window720 / ClipCanvas.Size;
            Clip.PointerMoved(clipPoint * scale, Window720);
            Clip.PointerDown(clipPoint * scale, Window720);
            // A different release point is sent without a move before it, so the clip has to judge
            // the release by its own position.
            Clip.PointerUp((releaseAt ?? clipPoint) * scale, Window720);
            Ads.Update(Frame);
        }
    }

    [Fact]
    public void Played_to_the_end_the_reward_comes_first_and_closing_then_reports_closed()
    {
        var fixture = new Fixture(length: 3f);
        fixture.Video.Show();
        Assert.True(fixture.Clip.IsShowing);

        // Stops at about 2.95 s, just short of the end; the four frames after it reach about 3.02
        // s, so the reward must fall between the two checks.
        fixture.Play(3f - (3 * Frame));
        Assert.Empty(fixture.Notices);
        fixture.Play(4 * Frame);
        Assert.Equal(["reward"], fixture.Notices);
        // Reaching the end gives the reward but leaves the clip up until the player continues.
        Assert.True(fixture.Clip.IsShowing);

        fixture.Click(ClipLayout.ContinueCentre);

        Assert.Equal(["reward", "closed"], fixture.Notices);
        Assert.False(fixture.Clip.IsShowing);
        Assert.Equal(["pause", "resume"], fixture.Audio);
    }

    public static TheoryData<string> EarlyCloses() => ["close button", "escape"];

    [Theory]
    [MemberData(nameof(EarlyCloses))]
    public void Closed_before_the_end_it_reports_only_closed_and_never_the_reward(string how)
    {
        var fixture = new Fixture(length: 3f);
        fixture.Video.Show();
        fixture.Play(1f);

        if (how == "escape")
        {
            fixture.Clip.KeyPressed(Key.Escape);
            fixture.Ads.Update(Frame);
        }
        else
        {
            fixture.Click(ClipLayout.CloseCentre);
        }
        // Runs well past the 3 s length, so a reward still timed to the clip's end would show up
        // in the log.
        fixture.Play(5f);

        Assert.Equal(["closed"], fixture.Notices);
        Assert.Equal(["pause", "resume"], fixture.Audio);
    }

    [Fact]
    public void Only_a_click_that_starts_and_ends_on_a_shown_control_closes_the_clip()
    {
        var fixture = new Fixture(length: 3f);
        fixture.Video.Show();

        fixture.Click(new Vector2(960f, 540f));
        // The press lands on the close button but the release in the middle of the clip, which
        // must not count as a click.
        fixture.Click(ClipLayout.CloseCentre, releaseAt: new Vector2(960f, 540f));
        // Only a few frames have played, so the continue button is not shown yet and its place
        // must not react.
        fixture.Click(ClipLayout.ContinueCentre);
        // No key or setting has brought up the ring, so Enter has no ringed button to press.
        fixture.Clip.KeyPressed(Key.Enter);
        fixture.Ads.Update(Frame);

        Assert.True(fixture.Clip.IsShowing);
        Assert.Empty(fixture.Notices);
    }

    [Fact]
    public void The_clip_holds_still_while_the_window_is_in_the_background()
    {
        var fixture = new Fixture(length: 3f);
        fixture.Video.Show();
        fixture.Clip.WindowActive = false;
        // Ten seconds of updates would finish the 3 s clip three times over if background time
        // counted.
        fixture.Play(10f);
        Assert.Empty(fixture.Notices);
        Assert.Equal(0f, fixture.Clip.Time);

        fixture.Clip.WindowActive = true;
        fixture.Play(3.1f);
        Assert.Equal(["reward"], fixture.Notices);
    }

    [Fact]
    public void Every_picture_of_every_advert_exists()
    {
        var library = new ArtLibrary(AssetFolder.Default, CatalogPainters.Instance, cache: null);

        // The exception is caught so that its message becomes the failure text of the assertion
        // below.
        var error = Record.Exception(() => library.Verify(ClipOverlay.Pictures.Select(picture => picture.Name)));

        Assert.True(error is null, error?.Message);
    }

    [Fact]
    public void The_keyboard_rings_the_close_button_then_continue_and_presses_the_ringed_one()
    {
        var fixture = new Fixture(length: 3f);
        fixture.Video.Show();
        var clip = fixture.Clip;
        Assert.False(clip.RingShown);

        // The first key only shows the ring; before the end there is nothing but the close button to move to.
        clip.KeyPressed(Key.Tab);
        Assert.Equal((true, SponsoredClip.Control.Close), (clip.RingShown, clip.Focused));
        clip.KeyPressed(Key.Right);
        Assert.Equal(SponsoredClip.Control.Close, clip.Focused);

        fixture.Play(3.1f);
        // The end of the clip moves the ring to the continue button by itself; no key was pressed
        // since the last check.
        Assert.Equal(SponsoredClip.Control.Continue, clip.Focused);
        clip.KeyPressed(Key.ShiftTab);
        Assert.Equal(SponsoredClip.Control.Close, clip.Focused);
        clip.KeyPressed(Key.Tab);
        Assert.Equal(SponsoredClip.Control.Continue, clip.Focused);

        // A pointer press hides the ring and leaves the clip up.
        fixture.Click(new Vector2(960f, 540f));
        Assert.False(clip.RingShown);
        Assert.True(clip.IsShowing);

        // Once the clip has ended, one Space closes it even though the pointer press has hidden
        // the ring.
        clip.KeyPressed(Key.Space);
        fixture.Ads.Update(Frame);
        Assert.Equal(["reward", "closed"], fixture.Notices);
    }

    [Fact]
    public void With_the_ring_on_the_close_button_enter_closes_early_without_the_reward()
    {
        var fixture = new Fixture(length: 3f);
        // Must be set before Show: with the keyboard in use the ring is up from the start, so the
        // first Enter presses the close button instead of only bringing up the ring.
        fixture.Clip.KeyboardInUse = () => true;
        fixture.Video.Show();
        Assert.True(fixture.Clip.RingShown);

        fixture.Play(1f);
        fixture.Clip.KeyPressed(Key.Enter);
        fixture.Play(5f);

        Assert.Equal(["closed"], fixture.Notices);
    }
}
