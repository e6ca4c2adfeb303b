namespace SnackRush.Platform;

/// <summary>Plays an animation state by name ("Walk", "Idle", …); what each state looks like is the drawing's business.</summary>
public sealed class Animator : Component
{
    public string State { get; private set; } = string.Empty;

    /// <summary>Game time at which the current state was entered (replaying a state restarts it).</summary>
    public float StateStartTime { get; private set; }

    public int PlayCount { get; private set; }

    public void Play(string state)
    {
        State = state;
        StateStartTime = Engine.Clock.Time;
        PlayCount++;
    }

    public float StateTime => Engine.Clock.Time - StateStartTime;
}
