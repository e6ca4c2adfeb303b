using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// A layer of the frame kept in a texture and drawn opaque in one pass: what lies under a full-screen dim (a level
/// paused under a dialog, the map under the level pages, the kitchen under the tutorial's veil) with the dim on it,
/// or the whole frame over such a layer once it stands still. Fill is what software GL pays for: that is one screen
/// instead of every layer plus the dim.
/// <para>
/// Each frame the layer's triangles are compared with those the texture holds: where some changed (a cloud, a van, a
/// hovered button) only their old and new boxes are painted again; when too much changed, the frame is drawn
/// directly and the texture is painted afresh when that pays. The texture is made once per viewport size and let go
/// when the size changes; a device reset forgets it. Allocation-free once warm.
/// </para>
/// </summary>
/// <param name="under">Whether the layer lies under a dim (else it is the frame over such a layer).</param>
internal sealed class BackdropCache(GraphicsDevice device, bool under) : IDisposable
{
    private readonly RenderTargetBinding[] _bound = new RenderTargetBinding[1];
    private readonly DirtyRegion _dirty = new();
    private readonly CoverCuts _pieces = new();
    private readonly CoverCuts _moved = new();
    private RenderTarget2D? _target;
    private bool _valid;
    private bool _lastHadLayer;
    private Color? _dim;
    private bool _overBackdrop;
    private int _calmFrames;
    private QuadBatch.Run[] _runs = new QuadBatch.Run[64];
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[1024];
    private short[] _indices = new short[1536];
    private int _runCount;
    private int _vertexStart;
    private int _vertexEnd;
    private int _indexStart;
    private int _indexEnd;

    /// <summary>
    /// Frames a changed layer must stand still but for small patches before it is painted afresh: a screen that
    /// changes all over every few frames (a loading screen's animation) is then never painted only to be dropped.
    /// </summary>
    public int CalmFramesBeforePaint { get; init; }

    /// <summary>Off draws every frame directly (for comparing).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the last frame's layer came from the texture.</summary>
    public bool LastDrawnCached { get; private set; }

    /// <summary>How the last frame's layer differed from the one the texture held before.</summary>
    public LayerChange LastChange { get; private set; }

    /// <summary>Frames whose layer was painted into the texture afresh, whole (for tests and the profile).</summary>
    public int FullPaints { get; private set; }

    /// <summary>Where the last frame's layer changed, when it changed a little.</summary>
    public DirtyRegion Dirty => _dirty;

    /// <summary>Whether the last frame painted the texture afresh, whole: a layer over it must be painted again too.</summary>
    public bool PaintedWhole { get; private set; }

    /// <summary>Whether the layer shows differently from the frame before all over: painted whole, or dimmed otherwise.</summary>
    public bool ShowsAnew { get; private set; }

    /// <summary>The frame has no such layer, or it was not followed: the texture no longer shows the frame.</summary>
    public void Skip()
    {
        LastDrawnCached = false;
        PaintedWhole = false;
        ShowsAnew = true;
        LastChange = LayerChange.Much;
        _calmFrames = 0;
        _lastHadLayer = false;
        _valid = false;
    }

