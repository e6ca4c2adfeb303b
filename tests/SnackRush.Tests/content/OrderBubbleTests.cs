/*
 * Checks the geometry of order bubbles by seating a customer in a running kitchen and measuring
 * the sprites under its bubble. SeatedCustomer gets an order from a seeded level, while OnlyItemOf
 * plants a tutorial order made of chosen pictures. Items picks the filled slots, and Parts, Box,
 * WorldBox and Body turn them into world-space rectangles for comparison. Measurements wait until
 * the customer sits and the bubble has had time to settle, since its scale changes while it opens.
 */
using System.Numerics;
using SnackRush.Content;
using SnackRush.Customers;
using SnackRush.Tests.Harness;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Assets;

/// <summary>How an order reads in its bubble: world-space boxes of what is drawn, checked against the bubble's body.</summary>
public class OrderBubbleTests
{
    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 12)]
    [InlineData(3, 13)]
    [InlineData(3, 14)]
    public void The_items_of_an_order_sit_side_by_side_at_one_scale_centred_in_a_bubble_sized_for_them(int itemsPerCustomer, int seed)
    {
        var (_, customer) = SeatedCustomer(itemsPerCustomer, seed);
        var cart = customer.m_OrderCartObj!;
        var items = Items(customer);

        // The bubble picture is chosen by item count: three items use index 2.
        Assert.Equal(Art.OrderBubbles[items.Count - 1], cart.GetComponent<SpriteRenderer>()!.Sprite);
        var body = Body(cart);
        var boxes = items.Select(WorldBox).ToList();
        foreach (var (min, max) in boxes)
        {
            Assert.True(min.X >= body.min.X && max.X <= body.max.X && min.Y >= body.min.Y && max.Y <= body.max.Y, $"an item ({min}..{max}) leaves the bubble's body ({body.min}..{body.max})");
            // Items may differ in height, so their middles are compared with the body's middle, to
            // two decimals.
            Assert.Equal((body.min.Y + body.max.Y) * 0.5f, (min.Y + max.Y) * 0.5f, 2);
        }
        for (var i = 1; i < boxes.Count; i++)
        {
            Assert.True(boxes[i].min.X > boxes[i - 1].max.X, "two items overlap");
        }
        // The row is centred as a whole, from the first item's left edge to the last one's right
        // edge.
        Assert.Equal((body.min.X + body.max.X) * 0.5f, (boxes[0].min.X + boxes[^1].max.X) * 0.5f, 2);
        Assert.Single(items.Select(item => item.LocalScale).Distinct());
    }

    [Fact]
    public void The_layers_of_a_stacked_item_stand_apart_so_each_shows_as_a_band_of_its_own()
    {
        var kinds = new[] { EnumIngredients.BUN, EnumIngredients.PATTY, EnumIngredients.CHEEZ, EnumIngredients.TOMATO, EnumIngredients.SALAD };
        var item = OnlyItemOf(kitchen => [.. kinds.Select(kind => kitchen.MenuIngredient(kind).m_ImgFoodItem!)]);

        // Sorting by height makes the check independent of the order in which the parts are found.
        var heights = Parts(item).Select(p => p.Owner.Position.Y).Order().ToList();
        Assert.Equal(6, heights.Count); // the bun's two halves and four fillings
        // LayerStep is in the item's own units, so it is scaled to match world positions. The
        // factor 0.99 below leaves room for float rounding.
        var step = OrderBubbleLayout.LayerStep * item.LossyScale.Y;
        for (var i = 1; i < heights.Count; i++)
        {
            Assert.True(heights[i] - heights[i - 1] >= step * 0.99f, $"layer {i} rises only {heights[i] - heights[i - 1]:0.000} above the one below (at least {step:0.000} wanted)");
        }
    }

    /// <summary>Two toppings side by side on a base, a little apart in height, as a waffle with fruit and cream is drawn.</summary>
    [Fact]
    public void Toppings_side_by_side_keep_their_places_on_what_they_sit_on()
    {
        // The last two numbers are x and y. Cream lies 0.62 - 0.56 = 0.06 above Fruit, and Fruit
        // 0.56 - 0.24 = 0.32 above Base; the layout may scale these gaps but not spread them.
        var item = OnlyItemOf(_ =>
        [
            Picture("Base", new Vector2(1.5f, 0.42f), 0f, 0.24f),
            Picture("Fruit", new Vector2(1.2f, 0.5f), 0.28f, 0.56f),
            Picture("Cream", new Vector2(0.9f, 0.6f), -0.32f, 0.62f),
        ]);

        var heights = Parts(item).ToDictionary(p => p.Owner.Name, p => p.Owner.Position.Y);
        var scale = item.LossyScale.Y;
        Assert.Equal(0.06f * scale, heights["Cream"] - heights["Fruit"], 3);
        Assert.Equal(0.32f * scale, heights["Fruit"] - heights["Base"], 3);
    }

    /// <summary>A seated customer whose one-item order shows the given pictures, laid out.</summary>
    private static SceneObject OnlyItemOf(Func<KitchenFixture, Template[]> pictures)
    {
        var kitchen = KitchenFixture.Open();
        var order = new FoodItem { m_Name = EnumFoodItems.BURGER };
        foreach (var picture in pictures(kitchen))
        {
            // The kind is BUN for each picture, as these tests look only at what is drawn.
            order.m_Ingredients.Add(new Ingredient { m_Ingredient = EnumIngredients.BUN, m_ImgFoodItem = picture });
        }
        // The order must be in the tutorial list before it is given to customer 0, and the
        // customer needs it before being sent to an order point.
        kitchen.Level.m_OrdersChoiceTutorial.m_FoodItems.Add(order);
        kitchen.Customers.CreateTutorialOrderToAddCustomersCart(0);
        kitchen.Customers.AssignVacantOrderPointToCustomer(0);
        var customer = kitchen.Customers.m_Customers[0];
        kitchen.Game.RunUntil(() => customer.m_CustomerState == States.WAITING_IDLE, "the customer to sit down");
        // Two more frames let the layout run after the customer sits down.
        kitchen.Game.Step(2);
        return Assert.Single(Items(customer));
    }

    /// <summary>
    /// The part carries the given name, which the toppings test uses as its key for looking up
    /// heights.
    /// </summary>
    private static Template Picture(string name, Vector2 size, float x, float y) => new(name, root =>
    {
        var part = root.Scene.Create(name, root);
        part.LocalPosition = new Vector3(x, y, 0f);
        part.AddComponent<SpriteRenderer>().Sprite = new Sprite("drawn:test", size);
    });

    [Fact]
    public void Serving_one_item_leaves_the_others_where_they_were()
    {
        var (kitchen, customer) = SeatedCustomer(3, 13);
        // Taken before serving and kept, because Items skips empty slots and would no longer
        // return the served one.
        var items = Items(customer);
        var before = items.Select(i => (i.LocalPosition, i.LocalScale)).ToList();
        var first = customer.m_Order.m_FoodItems[0];

        Assert.True(kitchen.Customers.FindCustomerToServeOrder(kitchen.LooseDish(first.m_Name, [.. first.m_Ingredients.Select(i => i.m_Ingredient)])));
        kitchen.Game.RunFor(1f);

        // The bubble keeps the size chosen for the original number of items, so the remaining ones
        // need not move.
        Assert.Equal(Art.OrderBubbles[items.Count - 1], customer.m_OrderCartObj!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(before, items.Select(i => (i.LocalPosition, i.LocalScale)).ToList());
        Assert.Equal(0, items[0].ChildCount);
    }

    /// <summary>
    /// Only one customer comes, which is what lets Single find it at the end. The seed fixes the
    /// random order, so each case is repeatable.
    /// </summary>
    private static (KitchenFixture kitchen, Customer customer) SeatedCustomer(int itemsPerCustomer, int seed)
    {
        var kitchen = KitchenFixture.Open(level =>
        {
            level.m_TotalNumberofCustomersToCome = 1;
            level.m_MaxNumberOfItemsPerCustomer = itemsPerCustomer;
            level.m_TimeGapBetweenCustomerGeneration = 0.5f;
        }, seed);
        kitchen.Game.RunUntil(() => kitchen.Customers.m_Customers.Any(c => c.m_CustomerState == States.WAITING_IDLE), "a customer to sit down");
        // The bubble's pop runs for half a second.
        kitchen.Game.RunFor(0.6f);
        return (kitchen, kitchen.Customers.m_Customers.Single(c => c.m_CustomerState == States.WAITING_IDLE));
    }

    /// <summary>The bubble's slots that show an item, left to right.</summary>
    private static List<SceneObject> Items(Customer customer)
    {
        var cart = customer.m_OrderCartObj!;
        // Leaves out the diamond and slots without sprites. The left-to-right order is simply the
        // order of the bubble's children.
        return Enumerable.Range(0, cart.ChildCount).Select(cart.GetChild).Where(slot => slot != customer.m_ImgDiamondOrderCart && Parts(slot).Count > 0).ToList();
    }

    private static List<SpriteRenderer> Parts(SceneObject slot)
    {
        var parts = new List<SpriteRenderer>();
        slot.GetComponentsInChildren(parts);
        return parts;
    }

    /// <summary>
    /// Joins the parts' boxes by taking the smallest and largest x and y separately. Aggregate
    /// throws on an empty list, so the slot must have at least one part, as those from Items do.
    /// </summary>
    private static (Vector2 min, Vector2 max) WorldBox(SceneObject slot)
    {
        var boxes = Parts(slot).Select(p => Box(p.Owner, p.Sprite!)).ToList();
        return (boxes.Select(b => b.min).Aggregate(Vector2.Min), boxes.Select(b => b.max).Aggregate(Vector2.Max));
    }

    /// <summary>The bubble's body: its picture less the tail below it and the rim around it.</summary>
    private static (Vector2 min, Vector2 max) Body(SceneObject cart)
    {
        var (min, max) = Box(cart, cart.GetComponent<SpriteRenderer>()!.Sprite!);
        var scale = cart.LossyScale.Y;
        // The insets are in the bubble's own units, and its Y scale serves both axes. At scale 1 a
        // picture from (0, 0) to (3, 2) has a body from (0.18, 0.42) to (2.94, 1.94).
        return (new Vector2(min.X + (0.18f * scale), min.Y + (0.42f * scale)), new Vector2(max.X - (0.06f * scale), max.Y - (0.06f * scale)));
    }

    /// <summary>
    /// The pivot is a fraction of the size. A 2 by 1 sprite at the origin with pivot (0.5, 0.5)
    /// spans (-1, -0.5) to (1, 0.5). Rotation is not considered, and a negative scale would swap
    /// min and max.
    /// </summary>
    private static (Vector2 min, Vector2 max) Box(SceneObject node, Sprite sprite)
    {
        var scale = new Vector2(node.LossyScale.X, node.LossyScale.Y);
        var size = sprite.Size * scale;
        var corner = new Vector2(node.Position.X, node.Position.Y) - (size * sprite.Pivot);
        return (corner, corner + size);
    }
}
