/*
 * Builds the quit confirmation and stores its dimmed holder in the UIManager, whose instance
 * handles both answers: one goes back, the other quits the application.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The question before the game closes.</summary>
public static class QuitScreen
{
    private static readonly Vector2 BoxSize = new(960f, 560f);

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Quit Panel", dimmed: true);
        var box = DialogBox(holder, "Quit Box", BoxSize, Vector2.Zero, "Leaving?", Tomato);
        Image(box, "Quit Bell", Art.BigWave, new Vector2(150f, 150f), new Vector2(0f, 110f));
        Title(box, "Quit Question", "Close the kitchen for today?", new Vector2(860f, 70f), new Vector2(0f, -10f), 56f);
        Line(box, "Quit Reassurance", "Your diamonds and levels are saved.", new Vector2(860f, 50f), new Vector2(0f, -75f), 38f);

        // The centre lies 16 above the box's lower edge, at -280 + 16 = -264, so the 104-high
        // button hangs 36 below the box. FocusFirst is on this button rather than on Quit.
        TextButton(box, "Keep Playing Button", "Keep cooking", new Vector2(380f, 104f), new Vector2(-210f, -(BoxSize.Y * 0.5f) + 16f), Mint,
            () => UIManager.Instance.OnBtnBackClick()).FocusFirst = true;
        TextButton(box, "Quit Game Button", "Quit", new Vector2(300f, 104f), new Vector2(230f, -(BoxSize.Y * 0.5f) + 16f), Tomato,
            () => UIManager.Instance.QuitApplication(), Art.MenuQuit);
        ui.m_QuitMenu = holder;
    }
}
