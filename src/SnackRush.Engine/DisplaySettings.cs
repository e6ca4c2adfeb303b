namespace SnackRush.Platform;

/// <summary>
/// How the player wants the game shown: text size, motion and contrast. The defaults show everything as authored;
/// the game sets these from its saved settings, and they outlast scene loads.
/// </summary>
public sealed class DisplaySettings
{
    /// <summary>The share of a flight's time left when motion is reduced.</summary>
    public const float ReducedFlightShare = 0.5f;

    private float _textScale = 1f;

    /// <summary>Text is drawn this many times its authored size (1 to 2), shrunk where it would overflow its box.</summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
    }

    /// <summary>
    /// Tweens settle without overshoot, looping tweens rest where they stand, flights are shorter, and components that
    /// animate by themselves hold still.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Everything that can be pressed or tapped wears a strong outline.</summary>
    public bool HighContrast { get; set; }
}
