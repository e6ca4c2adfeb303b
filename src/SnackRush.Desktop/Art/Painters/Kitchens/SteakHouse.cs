/*
 * Draws the steakhouse's sprites with Skia and offers them as one list that ties an art id to the
 * code painting it. Painting runs back to front, so a later call covers an earlier one and the
 * order of the lines decides what is seen. Coordinates are in a sprite's own small units with y
 * growing downwards, which lets a machine, its glow and its locked version share the same numbers.
 * The grill takes its rim, bed, knobs and lamp from Machines, so a change there alters this grill
 * too.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The steakhouse's room, grills, fryer, plates and counter pots: brick, dark wood and brass.</summary>
internal static class SteakHouse
{
    private static readonly SKColor Brick = Ink.Hex(0xA24A30);
    /// <summary>
    /// Shared by the counter, its grooves and the wall panels, so the room and the counter change
    /// tone together.
    /// </summary>
    private static readonly SKColor DarkWood = Ink.Hex(0x6A3C24);
    private static readonly SKColor Brass = Ink.Hex(0xD4A441);
    /// <summary>
    /// Shared by the grill's bars, the fryer's panel and the sizzle plate; a new value recolours
    /// the three of them.
    /// </summary>
    private static readonly SKColor Iron = Ink.Hex(0x34363C);

    /// <summary>
    /// The glow overlays are sprites of their own, drawn with the same coordinates as the machine
    /// they belong to, so both must be laid at the same origin to line up. The locked versions pass
    /// the plain painter on, so a change to the machine reaches its locked look by itself.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.SteakBackground, Background),
        Paint(GameArt.SteakWorktop, c => RoomKit.StoneWorktop(c, Ink.Hex(0xE6D9C4), Ink.Hex(0x9C8466))),
        Paint(GameArt.SteakCounter, c => RoomKit.Counter(c, Ink.Hex(0xF4F0EA), Ink.Hex(0xDAD2C6), DarkWood, Brass, (g, face) =>
        {
            // The grooves go first so that the brass band, painted after them, runs across them
            // unbroken.
            RoomKit.Grooves(g, face, DarkWood, 1.6f);
            RoomKit.Band(g, face, 0.08f, 0.07f, Brass.Shade(-0.1f));
        })),

        Paint(GameArt.SteakGrill, c => Grill(c, glowing: false)),
        Paint(GameArt.SteakGrillFlames, Flames),
        Paint(GameArt.SteakGrillLocked, c => Machines.Locked(c, g => Grill(g, glowing: false), 0.04f, 2.26f, 0.0f, 0.92f)),
        Paint(GameArt.Fryer, Fryer),
        Paint(GameArt.FryerOil, Bubbles),
        Paint(GameArt.FryerLocked, c => Machines.Locked(c, Fryer, 0.04f, 1.96f, 0.1f, 1.0f)),

        Paint(GameArt.SizzlePlate, SizzlePlate),
        Paint(GameArt.SizzlePlateLocked, c => Dishes.Locked(c, SizzlePlate, 1.1f, 0.38f, 0.34f)),

        Paint(GameArt.TraySteaks, c => Dishes.Tray(c, 2.0f, 1.2f, 0.2f, g =>
        {
            // The paper lies under the steaks and must be painted before the loop.
            using var paper = Draw.Box(0.2f, 0.2f, 1.6f, 0.6f, 0.04f);
            Draw.Flat(g, paper, Ink.Hex(0xF1E6D2));
            for (var i = 0; i < 3; i++)
            {
                // The steaks land at x 0.12, 0.67 and 1.22; i % 2 drops the middle one to y 0.28
                // while its neighbours stay at 0.2.
                Dishes.Piece(g, d => SteakFood.SteakFromAbove(d, SteakFood.RawSteak, SteakFood.Fat, grilled: false), 0.12f + (i * 0.55f), 0.2f + ((i % 2) * 0.08f), 0.45f);
            }
        })),
        Paint(GameArt.PotatoSack, PotatoSack),
        Paint(GameArt.SaucePotYellow, c => SaucePot(c, SteakFood.Mustard)),
        Paint(GameArt.SaucePotBlack, c => SaucePot(c, SteakFood.Pepper)),
        Paint(GameArt.ParsleyPot, ParsleyPot),
        Paint(GameArt.TomatoBowl, c => KitchenKit.Bowl(c, 1.4f, 1.0f, Ink.Porcelain, (g, surface) =>
        {
            KitchenKit.Liquid(g, surface, Ink.Hex(0xB8261C));
            // Read as x, y pairs, so the ten numbers make five tomatoes. An odd count would make
            // tomatoes[i + 1] run past the end and throw. Later pairs are painted over earlier
            // ones.
            ReadOnlySpan<float> tomatoes = [0.4f, 0.36f, 0.7f, 0.32f, 0.98f, 0.37f, 0.55f, 0.26f, 0.85f, 0.24f];
            for (var i = 0; i < tomatoes.Length; i += 2)
            {
                SteakFood.Tomato(g, tomatoes[i], tomatoes[i + 1], 0.13f);
            }
        })),
        Paint(GameArt.SaladBowl, c => KitchenKit.Bowl(c, 1.4f, 1.0f, Ink.Hex(0xC98A52), (g, surface) =>
        {
            KitchenKit.Liquid(g, surface, Ink.Leaf.Shade(-0.25f));
            // Read as triples of x, y and degrees, so the twelve numbers make four leaves; the
            // count must stay a multiple of three.
            ReadOnlySpan<float> leaves = [0.4f, 0.32f, -20f, 0.75f, 0.28f, 15f, 1.0f, 0.34f, 35f, 0.58f, 0.22f, 5f];
            for (var i = 0; i < leaves.Length; i += 3)
            {
                g.Save();
                // Turns the canvas about the leaf's own centre, so the leaf tilts without moving;
                // Save and Restore keep the tilt from adding up over the loop.
                g.RotateDegrees(leaves[i + 2], leaves[i], leaves[i + 1]);
                using var leaf = Draw.Blob(leaves[i], leaves[i + 1], 0.22f, 0.12f, 0.1f, 9, i);
                // The two greens alternate because the step of three is odd: i is 0, 3, 6, 9. With
                // an even step i % 2 would stay 0 and the second green would never show.
                Draw.Body(g, leaf, i % 2 == 0 ? Ink.Leaf : Ink.Hex(0xA9DE5A), 0.3f, 0.15f);
                g.Restore();
            }
        })),
    ];

    /// <summary>Brick above dark wood panels, windows in wooden frames, a slate menu board and green banker's lamps.</summary>
    private static void Background(SKCanvas c)
    {
        // Walls come first, then the ceiling and rail, then what hangs in front of them. Moving
        // the bricks or panels down would paint over the windows and the menu board.
        RoomKit.Bricks(c, Brick, Ink.Hex(0xD8C3A8));
        RoomKit.Panels(c, RoomKit.Rail, 13.5f, DarkWood);
        RoomKit.Ceiling(c, Ink.Hex(0x3E2416), Ink.Hex(0x5A3622), Brass);
        RoomKit.RailBar(c, Brass);
        RoomKit.Windows(c, 1.2f, 2.6f, null, Ink.Hex(0x8A5634));
        RoomKit.MenuBoard(
            c,
            1.0f,
            2.4f,
            Ink.Hex(0x7A4A2A),
            (Ink.Hex(0x34403C), Ink.Hex(0x222B28)),
            RoomKit.Centred(SteakAndFries, 1.6f, 0.8f, 0.85f),
            RoomKit.Centred(KitchenKit.Picture(GameArt.FriesSide), 1.1f, 0.8f, 0.9f),
            RoomKit.Centred(Food.CupFull, 0.9f, 1.35f, 0.6f));
        RoomKit.Lamps(c, 1.5f, Ink.Hex(0x2F6B4A));
    }

    private static void SteakAndFries(SKCanvas c)
    {
        // The fries are painted first and the steak over them. Each has its own Save and Restore,
        // so the steak's offset counts from the sprite's origin and not from the fries' 0.5 shift.
        c.Save();
        c.Translate(0.5f, 0.0f);
        KitchenKit.Picture(GameArt.FriesSide)(c);
        c.Restore();
        c.Save();
        c.Translate(0.05f, 0.25f);
        KitchenKit.Picture(GameArt.SteakSlab)(c);
        c.Restore();
        // Painted on the restored canvas, so its position is in the dish's coordinates, and last,
        // so it lies on top.
        SteakFood.ParsleySprig(c, 0.4f, 0.35f, 0.9f);
    }

    /// <summary>A char-grill, 2.3 × 1.5: iron bars over a fire box, on a steel cabinet with brass knobs.</summary>
    private static void Grill(SKCanvas c, bool glowing)
    {
        // The cabinet starts at y 0.7 but the rim reaches down to 0.86, so it must be painted
        // before GrillBed for the rim to overlap its top edge.
        KitchenKit.Cabinet(c, new SKRect(0.1f, 0.7f, 2.2f, 1.44f), Ink.Hex(0x4A4C54));
        for (var i = 0; i < 3; i++)
        {
            Machines.Knob(c, 0.62f + (i * 0.42f), 1.07f, 0.1f);
        }

        Machines.PilotLamp(c, 1.86f, 1.07f, 0.055f, Ink.Hex(0xFF6A2A), Ink.Hex(0xFF8A40), 0.02f);
        // GrillBed paints the rim at once and hands back only the bed's path, which this method
        // owns and disposes. The path serves twice, as the shape to fill and as the clip for the
        // bars.
        using var box = Machines.GrillBed(c);
        Draw.Gradient(c, box, Ink.Hex(0x2A1A14), Ink.Hex(0x5A2A16));
        if (glowing)
        {
            // Painted after the bed's fill and before the bars, so the fire shows between the bars
            // and not over them.
            Flames(c);
        }

        c.Save();
        c.ClipPath(box, SKClipOperation.Intersect, true);
        for (var i = 0; i < 9; i++)
        {
            // Runs from 0 to 1 over nine bars. The ends go from 0.3 to 2.0 at the back and from
            // 0.19 to 2.11 at the front, the corners of GrillBed's path, so the bars fan out with
            // it. The middle bar, i = 4, has 1.15 at both ends and stands upright. If the bed's
            // corners change, these numbers must follow.
            var t = i / 8f;
            var top = 0.3f + (t * 1.7f);
            var bottom = 0.19f + (t * 1.92f);
            Draw.Line2(c, top, 0.13f, bottom, 0.76f, Iron.Shade(-0.3f), 0.08f);
            // A thin light line shifted 0.015 to the left over the dark bar makes it look round.
            Draw.Line2(c, top - 0.015f, 0.13f, bottom - 0.015f, 0.76f, Iron.Shade(0.4f), 0.025f);
        }

        c.Restore();
        // This highlight lies on the rim at y 0.8, below the bed's edge at 0.76, so it has to come
        // after Restore or the clip would cut it away.
        Draw.Line2(c, 0.25f, 0.8f, 2.05f, 0.8f, SKColors.White.Alpha(0.55f), 0.025f);
    }

    /// <summary>The idle look of a lit grill: embers and low flames glowing between the bars.</summary>
    private static void Flames(SKCanvas c)
    {
        using var glow = Draw.Oval(1.15f, 0.5f, 0.85f, 0.26f);
        Draw.Glow(c, glow, Ink.Hex(0xFF6A1A).Alpha(0.55f), 0.12f);
        for (var i = 0; i < 7; i++)
        {
            var x = 0.5f + (i * 0.22f);
            using var flameBuilder = new SKPathBuilder();
            // The flames stand on y 0.72 at x 0.5 to 1.82, inside the bed, so they need no clip.
            // Their tips repeat at heights 0.42, 0.46 and 0.5 through i % 3, which keeps the row
            // uneven.
            flameBuilder.MoveTo(x - 0.07f, 0.72f);
            flameBuilder.QuadTo(x - 0.08f, 0.55f, x, 0.42f + ((i % 3) * 0.04f));
            flameBuilder.QuadTo(x + 0.08f, 0.55f, x + 0.07f, 0.72f);
            flameBuilder.Close();
            using var flame = flameBuilder.Detach();
            Draw.Gradient(c, flame, Ink.Hex(0xFFD34A).Alpha(0.9f), Ink.Hex(0xFF5A1A).Alpha(0.8f));
        }
    }

    /// <summary>A steel deep fryer, 2.0 × 1.6: a vat of oil with the basket's handle over it, a dark control panel.</summary>
    private static void Fryer(SKCanvas c)
    {
        KitchenKit.Cabinet(c, new SKRect(0.08f, 0.78f, 1.92f, 1.54f), Ink.Steel);
        using var panel = Draw.Box(0.2f, 0.9f, 1.6f, 0.4f, 0.08f);
        Draw.Body(c, panel, Iron, 0.2f, 0.1f);
        KitchenKit.Dial(c, 0.5f, 1.1f, 0.13f, -30f);
        Machines.Knob(c, 1.0f, 1.1f, 0.09f);
        Machines.PilotLamp(c, 1.5f, 1.1f, 0.05f, Ink.Hex(0x6BFF7A), Ink.Hex(0x7CE87E), 0.015f);
        // The rim ends at y 0.9, where the panel begins, and covers the top of the cabinet that
        // starts at 0.78. The oil's corners lie inside the rim's, leaving a steel edge all round.
        using var rim = Draw.Poly(0.08f, 0.16f, 0.12f, 1.84f, 0.12f, 1.96f, 0.9f, 0.04f, 0.9f);
        Draw.Body(c, rim, Ink.Steel, 0.35f, 0.18f);
        using var oil = Draw.Poly(0.05f, 0.27f, 0.2f, 1.73f, 0.2f, 1.82f, 0.8f, 0.18f, 0.8f);
        Draw.Gradient(c, oil, Ink.Hex(0xC9781C), Ink.Hex(0xF0B447));
        Draw.Gloss(c, oil, new SKRect(0.4f, 0.22f, 1.4f, 0.45f), 0.3f);
        using var handle = Draw.Box(1.7f, 0.02f, 0.26f, 0.09f, 0.04f);
        Draw.Cylinder(c, handle, Ink.Hex(0x1E1E22), 0.02f);
        // Joins the handle to the vat's edge, and is painted last so that it crosses both.
        Draw.Line2(c, 1.55f, 0.2f, 1.72f, 0.06f, Ink.Steel, 0.04f);
    }

    /// <summary>The idle look of a hot fryer: a shimmer and bubbles on its oil.</summary>
    private static void Bubbles(SKCanvas c)
    {
        using var shimmer = Draw.Oval(1.0f, 0.5f, 0.72f, 0.24f);
        Draw.Glow(c, shimmer, Ink.Hex(0xFFD27A).Alpha(0.35f), 0.1f);
        for (var i = 0; i < 12; i++)
        {
            var p = Draw.Scatter(i + 50);
            // One point sets both place and size, so bubbles further right are also wider: p.X =
            // 0.5 gives a centre at x 1.0 and a half-width of 0.045.
            using var bubble = Draw.Oval(0.35f + (p.X * 1.3f), 0.3f + (p.Y * 0.42f), 0.035f + (p.X * 0.02f), 0.02f);
            Draw.Stroke(c, bubble, Ink.Hex(0xFFE1A0).Alpha(0.8f), 0.015f);
        }
    }

    /// <summary>A cast-iron sizzle plate on an oval wooden board.</summary>
    private static void SizzlePlate(SKCanvas c)
    {
        Draw.Shadow(c, 1.1f, 0.68f, 1.02f, 0.1f);
        // Thickness comes from a darker oval under a lighter one. The board's side sits 0.06 lower
        // than its top, so only a crescent shows at the front; the iron does the same, its side
        // reaching y 0.64 and its top 0.59.
        using var boardSide = Draw.Oval(1.1f, 0.46f, 1.06f, 0.3f);
        Draw.Body(c, boardSide, Ink.Wood.Shade(-0.25f), 0f, 0.15f);
        using var board = Draw.Oval(1.1f, 0.4f, 1.06f, 0.3f);
        Draw.Body(c, board, Ink.Wood, 0.2f, 0.1f);
        using var ironSide = Draw.Oval(1.1f, 0.42f, 0.86f, 0.22f);
        Draw.Body(c, ironSide, Iron.Shade(-0.3f), 0f, 0.1f);
        using var iron = Draw.Oval(1.1f, 0.38f, 0.86f, 0.21f);
        Draw.Body(c, iron, Iron, 0.25f, 0.1f);
        using var well = Draw.Oval(1.1f, 0.39f, 0.72f, 0.16f);
        Draw.Gradient(c, well, Iron.Shade(-0.2f), Iron.Shade(0.15f));
        Draw.Gloss(c, iron, new SKRect(0.4f, 0.18f, 1.3f, 0.32f), 0.3f);
    }

    private static void PotatoSack(SKCanvas c)
    {
        var burlap = Ink.Hex(0xC9A46E);
        Draw.Shadow(c, 0.8f, 1.22f, 0.65f, 0.06f);
        using var sackBuilder = new SKPathBuilder();
        sackBuilder.MoveTo(0.2f, 0.4f);
        sackBuilder.CubicTo(0.1f, 0.8f, 0.12f, 1.2f, 0.35f, 1.22f);
        sackBuilder.LineTo(1.25f, 1.22f);
        sackBuilder.CubicTo(1.48f, 1.2f, 1.5f, 0.8f, 1.4f, 0.4f);
        sackBuilder.Close();
        using var sack = sackBuilder.Detach();
        Draw.Body(c, sack, burlap, 0.15f, 0.15f);
        c.Save();
        // The weave lines run the full width from 0 to 1.6, and the clip trims them to the sack's
        // bulging sides.
        c.ClipPath(sack, SKClipOperation.Intersect, true);
        for (var y = 0.45f; y < 1.25f; y += 0.08f)
        {
            Draw.Line2(c, 0f, y, 1.6f, y + 0.02f, burlap.Shade(-0.2f).Alpha(0.35f), 0.015f);
        }

        c.Restore();
        using var label = Draw.Oval(0.8f, 0.85f, 0.28f, 0.18f);
        Draw.Stroke(c, label, Ink.Red.Shade(-0.1f), 0.04f);
        Draw.Line2(c, 0.62f, 0.85f, 0.98f, 0.85f, Ink.Red.Shade(-0.1f), 0.04f);
        // Pairs of x and y, centred above the sack's mouth at y 0.4. They are painted after the
        // sack, and the later, higher ones over the earlier.
        ReadOnlySpan<float> potatoes = [0.45f, 0.38f, 0.75f, 0.3f, 1.08f, 0.36f, 0.6f, 0.24f, 0.92f, 0.2f];
        for (var i = 0; i < potatoes.Length; i += 2)
        {
            using var potato = Draw.Blob(potatoes[i], potatoes[i + 1], 0.16f, 0.11f, 0.08f, 4, i);
            Draw.Body(c, potato, Ink.Hex(0xD9A860), 0.2f, 0.15f);
            Draw.Spark(c, potatoes[i] - 0.05f, potatoes[i + 1] - 0.04f, 0.03f, 0.015f, 0.5f);
        }

        // Painted last, so the rolled edge crosses the lower potatoes and they seem to sit inside
        // the sack.
        using var rim = Draw.Oval(0.8f, 0.42f, 0.62f, 0.1f);
        Draw.Stroke(c, rim, burlap.Shade(-0.25f), 0.06f);
    }

    /// <summary>A sauce boat of the sauce it gives, with a ladle.</summary>
    private static void SaucePot(SKCanvas c, SKColor sauce)
    {
        KitchenKit.Bowl(c, 1.3f, 1.0f, Ink.Porcelain, (g, surface) => KitchenKit.Liquid(g, surface, sauce));
        c.Save();
        // Turns the ladle clockwise about a point near its foot, so the foot stays in the sauce
        // while the top swings right, to about x 1.10, y -0.05.
        c.RotateDegrees(20f, 0.95f, 0.35f);
        using var handle = Draw.Box(0.92f, -0.08f, 0.07f, 0.46f, 0.035f);
        Draw.Cylinder(c, handle, Ink.Steel, 0.015f);
        c.Restore();
        using var drip = Draw.Blob(0.2f, 0.62f, 0.05f, 0.08f, 0.05f, 5);
        Draw.Body(c, drip, sauce, 0.2f, 0.1f, 0.015f);
    }

    private static void ParsleyPot(SKCanvas c)
    {
        var terracotta = Ink.Hex(0xC8693E);
        Draw.Shadow(c, 0.6f, 1.08f, 0.42f, 0.05f);
        for (var i = 0; i < 5; i++)
        {
            // The sprigs alternate between y 0.3 and 0.4 and go before the pot, so that the pot
            // and its lip, from y 0.5 down, hide whatever reaches below the edge.
            SteakFood.ParsleySprig(c, 0.3f + (i * 0.15f), 0.3f + ((i % 2) * 0.1f), 1.1f);
        }

        using var pot = Draw.Poly(0.05f, 0.18f, 0.55f, 1.02f, 0.55f, 0.9f, 1.08f, 0.3f, 1.08f);
        Draw.Cylinder(c, pot, terracotta);
        using var lip = Draw.Box(0.12f, 0.5f, 0.96f, 0.14f, 0.05f);
        Draw.Cylinder(c, lip, terracotta.Shade(0.1f));
    }
}
