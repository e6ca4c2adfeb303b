using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>
/// The in-level panel: slim pills along the top edge of the kitchen's wall, above the windows, the menu board and the
/// customers' bubbles, so nothing of the play area is covered.
/// </summary>
public static class GamePlayPanel
{
    private const float PillY = -58f;
    private const float PillHeight = 88f;

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var panel = ScreenHolder(canvas, "Game Play Panel", dimmed: false);

        IconButton(panel, "Pause Button", Art.PauseIcon, PillHeight, new Vector2(62f, PillY), Butter, () => UIManager.Instance.OnBtnPause(), new Vector2(0f, 1f));

        var customers = Pill(panel, "Customers Pill", 420f, new Vector2(340f, PillY), new Vector2(0f, 1f));
        Image(customers, "Customers Icon", Art.HudCustomers, new Vector2(58f, 58f), new Vector2(-170f, 0f));
        ui.m_TxtCustomersInfoGamePlay = Label(customers, "Customers Left", "0", new Vector2(80f, 64f), new Vector2(-100f, 2f), 50f);
        var track = Panel(customers, "Progress Track", new Vector2(220f, 30f), new Vector2(80f, 0f), Cocoa.WithAlpha(60), radius: 15f);
        track.GetComponent<UiPanel>()!.Border = null;
        track.GetComponent<UiPanel>()!.Shadow = false;
        // The bar grows from the left edge of the track: its pivot sits there and only its x scale changes.
        var barHolder = Rect(track, "Progress Origin", Vector2.Zero, new Vector2(-108f, 0f));
        var width = 216f / Levels.LevelsManager.FullProgressScale;
        var bar = Panel(barHolder, "Progress Bar", new Vector2(width, 24f), new Vector2(width * 0.5f, 0f), Mint, radius: 12f);
        bar.GetComponent<UiRect>()!.BlocksPointer = false;
        bar.GetComponent<UiPanel>()!.Shadow = false;
        barHolder.LocalScale = new Vector3(0f, 1f, 1f);
        ui.m_ImgCustomerProgressBarGamePlay = barHolder;

        var diamonds = Pill(panel, "Diamonds Pill", 220f, new Vector2(-130f, PillY), new Vector2(1f, 1f));
        ui.m_ImgDiamondGameplay = Image(diamonds, "Diamond Icon", Art.HudDiamond, new Vector2(58f, 58f), new Vector2(-56f, 0f)).Owner;
        ui.m_TxtDiamondsEarnedGameplay = Label(diamonds, "Diamonds Earned", "0", new Vector2(100f, 64f), new Vector2(30f, 2f), 50f);

        var clockRow = Pill(panel, "Clock Row", 240f, new Vector2(-380f, PillY), new Vector2(1f, 1f));
        Image(clockRow, "Clock Icon", Art.HudClock, new Vector2(58f, 58f), new Vector2(-72f, 0f));
        ui.m_TxtTimerGamePlay = Label(clockRow, "Clock", " 00:00", new Vector2(160f, 64f), new Vector2(28f, 2f), 46f);
        clockRow.SetActive(false);

        ui.m_GamePlayMenu = panel;
    }

    private static SceneObject Pill(SceneObject panel, string name, float width, Vector2 position, Vector2 anchor)
    {
        var pill = Panel(panel, name, new Vector2(width, PillHeight), position, Cream.WithAlpha(240), anchor, radius: PillHeight * 0.5f);
        pill.GetComponent<UiPanel>()!.BorderWidth = 5f;
        return pill;
    }
}
