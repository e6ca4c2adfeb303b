using System.Numerics;
using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Customers;

/// <summary>
/// Painters for the customers and their order UI. Hair is drawn centred on the body's top-centre point, the emoji
/// face (1.2 wide) centred 2.4 above the body's bottom.
/// </summary>
public static class CustomerPainters
{
    private static readonly Action<SKCanvas>[] BodyLooks = [Bodies.Hoodie, Bodies.Tee, Bodies.Shirt, Bodies.Overalls, Bodies.TrackJacket, Bodies.Sweater];
    private static readonly Action<SKCanvas>[] HairLooks = [Hair.Beanie, Hair.Quiff, Hair.Bob, Hair.Cap, Hair.Curly, Hair.Bun];

    // The patience bar was painted in a box of its own before its sprite was resized; it is painted lying down and
    // stands upright beside the customer.
    private static readonly Vector2 PatienceDesign = new(1.9f, 0.32f);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        .. GameArt.CustomerBodies.Select((sprite, look) => Paint(sprite, BodyLooks[look])),
        .. GameArt.CustomerHair.Select((sprite, look) => Paint(sprite, HairLooks[look])),
        .. GameArt.OrderBubbles.Select(sprite => Paint(sprite, c => OrderUi.Bubble(c, sprite.Size.X, sprite.Size.Y))),
        Upright(GameArt.PatienceBack, OrderUi.PatienceBack, PatienceDesign),
        Upright(GameArt.PatienceFill, OrderUi.PatienceFill, PatienceDesign),
    ];
}
