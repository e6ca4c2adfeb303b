using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// What the pointer hovers: the topmost UI control and, when there is none, the topmost tappable sprite. A whole test
/// walks every canvas and tap area, and costs a quiet frame more than all else it does, so it runs when the pointer
/// did something, when the scene or its tap targets changed, and under a resting pointer twice a second. In between,
/// a frame compares one number: <see cref="HitWatch.Version"/> moves with every change of activity, of the tap targets,
/// of a button's interactable flag and of the watched nodes (the hovered sprite, all it draws on itself, the camera).
/// Only when it moved does the frame check what is hovered: a sprite that left the pointer, stopped taking taps or
/// changed its order, or a control that went away, brings the whole test at once.
/// </summary>
internal sealed class PointerHover
{
    /// <summary>Frames between whole tests under a resting pointer (what moves in under it shows within this).</summary>
    public const int RestingFrames = 30;

    private Scene? _scene;
    private int _targetsVersion = -1;
    private int _tapOrder;

    // Kept in the input state, which reads it before calling here (see HoverRest).
    private HoverRest _rest = new() { Version = -1 };

    // The hovered sprite's nodes and the camera, watched: while nothing of theirs has changed (nor any activity), a
    // resting pointer's hit stands as long as the sprite takes taps, and is not tested again.
    private readonly List<SceneObject> _watched = new(32);
    private SceneObject? _watchedSprite;
    private long _watchEpoch = -1;

    // The resting pointer's world point, as of an activity number, a camera number and a screen point.
    private Vector2? _worldPoint;
    private long _worldPointEpoch = -1;
    private int _worldPointCamera;
    private Vector2 _worldPointScreen;

    /// <summary>The topmost UI control or pointer-blocking rectangle.</summary>
    public Component? Ui { get; private set; }

    /// <summary>The hovered tappable sprite; null over UI or nothing.</summary>
    public ITapTarget? TapTarget { get; private set; }

    /// <summary>
    /// One frame's hover. <paramref name="pointerMoved"/>: the pointer moved, pressed, released or left this frame.
    /// <paramref name="rest"/> is the caller's copy of what lets a frame skip this call.
    /// </summary>
    public void Update(Scene scene, Vector2 screen, bool inside, bool pointerMoved, ref HoverRest rest)
    {
        _rest = rest;
        Update(scene, screen, inside, pointerMoved);
        rest = _rest;
    }

    private void Update(Scene scene, Vector2 screen, bool inside, bool pointerMoved)
    {
        var version = HitWatch.Version;
        if (pointerMoved || !ReferenceEquals(scene, _scene))
        {
            TestAll(scene, screen, inside);
        }
        else if (version == _rest.Version && _rest.Stands)
        {
            // Taking taps is the sprite's own answer, with no number to follow.
            if (++_rest.Frames >= RestingFrames || TapTarget is { AcceptsTaps: false })
            {
                TestAll(scene, screen, inside);
            }
        }
        else if (scene.Lists.TapTargetsVersion != _targetsVersion || ++_rest.Frames >= RestingFrames || !StillHovered(scene, screen))
        {
            TestAll(scene, screen, inside);
        }
        _rest.Version = version;
    }

    private void TestAll(Scene scene, Vector2 screen, bool inside)
    {
        _scene = scene;
        _targetsVersion = scene.Lists.TapTargetsVersion;
        _rest.Frames = 0;
        Ui = inside ? PointerHits.TopmostUi(scene, screen) : null;
        TapTarget = null;
        if (Ui is null && inside && PointerHits.WorldPoint(scene, screen) is { } world)
        {
            var targets = scene.Lists.TapTargets;
            var bestOrder = int.MinValue;
            for (var i = 0; i < targets.Count; i++)
            {
                // Highest order wins; on equal order the later-created one.
                if (PointerHits.HitOrder(targets[i], world) is { } order && order >= bestOrder)
                {
                    TapTarget = (ITapTarget)targets[i];
                    bestOrder = order;
                }
            }
            _tapOrder = bestOrder;
        }
        Watch(scene, TapTarget as Component);
        _rest.Stands = Ui is not { } ui || UiStands(ui);
    }

