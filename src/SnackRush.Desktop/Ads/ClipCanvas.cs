using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Rendering;
using SnackRush.Platform;
using Vector2 = System.Numerics.Vector2;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace SnackRush.Desktop.Ads;

/// <summary>A picture of the clip: a game sprite and the size, in clip pixels, its texture is made at.</summary>
internal sealed record ClipPicture(string Name, Vector2 Size)
{
    public ClipPicture(Sprite sprite, float height)
        : this(sprite.Name, new Vector2(height * sprite.Size.X / sprite.Size.Y, height))
    {
    }
}

/// <summary>A line of the clip's text, laid out once (the label only carries it to the text cache).</summary>
internal sealed class ClipText
{
    public ClipText(string text, float size, FontFace font = FontFace.Title, Rgba? color = null, Rgba? outline = null)
    {
        Label = new TextLabel { Text = text, Size = size, Font = font, Color = color ?? Rgba.White, Outline = outline };
    }

    public TextLabel Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}

/// <summary>
/// Draws the sponsored clip in its own space: 1920 × 1080 clip pixels, y down, scaled to fill the letterboxed
/// viewport. Pictures use a texture of their full size whatever size they are drawn at, so an animated scale
/// never asks for a new raster.
/// </summary>
internal sealed class ClipCanvas : IDisposable
{
    public static readonly Vector2 Size = new(1920f, 1080f);

    private readonly GraphicsDevice _device;
    private readonly IArtSource _art;
    private readonly QuadBatch _batch;
    private readonly ShapeAtlas _atlas;
    private readonly Shapes _shapes;
    private readonly TextLayouts _text;
    private readonly ClipTextPictures _textPictures;
    private readonly ClipCovers _covers = new();
    private readonly CoverCuts _cuts = new();
    private readonly ScreenRect[] _fillPieces = new ScreenRect[MaxFillPieces];
    private int _fillPieceCount;
    private int _fillRun = -1;

    /// <summary>A backdrop cut into more pieces than this is drawn whole: each piece is a draw call of its own.</summary>
    private const int MaxFillPieces = 24;

    public ClipCanvas(GraphicsDevice device, IArtSource art, IFontSource fonts)
    {
        _device = device;
        _art = art;
        _batch = new QuadBatch(device);
        _atlas = new ShapeAtlas(device);
        _shapes = new Shapes(_batch, _atlas);
        _text = new TextLayouts(device, fonts);
        _textPictures = new ClipTextPictures(device, _batch, _text);
    }

    /// <summary>Screen pixels per clip pixel in the current frame.</summary>
    public float Scale { get; private set; } = 1f;

    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Whether <see cref="FillPixels"/> is counted (profiling).</summary>
    public bool CountFill
    {
        get => _batch.CountFill;
        set => _batch.CountFill = value;
    }

    public double FillPixels => _batch.FillPixels;

    /// <summary>Texture sizes, in screen pixels, of <paramref name="pictures"/> at the scale of <paramref name="viewport"/>.</summary>
    public static IEnumerable<(string Name, int Width, int Height)> TextureSizes(IEnumerable<ClipPicture> pictures, Rectangle viewport)
    {
        var scale = viewport.Width / Size.X;
        foreach (var picture in pictures)
        {
            yield return (picture.Name, Pixels(picture.Size.X * scale), Pixels(picture.Size.Y * scale));
        }
    }

    /// <summary>
    /// Starts going through a frame without drawing it, to find the opaque boxes it paints: the frame drawn after
    /// <see cref="Begin"/> in the same order leaves out what they hide of the backdrop beneath.
    /// </summary>
    public void Survey(Rectangle viewport)
    {
        Scale = viewport.Width / Size.X;
        _covers.StartSurvey();
    }

