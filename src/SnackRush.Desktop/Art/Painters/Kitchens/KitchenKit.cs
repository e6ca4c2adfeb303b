using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>
/// Pieces the kitchens share: the burning and burned looks made from a cooked picture, smoke and steam, bowls,
/// squeeze bottles, jars and the machine fronts they are built from. Units are the picture's own.
/// </summary>
internal static class KitchenKit
{
    /// <summary>Another sprite's picture at its own size, for pictures drawn inside others (menu boards, trays).</summary>
    public static Action<SKCanvas> Picture(SnackRush.Platform.Sprite sprite) => c =>
    {
        if (PainterCatalog.TryGet(sprite, out var painter))
        {
            painter(c, sprite.Size.X, sprite.Size.Y);
        }
    };

    /// <summary>Space above the food that a burning picture keeps for its smoke.</summary>
    public const float SmokeRoom = 0.35f;

    /// <summary>Paints <paramref name="paint"/> browned towards black by <paramref name="amount"/> (0 to 1).</summary>
    public static void Scorched(SKCanvas c, float amount, Action<SKCanvas> paint)
    {
        var r = 1f - (amount * 0.72f);
        var g = 1f - (amount * 0.82f);
        var b = 1f - (amount * 0.88f);
        float[] matrix =
        [
            r, 0f, 0f, 0f, 0.02f * amount,
            0f, g, 0f, 0f, 0.01f * amount,
            0f, 0f, b, 0f, 0f,
            0f, 0f, 0f, 1f, 0f,
        ];
        Draw.Filtered(c, matrix, paint);
    }

    /// <summary>
    /// Burning food, <paramref name="width"/> wide: the cooked picture scorched and lowered by <see cref="SmokeRoom"/>,
    /// embers on it and smoke rising above it.
    /// </summary>
    public static void Burning(SKCanvas c, float width, float foodTop, Action<SKCanvas> cooked)
    {
        c.Save();
        c.Translate(0f, SmokeRoom);
        Scorched(c, 0.45f, cooked);
        c.Restore();
        for (var i = 0; i < 7; i++)
        {
            var p = Draw.Scatter(i + 3);
            using var ember = Draw.Oval(width * (0.22f + (p.X * 0.56f)), SmokeRoom + foodTop + 0.05f + (p.Y * 0.15f), 0.035f, 0.022f);
            Draw.Glow(c, ember, Ink.Hex(0xFF7A1A).Alpha(0.9f), 0.015f);
        }

        var bottom = SmokeRoom + foodTop + 0.1f;
        Food.Smoke(c, width * 0.3f, bottom, bottom - 0.04f);
        Food.Smoke(c, width * 0.52f, bottom - 0.04f, bottom - 0.02f);
        Food.Smoke(c, width * 0.74f, bottom, bottom - 0.08f);
    }

    /// <summary>Burned food: the cooked picture nearly black, with a few grey ashes.</summary>
    public static void Burned(SKCanvas c, float width, float height, Action<SKCanvas> cooked)
    {
        Scorched(c, 0.9f, cooked);
        for (var i = 0; i < 9; i++)
        {
            var p = Draw.Scatter(i + 30);
            using var ash = Draw.Oval(width * (0.25f + (p.X * 0.5f)), height * (0.3f + (p.Y * 0.3f)), 0.03f, 0.02f);
            Draw.Flat(c, ash, Ink.Hex(0x8A807C).Alpha(0.8f));
        }
    }

    /// <summary>Rising steam, as over hot drinks and fresh bakes.</summary>
    public static void Steam(SKCanvas c, float x, float bottom, float height)
    {
        using var wispBuilder = new SKPathBuilder();
        wispBuilder.MoveTo(x, bottom);
        wispBuilder.CubicTo(x - 0.08f, bottom - (height * 0.35f), x + 0.1f, bottom - (height * 0.65f), x, bottom - height);
        using var wisp = wispBuilder.Detach();
        Draw.Stroke(c, wisp, SKColors.White.Alpha(0.7f), 0.05f, 0.02f);
    }

