/*
 * Builds the upgrades panel and gives the UI manager the parts it needs to run it. Build makes the
 * veil, the box, the balance, the offer rows, the shortage notice and the back button, storing the
 * balance label, row list and notice in ui. BuildRow bundles one row's changeable parts into an
 * UpgradeUI and routes its buy click to ui with the row's index. Nothing here reads balances,
 * prices or offers, so labels keep their starting texts until other code fills them. The panel
 * itself is returned to the caller, inactive.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>
/// The kitchen upgrades screen: up to four offers, each a row with its picture, name, how many are open, and a buy
/// button showing the price; the diamond balance; the not-enough-diamonds notice.
/// </summary>
public static class UpgradesScreen
{
    /// <summary>
    /// Row centres run 185, 25, -135 and -295. A fifth would fall at -455, past the box's lower
    /// edge at -450, so raising this count needs a new layout.
    /// </summary>
    public const int Rows = 4;

    private static readonly Rgba Leaf = Rgba.Hex(0x3FA66B);

    /// <summary>Builds the panel (hidden): a dimmed holder whose first child is the box the opening animation scales.</summary>
    public static SceneObject Build(SceneObject canvas, UIManager ui)
    {
        var panel = Rect(canvas, "Upgrades Panel", UiCanvas.ReferenceSize, Vector2.Zero);
        var dim = panel.AddComponent<UiPanel>();
        dim.Fill = Rgba.Hex(0x2A1A3A).WithAlpha(170);
        dim.Border = null;
        dim.Shadow = false;
        dim.CornerRadius = 0f;
        // Rect leaves pointer blocking unset, so the veil turns it on to keep presses from what
        // lies behind.
        panel.GetComponent<UiRect>()!.BlocksPointer = true;

        var box = Panel(panel, "Upgrades Box", new Vector2(1400f, 900f), new Vector2(0f, -20f), Cream, radius: 48f);
        var title = Label(box, "Upgrades Title", "Kitchen Upgrades", new Vector2(700f, 100f), new Vector2(0f, 375f), 76f, Butter);
        title.Outline = Cocoa;
        var subtitle = Label(box, "Upgrades Subtitle", "Each one opens another machine or dish in this kitchen", new Vector2(1000f, 50f), new Vector2(0f, 305f), 34f);
        subtitle.Font = FontFace.Body;

        // Anchored to the box's top-right corner: 450 - 75 = 375 puts it level with the title.
        var balance = Panel(box, "Upgrades Diamond Pill", new Vector2(280f, 90f), new Vector2(-180f, -75f), Rgba.White, new Vector2(1f, 1f), radius: 45f);
        Image(balance, "Upgrades Diamond Icon", Art.Diamond, new Vector2(66f, 66f), new Vector2(-92f, 0f));
        var amount = Label(balance, "Upgrades Balance", "0", new Vector2(160f, 76f), new Vector2(30f, 0f), 54f);
        amount.Align = TextAlign.Left;
        ui.m_TxtUpgradeBalance = amount;

        var rows = new List<UpgradeUI>();
        for (var i = 0; i < Rows; i++)
        {
            rows.Add(BuildRow(box, ui, i, 185f - (i * 160f)));
        }
        ui.m_UpgradeUiList = rows;

        var notice = Panel(box, "Not Enough Diamonds", new Vector2(560f, 84f), new Vector2(0f, -400f), Berry, radius: 42f);
        // Panel makes its node take presses. The notice reaches 7 units into the last row (-358
        // against -365), so it must let them through.
        notice.GetComponent<UiRect>()!.BlocksPointer = false;
        Image(notice, "Not Enough Diamonds Icon", Art.Diamond, new Vector2(56f, 56f), new Vector2(-225f, 0f));
        Label(notice, "Not Enough Diamonds Text", "Not enough diamonds", new Vector2(440f, 64f), new Vector2(30f, 0f), 44f, Rgba.White);
        notice.SetActive(false);
        ui.m_UpgradeInsufficientBalance = notice;

        // Parented to the panel rather than the box, so scaling the box leaves it alone. It is
        // added after the box, which has to remain the first child.
        var back = Button(panel, "Upgrades Back Button", new Vector2(120f, 120f), new Vector2(100f, -95f), Cream, new Vector2(0f, 1f));
        Image(back.Owner, "Upgrades Back Icon", Art.ArrowLeft, new Vector2(80f, 80f), Vector2.Zero);
        back.Clicked += ui.OnBtnBackClick;

        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Columns from left to right, in x from the row's centre: picture -612 to -488, texts -460 to
    /// 60, notice 90 to 290, buy button 310 to 610. The row ends at 630, so widening one column
    /// means shifting its neighbours.
    /// </summary>
    private static UpgradeUI BuildRow(SceneObject box, UIManager ui, int index, float y)
    {
        var row = Panel(box, $"Upgrade Row {index + 1}", new Vector2(1260f, 140f), new Vector2(0f, y), Rgba.White, radius: 36f);
        row.GetComponent<UiPanel>()!.FillBottom = Rgba.Hex(0xFFF0D6);
        var holder = Panel(row, $"Upgrade Picture Holder {index + 1}", new Vector2(124f, 112f), new Vector2(-550f, 0f), Rgba.Hex(0xFFE3B0), radius: 30f);
        holder.GetComponent<UiRect>()!.BlocksPointer = false;
        var picture = Image(holder, $"Upgrade Picture {index + 1}", Art.Diamond, new Vector2(104f, 96f), Vector2.Zero);

        var name = Label(row, $"Upgrade Name {index + 1}", string.Empty, new Vector2(520f, 60f), new Vector2(-200f, 24f), 50f);
        name.Align = TextAlign.Left;
        var count = Label(row, $"Upgrade Count {index + 1}", string.Empty, new Vector2(520f, 44f), new Vector2(-200f, -30f), 32f, Rgba.Hex(0x8A6A55));
        count.Align = TextAlign.Left;
        count.Font = FontFace.Body;

        // Both pills share this spot and start hidden, so only one should be switched on at a
        // time. The holder stays active and is what MaximumUpgraded refers to.
        var notice = Rect(row, $"Upgrade Notice {index + 1}", new Vector2(200f, 70f), new Vector2(190f, 0f));
        NoticePill(notice, "Upgrade Bought", "Bought!", Leaf);
        NoticePill(notice, "Upgrade All Open", "All open", Rgba.Hex(0x8C7B8F));

        var buy = Button(row, $"Buy Upgrade {index + 1}", new Vector2(300f, 100f), new Vector2(460f, 0f), Mint);
        Image(buy.Owner, $"Buy Upgrade Icon {index + 1}", Art.Diamond, new Vector2(60f, 60f), new Vector2(-75f, 0f));
        var price = Label(buy.Owner, $"Upgrade Price {index + 1}", "0", new Vector2(150f, 76f), new Vector2(35f, 0f), 56f, Rgba.White);
        price.Outline = Rgba.Hex(0x2F7D5B);
        // The ring starts on the topmost offer still for sale.
        buy.FocusFirst = true;
        // The click reports the same zero-based index that UpgradeIndexID carries, while object
        // names count from 1.
        var offer = index;
        buy.Clicked += () => ui.OnUpgradeClick(offer);

        return new UpgradeUI
        {
            UpgradeIndexID = index,
            m_PackageContetnobj = row,
            ImgUpgradeItem = picture,
            Price = price,
            MaximumUpgraded = notice,
            TxtTitle = name,
            TxtOpenCount = count,
        };
    }

    /// <summary>
    /// Fills the centre of the notice holder and lets presses through. The pill is left inactive,
    /// so activating the holder alone does not reveal it.
    /// </summary>
    private static void NoticePill(SceneObject notice, string name, string text, Rgba fill)
    {
        var pill = Panel(notice, name, new Vector2(200f, 64f), Vector2.Zero, fill, radius: 32f);
        pill.GetComponent<UiRect>()!.BlocksPointer = false;
        Label(pill, name + " Text", text, new Vector2(190f, 54f), Vector2.Zero, 38f, Rgba.White);
        pill.SetActive(false);
    }
}
