/*
 * Paints six hairstyles and hats as layered SkiaSharp paths, one public method per look, which
 * CustomerPainters pairs with the hair sprites by position. Within a look, the pieces furthest
 * back come first, such as tufts or a bun, then the main mass, then strands, shine and
 * accessories, and later shapes hide the joins of earlier ones. Texture that runs past a shape is
 * drawn through Pen.Inside, which holds it to the outline. The looks share no state, and x = 0.75
 * is the axis they are built around.
 */
using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Customers;

/// <summary>
/// Hair and hats, 1.5 × 1.0 (y down), centred on the top-centre of the body so the face's centre sits on the bottom
/// edge: the face circle is centred at (0.75, 1.0) with radius about 0.54, and its eyes begin near y = 0.78, so the
/// fringes stop above y ≈ 0.74 across the middle and only the sides reach lower.
/// </summary>
internal static class Hair
{
    /// <summary>A red knit beanie with a folded cuff and a cream pompom, brown tufts peeking out.</summary>
    public static void Beanie(SKCanvas c)
    {
        var knit = Pen.Hex(0xE4513F);
        var tuft = Pen.Hex(0x7A4A2B);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Side flips the tuft about x 0.75. The tufts are painted before the hat, whose cuff
            // then hides their upper ends and leaves the tips down to y 0.9 beside the face.
            using var tufts = Pen.Smooth(
                0.75f + (side * 0.5f), 0.66f, 0.75f + (side * 0.56f), 0.8f, 0.75f + (side * 0.5f), 0.9f,
                0.75f + (side * 0.47f), 0.8f, 0.75f + (side * 0.42f), 0.86f, 0.75f + (side * 0.4f), 0.7f);
            Pen.Body(c, tufts, tuft, 0.15f, 0.1f);
        }

        using var dome = Pen.Build(b =>
        {
            b.MoveTo(0.22f, 0.62f);
            b.CubicTo(0.2f, 0.22f, 0.46f, 0.12f, 0.75f, 0.12f);
            b.CubicTo(1.04f, 0.12f, 1.3f, 0.22f, 1.28f, 0.62f);
            b.Close();
        });
        Pen.Body(c, dome, knit, 0.2f, 0.15f);
        Pen.Inside(c, dome, () =>
        {
            for (var i = -4; i <= 4; i++)
            {
                var x = 0.75f + (i * 0.12f);
                // Nine ribs fan out from the crown: they start 0.03 apart at the top and end about
                // 0.13 apart. For i = 4 the rib runs from x 0.87 to 1.278, close to the dome's
                // edge.
                using var rib = Pen.Curve(0.75f + (i * 0.03f), 0.12f, x - (i * 0.01f), 0.4f, x + (i * 0.012f), 0.64f);
                Pen.Stroke(c, rib, knit.Shade(-0.3f).Alpha(0.5f), 0.02f);
            }
        });
        Pen.Gloss(c, dome, new SKRect(0.3f, 0.1f, 1.05f, 0.45f), 0.35f);

        // The cuff is wider than the dome and covers its flat base at y 0.62. Its lower edge bows
        // up to 0.67 at the middle, which keeps it clear of the eyes.
        using var cuff = Pen.Build(b =>
        {
            b.MoveTo(0.16f, 0.5f);
            b.QuadTo(0.75f, 0.38f, 1.34f, 0.5f);
            b.LineTo(1.32f, 0.72f);
            b.QuadTo(0.75f, 0.62f, 0.18f, 0.72f);
            b.Close();
        });
        Pen.Body(c, cuff, knit.Shade(-0.06f), 0.2f, 0.12f);
        Pen.Inside(c, cuff, () =>
        {
            for (var x = 0.2f; x < 1.32f; x += 0.07f)
            {
                // The ribs are longer than the cuff is high, so the clip ends them on its curved
                // edges.
                Pen.Segment(c, x, 0.4f, x, 0.76f, knit.Shade(-0.35f).Alpha(0.45f), 0.018f);
            }
        });
        Pen.Gloss(c, cuff, new SKRect(0.2f, 0.44f, 1.1f, 0.6f), 0.3f);

