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
    private int _restingFrames;
    private int _tapOrder;
    private int _seenVersion = -1;

    // What is hovered stands without a check while the version stays: false for a control that already failed its
    // check (a whole test finds it again every frame) and for an unwatched sprite.
    private bool _stands;

    // The hovered sprite's nodes and the camera, watched: while nothing of theirs has changed (nor any activity), a
    // resting pointer's hit stands as long as the sprite takes taps, and is not tested again.
    private readonly List<SceneObject> _watched = new(32);
    private SceneObject? _watchedSprite;
    private long _watchEpoch = -1;

    /// <summary>The topmost UI control or pointer-blocking rectangle.</summary>
    public Component? Ui { get; private set; }

    /// <summary>The hovered tappable sprite; null over UI or nothing.</summary>
    public ITapTarget? TapTarget { get; private set; }

    /// <summary>
    /// One frame's hover. <paramref name="pointerMoved"/>: the pointer moved, pressed, released or left this frame.
    /// </summary>
    public void Update(Scene scene, Vector2 screen, bool inside, bool pointerMoved)
    {
        var version = HitWatch.Version;
        if (pointerMoved || !ReferenceEquals(scene, _scene))
        {
            TestAll(scene, screen, inside);
        }
        else if (version == _seenVersion && _stands)
        {
            // Taking taps is the sprite's own answer, with no number to follow.
            if (++_restingFrames >= RestingFrames || TapTarget is { AcceptsTaps: false })
            {
                TestAll(scene, screen, inside);
            }
        }
        else if (scene.Lists.TapTargetsVersion != _targetsVersion || ++_restingFrames >= RestingFrames || !StillHovered(scene, screen))
        {
            TestAll(scene, screen, inside);
        }
        _seenVersion = version;
    }

    private void TestAll(Scene scene, Vector2 screen, bool inside)
    {
        _scene = scene;
        _targetsVersion = scene.Lists.TapTargetsVersion;
        _restingFrames = 0;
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
        _stands = Ui is not { } ui || UiStands(ui);
    }

    private bool StillHovered(Scene scene, Vector2 screen)
    {
        if (Ui is { } ui)
        {
            return _stands = UiStands(ui);
        }
        if (TapTarget is Component target)
        {
            // The number moved: something watched may have changed, so the sprite is tested again.
            var still = PointerHits.WorldPoint(scene, screen) is { } world && PointerHits.HitOrder(target, world) == _tapOrder;
            Watch(scene, still ? target : null);
            return still;
        }
        return true;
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
        _stands = sprite is not null;
    }

    private void Rewatch(SceneObject? sprite, SceneObject? camera)
    {
        for (var i = 0; i < _watched.Count; i++)
        {
            _watched[i].HitWatched = false;
        }
        _watched.Clear();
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
