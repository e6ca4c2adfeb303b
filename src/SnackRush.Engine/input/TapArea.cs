using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// What a tappable sprite answers to: its own picture and every picture drawn on it (the sprites of its active
/// descendants, such as food on a dish or a timer on a grill), except those under a descendant that is tappable in its
/// own right. Players tap what they see, not the holder under it.
/// </summary>
public static class TapArea
{
    /// <summary>The highest sorting order among the area's pictures under <paramref name="world"/>, or null when none is.</summary>
    public static int? HitOrder(Component target, Vector2 world)
    {
        var own = target.Owner.Renderer;
        if (own is null || !own.Enabled)
        {
            return null;
        }
        var best = int.MinValue;
        var hit = HighestHit(target.Owner, world, isRoot: true, ref best);
        return hit ? best : null;
    }

    /// <summary>Whether <paramref name="part"/> is one of the pictures of <paramref name="target"/>'s area.</summary>
    public static bool Covers(Component target, SpriteRenderer part)
    {
        for (var node = part.Owner; node != null; node = node.Parent)
        {
            if (node == target.Owner)
            {
                return true;
            }
            if (node.HasTapTarget)
            {
                return false;
            }
        }
        return false;
    }

    private static bool HighestHit(SceneObject node, Vector2 world, bool isRoot, ref int best)
    {
        if (!node.ActiveSelf || node.IsDestroyed || (!isRoot && node.HasTapTarget))
        {
            return false;
        }
        var hit = false;
        var renderer = node.Renderer;
        if (renderer is { Enabled: true } && renderer.ContainsWorldPoint(world))
        {
            best = Math.Max(best, renderer.SortingOrder);
            hit = true;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            hit |= HighestHit(node.GetChild(i), world, isRoot: false, ref best);
        }
        return hit;
    }
}
