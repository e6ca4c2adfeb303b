/*
 * Paints six customer bodies from overlapping SkiaSharp paths, each look being one public method
 * that CustomerPainters lists in its table. Depth comes from paint order alone: each look lays
 * down the neck, then the torso over its lower end, then the clothing details, then Arms over the
 * torso's sides, and finally ChinShadow. The torso path stays alive through the whole look because
 * it also serves as the clip for bands and stripes drawn wider than the body. The private helpers
 * share one coordinate frame, anchored on Mid and Shoulder, and keep no state between calls.
 */
using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Customers;

/// <summary>
/// Customer bodies, 2.0 × 2.9 (y down): shoulders to waist behind the counter. The emoji head, 1.2 wide, is drawn over
/// them centred at (1.0, 0.5), so the neck runs up under its chin and nothing is painted above it.
/// </summary>
internal static class Bodies
{
    /// <summary>
    /// The vertical axis of the 2.0 wide box. Paired details are written as Mid plus side times an
    /// offset, and Arms mirrors about it, so both halves match only while shapes are measured from
    /// here.
    /// </summary>
    private const float Mid = 1f;
    /// <summary>
    /// The y from which Torso, CrewRib, the sleeves and the cast shadow are measured. Neck,
    /// collars, straps and the hood use literal heights, so changing this value alone would pull
    /// the clothes away from them.
    /// </summary>
    private const float Shoulder = 1.2f;

    // Neck and hand tones, light to deep.
    private static readonly SKColor[] Skins =
    [
        Pen.Hex(0xF3C6A0), Pen.Hex(0x8D5A3B), Pen.Hex(0xF8D9C0), Pen.Hex(0xC68B5E), Pen.Hex(0x5E3B25), Pen.Hex(0xE2A77C),
    ];

    /// <summary>A teal hoodie: hood rim round the neck, drawstrings, a front pocket, ribbed cuffs.</summary>
    public static void Hoodie(SKCanvas c)
    {
        // Each look takes its own entry, 0 to 5, and passes the same tone to Neck, Arms and
        // ChinShadow so that neck, hands and shadow agree.
        var skin = Skins[0];
        var cloth = Pen.Hex(0x2BB5A8);
        // The back of the hood goes down before the neck and torso, which cover its middle and
        // lower part and leave just the edge behind the neck showing.
        using var hood = Pen.Smooth(0.5f, 1.2f, 0.62f, 1.02f, 1f, 0.96f, 1.38f, 1.02f, 1.5f, 1.2f, 1f, 1.3f);
        Pen.Body(c, hood, cloth.Shade(-0.12f), 0.1f, 0.2f);
        Neck(c, skin);
        using var torso = Torso(0.08f);
        Cloth(c, torso, cloth);
        // The waistband is a plain box from x 0.2 to 1.8, while the torso is only 0.32 to 1.68
        // wide at the hem, so the clip gives the band its sloping ends.
        Inside(c, torso, () => RibbedWaist(c, 2.74f, cloth.Shade(-0.12f), cloth.Shade(-0.3f)));

        // The front of the hood is a crescent: the outer curve dips to y 1.46 and the inner one
        // returns at 1.34, leaving a rim 0.12 thick at the middle and an open top where the neck
        // shows.
        using var rim = Pen.Build(b =>
        {
            b.MoveTo(0.6f, 1.13f);
            b.CubicTo(0.64f, 1.4f, 0.86f, 1.46f, Mid, 1.46f);
            b.CubicTo(1.14f, 1.46f, 1.36f, 1.4f, 1.4f, 1.13f);
            b.LineTo(1.26f, 1.16f);
            b.CubicTo(1.22f, 1.3f, 1.12f, 1.34f, Mid, 1.34f);
            b.CubicTo(0.88f, 1.34f, 0.78f, 1.3f, 0.74f, 1.16f);
            b.Close();
        });
        Pen.Body(c, rim, cloth.Shade(0.06f), 0.2f, 0.1f);
        // Each pair holds a cord's x at the top and at the bottom. The bend lies 40% of the way
        // between them, so the left cord runs 0.9, 0.888, 0.87 and the pair spreads slightly
        // downwards.
        foreach (var (x0, x1) in (ReadOnlySpan<(float, float)>)[(0.9f, 0.87f), (1.1f, 1.13f)])
        {
            using var cord = Pen.Curve(x0, 1.4f, x0 - ((x0 - x1) * 0.4f), 1.62f, x1, 1.86f);
            Pen.Stroke(c, cord, Pen.Hex(0xD9E6E4), 0.055f);
            // The thinner white stroke on the same path leaves 0.0125 of the grey one on either
            // side as an edge.
            Pen.Stroke(c, cord, SKColors.White, 0.03f);
            // The tip is centred on x1 and starts 0.02 above the cord's end at 1.86, so no gap
            // opens between them.
            using var tip = Pen.Box(x1 - 0.028f, 1.84f, 0.056f, 0.1f, 0.02f);
            Pen.Body(c, tip, Pen.Hex(0xB8C3CC), 0.4f, 0.1f, 0.015f);
        }

        using var pocket = Pen.Build(b =>
        {
            b.MoveTo(0.66f, 2.16f);
            b.LineTo(1.34f, 2.16f);
            b.CubicTo(1.38f, 2.36f, 1.46f, 2.52f, 1.56f, 2.6f);
            b.LineTo(1.56f, 2.76f);
            b.LineTo(0.44f, 2.76f);
            b.LineTo(0.44f, 2.6f);
            b.CubicTo(0.54f, 2.52f, 0.62f, 2.36f, 0.66f, 2.16f);
            b.Close();
        });
        // The glow is painted first, so the pocket covers its middle and just the spill round the
        // edge remains. The pocket has the same colour as the torso and needs that dark edge to
        // stand out.
        Pen.Glow(c, pocket, cloth.Shade(-0.5f).Alpha(0.35f), 0.03f);
        Pen.Body(c, pocket, cloth, 0.12f, 0.12f);
        Pen.Gloss(c, pocket, new SKRect(0.6f, 2.12f, 1.4f, 2.4f), 0.18f);

        // A sleeve end of 2.24 meets the top of the hand, so Arms draws no forearm. The callback
        // runs inside the sleeve's clip and is written in left-arm coordinates.
        Arms(c, skin, cloth, 2.24f, sleeve =>
        {
            RibbedCuff(c, 2.14f, cloth.Shade(-0.12f), cloth.Shade(-0.3f));
            Crease(c, cloth, 0.2f, 1.86f, 0.33f, 1.95f);
        });
        ChinShadow(c, skin, torso);
    }

