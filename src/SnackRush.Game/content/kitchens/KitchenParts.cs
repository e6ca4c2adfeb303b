namespace SnackRush.Content.Kitchens;

/// <summary>Small builders the kitchen recipes share, so each recipe reads as its layout.</summary>
internal static class KitchenParts
{
    /// <summary>Sorting orders of the kitchen's layers, low to high.</summary>
    public static class Layer
    {
        public const int Room = 0;
        public const int Worktop = 1;
        public const int Counter = 3;
        public const int Machine = 10;
        public const int MachineLook = 12;
        public const int LockLook = 13;
        public const int Dish = 14;
        public const int Stack = 15;
        public const int Timer = 30;
    }

    public static SceneObject Node(SceneObject parent, string name, float x = 0f, float y = 0f) =>
        Node(parent, name, new Vector3(x, y, 0f));

    public static SceneObject Node(SceneObject parent, string name, Vector3 position)
    {
        var node = parent.Scene.Create(name, parent);
        node.LocalPosition = position;
        return node;
    }

    public static SceneObject Picture(SceneObject parent, string name, Sprite sprite, int order, float x = 0f, float y = 0f)
    {
        var node = Node(parent, name, x, y);
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return node;
    }

    /// <summary>A radial timer: a ring with a disc on its first child whose "_Arc2" parameter is the arc still to run.</summary>
    public static Template RadialTimer(string name, Rgba color) => new(name, root =>
    {
        var arc = Picture(root, "Arc", Art.TimerFill, Layer.Timer + 1);
        var renderer = arc.GetComponent<SpriteRenderer>()!;
        renderer.Tint = color;
        renderer.Material = new Material(Material.RadialShader);
        renderer.Material.SetFloat("_Arc2", 360f);
        var back = root.AddComponent<SpriteRenderer>();
        back.Sprite = Art.TimerBack;
        back.SortingOrder = Layer.Timer;
    });

    /// <summary>A picture template whose root sits where the dish puts it and whose children carry their own offsets.</summary>
    public static Template StackPicture(string name, params (Sprite sprite, float x, float y, float rotation, int order)[] parts) =>
        new(name, root =>
        {
            foreach (var (sprite, x, y, rotation, order) in parts)
            {
                var part = Picture(root, sprite.Name, sprite, order, x, y);
                part.LocalRotation = new Vector3(0f, 0f, rotation);
            }
        })
        { Recyclable = true };

    public static Ingredient Ingredient(
        EnumIngredients kind,
        EnumFoodItems belongsTo,
        Template picture,
        int exclusionGroup,
        bool isBase = false,
        float cookTime = 0f,
        float burnTime = 0f,
        SceneObject? counterObject = null) => new()
        {
            m_Ingredient = kind,
            m_TimeToCook = cookTime,
            m_ImgFoodItem = picture,
            m_MustToHave = isBase,
            m_ID = exclusionGroup,
            m_TimeToBurnOrMelt = burnTime,
            m_BelongsToFood = belongsTo,
            m_ImgToppingOnCounter = counterObject,
        };
}