        var cream = Pen.Hex(0xFFF1DE);
        // Not a using variable, because the loop below replaces it and C# forbids assigning to
        // one. Until the using block further down, this method has to release it by hand.
        var pompom = Pen.Oval(0.75f, 0.12f, 0.09f, 0.09f);
        for (var i = 0; i < 11; i++)
        {
            var a = i * MathF.Tau / 11f;
            // Eleven small circles spaced evenly round the centre give the pompom its bumpy edge.
            // They are merged into one path so that the shading and outline treat it as a single
            // shape.
            using var puff = Pen.Oval(0.75f + (MathF.Cos(a) * 0.085f), 0.12f + (MathF.Sin(a) * 0.08f), 0.045f, 0.045f);
            var merged = Pen.Union(pompom, puff);
            // The union may hand back the very path it was given, and disposing that would destroy
            // the shape still in use. The old path is released just when a different one replaces
            // it.
            if (!ReferenceEquals(merged, pompom))
            {
                pompom.Dispose();
                pompom = merged;
            }
        }

        using (pompom)
        {
            Pen.Body(c, pompom, cream, 0.3f, 0.2f, 0.025f);
            Pen.Inside(c, pompom, () =>
            {
                for (var i = 0; i < 7; i++)
                {
                    // Seven short threads run outwards from 0.03 to 0.1 from the centre, turned by
                    // 0.4 radians so that none points straight along an axis.
                    var a = (i * MathF.Tau / 7f) + 0.4f;
                    Pen.Segment(c, 0.75f + (MathF.Cos(a) * 0.03f), 0.12f + (MathF.Sin(a) * 0.03f), 0.75f + (MathF.Cos(a) * 0.1f), 0.12f + (MathF.Sin(a) * 0.1f), cream.Shade(-0.25f).Alpha(0.6f), 0.014f);
                }
            });
            Pen.Gloss(c, pompom, new SKRect(0.66f, 0.03f, 0.84f, 0.14f), 0.7f);
        }
    }

    /// <summary>A blond quiff swept up and over the forehead, short sides.</summary>
    public static void Quiff(SKCanvas c)
    {
        var hair = Pen.Hex(0xEDBF55);
        // The points are x, y pairs that go up the left side, over the top and down to the right,
        // then back along the hairline. That return keeps the forehead at about y 0.6 while the
        // sides reach 0.92.
        using var cap = Pen.Smooth(
            0.2f, 0.9f, 0.19f, 0.66f, 0.27f, 0.44f, 0.46f, 0.3f, 0.75f, 0.25f, 1.04f, 0.3f, 1.23f, 0.44f,
            1.31f, 0.66f, 1.3f, 0.9f, 1.25f, 0.92f, 1.2f, 0.7f, 1.06f, 0.58f, 0.75f, 0.6f, 0.44f, 0.58f,
            0.3f, 0.7f, 0.25f, 0.92f);
        Pen.Body(c, cap, hair, 0.15f, 0.18f);

        // The swept-up front is a second shape over the cap, pushed to the right and higher, so
        // its own edge separates it from hair of the same colour.
        using var swoop = Pen.Smooth(
            0.32f, 0.5f, 0.38f, 0.28f, 0.56f, 0.12f, 0.82f, 0.04f, 1.08f, 0.05f, 1.26f, 0.13f, 1.26f, 0.26f,
            1.12f, 0.3f, 0.98f, 0.36f, 0.86f, 0.48f, 0.7f, 0.6f, 0.5f, 0.62f);
        Pen.Body(c, swoop, hair, 0.3f, 0.1f);
        foreach (var (x0, y0, x1, y1, x2, y2) in (ReadOnlySpan<(float, float, float, float, float, float)>)
            [(0.44f, 0.52f, 0.6f, 0.24f, 1.0f, 0.12f), (0.58f, 0.56f, 0.76f, 0.3f, 1.14f, 0.18f), (0.42f, 0.38f, 0.58f, 0.18f, 0.86f, 0.09f)])
        {
            using var strand = Pen.Curve(x0, y0, x1, y1, x2, y2);
            Pen.Stroke(c, strand, hair.Shade(-0.35f).Alpha(0.7f), 0.022f);
        }

        using var shine = Pen.Curve(0.5f, 0.3f, 0.66f, 0.16f, 0.86f, 0.1f);
        Pen.Stroke(c, shine, SKColors.White.Alpha(0.65f), 0.04f);
        Pen.Gloss(c, swoop, new SKRect(0.4f, 0.02f, 1.2f, 0.3f), 0.35f);
    }

    /// <summary>A glossy dark bob with a straight fringe and a pink hair clip.</summary>
    public static void Bob(SKCanvas c)
    {
        var hair = Pen.Hex(0x3E2B27);
        // The last part of the outline is the inner edge round the face: the fringe lies at y 0.66
        // to 0.67, and the sides hang to 0.985, just inside the bottom of the box.
        using var bob = Pen.Smooth(
            0.18f, 0.9f, 0.12f, 0.7f, 0.15f, 0.44f, 0.32f, 0.22f, 0.75f, 0.13f, 1.18f, 0.22f, 1.35f, 0.44f,
            1.38f, 0.7f, 1.32f, 0.9f, 1.24f, 0.985f, 1.18f, 0.93f, 1.2f, 0.78f, 1.15f, 0.66f, 0.75f, 0.67f,
            0.35f, 0.66f, 0.3f, 0.78f, 0.32f, 0.93f, 0.26f, 0.985f);
        Pen.Body(c, bob, hair, 0.25f, 0.12f);
        Pen.Inside(c, bob, () =>
        {
            for (var i = 1; i < 8; i++)
            {
                var x = 0.3f + (i * 0.11f);
                // Seven partings, each leaning away from the axis by 6% of its distance from it:
                // the one at x 0.41 ends near 0.39, and one close to the middle stays almost
                // upright.
                Pen.Segment(c, x, 0.5f, x + ((x - 0.75f) * 0.06f), 0.68f, hair.Shade(-0.4f).Alpha(0.6f), 0.02f);
            }

            using var sheen = Pen.Curve(0.3f, 0.42f, 0.5f, 0.27f, 0.75f, 0.23f, 1.0f, 0.27f, 1.2f, 0.42f);
            Pen.Stroke(c, sheen, Pen.Hex(0x9C7A6E).Alpha(0.7f), 0.06f, 0.01f);
            Pen.Stroke(c, sheen, SKColors.White.Alpha(0.35f), 0.02f);
        });
        Pen.Outline(c, bob, hair.Shade(0.1f));
        Pen.Gloss(c, bob, new SKRect(0.2f, 0.1f, 1.1f, 0.45f), 0.25f);

        // The rotation must be undone by Restore, or whatever is drawn next on this canvas would
        // be tilted too. The pivot is close to the clip's own centre, so the clip turns in place.
        c.Save();
        c.RotateDegrees(-28f, 1.16f, 0.46f);
        using var clip = Pen.Box(1.04f, 0.42f, 0.26f, 0.09f, 0.045f);
        Pen.Body(c, clip, Pen.Hex(0xFF7FA8), 0.35f, 0.15f, 0.022f);
        Pen.Spark(c, 1.11f, 0.445f, 0.05f, 0.015f, 0.8f);
        c.Restore();
    }

    /// <summary>A green baseball cap facing front with a cream front panel and curved brim.</summary>
    public static void Cap(SKCanvas c)
    {
        var green = Pen.Hex(0x34A866);
        var cream = Pen.Hex(0xFFF4E0);
        var tuft = Pen.Hex(0x2F2220);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using var tufts = Pen.Smooth(
                0.75f + (side * 0.5f), 0.62f, 0.75f + (side * 0.56f), 0.78f, 0.75f + (side * 0.5f), 0.88f,
                0.75f + (side * 0.46f), 0.78f, 0.75f + (side * 0.42f), 0.82f, 0.75f + (side * 0.4f), 0.66f);
            Pen.Body(c, tufts, tuft, 0.2f, 0.1f);
        }

        // The lower edge bows up to y 0.61 at the middle. The brim is painted over it later and
        // hides the join.
        using var crown = Pen.Build(b =>
        {
            b.MoveTo(0.2f, 0.66f);
            b.CubicTo(0.18f, 0.2f, 0.46f, 0.1f, 0.75f, 0.1f);
            b.CubicTo(1.04f, 0.1f, 1.32f, 0.2f, 1.3f, 0.66f);
            b.QuadTo(0.75f, 0.56f, 0.2f, 0.66f);
            b.Close();
        });
        Pen.Body(c, crown, green, 0.18f, 0.16f);
        Pen.Inside(c, crown, () =>
        {
            // The panel runs down to y 0.7, past the crown's edge, and is cut there by the clip,
            // so its base follows the crown's curve.
            using var front = Pen.Build(b =>
            {
                b.MoveTo(0.75f, 0.1f);
                b.CubicTo(0.6f, 0.2f, 0.5f, 0.4f, 0.48f, 0.7f);
                b.LineTo(1.02f, 0.7f);
                b.CubicTo(1.0f, 0.4f, 0.9f, 0.2f, 0.75f, 0.1f);
                b.Close();
            });
            Pen.Body(c, front, cream, 0.3f, 0.06f, 0.025f);
            foreach (var x in (ReadOnlySpan<float>)[0.32f, 1.18f])
            {
                // Both seams start at the top of the crown and end 10% further from the axis than
                // their middle point: 0.32 leads to 0.277 and 1.18 to 1.223.
                using var seam = Pen.Curve(0.75f, 0.1f, x, 0.4f, x + ((x - 0.75f) * 0.1f), 0.66f);
                Pen.Stroke(c, seam, green.Shade(-0.35f).Alpha(0.6f), 0.018f);
            }
        });
        // Drawn after the panel and seams, which touch the crown's edge and would otherwise cover
        // its inner half.
        Pen.Outline(c, crown, green);
        using var patch = Pen.Oval(0.75f, 0.42f, 0.1f, 0.1f);
        Pen.Body(c, patch, Pen.Hex(0xFFB627), 0.3f, 0.12f, 0.02f);
        using var dot = Pen.Oval(0.75f, 0.42f, 0.045f, 0.045f);
        Pen.Flat(c, dot, Pen.Hex(0xE2412F));
        Pen.Gloss(c, crown, new SKRect(0.3f, 0.08f, 1.1f, 0.4f), 0.35f);
        using var button = Pen.Oval(0.75f, 0.11f, 0.05f, 0.035f);
        Pen.Body(c, button, green, 0.25f, 0.1f, 0.02f);

        // The brim's lower edge sags to y 0.76 at the middle, just above the eyes at 0.78, so
        // there is hardly any room to lower it.
        using var brim = Pen.Build(b =>
        {
            b.MoveTo(0.16f, 0.66f);
            b.QuadTo(0.75f, 0.52f, 1.34f, 0.66f);
            b.QuadTo(1.44f, 0.7f, 1.36f, 0.72f);
            b.QuadTo(0.75f, 0.8f, 0.14f, 0.72f);
            b.QuadTo(0.06f, 0.7f, 0.16f, 0.66f);
            b.Close();
        });
        Pen.Body(c, brim, green.Shade(-0.08f), 0.1f, 0.25f);
        using var rim = Pen.Curve(0.2f, 0.665f, 0.75f, 0.6f, 1.3f, 0.665f);
        Pen.Stroke(c, rim, SKColors.White.Alpha(0.5f), 0.02f);
    }

    /// <summary>A springy cloud of dark brown curls.</summary>
    public static void Curly(SKCanvas c)
    {
        var hair = Pen.Hex(0x5A3522);
        // Triples of centre x, centre y and radius, so the length must stay a multiple of three.
        // The first eleven curls go round the outside from left to right, and the last six form
        // the fringe, whose lowest edge is 0.6 + 0.11 = 0.71.
        float[] curls =
        [
            0.22f, 0.84f, 0.11f, 0.16f, 0.66f, 0.13f, 0.2f, 0.44f, 0.14f, 0.34f, 0.26f, 0.15f, 0.54f, 0.15f, 0.15f,
            0.75f, 0.12f, 0.15f, 0.96f, 0.15f, 0.15f, 1.16f, 0.26f, 0.15f, 1.3f, 0.44f, 0.14f, 1.34f, 0.66f, 0.13f,
            1.28f, 0.84f, 0.11f, 0.44f, 0.54f, 0.12f, 0.62f, 0.56f, 0.11f, 0.8f, 0.57f, 0.11f, 0.98f, 0.55f, 0.12f,
            1.12f, 0.6f, 0.11f, 0.34f, 0.6f, 0.11f,
        ];
        // This oval fills the middle, which the ring of curls would leave open. The path grows by
        // union and is replaced and released by hand in the same way as the beanie's pompom.
        var cloud = Pen.Oval(0.75f, 0.42f, 0.5f, 0.28f);
        for (var i = 0; i < curls.Length; i += 3)
        {
            using var curl = Pen.Oval(curls[i], curls[i + 1], curls[i + 2], curls[i + 2]);
            var merged = Pen.Union(cloud, curl);
            if (!ReferenceEquals(merged, cloud))
            {
                cloud.Dispose();
                cloud = merged;
            }
        }

        using (cloud)
        {
            Pen.Body(c, cloud, hair, 0.25f, 0.15f);
            Pen.Inside(c, cloud, () =>
            {
                for (var i = 0; i < curls.Length; i += 3)
                {
                    // The swirl's radius is 55% of its curl's, so the line stays well within the
                    // curl and suggests a coil.
                    var r = curls[i + 2] * 0.55f;
                    using var swirl = Pen.Build(b => b.AddArc(new SKRect(curls[i] - r, curls[i + 1] - r, curls[i] + r, curls[i + 1] + r), 200f, 230f));
                    Pen.Stroke(c, swirl, hair.Shade(-0.4f).Alpha(0.6f), 0.02f);
                    // Only curls centred above y 0.5 get a highlight, seven of the seventeen, as
                    // if lit from above. It covers the first 70° of the same arc and is painted
                    // over the darker swirl.
                    if (curls[i + 1] < 0.5f)
                    {
                        using var lit = Pen.Build(b => b.AddArc(new SKRect(curls[i] - r, curls[i + 1] - r, curls[i] + r, curls[i + 1] + r), 200f, 70f));
                        Pen.Stroke(c, lit, Pen.Hex(0xC08A62).Alpha(0.6f), 0.022f);
                    }
                }
            });
            Pen.Gloss(c, cloud, new SKRect(0.25f, 0.0f, 1.1f, 0.4f), 0.22f);
        }
    }

    /// <summary>A ginger top bun with a teal hair tie and a side-swept fringe.</summary>
    public static void Bun(SKCanvas c)
    {
        var hair = Pen.Hex(0xD9773A);
        // The bun goes first: it reaches down to y 0.31 while the hair cap starts at 0.25, so the
        // cap overlaps its base and the two look attached.
        using var bun = Pen.Oval(0.75f, 0.16f, 0.17f, 0.15f);
        Pen.Body(c, bun, hair, 0.25f, 0.12f);
        using var twist = Pen.Build(b => b.AddArc(new SKRect(0.64f, 0.08f, 0.86f, 0.24f), 160f, 220f));
        Pen.Stroke(c, twist, hair.Shade(-0.35f).Alpha(0.6f), 0.022f);
        Pen.Gloss(c, bun, new SKRect(0.6f, 0.01f, 0.88f, 0.18f), 0.45f);

        // On the way back along the hairline the points are uneven on purpose of shape: the edge
        // peaks at (0.92, 0.46) and falls to 0.66 on the left, which makes a side parting.
        using var cap = Pen.Smooth(
            0.2f, 0.86f, 0.19f, 0.6f, 0.3f, 0.38f, 0.52f, 0.27f, 0.75f, 0.25f, 0.98f, 0.27f, 1.2f, 0.38f,
            1.31f, 0.6f, 1.3f, 0.86f, 1.25f, 0.88f, 1.2f, 0.66f, 1.08f, 0.56f, 0.92f, 0.46f, 0.7f, 0.6f,
            0.42f, 0.66f, 0.3f, 0.7f, 0.26f, 0.88f);
        Pen.Body(c, cap, hair, 0.2f, 0.15f);
        // The strands start near that parting, two sweeping left along the fringe and one right,
        // so they should move with it.
        foreach (var (x0, y0, x1, y1, x2, y2) in (ReadOnlySpan<(float, float, float, float, float, float)>)
            [(0.92f, 0.3f, 0.7f, 0.44f, 0.42f, 0.6f), (0.96f, 0.32f, 0.82f, 0.5f, 0.6f, 0.6f), (0.96f, 0.3f, 1.14f, 0.42f, 1.24f, 0.62f)])
        {
            using var strand = Pen.Curve(x0, y0, x1, y1, x2, y2);
            Pen.Stroke(c, strand, hair.Shade(-0.3f).Alpha(0.6f), 0.02f);
        }

        using var shine = Pen.Curve(0.42f, 0.4f, 0.56f, 0.32f, 0.74f, 0.3f);
        Pen.Stroke(c, shine, SKColors.White.Alpha(0.55f), 0.035f);
        Pen.Gloss(c, cap, new SKRect(0.25f, 0.22f, 1.2f, 0.5f), 0.25f);

        // The tie is centred on x 0.75 and comes last, covering y 0.25 to 0.32, where bun and cap
        // meet.
        using var tie = Pen.Box(0.62f, 0.25f, 0.26f, 0.07f, 0.035f);
        Pen.Body(c, tie, Pen.Hex(0x2BB5A8), 0.3f, 0.12f, 0.02f);
    }
}
