using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// What the pointer hovers: the topmost UI control and, when there is none, the topmost tappable sprite. A whole test
/// walks every canvas and tap area, and costs a quiet frame more than all else it does, so it runs when the pointer
/// did something, when the scene or its tap targets changed, and under a resting pointer twice a second. In between,
/// each frame checks only what is hovered: a sprite that left the pointer, stopped taking taps or changed its order,
/// or a control that went away, brings the whole test at once.
/// </summary>
internal sealed class PointerHover
{
    /// <summary>Frames between whole tests under a resting pointer (what moves in under it shows within this).</summary>
    public const int RestingFrames = 30;

    private Scene? _scene;
    private int _targetsVersion = -1;
    private int _restingFrames;
    private int _tapOrder;

    // A hovered sprite with no pictures below it, and the camera, watched: while nothing of theirs has changed (nor
    // any activity), a resting pointer's hit stands as long as the sprite takes taps, and is not tested again.
    private SceneObject? _watchedSprite;
    private SceneObject? _watchedCamera;
    private int _watchVersion;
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
        if (pointerMoved || !ReferenceEquals(scene, _scene) || scene.Lists.TapTargetsVersion != _targetsVersion
            || ++_restingFrames >= RestingFrames || !StillHovered(scene, screen))
        {
            TestAll(scene, screen, inside);
        }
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
    }

    private bool StillHovered(Scene scene, Vector2 screen)
    {
        if (Ui is { } ui)
        {
            return ui.IsActiveAndEnabled && ui is not UiButton { Interactable: false };
        }
        if (TapTarget is Component target)
        {
            if (_watchEpoch == SceneObject.ActivityEpoch && _watchVersion == HitWatch.Version && TapTarget.AcceptsTaps)
            {
                return true;
            }
            var still = PointerHits.WorldPoint(scene, screen) is { } world && PointerHits.HitOrder(target, world) == _tapOrder;
            Watch(scene, still ? target : null);
            return still;
        }
        return true;
    }

    /// <summary>Watches <paramref name="target"/> (just tested, so its world placement is fresh) when it is a single picture.</summary>
    private void Watch(Scene scene, Component? target)
    {
        var sprite = target is { Owner.ChildCount: 0 } ? target.Owner : null;
        var epoch = SceneObject.ActivityEpoch;
        // The same sprite under the same activity (it only moved, say) keeps its camera: no camera lookup.
        if (!ReferenceEquals(sprite, _watchedSprite) || epoch != _watchEpoch)
        {
            Rewatch(ref _watchedSprite, sprite);
            Rewatch(ref _watchedCamera, sprite is null ? null : scene.Engine.MainCamera?.Owner);
        }
        _watchEpoch = sprite is null ? -1 : epoch;
        _watchVersion = HitWatch.Version;
    }

    private static void Rewatch(ref SceneObject? watched, SceneObject? next)
    {
        if (ReferenceEquals(watched, next))
        {
            return;
        }
        watched?.HitWatched = false;
        next?.HitWatched = true;
        watched = next;
    }
}
