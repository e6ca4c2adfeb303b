using Microsoft.Xna.Framework;
using SnackRush.Desktop.Art;
using SnackRush.Platform;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// A picture veiled by a tinted copy of itself drawn later on the same spot (a locked shop and its dark veil) is drawn
/// once, from a texture holding both (see <see cref="TintedTwins"/>). Only where something drawn between the two
/// overlaps them (the food on the shop's roof, which the veil darkens too) are both drawn as before.
/// </summary>
internal sealed partial class SceneRenderer
{
    private const int MaxTwinOverlaps = 8;

    private readonly List<TwinPair> _twins = new(16);
    private readonly List<ScreenRect> _twinOverlaps = new(64);
    private readonly List<ScreenRect> _twinHoles = new(64);
    private readonly CoverCuts _overlapCuts = new();
    private readonly List<ScreenRect> _bandPieces = new(32);
    private TintedTwins? _tinted;

    /// <summary>Veiled pictures blended into a texture of their own so far: made on the frame thread, when one first shows at a size.</summary>
    public int VeiledCopiesMade => _tinted?.Made ?? 0;

    /// <summary>Finds this frame's veiled pictures and what lies between each and its veil.</summary>
    private void FindTwins(Component? hovered)
    {
        _twins.Clear();
        _twinOverlaps.Clear();
        _twinHoles.Clear();
        if (!CutFill)
        {
            return;
        }
        for (var j = 0; j < _world.Count; j++)
        {
            if (_world[j].Component is not SpriteRenderer veil || !IsTwinCandidate(j, veil) || veil.Tint.A == 255)
            {
                continue;
            }
            for (var i = j - 1; i >= 0; i--)
            {
                if (_world[i].Component is SpriteRenderer picture && IsTwinCandidate(i, picture) && _placed[i].Steady && picture.Tint == Rgba.White
                    && ReferenceEquals(_placed[i].Texture, _placed[j].Texture) && SameFrame(_placed[i].Frame, _placed[j].Frame) && picture.FlipX == veil.FlipX)
                {
                    // Lit, each is drawn twice, the second time adding light, which saturates at the bright edges
                    // over the glow before the veil darkens it: blended in a texture apart, it would not.
                    if (!(hovered != null && (TapArea.Covers(hovered, picture) || TapArea.Covers(hovered, veil))))
                    {
                        AddTwin(i, j, hovered);
                    }
                    break;
                }
            }
        }
    }

    private bool IsTwinCandidate(int index, SpriteRenderer sprite)
    {
        ref readonly var placed = ref _placed[index];
        return placed.Texture != null && placed.Coverage != null && !placed.Cut && sprite.Material.Shader != Material.RadialShader
            && placed.Frame.IsAxisAligned && placed.Frame.AxisX.X > 0f && placed.Frame.AxisY.Y > 0f;
    }

    private static bool SameFrame(in Frame a, in Frame b) => a.Origin == b.Origin && a.AxisX == b.AxisX && a.AxisY == b.AxisY;

    /// <summary>The pair, with the boxes (apart from each other) where what is drawn between them overlaps the picture.</summary>
    private void AddTwin(int picture, int veil, Component? hovered)
    {
        ref readonly var placed = ref _placed[picture];
        var flip = ((SpriteRenderer)_world[picture].Component).FlipX;
        var area = ToScreen(placed, placed.Coverage!.Content, flip);
        if (area.Intersect(_screen).IsEmpty)
        {
            // Off screen: drawn as it is, which costs nothing to fill.
            return;
        }
        var first = _twinOverlaps.Count;
        for (var k = picture + 1; k < veil; k++)
        {
            if (!BoxOfItem(k, hovered, out var box))
            {
                continue;
            }
            var overlap = box.Intersect(area);
            if (overlap.IsEmpty)
            {
                continue;
            }
            // Outward onto whole pixels and a pixel wider, for the filter; kept apart from the boxes before it.
            _overlapCuts.Start(new ScreenRect(MathF.Floor(overlap.Left) - 1f, MathF.Floor(overlap.Top) - 1f, MathF.Ceiling(overlap.Right) + 1f, MathF.Ceiling(overlap.Bottom) + 1f));
            for (var o = first; o < _twinOverlaps.Count; o++)
            {
                _overlapCuts.Remove(_twinOverlaps[o]);
            }
            foreach (var piece in _overlapCuts.Pieces)
            {
                _twinOverlaps.Add(piece);
            }
            if (_twinOverlaps.Count - first > MaxTwinOverlaps)
            {
                _twinOverlaps.RemoveRange(first, _twinOverlaps.Count - first);
                return;
            }
        }
        // What opaque pictures drawn after the pair hide of it (the padlock sign) need not be drawn at all.
        var firstHole = _twinHoles.Count;
        for (var h = 0; h < _hiders.Count; h++)
        {
            if (_hiders[h].Index > veil && !_hiders[h].Rect.Intersect(area).IsEmpty)
            {
                _twinHoles.Add(_hiders[h].Rect);
            }
        }
        _twins.Add(new TwinPair(picture, veil, first, _twinOverlaps.Count - first, firstHole, _twinHoles.Count - firstHole));
    }

