/*
 * Builds the pause dialog and stores its dimmed holder in the UIManager; its three buttons resume,
 * restart or leave by calling the UIManager's instance when clicked.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The pause panel over the frozen kitchen.</summary>
public static class PauseScreen
{
    private static readonly Vector2 BoxSize = new(760f, 640f);

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Paused Panel", dimmed: true);
        var box = DialogBox(holder, "Paused Box", BoxSize, new Vector2(0f, -10f), "Paused");
        Line(box, "Paused Note", "The kitchen waits for you.", new Vector2(640f, 50f), new Vector2(0f, 190f), 38f);
        // Resume goes through SelectMenu like any menu change, and it alone is marked FocusFirst.
        // The buttons' centres are 140 apart and each is 110 high, which leaves 30 between them.
        TextButton(box, "Resume Button", "Resume", new Vector2(460f, 110f), new Vector2(0f, 70f), Mint,
            () => UIManager.Instance.SelectMenu((int)EnumMenus.GamePlay)).FocusFirst = true;
        TextButton(box, "Paused Retry Button", "Start over", new Vector2(460f, 110f), new Vector2(0f, -70f), Butter,
            () => UIManager.Instance.OnBtnRetry());
        TextButton(box, "Paused Home Button", "Map", new Vector2(460f, 110f), new Vector2(0f, -210f), Sky,
            () => UIManager.Instance.BtnHomeClick(), Art.ButtonHome);
        ui.m_PausedMenu = holder;
    }
}
