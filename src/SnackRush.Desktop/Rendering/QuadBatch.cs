using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// Textured, coloured triangles in viewport pixels (y down), flushed when the texture changes. Sprites, shapes and
/// glyphs all go through it, so a frame is a handful of draw calls whatever mix of them it holds.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    // 16-bit indices address at most 32 767 vertices per draw.
    private const int MaxVertices = 32000;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private short[] _indices = new short[6144];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private bool _opaque;
    private int _width;
    private int _height;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
        };
    }

    /// <summary>Draw calls issued since <see cref="Begin"/> (the frame report prints it).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>When set, every quad drawn is also added here (benchmarks replay a frame's quads through a bare SpriteBatch).</summary>
    public List<RecordedQuad>? Recording { get; set; }

    /// <summary>Sum the pixels the triangles cover inside the viewport into <see cref="FillPixels"/> (profiling only).</summary>
    public bool CountFill { get; set; }

    /// <summary>Pixels covered since <see cref="Begin"/>, overdraw counted, when <see cref="CountFill"/> is on.</summary>
    public double FillPixels { get; private set; }

    public void Begin(int width, int height)
    {
        _width = width;
        _height = height;
        FillPixels = 0;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0f, width, height, 0f, 0f, 1f);
        _device.BlendState = BlendState.AlphaBlend;
        _opaque = false;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _texture = null;
        _vertexCount = 0;
        _indexCount = 0;
        DrawCalls = 0;
    }

    public void End() => Flush();

    /// <summary>
    /// Draws what follows without blending. Only for pictures opaque in every texel, where the result is the same:
    /// software GL then skips reading the target, which makes large backdrops much cheaper.
    /// </summary>
    public void SetOpaque(bool opaque)
    {
        if (opaque == _opaque)
        {
            return;
        }
        Flush();
        _opaque = opaque;
        _device.BlendState = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
    }

    /// <summary>Makes room for <paramref name="vertices"/> more vertices of <paramref name="texture"/> and returns the first one's index.</summary>
    public int Reserve(Texture2D texture, int vertices, int indices)
    {
        if (!ReferenceEquals(texture, _texture) || _vertexCount + vertices > MaxVertices)
        {
            Flush();
            _texture = texture;
        }
        if (_vertexCount + vertices > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        }
        if (_indexCount + indices > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
        }
        return _vertexCount;
    }

    public void Vertex(Vector2 position, Vector2 uv, Color color)
    {
        ref var v = ref _vertices[_vertexCount++];
        v.Position = new Vector3(position, 0f);
        v.TextureCoordinate = uv;
        v.Color = color;
    }

    public void Triangle(int a, int b, int c)
    {
        _indices[_indexCount++] = (short)a;
        _indices[_indexCount++] = (short)b;
        _indices[_indexCount++] = (short)c;
    }

    /// <summary>Two triangles over four vertices given top-left, top-right, bottom-left, bottom-right.</summary>
    public void Quad(int topLeft, int topRight, int bottomLeft, int bottomRight)
    {
        if (Recording != null)
        {
            ref readonly var tl = ref _vertices[topLeft];
            Recording.Add(new RecordedQuad(
                _texture!,
                new Vector2(tl.Position.X, tl.Position.Y),
                new Vector2(_vertices[topRight].Position.X, _vertices[topRight].Position.Y),
                new Vector2(_vertices[bottomLeft].Position.X, _vertices[bottomLeft].Position.Y),
                tl.TextureCoordinate,
                _vertices[bottomRight].TextureCoordinate,
                tl.Color,
                _opaque));
        }
        Triangle(topLeft, topRight, bottomLeft);
        Triangle(topRight, bottomRight, bottomLeft);
    }

    /// <summary>One textured quad: the box <paramref name="frame"/> showing texture region <paramref name="uv0"/>–<paramref name="uv1"/>.</summary>
    public void Quad(Texture2D texture, in Frame frame, Vector2 uv0, Vector2 uv1, Color color)
    {
        var first = Reserve(texture, 4, 6);
        Vertex(frame.Origin, uv0, color);
        Vertex(frame.Origin + frame.AxisX, new Vector2(uv1.X, uv0.Y), color);
        Vertex(frame.Origin + frame.AxisY, new Vector2(uv0.X, uv1.Y), color);
        Vertex(frame.Origin + frame.AxisX + frame.AxisY, uv1, color);
        Quad(first, first + 1, first + 2, first + 3);
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture is null)
        {
            _vertexCount = 0;
            _indexCount = 0;
            return;
        }
        if (CountFill)
        {
            FillPixels += CoveredPixels();
        }
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        DrawCalls++;
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>
    /// The pixels the pending triangles cover inside the viewport: each triangle's area times the share of its bounding
    /// box on screen (exact for the two halves of an unrotated quad, close for the rest).
    /// </summary>
    private double CoveredPixels()
    {
        var sum = 0.0;
        for (var i = 0; i + 2 < _indexCount; i += 3)
        {
            var a = _vertices[_indices[i]].Position;
            var b = _vertices[_indices[i + 1]].Position;
            var c = _vertices[_indices[i + 2]].Position;
            var area = MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
            var left = MathF.Min(a.X, MathF.Min(b.X, c.X));
            var right = MathF.Max(a.X, MathF.Max(b.X, c.X));
            var top = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
            var bottom = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
            var box = (right - left) * (bottom - top);
            if (area <= 0f || box <= 0f)
            {
                continue;
            }
            var shown = MathF.Max(0f, MathF.Min(right, _width) - MathF.Max(left, 0f)) * MathF.Max(0f, MathF.Min(bottom, _height) - MathF.Max(top, 0f));
            sum += area * (shown / box);
        }
        return sum;
    }

    public void Dispose() => _effect.Dispose();
}

