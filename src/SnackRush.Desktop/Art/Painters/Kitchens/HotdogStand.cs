/*
 * Draws the hot dog stand's room, roller grill, dishes and ingredient containers, and lists them
 * in Painters against their GameArt keys. Each locked picture hands the normal drawing method to
 * Machines.Locked or Dishes.Locked, so both looks come from one drawing. Food arrives in two ways:
 * fillets, wedges and colours straight from HotdogFood, and the bun, sausage and mustard, whose
 * pictures have no public method of their own there, by key through KitchenKit.Picture. Shapes are
 * layered from back to front, and clips and transforms are closed with Restore so that they don't
 * affect later shapes.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The hot dog stand's room, roller grills, trays, baskets and counter pieces: ballpark yellow, red and blue.</summary>
internal static class HotdogStand
{
    private static readonly SKColor Yellow = Ink.Hex(0xFFD54A);
    private static readonly SKColor Red = Ink.Red;
    private static readonly SKColor Blue = Ink.Hex(0x2F74C0);

    /// <summary>
    /// The counter, tray, jar and bowl helpers take a callback that draws the contents on the
    /// canvas passed to it. Where the callback also gets a rectangle, as in the jar, positions are
    /// worked out from it and follow a change of size.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.HotdogBackground, Background),
        Paint(GameArt.HotdogWorktop, c => RoomKit.TiledWorktop(c, Ink.Hex(0xDCE2E8), 0.8f)),
        Paint(GameArt.HotdogCounter, c => RoomKit.Counter(c, Ink.Hex(0xF5F7FA), Ink.Hex(0xD5DCE4), Blue, Ink.Steel, (g, face) =>
        {
            RoomKit.Band(g, face, 0.1f, 0.12f, SKColors.White);
            RoomKit.Band(g, face, 0.26f, 0.07f, Red);
            // Starting at 0.65, half of the 1.3 step, puts each star in the middle of its own
            // stretch of counter. The height is measured from face.Top, so the stars move with the
            // counter.
            for (var x = 0.65f; x < RoomKit.Width; x += 1.3f)
            {
                using var star = Food.Star(x, face.Top + 0.66f, 0.14f, 0.06f);
                Draw.Flat(g, star, SKColors.White.Alpha(0.8f));
            }
        })),

        Paint(GameArt.RollerGrill, RollerGrill),
        Paint(GameArt.RollerGrillTurning, Turning),
        Paint(GameArt.RollerGrillLocked, c => Machines.Locked(c, RollerGrill, 0.04f, 2.36f, 0.0f, 0.9f)),

        Paint(GameArt.HotdogTray, HotdogTray),
        Paint(GameArt.HotdogTrayLocked, c => Dishes.Locked(c, HotdogTray, 0.95f, 0.3f, 0.3f)),
        Paint(GameArt.FishBasket, FishBasket),
        Paint(GameArt.FishBasketLocked, c => Dishes.Locked(c, FishBasket, 0.9f, 0.32f, 0.3f)),

        Paint(GameArt.TrayHotdogBuns, c => Dishes.Tray(c, 2.0f, 1.2f, 0.2f, g =>
        {
            for (var row = 0; row < 2; row++)
            {
                for (var i = 0; i < 2; i++)
                {
                    g.Save();
                    // The move comes before the scale, so the spacing is in tray units: the back
                    // row starts at x 0.22 and 1.02, the front row at 0.3 and 1.1 and 0.3 lower.
                    // The front row is drawn later and overlaps the back one.
                    g.Translate(0.22f + (i * 0.8f) + (row * 0.08f), 0.16f + (row * 0.3f));
                    // At 0.44 the 1.69 wide crust shrinks to about 0.74, which fits the 0.8 step
                    // between buns.
                    g.Scale(0.44f);
                    KitchenKit.Picture(GameArt.HotdogBunBack)(g);
                    // This move is inside the scaled space, so 0.22 lowers the front half by only
                    // about 0.097 on the tray.
                    g.Translate(0f, 0.22f);
                    KitchenKit.Picture(GameArt.HotdogBunFront)(g);
                    g.Restore();
                }
            }
        })),
        Paint(GameArt.JarRelish, c => KitchenKit.Jar(c, 1.1f, 1.25f, Ink.Hex(0x3E8E2E), (g, inner) =>
        {
            // Starting 15% down leaves a gap above the relish, and the bits below start at 20%, so
            // none floats over the surface.
            using var relish = Draw.Box(inner.Left, inner.Top + (inner.Height * 0.15f), inner.Width, inner.Height, 0f);
            Draw.Gradient(g, relish, HotdogFood.RelishGreen.Shade(0.1f), HotdogFood.RelishGreen.Shade(-0.25f));
            for (var i = 0; i < 24; i++)
            {
                var p = Draw.Scatter(i + 500);
                using var bit = Draw.Oval(inner.Left + (p.X * inner.Width), inner.Top + (inner.Height * 0.2f) + (p.Y * inner.Height * 0.8f), 0.04f, 0.03f);
                Draw.Flat(g, bit, HotdogFood.RelishGreen.Shade(0.4f));
            }
        })),
        Paint(GameArt.BottleMustard, c => KitchenKit.SqueezeBottle(c, 0.8f, 1.4f, HotdogFood.Mustard, Red)),
        Paint(GameArt.TrayFish, c => Dishes.Tray(c, 1.9f, 1.2f, 0.2f, g =>
        {
            HotdogFood.Fillet(g, 0.6f, 0.4f, 0.36f, 0.14f, HotdogFood.Batter);
            HotdogFood.Fillet(g, 1.3f, 0.38f, 0.36f, 0.14f, HotdogFood.Batter);
            // The third fillet lies lower and is drawn last, so it overlaps the two behind it.
            HotdogFood.Fillet(g, 0.95f, 0.64f, 0.38f, 0.15f, HotdogFood.Batter);
        })),
        Paint(GameArt.BowlLemons, c => KitchenKit.Bowl(c, 1.4f, 1.0f, Blue, (g, surface) =>
        {
            // The liquid goes in first, or it would cover the wedges.
            KitchenKit.Liquid(g, surface, HotdogFood.Lemon.Shade(-0.2f));
            HotdogFood.LemonWedge(g, 0.45f, 0.28f, 1f);
            HotdogFood.LemonWedge(g, 0.92f, 0.26f, 1f);
            HotdogFood.LemonWedge(g, 0.7f, 0.36f, 1f);
        })),
    ];

    /// <summary>Sunny yellow wall with red pennant bunting, red and white checks below, a navy menu board.</summary>
    private static void Background(SKCanvas c)
    {
        // The wall is the base that the rest paints over. Bunting comes after the ceiling and
        // before the windows and menu board, so where they meet, the pennants hang in front of the
        // ceiling but behind the others.
        RoomKit.Wall(c, Ink.Hex(0xFFF0B0), Ink.Hex(0xFFE07A));
        RoomKit.Stripes(c, SKColors.White.Alpha(0.35f), 1.6f, 0.8f);
        RoomKit.Checker(c, RoomKit.Rail, 13.5f, SKColors.White, Ink.Hex(0xEF6A5C), 0.6f);
        RoomKit.Ceiling(c, Blue.Shade(-0.15f), Blue, SKColors.White);
        Bunting(c);
        RoomKit.RailBar(c, Ink.Steel);
        RoomKit.Windows(c, 1.3f, 2.5f, Blue);
        // The board's pictures are drawn around the origin: HotDogIcon shifts itself there, the
        // fillet and wedge are placed close to it, and the cup goes through RoomKit.Centred.
        RoomKit.MenuBoard(
            c,
            1.1f,
            2.3f,
            Red,
            (Ink.Hex(0x2B3A5A), Ink.Hex(0x1C2740)),
            HotDogIcon,
            g =>
            {
                HotdogFood.Fillet(g, 0f, 0.05f, 0.5f, 0.18f, HotdogFood.Fried);
                HotdogFood.LemonWedge(g, 0.35f, -0.02f, 0.9f);
            },
            RoomKit.Centred(Food.CupFull, 0.9f, 1.35f, 0.6f));
        RoomKit.Lamps(c, 1.6f, Red);
    }

    private static void HotDogIcon(SKCanvas c)
    {
        c.Save();
        // Scaling comes first here, so every move below is in the pictures' own units. The -0.875
        // brings the middle of the bun, which spans x 0.03 to 1.72, to the origin.
        c.Scale(0.65f);
        c.Translate(-0.875f, -0.35f);
        KitchenKit.Picture(GameArt.HotdogBunBack)(c);
        // These moves add up. Measured from the back of the bun, the sausage sits 0.05 lower, the
        // front half 0.2 lower, and the mustard 0.02 higher and 0.12 to the right. The front must
        // follow the sausage to cover its lower part.
        c.Translate(0f, 0.05f);
        KitchenKit.Picture(GameArt.Sausage)(c);
        c.Translate(0f, 0.15f);
        KitchenKit.Picture(GameArt.HotdogBunFront)(c);
        c.Translate(0.12f, -0.22f);
        KitchenKit.Picture(GameArt.MustardZigzag)(c);
        c.Restore();
    }

    /// <summary>A string of triangular pennants across the top of the wall.</summary>
    private static void Bunting(SKCanvas c)
    {
        using var lineBuilder = new SKPathBuilder();
        lineBuilder.MoveTo(0f, 0.6f);
        for (var x = 0f; x < RoomKit.Width; x += 3.25f)
        {
            // Each swag starts where the last one ended. A control point 0.4 below the ends makes
            // the string sag by half of that, to y 0.8 in the middle.
            lineBuilder.QuadTo(x + 1.625f, 1.0f, x + 3.25f, 0.6f);
        }

        using var line = lineBuilder.Detach();
        Draw.Stroke(c, line, Ink.DarkSteel, 0.03f);
        SKColor[] colours = [Red, Blue, Yellow.Shade(-0.1f), SKColors.White];
        var i = 0;
        for (var x = 0.3f; x < RoomKit.Width; x += 0.55f, i++)
        {
            // Here t is the position within one swag, and the next line is the same curve as the
            // string, so the flags hang from it. At x 0.3, t is about 0.092 and y about 0.667; at
            // t 0.5, y is 0.8. A change to the string's span or sag must be made here too.
            var t = (x % 3.25f) / 3.25f;
            var y = 0.6f + (4f * t * (1f - t) * 0.2f);
            using var flag = Draw.Poly(0.02f, x - 0.2f, y, x + 0.2f, y, x, y + 0.42f);
            Draw.Body(c, flag, colours[i % colours.Length], 0.2f, 0.15f, 0.02f);
        }
    }

    /// <summary>A roller grill, 2.4 × 1.4: a row of steel rollers over a heated bed, a steel base with a dial.</summary>
    private static void RollerGrill(SKCanvas c)
    {
        KitchenKit.Cabinet(c, new SKRect(0.1f, 0.72f, 2.3f, 1.34f), Ink.Steel);
        using var panel = Draw.Box(0.25f, 0.82f, 1.9f, 0.36f, 0.08f);
        Draw.Body(c, panel, Red, 0.2f, 0.15f);
        KitchenKit.Dial(c, 0.55f, 1.0f, 0.12f, -20f);
        Machines.Knob(c, 1.9f, 1.0f, 0.09f);
        // The bed is narrower at the top (0.22 to 2.18) than at the bottom (0.1 to 2.3), so it
        // seems to recede. Its lower edge at 0.78 covers the cabinet's top edge at 0.72.
        using var bed = Draw.Poly(0.08f, 0.22f, 0.1f, 2.18f, 0.1f, 2.3f, 0.78f, 0.1f, 0.78f);
        Draw.Gradient(c, bed, Ink.Griddle.Shade(-0.2f), Ink.Griddle.Shade(0.1f));
        for (var i = 0; i < 6; i++)
        {
            var y = 0.18f + (i * 0.105f);
            // The inset shrinks from 0.12 to 0.02, so rollers widen from 1.8 at the back to 2.0 at
            // the front, matching the bed. The last one ends at y 0.775, just inside the bed's
            // edge at 0.78, which leaves no room for a seventh.
            var inset = 0.12f - (i * 0.02f);
            using var roller = Draw.Box(0.18f + inset, y, 2.04f - (2f * inset), 0.07f, 0.035f);
            Draw.Cylinder(c, roller, Ink.Steel.Shade(0.1f), 0.015f);
            Draw.Line2(c, 0.22f + inset, y + 0.02f, 2.18f - inset, y + 0.02f, SKColors.White.Alpha(0.6f), 0.012f);
        }

        Draw.Line2(c, 0.15f, 0.8f, 2.25f, 0.8f, SKColors.White.Alpha(0.55f), 0.025f);
    }

    /// <summary>The idle look of a running roller grill: warmth glowing up between the rollers.</summary>
    private static void Turning(SKCanvas c)
    {
        // Draws light only and no grill, so it has to be laid over the RollerGrill picture to make
        // sense.
        using var glow = Draw.Oval(1.2f, 0.45f, 0.95f, 0.28f);
        Draw.Glow(c, glow, Ink.Hex(0xFF8A3A).Alpha(0.4f), 0.12f);
        for (var i = 0; i < 6; i++)
        {
            // Starting at 0.2 with the same 0.105 step puts each glint on the highlight line of
            // one roller in RollerGrill. Change the roller spacing there and this must follow.
            var y = 0.2f + (i * 0.105f);
            Draw.Line2(c, 0.5f + (i * 0.05f), y, 0.75f + (i * 0.05f), y, SKColors.White.Alpha(0.7f), 0.02f);
        }
    }

    /// <summary>A paper boat in red and white checks, the hot dog's tray.</summary>
    private static void HotdogTray(SKCanvas c)
    {
        Draw.Shadow(c, 0.95f, 0.52f, 0.86f, 0.06f);
        using var boat = Draw.Poly(0.05f, 0.06f, 0.18f, 1.84f, 0.18f, 1.66f, 0.5f, 0.24f, 0.5f);
        Draw.Body(c, boat, SKColors.White, 0.1f, 0.08f, 0f);
        c.Save();
        // The checks are a plain grid, so the clip trims them to the boat's leaning sides and cuts
        // the fourth row, which starts at 0.48, at the base at 0.5.
        c.ClipPath(boat, SKClipOperation.Intersect, true);
        var row = 0;
        for (var y = 0.18f; y < 0.52f; y += 0.1f, row++)
        {
            // Squares are 0.1 wide and 0.2 apart, and odd rows start 0.1 later, which gives the
            // checkerboard.
            for (var x = row % 2 == 0 ? 0f : 0.1f; x < 1.9f; x += 0.2f)
            {
                using var square = Draw.Box(x, y, 0.1f, 0.1f, 0f);
                Draw.Flat(c, square, Red.Alpha(0.85f));
            }
        }

        c.Restore();
        // The outline waits until the checks are done, because they would paint over its inner
        // half.
        Draw.Outline(c, boat, Red);
        using var rim = Draw.Box(0.04f, 0.14f, 1.82f, 0.08f, 0.04f);
        Draw.Body(c, rim, SKColors.White, 0.2f, 0.1f);
    }

    /// <summary>A red plastic basket lined with paper, the fish's dish.</summary>
    private static void FishBasket(SKCanvas c)
    {
        // This is the dish the fish is served in; the method of the same name in HotdogFood draws
        // the wire fryer basket.
        Draw.Shadow(c, 0.9f, 0.6f, 0.82f, 0.07f);
        using var body = Draw.Poly(0.06f, 0.06f, 0.2f, 1.74f, 0.2f, 1.6f, 0.58f, 0.2f, 0.58f);
        Draw.Body(c, body, Red, 0.15f, 0.2f);
        c.Save();
        // The sides lean inwards, so the last slot, x 1.64 to 1.72, would stick out on the right
        // without this clip.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var x = 0.2f; x < 1.7f; x += 0.16f)
        {
            using var slot = Draw.Box(x, 0.32f, 0.08f, 0.18f, 0.03f);
            Draw.Flat(c, slot, Red.Shade(-0.45f));
        }

        c.Restore();
        // The paper is centred on the basket's top edge at y 0.2 and painted last, so it seems to
        // spill over the rim.
        using var paper = Draw.Blob(0.9f, 0.2f, 0.78f, 0.1f, 0.08f, 9);
        Draw.Body(c, paper, Ink.Hex(0xFBF6EA), 0.2f, 0.1f);
    }
}
