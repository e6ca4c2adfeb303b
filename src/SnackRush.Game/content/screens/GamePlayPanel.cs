using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>
/// The in-level panel: slim pills along the top edge of the kitchen's wall, above the windows, the menu board and the
/// customers' bubbles, so nothing of the play area is covered.
/// </summary>
public static class GamePlayPanel
{
    private const float PillY = -50f;
    private const float PillHeight = 80f;

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var panel = ScreenHolder(canvas, "Game Play Panel", dimmed: false);

        // The pause sign is painted as two bars, in the panel's own cocoa.
        var pause = Button(panel, "Pause Button", new Vector2(PillHeight, PillHeight), new Vector2(58f, PillY), Butter, new Vector2(0f, 1f));
        pause.Owner.GetComponent<UiPanel>()!.BorderWidth = 5f;
        pause.Clicked += () => UIManager.Instance.OnBtnPause();
        foreach (var x in new[] { -11f, 11f })
        {
            var bar = Panel(pause.Owner, "Pause Bar", new Vector2(13f, 36f), new Vector2(x, 0f), Cocoa, radius: 5f);
            bar.GetComponent<UiPanel>()!.Shadow = false;
            bar.GetComponent<UiPanel>()!.Border = null;
            bar.GetComponent<UiRect>()!.BlocksPointer = false;
        }

        var customers = Pill(panel, "Customers Pill", 360f, new Vector2(300f, PillY), new Vector2(0f, 1f));
        Image(customers, "Customers Icon", Art.HudCustomers, new Vector2(54f, 54f), new Vector2(-142f, 0f));
        ui.m_TxtCustomersInfoGamePlay = Label(customers, "Customers Left", "0", new Vector2(70f, 60f), new Vector2(-78f, 2f), 46f);
        var track = Panel(customers, "Progress Track", new Vector2(200f, 28f), new Vector2(70f, 0f), Cocoa.WithAlpha(60), radius: 14f);
        track.GetComponent<UiPanel>()!.Border = null;
        track.GetComponent<UiPanel>()!.Shadow = false;
        // The bar grows from the left edge of the track: its pivot sits there and only its x scale changes.
        var barHolder = Rect(track, "Progress Origin", Vector2.Zero, new Vector2(-98f, 0f));
        var width = 196f / Levels.LevelsManager.FullProgressScale;
        var progress = Panel(barHolder, "Progress Bar", new Vector2(width, 22f), new Vector2(width * 0.5f, 0f), Mint, radius: 11f);
        progress.GetComponent<UiRect>()!.BlocksPointer = false;
        progress.GetComponent<UiPanel>()!.Shadow = false;
        barHolder.LocalScale = new Vector3(0f, 1f, 1f);
        ui.m_ImgCustomerProgressBarGamePlay = barHolder;

        var diamonds = Pill(panel, "Diamonds Pill", 200f, new Vector2(-120f, PillY), new Vector2(1f, 1f));
        ui.m_ImgDiamondGameplay = Image(diamonds, "Diamond Icon", Art.HudDiamond, new Vector2(54f, 54f), new Vector2(-50f, 0f)).Owner;
        ui.m_TxtDiamondsEarnedGameplay = Label(diamonds, "Diamonds Earned", "0", new Vector2(90f, 60f), new Vector2(30f, 2f), 46f);

        // Clear of the lamp's cord to its left.
        var clockRow = Pill(panel, "Clock Row", 230f, new Vector2(-355f, PillY), new Vector2(1f, 1f));
        Image(clockRow, "Clock Icon", Art.HudClock, new Vector2(54f, 54f), new Vector2(-70f, 0f));
        ui.m_TxtTimerGamePlay = Label(clockRow, "Clock", " 00:00", new Vector2(150f, 60f), new Vector2(26f, 2f), 42f);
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
