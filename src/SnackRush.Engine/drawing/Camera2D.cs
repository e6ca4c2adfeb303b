using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// Orthographic camera: <see cref="OrthographicSize"/> is half the visible height in world units, centred on the
/// object's position. Screen space is the viewport in pixels with y down, as the pointer reports it.
/// </summary>
public sealed class Camera2D : Component
{
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            _orthographicSize = value;
            HitWatch.CameraChanged();
        }
    }

    private float _orthographicSize = 5f;

    public Rgba Background { get; set; } = Rgba.Hex(0x2B1B17);

    /// <summary>Viewport size in pixels; the host keeps it current.</summary>
    public Vector2 ViewportSize => Engine.ViewportSize;

    public float Aspect => ViewportSize.Y <= 0 ? 1f : ViewportSize.X / ViewportSize.Y;

    public Vector2 WorldToScreen(Vector3 world)
    {
        var viewport = ViewportSize;
        var pixelsPerUnit = viewport.Y / (2f * OrthographicSize);
        var centre = Owner.Position;
        return new Vector2(
            (viewport.X * 0.5f) + ((world.X - centre.X) * pixelsPerUnit),
            (viewport.Y * 0.5f) - ((world.Y - centre.Y) * pixelsPerUnit));
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var viewport = ViewportSize;
        var unitsPerPixel = (2f * OrthographicSize) / viewport.Y;
        var centre = Owner.Position;
        return new Vector2(
            centre.X + ((screen.X - (viewport.X * 0.5f)) * unitsPerPixel),
            centre.Y - ((screen.Y - (viewport.Y * 0.5f)) * unitsPerPixel));
    }
}
