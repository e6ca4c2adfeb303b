namespace SnackRush.Platform;

/// <summary>
/// A component on an object with a <see cref="SpriteRenderer"/> that wants taps: a press and release over the
/// same sprite, when it is the topmost tappable sprite under the pointer and no UI control took the press.
/// </summary>
public interface ITapTarget
{
    /// <summary>False makes the sprite ignore taps (and shows no hover) without removing the component.</summary>
    bool AcceptsTaps => true;

    void OnTapReleased();
}
