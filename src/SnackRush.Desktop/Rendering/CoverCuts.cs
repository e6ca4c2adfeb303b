namespace SnackRush.Desktop.Rendering;

/// <summary>A rectangle on screen in pixels, y down.</summary>
internal readonly record struct ScreenRect(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public float Area => IsEmpty ? 0f : (Right - Left) * (Bottom - Top);

    public ScreenRect Intersect(in ScreenRect other) =>
        new(MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));

    public ScreenRect Union(in ScreenRect other) =>
        new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    /// <summary>The same rectangle with its edges moved inward onto whole pixels, less <paramref name="margin"/> pixels.</summary>
    public ScreenRect Inset(float margin) =>
        new(MathF.Ceiling(Left + margin), MathF.Ceiling(Top + margin), MathF.Floor(Right - margin), MathF.Floor(Bottom - margin));
}

/// <summary>
/// Cuts a large picture's box into the pieces that need drawing: what opaque pictures drawn above it hide is left
/// out, and the part where the picture itself is opaque is drawn without blending. Fill is what software GL pays for,
/// so a backdrop under a worktop under a counter costs about one screen instead of two and a half. Allocation-free.
/// </summary>
internal sealed class CoverCuts
{
    private const int MaxPieces = 128;

    private readonly ScreenRect[] _pieces = new ScreenRect[MaxPieces];
    private readonly ScreenRect[] _next = new ScreenRect[MaxPieces];
    private int _count;

    public int Count => _count;

    public ScreenRect this[int index] => _pieces[index];

    public ReadOnlySpan<ScreenRect> Pieces => _pieces.AsSpan(0, _count);

    public void Start(in ScreenRect box)
    {
        _count = 0;
        if (!box.IsEmpty)
        {
            _pieces[_count++] = box;
        }
    }

    /// <summary>Takes <paramref name="hole"/> out of every piece (each piece becomes up to four around it).</summary>
    public void Remove(in ScreenRect hole)
    {
        if (hole.IsEmpty)
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var piece = _pieces[i];
            var overlap = piece.Intersect(hole);
            // Splitting may add three pieces: leave room for them and for every piece still to come, else keep it whole.
            if (overlap.IsEmpty || kept + 4 + (_count - i - 1) > MaxPieces)
            {
                _next[kept++] = piece;
                continue;
            }
            kept = Add(_next, kept, new ScreenRect(piece.Left, piece.Top, piece.Right, overlap.Top));
            kept = Add(_next, kept, new ScreenRect(piece.Left, overlap.Bottom, piece.Right, piece.Bottom));
            kept = Add(_next, kept, new ScreenRect(piece.Left, overlap.Top, overlap.Left, overlap.Bottom));
            kept = Add(_next, kept, new ScreenRect(overlap.Right, overlap.Top, piece.Right, overlap.Bottom));
        }
        Array.Copy(_next, _pieces, kept);
        _count = kept;
    }

    private static int Add(ScreenRect[] into, int count, in ScreenRect piece)
    {
        if (!piece.IsEmpty)
        {
            into[count++] = piece;
        }
        return count;
    }
}
