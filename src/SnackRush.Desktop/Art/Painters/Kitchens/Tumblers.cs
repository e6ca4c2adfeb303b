using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>
/// Cold drinks in a clear tumbler, 0.8 wide: one filling under a spout (0.8 × 1.0) and one served full with a straw
/// (0.8 × 1.15), and the citrus slices that dress them.
/// </summary>
internal static class Tumblers
{
    private static readonly SKColor GlassTint = Ink.Hex(0xE6F4FF).Alpha(0.45f);

    /// <summary>A tumbler filling under a spout: the stream, the drink halfway up, a line of froth.</summary>
    public static void Filling(SKCanvas c, SKColor drink, SKColor froth)
    {
        Draw.Shadow(c, 0.4f, 0.96f, 0.3f, 0.035f);
        using var glass = Tumbler(0.22f, 0.96f);
        Draw.Flat(c, glass, GlassTint);
        using var stream = Draw.Box(0.37f, -0.05f, 0.06f, 0.75f, 0.03f);
        Draw.Body(c, stream, drink, 0.2f, 0f, 0f);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var level = Draw.Box(0f, 0.62f, 0.8f, 0.4f, 0f);
        Draw.Gradient(c, level, drink.Shade(0.2f), drink.Shade(-0.15f));
        using var foam = Draw.Blob(0.4f, 0.62f, 0.34f, 0.035f, 0.2f, 9);
        Draw.Flat(c, foam, froth);
        c.Restore();
        Finish(c, glass, 0.22f);
    }

    /// <summary>
    /// A full tumbler with a striped straw: <paramref name="inside"/> paints what floats in the drink (clipped to the
    /// glass), <paramref name="garnish"/> what sits on the rim.
    /// </summary>
    public static void Full(SKCanvas c, SKColor drink, SKColor straw, Action<SKCanvas> inside, Action<SKCanvas> garnish)
    {
        Draw.Shadow(c, 0.4f, 1.1f, 0.3f, 0.04f);
        Food.Straw(c, new SKRect(0.46f, 0f, 0.54f, 0.6f), 10f, new SKPoint(0.5f, 0.4f), straw);
        using var glass = Tumbler(0.36f, 1.1f);
        Draw.Flat(c, glass, GlassTint);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var level = Draw.Box(0f, 0.43f, 0.8f, 0.8f, 0f);
        Draw.Gradient(c, level, drink.Shade(0.25f), drink.Shade(-0.2f));
        inside(c);
        c.Restore();
        Finish(c, glass, 0.36f);
        garnish(c);
    }

    /// <summary>A round citrus slice seen face on: peel, pith and segments.</summary>
    public static void CitrusSlice(SKCanvas c, float cx, float cy, float r, SKColor peel)
    {
        using var rind = Draw.Oval(cx, cy, r, r);
        Draw.Body(c, rind, peel, 0.25f, 0.15f);
        var pith = peel.Shade(0.85f);
        using var white = Draw.Oval(cx, cy, r * 0.84f, r * 0.84f);
        Draw.Flat(c, white, pith);
        using var flesh = Draw.Oval(cx, cy, r * 0.74f, r * 0.74f);
        Draw.Gradient(c, flesh, peel.Shade(0.35f), peel.Shade(0.05f));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            Draw.Line2(c, cx, cy, cx + (MathF.Cos(a) * r * 0.72f), cy + (MathF.Sin(a) * r * 0.72f), pith, r * 0.08f);
        }

        Draw.Spark(c, cx - (r * 0.3f), cy - (r * 0.35f), r * 0.2f, r * 0.12f, 0.6f);
    }

    /// <summary>A tumbler a little narrower at its foot than at its rim.</summary>
    private static SKPath Tumbler(float top, float bottom) => Draw.Poly(0.04f, 0.1f, top, 0.7f, top, 0.64f, bottom, 0.16f, bottom);

    /// <summary>The glass's sheen, its outline and its rim at <paramref name="top"/>.</summary>
    private static void Finish(SKCanvas c, SKPath glass, float top)
    {
        var b = glass.Bounds;
        Draw.Gloss(c, glass, new SKRect(b.Left + 0.02f, top + 0.02f, b.Left + (b.Width * 0.3f), b.Bottom - 0.04f), 0.6f);
        Draw.Outline(c, glass, Ink.Hex(0xA9C4D8));
        using var rim = Draw.Oval(b.MidX, top, (b.Width * 0.5f) - 0.01f, 0.035f);
        Draw.Stroke(c, rim, Ink.Hex(0x8FB0C8), 0.02f);
    }
}
