using System.Numerics;

namespace SnackRush.Platform;

/// <summary>Where scene objects show on the screen, so input can be aimed at an object by its name.</summary>
public static class ScreenPoints
{
    /// <summary>
    /// The first object active in the hierarchy whose path ends in <paramref name="path"/> ("Patty Tray",
    /// "Plate Slot 2/Plate"): the first name anywhere in the scene, each further name anywhere below the one before,
    /// searched depth first in scene order. Hidden objects are not found.
    /// </summary>
    public static SceneObject? Find(Scene scene, string path)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(path);
        var names = path.Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
        {
            return null;
        }
        foreach (var root in scene.Roots)
        {
            if (Match(root, names, 0) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// The centre of what <paramref name="node"/> shows, in viewport pixels (y down): its UI rectangle through its
    /// canvas, else its sprite's picture through the main camera; null when it shows neither.
    /// </summary>
    public static Vector2? Of(SceneObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.GetComponent<UiRect>() != null && PointerHits.CanvasOf(node) is { } canvas)
        {
            var centre = node.Position;
            return canvas.CanvasToScreen(new Vector2(centre.X, centre.Y));
        }
        if (node.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } && node.Scene.Engine.MainCamera is { } camera)
        {
            var scale = node.LossyScale;
            var offset = (new Vector2(0.5f, 0.5f) - sprite.Pivot) * sprite.Size * new Vector2(scale.X, scale.Y);
            return camera.WorldToScreen(node.Position + new Vector3(offset, 0f));
        }
        return null;
    }

    /// <summary>Searches <paramref name="node"/> and what is shown below it for <c>names[index..]</c>.</summary>
    private static SceneObject? Match(SceneObject node, string[] names, int index)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }
        if (node.Name == names[index])
        {
            if (index == names.Length - 1)
            {
                return node;
            }
            for (var i = 0; i < node.ChildCount; i++)
            {
                if (Match(node.GetChild(i), names, index + 1) is { } deeper)
                {
                    return deeper;
                }
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Match(node.GetChild(i), names, index) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
