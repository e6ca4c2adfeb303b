using System.Numerics;

namespace SnackRush.Platform;

/// <summary>Hit tests of the pointer against the UI canvas and the world's tappable sprites.</summary>
internal static class PointerHits
{
    /// <summary>
    /// The topmost UI control (button, slider, or a rectangle that blocks the pointer) under the point, in draw order;
    /// <paramref name="disabled"/> counts as a control though it takes no presses now.
    /// </summary>
    public static Component? TopmostUi(Scene scene, Vector2 screen, UiButton? disabled = null)
    {
        Component? hit = null;
        var bestCanvasOrder = int.MinValue;
        var canvases = scene.Lists.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is var canvas && canvas.IsActiveAndEnabled && canvas.SortingOrder >= bestCanvasOrder)
            {
                var found = LastHitBelow(canvas.Owner, canvas.ScreenToCanvas(screen), null, disabled);
                if (found != null)
                {
                    hit = found;
                    bestCanvasOrder = canvas.SortingOrder;
                }
            }
        }
        return hit;
    }

    /// <summary>
    /// The tappable sprite whose area (<see cref="TapArea"/>) has the highest sorting order under the point; on equal
    /// order the later-created one.
    /// </summary>
    public static ITapTarget? TopmostTapTarget(Scene scene, Vector2 screen)
    {
        if (WorldPoint(scene, screen) is not { } world)
        {
            return null;
        }
        ITapTarget? best = null;
        var bestOrder = int.MinValue;
        var targets = scene.Lists.TapTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            if (HitOrder(targets[i], world) is { } order && order >= bestOrder)
            {
                best = (ITapTarget)targets[i];
                bestOrder = order;
            }
        }
        return best;
    }

    /// <summary>The point under <paramref name="screen"/> in the world, through the main camera; null without one.</summary>
    public static Vector2? WorldPoint(Scene scene, Vector2 screen)
    {
        var camera = scene.Engine.MainCamera;
        return camera is null || camera.IsDestroyed ? null : camera.ScreenToWorld(screen);
    }

    /// <summary>The sorting order <paramref name="component"/>'s tap area shows under <paramref name="world"/>, when it takes taps there.</summary>
    public static int? HitOrder(Component component, Vector2 world)
    {
        if (component is not ITapTarget target || !target.AcceptsTaps || !component.IsActiveAndEnabled)
        {
            return null;
        }
        return TapArea.HitOrder(component, world);
    }

    public static UiCanvas? CanvasOf(SceneObject node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var canvas = n.GetComponent<UiCanvas>();
            if (canvas != null)
            {
                return canvas;
            }
        }
        return null;
    }

    public static void SetHoveredButton(Scene scene, UiButton? hovered)
    {
        var buttons = scene.Lists.Buttons;
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].Hovered = buttons[i] == hovered;
        }
    }

    private static Component? LastHitBelow(SceneObject node, Vector2 point, Component? hit, UiButton? disabled)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return hit;
        }
        var rect = node.Rect;
        if (rect != null && rect.Contains(point))
        {
            var control = (Component?)node.GetComponent<UiButton>() ?? node.GetComponent<Slider>();
            if (control is UiButton { Interactable: true, Enabled: true } or Slider { Enabled: true } || (disabled is { Enabled: true } && control == disabled))
            {
                hit = control;
            }
            else if (rect.BlocksPointer)
            {
                hit = rect;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            hit = LastHitBelow(node.GetChild(i), point, hit, disabled);
        }
        return hit;
    }
}
