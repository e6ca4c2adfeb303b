/*
 * Builds an information dialog with no purchase action in it: a headline, a promise and three rows
 * pairing a fact about diamonds with its worth. Row draws each pair as a pill placed by its index.
 * Both the close and the done button go back through the UI manager, which receives the holder in
 * m_ShopMenu.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>
/// The shop of a game that sells nothing: it says so, and shows where diamonds come from and what they are for.
/// </summary>
public static class ShopScreen
{
    private static readonly Vector2 BoxSize = new(1180f, 800f);

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Shop Panel", dimmed: true);
        var box = DialogBox(holder, "Shop Box", BoxSize, new Vector2(0f, -20f), "Shop");
        CloseButton(box, "Shop Close Button", BoxSize, () => UIManager.Instance.OnBtnBackClick());

        Image(box, "Shop Gem", Art.BigGem, new Vector2(170f, 170f), new Vector2(0f, 200f));
        Title(box, "Shop Headline", "Nothing here costs money", new Vector2(1000f, 80f), new Vector2(0f, 70f), 64f);
        Line(box, "Shop Promise", "SnackRush sells nothing: no packs, no coins, no timers to skip.", new Vector2(1060f, 50f), new Vector2(0f, 5f), 38f);

        Row(box, 0, Art.ShopSmile, "Serve a customer before they frown", "+1 diamond");
        Row(box, 1, Art.MenuSettings, "Buy grills, plates and machines", "on the upgrades screen");
        // The price is read while the screen is built, so a later change of the rate does not
        // reach this text.
        Row(box, 2, Art.ButtonRetry, "Keep a failed level going", NumberText.Of(GlobalInfo.g_BuyCustomerDiamondRate) + " diamonds");

        TextButton(box, "Shop Done Button", "Back to the map", new Vector2(440f, 104f), new Vector2(0f, -(BoxSize.Y * 0.5f) + 16f), Mint,
            () => UIManager.Instance.OnBtnBackClick(), Art.ButtonHome).FocusFirst = true;
        ui.m_ShopMenu = holder;
    }

    private static void Row(SceneObject box, int row, Sprite icon, string what, string worth)
    {
        // Rows 0, 1 and 2 sit at -80, -162 and -244; pills 70 high leave gaps of 12.
        var y = -80f - (row * 82f);
        var pill = Panel(box, "Shop Row " + (row + 1), new Vector2(980f, 70f), new Vector2(0f, y), Rgba.Hex(0xFFE8B8), radius: 35f);
        pill.GetComponent<UiPanel>()!.Shadow = false;
        Image(pill, "Icon", icon, new Vector2(56f, 56f), new Vector2(-440f, 0f));
        // This label ends at x = 170 while the worth label starts at 130. Their opposite
        // alignments keep short texts apart, so check both when lengthening either.
        Line(pill, "What", what, new Vector2(560f, 50f), new Vector2(-110f, 0f), 34f, TextAlign.Left);
        Title(pill, "Worth", worth, new Vector2(340f, 50f), new Vector2(300f, 2f), 34f).Align = TextAlign.Right;
    }
}
