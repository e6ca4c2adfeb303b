/*
 * Draws the donut shop's food on a SkiaSharp canvas: donut rings and their glazes, waffles with
 * toppings, and coffee. The Painters list ties art ids to drawing delegates, and FriedInOil and
 * Baked are named methods so that the burning and burned entries can wrap the same picture. Ring
 * is the one drawing behind raw, fried and plated donuts, and Glaze repeats the plated ring's
 * centre with slightly smaller radii so that the two fit when laid over each other. Flat things
 * are given depth by painting back to front and by clipping details to the face they lie on.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The donut shop's food: rings in the fryer and on the plate, glazes, waffles and their toppings, coffee.</summary>
internal static class DonutFood
{
    /// <summary>
    /// DonutShop uses several of these for its bowls and its dough tray, so a changed colour shows
    /// on the counter as well as on the food.
    /// </summary>
    public static readonly SKColor Dough = Ink.Hex(0xF5E0B2);
    public static readonly SKColor Fried = Ink.Hex(0xD98838);
    public static readonly SKColor Chocolate = Ink.Hex(0x5E3320);
    public static readonly SKColor Strawberry = Ink.Hex(0xF47FAA);
    public static readonly SKColor Lemon = Ink.Hex(0xF9DA45);
    public static readonly SKColor Waffle = Ink.Hex(0xE9A448);
    public static readonly SKColor Batter = Ink.Hex(0xF8DE9C);
    public static readonly SKColor Caramel = Ink.Hex(0xE0911F);
    public static readonly SKColor Cream = Ink.Hex(0xFFFBF3);
    public static readonly SKColor Coffee = Ink.Hex(0x6B3E26);

    /// <summary>The design box of a donut on a plate and of its glazes, drawn to fit each other.</summary>
    private static readonly System.Numerics.Vector2 RingBox = new(1.3f, 0.62f);

    /// <summary>
    /// RingBox has to stay declared above this list. Static initializers run in textual order and
    /// the ring and glaze entries read the box while the list is being built, so further down it
    /// would still be (0, 0). The colours inside the lambdas are read only when something is drawn.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.DonutRaw, c => Ring(c, 0.65f, 0.33f, 0.58f, 0.24f, 0.1f, Dough, raw: true)),
        Paint(GameArt.DonutFried, FriedInOil),
        Paint(GameArt.DonutBurning, c => KitchenKit.Burning(c, 1.3f, 0.09f, FriedInOil)),
        Paint(GameArt.DonutBurned, c => KitchenKit.Burned(c, 1.3f, 0.7f, FriedInOil)),
        Paint(GameArt.DonutRing, c => Ring(c, 0.65f, 0.28f, 0.6f, 0.23f, 0.12f, Fried, raw: false), RingBox),
        Paint(GameArt.GlazeChocolate, c => Glaze(c, Chocolate, 0), RingBox),
        Paint(GameArt.GlazeStrawberry, c => Glaze(c, Strawberry, 1), RingBox),
        Paint(GameArt.GlazeLemon, c => Glaze(c, Lemon, 2), RingBox),

        Paint(GameArt.WaffleBatter, c => WaffleFromAbove(c, Batter, 0.3f)),
        Paint(GameArt.WaffleBaked, Baked),
        Paint(GameArt.WaffleBurning, c => KitchenKit.Burning(c, 1.5f, 0.1f, Baked)),
        Paint(GameArt.WaffleBurned, c => KitchenKit.Burned(c, 1.5f, 0.75f, Baked)),
        Paint(GameArt.WaffleSide, WaffleSide),
        Paint(GameArt.WaffleCream, c => KitchenKit.CreamSwirl(c, 0.45f, 0.56f, 0.62f, Cream)),
        Paint(GameArt.WaffleCaramel, CaramelDrizzle),
        Paint(GameArt.WaffleStrawberries, Strawberries),

        Paint(GameArt.CoffeeFilling, CoffeeFilling),
        Paint(GameArt.CoffeeFull, CoffeeFull),
    ];

    /// <summary>
    /// A ring donut lying flat, seen from above and in front: its side below, the top face, the hole cut through
    /// (the far inner wall showing) and, once fried, the pale band round its middle.
    /// </summary>
    public static void Ring(SKCanvas c, float cx, float cy, float rx, float ry, float thickness, SKColor color, bool raw)
    {
        // The hole is 34% of the ring in both directions. The plated ring, 0.6 by 0.23, gets a
        // hole of about 0.204 by 0.078, and Glaze relies on its own hole being larger than that.
        var hx = rx * 0.34f;
        var hy = ry * 0.34f;
        Draw.Shadow(c, cx, cy + thickness + (ry * 0.75f), rx * 0.92f, ry * 0.3f, 0.3f);
        using var hole = Draw.Oval(cx, cy - (ry * 0.04f), hx, hy);
        // The side is the top oval pushed down by the thickness. The top face is painted over it
        // later, so only the lower rim remains visible. The same hole is cut from both, which
        // keeps the opening clear through the whole donut.
        using var sideOuter = Draw.Oval(cx, cy + thickness, rx, ry);
        using var side = sideOuter.Op(hole, SKPathOp.Difference);
        Draw.Body(c, side!, color.Shade(-0.18f), 0.05f, 0.12f);
        if (!raw)
        {
            // The band is an oval a little over half way down the side, stroked half as thick as
            // the donut: for 0.12 that is 0.066 down and 0.06 wide. The clip holds it on the side,
            // and the top face covers its far half, so this block must stay before the top is
            // drawn.
            c.Save();
            c.ClipPath(side!, SKClipOperation.Intersect, true);
            using var band = Draw.Oval(cx, cy + (thickness * 0.55f), rx * 1.02f, ry * 1.02f);
            Draw.Stroke(c, band, Ink.Hex(0xF6D79A).Alpha(0.85f), thickness * 0.5f);
            c.Restore();
        }

        using var topOuter = Draw.Oval(cx, cy, rx, ry);
        using var top = topOuter.Op(hole, SKPathOp.Difference);
        Draw.Body(c, top!, color, raw ? 0.25f : 0.18f, 0.1f);
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        // This oval sits higher than the hole by 0.35 of the hole's height radius and is clipped
        // to the hole. It therefore fills the far part as the inner wall and leaves a crescent at
        // the near edge open, where whatever lies behind the donut shows through.
        using var wall = Draw.Oval(cx, cy - (ry * 0.04f) - (hy * 0.35f), hx * 1.05f, hy);
        Draw.Gradient(c, wall, color.Shade(-0.35f), color.Shade(-0.15f));
        c.Restore();
        Food.Speckles(c, top!, cx, cy, raw ? 30 : 24, color.Shade(0.5f), color.Shade(-0.2f), 0.022f);
        Draw.Gloss(c, top!, new SKRect(cx - (rx * 0.85f), cy - ry, cx + (rx * 0.3f), cy - (ry * 0.2f)), raw ? 0.45f : 0.35f);
    }

    private static void FriedInOil(SKCanvas c)
    {
        // The same placement and radii as the raw donut in the list, so frying changes the colour
        // and adds the band without a jump in size or position.
        Ring(c, 0.65f, 0.33f, 0.58f, 0.24f, 0.1f, Fried, raw: false);
        // Oil still glistening on the fresh donut.
        Draw.Spark(c, 0.4f, 0.22f, 0.07f, 0.025f, 0.7f);
        Draw.Spark(c, 0.95f, 0.3f, 0.04f, 0.02f, 0.6f);
    }

    /// <summary>
    /// A glaze over the top of a donut ring (same box and placement as the ring): the icing covers the top face, leaves
    /// the hole, and hangs in drips over the outer edge. Strawberry carries sprinkles; lemon a zest drizzle.
    /// </summary>
    private static void Glaze(SKCanvas c, SKColor icing, int kind)
    {
        // The centre matches the DonutRing entry, and the radii are 0.04 and 0.03 smaller, so a
        // rim of dough stays visible round the icing. Move or resize that ring and these values
        // must follow.
        const float Cx = 0.65f, Cy = 0.28f, Rx = 0.56f, Ry = 0.2f;
        using var outlineBuilder = new SKPathBuilder();
        const int Count = 40;
        // The extra step at i = Count returns to angle 0, where the drip is nil, so the outline
        // meets its first point before Close.
        for (var i = 0; i <= Count; i++)
        {
            var a = i * MathF.Tau / Count;
            // With y growing downwards a positive sine is the half nearest the viewer. The far
            // half gets 0 and therefore no drips, and towards the left and right ends they shrink
            // away smoothly.
            var front = MathF.Max(0f, MathF.Sin(a));
            // The kind shifts the scatter index by seven, so each glaze picks other points and its
            // drips differ in length.
            var p = Draw.Scatter(i + (kind * 7));
            // Every fifth point hangs low and the others only swell slightly. On the near half the
            // long ones are i = 2, 7, 12 and 17: at i = 7 the angle is 63 degrees, front is about
            // 0.89, and the drip is about 0.08 plus its scattered share. At i = 10 front is 1, but
            // the drip is only 0.02 plus its share.
            var drip = front * (i % 5 == 2 ? 0.09f + (p.X * 0.06f) : 0.02f + (p.Y * 0.02f));
            var point = new SKPoint(Cx + (MathF.Cos(a) * Rx), Cy + (MathF.Sin(a) * Ry) + drip);
            if (i == 0)
            {
                outlineBuilder.MoveTo(point);
            }
            else
            {
                outlineBuilder.LineTo(point);
            }
        }

        outlineBuilder.Close();
        using var rough = outlineBuilder.Detach();
        using var effect = SKPathEffect.CreateCorner(0.05f);
        using var smoothing = new SKPaint { PathEffect = effect };
        using var smoothBuilder = new SKPathBuilder();
        // A corner effect on a paint only changes how a path is drawn. GetFillPath turns the
        // rounded outline into real geometry, which the hole can be cut from and the toppings can
        // be clipped to.
        smoothing.GetFillPath(rough, smoothBuilder);
        using var smooth = smoothBuilder.Detach();
        // Cut after the smoothing, so the inner edge stays a clean oval. At 0.24 by 0.1 it is
        // wider than the ring's own hole and leaves a lip of dough inside the icing.
        using var hole = Draw.Oval(Cx, Cy - 0.01f, 0.24f, 0.1f);
        using var glaze = smooth.Op(hole, SKPathOp.Difference);
        Draw.Body(c, glaze!, icing, 0.22f, 0.12f);
        using var holeRim = Draw.Oval(Cx, Cy - 0.01f, 0.24f, 0.1f);
        Draw.Stroke(c, holeRim, icing.Shade(-0.3f), 0.025f);
        // Kind 0, chocolate, has no case and stays plain. A new kind without a case would still
        // get its own drips from the scatter shift above.
        switch (kind)
        {
            case 1:
                KitchenKit.Sprinkles(c, glaze!, 26, 5, Ink.Hex(0xFFFFFF), Ink.Hex(0x5BC0EB), Ink.Hex(0xFDE74C), Ink.Hex(0x9BC53D), Ink.Hex(0x7B4FD1));
                break;
            case 2:
                c.Save();
                c.ClipPath(glaze!, SKClipOperation.Intersect, true);
                for (var i = 0; i < 5; i++)
                {
                    // Five wavy lines start at x 0.20, 0.42, 0.64, 0.86 and 1.08 and run from the
                    // far edge past the near one; the clip trims them to the icing and keeps them
                    // out of the hole.
                    var x = Cx - 0.45f + (i * 0.22f);
                    using var lineBuilder = new SKPathBuilder();
                    lineBuilder.MoveTo(x, Cy - 0.2f);
                    lineBuilder.CubicTo(x + 0.1f, Cy - 0.05f, x - 0.06f, Cy + 0.08f, x + 0.08f, Cy + 0.25f);
                    using var line = lineBuilder.Detach();
                    Draw.Stroke(c, line, SKColors.White.Alpha(0.9f), 0.028f);
                }

                for (var i = 0; i < 10; i++)
                {
                    var p = Draw.Scatter(i + 60);
                    using var zest = Draw.Oval(Cx - 0.45f + (p.X * 0.9f), Cy - 0.15f + (p.Y * 0.3f), 0.03f, 0.015f);
                    Draw.Flat(c, zest, Ink.Hex(0x8DBF2F));
                }

                c.Restore();
                break;
        }

        // The shine goes on last so that it lies over sprinkles, drizzle and zest as well as over
        // the icing.
        Draw.Gloss(c, glaze!, new SKRect(Cx - 0.5f, Cy - 0.22f, Cx + 0.1f, Cy - 0.02f), 0.55f);
        Draw.Spark(c, Cx - 0.3f, Cy - 0.1f, 0.06f, 0.025f, 0.75f);
    }

    /// <summary>A square waffle lying in the iron, seen from above: its grid of pockets in perspective.</summary>
    private static void WaffleFromAbove(SKCanvas c, SKColor color, float gloss)
    {
        using var body = Draw.Poly(0.1f, 0.2f, 0.08f, 1.3f, 0.08f, 1.44f, 0.66f, 0.06f, 0.66f);
        Draw.Body(c, body, color, 0.15f, 0.1f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        var pocket = color.Shade(-0.28f);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Each pocket leaves 15% of its cell free on every side, so the ridges between
                // pockets are 30% of a cell wide.
                var t0 = (row + 0.15f) / 4f;
                var t1 = (row + 0.85f) / 4f;
                // Maps depth t (0 at the far edge, 1 at the near one) and position u across the
                // waffle to x. The left edge moves from 0.2 to 0.06 while the width grows from 1.1
                // to 1.38, so X(0, 1) is 1.3 and X(1, 1) is 1.44, the corners of the outline
                // above. Outline and formula must be changed together.
                float X(float t, float u) => 0.2f - (0.14f * t) + (u * (1.1f + (0.28f * t)));
                var y0 = 0.08f + (t0 * 0.58f);
                var y1 = 0.08f + (t1 * 0.58f);
                var u0 = (col + 0.15f) / 5f;
                var u1 = (col + 0.85f) / 5f;
                using var cell = Draw.Poly(0.02f, X(t0, u0), y0, X(t0, u1), y0, X(t1, u1), y1, X(t1, u0), y1);
                Draw.Gradient(c, cell, pocket.Shade(-0.15f), pocket.Shade(0.1f));
            }
        }

        c.Restore();
        Draw.Gloss(c, body, new SKRect(0.2f, 0.08f, 1.0f, 0.35f), gloss);
    }

    private static void Baked(SKCanvas c) => WaffleFromAbove(c, Waffle, 0.25f);

    /// <summary>A waffle lying on the plate, seen low: a slab whose top face shows the grid.</summary>
    private static void WaffleSide(SKCanvas c)
    {
        Draw.Shadow(c, 0.75f, 0.36f, 0.68f, 0.05f, 0.3f);
        using var side = Draw.Box(0.04f, 0.16f, 1.42f, 0.2f, 0.06f);
        Draw.Body(c, side, Waffle.Shade(-0.15f), 0.05f, 0.15f);
        c.Save();
        c.ClipPath(side, SKClipOperation.Intersect, true);
        // Six grooves, at x 0.18 to 1.38. The top face is painted later and covers their upper
        // ends, so they seem to begin at its front edge.
        for (var x = 0.18f; x < 1.46f; x += 0.24f)
        {
            Draw.Line2(c, x, 0.17f, x, 0.35f, Waffle.Shade(-0.4f).Alpha(0.6f), 0.05f);
        }

        c.Restore();
        using var top = Draw.Poly(0.05f, 0.14f, 0.04f, 1.36f, 0.04f, 1.46f, 0.22f, 0.04f, 0.22f);
        Draw.Body(c, top, Waffle, 0.2f, 0.08f);
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        for (var col = 0; col < 6; col++)
        {
            for (var row = 0; row < 2; row++)
            {
                var y0 = 0.06f + (row * 0.085f);
                // The top face narrows towards the back, so the far row is inset further. Row 0
                // has an inset of 0.1 and cells about 0.153 wide; row 1 has 0.055 and cells about
                // 0.168 wide. Each cell keeps 0.05 free as a ridge.
                var inset = 0.1f - (row * 0.045f);
                var x0 = 0.04f + inset + (col * ((1.42f - (2f * inset)) / 6f));
                var w = ((1.42f - (2f * inset)) / 6f) - 0.05f;
                using var cell = Draw.Box(x0 + 0.025f, y0, w, 0.06f, 0.015f);
                Draw.Flat(c, cell, Waffle.Shade(-0.32f));
            }
        }

        c.Restore();
        Draw.Gloss(c, top, new SKRect(0.14f, 0.04f, 0.9f, 0.14f), 0.4f);
    }

    /// <summary>Caramel drizzled in loops over the waffle's top face, dripping over its front edge.</summary>
    private static void CaramelDrizzle(SKCanvas c)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(0.12f, 0.22f);
        for (var i = 0; i < 6; i++)
        {
            // Each round ends at (x + 0.2, 0.22), exactly where the next begins, so the six loops
            // form one unbroken line from x 0.12 to 1.32. The first curve swings back over the top
            // face, the second down over the front edge.
            var x = 0.12f + (i * 0.2f);
            pathBuilder.CubicTo(x + 0.05f, 0.12f, x + 0.15f, 0.12f, x + 0.1f, 0.3f);
            pathBuilder.CubicTo(x + 0.08f, 0.36f, x + 0.2f, 0.36f, x + 0.2f, 0.22f);
        }

        using var loops = pathBuilder.Detach();
        // The same path is stroked three times, each thinner than the last: the widest leaves a
        // dark edge of 0.01 on either side of the caramel, and the thinnest is the light along its
        // middle.
        Draw.Stroke(c, loops, Caramel.Shade(-0.35f), 0.075f);
        Draw.Stroke(c, loops, Caramel, 0.055f);
        Draw.Stroke(c, loops, Caramel.Shade(0.5f).Alpha(0.7f), 0.015f);
        foreach (var x in (ReadOnlySpan<float>)[0.3f, 0.72f, 1.1f])
        {
            using var drip = Draw.Blob(x, 0.35f, 0.03f, 0.045f, 0.05f, 5);
            Draw.Body(c, drip, Caramel, 0.3f, 0.1f, 0.015f);
        }
    }

    private static void Strawberries(SKCanvas c)
    {
        KitchenKit.Strawberry(c, 0.38f, 0.27f, 0.2f, halved: true, degrees: -20f);
        KitchenKit.Strawberry(c, 0.8f, 0.29f, 0.19f, halved: true, degrees: 25f);
    }

    /// <summary>A pink cup under the spout, coffee running into it.</summary>
    private static void CoffeeFilling(SKCanvas c)
    {
        using var stream = Draw.Box(0.4f, -0.05f, 0.06f, 0.45f, 0.03f);
        Draw.Body(c, stream, Coffee, 0.2f, 0f, 0f);
        // The cup goes over the stream, hiding its lower end. The crema then covers most of the
        // dark surface Cup has drawn, leaving a ring of coffee round it.
        Cup(c, 0.75f);
        using var crema = Draw.Oval(0.43f, 0.38f, 0.26f, 0.05f);
        Draw.Body(c, crema, Ink.Hex(0xC98A55), 0.3f, 0.1f, 0f);
    }

    /// <summary>A china cup on its saucer, its top <paramref name="bottom"/> − 0.4.</summary>
    private static void Cup(SKCanvas c, float bottom)
    {
        using var saucer = Draw.Oval(0.43f, bottom - 0.02f, 0.4f, 0.06f);
        Draw.Body(c, saucer, Ink.Porcelain, 0.3f, 0.12f);
        // Drawn before the cup, whose body hides the inner part of this oval and turns the rest
        // into a handle.
        using var handle = Draw.Oval(0.72f, bottom - 0.22f, 0.09f, 0.08f);
        Draw.Stroke(c, handle, Strawberry.Shade(-0.1f), 0.05f);
        using var cup = Draw.Poly(0.06f, 0.14f, bottom - 0.4f, 0.72f, bottom - 0.4f, 0.64f, bottom - 0.05f, 0.22f, bottom - 0.05f);
        Draw.Cylinder(c, cup, Strawberry);
        // The oval is filled with coffee, so it serves as both the rim and the drink's surface.
        using var rim = Draw.Oval(0.43f, bottom - 0.4f, 0.29f, 0.05f);
        Draw.Body(c, rim, Coffee, 0.1f, 0.2f, 0.02f);
    }

    /// <summary>A coffee to take away: a lidded cup with a sleeve and steam, readable as coffee at bubble size.</summary>
    private static void CoffeeFull(SKCanvas c)
    {
        Draw.Shadow(c, 0.42f, 0.9f, 0.3f, 0.035f);
        KitchenKit.Steam(c, 0.34f, 0.2f, 0.19f);
        KitchenKit.Steam(c, 0.5f, 0.18f, 0.17f);
        using var cup = Draw.Poly(0.04f, 0.14f, 0.3f, 0.7f, 0.3f, 0.62f, 0.9f, 0.22f, 0.9f);
        Draw.Cylinder(c, cup, Ink.Porcelain);
        // Follows the cup's taper but stands out by less than 0.01 on each side, so it reads as
        // wrapped round the cup.
        using var sleeve = Draw.Poly(0.02f, 0.16f, 0.48f, 0.68f, 0.48f, 0.65f, 0.74f, 0.19f, 0.74f);
        Draw.Cylinder(c, sleeve, Ink.Hex(0xB97A4A));
        using var bean = Draw.Oval(0.42f, 0.61f, 0.07f, 0.09f);
        Draw.Flat(c, bean, Coffee);
        Draw.Line2(c, 0.41f, 0.54f, 0.43f, 0.68f, Ink.Hex(0xD8A679), 0.02f);
        using var lid = Draw.Box(0.1f, 0.23f, 0.64f, 0.1f, 0.05f);
        Draw.Cylinder(c, lid, Strawberry);
        using var dome = Draw.Box(0.2f, 0.18f, 0.44f, 0.07f, 0.035f);
        Draw.Cylinder(c, dome, Strawberry.Shade(0.15f));
        Draw.Gloss(c, cup, new SKRect(0.16f, 0.32f, 0.3f, 0.88f), 0.5f);
    }
}
