using Microsoft.Xna.Framework;

namespace SnackRush.Desktop.Rendering;

/// <summary>Rounded rectangles, discs and shadows as nine-slice cuts of the <see cref="ShapeAtlas"/>.</summary>
internal sealed class Shapes(QuadBatch batch, ShapeAtlas atlas)
{
    private readonly float[] _a = new float[4];
    private readonly float[] _b = new float[4];
    private readonly float[] _u = new float[4];
    private readonly float[] _v = new float[4];
    private ScreenRect _hideAcross;
    private ScreenRect _hideDown;
    private bool _hiding;

    public ShapeAtlas Atlas => atlas;

    /// <summary>
    /// The next shape of one colour is drawn less what an opaque rounded box drawn after it hides: the box
    /// <paramref name="box"/> with corners of <paramref name="radius"/>, as the two crossing boxes clear of its
    /// corners and of its soft outer pixel. Only its edge bands are cut (a shadow's or an outline's, under the panel
    /// they frame), so every pixel that shows is drawn as before.
    /// </summary>
    public void HideUnder(in ScreenRect box, float radius)
    {
        _hideAcross = new ScreenRect(box.Left + radius, box.Top + 2f, box.Right - radius, box.Bottom - 2f);
        _hideDown = new ScreenRect(box.Left + 2f, box.Top + radius, box.Right - 2f, box.Bottom - radius);
        _hiding = true;
    }

    /// <summary>A filled rectangle with rounded corners, coloured <paramref name="top"/> to <paramref name="bottom"/> (premultiplied).</summary>
    /// <remarks><paramref name="hiddenCentre"/>: something opaque will cover the middle, so it is not filled (less overdraw).</remarks>
    public void RoundedRect(in Frame frame, float radius, Color top, Color bottom, bool hiddenCentre = false) =>
        NineSlice(frame, radius, top, bottom, soft: false, hiddenCentre);

    public void Shadow(in Frame frame, float radius, float blur, Color color, bool hiddenCentre = false)
    {
        var grown = frame.Grown(blur, blur, blur, blur);
        NineSlice(grown, radius + blur, color, color, soft: true, hiddenCentre);
    }

    public void Disc(Vector2 centre, float radius, Color color)
    {
        var frame = new Frame(centre - new Vector2(radius, radius), new Vector2(radius * 2f, 0f), new Vector2(0f, radius * 2f));
        NineSlice(frame, radius, color, color, soft: false, hiddenCentre: false);
    }

    /// <summary>
    /// The outline of a rounded rectangle: a band <paramref name="thickness"/> wide just inside the upright box
    /// <paramref name="frame"/>, whose outer corners have <paramref name="radius"/>.
    /// </summary>
    public void Ring(in Frame frame, float radius, float thickness, Color color)
    {
        var width = frame.Width;
        var height = frame.Height;
        if (width < 1f || height < 1f || thickness <= 0f)
        {
            return;
        }
        var outer = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        var band = MathF.Min(thickness, MathF.Min(width, height) * 0.5f);
        var left = frame.Origin.X;
        var top = frame.Origin.Y;
        Perimeter(_outer, left, top, left + width, top + height, outer);
        Perimeter(_inner, left + band, top + band, left + width - band, top + height - band, MathF.Max(0f, outer - band));
        var white = atlas.White;
        var count = _outer.Length;
        var first = batch.Reserve(atlas.Texture, count * 2, count * 6);
        for (var k = 0; k < count; k++)
        {
            batch.Vertex(_outer[k], white, color);
            batch.Vertex(_inner[k], white, color);
        }
        for (var k = 0; k < count; k++)
        {
            var a = first + (k * 2);
            var b = first + (((k + 1) % count) * 2);
            batch.Quad(a, b, a + 1, b + 1);
        }
    }

