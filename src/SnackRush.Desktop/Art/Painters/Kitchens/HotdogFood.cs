/*
 * Draws the hot dog stand's food with SkiaSharp and lists each drawing in Painters against its
 * GameArt key. Cooked and Fried2 are the base pictures for the later states: they are handed to
 * KitchenKit.Burning and KitchenKit.Burned, so a change to either shows in its burning and burned
 * pictures too. SausageLink, Fillet and LemonWedge take a position and a size, and HotdogStand
 * reuses the last two, with several of the colours, for its trays, bowl and menu board. The other
 * shapes use fixed coordinates inside their own picture. Within a method, later calls paint over
 * earlier ones, so the order of calls is part of the picture.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The hot dog stand's food: sausages on the rollers and in the bun, relish and mustard, fish and lemon.</summary>
internal static class HotdogFood
{
    /// <summary>
    /// Doubles as a marker: SausageOnRollers compares its colour with this one, and any other
    /// colour gets grill marks.
    /// </summary>
    public static readonly SKColor RawSausage = Ink.Hex(0xF09A9A);
    public static readonly SKColor Sausage = Ink.Hex(0xC4552E);
    public static readonly SKColor Bun = Ink.Hex(0xF2B05A);
    public static readonly SKColor RelishGreen = Ink.Hex(0x6DBB2E);
    public static readonly SKColor Mustard = Ink.Hex(0xFFCC1F);
    public static readonly SKColor Batter = Ink.Hex(0xF1E0B4);
    public static readonly SKColor Fried = Ink.Hex(0xE3A448);
    public static readonly SKColor Lemon = Ink.Hex(0xFFE04A);

    /// <summary>
    /// Drawings that need more than a canvas are wrapped in lambdas that fix colour, position and
    /// size, so the placing of the single sausage, fillet and lemon wedge is set here and not in
    /// the methods.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.SausageRaw, c => SausageOnRollers(c, RawSausage)),
        Paint(GameArt.SausageCooked, Cooked),
        Paint(GameArt.SausageBurning, c => KitchenKit.Burning(c, 1.8f, 0.05f, Cooked)),
        Paint(GameArt.SausageBurned, c => KitchenKit.Burned(c, 1.8f, 0.45f, Cooked)),
        Paint(GameArt.FishRaw, c => FishBasket(c, Batter)),
        Paint(GameArt.FishFried, Fried2),
        Paint(GameArt.FishBurning, c => KitchenKit.Burning(c, 1.2f, 0.1f, Fried2)),
        Paint(GameArt.FishBurned, c => KitchenKit.Burned(c, 1.2f, 0.7f, Fried2)),

        Paint(GameArt.HotdogBunBack, BunBack),
        Paint(GameArt.HotdogBunFront, BunFront),
        Paint(GameArt.Sausage, c => SausageLink(c, 0.875f, 0.18f, 0.82f, 0.13f, Sausage, grilled: true)),
        Paint(GameArt.Relish, Relish),
        Paint(GameArt.MustardZigzag, MustardZigzag),
        Paint(GameArt.FishFillet, c => Fillet(c, 0.725f, 0.3f, 0.66f, 0.22f, Fried)),
        Paint(GameArt.LemonWedge, c => LemonWedge(c, 0.275f, 0.12f, 1.1f)),
    ];

    /// <summary>A sausage with rounded ends, centred on (cx, cy), half-length <paramref name="rx"/>, half-thickness <paramref name="ry"/>.</summary>
    public static void SausageLink(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color, bool grilled)
    {
        // The corner radius equals half the height, which makes the ends full half circles.
        using var link = Draw.Box(cx - rx, cy - ry, rx * 2f, ry * 2f, ry);
        Draw.Body(c, link, color, 0.2f, 0.18f);
        if (grilled)
        {
            // The slanted marks run from edge to edge and would poke out at the rounded ends, so
            // they are clipped to the link. The clip is lifted again before the gloss.
            c.Save();
            c.ClipPath(link, SKClipOperation.Intersect, true);
            for (var i = 0; i < 7; i++)
            {
                // The seven marks run from -0.75 to +0.75 of rx in quarter steps. With cx 0.9 and
                // rx 0.82 that is x 0.285 to 1.515.
                var x = cx - (rx * 0.75f) + (i * rx * 0.25f);
                Draw.Line2(c, x, cy - ry, x - 0.06f, cy + ry, color.Shade(-0.45f).Alpha(0.6f), 0.035f);
            }

            c.Restore();
        }

        Draw.Gloss(c, link, new SKRect(cx - rx, cy - ry, cx + rx, cy), 0.45f);
    }

    /// <summary>A sausage lying across the rollers, 1.8 × 0.45.</summary>
    private static void SausageOnRollers(SKCanvas c, SKColor color)
    {
        Draw.Shadow(c, 0.9f, 0.36f, 0.8f, 0.05f, 0.35f);
        // The link spans x 0.08 to 1.72 and y 0.08 to 0.36, so its lower edge rests on the centre
        // line of the shadow drawn before it.
        SausageLink(c, 0.9f, 0.22f, 0.82f, 0.14f, color, grilled: color != RawSausage);
    }

    private static void Cooked(SKCanvas c) => SausageOnRollers(c, Sausage);

    /// <summary>A wire fryer basket with two battered fillets, 1.2 × 0.7.</summary>
    private static void FishBasket(SKCanvas c, SKColor batter)
    {
        // One path serves twice: filled first as the back of the basket, then stroked after the
        // fillets, so that the fish appear to lie inside.
        using var basket = Draw.Box(0.08f, 0.12f, 1.04f, 0.5f, 0.08f);
        Draw.Flat(c, basket, Ink.DarkSteel.Alpha(0.6f));
        Fillet(c, 0.45f, 0.33f, 0.34f, 0.14f, batter);
        Fillet(c, 0.78f, 0.42f, 0.33f, 0.13f, batter);
        Draw.Stroke(c, basket, Ink.Steel, 0.04f);
        // The wires run from 0.12 to 0.62, the top and bottom of the basket box (0.12 + 0.5).
        // Resize the box and these need the same change.
        for (var x = 0.25f; x < 1.1f; x += 0.17f)
        {
            Draw.Line2(c, x, 0.12f, x, 0.62f, Ink.Steel.Alpha(0.35f), 0.012f);
        }
    }

    private static void Fried2(SKCanvas c) => FishBasket(c, Fried);

    /// <summary>A battered fish fillet: a bumpy tapering shape, crumbs catching the light.</summary>
    public static void Fillet(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color)
    {
        // The shadow sits 0.9 of ry below the centre and is painted first, so the fillet hides its
        // upper part. For cy 0.3 and ry 0.22 its centre is at y 0.498.
        Draw.Shadow(c, cx, cy + (ry * 0.9f), rx * 0.9f, ry * 0.3f, 0.3f);
        using var fillet = Draw.Blob(cx, cy, rx, ry, 0.08f, 11);
        Draw.Body(c, fillet, color, 0.25f, 0.15f);
        Food.Speckles(c, fillet, cx, cy, 30, color.Shade(0.45f), color.Shade(-0.2f), 0.02f);
        // The highlight reaches further left (0.8 of rx) than right (0.3) and stops at the centre
        // line, so the light seems to come from the upper left.
        Draw.Gloss(c, fillet, new SKRect(cx - (rx * 0.8f), cy - ry, cx + (rx * 0.3f), cy), 0.35f);
    }

    /// <summary>The back half of a split bun: its domed crust and the soft inside facing us.</summary>
    private static void BunBack(SKCanvas c)
    {
        using var crust = Draw.Box(0.03f, 0.04f, 1.69f, 0.42f, 0.2f);
        Draw.Body(c, crust, Bun, 0.2f, 0.15f);
        using var inside = Draw.Box(0.12f, 0.2f, 1.51f, 0.22f, 0.11f);
        Draw.Gradient(c, inside, Ink.BunCut.Shade(-0.05f), Ink.BunCut);
        // The gloss ends at y 0.18, just above the soft inside that starts at 0.2, so only the
        // crust shines.
        Draw.Gloss(c, crust, new SKRect(0.1f, 0.04f, 1.4f, 0.18f), 0.45f);
    }

    /// <summary>The front half of the bun, its lip in front of the sausage.</summary>
    private static void BunFront(SKCanvas c)
    {
        using var lipBuilder = new SKPathBuilder();
        lipBuilder.MoveTo(0.04f, 0.12f);
        // The upper edge sags under the sausage: a control point at 0.2 between ends at 0.12 puts
        // the middle of the curve at y 0.16.
        lipBuilder.QuadTo(0.875f, 0.2f, 1.71f, 0.12f);
        lipBuilder.CubicTo(1.75f, 0.3f, 1.6f, 0.4f, 1.45f, 0.4f);
        lipBuilder.LineTo(0.3f, 0.4f);
        lipBuilder.CubicTo(0.15f, 0.4f, 0f, 0.3f, 0.04f, 0.12f);
        lipBuilder.Close();
        using var lip = lipBuilder.Detach();
        Draw.Body(c, lip, Bun, 0.15f, 0.2f);
        // This strip covers y 0.1 to 0.18 and is painted over the lip, so its sagging top edge
        // reads as cut bread.
        using var cut = Draw.Box(0.1f, 0.1f, 1.55f, 0.08f, 0.04f);
        Draw.Flat(c, cut, Ink.BunCut.Alpha(0.9f));
        Draw.Gloss(c, lip, new SKRect(0.2f, 0.18f, 1.2f, 0.32f), 0.3f);
    }

    /// <summary>Chunky green relish spooned along the top of the sausage.</summary>
    private static void Relish(SKCanvas c)
    {
        for (var i = 0; i < 16; i++)
        {
            var p = Draw.Scatter(i + 77);
            var x = 0.12f + (i * 0.075f);
            // Taking 0.5 from p.Y lets a chunk move either way around y 0.14: a p.Y of 0 gives
            // 0.11 and 1 gives 0.17. Centres are 0.075 apart and each chunk is at least 0.055 in
            // half-width, so neighbours overlap.
            using var bit = Draw.Blob(x, 0.14f + ((p.Y - 0.5f) * 0.06f), 0.055f + (p.X * 0.02f), 0.045f, 0.15f, 5, i);
            Draw.Body(c, bit, i % 3 == 0 ? RelishGreen.Shade(0.25f) : RelishGreen, 0.25f, 0.15f, 0.015f);
        }
    }

    /// <summary>A bright mustard zigzag along the sausage.</summary>
    private static void MustardZigzag(SKCanvas c)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(0.1f, 0.16f);
        for (var i = 0; i < 9; i++)
        {
            var x = 0.1f + ((i + 0.5f) * 0.145f);
            // Even segments bend up to a control at 0.04 and end at 0.1, odd ones bend down to
            // 0.24 and end at 0.2. Each starts where the last one ended; the first runs from x 0.1
            // to 0.2425.
            pathBuilder.QuadTo(x - 0.03f, i % 2 == 0 ? 0.04f : 0.24f, x + 0.07f, i % 2 == 0 ? 0.1f : 0.2f);
        }

        using var zigzag = pathBuilder.Detach();
        // The same path is stroked three times from wide to narrow. The dark stroke shows as a rim
        // of (0.085 - 0.06) / 2 = 0.0125 on each side; in the reverse order it would hide the
        // others.
        Draw.Stroke(c, zigzag, Mustard.Shade(-0.4f), 0.085f);
        Draw.Stroke(c, zigzag, Mustard, 0.06f);
        Draw.Stroke(c, zigzag, Mustard.Shade(0.6f).Alpha(0.8f), 0.018f);
    }

    /// <summary>A lemon wedge: yellow peel and the pale segments.</summary>
    public static void LemonWedge(SKCanvas c, float cx, float cy, float scale)
    {
        c.Save();
        // Moving before scaling keeps cx and cy in the caller's units, while the wedge is drawn
        // around the origin. At cx 0.275 and scale 1.1 its left corner lands at 0.275 - 0.264 =
        // 0.011.
        c.Translate(cx, cy);
        c.Scale(scale);
        using var peelBuilder = new SKPathBuilder();
        peelBuilder.MoveTo(-0.24f, 0.02f);
        peelBuilder.CubicTo(-0.22f, 0.2f, 0.22f, 0.2f, 0.24f, 0.02f);
        peelBuilder.Close();
        using var peel = peelBuilder.Detach();
        Draw.Body(c, peel, Lemon, 0.2f, 0.15f);
        using var fleshBuilder = new SKPathBuilder();
        fleshBuilder.MoveTo(-0.2f, 0.02f);
        fleshBuilder.CubicTo(-0.18f, 0.14f, 0.18f, 0.14f, 0.2f, 0.02f);
        fleshBuilder.Close();
        using var flesh = fleshBuilder.Detach();
        Draw.Flat(c, flesh, Ink.Hex(0xFFF6B8));
        for (var i = -2; i <= 2; i++)
        {
            Draw.Line2(c, 0f, 0.02f, i * 0.07f, 0.12f, Ink.Hex(0xF3D84A), 0.015f);
        }

        // Painted last, this strip covers y -0.01 to 0.04 and so hides the straight edges of peel
        // and flesh at 0.02 and the point where the segment lines meet.
        using var top = Draw.Box(-0.24f, -0.01f, 0.48f, 0.05f, 0.025f);
        Draw.Flat(c, top, Ink.Hex(0xFFF8D8));
        c.Restore();
    }
}
