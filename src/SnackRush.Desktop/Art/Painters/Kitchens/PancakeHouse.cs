/*
 * Paints the pancake house sprites as layered SkiaSharp shapes. Painters is the way in: it pairs
 * sprite keys with callbacks, which run the private methods here or the shared kit helpers with
 * this kitchen's colours and sizes. Within a method later calls cover earlier ones, so the order
 * of statements is the depth order from back to front. Clips, shifts and rotations are held
 * between Save and Restore so that they do not reach the shapes drawn afterwards. The methods keep
 * nothing between calls; they share the read-only palette, and the paths they create are released
 * through using.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The pancake house's room, griddles, plates, counter jugs and baskets and the juice press, in cornflower and butter.</summary>
internal static class PancakeHouse
{
    /// <summary>
    /// Read by the wall, counter, griddle cabinet, plates and basket cloth alike, so changing it
    /// recolours them together; lighter, darker and translucent versions are derived with Shade and
    /// Alpha.
    /// </summary>
    private static readonly SKColor Cornflower = Ink.Hex(0x5C8FE0);
    private static readonly SKColor Butter = Ink.Hex(0xFFD45C);
    /// <summary>
    /// The wood colour of the beams, wainscot and knife handle. The syrup takes PancakeFood.Maple,
    /// a separate value, so changing this one leaves the jug alone.
    /// </summary>
    private static readonly SKColor Maple = Ink.Hex(0x9A5A2C);

    /// <summary>
    /// The list is built once, at class initialisation, but colours written inside a lambda are
    /// worked out when that lambda runs. Locked sprites reuse the open drawing: griddle and plate
    /// are handed to a Locked helper as delegates, and the press is redrawn with its shutter inside
    /// Greyed. A change to the open drawing therefore shows in the locked one too.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.PancakeBackground, Background),
        Paint(GameArt.PancakeWorktop, c => RoomKit.StoneWorktop(c, Ink.Hex(0xF2E6CC), Ink.Hex(0xB98E5E))),
        Paint(GameArt.PancakeCounter, Counter),

        Paint(GameArt.Griddle, Griddle),
        Paint(GameArt.GriddleHeat, Heat),
        Paint(GameArt.GriddleLocked, c => Machines.Locked(c, Griddle, 0.04f, 2.16f, 0.0f, 0.9f)),

        Paint(GameArt.PancakePlate, Plate),
        Paint(GameArt.PancakePlateLocked, c => Dishes.Locked(c, Plate, 0.95f, 0.36f, 0.34f)),

        Paint(GameArt.ButterDish, ButterDish),
        Paint(GameArt.SyrupJug, c => SyrupJug(c, PancakeFood.Maple, mapleLeaf: true)),
        Paint(GameArt.ChocolateJug, c => SyrupJug(c, PancakeFood.Chocolate, mapleLeaf: false)),
        Paint(GameArt.StrawberryBasket, c => Basket(c, g =>
        {
            // Read three at a time as x, y and tilt in degrees, so 15 numbers give five berries
            // and the length must stay a multiple of three. The two upper berries come last and
            // lie over the lower three.
            ReadOnlySpan<float> berries = [0.45f, 0.42f, -20f, 0.75f, 0.36f, 8f, 1.05f, 0.42f, 24f, 0.6f, 0.26f, -8f, 0.92f, 0.24f, 16f];
            for (var i = 0; i < berries.Length; i += 3)
            {
                KitchenKit.Strawberry(g, berries[i], berries[i + 1], 0.15f, halved: false, degrees: berries[i + 2]);
            }
        })),
        Paint(GameArt.BlueberryBasket, c => Basket(c, g =>
        {
            PancakeFood.Blueberries(g, 0.55f, 0.4f, 1.05f);
            PancakeFood.Blueberries(g, 0.98f, 0.4f, 1.05f);
            // Painted last and midway between the two lower clusters, so it rests on top of the
            // heap.
            PancakeFood.Blueberries(g, 0.76f, 0.27f, 1.05f);
        })),
        Paint(GameArt.WhippedCreamBowl, c => KitchenKit.Bowl(c, 1.5f, 1.05f, Cornflower.Shade(0.55f), (g, surface) =>
        {
            // The cream surface goes down first, on the shape that Bowl hands to the callback, so
            // the two swirls stand on it.
            KitchenKit.Liquid(g, surface, PancakeFood.Cream);
            KitchenKit.CreamSwirl(g, 0.6f, 0.5f, 0.48f, PancakeFood.Cream);
            KitchenKit.CreamSwirl(g, 0.95f, 0.52f, 0.4f, PancakeFood.Cream);
        })),

        Paint(GameArt.JuicePress, c => JuicePress(c, shuttered: false)),
        Paint(GameArt.JuicePressLocked, c => Draw.Greyed(c, g => JuicePress(g, shuttered: true))),
    ];

    /// <summary>
    /// Blue gingham over the upper wall under wooden ceiling beams, maple wainscot below the rail, windows with blue
    /// awnings and a menu board of pancakes, berries and juice.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        RoomKit.Wall(c, Ink.Hex(0xFFFDF6), Ink.Hex(0xFFF3DA));
        // The pattern covers the wall down to Rail, and its last horizontal band may run past that
        // height. The panels start at Rail and are painted next, over any such overrun.
        Gingham(c, Cornflower.Alpha(0.16f), 0.62f);
        RoomKit.Panels(c, RoomKit.Rail, 13.5f, Maple.Shade(0.25f), 1.45f);
        RoomKit.Ceiling(c, Maple.Shade(-0.2f), Maple, Maple.Shade(-0.35f));
        // Beams stand 4.8 apart, at 1.2, 6.0, 10.8 and so on until Width, and follow the ceiling
        // so that they lie across it.
        for (var x = 1.2f; x < RoomKit.Width; x += 4.8f)
        {
            using var beam = Draw.Box(x, 0f, 0.5f, 0.75f, 0.06f);
            Draw.Body(c, beam, Maple, 0.15f, 0.2f);
        }

        RoomKit.RailBar(c, Butter.Shade(-0.15f));
        RoomKit.Windows(c, 1.3f, 2.5f, Cornflower);
        RoomKit.MenuBoard(
            c,
            1.1f,
            2.3f,
            Cornflower,
            (Ink.Hex(0x5A3A24), Ink.Hex(0x3D2716)),
            g =>
            {
                // Centred returns a painter rather than painting, hence the second pair of
                // brackets with g. Stack and syrup take the same numbers so that the syrup lands
                // on the stack; the butter pat goes on top of both.
                RoomKit.Centred(PancakeFood.Of(GameArt.PancakeStack), 1.5f, 0.8f, 0.8f)(g);
                RoomKit.Centred(PancakeFood.Of(GameArt.PancakeSyrup), 1.5f, 0.8f, 0.8f)(g);
                PancakeFood.ButterPat(g, -0.12f, -0.38f, 0.3f);
            },
            g =>
            {
                PancakeFood.Blueberries(g, -0.22f, 0.05f, 1.1f);
                KitchenKit.Strawberry(g, 0.22f, 0f, 0.17f, halved: false, degrees: 15f);
            },
            RoomKit.Centred(PancakeFood.Of(GameArt.JuiceFull), 0.8f, 1.15f, 0.8f));
        RoomKit.Lamps(c, 1.6f, Butter);
    }

    /// <summary>Gingham: translucent bands each way, darker where they cross.</summary>
    private static void Gingham(SKCanvas c, SKColor band, float pitch)
    {
        // Stepping by two pitches leaves a gap as wide as the band: with a pitch of 0.62 the bands
        // cover 0 to 0.62, then 1.24 to 1.86. The loops always run over the full wall, so a caller
        // wanting a smaller patch has to clip first.
        for (var x = 0f; x < RoomKit.Width; x += pitch * 2f)
        {
            using var stripe = Draw.Box(x, 0f, pitch, RoomKit.Rail, 0f);
            Draw.Flat(c, stripe, band);
        }

        // The second set uses the same translucent colour over the first, so the crossings get two
        // coats and need no colour of their own.
        for (var y = 0f; y < RoomKit.Rail; y += pitch * 2f)
        {
            using var stripe = Draw.Box(0f, y, RoomKit.Width, pitch, 0f);
            Draw.Flat(c, stripe, band);
        }
    }

    private static void Counter(SKCanvas c) => RoomKit.Counter(c, Ink.Hex(0xFFF8E6), Ink.Hex(0xF0DFC0), Cornflower, Butter.Shade(-0.1f), (g, face) =>
    {
        RoomKit.Grooves(g, face, Cornflower, 1.1f);
        // The butter band starts at 0.16 and is 0.14 deep, which puts its end at 0.3, where the
        // white line begins. Change one and the other has to follow.
        RoomKit.Band(g, face, 0.16f, 0.14f, Butter);
        RoomKit.Band(g, face, 0.3f, 0.04f, SKColors.White.Alpha(0.8f));
    });

    /// <summary>
    /// A flat-top griddle, 2.2 × 1.5: a thick steel plate on a blue cabinet, and at its back corner the batter bottle
    /// on its arm that pours a pancake whenever the plate is free.
    /// </summary>
    private static void Griddle(SKCanvas c)
    {
        // The cabinet's top edge, 0.74, lies above the rim's front edge at 0.86, so the steel
        // painted later hides the join. The controls sit at y 1.09, halfway between 0.74 and 1.44.
        KitchenKit.Cabinet(c, new SKRect(0.1f, 0.74f, 2.1f, 1.44f), Cornflower);
        Machines.Knob(c, 0.55f, 1.09f, 0.1f);
        Machines.Knob(c, 0.95f, 1.09f, 0.1f);
        KitchenKit.Dial(c, 1.45f, 1.09f, 0.13f, -30f);
        Machines.PilotLamp(c, 1.86f, 1.09f);

        // The first number is not a coordinate; the x, y pairs follow it. The back edge runs from
        // 0.16 to 2.04 and the front from 0.04 to 2.16, which makes the top look seen from above.
        using var rim = Draw.Poly(0.1f, 0.16f, 0.1f, 2.04f, 0.1f, 2.16f, 0.86f, 0.04f, 0.86f);
        Draw.Body(c, rim, Ink.Steel, 0.35f, 0.18f);
        using var plate = Draw.Poly(0.06f, 0.26f, 0.18f, 1.94f, 0.18f, 2.03f, 0.74f, 0.17f, 0.74f);
        Draw.Gradient(c, plate, Ink.Griddle.Shade(-0.25f), Ink.Griddle.Shade(0.15f));
        Draw.Gloss(c, plate, new SKRect(0.35f, 0.19f, 1.6f, 0.45f), 0.16f);
        using var trough = Draw.Box(0.2f, 0.76f, 1.8f, 0.06f, 0.03f);
        Draw.Gradient(c, trough, Ink.DarkSteel, Ink.Steel.Shade(-0.1f));
        Draw.Line2(c, 0.12f, 0.84f, 2.08f, 0.84f, SKColors.White.Alpha(0.55f), 0.025f);

        // The batter bottle, nozzle down over the plate.
        using var arm = Draw.Box(1.62f, 0.06f, 0.5f, 0.06f, 0.03f);
        Draw.Cylinder(c, arm, Ink.DarkSteel, 0.015f);
        using var post = Draw.Box(2.03f, 0.06f, 0.07f, 0.26f, 0.03f);
        Draw.Cylinder(c, post, Ink.DarkSteel, 0.015f);
        using var bottle = Draw.Box(1.72f, -0.02f, 0.26f, 0.3f, 0.1f);
        Draw.Cylinder(c, bottle, PancakeFood.Batter.Shade(-0.05f));
        using var cap = Draw.Poly(0.02f, 1.76f, 0.26f, 1.94f, 0.26f, 1.88f, 0.36f, 1.82f, 0.36f);
        Draw.Cylinder(c, cap, Butter, 0.015f);
    }

    /// <summary>The heat shimmer of a free griddle's plate: the grill's, moved onto the narrower griddle.</summary>
    private static void Heat(SKCanvas c)
    {
        // GrillGlow takes no position, so the canvas is moved 0.05 to the left instead, and put
        // back afterwards.
        c.Save();
        c.Translate(-0.05f, 0f);
        Machines.GrillGlow(c);
        c.Restore();
    }

    private static void Plate(SKCanvas c) => Dishes.RoundPlate(c, 1.9f, 0.75f, Cornflower);

    /// <summary>A blue-banded dish with a block of butter and a few pats, the knife resting on it.</summary>
    private static void ButterDish(SKCanvas c)
    {
        // RoundPlate is given a size but no position, so the shift of 0.3 lowers it on the canvas.
        // It is undone before the butter, whose coordinates are those of the unshifted sprite.
        c.Save();
        c.Translate(0f, 0.3f);
        Dishes.RoundPlate(c, 1.5f, 0.7f, Cornflower);
        c.Restore();
        PancakeFood.ButterPat(c, 0.3f, 0.12f, 0.52f);
        PancakeFood.ButterPat(c, 0.86f, 0.34f, 0.3f);
        PancakeFood.ButterPat(c, 1.05f, 0.22f, 0.26f);
        c.Save();
        // Blade and handle are laid out level and turned together about (0.75, 0.75). With y
        // pointing down, minus 12 degrees lifts the right end, where the handle is. The handle
        // starts at 1.08 and the blade ends at 1.10, so no gap shows between them.
        c.RotateDegrees(-12f, 0.75f, 0.75f);
        using var blade = Draw.Box(0.55f, 0.72f, 0.55f, 0.08f, 0.04f);
        Draw.Cylinder(c, blade, Ink.Steel, 0.015f);
        using var handle = Draw.Box(1.08f, 0.71f, 0.32f, 0.1f, 0.05f);
        Draw.Body(c, handle, Maple.Shade(0.2f), 0.2f, 0.15f, 0.015f);
        c.Restore();
    }

    /// <summary>A glass syrup dispenser with a steel lid and spout; a maple leaf or a chocolate square on its label.</summary>
    private static void SyrupJug(SKCanvas c, SKColor syrup, bool mapleLeaf)
    {
        // Centre line of the jug, from which glass, label, lid and spout are measured. The
        // handle's centre, 0.36, is a plain number, so it has to be moved by hand if this changes.
        const float Cx = 0.72f;
        Draw.Shadow(c, Cx, 0.98f, 0.42f, 0.05f);
        // The loop reaches from 0.23 to 0.49 while the glass starts at 0.39, so its right side
        // ends up behind the glass. A narrow light stroke over a wide dark one gives the steel a
        // dark edge.
        using var handle = Draw.Oval(0.36f, 0.6f, 0.13f, 0.2f);
        Draw.Stroke(c, handle, Ink.Steel.Shade(-0.2f), 0.07f);
        Draw.Stroke(c, handle, Ink.Steel, 0.035f);
        using var glass = Draw.Box(Cx - 0.33f, 0.3f, 0.66f, 0.68f, 0.16f);
        Draw.Flat(c, glass, Ink.Hex(0xE6F4FF).Alpha(0.35f));
        c.Save();
        // The syrup is a plain box from 0.32 to 1.12, wider and deeper than the glass at 0.39 to
        // 1.05, and the clip cuts it to the rounded outline. Its top at 0.42 leaves an empty band
        // below the glass top at 0.3.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var fill = Draw.Box(Cx - 0.4f, 0.42f, 0.8f, 0.6f, 0f);
        Draw.Gradient(c, fill, syrup.Shade(0.2f), syrup.Shade(-0.25f));
        c.Restore();
        using var label = Draw.Oval(Cx, 0.7f, 0.17f, 0.15f);
        Draw.Body(c, label, SKColors.White, 0f, 0.1f, 0.015f);
        if (mapleLeaf)
        {
            using var leaf = Food.Star(Cx, 0.7f, 0.12f, 0.06f);
            Draw.Flat(c, leaf, Ink.Hex(0xD9382B));
            Draw.Line2(c, Cx, 0.74f, Cx, 0.82f, Ink.Hex(0xD9382B), 0.02f);
        }
        else
        {
            // The square is 0.18 across from y 0.61, so its middle is 0.70, the label's centre.
            // The two lines cross there and divide it into four pieces.
            using var square = Draw.Box(Cx - 0.09f, 0.61f, 0.18f, 0.18f, 0.03f);
            Draw.Body(c, square, PancakeFood.Chocolate.Shade(0.2f), 0.2f, 0.1f, 0.015f);
            Draw.Line2(c, Cx, 0.62f, Cx, 0.78f, PancakeFood.Chocolate.Shade(-0.3f), 0.015f);
            Draw.Line2(c, Cx - 0.08f, 0.7f, Cx + 0.08f, 0.7f, PancakeFood.Chocolate.Shade(-0.3f), 0.015f);
        }

        // Comes after syrup and label, because the shine belongs to the glass in front of them;
        // its right edge at 0.60 crosses the label, which starts at 0.55.
        Draw.Gloss(c, glass, new SKRect(Cx - 0.3f, 0.32f, Cx - 0.12f, 0.95f), 0.6f);
        Draw.Outline(c, glass, Ink.Hex(0xA9C4D8));
        using var lid = Draw.Poly(0.06f, Cx - 0.3f, 0.32f, Cx - 0.22f, 0.16f, Cx + 0.22f, 0.16f, Cx + 0.3f, 0.32f);
        Draw.Cylinder(c, lid, Ink.Steel);
        using var spout = Draw.Poly(0.02f, Cx + 0.12f, 0.2f, Cx + 0.42f, 0.1f, Cx + 0.44f, 0.15f, Cx + 0.2f, 0.28f);
        Draw.Cylinder(c, spout, Ink.Steel, 0.015f);
        // Hangs just beyond the spout's tip and takes the syrup colour passed in, so it matches
        // the filling of either jug.
        using var drop = Draw.Blob(Cx + 0.45f, 0.2f, 0.03f, 0.045f, 0.05f, 5);
        Draw.Body(c, drop, syrup, 0.3f, 0.1f, 0.015f);
        using var lever = Draw.Box(Cx - 0.3f, 0.08f, 0.3f, 0.07f, 0.035f);
        Draw.Cylinder(c, lever, Ink.DarkSteel, 0.015f);
    }

    /// <summary>A woven berry basket, 1.5 × 1.05, with <paramref name="fruit"/> heaped in it (painted before its front).</summary>
    private static void Basket(SKCanvas c, Action<SKCanvas> fruit)
    {
        var wicker = Ink.Hex(0xD8A25E);
        Draw.Shadow(c, 0.75f, 0.97f, 0.62f, 0.06f);
        using var back = Draw.Oval(0.75f, 0.46f, 0.6f, 0.14f);
        Draw.Gradient(c, back, wicker.Shade(-0.35f), wicker.Shade(-0.15f));
        // The fruit goes between the back opening and the front, so whatever hangs below y 0.48 is
        // covered by the body and seems to sit inside. The callback shares this canvas and must
        // restore any clip or transform it sets.
        fruit(c);
        using var body = Draw.Poly(0.08f, 0.13f, 0.48f, 1.37f, 0.48f, 1.24f, 0.96f, 0.26f, 0.96f);
        Draw.Cylinder(c, body, wicker);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var row = 0; row < 4; row++)
        {
            var y = 0.56f + (row * 0.11f);
            for (var i = 0; i < 9; i++)
            {
                // Stitches are 0.14 apart and odd rows move by half of that, like brickwork. In an
                // odd row the last one is centred at 1.39, beyond the body's right corner at 1.37,
                // which is why the weave is clipped.
                using var weave = Draw.Oval(0.2f + (i * 0.14f) + (row % 2 * 0.07f), y, 0.07f, 0.045f);
                Draw.Stroke(c, weave, wicker.Shade(-0.3f).Alpha(0.7f), 0.015f);
            }
        }

        c.Restore();
        using var rim = Draw.Box(0.08f, 0.44f, 1.34f, 0.1f, 0.05f);
        Draw.Cylinder(c, rim, wicker.Shade(0.1f));
        using var cloth = Draw.Poly(0.03f, 0.16f, 0.52f, 0.5f, 0.52f, 0.4f, 0.74f);
        Draw.Body(c, cloth, SKColors.White, 0f, 0.05f, 0.015f);
        c.Save();
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        // The wall pattern at a pitch of 0.07, cut to the small cloth by the clip; without it the
        // checks would spread over the whole sprite.
        Gingham(c, Cornflower.Alpha(0.45f), 0.07f);
        c.Restore();
        Draw.Gloss(c, body, new SKRect(0.2f, 0.5f, 0.6f, 0.95f), 0.3f);
    }

    /// <summary>
    /// A citrus press, 1.7 × 2.5: a clear hopper of oranges on an orange cabinet, the spout over the glass bay, a drip
    /// tray.
    /// </summary>
    private static void JuicePress(SKCanvas c, bool shuttered)
    {
        KitchenKit.Cabinet(c, new SKRect(0.08f, 0.88f, 1.62f, 2.44f), PancakeFood.Orange, 0.2f);
        using var hopper = Draw.Box(0.22f, 0.06f, 1.26f, 0.86f, 0.3f);
        Draw.Flat(c, hopper, Ink.Hex(0xE6F4FF).Alpha(0.4f));
        c.Save();
        c.ClipPath(hopper, SKClipOperation.Intersect, true);
        // Seven x, y pairs, mostly from the bottom of the heap upwards, so higher oranges overlap
        // lower ones. The first reaches y 0.96, past the hopper's end at 0.92, and the clip trims
        // it.
        ReadOnlySpan<float> oranges = [0.45f, 0.78f, 0.78f, 0.8f, 1.12f, 0.77f, 0.62f, 0.52f, 0.96f, 0.5f, 0.78f, 0.26f, 1.3f, 0.55f];
        for (var i = 0; i < oranges.Length; i += 2)
        {
            using var orange = Draw.Oval(oranges[i], oranges[i + 1], 0.19f, 0.18f);
            Draw.Body(c, orange, PancakeFood.Orange, 0.3f, 0.15f, 0.02f);
            Draw.Spark(c, oranges[i] - 0.06f, oranges[i + 1] - 0.07f, 0.05f, 0.03f, 0.6f);
        }

        c.Restore();
        Draw.Gloss(c, hopper, new SKRect(0.26f, 0.08f, 0.7f, 0.9f), 0.5f);
        Draw.Outline(c, hopper, Ink.Hex(0xA9C4D8));
        // Spans y 0.84 to 0.98 and so hides the seam where the hopper, ending at 0.92, overlaps
        // the cabinet, starting at 0.88.
        using var collar = Draw.Box(0.16f, 0.84f, 1.38f, 0.14f, 0.06f);
        Draw.Cylinder(c, collar, Ink.Steel);
        using var bay = Draw.Box(0.24f, 1.08f, 1.22f, 1.06f, 0.12f);
        Draw.Gradient(c, bay, Ink.Hex(0x3A2A22), Ink.Hex(0x5E4A3E));
        Draw.Outline(c, bay, PancakeFood.Orange.Shade(-0.3f));
        // Centred on x 0.85, the middle of the bay, and painted after the bay so that it hangs in
        // front of the dark opening.
        using var spout = Draw.Poly(0.03f, 0.7f, 1.08f, 1.0f, 1.08f, 0.92f, 1.3f, 0.78f, 1.3f);
        Draw.Cylinder(c, spout, Ink.Steel, 0.02f);
        OrangeBadge(c, 1.42f, 1.0f);
        if (shuttered)
        {
            // The shutter is the bay's rectangle drawn in by 0.02 on each side, so the bay's
            // outline stays visible around it. Keep the two in step when resizing.
            Draw.Shutter(c, new SKRect(0.26f, 1.1f, 1.44f, 2.12f));
        }

        Machines.DripGrate(c);
    }

    private static void OrangeBadge(SKCanvas c, float cx, float cy)
    {
        PancakeFood.OrangeSlice(c, cx, cy, 0.13f);
        using var leafBuilder = new SKPathBuilder();
        // Two curves run from the stalk end to the tip and back to the same starting point, so the
        // outline closes itself. The points are offsets from cx and cy, so the leaf follows the
        // badge.
        leafBuilder.MoveTo(cx + 0.02f, cy - 0.12f);
        leafBuilder.QuadTo(cx + 0.14f, cy - 0.26f, cx + 0.22f, cy - 0.16f);
        leafBuilder.QuadTo(cx + 0.12f, cy - 0.1f, cx + 0.02f, cy - 0.12f);
        using var leaf = leafBuilder.Detach();
        Draw.Body(c, leaf, Ink.Leaf, 0.2f, 0.1f, 0.015f);
    }
}