    /// <summary>
    /// A round bowl seen from the front and a little above, filling a w × h box. <paramref name="contents"/> paints
    /// what it holds; it is given the surface oval (clip to it for liquids, or pile things over it).
    /// </summary>
    public static void Bowl(SKCanvas c, float w, float h, SKColor china, Action<SKCanvas, SKPath> contents)
    {
        var cx = w * 0.5f;
        var rimY = h * 0.4f;
        var rx = w * 0.44f;
        var ry = h * 0.15f;
        Draw.Shadow(c, cx, h - 0.08f, rx * 0.85f, 0.06f);
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.MoveTo(cx - rx, rimY);
        bodyBuilder.CubicTo(cx - rx, rimY + (h * 0.45f), cx - (rx * 0.5f), h - 0.1f, cx - (rx * 0.35f), h - 0.1f);
        bodyBuilder.LineTo(cx + (rx * 0.35f), h - 0.1f);
        bodyBuilder.CubicTo(cx + (rx * 0.5f), h - 0.1f, cx + rx, rimY + (h * 0.45f), cx + rx, rimY);
        bodyBuilder.Close();
        using var body = bodyBuilder.Detach();
        Draw.Cylinder(c, body, china);
        using var inside = Draw.Oval(cx, rimY, rx, ry);
        Draw.Gradient(c, inside, china.Shade(-0.35f), china.Shade(-0.1f));
        using var surface = Draw.Oval(cx, rimY + (ry * 0.12f), rx * 0.9f, ry * 0.78f);
        contents(c, surface);
        using var rim = Draw.Oval(cx, rimY, rx, ry);
        Draw.Stroke(c, rim, china.Shade(0.5f), 0.05f);
        Draw.Outline(c, rim, china, 0.02f);
        Draw.Gloss(c, body, new SKRect(cx - rx, rimY, cx - (rx * 0.3f), h - 0.1f), 0.4f);
    }

    /// <summary>A liquid filling a bowl's surface: a gradient, a highlight and a swirl.</summary>
    public static void Liquid(SKCanvas c, SKPath surface, SKColor color)
    {
        Draw.Body(c, surface, color, 0.18f, 0.18f, 0f);
        var b = surface.Bounds;
        using var swirlBuilder = new SKPathBuilder();
        swirlBuilder.AddArc(new SKRect(b.MidX - (b.Width * 0.25f), b.Top + (b.Height * 0.2f), b.MidX + (b.Width * 0.25f), b.Bottom - (b.Height * 0.2f)), 200f, 220f);
        using var swirl = swirlBuilder.Detach();
        Draw.Stroke(c, swirl, color.Shade(0.35f).Alpha(0.7f), 0.035f);
        Draw.Spark(c, b.Left + (b.Width * 0.28f), b.Top + (b.Height * 0.3f), b.Width * 0.07f, b.Height * 0.12f, 0.6f);
    }

