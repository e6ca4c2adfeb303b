namespace SnackRush.Platform;

/// <summary>The one clock of the game: frame time and game time in seconds. Nothing else reads time.</summary>
public sealed class GameClock
{
    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    // Summed in double: a float sum of 1/60 s steps drifts by about 5 % after a few hours and stops moving at
    // 2^19 s, which would freeze every delayed call and tween of a game left running.
    private double _time;

    /// <summary>Seconds of game time since the engine started (float, as the rules compare it).</summary>
    public float Time { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        _time += deltaTime;
        Time = (float)_time;
        FrameCount++;
    }
}