    /// <summary>A sunny tee with a star badge, short sleeves and bare forearms.</summary>
    public static void Tee(SKCanvas c)
    {
        var skin = Skins[1];
        var cloth = Pen.Hex(0xFFB52E);
        Neck(c, skin);
        using var torso = Torso(0.1f);
        Cloth(c, torso, cloth);
        // The dip must equal the one given to Torso, here 0.1, or the rib leaves the neckline.
        CrewRib(c, cloth.Shade(-0.08f), 0.1f);

        using var badge = Pen.Oval(Mid, 1.86f, 0.28f, 0.28f);
        Pen.Body(c, badge, Pen.Hex(0xFF6F5E), 0.2f, 0.12f);
        using var ring = Pen.Oval(Mid, 1.86f, 0.22f, 0.22f);
        Pen.Stroke(c, ring, Pen.Hex(0xFFE9C9).Alpha(0.9f), 0.025f);
        // The centre sits 0.015 below the badge's because a five-pointed star reaches less far
        // down than up: 0.17 above its centre but about 0.138 below. The star then spans y 1.705
        // to 2.013, whose middle is the badge's 1.86.
        using var star = Star(Mid, 1.875f, 0.17f, 0.075f);
        Pen.Body(c, star, Pen.Hex(0xFFF3D6), 0.3f, 0.05f, 0.02f);
        // Coming after the star, the gloss lies over badge and star alike and makes them read as
        // one piece.
        Pen.Gloss(c, badge, new SKRect(0.76f, 1.58f, 1.24f, 1.84f), 0.35f);
        Crease(c, cloth, 0.62f, 2.32f, 0.8f, 2.4f);
        Crease(c, cloth, 1.38f, 2.32f, 1.2f, 2.4f);

        // An end of 1.74 is below the limit of 2 in Arms, which brings in the bare forearm. The
        // hem line sits 0.08 above that end.
        Arms(c, skin, cloth, 1.74f, sleeve => SleeveHem(c, 1.66f, 1.68f, cloth.Shade(-0.25f)));
        ChinShadow(c, skin, torso);
    }