    /// <summary>A squeeze bottle, w × h, its nozzle up: for sauces, syrups and mustard.</summary>
    public static void SqueezeBottle(SKCanvas c, float w, float h, SKColor sauce, SKColor cap)
    {
        var cx = w * 0.5f;
        Draw.Shadow(c, cx, h - 0.06f, w * 0.36f, 0.05f);
        using var body = Draw.Box(cx - (w * 0.32f), h * 0.3f, w * 0.64f, h * 0.66f, w * 0.16f);
        Draw.Cylinder(c, body, sauce);
        using var label = Draw.Box(cx - (w * 0.32f), h * 0.52f, w * 0.64f, h * 0.2f, 0f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Draw.Flat(c, label, SKColors.White.Alpha(0.85f));
        c.Restore();
        using var drop = Draw.Blob(cx, h * 0.62f, w * 0.09f, h * 0.055f, 0.05f, 5);
        Draw.Flat(c, drop, sauce.Shade(-0.1f));
        using var shoulder = Draw.Box(cx - (w * 0.24f), h * 0.2f, w * 0.48f, h * 0.14f, w * 0.06f);
        Draw.Cylinder(c, shoulder, cap);
        using var nozzle = Draw.Poly(0.02f, cx - (w * 0.08f), h * 0.2f, cx - (w * 0.035f), h * 0.03f, cx + (w * 0.035f), h * 0.03f, cx + (w * 0.08f), h * 0.2f);
        Draw.Cylinder(c, nozzle, cap);
        Draw.Gloss(c, body, new SKRect(cx - (w * 0.3f), h * 0.32f, cx - (w * 0.05f), h * 0.9f), 0.45f);
    }

    /// <summary>A glass jar, w × h, holding <paramref name="contents"/> (painted inside the jar's clip), with a lid.</summary>
    public static void Jar(SKCanvas c, float w, float h, SKColor lid, Action<SKCanvas, SKRect> contents)
    {
        var cx = w * 0.5f;
        Draw.Shadow(c, cx, h - 0.06f, w * 0.4f, 0.05f);
        var inner = new SKRect(cx - (w * 0.38f), h * 0.28f, cx + (w * 0.38f), h * 0.95f);
        using var glass = Draw.Box(inner.Left, inner.Top, inner.Width, inner.Height, w * 0.12f);
        Draw.Flat(c, glass, Ink.Hex(0xE6F4FF).Alpha(0.35f));
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        contents(c, inner);
        c.Restore();
        Draw.Gloss(c, glass, new SKRect(inner.Left + 0.04f, inner.Top, inner.Left + (inner.Width * 0.35f), inner.Bottom), 0.55f);
        Draw.Outline(c, glass, Ink.Hex(0xA9C4D8));
        using var cap = Draw.Box(cx - (w * 0.36f), h * 0.14f, w * 0.72f, h * 0.16f, w * 0.05f);
        Draw.Cylinder(c, cap, lid);
    }

    /// <summary>
    /// A machine's cabinet: a rounded body lit from the left in <paramref name="color"/>, with a steel top edge, a
    /// soft floor shadow and two feet.
    /// </summary>
    public static void Cabinet(SKCanvas c, SKRect box, SKColor color, float corner = 0.14f)
    {
        Draw.Shadow(c, box.MidX, box.Bottom + 0.04f, box.Width * 0.48f, 0.06f);
        foreach (var x in (ReadOnlySpan<float>)[box.Left + 0.18f, box.Right - 0.3f])
        {
            using var foot = Draw.Box(x, box.Bottom - 0.04f, 0.12f, 0.1f, 0.04f);
            Draw.Body(c, foot, Ink.DarkSteel);
        }

        using var body = Draw.Box(box.Left, box.Top, box.Width, box.Height - 0.04f, corner);
        Draw.Cylinder(c, body, color);
        Draw.Gloss(c, body, new SKRect(box.Left + 0.05f, box.Top + 0.05f, box.Left + (box.Width * 0.35f), box.Bottom - 0.1f), 0.3f);
    }

    /// <summary>A little round dial with a needle, for fryer and oven temperatures.</summary>
    public static void Dial(SKCanvas c, float cx, float cy, float r, float needleDegrees)
    {
        using var face = Draw.Oval(cx, cy, r, r);
        Draw.Body(c, face, SKColors.White, 0.3f, 0.12f);
        for (var i = 0; i < 5; i++)
        {
            var a = (MathF.PI * (0.8f + (i * 0.35f))) % MathF.Tau;
            Draw.Line2(c, cx + (MathF.Cos(a) * r * 0.62f), cy + (MathF.Sin(a) * r * 0.62f), cx + (MathF.Cos(a) * r * 0.82f), cy + (MathF.Sin(a) * r * 0.82f), Ink.DarkSteel, r * 0.12f);
        }

        var n = needleDegrees * MathF.PI / 180f;
        Draw.Line2(c, cx, cy, cx + (MathF.Cos(n) * r * 0.7f), cy + (MathF.Sin(n) * r * 0.7f), Ink.Red, r * 0.16f);
        using var hub = Draw.Oval(cx, cy, r * 0.16f, r * 0.16f);
        Draw.Flat(c, hub, Ink.DarkSteel);
    }

    /// <summary>Coloured sugar sprinkles scattered over a clip.</summary>
    public static void Sprinkles(SKCanvas c, SKPath clip, int count, int seed, params SKColor[] colors)
    {
        var b = clip.Bounds;
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (var i = 0; i < count; i++)
        {
            var p = Draw.Scatter(i + seed);
            var x = b.Left + (p.X * b.Width);
            var y = b.Top + (p.Y * b.Height);
            c.Save();
            c.RotateDegrees((i * 47f) % 180f, x, y);
            using var bit = Draw.Box(x - 0.04f, y - 0.014f, 0.08f, 0.028f, 0.014f);
            Draw.Flat(c, bit, colors[i % colors.Length]);
            c.Restore();
        }

        c.Restore();
    }

    /// <summary>A strawberry, whole or halved, about 2r wide, centred on (cx, cy).</summary>
    public static void Strawberry(SKCanvas c, float cx, float cy, float r, bool halved, float degrees = 0f)
    {
        c.Save();
        c.RotateDegrees(degrees, cx, cy);
        using var berryBuilder = new SKPathBuilder();
        berryBuilder.MoveTo(cx, cy + (r * 1.1f));
        berryBuilder.CubicTo(cx - (r * 0.9f), cy + (r * 0.5f), cx - (r * 1.1f), cy - (r * 0.6f), cx - (r * 0.4f), cy - (r * 0.75f));
        berryBuilder.QuadTo(cx, cy - (r * 0.85f), cx + (r * 0.4f), cy - (r * 0.75f));
        berryBuilder.CubicTo(cx + (r * 1.1f), cy - (r * 0.6f), cx + (r * 0.9f), cy + (r * 0.5f), cx, cy + (r * 1.1f));
        berryBuilder.Close();
        using var berry = berryBuilder.Detach();
        var red = Ink.Hex(0xE8303C);
        Draw.Body(c, berry, red, 0.2f, 0.15f);
        if (halved)
        {
            using var flesh = Draw.Blob(cx, cy + (r * 0.1f), r * 0.62f, r * 0.7f, 0.04f, 5);
            Draw.Gradient(c, flesh, Ink.Hex(0xFFB3B8), Ink.Hex(0xFF6B78));
            using var core = Draw.Oval(cx, cy + (r * 0.05f), r * 0.18f, r * 0.42f);
            Draw.Flat(c, core, Ink.Hex(0xFFE1E3).Alpha(0.9f));
        }
        else
        {
            for (var i = 0; i < 9; i++)
            {
                var p = Draw.Scatter(i + 17);
                using var seed = Draw.Oval(cx + ((p.X - 0.5f) * r * 1.2f), cy + ((p.Y - 0.4f) * r * 1.2f), r * 0.05f, r * 0.08f);
                Draw.Flat(c, seed, Ink.Hex(0xFFE08A));
            }
        }

        using var leavesBuilder = new SKPathBuilder();
        for (var i = -2; i <= 2; i++)
        {
            var a = (i * 0.45f) - (MathF.PI / 2f);
            leavesBuilder.MoveTo(cx, cy - (r * 0.75f));
            leavesBuilder.QuadTo(cx + (MathF.Cos(a - 0.3f) * r * 0.5f), cy - (r * 0.75f) + (MathF.Sin(a - 0.3f) * r * 0.5f), cx + (MathF.Cos(a) * r * 0.62f), cy - (r * 0.72f) + (MathF.Sin(a) * r * 0.3f));
            leavesBuilder.QuadTo(cx + (MathF.Cos(a + 0.3f) * r * 0.3f), cy - (r * 0.75f), cx, cy - (r * 0.75f));
        }

        using var leaves = leavesBuilder.Detach();
        Draw.Body(c, leaves, Ink.Leaf.Shade(-0.1f), 0.2f, 0.1f, 0.015f);
        Draw.Gloss(c, berry, new SKRect(cx - r, cy - r, cx, cy), 0.35f);
        c.Restore();
    }

    /// <summary>A whipped-cream swirl about w wide, standing on (cx, bottom), outlined in a cool grey so white reads as white.</summary>
    public static void CreamSwirl(SKCanvas c, float cx, float bottom, float w, SKColor cream)
    {
        var edge = Ink.Hex(0xB9B4AE);
        var tiers = new (float dy, float rx, float ry)[] { (0f, 0.5f, 0.2f), (-0.22f, 0.38f, 0.17f), (-0.4f, 0.24f, 0.14f) };
        foreach (var (dy, rx, ry) in tiers)
        {
            using var tier = Draw.Blob(cx, bottom - (w * 0.2f) + (dy * w), rx * w, ry * w, 0.06f, 6);
            Draw.Gradient(c, tier, cream, cream.Shade(-0.1f));
            Draw.Stroke(c, tier, edge, Draw.Line);
            Draw.Gloss(c, tier, new SKRect(cx - (rx * w), bottom - (w * 0.35f) + (dy * w), cx, bottom - (w * 0.15f) + (dy * w)), 0.6f);
        }

        using var tipBuilder = new SKPathBuilder();
        tipBuilder.MoveTo(cx - (w * 0.12f), bottom - (w * 0.68f));
        tipBuilder.QuadTo(cx + (w * 0.04f), bottom - (w * 0.92f), cx + (w * 0.06f), bottom - (w * 0.98f));
        tipBuilder.QuadTo(cx + (w * 0.16f), bottom - (w * 0.76f), cx + (w * 0.12f), bottom - (w * 0.68f));
        tipBuilder.Close();
        using var tip = tipBuilder.Detach();
        Draw.Gradient(c, tip, cream, cream.Shade(-0.1f));
        Draw.Stroke(c, tip, edge, Draw.Line);
    }
}
