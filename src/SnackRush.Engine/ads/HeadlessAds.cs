namespace SnackRush.Platform;

/// <summary>How a scripted viewing ends.</summary>
public enum AdOutcome
{
    /// <summary>Played to the end, then closed: reward earned, then closed.</summary>
    WatchedToEnd,

    /// <summary>Closed halfway: closed only.</summary>
    ClosedEarly,

    /// <summary>Never shown: failed to show.</summary>
    FailedToShow,
}

/// <summary>
/// The advertising service of tests and headless runs: quick to initialise and load, always filled unless told
/// otherwise, and every show ends as the script says (watched to the end when the script is empty).
/// </summary>
public sealed class HeadlessAds : LocalAds
{
    public HeadlessAds(int seed = 1)
        : base(new ScriptedAdPresenter(), new SeededRandom(seed))
    {
        InitializeDelay = 0.1f;
        LoadDelay = 0.5f;
        FillRate = 1f;
    }

    public ScriptedAdPresenter Script => (ScriptedAdPresenter)Presenter;
}

/// <summary>Plays every shown video for <see cref="WatchSeconds"/> and ends it as <see cref="Outcomes"/> says.</summary>
public sealed class ScriptedAdPresenter : IAdPresenter
{
    private IAdViewing? _viewing;
    private AdOutcome _outcome;
    private float _elapsed;

    /// <summary>The endings of the next shows, in order.</summary>
    public Queue<AdOutcome> Outcomes { get; } = new();

    /// <summary>Length of a scripted video; one closed early is closed halfway.</summary>
    public float WatchSeconds { get; set; } = 1f;

    public int Presented { get; private set; }

    public bool IsShowing => _viewing != null;

    public bool TryPresent(IAdViewing viewing)
    {
        _outcome = Outcomes.Count > 0 ? Outcomes.Dequeue() : AdOutcome.WatchedToEnd;
        if (_outcome == AdOutcome.FailedToShow)
        {
            return false;
        }
        Presented++;
        _viewing = viewing;
        _elapsed = 0f;
        return true;
    }

    public void Update(float deltaTime)
    {
        if (_viewing is not { } viewing)
        {
            return;
        }
        _elapsed += deltaTime;
        if (_outcome == AdOutcome.ClosedEarly && _elapsed >= WatchSeconds * 0.5f)
        {
            _viewing = null;
            viewing.Dismissed();
        }
        else if (_outcome == AdOutcome.WatchedToEnd && _elapsed >= WatchSeconds)
        {
            _viewing = null;
            viewing.PlayedToEnd();
            viewing.Dismissed();
        }
    }
}
