namespace SnackRush.UI;

/// <summary>
/// Drags the restaurant map with the pointer, within limits, while the map is the current menu. The map moves the
/// way the pointer does; a release that ends a pan is not a tap on a restaurant.
/// </summary>
public sealed class MapSwipePan : Component
{
    /// <summary>Pointer movement in x, in pixels, that still counts as holding still.</summary>
    public const float DeadZone = 0.5f;

    /// <summary>World units moved per pixel of drag per second of frame time.</summary>
    public float panSpeed = 2f;

    public Vector2 xLimits = new(-5f, 5f);

    public Vector2 yLimits = new(-3f, 3f);

    /// <summary>Pointer position (pixels, y up) at the last press or pan step.</summary>
    public Vector3 startPosition;

    public bool isMouseDown;

    /// <summary>A pan step has moved the map since the pointer went down; a release then is no tap.</summary>
    public static bool isPanning;

    protected override void OnFrame()
    {
        if (UIManager.Instance.m_SelectedMenu != EnumMenus.ResturantSelection)
        {
            return;
        }
        var input = Engine.Input;
        // Screen y grows downwards; the pan works with y up so the map follows the pointer on both axes.
        var pointer = new Vector3(input.PointerPosition.X, Engine.ViewportSize.Y - input.PointerPosition.Y, 0f);
        if (!input.PointerHeld && !input.PointerWentUp)
        {
            // A press or release seen in another menu must not leave the map dragging behind a released pointer.
            isMouseDown = false;
            isPanning = false;
        }
        if (input.PointerWentDown)
        {
            startPosition = pointer;
            isMouseDown = true;
        }
        if (input.PointerWentUp)
        {
            isPanning = false;
            isMouseDown = false;
        }
        if (isMouseDown && MathF.Abs(pointer.X - startPosition.X) > DeadZone)
        {
            isPanning = true;
            var drag = pointer - startPosition;
            var step = panSpeed * Engine.Clock.DeltaTime;
            var position = Owner.Position;
            Owner.Position = new Vector3(
                Math.Clamp(position.X + (drag.X * step), xLimits.X, xLimits.Y),
                Math.Clamp(position.Y + (drag.Y * step), yLimits.X, yLimits.Y),
                position.Z);
            startPosition = pointer;
        }
    }
}