    /// <summary>
    /// Brings the texture up to runs <paramref name="from"/>–<paramref name="to"/> of the frame, drawn over
    /// <paramref name="beneath"/>'s layer when given, when that pays; switches the bound target meanwhile (the caller
    /// clears after). True when the layer is to be drawn from the texture with <see cref="DrawLayer"/>, with
    /// <paramref name="dim"/> (premultiplied) over it when given: the frame's even dim, which the texture leaves out.
    /// </summary>
    /// <param name="paintAtOnce">Whether a layer that just appeared is painted into the texture on its first frame (what
    /// lies under a dim just opened over still play); else only once it has stood still a frame.</param>
    public bool Prepare(QuadBatch batch, int from, int to, BackdropCache? beneath, Color background, Color? dim = null, bool paintAtOnce = true)
    {
        if (!Enabled || to <= from)
        {
            Skip();
            return false;
        }
        var dimChanged = dim != _dim;
        _dim = dim;
        _overBackdrop = beneath != null;
        var width = batch.Width;
        var height = batch.Height;
        if (_target is { } old && (old.Width != width || old.Height != height || old.IsDisposed))
        {
            old.Dispose();
            _target = null;
            _valid = false;
        }
        var change = Compare(batch, from, to);
        if (change != LayerChange.Much && beneath != null)
        {
            change = Widen(change, beneath, batch, from, to);
        }
        var firstOfLayer = !_lastHadLayer;
        _lastHadLayer = true;
        _calmFrames = change == LayerChange.Much ? 0 : Math.Min(_calmFrames + 1, CalmFramesBeforePaint);
        LastChange = change;
        LastDrawnCached = false;
        PaintedWhole = false;
        if (change == LayerChange.Much)
        {
            Keep(batch, from, to);
            // Under a dim: a dialog just opened over still play, paint now. Otherwise a changed layer is drawn directly and
            // painted afresh once it has stood still a frame: one that keeps changing never costs the painting.
            if (!under || !firstOfLayer || !paintAtOnce)
            {
                _valid = false;
                ShowsAnew = true;
                return false;
            }
            PaintWhole(batch, from, to, beneath, background);
        }
        else if (!_valid || _target is null)
        {
            if (_calmFrames < CalmFramesBeforePaint)
            {
                Keep(batch, from, to);
                ShowsAnew = true;
                return false;
            }
            PaintWhole(batch, from, to, beneath, background);
        }
        else if (change == LayerChange.Little)
        {
            PaintDirty(batch, from, to, beneath, background);
            Keep(batch, from, to);
        }
        ShowsAnew = PaintedWhole || dimChanged;
        return LastDrawnCached = true;
    }

    /// <summary>
    /// Draws the held layer into the bound target (whose viewport is set), less what the frame's covers hide when
    /// <paramref name="cut"/>; with <paramref name="clip"/> only inside it.
    /// </summary>
    public void DrawLayer(QuadBatch batch, bool cut, ScreenRect? clip = null)
    {
        _pieces.Start(clip ?? new ScreenRect(0f, 0f, batch.Width, batch.Height));
        for (var i = 0; cut && i < batch.CoverCount; i++)
        {
            _pieces.Remove(batch.CoverAt(i));
        }
        batch.DrawPieces(_target, _pieces.Pieces, Color.White, opaque: true, clip, _dim);
    }

    /// <summary>Forgets the texture's contents (the device was reset): the next layer is painted afresh.</summary>
    public void Invalidate() => _valid = false;

    /// <summary>What changed in the layer beneath changes this one there too.</summary>
    private LayerChange Widen(LayerChange change, BackdropCache beneath, QuadBatch batch, int from, int to)
    {
        if (beneath.LastChange == LayerChange.Much || beneath.ShowsAnew)
        {
            return LayerChange.Much;
        }
        if (beneath.LastChange == LayerChange.None)
        {
            return change;
        }
        for (var i = 0; i < beneath.Dirty.Count; i++)
        {
            // Where an opaque box over the backdrop hides a change beneath, this layer shows the box, as it was.
            _pieces.Start(beneath.Dirty[i]);
            for (var c = 0; c < batch.CoverCount; c++)
            {
                _pieces.Remove(batch.CoverAt(c));
            }
            foreach (var piece in _pieces.Pieces)
            {
                _dirty.Add(piece);
            }
        }
        return PaysToPatch(batch, from, to) ? LayerChange.Little : LayerChange.Much;
    }

