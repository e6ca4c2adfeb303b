/*
 * Draws grill, fryer and plate food with SkiaSharp, using coordinates written directly in sprite
 * units. The Painters list ties each sprite key to a callback, and the burning and burned entries
 * pass the cooked drawing on to KitchenKit, so a change to Grilled or Fried shows in those states
 * too. Later draw calls cover earlier ones, so statement order is stacking order: shadow and dark
 * side first, then the top, details and gloss. Clips and rotations sit between Save and Restore so
 * that they don't leak into the next shape. The methods share only the fixed palette here and in
 * Ink, and keep nothing between calls.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The steakhouse's food: steaks on the grill and on the plate, fries in the basket and beside the steak, sauces and sides.</summary>
internal static class SteakFood
{
    public static readonly SKColor RawSteak = Ink.Hex(0xD8414C);
    /// <summary>
    /// Top colour of both the grilled steak and the plated slab. Their sides are shaded down from
    /// it, so changing it recolours both consistently.
    /// </summary>
    public static readonly SKColor Crust = Ink.Hex(0x8C4727);
    public static readonly SKColor Fat = Ink.Hex(0xF7E5D6);
    public static readonly SKColor RawFries = Ink.Hex(0xF2E2AE);
    public static readonly SKColor Mustard = Ink.Hex(0xF2C230);
    public static readonly SKColor Pepper = Ink.Hex(0x33211A);
    public static readonly SKColor Parsley = Ink.Hex(0x3FA33A);
    public static readonly SKColor CherryRed = Ink.Hex(0xE83A2C);

    /// <summary>
    /// The callbacks read the palette when they run, not when the list is built. The width given to
    /// Burning and Burned matches the drawing inside: 1.4 for the steak, 1.2 for the basket.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.SteakRaw, c => SteakFromAbove(c, RawSteak, Fat, grilled: false)),
        Paint(GameArt.SteakGrilled, Grilled),
        Paint(GameArt.SteakBurning, c => KitchenKit.Burning(c, 1.4f, 0.1f, Grilled)),
        Paint(GameArt.SteakBurned, c => KitchenKit.Burned(c, 1.4f, 0.7f, Grilled)),
        Paint(GameArt.FriesRaw, c => Basket(c, RawFries)),
        Paint(GameArt.FriesFried, Fried),
        Paint(GameArt.FriesBurning, c => KitchenKit.Burning(c, 1.2f, 0.1f, Fried)),
        Paint(GameArt.FriesBurned, c => KitchenKit.Burned(c, 1.2f, 0.7f, Fried)),

        Paint(GameArt.SteakSlab, SteakSlab, new(1.3f, 0.55f)),
        Paint(GameArt.FriesSide, FriesSide, new(0.95f, 0.7f)),
        Paint(GameArt.SauceYellow, c => Sauce(c, Mustard, seeds: true), new(1.1f, 0.4f)),
        Paint(GameArt.SauceBlack, c => Sauce(c, Pepper, seeds: false), new(1.1f, 0.4f)),
        Paint(GameArt.ParsleySprig, c => ParsleySprig(c, 0.3f, 0.22f, 1f)),
        Paint(GameArt.CherryTomatoes, CherryTomatoes),
        Paint(GameArt.SaladLeaves, SaladLeaves),
    ];

    /// <summary>A steak on the grill seen from above, 1.4 × 0.7: its side below, a fat cap along the back edge.</summary>
    public static void SteakFromAbove(SKCanvas c, SKColor meat, SKColor fat, bool grilled)
    {
        Draw.Shadow(c, 0.7f, 0.6f, 0.62f, 0.09f, 0.4f);
        // Takes the same arguments as the top except for its centre, 0.42 against 0.34. The 0.08
        // left showing below the top reads as the steak's thickness, so change both blobs
        // together.
        using var side = Draw.Blob(0.7f, 0.42f, 0.62f, 0.25f, 0.05f, 5, 1f);
        Draw.Body(c, side, meat.Shade(-0.35f), 0.05f, 0.15f);
        using var top = Draw.Blob(0.7f, 0.34f, 0.62f, 0.25f, 0.05f, 5, 1f);
        Draw.Body(c, top, meat, 0.15f, 0.1f);
        // The fat stroke and the marks run past the steak's outline, and this clip trims them to
        // the top face. It has to be lifted before the gloss.
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        using var capBuilder = new SKPathBuilder();
        capBuilder.MoveTo(0.05f, 0.3f);
        capBuilder.CubicTo(0.2f, 0.02f, 0.9f, -0.02f, 1.3f, 0.2f);
        using var cap = capBuilder.Detach();
        Draw.Stroke(c, cap, fat, 0.13f);
        if (grilled)
        {
            // Four strong bars at x = 0.3, 0.56, 0.82 and 1.08, each leaning from 0.14 right of x
            // at the top to 0.14 left of it at the bottom.
            for (var i = 0; i < 4; i++)
            {
                var x = 0.3f + (i * 0.26f);
                Draw.Line2(c, x + 0.14f, 0.1f, x - 0.14f, 0.6f, Ink.Char.Alpha(0.8f), 0.06f);
            }

            // Three bars leaning the other way complete the crosshatch. They are thinner and
            // fainter, so the first set dominates.
            for (var i = 0; i < 3; i++)
            {
                var x = 0.4f + (i * 0.3f);
                Draw.Line2(c, x - 0.14f, 0.12f, x + 0.14f, 0.58f, Ink.Char.Alpha(0.55f), 0.05f);
            }
        }
        else
        {
            // Raw meat gets marbling instead of bars: short wavy strokes in the fat colour, each
            // ending 0.2 to the right of its scattered start.
            for (var i = 0; i < 6; i++)
            {
                var p = Draw.Scatter(i + 9);
                using var streakBuilder = new SKPathBuilder();
                var x = 0.25f + (p.X * 0.85f);
                var y = 0.22f + (p.Y * 0.3f);
                streakBuilder.MoveTo(x, y);
                streakBuilder.CubicTo(x + 0.08f, y - 0.04f, x + 0.12f, y + 0.05f, x + 0.2f, y + 0.02f);
                using var streak = streakBuilder.Detach();
                Draw.Stroke(c, streak, fat.Alpha(0.65f), 0.025f);
            }
        }

        c.Restore();
        Draw.Gloss(c, top, new SKRect(0.2f, 0.1f, 1.0f, 0.35f), grilled ? 0.25f : 0.4f);
    }

    /// <summary>
    /// Takes only the canvas so that it can be passed by name to Paint, Burning and Burned.
    /// </summary>
    private static void Grilled(SKCanvas c) => SteakFromAbove(c, Crust, Ink.Hex(0xF1C98E), grilled: true);

    /// <summary>A wire fryer basket seen from above, full of fries sticks, 1.2 × 0.7.</summary>
    private static void Basket(SKCanvas c, SKColor fry)
    {
        using var basket = Draw.Box(0.08f, 0.12f, 1.04f, 0.5f, 0.08f);
        Draw.Flat(c, basket, Ink.DarkSteel.Alpha(0.6f));
        c.Save();
        c.ClipPath(basket, SKClipOperation.Intersect, true);
        // Sticks are scattered over the whole basket, and the clip cuts off ends that would poke
        // through its walls.
        for (var i = 0; i < 26; i++)
        {
            var p = Draw.Scatter(i + 40);
            var x = 0.1f + (p.X * 1.0f);
            var y = 0.14f + (p.Y * 0.46f);
            c.Save();
            // Spreads the tilt without a table: the remainder keeps it from -35 up to, but not
            // including, 35 degrees. For i = 0, 1, 2, 3 it gives -35, 2, -31 and 6.
            c.RotateDegrees(((i * 37f) % 70f) - 35f, x, y);
            using var stick = Draw.Box(x - 0.2f, y - 0.035f, 0.4f, 0.07f, 0.025f);
            Draw.Body(c, stick, i % 2 == 0 ? fry : fry.Shade(-0.08f), 0.25f, 0.1f, 0.015f);
            c.Restore();
        }

        c.Restore();
        // Drawn after the clip is lifted, as the clip would cut away the outer half of the rim's
        // stroke. The wires follow so that they lie over the fries.
        Draw.Stroke(c, basket, Ink.Steel, 0.04f);
        for (var x = 0.25f; x < 1.1f; x += 0.17f)
        {
            Draw.Line2(c, x, 0.12f, x, 0.62f, Ink.Steel.Alpha(0.45f), 0.012f);
        }
    }

    private static void Fried(SKCanvas c) => Basket(c, Ink.Fry);

    /// <summary>A thick grilled steak on the plate, seen low: the crusted top with grill marks, its side, a pink cut end.</summary>
    private static void SteakSlab(SKCanvas c)
    {
        Draw.Shadow(c, 0.65f, 0.5f, 0.6f, 0.05f, 0.35f);
        // Same shape as the top, 0.1 lower, which makes the slab look thicker than the steak on
        // the grill.
        using var side = Draw.Blob(0.65f, 0.34f, 0.6f, 0.17f, 0.04f, 5);
        Draw.Body(c, side, Crust.Shade(-0.3f), 0.05f, 0.15f);
        using var top = Draw.Blob(0.65f, 0.24f, 0.6f, 0.17f, 0.04f, 5);
        Draw.Body(c, top, Crust, 0.15f, 0.1f);
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        for (var i = 0; i < 5; i++)
        {
            var x = 0.25f + (i * 0.2f);
            Draw.Line2(c, x + 0.1f, 0.08f, x - 0.1f, 0.42f, Ink.Char.Alpha(0.8f), 0.05f);
        }

        c.Restore();
        // Covers x from 1.02 to 1.22, just inside the slab's right end at about 1.25. It comes
        // after the grill marks and outside their clip, so it hides them and overlaps top and side
        // alike.
        using var cut = Draw.Oval(1.12f, 0.3f, 0.1f, 0.13f);
        Draw.Body(c, cut, Ink.Hex(0xE77A7E), 0.2f, 0.1f, 0.015f);
        using var pink = Draw.Oval(1.12f, 0.3f, 0.06f, 0.09f);
        Draw.Flat(c, pink, Ink.Hex(0xF3A3A3));
        Draw.Gloss(c, top, new SKRect(0.15f, 0.08f, 0.9f, 0.25f), 0.3f);
    }

    /// <summary>A heap of fries lying beside the steak.</summary>
    private static void FriesSide(SKCanvas c)
    {
        Draw.Shadow(c, 0.48f, 0.62f, 0.42f, 0.05f, 0.3f);
        // Triples of centre x, centre y and degrees, eleven sticks in all. Later triples lie on
        // top, so their order shapes the heap.
        ReadOnlySpan<float> sticks =
        [
            0.5f, 0.3f, -60f, 0.62f, 0.28f, 70f, 0.38f, 0.3f, 15f, 0.56f, 0.36f, -10f, 0.3f, 0.4f, 50f,
            0.3f, 0.45f, -20f, 0.55f, 0.42f, 25f, 0.45f, 0.5f, 5f, 0.65f, 0.5f, -35f, 0.35f, 0.55f, 40f, 0.52f, 0.56f, -5f,
        ];
        for (var i = 0; i < sticks.Length; i += 3)
        {
            c.Save();
            c.RotateDegrees(sticks[i + 2], sticks[i], sticks[i + 1]);
            using var stick = Draw.Box(sticks[i] - 0.3f, sticks[i + 1] - 0.045f, 0.6f, 0.09f, 0.03f);
            // The index moves by 3, so it alternates even and odd (0, 3, 6, 9) and neighbouring
            // sticks still alternate in shade.
            Draw.Body(c, stick, i % 2 == 0 ? Ink.Fry : Ink.Fry.Shade(-0.1f), 0.25f, 0.12f, 0.02f);
            Draw.Line2(c, sticks[i] - 0.22f, sticks[i + 1] - 0.02f, sticks[i] + 0.15f, sticks[i + 1] - 0.02f, Ink.Fry.Shade(0.6f).Alpha(0.7f), 0.015f);
            c.Restore();
        }
    }

    /// <summary>A sauce spooned across the steak, running over its front edge.</summary>
    private static void Sauce(SKCanvas c, SKColor sauce, bool seeds)
    {
        using var poolBuilder = new SKPathBuilder();
        poolBuilder.MoveTo(0.12f, 0.16f);
        poolBuilder.CubicTo(0.3f, 0.05f, 0.75f, 0.06f, 0.98f, 0.14f);
        poolBuilder.CubicTo(1.04f, 0.2f, 0.95f, 0.25f, 0.85f, 0.24f);
        // This curve and the one starting at (0.42, 0.26) are the two drips. Their control points
        // lie lower than the curve reaches: this one bottoms out near y = 0.325, not 0.36.
        poolBuilder.CubicTo(0.82f, 0.34f, 0.76f, 0.36f, 0.74f, 0.26f);
        poolBuilder.CubicTo(0.6f, 0.27f, 0.5f, 0.26f, 0.42f, 0.26f);
        poolBuilder.CubicTo(0.4f, 0.37f, 0.32f, 0.37f, 0.31f, 0.25f);
        poolBuilder.CubicTo(0.18f, 0.24f, 0.06f, 0.22f, 0.12f, 0.16f);
        poolBuilder.Close();
        using var pool = poolBuilder.Detach();
        Draw.Body(c, pool, sauce, 0.25f, 0.12f);
        if (seeds)
        {
            // No clip is set here, so the offsets and factors alone keep the seeds on the pool.
            // Widening them could put seeds on the bare steak.
            for (var i = 0; i < 12; i++)
            {
                var p = Draw.Scatter(i + 90);
                using var seed = Draw.Oval(0.22f + (p.X * 0.7f), 0.12f + (p.Y * 0.12f), 0.018f, 0.014f);
                Draw.Flat(c, seed, Ink.Hex(0x9A6A1E));
            }
        }
        else
        {
            for (var i = 0; i < 10; i++)
            {
                var p = Draw.Scatter(i + 95);
                using var grain = Draw.Oval(0.22f + (p.X * 0.7f), 0.12f + (p.Y * 0.12f), 0.015f, 0.015f);
                Draw.Flat(c, grain, Ink.Hex(0x6B5A50));
            }
        }

        Draw.Gloss(c, pool, new SKRect(0.2f, 0.05f, 0.8f, 0.16f), 0.6f);
        Draw.Spark(c, 0.45f, 0.13f, 0.1f, 0.02f, 0.7f);
    }

    /// <summary>A parsley sprig: a stem and three frilled leaves, about 0.55 wide at scale 1.</summary>
    public static void ParsleySprig(SKCanvas c, float cx, float cy, float scale)
    {
        c.Save();
        // Moving before scaling keeps cx and cy in the caller's units and makes the sprig grow
        // around that point. Stroke widths scale as well.
        c.Translate(cx, cy);
        c.Scale(scale);
        Draw.Line2(c, 0f, 0.1f, 0.18f, 0.17f, Parsley.Shade(-0.2f), 0.03f);
        // Triples of x, y and radius, relative to the sprig's origin. The stem is already drawn,
        // so the leaves cover its upper end.
        ReadOnlySpan<float> leaves = [-0.14f, -0.02f, 0.11f, 0.1f, -0.07f, 0.11f, 0.02f, 0.06f, 0.1f];
        for (var i = 0; i < leaves.Length; i += 3)
        {
            using var leaf = Draw.Blob(leaves[i], leaves[i + 1], leaves[i + 2], leaves[i + 2] * 0.85f, 0.16f, 7, i);
            // Index 3 is the second triple, so the middle leaf is the lighter one.
            Draw.Body(c, leaf, i == 3 ? Parsley.Shade(0.1f) : Parsley, 0.25f, 0.15f);
            Draw.Gloss(c, leaf, new SKRect(leaves[i] - leaves[i + 2], leaves[i + 1] - leaves[i + 2], leaves[i], leaves[i + 1]), 0.35f);
        }

        c.Restore();
    }

    private static void CherryTomatoes(SKCanvas c)
    {
        Draw.Shadow(c, 0.35f, 0.36f, 0.3f, 0.04f, 0.3f);
        // Pairs of x and y. The third tomato, higher and between the others, is drawn last and
        // overlaps them both.
        ReadOnlySpan<float> tomatoes = [0.2f, 0.26f, 0.52f, 0.24f, 0.36f, 0.18f];
        for (var i = 0; i < tomatoes.Length; i += 2)
        {
            Tomato(c, tomatoes[i], tomatoes[i + 1], 0.13f);
        }
    }

    public static void Tomato(SKCanvas c, float cx, float cy, float r)
    {
        // Slightly flattened, with highlight and calyx placed as fractions of r so they follow the
        // size. At r = 0.13 the calyx centre sits 0.104 above cy.
        using var ball = Draw.Oval(cx, cy, r, r * 0.92f);
        Draw.Body(c, ball, CherryRed, 0.2f, 0.15f);
        Draw.Spark(c, cx - (r * 0.35f), cy - (r * 0.35f), r * 0.22f, r * 0.16f, 0.75f);
        using var calyx = Food.Star(cx, cy - (r * 0.8f), r * 0.42f, r * 0.14f);
        Draw.Body(c, calyx, Ink.Leaf.Shade(-0.15f), 0.2f, 0.1f, 0.012f);
    }

    private static void SaladLeaves(SKCanvas c)
    {
        // Triples of centre x, centre y and degrees. Each leaf turns about its own centre, taking
        // its rib along, and index 6 is the last leaf, so the paler green ends up on top.
        ReadOnlySpan<float> leaves = [0.25f, 0.25f, -25f, 0.5f, 0.22f, 20f, 0.38f, 0.3f, 0f];
        for (var i = 0; i < leaves.Length; i += 3)
        {
            c.Save();
            c.RotateDegrees(leaves[i + 2], leaves[i], leaves[i + 1]);
            // Paler and frillier than the parsley, so the two greens tell apart at bubble size.
            var green = i == 6 ? Ink.Hex(0xD4F08A) : Ink.Hex(0xB2E26A);
            using var leaf = Draw.Blob(leaves[i], leaves[i + 1], 0.24f, 0.14f, 0.14f, 9, i);
            Draw.Body(c, leaf, green, 0.3f, 0.15f);
            Draw.Line2(c, leaves[i] - 0.16f, leaves[i + 1], leaves[i] + 0.16f, leaves[i + 1] - 0.02f, green.Shade(0.6f), 0.02f);
            c.Restore();
        }
    }
}