    /// <summary>A business shirt: collar, striped tie, buttons, a pocket with a pen, buttoned cuffs.</summary>
    public static void Shirt(SKCanvas c)
    {
        var skin = Skins[2];
        var cloth = Pen.Hex(0xAED6F6);
        var tie = Pen.Hex(0xB7354C);
        // The back of the collar is painted before the neck. It spans x 0.72 to 1.28 against a
        // neck of 0.76 to 1.24, so a strip of about 0.04 shows on either side.
        using var stand = Pen.Box(0.72f, 1.04f, 0.56f, 0.24f, 0.08f);
        Pen.Body(c, stand, cloth.Shade(0.2f), 0.2f, 0.1f);
        Neck(c, skin, 0.76f, 1.24f);
        using var torso = Torso(0.14f);
        Cloth(c, torso, cloth);
        // The tie, painted later, hides this front edge down to about y 2.37, where the blade's
        // tip narrows past x 1.05. It shows again from there to the belt at 2.7.
        Pen.Segment(c, Mid + 0.05f, 1.4f, Mid + 0.05f, 2.9f, cloth.Shade(-0.3f).Alpha(0.6f), 0.02f);
        using var belt = Pen.Box(0.2f, 2.7f, 1.6f, 0.16f, 0f);
        Inside(c, torso, () => Pen.Body(c, belt, Pen.Hex(0x6B4631), 0.2f, 0.1f));
        using var buckle = Pen.Box(0.9f, 2.69f, 0.2f, 0.18f, 0.04f);
        Pen.Stroke(c, buckle, Pen.Hex(0xE8B64A), 0.04f);

        using var pocket = Pen.Build(b =>
        {
            b.MoveTo(1.2f, 1.6f);
            b.LineTo(1.5f, 1.6f);
            b.LineTo(1.5f, 1.86f);
            b.LineTo(1.35f, 1.92f);
            b.LineTo(1.2f, 1.86f);
            b.Close();
        });
        // The pen goes down before the pocket, which hides it below y 1.6 and leaves the top 0.1
        // sticking out.
        using var pen = Pen.Box(1.25f, 1.5f, 0.06f, 0.22f, 0.03f);
        Pen.Body(c, pen, Pen.Hex(0x3C63C9), 0.3f, 0.1f, 0.02f);
        Pen.Body(c, pocket, cloth, 0.15f, 0.08f, 0.025f);

        using var blade = Pen.Build(b =>
        {
            b.MoveTo(0.95f, 1.36f);
            b.LineTo(1.05f, 1.36f);
            b.LineTo(1.13f, 2.28f);
            b.LineTo(Mid, 2.42f);
            b.LineTo(0.87f, 2.28f);
            b.Close();
        });
        Pen.Body(c, blade, tie, 0.15f, 0.15f);
        Inside(c, blade, () =>
        {
            // Six stripes, at y 1.42 to 2.42, each rising 0.16 to the right. They run from x 0.8
            // to 1.2, wider than the blade at any height, so the clip cuts them to its shape.
            for (var y = 1.42f; y < 2.5f; y += 0.2f)
            {
                Pen.Segment(c, 0.8f, y + 0.1f, 1.2f, y - 0.06f, Pen.Hex(0xF2C655).Alpha(0.85f), 0.04f);
            }
        });
        // The edge is drawn after the stripes because their ends would otherwise cover its inner
        // half.
        Pen.Outline(c, blade, tie);
        Pen.Gloss(c, blade, new SKRect(0.86f, 1.34f, 1.0f, 2.3f), 0.35f);
        using var knot = Pen.Build(b =>
        {
            b.MoveTo(0.92f, 1.24f);
            b.LineTo(1.08f, 1.24f);
            b.LineTo(1.05f, 1.39f);
            b.LineTo(0.95f, 1.39f);
            b.Close();
        });
        Pen.Body(c, knot, tie, 0.2f, 0.1f, 0.025f);
        // Side is -1 for the left collar point and 1 for the right. The inner corners land at x
        // 0.96 and 1.04, within the knot's width, so the points must follow the knot to overlap
        // it.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var point = Pen.Build(b =>
            {
                b.MoveTo(Mid + (side * 0.24f), 1.12f);
                b.LineTo(Mid + (side * 0.3f), 1.28f);
                b.LineTo(Mid + (side * 0.16f), 1.46f);
                b.LineTo(Mid + (side * 0.04f), 1.26f);
                b.Close();
            });
            Pen.Body(c, point, cloth.Shade(0.35f), 0.3f, 0.08f, 0.025f);
        }

        foreach (var y in (ReadOnlySpan<float>)[1.62f, 2.0f])
        {
            // The buttons sit off centre to clear the tie: at y 2.0 the blade reaches x 1.106 and
            // the button starts at 1.112. A wider tie or a larger button would make them collide.
            using var button = Pen.Oval(Mid + 0.14f, y, 0.028f, 0.028f);
            Pen.Body(c, button, Pen.Hex(0xF4F8FB), 0.3f, 0.1f, 0.012f);
        }

        Arms(c, skin, cloth, 2.24f, sleeve =>
        {
            // The box runs to y 2.3, past the sleeve's end at 2.24, and relies on the clip in Arms
            // to stop with the cloth.
            using var cuff = Pen.Box(0f, 2.1f, 0.6f, 0.2f, 0f);
            Pen.Flat(c, cuff, cloth.Shade(0.3f));
            Pen.Segment(c, 0f, 2.1f, 0.6f, 2.1f, cloth.Shade(-0.35f), 0.02f);
            using var button = Pen.Oval(0.36f, 2.18f, 0.022f, 0.022f);
            Pen.Flat(c, button, cloth.Shade(-0.3f));
            Crease(c, cloth, 0.22f, 1.8f, 0.36f, 1.9f);
        });
        ChinShadow(c, skin, torso);
    }

    /// <summary>Denim overalls over a pink tee: straps with brass buttons, a bib pocket, gold stitching.</summary>
    public static void Overalls(SKCanvas c)
    {
        var skin = Skins[3];
        var tee = Pen.Hex(0xFF92AE);
        var denim = Pen.Hex(0x4479CC);
        var thread = Pen.Hex(0xF4C55A);
        Neck(c, skin);
        using var torso = Torso(0.1f);
        Cloth(c, torso, tee);
        CrewRib(c, tee.Shade(-0.08f), 0.1f);

        // From y 2.46 down the bib is slightly wider than the torso, so once clipped its sides are
        // exactly the torso's and no pink shows beside the denim.
        using var bib = Pen.Build(b =>
        {
            b.MoveTo(0.6f, 1.74f);
            b.LineTo(1.4f, 1.74f);
            b.LineTo(1.42f, 2.34f);
            b.CubicTo(1.52f, 2.42f, 1.62f, 2.44f, 1.72f, 2.46f);
            b.LineTo(1.72f, 2.9f);
            b.LineTo(0.28f, 2.9f);
            b.LineTo(0.28f, 2.46f);
            b.CubicTo(0.38f, 2.44f, 0.48f, 2.42f, 0.58f, 2.34f);
            b.Close();
        });
        Inside(c, torso, () =>
        {
            Pen.Glow(c, bib, tee.Shade(-0.5f).Alpha(0.3f), 0.03f);
            Pen.Body(c, bib, denim, 0.15f, 0.15f);
            // Two lines share the start (0.65, 1.8): one runs along the top and down the right
            // side, the other down the left. The path stays open, so no stitches cross the waist.
            using var seam = Pen.Build(b =>
            {
                b.MoveTo(0.65f, 1.8f);
                b.LineTo(1.35f, 1.8f);
                b.LineTo(1.37f, 2.38f);
                b.MoveTo(0.65f, 1.8f);
                b.LineTo(0.63f, 2.38f);
            });
            Stitch(c, seam, thread);
        });

        using var pocket = Pen.Box(0.8f, 1.9f, 0.4f, 0.3f, 0.06f);
        Pen.Body(c, pocket, denim, 0.1f, 0.1f, 0.025f);
        using var pocketSeam = Pen.Curve(0.84f, 1.96f, 1.16f, 1.96f);
        Stitch(c, pocketSeam, thread);
        Pen.Gloss(c, bib, new SKRect(0.6f, 1.72f, 1.3f, 2.1f), 0.25f);

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The straps end at y 1.82, below the bib's top at 1.74, and are painted after it so
            // that they lie over the denim. The button then covers the middle of each strap's
            // foot, at 0.33 from the axis.
            using var strap = Pen.Build(b =>
            {
                b.MoveTo(Mid + (side * 0.36f), 1.2f);
                b.LineTo(Mid + (side * 0.53f), 1.2f);
                b.LineTo(Mid + (side * 0.4f), 1.82f);
                b.LineTo(Mid + (side * 0.26f), 1.82f);
                b.Close();
            });
            Pen.Body(c, strap, denim, 0.2f, 0.1f);
            using var strapSeam = Pen.Curve(Mid + (side * 0.4f), 1.24f, Mid + (side * 0.3f), 1.76f);
            Stitch(c, strapSeam, thread);
            using var button = Pen.Oval(Mid + (side * 0.33f), 1.8f, 0.055f, 0.055f);
            Pen.Body(c, button, Pen.Hex(0xF0B43C), 0.4f, 0.15f, 0.02f);
            // The offset of -0.015 is not multiplied by side, so both buttons catch the light on
            // their left.
            Pen.Spark(c, Mid + (side * 0.33f) - 0.015f, 1.785f, 0.018f, 0.012f, 0.8f);
        }

        Arms(c, skin, tee, 1.72f, sleeve => SleeveHem(c, 1.64f, 1.66f, tee.Shade(-0.3f)));
        ChinShadow(c, skin, torso);
    }

    /// <summary>A purple track jacket: stand-up collar, zip, white stripes down the sleeves.</summary>
    public static void TrackJacket(SKCanvas c)
    {
        var skin = Skins[4];
        var cloth = Pen.Hex(0x8A5CE6);
        var stripe = Pen.Hex(0xFFFFFF);
        Neck(c, skin);
        // The neckline is nearly straight because the stand-up collar, painted later, covers this
        // stretch.
        using var torso = Torso(0.02f);
        Cloth(c, torso, cloth);
        Inside(c, torso, () => RibbedWaist(c, 2.72f, cloth.Shade(-0.15f), cloth.Shade(-0.35f)));

        using var zip = Pen.Curve(Mid, 1.3f, Mid, 2.9f);
        Pen.Stroke(c, zip, cloth.Shade(-0.45f), 0.06f);
        using var teeth = Pen.Curve(Mid, 1.3f, Mid, 2.9f);
        // A tooth of 0.02 and a gap of 0.025 repeat every 0.045, about 36 teeth over the zip's 1.6
        // length. The teeth are narrower than the dark tape under them, 0.04 against 0.06, so the
        // tape frames them.
        using var dash = SKPathEffect.CreateDash([0.02f, 0.025f], 0f);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.04f, Color = Pen.Hex(0xD9DEE6), PathEffect = dash })
        {
            c.DrawPath(teeth, paint);
        }

        // Both halves are closed contours in a single path, mirrored by hand about Mid. They stop
        // at x 0.99 and 1.01, leaving a slit of 0.02 over the zip.
        using var collar = Pen.Build(b =>
        {
            b.MoveTo(0.7f, 0.98f);
            b.LineTo(0.99f, 1.0f);
            b.LineTo(0.99f, 1.36f);
            b.CubicTo(0.86f, 1.34f, 0.72f, 1.3f, 0.64f, 1.22f);
            b.Close();
            b.MoveTo(1.3f, 0.98f);
            b.LineTo(1.01f, 1.0f);
            b.LineTo(1.01f, 1.36f);
            b.CubicTo(1.14f, 1.34f, 1.28f, 1.3f, 1.36f, 1.22f);
            b.Close();
        });
        Pen.Body(c, collar, cloth.Shade(0.05f), 0.25f, 0.1f);
        // The piping follows the collar's lower edge, so its end points repeat the collar's and
        // must move with them.
        using var piping = Pen.Curve(0.64f, 1.22f, 0.8f, 1.31f, 0.99f, 1.36f);
        Pen.Stroke(c, piping, stripe.Alpha(0.9f), 0.03f);
        using var piping2 = Pen.Curve(1.36f, 1.22f, 1.2f, 1.31f, 1.01f, 1.36f);
        Pen.Stroke(c, piping2, stripe.Alpha(0.9f), 0.03f);
        using var pull = Pen.Box(0.965f, 1.44f, 0.07f, 0.16f, 0.03f);
        Pen.Body(c, pull, Pen.Hex(0xC9D0D9), 0.4f, 0.15f, 0.018f);
        using var badge = Star(1.36f, 1.64f, 0.09f, 0.04f);
        Pen.Body(c, badge, Pen.Hex(0xFFD23F), 0.3f, 0.1f, 0.018f);

        Arms(c, skin, cloth, 2.24f, sleeve =>
        {
            // Both stripes run to y 2.4, beyond the sleeve's end, and are trimmed by the clip in
            // Arms. Their lines are 0.08 apart and 0.05 wide, which leaves 0.03 of cloth between
            // them.
            using var stripes = Pen.Build(b =>
            {
                b.MoveTo(0.18f, 1.26f);
                b.CubicTo(0.12f, 1.5f, 0.1f, 1.9f, 0.1f, 2.4f);
            });
            Pen.Stroke(c, stripes, stripe, 0.05f);
            using var inner = Pen.Build(b =>
            {
                b.MoveTo(0.26f, 1.24f);
                b.CubicTo(0.2f, 1.5f, 0.18f, 1.9f, 0.18f, 2.4f);
            });
            Pen.Stroke(c, inner, stripe, 0.05f);
            // The cuff comes last in the callback so that it covers the lower ends of the stripes.
            RibbedCuff(c, 2.16f, cloth.Shade(-0.15f), cloth.Shade(-0.35f));
        });
        ChinShadow(c, skin, torso);
    }

    /// <summary>A cream and coral striped sweater with ribbed collar and cuffs.</summary>
    public static void Sweater(SKCanvas c)
    {
        var skin = Skins[5];
        var cream = Pen.Hex(0xFFF1DC);
        var coral = Pen.Hex(0xF0685A);
        Neck(c, skin);
        using var torso = Torso(0.1f);
        Cloth(c, torso, cream);
        Inside(c, torso, () => Stripes(c, coral, 1.36f));
        // The stripes cross the full width and cover the edge and shine that Cloth has just
        // painted, so both are laid on again. The gloss values repeat those in Cloth and should
        // change together with them.
        Pen.Outline(c, torso, cream.Shade(-0.35f));
        Pen.Gloss(c, torso, new SKRect(0.3f, 1.16f, 1.4f, 1.9f), 0.25f);
        CrewRib(c, coral.Shade(-0.05f), 0.1f);
        Inside(c, torso, () => RibbedWaist(c, 2.72f, coral.Shade(-0.05f), coral.Shade(-0.3f)));

        Arms(c, skin, cream, 2.24f, sleeve =>
        {
            // No outline is needed here, unlike on the torso, because Arms draws the sleeve's
            // outline and gloss after this callback.
            Stripes(c, coral, 1.42f);
            RibbedCuff(c, 2.14f, coral.Shade(-0.05f), coral.Shade(-0.3f));
        });
        ChinShadow(c, skin, torso);
    }

    /// <summary>
    /// The top at y 0.8 is hidden by the head, and the flared base runs down to 1.36 so that it
    /// fills the neckline. It has to be painted before the torso, which covers the flare.
    /// </summary>
    private static void Neck(SKCanvas c, SKColor skin, float left = 0.79f, float right = 1.21f)
    {
        using var neck = Pen.Build(b =>
        {
            b.MoveTo(left + 0.02f, 0.8f);
            b.LineTo(right - 0.02f, 0.8f);
            b.LineTo(right, 1.2f);
            b.CubicTo(right + 0.02f, 1.3f, right + 0.1f, 1.34f, right + 0.14f, 1.36f);
            b.LineTo(left - 0.14f, 1.36f);
            b.CubicTo(left - 0.1f, 1.34f, left - 0.02f, 1.3f, left, 1.2f);
            b.Close();
        });
        Pen.Body(c, neck, skin, 0.05f, 0.05f);
    }

    /// <summary>The torso, with a neckline that dips by <paramref name="dip"/> to show the neck.</summary>
    private static SKPath Torso(float dip) => Pen.Build(b =>
    {
        b.MoveTo(0.74f, Shoulder);
        // With both control points at the same depth, a cubic reaches three quarters of it, and
        // 1.33 × 0.75 is about 1, so dip is the real depth. A dip of 0.1 puts the lowest point at
        // y 1.3. It has to stay under 0.16, where the neck's base ends at 1.36.
        b.CubicTo(0.8f, Shoulder + (dip * 1.33f), 1.2f, Shoulder + (dip * 1.33f), 1.26f, Shoulder);
        b.LineTo(1.5f, Shoulder + 0.02f);
        b.CubicTo(1.68f, Shoulder + 0.04f, 1.76f, Shoulder + 0.12f, 1.77f, Shoulder + 0.3f);
        b.LineTo(1.68f, 2.9f);
        b.LineTo(0.32f, 2.9f);
        b.LineTo(0.23f, Shoulder + 0.3f);
        b.CubicTo(0.24f, Shoulder + 0.12f, 0.32f, Shoulder + 0.04f, 0.5f, Shoulder + 0.02f);
        b.Close();
    });

    private static void Cloth(SKCanvas c, SKPath torso, SKColor color)
    {
        Pen.Body(c, torso, color, 0.18f, 0.16f);
        Pen.Gloss(c, torso, new SKRect(0.3f, 1.16f, 1.4f, 1.9f), 0.25f);
    }

    /// <summary>The round ribbed band of a crew neck, following the torso's neckline.</summary>
    private static void CrewRib(SKCanvas c, SKColor color, float dip)
    {
        // The curve uses the same depth factor as Torso but starts 0.02 further out and 0.01
        // higher on either side, so the band covers the corners of the neckline.
        using var rib = Pen.Build(b =>
        {
            b.MoveTo(0.72f, Shoulder - 0.01f);
            b.CubicTo(0.78f, Shoulder + (dip * 1.33f), 1.22f, Shoulder + (dip * 1.33f), 1.28f, Shoulder - 0.01f);
        });
        // Three strokes on one path build the band from wide to narrow: 0.1 dark, then 0.07 in
        // colour, which leaves a 0.015 rim on either side, then a thin highlight along the middle.
        Pen.Stroke(c, rib, color.Shade(-0.4f), 0.1f);
        Pen.Stroke(c, rib, color, 0.07f);
        Pen.Stroke(c, rib, color.Shade(0.35f).Alpha(0.6f), 0.015f);
    }

    /// <summary>The stitched line across a short sleeve's end, sagging from y to mid at its middle.</summary>
    private static void SleeveHem(SKCanvas c, float y, float mid, SKColor line)
    {
        using var hem = Pen.Curve(0.1f, y, 0.3f, mid, 0.5f, y);
        Pen.Stroke(c, hem, line.Alpha(0.6f), 0.022f);
    }

    /// <summary>Both arms hanging relaxed: forearm (when the sleeve is short), hand, then sleeve over them.</summary>
    private static void Arms(SKCanvas c, SKColor skin, SKColor sleeve, float sleeveEnd, Action<SKPath> sleeveDetail) =>
        Pen.Mirrored(c, Mid, () =>
        {
            // The shapes here describe the left arm, and Pen.Mirrored supplies the right one. The
            // forearm spans y 1.6 to 2.3, so a short sleeve must end below 1.6 and the hand must
            // start above 2.3 to leave no gap. A sleeve ending between 2 and 2.24 would get no
            // forearm and show a gap above the hand.
            if (sleeveEnd < 2f)
            {
                using var forearm = Pen.Build(b =>
                {
                    b.MoveTo(0.13f, 1.6f);
                    b.LineTo(0.45f, 1.6f);
                    b.LineTo(0.43f, 2.3f);
                    b.LineTo(0.11f, 2.3f);
                    b.Close();
                });
                Pen.Body(c, forearm, skin, 0.1f, 0.08f);
                // The sleeve's shadow on the skin: the box reaches y 1.82, so about 0.08 of it
                // shows below a sleeve that ends at 1.74.
                using var shade = Pen.Box(0.1f, 1.6f, 0.4f, 0.22f, 0f);
                Pen.Inside(c, forearm, () => Pen.Glow(c, shade, skin.Shade(-0.5f).Alpha(0.4f), 0.05f));
            }

            // The hand follows the forearm and precedes the sleeve, so it covers the wrist while a
            // long sleeve still covers its top edge.
            Hand(c, skin);
            using var arm = Pen.Build(b =>
            {
                b.MoveTo(0.54f, Shoulder + 0.02f);
                b.CubicTo(0.3f, Shoulder + 0.02f, 0.14f, Shoulder + 0.12f, 0.12f, Shoulder + 0.42f);
                b.LineTo(0.09f, sleeveEnd);
                // The control point lies 0.03 lower, which makes the sleeve's end sag by half of
                // that, 0.015, at its middle.
                b.QuadTo(0.28f, sleeveEnd + 0.03f, 0.47f, sleeveEnd);
                b.LineTo(0.47f, Shoulder + 0.44f);
                b.CubicTo(0.47f, Shoulder + 0.3f, 0.5f, Shoulder + 0.14f, 0.54f, Shoulder + 0.02f);
                b.Close();
            });
            Pen.Body(c, arm, sleeve, 0.2f, 0.14f);
            // Details come first and the shade along the inner side second, so that the shade
            // darkens stripes and cuffs as well as cloth. The outline waits until after the clip
            // because the details would cover its inner half.
            Pen.Inside(c, arm, () =>
            {
                sleeveDetail(arm);
                using var shade = Pen.Box(0.4f, 1.2f, 0.2f, 1.3f, 0f);
                Pen.Glow(c, shade, sleeve.Shade(-0.5f).Alpha(0.3f), 0.05f);
            });
            Pen.Outline(c, arm, sleeve);
            Pen.Gloss(c, arm, new SKRect(0.1f, 1.2f, 0.42f, 1.7f), 0.3f);
        });

    private static void Hand(SKCanvas c, SKColor skin)
    {
        // The flat top at y 2.24 matches the end of the long sleeves. The thumb line lies towards
        // the body, at the larger x values of the left arm.
        using var hand = Pen.Smooth(0.12f, 2.24f, 0.44f, 2.24f, 0.46f, 2.4f, 0.36f, 2.54f, 0.2f, 2.54f, 0.1f, 2.4f);
        Pen.Body(c, hand, skin, 0.15f, 0.12f);
        using var thumb = Pen.Curve(0.4f, 2.3f, 0.38f, 2.4f, 0.32f, 2.46f);
        Pen.Stroke(c, thumb, skin.Shade(-0.35f).Alpha(0.7f), 0.02f);
        Pen.Spark(c, 0.2f, 2.32f, 0.05f, 0.03f, 0.35f);
    }

    /// <summary>The shadow the head casts on the neck and collar, so the emoji face sits in front of the body.</summary>
    private static void ChinShadow(SKCanvas c, SKColor skin, SKPath torso)
    {
        using var neckShade = Pen.Oval(Mid, 1.02f, 0.36f, 0.1f);
        Pen.Glow(c, neckShade, skin.Shade(-0.55f).Alpha(0.55f), 0.05f);
        Pen.Inside(c, torso, () =>
        {
            // The oval is centred on the shoulder line and clipped to the torso, so just the part
            // below the neckline darkens the cloth. The neck gets its own shadow above, tinted
            // from the skin.
            using var cast = Pen.Oval(Mid, Shoulder, 0.5f, 0.1f);
            Pen.Glow(c, cast, SKColors.Black.Alpha(0.12f), 0.06f);
        });
    }

    private static void Inside(SKCanvas c, SKPath shape, Action paint) => Pen.Inside(c, shape, paint);

    /// <summary>A knitted band round the waist from <paramref name="top"/> to the bottom, its ribs starting just below.</summary>
    private static void RibbedWaist(SKCanvas c, float top, SKColor band, SKColor ribs)
    {
        // The box is 0.3 high and from 2.72 would reach 3.02, past the hem at 2.9, so callers run
        // this inside a clip of the torso.
        using var waist = Pen.Box(0.2f, top, 1.6f, 0.3f, 0f);
        Pen.Flat(c, waist, band);
        Ribs(c, 0.3f, 1.7f, top + 0.02f, 2.9f, ribs);
    }

    /// <summary>A knitted cuff across a sleeve's end from <paramref name="top"/>, its ribs starting just below.</summary>
    private static void RibbedCuff(SKCanvas c, float top, SKColor cuff, SKColor ribs)
    {
        using var band = Pen.Box(0f, top, 0.6f, 0.2f, 0f);
        Pen.Flat(c, band, cuff);
        // The ribs stop at y 2.25, just past a long sleeve's end, so the cuff suits long sleeves
        // and its top must lie above that.
        Ribs(c, 0.08f, 0.48f, top + 0.02f, 2.25f, ribs);
    }

    private static void Ribs(SKCanvas c, float x0, float x1, float y0, float y1, SKColor color)
    {
        // A rib is drawn every 0.06 for as long as x has not passed x1. A cuff from 0.08 to 0.48
        // gets seven, the last at 0.44.
        for (var x = x0; x <= x1; x += 0.06f)
        {
            Pen.Segment(c, x, y0, x, y1, color.Alpha(0.45f), 0.015f);
        }
    }

    private static void Crease(SKCanvas c, SKColor cloth, float x0, float y0, float x1, float y1)
    {
        // The middle point is nudged off the straight line to bend the fold. From (0.2, 1.86) to
        // (0.33, 1.95) it is (0.275, 1.885) instead of (0.265, 1.905).
        using var crease = Pen.Curve(x0, y0, ((x0 + x1) * 0.5f) + 0.01f, ((y0 + y1) * 0.5f) - 0.02f, x1, y1);
        Pen.Stroke(c, crease, cloth.Shade(-0.3f).Alpha(0.45f), 0.02f);
    }

    private static void Stitch(SKCanvas c, SKPath path, SKColor thread)
    {
        using var dash = SKPathEffect.CreateDash([0.04f, 0.03f], 0f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.018f, Color = thread, PathEffect = dash };
        c.DrawPath(path, paint);
    }

    private static void Stripes(SKCanvas c, SKColor color, float from)
    {
        // Bands of 0.15 repeat every 0.3, so the base colour shows in equal gaps. Starting at 1.36
        // gives six, the last at 2.86 and cut off by the hem. They span the whole box and need a
        // clip round the call.
        for (var y = from; y < 2.9f; y += 0.3f)
        {
            using var band = Pen.Box(0f, y, 2f, 0.15f, 0f);
            Pen.Gradient(c, band, color.Shade(0.08f), color.Shade(-0.08f));
        }
    }

    private static SKPath Star(float cx, float cy, float outer, float inner)
    {
        // Ten corners as x, y pairs, computed first so that the path callback only has to join
        // them.
        var xy = new float[20];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Corners are 36° apart, and subtracting 90° puts the first one straight up, since y
            // grows downwards: corner 0 is (cx, cy - outer). Even corners take the outer radius
            // and odd ones the inner, which gives five points.
            var a = (i * MathF.PI / 5f) - (MathF.PI / 2f);
            xy[i * 2] = cx + (MathF.Cos(a) * r);
            xy[(i * 2) + 1] = cy + (MathF.Sin(a) * r);
        }

        return Pen.Build(b =>
        {
            b.MoveTo(xy[0], xy[1]);
            for (var i = 1; i < 10; i++)
            {
                b.LineTo(xy[i * 2], xy[(i * 2) + 1]);
            }

            b.Close();
        });
    }
}
