/*
 * Walks the canvas trees depth first, a node's components before its children, so what is drawn
 * later covers what came earlier. Hover and press on a button travel down its subtree as a
 * brightening and a squash passed by value. Panels and sliders are drawn through _shapes, images
 * and glyphs through _batch, and large panels also tell _batch what they dim or hide. Labels are
 * laid out first and emitted second, and the same layout step measures world labels for the veiled
 * pairs. The renderer's _canvases, _ringControl, _ringUnit, _highContrast and _textScale are read
 * here, so they must be current before DrawUi runs.
 */
using Microsoft.Xna.Framework;
using SnackRush.Platform;

namespace SnackRush.Desktop.Rendering;

/// <summary>The UI layer: every canvas's tree of panels, images, sliders and labels, in tree order.</summary>
internal sealed partial class SceneRenderer
{
    private void DrawUi(Engine engine)
    {
        var viewport = engine.ViewportSize;
        var centre = viewport * 0.5f;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = (UiCanvas)_canvases[i].Component;
            DrawUiNode(canvas.Owner, new Vector2(centre.X, centre.Y), canvas.Scale, Squash.None, 0f);
        }
    }

    /// <summary>
    /// The centre and scale go down unchanged, while squash and brighten are this call's own
    /// copies: changing them affects this node and its descendants but not its siblings. Returning
    /// early for an inactive node skips its whole subtree, which is why testing ActiveSelf alone is
    /// enough.
    /// </summary>
    private void DrawUiNode(SceneObject node, Vector2 centre, float scale, Squash squash, float brighten)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var basis = Basis.Of(node, centre, scale);
        var button = node.GetComponent<UiButton>();
        if (button is { Enabled: true, Interactable: true })
        {
            if (button.Hovered)
            {
                // The larger value is kept rather than a sum, so a hovered button inside another
                // hovered one is still brightened by 0.12.
                brighten = MathF.Max(brighten, 0.12f);
                PointerOverControl = true;
            }
            if (button.Pressed)
            {
                // The squash is centred on the button's origin as its ancestors' squashes have
                // already moved it. It has to be added before the basis is squashed below, or the
                // children would shrink while the button's own face did not.
                squash = squash.Then(squash.Apply(basis).Origin, new Vector2(0.95f, 0.9f));
            }
        }
        basis = squash.Apply(basis);

        var size = node.GetComponent<UiRect>()?.Size ?? Vector2.Zero;
        // Outline and focus ring are drawn ahead of the node's own components, so its face and
        // label end up on top of them. A rotated or mirrored frame gets neither.
        if (_highContrast && size != Vector2.Zero && (button is { Enabled: true, Interactable: true } || node.GetComponent<Slider>() is { Enabled: true }))
        {
            var frame = basis.Box(size, PivotCentre);
            if (frame.IsAxisAligned && frame.AxisX.X > 0f && frame.AxisY.Y > 0f)
            {
                // Without a panel to take a corner from, half the height makes the outline a pill.
                var radius = node.GetComponent<UiPanel>() is { } face ? face.CornerRadius * basis.Unit : frame.Height * 0.5f;
                DrawControlOutline(frame, radius, scale);
            }
        }
        if (ReferenceEquals(node, _ringControl) && size != Vector2.Zero)
        {
            var frame = basis.Box(size, PivotCentre);
            if (frame.IsAxisAligned && frame.AxisX.X > 0f && frame.AxisY.Y > 0f)
            {
                var corner = node.GetComponent<UiPanel>() is { } face ? face.CornerRadius * basis.Unit : (node.GetComponent<Slider>() is null ? 14f : 18f) * _ringUnit;
                DrawRing(frame, corner, _ringUnit);
            }
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed || !component.Enabled)
            {
                continue;
            }
            switch (component)
            {
                case UiPanel panel:
                    DrawPanel(panel, basis, size, brighten);
                    break;
                case UiImage image:
                    DrawImage(image, basis, size, brighten);
                    break;
                case Slider slider:
                    DrawSlider(slider, basis, size);
                    break;
                case TextLabel label:
                    // The absolute value keeps a vertically flipped node from giving a negative
                    // pixel size, which would make the layout fail and the label vanish.
                    DrawLabel(label, basis, size, Math.Abs(node.LossyScale.Y));
                    break;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            DrawUiNode(node.GetChild(i), centre, scale, squash, brighten);
        }
    }

    private void DrawPanel(UiPanel panel, in Basis basis, Vector2 size, float brighten)
    {
        var frame = basis.Box(size, PivotCentre).Snapped();
        if (frame.Width < 0.5f || frame.Height < 0.5f)
        {
            return;
        }
        var unit = basis.Unit;
        // Corners follow the longer axis, so a bar squeezed along one axis stays a rounded pill instead of a square.
        var radius = MathF.Min(panel.CornerRadius * basis.LongUnit, MathF.Min(frame.Width, frame.Height) * 0.5f);
        // Both ends of the gradient must be solid; a missing FillBottom counts as solid because
        // the fill is then one colour.
        var opaque = panel.Fill.A == 255 && (panel.FillBottom?.A ?? 255) == 255;
        var bordered = panel.Border is not null && panel.BorderWidth > 0f;
        var borderWidth = bordered ? panel.BorderWidth * unit : 0f;
        // A border is a full rounded rectangle with the smaller face laid over it. Taking the
        // border's width off the radius keeps the two curves concentric: radius 20 and border 4
        // give a face radius of 16, while radius 3 and border 4 stop at 0.
        var face = bordered ? frame.Grown(-borderWidth, -borderWidth, -borderWidth, -borderWidth) : frame;
        var faceRadius = MathF.Max(0f, radius - borderWidth);
        // What an opaque face covers of the shadow and border drawn under it is left out of them.
        Span<ScreenRect> faceParts = stackalloc ScreenRect[3];
        Span<ScreenRect> panelParts = stackalloc ScreenRect[3];
        // Only where it pays for the extra triangles: software GL pays per triangle too.
        var cutUnder = opaque && CutFill && frame.IsAxisAligned && frame.AxisX.X > 0f && frame.AxisY.Y > 0f && frame.Width * frame.Height >= _smallHiderArea;
        if (cutUnder)
        {
            Shapes.SolidParts(face, faceRadius, 2f, faceParts);
            // A translucent border lets the shadow show through, so in that case the shadow may be
            // cut only under the face, not under the whole panel.
            if (!bordered || panel.Border!.Value.A == 255)
            {
                Shapes.SolidParts(frame, radius, 2f, panelParts);
            }
            else
            {
                faceParts.CopyTo(panelParts);
            }
        }
        if (panel.Shadow)
        {
            // The shadow fades with the panel: a solid fill of 255 gives an alpha of 76.
            var alpha = (byte)(panel.Fill.A * 0.3f);
            var blur = 12f * unit;
            var drop = 7f * unit;
            var shade = new Color((byte)0, (byte)0, (byte)0, alpha);
            // Under an opaque panel the shadow's middle shows only where the drop reaches below it: that strip alone is drawn.
            var hidden = opaque && frame.IsAxisAligned;
            _shapes.Shadow(frame.Moved(new Vector2(0f, drop)), radius, blur, shade, hidden, cutUnder ? panelParts : default);
            // With radius 4 and drop 7, a 100 pixel wide panel gets a strip 92 wide and 3 high
            // along its bottom edge. When the drop is no more than the radius there is no gap to
            // fill.
            if (hidden && drop > radius && frame.Width > 2f * radius)
            {
                var strip = new Frame(frame.At(0f, 1f) + new Vector2(radius, 0f), new Vector2(frame.Width - (2f * radius), 0f), new Vector2(0f, drop - radius));
                _shapes.FlatRect(strip, shade, shade);
            }
        }
        var top = Premultiply(panel.Fill, brighten);
        var bottom = panel.FillBottom is { } fillBottom ? Premultiply(fillBottom, brighten) : top;
        var dim = !opaque && panel.Border is null && CoversViewport(frame);
        // A gradient or a shadow could not be described by one colour, so such a dim is not
        // marked. This mark comes before the panel's fill is drawn and MarkBackdrop after it; keep
        // that order.
        if (dim && top == bottom && !panel.Shadow)
        {
            _batch.MarkDim(top);
        }
        if (bordered)
        {
            var edge = Premultiply(panel.Border!.Value, brighten);
            // The border's centre is left out only under an opaque face; a translucent face blends
            // over the border colour.
            _shapes.RoundedRect(frame, radius, edge, edge, hiddenCentre: opaque, cutUnder ? faceParts : default);
            _shapes.RoundedRect(face, faceRadius, top, bottom);
        }
        else
        {
            _shapes.RoundedRect(frame, radius, top, bottom);
        }
        if (dim)
        {
            // A dim over the whole scene: what lies under it is the frame's backdrop.
            _batch.MarkBackdrop();
        }
        else if (opaque && frame.IsAxisAligned && frame.Width * frame.Height >= _hiderArea)
        {
            // The panel hides the backdrop under it: its two crossing solid boxes, clear of the rounded corners and
            // the soft pixel at its edges.
            Span<ScreenRect> covers = stackalloc ScreenRect[3];
            Shapes.SolidParts(frame, radius, 2f, covers);
            foreach (var cover in covers)
            {
                if (!cover.IsEmpty)
                {
                    _batch.AddCover(cover);
                }
            }
        }
    }

    private void DrawImage(UiImage image, in Basis basis, Vector2 size, float brighten)
    {
        var sprite = image.Sprite;
        if (sprite is null || image.Tint.A == 0)
        {
            return;
        }
        // An image whose node has no size takes the sprite's own.
        var box = size == Vector2.Zero ? sprite.Size : size;
        if (image.PreserveAspect && sprite.Size.X > 0f && sprite.Size.Y > 0f)
        {
            // The smaller ratio fits the whole sprite inside the box: 200 by 100 in a 100 by 100
            // box gives 0.5, so 100 by 50. The check above avoids dividing by zero.
            var fit = MathF.Min(box.X / sprite.Size.X, box.Y / sprite.Size.Y);
            box = sprite.Size * fit;
        }
        var frame = basis.Box(box, PivotCentre).Snapped();
        if (frame.Width < 0.5f || frame.Height < 0.5f)
        {
            return;
        }
        // The texture is asked for at the snapped frame's size, so snapping has to come first.
        var texture = _art.Get(sprite.Name, PixelSize(frame.Width), PixelSize(frame.Height));
        _batch.Quad(texture, frame, Vector2.Zero, Vector2.One, Premultiply(image.Tint, brighten));
    }

    private void DrawSlider(Slider slider, in Basis basis, Vector2 size)
    {
        var frame = basis.Box(size, PivotCentre).Snapped();
        if (frame.Width < 0.5f || frame.Height < 0.5f)
        {
            return;
        }
        var radius = frame.Height * 0.5f;
        var track = Premultiply(slider.Track);
        _shapes.RoundedRect(frame, radius, track, track);
        // Clamping keeps both fill and knob on the track when the value is out of range.
        var value = Math.Clamp(slider.Value, 0f, 1f);
        if (value > 0f)
        {
            var fill = Premultiply(slider.FillColor);
            // The fill shares the track's left end and is shortened along its axis: a 200 pixel
            // track at 0.25 is filled for 50.
            _shapes.RoundedRect(new Frame(frame.Origin, frame.AxisX * value, frame.AxisY), radius, fill, fill);
        }
        var knob = frame.At(value, 0.5f);
        // The knob is 1.6 times as tall as the track and overhangs its ends at 0 and 1.
        var knobRadius = frame.Height * 0.8f;
        var shadow = new Frame(knob - new Vector2(knobRadius, knobRadius), new Vector2(knobRadius * 2f, 0f), new Vector2(0f, knobRadius * 2f));
        _shapes.Shadow(shadow.Moved(new Vector2(0f, knobRadius * 0.2f)), knobRadius, knobRadius * 0.35f, new Color((byte)0, (byte)0, (byte)0, (byte)70));
        _shapes.Disc(knob, knobRadius, Premultiply(slider.Knob));
    }

    /// <summary>The label's layout and where it lands: its top-left and the screen vectors of one layout pixel across and down.</summary>
    private bool LayOutLabel(TextLabel label, in Basis basis, Vector2 box, float objectScale, out TextLayout layout, out Vector2 origin, out Vector2 ex, out Vector2 ey)
    {
        // On a false return the layout is null, so callers must test the result before using any
        // of the outputs.
        layout = null!;
        origin = ex = ey = default;
        if (label.Text.Length == 0 || label.Color.A == 0 || label.Size <= 0f)
        {
            return false;
        }
        var pixelSize = (int)MathF.Round(label.Size * basis.PixelsPerUnit * objectScale);
        if (pixelSize < 1)
        {
            return false;
        }
        var grown = 1f;
        // A label without a box stays at its authored size whatever the text scale. The box is
        // turned into screen pixels here because the fit is judged in pixels.
        if (_textScale > 1f && box != Vector2.Zero)
        {
            var scaled = ScaledPixelSize(label, pixelSize, _textScale, new Vector2(box.X * basis.Ux.Length(), box.Y * basis.Uy.Length()), objectScale);
            grown = scaled / (float)pixelSize;
            pixelSize = scaled;
        }
        layout = _text.Get(label, pixelSize, objectScale);
        // Dividing by the layout's actual size keeps the label right on screen even when the
        // layout comes back at another size than asked. Size 20 drawn at 40 pixels gives 2 layout
        // pixels per unit; grown 1.3 times to 52 it is still 2, so the text takes up 1.3 times the
        // room.
        var layoutPerUnit = layout.PixelSize / (label.Size * grown);
        var text = layout.BoxSize / layoutPerUnit;
        // Offsets run from the box's centre: a box 300 wide and text 100 wide start at -150, 50 or
        // -100 / 2 = -50. With no box, left-aligned text starts at the origin and right-aligned
        // text ends there.
        var left = label.Align switch
        {
            TextAlign.Left => -box.X * 0.5f,
            TextAlign.Right => (box.X * 0.5f) - text.X,
            _ => -text.X * 0.5f,
        };
        origin = basis.Origin + (basis.Ux * left) + (basis.Uy * (-text.Y * 0.5f));
        ex = basis.Ux / layoutPerUnit;
        ey = basis.Uy / layoutPerUnit;
        // Whole-pixel placing is for upright text; a rotated label keeps its exact origin.
        if (ex.Y == 0f && ey.X == 0f)
        {
            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        }
        return true;
    }

    /// <summary>A label centred vertically, aligned horizontally within <paramref name="box"/> (or about its origin when there is none).</summary>
    private void DrawLabel(TextLabel label, in Basis basis, Vector2 box, float objectScale)
    {
        if (!LayOutLabel(label, basis, box, objectScale, out var layout, out var origin, out var ex, out var ey))
        {
            return;
        }
        if (label.Outline is { } outline && outline.A > 0)
        {
            var thickness = TextFit.OutlineWidth(layout.PixelSize);
            var color = Premultiply(outline);
            // Eight copies, 45 degrees apart, make the outline, and the text itself goes last to
            // lie over them. The thickness is in layout pixels, so it scales with the glyphs.
            for (var k = 0; k < 8; k++)
            {
                var angle = k * (MathF.PI / 4f);
                EmitGlyphs(layout, origin, ex, ey, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * thickness, color);
            }
        }
        EmitGlyphs(layout, origin, ex, ey, Vector2.Zero, Premultiply(label.Color));
    }

    private void EmitGlyphs(TextLayout layout, Vector2 origin, Vector2 ex, Vector2 ey, Vector2 offset, Color color)
    {
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            // The offset moves the corner alone; the extent comes from the unshifted glyph, so
            // outline copies keep its size.
            var topLeft = glyph.TopLeft + offset;
            var extent = glyph.BottomRight - glyph.TopLeft;
            var frame = new Frame(origin + (ex * topLeft.X) + (ey * topLeft.Y), ex * extent.X, ey * extent.Y);
            _batch.Quad(glyph.Texture, frame, glyph.Uv0, glyph.Uv1, color);
        }
    }
}
