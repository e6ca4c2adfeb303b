/*
 * Draws the ice cream parlour's cups, scoops, toppings, cones, swirls and milkshakes, and lists
 * them in Painters against their GameArt keys. PaperCup and WaffleCone take a rim position and a
 * scale and multiply every size by it, so they can be drawn anywhere at any size. The other
 * methods use fixed coordinates inside their own picture, so scoops and their toppings line up
 * only while those numbers agree. Patterns such as stripes, waffle lines and flavour bits are
 * drawn larger than needed and clipped to their shape, and outlines, rims and gloss follow once
 * the clip is lifted.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The parlour's ice cream as it stacks: cups and scoops, sauce and sprinkles, cones and swirls, milkshakes.</summary>
internal static class IceCreamFood
{
    public static readonly SKColor Vanilla = Ink.Hex(0xFFF0C8);
    public static readonly SKColor Chocolate = Ink.Hex(0x7A4628);
    public static readonly SKColor Strawberry = Ink.Hex(0xFF9EBA);
    /// <summary>
    /// Colours both the sauce and the chips in the chocolate scoop, so a change shows in both.
    /// </summary>
    public static readonly SKColor Fudge = Ink.Hex(0x4A2616);
    public static readonly SKColor Sunny = Ink.Hex(0xFFD21F);
    public static readonly SKColor Cone = Ink.Hex(0xE3A55A);
    public static readonly SKColor CupPink = Ink.Hex(0xFF7FAE);
    public static readonly SKColor Shake = Ink.Hex(0xFFA7C4);

    /// <summary>
    /// Scoop gets its colour and its kind as separate arguments, and nothing checks that they
    /// belong together: 0 goes with vanilla, 1 with chocolate and 2 with strawberry.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.PaperCup, c => PaperCup(c, 0.5f, 0.08f, 1f)),
        Paint(GameArt.ScoopVanilla, c => Scoop(c, Vanilla, 0)),
        Paint(GameArt.ScoopChocolate, c => Scoop(c, Chocolate, 1)),
        Paint(GameArt.ScoopStrawberry, c => Scoop(c, Strawberry, 2)),
        Paint(GameArt.ChocolateSauce, ChocolateSauce),
        Paint(GameArt.YellowSprinkles, YellowSprinkles),
        Paint(GameArt.WaffleCone, c => WaffleCone(c, 0.36f, 0.1f, 1f)),
        Paint(GameArt.SwirlVanilla, c => Swirl(c, Vanilla)),
        Paint(GameArt.SwirlChocolate, c => Swirl(c, Chocolate)),
        Paint(GameArt.ShakeFilling, c => ShakeGlass(c, 0.45f)),
        Paint(GameArt.ShakeFull, ShakeFull),
    ];

    /// <summary>A striped paper cup, its rim centred on (cx, rimY), about 0.9 wide and 0.6 tall at scale 1.</summary>
    public static void PaperCup(SKCanvas c, float cx, float rimY, float scale)
    {
        // This is half the width. At scale 1 the cup is 0.88 wide at the rim and 0.7 of that,
        // about 0.62, at the base.
        var w = 0.44f * scale;
        var h = 0.6f * scale;
        using var body = Draw.Poly(0.05f * scale, cx - w, rimY, cx + w, rimY, cx + (w * 0.7f), rimY + h, cx - (w * 0.7f), rimY + h);
        Draw.Cylinder(c, body, SKColors.White);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var i = -4; i <= 4; i++)
        {
            var x = cx + (i * 0.14f * scale);
            // The lower end, 0.7 of x plus 0.3 of cx, pulls each stripe towards the middle by the
            // same 0.7 as the cup's sides, so the stripes follow the taper. With cx 0.5 and i 3, a
            // stripe centred on 0.92 at the rim ends at 0.794. The outermost ones, at 1.06, fall
            // outside the cup and are clipped.
            using var stripe = Draw.Poly(0f, x - (0.035f * scale), rimY, x + (0.035f * scale), rimY, (x * 0.7f) + (cx * 0.3f) + (0.025f * scale), rimY + h, (x * 0.7f) + (cx * 0.3f) - (0.025f * scale), rimY + h);
            Draw.Flat(c, stripe, CupPink);
        }

        c.Restore();
        Draw.Outline(c, body, CupPink);
        // The rim is 0.03 wider than the cup on each side and is drawn last, hiding the top edge
        // of the body and its stripes.
        using var rim = Draw.Box(cx - w - (0.03f * scale), rimY - (0.04f * scale), (w + (0.03f * scale)) * 2f, 0.1f * scale, 0.05f * scale);
        Draw.Cylinder(c, rim, CupPink.Shade(0.2f));
        Draw.Gloss(c, body, new SKRect(cx - w, rimY, cx - (w * 0.35f), rimY + h), 0.35f);
    }

    /// <summary>A round scoop with a drippy rim, sitting into its cup: vanilla specks, chocolate chips or berry bits.</summary>
    private static void Scoop(SKCanvas c, SKColor flavour, int kind)
    {
        // The drips are wider but flatter than the ball and are painted first, so they show only
        // around its lower part.
        using var drips = Draw.Blob(0.475f, 0.47f, 0.44f, 0.12f, 0.15f, 7, kind);
        Draw.Body(c, drips, flavour.Shade(-0.06f), 0.1f, 0.12f);
        using var ball = Draw.Blob(0.475f, 0.33f, 0.36f, 0.29f, 0.04f, 6, kind + 2);
        Draw.Body(c, ball, flavour, 0.25f, 0.1f);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        for (var i = 0; i < 12; i++)
        {
            // A step of 13 is more than the 12 bits drawn, so each flavour uses its own indexes: 0
            // to 11, 13 to 24 and 26 to 37.
            var p = Draw.Scatter(i + (kind * 13));
            // Positions fill a rectangle whose corners lie outside the round ball, which is why
            // the bits are clipped to it.
            var x = 0.2f + (p.X * 0.55f);
            var y = 0.12f + (p.Y * 0.4f);
            // Any kind other than 0 or 1 gets berry bits; an unknown value does not fail.
            var bit = kind switch
            {
                0 => Ink.Hex(0x5A3A22).Alpha(0.55f),
                1 => Fudge,
                _ => Ink.Hex(0xE02A4A),
            };
            using var dot = Draw.Oval(x, y, kind == 0 ? 0.012f : 0.028f, kind == 0 ? 0.012f : 0.02f);
            Draw.Flat(c, dot, bit);
        }

        c.Restore();
        Draw.Gloss(c, ball, new SKRect(0.2f, 0.06f, 0.6f, 0.3f), 0.55f);
    }

    /// <summary>Dark fudge sauce over the top of a scoop, running down in drips.</summary>
    private static void ChocolateSauce(SKCanvas c)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(0.16f, 0.22f);
        pathBuilder.CubicTo(0.25f, 0.02f, 0.7f, 0.02f, 0.8f, 0.22f);
        // Pairs of x and depth, one per drip, listed from right to left because the outline comes
        // back that way after crossing the top. The loop reads two values at a time, so the count
        // must stay even.
        float[] drips = [0.74f, 0.38f, 0.6f, 0.46f, 0.44f, 0.33f, 0.3f, 0.42f, 0.2f, 0.3f];
        var x = 0.8f;
        for (var i = 0; i < drips.Length; i += 2)
        {
            var dx = drips[i];
            var depth = drips[i + 1];
            // Runs down the right side of the drip and must end where the arc below begins. For
            // the first drip, x 0.74 and depth 0.38, that is (0.775, 0.34).
            pathBuilder.CubicTo(x - 0.02f, 0.26f, dx + 0.05f, 0.25f, dx + 0.035f, depth - 0.04f);
            // Half a turn from the right side through the bottom to the left rounds the drip's
            // end; for the first one it reaches y 0.375. The last argument, false, continues the
            // outline instead of starting a new one.
            pathBuilder.ArcTo(new SKRect(dx - 0.035f, depth - 0.075f, dx + 0.035f, depth - 0.005f), 0f, 180f, false);
            pathBuilder.CubicTo(dx - 0.04f, 0.26f, dx - 0.06f, 0.24f, dx - 0.08f, 0.25f);
            // The next drip starts from the point just reached, 0.66 after the first one. After
            // the last drip x is 0.12, and Close joins that end to the start at 0.16.
            x = dx - 0.08f;
        }

        pathBuilder.Close();
        using var sauce = pathBuilder.Detach();
        Draw.Body(c, sauce, Fudge, 0.25f, 0.1f);
        Draw.Gloss(c, sauce, new SKRect(0.22f, 0.04f, 0.6f, 0.16f), 0.6f);
        Draw.Spark(c, 0.36f, 0.1f, 0.06f, 0.02f, 0.7f);
    }

    /// <summary>Bright yellow star sprinkles and a few dots, scattered over the top of a scoop.</summary>
    private static void YellowSprinkles(SKCanvas c)
    {
        // Pairs of x and y for seven stars. The loop reads two values at a time, so an odd count
        // would run past the end.
        ReadOnlySpan<float> stars = [0.3f, 0.22f, 0.45f, 0.14f, 0.62f, 0.22f, 0.38f, 0.33f, 0.56f, 0.33f, 0.72f, 0.3f, 0.2f, 0.3f];
        for (var i = 0; i < stars.Length; i += 2)
        {
            using var star = Food.Star(stars[i], stars[i + 1], 0.07f, 0.032f);
            Draw.Body(c, star, Sunny, 0.3f, 0.1f, 0.015f);
        }

        for (var i = 0; i < 10; i++)
        {
            var p = Draw.Scatter(i + 140);
            using var dot = Draw.Oval(0.18f + (p.X * 0.56f), 0.12f + (p.Y * 0.24f), 0.02f, 0.02f);
            Draw.Flat(c, dot, Ink.Hex(0xFFE873));
        }
    }

    /// <summary>A waffle cone pointing down, its rim centred on (cx, rimY), 0.6 wide and 0.8 tall at scale 1.</summary>
    public static void WaffleCone(SKCanvas c, float cx, float rimY, float scale)
    {
        // Half the width again; the tip is left 0.04 wide at scale 1 instead of coming to a point.
        var w = 0.3f * scale;
        var h = 0.8f * scale;
        using var cone = Draw.Poly(0.04f * scale, cx - w, rimY, cx + w, rimY, cx + (0.02f * scale), rimY + h, cx - (0.02f * scale), rimY + h);
        Draw.Cylinder(c, cone, Cone);
        c.Save();
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        for (var i = -5; i <= 5; i++)
        {
            // Each step draws two crossing lines that shift by 0.6 over the cone's height. Running
            // from -5 to 5, well past the cone's half-width of 0.3, makes the slanted lines fill
            // its corners, and the clip removes the rest.
            var x = cx + (i * 0.1f * scale);
            Draw.Line2(c, x - (0.3f * scale), rimY, x + (0.3f * scale), rimY + h, Cone.Shade(-0.3f), 0.02f * scale);
            Draw.Line2(c, x + (0.3f * scale), rimY, x - (0.3f * scale), rimY + h, Cone.Shade(-0.3f), 0.02f * scale);
        }

        c.Restore();
        // Drawn after the clip is lifted, since it is wider than the cone and would be cut off. It
        // covers the upper ends of the waffle lines.
        using var rim = Draw.Box(cx - w - (0.02f * scale), rimY - (0.05f * scale), (w + (0.02f * scale)) * 2f, 0.11f * scale, 0.05f * scale);
        Draw.Cylinder(c, rim, Cone.Shade(0.1f));
    }

    /// <summary>A soft-serve swirl: three tiers turning to a curled tip.</summary>
    private static void Swirl(SKCanvas c, SKColor flavour)
    {
        // Listed from the bottom up, so each tier is painted over the top of the one below: the
        // second reaches down to y 0.57, while the first starts at 0.49.
        var tiers = new (float y, float rx, float ry)[] { (0.62f, 0.38f, 0.13f), (0.45f, 0.3f, 0.12f), (0.3f, 0.21f, 0.1f) };
        foreach (var (y, rx, ry) in tiers)
        {
            using var tier = Draw.Box(0.425f - rx, y - ry, rx * 2f, ry * 2f, ry);
            Draw.Body(c, tier, flavour, 0.3f, 0.12f);
            using var groove = new SKPathBuilder();
            groove.MoveTo(0.425f - (rx * 0.85f), y + (ry * 0.2f));
            // The groove sags in the middle and ends higher on the right than on the left, which
            // makes the tier seem to turn. Using 0.85 of rx keeps it short of the rounded ends.
            groove.QuadTo(0.425f, y + (ry * 0.9f), 0.425f + (rx * 0.85f), y - (ry * 0.3f));
            using var line = groove.Detach();
            Draw.Stroke(c, line, flavour.Shade(-0.2f).Alpha(0.6f), 0.02f);
            Draw.Gloss(c, tier, new SKRect(0.425f - rx, y - ry, 0.425f, y), 0.5f);
        }

        using var tipBuilder = new SKPathBuilder();
        // The tip's base at y 0.22 lies just below the top of the last tier at 0.2, so the two
        // join without a gap.
        tipBuilder.MoveTo(0.3f, 0.22f);
        tipBuilder.CubicTo(0.32f, 0.1f, 0.48f, 0.04f, 0.56f, 0.02f);
        tipBuilder.CubicTo(0.54f, 0.1f, 0.56f, 0.16f, 0.56f, 0.22f);
        tipBuilder.Close();
        using var tip = tipBuilder.Detach();
        Draw.Body(c, tip, flavour, 0.3f, 0.12f);
    }

    /// <summary>A milkshake glass filled to <paramref name="level"/> (0 to 1) under the mixer's spout.</summary>
    private static void ShakeGlass(SKCanvas c, float level)
    {
        // The stream is drawn before the glass, so the half-clear tint lies over the part inside
        // it.
        using var stream = Draw.Box(0.37f, -0.05f, 0.06f, 0.5f, 0.03f);
        Draw.Body(c, stream, Shake, 0.2f, 0f, 0f);
        using var glass = Draw.Poly(0.05f, 0.14f, 0.2f, 0.66f, 0.2f, 0.58f, 0.95f, 0.22f, 0.95f);
        Draw.Flat(c, glass, Ink.Hex(0xE6F4FF).Alpha(0.45f));
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // Turns the level into a height between the base at 0.95 and the rim at 0.2: 0.45 gives
        // 0.6125. Nothing limits the value, but the clip keeps the milk inside the glass, so above
        // 1 it just looks full and below 0 empty.
        var top = 0.95f - (0.75f * level);
        // The box is taller than the glass, so it reaches the base at every level from 0 to 1.
        using var milk = Draw.Box(0f, top, 0.8f, 1f, 0f);
        Draw.Gradient(c, milk, Shake.Shade(0.15f), Shake.Shade(-0.1f));
        c.Restore();
        Draw.Gloss(c, glass, new SKRect(0.18f, 0.22f, 0.3f, 0.9f), 0.6f);
        Draw.Outline(c, glass, Ink.Hex(0xA9C4D8));
    }

    /// <summary>A finished milkshake: a tall glass, whipped cream, a cherry and a striped straw.</summary>
    private static void ShakeFull(SKCanvas c)
    {
        Draw.Shadow(c, 0.42f, 1.2f, 0.3f, 0.035f);
        // Two saves are nested: this one holds the tilt, the inner one the straw's clip. Both are
        // undone before the glass is drawn, or it would lean too. The straw comes first so that
        // milk and cream hide its lower end.
        c.Save();
        c.RotateDegrees(12f, 0.5f, 0.4f);
        using var straw = Draw.Box(0.46f, 0.0f, 0.08f, 0.55f, 0.035f);
        Draw.Body(c, straw, SKColors.White, 0f, 0.05f, 0.02f);
        c.Save();
        c.ClipPath(straw, SKClipOperation.Intersect, true);
        for (var y = 0f; y < 0.6f; y += 0.1f)
        {
            // Each stripe overshoots the straw, which spans x 0.46 to 0.54, on both sides; the
            // clip cuts it flush.
            Draw.Line2(c, 0.42f, y + 0.06f, 0.58f, y, Ink.Hex(0x4CC6B0), 0.035f);
        }

        c.Restore();
        c.Restore();
        using var glass = Draw.Poly(0.05f, 0.14f, 0.45f, 0.71f, 0.45f, 0.62f, 1.2f, 0.23f, 1.2f);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // The milk starts at the glass's top edge, 0.45, so the glass is full, and runs past the
        // base at 1.2 to be trimmed by the clip.
        using var milk = Draw.Box(0f, 0.45f, 0.85f, 0.8f, 0f);
        Draw.Gradient(c, milk, Shake.Shade(0.15f), Shake.Shade(-0.12f));
        c.Restore();
        Draw.Gloss(c, glass, new SKRect(0.18f, 0.47f, 0.32f, 1.15f), 0.6f);
        Draw.Outline(c, glass, Ink.Hex(0xA9C4D8));
        // Drawn after the outline so that the cream covers the rim, with the cherry and its stem
        // on top.
        KitchenKit.CreamSwirl(c, 0.425f, 0.5f, 0.55f, Ink.Hex(0xFFFCF6));
        using var cherry = Draw.Oval(0.5f, 0.15f, 0.075f, 0.07f);
        Draw.Body(c, cherry, Ink.Hex(0xD81E3A), 0.25f, 0.12f);
        Draw.Spark(c, 0.48f, 0.13f, 0.02f, 0.015f);
        // The stem starts at y 0.09, just inside the cherry, whose top is at 0.08, so no gap
        // shows.
        Draw.Line2(c, 0.51f, 0.09f, 0.56f, 0.0f, Ink.Hex(0x5A8A2A), 0.015f);
    }
}
