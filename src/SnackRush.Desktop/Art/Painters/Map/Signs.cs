using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Map;

/// <summary>What the map puts on its shops: the lock badge, the marker pin, the name plates.</summary>
internal static class Signs
{
    /// <summary>1.7 × 1.9: a round plum badge with a gold rim and a padlock, hung on a locked shop.</summary>
    public static void LockBadge(SKCanvas c)
    {
        Draw.Shadow(c, 0.85f, 1.78f, 0.55f, 0.07f, 0.3f);
        Draw.Line2(c, 0.35f, 0.12f, 0.85f, 0.3f, Ink.DarkSteel, 0.05f);
        Draw.Line2(c, 1.35f, 0.12f, 0.85f, 0.3f, Ink.DarkSteel, 0.05f);
        using var rim = Draw.Oval(0.85f, 1.02f, 0.78f, 0.78f);
        Draw.Body(c, rim, Ink.Gold, 0.35f, 0.2f);
        using var face = Draw.Oval(0.85f, 1.02f, 0.64f, 0.64f);
        Draw.Gradient(c, face, Ink.Hex(0x6A4F86), Ink.Hex(0x3A2A4E));
        Draw.Padlock(c, 0.85f, 1.08f, 0.82f);
        Draw.Gloss(c, rim, new SKRect(0.2f, 0.28f, 1.5f, 0.9f), 0.35f);
    }

    /// <summary>1.3 × 1.7, its tip on the bottom edge: the map pin over the newest open restaurant.</summary>
    public static void Pin(SKCanvas c)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0.65f, 1.66f);
        builder.CubicTo(0.45f, 1.3f, 0.08f, 1.0f, 0.08f, 0.62f);
        builder.CubicTo(0.08f, 0.26f, 0.34f, 0.04f, 0.65f, 0.04f);
        builder.CubicTo(0.96f, 0.04f, 1.22f, 0.26f, 1.22f, 0.62f);
        builder.CubicTo(1.22f, 1.0f, 0.85f, 1.3f, 0.65f, 1.66f);
        builder.Close();
        using var pin = builder.Detach();
        Draw.Glow(c, pin, Ink.Hex(0xFFE08A).Alpha(0.5f), 0.08f);
        Draw.Body(c, pin, Ink.Hex(0xFF5A3C), 0.3f, 0.2f, 0.04f);
        Draw.Gloss(c, pin, new SKRect(0.15f, 0.06f, 1.0f, 0.6f), 0.5f);
        using var hole = Draw.Oval(0.65f, 0.62f, 0.32f, 0.32f);
        Draw.Body(c, hole, SKColors.White, 0f, 0.1f, 0.02f);
        using var star = Star(0.65f, 0.64f, 0.24f, 0.11f);
        Draw.Body(c, star, Ink.Gold, 0.3f, 0.2f, 0.02f);
    }

    /// <summary>A name plate's rivets: how far each sits in from its end of the plank, and its radius.</summary>
    public const float NamePlateRivetInset = 0.28f;
    public const float NamePlateRivetRadius = 0.05f;

    /// <summary>The plank's width between the rivets' inner edges, where the name must stay.</summary>
    public const float NamePlateClearWidth = 3.9f - (2f * (NamePlateRivetInset + NamePlateRivetRadius));

    /// <summary>3.9 × 0.8: a wooden plank with the restaurant's name painted on it by the map.</summary>
    public static void NamePlate(SKCanvas c)
    {
        Draw.Shadow(c, 1.95f, 0.72f, 1.8f, 0.07f, 0.28f);
        using var plank = Draw.Box(0.06f, 0.06f, 3.78f, 0.62f, 0.26f);
        Draw.Body(c, plank, Ink.Hex(0x9C5B32), 0.2f, 0.2f);
        c.Save();
        c.ClipPath(plank, SKClipOperation.Intersect, true);
        for (var i = 0; i < 6; i++)
        {
            var p = Draw.Scatter(i + 20);
            using var grainBuilder = new SKPathBuilder();
            grainBuilder.MoveTo(p.X * 3.9f, 0.15f + (p.Y * 0.45f));
            grainBuilder.CubicTo((p.X * 3.9f) + 0.4f, 0.1f + (p.Y * 0.45f), (p.X * 3.9f) + 0.8f, 0.25f + (p.Y * 0.45f), (p.X * 3.9f) + 1.3f, 0.16f + (p.Y * 0.45f));
            using var grain = grainBuilder.Detach();
            Draw.Stroke(c, grain, Ink.Hex(0x7A4424).Alpha(0.35f), 0.03f);
        }
        c.Restore();
        Draw.Gloss(c, plank, new SKRect(0.1f, 0.06f, 3.8f, 0.35f), 0.25f);
        foreach (var x in (ReadOnlySpan<float>)[NamePlateRivetInset, 3.9f - NamePlateRivetInset])
        {
            using var nail = Draw.Oval(x, 0.37f, NamePlateRivetRadius, NamePlateRivetRadius);
            Draw.Body(c, nail, Ink.Steel, 0.4f, 0.2f, 0.012f);
        }
    }

    private static SKPath Star(float cx, float cy, float outer, float inner)
    {
        Span<float> xy = stackalloc float[20];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            xy[i * 2] = cx + (MathF.Cos(a) * r);
            xy[(i * 2) + 1] = cy + (MathF.Sin(a) * r);
        }
        return Draw.Poly(0.02f, xy);
    }
}
