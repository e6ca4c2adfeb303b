/*
 * Paints the shared parts of a kitchen scene onto a Skia canvas, with colours and some sizes
 * supplied by the room. Nothing is kept between calls, so the picture depends on call order: wall
 * first, then patterns and tiles, then the ceiling and rail that cover their edges, then windows,
 * menu board and lamps. The worktop and counter are separate pictures, each with its own origin at
 * the top left. Repeating patterns run on until they pass the far edge and are mostly left
 * unclipped, relying on later layers or the picture's edge to hide the overrun.
 */
using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>
/// The pieces every kitchen room is made of, in the room's design units (26 × 13.5 for the wall, 26 × 6.2 for the
/// worktop, 26 × 1.6 for the counter): wall paint and patterns, tiles, rail, windows with awnings, the menu board,
/// lamps, worktop surfaces and counter fronts. Each room picks its own colours and patterns.
/// </summary>
internal static class RoomKit
{
    /// <summary>Where the upper wall meets the tiles, just above the customers' shoulders.</summary>
    public const float Rail = 4.3f;

    /// <summary>
    /// Patterns stretch with this value, but the windows, menu board and lamps sit at fixed
    /// positions arranged around the middle, x = 13, so changing it alone would leave them off
    /// centre.
    /// </summary>
    public const float Width = 26f;

    /// <summary>
    /// Fills only the part above Rail. It goes first, because the gradient would paint over
    /// patterns already there.
    /// </summary>
    public static void Wall(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var wall = Draw.Box(0f, 0f, Width, Rail, 0f);
        Draw.Gradient(c, wall, top, bottom);
    }

    public static void Stripes(SKCanvas c, SKColor color, float pitch = 1.3f, float width = 0.6f)
    {
        // Starts a little in from the left edge: at pitch 1.3 the first stripe is at 0.351 and the
        // twentieth, the last, at 25.051. The pitch must be positive or x never reaches Width.
        for (var x = pitch * 0.27f; x < Width; x += pitch)
        {
            using var stripe = Draw.Box(x, 0f, width, Rail, 0f);
            Draw.Flat(c, stripe, color);
        }
    }

    /// <summary>Polka dots in staggered rows over the upper wall.</summary>
    public static void Dots(SKCanvas c, SKColor color, float pitch = 0.9f, float radius = 0.12f)
    {
        var row = 0;
        // Rows are closer together than dots in a row. With the defaults they fall at 0.9, 1.62,
        // 2.34, 3.06 and 3.78; 4.5 is past the 4.1 limit, which keeps dots of the default radius
        // clear of the rail.
        for (var y = 0.9f; y < Rail - 0.2f; y += pitch * 0.8f, row++)
        {
            for (var x = row % 2 == 0 ? 0.3f : 0.3f + (pitch * 0.5f); x < Width; x += pitch)
            {
                using var dot = Draw.Oval(x, y, radius, radius);
                Draw.Flat(c, dot, color);
            }
        }
    }

    /// <summary>Bricks over the upper wall, each a shade off its neighbours.</summary>
    public static void Bricks(SKCanvas c, SKColor brick, SKColor mortar, float top = 0f, float bottom = Rail)
    {
        using var back = Draw.Box(0f, top, Width, bottom - top, 0f);
        Draw.Flat(c, back, mortar);
        const float H = 0.42f, W = 1.0f;
        var row = 0;
        // The last row is not cut at the bottom: over the default height the eleventh row starts
        // at 4.2 and its bricks end at 4.58, below Rail, so tiles and rail have to be painted
        // afterwards.
        for (var y = top; y < bottom; y += H, row++)
        {
            for (var x = row % 2 == 0 ? -0.5f : 0f; x < Width; x += W)
            {
                // Doubling x turns the half-brick starts into whole numbers, and 40 keeps the seed
                // positive at x = -0.5 (row 0 starts at 39). Row 1 starts at 71, which row 0
                // reaches only at x = 15.5, so bricks above each other do not share a shade
                // pattern.
                var p = Draw.Scatter((row * 31) + (int)(x * 2f) + 40);
                using var b = Draw.Box(x + 0.04f, y + 0.04f, W - 0.08f, H - 0.08f, 0.04f);
                Draw.Gradient(c, b, brick.Shade(0.08f + (p.X * 0.1f)), brick.Shade(-0.08f - (p.Y * 0.08f)));
            }
        }
    }

