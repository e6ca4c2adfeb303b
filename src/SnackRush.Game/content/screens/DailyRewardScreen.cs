/*
 * Builds a message panel with a gift picture and three lines of text, then leaves its holder in
 * the UI manager's m_DailyRewardMenu; both buttons run the same back action, and nothing here
 * grants a reward.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The daily reward panel of a game without daily chores: the kitchen is open whenever the player is.</summary>
public static class DailyRewardScreen
{
    private static readonly Vector2 BoxSize = new(1060f, 720f);

    /// <summary>
    /// The click handlers look up UIManager.Instance when pressed, so it has to be set by the first
    /// click, not while this runs.
    /// </summary>
    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Daily Reward Panel", dimmed: true);
        var box = DialogBox(holder, "Daily Reward Box", BoxSize, new Vector2(0f, -20f), "Daily reward");
        CloseButton(box, "Daily Reward Close Button", BoxSize, () => UIManager.Instance.OnBtnBackClick());

        Image(box, "Daily Gift", Art.BigGift, new Vector2(190f, 190f), new Vector2(0f, 160f));
        Title(box, "Daily Headline", "No chores, no streaks", new Vector2(900f, 80f), new Vector2(0f, 20f), 64f);
        Line(box, "Daily Line 1", "SnackRush never asks you to come back every day,", new Vector2(960f, 50f), new Vector2(0f, -60f), 38f);
        Line(box, "Daily Line 2", "and nothing is lost when you take a break.", new Vector2(960f, 50f), new Vector2(0f, -110f), 38f);
        Line(box, "Daily Line 3", "Every diamond you earn is yours to keep.", new Vector2(960f, 50f), new Vector2(0f, -160f), 38f).Font = FontFace.Title;

        // Measured from the box's centre, y is -360 + 16 = -344, so the 104-high button spans -396
        // to -292 and hangs 36 below the bottom edge.
        TextButton(box, "Daily Reward Done Button", "Back to the map", new Vector2(440f, 104f), new Vector2(0f, -(BoxSize.Y * 0.5f) + 16f), Mint,
            () => UIManager.Instance.OnBtnBackClick(), Art.ButtonHome).FocusFirst = true;
        ui.m_DailyRewardMenu = holder;
    }
}
