namespace SnackRush.Platform;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    F11,
    F12,
}
