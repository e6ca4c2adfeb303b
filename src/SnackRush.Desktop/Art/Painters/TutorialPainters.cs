using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>The tutorial's veil over the kitchen and the ring that singles out the first customer's order.</summary>
internal static class TutorialPainters
{
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.TutorialDim, Dim),
        Paint(GameArt.TutorialRing, Ring),
    ];

    private static readonly SKColor Night = Ink.Hex(0x1C110B);

    // Veil, 26 × 14: a warm dark wash, a shade deeper towards the corners, so the lifted pictures read as lit.
    public static void Dim(SKCanvas c)
    {
        var centre = new SKPoint(13f, 7f);
        using var shader = SKShader.CreateRadialGradient(centre, 15f, [Night.Alpha(0.58f), Night.Alpha(0.66f), Night.Alpha(0.8f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(new SKRect(0f, 0f, 26f, 14f), paint);
    }

    // Ring, 2.1 × 2.1: a pale pool of light with a golden ring round it and a soft halo outside.
    public static void Ring(SKCanvas c)
    {
        const float Cx = 1.05f, Cy = 1.05f, R = 0.82f;
        using (var halo = Draw.Oval(Cx, Cy, R + 0.06f, R + 0.06f))
        {
            Draw.Glow(c, halo, Ink.Gold.Shade(0.35f).Alpha(0.55f), 0.09f);
        }

        using (var pool = Draw.Oval(Cx, Cy, R, R))
        using (var light = SKShader.CreateRadialGradient(new SKPoint(Cx, Cy - 0.1f), R, [Ink.Cream.Alpha(0.7f), Ink.Cream.Alpha(0.45f)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = light })
        {
            c.DrawPath(pool, paint);
        }

        using var band = Draw.Oval(Cx, Cy, R, R);
        Draw.Stroke(c, band, Ink.Gold.Shade(-0.45f), 0.15f);
        Draw.Stroke(c, band, Ink.Gold, 0.1f);
        using var sheenBuilder = new SKPathBuilder();
        sheenBuilder.AddArc(new SKRect(Cx - R, Cy - R, Cx + R, Cy + R), 200f, 100f);
        using var sheen = sheenBuilder.Detach();
        Draw.Stroke(c, sheen, SKColors.White.Alpha(0.7f), 0.035f);
    }
}
