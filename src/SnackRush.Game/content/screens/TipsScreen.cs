/*
 * Builds the how-to-play dialog: six two-line tips, a strip of keyboard hints and a start button.
 * Tip places each icon and its text by row index, and Build stores the holder in m_TipsMenu.
 * Showing it at the right time is left to other code; closing and starting both run the UI
 * manager's back action.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The tips a new player needs before the first level, shown once per run over the map.</summary>
public static class TipsScreen
{
    private static readonly Vector2 BoxSize = new(1340f, 860f);

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Tips Panel", dimmed: true);
        var box = DialogBox(holder, "Tips Box", BoxSize, new Vector2(0f, -20f), "How to play");
        CloseButton(box, "Tips Close Button", BoxSize, () => UIManager.Instance.OnBtnBackClick());

        Tip(box, 0, Art.TipGrill, "Tap a tray to put food on a free grill,", "then tap the grill once it is cooked, before it burns.");
        Tip(box, 1, Art.TipDish, "Tap a finished dish, anywhere on it,", "to hand it to the customer who ordered it.");
        Tip(box, 2, Art.TipTopping, "A topping goes onto the leftmost dish", "that can take it, so build one dish at a time.");
        Tip(box, 3, Art.TipBin, "Burned food or a dish nobody wants?", "Tap it twice quickly to throw it in the bin.");
        Tip(box, 4, Art.TipPatience, "Customers lose patience while they wait:", "serve them before their bar runs out.");
        Tip(box, 5, Art.TipDiamond, "A customer served while still smiling leaves a diamond.", "Diamonds buy kitchen upgrades and second chances.");

        var keys = Panel(box, "Tips Keys", new Vector2(1180f, 60f), new Vector2(0f, -308f), Rgba.Hex(0xFFE8B8), radius: 30f);
        keys.GetComponent<UiPanel>()!.Shadow = false;
        Line(keys, "Tips Keys Text", "Keys: 1\u20139 the trays, Q W E R the cookers, A S D F the dishes, Z X C the drinks; Tab and Enter for the rest",
            new Vector2(1140f, 44f), Vector2.Zero, 28f);

        // The button spans -465 to -355, hanging 35 units over the box's lower edge while staying
        // below the keys strip, which ends at -338.
        TextButton(box, "Tips Start Button", "Let's cook!", new Vector2(420f, 110f), new Vector2(0f, -(BoxSize.Y * 0.5f) + 20f), Mint,
            () => UIManager.Instance.OnBtnBackClick()).FocusFirst = true;
        ui.m_TipsMenu = holder;
    }

    private static void Tip(SceneObject box, int row, Sprite icon, string first, string second)
    {
        // Rows step down from 290 to -230 for row 5, whose icon ends at -272, just above the keys
        // strip starting at -278. A seventh row would land at -334, on top of that strip, so
        // adding one means moving the layout.
        var y = 290f - (row * 104f);
        Image(box, "Tip Icon " + (row + 1), icon, new Vector2(84f, 84f), new Vector2(-565f, y));
        // Line returns a label in the body face; the title face set afterwards makes the first
        // line stand out from the second.
        Line(box, "Tip " + (row + 1), first, new Vector2(1040f, 46f), new Vector2(30f, y + 20f), 38f, TextAlign.Left).Font = FontFace.Title;
        Line(box, "Tip " + (row + 1) + " More", second, new Vector2(1040f, 42f), new Vector2(30f, y - 22f), 34f, TextAlign.Left);
    }
}