    // Points round a rounded rectangle, clockwise on screen from the left end of the top-left corner.
    private static void Perimeter(Vector2[] points, float left, float top, float right, float bottom, float radius)
    {
        var k = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var centre = corner switch
            {
                0 => new Vector2(left + radius, top + radius),
                1 => new Vector2(right - radius, top + radius),
                2 => new Vector2(right - radius, bottom - radius),
                _ => new Vector2(left + radius, bottom - radius),
            };
            var start = MathF.PI * (1f + (corner * 0.5f));
            for (var i = 0; i <= RingCornerSteps; i++)
            {
                var angle = start + (MathF.PI * 0.5f * i / RingCornerSteps);
                points[k++] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            }
        }
    }

    private const int RingCornerSteps = 6;
    private readonly Vector2[] _outer = new Vector2[4 * (RingCornerSteps + 1)];
    private readonly Vector2[] _inner = new Vector2[4 * (RingCornerSteps + 1)];

    public void FlatRect(in Frame frame, Color top, Color bottom)
    {
        var white = atlas.White;
        var first = batch.Reserve(atlas.Texture, 4, 6);
        batch.Vertex(frame.Origin, white, top);
        batch.Vertex(frame.Origin + frame.AxisX, white, top);
        batch.Vertex(frame.Origin + frame.AxisY, white, bottom);
        batch.Vertex(frame.Origin + frame.AxisX + frame.AxisY, white, bottom);
        batch.Quad(first, first + 1, first + 2, first + 3);
    }

    private void NineSlice(in Frame frame, float radius, Color top, Color bottom, bool soft, bool hiddenCentre)
    {
        var hiding = _hiding && top == bottom && frame.IsAxisAligned && frame.AxisX.X > 0f && frame.AxisY.Y > 0f;
        _hiding = false;
        var width = frame.Width;
        var height = frame.Height;
        if (width < 0.5f || height < 0.5f)
        {
            return;
        }
        var r = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        if (r < 0.75f && !soft)
        {
            FlatRect(frame, top, bottom);
            return;
        }
        var disc = soft ? atlas.Soft : atlas.HardFor(r);
        var ca = r / width;
        var cb = r / height;
        _a[0] = 0f; _a[1] = ca; _a[2] = 1f - ca; _a[3] = 1f;
        _b[0] = 0f; _b[1] = cb; _b[2] = 1f - cb; _b[3] = 1f;
        _u[0] = disc.Uv0.X; _u[1] = disc.UvCentre.X; _u[2] = disc.UvCentre.X; _u[3] = disc.Uv1.X;
        _v[0] = disc.Uv0.Y; _v[1] = disc.UvCentre.Y; _v[2] = disc.UvCentre.Y; _v[3] = disc.Uv1.Y;

        var first = batch.Reserve(atlas.Texture, 16, 54);
        for (var j = 0; j < 4; j++)
        {
            var color = top == bottom ? top : Color.Lerp(top, bottom, _b[j]);
            for (var i = 0; i < 4; i++)
            {
                batch.Vertex(frame.At(_a[i], _b[j]), new Vector2(_u[i], _v[j]), color);
            }
        }
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (hiddenCentre && i == 1 && j == 1)
                {
                    continue;
                }
                if (hiding && (i == 1) != (j == 1))
                {
                    continue;
                }
                var tl = first + (j * 4) + i;
                batch.Quad(tl, tl + 1, tl + 4, tl + 5);
            }
        }
        if (hiding)
        {
            // After the slice's own quads, which count their vertices from the run's first.
            EdgeBandPieces(frame, 1, 0, top);
            EdgeBandPieces(frame, 0, 1, top);
            EdgeBandPieces(frame, 2, 1, top);
            EdgeBandPieces(frame, 1, 2, top);
        }
    }

    /// <summary>
    /// Edge band (<paramref name="i"/>, <paramref name="j"/>) of the nine-slice, its depth cut back where a hidden box
    /// spans the whole band and reaches past its inner side; each pixel left shows the texel it showed. Always one
    /// quad (perhaps empty), so a panel that moves keeps the frame's triangles in step with the frame before.
    /// </summary>
    private void EdgeBandPieces(in Frame frame, int i, int j, Color color)
    {
        var x0 = frame.Origin.X + (frame.AxisX.X * _a[i]);
        var x1 = frame.Origin.X + (frame.AxisX.X * _a[i + 1]);
        var y0 = frame.Origin.Y + (frame.AxisY.Y * _b[j]);
        var y1 = frame.Origin.Y + (frame.AxisY.Y * _b[j + 1]);
        float left = x0, top = y0, right = x1, bottom = y1;
        var across = _hideAcross;
        var down = _hideDown;
        if (i == 1 && across.Left <= x0 && across.Right >= x1)
        {
            if (j == 0 && across.Bottom >= y1)
            {
                bottom = Math.Clamp(across.Top, y0, y1);
            }
            else if (j == 2 && across.Top <= y0)
            {
                top = Math.Clamp(across.Bottom, y0, y1);
            }
        }
        else if (j == 1 && down.Top <= y0 && down.Bottom >= y1)
        {
            if (i == 0 && down.Right >= x1)
            {
                right = Math.Clamp(down.Left, x0, x1);
            }
            else if (i == 2 && down.Left <= x0)
            {
                left = Math.Clamp(down.Right, x0, x1);
            }
        }
        var u0 = Lerp(_u[i], _u[i + 1], x0, x1, left);
        var u1 = Lerp(_u[i], _u[i + 1], x0, x1, right);
        var v0 = Lerp(_v[j], _v[j + 1], y0, y1, top);
        var v1 = Lerp(_v[j], _v[j + 1], y0, y1, bottom);
        var box = new Frame(new Vector2(left, top), new Vector2(right - left, 0f), new Vector2(0f, bottom - top));
        batch.Quad(atlas.Texture, box, new Vector2(u0, v0), new Vector2(u1, v1), color);
    }

    /// <summary>The texture coordinate at <paramref name="at"/> of an edge running <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static float Lerp(float uFrom, float uTo, float from, float to, float at) =>
        to > from ? uFrom + ((uTo - uFrom) * (at - from) / (to - from)) : uFrom;
}
