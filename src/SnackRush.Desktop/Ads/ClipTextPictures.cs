using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Rendering;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace SnackRush.Desktop.Ads;

/// <summary>
/// The clip's texts, each drawn once with its outline into a picture of its own at the clip's scale, so a frame draws
/// one quad per text instead of its outline's eight offset copies of every glyph. A picture is drawn again only when
/// its text or the scale changes, and only before the frame starts drawing (a target switched mid-frame loses it).
/// </summary>
internal sealed class ClipTextPictures(GraphicsDevice device, QuadBatch batch, TextLayouts text) : IDisposable
{
    private readonly Dictionary<ClipText, Picture> _pictures = new(ReferenceEqualityComparer.Instance);

    public sealed class Picture
    {
        public RenderTarget2D? Texture { get; set; }

        public int PixelSize { get; set; }

        public int TextVersion { get; set; } = -1;

        /// <summary>The picture's size in screen pixels at the scale it was made for.</summary>
        public XnaVector2 Size { get; set; }
    }

    /// <summary>Draws the picture of every text whose text or size changed; call before the frame's drawing begins.</summary>
    public void Refresh(IReadOnlyList<ClipText> texts, float scale)
    {
        RenderTargetBinding[]? bound = null;
        for (var i = 0; i < texts.Count; i++)
        {
            var label = texts[i].Label;
            var pixelSize = Math.Max(1, (int)MathF.Round(label.Size * scale));
            var picture = PictureOf(texts[i]);
            if (picture.TextVersion == label.TextVersion && picture.PixelSize == pixelSize && picture.Texture != null)
            {
                continue;
            }
            bound ??= device.GetRenderTargets();
            Draw(texts[i], picture, pixelSize);
        }
        if (bound != null)
        {
            device.SetRenderTargets(bound.Length == 0 ? null : bound);
        }
    }

    /// <summary>The text's picture, or null when it has none yet (an empty text, or one never refreshed).</summary>
    public Picture? Find(ClipText text) => _pictures.TryGetValue(text, out var picture) && picture.Texture != null ? picture : null;

    private Picture PictureOf(ClipText text)
    {
        if (!_pictures.TryGetValue(text, out var picture))
        {
            picture = new Picture();
            _pictures.Add(text, picture);
        }
        return picture;
    }

    private void Draw(ClipText clipText, Picture picture, int pixelSize)
    {
        var label = clipText.Label;
        picture.TextVersion = label.TextVersion;
        picture.PixelSize = pixelSize;
        picture.Texture?.Dispose();
        picture.Texture = null;
        if (label.Text.Length == 0)
        {
            return;
        }
        var layout = text.Get(label, pixelSize, 1f);
        var outlined = label.Outline is { A: > 0 };
        var thickness = outlined ? MathF.Max(1.5f, pixelSize * 0.08f) : 0f;
        var pad = MathF.Ceiling(thickness) + 2f;
        var width = (int)MathF.Ceiling(layout.BoxSize.X + (2f * pad));
        var height = (int)MathF.Ceiling(layout.BoxSize.Y + (2f * pad));
        var target = new RenderTarget2D(device, Math.Max(1, width), Math.Max(1, height), false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        device.SetRenderTarget(target);
        device.Viewport = new Viewport(0, 0, target.Width, target.Height);
        device.Clear(Color.Transparent);
        batch.Begin(target.Width, target.Height);
        var origin = new XnaVector2(pad, pad);
        if (label.Outline is { A: > 0 } outline)
        {
            var colour = ClipCanvas.Premultiply(outline, 1f);
            for (var k = 0; k < 8; k++)
            {
                var angle = k * (MathF.PI / 4f);
                Glyphs(layout, origin + (new XnaVector2(MathF.Cos(angle), MathF.Sin(angle)) * thickness), colour);
            }
        }
        Glyphs(layout, origin, ClipCanvas.Premultiply(label.Color, 1f));
        batch.End();
        picture.Texture = target;
        picture.Size = new XnaVector2(target.Width, target.Height);
    }

    private void Glyphs(TextLayout layout, XnaVector2 origin, Color colour)
    {
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var extent = glyph.BottomRight - glyph.TopLeft;
            var frame = new Frame(origin + glyph.TopLeft, new XnaVector2(extent.X, 0f), new XnaVector2(0f, extent.Y));
            batch.Quad(glyph.Texture, frame, glyph.Uv0, glyph.Uv1, colour);
        }
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values)
        {
            picture.Texture?.Dispose();
        }
        _pictures.Clear();
    }
}
