namespace SnackRush.Content;

/// <summary>Pictures of the player's own settings.</summary>
public static partial class Art
{
    /// <summary>On the goal dialog while the relaxed kitchen is on, and on the level buttons of levels won with it.</summary>
    public static readonly Sprite RelaxedMark = Emoji("hourglass-not-done", 64f);
}
