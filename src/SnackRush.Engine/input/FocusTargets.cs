using System.Numerics;

namespace SnackRush.Platform;

/// <summary>Something the keyboard can focus: where it shows on screen this frame, in viewport pixels (y down).</summary>
internal readonly record struct FocusTarget(Component Component, Vector2 Centre, Vector2 Size);

/// <summary>
/// What the keyboard can reach: the buttons, sliders and tappable sprites a pointer pressing on their middle would
/// press now. So a veil, a dialog or the play screen's top bar hides from the keyboard exactly what it hides from
/// the pointer, and a screen added later is reachable without knowing of the keyboard.
/// </summary>
internal static class FocusTargets
{
    /// <summary>
    /// Fills <paramref name="into"/> with every reachable target, in reading order; <paramref name="kept"/> (the
    /// focus) among them while it can be seen, even if it has just stopped taking presses.
    /// </summary>
    public static void Gather(Scene scene, List<FocusTarget> into, Component? kept = null)
    {
        into.Clear();
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (Reach(scene, components[i], keepDisabled: components[i] == kept) is { } target)
            {
                into.Add(target);
            }
        }
        SortReading(into);
    }

    /// <summary>Fills <paramref name="into"/> with the reachable tappable sprites of <paramref name="row"/>, in reading order.</summary>
    public static void GatherRow(Scene scene, KeyRow row, List<FocusTarget> into)
    {
        into.Clear();
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITapTarget { ShortcutRow: var own } && own == row && Reach(scene, components[i]) is { } target)
            {
                into.Add(target);
            }
        }
        SortReading(into);
    }

    /// <summary>
    /// <paramref name="component"/> as a target when the keyboard can reach it now, else null. With
    /// <paramref name="keepDisabled"/> a button that takes no presses counts while it can be seen (a video button
    /// greyed while its next clip loads keeps the ring; pressing it then does nothing, as a click on it does).
    /// </summary>
    public static FocusTarget? Reach(Scene scene, Component component, bool keepDisabled = false)
    {
        switch (component)
        {
            case UiButton { Interactable: true } or Slider:
                return ReachUi(scene, component, null);
            case UiButton button when keepDisabled:
                return ReachUi(scene, component, button);
            case ITapTarget { AcceptsTaps: true } target:
                return ReachSprite(scene, component, target);
            default:
                return null;
        }
    }

    /// <summary>A control whose middle is on screen and on top there.</summary>
    private static FocusTarget? ReachUi(Scene scene, Component control, UiButton? disabled)
    {
        if (!control.IsActiveAndEnabled || control.Owner.GetComponent<UiRect>() is not { } rect || PointerHits.CanvasOf(control.Owner) is not { } canvas)
        {
            return null;
        }
        var node = control.Owner;
        var position = node.Position;
        var centre = canvas.CanvasToScreen(new Vector2(position.X, position.Y));
        if (!OnScreen(scene.Engine.ViewportSize, centre) || PointerHits.TopmostUi(scene, centre, disabled) != control)
        {
            return null;
        }
        var scale = node.LossyScale;
        var size = rect.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * canvas.Scale;
        return new FocusTarget(control, centre, size);
    }

    /// <summary>
    /// A sprite on top of the tappable ones at its middle, with no UI over that point. It may lie beyond the screen's
    /// edge (a shop further along the map), as long as no UI covers the nearest point on screen: a veil over the whole
    /// screen hides it.
    /// </summary>
    private static FocusTarget? ReachSprite(Scene scene, Component component, ITapTarget target)
    {
        if (!component.IsActiveAndEnabled || component.Owner.GetComponent<SpriteRenderer>() is not { Enabled: true, Sprite: { } sprite }
            || scene.Engine.MainCamera is not { IsDestroyed: false } camera || ScreenPoints.Of(component.Owner) is not { } centre)
        {
            return null;
        }
        var viewport = scene.Engine.ViewportSize;
        var nearest = Vector2.Clamp(centre, Vector2.One, viewport - Vector2.One);
        if (PointerHits.TopmostUi(scene, nearest) != null || PointerHits.TopmostTapTarget(scene, centre) != target)
        {
            return null;
        }
        var scale = component.Owner.LossyScale;
        var pixelsPerUnit = viewport.Y / (2f * camera.OrthographicSize);
        var size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        return new FocusTarget(component, centre, size);
    }

    public static bool OnScreen(Vector2 viewport, Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X <= viewport.X && point.Y <= viewport.Y;

    /// <summary>
    /// Rows from the top, each from the left. Targets share a row when their middles are closer in height than
    /// about half the smaller one, so a strip of trays set a little unevenly still reads as one row.
    /// </summary>
    private static void SortReading(List<FocusTarget> targets)
    {
        SortByHeight(targets);
        var start = 0;
        for (var i = 1; i <= targets.Count; i++)
        {
            if (i < targets.Count && SameRow(targets[start], targets[i]))
            {
                continue;
            }
            SortRowByX(targets, start, i);
            start = i;
        }
    }

    public static bool SameRow(in FocusTarget first, in FocusTarget other) =>
        MathF.Abs(other.Centre.Y - first.Centre.Y) <= 0.6f * MathF.Min(first.Size.Y, other.Size.Y);

    /// <summary>A row is a handful of targets: an insertion sort, in place (a list's range sort would make a delegate).</summary>
    private static void SortRowByX(List<FocusTarget> targets, int start, int end)
    {
        for (var i = start + 1; i < end; i++)
        {
            var item = targets[i];
            var j = i - 1;
            while (j >= start && targets[j].Centre.X > item.Centre.X)
            {
                targets[j + 1] = targets[j];
                j--;
            }
            targets[j + 1] = item;
        }
    }

    /// <summary>Top to bottom, in place: an insertion sort needs no delegate, so the first sort (often in play) makes none.</summary>
    private static void SortByHeight(List<FocusTarget> targets)
    {
        for (var i = 1; i < targets.Count; i++)
        {
            var item = targets[i];
            var j = i - 1;
            while (j >= 0 && targets[j].Centre.Y > item.Centre.Y)
            {
                targets[j + 1] = targets[j];
                j--;
            }
            targets[j + 1] = item;
        }
    }
}
