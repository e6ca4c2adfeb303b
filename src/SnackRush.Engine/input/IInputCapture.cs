using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// Something over the whole game that takes the player's input while it is up, so that nothing reaches the scene
/// beneath. Positions are in viewport pixels (y down), with the viewport's size to map them into its own space.
/// </summary>
public interface IInputCapture
{
    bool IsCapturing { get; }

    void PointerMoved(Vector2 position, Vector2 viewport);

    void PointerDown(Vector2 position, Vector2 viewport);

    void PointerUp(Vector2 position, Vector2 viewport);

    void KeyPressed(Key key);
}
