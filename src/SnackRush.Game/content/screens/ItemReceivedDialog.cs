/*
 * Builds one dialog that serves both kinds of received item: the title label and a list pairing
 * each picture with its enum value go to the UI manager, and the holder starts hidden.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The small dialog that announces diamonds received or a restaurant unlocked, over whatever screen is up.</summary>
public static class ItemReceivedDialog
{
    private static readonly Vector2 BoxSize = new(820f, 640f);

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Item Received Panel", dimmed: true);
        var box = DialogBox(holder, "Item Received Box", BoxSize, Vector2.Zero, string.Empty, Mint);
        // The title was built empty, and its label is reached by position: first child of the
        // box's first child. A change to DialogBox's child order would break this lookup.
        ui.m_TxtRecievedItem = box.GetChild(0).GetChild(0).GetComponent<TextLabel>();

        Image(box, "Sparkles", Art.BigSparkles, new Vector2(120f, 120f), new Vector2(250f, 170f));
        var diamonds = Image(box, "Diamonds Picture", Art.BigGem, new Vector2(240f, 240f), new Vector2(0f, 40f)).Owner;
        var restaurant = Image(box, "Restaurant Picture", Art.ReceivedRestaurant, new Vector2(420f, 320f), new Vector2(0f, 40f)).Owner;
        // Both pictures are centred on (0, 40), so they overlap if shown together; the enum value
        // tells the entries apart.
        ui.m_RecivedItemsList.Add(new RecievedItem { Item = diamonds, enumItem = enumRecievedItems.Diamonds });
        ui.m_RecivedItemsList.Add(new RecievedItem { Item = restaurant, enumItem = enumRecievedItems.Restaurant });

        TextButton(box, "Item Received Button", "Great!", new Vector2(340f, 110f), new Vector2(0f, -(BoxSize.Y * 0.5f) + 20f), Mint,
            WithClick(() => UIManager.Instance.CloseDialogueItemRecived())).FocusFirst = true;

        holder.SetActive(false);
        ui.m_PnlDialoguesBoxesItemRecieved = holder;
    }
}
