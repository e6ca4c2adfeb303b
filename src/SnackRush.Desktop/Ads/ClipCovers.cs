using SnackRush.Desktop.Rendering;

namespace SnackRush.Desktop.Ads;

/// <summary>
/// The opaque boxes of a clip frame, each with the place in the frame's drawing order of what paints it, found by
/// going through the frame once without drawing: what an opaque card or picture hides of the backdrop drawn before it
/// need not be drawn. Allocation-free once warm.
/// </summary>
internal sealed class ClipCovers
{
    private const int MaxCovers = 32;

    private readonly ScreenRect[] _rects = new ScreenRect[MaxCovers];
    private readonly int[] _orders = new int[MaxCovers];
    private int _count;
    private int _next;

    /// <summary>Whether the frame is being gone through to find its covers (nothing is drawn meanwhile).</summary>
    public bool Surveying { get; private set; }

    public void StartSurvey()
    {
        Surveying = true;
        _count = 0;
        _next = 0;
    }

    /// <summary>The frame is drawn now, in the same order as it was surveyed.</summary>
    public void StartDrawing()
    {
        Surveying = false;
        _next = 0;
    }

    /// <summary>The place in the drawing order of the next thing drawn.</summary>
    public int Next() => _next++;

    public void Add(int order, in ScreenRect rect)
    {
        if (Surveying && !rect.IsEmpty && _count < MaxCovers)
        {
            _rects[_count] = rect;
            _orders[_count++] = order;
        }
    }

    /// <summary>Takes out of <paramref name="pieces"/> every box drawn after <paramref name="order"/>.</summary>
    public void CutFrom(int order, CoverCuts pieces)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_orders[i] > order)
            {
                pieces.Remove(_rects[i]);
            }
        }
    }

    /// <summary>The boxes drawn after <paramref name="order"/> that overlap <paramref name="box"/>, as many as fit.</summary>
    public ReadOnlySpan<ScreenRect> Over(int order, in ScreenRect box, Span<ScreenRect> into)
    {
        var count = 0;
        for (var i = 0; i < _count && count < into.Length; i++)
        {
            if (_orders[i] > order && !_rects[i].Intersect(box).IsEmpty)
            {
                into[count++] = _rects[i];
            }
        }
        return into[..count];
    }

    /// <summary>Whether a box drawn after <paramref name="order"/> hides all of <paramref name="box"/>.</summary>
    public bool Hides(int order, in ScreenRect box)
    {
        for (var i = 0; i < _count; i++)
        {
            var cover = _rects[i];
            if (_orders[i] > order && cover.Left <= box.Left && cover.Top <= box.Top && cover.Right >= box.Right && cover.Bottom >= box.Bottom)
            {
                return true;
            }
        }
        return false;
    }
}
