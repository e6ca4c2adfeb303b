using Microsoft.Xna.Framework;

namespace SnackRush.Desktop.Rendering;

/// <summary>Rounded rectangles, discs and shadows as nine-slice cuts of the <see cref="ShapeAtlas"/>.</summary>
internal sealed class Shapes(QuadBatch batch, ShapeAtlas atlas)
{
    private readonly float[] _a = new float[4];
    private readonly float[] _b = new float[4];
    private readonly float[] _u = new float[4];
    private readonly float[] _v = new float[4];

    public ShapeAtlas Atlas => atlas;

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
                var tl = first + (j * 4) + i;
                batch.Quad(tl, tl + 1, tl + 4, tl + 5);
            }
        }
    }
}
