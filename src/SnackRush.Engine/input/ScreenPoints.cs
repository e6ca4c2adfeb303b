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
        // The names are read out of the path as the search goes, so a tap aimed by name in play allocates nothing.
        if (NextName(path, 0, out _).IsEmpty)
        {
            return null;
        }
        // By index: the roots are a read-only list, whose enumerator would be boxed.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (Match(roots[i], path, 0) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first name of <paramref name="path"/> at or after <paramref name="from"/>, trimmed (empty when none is left); <paramref name="next"/> is where the rest starts.</summary>
    private static ReadOnlySpan<char> NextName(string path, int from, out int next)
    {
        while (from <= path.Length)
        {
            var slash = path.IndexOf('/', from);
            var end = slash < 0 ? path.Length : slash;
            var name = path.AsSpan(from, end - from).Trim();
            from = end + 1;
            if (!name.IsEmpty)
            {
                next = from;
                return name;
            }
        }
        next = path.Length + 1;
        return [];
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

    /// <summary>Searches <paramref name="node"/> and what is shown below it for the names of <paramref name="path"/> from <paramref name="from"/> on.</summary>
    private static SceneObject? Match(SceneObject node, string path, int from)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }
        if (node.Name.AsSpan().SequenceEqual(NextName(path, from, out var rest)))
        {
            if (NextName(path, rest, out _).IsEmpty)
            {
                return node;
            }
            for (var i = 0; i < node.ChildCount; i++)
            {
                if (Match(node.GetChild(i), path, rest) is { } deeper)
                {
                    return deeper;
                }
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Match(node.GetChild(i), path, from) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
