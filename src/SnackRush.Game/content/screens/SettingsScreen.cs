/*
 * Lays out the settings dialog on the canvas and hands its holder to the UI manager through
 * m_SettingsMenu. Build places everything by fixed offsets from the box centre, with the sound
 * rows left to SoundControls and the play options to PlayOptionsRows. The controls act later
 * through callbacks, and the holder is not hidden here.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>
/// Settings in two columns: sound and the window on the left, the player's own way to play on the right (text size,
/// motion, contrast, patience in seconds, the relaxed kitchen), the links to the game's pages below.
/// </summary>
public static class SettingsScreen
{
    private static readonly Vector2 BoxSize = new(1720f, 940f);
    /// <summary>
    /// Each column is centred in its half of the box: 1720 / 4 = 430 either side of the middle.
    /// </summary>
    private const float LeftX = -430f;
    private const float RightX = 430f;

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Settings Panel", dimmed: true);
        var box = DialogBox(holder, "Settings Box", BoxSize, new Vector2(0f, -20f), "Settings");
        CloseButton(box, "Settings Close Button", BoxSize, () => UIManager.Instance.OnBtnBackClick());

        Heading(box, "Sound Heading", "Sound and screen", LeftX);
        // Rows land at 170 + 60 and 170 - 60, above the fullscreen row at -70; the call also fills
        // the music and sound fields of ui.
        SoundControls.Build(box, ui, LeftX, 170f);
        var app = canvas.Scene.Engine.App;
        OptionControls.Switch(box, "Fullscreen", "Fullscreen", new Vector2(LeftX, -70f), () => app.IsFullscreen, app.SetFullscreen);
        Line(box, "Fullscreen Key", "or press F11", new Vector2(OptionControls.RowWidth, 44f), new Vector2(LeftX, -130f), 32f, TextAlign.Left);
        Line(box, "Keys Note", "Keys: Tab and the arrows move, Enter presses, Esc goes back.", new Vector2(OptionControls.RowWidth, 44f), new Vector2(LeftX, -200f), 30f, TextAlign.Left);

        Heading(box, "Play Heading", "Play your way", RightX);
        PlayOptionsRows.Build(box, RightX, 250f);

        var links = Rect(box, "Links", new Vector2(1000f, 110f), new Vector2(0f, -305f));
        TextButton(links, "Rate Button", "Rate us", new Vector2(300f, 96f), new Vector2(-320f, 0f), Sky, () => UIManager.Instance.OnBtnRateUs(), Art.ButtonStar);
        TextButton(links, "More Games Button", "More games", new Vector2(300f, 96f), Vector2.Zero, Sky, () => UIManager.Instance.OnBtnMoreGames(), Art.ButtonHeart);
        TextButton(links, "Privacy Button", "Privacy", new Vector2(300f, 96f), new Vector2(320f, 0f), Sky, () => UIManager.Instance.OnBtnPrivacyPolicyClick(), Art.ButtonLock);
        Line(box, "Links Note", "Links open in your browser when you are online.", new Vector2(1000f, 40f), new Vector2(0f, -378f), 28f);

        // The centre is at -470 + 16 = -454, so the button hangs 36 units over the box's lower
        // edge, and its top at -402 just clears the links note ending at -398.
        TextButton(box, "Settings Done Button", "Done", new Vector2(340f, 104f), new Vector2(0f, -(BoxSize.Y * 0.5f) + 16f), Mint,
            () => UIManager.Instance.OnBtnBackClick()).FocusFirst = true;
        ui.m_SettingsMenu = holder;
    }

    private static void Heading(SceneObject box, string name, string text, float x)
    {
        // Line sets the body face and cocoa, so both overrides must follow it.
        var heading = Line(box, name, text, new Vector2(OptionControls.RowWidth, 50f), new Vector2(x, 330f), 40f, TextAlign.Left);
        heading.Font = FontFace.Title;
        heading.Color = Rgba.Hex(0xA8561A);
    }
}
