using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Art;
using SnackRush.Platform;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene each frame: the world layer (sprites, radial sectors and world labels through the main
/// camera, by sorting order then tree order) and above it every UI canvas in sorting order, its tree in tree order.
/// The walk reuses its lists and allocates nothing once warm.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private static readonly Vector2 PivotCentre = new(0.5f, 0.5f);

    /// <summary>A hovered picture is drawn once more in this, alpha 0: premultiplied, that adds light.</summary>
    private static readonly Color HoverLight = new((byte)62, (byte)58, (byte)48, (byte)0);

    private readonly GraphicsDevice _device;
    private readonly IArtSource _art;
    private readonly QuadBatch _batch;
    private readonly ShapeAtlas _atlas;
    private readonly Shapes _shapes;
    private readonly TextLayouts _text;
    private readonly List<DrawItem> _world = new(1024);
    private readonly List<DrawItem> _canvases = new(16);
    private readonly List<Hider> _hiders = new(64);
    private readonly List<TextLabel> _warmLabels = [];
    private readonly Action<string, int, int> _wantSize;
    private Action<string, int, int> _survey;
    private float _surveyCap = SurveyMaxPixels;
    private Scene? _warmScene;
    private Scene? _drawnScene;
    private float _textScale = 1f;
    private bool _highContrast;

    // The button or slider the ring is round this frame: drawn with it, under its face and what sits on it.
    private SceneObject? _ringControl;
    private float _ringUnit = 1f;
    private int _warmNext;
    private readonly CoverCuts _cuts = new();
    private readonly CoverCuts _split = new();
    private Placed[] _placed = new Placed[1024];
    private ScreenRect _screen;
    private int _sequence;
    private float _largeArea;
    private float _hiderArea;
    private float _smallHiderArea;
    private Camera2D? _camera;
    private Vector2 _worldCentre;
    private float _worldPixelsPerUnit;
    private readonly Dictionary<SpriteRenderer, Steadiness> _steadiness = new(1024, ReferenceEqualityComparer.Instance);
    private readonly List<SpriteRenderer> _unseen = new(256);
    private int _frameNumber;
    private float _viewportWidth;
    private float _viewportHeight;
    private readonly BackdropCache _backdrop;
    private readonly BackdropCache _still;
    private readonly BackdropCache _standing;

    // Where the frame's first large picture (the map, a kitchen's backdrop) lies, and whether it moved since the frame
    // before: a dim opening over a map still zooming in is not worth painting into a cache on its first frame.
    private Frame _referenceFrame;
    private bool _worldMoved = true;

    public SceneRenderer(GraphicsDevice device, IArtSource art, IFontSource fonts)
    {
        _device = device;
        _art = art;
        _batch = new QuadBatch(device);
        _atlas = new ShapeAtlas(device);
        _shapes = new Shapes(_batch, _atlas);
        _text = new TextLayouts(device, fonts);
        _backdrop = new BackdropCache(device, under: true);
        _still = new BackdropCache(device, under: false);
        _standing = new BackdropCache(device, under: false) { CalmFramesBeforePaint = 8 };
        device.DeviceReset += (_, _) =>
        {
            _backdrop.Invalidate();
            _still.Invalidate();
            _standing.Invalidate();
        };
        _wantSize = art.Want;
        _survey = _wantSize;
    }

    /// <summary>The pointer is over something that reacts to it (a tappable sprite or a live button): show the hand.</summary>
    public bool PointerOverControl { get; private set; }

    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Quads of the frames drawn while set are added to this list.</summary>
    public List<RecordedQuad>? Recording
    {
        get => _batch.Recording;
        set => _batch.Recording = value;
    }

    /// <summary>
    /// Sprites are drawn as far as they show: their transparent margins left out, what opaque pictures above hide of
    /// the large ones skipped, their opaque parts unblended. Off draws every sprite whole (for comparing).
    /// </summary>
    public bool CutFill { get; set; } = true;

    /// <summary>Whether <see cref="FillPixels"/> is counted (profiling).</summary>
    public bool CountFill
    {
        get => _batch.CountFill;
        set => _batch.CountFill = value;
    }

    /// <summary>Pixels the last frame's quads covered in the viewport, overdraw included (background clear excluded).</summary>
    public double FillPixels => _batch.FillPixels;

    public int TextLayoutsMade => _text.LayoutsMade;

    /// <summary>In play a text size never made is drawn from the nearest made one until after play (see <see cref="TextLayouts.DeferNewSizes"/>).</summary>
    public bool DeferNewTextSizes
    {
        get => _text.DeferNewSizes;
        set => _text.DeferNewSizes = value;
    }

    /// <summary>Outside play: makes one text size that play asked for.</summary>
    public void MakeWantedTextSize() => _text.MakeWantedSize();

    /// <summary>
    /// Draws into the bound target: black outside <paramref name="viewport"/>, the scene inside it; in full (for
    /// comparing) without the cached layers, which keep what they hold for the next frame.
    /// </summary>
    public void Draw(Engine engine, Rectangle viewport, int targetWidth, int targetHeight, bool inFull = false)
    {
        if (!ReferenceEquals(engine.Scene, _drawnScene))
        {
            _drawnScene = engine.Scene;
            ForgetEndedLabels();
            _steadiness.Clear();
        }
        ForgetUnseenSprites();
        _textScale = engine.Display.TextScale;
        _highContrast = engine.Display.HighContrast;
        _ringControl = RingedControl(engine);
        _worldMoved = false;
        _ringUnit = engine.ViewportSize.Y / 1080f;
        Collect(engine.Scene);
        var camera = engine.MainCamera;
        var background = camera is null ? Color.Black : Premultiply(camera.Background);
        var fillsTarget = viewport.X == 0 && viewport.Y == 0 && viewport.Width == targetWidth && viewport.Height == targetHeight;

        // The frame is gathered first and drawn after: what lies under a dim may come from the backdrop cache.
        _batch.Begin(viewport.Width, viewport.Height);
        if (!fillsTarget)
        {
            var all = new Frame(Vector2.Zero, new Vector2(viewport.Width, 0f), new Vector2(0f, viewport.Height));
            _shapes.FlatRect(all, background, background);
        }

        PointerOverControl = false;
        _largeArea = viewport.Width * viewport.Height / 8f;
        _hiderArea = viewport.Width * viewport.Height / 100f;
        _smallHiderArea = viewport.Width * viewport.Height / 1000f;
        _viewportWidth = viewport.Width;
        _viewportHeight = viewport.Height;
        if (camera != null && !camera.IsDestroyed)
        {
            DrawWorld(engine, camera);
        }
        DrawUi(engine);
        DrawKeyboard(engine);
        _batch.Close();

        // Under a dim: the backdrop from its cache, and once what stands on it is still too, the whole frame.
        var clear = fillsTarget ? background : Color.Black;
        var under = !inFull && _backdrop.Prepare(_batch, 0, _batch.DimRuns, null, clear, _batch.DimColor, paintAtOnce: !_worldMoved);
        var whole = under && _still.Prepare(_batch, _batch.BackdropRuns, _batch.RunCount, _backdrop, clear);
        if (!under && !inFull)
        {
            _still.Skip();
        }
        // With no dim, a frame that stands still but for a few small things (clouds, a van) is drawn from its cache.
        var standing = !under && !inFull && CacheStandingFrames && _standing.Prepare(_batch, 0, _batch.RunCount, null, clear);
        if (!inFull && (under || !CacheStandingFrames))
        {
            _standing.Skip();
        }
        _device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
        _device.Clear(clear);
        _device.Viewport = new Viewport(viewport);
        if (whole)
        {
            _still.DrawLayer(_batch, cut: false);
        }
        else if (under)
        {
            _backdrop.DrawLayer(_batch, cut: true);
            _batch.Replay(_batch.BackdropRuns, _batch.RunCount, null);
        }
        else if (standing)
        {
            _standing.DrawLayer(_batch, cut: false);
        }
        else
        {
            _batch.Replay(0, _batch.RunCount, null);
        }
        _text.EndFrame();
    }

    /// <summary>
    /// What lies under a full-screen dim is drawn from a texture while it stays still. Off draws every frame directly
    /// (for comparing).
    /// </summary>
    public bool CacheBackdrop
    {
        get => _backdrop.Enabled;
        set => _backdrop.Enabled = value;
    }

    /// <summary>Pixels the last frame's backdrop (what lies under its dim) and what stands over it fill drawn directly (for the fill log).</summary>
    public (double Backdrop, double Over) LayerFills() =>
        (_batch.FillOf(0, _batch.BackdropRuns), _batch.FillOf(_batch.BackdropRuns, _batch.RunCount));

    /// <summary>How the last frame's backdrop, and the frame over it, changed from the cached ones, and the share of the screen each changed in.</summary>
    public (LayerChange Backdrop, float BackdropDirty, LayerChange Over, float OverDirty) LayerChanges()
    {
        var screen = MathF.Max(1f, _viewportWidth * _viewportHeight);
        return (_backdrop.LastChange, _backdrop.Dirty.Area / screen, _still.LastChange, _still.Dirty.Area / screen);
    }

    /// <summary>Whether the last frame's backdrop came from the cache.</summary>
    public bool BackdropCached => _backdrop.LastDrawnCached;

    /// <summary>
    /// Whether a frame with no dim is drawn from a cache while it stands still but for small patches (outside a
    /// level: the map and the menus; in play too much moves for the cache to pay).
    /// </summary>
    public bool CacheStandingFrames { get; set; }

    /// <summary>Whether the last frame, with no dim, came whole from its cache.</summary>
    public bool StandingCached => _standing.LastDrawnCached;

    /// <summary>Whether the last frame came whole from the cache of a still frame over a backdrop.</summary>
    public bool FrameCached => _still.LastDrawnCached;

    /// <summary>Times a backdrop, and a still frame over one, was painted into its cache whole.</summary>
    public int BackdropPaints => _backdrop.FullPaints + _still.FullPaints;

    /// <summary>A box of the viewport covering all of it: a dim over the whole scene.</summary>
    private bool CoversViewport(in Frame frame) =>
        frame.IsAxisAligned && frame.AxisX.X > 0f && frame.AxisY.Y > 0f
        && frame.Origin.X <= 0f && frame.Origin.Y <= 0f
        && frame.Origin.X + frame.AxisX.X >= _viewportWidth && frame.Origin.Y + frame.AxisY.Y >= _viewportHeight;

    /// <summary>The splash (see <see cref="Splash"/>): black outside <paramref name="viewport"/>, the splash inside it.</summary>
    public void DrawSplash(Rectangle viewport, int targetWidth, int targetHeight, float progress, float seconds)
    {
        _device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
        _device.Clear(Color.Black);
        _device.Viewport = new Viewport(viewport);
        _batch.Begin(viewport.Width, viewport.Height);
        Splash.Draw(_shapes, viewport.Width, viewport.Height, progress, seconds);
        _batch.End();
        PointerOverControl = false;
    }

    /// <summary>
    /// Lays out up to <paramref name="count"/> more of the scene's labels, shown or not, at the size they draw at, so
    /// a label's first showing (a level's counters, a dialog's lines) makes no layout or glyph then. A new scene starts
    /// over. True once every label of the scene is done.
    /// </summary>
    public bool PrewarmText(Engine engine, int count)
    {
        MakeCapLabels();
        if (!ReferenceEquals(engine.Scene, _warmScene))
        {
            _warmScene = engine.Scene;
            _warmLabels.Clear();
            engine.Scene.FindAll(_warmLabels);
            _warmNext = 0;
        }
        var camera = engine.MainCamera;
        var worldPixels = camera is null ? 0f : engine.ViewportSize.Y / (2f * camera.OrthographicSize);
        for (; count > 0 && _warmNext < _warmLabels.Count; count--, _warmNext++)
        {
            var label = _warmLabels[_warmNext];
            if (label.IsDestroyed || label.Text.Length == 0)
            {
                continue;
            }
            var canvas = CanvasOf(label.Owner);
            var unitPixels = canvas is not null ? canvas.Scale : worldPixels;
            var scale = Math.Abs(label.Owner.LossyScale.Y);
            var pixelSize = (int)MathF.Round(label.Size * unitPixels * scale);
            var box = canvas is not null ? label.Owner.GetComponent<UiRect>()?.Size ?? Vector2.Zero : WorldFitBox(label);
            if (pixelSize >= 1 && engine.Display.TextScale > 1f && box != Vector2.Zero)
            {
                var lossy = label.Owner.LossyScale;
                pixelSize = ScaledPixelSize(label, pixelSize, engine.Display.TextScale, box * new Vector2(MathF.Abs(lossy.X), MathF.Abs(lossy.Y)) * unitPixels, scale);
            }
            if (pixelSize >= 1)
            {
                _text.Get(label, pixelSize, scale);
            }
        }
        return _warmNext >= _warmLabels.Count;
    }

    /// <summary>
    /// Tells the art the size every picture under <paramref name="root"/> would draw at now, shown or not (a kitchen
    /// waiting behind the level selection, the level's HUD), so the sizes a level's first frames ask for are made
    /// beforehand.
    /// </summary>
    public void SurveySizes(Engine engine, SceneObject root)
    {
        _survey = _wantSize;
        _surveyCap = SurveyMaxPixels;
        Survey(root, UnitPixelsOf(engine, root), shownOnly: false);
    }

    /// <summary>Every picture the scene shows now, with the pixel size it draws at: what the first frame needs.</summary>
    public List<(string Name, int Width, int Height)> ShownSizes(Engine engine)
    {
        var sizes = new List<(string, int, int)>();
        _survey = (name, w, h) => sizes.Add((name, w, h));
        _surveyCap = float.MaxValue;
        var roots = engine.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Survey(roots[i], UnitPixelsOf(engine, roots[i]), shownOnly: true);
        }
        _survey = _wantSize;
        return sizes;
    }

    private static float UnitPixelsOf(Engine engine, SceneObject root)
    {
        var camera = engine.MainCamera;
        return CanvasOf(root) is { } canvas ? canvas.Scale : camera is null ? 0f : engine.ViewportSize.Y / (2f * camera.OrthographicSize);
    }

    private void Survey(SceneObject node, float unitPixels, bool shownOnly)
    {
        if (node.IsDestroyed || (shownOnly && !node.ActiveSelf))
        {
            return;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiCanvas canvas:
                    unitPixels = canvas.Scale;
                    break;
                case SpriteRenderer { Sprite: { } sprite }:
                    Want(sprite.Name, sprite.Size, node.LossyScale, unitPixels);
                    break;
                case UiImage { Sprite: { } picture } image:
                    var box = node.GetComponent<UiRect>()?.Size ?? Vector2.Zero;
                    box = box == Vector2.Zero ? picture.Size : box;
                    if (image.PreserveAspect && picture.Size.X > 0f && picture.Size.Y > 0f)
                    {
                        box = picture.Size * MathF.Min(box.X / picture.Size.X, box.Y / picture.Size.Y);
                    }
                    Want(picture.Name, box, node.LossyScale, unitPixels);
                    break;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Survey(node.GetChild(i), unitPixels, shownOnly);
        }
    }

    private const float SurveyMaxPixels = 1024f * 1024f;

    private void Want(string name, Vector2 size, System.Numerics.Vector3 scale, float unitPixels)
    {
        var width = MathF.Abs(size.X * scale.X * unitPixels);
        var height = MathF.Abs(size.Y * scale.Y * unitPixels);
        // Ahead of play, something huge now is mid-tween or parked, not what a frame of play draws.
        if (width >= 0.5f && height >= 0.5f && width * height <= _surveyCap)
        {
            _survey(name, PixelSize(width), PixelSize(height));
        }
    }

    private static UiCanvas? CanvasOf(SceneObject node)
    {
        for (SceneObject? at = node; at != null; at = at.Parent)
        {
            if (at.GetComponent<UiCanvas>() is { } canvas)
            {
                return canvas;
            }
        }
        return null;
    }

    private void Collect(Scene scene)
    {
        _world.Clear();
        _canvases.Clear();
        _sequence = 0;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectNode(roots[i]);
        }
        _world.Sort(DrawItemOrder);
        _canvases.Sort(DrawItemOrder);
    }

    private void CollectNode(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiCanvas { IsDestroyed: false, Enabled: true } canvas)
            {
                // Everything under a canvas belongs to the UI layer.
                _canvases.Add(new DrawItem(canvas, canvas.SortingOrder, _sequence++));
                return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed || !component.Enabled)
            {
                continue;
            }
            if (component is SpriteRenderer { Sprite: not null } sprite)
            {
                _world.Add(new DrawItem(sprite, sprite.SortingOrder, _sequence++));
            }
            else if (component is TextLabel label)
            {
                _world.Add(new DrawItem(label, label.SortingOrder, _sequence++));
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectNode(node.GetChild(i));
        }
    }

    private void DrawWorld(Engine engine, Camera2D camera)
    {
        var viewport = engine.ViewportSize;
        var pixelsPerUnit = viewport.Y / (2f * camera.OrthographicSize);
        var eye = camera.Owner.Position;
        var centre = new Vector2((viewport.X * 0.5f) - (eye.X * pixelsPerUnit), (viewport.Y * 0.5f) + (eye.Y * pixelsPerUnit));
        // The hover look covers the whole tap area: the tappable sprite and the pictures drawn on it.
        var hovered = engine.Input.HoveredTapTarget as Component;
        var glowDrawn = hovered is null;
        PointerOverControl = hovered != null;
        _screen = new ScreenRect(0f, 0f, viewport.X, viewport.Y);
        _camera = camera;
        _worldCentre = centre;
        _worldPixelsPerUnit = pixelsPerUnit;
        PlaceSprites(centre, pixelsPerUnit);
        FindTwins(hovered);

        for (var i = 0; i < _world.Count; i++)
        {
            var component = _world[i].Component;
            if (component is SpriteRenderer sprite)
            {
                var lit = hovered != null && TapArea.Covers(hovered, sprite);
                if (lit && !glowDrawn)
                {
                    DrawHoverGlow(hovered!, i, centre, pixelsPerUnit);
                    glowDrawn = true;
                }
                if (_highContrast && IsTappablePicture(sprite))
                {
                    DrawOutlineOf(i, sprite, MathF.Max(2f, 4f * viewport.Y / 1080f));
                }
                DrawSprite(i, sprite, lit);
            }
            else if (component is TextLabel label)
            {
                DrawLabel(label, Basis.Of(component.Owner, centre, pixelsPerUnit), WorldFitBox(label), Math.Abs(component.Owner.LossyScale.Y));
            }
        }
    }

    /// <summary>
    /// Every sprite's box and texture for this frame, and the opaque parts of the large ones: what those hide of the
    /// large pictures drawn before them is not drawn.
    /// </summary>
    private void PlaceSprites(Vector2 centre, float pixelsPerUnit)
    {
        if (_placed.Length < _world.Count)
        {
            _placed = new Placed[Math.Max(_world.Count, _placed.Length * 2)];
        }
        _hiders.Clear();
        _worldMoved = true;
        SpriteRenderer? reference = null;
        for (var i = 0; i < _world.Count; i++)
        {
            _placed[i] = default;
            if (_world[i].Component is not SpriteRenderer { Sprite: { } sprite } renderer || renderer.Tint.A == 0)
            {
                continue;
            }
            var frame = Basis.Of(renderer.Owner, centre, pixelsPerUnit).Box(sprite.Size, sprite.Pivot).Snapped();
            if (frame.Width < 0.5f || frame.Height < 0.5f)
            {
                continue;
            }
            var texture = _art.Get(sprite.Name, PixelSize(frame.Width), PixelSize(frame.Height));
            var coverage = texture.Tag as Coverage;
            var upright = coverage != null && frame.AxisX.X > 0f && frame.AxisY.Y > 0f && frame.IsAxisAligned && renderer.Material.Shader != Material.RadialShader;
            var cut = upright && frame.Width * frame.Height >= _largeArea;
            _placed[i] = new Placed(texture, frame, coverage, cut);
            if (reference is null && cut)
            {
                reference = renderer;
                _worldMoved = !SameFrame(frame, _referenceFrame);
                _referenceFrame = frame;
            }
            if (upright && renderer.Tint.A == 255)
            {
                // Any solid part big enough to matter spares the backdrops below it (a speech bubble, a worktop); a
                // smaller one only once it has stood still, so pictures on the move never change where they are cut.
                var steady = IsSteady(renderer, reference, out var still);
                _placed[i] = _placed[i] with { Steady = still };
                AddHider(i, coverage!.Opaque, renderer.FlipX, steady);
                foreach (var box in coverage.Solids)
                {
                    AddHider(i, box, renderer.FlipX, steady);
                }
            }
        }
    }

    private void AddHider(int index, TexelBox box, bool flip, bool steady)
    {
        if (box.IsEmpty)
        {
            return;
        }
        var solid = ToScreen(_placed[index], box, flip).Inset(1f).Intersect(_screen);
        if (solid.Area >= _hiderArea || (steady && solid.Area >= _smallHiderArea))
        {
            _hiders.Add(new Hider(index, solid));
        }
    }

    /// <summary>
    /// Whether the sprite has kept its place and size on <paramref name="reference"/> (the frame's first large picture:
    /// the map it stands on, however the map is dragged or zoomed) for <see cref="SteadyFrames"/> frames; and in
    /// <paramref name="still"/>, whether its size on screen has also stayed the same for <see cref="SizeStillFrames"/> frames.
    /// </summary>
    private bool IsSteady(SpriteRenderer sprite, SpriteRenderer? reference, out bool still)
    {
        still = false;
        // In the reference's own units: the map easing its zoom back after a dialog moves nothing on it.
        var unit = reference?.Owner.LossyScale ?? default;
        if (reference is null || ReferenceEquals(sprite, reference) || MathF.Abs(unit.X) < 1e-6f || MathF.Abs(unit.Y) < 1e-6f)
        {
            return false;
        }
        var position = sprite.Owner.Position - reference.Owner.Position;
        var scale = sprite.Owner.LossyScale;
        var size = new Vector2(scale.X, scale.Y);
        var now = new Steadiness(new Vector2(position.X / unit.X, position.Y / unit.Y), size / new Vector2(unit.X, unit.Y), size, 0, 0, _frameNumber);
        if (_steadiness.TryGetValue(sprite, out var was) && was.Seen == _frameNumber - 1
            && Vector2.DistanceSquared(was.Offset, now.Offset) < SteadyTolerance && Vector2.DistanceSquared(was.Scale, now.Scale) < SteadyTolerance)
        {
            var sameSize = Vector2.DistanceSquared(was.Size, size) < SteadyTolerance;
            now = was with
            {
                Size = size,
                Frames = Math.Min(was.Frames + 1, SteadyFrames),
                StillFrames = sameSize ? Math.Min(was.StillFrames + 1, SteadyFrames) : 0,
                Seen = _frameNumber,
            };
        }
        _steadiness[sprite] = now;
        still = now.Frames >= SteadyFrames && now.StillFrames >= SizeStillFrames;
        return now.Frames >= SteadyFrames;
    }

    /// <summary>Forgets, now and then, sprites no longer drawn (destroyed, hidden), so the table holds only the scene's.</summary>
    private void ForgetUnseenSprites()
    {
        if (++_frameNumber % 600 != 0)
        {
            return;
        }
        _unseen.Clear();
        foreach (var (sprite, steadiness) in _steadiness)
        {
            if (steadiness.Seen < _frameNumber - 1)
            {
                _unseen.Add(sprite);
            }
        }
        foreach (var sprite in _unseen)
        {
            _steadiness.Remove(sprite);
        }
        _unseen.Clear();
    }

    /// <summary>
    /// A fifth of a second: a cloud turning at the end of its drift stays within <see cref="SteadyTolerance"/> of one
    /// place for a few frames only; a dragged map's sprites keep their offsets to within float rounding.
    /// </summary>
    private const int SteadyFrames = 12;

    /// <summary>
    /// A zoom has stopped once a sprite keeps its size on screen two frames running: what is made for its size then
    /// (a veiled shop blended at it) is made once, not every frame of the zoom, and is drawn from the next frame on.
    /// </summary>
    private const int SizeStillFrames = 2;

    /// <summary>Squared map units: 2e-5 units, some five times what float rounding moves a sprite of the map.</summary>
    private const float SteadyTolerance = 4e-10f;

    private void DrawSprite(int index, SpriteRenderer renderer, bool hovered)
    {
        ref readonly var placed = ref _placed[index];
        if (placed.Texture is not { } texture)
        {
            return;
        }
        var frame = placed.Frame;
        var uv0 = renderer.FlipX ? new Vector2(1f, 0f) : Vector2.Zero;
        var uv1 = renderer.FlipX ? new Vector2(0f, 1f) : Vector2.One;
        var color = Premultiply(renderer.Tint);

        if (renderer.Material.Shader == Material.RadialShader)
        {
            DrawRadial(texture, frame, renderer.Material.GetFloat("_Arc2"), uv0, uv1, color);
            return;
        }
        if (_twins.Count > 0 && DrawTwin(index, renderer, color))
        {
            return;
        }
        if (hovered)
        {
            // The picture, then the picture again with alpha 0: premultiplied, that adds light (where it shows).
            var light = HoverLight;
            if (CutFill)
            {
                DrawContent(placed, renderer.FlipX, color);
                DrawContent(placed, renderer.FlipX, light);
                return;
            }
            _batch.Quad(texture, frame, uv0, uv1, color);
            _batch.Quad(texture, frame, uv0, uv1, light);
            return;
        }
        if (!CutFill)
        {
            _batch.Quad(texture, frame, uv0, uv1, color);
        }
        else if (placed.Coverage is { Opaque.IsEmpty: true } && CoversViewport(frame))
        {
            // A veil over the whole scene, see-through everywhere: what lies under it is the frame's backdrop.
            _batch.Quad(texture, frame, uv0, uv1, color);
            _batch.MarkBackdrop();
        }
        else if (placed.Cut)
        {
            DrawCut(index, renderer, color);
        }
        else
        {
            DrawContent(placed, renderer.FlipX, color);
        }
    }

    /// <summary>Only the box of the texture that is not transparent (a texel wider, so filtered edges stay as they were).</summary>
    private void DrawContent(in Placed placed, bool flip, Color color)
    {
        var texture = placed.Texture!;
        var box = placed.Coverage?.Content ?? new TexelBox(0, 0, texture.Width, texture.Height);
        if (box.IsEmpty)
        {
            return;
        }
        if (placed.Coverage is { Bands.Length: > 0 } coverage)
        {
            DrawBands(placed, coverage, flip, color);
            return;
        }
        TexelQuad(placed, new TexelBox(box.Left - 1, box.Top - 1, box.Right + 1, box.Bottom + 1), flip, color);
    }

    /// <summary>
    /// The texture band by band, each as wide as what shows in it and in the bands either side (the filter reaches a
    /// texel into them), and a texel wider: the rest is clear, drawn or not. Bands of about one width are drawn as one
    /// quad, and a picture too small, or too plain, for bands to spare much is drawn as its content box: software GL
    /// pays per triangle as well as per pixel.
    /// </summary>
    private void DrawBands(in Placed placed, Coverage coverage, bool flip, Color color)
    {
        var content = coverage.Content;
        var whole = new TexelBox(content.Left - 1, content.Top - 1, content.Right + 1, content.Bottom + 1);
        var texture = placed.Texture!;
        var pixels = placed.Frame.Width * placed.Frame.Height * whole.Area / ((float)texture.Width * texture.Height);
        if (pixels < _hiderArea / 4f)
        {
            TexelQuad(placed, whole, flip, color);
            return;
        }
        var merged = default(TexelBox);
        long mergedArea = 0, banded = 0;
        for (var b = 0; b < coverage.Bands.Length; b++)
        {
            if (BandBox(placed, coverage, b, out var box))
            {
                banded += box.Area;
            }
        }
        if (banded * 10 > whole.Area * 9)
        {
            TexelQuad(placed, whole, flip, color);
            return;
        }
        for (var b = 0; b < coverage.Bands.Length; b++)
        {
            if (!BandBox(placed, coverage, b, out var box))
            {
                continue;
            }
            var union = merged.IsEmpty ? box : new TexelBox(Math.Min(merged.Left, box.Left), merged.Top, Math.Max(merged.Right, box.Right), box.Bottom);
            // Joined while the joint quad draws at most a tenth more than the two apart, and the rows run on.
            if (merged.IsEmpty || (box.Top == merged.Bottom && union.Area * 10 <= (mergedArea + box.Area) * 11))
            {
                mergedArea += box.Area;
                merged = union;
                continue;
            }
            TexelQuad(placed, merged, flip, color);
            merged = box;
            mergedArea = box.Area;
        }
        if (!merged.IsEmpty)
        {
            TexelQuad(placed, merged, flip, color);
        }
    }

    /// <summary>The texels band <paramref name="band"/> draws (with no bands, band 0 is the content box); false when none.</summary>
    private static bool BandBox(in Placed placed, Coverage coverage, int band, out TexelBox box)
    {
        var content = coverage.Content;
        var bands = coverage.Bands;
        if (bands.Length == 0)
        {
            box = new TexelBox(content.Left - 1, content.Top - 1, content.Right + 1, content.Bottom + 1);
            return band == 0 && !content.IsEmpty;
        }
        var rowTop = Math.Max(bands[band].Top, content.Top - 1);
        var rowBottom = Math.Min(bands[band].Bottom, content.Bottom + 1);
        int left = int.MaxValue, right = int.MinValue;
        for (var n = Math.Max(0, band - 1); n <= Math.Min(bands.Length - 1, band + 1); n++)
        {
            if (!bands[n].IsEmpty)
            {
                left = Math.Min(left, bands[n].Left);
                right = Math.Max(right, bands[n].Right);
            }
        }
        var width = placed.Texture!.Width;
        box = new TexelBox(Math.Max(0, left - 1), rowTop, Math.Min(width, right + 1), rowBottom);
        return rowBottom > rowTop && right > left;
    }

    /// <summary>The part of the picture over a box of its texels (clamped to the texture).</summary>
    private void TexelQuad(in Placed placed, TexelBox box, bool flip, Color color)
    {
        var texture = placed.Texture!;
        var a0 = Math.Max(0, box.Left) / (float)texture.Width;
        var a1 = Math.Min(texture.Width, box.Right) / (float)texture.Width;
        var b0 = Math.Max(0, box.Top) / (float)texture.Height;
        var b1 = Math.Min(texture.Height, box.Bottom) / (float)texture.Height;
        var from = flip ? 1f - a1 : a0;
        var to = flip ? 1f - a0 : a1;
        var frame = placed.Frame;
        var part = new Frame(frame.At(from, b0), frame.AxisX * (to - from), frame.AxisY * (b1 - b0));
        _batch.Quad(texture, part, new Vector2(flip ? a1 : a0, b0), new Vector2(flip ? a0 : a1, b1), color);
    }

    /// <summary>A large unrotated picture: on screen, less what opaque pictures above hide, its opaque part unblended.</summary>
    private void DrawCut(int index, SpriteRenderer renderer, Color color)
    {
        ref readonly var placed = ref _placed[index];
        var coverage = placed.Coverage!;
        var content = coverage.Content;
        var grown = new TexelBox(content.Left - 1, content.Top - 1, content.Right + 1, content.Bottom + 1);
        _cuts.Start(ToScreen(placed, grown, renderer.FlipX).Intersect(_screen));
        for (var h = 0; h < _hiders.Count; h++)
        {
            if (_hiders[h].Index > index)
            {
                _cuts.Remove(_hiders[h].Rect);
            }
        }
        var own = renderer.Tint.A == 255 && !coverage.Opaque.IsEmpty ? ToScreen(placed, coverage.Opaque, renderer.FlipX).Inset(1f) : default;
        _batch.SetOpaque(true);
        for (var i = 0; i < _cuts.Count; i++)
        {
            var solid = _cuts[i].Intersect(own);
            if (!solid.IsEmpty)
            {
                PieceQuad(placed, solid, renderer.FlipX, color);
            }
        }
        _batch.SetOpaque(false);
        for (var i = 0; i < _cuts.Count; i++)
        {
            _split.Start(_cuts[i]);
            _split.Remove(own);
            for (var k = 0; k < _split.Count; k++)
            {
                PieceQuad(placed, _split[k], renderer.FlipX, color);
            }
        }
    }

    /// <summary>The part of an unrotated picture inside <paramref name="piece"/>, with the texture coordinates that land there.</summary>
    private void PieceQuad(in Placed placed, in ScreenRect piece, bool flip, Color color) => PieceQuad(placed.Texture!, placed.Frame, piece, flip, color);

    private void PieceQuad(Texture2D texture, in Frame frame, in ScreenRect piece, bool flip, Color color)
    {
        var left = frame.Origin.X;
        var top = frame.Origin.Y;
        var width = frame.AxisX.X;
        var height = frame.AxisY.Y;
        float U(float x) => flip ? 1f - ((x - left) / width) : (x - left) / width;
        var box = new Frame(new Vector2(piece.Left, piece.Top), new Vector2(piece.Right - piece.Left, 0f), new Vector2(0f, piece.Bottom - piece.Top));
        _batch.Quad(texture, box, new Vector2(U(piece.Left), (piece.Top - top) / height), new Vector2(U(piece.Right), (piece.Bottom - top) / height), color);
    }

    /// <summary>Where a box of texels lands on screen for an unrotated picture.</summary>
    private static ScreenRect ToScreen(in Placed placed, TexelBox box, bool flip)
    {
        var frame = placed.Frame;
        var texture = placed.Texture!;
        var a0 = Math.Clamp(box.Left, 0, texture.Width) / (float)texture.Width;
        var a1 = Math.Clamp(box.Right, 0, texture.Width) / (float)texture.Width;
        var b0 = Math.Clamp(box.Top, 0, texture.Height) / (float)texture.Height;
        var b1 = Math.Clamp(box.Bottom, 0, texture.Height) / (float)texture.Height;
        var from = flip ? 1f - a1 : a0;
        var to = flip ? 1f - a0 : a1;
        return new ScreenRect(
            frame.Origin.X + (frame.AxisX.X * from),
            frame.Origin.Y + (frame.AxisY.Y * b0),
            frame.Origin.X + (frame.AxisX.X * to),
            frame.Origin.Y + (frame.AxisY.Y * b1));
    }

    /// <summary>
    /// A soft warm glow behind every picture of the hovered area, drawn once before the first of them, so the halo
    /// follows the outline of the dish and its food together and no glow falls over a picture of the same area.
    /// </summary>
    private void DrawHoverGlow(Component hovered, int first, Vector2 centre, float pixelsPerUnit)
    {
        for (var i = first; i < _world.Count; i++)
        {
            if (_world[i].Component is not SpriteRenderer part || part.Tint.A == 0 || part.Material.Shader == Material.RadialShader || !TapArea.Covers(hovered, part))
            {
                continue;
            }
            var frame = Basis.Of(part.Owner, centre, pixelsPerUnit).Box(part.Sprite!.Size, part.Sprite.Pivot).Snapped();
            var size = MathF.Min(frame.Width, frame.Height);
            if (size < 0.5f)
            {
                continue;
            }
            var blur = MathF.Max(6f, size * 0.14f);
            _shapes.Shadow(frame, size * 0.2f, blur, new Color((byte)150, (byte)140, (byte)110, (byte)150), holes: HidersOver(frame.Grown(blur, blur, blur, blur), first));
        }
    }

    private readonly ScreenRect[] _glowHoles = new ScreenRect[32];

    /// <summary>The opaque parts of the sprites drawn from <paramref name="first"/> on that overlap the box: they hide what lies under them.</summary>
    private ReadOnlySpan<ScreenRect> HidersOver(in Frame frame, int first)
    {
        if (!CutFill || !frame.IsAxisAligned)
        {
            return default;
        }
        var box = new ScreenRect(frame.Origin.X, frame.Origin.Y, frame.Origin.X + frame.AxisX.X, frame.Origin.Y + frame.AxisY.Y);
        var count = 0;
        for (var h = 0; h < _hiders.Count && count < _glowHoles.Length; h++)
        {
            if (_hiders[h].Index >= first && !_hiders[h].Rect.Intersect(box).IsEmpty)
            {
                _glowHoles[count++] = _hiders[h].Rect;
            }
        }
        return _glowHoles.AsSpan(0, count);
    }

    /// <summary>The pie sector from 12 o'clock clockwise through <paramref name="degrees"/>, as a fan cut exactly along the box.</summary>
    private void DrawRadial(Texture2D texture, in Frame frame, float degrees, Vector2 uv0, Vector2 uv1, Color color)
    {
        if (!(degrees > 0f))
        {
            return;
        }
        if (degrees >= 360f)
        {
            _batch.Quad(texture, frame, uv0, uv1, color);
            return;
        }
        var first = _batch.Reserve(texture, 7, 15);
        FanVertex(frame, 0.5f, 0.5f, uv0, uv1, color);
        FanVertex(frame, 0.5f, 0f, uv0, uv1, color);
        var count = 2;
        // Box corners, clockwise from top-right, at their angles in the unit box.
        for (var corner = 0; corner < 4; corner++)
        {
            var angle = 45f + (corner * 90f);
            if (angle >= degrees)
            {
                break;
            }
            var a = corner is 0 or 1 ? 1f : 0f;
            var b = corner is 1 or 2 ? 1f : 0f;
            FanVertex(frame, a, b, uv0, uv1, color);
            count++;
        }
        var radians = degrees * (MathF.PI / 180f);
        var dx = MathF.Sin(radians);
        var dy = -MathF.Cos(radians);
        var reach = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        FanVertex(frame, 0.5f + (dx * reach), 0.5f + (dy * reach), uv0, uv1, color);
        count++;
        for (var k = 1; k < count - 1; k++)
        {
            _batch.Triangle(first, first + k, first + k + 1);
        }
    }

    private void FanVertex(in Frame frame, float a, float b, Vector2 uv0, Vector2 uv1, Color color) =>
        _batch.Vertex(frame.At(a, b), new Vector2(uv0.X + ((uv1.X - uv0.X) * a), uv0.Y + ((uv1.Y - uv0.Y) * b)), color);

    private static int PixelSize(float pixels) => Math.Max(1, (int)MathF.Round(pixels));

    /// <summary>Straight colour to the premultiplied vertex colour the blend expects, optionally lifted toward white.</summary>
    private static Color Premultiply(Rgba color, float brighten = 0f)
    {
        var alpha = color.A / 255f;
        var r = color.R + ((255 - color.R) * brighten);
        var g = color.G + ((255 - color.G) * brighten);
        var b = color.B + ((255 - color.B) * brighten);
        return new Color((byte)MathF.Round(r * alpha), (byte)MathF.Round(g * alpha), (byte)MathF.Round(b * alpha), color.A);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _atlas.Dispose();
        _backdrop.Dispose();
        _still.Dispose();
        _standing.Dispose();
        _tinted?.Dispose();
    }

    private readonly record struct DrawItem(Component Component, int Order, int Sequence);

    /// <summary>A sprite of this frame: its texture and box, what of the texture shows, and whether it is drawn cut (large, unrotated).</summary>
    private readonly record struct Placed(Texture2D? Texture, Frame Frame, Coverage? Coverage, bool Cut)
    {
        /// <summary>Whether it has stood still on what it stands on, at one size on screen, for a while (see <see cref="IsSteady"/>).</summary>
        public bool Steady { get; init; }
    }

    /// <summary>The opaque part, on screen, of the sprite drawn <see cref="Index"/>th.</summary>
    private readonly record struct Hider(int Index, ScreenRect Rect);

    /// <summary>
    /// Where a sprite stood on the frame's first large picture and its scale there (in that picture's units), its
    /// scale in the world, for how many frames since it has kept the first two (and all three), and when last drawn.
    /// </summary>
    private readonly record struct Steadiness(Vector2 Offset, Vector2 Scale, Vector2 Size, int Frames, int StillFrames, int Seen);

    /// <summary>
    /// Sorting order first, then tree order, which makes the unstable list sort stable. A cached delegate: sorting
    /// through an <see cref="IComparer{T}"/> would make a new one every frame.
    /// </summary>
    private static readonly Comparison<DrawItem> DrawItemOrder = static (x, y) =>
    {
        var byOrder = x.Order.CompareTo(y.Order);
        return byOrder != 0 ? byOrder : x.Sequence.CompareTo(y.Sequence);
    };
}
