using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// A rectangle of the UI canvas. Canvas space has its origin at the canvas centre, y up, in reference pixels
/// (1920×1080). The object's local position is its centre relative to the parent's centre; the anchor moves
/// the reference point within the parent's rectangle.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Size { get; set; }

    /// <summary>Point of the parent rectangle the anchored position is measured from: (0.5, 0.5) centre, (0, 1) top left.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether a press inside this rectangle is taken by the UI (and never reaches the kitchen).</summary>
    public bool BlocksPointer { get; set; }

    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Owner.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorOffset();
        }
        set
        {
            var offset = AnchorOffset();
            Owner.LocalPosition = new Vector3(value.X + offset.X, value.Y + offset.Y, Owner.LocalPosition.Z);
        }
    }

    /// <summary>Point-in-rectangle test in canvas space, with the object's world scale applied.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var centre = Owner.Position;
        var scale = Owner.LossyScale;
        var half = Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * 0.5f;
        return MathF.Abs(canvasPoint.X - centre.X) <= half.X && MathF.Abs(canvasPoint.Y - centre.Y) <= half.Y;
    }

    private Vector2 AnchorOffset()
    {
        var parentRect = Owner.Parent?.GetComponent<UiRect>();
        return parentRect is null ? Vector2.Zero : (Anchor - new Vector2(0.5f, 0.5f)) * parentRect.Size;
    }
}