    /// <summary>Square tiles from <paramref name="top"/> to <paramref name="bottom"/>, with light grout and a faint sheen.</summary>
    public static void Tiles(SKCanvas c, float top, float bottom, SKColor tile, float size = 0.5f, bool staggered = true)
    {
        using var back = Draw.Box(0f, top, Width, bottom - top, 0f);
        Draw.Gradient(c, back, tile.Shade(0.05f), tile.Shade(-0.12f));
        var row = 0;
        for (var y = top; y < bottom; y += size, row++)
        {
            Draw.Line2(c, 0f, y, Width, y, tile.Shade(0.5f).Alpha(0.7f), 0.05f);
            // Joints are two sizes apart while rows are one size high, so size 0.5 gives tiles 1
            // wide and 0.5 high. Staggering moves odd rows by one size, half a tile.
            for (var x = staggered && row % 2 == 1 ? size : 0f; x < Width; x += size * 2f)
            {
                // Joints run a full row down even in the last row, so they can pass bottom by
                // almost one size. The sheen on the next line covers only the left half of the
                // tile.
                Draw.Line2(c, x, y, x, y + size, tile.Shade(0.45f).Alpha(0.6f), 0.05f);
                Draw.Line2(c, x + 0.1f, y + 0.12f, x + size, y + 0.12f, SKColors.White.Alpha(0.15f), 0.05f);
            }
        }
    }

    /// <summary>A checkerboard from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Checker(SKCanvas c, float top, float bottom, SKColor light, SKColor dark, float size = 0.55f)
    {
        using var back = Draw.Box(0f, top, Width, bottom - top, 0f);
        Draw.Gradient(c, back, light, light.Shade(-0.06f));
        var row = 0;
        for (var y = top; y < bottom; y += size, row++)
        {
            // Only the dark squares are painted; the light ones are the background showing
            // through. Starting odd rows one size in makes the colours alternate downwards as well
            // as across.
            for (var x = row % 2 == 0 ? 0f : size; x < Width; x += size * 2f)
            {
                using var square = Draw.Box(x, y, size, size, 0f);
                Draw.Gradient(c, square, dark.Shade(0.06f), dark.Shade(-0.06f));
            }
        }
    }

    /// <summary>Wooden wainscot panels from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Panels(SKCanvas c, float top, float bottom, SKColor wood, float pitch = 1.6f)
    {
        using var back = Draw.Box(0f, top, Width, bottom - top, 0f);
        Draw.Gradient(c, back, wood.Shade(0.05f), wood.Shade(-0.15f));
        for (var x = 0.1f; x < Width; x += pitch)
        {
            // The insets need a pitch above 0.24 and a height above 0.5, or the panel has no area.
            // At the default pitch panels are 1.36 wide with 0.24 of frame between them, and their
            // gradient runs opposite to the backing, which makes them look sunken.
            using var panel = Draw.Box(x + 0.12f, top + 0.25f, pitch - 0.24f, bottom - top - 0.5f, 0.08f);
            Draw.Gradient(c, panel, wood.Shade(-0.12f), wood.Shade(0.06f));
            Draw.Stroke(c, panel, wood.Shade(0.3f).Alpha(0.6f), 0.04f);
        }
    }

    /// <summary>
    /// Covers the top half unit of the wall, so it goes after Wall. Lamp cords and menu board wires
    /// start at 0.4, inside this strip, and must be painted later to look fixed to it.
    /// </summary>
    public static void Ceiling(SKCanvas c, SKColor top, SKColor bottom, SKColor trim)
    {
        using var ceiling = Draw.Box(0f, 0f, Width, 0.5f, 0f);
        Draw.Gradient(c, ceiling, top, bottom);
        Draw.Line2(c, 0f, 0.5f, Width, 0.5f, trim, 0.06f);
    }

