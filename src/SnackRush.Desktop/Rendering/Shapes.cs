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
    /// <remarks>Nothing is drawn inside <paramref name="holes"/> (what something opaque drawn later covers).</remarks>
    public void RoundedRect(in Frame frame, float radius, Color top, Color bottom, bool hiddenCentre = false, ReadOnlySpan<ScreenRect> holes = default) =>
        NineSlice(frame, radius, top, bottom, soft: false, hiddenCentre, holes);

    public void Shadow(in Frame frame, float radius, float blur, Color color, bool hiddenCentre = false, ReadOnlySpan<ScreenRect> holes = default)
    {
        var grown = frame.Grown(blur, blur, blur, blur);
        NineSlice(grown, radius + blur, color, color, soft: true, hiddenCentre, holes);
    }

    /// <summary>
    /// The boxes a filled rounded rectangle surely covers, clear of its soft edge by <paramref name="margin"/> pixels:
    /// the two crossing boxes between its corners and the box inside its corner arcs. Empty ones are left empty.
    /// </summary>
    public static void SolidParts(in Frame frame, float radius, float margin, Span<ScreenRect> into)
    {
        var box = new ScreenRect(frame.Origin.X, frame.Origin.Y, frame.Origin.X + frame.AxisX.X, frame.Origin.Y + frame.AxisY.Y);
        var arc = radius * (1f - (1f / MathF.Sqrt(2f)));
        into[0] = new ScreenRect(box.Left + radius, box.Top, box.Right - radius, box.Bottom).Inset(margin);
        into[1] = new ScreenRect(box.Left, box.Top + radius, box.Right, box.Bottom - radius).Inset(margin);
        into[2] = new ScreenRect(box.Left + arc, box.Top + arc, box.Right - arc, box.Bottom - arc).Inset(margin);
    }

    public void Disc(Vector2 centre, float radius, Color color)
    {
        var frame = new Frame(centre - new Vector2(radius, radius), new Vector2(radius * 2f, 0f), new Vector2(0f, radius * 2f));
        NineSlice(frame, radius, color, color, soft: false, hiddenCentre: false, holes: default);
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

    private void NineSlice(in Frame frame, float radius, Color top, Color bottom, bool soft, bool hiddenCentre, ReadOnlySpan<ScreenRect> holes)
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

        if (!holes.IsEmpty && frame.IsAxisAligned && frame.AxisX.X > 0f && frame.AxisY.Y > 0f)
        {
            SlicesAround(frame, top, bottom, hiddenCentre, holes);
            return;
        }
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

    /// <summary>
    /// The nine slices of an upright box (their corners in <see cref="_a"/>…), each less the hole that covers most of
    /// it, as four pieces round that hole: always four, some empty, so a panel keeps its count of triangles from frame
    /// to frame however it moves (a cached layer then repaints only where it moved).
    /// </summary>
    private void SlicesAround(in Frame frame, Color top, Color bottom, bool hiddenCentre, ReadOnlySpan<ScreenRect> holes)
    {
        var left = frame.Origin.X;
        var upper = frame.Origin.Y;
        var width = frame.AxisX.X;
        var height = frame.AxisY.Y;
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (hiddenCentre && i == 1 && j == 1)
                {
                    continue;
                }
                var slice = new ScreenRect(left + (width * _a[i]), upper + (height * _b[j]), left + (width * _a[i + 1]), upper + (height * _b[j + 1]));
                var hole = new ScreenRect(slice.Right, slice.Bottom, slice.Right, slice.Bottom);
                foreach (var candidate in holes)
                {
                    var inside = candidate.Intersect(slice);
                    if (inside.Area > hole.Area)
                    {
                        hole = inside;
                    }
                }
                Span<ScreenRect> pieces =
                [
                    new(slice.Left, slice.Top, slice.Right, hole.Top),
                    new(slice.Left, hole.Bottom, slice.Right, slice.Bottom),
                    new(slice.Left, hole.Top, hole.Left, hole.Bottom),
                    new(hole.Right, hole.Top, slice.Right, hole.Bottom),
                ];
                foreach (var piece in pieces)
                {
                    // An empty piece is kept as a point: nothing drawn, the count the same.
                    var shown = piece.IsEmpty ? new ScreenRect(slice.Left, slice.Top, slice.Left, slice.Top) : piece;
                    var a0 = width > 0f ? (shown.Left - left) / width : 0f;
                    var a1 = width > 0f ? (shown.Right - left) / width : 0f;
                    var b0 = height > 0f ? (shown.Top - upper) / height : 0f;
                    var b1 = height > 0f ? (shown.Bottom - upper) / height : 0f;
                    Piece(shown, i, j, a0, a1, b0, b1, top, bottom);
                }
            }
        }
    }

    /// <summary>The part of slice (<paramref name="i"/>, <paramref name="j"/>) from box fractions a0–a1, b0–b1, its texture and colour interpolated.</summary>
    private void Piece(in ScreenRect piece, int i, int j, float a0, float a1, float b0, float b1, Color top, Color bottom)
    {
        float U(float a) => _a[i + 1] > _a[i] ? _u[i] + ((_u[i + 1] - _u[i]) * (a - _a[i]) / (_a[i + 1] - _a[i])) : _u[i];
        float V(float b) => _b[j + 1] > _b[j] ? _v[j] + ((_v[j + 1] - _v[j]) * (b - _b[j]) / (_b[j + 1] - _b[j])) : _v[j];
        var upperColor = top == bottom ? top : Color.Lerp(top, bottom, b0);
        var lowerColor = top == bottom ? top : Color.Lerp(top, bottom, b1);
        var first = batch.Reserve(atlas.Texture, 4, 6);
        batch.Vertex(new Vector2(piece.Left, piece.Top), new Vector2(U(a0), V(b0)), upperColor);
        batch.Vertex(new Vector2(piece.Right, piece.Top), new Vector2(U(a1), V(b0)), upperColor);
        batch.Vertex(new Vector2(piece.Left, piece.Bottom), new Vector2(U(a0), V(b1)), lowerColor);
        batch.Vertex(new Vector2(piece.Right, piece.Bottom), new Vector2(U(a1), V(b1)), lowerColor);
        batch.Quad(first, first + 1, first + 2, first + 3);
    }
}
