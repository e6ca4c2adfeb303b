using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Customers;

/// <summary>
/// Painters for the customers and their order UI, by picture name without the "drawn:" prefix. Hair is drawn centred
/// on the body's top-centre point, the emoji face (1.2 wide) centred 2.4 above the body's bottom.
/// </summary>
public static class CustomerPainters
{
    public static IEnumerable<KeyValuePair<string, Painter>> All { get; } =
    [
        new("customer_body_0", Sized(2.0f, 2.9f, Bodies.Hoodie)),
        new("customer_body_1", Sized(2.0f, 2.9f, Bodies.Tee)),
        new("customer_body_2", Sized(2.0f, 2.9f, Bodies.Shirt)),
        new("customer_body_3", Sized(2.0f, 2.9f, Bodies.Overalls)),
        new("customer_body_4", Sized(2.0f, 2.9f, Bodies.TrackJacket)),
        new("customer_body_5", Sized(2.0f, 2.9f, Bodies.Sweater)),
        new("customer_hair_0", Sized(1.5f, 1.0f, Hair.Beanie)),
        new("customer_hair_1", Sized(1.5f, 1.0f, Hair.Quiff)),
        new("customer_hair_2", Sized(1.5f, 1.0f, Hair.Bob)),
        new("customer_hair_3", Sized(1.5f, 1.0f, Hair.Cap)),
        new("customer_hair_4", Sized(1.5f, 1.0f, Hair.Curly)),
        new("customer_hair_5", Sized(1.5f, 1.0f, Hair.Bun)),
        new("order_bubble", Sized(3.2f, 1.9f, OrderUi.Bubble)),
        new("patience_back", Sized(1.9f, 0.32f, OrderUi.PatienceBack)),
        new("patience_fill", Sized(1.9f, 0.32f, OrderUi.PatienceFill)),
    ];

    // Each picture is drawn in its world units and scaled to the canvas, so line weights match the kitchen art.
    private static Painter Sized(float designWidth, float designHeight, Action<SKCanvas> paint) => (canvas, width, height) =>
    {
        canvas.Save();
        canvas.Scale(width / designWidth, height / designHeight);
        paint(canvas);
        canvas.Restore();
    };
}