    /// <summary>A ceiling edge of icing that runs down the wall in round-tipped drips of uneven length.</summary>
    public static void IcingDrips(SKCanvas c, SKColor icing, SKColor? edge = null)
    {
        const float Edge = 0.55f;
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(0f, 0f);
        pathBuilder.LineTo(0f, Edge);
        var x = 0.2f;
        // Builds one outline from left to right, one drip per pass, with x holding the right side
        // of the previous drip. If the scatter gives 0.5 throughout, the first drip has half
        // 0.135, drop 0.575 and gap 0.65: its centre is at 0.985, its sides end at 1.125 and its
        // tip reaches 1.26.
        for (var i = 0; x < Width - 0.4f; i++)
        {
            var p = Draw.Scatter(i + 70);
            var half = 0.1f + (p.X * 0.07f);
            var drop = 0.2f + (p.Y * 0.75f);
            var gap = 0.35f + (Draw.Scatter(i + 170).X * 0.6f);
            var m = x + gap + half;
            pathBuilder.LineTo(m - half - 0.08f, Edge);
            // Rounds the corner where the edge turns into the drip. Each corner takes 0.08 of the
            // gap, so the fixed 0.35 in the gap leaves room for the two corners that share it.
            pathBuilder.QuadTo(m - half, Edge, m - half, Edge + 0.1f);
            pathBuilder.LineTo(m - half, Edge + drop);
            // The negative sweep goes from the left side through the bottom to the right side. A
            // positive one would go over the top and hollow the tip instead of rounding it.
            pathBuilder.ArcTo(new SKRect(m - half, Edge + drop - half, m + half, Edge + drop + half), 180f, -180f, false);
            pathBuilder.LineTo(m + half, Edge + 0.1f);
            pathBuilder.QuadTo(m + half, Edge, m + half + 0.08f, Edge);
            x = m + half;
        }

        pathBuilder.LineTo(Width, Edge);
        pathBuilder.LineTo(Width, 0f);
        pathBuilder.Close();
        using var drips = pathBuilder.Detach();
        if (edge is { } line)
        {
            // White icing is outlined in a cool grey, which a shade of its own hue would turn orange.
            Draw.Gradient(c, drips, icing, icing.Shade(-0.08f));
            Draw.Stroke(c, drips, line, Draw.Line);
        }
        else
        {
            Draw.Body(c, drips, icing, 0.25f, 0.12f);
        }

        Draw.Gloss(c, drips, new SKRect(0f, 0f, Width, 0.35f), 0.35f);
    }

    /// <summary>
    /// Straddles the seam between wall and tiles, from 4.18 to 4.44, so it has to follow both. It
    /// overshoots the sides by 0.1 to push its rounded ends out of the picture.
    /// </summary>
    public static void RailBar(SKCanvas c, SKColor metal)
    {
        using var rail = Draw.Box(-0.1f, Rail - 0.12f, Width + 0.2f, 0.26f, 0.08f);
        Draw.Cylinder(c, rail, metal);
        Draw.Line2(c, 0f, Rail - 0.04f, Width, Rail - 0.04f, SKColors.White.Alpha(0.7f), 0.04f);
    }

    /// <summary>The room's two windows, one near each end of the wall, from <paramref name="y"/> down <paramref name="h"/>.</summary>
    public static void Windows(SKCanvas c, float y, float h, SKColor? awning, SKColor? frame = null)
    {
        // The windows mirror each other: this one starts 1.9 from the left and the other ends at
        // 24.1, which is 1.9 from the right.
        Window(c, 1.9f, y, 4.4f, h, awning, frame);
        Window(c, 19.7f, y, 4.4f, h, awning, frame);
    }

    /// <summary>A window onto a sunny day, with an awning striped in <paramref name="awning"/> (none when null).</summary>
    private static void Window(SKCanvas c, float x, float y, float w, float h, SKColor? awning, SKColor? frame = null)
    {
        using var box = Draw.Box(x, y, w, h, 0.25f);
        Draw.Body(c, box, frame ?? SKColors.White, 0.2f, 0.1f);
        using var sky = Draw.Box(x + 0.2f, y + 0.2f, w - 0.4f, h - 0.4f, 0.12f);
        Draw.Gradient(c, sky, Ink.Hex(0x6CC6F2), Ink.Hex(0xC8EEFF));
        c.Save();
        // Keeps clouds and hill inside the glass. The hill's centre lies 0.2 below the window, so
        // only its top 0.4 shows above the frame. The clip is lifted before the centre bar and
        // outline are drawn.
        c.ClipPath(sky, SKClipOperation.Intersect, true);
        Cloud(c, x + 1.1f, y + 1.0f, 0.5f);
        Cloud(c, x + 3.2f, y + 1.6f, 0.35f);
        using var hill = Draw.Oval(x + (w * 0.35f), y + h + 0.2f, w * 0.6f, 0.8f);
        Draw.Body(c, hill, Ink.Hex(0x8ED36B), 0.2f, 0.1f, 0f);
        c.Restore();
        Draw.Line2(c, x + (w * 0.5f), y + 0.2f, x + (w * 0.5f), y + h - 0.2f, frame ?? SKColors.White, 0.12f);
        Draw.Outline(c, sky, Ink.Hex(0x9EC3D6));
        Draw.Line2(c, x + 0.5f, y + h - 0.5f, x + 1.3f, y + 0.5f, SKColors.White.Alpha(0.35f), 0.18f);
        if (awning is { } stripes)
        {
            Awning(c, x - 0.2f, y - 0.15f, w + 0.4f, stripes);
        }

        using var sill = Draw.Box(x - 0.2f, y + h - 0.08f, w + 0.4f, 0.2f, 0.08f);
        Draw.Body(c, sill, frame ?? SKColors.White, 0f, 0.15f);
    }

