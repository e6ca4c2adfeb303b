using System.Numerics;

namespace SnackRush.Benchmarks.Play;

/// <summary>Taps as a mouse makes them: a press and a release over the middle of an object's picture, through the camera.</summary>
internal static class ScreenTaps
{
    public static Vector2 PointOf(Engine engine, SceneObject target)
    {
        var renderer = target.GetComponent<SpriteRenderer>();
        var camera = engine.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        var size = renderer?.Sprite?.Size ?? Vector2.Zero;
        var pivot = renderer?.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var scale = target.LossyScale;
        var offset = (new Vector2(0.5f, 0.5f) - pivot) * size * new Vector2(scale.X, scale.Y);
        return camera.WorldToScreen(target.Position + new Vector3(offset, 0f));
    }

    public static void Tap(Engine engine, Vector2 screen)
    {
        engine.Input.QueuePointerDown(screen);
        engine.Input.QueuePointerUp(screen);
    }
}
