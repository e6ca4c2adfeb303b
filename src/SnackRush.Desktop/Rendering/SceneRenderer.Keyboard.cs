using Microsoft.Xna.Framework;
using SnackRush.Platform;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// What the renderer draws for the keyboard and for the player's display settings: the focus ring, the key caps of
/// the kitchen's key rows, strong outlines on everything that can be pressed, and text drawn larger where it fits.
/// </summary>
internal sealed partial class SceneRenderer
{
    private static readonly Color OutlineDark = new((byte)22, (byte)14, (byte)10, (byte)255);
    private static readonly Color OutlineLight = new((byte)255, (byte)255, (byte)255, (byte)255);
    private static readonly Color CapFace = new((byte)255, (byte)248, (byte)232, (byte)255);
    private static readonly Color CapEdge = new((byte)91, (byte)58, (byte)41, (byte)255);

    private readonly Dictionary<string, TextLabel> _capLabels = new(StringComparer.Ordinal);
    private readonly Dictionary<TextLabel, FitRecord> _fits = new(512, ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The ring round a focused sprite, and the key caps, over everything else. (The ring round a button or slider is
    /// drawn with it, so what sits on the button, as the level to play next's tag, shows over the ring.)
    /// </summary>
    private void DrawKeyboard(Engine engine)
    {
        var focus = engine.Input.Focus;
        var ring = focus.RingShown ? focus.Focused : null;
        if (ring is ITapTarget && WorldBounds(ring) is { } frame)
        {
            DrawRing(frame, 14f * Unit(engine), Unit(engine));
        }
        // The caps go over the ring, which would hide the corner they sit on.
        if (engine.Input.HoveredTapTarget is { } hovered)
        {
            DrawKeyCap(focus, hovered);
        }
        if (ring is ITapTarget focusedSprite && !ReferenceEquals(focusedSprite, engine.Input.HoveredTapTarget))
        {
            DrawKeyCap(focus, focusedSprite);
        }
    }

    /// <summary>The button or slider the ring shows round this frame, if the ring is on one.</summary>
    private static SceneObject? RingedControl(Engine engine)
    {
        var focus = engine.Input.Focus;
        return focus.RingShown && focus.Focused is { } focused and not ITapTarget ? focused.Owner : null;
    }

    private void DrawRing(in Frame frame, float cornerRadius, float unit) => FocusRing.Draw(_shapes, frame, cornerRadius, unit);

    /// <summary>A small key cap at the top right of the sprite's pictures, saying which key taps it.</summary>
    private void DrawKeyCap(KeyboardFocus focus, ITapTarget target)
    {
        if (focus.KeyCapOf(target) is not { } cap || target is not Component component || WorldBounds(component) is not { } area)
        {
            return;
        }
        var unit = _screen.Bottom / 1080f;
        var side = MathF.Min(MathF.Max(26f, MathF.Min(area.Width, area.Height) * 0.42f), 58f * unit);
        var corner = new Vector2(area.Origin.X + area.Width - (side * 0.35f), area.Origin.Y - (side * 0.2f));
        var box = new Frame(corner - new Vector2(side * 0.5f, side * 0.5f), new Vector2(side, 0f), new Vector2(0f, side));
        _shapes.Shadow(box.Moved(new Vector2(0f, side * 0.08f)), side * 0.24f, side * 0.12f, new Color((byte)0, (byte)0, (byte)0, (byte)90));
        _shapes.RoundedRect(box, side * 0.24f, CapEdge, CapEdge);
        var edge = MathF.Max(1.5f, side * 0.08f);
        _shapes.RoundedRect(box.Grown(-edge, -edge, -edge, -edge), (side * 0.24f) - edge, CapFace, CapFace);
        if (!_capLabels.TryGetValue(cap, out var label))
        {
            label = CapLabel(cap);
            _capLabels[cap] = label;
        }
        label.Size = MathF.Round(side * 0.62f);
        DrawLabel(label, new Basis(corner, Vector2.UnitX, Vector2.UnitY, 1f), Vector2.Zero, 1f);
    }

    /// <summary>Every key row's caps, made while the first menus show: the first cap a player's pointer brings up in play makes none.</summary>
    private void MakeCapLabels()
    {
        if (_capLabels.Count > 0)
        {
            return;
        }
        for (var row = KeyRow.Digits; row <= KeyRow.BottomLetters; row++)
        {
            foreach (var key in KeyRows.Of(row))
            {
                var cap = KeyRows.CapOf(key);
                _capLabels.TryAdd(cap, CapLabel(cap));
            }
        }
    }

    private static TextLabel CapLabel(string cap) => new() { Text = cap, Font = FontFace.Title, Color = Rgba.Hex(0x5B3A29) };

    /// <summary>The upright box round every picture of a tappable sprite's area drawn this frame.</summary>
    private Frame? WorldBounds(Component target)
    {
        var found = false;
        var left = 0f;
        var top = 0f;
        var right = 0f;
        var bottom = 0f;
        for (var i = 0; i < _world.Count; i++)
        {
            if (_world[i].Component is not SpriteRenderer sprite || _placed[i].Texture is null || sprite.Material.Shader == Material.RadialShader || !TapArea.Covers(target, sprite))
            {
                continue;
            }
            var frame = _placed[i].Frame;
            var a = frame.Origin;
            var b = frame.Origin + frame.AxisX + frame.AxisY;
            var minX = MathF.Min(a.X, b.X);
            var maxX = MathF.Max(a.X, b.X);
            var minY = MathF.Min(a.Y, b.Y);
            var maxY = MathF.Max(a.Y, b.Y);
            left = found ? MathF.Min(left, minX) : minX;
            right = found ? MathF.Max(right, maxX) : maxX;
            top = found ? MathF.Min(top, minY) : minY;
            bottom = found ? MathF.Max(bottom, maxY) : maxY;
            found = true;
        }
        if (!found || right - left < 1f || bottom - top < 1f)
        {
            return null;
        }
        return new Frame(new Vector2(left, top), new Vector2(right - left, 0f), new Vector2(0f, bottom - top));
    }

    /// <summary>Screen pixels per 1080p pixel.</summary>
    private static float Unit(Engine engine) => engine.ViewportSize.Y / 1080f;

    /// <summary>High contrast: a tappable sprite's picture drawn first as a dark silhouette a few pixels wider all round.</summary>
    private void DrawOutlineOf(int index, SpriteRenderer renderer, float thickness)
    {
        ref readonly var placed = ref _placed[index];
        if (placed.Texture is not { } texture || renderer.Material.Shader == Material.RadialShader)
        {
            return;
        }
        var uv0 = renderer.FlipX ? new Vector2(1f, 0f) : Vector2.Zero;
        var uv1 = renderer.FlipX ? new Vector2(0f, 1f) : Vector2.One;
        var alpha = renderer.Tint.A;
        var ink = new Color(OutlineDark.R, OutlineDark.G, OutlineDark.B, alpha);
        for (var k = 0; k < 8; k++)
        {
            var angle = k * (MathF.PI / 4f);
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * thickness;
            _batch.Quad(texture, placed.Frame.Moved(offset), uv0, uv1, ink);
        }
    }

    /// <summary>Whether <paramref name="renderer"/> is the picture of something the player can tap now.</summary>
    private static bool IsTappablePicture(SpriteRenderer renderer) =>
        renderer.Owner.GetComponent<ITapTarget>() is { AcceptsTaps: true } target && target is Component { IsActiveAndEnabled: true };

    /// <summary>High contrast: a white band and a dark one round a live button or slider.</summary>
    private void DrawControlOutline(in Frame frame, float radius, float unit)
    {
        var dark = MathF.Max(2.5f, 5f * unit);
        var light = MathF.Max(2f, 4f * unit);
        var outer = frame.Grown(dark + light, dark + light, dark + light, dark + light);
        _shapes.Ring(outer, radius + dark + light, light, OutlineLight);
        _shapes.Ring(outer.Grown(-light, -light, -light, -light), radius + dark, dark, OutlineDark);
    }

    /// <summary>
    /// The pixel size a UI label is drawn at: its authored size times the player's text scale, but no wider than its
    /// box allows (never below the authored size). Worked out once per text and size.
    /// </summary>
    private int ScaledPixelSize(TextLabel label, int pixelSize, float textScale, Vector2 boxPixels, float objectScale)
    {
        if (textScale <= 1f || boxPixels.X <= 0f)
        {
            return pixelSize;
        }
        var wanted = TextFit.Wanted(pixelSize, textScale);
        if (_fits.TryGetValue(label, out var fit) && fit.TextVersion == label.TextVersion && fit.Base == pixelSize && fit.Scale == textScale && fit.Box == boxPixels)
        {
            return fit.Chosen;
        }
        var layout = _text.Get(label, wanted, objectScale);
        // The layout may still be at an older size while the label's scale moves: measure it as if at the wanted one.
        var width = layout.PixelSize > 0 ? layout.BoxSize.X * (wanted / (float)layout.PixelSize) : 0f;
        var chosen = TextFit.Chosen(pixelSize, wanted, boxPixels.X, width);
        _fits[label] = new FitRecord(label.TextVersion, pixelSize, textScale, boxPixels, chosen);
        return chosen;
    }

    /// <summary>The box a world label may grow within for larger text (none unless it has a fit width).</summary>
    private static Vector2 WorldFitBox(TextLabel label) => label.FitWidth > 0f ? new Vector2(label.FitWidth, label.Size) : Vector2.Zero;

    /// <summary>Forgets the fits of labels whose scene has ended.</summary>
    private void ForgetEndedLabels()
    {
        foreach (var label in _fits.Keys)
        {
            if (label.IsDestroyed)
            {
                _endedLabels.Add(label);
            }
        }
        foreach (var label in _endedLabels)
        {
            _fits.Remove(label);
        }
        _endedLabels.Clear();
    }

    private readonly List<TextLabel> _endedLabels = [];

    private readonly record struct FitRecord(int TextVersion, int Base, float Scale, Vector2 Box, int Chosen);
}
