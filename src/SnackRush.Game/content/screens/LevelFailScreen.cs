/*
 * Builds the level-failed panel, whose two buttons go to the map or retry through
 * UIManager.Instance, and stores its holder in the UI manager's m_LevelFailMenu.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The failed panel, after the player gave up a level.</summary>
public static class LevelFailScreen
{
    private static readonly Vector2 BoxSize = new(900f, 640f);

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Level Fail Panel", dimmed: true);
        var box = DialogBox(holder, "Level Fail Box", BoxSize, new Vector2(0f, -10f), "Level failed", Tomato);
        Image(box, "Fail Face", Art.BigFrown, new Vector2(180f, 180f), new Vector2(0f, 130f));
        Title(box, "Fail Headline", "So close!", new Vector2(700f, 80f), new Vector2(0f, -10f), 64f);
        Line(box, "Fail Advice", "Keep the grills busy and serve the longest wait first.", new Vector2(840f, 50f), new Vector2(0f, -80f), 34f);

        // Gives -320 + 30 = -290, so the 110-high Map button reaches -345, 25 below the box. Map
        // spans -330 to -50 and Try again 0 to 340; widening either one eats into the 50 between
        // them.
        var y = -(BoxSize.Y * 0.5f) + 30f;
        TextButton(box, "Fail Home Button", "Map", new Vector2(280f, 110f), new Vector2(-190f, y), Sky,
            () => UIManager.Instance.BtnHomeClick(), Art.ButtonHome);
        TextButton(box, "Fail Retry Button", "Try again", new Vector2(340f, 116f), new Vector2(170f, y), Mint,
            () => UIManager.Instance.OnBtnRetry()).FocusFirst = true;
        ui.m_LevelFailMenu = holder;
    }
}