    /// <summary>
    /// The hem is traced from right to left in eight scallops. Their ends sit 0.55 below y and
    /// their control points at 0.85, so the curve itself dips to 0.7.
    /// </summary>
    public static void Awning(SKCanvas c, float x, float y, float w, SKColor color)
    {
        const int Stripes = 8;
        var step = w / Stripes;
        using var shapeBuilder = new SKPathBuilder();
        shapeBuilder.MoveTo(x + 0.1f, y);
        shapeBuilder.LineTo(x + w - 0.1f, y);
        shapeBuilder.LineTo(x + w, y + 0.55f);
        for (var i = Stripes - 1; i >= 0; i--)
        {
            shapeBuilder.QuadTo(x + ((i + 0.5f) * step), y + 0.85f, x + (i * step), y + 0.55f);
        }

        shapeBuilder.Close();
        using var shape = shapeBuilder.Detach();
        Draw.Body(c, shape, SKColors.White, 0f, 0.08f, 0f);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // Stripes use the same step as the scallops, so each scallop has a single colour: even
        // ones are tinted and odd ones keep the white body. The boxes are taller than the awning
        // and depend on the clip for their shape.
        for (var i = 0; i < Stripes; i += 2)
        {
            using var stripe = Draw.Box(x + (i * step), y - 0.1f, step, 1f, 0f);
            Draw.Gradient(c, stripe, color.Shade(0.1f), color.Shade(-0.1f));
        }

        c.Restore();
        Draw.Outline(c, shape, color);
        Draw.Gloss(c, shape, new SKRect(x, y, x + w, y + 0.4f), 0.3f);
    }

    /// <summary>
    /// The oval and two circles are joined in one path so that the translucent white is laid down
    /// once; separate fills would show brighter patches where they overlap.
    /// </summary>
    public static void Cloud(SKCanvas c, float cx, float cy, float r)
    {
        using var cloudBuilder = new SKPathBuilder();
        cloudBuilder.AddOval(new SKRect(cx - r, cy - (r * 0.4f), cx + r, cy + (r * 0.4f)));
        cloudBuilder.AddCircle(cx - (r * 0.35f), cy - (r * 0.25f), r * 0.42f);
        cloudBuilder.AddCircle(cx + (r * 0.25f), cy - (r * 0.35f), r * 0.5f);
        using var cloud = cloudBuilder.Detach();
        Draw.Flat(c, cloud, SKColors.White.Alpha(0.92f));
    }

