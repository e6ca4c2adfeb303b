using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Customers;

/// <summary>
/// The strokes the customer art shares, in world units: the same outline weight, shading and light as the kitchen art,
/// kept here so the customer pictures build on their own (the preview tool compiles only this folder).
/// </summary>
internal static class Pen
{
    /// <summary>Outline width in world units, as the kitchen pictures use.</summary>
    public const float Line = 0.03f;

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Darker (negative) or lighter (positive, towards white) by a fraction, hue kept.</summary>
    public static SKColor Shade(this SKColor color, float amount)
    {
        color.ToHsl(out var h, out var s, out var l);
        if (amount < 0f)
        {
            // Shadows gain a little saturation, so a darker shade reads as the same material rather than grey.
            l *= 1f + amount;
            s = Math.Min(100f, s * (1f - (amount * 0.25f)));
        }
        else
        {
            l += (100f - l) * amount;
        }

        return SKColor.FromHsl(h, s, l, color.Alpha);
    }

    public static SKColor Alpha(this SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    public static SKPath Box(float x, float y, float w, float h, float r)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return builder.Detach();
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return builder.Detach();
    }

    public static SKPath Build(Action<SKPathBuilder> steps)
    {
        using var builder = new SKPathBuilder();
        steps(builder);
        return builder.Detach();
    }

    /// <summary>A closed smooth curve through x, y pairs (Catmull-Rom), for soft organic outlines such as hair.</summary>
    public static SKPath Smooth(params ReadOnlySpan<float> xy)
    {
        var n = xy.Length / 2;
        var points = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            points[i] = new SKPoint(xy[i * 2], xy[(i * 2) + 1]);
        }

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
        var n = xy.Length / 2;
        var points = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            points[i] = new SKPoint(xy[i * 2], xy[(i * 2) + 1]);
        }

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

    /// <summary>Soft vertical gradient of <paramref name="color"/>, outlined in a darker shade of it.</summary>
    public static void Body(SKCanvas c, SKPath path, SKColor color, float light = 0.22f, float dark = 0.14f, float line = Line)
    {
        Gradient(c, path, color.Shade(light), color.Shade(-dark));
        if (line > 0f)
        {
            Outline(c, path, color, line);
        }
    }

    public static void Gradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
    }

    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas c, SKPath path, SKColor color, float width = Line) =>
        Stroke(c, path, color.Shade(-0.45f), width);

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width, float blur = 0f)
    {
        using var mask = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
            MaskFilter = mask,
        };
        c.DrawPath(path, paint);
    }

    public static void Segment(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var path = Build(b =>
        {
            b.MoveTo(x0, y0);
            b.LineTo(x1, y1);
        });
        Stroke(c, path, color, width);
    }

    /// <summary>A white sheen fading downwards over <paramref name="area"/>, kept inside the shape.</summary>
    public static void Gloss(SKCanvas c, SKPath shape, SKRect area, float alpha = 0.5f)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, area.Top), new SKPoint(0f, area.Bottom), [SKColors.White.Alpha(alpha), SKColors.White.Alpha(0f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawOval(area, paint);
        c.Restore();
    }

    public static void Spark(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.75f)
    {
        using var path = Oval(cx, cy, rx, ry);
        Flat(c, path, SKColors.White.Alpha(alpha));
    }

    /// <summary>A soft blurred blob of colour: cast shadows, inner shading, glows.</summary>
    public static void Glow(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        c.DrawPath(path, paint);
    }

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
}
