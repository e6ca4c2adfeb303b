using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The sandwich bar's food: chicken on the panini grill, toast slices, the hot fillings as layers, lemonade.</summary>
internal static class SandwichFood
{
    public static readonly SKColor RawChicken = Ink.Hex(0xF3C3B0);
    public static readonly SKColor Chicken = Ink.Hex(0xDC9C55);
    public static readonly SKColor Crust = Ink.Hex(0xC9823F);
    public static readonly SKColor Crumb = Ink.Hex(0xFBE9C4);
    public static readonly SKColor Breaded = Ink.Hex(0xE0A24A);
    public static readonly SKColor Lemonade = Ink.Hex(0xFBEE8A);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.ChickenRaw, c => ChickenPieces(c, RawChicken, grilled: false)),
        Paint(GameArt.ChickenGrilled, Grilled),
        Paint(GameArt.ChickenBurning, c => KitchenKit.Burning(c, 1.3f, 0.08f, Grilled)),
        Paint(GameArt.ChickenBurned, c => KitchenKit.Burned(c, 1.3f, 0.6f, Grilled)),

        Paint(GameArt.BreadBottom, c => Slice(c, 0.06f, 0.34f)),
        Paint(GameArt.BreadTop, BreadTop),
        Paint(GameArt.ChickenStrips, ChickenStrips),
        Paint(GameArt.FishPatty, FishPatty),

        Paint(GameArt.LemonadeFilling, c => Jar(c, 0.45f, stream: true)),
        Paint(GameArt.LemonadeFull, LemonadeFull),
    ];

    /// <summary>Three chicken breast pieces on the grill plate, seen from above.</summary>
    private static void ChickenPieces(SKCanvas c, SKColor meat, bool grilled)
    {
        ReadOnlySpan<float> pieces = [0.3f, 0.3f, -10f, 0.65f, 0.32f, 8f, 1.0f, 0.29f, -4f];
        for (var i = 0; i < pieces.Length; i += 3)
        {
            c.Save();
            c.RotateDegrees(pieces[i + 2], pieces[i], pieces[i + 1]);
            Draw.Shadow(c, pieces[i], pieces[i + 1] + 0.14f, 0.15f, 0.04f, 0.3f);
            using var piece = Draw.Blob(pieces[i], pieces[i + 1], 0.17f, 0.2f, 0.06f, 4, i);
            Draw.Body(c, piece, meat, 0.2f, 0.15f);
            if (grilled)
            {
                c.Save();
                c.ClipPath(piece, SKClipOperation.Intersect, true);
                for (var k = -1; k <= 1; k++)
                {
                    Draw.Line2(c, pieces[i] - 0.2f, pieces[i + 1] + (k * 0.1f) - 0.05f, pieces[i] + 0.2f, pieces[i + 1] + (k * 0.1f) + 0.05f, Ink.Char.Alpha(0.7f), 0.035f);
                }

                c.Restore();
            }

            Draw.Gloss(c, piece, new SKRect(pieces[i] - 0.15f, pieces[i + 1] - 0.2f, pieces[i] + 0.05f, pieces[i + 1]), 0.35f);
            c.Restore();
        }
    }

    private static void Grilled(SKCanvas c) => ChickenPieces(c, Chicken, grilled: true);

    /// <summary>A slice of toasted bread seen from its edge: the soft crumb on top, a golden crust round it.</summary>
    public static void Slice(SKCanvas c, float top, float bottom)
    {
        using var crust = Draw.Box(0.03f, top, 1.44f, bottom - top, 0.1f);
        Draw.Body(c, crust, Crust, 0.15f, 0.15f);
        using var crumb = Draw.Box(0.08f, top + 0.03f, 1.34f, (bottom - top) * 0.55f, 0.08f);
        Draw.Gradient(c, crumb, Crumb, Crumb.Shade(-0.08f));
        for (var i = 0; i < 14; i++)
        {
            var p = Draw.Scatter(i + 44);
            using var hole = Draw.Oval(0.15f + (p.X * 1.2f), top + 0.05f + (p.Y * (bottom - top) * 0.4f), 0.02f, 0.012f);
            Draw.Flat(c, hole, Crumb.Shade(-0.2f));
        }

        Draw.Gloss(c, crust, new SKRect(0.1f, top, 1.2f, top + ((bottom - top) * 0.4f)), 0.25f);
    }

    /// <summary>The top slice, a little domed, leaning as it waits to close the sandwich.</summary>
    private static void BreadTop(SKCanvas c)
    {
        using var domeBuilder = new SKPathBuilder();
        domeBuilder.MoveTo(0.04f, 0.42f);
        domeBuilder.CubicTo(0.02f, 0.1f, 0.3f, 0.04f, 0.75f, 0.04f);
        domeBuilder.CubicTo(1.2f, 0.04f, 1.48f, 0.1f, 1.46f, 0.42f);
        domeBuilder.Close();
        using var dome = domeBuilder.Detach();
        Draw.Body(c, dome, Crust, 0.2f, 0.15f);
        using var crumb = Draw.Box(0.1f, 0.3f, 1.3f, 0.12f, 0.05f);
        Draw.Gradient(c, crumb, Crumb.Shade(-0.05f), Crumb);
        for (var i = 0; i < 6; i++)
        {
            var p = Draw.Scatter(i + 90);
            using var seed = Draw.Oval(0.3f + (p.X * 0.9f), 0.1f + (p.Y * 0.12f), 0.035f, 0.018f);
            Draw.Flat(c, seed, Ink.Hex(0x5A4030));
        }

        Draw.Gloss(c, dome, new SKRect(0.15f, 0.04f, 1.0f, 0.2f), 0.45f);
    }

    /// <summary>Grilled chicken slices laid side by side, seen from the edge.</summary>
    private static void ChickenStrips(SKCanvas c)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = 0.06f + (i * 0.27f);
            using var strip = Draw.Box(x, 0.06f + ((i % 2) * 0.03f), 0.33f, 0.2f, 0.08f);
            Draw.Body(c, strip, Chicken, 0.2f, 0.15f);
            Draw.Line2(c, x + 0.08f, 0.1f, x + 0.2f, 0.22f, Ink.Char.Alpha(0.6f), 0.03f);
            using var inside = Draw.Box(x + 0.04f, 0.16f + ((i % 2) * 0.03f), 0.25f, 0.06f, 0.03f);
            Draw.Flat(c, inside, Ink.Hex(0xF7E3CC));
        }
    }

    /// <summary>A breaded fish patty, seen from the edge, crumbs catching the light.</summary>
    private static void FishPatty(SKCanvas c)
    {
        using var patty = Draw.Box(0.04f, 0.05f, 1.37f, 0.24f, 0.12f);
        Draw.Body(c, patty, Breaded, 0.2f, 0.18f);
        Food.Speckles(c, patty, 0.725f, 0.17f, 40, Breaded.Shade(0.5f), Breaded.Shade(-0.25f), 0.02f);
        using var flake = Draw.Box(0.5f, 0.2f, 0.4f, 0.05f, 0.025f);
        Draw.Flat(c, flake, Ink.Porcelain.Alpha(0.9f));
        Draw.Gloss(c, patty, new SKRect(0.1f, 0.05f, 1.1f, 0.14f), 0.3f);
    }

    /// <summary>A mason jar of lemonade filled to <paramref name="level"/>, with a slice of lemon in it.</summary>
    private static void Jar(SKCanvas c, float level, bool stream)
    {
        if (stream)
        {
            using var pour = Draw.Box(0.37f, -0.05f, 0.06f, 0.5f, 0.03f);
            Draw.Body(c, pour, Lemonade, 0.2f, 0f, 0f);
        }

        using var glass = Draw.Box(0.14f, 0.3f, 0.52f, 0.62f, 0.08f);
        Draw.Flat(c, glass, Ink.Hex(0xE6F4FF).Alpha(0.45f));
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var drink = Draw.Box(0f, 0.92f - (0.6f * level), 0.8f, 1f, 0f);
        Draw.Gradient(c, drink, Lemonade.Shade(0.2f), Lemonade.Shade(-0.1f));
        c.Restore();
        for (var y = 0.42f; y < 0.9f; y += 0.16f)
        {
            Draw.Line2(c, 0.16f, y, 0.64f, y, SKColors.White.Alpha(0.35f), 0.015f);
        }

        Draw.Gloss(c, glass, new SKRect(0.17f, 0.32f, 0.3f, 0.9f), 0.6f);
        Draw.Outline(c, glass, Ink.Hex(0xA9C4D8));
    }

    private static void LemonadeFull(SKCanvas c)
    {
        Draw.Shadow(c, 0.42f, 1.1f, 0.3f, 0.035f);
        c.Save();
        c.RotateDegrees(12f, 0.5f, 0.4f);
        using var straw = Draw.Box(0.48f, 0.0f, 0.07f, 0.6f, 0.035f);
        Draw.Body(c, straw, Ink.Hex(0x4CB06A), 0.2f, 0.1f, 0.02f);
        c.Restore();
        c.Save();
        c.Translate(0f, 0.18f);
        Jar(c, 0.9f, stream: false);
        c.Restore();
        HotdogFood.LemonWedge(c, 0.4f, 0.7f, 1f);
        using var rim = Draw.Box(0.12f, 0.44f, 0.56f, 0.08f, 0.03f);
        Draw.Cylinder(c, rim, Ink.Steel, 0.015f);
    }
}
