using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The in-level panel over the kitchen.</summary>
public static class GamePlayPanel
{
    /// <summary>The in-level panel, top left: customers still to serve, the progress bar, diamonds earned and the clock.</summary>
    public static void Build(SceneObject canvas, UIManager ui)
    {
        var panel = Panel(canvas, "Game Play Panel", new Vector2(760f, 120f), new Vector2(400f, -80f), Cream.WithAlpha(240), new Vector2(0f, 1f));

        Image(panel, "Customers Icon", Art.Customers, new Vector2(70f, 70f), new Vector2(-330f, 0f));
        ui.m_TxtCustomersInfoGamePlay = Label(panel, "Customers Left", "0", new Vector2(90f, 70f), new Vector2(-255f, 0f), 52f);

        var track = Panel(panel, "Progress Track", new Vector2(280f, 34f), new Vector2(-45f, 0f), Cocoa.WithAlpha(70), radius: 17f);
        track.GetComponent<UiPanel>()!.Border = null;
        // The bar grows from the left edge of the track: its pivot sits there and only its x scale changes.
        var barHolder = Rect(track, "Progress Origin", new Vector2(0f, 0f), new Vector2(-140f, 0f));
        var bar = Panel(barHolder, "Progress Bar", new Vector2(180f, 30f), new Vector2(90f, 0f), Butter, radius: 15f);
        bar.GetComponent<UiRect>()!.BlocksPointer = false;
        barHolder.LocalScale = new Vector3(0f, 1f, 1f);
        ui.m_ImgCustomerProgressBarGamePlay = barHolder;

        ui.m_ImgDiamondGameplay = Image(panel, "Diamond Icon", Art.Diamond, new Vector2(70f, 70f), new Vector2(150f, 0f)).Owner;
        ui.m_TxtDiamondsEarnedGameplay = Label(panel, "Diamonds Earned", "0", new Vector2(90f, 70f), new Vector2(225f, 0f), 52f);

        var clockRow = Panel(canvas, "Clock Row", new Vector2(260f, 100f), new Vector2(920f, -80f), Cream.WithAlpha(240), new Vector2(0f, 1f));
        Image(clockRow, "Clock Icon", Art.Clock, new Vector2(64f, 64f), new Vector2(-80f, 0f));
        ui.m_TxtTimerGamePlay = Label(clockRow, "Clock", " 00:00", new Vector2(170f, 70f), new Vector2(30f, 0f), 48f);
        clockRow.SetActive(false);
    }
}
