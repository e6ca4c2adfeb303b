using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Platform;

namespace SnackRush.Desktop.Rendering;

/// <summary>One glyph of a laid-out line: its box in layout pixels (y down) and its place in the font atlas.</summary>
internal readonly record struct PlacedGlyph(Texture2D Texture, Vector2 TopLeft, Vector2 BottomRight, Vector2 Uv0, Vector2 Uv1);

/// <summary>A label laid out once at a pixel size: the glyph quads relative to the text box's top-left, and the box.</summary>
internal sealed class TextLayout
{
    // Room for a line or two of text, so a label's text growing in play does not grow the list.
    public List<PlacedGlyph> Glyphs { get; } = new(48);

    public int TextVersion { get; set; } = -1;

    public FontFace Face { get; set; }

    public TextAlign Align { get; set; }

    public int PixelSize { get; set; }

    public Vector2 BoxSize { get; set; }

    /// <summary>The label's object scale seen last frame: a layout is redone at a new size only once the scale holds still.</summary>
    public float LastScale { get; set; } = float.NaN;

    public long LastUsedFrame { get; set; }
}

/// <summary>
/// Lays labels out through FontStashSharp once per text, face and size, capturing the glyph quads; frames then
/// only transform and colour the cached quads, so no text is measured while nothing changes. The first layout at a
/// face and size also makes the digits' glyphs, and layouts of destroyed labels are reused by new ones, so counters
/// and clocks changing in play, and a reloaded scene's labels, allocate nothing.
/// </summary>
internal sealed class TextLayouts(GraphicsDevice device, IFontSource fonts) : IFontStashRenderer2
{
    // What counters and clocks show, every character next to every other (the font keeps each pair's kerning), and
    // every letter: laid out with the first text at each face and size, so a counter changing or a caption turning up
    // in play makes nothing.
    private const string CounterCharacters = "0123456789:/x+-%.";
    private static readonly string Digits = string.Concat(
        from a in CounterCharacters from b in CounterCharacters select $"{a}{b} ")
        + " ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz ,;!?'\"()…";

    // The characters texts are made of, each next to each: measured once at every face and size made, so the font's
    // kerning table and its measuring glyphs hold every pair, and a text first shown in play (a tutorial's next
    // caption) adds none; the table grew by kilobytes at once before.
    private static readonly string Pairs = EveryPair(" 0123456789:/x+-%.,;!?'\"()…ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwyz");

    // Layouts ready for labels first drawn in play (a key cap, a dialog's line): one is a glyph list of its own.
    private const int SpareLayouts = 64;

    private readonly Dictionary<TextLabel, TextLayout> _layouts = new(512, ReferenceEqualityComparer.Instance);
    private readonly HashSet<(FontFace, int)> _warmSizes = [];
    private readonly HashSet<(FontFace, int)> _sizesWanted = new(64);
    private readonly Stack<TextLayout> _spare = new(512);
    private readonly TextLayout _scratch = new();
    private readonly List<TextLabel> _stale = new(512);
    private readonly List<(int First, float Width)> _lineMarks = [];
    private TextLayout? _recording;
    private Vector2 _lineOffset;
    private long _frame;

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>Layouts made since start (tests and the frame report read it to see that caching holds).</summary>
    public int LayoutsMade { get; private set; }

    /// <summary>
    /// In play: a face and size never laid out before (a label first showing at a size, or mid-tween) is laid out at the
    /// nearest size made already and drawn scaled, and is made for real after play (<see cref="MakeWantedSize"/>): a
    /// first size makes a font size's every glyph, tens of kilobytes.
    /// </summary>
    public bool DeferNewSizes { get; set; }

    /// <summary>Outside play: makes one size asked for in play, so labels showing it lay out at it when drawn next.</summary>
    public void MakeWantedSize()
    {
        foreach (var wanted in _sizesWanted)
        {
            _sizesWanted.Remove(wanted);
            if (_warmSizes.Add(wanted))
            {
                WarmSize(wanted.Item1, wanted.Item2);
            }
            return;
        }
    }