    /// <summary>
    /// A menu board hanging in the middle of the wall with one picture per cell (each painted around the cell's centre,
    /// about a unit wide) and gold dots under each.
    /// </summary>
    public static void MenuBoard(SKCanvas c, float y, float h, SKColor frame, (SKColor top, SKColor bottom) board, params Action<SKCanvas>[] pictures)
    {
        const float x = 9.6f, w = 6.8f;
        // The two wires go first so that the frame covers their lower ends.
        Draw.Line2(c, x + 1f, 0.4f, x + 1f, y + 0.1f, Ink.DarkSteel, 0.05f);
        Draw.Line2(c, x + w - 1f, 0.4f, x + w - 1f, y + 0.1f, Ink.DarkSteel, 0.05f);
        Draw.Shadow(c, x + (w * 0.5f), y + h + 0.05f, w * 0.48f, 0.16f, 0.25f);
        using var box = Draw.Box(x, y, w, h, 0.22f);
        Draw.Body(c, box, frame, 0.2f, 0.2f);
        using var face = Draw.Box(x + 0.18f, y + 0.18f, w - 0.36f, h - 0.36f, 0.12f);
        Draw.Gradient(c, face, board.top, board.bottom);
        // The space inside the frame is shared equally: three pictures get about 2.147 each, with
        // centres near 10.85, 13 and 15.15. With no pictures the division gives infinity, but the
        // loop does not run and the board stays empty.
        var cell = (w - 0.36f) / pictures.Length;
        for (var i = 0; i < pictures.Length; i++)
        {
            var cx = x + 0.18f + (cell * (i + 0.5f));
            var cy = y + (h * 0.42f);
            c.Save();
            // Moves the origin to the cell's centre for the picture. The restore takes this back
            // before the dots, which use wall coordinates, provided the picture balances its own
            // saves.
            c.Translate(cx, cy);
            pictures[i](c);
            c.Restore();
            for (var d = 0; d < 3; d++)
            {
                using var dot = Draw.Oval(cx - 0.3f + (d * 0.3f), y + h - 0.42f, 0.07f, 0.07f);
                Draw.Flat(c, dot, Ink.Gold.Alpha(d == 0 ? 0.95f : 0.45f));
            }
        }

        Draw.Gloss(c, face, new SKRect(x + 0.2f, y + 0.2f, x + w - 1f, y + 1.1f), 0.12f);
    }

    /// <summary>Paints <paramref name="paint"/> (drawn in its own box) centred on the origin, scaled.</summary>
    public static Action<SKCanvas> Centred(Action<SKCanvas> paint, float width, float height, float scale) => c =>
    {
        // Nothing is painted until the returned action runs, so it can be handed to MenuBoard as a
        // picture. The shift comes after the scale and is therefore in the picture's own units: a
        // 2 by 1 picture at scale 0.5 spans -0.5 to 0.5 across and -0.25 to 0.25 down.
        c.Save();
        c.Scale(scale);
        c.Translate(-width * 0.5f, -height * 0.5f);
        paint(c);
        c.Restore();
    };

    /// <summary>The two pendant lamps either side of the menu board, hanging down to <paramref name="y"/>.</summary>
    public static void Lamps(SKCanvas c, float y, SKColor shadeColor)
    {
        // Both lamps hang 5.4 from the middle, in the gaps between the windows and the menu board.
        Lamp(c, 7.6f, y, shadeColor);
        Lamp(c, 18.4f, y, shadeColor);
    }

    /// <summary>
    /// Painted from back to front: the glow lies behind, and the shade comes last to hide the upper
    /// bulb. The bulb reaches y + 0.66 and the shade ends at y + 0.55, leaving a sliver of light
    /// below.
    /// </summary>
    private static void Lamp(SKCanvas c, float x, float y, SKColor shadeColor)
    {
        Draw.Line2(c, x, 0.4f, x, y, Ink.DarkSteel, 0.05f);
        using var glow = Draw.Oval(x, y + 0.9f, 1.4f, 0.9f);
        Draw.Glow(c, glow, Ink.Hex(0xFFE9A8).Alpha(0.45f), 0.4f);
        using var bulb = Draw.Oval(x, y + 0.5f, 0.2f, 0.16f);
        Draw.Body(c, bulb, Ink.Hex(0xFFF2B8), 0.6f, 0f, 0f);
        using var shadeBuilder = new SKPathBuilder();
        shadeBuilder.MoveTo(x - 0.7f, y + 0.55f);
        shadeBuilder.CubicTo(x - 0.65f, y - 0.05f, x + 0.65f, y - 0.05f, x + 0.7f, y + 0.55f);
        shadeBuilder.Close();
        using var shade = shadeBuilder.Detach();
        Draw.Body(c, shade, shadeColor, 0.25f, 0.2f);
        Draw.Gloss(c, shade, new SKRect(x - 0.55f, y, x + 0.1f, y + 0.4f), 0.5f);
    }