    /// <summary>Starts a frame; <paramref name="texts"/> are all it may draw, their pictures made now if they changed.</summary>
    public void Begin(Rectangle viewport, int targetWidth, int targetHeight, IReadOnlyList<ClipText> texts)
    {
        Scale = viewport.Width / Size.X;
        _covers.StartDrawing();
        _fillRun = -1;
        _textPictures.Refresh(texts, Scale);
        _device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
        _device.Clear(Color.Black);
        _device.Viewport = new Viewport(viewport);
        _batch.Begin(viewport.Width, viewport.Height);
    }

    public void End()
    {
        if (_fillRun < 0)
        {
            _batch.End();
        }
        else
        {
            // The backdrop's gradient drawn whole, clipped to each piece that shows: its colours stay as they were.
            _batch.Close();
            _batch.Replay(0, _fillRun, null);
            for (var i = 0; i < _fillPieceCount; i++)
            {
                _batch.Replay(_fillRun, _fillRun + 1, _fillPieces[i]);
            }
            _batch.Replay(_fillRun + 1, _batch.RunCount, null);
        }
        _text.EndFrame();
    }

    /// <summary>
    /// The clip from its top down to <paramref name="bottom"/> (clip pixels) in the vertical gradient that would fill
    /// all of it; drawn without blending when it is opaque, which software GL makes much cheaper.
    /// </summary>
    public void Fill(Rgba top, Rgba bottom, float alpha = 1f, float bottomEdge = float.MaxValue)
    {
        var edge = Math.Clamp(bottomEdge, 0f, Size.Y);
        if (edge <= 0f || alpha <= 0f)
        {
            return;
        }
        var order = _covers.Next();
        if (_covers.Surveying)
        {
            return;
        }
        var frame = new Frame(XnaVector2.Zero, new XnaVector2(Size.X * Scale, 0f), new XnaVector2(0f, edge * Scale));
        var opaque = alpha >= 1f && top.A == 255 && bottom.A == 255;
        _batch.SetOpaque(opaque);
        _shapes.FlatRect(frame, Premultiply(top, alpha), Premultiply(Rgba.Lerp(top, bottom, edge / Size.Y), alpha));
        _batch.SetOpaque(false);
        if (opaque && _fillRun < 0)
        {
            CutFill(order, frame);
        }
    }

    /// <summary>
    /// Notes the pieces of the opaque backdrop just drawn (the last run) that the cards and pictures drawn over it
    /// leave showing, when they hide any of it.
    /// </summary>
    private void CutFill(int order, in Frame frame)
    {
        var box = new ScreenRect(0f, 0f, frame.AxisX.X, MathF.Ceiling(frame.AxisY.Y));
        _cuts.Start(box);
        _covers.CutFrom(order, _cuts);
        if (_cuts.Count > MaxFillPieces || (_cuts.Count == 1 && _cuts[0] == box))
        {
            return;
        }
        _fillPieceCount = _cuts.Count;
        _cuts.Pieces.CopyTo(_fillPieces);
        _fillRun = _batch.RunCount - 1;
    }

    public void Panel(Vector2 centre, Vector2 size, float radius, Rgba top, Rgba bottom, float alpha = 1f, bool shadow = false, Rgba? border = null, float borderWidth = 0f)
    {
        if (alpha <= 0f)
        {
            return;
        }
        var order = _covers.Next();
        var frame = Box(centre, size).Snapped();
        var r = radius * Scale;
        if (_covers.Surveying)
        {
            if (alpha >= 1f && top.A == 255 && bottom.A == 255 && (border is null || border.Value.A == 255))
            {
                // The box inside its corner arcs: one hole in the backdrop per card keeps the pieces few.
                Span<ScreenRect> solid = stackalloc ScreenRect[3];
                Shapes.SolidParts(frame, r, 1f, solid);
                _covers.Add(order, solid[2]);
            }
            return;
        }
        if (shadow)
        {
            // Under an opaque panel whose corners reach past the drop, the shadow's middle is never seen: it is not drawn.
            var drop = 8f * Scale;
            var hidden = alpha >= 1f && top.A == 255 && bottom.A == 255 && (border is null || border.Value.A == 255) && r >= drop;
            _shapes.Shadow(frame.Moved(new XnaVector2(0f, drop)), r, 14f * Scale, new Color(0, 0, 0, (int)(70 * alpha)), hidden);
        }
        if (border is { } edge && borderWidth > 0f)
        {
            var w = borderWidth * Scale;
            var edgeColour = Premultiply(edge, alpha);
            _shapes.RoundedRect(frame, r, edgeColour, edgeColour);
            frame = frame.Grown(-w, -w, -w, -w);
            r = MathF.Max(0f, r - w);
        }
        _shapes.RoundedRect(frame, r, Premultiply(top, alpha), Premultiply(bottom, alpha));
    }