/// <summary>One quad as drawn: its texture, three corners on screen, the texture box, its (top-left) colour and blending.</summary>
internal readonly record struct RecordedQuad(
    Texture2D Texture, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomLeft, Vector2 Uv0, Vector2 Uv1, Color Color, bool Opaque);

/// <summary>
/// A box on screen as an origin (the picture's top-left) and two edge vectors, so rotation and mirroring are just
/// other vectors: the point (a, b) of the unit box, b down, is at Origin + a·AxisX + b·AxisY.
/// </summary>
internal readonly struct Frame(Vector2 origin, Vector2 axisX, Vector2 axisY)
{
    public readonly Vector2 Origin = origin;
    public readonly Vector2 AxisX = axisX;
    public readonly Vector2 AxisY = axisY;

    public float Width => AxisX.Length();

    public float Height => AxisY.Length();

    public bool IsAxisAligned => AxisX.Y == 0f && AxisY.X == 0f;

    public Vector2 At(float a, float b) => Origin + (AxisX * a) + (AxisY * b);

    /// <summary>Corners moved onto whole pixels when the box is unrotated, so a texture of the box's size maps texel to pixel.</summary>
    public Frame Snapped()
    {
        if (!IsAxisAligned)
        {
            return this;
        }
        var x0 = MathF.Round(Origin.X);
        var y0 = MathF.Round(Origin.Y);
        var x1 = MathF.Round(Origin.X + AxisX.X);
        var y1 = MathF.Round(Origin.Y + AxisY.Y);
        return new Frame(new Vector2(x0, y0), new Vector2(x1 - x0, 0f), new Vector2(0f, y1 - y0));
    }

    /// <summary>The same box grown by <paramref name="left"/>… pixels along its own edges (negative shrinks).</summary>
    public Frame Grown(float left, float top, float right, float bottom)
    {
        var width = Width;
        var height = Height;
        var ex = width > 0f ? AxisX / width : Vector2.UnitX;
        var ey = height > 0f ? AxisY / height : Vector2.UnitY;
        return new Frame(
            Origin - (ex * left) - (ey * top),
            ex * MathF.Max(0f, width + left + right),
            ey * MathF.Max(0f, height + top + bottom));
    }

    public Frame Moved(Vector2 offset) => new(Origin + offset, AxisX, AxisY);
}