    /// <summary>How the frame's layer differs from the one held; for a little change, where (in <see cref="_dirty"/>).</summary>
    private LayerChange Compare(QuadBatch batch, int from, int to)
    {
        _dirty.Clear(batch.Width, batch.Height);
        var runs = batch.Runs[from..to];
        var vertexStart = runs[0].VertexStart;
        var indexStart = runs[0].IndexStart;
        var vertexEnd = runs[^1].VertexStart + runs[^1].VertexCount;
        var indexEnd = runs[^1].IndexStart + runs[^1].IndexCount;
        if (runs.Length != _runCount || vertexStart != _vertexStart || vertexEnd != _vertexEnd || indexStart != _indexStart || indexEnd != _indexEnd)
        {
            return LayerChange.Much;
        }
        for (var r = 0; r < runs.Length; r++)
        {
            if (runs[r] != _runs[r])
            {
                return LayerChange.Much;
            }
        }
        if (!batch.Indices[indexStart..indexEnd].SequenceEqual(_indices.AsSpan(indexStart, indexEnd - indexStart)))
        {
            return LayerChange.Much;
        }
        var vertices = batch.Vertices;
        var held = _vertices.AsSpan(0, vertexEnd);
        if (MemoryMarshal.AsBytes(vertices[vertexStart..vertexEnd]).SequenceEqual(MemoryMarshal.AsBytes(held[vertexStart..])))
        {
            return LayerChange.None;
        }
        var indices = batch.Indices;
        for (var r = 0; r < runs.Length; r++)
        {
            var run = runs[r];
            var end = run.IndexStart + run.IndexCount;
            for (var i = run.IndexStart; i + 2 < end; i += 3)
            {
                var a = run.VertexStart + indices[i];
                var b = run.VertexStart + indices[i + 1];
                var c = run.VertexStart + indices[i + 2];
                if (i + 5 < end && IsQuad(indices.Slice(i, 6), out var first))
                {
                    if (!SameQuad(vertices, held, run.VertexStart + first))
                    {
                        AddQuadChange(vertices, held, run.VertexStart + first, run.Texture);
                    }
                    i += 3;
                    continue;
                }
                if (vertices[a] != held[a] || vertices[b] != held[b] || vertices[c] != held[c])
                {
                    _dirty.Add(vertices[a].Position, vertices[b].Position, vertices[c].Position);
                    _dirty.Add(held[a].Position, held[b].Position, held[c].Position);
                }
            }
        }
        return PaysToPatch(batch, from, to) ? LayerChange.Little : LayerChange.Much;
    }

    /// <summary>Whether six indices are the two triangles of four vertices in a row (top-left, top-right, bottom-left, bottom-right).</summary>
    private static bool IsQuad(ReadOnlySpan<short> six, out int first)
    {
        first = six[0];
        return six[1] == first + 1 && six[2] == first + 2 && six[3] == first + 1 && six[4] == first + 3 && six[5] == first + 2;
    }

    private static bool SameQuad(ReadOnlySpan<VertexPositionColorTexture> now, ReadOnlySpan<VertexPositionColorTexture> held, int first) =>
        now[first] == held[first] && now[first + 1] == held[first + 1] && now[first + 2] == held[first + 2] && now[first + 3] == held[first + 3];

    /// <summary>
    /// A quad that changed: where it shows the same texture the same way as before, only where it grew or shrank
    /// changed (a backdrop's piece whose edge moved with the picture it is cut around); else both its boxes.
    /// </summary>
    private void AddQuadChange(ReadOnlySpan<VertexPositionColorTexture> now, ReadOnlySpan<VertexPositionColorTexture> held, int first, Texture2D? texture)
    {
        if (texture != null && Upright(now, first, out var box) && Upright(held, first, out var was) && SameMapping(now, held, first, box, was, texture))
        {
            AddLeftOver(box, was);
            AddLeftOver(was, box);
            return;
        }
        _dirty.Add(now[first].Position, now[first + 1].Position, now[first + 2].Position);
        _dirty.Add(now[first + 3].Position, now[first + 1].Position, now[first + 2].Position);
        _dirty.Add(held[first].Position, held[first + 1].Position, held[first + 2].Position);
        _dirty.Add(held[first + 3].Position, held[first + 1].Position, held[first + 2].Position);
    }