    private bool StillHovered(Scene scene, Vector2 screen)
    {
        if (Ui is { } ui)
        {
            return _rest.Stands = UiStands(ui);
        }
        if (TapTarget is Component target)
        {
            // The number moved: something watched may have changed, so the sprite is tested again.
            var still = WorldPoint(scene, screen) is { } world && PointerHits.HitOrder(target, world) == _tapOrder;
            Watch(scene, still ? target : null);
            return still;
        }
        return true;
    }

    /// <summary>
    /// The world point under the resting pointer, kept while the camera watched with the hovered sprite has not moved or
    /// zoomed, the viewport is the same and no activity changed (the main camera is the one watched). A pressed tray's
    /// bounce moves only the tray, so its frames skip the camera.
    /// </summary>
    private Vector2? WorldPoint(Scene scene, Vector2 screen)
    {
        var epoch = SceneObject.ActivityEpoch;
        var camera = HitWatch.CameraVersion;
        if (_worldPointEpoch == epoch && _watchEpoch == epoch && _worldPointCamera == camera && _worldPointScreen == screen)
        {
            return _worldPoint;
        }
        _worldPoint = PointerHits.WorldPoint(scene, screen);
        (_worldPointEpoch, _worldPointCamera, _worldPointScreen) = (epoch, camera, screen);
        return _worldPoint;
    }

    private static bool UiStands(Component ui) => ui.IsActiveAndEnabled && ui is not UiButton { Interactable: false };

    /// <summary>Watches <paramref name="target"/> (just tested, so its world placement is fresh), its nodes and the camera.</summary>
    private void Watch(Scene scene, Component? target)
    {
        var sprite = target?.Owner;
        var epoch = SceneObject.ActivityEpoch;
        // The same sprite under the same activity (it only moved, say) keeps its nodes and camera: no walk, no lookup.
        if (!ReferenceEquals(sprite, _watchedSprite) || epoch != _watchEpoch)
        {
            Rewatch(sprite, sprite is null ? null : scene.Engine.MainCamera?.Owner);
        }
        _watchEpoch = sprite is null ? -1 : epoch;
        _rest.Stands = sprite is not null;
    }

    private void Rewatch(SceneObject? sprite, SceneObject? camera)
    {
        for (var i = 0; i < _watched.Count; i++)
        {
            _watched[i].HitWatched = false;
            _watched[i].HitWatchedCamera = false;
        }
        _watched.Clear();
        _worldPointEpoch = -1;
        _watchedSprite = sprite;
        if (sprite is null)
        {
            return;
        }
        // The whole subtree, also what lies under a tappable child: more than the tap area, never less.
        WatchBelow(sprite);
        if (camera is not null)
        {
            camera.HitWatched = true;
            camera.HitWatchedCamera = true;
            _watched.Add(camera);
        }
    }

    private void WatchBelow(SceneObject node)
    {
        node.HitWatched = true;
        _watched.Add(node);
        for (var i = 0; i < node.ChildCount; i++)
        {
            WatchBelow(node.GetChild(i));
        }
    }
}

/// <summary>
/// What lets a resting pointer's frame leave the hover as it is: the hit-watch number the hover last saw, the frames
/// since its last whole test, and whether what it found stands while that number does (false for a control that
/// failed its check: a whole test finds it again every frame). The input state keeps it, so such a frame reads
/// nothing beyond its own fields and the hovered sprite's answer to taps.
/// </summary>
internal struct HoverRest
{
    public int Version;
    public int Frames;
    public bool Stands;

    /// <summary>Whether this frame may skip the hover: nothing it depends on changed, and no whole test is due.</summary>
    public readonly bool Holds(ITapTarget? hovered) =>
        Stands && Version == HitWatch.Version && Frames + 1 < PointerHover.RestingFrames && hovered is not { AcceptsTaps: false };
}

