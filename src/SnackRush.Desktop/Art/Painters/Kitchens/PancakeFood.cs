using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The pancake house's food: batter and pancakes on the griddle, the stack and its toppings, orange juice.</summary>
internal static class PancakeFood
{
    public static readonly SKColor Batter = Ink.Hex(0xF7E4B2);
    public static readonly SKColor Golden = Ink.Hex(0xE2A153);
    public static readonly SKColor Maple = Ink.Hex(0xC9761C);
    public static readonly SKColor ChocolateSyrup = Ink.Hex(0x4E2818);
    public static readonly SKColor Butter = Ink.Hex(0xFFE27A);
    public static readonly SKColor Banana = Ink.Hex(0xFFF2B5);
    public static readonly SKColor Orange = Ink.Hex(0xFFA526);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.BatterPour, c => FromAbove(c, Batter, bubbles: true)),
        Paint(GameArt.PancakeCooked, Cooked),
        Paint(GameArt.PancakeBurning, c => KitchenKit.Burning(c, 1.4f, 0.1f, Cooked)),
        Paint(GameArt.PancakeBurned, c => KitchenKit.Burned(c, 1.4f, 0.7f, Cooked)),

        Paint(GameArt.PancakeStack, c => Stack(c, 0.75f, 0.72f, 1f)),
        Paint(GameArt.SyrupMaple, c => Syrup(c, Maple)),
        Paint(GameArt.SyrupChocolate, c => Syrup(c, ChocolateSyrup)),
        Paint(GameArt.ButterPat, c => ButterPat(c, 0.275f, 0.2f, 1f)),
        Paint(GameArt.StrawberrySlices, c =>
        {
            KitchenKit.Strawberry(c, 0.3f, 0.27f, 0.17f, halved: true, degrees: -25f);
            KitchenKit.Strawberry(c, 0.62f, 0.25f, 0.17f, halved: true, degrees: 15f);
        }),
        Paint(GameArt.BananaSlices, c =>
        {
            ReadOnlySpan<float> slices = [0.22f, 0.26f, 0.44f, 0.2f, 0.64f, 0.27f, 0.82f, 0.22f];
            for (var i = 0; i < slices.Length; i += 2)
            {
                BananaSlice(c, slices[i], slices[i + 1], 0.12f);
            }
        }),

        Paint(GameArt.JuiceFilling, JuiceFilling),
        Paint(GameArt.JuiceFull, JuiceFull),
    ];

    /// <summary>A round pancake on the griddle seen from above, 1.4 × 0.7; raw batter shows its bubbles.</summary>
    private static void FromAbove(SKCanvas c, SKColor color, bool bubbles)
    {
        Draw.Shadow(c, 0.7f, 0.52f, 0.62f, 0.08f, 0.35f);
        using var edge = Draw.Blob(0.7f, 0.38f, 0.62f, 0.26f, 0.02f, 6);
        Draw.Body(c, edge, color.Shade(-0.12f), 0.1f, 0.1f);
        using var top = Draw.Blob(0.7f, 0.35f, 0.57f, 0.23f, 0.02f, 6);
        Draw.Gradient(c, top, color.Shade(0.15f), color);
        if (bubbles)
        {
            for (var i = 0; i < 14; i++)
            {
                var p = Draw.Scatter(i + 33);
                using var bubble = Draw.Oval(0.25f + (p.X * 0.9f), 0.2f + (p.Y * 0.3f), 0.025f, 0.014f);
                Draw.Stroke(c, bubble, color.Shade(-0.25f), 0.012f);
            }
        }
        else
        {
            using var ring = Draw.Oval(0.7f, 0.35f, 0.4f, 0.15f);
            Draw.Stroke(c, ring, color.Shade(0.35f).Alpha(0.6f), 0.04f);
        }

        Draw.Gloss(c, top, new SKRect(0.25f, 0.14f, 0.95f, 0.32f), 0.3f);
    }

    private static void Cooked(SKCanvas c) => FromAbove(c, Golden, bubbles: false);

    /// <summary>Three pancakes stacked, standing on (cx, bottom): golden sides and a pale top.</summary>
    public static void Stack(SKCanvas c, float cx, float bottom, float scale)
    {
        c.Save();
        c.Translate(cx, bottom);
        c.Scale(scale);
        Draw.Shadow(c, 0f, 0f, 0.66f, 0.05f, 0.3f);
        for (var i = 0; i < 3; i++)
        {
            var y = -0.14f - (i * 0.15f);
            var dx = (i - 1) * 0.03f;
            using var side = Draw.Box(dx - 0.68f, y - 0.1f, 1.36f, 0.2f, 0.1f);
            Draw.Body(c, side, Golden, 0.1f, 0.18f);
            Draw.Line2(c, dx - 0.6f, y - 0.02f, dx + 0.6f, y - 0.02f, Golden.Shade(0.4f).Alpha(0.6f), 0.02f);
        }

        using var top = Draw.Oval(0.03f, -0.56f, 0.66f, 0.11f);
        Draw.Body(c, top, Ink.Hex(0xF0BE74), 0.2f, 0.05f);
        Draw.Gloss(c, top, new SKRect(-0.5f, -0.66f, 0.2f, -0.56f), 0.3f);
        c.Restore();
    }

    /// <summary>Syrup poured over the top pancake, running down its sides in drips.</summary>
    private static void Syrup(SKCanvas c, SKColor syrup)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddOval(new SKRect(0.18f, 0.06f, 1.36f, 0.28f));
        ReadOnlySpan<float> drips = [0.3f, 0.36f, 0.62f, 0.48f, 0.95f, 0.4f, 1.22f, 0.3f];
        for (var i = 0; i < drips.Length; i += 2)
        {
            pathBuilder.AddRoundRect(new SKRect(drips[i] - 0.045f, 0.15f, drips[i] + 0.045f, drips[i + 1]), 0.045f, 0.045f);
        }

        using var rough = pathBuilder.Detach();
        using var pool = rough.Simplify() ?? new SKPath();
        Draw.Body(c, pool, syrup, 0.3f, 0.12f);
        Draw.Gloss(c, pool, new SKRect(0.25f, 0.06f, 0.9f, 0.16f), 0.55f);
        Draw.Spark(c, 0.5f, 0.13f, 0.12f, 0.025f, 0.7f);
    }

    /// <summary>A pat of butter, softening at the edges, centred on (cx, cy).</summary>
    public static void ButterPat(SKCanvas c, float cx, float cy, float scale)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        using var melt = Draw.Blob(0f, 0.08f, 0.24f, 0.07f, 0.12f, 5);
        Draw.Flat(c, melt, Butter.Shade(0.2f).Alpha(0.85f));
        using var side = Draw.Box(-0.17f, -0.06f, 0.34f, 0.14f, 0.04f);
        Draw.Body(c, side, Butter.Shade(-0.08f), 0.1f, 0.12f);
        using var top = Draw.Poly(0.03f, -0.13f, -0.14f, 0.17f, -0.14f, 0.17f, -0.04f, -0.17f, -0.04f);
        Draw.Body(c, top, Butter, 0.35f, 0.05f);
        Draw.Spark(c, -0.05f, -0.1f, 0.05f, 0.02f, 0.7f);
        c.Restore();
    }

    public static void BananaSlice(SKCanvas c, float cx, float cy, float r)
    {
        using var slice = Draw.Oval(cx, cy, r, r * 0.75f);
        Draw.Body(c, slice, Banana, 0.2f, 0.12f);
        using var ring = Draw.Oval(cx, cy, r * 0.82f, r * 0.6f);
        Draw.Stroke(c, ring, Ink.Hex(0xF6D65C).Alpha(0.8f), 0.02f);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            using var seed = Draw.Oval(cx + (MathF.Cos(a) * r * 0.3f), cy + (MathF.Sin(a) * r * 0.22f), r * 0.06f, r * 0.06f);
            Draw.Flat(c, seed, Ink.Hex(0x9A7A3A));
        }
    }

    private static void JuiceFilling(SKCanvas c)
    {
        using var stream = Draw.Box(0.37f, -0.05f, 0.06f, 0.5f, 0.03f);
        Draw.Body(c, stream, Orange, 0.2f, 0f, 0f);
        Glass(c, 0.35f, 0.92f, 0.55f);
    }

    /// <summary>A tumbler filled to <paramref name="level"/>, its rim at <paramref name="rim"/>.</summary>
    private static void Glass(SKCanvas c, float rim, float bottom, float level)
    {
        using var glass = Draw.Poly(0.04f, 0.12f, rim, 0.68f, rim, 0.62f, bottom, 0.18f, bottom);
        Draw.Flat(c, glass, Ink.Hex(0xE6F4FF).Alpha(0.45f));
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var juice = Draw.Box(0f, bottom - ((bottom - rim) * level), 0.8f, 1.2f, 0f);
        Draw.Gradient(c, juice, Orange.Shade(0.2f), Orange.Shade(-0.12f));
        for (var i = 0; i < 6; i++)
        {
            var p = Draw.Scatter(i + 70);
            using var pulp = Draw.Oval(0.2f + (p.X * 0.4f), bottom - ((bottom - rim) * level * p.Y), 0.02f, 0.012f);
            Draw.Flat(c, pulp, Ink.Hex(0xFFD27A).Alpha(0.8f));
        }

        c.Restore();
        Draw.Gloss(c, glass, new SKRect(0.15f, rim, 0.3f, bottom), 0.6f);
        Draw.Outline(c, glass, Ink.Hex(0xA9C4D8));
    }

    /// <summary>A full glass of orange juice with a slice of orange on its rim and a straw.</summary>
    private static void JuiceFull(SKCanvas c)
    {
        Draw.Shadow(c, 0.4f, 1.06f, 0.28f, 0.035f);
        c.Save();
        c.RotateDegrees(14f, 0.5f, 0.4f);
        using var straw = Draw.Box(0.47f, 0.0f, 0.07f, 0.6f, 0.035f);
        Draw.Body(c, straw, Ink.Hex(0x4A90D9), 0.2f, 0.1f, 0.02f);
        c.Restore();
        Glass(c, 0.32f, 1.05f, 0.9f);
        using var slice = Draw.Oval(0.2f, 0.34f, 0.16f, 0.16f);
        Draw.Body(c, slice, Orange, 0.2f, 0.15f);
        using var flesh = Draw.Oval(0.2f, 0.34f, 0.12f, 0.12f);
        Draw.Flat(c, flesh, Ink.Hex(0xFFD27A));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            Draw.Line2(c, 0.2f, 0.34f, 0.2f + (MathF.Cos(a) * 0.11f), 0.34f + (MathF.Sin(a) * 0.11f), Orange.Shade(0.2f), 0.015f);
        }
    }
}
