namespace SnackRush.Content;

// The tutorial: the veil over the kitchen, the ring over the first customer's order and the pointing hand.
public static partial class Art
{
    /// <summary>A veil a little larger than the camera's view (23.1 × 13 units), so no edge of the kitchen shows past it.</summary>
    public static readonly Sprite TutorialDim = Drawn("tutorial_dim", 26f, 14f);

    public static readonly Sprite TutorialRing = Drawn("tutorial_ring", 2.1f, 2.1f);

    /// <summary>Pivoted on the fingertip, so the hand rocks about the point it touches.</summary>
    public static readonly Sprite TutorialHand = Add(new Sprite("emoji:backhand-index-pointing-down", new Vector2(1.45f, 1.45f), new Vector2(0.585f, 0.03f)));
}
