using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// The root of the UI: everything below it is drawn over the world in canvas space, a reference resolution
/// scaled uniformly to fit the viewport.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    public int SortingOrder { get; set; }

    /// <summary>Pixels per canvas unit for the current viewport.</summary>
    public float Scale
    {
        get
        {
            var viewport = Engine.ViewportSize;
            return MathF.Min(viewport.X / ReferenceSize.X, viewport.Y / ReferenceSize.Y);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var viewport = Engine.ViewportSize;
        var scale = Scale;
        return new Vector2((screen.X - (viewport.X * 0.5f)) / scale, ((viewport.Y * 0.5f) - screen.Y) / scale);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var viewport = Engine.ViewportSize;
        var scale = Scale;
        return new Vector2((viewport.X * 0.5f) + (canvas.X * scale), (viewport.Y * 0.5f) - (canvas.Y * scale));
    }
}
