using Microsoft.Xna.Framework;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// The parts of the screen where something changed since the cached frame, as a few whole-pixel rectangles inside
/// the screen: boxes that touch are merged, and past <see cref="MaxRects"/> a box joins the one it grows least.
/// </summary>
internal sealed class DirtyRegion
{
    public const int MaxRects = 8;

    // Boxes this close are merged: one patch costs less than two draws that repeat the whole backdrop's triangles.
    private const float Reach = 8f;

    private readonly ScreenRect[] _rects = new ScreenRect[MaxRects];
    private ScreenRect _screen;

    public int Count { get; private set; }

    public ScreenRect this[int index] => _rects[index];

    public float Area
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < Count; i++)
            {
                sum += _rects[i].Area;
            }
            return sum;
        }
    }

    public void Clear(int width, int height)
    {
        Count = 0;
        _screen = new ScreenRect(0f, 0f, width, height);
    }

    /// <summary>Adds a triangle's box, a pixel wider on every side for the filtered edges, on whole pixels.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c) =>
        Add(new ScreenRect(
            MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))) - 1f,
            MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))) - 1f,
            MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))) + 1f,
            MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))) + 1f));

    /// <summary>Adds a box already on whole pixels.</summary>
    public void Add(ScreenRect rect)
    {
        var box = rect.Intersect(_screen);
        if (box.IsEmpty)
        {
            return;
        }
        for (var i = 0; i < Count; i++)
        {
            if (Near(_rects[i], box))
            {
                _rects[i] = _rects[i].Union(box);
                MergeInto(i);
                return;
            }
        }
        if (Count < MaxRects)
        {
            _rects[Count++] = box;
            return;
        }
        var best = 0;
        var growth = float.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var grown = _rects[i].Union(box).Area - _rects[i].Area;
            if (grown < growth)
            {
                growth = grown;
                best = i;
            }
        }
        _rects[best] = _rects[best].Union(box);
        MergeInto(best);
    }

    /// <summary>After box <paramref name="index"/> grew: folds in every other box it now reaches.</summary>
    private void MergeInto(int index)
    {
        for (var j = 0; j < Count; j++)
        {
            if (j == index || !Near(_rects[index], _rects[j]))
            {
                continue;
            }
            _rects[index] = _rects[index].Union(_rects[j]);
            _rects[j] = _rects[--Count];
            if (index == Count)
            {
                index = j;
            }
            j = -1;
        }
    }

    private static bool Near(in ScreenRect a, in ScreenRect b) =>
        a.Left - Reach < b.Right && b.Left - Reach < a.Right && a.Top - Reach < b.Bottom && b.Top - Reach < a.Bottom;
}
