using Microsoft.Xna.Framework;
using SnackRush.Platform;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// Where an object's local space lands on screen: its origin and the screen vectors of one local unit to the right
/// and one local unit down, with its world scale and rotation about z.
/// </summary>
internal readonly struct Basis(Vector2 origin, Vector2 ux, Vector2 uy, float pixelsPerUnit)
{
    public readonly Vector2 Origin = origin;
    public readonly Vector2 Ux = ux;
    public readonly Vector2 Uy = uy;

    /// <summary>Pixels per unit of the space (camera or canvas), before the object's own scale.</summary>
    public readonly float PixelsPerUnit = pixelsPerUnit;

    /// <summary>Screen pixels per local unit along the shorter axis (corner radii, border widths).</summary>
    public float Unit => MathF.Min(Ux.Length(), Uy.Length());

    public float LongUnit => MathF.Max(Ux.Length(), Uy.Length());

    /// <summary><paramref name="centre"/> is the screen point of the space's origin; the space is y up.</summary>
    public static Basis Of(SceneObject node, Vector2 centre, float pixelsPerUnit)
    {
        var position = node.Position;
        var scale = node.LossyScale;
        var degrees = node.WorldRotationZ;
        var cos = 1f;
        var sin = 0f;
        if (degrees != 0f)
        {
            var radians = degrees * (MathF.PI / 180f);
            cos = MathF.Cos(radians);
            sin = MathF.Sin(radians);
        }
        var origin = centre + (new Vector2(position.X, -position.Y) * pixelsPerUnit);
        var ux = new Vector2(cos * scale.X, -sin * scale.X) * pixelsPerUnit;
        var uy = new Vector2(sin * scale.Y, cos * scale.Y) * pixelsPerUnit;
        return new Basis(origin, ux, uy, pixelsPerUnit);
    }

    /// <summary>The box of <paramref name="size"/> local units whose <paramref name="pivot"/> (from its bottom-left, y up) sits on the origin.</summary>
    public Frame Box(Vector2 size, Vector2 pivot)
    {
        var topLeft = Origin + (Ux * (-pivot.X * size.X)) + (Uy * (-(1f - pivot.Y) * size.Y));
        return new Frame(topLeft, Ux * size.X, Uy * size.Y);
    }
}

/// <summary>A screen-space squash around a point (a pressed button and everything on it): p ↦ Offset + p·Scale.</summary>
internal readonly struct Squash(Vector2 offset, Vector2 scale)
{
    public static readonly Squash None = new(Vector2.Zero, Vector2.One);

    public Squash Then(Vector2 centre, Vector2 factor) => new(centre + ((offset - centre) * factor), scale * factor);

    public Basis Apply(in Basis basis) =>
        new(offset + (basis.Origin * scale), basis.Ux * scale, basis.Uy * scale, basis.PixelsPerUnit);
}