    /// <summary>The keyboard's focus ring round a control of <paramref name="size"/> and corner <paramref name="radius"/>.</summary>
    public void FocusRing(Vector2 centre, Vector2 size, float radius)
    {
        if (!_covers.Surveying)
        {
            Rendering.FocusRing.Draw(_shapes, Box(centre, size), radius * Scale, Scale);
        }
    }

    public void Disc(Vector2 centre, float radius, Rgba colour, float alpha = 1f)
    {
        if (alpha > 0f && radius > 0f && !_covers.Surveying)
        {
            _shapes.Disc(ToScreen(centre), radius * Scale, Premultiply(colour, alpha));
        }
    }

    /// <summary>A soft round light or shadow of <paramref name="radius"/>, fading out over its outer part.</summary>
    public void Glow(Vector2 centre, float radius, Rgba colour, float alpha = 1f)
    {
        if (alpha <= 0f || radius <= 0f)
        {
            return;
        }
        var order = _covers.Next();
        if (_covers.Surveying)
        {
            return;
        }
        var core = radius * 0.35f * Scale;
        var blur = (radius * Scale) - core;
        var frame = Box(centre, new Vector2(radius * 0.7f, radius * 0.7f));
        // A glow behind a shop: what the shop's solid middle hides of it is left out.
        var outer = frame.Grown(blur, blur, blur, blur);
        var box = new ScreenRect(outer.Origin.X, outer.Origin.Y, outer.Origin.X + outer.AxisX.X, outer.Origin.Y + outer.AxisY.Y);
        Span<ScreenRect> holes = stackalloc ScreenRect[4];
        _shapes.Shadow(frame, core, blur, Premultiply(colour, alpha), holes: _covers.Over(order, box, holes));
    }

    /// <summary>A flat ellipse-like shadow under something standing at <paramref name="centre"/>.</summary>
    public void GroundShadow(Vector2 centre, float width, float alpha = 1f)
    {
        if (_covers.Surveying)
        {
            return;
        }
        var height = width * 0.18f;
        var frame = Box(centre, new Vector2(width * 0.7f, height * 0.4f));
        _shapes.Shadow(frame, height * 0.2f * Scale, height * 0.6f * Scale, new Color(0, 0, 0, (int)(60 * alpha)));
    }

