using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>
/// The pancake house's food: batter and pancakes on the griddle, the stack on a plate and what dresses it (butter,
/// maple syrup or chocolate, strawberries or blueberries, whipped cream), and orange juice. Each topping keeps its own
/// colour and shape, so an order bubble reads at a glance.
/// </summary>
internal static class PancakeFood
{
    public static readonly SKColor Batter = Ink.Hex(0xF7E4B2);
    public static readonly SKColor Golden = Ink.Hex(0xDB9A45);
    public static readonly SKColor Crumb = Ink.Hex(0xF6D48E);
    public static readonly SKColor Maple = Ink.Hex(0xC96F16);
    public static readonly SKColor Chocolate = Ink.Hex(0x4B2414);
    public static readonly SKColor ButterYellow = Ink.Hex(0xFFDC6A);
    public static readonly SKColor Blueberry = Ink.Hex(0x3949A8);
    public static readonly SKColor Cream = Ink.Hex(0xFFFCF5);
    public static readonly SKColor Orange = Ink.Hex(0xFF9F1C);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.PancakeBatter, BatterOnGriddle),
        Paint(GameArt.PancakeGolden, GoldenOnGriddle),
        Paint(GameArt.PancakeBurning, c => KitchenKit.Burning(c, 1.5f, 0.1f, GoldenOnGriddle)),
        Paint(GameArt.PancakeBurned, c => KitchenKit.Burned(c, 1.5f, 0.7f, GoldenOnGriddle)),

        Paint(GameArt.PancakeStack, Stack),
        Paint(GameArt.PancakeSyrup, c => Drizzle(c, Maple, 0)),
        Paint(GameArt.PancakeChocolate, c => Drizzle(c, Chocolate, 1)),
        Paint(GameArt.PancakeButter, c => ButterPat(c, 0.06f, 0.06f, 0.38f), new(0.5f, 0.38f)),
        Paint(GameArt.PancakeStrawberries, Strawberries, new(0.75f, 0.45f)),
        Paint(GameArt.PancakeBlueberries, c => Blueberries(c, 0.375f, 0.25f, 1f), new(0.75f, 0.4f)),
        Paint(GameArt.PancakeCream, c => KitchenKit.CreamSwirl(c, 0.31f, 0.58f, 0.56f, Cream), new(0.62f, 0.6f)),

        Paint(GameArt.JuiceFilling, JuiceFilling),
        Paint(GameArt.JuiceFull, JuiceFull),
    ];

    /// <summary>A painter of this family by its sprite, at the sprite's own size.</summary>
    public static Action<SKCanvas> Of(SnackRush.Platform.Sprite sprite) => c =>
    {
        var entry = Painters.First(p => p.Sprite == sprite);
        entry.Painter(c, sprite.Size.X, sprite.Size.Y);
    };

    /// <summary>An oval filled from a colour at its centre to another at its edge.</summary>
    public static void Radial(SKCanvas c, SKPath oval, SKColor centre, SKColor edge)
    {
        var b = oval.Bounds;
        c.Save();
        c.ClipPath(oval, SKClipOperation.Intersect, true);
        c.Translate(b.MidX, b.MidY);
        c.Scale(1f, b.Height / b.Width);
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, b.Width * 0.5f, [centre, centre, edge], [0f, 0.25f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(0f, 0f, b.Width * 0.5f, paint);
        c.Restore();
    }

    /// <summary>Fresh batter spreading on the hot plate: pale, glossy, with bubbles rising through it.</summary>
    private static void BatterOnGriddle(SKCanvas c)
    {
        using var puddle = Draw.Blob(0.75f, 0.36f, 0.6f, 0.23f, 0.025f, 6);
        Draw.Body(c, puddle, Batter, 0.25f, 0.08f);
        using var set = Draw.Oval(0.75f, 0.37f, 0.54f, 0.2f);
        Draw.Stroke(c, set, Golden.Shade(0.2f).Alpha(0.6f), 0.03f, 0.01f);
        for (var i = 0; i < 11; i++)
        {
            var p = Draw.Scatter(i + 40);
            using var bubble = Draw.Oval(0.35f + (p.X * 0.8f), 0.24f + (p.Y * 0.24f), 0.028f + (p.Y * 0.012f), 0.016f);
            Draw.Stroke(c, bubble, Batter.Shade(-0.25f), 0.012f);
        }

        Draw.Gloss(c, puddle, new SKRect(0.3f, 0.14f, 1.0f, 0.36f), 0.55f);
    }

    /// <summary>A cooked pancake on the griddle, from above: browned in the middle, paler at its rim.</summary>
    private static void GoldenOnGriddle(SKCanvas c)
    {
        Draw.Shadow(c, 0.75f, 0.5f, 0.62f, 0.08f, 0.35f);
        using var side = Draw.Blob(0.75f, 0.41f, 0.6f, 0.23f, 0.02f, 6);
        Draw.Body(c, side, Crumb.Shade(-0.1f), 0.05f, 0.1f);
        using var top = Draw.Blob(0.75f, 0.36f, 0.6f, 0.23f, 0.02f, 6);
        Radial(c, top, Golden.Shade(-0.18f), Crumb);
        Draw.Outline(c, top, Golden);
        Mottle(c, top, 0.75f, 0.36f, 0.42f, 0.15f);
        Draw.Gloss(c, top, new SKRect(0.3f, 0.14f, 0.95f, 0.34f), 0.3f);
    }

    /// <summary>The lacy browning of a pancake's face.</summary>
    private static void Mottle(SKCanvas c, SKPath clip, float cx, float cy, float rx, float ry)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (var i = 0; i < 16; i++)
        {
            var p = Draw.Scatter(i + 11);
            var x = (p.X * 2f) - 1f;
            var y = (p.Y * 2f) - 1f;
            if ((x * x) + (y * y) > 1f)
            {
                continue;
            }

            using var spot = Draw.Blob(cx + (x * rx), cy + (y * ry), 0.05f + (p.Y * 0.03f), 0.025f, 0.2f, 3, i);
            Draw.Flat(c, spot, Golden.Shade(-0.3f).Alpha(0.45f));
        }

        c.Restore();
    }

    /// <summary>Three pancakes stacked on a plate, seen from the front and a little above.</summary>
    private static void Stack(SKCanvas c)
    {
        Draw.Shadow(c, 0.75f, 0.74f, 0.66f, 0.06f, 0.3f);
        for (var i = 0; i < 3; i++)
        {
            var cy = 0.52f - (i * 0.13f);
            var rx = 0.68f - (i * 0.02f);
            Pancake(c, 0.75f + ((i - 1) * 0.015f), cy, rx, 0.14f, 0.11f, i);
        }
    }

    private static void Pancake(SKCanvas c, float cx, float cy, float rx, float ry, float thickness, int seed)
    {
        using var bottom = Draw.Oval(cx, cy + thickness, rx, ry);
        using var band = Draw.Box(cx - rx, cy, rx * 2f, thickness, 0f);
        using var side = bottom.Op(band, SKPathOp.Union);
        Draw.Gradient(c, side!, Crumb.Shade(0.1f), Golden.Shade(-0.05f));
        Draw.Outline(c, side!, Golden);
        // The fluffy crumb shows as a pale line round the middle of the side.
        c.Save();
        c.ClipPath(side!, SKClipOperation.Intersect, true);
        using var crumb = Draw.Oval(cx, cy + (thickness * 0.55f), rx * 1.02f, ry);
        Draw.Stroke(c, crumb, Crumb.Shade(0.45f).Alpha(0.8f), thickness * 0.32f);
        c.Restore();
        using var top = Draw.Blob(cx, cy, rx, ry, 0.015f, 5, seed);
        Radial(c, top, Golden.Shade(-0.12f), Crumb.Shade(-0.05f));
        Draw.Outline(c, top, Golden);
        Mottle(c, top, cx, cy, rx * 0.7f, ry * 0.7f);
        Draw.Gloss(c, top, new SKRect(cx - (rx * 0.8f), cy - ry, cx + (rx * 0.2f), cy), 0.35f);
    }

    /// <summary>
    /// Syrup poured over the top pancake (same box as the stack): a glossy pool on its face and drips running down
    /// the sides. <paramref name="seed"/> moves the drips, so maple and chocolate differ in shape as well as colour.
    /// </summary>
    private static void Drizzle(SKCanvas c, SKColor syrup, int seed)
    {
        const float Cx = 0.75f, Cy = 0.265f, Rx = 0.55f, Ry = 0.115f;
        using var pool = Draw.Blob(Cx, Cy, Rx, Ry, 0.05f, 5, seed);
        using var builder = new SKPathBuilder();
        builder.AddPath(pool);
        // Drips hang from the pool's front edge, wide where they leave it and round at their tips.
        ReadOnlySpan<float> maple = [-0.42f, 0.2f, -0.2f, 0.3f, 0.05f, 0.14f, 0.28f, 0.26f, 0.45f, 0.12f];
        ReadOnlySpan<float> chocolate = [-0.38f, 0.14f, -0.12f, 0.26f, 0.14f, 0.18f, 0.36f, 0.3f];
        var drips = seed == 0 ? maple : chocolate;
        for (var i = 0; i < drips.Length; i += 2)
        {
            var dx = drips[i];
            var x = Cx + dx;
            var edge = Cy + (Ry * MathF.Sqrt(1f - MathF.Min(1f, dx * dx / (Rx * Rx)))) - 0.03f;
            var tip = edge + drips[i + 1];
            const float W = 0.06f, R = 0.04f;
            builder.MoveTo(x - W, edge);
            builder.CubicTo(x - W, edge + 0.05f, x - R, tip - 0.06f, x - R, tip);
            builder.ArcTo(new SKRect(x - R, tip - R, x + R, tip + R), 180f, -180f, false);
            builder.CubicTo(x + R, tip - 0.06f, x + W, edge + 0.05f, x + W, edge);
            builder.Close();
        }

        using var shape = builder.Detach();
        using var merged = shape.Simplify() ?? new SKPath(shape);
        Draw.Body(c, merged, syrup, 0.3f, 0.12f);
        Draw.Gloss(c, pool, new SKRect(Cx - Rx, Cy - Ry, Cx + 0.2f, Cy + 0.02f), 0.6f);
        Draw.Spark(c, Cx - 0.2f, Cy - 0.04f, 0.1f, 0.025f, 0.8f);
        Draw.Spark(c, Cx + drips[2] - 0.02f, Cy + Ry + 0.05f, 0.012f, 0.04f, 0.55f);
    }

    /// <summary>A pat of butter, softening at its foot, its front face <paramref name="size"/> wide.</summary>
    public static void ButterPat(SKCanvas c, float x, float y, float size)
    {
        var s = size;
        var depth = s * 0.28f;
        Draw.Shadow(c, x + (s * 0.55f), y + (s * 0.78f), s * 0.55f, s * 0.1f, 0.25f);
        using var melt = Draw.Blob(x + (s * 0.5f), y + (s * 0.74f), s * 0.62f, s * 0.12f, 0.08f, 4);
        Draw.Body(c, melt, ButterYellow.Shade(0.2f).Alpha(0.9f), 0.3f, 0.05f, 0.015f);
        using var front = Draw.Box(x, y + depth, s * 0.8f, s * 0.48f, s * 0.06f);
        Draw.Body(c, front, ButterYellow, 0.05f, 0.12f, 0.02f);
        using var side = Draw.Poly(s * 0.03f, x + (s * 0.8f), y + depth, x + s, y + (depth * 0.3f), x + s, y + (s * 0.62f), x + (s * 0.8f), y + depth + (s * 0.48f));
        Draw.Body(c, side, ButterYellow.Shade(-0.12f), 0f, 0.1f, 0.02f);
        using var top = Draw.Poly(s * 0.03f, x, y + depth, x + (s * 0.2f), y + (depth * 0.3f), x + s, y + (depth * 0.3f), x + (s * 0.8f), y + depth);
        Draw.Body(c, top, ButterYellow.Shade(0.45f), 0.2f, 0f, 0.02f);
        Draw.Spark(c, x + (s * 0.3f), y + (depth * 0.65f), s * 0.14f, s * 0.03f, 0.8f);
    }

    private static void Strawberries(SKCanvas c)
    {
        Draw.Shadow(c, 0.38f, 0.4f, 0.32f, 0.04f, 0.25f);
        KitchenKit.Strawberry(c, 0.24f, 0.24f, 0.16f, halved: true, degrees: -25f);
        KitchenKit.Strawberry(c, 0.52f, 0.25f, 0.16f, halved: true, degrees: 22f);
    }

    /// <summary>A little heap of blueberries, each with its star-shaped crown and dusty bloom.</summary>
    public static void Blueberries(SKCanvas c, float cx, float cy, float scale)
    {
        ReadOnlySpan<float> heap = [-0.2f, 0.05f, -0.06f, 0.06f, 0.09f, 0.05f, 0.22f, 0.06f, -0.13f, -0.06f, 0.02f, -0.07f, 0.16f, -0.05f, 0.04f, -0.17f];
        Draw.Shadow(c, cx, cy + (0.11f * scale), 0.3f * scale, 0.04f * scale, 0.25f);
        for (var i = 0; i < heap.Length; i += 2)
        {
            Berry(c, cx + (heap[i] * scale), cy + (heap[i + 1] * scale), 0.085f * scale, i);
        }
    }

    private static void Berry(SKCanvas c, float x, float y, float r, int seed)
    {
        using var berry = Draw.Blob(x, y, r, r * 0.94f, 0.04f, 5, seed);
        Radial(c, berry, Blueberry.Shade(0.25f), Blueberry.Shade(-0.3f));
        Draw.Outline(c, berry, Blueberry.Shade(-0.1f), 0.02f);
        using var bloom = Draw.Oval(x - (r * 0.25f), y - (r * 0.3f), r * 0.45f, r * 0.3f);
        Draw.Glow(c, bloom, Ink.Hex(0xB8C6F0).Alpha(0.55f), r * 0.15f);
        using var crown = Food.Star(x + (r * 0.15f), y - (r * 0.35f), r * 0.34f, r * 0.15f);
        Draw.Flat(c, crown, Blueberry.Shade(-0.55f));
    }

    private static void JuiceFilling(SKCanvas c) => Tumblers.Filling(c, Orange, Ink.Hex(0xFFD27A));

    /// <summary>A full glass of orange juice with a slice on the rim and a straw: reads as juice at bubble size.</summary>
    private static void JuiceFull(SKCanvas c) => Tumblers.Full(
        c,
        Orange,
        Ink.Hex(0x3F8CE0),
        g =>
        {
            for (var i = 0; i < 7; i++)
            {
                var p = Draw.Scatter(i + 90);
                using var pulp = Draw.Oval(0.2f + (p.X * 0.4f), 0.55f + (p.Y * 0.45f), 0.03f, 0.012f);
                Draw.Flat(g, pulp, Ink.Hex(0xFFE08A).Alpha(0.7f));
            }
        },
        g => OrangeSlice(g, 0.66f, 0.4f, 0.17f));

    /// <summary>A round slice of orange, its segments showing.</summary>
    public static void OrangeSlice(SKCanvas c, float cx, float cy, float r) => Tumblers.CitrusSlice(c, cx, cy, r, Orange);
}
