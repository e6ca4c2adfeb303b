/*
 * Draws the donut shop's room, its machines, and the plates, bowls and trays on its counter. The
 * Painters list ties art ids to drawing delegates; locked entries hand the same drawing to a
 * helper that changes its look, so a machine or plate is drawn in one place for both states.
 * Shared shapes come from RoomKit, KitchenKit, Machines and Dishes, while food and its colours
 * come from DonutFood, which keeps bowls and menu board in step with what is served. Helpers such
 * as Bowl take a callback that paints the contents, and within each method later calls cover
 * earlier ones.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The donut shop's room, machines, plates and counter bowls, in pink and mint.</summary>
internal static class DonutShop
{
    /// <summary>
    /// The shop's three theme colours. Room, machines and plates share them, so a change here
    /// recolours them together, but not the food, which has its own colours in DonutFood.
    /// </summary>
    private static readonly SKColor Pink = Ink.Hex(0xF27AA3);
    private static readonly SKColor Mint = Ink.Hex(0x4CC6B0);
    private static readonly SKColor Cocoa = Ink.Hex(0x5B3322);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.DonutBackground, Background),
        Paint(GameArt.DonutWorktop, c => RoomKit.PlankWorktop(c, Ink.Hex(0xE9C59A))),
        Paint(GameArt.DonutCounter, Counter),

        Paint(GameArt.DonutFryer, c => Fryer(c, oilShimmer: false)),
        Paint(GameArt.DonutFryerOil, OilBubbles),
        Paint(GameArt.DonutFryerLocked, c => Machines.Locked(c, g => Fryer(g, oilShimmer: false), 0.04f, 2.16f, 0.02f, 0.86f)),
        Paint(GameArt.WaffleIron, WaffleIron),
        Paint(GameArt.WaffleIronLocked, c => Machines.Locked(c, WaffleIron, 0.12f, 2.08f, 0.0f, 1.0f)),

        Paint(GameArt.DonutPlate, DonutPlate),
        Paint(GameArt.DonutPlateLocked, c => Dishes.Locked(c, DonutPlate, 0.85f, 0.35f, 0.32f)),
        Paint(GameArt.WafflePlate, c => Dishes.RoundPlate(c, 1.9f, 0.75f, Mint)),
        Paint(GameArt.WafflePlateLocked, c => Dishes.Locked(c, g => Dishes.RoundPlate(g, 1.9f, 0.75f, Mint), 0.95f, 0.36f, 0.32f)),

        Paint(GameArt.TrayDough, c => Dishes.Tray(c, 1.9f, 1.2f, 0.2f, g =>
        {
            // The far row comes first, so the near row, 0.3 lower and shifted 0.05 to the right,
            // lies over it where they meet. The x offsets are 0.14, 0.67 and 1.20 for the far row.
            for (var row = 0; row < 2; row++)
            {
                for (var i = 0; i < 3; i++)
                {
                    // The ring's measures are those of the raw donut sprite, so the dough looks
                    // the same on the tray as in the fryer.
                    Dishes.Piece(g, d => DonutFood.Ring(d, 0.65f, 0.33f, 0.58f, 0.24f, 0.1f, DonutFood.Dough, raw: true), 0.14f + (i * 0.53f) + (row * 0.05f), 0.12f + (row * 0.3f), 0.42f);
                }
            }
        })),
        Paint(GameArt.BatterBowl, BatterBowl),
        Paint(GameArt.BowlGlazeChocolate, c => GlazeBowl(c, DonutFood.Chocolate, 0)),
        Paint(GameArt.BowlGlazeStrawberry, c => GlazeBowl(c, DonutFood.Strawberry, 1)),
        Paint(GameArt.BowlGlazeLemon, c => GlazeBowl(c, DonutFood.Lemon, 2)),
        Paint(GameArt.BowlCream, c => KitchenKit.Bowl(c, 1.5f, 1.05f, Mint, (g, surface) =>
        {
            KitchenKit.Liquid(g, surface, DonutFood.Cream);
            KitchenKit.CreamSwirl(g, 0.55f, 0.5f, 0.5f, DonutFood.Cream);
            KitchenKit.CreamSwirl(g, 0.95f, 0.52f, 0.42f, DonutFood.Cream);
        })),
        Paint(GameArt.PotCaramel, CaramelPot),
        Paint(GameArt.BowlStrawberries, c => KitchenKit.Bowl(c, 1.5f, 1.05f, Ink.Porcelain, (g, surface) =>
        {
            KitchenKit.Liquid(g, surface, Ink.Hex(0xC92A3A));
            // Triples of x, y and tilt in degrees, five berries in all; the loop steps by three,
            // so values must be added in threes. The last two lie higher in the bowl and are
            // painted after the others, which heaps them on top.
            ReadOnlySpan<float> berries = [0.45f, 0.4f, -15f, 0.78f, 0.36f, 10f, 1.05f, 0.42f, 25f, 0.62f, 0.28f, -5f, 0.92f, 0.26f, 15f];
            for (var i = 0; i < berries.Length; i += 3)
            {
                KitchenKit.Strawberry(g, berries[i], berries[i + 1], 0.15f, halved: false, degrees: berries[i + 2]);
            }
        })),

        Paint(GameArt.CoffeeMachine, c => CoffeeMachine(c, shuttered: false)),
        Paint(GameArt.CoffeeMachineLocked, c => Draw.Greyed(c, g => CoffeeMachine(g, shuttered: true))),
    ];

    /// <summary>Pink wall with white dots under a chocolate ceiling that drips pink icing; mint tiles below the rail.</summary>
    private static void Background(SKCanvas c)
    {
        // The room is built from back to front. Dots follow the wall they lie on, the tiles cover
        // the wall from the rail down, the drips hang over the finished ceiling, and the lamps
        // come last, in front of everything else.
        RoomKit.Wall(c, Ink.Hex(0xFFE6F0), Ink.Hex(0xFFCFE1));
        RoomKit.Dots(c, SKColors.White.Alpha(0.55f), 1.0f, 0.1f);
        RoomKit.Tiles(c, RoomKit.Rail, 13.5f, Ink.Hex(0x8FD9C8));
        RoomKit.Ceiling(c, Cocoa.Shade(-0.1f), Cocoa.Shade(0.1f), Cocoa);
        RoomKit.IcingDrips(c, Pink);
        RoomKit.RailBar(c, Ink.Steel);
        RoomKit.Windows(c, 1.3f, 2.5f, Mint);
        RoomKit.MenuBoard(
            c,
            1.1f,
            2.3f,
            Pink,
            (Ink.Hex(0x4A2C27), Ink.Hex(0x33201C)),
            g =>
            {
                // Centred returns a drawing delegate. This board entry layers two of them, ring
                // first and glaze over it, so it calls each with g itself; the other entries are
                // single pictures and are passed on uncalled.
                RoomKit.Centred(d => DonutFood.Ring(d, 0.65f, 0.28f, 0.6f, 0.23f, 0.12f, DonutFood.Fried, raw: false), 1.3f, 0.62f, 0.85f)(g);
                RoomKit.Centred(KitchenKit.Picture(GameArt.GlazeStrawberry), 1.5f, 0.72f, 0.74f)(g);
            },
            RoomKit.Centred(WaffleWithCream, 1.5f, 0.9f, 0.8f),
            RoomKit.Centred(KitchenKit.Picture(GameArt.CoffeeFull), 0.85f, 0.95f, 0.85f));
        RoomKit.Lamps(c, 1.6f, Pink);
    }

    private static void WaffleWithCream(SKCanvas c)
    {
        c.Save();
        // Only the waffle moves down by 0.4, which puts its top face at y 0.44. The Restore comes
        // before the cream and the strawberry, as their positions are given in the picture's own
        // coordinates.
        c.Translate(0f, 0.4f);
        KitchenKit.Picture(GameArt.WaffleSide)(c);
        c.Restore();
        KitchenKit.CreamSwirl(c, 0.55f, 0.48f, 0.5f, DonutFood.Cream);
        KitchenKit.Strawberry(c, 1.0f, 0.38f, 0.14f, halved: true, degrees: 20f);
    }

    private static void Counter(SKCanvas c) => RoomKit.Counter(c, Ink.Hex(0xFFFCFD), Ink.Hex(0xEEDFE6), Pink, Ink.Steel, (g, face) =>
    {
        RoomKit.Band(g, face, 0.62f, 0.12f, Mint);
        // A row of white scallops along the top of the front, like piped icing.
        for (var x = 0.25f; x < RoomKit.Width; x += 0.5f)
        {
            // The radius of 0.25 is half the step of 0.5, so neighbouring scallops just touch and
            // the row has no gaps. The first centre at 0.25 makes the row start flush with x = 0.
            using var scallop = Draw.Oval(x, face.Top + 0.02f, 0.25f, 0.16f);
            Draw.Body(g, scallop, SKColors.White, 0.1f, 0.1f, 0.02f);
        }
    });

    /// <summary>A deep fryer, 2.2 × 1.5: a steel vat of hot oil on a pink cabinet with a dial and a basket hook.</summary>
    private static void Fryer(SKCanvas c, bool oilShimmer)
    {
        // The cabinet begins at y 0.72, while the vat drawn after it reaches down to 0.84 and so
        // covers the cabinet's top edge.
        KitchenKit.Cabinet(c, new SKRect(0.1f, 0.72f, 2.1f, 1.44f), Pink);
        KitchenKit.Dial(c, 0.55f, 1.07f, 0.14f, -40f);
        Machines.Knob(c, 1.05f, 1.07f, 0.1f);
        Machines.Knob(c, 1.45f, 1.07f, 0.1f);
        Machines.PilotLamp(c, 1.85f, 1.07f);
        using var rim = Draw.Poly(0.1f, 0.18f, 0.06f, 2.02f, 0.06f, 2.16f, 0.84f, 0.04f, 0.84f);
        Draw.Body(c, rim, Ink.Steel, 0.35f, 0.18f);
        // Inset from the steel on all sides, which leaves the rim visible as a lip. It narrows
        // towards the back like the rim, and OilBubbles counts on this outline.
        using var oil = Draw.Poly(0.06f, 0.3f, 0.15f, 1.9f, 0.15f, 2.0f, 0.74f, 0.2f, 0.74f);
        Draw.Gradient(c, oil, Ink.Hex(0xC9781C), Ink.Hex(0xF0B447));
        Draw.Gloss(c, oil, new SKRect(0.4f, 0.16f, 1.5f, 0.45f), 0.3f);
        // The fryer entries pass false, because the bubbles also exist as a sprite of their own,
        // DonutFryerOil. Both use the same coordinates, so that sprite fits over the plain vat.
        if (oilShimmer)
        {
            OilBubbles(c);
        }

        // A light along the near lip, between the oil's edge at 0.74 and the rim's at 0.84.
        Draw.Line2(c, 0.2f, 0.8f, 2.05f, 0.8f, SKColors.White.Alpha(0.55f), 0.025f);
        using var hook = Draw.Box(1.95f, 0.0f, 0.1f, 0.22f, 0.04f);
        Draw.Cylinder(c, hook, Ink.DarkSteel, 0.02f);
    }

    /// <summary>The idle look of a hot fryer: bubbles and shimmer on its oil.</summary>
    private static void OilBubbles(SKCanvas c)
    {
        for (var i = 0; i < 14; i++)
        {
            var p = Draw.Scatter(i + 80);
            // No clip is set here, so the ranges themselves must keep the bubbles in the oil.
            // Scatter values from 0 to 1 give centres at x 0.4 to 1.8 and y 0.25 to 0.67, inside
            // the oil's outline even with the bubble's own size added. Bubbles further right are
            // wider, since p.X also sets the width.
            using var bubble = Draw.Oval(0.4f + (p.X * 1.4f), 0.25f + (p.Y * 0.42f), 0.035f + (p.X * 0.02f), 0.02f);
            Draw.Stroke(c, bubble, Ink.Hex(0xFFE1A0).Alpha(0.8f), 0.015f);
        }

        using var shimmer = Draw.Oval(1.1f, 0.45f, 0.7f, 0.2f);
        Draw.Glow(c, shimmer, Ink.Hex(0xFFD27A).Alpha(0.3f), 0.1f);
    }

    /// <summary>A waffle iron, 2.2 × 1.5: the open lid standing up at the back, the lower plate where the batter goes.</summary>
    private static void WaffleIron(SKCanvas c)
    {
        using var hinge = Draw.Box(0.95f, 0.48f, 0.3f, 0.16f, 0.05f);
        Draw.Cylinder(c, hinge, Ink.DarkSteel);
        // The lid is painted before the cabinet, which starts at y 0.5 and covers the lid's lowest
        // 0.06, so the lid seems to stand behind the body.
        using var lid = Draw.Box(0.3f, 0.0f, 1.6f, 0.56f, 0.22f);
        Draw.Cylinder(c, lid, Mint);
        using var lidPlate = Draw.Box(0.42f, 0.07f, 1.36f, 0.42f, 0.14f);
        Draw.Gradient(c, lidPlate, Ink.Griddle.Shade(-0.2f), Ink.Griddle.Shade(0.15f));
        c.Save();
        c.ClipPath(lidPlate, SKClipOperation.Intersect, true);
        // The open lid faces the viewer, so its grid is square: six upright lines from x 0.55 to
        // 1.65 and four level ones from y 0.16 to 0.46. The lower plate needs slanting lines
        // instead.
        for (var x = 0.55f; x < 1.8f; x += 0.22f)
        {
            Draw.Line2(c, x, 0.07f, x, 0.5f, Ink.Griddle.Shade(0.35f), 0.035f);
        }

        for (var y = 0.16f; y < 0.5f; y += 0.1f)
        {
            Draw.Line2(c, 0.42f, y, 1.78f, y, Ink.Griddle.Shade(0.35f), 0.035f);
        }

        c.Restore();
        KitchenKit.Cabinet(c, new SKRect(0.08f, 0.5f, 2.12f, 1.44f), Mint, 0.22f);
        using var plate = Draw.Poly(0.08f, 0.34f, 0.6f, 1.86f, 0.6f, 1.98f, 1.12f, 0.22f, 1.12f);
        Draw.Gradient(c, plate, Ink.Griddle.Shade(-0.25f), Ink.Griddle.Shade(0.1f));
        c.Save();
        c.ClipPath(plate, SKClipOperation.Intersect, true);
        for (var i = 0; i < 8; i++)
        {
            // t runs from 0 to 1 over the eight lines and moves along the plate's far and near
            // edges at once, from (0.34, 0.6) and (0.22, 1.12) to (1.86, 0.6) and (1.98, 1.12).
            // These are the plate's corners, so the lines fan out with its perspective, and the
            // outer two lie on its sides, where the clip cuts them to half their width.
            var t = i / 7f;
            Draw.Line2(c, 0.34f + (t * 1.52f), 0.6f, 0.22f + (t * 1.76f), 1.12f, Ink.Griddle.Shade(0.3f), 0.03f);
        }

        for (var y = 0.7f; y < 1.12f; y += 0.1f)
        {
            Draw.Line2(c, 0.2f, y, 2.0f, y, Ink.Griddle.Shade(0.3f), 0.03f);
        }

        c.Restore();
        // Drawn after the Restore, since the clip would cut away the outer half of the outline.
        Draw.Outline(c, plate, Ink.Griddle);
        using var light = Draw.Oval(1.92f, 1.3f, 0.05f, 0.05f);
        // The glow goes under the lamp, so that it shows only as a halo round it.
        Draw.Glow(c, light, Ink.Hex(0xFF6B6B).Alpha(0.8f), 0.04f);
        Draw.Body(c, light, Ink.Hex(0xFF7A7A), 0.4f, 0.1f, 0.015f);
    }

    /// <summary>A small plate with a pink band and a paper doily on it.</summary>
    private static void DonutPlate(SKCanvas c)
    {
        Dishes.RoundPlate(c, 1.7f, 0.7f, Pink);
        using var doilyBuilder = new SKPathBuilder();
        // Must be even. Points alternate between full radius and 0.93, giving 14 points round the
        // edge, and the last step at i = 28 falls on the first point again with the same full
        // radius. An odd count would end at 0.93 and leave a notch where the outline closes.
        const int Count = 28;
        for (var i = 0; i <= Count; i++)
        {
            var a = i * MathF.Tau / Count;
            var r = i % 2 == 0 ? 1f : 0.93f;
            var point = new SKPoint(0.85f + (MathF.Cos(a) * 0.55f * r), 0.34f + (MathF.Sin(a) * 0.15f * r));
            if (i == 0)
            {
                doilyBuilder.MoveTo(point);
            }
            else
            {
                doilyBuilder.LineTo(point);
            }
        }

        doilyBuilder.Close();
        using var doily = doilyBuilder.Detach();
        Draw.Flat(c, doily, SKColors.White.Alpha(0.95f));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            // The holes are painted dots in a pale pink, not real openings. They lie on an oval of
            // 0.42 by 0.11, inside the doily's inner radius of about 0.51 by 0.14.
            using var hole = Draw.Oval(0.85f + (MathF.Cos(a) * 0.42f), 0.34f + (MathF.Sin(a) * 0.11f), 0.025f, 0.012f);
            Draw.Flat(c, hole, Pink.Shade(0.6f));
        }
    }

    private static void BatterBowl(SKCanvas c)
    {
        KitchenKit.Bowl(c, 1.8f, 1.2f, Ink.Hex(0xBFE8F2), (g, surface) => KitchenKit.Liquid(g, surface, DonutFood.Batter));
        c.Save();
        // Turns the whole whisk clockwise about a point on its handle, so the grip leans right and
        // the wires dip left into the batter. The shapes below can therefore be laid out upright.
        // The bowl is already drawn and stays as it is.
        c.RotateDegrees(28f, 1.2f, 0.3f);
        using var handle = Draw.Box(1.16f, -0.1f, 0.09f, 0.5f, 0.045f);
        Draw.Cylinder(c, handle, Ink.Hex(0xE05A8A), 0.02f);
        for (var i = -1; i <= 1; i++)
        {
            // Three wire loops: the outer two are 0.11 wide in radius and shifted 0.03 to either
            // side, the middle one 0.08. They begin at y 0.38, just under the handle's end at 0.4.
            using var loop = Draw.Oval(1.2f + (i * 0.03f), 0.52f, 0.08f + (MathF.Abs(i) * 0.03f), 0.14f);
            Draw.Stroke(c, loop, Ink.Steel, 0.02f);
        }

        c.Restore();
    }

    /// <summary>A bowl of glaze with a donut half dipped in it, so the bowl says what it gives.</summary>
    private static void GlazeBowl(SKCanvas c, SKColor glaze, int kind)
    {
        KitchenKit.Bowl(c, 1.5f, 1.05f, Ink.Porcelain, (g, surface) =>
        {
            KitchenKit.Liquid(g, surface, glaze);
            // Kind has the same meaning as in DonutFood's Glaze: 1 brings sprinkles, 2 lemon. The
            // sprinkles belong in this callback because they need the surface path that Bowl
            // passes in.
            if (kind == 1)
            {
                KitchenKit.Sprinkles(g, surface, 18, 3, SKColors.White, Ink.Hex(0x5BC0EB), Ink.Hex(0xFDE74C), Ink.Hex(0x9BC53D));
            }
        });
        if (kind == 2)
        {
            using var slice = Draw.Oval(1.05f, 0.36f, 0.16f, 0.1f);
            Draw.Body(c, slice, Ink.Hex(0xF7E36A), 0.3f, 0.1f);
            using var flesh = Draw.Oval(1.05f, 0.36f, 0.12f, 0.07f);
            Draw.Flat(c, flesh, Ink.Hex(0xFFF6B8));
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.Tau / 6f;
                Draw.Line2(c, 1.05f, 0.36f, 1.05f + (MathF.Cos(a) * 0.11f), 0.36f + (MathF.Sin(a) * 0.065f), Ink.Hex(0xF0D040), 0.012f);
            }
        }

        using var spoon = Draw.Box(0.28f, 0.05f, 0.08f, 0.42f, 0.04f);
        c.Save();
        // Tilts the spoon to the left about a point near its lower end, so the tip stays in the
        // glaze and the grip leans over the rim. The path was built upright; the rotation acts
        // when it is drawn.
        c.RotateDegrees(-25f, 0.32f, 0.45f);
        Draw.Cylinder(c, spoon, Ink.Steel, 0.02f);
        c.Restore();
    }

    private static void CaramelPot(SKCanvas c)
    {
        var copper = Ink.Hex(0xD9824A);
        // The handle comes before the pot, whose body hides its inner end and makes it look
        // attached.
        using var handle = Draw.Box(1.2f, 0.36f, 0.32f, 0.09f, 0.045f);
        Draw.Cylinder(c, handle, Ink.DarkSteel, 0.02f);
        KitchenKit.Bowl(c, 1.4f, 1.05f, copper, (g, surface) => KitchenKit.Liquid(g, surface, DonutFood.Caramel));
        using var drizzleBuilder = new SKPathBuilder();
        drizzleBuilder.MoveTo(0.5f, 0.05f);
        drizzleBuilder.CubicTo(0.55f, 0.2f, 0.45f, 0.3f, 0.55f, 0.42f);
        // The caramel thread starts at y 0.05, behind the dipper drawn next, so it seems to run
        // out from under the wood.
        using var drizzle = drizzleBuilder.Detach();
        Draw.Stroke(c, drizzle, DonutFood.Caramel, 0.04f);
        using var dipper = Draw.Box(0.42f, -0.02f, 0.16f, 0.12f, 0.05f);
        Draw.Body(c, dipper, Ink.Wood, 0.2f, 0.15f, 0.015f);
    }

    /// <summary>An espresso machine, 1.7 × 2.4: a pink cup warmer on top, the spout over a drip tray, a steam wand.</summary>
    private static void CoffeeMachine(SKCanvas c, bool shuttered)
    {
        KitchenKit.Cabinet(c, new SKRect(0.06f, 0.3f, 1.64f, 2.36f), Ink.Hex(0xE7ECF1), 0.18f);
        using var warmer = Draw.Box(0.1f, 0.12f, 1.5f, 0.28f, 0.1f);
        Draw.Cylinder(c, warmer, Pink);
        foreach (var x in (ReadOnlySpan<float>)[0.38f, 0.8f, 1.22f])
        {
            // The cups stand on the warmer: their feet are at y 0.12, its top edge. They rise to
            // -0.06, slightly above the machine's own origin.
            using var cup = Draw.Poly(0.03f, x - 0.14f, -0.06f, x + 0.14f, -0.06f, x + 0.1f, 0.12f, x - 0.1f, 0.12f);
            Draw.Cylinder(c, cup, Ink.Porcelain, 0.02f);
        }

        using var panel = Draw.Box(0.2f, 0.5f, 1.3f, 0.42f, 0.1f);
        Draw.Body(c, panel, Cocoa, 0.2f, 0.1f);
        KitchenKit.Dial(c, 0.5f, 0.71f, 0.13f, -60f);
        using var bean = Draw.Oval(1.1f, 0.71f, 0.14f, 0.1f);
        Draw.Body(c, bean, Ink.Hex(0xB97A4A), 0.2f, 0.1f);
        Draw.Line2(c, 1.02f, 0.68f, 1.18f, 0.74f, Cocoa, 0.025f);
        using var bay = Draw.Box(0.24f, 1.05f, 1.22f, 1.1f, 0.12f);
        Draw.Gradient(c, bay, Ink.Hex(0x3A2A28), Ink.Hex(0x5E4A46));
        using var group = Draw.Poly(0.03f, 0.64f, 1.05f, 1.06f, 1.05f, 0.98f, 1.22f, 0.72f, 1.22f);
        Draw.Cylinder(c, group, Ink.Steel, 0.02f);
        using var wand = Draw.Box(1.5f, 1.0f, 0.06f, 0.55f, 0.03f);
        Draw.Cylinder(c, wand, Ink.Steel, 0.015f);
        // The shutter comes after the bay and the spout, so it hides both, and before the drip
        // tray, which stays in front and covers its lower edge. It is 0.02 smaller than the bay on
        // each side, leaving a thin frame visible, and it does not reach the steam wand at x 1.5.
        if (shuttered)
        {
            Draw.Shutter(c, new SKRect(0.26f, 1.07f, 1.44f, 2.13f));
        }

        using var tray = Draw.Box(0.2f, 2.1f, 1.3f, 0.12f, 0.05f);
        Draw.Cylinder(c, tray, Ink.Steel, 0.02f);
    }
}
