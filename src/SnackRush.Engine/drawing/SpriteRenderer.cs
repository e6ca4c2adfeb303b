using System.Numerics;

namespace SnackRush.Platform;

/// <summary>Draws a sprite in the world at its object's placement, ordered by <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            WatchedChange();
        }
    }

    public Rgba Tint { get; set; } = Rgba.White;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            WatchedChange();
        }
    }

    private Sprite? _sprite;
    private int _sortingOrder;

    public Material Material { get; set; } = new();

    /// <summary>Flip the picture left to right (customers walking the other way).</summary>
    public bool FlipX { get; set; }

    /// <summary>The world-space rectangle the sprite covers (ignoring rotation), for hit tests.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (Sprite is null)
        {
            return false;
        }
        var scale = Owner.LossyScale;
        var size = Sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var origin = Owner.Position;
        var min = new Vector2(origin.X, origin.Y) - (size * Sprite.Pivot);
        var max = min + size;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    private void WatchedChange()
    {
        if (Owner is { HitWatched: true })
        {
            HitWatch.Changed();
        }
    }
}