    /// <summary>What of <paramref name="box"/> lies outside <paramref name="other"/>, a pixel wider for the filtered edges.</summary>
    private void AddLeftOver(in ScreenRect box, in ScreenRect other)
    {
        _moved.Start(box);
        _moved.Remove(other);
        foreach (var piece in _moved.Pieces)
        {
            _dirty.Add(new ScreenRect(MathF.Floor(piece.Left) - 1f, MathF.Floor(piece.Top) - 1f, MathF.Ceiling(piece.Right) + 1f, MathF.Ceiling(piece.Bottom) + 1f));
        }
    }

    /// <summary>Whether the quad is an upright box, one colour, its texture laid along its axes.</summary>
    private static bool Upright(ReadOnlySpan<VertexPositionColorTexture> v, int first, out ScreenRect box)
    {
        ref readonly var tl = ref v[first];
        ref readonly var tr = ref v[first + 1];
        ref readonly var bl = ref v[first + 2];
        ref readonly var br = ref v[first + 3];
        box = new ScreenRect(tl.Position.X, tl.Position.Y, br.Position.X, br.Position.Y);
        return tl.Position.Y == tr.Position.Y && bl.Position.Y == br.Position.Y && tl.Position.X == bl.Position.X && tr.Position.X == br.Position.X
            && tl.Color == tr.Color && tl.Color == bl.Color && tl.Color == br.Color
            && tl.TextureCoordinate.Y == tr.TextureCoordinate.Y && bl.TextureCoordinate.Y == br.TextureCoordinate.Y
            && tl.TextureCoordinate.X == bl.TextureCoordinate.X && tr.TextureCoordinate.X == br.TextureCoordinate.X
            && !box.IsEmpty;
    }

    /// <summary>
    /// Whether both quads, in one colour, put the same texel on every screen point they share: the texture
    /// coordinates each gives at the other's corners agree to a thousandth of a texel.
    /// </summary>
    private static bool SameMapping(ReadOnlySpan<VertexPositionColorTexture> now, ReadOnlySpan<VertexPositionColorTexture> held, int first, in ScreenRect box, in ScreenRect was, Texture2D texture)
    {
        if (now[first].Color != held[first].Color)
        {
            return false;
        }
        var u0 = now[first].TextureCoordinate;
        var u1 = now[first + 3].TextureCoordinate;
        var w0 = held[first].TextureCoordinate;
        var w1 = held[first + 3].TextureCoordinate;
        float U(float x, in ScreenRect r, float a, float b) => a + ((b - a) * (x - r.Left) / (r.Right - r.Left));
        float V(float y, in ScreenRect r, float a, float b) => a + ((b - a) * (y - r.Top) / (r.Bottom - r.Top));
        var tolerance = new Vector2(1e-3f / texture.Width, 1e-3f / texture.Height);
        return MathF.Abs(U(was.Left, box, u0.X, u1.X) - w0.X) < tolerance.X && MathF.Abs(U(was.Right, box, u0.X, u1.X) - w1.X) < tolerance.X
            && MathF.Abs(V(was.Top, box, u0.Y, u1.Y) - w0.Y) < tolerance.Y && MathF.Abs(V(was.Bottom, box, u0.Y, u1.Y) - w1.Y) < tolerance.Y;
    }