    /// <summary>The layout of <paramref name="label"/> at about <paramref name="pixelSize"/> pixels (its object scale <paramref name="scale"/>).</summary>
    public TextLayout Get(TextLabel label, int pixelSize, float scale)
    {
        pixelSize = SizeToLay(label.Font, pixelSize);
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = _spare.Count > 0 ? _spare.Pop() : new TextLayout();
            _layouts.Add(label, layout);
        }
        layout.LastUsedFrame = _frame;
        var sizeSettled = layout.PixelSize == pixelSize || scale == layout.LastScale || layout.TextVersion < 0;
        layout.LastScale = scale;
        if (layout.TextVersion != label.TextVersion || layout.Face != label.Font || layout.Align != label.Align
            || (layout.PixelSize != pixelSize && sizeSettled))
        {
            Lay(layout, label, pixelSize);
        }
        return layout;
    }

    /// <summary>Every few frames, gives the layouts of destroyed labels back for new labels to use.</summary>
    public void EndFrame()
    {
        _frame++;
        if (!DeferNewSizes && _spare.Count < SpareLayouts)
        {
            // Outside play, one a frame (not before the first frame, nor in play): a scene's first layouts take them.
            _spare.Push(new TextLayout());
        }
        if (_frame % 60 != 0)
        {
            return;
        }
        foreach (var pair in _layouts)
        {
            if (pair.Key.IsDestroyed)
            {
                _stale.Add(pair.Key);
            }
        }
        foreach (var label in _stale)
        {
            var layout = _layouts[label];
            _layouts.Remove(label);
            layout.Glyphs.Clear();
            layout.TextVersion = -1;
            layout.PixelSize = 0;
            layout.LastScale = float.NaN;
            _spare.Push(layout);
        }
        _stale.Clear();
    }

    private void Lay(TextLayout layout, TextLabel label, int pixelSize)
    {
        LayoutsMade++;
        if (_warmSizes.Add((label.Font, pixelSize)))
        {
            WarmSize(label.Font, pixelSize);
        }
        layout.Glyphs.Clear();
        layout.TextVersion = label.TextVersion;
        layout.Face = label.Font;
        layout.Align = label.Align;
        layout.PixelSize = pixelSize;

        var font = fonts.Get(label.Font, pixelSize);
        var text = label.Text;
        var lineHeight = font.LineHeight;
        var width = 0f;
        var lines = 0;
        var start = 0;
        _lineMarks.Clear();
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            var line = text[start..end];
            var lineWidth = line.Length == 0 ? 0f : font.MeasureString(line).X;
            width = MathF.Max(width, lineWidth);
            _recording = layout;
            _lineOffset = new Vector2(0f, lines * lineHeight);
            var firstGlyph = layout.Glyphs.Count;
            if (line.Length > 0)
            {
                font.DrawText(this, line, Vector2.Zero, Color.White);
            }
            // Lines are aligned within the widest one once it is known, below.
            _lineMarks.Add((firstGlyph, lineWidth));
            lines++;
            start = end + 1;
        }
        _recording = null;
        layout.BoxSize = new Vector2(width, lines * lineHeight);
        AlignLines(layout, width);
    }


    private void WarmSize(FontFace face, int pixelSize)
    {
        _recording = _scratch;
        _lineOffset = Vector2.Zero;
        var font = fonts.Get(face, pixelSize);
        font.DrawText(this, Digits, Vector2.Zero, Color.White);
        _ = font.MeasureString(Pairs);
        _recording = null;
        _scratch.Glyphs.Clear();
    }

    private static string EveryPair(string characters)
    {
        var pairs = new System.Text.StringBuilder(characters.Length * characters.Length * 2);
        foreach (var first in characters)
        {
            foreach (var second in characters)
            {
                pairs.Append(first).Append(second);
            }
        }
        return pairs.ToString();
    }

    // The size asked for, or in play, when that size of the face was never made, the nearest one that was (above first).
    private int SizeToLay(FontFace face, int pixelSize)
    {
        if (!DeferNewSizes || _warmSizes.Contains((face, pixelSize)))
        {
            return pixelSize;
        }
        var above = int.MaxValue;
        var below = 0;
        foreach (var (madeFace, size) in _warmSizes)
        {
            if (madeFace != face)
            {
                continue;
            }
            if (size > pixelSize)
            {
                above = Math.Min(above, size);
            }
            else
            {
                below = Math.Max(below, size);
            }
        }
        if (above == int.MaxValue && below == 0)
        {
            return pixelSize;
        }
        _sizesWanted.Add((face, pixelSize));
        return above != int.MaxValue ? above : below;
    }

    private void AlignLines(TextLayout layout, float boxWidth)
    {
        if (layout.Align == TextAlign.Left)
        {
            return;
        }
        for (var line = 0; line < _lineMarks.Count; line++)
        {
            var (first, lineWidth) = _lineMarks[line];
            var last = line + 1 < _lineMarks.Count ? _lineMarks[line + 1].First : layout.Glyphs.Count;
            var shift = layout.Align == TextAlign.Center ? (boxWidth - lineWidth) * 0.5f : boxWidth - lineWidth;
            if (shift == 0f)
            {
                continue;
            }
            var offset = new Vector2(MathF.Round(shift), 0f);
            for (var i = first; i < last; i++)
            {
                var g = layout.Glyphs[i];
                layout.Glyphs[i] = g with { TopLeft = g.TopLeft + offset, BottomRight = g.BottomRight + offset };
            }
        }
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var min = new Vector2(topLeft.Position.X, topLeft.Position.Y) + _lineOffset;
        var max = new Vector2(bottomRight.Position.X, bottomRight.Position.Y) + _lineOffset;
        _recording?.Glyphs.Add(new PlacedGlyph(texture, min, max, topLeft.TextureCoordinate, bottomRight.TextureCoordinate));
    }
}
