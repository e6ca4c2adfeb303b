/*
 * Draws the cupcake bakery's scenery and equipment: the room, ovens, plates, tins, bowls, jar and
 * piping bags. The Painters list ties each GameArt picture to a drawing, mostly through lambdas
 * that pass a colour or size to a shared shape, so the red and yellow bags, for example, differ
 * only in their frosting. Locked pictures hand the same drawing to a Locked helper as a callback.
 * General shapes come from RoomKit, KitchenKit, Machines and Dishes, and the food colours from
 * CupcakeFood, while the oven, stand, tin and bag are built here from Draw calls, back to front.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The bakery's room, ovens, plates, stands and counter pieces, in lilac, mint and white icing.</summary>
internal static class CupcakeBakery
{
    /// <summary>
    /// These three accents recur through the room and its equipment, so changing one recolours
    /// several pictures together. Mint also marks the muffin oven and plate, and Rose the cupcake
    /// oven.
    /// </summary>
    private static readonly SKColor Lilac = Ink.Hex(0xB58BDB);
    private static readonly SKColor Mint = Ink.Hex(0x5CC2B2);
    private static readonly SKColor Rose = Ink.Hex(0xF48FB5);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.CupcakeBackground, Background),
        Paint(GameArt.CupcakeWorktop, c => RoomKit.StoneWorktop(c, Ink.Hex(0xF8E9EE), Ink.Hex(0xD7A5B8))),
        Paint(GameArt.CupcakeCounter, c => RoomKit.Counter(c, Ink.Hex(0xFFFDFE), Ink.Hex(0xEDE2EC), Lilac, Ink.Steel, (g, face) =>
        {
            RoomKit.Grooves(g, face, Lilac, 1.0f);
            // The dots start half a unit in and step by 1.0, the same value that is passed to
            // Grooves. If one spacing changes, the other has to follow, or dots and grooves drift
            // apart along the counter.
            for (var x = 0.5f; x < RoomKit.Width; x += 1.0f)
            {
                using var dot = Draw.Oval(x, face.Top + 0.6f, 0.08f, 0.08f);
                Draw.Flat(g, dot, SKColors.White.Alpha(0.7f));
            }
        })),

        Paint(GameArt.MuffinOven, c => Oven(c, Mint)),
        Paint(GameArt.MuffinOvenLocked, c => Machines.Locked(c, g => Oven(g, Mint), 0.04f, 1.96f, 0.0f, 1.2f)),
        Paint(GameArt.CupcakeOven, c => Oven(c, Rose)),
        Paint(GameArt.CupcakeOvenLocked, c => Machines.Locked(c, g => Oven(g, Rose), 0.04f, 1.96f, 0.0f, 1.2f)),
        Paint(GameArt.OvenGlow, OvenGlow),

        Paint(GameArt.MuffinPlate, c => Dishes.RoundPlate(c, 1.4f, 0.55f, Mint)),
        Paint(GameArt.MuffinPlateLocked, c => Dishes.Locked(c, g => Dishes.RoundPlate(g, 1.4f, 0.55f, Mint), 0.7f, 0.27f, 0.3f)),
        Paint(GameArt.CakeStand, CakeStand),
        Paint(GameArt.CakeStandLocked, c => Dishes.Locked(c, CakeStand, 0.7f, 0.22f, 0.3f)),

        Paint(GameArt.MuffinTin, c => Tin(c, CupcakeFood.MuffinLiner, CupcakeFood.MuffinBatter)),
        Paint(GameArt.CupcakeTin, c => Tin(c, CupcakeFood.CupcakeLiner, CupcakeFood.CupcakeBatter)),
        Paint(GameArt.BowlCreamCheese, c => KitchenKit.Bowl(c, 1.5f, 1.05f, Lilac, (g, surface) =>
        {
            KitchenKit.Liquid(g, surface, CupcakeFood.CreamCheese);
            KitchenKit.CreamSwirl(g, 0.75f, 0.5f, 0.55f, CupcakeFood.CreamCheese);
        })),
        Paint(GameArt.JarSugarPearls, c => KitchenKit.Jar(c, 1.1f, 1.25f, Rose, (g, inner) =>
        {
            for (var i = 0; i < 40; i++)
            {
                var p = Draw.Scatter(i + 300);
                // Positions are fractions of the jar's inner box, so the pearls follow its size.
                // The top fifth is left free of pearl centres, which makes the jar look not quite
                // full.
                using var pearl = Draw.Oval(inner.Left + (p.X * inner.Width), inner.Top + (inner.Height * 0.2f) + (p.Y * inner.Height * 0.8f), 0.06f, 0.06f);
                Draw.Body(g, pearl, CupcakeFood.Pearl, 0.3f, 0.15f, 0.01f);
            }
        })),
        Paint(GameArt.PipingBagRed, c => PipingBag(c, CupcakeFood.RedFrosting)),
        Paint(GameArt.PipingBagYellow, c => PipingBag(c, CupcakeFood.YellowFrosting)),
        Paint(GameArt.BowlCherries, c => KitchenKit.Bowl(c, 1.4f, 1.0f, Ink.Porcelain, (g, surface) =>
        {
            KitchenKit.Liquid(g, surface, CupcakeFood.CherryRed.Shade(-0.3f));
            // Flat x, y pairs, so the length must stay even. The three lower cherries come first
            // and the two at y 0.3 and 0.28 last, so these rest on top of the pile.
            ReadOnlySpan<float> cherries = [0.42f, 0.42f, 0.7f, 0.38f, 0.98f, 0.43f, 0.56f, 0.3f, 0.84f, 0.28f];
            for (var i = 0; i < cherries.Length; i += 2)
            {
                CupcakeFood.Cherry(g, cherries[i], cherries[i + 1], 0.12f);
            }
        })),
    ];

    /// <summary>Lilac wall with white stripes under a ceiling of dripping white icing; mint and white checks below.</summary>
    private static void Background(SKCanvas c)
    {
        // Painted from the back forwards: wall, stripes and tiles first, then ceiling, icing and
        // rail, with windows, menu board and lamps on top. Moving the wall later would wipe out
        // what is already there.
        RoomKit.Wall(c, Ink.Hex(0xEEDDFA), Ink.Hex(0xDCC3F0));
        RoomKit.Stripes(c, SKColors.White.Alpha(0.4f), 0.8f, 0.25f);
        RoomKit.Checker(c, RoomKit.Rail, 13.5f, Ink.Hex(0xF4FFFC), Ink.Hex(0xB9EADF), 0.5f);
        RoomKit.Ceiling(c, Rose.Shade(-0.1f), Rose, Rose);
        RoomKit.IcingDrips(c, Ink.Hex(0xFFFBF7), Ink.Hex(0xC9C0C8));
        RoomKit.RailBar(c, Ink.Steel);
        RoomKit.Windows(c, 1.3f, 2.5f, Lilac);
        RoomKit.MenuBoard(
            c,
            1.1f,
            2.3f,
            Rose,
            (Ink.Hex(0xFFFDF8), Ink.Hex(0xF4E8E0)),
            g => CupcakeFood.Muffin(g, 0f, 0.45f, 0.75f),
            g =>
            {
                CupcakeFood.Cupcake(g, 0f, 0.42f, 0.75f);
                g.Save();
                // The frosting picture is shrunk to 0.75 and its origin moved to (-0.4, -0.65), so
                // that it sits over the cupcake drawn just before. A point at (0.5, 0.5) in that
                // picture lands at (-0.025, -0.275). Save and Restore keep the change from
                // reaching later drawing.
                g.Translate(-0.4f, -0.65f);
                g.Scale(0.75f);
                KitchenKit.Picture(GameArt.FrostingRed)(g);
                g.Restore();
            },
            g => CupcakeFood.Cherry(g, 0f, 0.1f, 0.28f));
        RoomKit.Lamps(c, 1.6f, Mint);
    }

    /// <summary>A countertop oven, 2.0 × 1.8: dials along the top, a glass door with a bar handle, little feet.</summary>
    private static void Oven(SKCanvas c, SKColor body)
    {
        KitchenKit.Cabinet(c, new SKRect(0.06f, 0.12f, 1.94f, 1.74f), body, 0.2f);
        using var strip = Draw.Box(0.2f, 0.22f, 1.6f, 0.22f, 0.08f);
        Draw.Body(c, strip, SKColors.White, 0.2f, 0.1f);
        KitchenKit.Dial(c, 0.45f, 0.33f, 0.08f, -50f);
        KitchenKit.Dial(c, 0.75f, 0.33f, 0.08f, 20f);
        using var light = Draw.Oval(1.6f, 0.33f, 0.045f, 0.045f);
        Draw.Glow(c, light, Ink.Hex(0xFF8A3A).Alpha(0.7f), 0.03f);
        Draw.Body(c, light, Ink.Hex(0xFFA050), 0.4f, 0.1f, 0.01f);
        using var handle = Draw.Box(0.4f, 0.5f, 1.2f, 0.07f, 0.035f);
        Draw.Cylinder(c, handle, Ink.Steel, 0.015f);
        using var door = Draw.Box(0.2f, 0.6f, 1.6f, 0.95f, 0.12f);
        Draw.Body(c, door, body.Shade(-0.15f), 0.1f, 0.1f);
        // OvenGlow repeats this rectangle, so the two must be changed together, or the glow no
        // longer fits the window.
        using var glass = Draw.Box(0.3f, 0.66f, 1.4f, 0.8f, 0.08f);
        Draw.Gradient(c, glass, Ink.Hex(0x2E2628), Ink.Hex(0x4E3E3A));
        Draw.Line2(c, 0.4f, 1.4f, 0.75f, 0.72f, SKColors.White.Alpha(0.15f), 0.08f);
    }

    /// <summary>The idle look of an oven that is on: its window lit warm.</summary>
    private static void OvenGlow(SKCanvas c)
    {
        // Uses the same box as the glass in Oven, so that it fits the window when laid over that
        // picture at the same origin. Both colours are partly transparent and let the dark glass
        // show through.
        using var window = Draw.Box(0.3f, 0.66f, 1.4f, 0.8f, 0.08f);
        Draw.Gradient(c, window, Ink.Hex(0xFF9A3C).Alpha(0.35f), Ink.Hex(0xFFC86A).Alpha(0.55f));
        for (var i = 0; i < 3; i++)
        {
            // Three upright bars at x 0.45, 1.0 and 1.55, kept inside the window's height of 0.66
            // to 1.46.
            Draw.Line2(c, 0.45f + (i * 0.55f), 0.72f, 0.45f + (i * 0.55f), 1.4f, Ink.Hex(0xFF6A2A).Alpha(0.5f), 0.04f);
        }
    }

    /// <summary>A glass cake stand: a plate on a stem over a round foot.</summary>
    private static void CakeStand(SKCanvas c)
    {
        Draw.Shadow(c, 0.7f, 0.62f, 0.45f, 0.06f);
        using var foot = Draw.Oval(0.7f, 0.58f, 0.36f, 0.08f);
        Draw.Body(c, foot, Ink.Hex(0xDDEFF6), 0.3f, 0.1f);
        // The stem reaches from y 0.32 to 0.6. It is drawn over the foot but before the plate,
        // whose front edge at 0.45 hides the upper end and makes the plate seem to rest on it.
        using var stem = Draw.Box(0.63f, 0.32f, 0.14f, 0.28f, 0.05f);
        Draw.Cylinder(c, stem, Ink.Hex(0xDDEFF6));
        using var plate = Draw.Oval(0.7f, 0.3f, 0.64f, 0.15f);
        Draw.Body(c, plate, Ink.Hex(0xF4FBFE), 0.4f, 0.12f);
        using var band = Draw.Oval(0.7f, 0.3f, 0.56f, 0.12f);
        Draw.Stroke(c, band, Rose.Alpha(0.8f), 0.025f);
        Draw.Gloss(c, plate, new SKRect(0.15f, 0.16f, 0.8f, 0.28f), 0.6f);
    }

    /// <summary>A baking tin of six paper liners filled with raw batter.</summary>
    private static void Tin(SKCanvas c, SKColor liner, SKColor batter) => Dishes.Tray(c, 1.9f, 1.2f, 0.2f, g =>
    {
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Columns are 0.53 apart and the front row is shifted right by 0.04, so the cups
                // stand at x 0.42, 0.95 and 1.48 behind and 0.46, 0.99 and 1.52 in front.
                var cx = 0.42f + (i * 0.53f) + (row * 0.04f);
                var bottom = 0.55f + (row * 0.3f);
                using var top = Draw.Oval(cx, bottom - 0.2f, 0.2f, 0.06f);
                Draw.Body(g, top, batter, 0.35f, 0.1f);
                // The liner is painted after the batter, so that it can cover the front of the
                // oval. The path it returns is not needed here and is held only to be disposed.
                using var paper = CupcakeFood.Liner(g, cx, bottom, 0.42f, 0.2f, liner);
            }
        }
    });

    /// <summary>A piping bag lying on the counter, full of frosting, a dollop at its star tip.</summary>
    private static void PipingBag(SKCanvas c, SKColor frosting)
    {
        Draw.Shadow(c, 0.75f, 0.88f, 0.62f, 0.06f);
        using var bagBuilder = new SKPathBuilder();
        bagBuilder.MoveTo(0.12f, 0.3f);
        bagBuilder.CubicTo(0.3f, 0.1f, 0.55f, 0.12f, 0.7f, 0.28f);
        bagBuilder.LineTo(1.2f, 0.68f);
        bagBuilder.LineTo(1.12f, 0.78f);
        bagBuilder.LineTo(0.5f, 0.72f);
        bagBuilder.CubicTo(0.25f, 0.7f, 0.05f, 0.55f, 0.12f, 0.3f);
        bagBuilder.Close();
        using var bag = bagBuilder.Detach();
        Draw.Flat(c, bag, SKColors.White.Alpha(0.55f));
        c.Save();
        // The frosting blob is larger than the narrowing end of the bag, so the clip cuts it to
        // the bag's shape. The bag's outline waits until after Restore, or the clip would swallow
        // its outer half.
        c.ClipPath(bag, SKClipOperation.Intersect, true);
        using var fill = Draw.Blob(0.6f, 0.5f, 0.55f, 0.25f, 0.05f, 4);
        Draw.Body(c, fill, frosting, 0.25f, 0.15f);
        c.Restore();
        Draw.Stroke(c, bag, Ink.Hex(0xC8CDD4), 0.03f);
        Draw.Gloss(c, bag, new SKRect(0.2f, 0.2f, 0.7f, 0.45f), 0.5f);
        using var twist = Draw.Box(0.04f, 0.26f, 0.16f, 0.12f, 0.05f);
        Draw.Body(c, twist, Ink.Hex(0xE8ECF0), 0.3f, 0.1f);
        using var tip = Food.Star(1.2f, 0.75f, 0.1f, 0.06f);
        Draw.Body(c, tip, Ink.Steel, 0.35f, 0.12f);
        // Painted last so that it overlaps the right-hand points of the star tip, as if just
        // squeezed out. It shares the frosting colour with the filling.
        using var dollop = Draw.Blob(1.36f, 0.78f, 0.1f, 0.08f, 0.1f, 7);
        Draw.Body(c, dollop, frosting, 0.3f, 0.12f);
    }
}
