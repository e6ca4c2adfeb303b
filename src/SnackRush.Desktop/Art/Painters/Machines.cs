/*
 * Draws the standard kitchen machines, their overlays and badges, and lends its parts to the
 * painters of other kitchens. The public methods paint whole sprites and are tied to art ids in
 * one list; the internal ones paint a part, such as a knob, lamp, grate or cloth cover, onto a
 * canvas the caller is already using. Everything is painted back to front in the sprite's own
 * units, so the order of calls decides what covers what. The locked looks run the normal painter
 * again, covered or shuttered, through Draw.Greyed, and so follow any change to it.
 */
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>Kitchen machines and their overlays: grill, soda machine, timer dial, trash can, lock badge.</summary>
internal static class Machines
{
    /// <summary>
    /// Ties art ids to painters. A new sprite here needs an entry in this list as well as its
    /// method.
    /// </summary>
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.Grill, Grill),
        Paint(GameArt.GrillGlow, GrillGlow),
        Paint(GameArt.GrillLocked, GrillLocked),
        Paint(GameArt.SodaMachine, SodaMachine),
        Paint(GameArt.SodaMachineLocked, SodaMachineLocked),
        Paint(GameArt.TimerBack, TimerBack),
        Paint(GameArt.TimerFill, TimerFill),
        Paint(GameArt.TrashCan, TrashCan),
        Paint(GameArt.LockBadge, LockBadge),
    ];

    // Grill, 2.3 × 1.5: a griddle plate on an enamel cabinet with knobs.
    public static void Grill(SKCanvas c)
    {
        Draw.Shadow(c, 1.15f, 1.41f, 1.08f, 0.07f);
        // The feet span y 1.28 to 1.44 and go before the cabinet, which ends at 1.34, so only
        // their lowest 0.1 shows.
        foreach (var x in (ReadOnlySpan<float>)[0.28f, 1.9f])
        {
            using var foot = Draw.Box(x, 1.28f, 0.12f, 0.16f, 0.04f);
            Draw.Body(c, foot, Ink.DarkSteel);
        }

        using var cabinet = Draw.Box(0.1f, 0.7f, 2.1f, 0.64f, 0.12f);
        Draw.Body(c, cabinet, Ink.Red, 0.15f, 0.18f);
        Draw.Gloss(c, cabinet, new SKRect(0.2f, 0.8f, 2.1f, 1.15f), 0.3f);
        for (var i = 0; i < 3; i++)
        {
            // The knobs stand at x 0.62, 1.04 and 1.46, which leaves the right end free for the
            // lamp at 1.86.
            Knob(c, 0.62f + (i * 0.42f), 1.07f, 0.1f);
        }

        PilotLamp(c, 1.86f, 1.07f);

        // This call also paints the steel rim, so it has to follow the cabinet, whose top edge at
        // y 0.7 the rim overlaps down to 0.86. The returned path belongs to this method, which
        // disposes it.
        using var plate = GrillBed(c);
        Draw.Gradient(c, plate, Ink.Griddle.Shade(-0.3f), Ink.Griddle.Shade(0.1f));
        Draw.Gloss(c, plate, new SKRect(0.4f, 0.14f, 1.5f, 0.5f), 0.14f);
        Draw.Line2(c, 0.25f, 0.8f, 2.05f, 0.8f, SKColors.White.Alpha(0.55f), 0.025f);
    }

    /// <summary>The idle heat shimmer laid over a free grill's plate.</summary>
    public static void GrillGlow(SKCanvas c)
    {
        using var heat = Draw.Oval(1.15f, 0.46f, 0.8f, 0.26f);
        Draw.Glow(c, heat, Ink.Hex(0xFF7A1A).Alpha(0.35f), 0.14f);
        for (var i = 0; i < 4; i++)
        {
            var x = 0.6f + (i * 0.36f);
            using var waveBuilder = new SKPathBuilder();
            waveBuilder.MoveTo(x, 0.68f);
            // The control points swing right, then left of x, which bends the line into an S as it
            // rises from y 0.68 to 0.08. The path is left open, so the stroke draws one wavy line.
            waveBuilder.CubicTo(x + 0.09f, 0.56f, x - 0.09f, 0.44f, x, 0.32f);
            waveBuilder.CubicTo(x + 0.09f, 0.22f, x - 0.05f, 0.14f, x, 0.08f);
            using var wave = waveBuilder.Detach();
            Draw.Stroke(c, wave, Ink.Hex(0xFFD9A0).Alpha(0.4f), 0.035f, 0.012f);
        }
    }

    /// <summary>
    /// The cover runs just past the rim, which spans x 0.05 to 2.25 and ends at y 0.86. With its
    /// hem at 0.92 it hides the whole plate but leaves the knobs, whose tops are at 0.97, in view.
    /// </summary>
    public static void GrillLocked(SKCanvas c) => Locked(c, Grill, 0.04f, 2.26f, 0.0f, 0.92f);

    // Soda machine, 1.7 × 2.5: a lit head panel, a dark bay with the nozzle where the cup stands, a drip grate.
    public static void SodaMachine(SKCanvas c) => SodaBody(c, false);

    /// <summary>
    /// Has a shutter over its bay in place of the cloth cover, so it goes through SodaBody with a
    /// flag and not through Locked.
    /// </summary>
    public static void SodaMachineLocked(SKCanvas c) => Draw.Greyed(c, g => SodaBody(g, true));

    public static void TimerBack(SKCanvas c)
    {
        // The face of radius 0.33 covers the middle of the 0.42 disc, leaving a pale ring 0.09
        // wide.
        using var ring = Draw.Oval(0.45f, 0.45f, 0.42f, 0.42f);
        Draw.Body(c, ring, Ink.Hex(0xF4F1EC), 0.5f, 0.12f);
        using var face = Draw.Oval(0.45f, 0.45f, 0.33f, 0.33f);
        Draw.Gradient(c, face, Ink.Hex(0x2E2220).Alpha(0.85f), Ink.Hex(0x4A3832).Alpha(0.85f));
        Draw.Stroke(c, face, Ink.Hex(0xB9AFA6), 0.025f);
        Draw.Gloss(c, ring, new SKRect(0.12f, 0.04f, 0.78f, 0.3f), 0.6f);
    }

    /// <summary>A near-white disc the renderer tints and cuts to the remaining time.</summary>
    public static void TimerFill(SKCanvas c)
    {
        // Shares the centre of TimerBack's face and is 0.025 smaller in radius, so a dark margin
        // remains around it when the two are stacked. Change the two together.
        using var disc = Draw.Oval(0.45f, 0.45f, 0.305f, 0.305f);
        Draw.Gradient(c, disc, SKColors.White, Ink.Hex(0xDCDCDC));
        Draw.Gloss(c, disc, new SKRect(0.2f, 0.15f, 0.7f, 0.45f), 0.5f);
    }

    public static void TrashCan(SKCanvas c)
    {
        var green = Ink.Hex(0x46B06A);
        Draw.Shadow(c, 0.65f, 1.52f, 0.56f, 0.06f);
        using var body = Draw.Poly(0.06f, 0.14f, 0.48f, 1.16f, 0.48f, 1.07f, 1.5f, 0.23f, 1.5f);
        Draw.Cylinder(c, body, green);
        for (var i = 1; i < 5; i++)
        {
            // Places four ribs at fifths of the width, leaving out t = 0 and 1, which are the
            // can's own edges. Top and bottom use different widths so that the ribs follow the
            // taper: the first runs from x 0.344 down to 0.398.
            var t = i / 5f;
            Draw.Line2(c, 0.14f + (t * 1.02f), 0.62f, 0.23f + (t * 0.84f), 1.4f, green.Shade(-0.3f).Alpha(0.5f), 0.03f);
        }

        using var pedal = Draw.Box(0.5f, 1.42f, 0.3f, 0.09f, 0.04f);
        Draw.Body(c, pedal, Ink.DarkSteel);
        using var domeBuilder = new SKPathBuilder();
        domeBuilder.MoveTo(0.1f, 0.42f);
        domeBuilder.CubicTo(0.16f, 0.12f, 1.14f, 0.12f, 1.2f, 0.42f);
        domeBuilder.Close();
        using var dome = domeBuilder.Detach();
        Draw.Cylinder(c, dome, Ink.Steel);
        using var handle = Draw.Box(0.5f, 0.08f, 0.3f, 0.1f, 0.05f);
        Draw.Body(c, handle, Ink.DarkSteel, 0.3f, 0.1f);
        // Painted after the dome and body because it hides the gap between them: the dome's base
        // is at y 0.42, the body's top at 0.48, and the lid covers 0.38 to 0.53.
        using var lid = Draw.Box(0.05f, 0.38f, 1.2f, 0.15f, 0.07f);
        Draw.Cylinder(c, lid, Ink.Steel);
        Draw.Gloss(c, body, new SKRect(0.2f, 0.55f, 0.5f, 1.45f), 0.3f);
    }

    public static void LockBadge(SKCanvas c)
    {
        using var disc = Draw.Oval(0.4f, 0.4f, 0.37f, 0.37f);
        Draw.Body(c, disc, Ink.Hex(0x5668D9), 0.25f, 0.2f);
        using var ring = Draw.Oval(0.4f, 0.4f, 0.315f, 0.315f);
        Draw.Stroke(c, ring, SKColors.White.Alpha(0.85f), 0.035f);
        Draw.Gloss(c, disc, new SKRect(0.12f, 0.05f, 0.68f, 0.4f), 0.35f);
        Draw.Padlock(c, 0.4f, 0.43f, 0.42f);
    }

    /// <summary>
    /// Paints both looks of the soda machine, so the open and the locked one cannot drift apart;
    /// the flag only adds the shutter.
    /// </summary>
    private static void SodaBody(SKCanvas c, bool shuttered)
    {
        Draw.Shadow(c, 0.85f, 2.43f, 0.8f, 0.06f);
        using var body = Draw.Box(0.06f, 0.04f, 1.58f, 2.38f, 0.2f);
        Draw.Cylinder(c, body, Ink.Red);

        using var sign = Draw.Box(0.2f, 0.16f, 1.3f, 0.56f, 0.12f);
        Draw.Body(c, sign, Ink.Hex(0xFFB43C), 0.45f, 0.1f);
        using var waveBuilder = new SKPathBuilder();
        waveBuilder.MoveTo(0.2f, 0.52f);
        waveBuilder.CubicTo(0.6f, 0.34f, 0.95f, 0.66f, 1.5f, 0.4f);
        c.Save();
        // The wave starts and ends on the sign's edges with a stroke 0.09 wide, so without the
        // clip it would spill onto the red body.
        c.ClipPath(sign, SKClipOperation.Intersect, true);
        using var wave = waveBuilder.Detach();
        Draw.Stroke(c, wave, SKColors.White.Alpha(0.9f), 0.09f);
        c.Restore();
        // Read as triples of x, y and radius, so fifteen numbers make five bubbles; the count must
        // stay a multiple of three or the last read throws.
        ReadOnlySpan<float> bubbles = [0.42f, 0.32f, 0.06f, 0.62f, 0.27f, 0.04f, 1.12f, 0.58f, 0.05f, 1.3f, 0.5f, 0.035f, 0.86f, 0.6f, 0.03f];
        for (var i = 0; i < bubbles.Length; i += 3)
        {
            using var bubble = Draw.Oval(bubbles[i], bubbles[i + 1], bubbles[i + 2], bubbles[i + 2]);
            Draw.Stroke(c, bubble, SKColors.White.Alpha(0.85f), 0.02f);
        }

        Draw.Gloss(c, sign, new SKRect(0.25f, 0.16f, 1.45f, 0.42f), 0.45f);

        using var bay = Draw.Box(0.22f, 0.82f, 1.26f, 1.36f, 0.12f);
        Draw.Gradient(c, bay, Ink.Hex(0x2A1E24), Ink.Hex(0x5A4650));
        Draw.Outline(c, bay, Ink.Red.Shade(-0.3f));
        using var nozzle = Draw.Poly(0.03f, 0.7f, 0.82f, 1.0f, 0.82f, 0.94f, 0.99f, 0.76f, 0.99f);
        Draw.Cylinder(c, nozzle, Ink.Steel, 0.02f);
        using var lever = Draw.Box(1.05f, 0.86f, 0.08f, 0.3f, 0.04f);
        Draw.Cylinder(c, lever, Ink.Steel, 0.02f);

        if (shuttered)
        {
            // Inset 0.02 from the bay on each side, so the bay's outline still frames it. It comes
            // after the nozzle and lever to hide them, and before the grate, which stays in front.
            Draw.Shutter(c, new SKRect(0.24f, 0.84f, 1.46f, 2.16f));
        }

        DripGrate(c);
        Draw.Gloss(c, body, new SKRect(0.1f, 0.05f, 0.4f, 2.3f), 0.25f);
    }

    /// <summary>The slotted steel drip grate a drink machine's cup stands on, across a 1.7-wide machine at y 2.1.</summary>
    internal static void DripGrate(SKCanvas c)
    {
        using var grate = Draw.Box(0.18f, 2.1f, 1.34f, 0.13f, 0.05f);
        Draw.Cylinder(c, grate, Ink.Steel, 0.02f);
        // Slots run from x 0.3 to 1.38, ten in all; the next would be at 1.5, almost at the
        // grate's end at 1.52, and the limit of 1.45 stops it.
        for (var x = 0.3f; x < 1.45f; x += 0.12f)
        {
            Draw.Line2(c, x, 2.14f, x, 2.19f, Ink.DarkSteel, 0.03f);
        }
    }

    /// <summary>A 2.3-wide grill's steel rim, drawn; returns the bed inside it for the caller to fill.</summary>
    internal static SKPath GrillBed(SKCanvas c)
    {
        using var rim = Draw.Poly(0.1f, 0.2f, 0.05f, 2.1f, 0.05f, 2.25f, 0.86f, 0.05f, 0.86f);
        Draw.Body(c, rim, Ink.Steel, 0.35f, 0.18f);
        // The bed lies inside the rim and is wider at the front than at the back, which makes the
        // plate look tilted towards the viewer. The path is not disposed here: the caller owns it.
        // SteakHouse's bars repeat these corners in their own numbers.
        return Draw.Poly(0.06f, 0.3f, 0.13f, 2.0f, 0.13f, 2.11f, 0.76f, 0.19f, 0.76f);
    }

    /// <summary>The little amber lamp that says a cooker is on.</summary>
    internal static void PilotLamp(SKCanvas c, float cx, float cy) =>
        PilotLamp(c, cx, cy, 0.055f, Ink.Hex(0xFFB23A), Ink.Hex(0xFFC640), 0.02f);

    /// <summary>A cooker's lamp in its own colours: the light and the glow around it.</summary>
    internal static void PilotLamp(SKCanvas c, float cx, float cy, float r, SKColor glow, SKColor light, float outline)
    {
        using var lamp = Draw.Oval(cx, cy, r, r);
        // The glow goes under the lamp, so only the part that spreads past its edge is seen.
        Draw.Glow(c, lamp, glow.Alpha(0.7f), 0.04f);
        Draw.Body(c, lamp, light, 0.4f, 0.1f, outline);
    }

    internal static void Knob(SKCanvas c, float cx, float cy, float r)
    {
        using var knob = Draw.Oval(cx, cy, r, r);
        Draw.Body(c, knob, Ink.Hex(0x3B3A40), 0.35f, 0.1f);
        // The pointer is measured in parts of r, so it scales with the knob. With r = 0.1 and cy =
        // 1.07 it runs from y 0.995 to 1.05, straight up.
        Draw.Line2(c, cx, cy - (r * 0.75f), cx, cy - (r * 0.2f), SKColors.White.Alpha(0.9f), r * 0.25f);
    }

    /// <summary>A locked machine's look: the machine greyed out under a cloth cover from x0 to x1, top down to the hem.</summary>
    internal static void Locked(SKCanvas c, Action<SKCanvas> machine, float x0, float x1, float top, float hem) => Draw.Greyed(c, g =>
    {
        // Both steps draw on g, the canvas Draw.Greyed hands in, so machine and cloth are greyed
        // as one. The cover must come second or the machine would be painted over it.
        machine(g);
        Cover(g, x0, x1, top, hem);
    });

    /// <summary>A cloth cover draped over a machine between x0 and x1, from top down to the hem.</summary>
    internal static void Cover(SKCanvas c, float x0, float x1, float top, float hem)
    {
        var cloth = Ink.Hex(0x8E9AAE);
        using var pathBuilder = new SKPathBuilder();
        // The outline starts at the left hem, climbs to the top, crosses it and comes down the
        // right side. Each rounded shoulder takes 0.35 of the width, so x1 - x0 must be more than
        // 0.7 or the top edge would run backwards.
        pathBuilder.MoveTo(x0, hem);
        pathBuilder.CubicTo(x0, top + 0.2f, x0 + 0.1f, top + 0.02f, x0 + 0.35f, top + 0.02f);
        pathBuilder.LineTo(x1 - 0.35f, top + 0.02f);
        pathBuilder.CubicTo(x1 - 0.1f, top + 0.02f, x1, top + 0.2f, x1, hem);
        var folds = 6;
        var step = (x1 - x0) / folds;
        // Counts down because the path now stands at the right hem and has to return to x0. For
        // the locked grill a step is 0.37, so the first fold goes from x 2.26 to 1.89.
        for (var i = folds - 1; i >= 0; i--)
        {
            // A quadratic curve reaches only halfway to its control point, so even folds hang
            // 0.035 below the hem and odd ones rise 0.01 above it.
            pathBuilder.QuadTo(x0 + ((i + 0.5f) * step), hem + (i % 2 == 0 ? 0.07f : -0.02f), x0 + (i * step), hem);
        }

        pathBuilder.Close();
        using var path = pathBuilder.Detach();
        Draw.Body(c, path, cloth, 0.3f, 0.15f);
        for (var i = 1; i < folds; i++)
        {
            var x = x0 + (i * step);
            // The creases start where two folds meet and use the same step, so they stay aligned
            // with the scallops. They run from top + 0.3 to just above the hem, which needs a
            // cover taller than 0.34.
            Draw.Line2(c, x, top + 0.3f, x + 0.04f, hem - 0.04f, cloth.Shade(-0.25f).Alpha(0.6f), 0.03f);
        }

        Draw.Gloss(c, path, new SKRect(x0 + 0.1f, top, x1 - 0.4f, top + 0.4f), 0.4f);
    }
}
