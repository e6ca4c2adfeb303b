using SnackRush.Customers;

namespace SnackRush.Content;

/// <summary>
/// Lays a customer's order out in its bubble for reading, once per order: a bubble sized for the number of items,
/// the items side by side at one scale (the largest that fits them all), each centred in the bubble's body, and the
/// layers of a stack (bun, patty, cheese…) pulled apart so that each shows as a band of its own instead of a thin
/// line. It works from the sizes of the ingredient pictures alone, whatever the kitchen. Serving an item leaves the
/// others where they are.
/// </summary>
public sealed class OrderBubbleLayout : Component
{
    /// <summary>The least rise, in an item's own units, from one layer of a stack to the next.</summary>
    public const float LayerStep = 0.26f;

    /// <summary>Items never show larger than this share of their size in the kitchen.</summary>
    public const float MaxScale = 0.9f;

    private const float SameLevel = 0.03f;
    private const float Gap = 0.12f;
    private const float Padding = 0.14f;

    // Room for a full bubble of tall stacks, made with the component so laying out a first order allocates nothing.
    private const int PartsRoom = 64;

    private readonly List<SceneObject> _items = new(8);
    private readonly List<SceneObject> _parts = new(PartsRoom);
    private readonly List<float> _ys = new(PartsRoom);
    private readonly List<float> _lefts = new(PartsRoom);
    private readonly List<float> _rights = new(PartsRoom);
    private readonly List<float> _rises = new(PartsRoom);
    private readonly List<int> _order = new(PartsRoom);
    private readonly Comparison<int> _byHeight;
    private Customer? _customer;
    private int _orderId = int.MinValue;
    private int _icons;
    private bool _pending;

    public OrderBubbleLayout()
    {
        _byHeight = (a, b) => _ys[a].CompareTo(_ys[b]);
        _wake = WakeFrameSteps;
    }

    private readonly Action _wake;

    /// <summary>The bubble looks again each time an order is sent in: only then do its items change.</summary>
    public void Bind(Customer customer)
    {
        _customer = customer;
        customer.SentIn = _wake;
        WakeFrameSteps();
    }

    protected override void OnFrame()
    {
        if (_customer?.m_OrderCartObj is not { } cart)
        {
            SleepFrameSteps();
            return;
        }
        // Laid out the frame after a change is seen, once the pictures of the last order have gone at the end of
        // the frame; the bubble is still closed then, while its customer walks in.
        if (_pending)
        {
            _pending = false;
            Layout(cart);
        }
        // A new order (the customer's id grows each time it is sent in) or pictures added to the bubble.
        var icons = CountIcons(cart);
        if (_customer.m_Id != _orderId || icons > _icons)
        {
            _orderId = _customer.m_Id;
            _pending = true;
        }
        _icons = icons;
        if (!_pending)
        {
            // Laid out: nothing here changes until the customer's next order is sent in.
            SleepFrameSteps();
        }
    }

    /// <summary>Lays out the bubble's items now.</summary>
    public void Layout(SceneObject cart)
    {
        _items.Clear();
        for (var i = 0; i < cart.ChildCount; i++)
        {
            var slot = cart.GetChild(i);
            if (slot != _customer?.m_ImgDiamondOrderCart && PictureCount(slot) > 0)
            {
                _items.Add(slot);
            }
        }
        if (_items.Count == 0)
        {
            return;
        }
        var bubble = Art.OrderBubbles[Math.Min(_items.Count, Art.OrderBubbles.Length) - 1];
        if (cart.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = bubble;
        }

        // The body of the bubble, in the bubble's units with the tail's tip at the origin.
        var left = 0.18f - Art.OrderBubbleTipX + Padding;
        var right = bubble.Size.X - 0.06f - Art.OrderBubbleTipX - Padding;
        var bottom = 0.42f - Art.OrderBubbleTipY + Padding;
        var top = bubble.Size.Y - 0.06f - Art.OrderBubbleTipY - Padding;

        var totalWidth = Gap * (_items.Count - 1);
        var tallest = 0f;
        foreach (var item in _items)
        {
            SpreadLayers(item);
            var (min, max) = Bounds(item);
            totalWidth += max.X - min.X;
            tallest = MathF.Max(tallest, max.Y - min.Y);
        }
        var scale = MathF.Min(MaxScale, MathF.Min((right - left) / MathF.Max(totalWidth, 0.01f), (top - bottom) / MathF.Max(tallest, 0.01f)));
        var x = ((left + right) * 0.5f) - (totalWidth * scale * 0.5f);
        foreach (var item in _items)
        {
            var (min, max) = Bounds(item);
            var middle = (min + max) * 0.5f;
            var width = (max.X - min.X) * scale;
            item.LocalScale = new Vector3(scale, scale, 1f);
            item.LocalPosition = new Vector3(x + (width * 0.5f) - (middle.X * scale), ((bottom + top) * 0.5f) - (middle.Y * scale), 0f);
            x += width + (Gap * scale);
        }
        _customer?.m_ImgDiamondOrderCart?.LocalPosition = new Vector3(bubble.Size.X - Art.OrderBubbleTipX - 0.2f, bubble.Size.Y - Art.OrderBubbleTipY - 0.18f, 0f);
    }

