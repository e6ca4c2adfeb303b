using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Customers;

/// <summary>The strokes the customer art shares, in world units: the kitchen art's helpers plus the curves hair and cloth need.</summary>
internal static class Pen
{
    /// <summary>Outline width in world units, as the kitchen pictures use.</summary>
    public const float Line = Draw.Line;

    // The kitchen art's helpers, under the names the customer pictures use.
    public static SKColor Hex(uint rgb) => Ink.Hex(rgb);

    public static SKPath Box(float x, float y, float w, float h, float r) => Draw.Box(x, y, w, h, r);

    public static SKPath Oval(float cx, float cy, float rx, float ry) => Draw.Oval(cx, cy, rx, ry);

    public static void Body(SKCanvas c, SKPath path, SKColor color, float light = 0.22f, float dark = 0.14f, float line = Line) => Draw.Body(c, path, color, light, dark, line);

    public static void Gradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom) => Draw.Gradient(c, path, top, bottom);

    public static void Flat(SKCanvas c, SKPath path, SKColor color) => Draw.Flat(c, path, color);

    public static void Outline(SKCanvas c, SKPath path, SKColor color, float width = Line) => Draw.Outline(c, path, color, width);

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width, float blur = 0f) => Draw.Stroke(c, path, color, width, blur);

    public static void Segment(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width) => Draw.Line2(c, x0, y0, x1, y1, color, width);

    public static void Gloss(SKCanvas c, SKPath shape, SKRect area, float alpha = 0.5f) => Draw.Gloss(c, shape, area, alpha);

    public static void Spark(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.75f) => Draw.Spark(c, cx, cy, rx, ry, alpha);

    public static void Glow(SKCanvas c, SKPath path, SKColor color, float blur) => Draw.Glow(c, path, color, blur);






    public static SKPath Build(Action<SKPathBuilder> steps)
    {
        using var builder = new SKPathBuilder();
        steps(builder);
        return builder.Detach();
    }

    /// <summary>A closed smooth curve through x, y pairs (Catmull-Rom), for soft organic outlines such as hair.</summary>
    public static SKPath Smooth(params ReadOnlySpan<float> xy)
    {
        var points = Points(xy);
        var n = points.Length;
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i + n - 1) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            builder.CubicTo(
                p1.X + ((p2.X - p0.X) / 6f), p1.Y + ((p2.Y - p0.Y) / 6f),
                p2.X - ((p3.X - p1.X) / 6f), p2.Y - ((p3.Y - p1.Y) / 6f),
                p2.X, p2.Y);
        }

        builder.Close();
        return builder.Detach();
    }

    /// <summary>An open smooth curve through x, y pairs, for seams, creases and strands.</summary>
    public static SKPath Curve(params ReadOnlySpan<float> xy)
    {
        var points = Points(xy);
        var n = points.Length;
        SKPoint P(int i) => points[Math.Clamp(i, 0, n - 1)];
        using var builder = new SKPathBuilder();
        builder.MoveTo(P(0));
        for (var i = 0; i < n - 1; i++)
        {
            SKPoint p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
            builder.CubicTo(
                p1.X + ((p2.X - p0.X) / 6f), p1.Y + ((p2.Y - p0.Y) / 6f),
                p2.X - ((p3.X - p1.X) / 6f), p2.Y - ((p3.Y - p1.Y) / 6f),
                p2.X, p2.Y);
        }

        return builder.Detach();
    }

    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? a;










    /// <summary>Runs <paramref name="paint"/> clipped to <paramref name="shape"/>: shading and patterns that stay on the cloth.</summary>
    public static void Inside(SKCanvas c, SKPath shape, Action paint)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        paint();
        c.Restore();
    }

    /// <summary>Paints once as given and once mirrored about x = <paramref name="axis"/>, for left and right arms.</summary>
    public static void Mirrored(SKCanvas c, float axis, Action paint)
    {
        paint();
        c.Save();
        c.Translate(axis * 2f, 0f);
        c.Scale(-1f, 1f);
        paint();
        c.Restore();
    }

    private static SKPoint[] Points(ReadOnlySpan<float> xy)
    {
        var points = new SKPoint[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new SKPoint(xy[i * 2], xy[(i * 2) + 1]);
        }

        return points;
    }
}
