namespace SnackRush.UI;

/// <summary>
/// The opening animations of the menus' panels. Each from-tween ends on the panel's laid-out placement, recorded the
/// first time the panel is animated, so a panel opened again before its last opening finished never settles where
/// that opening happened to stand.
/// </summary>
internal sealed class PanelTweens
{
    private readonly Dictionary<SceneObject, Placement> _placements = [];

    /// <summary>Scale from <paramref name="from"/> (all axes) back to the laid-out scale.</summary>
    public void ScaleFrom(TweenRunner tweens, SceneObject panel, float from, float seconds, Ease ease)
    {
        var placement = Settle(panel, position: false);
        StartScale(tweens, placement, panel, from, seconds, ease);
    }

    /// <summary>Scale from 0 and, at the same time, one world axis from <paramref name="from"/> (0 is x, 1 is y), both OutFlash.</summary>
    public void PopFrom(TweenRunner tweens, SceneObject panel, float scaleSeconds, int axis, float from, float moveSeconds)
    {
        var placement = Settle(panel, position: true);
        StartScale(tweens, placement, panel, 0f, scaleSeconds, Ease.OutFlash);
        var position = panel.Position;
        placement.Move = axis == 0
            ? tweens.MoveX(panel, position.X, moveSeconds).From(from).SetEase(Ease.OutFlash)
            : tweens.MoveY(panel, position.Y, moveSeconds).From(from).SetEase(Ease.OutFlash);
    }

    /// <summary>Scale from 0 and world position from <paramref name="from"/> (all axes), together, both OutFlash.</summary>
    public void PopFrom(TweenRunner tweens, SceneObject panel, float scaleSeconds, Vector3 from, float moveSeconds)
    {
        var placement = Settle(panel, position: true);
        StartScale(tweens, placement, panel, 0f, scaleSeconds, Ease.OutFlash);
        placement.Move = tweens.Move(panel, panel.Position, moveSeconds).From(from).SetEase(Ease.OutFlash);
    }

    /// <summary>Grows to <paramref name="peak"/> times its laid-out scale and back, <paramref name="times"/> times, ease Flash.</summary>
    public void Pulse(TweenRunner tweens, SceneObject button, float peak, int times)
    {
        var placement = Settle(button, position: false);
        placement.Pulse = tweens.Sequence()
            .Append(tweens.Scale(button, placement.LaidOutScale * peak, 0.4f).SetEase(Ease.Flash))
            .Append(tweens.Scale(button, placement.LaidOutScale, 0.7f).SetEase(Ease.Flash))
            .SetLoops(times);
    }

    /// <summary>Notes the panel's laid-out placement now, while the scene loads, so its first opening (a level's goal) allocates nothing.</summary>
    public void Prepare(SceneObject? panel)
    {
        if (panel != null && !_placements.ContainsKey(panel))
        {
            _placements[panel] = new Placement(panel.LocalScale, panel.LocalPosition);
        }
    }

    /// <summary>Stops the panel's running openings and puts it back on its laid-out scale (and position, when asked).</summary>
    private Placement Settle(SceneObject panel, bool position)
    {
        if (!_placements.TryGetValue(panel, out var placement))
        {
            placement = new Placement(panel.LocalScale, panel.LocalPosition);
            _placements[panel] = placement;
        }
        placement.Scale.Kill();
        placement.Move.Kill();
        placement.Pulse.Kill();
        panel.LocalScale = placement.LaidOutScale;
        if (position)
        {
            panel.LocalPosition = placement.LaidOutPosition;
        }
        return placement;
    }

    private static void StartScale(TweenRunner tweens, Placement placement, SceneObject panel, float from, float seconds, Ease ease) =>
        placement.Scale = tweens.Scale(panel, placement.LaidOutScale, seconds).From(new Vector3(from, from, from)).SetEase(ease);

    private sealed class Placement(Vector3 scale, Vector3 position)
    {
        public Vector3 LaidOutScale { get; } = scale;

        public Vector3 LaidOutPosition { get; } = position;

        public TweenHandle Scale { get; set; }

        public TweenHandle Move { get; set; }

        public SequenceHandle Pulse { get; set; }
    }
}
