using SkiaSharp;
using SnackRush.Content.Screens;

namespace SnackRush.Desktop.Art.Painters.Map;

/// <summary>
/// The town the shops stand in: sky and hills with little houses behind, the sidewalk, the road and a grass verge in
/// front; and the street furniture placed over it. The two ground halves are painted in map units from one function
/// of the map's x, so they meet without a seam.
/// </summary>
internal static class Town
{
    private const float Top = 7.8f;
    private const float Width = MapScreen.EastEdge - MapScreen.WestEdge;

    public static void GroundWest(SKCanvas c) => Ground(c, MapScreen.WestEdge);

    public static void GroundEast(SKCanvas c) => Ground(c, MapScreen.GroundSeam);

    /// <summary>Skia's y (down) of a map height.</summary>
    private static float Y(float mapY) => Top - mapY;

    private static void Ground(SKCanvas c, float mapLeft)
    {
        c.Save();
        c.Translate(-mapLeft, 0f);
        var x0 = mapLeft - 0.5f;
        var x1 = mapLeft + 26.5f;

        using var sky = Draw.Box(x0, 0f, x1 - x0, 15.6f, 0f);
        Draw.Gradient(c, sky, Ink.Hex(0x5DB8EE), Ink.Hex(0xD9F4FF));
        using var sun = Draw.Oval(-8.8f, Y(6.1f), 0.95f, 0.95f);
        Draw.Glow(c, sun, Ink.Hex(0xFFF3B0).Alpha(0.8f), 0.6f);
        Draw.Body(c, sun, Ink.Hex(0xFFD84D), 0.35f, 0.05f, 0f);

        Hills(c, x0, x1, 2.3f, 0.55f, 0.33f, 0.4f, Ink.Hex(0x9FD3C9), Ink.Hex(0xB7E3D6));
        FarHouses(c, x0, x1);
        Hills(c, x0, x1, 0.9f, 0.45f, 0.23f, 2.1f, Ink.Hex(0x86CF5C), Ink.Hex(0x62B345));
        HillTrees(c, x0, x1);

        // The lawn behind the sidewalk, the sidewalk, the road and the verge in front.
        using var lawn = Draw.Box(x0, Y(-0.6f), x1 - x0, 1.4f, 0f);
        Draw.Gradient(c, lawn, Ink.Hex(0x6CBF47), Ink.Hex(0x5AAE3C));
        Sidewalk(c, x0, x1);
        Road(c, x0, x1);
        Verge(c, x0, x1);
        c.Restore();
    }

