/*
 * Draws plates, a fries holder and ingredient trays as vector art, in design units with y growing
 * downwards, and ties each finished picture to its art id in `Painters`. Pictures are built back
 * to front, so the order of the calls decides which edges stay visible. The patty, bun, cheese,
 * tomato and lettuce trays pass their contents to `Tray` as a callback, which runs between the bed
 * and the front lip; the fries tray builds its own bin. Locked variants rerun the ordinary drawing
 * through `Draw.Greyed` and add a padlock. Code that moves, scales or clips the canvas restores it
 * afterwards.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>Dishes the burger is built on, and the trays the cook takes ingredients from.</summary>
internal static class Dishes
{
    /// <summary>
    /// Built once, at type initialisation; a new picture needs an entry here as well as its drawing
    /// method.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.Plate, Plate),
        Paint(GameArt.PlateLocked, PlateLocked),
        Paint(GameArt.FriesHolder, FriesHolder),
        Paint(GameArt.FriesHolderLocked, FriesHolderLocked),
        Paint(GameArt.TrayPatties, TrayPatties),
        Paint(GameArt.TrayBuns, TrayBuns),
        Paint(GameArt.TrayCheese, TrayCheese),
        Paint(GameArt.TrayTomato, TrayTomato),
        Paint(GameArt.TrayLettuce, TrayLettuce),
        Paint(GameArt.TrayFries, TrayFries),
    ];

    public static void Plate(SKCanvas c) => RoundPlate(c, 2.1f, 0.8f, Ink.Red);

    /// <summary>A round plate seen from the front and above, filling a w × h box, with a coloured band inside its rim.</summary>
    public static void RoundPlate(SKCanvas c, float w, float h, SKColor band, SKColor? china = null)
    {
        var cx = w * 0.5f;
        // Heights are designed for a plate 0.8 tall and scaled by k, while side margins such as
        // 0.04 stay fixed. With h = 0.4, k is 0.5 and the top's centre moves from 0.37 to 0.185.
        var k = h / 0.8f;
        var porcelain = china ?? Ink.Porcelain;
        Draw.Shadow(c, cx, 0.68f * k, cx - 0.07f, 0.1f * k);
        // The foot has the top's vertical radius but sits 0.08k lower, so only a crescent of it
        // shows beneath the top as the plate's thickness.
        using var foot = Draw.Oval(cx, 0.45f * k, cx - 0.06f, 0.3f * k);
        Draw.Body(c, foot, porcelain.Shade(-0.12f), 0f, 0.15f);
        using var top = Draw.Oval(cx, 0.37f * k, cx - 0.04f, 0.3f * k);
        Draw.Body(c, top, porcelain, 0.5f, 0.08f);
        // Ring and well take their widths as fractions of the top's radius, which keeps them
        // inside it at any width.
        using var ring = Draw.Oval(cx, 0.37f * k, (cx - 0.04f) * 0.89f, 0.255f * k);
        Draw.Stroke(c, ring, band.Alpha(0.85f), 0.025f);
        using var well = Draw.Oval(cx, 0.39f * k, (cx - 0.04f) * 0.65f, 0.17f * k);
        Draw.Gradient(c, well, porcelain.Shade(-0.08f), porcelain);
        Draw.Stroke(c, well, porcelain.Shade(-0.18f), 0.015f);
        Draw.Gloss(c, top, new SKRect(w * 0.14f, 0.08f * k, w * 0.57f, 0.3f * k), 0.7f);
    }

    /// <summary>
    /// The lock's position is fixed for the 2.1 × 0.8 plate: 1.05 is half its width, and 0.38 is
    /// close to the top's centre at 0.37. Resizing `Plate` means moving it too.
    /// </summary>
    public static void PlateLocked(SKCanvas c) => Locked(c, Plate, 1.05f, 0.38f, 0.36f);

    /// <summary>A locked dish's look: the dish greyed out, a greyed padlock of the given size centred on it.</summary>
    public static void Locked(SKCanvas c, Action<SKCanvas> dish, float cx, float cy, float size)
    {
        // The padlock goes second so that it covers the dish; each gets its own grey layer.
        Draw.Greyed(c, dish);
        Draw.Greyed(c, g => Draw.Padlock(g, cx, cy, size));
    }

    public static void FriesHolder(SKCanvas c)
    {
        Draw.Shadow(c, 0.65f, 0.63f, 0.6f, 0.05f);
        using var back = Draw.Box(0.14f, 0.05f, 1.02f, 0.4f, 0.1f);
        Draw.Cylinder(c, back, Ink.Steel);
        // Slots are 0.14 wide, so the middle one spans 0.58 to 0.72, centred on the holder's axis
        // at 0.65.
        foreach (var x in (ReadOnlySpan<float>)[0.28f, 0.58f, 0.88f])
        {
            using var slot = Draw.Box(x, 0.13f, 0.14f, 0.22f, 0.06f);
            Draw.Gradient(c, slot, Ink.DarkSteel.Shade(-0.3f), Ink.DarkSteel);
        }

        using var block = Draw.Box(0.04f, 0.34f, 1.22f, 0.28f, 0.09f);
        Draw.Body(c, block, Ink.Red, 0.15f, 0.2f);
        Draw.Gloss(c, block, new SKRect(0.1f, 0.38f, 1.2f, 0.52f), 0.35f);
        // Spans y 0.32 to 0.39, hiding both the slots' lower ends at 0.35 and the top of the red
        // block at 0.34.
        using var edge = Draw.Box(0.04f, 0.32f, 1.22f, 0.07f, 0.035f);
        Draw.Cylinder(c, edge, Ink.Steel, 0.02f);
    }

    public static void FriesHolderLocked(SKCanvas c) => Draw.Greyed(c, g =>
    {
        FriesHolder(g);
        Draw.Padlock(g, 0.65f, 0.36f, 0.3f);
    });

    public static void TrayPatties(SKCanvas c) => Tray(c, 2.0f, 1.2f, 0.22f, g =>
    {
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 3; i++)
            {
                // At scale 0.42 a 1.5-wide piece covers 0.63, more than the 0.56 step, so
                // neighbours overlap by 0.07. The second row is painted later and shifted 0.04, so
                // it lies in front.
                Piece(g, Food.PattyRaw, 0.16f + (i * 0.56f) + (row * 0.04f), 0.14f + (row * 0.32f), 0.42f);
            }
        }
    });

    public static void TrayBuns(SKCanvas c) => Tray(c, 2.0f, 1.2f, 0.22f, g =>
    {
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 3; i++)
            {
                g.Save();
                // Here the origin is the middle of a bun, not its corner: the shadow is centred on
                // x = 0 and shrinks with the bun.
                g.Translate(0.46f + (i * 0.54f) + (row * 0.04f), 0.36f + (row * 0.3f));
                g.Scale(0.42f);
                Draw.Shadow(g, 0f, 0.26f, 0.66f, 0.08f, 0.35f);
                Food.BunCrown(g, false);
                g.Restore();
            }
        }
    });

    public static void TrayCheese(SKCanvas c) => Tray(c, 1.6f, 1.1f, 0.2f, g =>
    {
        CheeseStack(g, 0.2f, 0.5f);
        CheeseStack(g, 0.82f, 0.58f);
    });

    public static void TrayTomato(SKCanvas c) => Tray(c, 1.6f, 1.1f, 0.2f, g =>
    {
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 4; i++)
            {
                var x = 0.34f + (i * 0.31f) + (row * 0.08f);
                var y = 0.34f + (row * 0.22f);
                // Casting the shadow inside the loop lets it fall on slices already laid down.
                Draw.Shadow(g, x, y + 0.12f, 0.17f, 0.04f, 0.3f);
                Food.TomatoSlice(g, x, y, 0.2f, 0.14f);
            }
        }
    });

    public static void TrayLettuce(SKCanvas c) => Tray(c, 1.6f, 1.1f, 0.2f, g =>
    {
        // Read in threes: centre x, centre y, angle in degrees. The length must stay a multiple of
        // three; i / 3 numbers the leaves 0 to 4.
        ReadOnlySpan<float> leaves = [0.45f, 0.36f, -20f, 1.1f, 0.34f, 25f, 0.78f, 0.4f, 5f, 0.5f, 0.6f, 12f, 1.08f, 0.62f, -15f];
        for (var i = 0; i < leaves.Length; i += 3)
        {
            LettuceLeaf(g, leaves[i], leaves[i + 1], leaves[i + 2], i / 3);
        }
    });

    public static void TrayFries(SKCanvas c)
    {
        Draw.Shadow(c, 0.9f, 1.22f, 0.84f, 0.08f);
        using var back = Draw.Box(0.08f, 0.32f, 1.64f, 0.3f, 0.12f);
        Draw.Body(c, back, Ink.Steel, 0.1f, 0.3f);
        for (var row = 0; row < 3; row++)
        {
            Food.Fries(c, 0.25f + (row * 0.05f), 1.5f + (row * 0.05f), 0.1f + (row * 0.1f), 0.75f, 13);
        }

        // Painted after the fries so that its front, from y = 0.6 down, covers their lower part.
        using var bin = Draw.Poly(0.08f, 0.05f, 0.6f, 1.75f, 0.6f, 1.64f, 1.22f, 0.16f, 1.22f);
        Draw.Body(c, bin, Ink.Red, 0.12f, 0.2f);
        c.Save();
        c.ClipPath(bin, SKClipOperation.Intersect, true);
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 9; i++)
            {
                // The middle row shifts by 0.07, about half the 0.141 step, which staggers the
                // holes.
                using var hole = Draw.Oval(0.34f + (i * 0.141f) + (row % 2 * 0.07f), 0.82f + (row * 0.13f), 0.035f, 0.035f);
                Draw.Flat(c, hole, Ink.Red.Shade(-0.45f));
            }
        }

        // The clip must end here, since the rim is wider than the bin and would lose its ends.
        c.Restore();
        using var rim = Draw.Box(0.03f, 0.56f, 1.74f, 0.12f, 0.06f);
        Draw.Cylinder(c, rim, Ink.Steel);
        Draw.Gloss(c, bin, new SKRect(0.15f, 0.66f, 1.6f, 0.9f), 0.35f);
    }

    /// <summary>A steel tray: rim, recessed bed for the contents, then the front lip drawn over their lower edge.</summary>
    internal static void Tray(SKCanvas c, float w, float h, float lip, Action<SKCanvas> contents)
    {
        Draw.Shadow(c, w * 0.5f, h - 0.08f, (w * 0.5f) - 0.06f, 0.07f);
        using var rim = Draw.Box(0.04f, 0.1f, w - 0.08f, h - 0.18f, 0.14f);
        Draw.Body(c, rim, Ink.Steel, 0.4f, 0.1f);
        // The lip's height is taken off the bed, so lip must stay below h - 0.3. For a 2.0 × 1.2
        // tray with a 0.22 lip, the bed spans y 0.17 to 0.85 and the lip 0.90 to 1.12, flush with
        // the rim's bottom.
        using var bed = Draw.Box(0.13f, 0.17f, w - 0.26f, h - 0.3f - lip, 0.09f);
        Draw.Gradient(c, bed, Ink.Steel.Shade(-0.32f), Ink.Steel.Shade(-0.12f));
        // Contents use the tray's own coordinates and are not clipped, so they may rise above the
        // rim; they must leave the canvas state as they found it.
        contents(c);
        using var front = Draw.Box(0.04f, h - 0.08f - lip, w - 0.08f, lip, 0.1f);
        Draw.Cylinder(c, front, Ink.Steel);
        Draw.Gloss(c, front, new SKRect(0.1f, h - 0.08f - lip, w - 0.1f, h - 0.12f), 0.6f);
    }

    /// <summary>Paints a 1.5-wide design piece scaled at (x, y).</summary>
    internal static void Piece(SKCanvas c, Action<SKCanvas> paint, float x, float y, float scale)
    {
        c.Save();
        // Moving before scaling keeps x and y in the caller's units; the other order would
        // multiply them by the scale.
        c.Translate(x, y);
        c.Scale(scale);
        paint(c);
        c.Restore();
    }

    private static void CheeseStack(SKCanvas c, float x, float bottom)
    {
        for (var i = 0; i < 5; i++)
        {
            // Slices go from the bottom up, each 0.045 higher, so a later one leaves just a front
            // strip of the one below; odd slices jut 0.03 right.
            var y = bottom - (i * 0.045f);
            var dx = (i % 2 == 0 ? 0f : 0.03f) + x;
            using var slice = Draw.Poly(0.04f, dx + 0.06f, y - 0.3f, dx + 0.56f, y - 0.3f, dx + 0.6f, y, dx, y);
            Draw.Body(c, slice, Ink.Cheese, 0.25f, 0.1f, 0.02f);
        }

        // Repeats the outline of the last slice (i = 4, no sideways shift, raised 4 × 0.045 =
        // 0.18) to clip the gloss. Changing the slice count or step means changing these numbers.
        using var top = Draw.Poly(0.04f, x + 0.06f, bottom - 0.48f, x + 0.56f, bottom - 0.48f, x + 0.6f, bottom - 0.18f, x, bottom - 0.18f);
        Draw.Gloss(c, top, new SKRect(x, bottom - 0.5f, x + 0.45f, bottom - 0.25f), 0.5f);
    }

    private static void LettuceLeaf(SKCanvas c, float cx, float cy, float angle, int i)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        var green = i % 2 == 0 ? Ink.Leaf : Ink.Leaf.Shade(-0.12f);
        // The index also serves as the wobble's phase, so each leaf gets a different edge that is
        // the same on every repaint.
        using var leaf = Draw.Blob(0f, 0f, 0.3f, 0.17f, 0.08f, 9, i);
        Draw.Body(c, leaf, green, 0.3f, 0.15f);
        using var veinBuilder = new SKPathBuilder();
        veinBuilder.MoveTo(-0.24f, 0.02f);
        veinBuilder.QuadTo(0f, -0.05f, 0.24f, 0f);
        using var vein = veinBuilder.Detach();
        Draw.Stroke(c, vein, green.Shade(0.6f), 0.025f);
        Draw.Gloss(c, leaf, new SKRect(-0.25f, -0.17f, 0.15f, 0f), 0.35f);
        c.Restore();
    }
}
