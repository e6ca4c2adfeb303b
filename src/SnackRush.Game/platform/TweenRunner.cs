namespace SnackRush.Platform;

/// <summary>Advances the tweens of a scene once per frame (placeholder until the tween library lands).</summary>
public sealed class TweenRunner(GameClock clock)
{
    public GameClock Clock { get; } = clock;

    internal void Step() { }

    internal void KillAll() { }
}
