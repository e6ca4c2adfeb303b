namespace SnackRush.Platform;

/// <summary>
/// A component on an object with a <see cref="SpriteRenderer"/> that wants taps: a press and release over the
/// same sprite, when it is the topmost tappable sprite under the pointer and no UI control took the press.
/// </summary>
public interface ITapTarget
{
    /// <summary>False makes the sprite ignore taps (and shows no hover) without removing the component.</summary>
    bool AcceptsTaps => true;

    /// <summary>The keyboard row whose keys tap this sprite, by its place on screen among the sprites of that row.</summary>
    KeyRow ShortcutRow => KeyRow.None;

    /// <summary>Where keyboard focus lands first on its screen (the newest open shop on the map), as a dialog's main button.</summary>
    bool FocusFirst => false;

    void OnTapReleased();
}
