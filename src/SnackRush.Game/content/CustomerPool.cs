using SnackRush.Customers;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content;

/// <summary>The scene's customers and the order points along the counter where they stand.</summary>
public static class CustomerPool
{
    public const int OrderSlots = 3;
    public const float StandY = 0.15f;
    public const float Patience = 24f;
    public const float WalkSpeed = 0.42f;

    /// <summary>
    /// Where customers stand, left to right; each walks in from the nearer side of the screen. Set a little left of
    /// centre, so the rightmost customer's bubble stays inside the screen.
    /// </summary>
    public static readonly float[] OrderX = [-8.1f, -3.1f, 1.9f, 6.9f];

    // Above the counter and the customers, below the ingredient pictures shown inside it.
    private const int BodyOrder = 1;
    private const int BarOrder = 6;
    private const int BubbleOrder = 7;
    private const int BadgeOrder = 8;

    /// <summary>A diamond flying from a customer's badge to the play screen's counter; it takes the counter icon's size.</summary>
    public static readonly Template FlyingDiamond = new("Flying Diamond", static root =>
    {
        root.AddComponent<UiRect>();
        root.AddComponent<UiImage>().Sprite = Art.Diamond;
    })
    { Recyclable = true };

    public static void Build(Scene scene, CustomersManager manager)
    {
        manager.m_DiamondFlightTemplate = FlyingDiamond;
        foreach (var x in OrderX)
        {
            var side = x < 0f ? -1f : 1f;
            manager.m_CustomersOrderPoints.Add(new customerPositions
            {
                m_StartPos = new Vector3(13.8f * side, StandY, 0f),
                m_OrderPos = new Vector3(x, StandY, 0f),
                m_IsVacant = true,
            });
        }
        var holder = scene.Create("Customers");
        for (var look = 0; look < Art.CustomerLooks; look++)
        {
            manager.m_Customers.Add(BuildCustomer(holder, look));
        }
        // Off until the first customer is sent in: made then, it steps the customers where their own steps stood.
        var steps = Node(holder, "Customer Steps");
        steps.SetActive(false);
        manager.Steps = steps.AddComponent<CustomerSteps>();
        foreach (var customer in manager.m_Customers)
        {
            customer.Steps = manager.Steps;
        }
    }

    private static Customer BuildCustomer(SceneObject holder, int look)
    {
        var root = Node(holder, $"Customer {look + 1}", 14f, StandY);
        root.SetActive(false);
        var customer = root.AddComponent<Customer>();
        customer.m_Id = 0;
        customer.m_WaitingTimeMax = Patience;
        customer.m_WalkSpeed = WalkSpeed;
        customer.m_Animator = root.AddComponent<Animator>();

        var figure = Node(root, "Figure");
        Picture(figure, "Body", Art.CustomerBodies[look], BodyOrder);
        var face = Picture(figure, "Face", Art.FaceWalking, BodyOrder, 0f, 2.4f);
        Picture(face, "Hair", Art.CustomerHair[look], BodyOrder, 0f, 0.5f);

        // The bubble grows out of the customer's mouth (its pivot is its tail's tip) and rises beside the head, clear
        // of the neighbours and of the play screen's top bar; its size and its items' places are set per order.
        var cart = Picture(root, "Order Bubble", Art.OrderBubble, BubbleOrder, 0.62f, 1.98f);
        for (var slot = 0; slot < OrderSlots; slot++)
        {
            Node(cart, $"Slot {slot + 1}");
        }
        customer.m_OrderCartObj = cart;
        customer.m_ImgDiamondOrderCart = Picture(cart, "Diamond Badge", Art.DiamondBadge, BadgeOrder);
        root.AddComponent<OrderBubbleLayout>().Bind(customer);

        var patience = Node(root, "Patience", -1.15f, 1.15f);
        Picture(patience, "Patience Track", Art.PatienceBack, BarOrder);
        var bar = Picture(patience, "Patience Bar", Art.PatienceFill, BarOrder);
        customer.m_ImgTimer = bar;
        customer.m_ImgTimerSprite = bar.GetComponent<SpriteRenderer>();
        customer.m_ImgTimerSprite!.Tint = Customer.ContentColor;
        var seconds = Node(patience, "Patience Seconds", 0f, -0.32f).AddComponent<TextLabel>();
        seconds.Size = PatienceNumber.TextSize;
        seconds.Color = Rgba.White;
        seconds.Outline = Rgba.Hex(0x3A2418);
        seconds.SortingOrder = BarOrder;
        patience.AddComponent<PatienceNumber>().Bind(customer, seconds);
        root.AddComponent<CustomerLook>().Bind(customer, figure, face.GetComponent<SpriteRenderer>()!, patience);
        return customer;
    }
}