    /// <summary>
    /// Each part stands at least <see cref="LayerStep"/> above every lower part it covers (overlapping it over more
    /// than 60% of the narrower width), and rises with them: a stack spreads into bands while toppings side by side
    /// stay side by side, and parts at one height (a donut and its glaze) stay together.
    /// </summary>
    private void SpreadLayers(SceneObject item)
    {
        CollectParts(item);
        _ys.Clear();
        _lefts.Clear();
        _rights.Clear();
        _rises.Clear();
        _order.Clear();
        foreach (var part in _parts)
        {
            var sprite = part.GetComponent<SpriteRenderer>()!.Sprite!;
            var width = sprite.Size.X * LocalScaleIn(item, part).X;
            var at = PositionIn(item, part);
            _ys.Add(at.Y);
            _lefts.Add(at.X - (width * sprite.Pivot.X));
            _rights.Add(at.X + (width * (1f - sprite.Pivot.X)));
            _rises.Add(0f);
            _order.Add(_order.Count);
        }
        _order.Sort(_byHeight);
        for (var i = 0; i < _order.Count; i++)
        {
            var p = _order[i];
            var rise = 0f;
            for (var j = 0; j < i; j++)
            {
                var q = _order[j];
                if (MathF.Abs(_ys[p] - _ys[q]) < SameLevel)
                {
                    rise = MathF.Max(rise, _rises[q]);
                }
                else if (Covers(p, q))
                {
                    rise = MathF.Max(rise, MathF.Max(_rises[q], _ys[q] + _rises[q] + LayerStep - _ys[p]));
                }
            }
            _rises[p] = rise;
        }
        for (var i = 0; i < _parts.Count; i++)
        {
            if (_rises[i] > 0f)
            {
                // The rise is in the item's units; the part moves in its parent's.
                var part = _parts[i];
                var scale = part.Parent is { } parent && parent != item ? LocalScaleIn(item, parent).Y : 1f;
                part.LocalPosition += new Vector3(0f, _rises[i] / MathF.Max(scale, 0.01f), 0f);
            }
        }
    }

    private bool Covers(int upper, int lower)
    {
        var overlap = MathF.Min(_rights[upper], _rights[lower]) - MathF.Max(_lefts[upper], _lefts[lower]);
        var narrower = MathF.Min(_rights[upper] - _lefts[upper], _rights[lower] - _lefts[lower]);
        return overlap > narrower * 0.6f;
    }

    /// <summary>The box the item's pictures cover, in the slot's own units (rotation ignored).</summary>
    private (Vector2 min, Vector2 max) Bounds(SceneObject item)
    {
        CollectParts(item);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in _parts)
        {
            var sprite = part.GetComponent<SpriteRenderer>()!.Sprite!;
            var scale = LocalScaleIn(item, part);
            var size = sprite.Size * scale;
            var corner = PositionIn(item, part) - (size * sprite.Pivot);
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner + size);
        }
        return _parts.Count == 0 ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }

    private void CollectParts(SceneObject item)
    {
        _parts.Clear();
        for (var i = 0; i < item.ChildCount; i++)
        {
            var picture = item.GetChild(i);
            if (IsPicture(picture))
            {
                CollectPartsBelow(picture);
            }
        }
    }

    private void CollectPartsBelow(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        if (node.GetComponent<SpriteRenderer>() is { Sprite: not null })
        {
            _parts.Add(node);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectPartsBelow(node.GetChild(i));
        }
    }

    /// <summary>Where a part's origin lies in the item's own units (rotation ignored).</summary>
    private static Vector2 PositionIn(SceneObject item, SceneObject part)
    {
        var position = Vector2.Zero;
        for (var node = part; node != null && node != item; node = node.Parent)
        {
            position = (position * new Vector2(node.LocalScale.X, node.LocalScale.Y)) + new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        }
        return position;
    }

    /// <summary>The scale from a node's own units to the item's: the product of the scales between them.</summary>
    private static Vector2 LocalScaleIn(SceneObject item, SceneObject node)
    {
        var scale = Vector2.One;
        for (var n = node; n != null && n != item; n = n.Parent)
        {
            scale *= new Vector2(n.LocalScale.X, n.LocalScale.Y);
        }
        return scale;
    }

    private int CountIcons(SceneObject cart)
    {
        var count = 0;
        for (var i = 0; i < cart.ChildCount; i++)
        {
            count += PictureCount(cart.GetChild(i));
        }
        return count;
    }

    /// <summary>The ingredient pictures in a slot; the copy that flies in when the item is served is none of them.</summary>
    private static int PictureCount(SceneObject slot)
    {
        var count = 0;
        for (var i = 0; i < slot.ChildCount; i++)
        {
            if (IsPicture(slot.GetChild(i)))
            {
                count++;
            }
        }
        return count;
    }

    private static bool IsPicture(SceneObject node) =>
        !node.IsDestroyed && !CustomersManager.Instance.objEmpty.Contains(node);
}
