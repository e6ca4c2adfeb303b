using System.Numerics;
using SkiaSharp;
using SnackRush.Platform;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>
/// The painter of one "drawn:" sprite, keyed by the sprite object the rules use, so its name and size are written once
/// (in the game's Art table). A picture is painted in design units and scaled to the canvas it is given, so line
/// weights and blur radii match across pictures at any pixel size.
/// </summary>
public sealed record SpritePainter(Sprite Sprite, Painter Painter)
{
    /// <summary>Painted in the sprite's own units: a sprite 2.3 × 1.5 is painted in a 2.3 × 1.5 box.</summary>
    public static SpritePainter Paint(Sprite sprite, Action<SKCanvas> paint) => Paint(sprite, paint, sprite.Size);

    /// <summary>Painted in a design box of its own, stretched to the sprite's (for art drawn before the sprite was resized).</summary>
    public static SpritePainter Paint(Sprite sprite, Action<SKCanvas> paint, Vector2 design) =>
        new(sprite, Scaled(paint, design.X, design.Y));

    /// <summary>A picture painted lying down in <paramref name="design"/> units, shown standing up, its left end at the bottom.</summary>
    public static SpritePainter Upright(Sprite sprite, Action<SKCanvas> paint, Vector2 design)
    {
        var lying = Scaled(paint, design.X, design.Y);
        return new(sprite, (canvas, width, height) =>
        {
            canvas.Save();
            canvas.Translate(0f, height);
            canvas.RotateDegrees(-90f);
            lying(canvas, height, width);
            canvas.Restore();
        });
    }

    private static Painter Scaled(Action<SKCanvas> paint, float designWidth, float designHeight) => (canvas, width, height) =>
    {
        canvas.Save();
        canvas.Scale(width / designWidth, height / designHeight);
        paint(canvas);
        canvas.Restore();
    };
}
