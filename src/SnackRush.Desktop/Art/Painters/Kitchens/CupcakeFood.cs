/*
 * Draws the bakery's food as vector shapes on a SkiaSharp canvas, in small design units with y
 * growing downwards. The Painters list ties art ids to drawing delegates, and the burning and
 * burned entries wrap the same baked drawing, so a change to a bake also shows in its scorched
 * states. BakingTray, Muffin and Cupcake finish with Liner, which lays the pleated paper over the
 * lower part of the cake. Shapes are painted back to front, so the order of calls decides what
 * hides what. Every Save has its Restore, which lifts the clip or transform before the next shape
 * is drawn.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The bakery's food: trays of batter and bakes in the oven window, muffins and cupcakes with their toppings.</summary>
internal static class CupcakeFood
{
    public static readonly SKColor MuffinLiner = Ink.Hex(0x8E5A3A);
    public static readonly SKColor MuffinBatter = Ink.Hex(0xEAC78E);
    public static readonly SKColor MuffinCrumb = Ink.Hex(0xC9873F);
    public static readonly SKColor CupcakeLiner = Ink.Hex(0xFF8DB5);
    public static readonly SKColor CupcakeBatter = Ink.Hex(0xF8E4AA);
    public static readonly SKColor Sponge = Ink.Hex(0xEDBE70);
    public static readonly SKColor CreamCheese = Ink.Hex(0xFFFDF6);
    public static readonly SKColor Pearl = Ink.Hex(0xE5283C);
    public static readonly SKColor RedFrosting = Ink.Hex(0xEE4A68);
    public static readonly SKColor YellowFrosting = Ink.Hex(0xFFD447);
    public static readonly SKColor CherryRed = Ink.Hex(0xD41A34);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.MuffinBatter, c => BakingTray(c, MuffinLiner, MuffinBatter, 0f)),
        Paint(GameArt.MuffinBaked, MuffinsBaked),
        Paint(GameArt.MuffinBurning, c => KitchenKit.Burning(c, 1.2f, 0.05f, MuffinsBaked)),
        Paint(GameArt.MuffinBurned, c => KitchenKit.Burned(c, 1.2f, 0.55f, MuffinsBaked)),
        Paint(GameArt.CupcakeBatter, c => BakingTray(c, CupcakeLiner, CupcakeBatter, 0f)),
        Paint(GameArt.CupcakeBaked, CupcakesBaked),
        Paint(GameArt.CupcakeBurning, c => KitchenKit.Burning(c, 1.2f, 0.05f, CupcakesBaked)),
        Paint(GameArt.CupcakeBurned, c => KitchenKit.Burned(c, 1.2f, 0.55f, CupcakesBaked)),

        Paint(GameArt.MuffinSide, c => Muffin(c, 0.55f, 0.9f, 1f)),
        Paint(GameArt.CreamCheeseCap, CreamCheeseCap),
        Paint(GameArt.SugarPearls, SugarPearls),
        Paint(GameArt.CupcakeSide, c => Cupcake(c, 0.5f, 0.66f, 1f)),
        Paint(GameArt.FrostingRed, c => Frosting(c, RedFrosting)),
        Paint(GameArt.FrostingYellow, c => Frosting(c, YellowFrosting)),
        Paint(GameArt.Cherry, c => Cherry(c, 0.2f, 0.36f, 0.15f)),
    ];

    /// <summary>A pleated paper liner, <paramref name="w"/> wide at the top, standing on (cx, bottom).</summary>
    public static SKPath Liner(SKCanvas c, float cx, float bottom, float w, float h, SKColor paper)
    {
        // The foot is 76% as wide as the top: a liner with w = 0.82 runs from 0.82 at the top to
        // about 0.62 at the bottom.
        var liner = Draw.Poly(0.03f, cx - (w * 0.5f), bottom - h, cx + (w * 0.5f), bottom - h, cx + (w * 0.38f), bottom, cx - (w * 0.38f), bottom);
        Draw.Cylinder(c, liner, paper);
        c.Save();
        c.ClipPath(liner, SKClipOperation.Intersect, true);
        // Nine pleats fan out from the middle. Their lower ends are drawn in by the same 0.76 as
        // the paper's sides, so the outermost pleat, at 0.44w from the centre on top, stays just
        // inside the edge at 0.5w all the way down. Change the foot's width and this factor must
        // follow.
        for (var i = -4; i <= 4; i++)
        {
            var x = cx + (i * w * 0.11f);
            Draw.Line2(c, x, bottom - h, cx + ((x - cx) * 0.76f), bottom, paper.Shade(-0.25f).Alpha(0.7f), 0.018f);
        }

        c.Restore();
        // The caller owns the returned path and must dispose it, even when it only wanted the
        // drawing; the callers here hold it in a using.
        return liner;
    }

    /// <summary>A baking tray in the oven window, seen from the front: three liners of batter or bake, <paramref name="rise"/> how far it has risen.</summary>
    private static void BakingTray(SKCanvas c, SKColor liner, SKColor cake, float rise)
    {
        using var tray = Draw.Box(0.04f, 0.44f, 1.12f, 0.08f, 0.03f);
        Draw.Cylinder(c, tray, Ink.Steel, 0.015f);
        for (var i = 0; i < 3; i++)
        {
            var cx = 0.24f + (i * 0.36f);
            // Rising lifts the centre and thickens the blob together, so the cake grows upwards
            // while its base hardly moves. At rise 0 it spans y 0.21 to 0.31, at rise 1 it spans
            // 0.03 to 0.29.
            using var top = Draw.Blob(cx, 0.26f - (rise * 0.1f), 0.15f, 0.05f + (rise * 0.08f), 0.06f, 5, i);
            Draw.Body(c, top, cake, 0.3f, 0.12f);
            Draw.Gloss(c, top, new SKRect(cx - 0.12f, 0.16f - (rise * 0.15f), cx, 0.26f), 0.45f);
            // Drawn after the cake, because the paper reaches from y 0.25 to 0.45 and has to cover
            // the cake's underside; its foot overlaps the tray's top edge by 0.01, so no gap
            // shows.
            using var paper = Liner(c, cx, 0.45f, 0.32f, 0.2f, liner);
        }
    }

    /// <summary>
    /// A full rise of 1 gives muffins a high dome, while the cupcakes below stop at 0.6 and stay
    /// flatter, with room for frosting.
    /// </summary>
    private static void MuffinsBaked(SKCanvas c) => BakingTray(c, MuffinLiner, MuffinCrumb, 1f);

    private static void CupcakesBaked(SKCanvas c) => BakingTray(c, CupcakeLiner, Sponge, 0.6f);

    /// <summary>A big muffin in its liner: a cracked, domed top flecked with chocolate chips.</summary>
    public static void Muffin(SKCanvas c, float cx, float bottom, float scale)
    {
        c.Save();
        // From here the origin is the middle of the muffin's foot, so heights are negative.
        // Translating before scaling keeps cx and bottom in the caller's units, whatever the
        // scale.
        c.Translate(cx, bottom);
        c.Scale(scale);
        Draw.Shadow(c, 0f, 0f, 0.4f, 0.04f, 0.3f);
        using var dome = Draw.Blob(0f, -0.5f, 0.5f, 0.3f, 0.05f, 6);
        Draw.Body(c, dome, MuffinCrumb, 0.2f, 0.12f);
        c.Save();
        // The clip keeps chips and cracks on the dome: the chips are scattered over a rectangle,
        // whose corners lie outside the rounded shape.
        c.ClipPath(dome, SKClipOperation.Intersect, true);
        for (var i = 0; i < 9; i++)
        {
            var p = Draw.Scatter(i + 60);
            using var chip = Draw.Oval(-0.35f + (p.X * 0.7f), -0.72f + (p.Y * 0.32f), 0.04f, 0.03f);
            Draw.Flat(c, chip, Ink.Hex(0x4A2616));
        }

        Draw.Line2(c, -0.15f, -0.66f, 0.05f, -0.58f, MuffinCrumb.Shade(-0.3f), 0.02f);
        Draw.Line2(c, 0.1f, -0.7f, 0.25f, -0.6f, MuffinCrumb.Shade(-0.3f), 0.02f);
        c.Restore();
        Draw.Gloss(c, dome, new SKRect(-0.4f, -0.8f, 0.1f, -0.55f), 0.35f);
        // The liner comes last and hides the dome below -0.4. The dome reaches down to -0.2, so
        // the two overlap and no seam opens between cake and paper.
        using var liner = Liner(c, 0f, 0f, 0.82f, 0.4f, MuffinLiner);
        c.Restore();
    }

    /// <summary>A thick cap of cream cheese frosting spread over the muffin's dome.</summary>
    private static void CreamCheeseCap(SKCanvas c)
    {
        using var capBuilder = new SKPathBuilder();
        capBuilder.MoveTo(0.1f, 0.36f);
        capBuilder.CubicTo(0.1f, 0.05f, 1.0f, 0.05f, 1.0f, 0.36f);
        // Walks the lower edge from right to left in six scallops, each bulging down towards y
        // 0.48. Odd steps end at 0.41 and even ones at 0.38, which makes the edge uneven: i = 5
        // ends at (0.85, 0.41) and i = 0 at (0.1, 0.38), just below the starting point, where
        // Close joins the outline.
        for (var i = 5; i >= 0; i--)
        {
            var x = 0.1f + (i * 0.15f);
            capBuilder.QuadTo(x + 0.075f, 0.48f, x, 0.38f + ((i % 2) * 0.03f));
        }

        capBuilder.Close();
        // Detach hands the outline out as a path of its own, so builder and path each need a
        // using.
        using var cap = capBuilder.Detach();
        Draw.Gradient(c, cap, CreamCheese, CreamCheese.Shade(-0.08f));
        Draw.Stroke(c, cap, Ink.Hex(0xBDB6AC), Draw.Line);
        using var swirlBuilder = new SKPathBuilder();
        swirlBuilder.MoveTo(0.3f, 0.24f);
        swirlBuilder.CubicTo(0.45f, 0.14f, 0.7f, 0.16f, 0.8f, 0.26f);
        using var swirl = swirlBuilder.Detach();
        Draw.Stroke(c, swirl, Ink.Hex(0xE2DCD2), 0.025f);
        Draw.Gloss(c, cap, new SKRect(0.2f, 0.1f, 0.7f, 0.25f), 0.7f);
    }

    private static void SugarPearls(SKCanvas c)
    {
        // Flat pairs of x and y, eight pearls in all. The loop steps by two and reads i + 1, so
        // the number of values must stay even.
        ReadOnlySpan<float> pearls = [0.25f, 0.28f, 0.4f, 0.18f, 0.55f, 0.24f, 0.7f, 0.17f, 0.82f, 0.27f, 0.35f, 0.34f, 0.62f, 0.33f, 0.48f, 0.12f];
        for (var i = 0; i < pearls.Length; i += 2)
        {
            using var pearl = Draw.Oval(pearls[i], pearls[i + 1], 0.045f, 0.045f);
            Draw.Body(c, pearl, Pearl, 0.3f, 0.15f, 0.012f);
            Draw.Spark(c, pearls[i] - 0.015f, pearls[i + 1] - 0.015f, 0.012f, 0.012f, 0.85f);
        }
    }

    /// <summary>A cupcake base: the sponge just above a pink liner.</summary>
    public static void Cupcake(SKCanvas c, float cx, float bottom, float scale)
    {
        c.Save();
        c.Translate(cx, bottom);
        c.Scale(scale);
        Draw.Shadow(c, 0f, 0f, 0.38f, 0.04f, 0.3f);
        // The sponge spans -0.56 to -0.28 and the liner is 0.44 tall, so only the top 0.12 of the
        // sponge is left showing.
        using var top = Draw.Blob(0f, -0.42f, 0.44f, 0.14f, 0.04f, 5);
        Draw.Body(c, top, Sponge, 0.25f, 0.12f);
        using var liner = Liner(c, 0f, 0f, 0.82f, 0.44f, CupcakeLiner);
        c.Restore();
    }

    /// <summary>A piped frosting swirl in <paramref name="color"/>, ridged like a star tip makes it.</summary>
    private static void Frosting(SKCanvas c, SKColor color)
    {
        // Listed from the widest tier at the bottom to the tip, and painted in that order so that
        // each tier sits on the one beneath. Neighbours overlap: the first begins at y 0.48 and
        // the second reaches down to 0.59.
        var tiers = new (float y, float rx, float ry)[] { (0.62f, 0.47f, 0.14f), (0.46f, 0.37f, 0.13f), (0.31f, 0.26f, 0.11f), (0.18f, 0.14f, 0.09f) };
        foreach (var (y, rx, ry) in tiers)
        {
            using var tier = Draw.Blob(0.525f, y, rx, ry, 0.08f, 9);
            Draw.Body(c, tier, color, 0.3f, 0.14f);
            // The clip belongs to one tier only. Without the Restore at the end of the round, the
            // clips would add up and the next tier would be cut to its overlap with this one.
            c.Save();
            c.ClipPath(tier, SKClipOperation.Intersect, true);
            for (var i = -3; i <= 3; i++)
            {
                // Seven slanting ridges scale with the tier, the outermost at 0.9 of its radius,
                // where the clip trims them to the short edge.
                var x = 0.525f + (i * rx * 0.3f);
                Draw.Line2(c, x - 0.03f, y - ry, x + 0.03f, y + ry, color.Shade(-0.2f).Alpha(0.5f), 0.018f);
            }

            c.Restore();
            Draw.Gloss(c, tier, new SKRect(0.525f - rx, y - ry, 0.525f, y), 0.45f);
        }
    }

    /// <summary>A glossy cherry with its stem, centred on (cx, cy).</summary>
    public static void Cherry(SKCanvas c, float cx, float cy, float r)
    {
        using var stemBuilder = new SKPathBuilder();
        // All sizes follow r, so the cherry keeps its shape at any size. The stem starts inside
        // the ball, 0.7r above the centre, and is drawn first so that the ball covers its foot.
        // With cy = 0.36 and r = 0.15 it runs from y 0.255 up to 0.045.
        stemBuilder.MoveTo(cx, cy - (r * 0.7f));
        stemBuilder.QuadTo(cx + (r * 0.2f), cy - (r * 1.6f), cx + (r * 0.8f), cy - (r * 2.1f));
        using var stem = stemBuilder.Detach();
        Draw.Stroke(c, stem, Ink.Hex(0x5A8A2A), r * 0.14f);
        using var ball = Draw.Blob(cx, cy, r, r * 0.92f, 0.03f, 2);
        Draw.Body(c, ball, CherryRed, 0.25f, 0.15f);
        Draw.Spark(c, cx - (r * 0.35f), cy - (r * 0.35f), r * 0.22f, r * 0.16f, 0.85f);
    }
}
