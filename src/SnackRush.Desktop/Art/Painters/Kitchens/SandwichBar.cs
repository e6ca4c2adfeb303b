/*
 * Paints the sandwich bar sprites as layered SkiaSharp shapes. Painters pairs sprite keys with
 * callbacks; those that share a shape, such as the toasters, loaves and deli pans, call one method
 * with a different bread or a different contents callback. Statements run from back to front,
 * since later shapes cover earlier ones, and several parts are meant to be partly hidden by the
 * next. Clips and transforms are closed with Restore before unrelated shapes follow. Nothing is
 * remembered between calls: the methods share the read-only palette, and their varied details come
 * from loop indices.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The sandwich bar's room, toasters, boards, loaves, deli pans and lemonade jar: white tile, deli green and oak.</summary>
internal static class SandwichBar
{
    /// <summary>
    /// Used for the ceiling, wainscot, awnings, counter stripe, jar lid and the white toaster's
    /// band, so a change here runs through the whole room.
    /// </summary>
    private static readonly SKColor DeliGreen = Ink.Hex(0x2F7D57);
    private static readonly SKColor Oak = Ink.Hex(0xC98F52);
    private static readonly SKColor Brass = Ink.Hex(0xD9AE4A);
    private static readonly SKColor Chrome = Ink.Hex(0xD5DCE3);

    /// <summary>
    /// Built once at class initialisation; the lambdas do their drawing when they are called.
    /// Locked toasters, board and jar run the same methods as the open ones through a wrapper, so
    /// they keep the same shape without a second drawing.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.SandwichBackground, Background),
        Paint(GameArt.SandwichWorktop, ButcherBlock),
        Paint(GameArt.SandwichCounter, c => RoomKit.Counter(c, Ink.Hex(0xFAFAF7), Ink.Hex(0xE3E5E2), Oak, Brass, (g, face) =>
        {
            RoomKit.Grooves(g, face, Oak, 0.65f);
            RoomKit.Band(g, face, 0.14f, 0.16f, DeliGreen);
            RoomKit.Band(g, face, 0.3f, 0.04f, Brass);
        })),

        Paint(GameArt.WhiteToaster, c => Toaster(c, SandwichFood.White)),
        Paint(GameArt.WhiteToasterLocked, c => LockedToaster(c, SandwichFood.White)),
        Paint(GameArt.BrownToaster, c => Toaster(c, SandwichFood.Brown)),
        Paint(GameArt.BrownToasterLocked, c => LockedToaster(c, SandwichFood.Brown)),

        Paint(GameArt.CuttingBoard, Board),
        Paint(GameArt.CuttingBoardLocked, c => Dishes.Locked(c, Board, 0.9f, 0.4f, 0.34f)),

        Paint(GameArt.WhiteLoaf, c => Loaf(c, SandwichFood.White)),
        Paint(GameArt.BrownLoaf, c => Loaf(c, SandwichFood.Brown)),
        Paint(GameArt.HamPan, c => Pan(c, HamRosettes)),
        Paint(GameArt.TunaPan, c => Pan(c, TunaMound)),
        Paint(GameArt.CheesePan, c => Pan(c, CheeseSquares)),
        Paint(GameArt.TomatoPan, c => Pan(c, g =>
        {
            for (var row = 0; row < 2; row++)
            {
                for (var i = 0; i < 4; i++)
                {
                    // Slices are 0.29 apart but reach 0.19 either side, so neighbours overlap. The
                    // second row moves 0.08 to the right and is painted later, which puts it in
                    // front of the first.
                    Food.TomatoSlice(g, 0.42f + (i * 0.29f) + (row * 0.08f), 0.36f + (row * 0.22f), 0.19f, 0.13f);
                }
            }
        })),
        Paint(GameArt.LettucePan, c => Pan(c, g =>
        {
            // Five leaves as x, y and tilt in degrees; the length must remain a multiple of three.
            ReadOnlySpan<float> leaves = [0.5f, 0.36f, -18f, 1.18f, 0.36f, 22f, 0.84f, 0.4f, 4f, 0.52f, 0.6f, 10f, 1.16f, 0.6f, -14f];
            for (var i = 0; i < leaves.Length; i += 3)
            {
                // The index runs 0, 3, 6, 9, 12, so its parity alternates and the leaves go light,
                // dark, light, dark, light. That depends on the odd step. The index is also the
                // last argument, so no two leaves pass the same number.
                SandwichFood.Leaf(g, leaves[i], leaves[i + 1], 0.3f, 0.17f, leaves[i + 2], i % 2 == 0 ? Ink.Leaf : Ink.Leaf.Shade(-0.12f), i);
            }
        })),

        Paint(GameArt.LemonadeJar, c => LemonadeJar(c, shuttered: false)),
        Paint(GameArt.LemonadeJarLocked, c => Draw.Greyed(c, g => LemonadeJar(g, shuttered: true))),
    ];

    /// <summary>
    /// White subway tile over the rail under a deli-green ceiling, green beadboard below, windows with green awnings and
    /// a chalkboard of sandwiches and lemonade.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        // The tiles go down first; panels, ceiling and rail then cover their share of the wall,
        // and the windows and menu board are set on the finished surface.
        RoomKit.Bricks(c, Ink.Hex(0xF6F5F0), Ink.Hex(0xCFD3CF));
        RoomKit.Panels(c, RoomKit.Rail, 13.5f, DeliGreen, 0.65f);
        RoomKit.Ceiling(c, DeliGreen.Shade(-0.3f), DeliGreen.Shade(-0.1f), Brass);
        RoomKit.RailBar(c, Brass);
        RoomKit.Windows(c, 1.3f, 2.5f, DeliGreen);
        RoomKit.MenuBoard(
            c,
            1.1f,
            2.3f,
            Oak,
            (Ink.Hex(0x34443D), Ink.Hex(0x222D29)),
            g => Sandwich(g, SandwichFood.White, GameArt.HamLayer),
            g => Sandwich(g, SandwichFood.Brown, GameArt.TunaLayer),
            RoomKit.Centred(SandwichFood.Of(GameArt.LemonadeFull), 0.8f, 1.15f, 0.8f));
        RoomKit.Lamps(c, 1.6f, DeliGreen);
    }

    /// <summary>A sandwich for the menu board, centred on the origin: a slice, a filling, lettuce, the lid askew.</summary>
    private static void Sandwich(SKCanvas c, SandwichFood.Bread bread, SnackRush.Platform.Sprite filling)
    {
        c.Save();
        // The scale comes before the shifts, so they shrink with it: a move of 0.85 covers about
        // 0.53 on the board. The single Restore at the end undoes the scale and the shifts
        // together.
        c.Scale(0.62f);
        // Painted first and before any shift, so this toasted slice stands behind the pile, placed
        // from the origin itself.
        SandwichFood.Standing(c, 0.05f, -0.75f, 0.8f, 0.85f, bread, toasted: true);
        c.Translate(-0.85f, -0.1f);
        // The bread's own flag picks the slice sprite, so a caller passes just the bread and the
        // slice cannot disagree with it.
        var slice = bread.Seeded ? GameArt.BrownSlice : GameArt.WhiteSlice;
        SandwichFood.Of(slice)(c);
        // The shifts add up: the slice lies at y -0.1, the filling at -0.22 and the lettuce at
        // -0.32, each higher and painted over the one below.
        c.Translate(0f, -0.12f);
        SandwichFood.Of(filling)(c);
        c.Translate(-0.05f, -0.1f);
        SandwichFood.Of(GameArt.LettuceLayer)(c);
        c.Restore();
    }

    /// <summary>An end-grain butcher block worktop: the plank top cut into staggered blocks.</summary>
    private static void ButcherBlock(SKCanvas c)
    {
        RoomKit.PlankWorktop(c, Oak);
        for (var row = 0; row < 6; row++)
        {
            var y = 0.3f + (row * 0.9f);
            // Even rows start their joints at 0.9 and odd rows at 0.2. The difference of 0.7 is
            // half the block length of 1.4, so joints never line up from one row to the next.
            for (var x = row % 2 == 0 ? 0.9f : 0.2f; x < RoomKit.Width; x += 1.4f)
            {
                // A dark line with a light one 0.04 to its right reads as a groove with a lit
                // edge. Both stop short of the row's 0.9 depth, leaving 0.06 between the joints of
                // neighbouring rows.
                Draw.Line2(c, x, y + 0.04f, x, y + 0.88f, Oak.Shade(-0.35f).Alpha(0.6f), 0.035f);
                Draw.Line2(c, x + 0.04f, y + 0.04f, x + 0.04f, y + 0.88f, Oak.Shade(0.35f).Alpha(0.4f), 0.025f);
            }
        }
    }

    /// <summary>
    /// Machines.Locked expects a painter that takes just a canvas, so the lambda carries the bread
    /// along.
    /// </summary>
    private static void LockedToaster(SKCanvas c, SandwichFood.Bread bread) => Machines.Locked(c, g => Toaster(g, bread), 0.1f, 1.8f, 0.36f, 1.25f);

    /// <summary>
    /// A chrome two-slot toaster, 1.9 × 1.5, with a band in its bread's crust colour and a slice of that bread on it, a
    /// browning knob and its lever; the slots' front edge runs at y 0.57, where the slices in it are cut off.
    /// </summary>
    private static void Toaster(SKCanvas c, SandwichFood.Bread bread)
    {
        Draw.Shadow(c, 0.95f, 1.4f, 0.82f, 0.07f);
        // The feet reach from 1.30 to 1.42 and the body, painted next, ends at 1.36, so just the
        // lowest 0.06 of them shows.
        foreach (var x in (ReadOnlySpan<float>)[0.32f, 1.46f])
        {
            using var foot = Draw.Box(x, 1.3f, 0.14f, 0.12f, 0.04f);
            Draw.Body(c, foot, Ink.DarkSteel);
        }

        using var body = Draw.Box(0.15f, 0.42f, 1.6f, 0.94f, 0.26f);
        Draw.Cylinder(c, body, Chrome);
        using var band = Draw.Box(0.15f, 0.98f, 1.6f, 0.16f, 0f);
        c.Save();
        // The band is a plain box as wide as the body, ending at y 1.14, while the body's corners
        // begin to round at 1.10. The clip keeps the band's lower corners inside the outline.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // Seeded bread gives the band its crust colour; other bread gets the deli green. This and
        // the slice below are what tell the two toasters apart.
        Draw.Cylinder(c, band, bread.Seeded ? bread.Crust : DeliGreen, 0.02f);
        c.Restore();
        // The slice is 0.34 by 0.36, which centres it on (0.95, 1.06), the middle of both body and
        // band.
        SandwichFood.Standing(c, 0.78f, 0.88f, 0.34f, 0.36f, bread, toasted: false);
        using var top = Draw.Box(0.24f, 0.42f, 1.42f, 0.22f, 0.1f);
        Draw.Body(c, top, Chrome.Shade(0.3f), 0.2f, 0.05f, 0.02f);
        foreach (var x in (ReadOnlySpan<float>)[0.35f, 1.0f])
        {
            // Each slot starts at 0.49 and is 0.08 deep, which gives the front edge at 0.57.
            // Moving the slots moves the line at which slices have to be cut.
            using var slot = Draw.Box(x, 0.49f, 0.55f, 0.08f, 0.04f);
            Draw.Gradient(c, slot, Ink.Hex(0x201816), Ink.Hex(0x4A3A34));
        }

        // This is the dark channel from 0.62 to 1.17; the knob painted after it lies across its
        // upper part.
        using var lever = Draw.Box(1.74f, 0.62f, 0.07f, 0.55f, 0.035f);
        Draw.Gradient(c, lever, Ink.DarkSteel.Shade(-0.3f), Ink.DarkSteel);
        using var handle = Draw.Box(1.7f, 0.74f, 0.2f, 0.1f, 0.05f);
        Draw.Body(c, handle, Ink.Hex(0x33302E), 0.3f, 0.1f);
        KitchenKit.Dial(c, 0.5f, 1.22f, 0.1f, -50f);
        Machines.PilotLamp(c, 1.5f, 1.22f);
        Draw.Gloss(c, body, new SKRect(0.25f, 0.62f, 0.7f, 1.3f), 0.45f);
    }

    /// <summary>A wooden cutting board with a handle and a hole to hang it by.</summary>
    private static void Board(SKCanvas c)
    {
        Draw.Shadow(c, 0.95f, 0.66f, 0.9f, 0.08f);
        // The handle runs under the board from 1.55 to 1.72 and is painted first, so the board
        // covers the join.
        using var handle = Draw.Box(1.55f, 0.3f, 0.42f, 0.2f, 0.09f);
        Draw.Body(c, handle, Oak, 0.2f, 0.15f);
        using var hole = Draw.Oval(1.85f, 0.4f, 0.05f, 0.035f);
        Draw.Flat(c, hole, Oak.Shade(-0.5f));
        // The darker shape sits 0.08 lower than the top and is 0.02 deeper, so once the top is on,
        // a strip from 0.54 to 0.64 remains as the board's thickness.
        using var edge = Draw.Box(0.06f, 0.26f, 1.66f, 0.38f, 0.16f);
        Draw.Body(c, edge, Oak.Shade(-0.2f), 0.05f, 0.15f);
        using var top = Draw.Box(0.06f, 0.18f, 1.66f, 0.36f, 0.16f);
        Draw.Body(c, top, Oak, 0.2f, 0.05f);
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        for (var i = 0; i < 5; i++)
        {
            var p = Draw.Scatter(i + 12);
            // Grain lines start at 0.24, 0.30, 0.36, 0.42 and 0.48, within the top's 0.18 to 0.54.
            // The scatter point bends each a little differently, and the clip trims them at the
            // rounded ends.
            var y = 0.24f + (i * 0.06f);
            using var grainBuilder = new SKPathBuilder();
            grainBuilder.MoveTo(0.1f, y);
            grainBuilder.CubicTo(0.5f, y - 0.03f + (p.X * 0.03f), 1.1f, y + 0.03f, 1.7f, y - (p.Y * 0.02f));
            using var grain = grainBuilder.Detach();
            Draw.Stroke(c, grain, Oak.Shade(-0.22f).Alpha(0.4f), 0.02f);
        }

        c.Restore();
        Draw.Gloss(c, top, new SKRect(0.1f, 0.18f, 1.2f, 0.36f), 0.35f);
    }

    /// <summary>A sliced loaf on a bread board, its cut face and two slices leaning in front.</summary>
    private static void Loaf(SKCanvas c, SandwichFood.Bread bread)
    {
        Draw.Shadow(c, 0.95f, 1.1f, 0.86f, 0.07f);
        using var board = Draw.Box(0.08f, 0.82f, 1.74f, 0.26f, 0.1f);
        Draw.Body(c, board, Oak.Shade(-0.1f), 0.2f, 0.15f);
        // The loaf's base at 0.9 lies below the board's upper edge at 0.82, so it stands on the
        // board instead of balancing on its rim.
        using var loaf = Draw.Poly(0.2f, 0.14f, 0.9f, 0.14f, 0.38f, 0.3f, 0.16f, 0.95f, 0.16f, 1.05f, 0.38f, 1.05f, 0.9f);
        Draw.Body(c, loaf, bread.Crust, 0.25f, 0.15f);
        for (var i = 0; i < 3; i++)
        {
            var x = 0.32f + (i * 0.22f);
            // Three slanting cuts in the crust, 0.22 apart, each running 0.1 to the right and 0.2
            // down.
            Draw.Line2(c, x, 0.2f, x + 0.1f, 0.4f, bread.Crust.Shade(-0.3f), 0.035f);
        }

        // Just the seeded loaf gets these. For scatter values from 0 to 1 their centres stay
        // within x 0.22 to 0.97 and y 0.22 to 0.72, inside the loaf, so no clip is used.
        if (bread.Seeded)
        {
            for (var i = 0; i < 14; i++)
            {
                var p = Draw.Scatter(i + 7);
                using var seed = Draw.Oval(0.22f + (p.X * 0.75f), 0.22f + (p.Y * 0.5f), 0.03f, 0.014f);
                Draw.Flat(c, seed, Ink.Hex(0xF2E2C0));
            }
        }

        Draw.Gloss(c, loaf, new SKRect(0.2f, 0.16f, 0.8f, 0.5f), 0.35f);
        // The cut face covers the loaf's right end. The two slices after it tilt clockwise by 10
        // and 20 degrees, each in its own Save and Restore, so the second angle does not add to
        // the first.
        SandwichFood.Standing(c, 0.86f, 0.14f, 0.56f, 0.78f, bread, toasted: false);
        c.Save();
        c.RotateDegrees(10f, 1.4f, 0.9f);
        SandwichFood.Standing(c, 1.12f, 0.2f, 0.52f, 0.72f, bread, toasted: false);
        c.Restore();
        c.Save();
        c.RotateDegrees(20f, 1.6f, 0.95f);
        SandwichFood.Standing(c, 1.3f, 0.26f, 0.5f, 0.68f, bread, toasted: false);
        c.Restore();
    }

    /// <summary>A steel deli pan sunk in crushed ice, 1.7 × 1.1; side by side the pans make one chilled well.</summary>
    private static void Pan(SKCanvas c, Action<SKCanvas> contents)
    {
        using var ice = Draw.Box(0f, 0.16f, 1.7f, 0.86f, 0.06f);
        Draw.Gradient(c, ice, Ink.Hex(0xEAF6FB), Ink.Hex(0xC9E2EE));
        for (var i = 0; i < 18; i++)
        {
            var p = Draw.Scatter(i + 50);
            // Even chips fall in the strip on the left and odd ones in the strip on the right,
            // nine a side. The middle is skipped because the pan covers it.
            var x = i % 2 == 0 ? 0.03f + (p.X * 0.08f) : 1.59f + (p.X * 0.08f);
            using var chip = Draw.Poly(0.01f, x, 0.25f + (p.Y * 0.65f), x + 0.05f, 0.22f + (p.Y * 0.65f), x + 0.07f, 0.28f + (p.Y * 0.65f), x + 0.02f, 0.31f + (p.Y * 0.65f));
            Draw.Flat(c, chip, SKColors.White.Alpha(0.85f));
        }

        using var rim = Draw.Box(0.11f, 0.1f, 1.48f, 0.84f, 0.1f);
        Draw.Body(c, rim, Ink.Steel, 0.4f, 0.1f);
        using var bed = Draw.Box(0.19f, 0.17f, 1.32f, 0.62f, 0.07f);
        Draw.Gradient(c, bed, Ink.Steel.Shade(-0.32f), Ink.Steel.Shade(-0.12f));
        // Contents are painted after the bed and before the front lip, so anything hanging below y
        // 0.76 disappears behind the lip. They are not clipped here: a callback has to keep to the
        // bed, x 0.19 to 1.51, and restore the canvas state it changes.
        contents(c);
        using var front = Draw.Box(0.11f, 0.76f, 1.48f, 0.18f, 0.08f);
        Draw.Cylinder(c, front, Ink.Steel);
        Draw.Gloss(c, front, new SKRect(0.15f, 0.76f, 1.55f, 0.88f), 0.6f);
        // As wide as the ice, from 0 to 1.7, so that the strip carries on without a break into a
        // pan placed 1.7 further along.
        using var well = Draw.Box(0f, 0.96f, 1.7f, 0.1f, 0.03f);
        Draw.Gradient(c, well, Ink.Steel.Shade(0.2f), Ink.DarkSteel);
    }

    private static void HamRosettes(SKCanvas c)
    {
        // Five x, y pairs: three slices at the back, then two in front that overlap them.
        ReadOnlySpan<float> folds = [0.45f, 0.38f, 0.85f, 0.34f, 1.25f, 0.38f, 0.62f, 0.6f, 1.05f, 0.6f];
        for (var i = 0; i < folds.Length; i += 2)
        {
            // The index is passed last and differs from slice to slice, so the five calls are not
            // given identical shape arguments.
            using var slice = Draw.Blob(folds[i], folds[i + 1], 0.24f, 0.13f, 0.09f, 6, i);
            Draw.Body(c, slice, SandwichFood.Ham, 0.25f, 0.12f);
            using var fold = Draw.Oval(folds[i] + 0.03f, folds[i + 1] + 0.01f, 0.14f, 0.06f);
            Draw.Stroke(c, fold, Ink.Hex(0xFFE3E6), 0.03f);
            Draw.Gloss(c, slice, new SKRect(folds[i] - 0.2f, folds[i + 1] - 0.12f, folds[i] + 0.05f, folds[i + 1]), 0.45f);
        }
    }

    private static void TunaMound(SKCanvas c)
    {
        using var mound = Draw.Blob(0.85f, 0.48f, 0.6f, 0.24f, 0.08f, 9);
        Draw.Body(c, mound, SandwichFood.Tuna, 0.25f, 0.15f);
        c.Save();
        // Flakes are scattered over a rectangle while the mound is round, so the clip drops those
        // that land beyond its edge.
        c.ClipPath(mound, SKClipOperation.Intersect, true);
        for (var i = 0; i < 30; i++)
        {
            var p = Draw.Scatter(i + 3);
            using var flake = Draw.Oval(0.3f + (p.X * 1.1f), 0.28f + (p.Y * 0.4f), 0.04f, 0.018f);
            // Every sixth flake is green: indices 0, 6, 12, 18 and 24, five out of thirty. The
            // rest are a darker tuna.
            Draw.Flat(c, flake, (i % 6 == 0 ? Ink.Hex(0x5FA83A) : SandwichFood.Tuna.Shade(-0.25f)).Alpha(0.8f));
        }

        c.Restore();
        Draw.Gloss(c, mound, new SKRect(0.35f, 0.25f, 1.0f, 0.45f), 0.35f);
        c.Save();
        // The clip has been lifted by now, so the stem can reach out of the mound. Turning by
        // minus 28 degrees about (1.2, 0.4) raises its right end.
        c.RotateDegrees(-28f, 1.2f, 0.4f);
        using var spoon = Draw.Oval(1.2f, 0.44f, 0.1f, 0.06f);
        Draw.Body(c, spoon, Ink.Steel, 0.3f, 0.1f, 0.015f);
        using var stem = Draw.Box(1.28f, 0.41f, 0.4f, 0.05f, 0.025f);
        Draw.Cylinder(c, stem, Ink.Steel, 0.015f);
        c.Restore();
    }

    private static void CheeseSquares(SKCanvas c)
    {
        foreach (var x in (ReadOnlySpan<float>)[0.3f, 0.9f])
        {
            for (var i = 0; i < 5; i++)
            {
                // Each slice lies 0.05 higher than the last and is painted over it, so a thin
                // front strip of the lower ones stays visible. Odd slices move 0.03 sideways to
                // make the stack uneven.
                var y = 0.66f - (i * 0.05f);
                var dx = x + (i % 2 == 0 ? 0f : 0.03f);
                using var slice = Draw.Poly(0.04f, dx + 0.06f, y - 0.3f, dx + 0.5f, y - 0.3f, dx + 0.54f, y, dx, y);
                Draw.Body(c, slice, Ink.Cheese, 0.25f, 0.1f, 0.02f);
            }

            // Holes are drawn after the loop, on the last slice alone, which spans y 0.16 to 0.46.
            // If the number of slices changes, these heights must move with the new top.
            using var hole = Draw.Oval(x + 0.2f, 0.3f, 0.05f, 0.025f);
            Draw.Flat(c, hole, Ink.Cheese.Shade(-0.2f));
            using var hole2 = Draw.Oval(x + 0.38f, 0.4f, 0.035f, 0.02f);
            Draw.Flat(c, hole2, Ink.Cheese.Shade(-0.2f));
        }
    }

    /// <summary>
    /// A glass lemonade jar, 1.6 × 2.5, on an oak stand: lemon wheels floating in it, a brass tap over the glass and a
    /// drip grate under it.
    /// </summary>
    private static void LemonadeJar(SKCanvas c, bool shuttered)
    {
        Draw.Shadow(c, 0.8f, 2.43f, 0.76f, 0.06f);
        foreach (var x in (ReadOnlySpan<float>)[0.14f, 1.32f])
        {
            // Legs go first so that shelf and foot can cover their ends.
            using var leg = Draw.Box(x, 1.1f, 0.14f, 1.32f, 0.05f);
            Draw.Cylinder(c, leg, Oak);
        }

        using var shelf = Draw.Box(0.06f, 1.06f, 1.48f, 0.14f, 0.05f);
        Draw.Cylinder(c, shelf, Oak.Shade(-0.1f));
        using var foot = Draw.Box(0.06f, 2.26f, 1.48f, 0.16f, 0.05f);
        Draw.Cylinder(c, foot, Oak.Shade(-0.1f));
        // Fills the opening exactly: from 0.28 to 1.32 between the legs, and from the shelf's
        // underside at 1.20 to the foot's upper edge at 2.26.
        using var back = Draw.Box(0.28f, 1.2f, 1.04f, 1.06f, 0.04f);
        Draw.Gradient(c, back, DeliGreen.Shade(-0.35f), DeliGreen.Shade(-0.15f));

        using var jar = Draw.Box(0.18f, 0.16f, 1.24f, 0.94f, 0.3f);
        Draw.Flat(c, jar, Ink.Hex(0xE6F4FF).Alpha(0.4f));
        c.Save();
        c.ClipPath(jar, SKClipOperation.Intersect, true);
        // Wider than the jar and ending below it, at 1.14 against 1.10, so the clip gives the
        // drink the jar's rounded base. It starts at 0.34, leaving clear glass above.
        using var drink = Draw.Box(0.1f, 0.34f, 1.4f, 0.8f, 0f);
        Draw.Gradient(c, drink, SandwichFood.Lemonade.Shade(0.25f), SandwichFood.Lemonade.Shade(-0.1f));
        // Five x, y pairs, painted inside the same clip and after the drink so that the wheels
        // show in front of it.
        ReadOnlySpan<float> wheels = [0.45f, 0.52f, 0.88f, 0.6f, 1.15f, 0.48f, 0.62f, 0.82f, 1.02f, 0.86f];
        for (var i = 0; i < wheels.Length; i += 2)
        {
            Tumblers.CitrusSlice(c, wheels[i], wheels[i + 1], 0.14f, SandwichFood.Lemon);
        }

        c.Restore();
        Draw.Gloss(c, jar, new SKRect(0.22f, 0.18f, 0.55f, 1.05f), 0.55f);
        Draw.Outline(c, jar, Ink.Hex(0xA9C4D8));
        using var lid = Draw.Box(0.28f, 0.04f, 1.04f, 0.16f, 0.07f);
        Draw.Cylinder(c, lid, DeliGreen);
        using var tap = Draw.Box(0.72f, 1.12f, 0.16f, 0.18f, 0.05f);
        Draw.Cylinder(c, tap, Brass, 0.02f);
        // Lies across the tap's upper end, and shares its centre at x 0.8, the middle of the jar.
        using var tapHandle = Draw.Box(0.6f, 1.08f, 0.4f, 0.07f, 0.035f);
        Draw.Cylinder(c, tapHandle, Brass.Shade(-0.1f), 0.02f);
        if (shuttered)
        {
            // Starts at 1.32, just below the tap's end at 1.30, so a closed jar still shows its
            // tap while the glass bay is covered.
            Draw.Shutter(c, new SKRect(0.3f, 1.32f, 1.3f, 2.2f));
        }

        c.Save();
        // DripGrate takes no position. The juice press calls it unshifted with its bay centred on
        // 0.85; this jar is centred on 0.80, hence the move of 0.05 to the left.
        c.Translate(-0.05f, 0f);
        Machines.DripGrate(c);
        c.Restore();
    }
}
