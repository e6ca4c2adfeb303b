/*
 * Builds the level-complete panel, with a hopping row of pictures above the diamond count and
 * three buttons along the bottom edge. The UI manager receives the count's label and the panel's
 * holder. Each button calls back into UIManager.Instance when clicked.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The completed panel: the diamonds the level earned, and the ways on.</summary>
public static class LevelCompleteScreen
{
    private static readonly Vector2 BoxSize = new(980f, 720f);

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Level Complete Panel", dimmed: true);
        var box = DialogBox(holder, "Level Complete Box", BoxSize, new Vector2(0f, -10f), "Level complete!", Mint);

        var cheer = Rect(box, "Cheer", new Vector2(600f, 220f), new Vector2(0f, 165f));
        Image(cheer, "Popper Left", Art.BigPartyPopper, new Vector2(120f, 120f), new Vector2(-220f, -20f));
        Image(cheer, "Trophy", Art.BigTrophy, new Vector2(200f, 200f), Vector2.Zero);
        Image(cheer, "Sparkles", Art.BigSparkles, new Vector2(120f, 120f), new Vector2(220f, -20f));
        // HopAnimation records its children's count and rest positions in OnCreate, so the
        // pictures are added before it; one added after that would not hop. Child order sets the
        // wave: each starts 0.28 of a hop after the one before, about 0.175 s at the default rate.
        cheer.AddComponent<HopAnimation>().Height = 18f;

        Line(box, "Earned Caption", "Diamonds earned", new Vector2(600f, 50f), new Vector2(0f, 20f), 40f);
        var earned = Panel(box, "Earned", new Vector2(300f, 110f), new Vector2(0f, -70f), Rgba.Hex(0xFFE8B8), radius: 55f);
        Image(earned, "Diamond", Art.ButtonGem, new Vector2(76f, 76f), new Vector2(-80f, 0f));
        ui.m_TxtDiamondEarnedLevelComplete = Title(earned, "Diamonds Earned", "0", new Vector2(160f, 100f), new Vector2(40f, 3f), 76f);

        // Gives -330, shared by the three buttons. Their widths and x positions leave gaps: Map
        // ends at -210, Replay runs from -190 to 70, and Next starts at 110.
        var y = -(BoxSize.Y * 0.5f) + 30f;
        TextButton(box, "Complete Home Button", "Map", new Vector2(240f, 110f), new Vector2(-330f, y), Sky,
            () => UIManager.Instance.BtnHomeClick(), Art.ButtonHome);
        TextButton(box, "Complete Retry Button", "Replay", new Vector2(260f, 110f), new Vector2(-60f, y), Butter,
            () => UIManager.Instance.OnBtnRetry());
        TextButton(box, "Next Button", "Next", new Vector2(300f, 120f), new Vector2(260f, y), Mint,
            () => UIManager.Instance.LevelCompleteNextBtn()).FocusFirst = true;
        ui.m_LevelCompleteMenu = holder;
    }
}
