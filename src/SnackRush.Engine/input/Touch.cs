using System.Numerics;

namespace SnackRush.Platform;

/// <summary>Where a touch is in its life during the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The touch went down this frame.</summary>
    Began,

    /// <summary>Held, and it moved since the last frame.</summary>
    Moved,

    /// <summary>Held, and it stayed where it was.</summary>
    Stationary,

    /// <summary>Lifted this frame.</summary>
    Ended,
}

/// <summary>
/// The primary pointer seen as a single touch: a held mouse button is a finger on the glass. Positions are screen
/// pixels (y down), as <see cref="InputState.PointerPosition"/>.
/// </summary>
public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
