/*
 * Draws the ice cream parlour's sprites as vector pictures: the room, the cup and cone holders,
 * the stacks, tubs and jars, and the two kinds of machine. `Painters` pairs each sprite with a
 * delegate, and the private methods do the drawing, several of them shared by variants that differ
 * in colour, marking or a shutter. Pictures nested in others come through `KitchenKit.Picture`,
 * which looks them up in `PainterCatalog` as it draws. Nothing is kept between calls but the
 * canvas, so each shift, rotation or clip set here sits between `Save` and `Restore`. Order
 * matters throughout, because later shapes cover earlier ones.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The ice cream parlour's room, holders, tubs, jars and machines, in sky blue, pink and cream.</summary>
internal static class IceCreamParlour
{
    private static readonly SKColor Sky = Ink.Hex(0x7CC8EE);
    /// <summary>
    /// Borrowed from the food's cup colour, so a change to `CupPink` also recolours the pelmet,
    /// counter stripes, tub handles and machine trim.
    /// </summary>
    private static readonly SKColor Pink = IceCreamFood.CupPink;
    private static readonly SKColor Mint = Ink.Hex(0x7ED9C3);

    /// <summary>
    /// Built once, when the type is initialised, but the delegates draw nothing until they are
    /// invoked. Locked entries wrap the same method as the open ones, so a change to a holder or
    /// the shake machine shows in both.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.IceCreamBackground, Background),
        Paint(GameArt.IceCreamWorktop, c => RoomKit.TiledWorktop(c, Ink.Hex(0xEAF5F8), 0.6f)),
        Paint(GameArt.IceCreamCounter, c => RoomKit.Counter(c, Ink.Hex(0xF2FBFF), Ink.Hex(0xCFE8F2), Ink.Hex(0xFFFFFF), Ink.Steel, (g, face) =>
        {
            // Each stripe is half the 0.9 step (0 to 0.45, 0.9 to 1.35 and so on), which leaves
            // equal gaps of the counter's front between them.
            for (var x = 0f; x < RoomKit.Width; x += 0.9f)
            {
                using var stripe = Draw.Box(x, face.Top, 0.45f, face.Height, 0f);
                Draw.Flat(g, stripe, Pink.Alpha(0.85f));
            }

            // Comes after the stripes so that the band runs unbroken across them.
            RoomKit.Band(g, face, 0.08f, 0.1f, Sky);
        })),

        Paint(GameArt.CupHolder, CupHolder),
        Paint(GameArt.CupHolderLocked, c => Dishes.Locked(c, CupHolder, 0.65f, 0.26f, 0.3f)),
        Paint(GameArt.ConeStand, ConeStand),
        Paint(GameArt.ConeStandLocked, c => Dishes.Locked(c, ConeStand, 0.6f, 0.3f, 0.3f)),

        Paint(GameArt.CupStack, CupStack),
        Paint(GameArt.ConeStack, ConeStack),
        Paint(GameArt.TubVanilla, c => Tub(c, IceCreamFood.Vanilla)),
        Paint(GameArt.TubChocolate, c => Tub(c, IceCreamFood.Chocolate)),
        Paint(GameArt.TubStrawberry, c => Tub(c, IceCreamFood.Strawberry)),
        Paint(GameArt.ChocolateSauceJar, c => KitchenKit.Jar(c, 1.1f, 1.25f, Ink.Hex(0xB8743C), (g, inner) =>
        {
            // Starts a fifth of the way down to leave air under the lid, yet keeps the full inner
            // height, so it overruns the bottom by that same fifth. The clip set by
            // `KitchenKit.Jar` cuts the excess off.
            using var sauce = Draw.Box(inner.Left, inner.Top + (inner.Height * 0.2f), inner.Width, inner.Height, 0f);
            Draw.Gradient(g, sauce, IceCreamFood.Fudge.Shade(0.2f), IceCreamFood.Fudge.Shade(-0.2f));
        })),
        Paint(GameArt.SprinklesJar, c => KitchenKit.Jar(c, 1.1f, 1.25f, Sky, (g, inner) =>
        {
            for (var i = 0; i < 34; i++)
            {
                var p = Draw.Scatter(i + 200);
                using var star = Food.Star(inner.Left + (p.X * inner.Width), inner.Top + (inner.Height * 0.25f) + (p.Y * inner.Height * 0.75f), 0.07f, 0.03f);
                // Indexes 0, 4, 8 up to 32 take the first yellow, so 9 of the 34 stars stand out
                // from the rest.
                Draw.Body(g, star, i % 4 == 0 ? Ink.Hex(0xFFE873) : IceCreamFood.Sunny, 0.3f, 0.1f, 0.01f);
            }
        })),
        Paint(GameArt.SwirlMachineVanilla, c => SwirlMachine(c, IceCreamFood.Vanilla, GameArt.SwirlVanilla)),
        Paint(GameArt.SwirlMachineChocolate, c => SwirlMachine(c, IceCreamFood.Chocolate, GameArt.SwirlChocolate)),

        Paint(GameArt.ShakeMachine, c => ShakeMachine(c, shuttered: false)),
        Paint(GameArt.ShakeMachineLocked, c => Draw.Greyed(c, g => ShakeMachine(g, shuttered: true))),
    ];

    /// <summary>Sky-blue wall with cream stripes under a scalloped pink pelmet; pink and white checks below the rail.</summary>
    private static void Background(SKCanvas c)
    {
        // Painted from back to front: the rail bar has to follow the stripes and checks to cover
        // where they meet, and the windows, board and lamps hang over the finished wall.
        RoomKit.Wall(c, Ink.Hex(0xCDEEFF), Ink.Hex(0xA9DDF5));
        RoomKit.Stripes(c, SKColors.White.Alpha(0.45f), 1.0f, 0.45f);
        RoomKit.Checker(c, RoomKit.Rail, 13.5f, Ink.Hex(0xFFF6FA), Ink.Hex(0xFFC2D7));
        RoomKit.Ceiling(c, Pink.Shade(-0.1f), Pink, Pink.Shade(0.4f));
        RoomKit.RailBar(c, Ink.Steel);
        RoomKit.Windows(c, 1.2f, 2.6f, Pink);
        RoomKit.MenuBoard(
            c,
            1.0f,
            2.4f,
            Sky.Shade(-0.2f),
            (Ink.Hex(0xFFFDF5), Ink.Hex(0xF2E6D6)),
            ConeIcon,
            CupIcon,
            RoomKit.Centred(KitchenKit.Picture(GameArt.ShakeFull), 0.85f, 1.25f, 0.7f));
        RoomKit.Lamps(c, 1.5f, Mint);
    }

    private static void ConeIcon(SKCanvas c)
    {
        // The scale is set before the shift, so the shift is in the icon's unscaled units. The
        // cone's x of 0.42 lands at 0.8 × (0.42 - 0.42) = 0, which centres the icon on the origin
        // its caller has set.
        c.Save();
        c.Scale(0.8f);
        c.Translate(-0.42f, -0.6f);
        IceCreamFood.WaffleCone(c, 0.42f, 0.62f, 1f);
        // Adds to the shift above, making -0.425, -0.65 in all, and applies to the swirl alone.
        c.Translate(-0.005f, -0.05f);
        KitchenKit.Picture(GameArt.SwirlVanilla)(c);
        c.Restore();
    }

    private static void CupIcon(SKCanvas c)
    {
        c.Save();
        c.Scale(0.8f);
        c.Translate(-0.5f, -0.55f);
        // The reverse of the cone icon's order: the scoop goes first so that the cup's front
        // covers its lower part.
        KitchenKit.Picture(GameArt.ScoopStrawberry)(c);
        IceCreamFood.PaperCup(c, 0.475f, 0.5f, 1f);
        c.Restore();
    }

    /// <summary>A round coaster with a ring that holds a cup upright.</summary>
    private static void CupHolder(SKCanvas c)
    {
        Draw.Shadow(c, 0.65f, 0.46f, 0.6f, 0.07f);
        // Sits 0.06 lower than the top and is slightly deeper, so a crescent from y 0.44 to 0.51
        // stays visible at the front as the coaster's thickness.
        using var foot = Draw.Oval(0.65f, 0.32f, 0.6f, 0.19f);
        Draw.Body(c, foot, Sky.Shade(-0.15f), 0f, 0.15f);
        using var top = Draw.Oval(0.65f, 0.26f, 0.6f, 0.18f);
        Draw.Body(c, top, Sky, 0.4f, 0.08f);
        using var ring = Draw.Oval(0.65f, 0.26f, 0.34f, 0.1f);
        Draw.Stroke(c, ring, SKColors.White.Alpha(0.9f), 0.04f);
        Draw.Gloss(c, top, new SKRect(0.15f, 0.08f, 0.8f, 0.22f), 0.5f);
    }

    /// <summary>A wooden block with a hole for the cone's tip.</summary>
    private static void ConeStand(SKCanvas c)
    {
        Draw.Shadow(c, 0.6f, 0.52f, 0.55f, 0.06f);
        using var front = Draw.Box(0.1f, 0.24f, 1.0f, 0.3f, 0.08f);
        Draw.Cylinder(c, front, Mint);
        // Centred on the box's upper edge and just as wide (0.6 ± 0.5 gives 0.1 to 1.1), so the
        // two shapes read as one solid block. Move or resize them together, along with the hole.
        using var top = Draw.Oval(0.6f, 0.24f, 0.5f, 0.13f);
        Draw.Body(c, top, Mint.Shade(0.3f), 0.3f, 0.05f);
        using var hole = Draw.Oval(0.6f, 0.24f, 0.16f, 0.05f);
        Draw.Gradient(c, hole, Mint.Shade(-0.6f), Mint.Shade(-0.3f));
        Draw.Gloss(c, front, new SKRect(0.15f, 0.26f, 0.45f, 0.5f), 0.4f);
    }

    private static void CupStack(SKCanvas c)
    {
        Draw.Shadow(c, 0.6f, 1.28f, 0.45f, 0.05f);
        // Works upwards, with y at 0.58, 0.46, 0.34, 0.22 and 0.10, so each higher cup overlaps
        // the one beneath it.
        for (var i = 0; i < 5; i++)
        {
            IceCreamFood.PaperCup(c, 0.6f, 0.52f - (i * 0.12f) + 0.06f, 1.15f);
        }
    }

    private static void ConeStack(SKCanvas c)
    {
        Draw.Shadow(c, 0.6f, 1.28f, 0.45f, 0.05f);
        // Works downwards, from y 0.2 to 0.5, so each lower cone overlaps the one above it.
        for (var i = 0; i < 4; i++)
        {
            IceCreamFood.WaffleCone(c, 0.6f, 0.2f + (i * 0.1f), 1.2f);
        }

        // Painted last to wrap the lower part of the finished stack, from y 0.78 to 1.24.
        using var sleeve = Draw.Box(0.26f, 0.78f, 0.68f, 0.46f, 0.08f);
        Draw.Cylinder(c, sleeve, Sky);
        Draw.Line2(c, 0.34f, 0.93f, 0.86f, 0.93f, SKColors.White.Alpha(0.9f), 0.04f);
    }

    /// <summary>A steel gelato tub seen from above and in front, its ice cream waved by the scoop, the scoop resting on it.</summary>
    private static void Tub(SKCanvas c, SKColor flavour)
    {
        Draw.Shadow(c, 0.75f, 0.98f, 0.68f, 0.06f);
        // After the leading 0.06 come four x, y corners. The near edge is wider than the far one
        // (1.42 against 1.26), which gives the view from above.
        using var pan = Draw.Poly(0.06f, 0.12f, 0.2f, 1.38f, 0.2f, 1.46f, 0.96f, 0.04f, 0.96f);
        Draw.Body(c, pan, Ink.Steel, 0.35f, 0.15f);
        using var cream = Draw.Poly(0.06f, 0.2f, 0.28f, 1.3f, 0.28f, 1.36f, 0.7f, 0.14f, 0.7f);
        Draw.Body(c, cream, flavour, 0.25f, 0.12f);
        c.Save();
        // The waves run from x 0.1 to 1.42, past both sides of the ice cream, and this clip trims
        // them to its slanted edges. It must be lifted before the steel front is drawn, as that
        // lies outside the ice cream.
        c.ClipPath(cream, SKClipOperation.Intersect, true);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.34f + (i * 0.1f);
            using var waveBuilder = new SKPathBuilder();
            waveBuilder.MoveTo(0.1f, y);
            waveBuilder.CubicTo(0.4f, y - 0.07f, 0.7f, y + 0.07f, 1.0f, y);
            waveBuilder.CubicTo(1.15f, y - 0.04f, 1.3f, y + 0.04f, 1.42f, y);
            using var wave = waveBuilder.Detach();
            Draw.Stroke(c, wave, flavour.Shade(-0.15f).Alpha(0.7f), 0.03f);
        }

        c.Restore();
        using var front = Draw.Box(0.04f, 0.72f, 1.42f, 0.26f, 0.06f);
        Draw.Cylinder(c, front, Ink.Steel);
        using var label = Draw.Oval(0.75f, 0.85f, 0.2f, 0.08f);
        Draw.Body(c, label, flavour, 0.2f, 0.1f);
        using var scoopHead = Draw.Oval(1.05f, 0.42f, 0.16f, 0.1f);
        Draw.Body(c, scoopHead, Ink.Steel, 0.4f, 0.1f);
        c.Save();
        // Turns about the scoop head's centre, where the handle begins, so the two stay joined at
        // any angle. At -30 degrees the far end rises from x 1.47 to about (1.41, 0.21).
        c.RotateDegrees(-30f, 1.05f, 0.42f);
        using var handle = Draw.Box(1.05f, 0.38f, 0.42f, 0.07f, 0.035f);
        Draw.Cylinder(c, handle, Pink, 0.02f);
        c.Restore();
    }

    /// <summary>A soft-serve machine, 1.8 × 2.5, marked with the swirl it gives: hopper, lever, nozzle, drip tray.</summary>
    private static void SwirlMachine(SKCanvas c, SKColor flavour, SnackRush.Platform.Sprite swirl)
    {
        KitchenKit.Cabinet(c, new SKRect(0.12f, 0.55f, 1.68f, 2.46f), Ink.Hex(0xF4F8FB), 0.2f);
        using var hopper = Draw.Box(0.3f, 0.38f, 1.2f, 0.3f, 0.1f);
        Draw.Cylinder(c, hopper, Ink.Steel);
        using var sign = Draw.Oval(0.9f, 0.22f, 0.5f, 0.22f);
        Draw.Body(c, sign, flavour, 0.25f, 0.12f);
        c.Save();
        // Here the shift precedes the scale, so it is in the machine's own units and the swirl's
        // corner lands exactly at (0.6, -0.04). If the catalogue has no painter for the swirl, the
        // sign stays blank.
        c.Translate(0.6f, -0.04f);
        c.Scale(0.7f);
        KitchenKit.Picture(swirl)(c);
        c.Restore();
        using var panel = Draw.Box(0.3f, 0.85f, 1.2f, 0.4f, 0.1f);
        Draw.Body(c, panel, flavour, 0.2f, 0.1f);
        using var head = Draw.Box(0.62f, 1.3f, 0.56f, 0.26f, 0.08f);
        Draw.Cylinder(c, head, Ink.Steel);
        // Begins at y 1.56, exactly where the head ends, and narrows from 0.2 to 0.1 around the
        // machine's centre line at x 0.9.
        using var nozzle = Draw.Poly(0.03f, 0.8f, 1.56f, 1.0f, 1.56f, 0.95f, 1.7f, 0.85f, 1.7f);
        Draw.Cylinder(c, nozzle, Ink.DarkSteel, 0.02f);
        c.Save();
        // Lever and knob are drawn upright and tilted together about a point near the lever's
        // foot. The top leans left, taking the knob from (1.22, 1.04) to about (1.07, 1.07).
        c.RotateDegrees(-25f, 1.2f, 1.4f);
        using var lever = Draw.Box(1.18f, 1.05f, 0.08f, 0.38f, 0.04f);
        Draw.Cylinder(c, lever, Ink.DarkSteel, 0.02f);
        using var knob = Draw.Oval(1.22f, 1.04f, 0.08f, 0.08f);
        Draw.Body(c, knob, Pink, 0.3f, 0.1f);
        c.Restore();
        using var bay = Draw.Box(0.36f, 1.72f, 1.08f, 0.5f, 0.1f);
        Draw.Gradient(c, bay, Ink.Hex(0x3A4A58), Ink.Hex(0x5A6A78));
        // Overlaps the bay's last 0.04, so it must come later to hide the bay's lower edge.
        using var tray = Draw.Box(0.3f, 2.18f, 1.2f, 0.1f, 0.04f);
        Draw.Cylinder(c, tray, Ink.Steel, 0.02f);
    }

    /// <summary>A milkshake mixer, 1.7 × 2.4: a mint body with a mixing cup on top, the bay where the glass fills.</summary>
    private static void ShakeMachine(SKCanvas c, bool shuttered)
    {
        KitchenKit.Cabinet(c, new SKRect(0.08f, 0.45f, 1.62f, 2.36f), Mint, 0.18f);
        // Reaches y 0.46, just past the cabinet's top at 0.45, so no gap shows between cup and
        // body.
        using var cupTop = Draw.Poly(0.04f, 0.55f, 0.02f, 1.15f, 0.02f, 1.08f, 0.46f, 0.62f, 0.46f);
        Draw.Cylinder(c, cupTop, Ink.Steel);
        using var band = Draw.Box(0.25f, 0.62f, 1.2f, 0.26f, 0.1f);
        Draw.Body(c, band, Pink, 0.3f, 0.1f);
        for (var i = 0; i < 3; i++)
        {
            // Knobs fall at x 0.5, 0.85 and 1.2, with the middle one on the cabinet's centre line
            // and all three halfway down the pink band.
            Machines.Knob(c, 0.5f + (i * 0.35f), 0.75f, 0.08f);
        }

        using var bay = Draw.Box(0.24f, 1.0f, 1.22f, 1.15f, 0.12f);
        Draw.Gradient(c, bay, Ink.Hex(0x2A3A3A), Ink.Hex(0x4A5E5C));
        using var spout = Draw.Poly(0.03f, 0.72f, 1.0f, 0.98f, 1.0f, 0.92f, 1.16f, 0.78f, 1.16f);
        Draw.Cylinder(c, spout, Ink.Steel, 0.02f);
        // The shutter's place in the order matters: after the bay and spout so that it hides them,
        // but before the tray, which overlaps its bottom edge and stays in front. Its rectangle is
        // 0.02 inside the bay on each side, leaving a thin dark frame.
        if (shuttered)
        {
            Draw.Shutter(c, new SKRect(0.26f, 1.02f, 1.44f, 2.13f));
        }

        using var tray = Draw.Box(0.18f, 2.1f, 1.34f, 0.12f, 0.05f);
        Draw.Cylinder(c, tray, Ink.Steel, 0.02f);
    }
}
