namespace SnackRush.Platform;

/// <summary>The one clock of the game: frame time and game time in seconds. Nothing else reads time.</summary>
public sealed class GameClock
{
    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the engine started (float, as the rules compare it).</summary>
    public float Time { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
