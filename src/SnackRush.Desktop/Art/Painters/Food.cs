/*
 * Draws the food sprites as SkiaSharp vector shapes, in small fractional units with y growing
 * downwards. The Painters list ties each GameArt picture to the method that draws it, and the
 * methods paint back to front, since later calls cover earlier ones. The four grill patties share
 * PattyDisc, which paints the disc and returns its top face as a path; they then dress that face
 * with speckles, marks and gloss. Variation comes from the arguments and from Draw.Scatter called
 * with a loop index, not from stored state. Clips and transforms sit between Save and Restore, so
 * they do not leak into the caller's later drawing.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>Food: patties on the grill (seen from above-front) and the side views that stack into a burger.</summary>
internal static class Food
{
    /// <summary>
    /// The methods are handed over as delegates that take only a canvas. A helper with more
    /// arguments, such as BunCrown, is therefore reached through a wrapper, here BunTop.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.PattyRaw, PattyRaw),
        Paint(GameArt.PattyCooked, PattyCooked),
        Paint(GameArt.PattyBurning, PattyBurning),
        Paint(GameArt.PattyBurned, PattyBurned),
        Paint(GameArt.BunBottom, BunBottom),
        Paint(GameArt.BunTop, BunTop),
        Paint(GameArt.PattyOnBun, PattyStack),
        Paint(GameArt.CheeseSlice, CheeseSlice),
        Paint(GameArt.TomatoSlices, TomatoSlices),
        Paint(GameArt.Lettuce, Lettuce),

        Paint(GameArt.FriesCarton, FriesCarton),
        Paint(GameArt.CupFilling, CupFilling),
        Paint(GameArt.CupFull, CupFull),
    ];

    // Patties on a cooker: 1.5 × 0.75, a disc with its side showing below.
    public static void PattyRaw(SKCanvas c)
    {
        // The path returned by PattyDisc belongs to this method. It clips the speckles and shapes
        // the gloss, so it has to live until the last call, and using disposes it after that.
        using var top = PattyDisc(c, Ink.RawMeat, 0f);
        // The centre (0.75, 0.34) repeats the centre of the top face in PattyDisc. If one moves,
        // the other has to move too, or the dots drift off the meat and are clipped away.
        Speckles(c, top, 0.75f, 0.34f, 46, Ink.RawMeat.Shade(0.55f), Ink.RawMeat.Shade(-0.18f), 0.028f);
        Draw.Gloss(c, top, new SKRect(0.2f, 0.08f, 1.2f, 0.4f), 0.4f);
    }

    public static void PattyCooked(SKCanvas c)
    {
        using var top = PattyDisc(c, Ink.Meat, 0f);
        Speckles(c, top, 0.75f, 0.34f, 40, Ink.Meat.Shade(0.25f), Ink.Meat.Shade(-0.3f), 0.03f);
        GrillMarks(c, top, 0f, Ink.Meat.Shade(-0.6f));
        Draw.Gloss(c, top, new SKRect(0.22f, 0.07f, 1.1f, 0.36f), 0.35f);
    }

    /// <summary>1.5 × 1.1: the patty sits in the lower 0.75, smoke rises in the space above.</summary>
    public static void PattyBurning(SKCanvas c)
    {
        // Shifts the whole patty down by 0.35, the difference between this picture's 1.1 height
        // and the plain 0.75. Each y that belongs to the patty must include it, while the smoke
        // below uses plain picture coordinates.
        const float Dy = 0.35f;
        var meat = Ink.Hex(0x5E2F1C);
        using var top = PattyDisc(c, meat, Dy);
        Speckles(c, top, 0.75f, 0.34f + Dy, 36, Ink.Char, meat.Shade(0.2f), 0.04f);
        GrillMarks(c, top, Dy, Ink.Char.Shade(-0.4f));
        for (var i = 0; i < 7; i++)
        {
            // The offset of 3 starts the embers at another scatter index than the speckles, which
            // start at 0. For scatter values from 0 to 1 the embers land at x 0.3 to 1.2 and y
            // 0.55 to 0.81, within the shifted top face.
            var p = Draw.Scatter(i + 3);
            using var ember = Draw.Oval(0.3f + (p.X * 0.9f), 0.2f + Dy + (p.Y * 0.26f), 0.04f, 0.025f);
            Draw.Glow(c, ember, Ink.Hex(0xFF7A1A).Alpha(0.9f), 0.015f);
        }

        Draw.Gloss(c, top, new SKRect(0.22f, 0.07f + Dy, 1.1f, 0.36f + Dy), 0.2f);
        // The smoke is painted last so that it passes in front of the patty. The three columns
        // differ in foot and height, ending at y 0.14, 0.02 and 0.2, which keeps them from looking
        // like copies.
        Smoke(c, 0.45f, 0.5f, 0.36f);
        Smoke(c, 0.78f, 0.46f, 0.44f);
        Smoke(c, 1.1f, 0.52f, 0.32f);
    }

    public static void PattyBurned(SKCanvas c)
    {
        using var top = PattyDisc(c, Ink.Char, 0f);
        Speckles(c, top, 0.75f, 0.34f, 40, Ink.Hex(0x7A6A62), Ink.Hex(0x140D0B), 0.03f);
        var crack = Ink.Hex(0x8C5A3C);
        // One path holds three strokes. The later MoveTo calls return to points already visited,
        // (0.55, 0.3) and (0.8, 0.26), so the side cracks branch off the main one and a single
        // Stroke call draws them all.
        using var cracksBuilder = new SKPathBuilder();
        cracksBuilder.MoveTo(0.35f, 0.22f);
        cracksBuilder.LineTo(0.55f, 0.3f);
        cracksBuilder.LineTo(0.62f, 0.44f);
        cracksBuilder.MoveTo(0.55f, 0.3f);
        cracksBuilder.LineTo(0.8f, 0.26f);
        cracksBuilder.LineTo(1.02f, 0.36f);
        cracksBuilder.MoveTo(0.8f, 0.26f);
        cracksBuilder.LineTo(0.86f, 0.14f);
        using var cracks = cracksBuilder.Detach();
        Draw.Stroke(c, cracks, crack, 0.025f);
        Draw.Gloss(c, top, new SKRect(0.22f, 0.07f, 1.1f, 0.36f), 0.15f);
    }

    // Side views that stack on a dish.
    public static void BunBottom(SKCanvas c)
    {
        using var bodyBuilder = new SKPathBuilder();
        var rr = new SKRoundRect();
        // Skia takes the corner radii in the order top left, top right, bottom right, bottom left.
        // The small pair keeps the cut edge nearly square and the large pair rounds the base.
        rr.SetRectRadii(new SKRect(0.03f, 0.05f, 1.47f, 0.42f), [new(0.1f, 0.06f), new(0.1f, 0.06f), new(0.32f, 0.2f), new(0.32f, 0.2f)]);
        bodyBuilder.AddRoundRect(rr);
        using var body = bodyBuilder.Detach();
        Draw.Body(c, body, Ink.Bun, 0.15f, 0.2f);
        c.Save();
        // The cut face is a plain rectangle across the full width, so it needs the clip to follow
        // the bun's corners. The outline comes after Restore because the cut paints over the
        // body's edge, and inside the clip the outer half of the line would be lost.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var cut = Draw.Box(0f, 0f, 1.5f, 0.15f, 0f);
        Draw.Gradient(c, cut, Ink.BunCut.Shade(0.3f), Ink.BunCut);
        c.Restore();
        Draw.Line2(c, 0.08f, 0.15f, 1.42f, 0.15f, Ink.Bun.Shade(-0.15f), 0.012f);
        Draw.Outline(c, body, Ink.Bun);
        Draw.Gloss(c, body, new SKRect(0.15f, 0.17f, 1.0f, 0.33f), 0.35f);
    }

    /// <summary>The sesame crown, leaning a little so it can rest tilted beside the stack.</summary>
    public static void BunTop(SKCanvas c)
    {
        // BunCrown draws around the origin, so the canvas is moved instead of the shape. Points go
        // through these calls in reverse: scaled first, then tilted about the crown's own centre,
        // then moved to (0.75, 0.35). Putting Translate last would swing and shrink the offset as
        // well.
        c.Save();
        c.Translate(0.75f, 0.35f);
        c.RotateDegrees(-7f);
        c.Scale(0.96f);
        BunCrown(c, true);
        c.Restore();
    }

    /// <summary>A bun crown centred on the origin, 1.38 × 0.53.</summary>
    public static void BunCrown(SKCanvas c, bool showCut)
    {
        using var domeBuilder = new SKPathBuilder();
        domeBuilder.MoveTo(-0.69f, 0.17f);
        domeBuilder.CubicTo(-0.71f, -0.12f, -0.4f, -0.265f, 0f, -0.265f);
        domeBuilder.CubicTo(0.4f, -0.265f, 0.71f, -0.12f, 0.69f, 0.17f);
        domeBuilder.QuadTo(0.69f, 0.26f, 0.55f, 0.26f);
        domeBuilder.LineTo(-0.55f, 0.26f);
        domeBuilder.QuadTo(-0.69f, 0.26f, -0.69f, 0.17f);
        domeBuilder.Close();
        using var dome = domeBuilder.Detach();
        Draw.Body(c, dome, Ink.Bun, 0.18f, 0.22f);
        if (showCut)
        {
            c.Save();
            c.ClipPath(dome, SKClipOperation.Intersect, true);
            // The strip runs from y 0.175 to 0.375, but the dome ends at 0.26, so the clip leaves
            // a band 0.085 high with the dome's rounded corners. The outline is then drawn again
            // over the edge that the strip covered.
            using var cut = Draw.Box(-0.8f, 0.175f, 1.6f, 0.2f, 0f);
            Draw.Gradient(c, cut, Ink.BunCut, Ink.BunCut.Shade(-0.06f));
            c.Restore();
            Draw.Outline(c, dome, Ink.Bun);
        }

        Draw.Gloss(c, dome, new SKRect(-0.55f, -0.26f, 0.25f, 0.02f), 0.55f);
        // Flat triples of x, y and lean in degrees, relative to the crown's centre: 33 numbers
        // make 11 seeds. The length must stay a multiple of three, because the loop reads i + 1
        // and i + 2 without a check.
        ReadOnlySpan<float> seeds = [-0.42f, -0.1f, -30f, -0.16f, -0.19f, -12f, 0.12f, -0.2f, 8f, 0.38f, -0.13f, 28f, -0.55f, 0.06f, -50f,
            -0.27f, -0.01f, -20f, 0.01f, -0.06f, 0f, 0.27f, -0.02f, 18f, 0.52f, 0.06f, 45f, -0.12f, 0.1f, -8f, 0.15f, 0.1f, 10f];
        for (var i = 0; i < seeds.Length; i += 3)
        {
            c.Save();
            c.Translate(seeds[i], seeds[i + 1]);
            // The oval is wider than it is tall, so a quarter turn stands it upright. A lean of 0
            // then gives an upright seed, and negative leans on the left and positive ones on the
            // right follow the curve of the dome.
            c.RotateDegrees(seeds[i + 2] + 90f);
            using var seed = Draw.Oval(0f, 0f, 0.05f, 0.026f);
            Draw.Body(c, seed, Ink.Sesame, 0.2f, 0.1f, 0.012f);
            c.Restore();
        }
    }

    public static void PattyStack(SKCanvas c)
    {
        using var body = Draw.Box(0.025f, 0.05f, 1.4f, 0.32f, 0.15f);
        Draw.Body(c, body, Ink.Meat, 0.1f, 0.25f);
        c.Save();
        // The dots are scattered over a plain rectangle, and the clip cuts off those that would
        // stick out past the rounded ends of the patty.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var i = 0; i < 30; i++)
        {
            var p = Draw.Scatter(i);
            using var dot = Draw.Oval(0.08f + (p.X * 1.3f), 0.08f + (p.Y * 0.26f), 0.03f, 0.018f);
            Draw.Flat(c, dot, (i % 2 == 0 ? Ink.Meat.Shade(0.25f) : Ink.Meat.Shade(-0.35f)).Alpha(0.7f));
        }

        c.Restore();
        Draw.Gloss(c, body, new SKRect(0.1f, 0.06f, 1.1f, 0.2f), 0.35f);
    }

    public static void CheeseSlice(SKCanvas c)
    {
        // The outline runs clockwise from the top left. The lower edge is therefore built from
        // right to left: a corner drip down to about 0.32, a short one to 0.25 near the middle,
        // and the left corner drip to 0.31.
        using var sliceBuilder = new SKPathBuilder();
        sliceBuilder.MoveTo(0.03f, 0.04f);
        sliceBuilder.LineTo(1.47f, 0.04f);
        sliceBuilder.LineTo(1.47f, 0.16f);
        sliceBuilder.CubicTo(1.47f, 0.27f, 1.42f, 0.33f, 1.36f, 0.32f);
        sliceBuilder.CubicTo(1.29f, 0.31f, 1.3f, 0.2f, 1.2f, 0.16f);
        sliceBuilder.LineTo(0.99f, 0.15f);
        sliceBuilder.CubicTo(0.94f, 0.15f, 0.94f, 0.25f, 0.88f, 0.25f);
        sliceBuilder.CubicTo(0.82f, 0.25f, 0.83f, 0.15f, 0.77f, 0.15f);
        sliceBuilder.LineTo(0.34f, 0.15f);
        sliceBuilder.CubicTo(0.24f, 0.16f, 0.21f, 0.31f, 0.12f, 0.31f);
        sliceBuilder.CubicTo(0.05f, 0.31f, 0.03f, 0.25f, 0.03f, 0.16f);
        sliceBuilder.Close();
        using var slice = sliceBuilder.Detach();
        Draw.Body(c, slice, Ink.Cheese, 0.2f, 0.12f);
        Draw.Gloss(c, slice, new SKRect(0.1f, 0.03f, 1.3f, 0.12f), 0.5f);
        Draw.Spark(c, 1.38f, 0.24f, 0.02f, 0.03f, 0.6f);
        Draw.Spark(c, 0.11f, 0.24f, 0.02f, 0.03f, 0.6f);
    }

    public static void TomatoSlices(SKCanvas c)
    {
        // The order makes the overlap. The outer slices cover x 0.04 to 0.76 and 0.64 to 1.36; the
        // middle one, 0.34 to 1.06, is drawn last and lies over both.
        TomatoSlice(c, 0.4f, 0.16f, 0.36f, 0.125f);
        TomatoSlice(c, 1.0f, 0.16f, 0.36f, 0.125f);
        TomatoSlice(c, 0.7f, 0.145f, 0.36f, 0.125f);
    }

    /// <summary>A tomato slice seen at a low angle: skin rim, flesh, seed chambers.</summary>
    public static void TomatoSlice(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using var skin = Draw.Oval(cx, cy, rx, ry);
        Draw.Body(c, skin, Ink.Tomato, 0.1f, 0.2f);
        // The flesh is raised by 6% of ry, which leaves more skin showing at the front edge than
        // at the back. The seed chambers below use the same shift to stay centred on it.
        using var flesh = Draw.Oval(cx, cy - (ry * 0.06f), rx * 0.84f, ry * 0.8f);
        Draw.Gradient(c, flesh, Ink.TomatoFlesh.Shade(0.1f), Ink.TomatoFlesh.Shade(-0.05f));
        var jelly = Ink.Hex(0xFFB48C);
        for (var i = 0; i < 5; i++)
        {
            // Five chambers sit 72 degrees apart, turned by 0.3 radians so that none points
            // straight sideways. With cx 0.4, cy 0.16, rx 0.36 and ry 0.125 the first lands near
            // (0.57, 0.17).
            var a = (i * MathF.Tau / 5f) + 0.3f;
            var x = cx + (MathF.Cos(a) * rx * 0.5f);
            var y = cy - (ry * 0.06f) + (MathF.Sin(a) * ry * 0.46f);
            using var chamber = Draw.Oval(x, y, rx * 0.17f, ry * 0.24f);
            Draw.Flat(c, chamber, jelly);
            using var seed = Draw.Oval(x, y, rx * 0.05f, ry * 0.08f);
            Draw.Flat(c, seed, Ink.Hex(0xFFE7B0));
        }

        Draw.Gloss(c, skin, new SKRect(cx - (rx * 0.8f), cy - ry, cx + (rx * 0.5f), cy), 0.35f);
    }

    public static void Lettuce(SKCanvas c)
    {
        // The back leaf is darker and hangs to 0.3 against 0.27 for the front one, so it shows as
        // a shaded fringe below. Its other seed reads other scatter values, or both edges would
        // ripple alike.
        using var back = LeafBand(0.05f, 0.3f, 11, 2);
        Draw.Body(c, back, Ink.Leaf.Shade(-0.3f), 0.1f, 0.1f);
        using var front = LeafBand(0.02f, 0.27f, 14, 0);
        Draw.Gradient(c, front, Ink.Hex(0xC4EC78), Ink.Leaf.Shade(-0.08f));
        Draw.Outline(c, front, Ink.Leaf);
        var vein = Ink.Hex(0xE6F7B8).Alpha(0.85f);
        for (var i = 0; i < 6; i++)
        {
            var x = 0.2f + (i * 0.24f);
            using var veinBuilder = new SKPathBuilder();
            veinBuilder.MoveTo(x, 0.27f);
            veinBuilder.QuadTo(x + 0.1f, 0.2f, x + 0.18f, 0.09f);
            using var v = veinBuilder.Detach();
            Draw.Stroke(c, v, vein, 0.016f);
        }

        Draw.Gloss(c, front, new SKRect(0.1f, 0f, 1.4f, 0.14f), 0.35f);
    }

    public static void FriesCarton(SKCanvas c)
    {
        Draw.Shadow(c, 0.55f, 1.23f, 0.42f, 0.05f);
        // The fries go in before the carton, which then hides their feet. Their tops start at y
        // 0.04 to 0.16 and they are 0.6 long, so they end below the mouth of the carton, which
        // dips to 0.54 in the middle.
        Fries(c, 0.14f, 0.82f, 0.04f, 0.6f, 11);
        using var cartonBuilder = new SKPathBuilder();
        cartonBuilder.MoveTo(0.05f, 0.42f);
        cartonBuilder.QuadTo(0.55f, 0.66f, 1.05f, 0.42f);
        cartonBuilder.LineTo(0.89f, 1.2f);
        cartonBuilder.QuadTo(0.55f, 1.25f, 0.21f, 1.2f);
        cartonBuilder.Close();
        using var carton = cartonBuilder.Detach();
        Draw.Body(c, carton, Ink.Red, 0.18f, 0.2f);
        c.Save();
        // The gold band is a thick stroke on an open curve that runs past both sides of the
        // carton. The clip trims its ends to the slanted edges.
        c.ClipPath(carton, SKClipOperation.Intersect, true);
        using var bandBuilder = new SKPathBuilder();
        bandBuilder.MoveTo(0f, 0.62f);
        bandBuilder.QuadTo(0.55f, 0.86f, 1.1f, 0.62f);
        using var band = bandBuilder.Detach();
        Draw.Stroke(c, band, Ink.Gold, 0.08f);
        c.Restore();
        using var star = Star(0.55f, 0.93f, 0.15f, 0.065f);
        Draw.Body(c, star, Ink.Gold, 0.3f, 0.1f, 0.02f);
        Draw.Gloss(c, carton, new SKRect(0.1f, 0.45f, 0.5f, 1.2f), 0.35f);
        Draw.Outline(c, carton, Ink.Red);
    }

    /// <summary>A bunch of fries sticks fanned across [x0, x1], tops near <paramref name="top"/>.</summary>
    public static void Fries(SKCanvas c, float x0, float x1, float top, float length, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // A single stick gets the middle position, since i / (count - 1f) would be 0 / 0,
            // which is NaN. With 11 sticks t goes up in steps of 0.1, and a count of 0 draws
            // nothing.
            var t = count == 1 ? 0.5f : i / (count - 1f);
            var p = Draw.Scatter(i + 11);
            var x = x0 + ((x1 - x0) * t);
            var y = top + (p.Y * 0.12f);
            c.Save();
            // Each stick turns about its own foot, so the feet stay in line while the tops spread.
            // The fan gives -11 to 11 degrees and the scatter adds up to 5 either way; the middle
            // stick has only the scatter part.
            c.RotateDegrees((t - 0.5f) * 22f + ((p.X - 0.5f) * 10f), x, y + length);
            using var stick = Draw.Box(x - 0.05f, y, 0.1f, length, 0.03f);
            Draw.Body(c, stick, i % 2 == 0 ? Ink.Fry : Ink.Fry.Shade(-0.08f), 0.25f, 0.12f, 0.02f);
            Draw.Line2(c, x - 0.018f, y + 0.05f, x - 0.018f, y + (length * 0.6f), Ink.Fry.Shade(0.6f).Alpha(0.7f), 0.018f);
            c.Restore();
        }
    }

    public static void CupFilling(SKCanvas c)
    {
        Draw.Shadow(c, 0.45f, 1.16f, 0.33f, 0.035f);
        using var cup = Draw.Poly(0.04f, 0.06f, 0.26f, 0.84f, 0.26f, 0.73f, 1.16f, 0.17f, 1.16f);
        Draw.Flat(c, cup, Ink.Hex(0xE6F4FF).Alpha(0.45f));
        // The stream starts above the picture at -0.05, so it seems to come from a tap, and
        // reaches 0.75. The drink's surface at 0.72 is painted later and covers its end. It stays
        // outside the clip because it must show above the rim at 0.26.
        using var stream = Draw.Box(0.415f, -0.05f, 0.07f, 0.8f, 0.035f);
        Draw.Body(c, stream, Ink.Cola, 0.2f, 0f, 0f);
        Draw.Line2(c, 0.435f, 0f, 0.435f, 0.7f, Ink.Cola.Shade(0.5f).Alpha(0.6f), 0.015f);
        c.Save();
        // With this clip the drink can be a simple rectangle that takes on the cup's taper, and
        // neither the foam nor the bubbles can spill through the sides.
        c.ClipPath(cup, SKClipOperation.Intersect, true);
        using var drink = Draw.Box(0f, 0.72f, 0.9f, 0.5f, 0f);
        Draw.Gradient(c, drink, Ink.Cola.Shade(0.1f), Ink.Cola.Shade(-0.35f));
        using var foam = Draw.Blob(0.45f, 0.72f, 0.4f, 0.045f, 0.2f, 9);
        Draw.Flat(c, foam, Ink.Hex(0xE9C79C));
        for (var i = 0; i < 9; i++)
        {
            var p = Draw.Scatter(i + 5);
            using var bubble = Draw.Oval(0.22f + (p.X * 0.46f), 0.8f + (p.Y * 0.3f), 0.018f, 0.018f);
            Draw.Flat(c, bubble, SKColors.White.Alpha(0.35f));
        }

        c.Restore();
        Glass(c, cup);
        using var splash = Draw.Oval(0.58f, 0.64f, 0.025f, 0.025f);
        Draw.Flat(c, splash, Ink.Cola.Shade(0.15f));
        using var splash2 = Draw.Oval(0.32f, 0.62f, 0.02f, 0.02f);
        Draw.Flat(c, splash2, Ink.Cola.Shade(0.15f));
    }

    public static void CupFull(SKCanvas c)
    {
        Draw.Shadow(c, 0.45f, 1.3f, 0.33f, 0.04f);
        // The straw is drawn first, so the dome and lid painted later hide its lower end and it
        // seems to pass through them.
        Straw(c, new SKRect(0.51f, 0.03f, 0.6f, 0.53f), 9f, new SKPoint(0.56f, 0.46f), Ink.Red);
        using var cup = Draw.Poly(0.04f, 0.09f, 0.54f, 0.81f, 0.54f, 0.72f, 1.28f, 0.18f, 1.28f);
        Draw.Cylinder(c, cup, Ink.Porcelain);
        c.Save();
        // The wavy band spans the full 0.9 width and depends on this clip to end at the cup's
        // slanted sides.
        c.ClipPath(cup, SKClipOperation.Intersect, true);
        using var bandBuilder = new SKPathBuilder();
        bandBuilder.MoveTo(0f, 0.8f);
        bandBuilder.CubicTo(0.3f, 0.7f, 0.6f, 0.92f, 0.9f, 0.8f);
        bandBuilder.LineTo(0.9f, 1.06f);
        bandBuilder.CubicTo(0.6f, 1.16f, 0.3f, 0.96f, 0f, 1.06f);
        bandBuilder.Close();
        using var band = bandBuilder.Detach();
        Draw.Cylinder(c, band, Ink.Red, 0f);
        c.Restore();
        Draw.Outline(c, cup, Ink.Steel);
        using var dome = Draw.Oval(0.45f, 0.47f, 0.32f, 0.09f);
        Draw.Body(c, dome, Ink.Porcelain, 0.2f, 0.1f);
        using var lid = Draw.Box(0.04f, 0.46f, 0.82f, 0.11f, 0.05f);
        Draw.Cylinder(c, lid, Ink.Hex(0xE8EDF2));
        Draw.Gloss(c, cup, new SKRect(0.1f, 0.56f, 0.34f, 1.25f), 0.55f);
    }

    /// <summary>A white straw with diagonal stripes in <paramref name="stripe"/>, leaning by <paramref name="degrees"/> about <paramref name="pivot"/>.</summary>
    internal static void Straw(SKCanvas c, SKRect box, float degrees, SKPoint pivot, SKColor stripe)
    {
        c.Save();
        c.RotateDegrees(degrees, pivot.X, pivot.Y);
        using var straw = Draw.Box(box.Left, box.Top, box.Width, box.Height, 0.035f);
        Draw.Body(c, straw, SKColors.White, 0f, 0.05f, 0.02f);
        // The second Save nests the clip inside the rotation. Its Restore drops only the clip, so
        // the outline below is drawn whole but still leaning; the last Restore undoes the lean.
        c.Save();
        c.ClipPath(straw, SKClipOperation.Intersect, true);
        // Stripes rise by 0.06 from left to right and overshoot both sides, leaving the clip to
        // trim them. The range starts just above the box and runs past its bottom so that no end
        // stays bare: a box from 0.03 to 0.53 gets six, at y 0.02 to 0.57.
        for (var y = box.Top - 0.01f; y < box.Bottom + 0.07f; y += 0.11f)
        {
            Draw.Line2(c, box.Left - 0.03f, y + 0.06f, box.Right + 0.04f, y, stripe, 0.04f);
        }

        c.Restore();
        Draw.Outline(c, straw, stripe, 0.02f);
        c.Restore();
    }

    /// <summary>
    /// Only the outline and the gloss follow the path passed in. The gloss area and the rim are
    /// fixed numbers, so the cup's mouth must lie at y 0.26 and span x 0.06 to 0.84, as it does in
    /// CupFilling.
    /// </summary>
    internal static void Glass(SKCanvas c, SKPath cup)
    {
        Draw.Gloss(c, cup, new SKRect(0.1f, 0.28f, 0.3f, 1.15f), 0.6f);
        Draw.Outline(c, cup, Ink.Hex(0xA9C4D8));
        using var rim = Draw.Oval(0.45f, 0.26f, 0.39f, 0.04f);
        Draw.Stroke(c, rim, Ink.Hex(0x8FB0C8), 0.02f);
    }

    /// <summary>
    /// The same blob is painted twice, the darker side 0.08 lower than the top, and the strip left
    /// uncovered reads as the patty's thickness. The top face is returned undisposed, and the
    /// caller must dispose it.
    /// </summary>
    private static SKPath PattyDisc(SKCanvas c, SKColor meat, float dy)
    {
        Draw.Shadow(c, 0.75f, 0.6f + dy, 0.68f, 0.1f, 0.4f);
        using var side = Draw.Blob(0.75f, 0.42f + dy, 0.7f, 0.285f, 0.018f);
        Draw.Body(c, side, meat.Shade(-0.3f), 0.05f, 0.15f);
        var top = Draw.Blob(0.75f, 0.34f + dy, 0.7f, 0.285f, 0.018f);
        Draw.Body(c, top, meat, 0.15f, 0.08f);
        return top;
    }

    /// <summary>
    /// The count is the number of tries, not of dots, because points outside the ellipse are
    /// skipped. The spread of 0.64 by 0.25 is fixed and sized for a patty; the clip trims dots that
    /// cross the edge.
    /// </summary>
    internal static void Speckles(SKCanvas c, SKPath clip, float cx, float cy, int count, SKColor light, SKColor dark, float size)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (var i = 0; i < count; i++)
        {
            var p = Draw.Scatter(i);
            var x = (p.X * 2f) - 1f;
            var y = (p.Y * 2f) - 1f;
            // Scatter values are stretched to -1 to 1 and tested against the unit circle, which
            // becomes an ellipse when scaled below. (0.9, 0.9) turns into (0.8, 0.8), whose
            // squares add up to 1.28, so it is skipped; (0.75, 0.5) turns into (0.5, 0) and is
            // drawn 0.32 right of cx.
            if ((x * x) + (y * y) > 1f)
            {
                continue;
            }

            using var dot = Draw.Oval(cx + (x * 0.64f), cy + (y * 0.25f), size * (i % 3 == 0 ? 1.4f : 1f), size * 0.7f);
            Draw.Flat(c, dot, (i % 2 == 0 ? light : dark).Alpha(0.75f));
        }

        c.Restore();
    }

    private static void GrillMarks(SKCanvas c, SKPath clip, float dy, SKColor color)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (var i = 0; i < 4; i++)
        {
            // Bars are 0.28 apart and slant down to the left. The first runs from (0.46, 0.1) to
            // (0.22, 0.58) before dy is added, and the clip cuts it at the rim.
            var x = 0.34f + (i * 0.28f);
            Draw.Line2(c, x + 0.12f, 0.1f + dy, x - 0.12f, 0.58f + dy, color.Alpha(0.85f), 0.065f);
        }

        c.Restore();
    }

    /// <summary>
    /// The wisp grows upwards from bottom, so its tip is at bottom - height. A wide dark stroke
    /// under a narrow pale one gives it a soft core, and the puff covers the tip.
    /// </summary>
    internal static void Smoke(SKCanvas c, float x, float bottom, float height)
    {
        using var wispBuilder = new SKPathBuilder();
        wispBuilder.MoveTo(x, bottom);
        wispBuilder.CubicTo(x - 0.12f, bottom - (height * 0.35f), x + 0.14f, bottom - (height * 0.6f), x + 0.02f, bottom - height);
        using var wisp = wispBuilder.Detach();
        Draw.Stroke(c, wisp, Ink.Hex(0x6E6A6A).Alpha(0.55f), 0.11f, 0.03f);
        Draw.Stroke(c, wisp, Ink.Hex(0xC9C4C2).Alpha(0.6f), 0.05f, 0.015f);
        using var puff = Draw.Oval(x + 0.02f, bottom - height + 0.04f, 0.07f, 0.06f);
        Draw.Glow(c, puff, Ink.Hex(0x9C9696).Alpha(0.55f), 0.02f);
    }

    /// <summary>A leafy band across the box: gentle waves along the top, wide uneven frills hanging from the bottom.</summary>
    private static SKPath LeafBand(float top, float bottom, int frills, int seed)
    {
        const float X0 = 0.03f, X1 = 1.57f;
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(X0, top + 0.07f);
        // Whole-number division: 14 gives 4 waves of 0.385 each and 11 gives 3. The frills along
        // the bottom do not use this number; their widths come from the second loop.
        var waves = frills / 3;
        var wave = (X1 - X0) / waves;
        for (var i = 0; i < waves; i++)
        {
            var x = X0 + (i * wave);
            pathBuilder.CubicTo(x + (wave * 0.3f), top - 0.03f, x + (wave * 0.6f), top + 0.09f, x + wave, top + 0.03f + (Draw.Scatter(i + seed).Y * 0.04f));
        }

        pathBuilder.QuadTo(X1 + 0.03f, (top + bottom) * 0.5f, X1 - 0.03f, bottom - 0.03f);
        // Frills of uneven width, so the edge reads as one ruffled leaf rather than a row of beads.
        var x1 = X1 - 0.03f;
        // Works from right to left so that the outline continues from the right edge. It ends once
        // x1 is within 0.05 of the left edge, and the closing curve bridges what remains.
        for (var i = 0; x1 > X0 + 0.05f; i++)
        {
            var p = Draw.Scatter(i + seed + 20);
            // Widths run from 0.16 to 0.3, capped by the space left so that the last frill cannot
            // pass the left edge. At x1 = 0.2 a width of 0.25 is cut to 0.17 and the frill ends at
            // 0.03.
            var width = Math.Min(x1 - X0, 0.16f + (p.X * 0.14f));
            var x0 = x1 - width;
            pathBuilder.CubicTo(x1 - (width * 0.1f), bottom + 0.02f + (p.Y * 0.04f), x0 + (width * 0.2f), bottom + 0.04f, x0, bottom - 0.05f + (p.Y * 0.03f));
            x1 = x0;
        }

        pathBuilder.QuadTo(X0 - 0.03f, (top + bottom) * 0.5f, X0, top + 0.07f);
        pathBuilder.Close();
        return pathBuilder.Detach();
    }

    /// <summary>
    /// Returns a closed five-pointed star that the caller must dispose. An inner radius closer to
    /// the outer one makes the points blunter.
    /// </summary>
    internal static SKPath Star(float cx, float cy, float outer, float inner)
    {
        using var pathBuilder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners lie 36 degrees apart and alternate between the outer and inner radius.
            // Subtracting a quarter turn puts the first at the top, as y grows downwards: for the
            // carton's star that is (0.55, 0.78).
            var a = (i * MathF.PI / 5f) - (MathF.PI / 2f);
            var r = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
            if (i == 0)
            {
                pathBuilder.MoveTo(p);
            }
            else
            {
                pathBuilder.LineTo(p);
            }
        }

        pathBuilder.Close();
        return pathBuilder.Detach();
    }
}
