using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// Textured, coloured triangles in viewport pixels (y down), gathered for the whole frame in runs of one texture and
/// drawn at <see cref="End"/> (or replayed in parts: a frame's backdrop into a cache, the rest over it). Sprites,
/// shapes and glyphs all go through it, so a frame is a handful of draw calls whatever mix of them it holds.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    // 16-bit indices address at most 32 767 vertices per draw.
    private const int MaxVertices = 32000;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Texture2D _white;
    private readonly VertexPositionColorTexture[] _loose = new VertexPositionColorTexture[4 * LooseQuads];
    private readonly short[] _looseIndices = new short[6 * LooseQuads];
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private short[] _indices = new short[6144];
    private Run[] _runs = new Run[256];
    private ScreenRect[] _runBoxes = new ScreenRect[256];
    private int _boxedRuns;
    private Cover[] _covers = new Cover[32];
    private int _runCount;
    private int _coverCount;
    private int _vertexCount;
    private int _indexCount;
    private int _runVertexStart;
    private int _runIndexStart;
    private Texture2D? _texture;
    private bool _opaque;
    private int _width;
    private int _height;
    private int _dimStart = -1;
    private Color _dimColor;

    /// <summary>Quads drawn at once, outside the frame's runs (the cached backdrop's pieces, a cleared patch).</summary>
    public const int LooseQuads = 64;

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
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Color.White]);
        for (var q = 0; q < LooseQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            _looseIndices[i] = v;
            _looseIndices[i + 1] = (short)(v + 1);
            _looseIndices[i + 2] = (short)(v + 2);
            _looseIndices[i + 3] = (short)(v + 1);
            _looseIndices[i + 4] = (short)(v + 3);
            _looseIndices[i + 5] = (short)(v + 2);
        }
    }

    /// <summary>Draw calls issued since <see cref="Begin"/> (the frame report prints it).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>When set, every quad drawn is also added here (benchmarks replay a frame's quads through a bare SpriteBatch).</summary>
    public List<RecordedQuad>? Recording { get; set; }

    /// <summary>Sum the pixels the triangles cover inside the viewport into <see cref="FillPixels"/> (profiling only).</summary>
    public bool CountFill { get; set; }

    /// <summary>Pixels covered since <see cref="Begin"/>, overdraw counted, when <see cref="CountFill"/> is on.</summary>
    public double FillPixels { get; private set; }

    public int Width => _width;

    public int Height => _height;

    /// <summary>Runs of the frame so far; those before <see cref="BackdropRuns"/> lie under the frame's last full-screen dim.</summary>
    public int RunCount => _runCount;

    /// <summary>How many of the frame's first runs make its backdrop (0: the frame has none).</summary>
    public int BackdropRuns { get; private set; }

    /// <summary>
    /// Where the backdrop's dim begins when it is one even colour (<see cref="DimColor"/>), so a cached backdrop can
    /// be drawn with the dim folded in; else <see cref="BackdropRuns"/>.
    /// </summary>
    public int DimRuns { get; private set; }

    /// <summary>The backdrop's even dim, premultiplied, when it has one (see <see cref="DimRuns"/>).</summary>
    public Color? DimColor { get; private set; }

    public ReadOnlySpan<Run> Runs => _runs.AsSpan(0, _runCount);

    public ReadOnlySpan<VertexPositionColorTexture> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<short> Indices => _indices.AsSpan(0, _indexCount);

    public void Begin(int width, int height)
    {
        _width = width;
        _height = height;
        FillPixels = 0;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0f, width, height, 0f, 0f, 1f);
        _opaque = false;
        _texture = null;
        _vertexCount = 0;
        _indexCount = 0;
        _runCount = 0;
        _runVertexStart = 0;
        _runIndexStart = 0;
        _coverCount = 0;
        _boxedRuns = 0;
        BackdropRuns = 0;
        DimRuns = 0;
        DimColor = null;
        _dimStart = -1;
        DrawCalls = 0;
    }

    /// <summary>Draws the whole frame into the bound target.</summary>
    public void End()
    {
        Close();
        Replay(0, _runCount, null);
    }

    /// <summary>Ends the frame's gathering without drawing it: <see cref="Replay"/> draws its runs.</summary>
    public void Close()
    {
        if (_indexCount > _runIndexStart && _texture != null)
        {
            if (_runCount == _runs.Length)
            {
                Array.Resize(ref _runs, _runs.Length * 2);
            }
            _runs[_runCount++] = new Run(_texture, _opaque, _runVertexStart, _vertexCount - _runVertexStart, _runIndexStart, _indexCount - _runIndexStart);
        }
        _runVertexStart = _vertexCount;
        _runIndexStart = _indexCount;
    }

    /// <summary>
    /// What follows up to <see cref="MarkBackdrop"/> is a full-screen dim of one even <paramref name="color"/>
    /// (premultiplied): a cached backdrop can be drawn dimmed instead.
    /// </summary>
    public void MarkDim(Color color)
    {
        Close();
        _texture = null;
        _dimStart = _runCount;
        _dimColor = color;
    }

    /// <summary>Everything drawn so far is under a full-screen dim: the frame's backdrop, which may be drawn from a cache.</summary>
    public void MarkBackdrop()
    {
        Close();
        _texture = null;
        BackdropRuns = _runCount;
        DimRuns = _dimStart >= 0 ? _dimStart : _runCount;
        DimColor = _dimStart >= 0 ? _dimColor : null;
        _dimStart = -1;
        _coverCount = 0;
    }

    /// <summary>An opaque box drawn above the backdrop: the backdrop drawn from a cache need not show under it.</summary>
    public void AddCover(in ScreenRect rect)
    {
        if (_coverCount < _covers.Length)
        {
            _covers[_coverCount++] = new Cover(rect);
        }
    }

    /// <summary>The opaque boxes drawn since the backdrop ended.</summary>
    public int CoverCount => _coverCount;

    public ScreenRect CoverAt(int index) => _covers[index].Rect;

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
        Close();
        _opaque = opaque;
    }

    /// <summary>Makes room for <paramref name="vertices"/> more vertices of <paramref name="texture"/> and returns the first one's index.</summary>
    public int Reserve(Texture2D texture, int vertices, int indices)
    {
        if (!ReferenceEquals(texture, _texture) || _vertexCount - _runVertexStart + vertices > MaxVertices)
        {
            Close();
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
        return _vertexCount - _runVertexStart;
    }

    public void Vertex(Vector2 position, Vector2 uv, Color color)
    {
        ref var v = ref _vertices[_vertexCount++];
        v.Position = new Vector3(position, 0f);
        v.TextureCoordinate = uv;
        v.Color = color;
    }

    /// <summary>A triangle of the current run, by the indices <see cref="Reserve"/> counted from.</summary>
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
            var start = _runVertexStart;
            ref readonly var tl = ref _vertices[start + topLeft];
            Recording.Add(new RecordedQuad(
                _texture!,
                new Vector2(tl.Position.X, tl.Position.Y),
                new Vector2(_vertices[start + topRight].Position.X, _vertices[start + topRight].Position.Y),
                new Vector2(_vertices[start + bottomLeft].Position.X, _vertices[start + bottomLeft].Position.Y),
                tl.TextureCoordinate,
                _vertices[start + bottomRight].TextureCoordinate,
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

    /// <summary>
    /// Draws runs <paramref name="from"/> to <paramref name="to"/> of the gathered frame into the bound target, whose
    /// viewport is set; with <paramref name="clip"/> only inside it (the scissor test), and only that counted as fill.
    /// </summary>
    public void Replay(int from, int to, ScreenRect? clip)
    {
        ApplyStates(clip);
        var bounds = clip ?? new ScreenRect(0f, 0f, _width, _height);
        for (var r = from; r < to; r++)
        {
            ref readonly var run = ref _runs[r];
            // A patch repainted: runs wholly outside it cost their vertices and setup for nothing.
            if (clip != null && BoxOf(r).Intersect(bounds).IsEmpty)
            {
                continue;
            }
            if (CountFill)
            {
                FillPixels += CoveredPixels(_vertices, run.VertexStart, _indices, run.IndexStart, run.IndexCount, bounds);
            }
            _device.BlendState = run.Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
            _effect.Texture = run.Texture;
            _effect.CurrentTechnique.Passes[0].Apply();
            _device.SamplerStates[0] = SamplerState.LinearClamp;
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, run.VertexStart, run.VertexCount, _indices, run.IndexStart, run.IndexCount / 3);
            DrawCalls++;
        }
        if (clip != null)
        {
            _device.RasterizerState = RasterizerState.CullNone;
        }
    }

    /// <summary>Pixels runs <paramref name="from"/> to <paramref name="to"/> fill drawn over the whole viewport.</summary>
    public double FillOf(int from, int to)
    {
        var bounds = new ScreenRect(0f, 0f, _width, _height);
        var sum = 0.0;
        for (var r = from; r < to; r++)
        {
            ref readonly var run = ref _runs[r];
            sum += CoveredPixels(_vertices, run.VertexStart, _indices, run.IndexStart, run.IndexCount, bounds);
        }
        return sum;
    }

    /// <summary>
    /// Draws at once, outside the frame's runs, up to <see cref="LooseQuads"/> boxes of <paramref name="texture"/> (its
    /// region under each box when it covers the viewport, else the solid colour): the cached backdrop's pieces.
    /// </summary>
    /// <param name="dim">An even dim (premultiplied) laid over the pieces as they are drawn, in the same pass.</param>
    public void DrawPieces(Texture2D? texture, ReadOnlySpan<ScreenRect> pieces, Color color, bool opaque, ScreenRect? clip = null, Color? dim = null)
    {
        var count = Math.Min(pieces.Length, LooseQuads);
        if (count == 0)
        {
            return;
        }
        var sheet = texture ?? _white;
        for (var q = 0; q < count; q++)
        {
            var p = pieces[q];
            var u0 = texture is null ? 0.5f : p.Left / _width;
            var u1 = texture is null ? 0.5f : p.Right / _width;
            var v0 = texture is null ? 0.5f : p.Top / _height;
            var v1 = texture is null ? 0.5f : p.Bottom / _height;
            _loose[q * 4] = new VertexPositionColorTexture(new Vector3(p.Left, p.Top, 0f), color, new Vector2(u0, v0));
            _loose[(q * 4) + 1] = new VertexPositionColorTexture(new Vector3(p.Right, p.Top, 0f), color, new Vector2(u1, v0));
            _loose[(q * 4) + 2] = new VertexPositionColorTexture(new Vector3(p.Left, p.Bottom, 0f), color, new Vector2(u0, v1));
            _loose[(q * 4) + 3] = new VertexPositionColorTexture(new Vector3(p.Right, p.Bottom, 0f), color, new Vector2(u1, v1));
        }
        ApplyStates(clip);
        if (CountFill)
        {
            FillPixels += CoveredPixels(_loose, 0, _looseIndices, 0, count * 6, clip ?? new ScreenRect(0f, 0f, _width, _height));
        }
        _device.BlendState = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        _effect.Texture = sheet;
        if (dim is { A: > 0 } shade)
        {
            UseDim(shade);
        }
        _effect.CurrentTechnique.Passes[0].Apply();
        // Point sampling copies the cache texel for texel whatever rounding the filter would do at texel centres.
        _device.SamplerStates[0] = SamplerState.PointClamp;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _loose, 0, count * 4, _looseIndices, 0, count * 2);
        _effect.FogEnabled = false;
        DrawCalls++;
        if (clip != null)
        {
            _device.RasterizerState = RasterizerState.CullNone;
        }
    }

    /// <summary>
    /// The effect's fog as an even dim over what is drawn: the fog blends each pixel toward its colour by a factor,
    /// here the same everywhere (every vertex lies at depth 0), which is the dim's alpha. Its colour times that alpha
    /// is the dim's premultiplied colour, so a pixel comes out as the dim blended over it would.
    /// </summary>
    private void UseDim(Color dim)
    {
        var alpha = dim.A / 255f;
        _effect.FogEnabled = true;
        _effect.FogColor = new Vector3(dim.R, dim.G, dim.B) / (255f * alpha);
        // The fog factor at depth 0 is start / (start - end).
        _effect.FogStart = alpha;
        _effect.FogEnd = alpha - 1f;
    }

    /// <summary>The screen box of run <paramref name="index"/>'s vertices, worked out once a frame when first asked for.</summary>
    private ScreenRect BoxOf(int index)
    {
        if (_runBoxes.Length < _runCount)
        {
            Array.Resize(ref _runBoxes, _runs.Length);
        }
        for (; _boxedRuns <= index; _boxedRuns++)
        {
            ref readonly var run = ref _runs[_boxedRuns];
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            for (var v = run.VertexStart; v < run.VertexStart + run.VertexCount; v++)
            {
                var p = _vertices[v].Position;
                left = MathF.Min(left, p.X);
                top = MathF.Min(top, p.Y);
                right = MathF.Max(right, p.X);
                bottom = MathF.Max(bottom, p.Y);
            }
            _runBoxes[_boxedRuns] = new ScreenRect(left, top, right, bottom);
        }
        return _runBoxes[index];
    }

    private void ApplyStates(ScreenRect? clip)
    {
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = clip is null ? RasterizerState.CullNone : _clipped;
        if (clip is { } box)
        {
            _device.ScissorRectangle = new Rectangle((int)box.Left, (int)box.Top, (int)(box.Right - box.Left), (int)(box.Bottom - box.Top));
        }
    }

    /// <summary>
    /// The pixels the triangles cover inside <paramref name="bounds"/>: each triangle's area times the share of its
    /// bounding box inside (exact for the two halves of an unrotated quad, close for the rest).
    /// </summary>
    private static double CoveredPixels(VertexPositionColorTexture[] vertices, int vertexStart, short[] indices, int indexStart, int indexCount, in ScreenRect bounds)
    {
        var sum = 0.0;
        for (var i = indexStart; i + 2 < indexStart + indexCount; i += 3)
        {
            var a = vertices[vertexStart + indices[i]].Position;
            var b = vertices[vertexStart + indices[i + 1]].Position;
            var c = vertices[vertexStart + indices[i + 2]].Position;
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
            var shown = MathF.Max(0f, MathF.Min(right, bounds.Right) - MathF.Max(left, bounds.Left)) * MathF.Max(0f, MathF.Min(bottom, bounds.Bottom) - MathF.Max(top, bounds.Top));
            sum += area * (shown / box);
        }
        return sum;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
        _white.Dispose();
    }

    /// <summary>Consecutive triangles of one texture and blend: one draw call. Indices count from <see cref="VertexStart"/>.</summary>
    public readonly record struct Run(Texture2D Texture, bool Opaque, int VertexStart, int VertexCount, int IndexStart, int IndexCount);

    private readonly record struct Cover(ScreenRect Rect);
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

    /// <summary>The upright box round the four corners.</summary>
    public ScreenRect Bounds()
    {
        var b = Origin + AxisX;
        var c = Origin + AxisY;
        var d = b + AxisY;
        return new ScreenRect(
            MathF.Min(MathF.Min(Origin.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(Origin.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(Origin.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(Origin.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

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