    /// <summary>A worktop of planks (26 × 6.2) with a steel back rail and front lip.</summary>
    public static void PlankWorktop(SKCanvas c, SKColor wood)
    {
        const float Plank = 0.9f;
        // One solid board under the planks: where two planks meet inside a pixel their soft edges would otherwise
        // leave a faint see-through seam (and the worktop could not be drawn as the opaque slab it is).
        using (var under = Draw.Box(0f, 0.3f, Width, Plank * 7, 0f))
        {
            Draw.Gradient(c, under, wood.Shade(0.06f), wood.Shade(-0.05f));
        }
        // Seven planks of 0.9 starting at 0.3 end at 6.6, past the worktop's 6.2. The seventh
        // starts at 5.7, exactly where the front lip begins, so six remain visible.
        for (var i = 0; i < 7; i++)
        {
            var y = 0.3f + (i * Plank);
            var board = i % 2 == 0 ? wood : wood.Shade(-0.06f);
            using var plank = Draw.Box(0f, y, Width, Plank, 0f);
            Draw.Gradient(c, plank, board.Shade(0.12f), board.Shade(-0.05f));
            for (var g = 0; g < 10; g++)
            {
                // Ten seeds per plank, 0 to 69 in all, so no two grain lines share one. Lines
                // starting near the right side simply run out of the picture.
                var p = Draw.Scatter((i * 10) + g);
                var x = p.X * Width;
                using var grainBuilder = new SKPathBuilder();
                grainBuilder.MoveTo(x, y + 0.25f + (p.Y * 0.4f));
                grainBuilder.CubicTo(x + 0.8f, y + 0.1f + (p.Y * 0.4f), x + 1.6f, y + 0.5f + (p.Y * 0.3f), x + 2.6f, y + 0.3f + (p.Y * 0.4f));
                using var grain = grainBuilder.Detach();
                Draw.Stroke(c, grain, board.Shade(-0.2f).Alpha(0.35f), 0.035f);
            }

            // A dark line with a light one just under it makes the joint read as a groove.
            Draw.Line2(c, 0f, y, Width, y, board.Shade(-0.35f).Alpha(0.7f), 0.035f);
            Draw.Line2(c, 0f, y + 0.04f, Width, y + 0.04f, board.Shade(0.4f).Alpha(0.5f), 0.03f);
        }

        WorktopEdges(c);
    }

    /// <summary>A stone worktop (26 × 6.2): a soft gradient with veins.</summary>
    public static void StoneWorktop(SKCanvas c, SKColor stone, SKColor vein)
    {
        // Ends at 5.8, slightly under the front lip that starts at 5.7, so no gap can show between
        // them.
        using var slab = Draw.Box(0f, 0.3f, Width, 5.5f, 0f);
        Draw.Gradient(c, slab, stone.Shade(0.15f), stone.Shade(-0.08f));
        for (var i = 0; i < 26; i++)
        {
            var p = Draw.Scatter(i + 120);
            var x = p.X * Width;
            var y = 0.5f + (p.Y * 5f);
            using var veinBuilder = new SKPathBuilder();
            veinBuilder.MoveTo(x, y);
            veinBuilder.CubicTo(x + 0.9f, y - 0.3f, x + 1.4f, y + 0.5f, x + 2.6f, y + 0.2f);
            veinBuilder.CubicTo(x + 3.2f, y + 0.05f, x + 3.8f, y + 0.4f, x + 4.4f, y + 0.3f);
            using var line = veinBuilder.Detach();
            Draw.Stroke(c, line, vein.Alpha(0.28f), 0.03f + (p.X * 0.03f));
        }

        // Flecks alternate between the vein colour and white. Their seeds start at 400, clear of
        // the 120 to 145 used by the veins, so they do not follow the vein positions.
        for (var i = 0; i < 220; i++)
        {
            var p = Draw.Scatter(i + 400);
            using var fleck = Draw.Oval(p.X * Width, 0.35f + (p.Y * 5.4f), 0.03f, 0.02f);
            Draw.Flat(c, fleck, (i % 2 == 0 ? vein : SKColors.White).Alpha(0.2f));
        }

        WorktopEdges(c);
    }

    /// <summary>A tiled worktop (26 × 6.2).</summary>
    public static void TiledWorktop(SKCanvas c, SKColor tile, float size)
    {
        // Tile joints may overrun 5.8; the lip painted next hides what falls above 6.2.
        Tiles(c, 0.3f, 5.8f, tile, size, staggered: false);
        WorktopEdges(c);
    }

