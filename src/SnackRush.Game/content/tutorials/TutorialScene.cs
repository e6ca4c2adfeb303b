using SnackRush.Tutorial;
using static SnackRush.Content.Kitchens.KitchenParts;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Tutorials;

/// <summary>
/// The tutorial's scene objects. In the world: the dark veil, and as its children (so they show exactly while it
/// does) the ring over the first customer's order and the pointing hand on its holder. On the canvas: the banner
/// that says what to tap.
/// </summary>
public static class TutorialScene
{
    /// <summary>
    /// Above every picture of play (the kitchen's and the customers' stay below 100), below every lifted one (they
    /// gain <see cref="TutorialManager.m_TutorialLayerOrder"/>, 500).
    /// </summary>
    public const int VeilOrder = 400;

    /// <summary>Over the veil, under the lifted order icons it rings.</summary>
    public const int RingOrder = VeilOrder + 1;

    /// <summary>Above everything: lifted order icons climb by 500 with every step.</summary>
    public const int HandOrder = 100_000;

    /// <summary>The fingertip sits this far above the point it shows, so the hand rests on the object instead of hiding it.</summary>
    public static readonly Vector3 FingertipOffset = new(0.05f, 0.45f, 0f);

    public static void Build(Scene scene, TutorialManager tutorial)
    {
        var root = scene.Create("Tutorial");
        var veil = Picture(root, "Tutorial Dark Layer", Art.TutorialDim, VeilOrder);
        // The circle is placed on the order's first slot; its ring is drawn round the whole bubble (see TutorialPresenter).
        var circle = Node(veil, "Order Cart Circle");
        Picture(circle, "Order Cart Ring", Art.TutorialRing, RingOrder);
        var holder = Node(veil, "Hand Holder");
        var hand = Picture(holder, "Hand", Art.TutorialHand, HandOrder, FingertipOffset.X, FingertipOffset.Y);
        veil.SetActive(false);

        tutorial.m_BlackBGLayer = veil;
        tutorial.m_OrderCartCircle = circle;
        tutorial.m_Hand = hand;
    }

    /// <summary>
    /// The caption banner, on the open wall right of the first customer, clear of every kitchen's machines and of the
    /// top strip. Its holder is always shown, so its presenter runs; the banner itself shows with a step.
    /// </summary>
    public static void BuildCaption(SceneObject canvas)
    {
        var holder = Rect(canvas, "Tutorial Caption", new Vector2(1080f, 110f), new Vector2(230f, 170f));
        var banner = Panel(holder, "Tutorial Caption Banner", new Vector2(1080f, 110f), Vector2.Zero, Cream, radius: 55f);
        var panel = banner.GetComponent<UiPanel>()!;
        panel.BorderWidth = 6f;
        panel.Border = Rgba.Lerp(Butter, Cocoa, 0.35f);
        // The kitchen under the banner stays tappable.
        banner.GetComponent<UiRect>()!.BlocksPointer = false;
        Image(banner, "Tutorial Caption Icon", Art.MenuTips, new Vector2(72f, 72f), new Vector2(-480f, 0f));
        var label = Label(banner, "Tutorial Caption Text", string.Empty, new Vector2(900f, 90f), new Vector2(40f, 2f), 44f);
        banner.SetActive(false);

        var presenter = holder.AddComponent<TutorialPresenter>();
        presenter.m_Banner = banner;
        presenter.m_Caption = label;
        presenter.m_StepClip = GameAudio.TutorialStep;
    }
}