    public void Picture(ClipPicture picture, Vector2 centre, float scale = 1f, float degrees = 0f, float alpha = 1f)
    {
        if (alpha <= 0f || scale <= 0f)
        {
            return;
        }
        var order = _covers.Next();
        var texture = _art.Get(picture.Name, Pixels(picture.Size.X * Scale), Pixels(picture.Size.Y * Scale));
        var size = picture.Size * scale;
        var frame = degrees == 0f ? Box(centre, size).Snapped() : Rotated(centre, size, degrees);
        var a = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        if (_covers.Surveying)
        {
            if (a == 255 && degrees == 0f && texture.Tag is Coverage { Opaque.IsEmpty: false } solid)
            {
                _covers.Add(order, TexelsOnScreen(frame, texture, solid.Opaque).Inset(1f));
            }
            return;
        }
        if (_covers.Hides(order, frame.Bounds()))
        {
            return;
        }
        var color = new Color(a, a, a, a);
        if (texture.Tag is not Coverage { Content: var content })
        {
            _batch.Quad(texture, frame, XnaVector2.Zero, XnaVector2.One, color);
            return;
        }
        if (content.IsEmpty)
        {
            return;
        }
        // Only the box of texels that show, a texel wider so the filtered edge is drawn as the whole quad would draw it.
        var uv0 = new XnaVector2(Math.Max(0, content.Left - 1) / (float)texture.Width, Math.Max(0, content.Top - 1) / (float)texture.Height);
        var uv1 = new XnaVector2(Math.Min(texture.Width, content.Right + 1) / (float)texture.Width, Math.Min(texture.Height, content.Bottom + 1) / (float)texture.Height);
        var part = new Frame(frame.At(uv0.X, uv0.Y), frame.AxisX * (uv1.X - uv0.X), frame.AxisY * (uv1.Y - uv0.Y));
        _batch.Quad(texture, part, uv0, uv1, color);
    }

    /// <summary>Text centred on <paramref name="centre"/>, at <paramref name="scale"/> of its size; only a text given to <see cref="Begin"/> is drawn.</summary>
    public void Text(ClipText text, Vector2 centre, float scale = 1f, float alpha = 1f)
    {
        if (alpha <= 0f || scale <= 0f || _covers.Surveying || _textPictures.Find(text) is not { Texture: { } texture } picture)
        {
            return;
        }
        var size = picture.Size * scale;
        var centreOnScreen = ToScreen(centre);
        var frame = new Frame(centreOnScreen - (size * 0.5f), new XnaVector2(size.X, 0f), new XnaVector2(0f, size.Y));
        var a = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        _batch.Quad(texture, scale == 1f ? frame.Snapped() : frame, XnaVector2.Zero, XnaVector2.One, new Color(a, a, a, a));
    }

    /// <summary>Where a box of texels lands for an upright picture drawn in <paramref name="frame"/>.</summary>
    private static ScreenRect TexelsOnScreen(in Frame frame, Texture2D texture, TexelBox box) => new(
        frame.Origin.X + (frame.AxisX.X * box.Left / texture.Width),
        frame.Origin.Y + (frame.AxisY.Y * box.Top / texture.Height),
        frame.Origin.X + (frame.AxisX.X * box.Right / texture.Width),
        frame.Origin.Y + (frame.AxisY.Y * box.Bottom / texture.Height));

    private XnaVector2 ToScreen(Vector2 clip) => new(clip.X * Scale, clip.Y * Scale);

    private Frame Box(Vector2 centre, Vector2 size)
    {
        var c = ToScreen(centre);
        return new Frame(
            new XnaVector2(c.X - (size.X * Scale * 0.5f), c.Y - (size.Y * Scale * 0.5f)),
            new XnaVector2(size.X * Scale, 0f),
            new XnaVector2(0f, size.Y * Scale));
    }

    private Frame Rotated(Vector2 centre, Vector2 size, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var ux = new XnaVector2(MathF.Cos(radians), MathF.Sin(radians)) * (size.X * Scale);
        var uy = new XnaVector2(-MathF.Sin(radians), MathF.Cos(radians)) * (size.Y * Scale);
        return new Frame(ToScreen(centre) - (ux * 0.5f) - (uy * 0.5f), ux, uy);
    }

    private static int Pixels(float size) => Math.Max(1, (int)MathF.Round(size));

    internal static Color Premultiply(Rgba colour, float alpha)
    {
        var a = colour.A / 255f * Math.Clamp(alpha, 0f, 1f);
        return new Color((byte)MathF.Round(colour.R * a), (byte)MathF.Round(colour.G * a), (byte)MathF.Round(colour.B * a), (byte)MathF.Round(255f * a));
    }

    public void Dispose()
    {
        _textPictures.Dispose();
        _batch.Dispose();
        _atlas.Dispose();
    }
}