    /// <summary>
    /// Has to be the last step of a worktop. The surfaces start at 0.3 and the back rail ends at
    /// 0.32, so it overlaps them and hides their upper edge, as the lip does at the front.
    /// </summary>
    private static void WorktopEdges(SKCanvas c)
    {
        using var back = Draw.Box(0f, 0f, Width, 0.32f, 0f);
        Draw.Gradient(c, back, Ink.Steel.Shade(-0.2f), Ink.Steel.Shade(0.3f));
        using var front = Draw.Box(0f, 5.7f, Width, 0.5f, 0f);
        Draw.Gradient(c, front, Ink.Steel.Shade(0.45f), Ink.Steel.Shade(-0.25f));
        Draw.Line2(c, 0f, 5.72f, Width, 5.72f, Ink.Steel.Shade(-0.4f), 0.04f);
        Draw.Line2(c, 0f, 5.8f, Width, 5.8f, SKColors.White.Alpha(0.8f), 0.04f);
    }

    /// <summary>
    /// A serving counter (26 × 1.6): a speckled top over an edge, and a front in <paramref name="front"/> with
    /// <paramref name="frontPattern"/> painted on it (clipped to the front).
    /// </summary>
    public static void Counter(SKCanvas c, SKColor topLight, SKColor topDark, SKColor front, SKColor edge, Action<SKCanvas, SKRect>? frontPattern)
    {
        var face = new SKRect(0f, 0.55f, Width, 1.6f);
        using var panel = Draw.Box(face.Left, face.Top, face.Width, face.Height, 0f);
        Draw.Gradient(c, panel, front.Shade(0.05f), front.Shade(-0.3f));
        if (frontPattern != null)
        {
            c.Save();
            // Lets the pattern paint freely without spilling onto the top. The pattern receives
            // the face rectangle for placing its parts; a null pattern leaves the front plain.
            c.ClipPath(panel, SKClipOperation.Intersect, true);
            frontPattern(c, face);
            c.Restore();
        }

        using var top = Draw.Box(0f, 0.02f, Width, 0.44f, 0f);
        Draw.Gradient(c, top, topLight, topDark);
        for (var i = 0; i < 160; i++)
        {
            var p = Draw.Scatter(i);
            using var fleck = Draw.Oval(p.X * Width, 0.08f + (p.Y * 0.34f), 0.05f, 0.02f);
            Draw.Flat(c, fleck, topDark.Shade(-0.25f).Alpha(0.22f));
        }

        Draw.Line2(c, 0f, 0.14f, Width, 0.14f, SKColors.White.Alpha(0.7f), 0.05f);
        Draw.Line2(c, 0f, 0.03f, Width, 0.03f, topDark.Shade(-0.2f), 0.04f);
        // The lip spans 0.44 to 0.58, overlapping the top, which ends at 0.46, and the front,
        // which starts at 0.55. It is painted after both to cover the strip between them.
        using var lip = Draw.Box(0f, 0.44f, Width, 0.14f, 0f);
        Draw.Gradient(c, lip, edge.Shade(0.5f), edge.Shade(-0.25f));
        Draw.Line2(c, 0f, 0.58f, Width, 0.58f, edge.Shade(-0.5f).Alpha(0.8f), 0.03f);
    }

    /// <summary>Vertical grooves every <paramref name="pitch"/>, for counter fronts of boards or panels.</summary>
    public static void Grooves(SKCanvas c, SKRect face, SKColor color, float pitch = 1.3f)
    {
        // Starts half a pitch in, so the default 1.3 gives twenty grooves from 0.65 to 25.35 with
        // equal margins. Spacing follows Width; only the vertical extent comes from face.
        for (var x = pitch * 0.5f; x < Width; x += pitch)
        {
            Draw.Line2(c, x, face.Top + 0.3f, x, face.Bottom - 0.1f, color.Shade(-0.4f).Alpha(0.5f), 0.05f);
            Draw.Line2(c, x + 0.06f, face.Top + 0.3f, x + 0.06f, face.Bottom - 0.1f, color.Shade(0.35f).Alpha(0.4f), 0.03f);
        }
    }

    /// <summary>A horizontal band across a counter front.</summary>
    public static void Band(SKCanvas c, SKRect face, float y, float height, SKColor color)
    {
        // Here y counts down from the top of the face: 0.11 on a face starting at 0.55 puts the
        // band at 0.66. Values under 0.03 would slip partly beneath the counter's lip.
        using var band = Draw.Box(0f, face.Top + y, Width, height, 0f);
        Draw.Flat(c, band, color);
    }
}