    /// <summary>
    /// Whether painting the changed patches again, and drawing the texture, fills less than drawing the layer as it
    /// stands (what the patches repaint is taken at the layer's mean depth).
    /// </summary>
    private bool PaysToPatch(QuadBatch batch, int from, int to)
    {
        var screen = (float)batch.Width * batch.Height;
        var layer = (float)batch.FillOf(from, to);
        var patched = _dirty.Area * (1f + (layer / screen));
        var shown = ShownArea(batch);
        // Under a dim: drawn directly, the layer and its dim are all that it fills (the texture leaves an even dim
        // out); from the texture, the patches and the pieces of the texture that show. Over one: drawn directly, the
        // layer and the backdrop's pieces; from the texture, the patches and the whole screen. A whole frame with no
        // dim: drawn directly, the layer alone.
        return under ? patched + shown < (float)batch.FillOf(from, batch.BackdropRuns)
            : patched + screen < layer + (_overBackdrop ? shown : 0f);
    }

    /// <summary>Pixels of the backdrop's texture drawn: the screen less the frame's covers.</summary>
    private float ShownArea(QuadBatch batch)
    {
        _pieces.Start(new ScreenRect(0f, 0f, batch.Width, batch.Height));
        for (var i = 0; i < batch.CoverCount; i++)
        {
            _pieces.Remove(batch.CoverAt(i));
        }
        var area = 0f;
        foreach (var piece in _pieces.Pieces)
        {
            area += piece.Area;
        }
        return area;
    }

    /// <summary>Holds a copy of the layer's triangles: what the texture shows once painted.</summary>
    private void Keep(QuadBatch batch, int from, int to)
    {
        var runs = batch.Runs[from..to];
        _vertexStart = runs[0].VertexStart;
        _indexStart = runs[0].IndexStart;
        _vertexEnd = runs[^1].VertexStart + runs[^1].VertexCount;
        _indexEnd = runs[^1].IndexStart + runs[^1].IndexCount;
        _runCount = runs.Length;
        Grow(ref _runs, _runCount);
        Grow(ref _vertices, _vertexEnd);
        Grow(ref _indices, _indexEnd);
        runs.CopyTo(_runs);
        batch.Vertices[_vertexStart.._vertexEnd].CopyTo(_vertices.AsSpan(_vertexStart));
        batch.Indices[_indexStart.._indexEnd].CopyTo(_indices.AsSpan(_indexStart));
    }

    private static void Grow<T>(ref T[] array, int count)
    {
        if (array.Length < count)
        {
            array = new T[Math.Max(count, array.Length * 2)];
        }
    }

    private void PaintWhole(QuadBatch batch, int from, int to, BackdropCache? beneath, Color background)
    {
        if (_target is null)
        {
            _target = new RenderTarget2D(device, batch.Width, batch.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        BindTarget();
        if (beneath != null)
        {
            // What the frame's opaque boxes hide of the backdrop they paint over anyway.
            beneath.DrawLayer(batch, cut: true);
        }
        else
        {
            device.Clear(background);
        }
        batch.Replay(from, to, null);
        RestoreTarget();
        Keep(batch, from, to);
        _valid = true;
        PaintedWhole = true;
        FullPaints++;
    }

    private void PaintDirty(QuadBatch batch, int from, int to, BackdropCache? beneath, Color background)
    {
        BindTarget();
        for (var i = 0; i < _dirty.Count; i++)
        {
            var patch = _dirty[i];
            if (beneath != null)
            {
                beneath.DrawLayer(batch, cut: true, patch);
            }
            else
            {
                batch.DrawPieces(null, new ReadOnlySpan<ScreenRect>(in patch), background, opaque: true);
            }
            batch.Replay(from, to, patch);
        }
        RestoreTarget();
    }

    private void BindTarget()
    {
        if (device.RenderTargetCount > 0)
        {
            device.GetRenderTargets(_bound);
        }
        else
        {
            _bound[0] = default;
        }
        device.SetRenderTarget(_target);
        device.Viewport = new Viewport(0, 0, _target!.Width, _target.Height);
    }

    private void RestoreTarget() => device.SetRenderTarget(_bound[0].RenderTarget as RenderTarget2D);

    public void Dispose() => _target?.Dispose();
}

/// <summary>How a cached layer differs from the frame before.</summary>
internal enum LayerChange
{
    None,
    Little,
    Much,
}
