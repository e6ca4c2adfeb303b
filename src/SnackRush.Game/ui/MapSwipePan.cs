namespace SnackRush.UI;

/// <summary>Drags the restaurant map with the pointer, within limits.</summary>
public sealed class MapSwipePan : Component
{
    public float panSpeed = 2f;

    public Vector2 xLimits = new(-5f, 5f);

    public Vector2 yLimits = new(-3f, 3f);

    public Vector3 startPosition;

    public bool isMouseDown;

    /// <summary>A pan step has moved the map since the pointer went down; a release then is no tap.</summary>
    public static bool isPanning;
}