    /// <summary>The screen box of world item <paramref name="index"/> (a hovered picture's glow included); false when it draws nothing.</summary>
    private bool BoxOfItem(int index, Component? hovered, out ScreenRect box)
    {
        box = default;
        switch (_world[index].Component)
        {
            case SpriteRenderer sprite when _placed[index].Texture != null:
                // An upright picture shows only within its content box (and a texel round it, for the filter).
                var content = _placed[index].Coverage?.Content;
                box = content is { } texels && _placed[index].Frame.IsAxisAligned && _placed[index].Frame.AxisX.X > 0f && _placed[index].Frame.AxisY.Y > 0f
                    ? ToScreen(_placed[index], new TexelBox(texels.Left - 1, texels.Top - 1, texels.Right + 1, texels.Bottom + 1), sprite.FlipX)
                    : _placed[index].Frame.Bounds();
                if (hovered != null && TapArea.Covers(hovered, sprite))
                {
                    var grow = MathF.Max(_placed[index].Frame.Width, _placed[index].Frame.Height);
                    box = new ScreenRect(box.Left - grow, box.Top - grow, box.Right + grow, box.Bottom + grow);
                }
                return true;
            case TextLabel label:
                return LabelBounds(label, out box);
            default:
                return false;
        }
    }

    private bool LabelBounds(TextLabel label, out ScreenRect box)
    {
        box = default;
        var camera = _camera;
        if (camera is null || !LayOutLabel(label, Basis.Of(label.Owner, _worldCentre, _worldPixelsPerUnit), WorldFitBox(label), Math.Abs(label.Owner.LossyScale.Y), out var layout, out var origin, out var ex, out var ey))
        {
            return false;
        }
        var outline = label.Outline is { A: > 0 } ? TextFit.OutlineWidth(layout.PixelSize) : 0f;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        var glyphs = layout.Glyphs;
        for (var g = 0; g < glyphs.Count; g++)
        {
            var glyph = glyphs[g];
            var frame = new Frame(origin + (ex * glyph.TopLeft.X) + (ey * glyph.TopLeft.Y), ex * (glyph.BottomRight.X - glyph.TopLeft.X), ey * (glyph.BottomRight.Y - glyph.TopLeft.Y));
            var b = frame.Bounds();
            left = MathF.Min(left, b.Left);
            top = MathF.Min(top, b.Top);
            right = MathF.Max(right, b.Right);
            bottom = MathF.Max(bottom, b.Bottom);
        }
        if (glyphs.Count == 0)
        {
            return false;
        }
        var reach = outline * MathF.Max(ex.Length(), ey.Length());
        box = new ScreenRect(left - reach, top - reach, right + reach, bottom + reach);
        return true;
    }

    /// <summary>Draws sprite <paramref name="index"/> as one of a veiled pair, when it is one; false otherwise.</summary>
    private bool DrawTwin(int index, SpriteRenderer renderer, Color color)
    {
        for (var t = 0; t < _twins.Count; t++)
        {
            var pair = _twins[t];
            if (pair.Picture == index)
            {
                var veil = (SpriteRenderer)_world[pair.Veil].Component;
                _tinted ??= new TintedTwins(_device);
                var frame = _placed[index].Frame;
                var twin = _tinted.Get(_placed[index].Texture!, Premultiply(veil.Tint), (int)frame.Width, (int)frame.Height);
                // The pair at once, off the overlaps; there the picture alone, its veil over what lies between.
                DrawTwinPieces(pair, twin, renderer.FlipX, color, overlaps: false);
                DrawTwinPieces(pair, _placed[index].Texture!, renderer.FlipX, color, overlaps: true);
                return true;
            }
            if (pair.Veil == index)
            {
                DrawTwinPieces(pair, _placed[index].Texture!, renderer.FlipX, color, overlaps: true);
                return true;
            }
        }
        return false;
    }

    private void DrawTwinPieces(in TwinPair pair, Microsoft.Xna.Framework.Graphics.Texture2D texture, bool flip, Color color, bool overlaps)
    {
        ref readonly var placed = ref _placed[pair.Picture];
        var coverage = placed.Coverage!;
        var bands = Math.Max(1, coverage.Bands.Length);
        for (var b = 0; b < bands; b++)
        {
            if (!BandBox(placed, coverage, b, out var texels))
            {
                continue;
            }
            _overlapCuts.Start(ToScreen(placed, texels, flip).Intersect(_screen));
            for (var h = pair.FirstHole; h < pair.FirstHole + pair.Holes; h++)
            {
                _overlapCuts.Remove(_twinHoles[h]);
            }
            _bandPieces.Clear();
            foreach (var piece in _overlapCuts.Pieces)
            {
                _bandPieces.Add(piece);
            }
            foreach (var band in _bandPieces)
            {
                if (overlaps)
                {
                    for (var o = pair.FirstOverlap; o < pair.FirstOverlap + pair.Overlaps; o++)
                    {
                        var piece = band.Intersect(_twinOverlaps[o]);
                        if (!piece.IsEmpty)
                        {
                            PieceQuad(texture, placed.Frame, piece, flip, color);
                        }
                    }
                    continue;
                }
                _overlapCuts.Start(band);
                for (var o = pair.FirstOverlap; o < pair.FirstOverlap + pair.Overlaps; o++)
                {
                    _overlapCuts.Remove(_twinOverlaps[o]);
                }
                foreach (var piece in _overlapCuts.Pieces)
                {
                    PieceQuad(texture, placed.Frame, piece, flip, color);
                }
            }
        }
    }

    /// <summary>A sprite and the tinted copy of it drawn later on the same spot, and where things between them overlap it.</summary>
    private readonly record struct TwinPair(int Picture, int Veil, int FirstOverlap, int Overlaps, int FirstHole, int Holes);
}
