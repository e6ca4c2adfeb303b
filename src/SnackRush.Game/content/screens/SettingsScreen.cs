using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>Settings: music and sound, fullscreen, and the links to the game's pages.</summary>
public static class SettingsScreen
{
    private static readonly Vector2 BoxSize = new(1120f, 800f);

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Settings Panel", dimmed: true);
        var box = DialogBox(holder, "Settings Box", BoxSize, new Vector2(0f, -20f), "Settings");
        CloseButton(box, "Settings Close Button", BoxSize, () => UIManager.Instance.OnBtnBackClick());

        SoundControls.Build(box, ui, 180f);

        Title(box, "Fullscreen Caption", "Fullscreen", new Vector2(300f, 60f), new Vector2(-340f, -42f), 48f).Align = TextAlign.Left;
        var toggle = Button(box, "Fullscreen Switch", new Vector2(190f, 86f), new Vector2(-60f, -40f), Butter);
        var fullscreen = toggle.Owner.AddComponent<FullscreenSwitch>();
        Title(toggle.Owner, "On", "On", new Vector2(160f, 70f), new Vector2(0f, 2f), 44f);
        Title(toggle.Owner, "Off", "Off", new Vector2(160f, 70f), new Vector2(0f, 2f), 44f).Owner.SetActive(false);
        toggle.Clicked += WithClick(fullscreen.Toggle);
        Line(box, "Fullscreen Key", "or press F11", new Vector2(300f, 50f), new Vector2(230f, -42f), 34f);

        var links = Rect(box, "Links", new Vector2(1000f, 110f), new Vector2(0f, -190f));
        TextButton(links, "Rate Button", "Rate us", new Vector2(300f, 96f), new Vector2(-320f, 0f), Sky, () => UIManager.Instance.OnBtnRateUs(), Art.ButtonStar);
        TextButton(links, "More Games Button", "More games", new Vector2(300f, 96f), Vector2.Zero, Sky, () => UIManager.Instance.OnBtnMoreGames(), Art.ButtonHeart);
        TextButton(links, "Privacy Button", "Privacy", new Vector2(300f, 96f), new Vector2(320f, 0f), Sky, () => UIManager.Instance.OnBtnPrivacyPolicyClick(), Art.ButtonLock);
        Line(box, "Links Note", "Links open in your browser when you are online.", new Vector2(1000f, 44f), new Vector2(0f, -270f), 32f);

        TextButton(box, "Settings Done Button", "Done", new Vector2(340f, 104f), new Vector2(0f, -(BoxSize.Y * 0.5f) + 16f), Mint,
            () => UIManager.Instance.OnBtnBackClick());
        ui.m_SettingsMenu = holder;
    }
}
