using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>
/// The shared strokes of the painted art, in the painter's design units: gradient bodies outlined in their own hue,
/// gloss, soft shadows and stock shapes. Keeping them here gives every picture one line weight and one light.
/// </summary>
internal static class Draw
{
    /// <summary>Outline width in world units, the same for every picture.</summary>
    public const float Line = 0.03f;

    public static SKPath Box(float x, float y, float w, float h, float r)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return pathBuilder.Detach();
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return pathBuilder.Detach();
    }

    /// <summary>An oval with a gently wobbling edge, for food that is never perfectly round.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, float wobble, int lobes = 7, float phase = 0f)
    {
        const int Count = 48;
        var points = new SKPoint[Count];
        for (var i = 0; i < Count; i++)
        {
            var a = i * MathF.Tau / Count;
            var k = 1f + (wobble * ((MathF.Sin((lobes * a) + phase) * 0.6f) + (MathF.Sin(((lobes * 2 + 3) * a) + 1.3f + phase) * 0.4f)));
            points[i] = new SKPoint(cx + (MathF.Cos(a) * rx * k), cy + (MathF.Sin(a) * ry * k));
        }

        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(Mid(points[Count - 1], points[0]));
        for (var i = 0; i < Count; i++)
        {
            pathBuilder.QuadTo(points[i], Mid(points[i], points[(i + 1) % Count]));
        }

        pathBuilder.Close();
        return pathBuilder.Detach();
    }

    /// <summary>A closed polygon from x, y pairs, its corners rounded by <paramref name="round"/>.</summary>
    public static SKPath Poly(float round, params ReadOnlySpan<float> xy)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            pathBuilder.LineTo(xy[i], xy[i + 1]);
        }

        pathBuilder.Close();
        var path = pathBuilder.Detach();
        if (round <= 0f)
        {
            return path;
        }

        using (path)
        {
            using var effect = SKPathEffect.CreateCorner(round);
            using var paint = new SKPaint { PathEffect = effect };
            using var rounded = new SKPathBuilder();
            paint.GetFillPath(path, rounded);
            return rounded.Detach();
        }
    }

    /// <summary>Fills with a soft vertical gradient of <paramref name="color"/> and outlines it in a darker shade of it.</summary>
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

    /// <summary>A horizontal gradient, for cylinders and rounded fronts lit from the left.</summary>
    public static void Cylinder(SKCanvas c, SKPath path, SKColor color, float line = Line)
    {
        var b = path.Bounds;
        SKColor[] colors = [color.Shade(-0.05f), color.Shade(0.35f), color, color.Shade(-0.2f)];
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0f), new SKPoint(b.Right, 0f), colors, [0f, 0.28f, 0.65f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
        if (line > 0f)
        {
            Outline(c, path, color, line);
        }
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

    public static void Line2(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(x0, y0);
        pathBuilder.LineTo(x1, y1);
        using var path = pathBuilder.Detach();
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

    /// <summary>A small bright spot, the specular point of a glossy surface.</summary>
    public static void Spark(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.75f)
    {
        using var path = Oval(cx, cy, rx, ry);
        Flat(c, path, SKColors.White.Alpha(alpha));
    }

    /// <summary>A soft contact shadow for things standing on a surface.</summary>
    public static void Shadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.32f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.45f);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(70, 35, 15).Alpha(alpha), MaskFilter = blur };
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>A soft blurred blob of colour: glows, smoke, inner shading.</summary>
    public static void Glow(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        c.DrawPath(path, paint);
    }

    /// <summary>Paints <paramref name="paint"/> in pale greys: machines and dishes not bought yet.</summary>
    public static void Greyed(SKCanvas c, Action<SKCanvas> paint)
    {
        const float R = 0.3f * 0.7f, G = 0.59f * 0.7f, B = 0.11f * 0.7f;
        float[] matrix =
        [
            R, G, B, 0f, 0.2f,
            R, G, B, 0f, 0.19f,
            R, G, B, 0f, 0.2f,
            0f, 0f, 0f, 1f, 0f,
        ];
        Filtered(c, matrix, paint);
    }

    /// <summary>Paints <paramref name="paint"/> through a 4 × 5 colour matrix.</summary>
    public static void Filtered(SKCanvas c, float[] matrix, Action<SKCanvas> paint)
    {
        using var filter = SKColorFilter.CreateColorMatrix(matrix);
        using var layer = new SKPaint { ColorFilter = filter };
        c.SaveLayer(layer);
        paint(c);
        c.Restore();
    }

    /// <summary>A roll-down steel shutter over a machine's bay: how a machine not bought yet shows it is closed.</summary>
    public static void Shutter(SKCanvas c, SKRect bay)
    {
        using var shutter = Box(bay.Left, bay.Top, bay.Width, bay.Height, 0.1f);
        Body(c, shutter, Ink.Steel, 0.2f, 0.2f);
        for (var y = bay.Top + 0.12f; y < bay.Bottom - 0.06f; y += 0.12f)
        {
            Line2(c, bay.Left + 0.06f, y, bay.Right - 0.06f, y, Ink.Steel.Shade(-0.35f), 0.02f);
        }
    }

    /// <summary>A gold padlock centred on (cx, cy), <paramref name="size"/> tall.</summary>
    public static void Padlock(SKCanvas c, float cx, float cy, float size)
    {
        var s = size;
        using var shackleBuilder = new SKPathBuilder();
        shackleBuilder.AddArc(new SKRect(cx - (0.26f * s), cy - (0.5f * s), cx + (0.26f * s), cy + (0.02f * s)), 180f, 180f);
        shackleBuilder.MoveTo(cx - (0.26f * s), cy - (0.24f * s));
        shackleBuilder.LineTo(cx - (0.26f * s), cy - (0.02f * s));
        shackleBuilder.MoveTo(cx + (0.26f * s), cy - (0.24f * s));
        shackleBuilder.LineTo(cx + (0.26f * s), cy - (0.02f * s));
        using var shackle = shackleBuilder.Detach();
        Stroke(c, shackle, Ink.DarkSteel.Shade(-0.2f), 0.15f * s);
        Stroke(c, shackle, Ink.Steel.Shade(0.1f), 0.08f * s);

        using var body = Box(cx - (0.4f * s), cy - (0.08f * s), 0.8f * s, 0.58f * s, 0.12f * s);
        Body(c, body, Ink.Gold, 0.3f, 0.2f, Math.Min(Line, 0.06f * s));
        Gloss(c, body, new SKRect(cx - (0.36f * s), cy - (0.06f * s), cx + (0.36f * s), cy + (0.2f * s)), 0.55f);
        using var hole = Oval(cx, cy + (0.16f * s), 0.07f * s, 0.07f * s);
        Flat(c, hole, Ink.Gold.Shade(-0.6f));
        Line2(c, cx, cy + (0.18f * s), cx, cy + (0.33f * s), Ink.Gold.Shade(-0.6f), 0.07f * s);
    }

    /// <summary>A point of a low-discrepancy sequence in [0,1)², for speckles that look scattered but never change.</summary>
    public static SKPoint Scatter(int i) => new(Fract((i * 0.7548777f) + 0.13f), Fract((i * 0.5698403f) + 0.41f));

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f);

    private static float Fract(float v) => v - MathF.Floor(v);
}