    private static void Hills(SKCanvas c, float x0, float x1, float baseY, float amplitude, float frequency, float phase, SKColor top, SKColor bottom)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x0, Y(-1f));
        for (var x = x0; x <= x1 + 0.2f; x += 0.2f)
        {
            var h = baseY + (amplitude * MathF.Sin((x * frequency) + phase)) + (amplitude * 0.45f * MathF.Sin((x * frequency * 2.7f) + (phase * 1.7f)));
            builder.LineTo(x, Y(h));
        }
        builder.LineTo(x1 + 0.2f, Y(-1f));
        builder.Close();
        using var hill = builder.Detach();
        Draw.Gradient(c, hill, top, bottom);
        Draw.Stroke(c, hill, top.Shade(0.35f).Alpha(0.6f), 0.05f);
    }

    /// <summary>Pastel houses on the far hills: the rest of the town, small with distance.</summary>
    private static void FarHouses(SKCanvas c, float x0, float x1)
    {
        SKColor[] walls = [Ink.Hex(0xFFF0E0), Ink.Hex(0xFFE1C7), Ink.Hex(0xE8F1FF), Ink.Hex(0xFFF6C9)];
        SKColor[] roofs = [Ink.Hex(0xE0714F), Ink.Hex(0x6F8FD9), Ink.Hex(0xC9584B), Ink.Hex(0x7BAF5F)];
        for (var i = 0; i < 26; i++)
        {
            var p = Draw.Scatter(i + 100);
            var x = MapScreen.WestEdge + (p.X * Width);
            if (x < x0 - 1f || x > x1 + 1f)
            {
                continue;
            }
            var s = 0.55f + (p.Y * 0.35f);
            var groundY = 0.9f + (0.45f * MathF.Sin((x * 0.23f) + 2.1f)) + 0.1f;
            var bottom = Y(groundY - 0.1f);
            using var wall = Draw.Box(x - (0.5f * s), bottom - (0.75f * s), s, 0.75f * s, 0.04f);
            Draw.Body(c, wall, walls[i % walls.Length], 0.1f, 0.1f, 0.02f);
            using var roof = Draw.Poly(0.03f, x - (0.62f * s), bottom - (0.72f * s), x, bottom - (1.25f * s), x + (0.62f * s), bottom - (0.72f * s));
            Draw.Body(c, roof, roofs[(i / 2) % roofs.Length], 0.15f, 0.15f, 0.02f);
            using var window = Draw.Box(x - (0.16f * s), bottom - (0.52f * s), 0.32f * s, 0.24f * s, 0.03f);
            Draw.Flat(c, window, Ink.Hex(0xFFE08A));
        }
    }

    private static void HillTrees(SKCanvas c, float x0, float x1)
    {
        for (var i = 0; i < 40; i++)
        {
            var p = Draw.Scatter(i + 300);
            var x = MapScreen.WestEdge + (p.X * Width);
            if (x < x0 - 1f || x > x1 + 1f)
            {
                continue;
            }
            var h = 0.9f + (0.45f * MathF.Sin((x * 0.23f) + 2.1f)) + (0.2f * MathF.Sin((x * 0.62f) + 3.6f));
            var r = 0.28f + (p.Y * 0.22f);
            using var crown = Draw.Oval(x, Y(h - 0.35f + r), r, r * 1.1f);
            Draw.Body(c, crown, Ink.Hex(0x4E9E3A), 0.25f, 0.15f, 0.02f);
        }
    }

    private static void Sidewalk(SKCanvas c, float x0, float x1)
    {
        var top = Y(MapScreen.SidewalkTop);
        var bottom = Y(MapScreen.RoadTop);
        using var kerbBack = Draw.Box(x0, top - 0.12f, x1 - x0, 0.16f, 0f);
        Draw.Gradient(c, kerbBack, Ink.Hex(0xD9CFC0), Ink.Hex(0xB8AC9B));
        using var paving = Draw.Box(x0, top, x1 - x0, bottom - top, 0f);
        Draw.Gradient(c, paving, Ink.Hex(0xF1E6D3), Ink.Hex(0xE2D3BA));
        var line = Ink.Hex(0xC9B89C).Alpha(0.7f);
        for (var y = top + 0.45f; y < bottom - 0.2f; y += 0.45f)
        {
            Draw.Line2(c, x0, y, x1, y, line, 0.035f);
        }
        var row = 0;
        for (var y = top; y < bottom - 0.2f; y += 0.45f, row++)
        {
            for (var x = MathF.Floor(x0) + (row % 2 == 0 ? 0f : 0.45f); x < x1; x += 0.9f)
            {
                Draw.Line2(c, x, y, x, MathF.Min(y + 0.45f, bottom - 0.2f), line, 0.035f);
            }
        }
        using var kerb = Draw.Box(x0, bottom - 0.22f, x1 - x0, 0.22f, 0f);
        Draw.Gradient(c, kerb, Ink.Hex(0xE8E4DE), Ink.Hex(0xA9A39B));
        Draw.Line2(c, x0, bottom - 0.2f, x1, bottom - 0.2f, SKColors.White.Alpha(0.8f), 0.03f);
    }

    private static void Road(SKCanvas c, float x0, float x1)
    {
        var top = Y(MapScreen.RoadTop);
        var bottom = Y(MapScreen.RoadBottom);
        using var road = Draw.Box(x0, top, x1 - x0, bottom - top, 0f);
        Draw.Gradient(c, road, Ink.Hex(0x6B7280), Ink.Hex(0x545A66));
        for (var i = 0; i < 300; i++)
        {
            var p = Draw.Scatter(i + 500);
            var x = MapScreen.WestEdge + (p.X * Width);
            if (x < x0 || x > x1)
            {
                continue;
            }
            using var fleck = Draw.Oval(x, top + 0.1f + (p.Y * (bottom - top - 0.2f)), 0.05f, 0.025f);
            Draw.Flat(c, fleck, (i % 2 == 0 ? SKColors.White : SKColors.Black).Alpha(0.08f));
        }
        var middle = (top + bottom) * 0.5f;
        var crossing = MapScreen.GroundSeam;
        for (var x = MathF.Floor((x0 - MapScreen.WestEdge) / 1.6f) * 1.6f + MapScreen.WestEdge; x < x1; x += 1.6f)
        {
            if (MathF.Abs(x + 0.45f - crossing) < 1.6f)
            {
                continue;
            }
            using var dash = Draw.Box(x, middle - 0.06f, 0.9f, 0.12f, 0.05f);
            Draw.Flat(c, dash, Ink.Hex(0xFFF6DA).Alpha(0.9f));
        }
        // A zebra crossing by the fountain, between the town's two halves.
        for (var k = 0; k < 6; k++)
        {
            using var stripe = Draw.Box(crossing - 1.1f, top + 0.18f + (k * 0.36f), 2.2f, 0.2f, 0.05f);
            Draw.Flat(c, stripe, SKColors.White.Alpha(0.88f));
        }
        Draw.Line2(c, x0, top + 0.08f, x1, top + 0.08f, SKColors.White.Alpha(0.35f), 0.04f);
        Draw.Line2(c, x0, bottom - 0.08f, x1, bottom - 0.08f, SKColors.White.Alpha(0.35f), 0.04f);
    }

    private static void Verge(SKCanvas c, float x0, float x1)
    {
        var top = Y(MapScreen.RoadBottom);
        using var kerb = Draw.Box(x0, top, x1 - x0, 0.2f, 0f);
        Draw.Gradient(c, kerb, Ink.Hex(0xE8E4DE), Ink.Hex(0xA9A39B));
        using var grass = Draw.Box(x0, top + 0.2f, x1 - x0, 15.6f - top, 0f);
        Draw.Gradient(c, grass, Ink.Hex(0x7CCB4F), Ink.Hex(0x5DAE3A));
        SKColor[] petals = [Ink.Hex(0xFF6F91), Ink.Hex(0xFFD34D), Ink.Hex(0xFFFFFF), Ink.Hex(0xA98BFF)];
        for (var i = 0; i < 160; i++)
        {
            var p = Draw.Scatter(i + 900);
            var x = MapScreen.WestEdge + (p.X * Width);
            if (x < x0 || x > x1)
            {
                continue;
            }
            var y = top + 0.45f + (p.Y * (15.6f - top - 0.55f));
            Draw.Line2(c, x, y, x - 0.05f, y - 0.14f, Ink.Hex(0x4E9E32), 0.035f);
            Draw.Line2(c, x + 0.06f, y, x + 0.1f, y - 0.12f, Ink.Hex(0x4E9E32), 0.035f);
            if (i % 3 == 0)
            {
                using var flower = Draw.Oval(x, y - 0.16f, 0.06f, 0.06f);
                Draw.Flat(c, flower, petals[i % petals.Length]);
            }
        }
    }

    /// <summary>1.8 × 2.4, standing on its bottom edge: a round leafy tree.</summary>
    public static void TreeRound(SKCanvas c)
    {
        Draw.Shadow(c, 0.9f, 2.32f, 0.6f, 0.08f);
        using var trunk = Draw.Poly(0.04f, 0.8f, 2.35f, 0.84f, 1.35f, 0.96f, 1.35f, 1.0f, 2.35f);
        Draw.Body(c, trunk, Ink.Hex(0x9A6233), 0.2f, 0.2f);
        using var back = Draw.Blob(0.9f, 0.95f, 0.82f, 0.78f, 0.06f, 6, 0.4f);
        Draw.Body(c, back, Ink.Hex(0x4FA83A), 0.15f, 0.2f);
        using var front = Draw.Blob(0.78f, 0.86f, 0.55f, 0.5f, 0.08f, 5, 1.3f);
        Draw.Body(c, front, Ink.Hex(0x6CC04A), 0.25f, 0.1f, 0f);
        Draw.Gloss(c, back, new SKRect(0.2f, 0.2f, 1.3f, 0.9f), 0.35f);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.55f, 1.1f), (1.25f, 0.8f), (0.95f, 1.35f)])
        {
            using var apple = Draw.Oval(x, y, 0.07f, 0.07f);
            Draw.Body(c, apple, Ink.Hex(0xFF5C4A), 0.4f, 0.1f, 0.012f);
        }
    }

    /// <summary>1.4 × 2.6, standing on its bottom edge: a pine of three tiers.</summary>
    public static void TreePine(SKCanvas c)
    {
        Draw.Shadow(c, 0.7f, 2.52f, 0.5f, 0.07f);
        using var trunk = Draw.Box(0.62f, 2.0f, 0.16f, 0.56f, 0.04f);
        Draw.Body(c, trunk, Ink.Hex(0x8A5530), 0.2f, 0.2f);
        for (var tier = 0; tier < 3; tier++)
        {
            var top = 0.05f + (tier * 0.55f);
            var half = 0.38f + (tier * 0.15f);
            using var layer = Draw.Poly(0.08f, 0.7f, top, 0.7f + half, top + 0.95f, 0.7f - half, top + 0.95f);
            Draw.Body(c, layer, Ink.Hex(0x3E9A5A).Shade(tier * 0.06f), 0.2f, 0.15f);
        }
        Draw.Line2(c, 0.62f, 0.45f, 0.42f, 0.85f, SKColors.White.Alpha(0.3f), 0.05f);
    }

    /// <summary>1.4 × 0.8, standing on its bottom edge: a clipped hedge with flowers.</summary>
    public static void Bush(SKCanvas c)
    {
        Draw.Shadow(c, 0.7f, 0.74f, 0.62f, 0.06f);
        using var hedge = Draw.Blob(0.7f, 0.44f, 0.64f, 0.32f, 0.07f, 8, 0.7f);
        Draw.Body(c, hedge, Ink.Hex(0x4FAE45), 0.25f, 0.15f);
        Draw.Gloss(c, hedge, new SKRect(0.15f, 0.12f, 1.1f, 0.45f), 0.35f);
        for (var i = 0; i < 6; i++)
        {
            var p = Draw.Scatter(i + 70);
            using var flower = Draw.Oval(0.25f + (p.X * 0.9f), 0.25f + (p.Y * 0.3f), 0.05f, 0.05f);
            Draw.Flat(c, flower, i % 2 == 0 ? Ink.Hex(0xFF7BA0) : Ink.Hex(0xFFF2A8));
        }
    }

    /// <summary>0.5 × 2.0, standing on its bottom edge: a street lamp, lit.</summary>
    public static void Lamp(SKCanvas c)
    {
        Draw.Shadow(c, 0.25f, 1.95f, 0.2f, 0.04f);
        using var foot = Draw.Box(0.13f, 1.8f, 0.24f, 0.18f, 0.05f);
        Draw.Body(c, foot, Ink.Hex(0x3F4A5A), 0.2f, 0.2f);
        using var post = Draw.Box(0.21f, 0.5f, 0.08f, 1.35f, 0.03f);
        Draw.Cylinder(c, post, Ink.Hex(0x4A5668));
        using var glow = Draw.Oval(0.25f, 0.32f, 0.24f, 0.24f);
        Draw.Glow(c, glow, Ink.Hex(0xFFE9A0).Alpha(0.85f), 0.08f);
        using var lantern = Draw.Poly(0.03f, 0.1f, 0.14f, 0.4f, 0.14f, 0.36f, 0.5f, 0.14f, 0.5f);
        Draw.Body(c, lantern, Ink.Hex(0xFFF0B3), 0.5f, 0.1f);
        using var cap = Draw.Poly(0.02f, 0.06f, 0.15f, 0.25f, 0.03f, 0.44f, 0.15f);
        Draw.Body(c, cap, Ink.Hex(0x3F4A5A), 0.2f, 0.2f);
    }

    /// <summary>2.6 × 1.9, standing on its bottom edge: a round fountain with a jet and falling water.</summary>
    public static void Fountain(SKCanvas c)
    {
        Draw.Shadow(c, 1.3f, 1.8f, 1.2f, 0.1f);
        using var basin = Draw.Box(0.15f, 1.15f, 2.3f, 0.68f, 0.3f);
        Draw.Body(c, basin, Ink.Hex(0xD6D0C8), 0.25f, 0.18f);
        using var water = Draw.Oval(1.3f, 1.2f, 1.05f, 0.14f);
        Draw.Body(c, water, Ink.Hex(0x6EC8F0), 0.3f, 0.1f, 0.02f);
        using var stem = Draw.Box(1.18f, 0.65f, 0.24f, 0.6f, 0.06f);
        Draw.Body(c, stem, Ink.Hex(0xCFC8BE), 0.25f, 0.18f);
        using var bowl = Draw.Oval(1.3f, 0.66f, 0.48f, 0.11f);
        Draw.Body(c, bowl, Ink.Hex(0xDAD4CC), 0.3f, 0.15f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var arcBuilder = new SKPathBuilder();
            arcBuilder.MoveTo(1.3f, 0.3f);
            arcBuilder.QuadTo(1.3f + (side * 0.55f), 0.05f, 1.3f + (side * 0.75f), 1.1f);
            using var arc = arcBuilder.Detach();
            Draw.Stroke(c, arc, Ink.Hex(0xBDE9FF).Alpha(0.9f), 0.07f);
        }
        Draw.Line2(c, 1.3f, 0.62f, 1.3f, 0.1f, Ink.Hex(0xD8F3FF), 0.09f);
        Draw.Spark(c, 1.3f, 0.1f, 0.08f, 0.08f, 0.9f);
        Draw.Gloss(c, basin, new SKRect(0.2f, 1.2f, 2.4f, 1.5f), 0.35f);
    }

    /// <summary>3.4 × 1.4: a puffy cloud, lit from above.</summary>
    public static void Cloud(SKCanvas c)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(0.15f, 0.6f, 3.25f, 1.3f));
        builder.AddCircle(1.05f, 0.72f, 0.5f);
        builder.AddCircle(1.85f, 0.6f, 0.56f);
        builder.AddCircle(2.55f, 0.82f, 0.4f);
        using var cloud = builder.Detach();
        Draw.Gradient(c, cloud, SKColors.White, Ink.Hex(0xDCEBFA));
        using var belly = Draw.Oval(1.7f, 1.18f, 1.35f, 0.1f);
        Draw.Glow(c, belly, Ink.Hex(0xB9D3EC).Alpha(0.55f), 0.06f);
    }

    /// <summary>1.3 × 0.7, standing on its bottom edge: a park bench.</summary>
    public static void Bench(SKCanvas c)
    {
        Draw.Shadow(c, 0.65f, 0.65f, 0.6f, 0.05f);
        foreach (var x in (ReadOnlySpan<float>)[0.2f, 1.02f])
        {
            using var leg = Draw.Box(x, 0.35f, 0.08f, 0.33f, 0.02f);
            Draw.Body(c, leg, Ink.Hex(0x3F4A5A), 0.2f, 0.2f);
        }
        for (var i = 0; i < 2; i++)
        {
            using var back = Draw.Box(0.08f, 0.05f + (i * 0.14f), 1.14f, 0.1f, 0.04f);
            Draw.Body(c, back, Ink.Hex(0xC9813F), 0.25f, 0.2f);
        }
        using var seat = Draw.Box(0.04f, 0.36f, 1.22f, 0.12f, 0.04f);
        Draw.Body(c, seat, Ink.Hex(0xD98E48), 0.25f, 0.2f);
    }

    /// <summary>2.7 × 1.5, standing on its wheels, facing right: a little delivery van with a striped side.</summary>
    public static void Van(SKCanvas c)
    {
        Draw.Shadow(c, 1.35f, 1.42f, 1.25f, 0.08f, 0.4f);
        using var body = Draw.Poly(0.22f, 0.1f, 0.28f, 1.9f, 0.28f, 2.35f, 0.72f, 2.62f, 0.82f, 2.62f, 1.28f, 0.1f, 1.28f);
        Draw.Body(c, body, Ink.Hex(0xFFF4E4), 0.2f, 0.16f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var stripe = Draw.Box(0f, 0.86f, 2.7f, 0.16f, 0f);
        Draw.Flat(c, stripe, Ink.Red);
        using var stripe2 = Draw.Box(0f, 1.04f, 2.7f, 0.07f, 0f);
        Draw.Flat(c, stripe2, Ink.Gold);
        c.Restore();
        using var windshield = Draw.Poly(0.06f, 1.95f, 0.38f, 2.28f, 0.76f, 1.95f, 0.76f);
        Draw.Gradient(c, windshield, Ink.Hex(0xBFE8FF), Ink.Hex(0x7FC4EE));
        Draw.Outline(c, windshield, Ink.Hex(0x7FA8C4));
        using var window = Draw.Box(1.3f, 0.4f, 0.52f, 0.36f, 0.06f);
        Draw.Gradient(c, window, Ink.Hex(0xBFE8FF), Ink.Hex(0x7FC4EE));
        Draw.Outline(c, window, Ink.Hex(0x7FA8C4));
        using var badge = Draw.Oval(0.7f, 0.62f, 0.3f, 0.22f);
        Draw.Body(c, badge, Ink.Gold, 0.3f, 0.2f, 0.02f);
        using var bun = Draw.Oval(0.7f, 0.6f, 0.17f, 0.1f);
        Draw.Body(c, bun, Ink.Bun, 0.3f, 0.2f, 0.015f);
        using var lamp = Draw.Oval(2.55f, 1.0f, 0.06f, 0.08f);
        Draw.Flat(c, lamp, Ink.Hex(0xFFE58A));
        Draw.Gloss(c, body, new SKRect(0.15f, 0.28f, 2.2f, 0.6f), 0.35f);
        foreach (var x in (ReadOnlySpan<float>)[0.62f, 2.05f])
        {
            using var tyre = Draw.Oval(x, 1.26f, 0.24f, 0.24f);
            Draw.Body(c, tyre, Ink.Hex(0x3A3B42), 0.2f, 0.2f);
            using var hub = Draw.Oval(x, 1.26f, 0.1f, 0.1f);
            Draw.Body(c, hub, Ink.Steel, 0.3f, 0.2f, 0.015f);
        }
    }
}
